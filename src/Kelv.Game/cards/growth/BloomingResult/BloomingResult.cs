namespace KelvApp;

/// <summary>What one blooming did to a card: its stars, its level limit and its three values, before and after.</summary>
public sealed partial class BloomingResult : OverlayScreen
{
    const string Window = "UICanvas/Window";

    /// <summary>The values of a card that a blooming raises, with its bonus in a running event.</summary>
    public sealed record ResultStatus(
        int LimitOver,
        int MaxLevel,
        int Melody,
        int Rhythm,
        int Harmony,
        int SpecialAttack = 0
    )
    {
        public static ResultStatus Of(HaveCard card) =>
            new(
                card.limitOver,
                card.MaxLevel(),
                card.Melody,
                card.Rhythm,
                card.Harmony,
                CardScene.GetSpecialAttackBonus(card)
            );
    }

    int slot;
    ResultStatus before = new(0, 0, 0, 0, 0);
    ResultStatus after = new(0, 0, 0, 0, 0);
    bool isClosed;

    public void Set(int cardSlot, ResultStatus before, ResultStatus after) =>
        (slot, this.before, this.after) = (cardSlot, before, after);

    public override IEnumerator Drive()
    {
        var window = Get<Animator>(Window);
        Row("MaxLevel", before.MaxLevel, after.MaxLevel);
        Row("Melody", before.Melody, after.Melody);
        Row("Rhythm", before.Rhythm, after.Rhythm);
        Row("Harmony", before.Harmony, after.Harmony);
        // The event's bonus is shown only while an event counts this card.
        var bonus = window.Get("Values/SpecialAttack");
        bonus.SetActive(after.SpecialAttack != 0);
        if (after.SpecialAttack != 0)
        {
            var texts = MasterData.Get().mUtility;
            bonus.Get<Text>("Label").Value = texts.card_bonus;
            bonus.Get<Text>("Before").Value = string.Format(
                texts.bonus_percentage,
                Util.CommaString(before.SpecialAttack)
            );
            bonus.Get<Text>("After").Value = string.Format(
                texts.bonus_percentage,
                Util.CommaString(after.SpecialAttack)
            );
        }
        var card = UserData.Get().GetHave(slot);
        int top = card?.master.limit_over_count ?? CardScene.MaxStars;
        if (card is not null)
        {
            window.Get<Text>("CardName").Value = card.master.name;
            LoadAddressableCardIcon(
                Root.Get().m_CardSvrAssetMgr,
                window.Get<RawImage>("Card/Art"),
                card.card_id,
                card.imageNo
            );
            window.Get<ImageControl>("Card/Frame").Change(card.master.rarity);
        }
        for (int star = 0; star < CardScene.MaxStars; star++)
        {
            var mark = window.Get($"Stars/Star{star + 1}");
            mark.SetActive(star < top);
            mark.Get<Image>().Color = star < before.LimitOver ? Theme.Gold : Theme.Quiet.WithAlpha(0.45f);
        }
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        yield return window.PlayToEnd("In");
        for (int star = before.LimitOver; star < Math.Min(after.LimitOver, top); star++)
        {
            PlaySe(Sound.Se.GET_ITEM);
            window.Get($"Stars/Star{star + 1}").Get<Image>().Color = Theme.Gold;
            yield return Wait.Seconds(0.25f);
        }
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        yield return window.PlayToEnd("Out");

        void Row(string name, int now, int then)
        {
            var line = window.Get($"Values/{name}");
            line.Get<Text>("Before").Value = $"{now:#,0}";
            line.Get<Text>("After").Value = $"{then:#,0}";
        }
    }
}
