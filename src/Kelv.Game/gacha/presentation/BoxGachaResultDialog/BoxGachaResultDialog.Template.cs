namespace KelvApp;

// One large prize, ten in two rows, or a list of prizes summed, each in a window over a dimmed screen.
public sealed partial class BoxGachaResultDialog
{
    const float PrizeIcon = 140;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/EFCamera", 2),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                Kit.TouchArea("FullScreenButton"),
                Kit.Group(
                    "RectMask",
                    Layout("BoxGachaResultSingle", 520, Kit.Area("BoxGachaResult", 200, 200, Icons(1, 200)).At(0, 30)),
                    Layout(
                        "BoxGachaResult",
                        620,
                        Kit.Grid("BoxGachaResult", 5, new(PrizeIcon, PrizeIcon), 28, Icons(10, PrizeIcon))
                            .Sized(5 * PrizeIcon + 4 * 28, 2 * PrizeIcon + 28)
                            .At(0, 40)
                    ),
                    Layout(
                        "BoxGachaResultList",
                        600,
                        Kit.List("ScrollV/ScrollV", Row, gap: 8).Inset(40, 84, 40, 190).Recessed()
                    )
                )
            ),
            Kit.Canvas("EFCanvas", "Camera/EFCamera")
        );

    static Node Layout(string name, float height, Node content) =>
        Kit.Group(
                name,
                Kit.Window(
                    "window_011",
                    1000,
                    height,
                    Kit.Title("label/txt_Title", "抽選結果"),
                    content,
                    Kit.Caption("txt_Info").Tinted(Theme.Quiet).Squeezed().AcrossBottom(52, 108, 40),
                    Kit.Ok(look: ButtonLook.Quiet).AsCancel(),
                    Kit.Area(
                            "Btn_Again",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            Kit.Button("button_037_normal", "もう一度", ButtonLook.Primary, "txt_Again_{0}").Fill()
                        )
                        .AsOk(),
                    Kit.Ok("Btn_OK_2").AsOnlyButton()
                )
            )
            .Hidden();

    static IEnumerable<Node> Icons(int count, float size)
    {
        for (int i = 1; i <= count; i++)
            yield return Kit.Area(
                    $"BoxGachaResultIcon_{i}",
                    size,
                    size,
                    Kit.Area(
                            "IconButton",
                            size,
                            size,
                            Kit.Group("Button", Kit.Box("Tile", Theme.Glossy(Theme.Inset, size / 8)).Fill()),
                            Kit.Photo("Icon", 0, 0).Fill(size / 12),
                            GachaResultDialog.ResultFrame(),
                            new Node(
                                "ef_gacha_normal",
                                new Node("Particle System").With(
                                    new ParticleEmitter
                                    {
                                        PlaysWhenShown = false,
                                        Style = Theme.Glints with
                                        {
                                            Duration = 0.1f,
                                            PerSecond = 0,
                                            Burst = 10,
                                            Lifetime = (0.4f, 0.7f),
                                            Speed = (120, 260),
                                            Drag = 0.9f,
                                        },
                                    }
                                )
                            )
                        )
                        .Fill()
                        .With(new Image { CatchesPointer = true }, new Animator(Motions.Button), new QRWCommonButton()),
                    Kit.Box(
                            "ItemNum",
                            Theme.Pill,
                            Kit.Label("txt_ItemNum_5", "", 20).OneLine().Bold().Tinted(Theme.Paper).Fill()
                        )
                        .Sized(70, 24)
                        .AtBottomRight(-6, -6)
                )
                .With(new CanvasGroup(), new Animator(Appear))
                .Hidden();
    }

    static readonly Clip Appear = new(
        "Appear",
        Track.Scale("", (0, 1.5f), (0.18f, 0.94f, Ease.Out), (0.3f, 1, Ease.OutBack)),
        Track.Alpha("", (0, 0), (0.12f, 1))
    );

    static Node Row() =>
        Kit.Card(
                "Row",
                Kit.Label("txt_ItemName", size: 24).OneLine().Bold().Aligned(Alignment.Left).Inset(24, 8, 240, 8),
                Kit.Label("txt_ItemNum", size: 24).OneLine().Bold().Aligned(Alignment.Right).Inset(600, 8, 24, 8)
            )
            .AsRow(64);
}
