namespace KelvApp;

// The child screens that the hub's buttons open, and the hand-over of a present to the presentation.
public sealed partial class CardDeckMenu
{
    /// <summary>The costume that a cake presentation looks for when the birthday message names none.</summary>
    const int CakeCostume = 8000;

    IEnumerator CharaGiftStep()
    {
        var dialog = CreateSubScene<CharaGiftDialog>();
        dialog.gIFTDIALOG_TYPE = CharaGiftDialog.GIFTDIALOG_TYPE.ITEM_SELECT;
        yield return dialog.Drive();
        SetLeftFormationButtons(true);
        if (dialog.ItemAddCardId > 0 && dialog.ItemAddId > 0)
        {
            EndPreviousPresentation(resetWalkers: true);
            EffectOnState = EffectStart;
            BlurCamera.Node.SetActive(true);
            GiftBack.Node.SetActive(true);
            isGiftSet = true;
            (EffectCardId, EffectItemId) = (dialog.ItemAddCardId, dialog.ItemAddId);
            touchButton.Node.SetActive(true);
            bHoldCharaAciton = false;
        }
        ReleaseSubScene(dialog);
    }

    IEnumerator CharaBirthdayCakeStep()
    {
        var dialog = CreateSubScene<CharaGiftDialog>();
        dialog.gIFTDIALOG_TYPE = CharaGiftDialog.GIFTDIALOG_TYPE.ITEM_SELECT;
        dialog.SetMode(CharaGiftDialog.GiftDialogMode.BIRTHDAY);
        yield return dialog.Drive();
        SetLeftFormationButtons(true);
        if (dialog.ItemAddCharaId > 0 && dialog.ItemAddId > 0)
            GiveCake(dialog.ItemAddCharaId, dialog.ItemAddId, dialog.GivenCakeNum);
        ReleaseSubScene(dialog);
    }

    /// <summary>Hands a cake given to a character over to the presentation of the figure that eats it.</summary>
    internal void GiveCake(int charaId, int itemId, int givenCakeNum)
    {
        EndPreviousPresentation(resetWalkers: !isExistBirthdayExtraMC);
        int costume = masterData_.mMyPageSDMessage?.GetBirthdayMessage(charaId, givenCakeNum)
            is { avatar_id: >= 1 } message
            ? message.avatar_id
            : CakeCostume;
        int cardId = CakeCard(charaId, costume);
        // Card 0 is the player's figure, or none while she is hidden: she would eat the cake, or the hub stay dimmed.
        if (cardId > 0)
        {
            EffectOnState = EffectStart;
            (EffectCardId, EffectItemId, GivenCakeNum) = (cardId, itemId, givenCakeNum);
            bHoldCharaAciton = false;
            m_Common?.SetCommonFilter(true);
            IsEnableBackButton = false;
        }
    }

    /// <summary>
    /// The card whose figure eats the cake: a walker in that costume, else a card row of the character, which marks the
    /// figure as an extra one; a walker leaves the mark as an earlier cake left it.
    /// </summary>
    int CakeCard(int charaId, int costume)
    {
        int walker = 0;
        foreach (var chara in sdCharaList_.Values)
            if (chara.MyObj.ActiveSelf && chara.card_?.chara_id == charaId && chara.mc.nowCoordID_ == costume)
                walker = chara.CardId;
        if (walker > 0)
            return walker;
        var rows = masterData_.mCard.GetCardIdDictList(charaId);
        if (rows.Count == 0)
            return 0;
        isExistBirthdayExtraMC = true;
        return (rows.FirstOrDefault(row => row.sd_id == costume) ?? rows[0]).card_id;
    }

    void EndPreviousPresentation(bool resetWalkers)
    {
        if (sdEffectChara is { } extra && extra.CardId == EffectCardId)
            ReleaseEffectFigure();
        if (EffectCardId <= 0 || !resetWalkers)
            return;
        foreach (
            var chara in sdCharaList_.Values.Where(chara => chara.MyObj.ActiveSelf && chara.CardId == EffectCardId)
        )
        {
            chara.mc.SetAction(MotionIdle, MotionIdle, atOnce: true, loop: false, blend: 0);
            chara.mc.SetExpressionFace(FaceDefault);
            chara.SetNowMovePos();
        }
    }

    /// <summary>Maps a hub request to the scene code of the training sub-top.</summary>
    static int SubTopScene(MainExec scene) =>
        scene switch
        {
            MainExec.PRACTICE => CardTopSub.SCENE_.PRACTICE,
            MainExec.SKILL_GROW => CardTopSub.SCENE_.SKILL_ROAD,
            MainExec.BLOOMING => CardTopSub.SCENE_.BLOOMING,
            MainExec.MEMBER => CardTopSub.SCENE_.MEMBER,
            MainExec.CARDLIST => CardTopSub.SCENE_.CARDLIST,
            _ => CardTopSub.SCENE_.NONE_,
        };

    // A training opened straight from a banner or a mission is already under the loading fade.
    internal static bool IsTrainingSubTopJump =>
        TrainingBannerJumps.Contains(JumpData.Get().banner_jump_param)
        || TrainingMissionJumps.Contains(JumpData.MissionPoint())
            && JumpData.MissionPoint() != MMission.Transition.FREE_PRACTICE_MENU;

