namespace KelvApp;

// The clerk: her portrait slides and fades in beside the goods with the screen, speaks with her lines and leaves with it.
public sealed partial class ShopTop
{
    const float ClerkSlide = 120;
    const float ClerkFadeSeconds = 0.4f;

    /// <summary>The fade object's "In" and "Out" move it and key its depth as her opacity in 0..255.</summary>
    static readonly Clip[] ClerkFade =
    [
        new("Default", Track.X("", (0, -ClerkSlide)), Depth((0, 0))) { Length = 1 },
        new(
            "In",
            Track.X("", (0, -ClerkSlide), (ClerkFadeSeconds, 0, Ease.Out)),
            Depth((0, 0), (ClerkFadeSeconds, 255))
        ),
        new(
            "Out",
            Track.X("", (0, 0), (ClerkFadeSeconds, -ClerkSlide, Ease.In)),
            Depth((0, 255), (ClerkFadeSeconds, 0))
        ),
    ];

    static Track Depth(params Key[] keys) =>
        new("", static (node, z) => node.LocalPosition = node.LocalPosition with { Z = z }, keys);

    readonly StoryCharacter StoryCharacter_ = new();
    Animator StoryWuAnim => Get<Animator>("UICanvas/CharaRect/WuFade");
    Node StoryWuAnimObjRtf => Get("UICanvas/CharaRect/WuFade");
    Node StoryCharacterRtf_ => Get("UICanvas/CharaRect/NewStoryChara");
    Animator RightFukidasi => MainCanvas.Get<Animator>("SafeLeftButtom/CharaLine");
    Vector3 StoryWuAnimInitPos;
    WuFadeType StoryWuAnimFlag = WuFadeType.NONE;
    float StoryWuAnimtime;

    static Node ClerkTemplate() =>
        Kit.Group(
            "CharaRect",
            Kit.Area("WuFade", 0, 0).With(new Animator(ClerkFade)),
            Kit.Area("NewStoryChara", 0, 0).AtBottomLeft(170, 0).Scaled(0.62f),
            // Over her figure, below the goods and her balloon, so that a tap on her makes her speak.
            Kit.PlainButton("CharaButton")
                .Sized(ClerkTapWidth, ClerkTapHeight)
                .AtBottomLeft(ClerkTapLeft, ClerkTapBottom)
        );

    // Her figure between the footer and her hair ribbon, left of the goods.
    const float ClerkTapLeft = 60,
        ClerkTapBottom = 90,
        ClerkTapWidth = 220,
        ClerkTapHeight = 470;

    /// <summary>The tap area over the clerk; a template without it leaves her silent to taps.</summary>
    QRWCommonButton? CharaButton => Find<QRWCommonButton>("UICanvas/CharaRect/CharaButton");

    void InitClerk() =>
        StoryCharacter_.SetGameObject(ShopCharaAsset, StoryCharacterRtf_, StoryCharacter.RENDER_TYPE_RAWIMAGE);

    IEnumerator LoadClerk() => StoryCharacter_.LoadWU(ClerkPortrait, 0);

    /// <summary>Starts her fade in or out; the portrait follows the fade object until it is over.</summary>
    void PlayClerk(WuFadeType fade)
    {
        if (StoryWuAnimFlag == WuFadeType.NONE)
            StoryWuAnimInitPos = StoryCharacterRtf_.LocalPosition;
        (StoryWuAnimFlag, StoryWuAnimtime) = (fade, 0);
        StoryWuAnim.Play(fade == WuFadeType.IN ? "In" : "Out");
        RightFukidasi.Play(fade == WuFadeType.IN ? "In" : "Out");
    }

    protected override void OnUpdate()
    {
        ShowDiagnostics();
        if (StoryCharacter_.baseObject_ is null || !DoesNesviAppear())
            return;
        StoryCharacter_.Update();
        StoryCharacter_.SetVoice(Sound.Get().GetVoiceAudioSource(0));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (StoryWuAnimFlag == WuFadeType.NONE)
            return;
        StoryWuAnimtime += App.Time.DeltaTime;
        StoryCharacterRtf_.LocalPosition = StoryWuAnimInitPos with
        {
            X = StoryWuAnimInitPos.X + StoryWuAnimObjRtf.LocalPosition.X,
        };
        StoryCharacter_.SetColorFront(Color.White.WithAlpha(Util.Normalize255(StoryWuAnimObjRtf.LocalPosition.Z)));
    }
}
