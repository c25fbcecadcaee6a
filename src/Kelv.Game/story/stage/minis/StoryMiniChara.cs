namespace KelvApp;

/// <summary>One mini character on a stage: where it stands and looks, what it does, and how it comes and goes.</summary>
public sealed partial class StoryMiniChara
{
    public const string TemplatePath = "Prefab/Story/StoryMiniChara";

    /// <summary>Figures sort among themselves by depth, in front of the portraits.</summary>
    public const int SortingOrder = 10;

    public const int FACE_TYPE_DEFAULT = 1;
    public const int FACE_TYPE_HAPPY = 2;
    public const float FADE_TIME_SHORT = 0.1f;
    public const float FADE_TIME_NORMAL = 0.3f;
    public const float FADE_TIME_LONG = 0.8f;

    /// <summary>The scale at which a figure is drawn as large as it was made.</summary>
    public const float UsualScale = 15;

    public const int EMOCON_STATE_ST = 1;
    public const int EMOCON_STATE_LP = 2;
    public const int EMOCON_STATE_ED = 3;

    const float ShadowAlpha = 0.6f;
    const int NoEmocon = -1;
    const int Emocons = 17;

    /// <summary>Screen units to a unit of the icons' offset.</summary>
    const float EmoconUnit = 110;

    /// <summary>Where the icons stand in the figure's space: beside the head.</summary>
    static readonly Vector2 EmoconPlace = new(84, 244);

    /// <summary>The icon id that each mark shows, by the mark's number.</summary>
    static readonly int[] emoconExchange_ = [1, 0, 5, 6, 7, 8, 9, 3, 4, 10, 11, 12, 2, 13, 14, 15, 16];

    /// <summary>Plays after a mark's own motion when the icon does not loop, as its last particles die.</summary>
    static readonly Clip Spent = new("Spent", Track.Active("", (0, 0)));

    SvrAssetManager svrAssetManager_;
    Graphic baseSprite_,
        shadowSprite_;
    Vector3 defaultBaseSpritePos_;
    Node dirArrowSprite_,
        emoconGroup;
    Fader fader;
    SpineControl? spine_;
    Color nowColor_ = Color.White;
    float fadeTime_;
    readonly Node[] emoconObjects_ = new Node[Emocons];
    bool isEmoconFlag_,
        isEmoconEndFlag_;
    int emoconState_;
    float emoconTimer_,
        emoconTimeSt_,
        emoconTimeLp_,
        emoconTimeEd_;

    // A change kept for the owner; the figure itself does not apply it.
    bool isNextFlag_;
    int nextCharaID_,
        nextExpressionFaceID_,
        nextCoordID_,
        nextDirectionID_;
    Color nextColor_;

    public Node obj_ { get; private set; }

    /// <summary>It is on the stage.</summary>
    public bool useFlag_ { get; private set; }
    public int nowCharaID_ { get; private set; }
    public int nowSpineID_ { get; private set; }
    public int nowCoordID_ { get; private set; }
    public bool fadeInFlag_ { get; private set; }
    public bool fadeOutFlag_ { get; private set; }

    /// <summary>It leaves the stage when it has faded out.</summary>
    public bool eraseFlag_ { get; private set; }

    /// <summary>The icon that is shown, or -1.</summary>
    public int nowEmoconID_ { get; private set; } = NoEmocon;

    /// <summary>Binds the figure to an instance of the template. It comes before anything else.</summary>
    /// <param name="emoconOffsetY">When not 0, each icon's height, in units of the icons' offset.</param>
    /// <param name="emoconOffsetZ">When not 0, each icon's depth.</param>
    public void SetObject(SvrAssetManager assets, Node obj, float emoconOffsetY = 0, float emoconOffsetZ = 0)
    {
        (svrAssetManager_, obj_) = (assets, obj);
        baseSprite_ = obj.Get<Graphic>("CharaBase");
        defaultBaseSpritePos_ = baseSprite_.Node.LocalPosition;
        (shadowSprite_, dirArrowSprite_, emoconGroup) = (
            obj.Get<Graphic>("CharaShadow"),
            obj.Get("CharaDirArrow"),
            obj.Get("CharaBase/CharaEmocon")
        );
        for (int k = 0; k < Emocons; k++)
        {
            var icon = emoconObjects_[emoconExchange_[k]] = emoconGroup.Get($"ef_mc_mark{k:00}_1");
            // Our marks stand at the head's height: the offset is taken from there, where in place of it they would
            // sit at the feet.
            if (emoconOffsetY != 0)
                icon.LocalPosition = icon.LocalPosition with { Y = EmoconPlace.Y + emoconOffsetY * EmoconUnit };
            if (emoconOffsetZ != 0)
                icon.LocalPosition = icon.LocalPosition with { Z = emoconOffsetZ };
            icon.SetActive(false);
        }
        fader = new(Paint) { Alpha = 1 };
        Place(Vector2.Zero);
    }

