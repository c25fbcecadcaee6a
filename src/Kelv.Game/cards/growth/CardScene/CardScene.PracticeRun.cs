namespace KelvApp;

public sealed partial class CardScene
{
    const int TutorialPracticeStep = 950;
    const float GaugeSeconds = 2;
    const string DefaultScl = "SCL001";

    /// <summary>The loop that a member plays while practising, by the number of their instrument.</summary>
    static readonly string[] SCL_NUM =
    [
        "SCL001",
        "SCL001",
        "SCL003",
        "SCL005",
        "SCL007",
        "SCL017",
        "SCL021",
        "SCL019",
        "SCL023",
        "SCL009",
        "SCL013",
        "SCL011",
        "SCL015",
        "SCL025",
    ];

    /// <summary>The member's own practice sound when they have one, else the one of their instrument.</summary>
    public static string PracticeSoundOf(MChara.One? chara) =>
        chara switch
        {
            { scl_no: var own } when !string.IsNullOrWhiteSpace(own) => own,
            { instruments: >= 0 and var number } when number < SCL_NUM.Length => SCL_NUM[number],
            _ => DefaultScl,
        };

    /// <summary>Checks, sends the practice, fills the gauge, levels the card and shows the result.</summary>
    IEnumerator PracticeRun(bool forced)
    {
        SetPracticeStartButton();
        int nowLimit = bottomUi.getPracticeCost();
        int limitOverVal = User.money - nowLimit;
        if (Card is { } capped && capped.Level >= capped.MaxLevel())
        {
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PRACTICE_CONTENT_ERROR2);
            yield break;
        }
        if (nowLimit < 1)
        {
            yield return PracticeNothingChosen();
            yield break;
        }
        var inputMask = Get("FrontCanvas/InputMask");
        inputMask.SetActive(true);
        yield return PracticeStartdialogStep();
        if (StartDialogParam < 1)
        {
            inputMask.SetActive(false);
            yield break;
        }
        if (limitOverVal < 0)
        {
            yield return CardSceneCheckDialog([], [], nowLimit, false);
            if (m_CommonStatus >= 1)
            {
                inputMask.SetActive(false);
                yield break;
            }
            yield return EndPractice(inputMask);
            yield break;
        }

        PlaySe(Sound.Se.CATEGORY_OK);
        SetCommonFilter(true);
        m_Common?.SetCommonActive(false);
        // Presses made before the start no longer stir the member.
        practiceUi.InitPlusFlag();
        cardBase.setStatus(true, true);
        if (Card is not { } card)
        {
            RestorePractice();
            yield return EndPractice(inputMask);
            yield break;
        }
        int b_lv = card.Level;
        cardBase.setDummyStatus(b_lv, b_lv);
        (int b_melody, int b_rhythm, int b_harmony) = (card.Melody, card.Rhythm, card.Harmony);
        PracticeMiniCharaStart();
        string fileName = PracticeSoundOf(Master.mChara.Get(card.chara_id));
        var growCardsSend = new DBConnect.GrowCardsSend();
        SendItemSet(growCardsSend, selectPracticeCardSlot_);
        var db = DBConnect.Get();
        yield return Tutorial.PracticeCard
            ? db.Tutorial_AddFreeGem(growCardsSend, Tutorial.CHANNEL_MAIN, TutorialPracticeStep)
            : db.GrowCard(growCardsSend, forced ? MPracticeInfo.EFT.SUCCESS : 0);

        if (!db.IsCompleted)
        {
            if (db.m_ResultCode == DBConnect.ResultCode.NotEqualWithInputParameter)
            {
                yield return Notice(STR_TABLE.SYS_HEADING_CHECK, [STR_TABLE.BIRTHDAY_CAMPAIGN_ERROR0]);
                m_CommonStatus = Common.Status.JUMP_CARD;
                yield return GetGeneralCampaignList();
                yield return SceneFadeOutWait();
                miniCharaZone.Release();
                Release();
                m_Common?.SetCommonActive(true);
                SetCommonFilter(false);
                isLeft = true;
                yield break;
            }
            m_Common?.SetCommonActive(true);
            SetCommonFilter(false);
            yield return ConnectErrorDialogStep(db);
            RestorePractice();
            yield return EndPractice(inputMask);
            yield break;
        }

