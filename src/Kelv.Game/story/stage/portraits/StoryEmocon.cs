namespace KelvApp;

/// <summary>The emotion icon beside a portrait's head. The icons animate themselves.</summary>
public sealed class StoryEmocon : Component
{
    public enum EmoconType
    {
        EMOCON_FLOWER,
        EMOCON_MERRY,
        EMOCON_SURPISE,
        EMOCON_NOTE,
        EMOCON_SWEAT,
        EMOCON_GLOOMY,
        EMOCON_SHOCK,
        EMOCON_NOTICE,
        EMOCON_QUESTION,
        EMOCON_STROKE,
        EMOCON_HEART,
        EMOCON_ANGER,
        EMOCON_HASTY,
        EMOCON_SIGH,
        EMOCON_SILENCE,
        EMOCON_SURPRISE_BALLOON,
        EMOCON_HEART_BALLOON,

        /// <summary>A balloon with someone's face in it.</summary>
        EMOCON_CHARA_BALOON,
    }

    const int Types = (int)EmoconType.EMOCON_CHARA_BALOON + 1;

    SubEvent? scene_;
    bool isActive_,
        isFinish_;
    bool isLoop_ = true;
    float timer_;

    public EmoconType type_ { get; private set; }

    /// <summary>The icon shown, one of the icon objects.</summary>
    public Node? activeEmocon_ { get; private set; }

    Node[] emoconObjects_ => [.. Node.Children];

    public static Node Template() =>
        new Node(
            "StoryEmocon",
            Enumerable.Range(0, Types).Select(type => EmotionIcons.Make((EmoconType)type).At(160, 8).Hidden())
        ).With(new StoryEmocon(), new SortingGroup { SortingOrder = 1 });

    /// <summary>Binds the icon to the story whose clock it keeps; without one it keeps the frame time.</summary>
    public void Init(SubEvent? scene) => scene_ = scene;

    /// <param name="loop">The icon goes on until it is ended.</param>
    public void Set(EmoconType type, Vector3 place, bool loop)
    {
        End2();
        (type_, isLoop_, timer_, isActive_, isFinish_) = (type, loop, 0, true, false);
        // A script may name a pattern past the last icon; there is no icon to show for it.
        if (!Enum.IsDefined(type))
            return;
        Node.LocalPosition =
            place + new Vector3(0, Node.Parent!.Height / 2, 0) + MasterData.Get().mStoryEmoconData.GetPos((int)type);
        HideAll();
        activeEmocon_ = emoconObjects_[(int)type];
        activeEmocon_.SetActive(true);
        // Shown again, an icon pops up and moves from the start.
        foreach (var animator in activeEmocon_.AllBelow<Animator>())
            animator.Play(animator.States[0].Name);
    }

    /// <summary>The icon goes in the next frame.</summary>
    public void End() => (isFinish_, timer_) = (true, 0);

    /// <summary>The icon goes at once.</summary>
    public void End2()
    {
        HideAll();
        (activeEmocon_, isActive_) = (null, false);
    }

    protected override void OnUpdate()
    {
        if (!isActive_)
            return;
        timer_ += scene_?.GetTime() ?? App.Time.DeltaTime;
        if (isFinish_)
            End2();
    }

    void HideAll() => Array.ForEach(emoconObjects_, icon => icon.SetActive(false));
}
