namespace KelvApp;

public sealed partial class Root
{
    // Over every screen, but under a dialog that was brought to the front: an error must show through a fade.
    const float OverlayDepth = 96;
    const float TapEffectDepth = 500;
    const string OutDepth = "OutDepth";
    const float WipeSeconds = 0.45f;

    // Above the footer bar and its 16 units of air: in the corner the busy signs covered the menu tab at every server
    // call, and the loading sign a window's OK button in the bottom right corner as it faded.
    const float SignBottom = 92 + 16;

    /// <summary>
    /// The icons and marks of the template, decoded beside the window as the game starts (<see cref="Game.ReadAhead"/>):
    /// decoded in the first step, the first of them with the decoder's own start, they took some 10 ms of it.
    /// </summary>
    internal static readonly string[] SmallPictures =
    [
        "ui/icon/note",
        "ui/ornament/bus",
        "ui/ornament/staff",
        "ui/ornament/corner",
        "ui/icon/trophy",
    ];

    [SceneTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera("BackCamera", -100).Tagged(OutDepth).Set<Camera>(camera => camera.ClearColor = Theme.Ink),
                Kit.Camera("UICamera", OverlayDepth).Tagged(OutDepth),
                Kit.Camera("SwipeCamera", TapEffectDepth).Tagged(OutDepth),
                Kit.Canvas("TapEffect", "SwipeCamera"),
                Kit.Canvas(
                    "UICanvas",
                    "UICamera",
                    Wipe().Hidden(),
                    Kit.Solid("Fade", Color.Black).Fill().Catching(),
                    Kit.Night("Loading", ShortLoad.Template("Load", "読み込み中", SignBottom))
                        .Catching()
                        .With<CanvasGroup>()
                        .Hidden(),
                    ShortLoad
                        .Template("LoadEffectConnect", "通信中", SignBottom)
                        .With(new Image { CatchesPointer = true })
                        .Hidden(),
                    LoadingWindow.Small("loading_short", "ダウンロード中").Hidden(),
                    Toaster("Toaster", "trophy"),
                    Readout("Debug/Fps").Sized(160, 64).AtTopLeft(8, 8),
                    Readout("Debug/SoundList").Sized(480, 0).AtTopLeft(8, 80)
                ),
                Templates.Get("Root/Sound").Build(),
                new Node("MaterialData").With<MaterialData>()
            )
            .With<FrameRateCounter>()
            .With<IAPManager>()
            .With<AppsFlyerManager>()
            .With<SignInWithApple>()
            .With<SignInWithAppleIF>();

    /// <summary>Two curtains that meet in the middle.</summary>
    static Node Wipe()
    {
        const float half = Screen.Width / 2f;

        static Clip Draw(string state, float from, float to) =>
            new(
                state,
                Track.X("Left", (0, -from), (WipeSeconds, -to, Ease.InOut)),
                Track.X("Right", (0, from), (WipeSeconds, to, Ease.InOut))
            );

        static Node Curtain(string name) => Kit.Box(name, Theme.Band).Sized(half, Screen.Height);

        return Kit.TouchArea("Wipe")
            .Holding(
                Curtain("Left").AtLeft(0).Holding(Kit.Solid("Hem", Theme.Gold).DownRight(3)),
                Curtain("Right").AtRight(0).Holding(Kit.Solid("Hem", Theme.Gold).DownLeft(3))
            )
            .With(new Animator(Draw("Closed", 0, 0), Draw("WipeIn", half, 0), Draw("WipeOut", 0, half)));
    }

    static Node Toaster(string name, string icon) =>
        Kit.Group(
                name,
                Kit.Box(
                        "parts_var9_banabase",
                        Theme.Plate with
                        {
                            Fill = Theme.Ink,
                        },
                        Kit.Icon("Icon", icon, 44).Tinted(Theme.GoldLight).AtLeft(24),
                        Kit.Label("Text").Tinted(Theme.Paper).Inset(left: 84, right: 24)
                    )
                    .Sized(600, 88)
                    .AtTop(96)
            )
            .Opening(Motions.Toast);

    static Node Readout(string name) =>
        Kit.Box(
                name,
                Theme.Plate,
                Kit.Caption("Text").Tinted(Theme.Paper).Aligned(Alignment.TopLeft).Fill(SoundListPadding / 2)
            )
            .Hidden();
}