        Sound.Get().LoadAndPlaySe(VoiceAssets, fileName, isLoop: true);
        PracticeResponse(db.m_ResponseJson);
        int addExp = Master.mPracticeInfo.GetExp(
            growCardsSend.gainExp,
            practiceResponseData.eft,
            practiceResponseData.evt != 0
        );
        bool great = practiceResponseData.eft == MPracticeInfo.EFT.SUCCESS;
        yield return Wait.Seconds(0.5f);
        SetSuccessStart(practiceResponseData.eft);
        yield return Wait.Seconds(1);
        StopSuccessStart(practiceResponseData.eft);
        yield return Wait.Seconds(0.5f);
        yield return EffectAnimPlay(
            great ? GreatSuccess : Success,
            great ? EffectSEType.PRACTICE2 : EffectSEType.PRACTICE1,
            bScreenEffect: false,
            bSkillRoad: false
        );

        card.ResultAddCardExp(addExp, out int bf_lv, out int af_lv);
        yield return Sound.Get().FadeOutSe(fileName, 1);
        bool notLvUp = bf_lv >= af_lv;
        if (!notLvUp)
            SetBloomingEffect();
        PracticeMiniCharaCheer(great, EyeAnim: !notLvUp);
        yield return FillGauge(card, addExp, great);
        if (card.Level < af_lv)
            CreateCardLvup(Get(StatusPlate + "/Lv"), new(0, 72));
        if (Master.mSystemVoice.Get(card.chara_id, MSystemVoice.Type.LevelUp_1) is { } voice)
            Sound.Get().LoadAndPlayVoice(VoiceAssets, voice.address);
        card.AddCardExp(addExp, out _, out _);
        for (int i = 0; i < practiceResponseData.itemIds.Count; i++)
            User.SetItem(practiceResponseData.itemIds[i], practiceResponseData.itemQty[i]);
        int a_lv = card.Level;
        (int a_melody, int a_rhythm, int a_harmony) = (card.Melody, card.Rhythm, card.Harmony);
        PracticeMiniCharaThanks();
        yield return Wait.Seconds(1);

