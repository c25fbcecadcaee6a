namespace KelvApp;

// A window of one large icon, of ten in two rows, or of pages of ten, over a dimmed screen.
public sealed partial class GachaResultDialog
{
    const float TenIcon = 150;
    const float SingleIcon = 220;
    const float IconGap = 24;
    const float StarSize = 18;

    [ScreenTemplate]
    static Node Template() =>
        ResultScreen(
            blurs: false,
            // Under the windows, so that it takes the taps that miss them and leaves their buttons alone.
            Kit.PlainButton("FullScreenButton2").Fill(),
            Kit.Group(
                "RectMask",
                Panel(
                    "GachaResultSingle",
                    560,
                    Icon("GachaResultIcon", SingleIcon).At(0, 34),
                    AgainButton().AsOk(),
                    Kit.Ok(label: "OK", look: ButtonLook.Quiet).AsCancel()
                ),
                Panel(
                    "GachaResult",
                    640,
                    TenIcons(),
                    AgainButton().AsOk(),
                    Kit.Ok("Btn_OK_1", "OK", ButtonLook.Quiet).AsCancel(),
                    // Where the again button stands, right of the first OK, which moves left when there is no drawing again.
                    Kit.Ok("Btn_OK_2", "OK", ButtonLook.Quiet).AsOk()
                ),
                Panel(
                    "GachaResult_Count",
                    640,
                    TenIcons(),
                    // The page stands beside the buttons that turn it; the title bar keeps its notes clear.
                    Kit.Label("label/txt_Count", "", 24)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Sized(160, 40)
                        .AtBottomLeft(72, 44),
                    Kit.Ok("Btn_OK", labelName: "txt_OK_{0}").AsOk(),
                    // The first page's way on stands alone: no way back is shown with it.
                    Kit.Ok("Btn_Next_1", labelName: "txt_Next_1_{0}").AsOnlyButton(),
                    Kit.Ok("Btn_Next_2", labelName: "txt_Next_2_{0}").AsOk(),
                    Kit.ButtonArea(
                            "Btn_Back",
                            Kit.ButtonWidth,
                            Kit.ButtonHeight,
                            "button_037_normal",
                            "",
                            ButtonLook.Quiet,
                            "txt_Back_{0}"
                        )
                        .AsCancel()
                )
            ),
            Kit.Button("FullScreenButton", "ストーリーを見る", ButtonLook.Primary)
                .Sized(300, Kit.ButtonHeight)
                .AtTop(40)
                .Hidden()
        );

    /// <summary>The scene, blurred or not, under a dimmed screen, the given parts over it, and a canvas above for effects.</summary>
    internal static Node ResultScreen(bool blurs, params IEnumerable<Node?> content) =>
        Kit.Screen(
            blurs ? Kit.BlurCamera("Camera/BlurCamera", 0) : null,
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/EFCamera", 2),
            Kit.Canvas("UICanvas", Kit.UICamera, [Kit.Backdrop(), .. content]),
            Kit.Canvas("EFCanvas", "Camera/EFCamera")
        );

    static Node Panel(string name, float height, params IEnumerable<Node?> content) =>
        Kit.Group(
                name,
                Kit.Window(
                    Window,
                    1080,
                    height,
                    [
                        Kit.Title("label/txt_Title", "スカウト結果"),
                        .. content,
                        Kit.Caption("txt_Info", "すでに持っているカードは自動で開花します。")
                            .Tinted(Theme.Quiet)
                            .Squeezed()
                            .AcrossBottom(30, 112, 40),
                    ]
                )
            )
            .Hidden();

    internal static Node AgainButton() =>
        Kit.ButtonArea(
            "Btn_Again",
            Kit.ButtonWidth,
            Kit.ButtonHeight,
            "button_037_normal",
            "もう一度",
            ButtonLook.Primary,
            "txt_Again_{0}"
        );

    static Node TenIcons() =>
        Kit.Grid(
                "GachaRsultIList",
                5,
                new(TenIcon, TenIcon + 30),
                IconGap,
                Enumerable.Range(1, 10).Select(i => Icon($"GachaResultIcon_{i}", TenIcon))
            )
            .Sized(5 * TenIcon + 4 * IconGap, 2 * (TenIcon + 30) + IconGap)
            .At(0, 28);

    /// <summary>A result: the picture in its rarity frame, its marks below and about it, and a flight of sparks.</summary>
    internal static Node Icon(string name, float size) =>
        Kit.Area(
            name,
            size,
            size + 30,
            Kit.Group(
                "Card/icon_002_charathum",
                Kit.Area(
                        "IconButton",
                        size,
                        size,
                        Kit.Group(
                            "Button",
                            Kit.Box("Tile", Theme.Glossy(Theme.Inset, size / 8)).Fill(),
                            Kit.Photo("Normal", 0, 0).Fill(size / 24)
                        ),
                        ResultFrame(),
                        new Node("ef_gacha_normal", Sparks())
                    )
                    .AtTop(0)
                    .With(
                        new Image { CatchesPointer = true },
                        new CanvasGroup(),
                        new Animator([.. Motions.Button, Appear]),
                        new QRWCommonButton()
                    ),
                Kit.Badge("icon_002_new", "NEW", width: 64).AtTopLeft(-8, -8),
                new Node(
                    "icon_004_Blooming",
                    Kit.Label("ItemNum/txt_ItemNum_5", "", 20).Bold().Outlined().Sized(90, 28).AtBottom(-22)
                )
                    .Sized(size * 0.34f, size * 0.34f)
                    .AtTopRight(-6, -6)
                    .With<RawImage>(),
                Kit.Area(
                        "StarNum",
                        96,
                        32,
                        Enumerable
                            .Range(1, 5)
                            .Select(i =>
                            {
                                var count = Kit.Label($"txt_ItemNum_{i}", "", 22)
                                    .Bold()
                                    .Outlined()
                                    .Tinted(Theme.GoldLight)
                                    .Aligned(Alignment.Right)
                                    .Fill();
                                return i == 5 ? count : count.Hidden();
                            })
                    )
                    // In the picture's top corner: along the bottom it ran into the frame's rarity stars.
                    .AtTopRight(6, 4),
                Kit.AwakeningStars(7, StarSize, StarSize).AtBottom(4)
            )
        );

    internal static readonly Clip Appear = new(
        "Appear",
        Track.Scale("", (0, 1.5f), (0.18f, 0.94f, Ease.Out), (0.3f, 1, Ease.OutBack)),
        Track.Alpha("", (0, 0), (0.12f, 1))
    );

    internal static Node Sparks() =>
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
        );

    /// <summary>The rarity frames 0 to 4 of cards, and 5, the plain one, for items, coins and jewels.</summary>
    internal static Node ResultFrame() =>
        Kit.Switcher(
                "imgctl_006",
                0,
                0,
                [
                    .. Enumerable.Range(0, CardRarity.SSR + 1).Select(rarity => $"ui/frame/rarity_{rarity}"),
                    "ui/frame/rarity_0",
                ]
            )
            .Fill();
}