    IEnumerator CardTopSubStep(MainExec scene, MainExec inScene)
    {
        if (!IsTrainingSubTopJump)
        {
            if (scene != MainExec.MEMBER)
                yield return FadeOut();
            yield return Root.Get().FadeOut(Root.FadeSeconds);
        }
        // Only under a training, which the hub fades out for; it does not for the member's profile.
        var covered = scene != MainExec.MEMBER ? PicturesUnderCover() : null;
        ReleaseSDChara();
        var top = CreateSubScene<CardTopSub>();
        top.m_InScene = (int)inScene;
        top.SetCommon(m_Common);
        SetActiveBgEffect(false);
        Util.ControlRenderer2D(Node, false);
        if (covered is not null)
            StartRoutine(LetGoWhenLeftOut(covered));
        top.SetPreScene(SubTopScene(scene), 0);
        (top.SelectCardSlot, top.SelectChara) = (SelectCardSlot, SelectChara);
        yield return top.Drive();
        (m_CommonStatus, SelectCardSlot) = (top.m_CommonStatus, top.SelectCardSlot);
        if (m_CommonStatus >= 1)
            yield break;
        Util.ControlRenderer2D(Node, true);
        // The frame's backdrops stay loaded through the root's card loads, out of sight until the next training.
        var topBackdrop = covered is not null ? Texture.PicturesBelow(top.Get("SeparateBg")) : null;
        ReleaseSubScene(top);
        if (topBackdrop is not null)
            StartRoutine(LetGoWhenLeftOut(topBackdrop));
        InitSDChara();
        DecodeAhead(covered);
        yield return null;
        SetSDCharaPos();
        UpdateCampaign();

        if (scene == MainExec.MEMBER)
        {
            m_Common?.SetActiveTitle(true);
            m_Common?.HeaderLeftAnimOUT();
            yield return FadeIn();
            yield break;
        }
        yield return FadeIn();
        if (m_Common is { } common)
        {
            common.SetActiveTitle(true);
            common.SetSceneName(m_ThisSceneName);
            common.HeaderLeftAnimIN();
        }
        SetGiftAnim(true);
        yield return ButtonInAnim(1 / 3f);
    }

    void SetActiveBgEffect(bool active) { }

    /// <summary>
    /// The hub's backdrop and its figures' sheets, which keep only their files under free practice or a training, both
    /// of which cover the hub for as long as the player practises: their copies in the graphics' memory, some 17 MB,
    /// go while the covering screen's own are made. Only the hub's own: the header's and the footer's show again first.
    /// </summary>
    List<Texture> PicturesUnderCover() =>
        [.. Texture.PicturesBelow(m_Background.Node), .. Texture.PicturesBelow(sdParent_)];

    /// <summary>
    /// Starts decoding, beside the game, the pictures that the hub let go under cover; the hub does not wait for it,
    /// and a picture that the decode has not reached yet is decoded where it is first drawn.
    /// </summary>
    static void DecodeAhead(List<Texture>? covered)
    {
        if (covered is not null)
            _ = Texture.DecodeAhead(covered);
    }

    IEnumerator MemberSelect()
    {
        var list = CreateSubScene<MemberList>();
        list.IsAllMember = true;
        list.SetCommon(m_Common);
        yield return list.Drive();
        m_CommonStatus = list.StatusValue;
        SelectChara = list.GetSelectedCharaID();
        if (m_CommonStatus >= 1)
            yield break;
        SetActiveBgEffect(true);
        Util.ControlRenderer2D(Node, true);
        ReleaseSubScene(list);
        if (m_Common is not { } common)
            yield break;
        common.SetActiveTitle(true);
        common.SetSceneName(m_ThisSceneName);
        common.HeaderLeftAnimIN();
    }

    IEnumerator DeckStep()
    {
        var formation = CreateSubScene<FormationEdit>();
        formation.SetEditMode(FormationEdit.EditMode.CARD_MENU);
        yield return formation.Drive();
        m_CommonStatus = formation.m_CommonStatus;
        bool started = formation.m_Result == FormationEdit.Result.START;
        if (m_CommonStatus < 1)
            ReleaseSubScene(formation);
        if (started)
            yield return Root.Get().FadeIn(Root.FadeSeconds);
    }

    IEnumerator FreePracticeStep()
    {
        if (!JumpData.IsValidMission())
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
        DeactivateBalloon();
        m_Common?.HeaderLeftAnimOUT();
        yield return FadeOut();
        m_Common?.m_IsActivePracticeIcon = false;
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        SetCharasShown(false);
        ReleaseEffectChara();
        var covered = PicturesUnderCover();
        StartRoutine(LetGoWhenLeftOut(covered));
        yield return DriveSubScene<FreePractice>(answer: practice => m_CommonStatus = practice.m_CommonStatus);
        m_Common?.m_IsActivePracticeIcon = false;
        if (m_CommonStatus != 0)
            yield break;
        InitSDChara();
        SetCharasShown(true);
        DecodeAhead(covered);
        yield return FadeIn();
        if (m_Common is { } common)
        {
            common.SetSceneName(m_ThisSceneName, isTitleAnim: false);
            common.HeaderLeftAnimIN();
        }
        SetGiftAnim(true);
        yield return ButtonInAnim(1 / 3f);
    }
}
