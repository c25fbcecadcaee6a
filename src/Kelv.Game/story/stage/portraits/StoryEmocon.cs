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

    bool isFinish_;

    public EmoconType type_ { get; private set; }

    /// <summary>The icon shown; it is made when it is asked for.</summary>
    public Node? activeEmocon_ { get; private set; }

    public static Node Template() =>
        new Node("StoryEmocon").With(new StoryEmocon(), new SortingGroup { SortingOrder = 1 });

    public void Set(EmoconType type, Vector3 place)
    {
        End2();
        // A script may name a pattern past the last icon; there is no icon to show for it.
        if (!Enum.IsDefined(type))
            return;
        type_ = type;
        Node.LocalPosition =
            place + new Vector3(0, Node.Parent!.Height / 2, 0) + MasterData.Get().mStoryEmoconData.GetPos((int)type);
        activeEmocon_ = EmotionIcons.Make(type).At(160, 8).Spawn(Node);
    }

    /// <summary>The icon goes in the next frame.</summary>
    public void End() => isFinish_ = true;

    /// <summary>The icon goes at once.</summary>
    public void End2()
    {
        activeEmocon_?.DestroyNow();
        (activeEmocon_, isFinish_) = (null, false);
    }

    protected override void OnUpdate()
    {
        if (isFinish_)
            End2();
    }
}
