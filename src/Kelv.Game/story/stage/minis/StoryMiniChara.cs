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

    const float ShadowAlpha = 0.6f;
    const int NoEmocon = -1;
    const float SingleEmoconSeconds = 1.4f;

    /// <summary>Screen units to a unit of the icons' offset.</summary>
    const float EmoconUnit = 110;

    SvrAssetManager svrAssetManager_;
    Graphic shadowSprite_;
    Node dirArrowSprite_,
        emoconGroup;
    Fader fader;
    SpineControl? spine_;
    Color nowColor_ = Color.White;
    float fadeTime_;
    float emoconTimeLeft;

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
    public void SetObject(SvrAssetManager assets, Node obj, float emoconOffsetY = 0)
    {
        (svrAssetManager_, obj_) = (assets, obj);
        (shadowSprite_, dirArrowSprite_, emoconGroup) = (
            obj.Get<Graphic>("CharaShadow"),
            obj.Get("CharaDirArrow"),
            obj.Get("CharaBase/CharaEmocon")
        );
        fader = new(Paint) { Alpha = 1 };
        SetEmoconOffset(emoconOffsetY);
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
        SetColor(Color.White);
        StopVoice();
        Enter(x, y, directionId);
        depth_ = DepthOf(nowPosition_);
        Place(Vector2.Zero);
    }

    /// <summary>Puts the figure on the stage, or back on it, at rest.</summary>
    public void Enter(float x, float y, int directionId)
    {
        (useFlag_, eraseFlag_, fadeInFlag_, fadeOutFlag_) = (true, false, false, false);
        obj_.SetActive(true);
        SetPos(x, y);
        // The facing angle follows the id too: a figure placed facing west then turns from west.
        SetDirection(directionId);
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

    /// <summary>Of the colour only the alpha shows: it dims whatever <see cref="SetAlpha"/> gives.</summary>
    public void SetColor(Color color)
    {
        nowColor_ = color;
        Paint(fader.Alpha);
    }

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

    public void SetShadow(bool shown) => shadowSprite_.Node.SetActive(shown);

    public void SetEmoconOffset(float y) => emoconGroup.At(0, y * EmoconUnit);

    /// <summary>An unknown id shows no new icon.</summary>
    /// <param name="loop">The icon stays until it is erased.</param>
    public void SetEmocon(int iconId, bool loop)
    {
        // Our icons animate without end, so a single icon is taken down after one play of its animation.
        emoconTimeLeft = loop ? float.PositiveInfinity : SingleEmoconSeconds;
        if (iconId is < 0 or >= (int)StoryEmocon.EmoconType.EMOCON_CHARA_BALOON)
            return;
        nowEmoconID_ = iconId;
        emoconGroup.DestroyChildren();
        new Node("Icon", EmotionIcons.Make((StoryEmocon.EmoconType)iconId)).At(84, 244).Scaled(0.7f).Spawn(emoconGroup);
    }

    public void EraseEmocon() => emoconTimeLeft = 0;

    /// <param name="blend">Seconds in which one motion gives way to the next.</param>
    public void Update(float step, float blend)
    {
        UpdateMove(step);
        UpdateTurn(step);
        UpdateShake(step);
        UpdateEmocon(step);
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

    void UpdateEmocon(float step)
    {
        if (nowEmoconID_ == NoEmocon || (emoconTimeLeft -= step) > 0)
            return;
        emoconGroup.DestroyChildren();
        nowEmoconID_ = NoEmocon;
    }

    void Paint(float alpha)
    {
        spine_?.m_Spine.SetAlpha(alpha * nowColor_.A);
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
            new Node("CharaBase", new Node("CharaEmocon"))
        ).With(new SortingGroup { SortingOrder = SortingOrder });
}
