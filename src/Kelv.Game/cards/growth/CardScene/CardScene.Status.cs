namespace KelvApp;

public sealed partial class CardScene
{
    const string Thumbnail = Base + "/LeftUi/CardThumbnail";
    const string StatusPanel = Base + "/TopUi/Status";

    void BindCardPanel()
    {
        Get<QRWCommonButton>(Thumbnail + "/Btn_Info/button_058_normal")
            .SetOnClick(() => Request(MainExec.CHARA_DETAIL));
        Get(Thumbnail + "/LvUp").SetActive(false);
        Get(Thumbnail + "/DBG_Bt").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(Thumbnail + "/DBG_Bt/button_dbg").SetOnClick(() => Request(MainExec.DBG));
        Get(Base + "/tag").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(Base + "/tag/button_tag")
            .SetOnClick(() =>
            {
                if (effParticles.Length > 0)
                    Request(MainExec.EFFECT_TEST);
            });
        EffectDrawTf.SetActive(false);
        EndSuccessStart();
        Get("FrontCanvas/InputMask").SetActive(false);
        Get("FrontCanvas/BGObj").SetActive(false);
    }

    void LoadCardArt(HaveCard card)
    {
        var art = Get<RawImage>(Thumbnail + "/Art/Picture");
        art.Texture = null;
        LoadAddressableCard(Root.Get().m_CardSvrAssetMgr, art, card.card_id, card.imageNo, 1);
        Get<ImageControl>(Thumbnail + "/Art/Frame").Change(card.master.rarity);
        // The card may show its other picture, which its detail screen switches to.
        Get(Thumbnail + "/Art/parts_Change").SetActive(card.enableImageChange);
        Get<Text>(Thumbnail + "/Name/Text").Value = card.master.name;
        Get<Text>(Thumbnail + "/Name/Rarity").Value = card.GetRarityString();
        for (int star = 1; star <= 7; star++)
        {
            var mark = Find(Thumbnail + $"/Stars/Star{star}");
            mark?.SetActive(star <= card.master.limit_over_count);
            mark?.Get<Image>().Color = star <= card.limitOver ? Theme.Gold : Theme.Quiet.WithAlpha(0.5f);
        }
    }

    /// <summary>The card now, and after what the current mode has chosen.</summary>
    void SetCardStatus()
    {
        Util.Tr("setStatus_" + cardMode);
        if (Card is not { } card)
            return;
        LoadCardArt(card);
        SetCampaign();
        ShowLevel(card, card.Level, card.Exp);
        if (cardMode == CardMode.PRACTICE && practice.GetItemExp() > 0)
            SetExpState(card);
        var (level, melody, rhythm, harmony) = AfterStatus(card);
        Row("Level", card.Level, level, max: card.MaxLevel(), afterMax: AfterMaxLevel(card));
        Row("Melody", card.Melody, melody);
        Row("Rhythm", card.Rhythm, rhythm);
        Row("Harmony", card.Harmony, harmony);
        Get<Text>(StatusPanel + "/Exp/Value").Value = cardMode switch
        {
            CardMode.PRACTICE => $"+{practice.GetItemExp():#,0}",
            _ => "",
        };
        Get(StatusPanel + "/Exp").SetActive(cardMode == CardMode.PRACTICE);

        void Row(string name, int now, int after, int max = 0, int afterMax = 0)
        {
            var row = Get($"{StatusPanel}/{name}");
            row.Get<Text>("Now").Value = max > 0 ? $"{now}/{max}" : $"{now:#,0}";
            bool changes = after != now || afterMax != max;
            row.Get("Arrow").SetActive(changes);
            row.Get("After").SetActive(changes);
            row.Get<Text>("After").Value = max > 0 ? $"{after}/{afterMax}" : $"{after:#,0}";
        }
    }

    /// <summary>Hides the values after the chosen training; the next redraw shows those that differ again.</summary>
    void HideAfterStatus()
    {
        foreach (var name in (string[])["Level", "Melody", "Rhythm", "Harmony"])
        foreach (var part in (string[])["Arrow", "After"])
            Get($"{StatusPanel}/{name}/{part}").SetActive(false);
    }

