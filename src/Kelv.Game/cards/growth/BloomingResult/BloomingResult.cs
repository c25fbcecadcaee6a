namespace KelvApp;

/// <summary>What one blooming did to a card: its stars, its level limit and its three values, before and after.</summary>
public sealed partial class BloomingResult : OverlayScreen
{
    const string Window = "UICanvas/BloomingResult";
    const string StarSkeleton = "qrwTool/GachaEffect/Spine/kakuseiStar";
    const float StarSeconds = 0.1f;

    // The sprites of a star.
    const int StarLit = 0;
    const int StarUnlit = 1;
    const int StarNew = 2;

    /// <summary>The values of a card that a blooming raises, with its bonus in a running event.</summary>
    public sealed record ResultStatus(
        int LimitOverCnt,
        int MaxLv,
        int Harmony,
        int Rhythm,
        int Melody,
        int SpecialAttack = 0
    )
    {
        public static ResultStatus Of(HaveCard card) =>
            new(
                card.limitOver,
                card.MaxLevel(),
                card.Harmony,
                card.Rhythm,
                card.Melody,
                CardScene.GetSpecialAttackBonus(card)
            );
    }

    /// <summary>The slot of the card that bloomed.</summary>
    public int m_SelectSlot { get; set; }

    ResultStatus m_BeforeResultStatus = new(0, 0, 0, 0, 0);
    ResultStatus m_AfterResultStatus = new(0, 0, 0, 0, 0);
    bool isClosed;

    public void SetCardSlot(int slot) => m_SelectSlot = slot;

    public void SetResultStatus(ResultStatus before, ResultStatus after) =>
        (m_BeforeResultStatus, m_AfterResultStatus) = (before, after);

    public override IEnumerator Drive()
    {
        var (before, after) = (m_BeforeResultStatus, m_AfterResultStatus);
        var window = Get<Animator>(Window);
        var texts = MasterData.Get().mUtility;
        window.Get<Text>("Title").Value = texts.result_blooming;
        // Only the value before carries the level's prefix, so that the two read as "Lv.40 ▶ 50".
        Row("MaxLevel", "レベル上限", texts.lv_name + Util.CommaString(before.MaxLv), after.MaxLv);
        Row("Melody", texts.melody_name, Util.CommaString(before.Melody), after.Melody);
        Row("Rhythm", texts.rhythm_name, Util.CommaString(before.Rhythm), after.Rhythm);
        Row("Harmony", texts.harmony_name, Util.CommaString(before.Harmony), after.Harmony);
        // The event's bonus is shown only while an event counts this card.
        var bonus = window.Get("Values/SpecialAttack");
        bonus.SetActive(after.SpecialAttack != 0);
        if (after.SpecialAttack != 0)
        {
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
        var card = UserData.Get().GetHave(m_SelectSlot);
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
        // The stars it had are lit and those it gains are marked; each new one then lights up in turn.
        for (int star = 0; star < CardScene.MaxStars; star++)
        {
            var mark = window.Get($"Stars/Star{star + 1}");
            mark.SetActive(star < top);
            mark.Get<ImageControl>()
                .Change(
                    star < before.LimitOverCnt ? StarLit
                    : star < after.LimitOverCnt ? StarNew
                    : StarUnlit
                );
            mark.Get($"kakuseiStar{star + 1}").SetActive(false);
        }
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetLabel(texts.common_ok)
            .SetOnClick(() => isClosed = true);
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        for (int star = before.LimitOverCnt; star < Math.Min(after.LimitOverCnt, CardScene.MaxStars); star++)
        {
            var glint = window.Get<Skeleton>($"Stars/Star{star + 1}/kakuseiStar{star + 1}");
            glint.Node.SetActive(true);
            glint.Play(0, "spi_loop", loop: true);
            glint.Advance(0);
            yield return Wait.Seconds(StarSeconds);
        }
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return window.PlayToEnd("Out");

        void Row(string name, string label, string now, int then)
        {
            var line = window.Get($"Values/{name}");
            line.Get<Text>("Label").Value = label;
            line.Get<Text>("Before").Value = now;
            line.Get<Text>("After").Value = Util.CommaString(then);
        }
    }
}