    public void SetChara(
        int charaId,
        int spineId,
        int faceId,
        int costume,
        int directionId,
        float x,
        float y,
        bool depthFollowsX
    )
    {
        (nowCharaID_, nowSpineID_, nowExpressionFaceID_, nowCoordID_, isZDependentOnX_) = (
            charaId,
            spineId,
            faceId,
            costume,
            depthFollowsX
        );
        (nowMotionID_, nextMotionID1_, nextMotionID2_, motionTimer_) = (
            MOTION_TYPE_DEFAULT_STAND,
            MOTION_TYPE_DEFAULT_STAND,
            MOTION_TYPE_DEFAULT_STAND,
            0
        );
        (isReservationTurnFlag_, isReservationMoveFlag_, isTalk_, footStep_) = (false, false, false, "");
        (dirLeftFlag_, nowFaceID_, useFlag_, eraseFlag_) = (true, NoFace, true, false);
        obj_.SetActive(true);
        SetColor(Color.White);
        mouthTimeLeft = 0;
        SetPos(x, y);
        depth_ = DepthOf(nowPosition_);
        Place(Vector2.Zero);
        // Only the id: the facing angle and the arrow keep their values.
        nowDirectionID_ = directionId;
    }

    /// <summary>Puts the figure back on the stage, at rest.</summary>
    public void Enter(float x, float y, int directionId)
    {
        (useFlag_, eraseFlag_, fadeInFlag_, fadeOutFlag_) = (true, false, false, false);
        obj_.SetActive(true);
        SetPos(x, y);
        SetDirection(directionId);
    }

    /// <summary>Keeps a change for the owner to apply.</summary>
    public void SetChange(int charaId, int expressionFaceId, int costume, int directionId, Color color) =>
        (isNextFlag_, nextCharaID_, nextExpressionFaceID_, nextCoordID_, nextDirectionID_, nextColor_) = (
            true,
            charaId,
            expressionFaceId,
            costume,
            directionId,
            color
        );

    /// <summary>Brings whatever is under way to its end at once: the walk, the turn, the shaking and the fades.</summary>
    public void CompulsionFinish()
    {
        if (isMoveFlag_)
        {
            SetPos(targetPosition_.X, targetPosition_.Y);
            Arrive();
        }
        if (isTurnFlag_)
            (isTurnFlag_, nowDirectionID_) = (false, Face(targetDirection_));
        StopShake();
        Place(Vector2.Zero);
        if (fadeInFlag_)
            (fadeInFlag_, fader.Alpha) = (false, 1);
        if (!fadeOutFlag_)
            return;
        (fadeOutFlag_, fader.Alpha) = (false, 0);
        if (eraseFlag_)
            EraseChara();
    }

    /// <summary>Builds the jointed figure anew.</summary>
    /// <param name="costume">Negative for the one that is set.</param>
    public void Load(int costume, float scale)
    {
        Release();
        spine_ =
            costume < 0
                ? SpineControl.Create(obj_, nowSpineID_, nowCoordID_)
                : SpineControl.CreateCostume(obj_, nowSpineID_, nowCoordID_ = costume);
        spine_.m_Transform.LocalScale = new(scale / UsualScale);
        obj_.Get("CharaBase").MoveToFront();
        Mirror();
        Paint(fader.Alpha);
        SetSpinePlay(
            BodyMotions.GetMotionName(MOTION_TYPE_DEFAULT_STAND),
            eye: false,
            mouth: false,
            reset: true,
            range: false,
            loop: true,
            UsualBlend
        );
    }

    public void Release()
    {
        spine_?.Release();
        spine_ = null;
    }

    /// <returns>Whether it is another costume, which shows after the next <see cref="Load"/>.</returns>
    public bool SetCoord(int costume)
    {
        bool changes = costume != nowCoordID_;
        nowCoordID_ = costume;
        return changes;
    }

    /// <summary>Tints the base at once; its alpha dims the figure from the next <see cref="SetAlpha"/> on.</summary>
    public void SetColor(Color color) => baseSprite_.Color = nowColor_ = color;

    public void SetAlpha(float alpha) => fader.Alpha = alpha;

    public void SetFadeIn(float seconds) =>
        (fadeInFlag_, fadeOutFlag_, fadeTime_, fader.Alpha) = (true, false, seconds, 0);

    public void SetFadeOut(float seconds) =>
        (fadeInFlag_, fadeOutFlag_, fadeTime_, fader.Alpha) = (false, true, seconds, 1);

    public void SetReservationErase() => eraseFlag_ = true;

    public void SetFadeInFlag(bool flag) => fadeInFlag_ = flag;

    public void SetFadeOutFlag(bool flag) => fadeOutFlag_ = flag;

    public void SetUseFlag(bool flag) => useFlag_ = flag;

    public void SetIsInterpolationOff(bool flag) => IsInterpolationOff = flag;

    public void EraseChara()
    {
        (useFlag_, eraseFlag_) = (false, false);
        obj_.SetActive(false);
    }

