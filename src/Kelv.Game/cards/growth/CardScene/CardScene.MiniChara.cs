namespace KelvApp;

// What the two mini characters do as the player trains.
public sealed partial class CardScene
{
    const int ThanksMotion = 1;
    const int BowMotion = 2;
    const int CheerMotion = 9;
    const int PlainPraiseMotion = 20;
    const int PlainCheerMotion = 22;
    const int HappyMotion = 8;
    const int SwitchMotion = 14;
    const float ThanksSeconds = 1;

    // Two members have a cheer of their own.
    const int ShyCheerer = 310;
    const int BigCheerer = 19;

    MiniCharaZone miniCharaZone;

    MiniChara LeftChara => miniCharaZone.leftChara_;
    MiniChara RightChara => miniCharaZone.rightChara_;

    /// <summary>Both figures are held at this size through their first frame on stage.</summary>
    void SetSkeletonScale(float scale)
    {
        LeftChara.SetSkeletonScale(scale);
        RightChara.SetSkeletonScale(scale);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (miniCharaZone is null)
            return;
        foreach (var group in effParticles)
            group.Update(App.Time.DeltaTime);
        BloomingStarStep();
        if (miniCharaZone.isMiniCharaTalkFlag_)
        {
            miniCharaZone.isMiniCharaTalkFlag_ = false;
            StartRoutine(SkillRoadTalkStep([miniCharaZone.miniCharaTalkID_]));
        }
        if (cardMode == CardMode.SKILLRODE)
            skillRoadUi?.AutoScrollUpdate(App.Time.DeltaTime);
        (bool plus, SimpleFunc? clear) = cardMode switch
        {
            CardMode.PRACTICE => (bottomUi.IsPracticePlusButton(cardMode), new SimpleFunc(practiceUi.InitPlusFlag)),
            CardMode.BLOOMING => (bloomingUi.plus_flag, new SimpleFunc(bloomingUi.InitPlusFlag)),
            _ => (false, (SimpleFunc?)null),
        };
        RightChara.SetPlusPractice(plus);
        miniCharaZone.Update(App.Time.DeltaTime, cardMode, clear);
        LayOutSlideMenu();
        UpdateAnimEffect();
    }

    /// <summary>Whether anything is chosen to give the card in a mode.</summary>
    bool isItemUse(CardMode mode) => bottomUi.isItemUse(mode);

    /// <summary>
    /// Follows the choice: on the skill road both play while panels are chosen; in every mode the avatar wears its
    /// practice mark and an eager face while something is chosen.
    /// </summary>
    void ItemSelectEffect(bool bReset)
    {
        bool chosen = !bReset && isItemUse(cardMode);
        if (cardMode == CardMode.SKILLRODE)
            foreach (var chara in new[] { LeftChara, RightChara })
                if (!chosen && chara.IsInstruments())
                    chara.SetInstrumentsIdle();
                else if (chosen && !chara.IsInstruments())
                    chara.SetInstrumentsMotion();
        if (chosen)
        {
            LeftChara.SetEmo(MiniChara.EMO_PRACTICE);
            LeftChara.FaceLock(MiniChara.FACE_EAGER);
            ShowPracticeUpEffect(true);
        }
        else
        {
            LeftChara.EndEmo(MiniChara.EMO_PRACTICE);
            if (cardMode != CardMode.SKILLRODE)
                LeftChara.SetFace(MiniChara.FACE_DEFAULT);
            LeftChara.FaceUnLock();
            ShowPracticeUpEffect(false);
        }
    }

    Node PracticeUpEffect => Get($"{Base}/MiniCharaZone/ef_live_002_a");

    /// <summary>The glints that rise between the two while something is chosen to give the card.</summary>
    void ShowPracticeUpEffect(bool show)
    {
        var effect = PracticeUpEffect;
        if (show == effect.ActiveSelf)
            return;
        effect.SetActive(show);
        if (show)
            foreach (var skeleton in effect.AllBelow<Skeleton>())
                skeleton.Play(0, "loop", loop: true);
    }

    /// <summary>As the practice is sent: the member plays, the avatar listens.</summary>
    void PracticeMiniCharaStart()
    {
        RightChara.SetInstrumentsMotion();
        LeftChara.EndEmo(MiniChara.EMO_PRACTICE);
        LeftChara.SetMotion(MiniChara.IdleMotion, false, 0, MiniChara.FACE_DEFAULT, MiniChara.EMO_NONE, true);
        LeftChara.FaceUnLock();
        ShowPracticeUpEffect(false);
    }

    /// <summary>
    /// Both cheer; a great success cheers each in their own way, a plain one keeps praising. Only a level reached
    /// has them blink as they cheer, but the player's praise always does.
    /// </summary>
    void PracticeMiniCharaCheer(bool great, bool EyeAnim)
    {
        if (great)
        {
            RightChara.SetMotion(RightHappyMotion, false, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, EyeAnim);
            LeftChara.SetMotion(CheerMotion, false, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, EyeAnim);
        }
        else
        {
            RightChara.SetMotion(PlainPraiseMotion, true, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, EyeAnim);
            LeftChara.SetMotion(PlainCheerMotion, true, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, true);
        }
    }

    /// <summary>
    /// The member thanks the player, who bows back: after a practice held for a second, after a blooming for as long
    /// as the motions last; then both stand again.
    /// </summary>
    void PracticeMiniCharaThanks(float mtnTime = ThanksSeconds)
    {
        int thanks = Card?.chara_id == BigCheerer ? BowMotion : ThanksMotion;
        RightChara.SetMotion(thanks, false, mtnTime, MiniChara.FACE_DEFAULT, MiniChara.EMO_NONE, true);
        LeftChara.SetMotion(BowMotion, false, mtnTime, MiniChara.FACE_DEFAULT, MiniChara.EMO_NONE, true);
    }

    void MiniCharaRest()
    {
        LeftChara.FaceUnLock();
        RightChara.FaceUnLock();
        foreach (bool isRight in new[] { false, true })
            miniCharaZone.SetMotion(
                MiniChara.IdleMotion,
                isRight,
                false,
                MiniChara.FACE_DEFAULT,
                MiniChara.EMO_NONE,
                0,
                true
            );
    }

    /// <summary>While the panels open both cheer, the instruments put down.</summary>
    void SkillRoadMiniCharaCheer()
    {
        RightChara.AtachEffect(Get($"{CharaEffects}/ef_sy_009"), ConstData.Layer_Profile);
        ItemSelectEffect(true);
        miniCharaZone.SetLeftChara(MiniChara.FACE_SMILE, CheerMotion, true);
        miniCharaZone.SetRightChara(MiniChara.FACE_SMILE, RightHappyMotion, true);
    }

    /// <summary>Once they are open both bow, then take up their instruments again.</summary>
    IEnumerator SkillRoadMiniCharaBow()
    {
        miniCharaZone.SetLeftChara(MiniChara.FACE_SMILE, BowMotion, false);
        miniCharaZone.SetRightChara(MiniChara.FACE_SMILE, ThanksMotion, false);
        RightChara.DetachEffect();
        LeftChara.AddInstrumentsIdle();
        RightChara.AddInstrumentsIdle();
        yield return Wait.Seconds(ThanksSeconds);
    }

    int RightHappyMotion =>
        Card?.chara_id switch
        {
            ShyCheerer => MiniChara.ReactionMotion,
            BigCheerer => CheerMotion,
            _ => HappyMotion,
        };
}
