/*
 * Builds the node tree of the title scene: two cameras and one canvas each for the background, the
 * title screen, the logo sequence and the dialogs. The rest of the class finds these nodes by
 * path, so the names given here are a contract with those lookups. The title screen and the logo
 * canvas start hidden; LogoStep shows and hides the logos, and OpenTitle turns the title screen
 * on. The smaller methods each return one piece of the tree, and Logo is used twice, on the title
 * screen and on a logo panel.
 */
namespace KelvApp;

public sealed partial class Title
{
    /// <summary>
    /// One node under this path carries the picture, the VideoPlayer and the Button, so CueMovie,
    /// OnSceneCreate and InitTitle all look it up here for different components.
    /// </summary>
    const string MoviePath = "BgCanvas/Movie";
    const string DLGCameraPath = "Camera/DLGCamera";
    const string DLGBackgroundPath = "DLGCanvas/Background";
    const string DebugPath = "UICanvas/Safe/Debug";

    /// <summary>
    /// The still sits behind the movie and shows when CueMovie's failure handler clears the movie's
    /// texture. The movie's Button is what starts the game: InitTitle binds it, so the node has to
    /// keep catching taps. DLGCanvas itself is not hidden, which is why InitDialog switches its
    /// backdrop off separately.
    /// </summary>
    [SceneTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(Kit.UICamera, 0),
            Kit.Camera(DLGCameraPath, 1),
            Kit.Canvas(
                "BgCanvas",
                Kit.UICamera,
                Kit.Picture("Still", "title/harbour", Screen.Width, Screen.Height),
                Kit.Photo("Movie", Screen.Width, Screen.Height)
                    .Catching()
                    .With(new VideoPlayer { Loop = true }, new Button())
            ),
            Kit.Canvas("UICanvas", Kit.UICamera, Foreground()).Hidden(),
            Kit.Canvas(
                    "LogoCanvas",
                    Kit.UICamera,
                    Caution(),
                    GameLogoPanel(),
                    MakerLogoPanel(),
                    Kit.TouchArea("Button").With<Button>()
                )
                .Hidden(),
            Kit.Canvas(
                "DLGCanvas",
                DLGCameraPath,
                OverlayDialog.Backdrop(),
                OverlayDialog.Question("Start_Error", "エラー", "ゲームを開始できませんでした。\nもう一度試しますか？")
            )
        );

    /// <summary>
    /// Everything here hangs under "Safe", so lookups read "UICanvas/Safe/...". The prompt is only
    /// a picture; the tap it asks for is taken by the movie's Button. The debug column is 496 high,
    /// which holds nine rows: 9 × 48 plus 8 gaps of 8. A tenth row would need 552.
    /// </summary>
    static Node Foreground() =>
        Kit.Group(
            "Safe",
            Kit.Box("Shade", new() { Fill = Theme.Ink.WithAlpha(0), FillEnd = Theme.Ink.WithAlpha(0.7f) })
                .AcrossBottom(176),
            Logo().AtTop(24),
            Prompt().AtBottom(84),
            Kit.Caption("Copyright", "© Tolvane").Tinted(Theme.Paper).Sized(320, 28).AtBottom(24),
            Footnote("ShowIDText").AtBottomLeft(24, 50),
            Footnote("VersionText").AtBottomLeft(24, 24),
            Kit.Button("MenuButton", ButtonLook.Dark, ink =>
                    [
                        Kit.Icon("Icon", "menu", 28).Tinted(Theme.GoldLight).AtLeft(24),
                        Kit.Label("Text", "メニュー", 22).Bold().Tinted(ink).Inset(left: 56, right: 16),
                    ]
                )
                .Sized(184, 64)
                .AtBottomRight(24, 24),
            Kit.Grid(
                    "Debug",
                    columns: 1,
                    cell: new(240, 48),
                    gap: 8,
                    [
                        .. DebugButtons.Select(button => Kit.Button(button.Name, button.Label, ButtonLook.Dark)),
                        Kit.Button("DebugHideButton", "隠す", ButtonLook.Quiet),
                    ]
                )
                .Sized(240, 496)
                .AtTopRight(24, 96)
                .Hidden(),
            Kit.IconButton("DebugOnButton", "gear", ButtonLook.Dark).AtTopRight(24, 24)
        );