    public void SetShadow(bool shown)
    {
        if (shadowSprite_.Node.ActiveSelf != shown)
            shadowSprite_.Node.SetActive(shown);
    }

    public void SetEmoconOffset(float y) => emoconGroup.At(0, y * EmoconUnit);

    /// <summary>An unknown id shows no new icon.</summary>
    /// <param name="loop">The icon's motion repeats; else it plays once. Either way the icon is on until erased.</param>
    public void SetEmocon(int iconId, bool loop)
    {
        (isEmoconEndFlag_, isEmoconFlag_, emoconTimer_) = (false, true, 0);
        (emoconTimeSt_, emoconTimeLp_, emoconTimeEd_, emoconState_) = (0.1f, 0.5f, 0.1f, EMOCON_STATE_ST);
        if (iconId is < 0 or >= Emocons)
            return;
        HideEmocons();
        emoconObjects_[iconId].SetActive(true);
        EmoconPlay(emoconObjects_[iconId], loop);
        nowEmoconID_ = iconId;
    }

    /// <summary>Starts an icon's motion over.</summary>
    public void EmoconPlay(Node icon, bool loop)
    {
        if (icon.Find<Animator>("Particle System") is not { } effect)
            return;
        var mark = effect.Node.Find<Animator>("Particle System (1)");
        if (mark is not null)
        {
            var motion = mark.States.First(state => state != Spent);
            // Set both ways: an icon once played single would otherwise never loop again when asked to.
            motion = motion with { Loops = loop, Next = loop ? null : Spent.Name };
            mark.States = [motion, Spent];
            mark.Node.SetActive(true);
        }
        effect.Play(effect.States[0].Name);
        mark?.Play(mark.States[0].Name);
    }

    public void EraseEmocon() => isEmoconEndFlag_ |= isEmoconFlag_;

    /// <param name="blend">Seconds in which one motion gives way to the next.</param>
    public void Update(float step, float blend)
    {
        UpdateMove(step);
        UpdateTurn(step);
        MirrorByDirection();
        UpdateShake(step);
        UpdateEmocon();
        UpdateMotion(step, blend);
        UpdateFootsteps();
        UpdateMouth(step);

        if (fadeInFlag_)
            fadeInFlag_ = !fader.Approach(1, step, fadeTime_);
        if (!fadeOutFlag_ || !fader.Approach(0, step, fadeTime_))
            return;
        fadeOutFlag_ = false;
        if (eraseFlag_)
            EraseChara();
    }

    void UpdateEmocon()
    {
        if (!isEmoconFlag_)
            return;
        switch (emoconState_)
        {
            case EMOCON_STATE_ST:
                emoconState_ = EMOCON_STATE_LP;
                break;
            case EMOCON_STATE_LP when isEmoconEndFlag_:
                emoconState_ = EMOCON_STATE_ED;
                break;
            case EMOCON_STATE_ED:
                HideEmocons();
                (isEmoconFlag_, nowEmoconID_) = (false, NoEmocon);
                break;
        }
    }

    void HideEmocons() => Array.ForEach(emoconObjects_, icon => icon.SetActive(false));

    void Paint(float alpha)
    {
        spine_?.m_Spine.SetAlpha(alpha * nowColor_.A);
        baseSprite_.Color = nowColor_.WithAlpha(alpha * nowColor_.A);
        shadowSprite_.Alpha = ShadowAlpha * alpha;
    }

    [Template(TemplatePath)]
    static Node Template() =>
        new Node(
            nameof(StoryMiniChara),
            Kit.Box(
                    "CharaShadow",
                    new()
                    {
                        Fill = Color.Black.WithAlpha(0.4f),
                        FillEnd = Color.Clear,
                        Gradient = GradientDirection.Outward,
                    }
                )
                .Sized(150, 36),
            Kit.Icon("CharaDirArrow", "up", 48).Hidden(),
            new Node("CharaBase", new Node("CharaEmocon", Enumerable.Range(0, Emocons).Select(EmoconMark)))
                .With(
                    // Drawn before the figure and its shadow, though its icons come after them in the tree.
                    new Shape
                    {
                        Style = new()
                        {
                            Fill = Color.White.WithAlpha(0.35f),
                            FillEnd = Color.Clear,
                            Gradient = GradientDirection.Outward,
                        },
                        SortingOrder = -1,
                    }
                )
                .Sized(180, 48)
        ).With(new SortingGroup { SortingOrder = SortingOrder });

    /// <summary>Mark k shows icon id <c>emoconExchange_</c>[k]: its motion, and within it the mark's own.</summary>
    static Node EmoconMark(int k)
    {
        var effect = EmotionIcons.Make((StoryEmocon.EmoconType)emoconExchange_[k]);
        effect.Name = "Particle System";
        effect.Get("Particle System").Name = "Particle System (1)";
        return new Node($"ef_mc_mark{k:00}_1", effect).At(EmoconPlace.X, EmoconPlace.Y).Scaled(0.7f).Hidden();
    }
}
