/*
 * Runs the scene that follows a present as a state machine on EffectOnState, which climbs from 10
 * to 50. CreateGiftChara builds the figure, and PlayEffect lets only the matching figure advance
 * the state, through PlayGift in the gift window or PlayCake on the floor. PlayCake hands state 29
 * to PlayCakeTalk for a spoken line and takes over again at 30. The state belongs to the hub and
 * not to a figure, so EffectCardId, isGiftSet and isExistBirthdayExtraMC have to be right before
 * it starts. ReleaseEffectChara drops the figure and puts the state back to EffectNone.
 */
namespace KelvApp;

// The presentations after a present: a large figure in the gift window, or a member who walks up to the cake.
public sealed partial class CardDeckMenu
{
    /// <summary>
    /// Doubles as the empty value of the card and item ids. Being negative, it also fails the
    /// EffectOnState &gt; 0 test by which the main loop decides whether a presentation has to be
    /// stopped.
    /// </summary>
    public const int EffectNone = -1;
    /// <summary>
    /// The switches below match the literal 10, so a change here has to be made in their first
    /// cases too.
    /// </summary>
    public const int EffectStart = 10;
    public const int SkipEffect = 50;

    const int MotionDrink = 5;
    const int MotionEat = 6;
    const int MotionHappy = 8;
    const int MotionIdle = 10;
    const int MotionWalk = 18;
    const int MotionGift = 28;
    const int MotionCake = 29;
    const int MotionPose = 31;
    const int MotionPoseGirl = 32;
    const int FaceDefault = 1;
    const int FaceHappy = 2;
    const int EmoconHeart = 10;
    const float CakeWalkSpeed = 150;
    const float LeaveSpeed = 200;
    const float TalkSeconds = 5;

    public int EffectOnState { get; set; } = EffectNone;
    public int EffectCardId { get; set; } = EffectNone;
    public int EffectItemId { get; set; } = EffectNone;
    public int GivenCakeNum { get; set; }
    public bool isGiftSet { get; set; }
    public bool isExistBirthdayExtraMC { get; set; }
    public bool DialogFlag { get; set; }

    /// <summary>
    /// An extra figure is created at this x and walks to GiftPosX, from -760 to 140 and so over 900
    /// units; when it leaves, it heads back to the same x.
    /// </summary>
    public float InitGiftPosX { get; private set; } = -760;
    public float GiftPosX { get; private set; } = 140;
    public float GiftPosY { get; private set; } = -120;

    Image GiftBack;
    QRWCommonButton touchButton;
    ParticleEmitter? particleSys_;

    /// <summary>
    /// CreateGiftChara finds the emitter by the child name "Particle System", so the name here and
    /// the one in that lookup must stay equal.
    /// </summary>
    static readonly Template giftParticle = new(() =>
        new Node(
            "GiftParticle",
            new Node("Particle System").With(new ParticleEmitter { Style = Theme.Glints with { Area = new(260, 260) } })
        )
    );
    /// <summary>
    /// Both fields count only in state 29: the step is set to 0 on the way into it, and the timer
    /// is filled once a line is shown.
    /// </summary>
    float cakeTalkTimer_;
    int cakeTalkStep_;

    /// <summary>Plays this figure's part of the presentation that runs.</summary>
    public void PlayEffect(SDChara chara, float step, bool isExtra)
    {
        // Tested before the card id, so a balloon is hidden outside the talk states whichever
        // figure is passed in.
        if (!TalkEffectStateList.Contains(EffectOnState))
            HideBalloonQuietly();
        if (chara.CardId != EffectCardId)
            return;
        // More than one figure may carry the card id. The gift flag, or the match of isExtra with
        // isExistBirthdayExtraMC, picks the one that plays; if two played, both would push the
        // shared state on and each would miss steps.
        if (isGiftSet)
        {
            if (chara.GiftFlag)
                PlayGift(chara);
        }
        else if (isExtra == isExistBirthdayExtraMC)
            PlayCake(chara, step);
    }