    /// <summary>The card's campaign marks: more experience from practice, and a coin discount in this mode.</summary>
    void SetCampaign()
    {
        bool campaignUp = cardMode == CardMode.PRACTICE && TemporaryData.Get().IsCardPracticeCampaign;
        Get(Thumbnail + "/parts_marker/parts_marker_great").SetActive(campaignUp);
        Get(Thumbnail + "/parts_marker/parts_marker_cptaishou").SetActive(bCoinDownCampaign);
    }

    (int Level, int Melody, int Rhythm, int Harmony) AfterStatus(HaveCard card)
    {
        switch (cardMode)
        {
            case CardMode.PRACTICE:
                card.ResultAddCardExp(practice.GetItemExp(), out _, out int level);
                return (level, card.GetMelody(level), card.GetRhythm(level), card.GetHarmony(level));
            case CardMode.BLOOMING when add_blooming > 0:
                card.GetLimitoverParam(card.limitOver + add_blooming, out int m, out int r, out int h);
                return (card.Level, m, r, h);
            case CardMode.SKILLRODE:
                var (melody, rhythm, harmony) = SumAfterStatus(
                    card,
                    roadCosts.Melody,
                    roadCosts.Rhythm,
                    roadCosts.Harmony
                );
                return (card.Level, melody, rhythm, harmony);
            default:
                return (card.Level, card.Melody, card.Rhythm, card.Harmony);
        }
    }

    /// <summary>The values with the chosen panels' points, which join them before the skills' rates, as they will once opened.</summary>
    static (int Melody, int Rhythm, int Harmony) SumAfterStatus(HaveCard card, int melody, int rhythm, int harmony) =>
        (card.GetMelody(card.Level, melody), card.GetRhythm(card.Level, rhythm), card.GetHarmony(card.Level, harmony));

    int AfterMaxLevel(HaveCard card) =>
        cardMode switch
        {
            CardMode.BLOOMING => card.MaxLevel(card.limitOver + add_blooming),
            CardMode.SKILLRODE => card.MaxLevel() + roadCosts.Levels,
            _ => card.MaxLevel(),
        };

    /// <summary>The level gauge as the chosen items would leave it: full at the highest level.</summary>
    void SetExpState(HaveCard card)
    {
        int getExp = practice.GetItemExp();
        int cardMaxLv = card.MaxLevel();
        int rest = card.ResultAddCardExp(getExp, out _, out int cardLv);
        int nextExp = card.GetNextExp(cardLv);
        SetGage(cardLv >= cardMaxLv || nextExp <= 0 ? 1 : Math.Clamp((float)rest / nextExp, 0, 1));
    }

    void SetGage(float val) => Get<Image>(Thumbnail + "/Lv/Gauge/Fill").FillAmount = val;

    /// <summary>
    /// The card as it would stand with <paramref name="addExp"/> more experience: its level, gauge and values, with
    /// nothing drawn as still to come. Below zero only the given level is written and the gauge is left alone.
    /// </summary>
    /// <returns>The levels before and after; none without the card.</returns>
    (int Before, int After) setDummyStatus(int beforeLv, int afterLv, int addExp)
    {
        if (Card is not { } card)
            return (0, 0);
        int rest = addExp >= 0 ? card.ResultAddCardExp(addExp, out beforeLv, out afterLv) : 0;
        ShowRunningStatus(card.GetMelody(afterLv), card.GetRhythm(afterLv), card.GetHarmony(afterLv));
        var level = Get($"{StatusPanel}/Level");
        level.Get<Text>("Now").Value = $"{afterLv}/{card.MaxLevel()}";
        level.Get("Arrow").SetActive(false);
        level.Get("After").SetActive(false);
        if (addExp >= 0)
            ShowLevel(card, afterLv, rest);
        else
            Get<Text>(Thumbnail + "/Lv/Text").Value = $"Lv.{afterLv}/{card.MaxLevel()}";
        return (beforeLv, afterLv);
    }

    void ShowLevel(HaveCard card, int level, int exp)
    {
        int next = card.GetNextExp(level);
        bool atTop = level >= card.MaxLevel() || next <= 0;
        Get<Text>(Thumbnail + "/Lv/Text").Value = $"Lv.{level}/{card.MaxLevel()}";
        SetGage(atTop ? 1 : Math.Clamp((float)exp / next, 0, 1));
        Get<Text>(Thumbnail + "/Lv/Next").Value = atTop ? "MAX" : $"次まで {next - exp:#,0}";
    }
}