        yield return PracticeResultdialogStep(b_lv, b_melody, b_rhythm, b_harmony, a_lv, a_melody, a_rhythm, a_harmony);
        if (practiceResponseData.returnItems.Count > 0)
            yield return DriveSubScene<RewardListDialog>(dialog =>
                dialog.Set(
                    Master.mUtility.practice_item_cash_back,
                    Master.mUtility.practice_item_cash_back_info,
                    practiceResponseData.returnItems
                )
            );
        bottomUi.InitUseItemNum(cardMode);
        cardBase.setStatus(true, true);
        User.AddCharaStatus(card.chara_id, true);
        User.UpdateCardStatus(card);
        User.CheckOpendStory();
        // The coins change in the header only once the result and the cash-back have been seen.
        User.SetMoney(practiceResponseData.mny);
        m_Common?.isUpdateFlag = true;
        EndSuccessStart();
        EndBloomingEffect();
        bottomUi.InitStatus(cardMode);
        cardBase.setStatus(true, true);
        MiniCharaRest();
        RestorePractice();
        yield return EndPractice(inputMask);
    }

    /// <summary>The panel as it stands between practices: no items chosen, the start button drawn, the filter off.</summary>
    void RestorePractice()
    {
        bottomUi.InitStatus(cardMode);
        cardBase.setStatus(true, true);
        ItemSelectEffect(true);
        SetPracticeStartButton();
        SetCommonFilter(false);
    }

    /// <summary>The practice lesson's last word when it is due, then the screen takes taps again.</summary>
    IEnumerator EndPractice(Node inputMask)
    {
        yield return PracticeLessonEnd();
        m_Common?.SetCommonActive(true);
        inputMask.SetActive(false);
    }

    /// <summary>
    /// The gauge climbs through the levels that the experience reaches, over two seconds; the member cheers again
    /// for each level reached once the last cheer has ended.
    /// </summary>
    IEnumerator FillGauge(HaveCard card, int tempExp, bool great)
    {
        card.ResultAddCardExp(tempExp, out int bf_lv, out int af_lv);
        int b_effect_lv = bf_lv;
        bool lvUp = false;
        for (float time = 0; ; time += App.Time.DeltaTime / GaugeSeconds)
        {
            int shown = GaugeExp(tempExp, time);
            Util.Tr($"LV__AAA_BBBB_{bf_lv}____{af_lv}");
            cardBase.setDummyStatus(out bf_lv, out af_lv, bf_lv, af_lv, shown);
            Util.Tr($"LV__AAA_CCCC_{bf_lv}____{af_lv}");
            if (af_lv > b_effect_lv)
                (lvUp, b_effect_lv) = (true, af_lv);
            if (miniCharaZone.IsPlayEnd(true))
            {
                if (lvUp)
                    PracticeMiniCharaCheer(great, EyeAnim: false);
                lvUp = false;
            }
            // The frame that reaches the end is drawn too, with the whole experience.
            if (time >= 1)
                break;
            yield return null;
        }
    }

    /// <summary>
    /// The experience that the gauge shows part way through its climb: it rises fast and settles into the total, along
    /// the curve through (0, 0), (0, 1) and (1, 1).
    /// </summary>
    public static int GaugeExp(int tempExp, float time) =>
        (int)(Util.GetPoint(new(0, 0), new(0, 1), new(1, 1), Math.Min(1, time)).Y * tempExp);

    IEnumerator PracticeResultdialogStep(
        int b_lv,
        int b_impact,
        int b_melody,
        int b_harmony,
        int a_lv,
        int a_impact,
        int a_melody,
        int a_harmony
    )
    {
        var dialog = CreateSubScene<PracticeDialog>();
        dialog.SetInitResultDialog();
        dialog.SetUserItems([
            .. CardBase.itemNum.Select((id, row) => new PracticeDialog.UseItem(id, practiceUi.GetUseNum(row))),
        ]);
        dialog.SetCardImage(cardImg);
        dialog.SetSelectSlot(selectPracticeCardSlot_);
        dialog.SetResultParam(b_lv, b_impact, b_melody, b_harmony, a_lv, a_impact, a_melody, a_harmony);
        yield return dialog.Drive();
        ReleaseSubScene(dialog);
    }

    /// <summary>The sound that goes with a banner; the skill road's banners come with a sound of their own.</summary>
    public enum EffectSEType
    {
        PRACTICE1,
        PRACTICE2,
        BLOOMING,
        SKILLLORD,
    }

    const float SkillRoadBannerFontSize = 60;
    const float BannerSpeed = 0.75f;

    /// <summary>
    /// A banner across the screen with its sound; the skill road's is set a little larger and closer, and may come with a
    /// flash over the whole screen.
    /// </summary>
    IEnumerator EffectAnimPlay(string EffectString, EffectSEType SE_Type, bool bScreenEffect, bool bSkillRoad)
    {
        var flash = EffectSY012Obj;
        if (bScreenEffect)
        {
            flash.SetActive(true);
            foreach (var sparks in flash.AllBelow<Skeleton>())
                sparks.Play(0, "burst");
        }
        var band = BandText.Create(EffectDrawTf);
        band.Node.SetLayer(ConstData.Layer_Jewel);
        band.SetText(EffectString);
        if (bSkillRoad)
        {
            band.SetFontSize(SkillRoadBannerFontSize);
            band.SetFontSpacing(0);
        }
        if (
            SE_Type switch
            {
                EffectSEType.PRACTICE1 => Sound.Se.PRACTICE_1,
                EffectSEType.PRACTICE2 => Sound.Se.PRACTICE_2,
                EffectSEType.BLOOMING => Sound.Se.BLOOMING,
                _ => null,
            } is
            { } se
        )
            Sound.Get().LoadAndPlaySe(m_SystemSESvrAssetMgr!, se);
        band.Play(BannerSpeed);
        if (cardMode == CardMode.BLOOMING)
            yield return taviObject.PlayBloomingEffEnd();
        while (!band.m_IsFinished && !m_IsSkipMaestroRoadOpenEffect)
            yield return null;
        band.Node.Destroy();
        if (bScreenEffect)
            flash.SetActive(false);
    }
}