    void PlayGift(SDChara chara)
    {
        var mc = chara.mc;
        // A call runs one case at most, and a guard that fails leaves the state waiting for the
        // motion to end. State 50 has no case here, so a finished gift rests there until the state
        // is reset.
        switch (EffectOnState)
        {
            case 10:
                mc.SetAlpha(1);
                mc.SetAction(EntryMotion, MotionIdle, atOnce: true, loop: false);
                mc.SetExpressionFace(0);
                EffectOnState = 20;
                break;
            case 20 when !mc.IsActing:
                // The item picks the motion: an id without master data gives the drink motion,
                // 7003 a pose that depends on the figure, and a known id outside the three listed
                // MotionGift.
                int motion = masterData_.mItem.Get(EffectItemId) is null
                    ? MotionDrink
                    : EffectItemId switch
                    {
                        7001 => MotionDrink,
                        7002 => MotionEat,
                        7003 => IsGirlFigure(chara) ? MotionPoseGirl : MotionPose,
                        _ => MotionGift,
                    };
                mc.SetEmocon(EmoconHeart, loop: false);
                mc.isFaceDafaultFlag = true;
                mc.SetExpressionFace(FaceHappy);
                mc.SetAction(motion, MotionIdle, atOnce: true, loop: false);
                EffectOnState = 30;
                break;
            case 30 when !mc.IsActing:
                particleSys_?.Play();
                sound_.PlaySe(Sound.Se.LVUP);
                mc.SetAction(MotionHappy, MotionIdle, atOnce: true, loop: false);
                EffectOnState = 40;
                break;
            case 40 when !mc.IsActing:
                particleSys_?.Stop();
                mc.SetExpressionFace(FaceDefault);
                mc.EraseEmocon();
                EffectOnState = SkipEffect;
                break;
        }
    }

    public sealed partial class SDChara
    {
        /// <summary>Turns toward the hub's present point and walks there.</summary>
        public void SetMiniCharaWalk(CardDeckMenu hub)
        {
            // The target is read from the hub, and SetMove only starts the walk: state 20 of
            // PlayCake waits for isMoveFlag_ to drop before the figure reacts.
            mc.SetTurn(hub.GiftPosX, hub.GiftPosY);
            mc.SetMove(hub.GiftPosX, hub.GiftPosY, CakeWalkSpeed, false, MotionWalk);
        }

        /// <summary>Walks back off the floor to the side from which the extra figure came.</summary>
        public void SetMiniCharaWalkInit(CardDeckMenu hub) =>
            mc.SetMove(hub.InitGiftPosX, hub.GiftPosY, LeaveSpeed, false, MotionWalk);
    }

    static bool IsGirlFigure(SDChara chara) => KelvSpine.IsGirlFigure(chara.mc.nowSpineID_);

    void PlayCake(SDChara chara, float step)
    {
        var mc = chara.mc;
        switch (EffectOnState)
        {
            case 10:
                chara.SetMiniCharaWalk(this);
                EffectOnState = 20;
                break;
            case 20 when !mc.isMoveFlag_:
                mc.SetEmocon(EmoconHeart, loop: false);
                mc.isFaceDafaultFlag = true;
                mc.SetExpressionFace(FaceHappy);
                mc.SetAction(MotionCake, MotionIdle, atOnce: true, loop: false);
                EffectOnState = 25;
                break;
            case 25 when !mc.IsActing:
                mc.SetAction(MotionHappy, MotionIdle, atOnce: true, loop: false);
                EffectOnState = 28;
                break;
            case 28 when !mc.IsActing:
                mc.SetExpressionFace(FaceDefault);
                mc.EraseEmocon();
                // An item without master data yields null here, fails the comparison and goes
                // straight to state 30. The talk step is set to 0 together with state 29, because
                // the last talk left it at 10 and would otherwise close this one at once.
                if (masterData_.mItem.Get(EffectItemId)?.item_type == (int)UseItemType.BIRTHDAY_CAKE)
                {
                    (cakeTalkStep_, EffectOnState) = (0, 29);
                    break;
                }
                EffectOnState = 30;
                break;
            case 29:
                PlayCakeTalk(chara, step);
                break;
            case 30:
                // The filter is lifted and the back button enabled before the figure has gone. A
                // figure with EffectCharaFlag then walks out and is awaited in state 40, while one
                // without it goes directly to SkipEffect.
                m_Common?.SetCommonFilter(false);
                IsEnableBackButton = true;
                if (chara.EffectCharaFlag)
                {
                    chara.SetMiniCharaWalkInit(this);
                    EffectOnState = 40;
                }
                else
                {
                    EffectOnState = SkipEffect;
                    mc.EraseEmocon();
                    chara.SetNowMovePos();
                }
                break;
            case 40 when !mc.isMoveFlag_:
                mc.EraseEmocon();
                EffectOnState = SkipEffect;
                break;
            // Repeated on each call while the state stays at 50, which also covers a jump here
            // from the touch button in the middle of the scene.
            case SkipEffect:
                chara.SetNowMovePos();
                break;
        }
    }