    /// <summary>
    /// Each call builds a fresh tree with its own Animator, so the title screen and the logo panel
    /// can both hold one. The names passed to Twinkle must match those passed to Glint, since the
    /// tracks address their targets by name.
    /// </summary>
    static Node Logo()
    {
        static Node Glint(string name, float size, float x, float y) => Kit.Icon(name, "sparkle", size).At(x, y);
        // The glint grows from 0 to full size in 0.5 s and is gone 1.2 s after its start. Glint3
        // starts at 3.4 and ends at 4.6, inside the 5 s clip, so the loop restarts with every
        // glint at scale 0 and nothing jumps.
        static Track Twinkle(string name, float at) =>
            Track.Scale(name, (at, 0), (at + 0.5f, 1, Ease.Out), (at + 1.2f, 0, Ease.InOut));

        return Kit.Area(
                "Logo",
                600,
                320,
                Kit.Picture("Letters", "title/logo", 600, 280).AtTop(0),
                Kit.Box(
                        "Subtitle",
                        Theme.Pill with
                        {
                            Fill = Theme.Ink,
                        },
                        Spaced(Kit.Label("Text", "灯ノ浦ユースオーケストラ", 22), 6)
                            .Bold()
                            .Tinted(Theme.GoldLight)
                            .Fill()
                    )
                    .Sized(400, 40)
                    .AtBottom(8),
                Glint("Glint1", 52, -72, 122),
                Glint("Glint2", 40, 216, 64),
                Glint("Glint3", 32, -222, -36)
            )
            .With(
                new Animator(
                    new Clip("Loop", Twinkle("Glint1", 0.6f), Twinkle("Glint2", 2), Twinkle("Glint3", 3.4f))
                    {
                        Length = 5,
                        Loops = true,
                    }
                )
            );
    }

    /// <summary>
    /// The pulse sits on the label, not on the picture that holds it, so only the text is animated.
    /// </summary>
    static Node Prompt() =>
        Kit.Picture("Prompt", "title/prompt", 720, 60)
            .Holding(
                Spaced(Kit.Label("Text", "TAP TO START", 28), 8)
                    .Bold()
                    .Tinted(Color.White)
                    .Fill()
                    .With(new Animator(Motions.Pulse))
            );

    /// <summary>
    /// Created without text; OnStart fills VersionText and UpdateShowID fills ShowIDText.
    /// </summary>
    static Node Footnote(string name) => Kit.Caption(name).Tinted(Theme.Paper).Aligned(Alignment.Left).Sized(360, 28);

    /// <summary>
    /// Needs a node with a Text component, and returns the node so that calls can be chained.
    /// </summary>
    static Node Spaced(Node label, float gap) => label.Set<Text>(text => text.LetterSpacing = gap);

    /// <summary>
    /// The panel's name must match its entry in Logos, where LogoStep finds it and its timing.
    /// </summary>
    static Node Caution()
    {
        // The text begins 72 from the left, leaving 32 beside the 40 wide icon. The rows share the
        // name "Advice", so a path cannot tell them apart.
        static Node Advice(string symbol, string text) =>
            Kit.Area(
                "Advice",
                800,
                72,
                Kit.Icon("Icon", symbol, 40).Tinted(Theme.Gold).AtLeft(0),
                Kit.Label("Text", text).Aligned(Alignment.Left).Inset(left: 72)
            );

        return Paper(
            "LogoCautionBack",
            Spaced(Kit.Heading("Heading", "開演の前に"), 8).Sized(600, 56).At(0, 210),
            Kit.Rule(480).At(0, 164),
            Kit.Column(
                    "Notes",
                    24,
                    Advice("book", "この物語はフィクションです。\n実在の人物・団体・出来事とは関係ありません。"),
                    Advice(
                        "eye",
                        "部屋を明るくし、画面から離れてお楽しみください。\n長く遊ぶときは、ときどき休憩をはさみましょう。"
                    ),
                    Advice("speaker", "音楽とボイスが流れます。\nまわりに気を配り、音量を調節してください。")
                )
                .Sized(800, 280)
                .At(72, -24)
        );
    }

    /// <summary>
    /// At 1.2 the 600 by 320 logo covers 720 by 384.
    /// </summary>
    static Node GameLogoPanel() => Kit.Night("LogoApBack", Logo().Scaled(1.2f)).Hidden();

    static Node MakerLogoPanel() => Paper("LogoVarlenBack", Kit.Picture("Logo", "title/maker", 640, 320));

    /// <summary>
    /// Panels start hidden because LogoStep turns on one at a time, just before its fade-in.
    /// </summary>
    static Node Paper(string name, params IEnumerable<Node?> content) =>
        Kit.Box(name, Theme.Flat(Theme.Paper), content).Fill().Hidden();
}