    void PlayCakeTalk(SDChara chara, float step)
    {
        var mc = chara.mc;
        // Set ahead of the switch on each call, so that the false written by step 10 is the last
        // word when the talk closes.
        mc.isTalk_ = true;
        switch (cakeTalkStep_)
        {
            case 0:
                // A figure without a card asks with character id 0. A missing or empty line shows
                // no balloon and goes to step 10, which closes the talk on the next call.
                var message = masterData_.mMyPageSDMessage?.GetBirthdayMessage(
                    chara.card_?.chara_id ?? 0,
                    GivenCakeNum
                );
                string line = message?.message ?? "";
                if (line == "")
                {
                    mc.SetExpressionFace(FaceDefault);
                    mc.SetAction(MotionIdle, MotionIdle, true, false);
                    cakeTalkStep_ = 10;
                    break;
                }
                ShowBalloon(chara, line, isTalk: false);
                // The message cannot be null here, since a null one gives an empty line and has
                // left above. An exchanged id of 0 or below keeps the present face, and likewise
                // the present motion.
                if (IntOf(masterData_.mStoryExchangeData?.Exchange(message!.face_id)) is > 0 and var face)
                    mc.SetExpressionFace(face);
                if (IntOf(masterData_.mStoryExchangeData?.Exchange(message!.motion_id)) is > 0 and var motion)
                    mc.SetAction(motion, MotionIdle, true, false);
                (cakeTalkStep_, cakeTalkTimer_) = (5, TalkSeconds);
                break;
            case 5:
                // Counts down from 5 by the step of each call: with steps of 0.5 the tenth call
                // reaches 0, and the call after it closes the balloon.
                if ((cakeTalkTimer_ -= step) <= 0)
                    cakeTalkStep_ = 10;
                break;
            case 10:
                mc.isTalk_ = false;
                mc.SetExpressionFace(FaceDefault);
                DeactivateBalloon();
                EffectOnState = 30;
                break;
        }
    }

    /// <summary>The figure of a presentation: large in the gift window, or entering the floor from the left.</summary>
    void CreateGiftChara()
    {
        // sdEffectChara holds a single figure, so the former one must be released before the field
        // is overwritten.
        ReleaseEffectFigure();
        var card = masterData_.mCard.Get(EffectCardId);
        if (isGiftSet)
        {
            sdEffectChara = CreateChara(
                card,
                0,
                giftsdParent_,
                card?.sd_id ?? 0,
                new(0, -130, 0),
                gift: true,
                $"Chara_{EffectIndex}"
            );
            var sparkle = giftParticle.Instantiate(sdEffectChara.MyObj);
            sparkle.LocalPosition = new(0, -120, -120);
            // The sparkle takes the figure's layer so that it is drawn along with it.
            sparkle.Layer = sdEffectChara.MyObj.Layer;
            particleSys_ = sparkle.Get<ParticleEmitter>("Particle System");
            // Keeps the emitter still from the moment it is created; state 30 of PlayGift starts
            // it and state 40 stops it.
            particleSys_.PlaysWhenShown = false;
            particleSys_.Stop();
        }
        else
            sdEffectChara = CreateChara(
                card,
                10,
                sdParent_,
                card?.sd_id ?? 0,
                new(InitGiftPosX, GiftPosY, 0),
                gift: false,
                $"Chara_{EffectIndex}"
            );
    }

    void ReleaseEffectFigure()
    {
        sdEffectChara?.Release();
        sdEffectChara = null;
        // The emitter hangs under the released figure, so its reference goes too, and the null
        // checks in PlayGift then skip it.
        particleSys_ = null;
    }

    public void ReleaseEffectChara()
    {
        // Needs EffectCardId as it was during the scene, hence the reset at the end. Without a
        // figure the comparison is false and nothing is released.
        if (sdEffectChara?.CardId == EffectCardId)
            ReleaseEffectFigure();
        // With a destination already set the hub is about to close, so its buttons are left as
        // they are. While DialogFlag is up, AfterGiftStep turns the gift animation on itself.
        if (m_CommonStatus < 1)
        {
            CardTop_.SetShown(6, true);
            CardTop_.SetShown(7, true);
            if (!DialogFlag)
                SetGiftAnim(true);
        }
        (EffectOnState, EffectCardId, isExistBirthdayExtraMC) = (EffectNone, EffectNone, false);
    }
}
