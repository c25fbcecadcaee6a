/*
 * Builds the three result layouts, all hidden, inside one RectMask group; Drive picks one by name
 * and the result steps show it. Layout makes the window shared by the three, Icons the prize icons
 * of the single and ten layouts, and Row a line of the list. The names are what ResultDialog,
 * GachaResultIcon and GachaResultList look up, so both sides must change together.
 */
namespace KelvApp;

// One large prize, ten in two rows, or a list of prizes summed, each in a window over a dimmed screen.
public sealed partial class BoxGachaResultDialog
{
    /// <summary>
    /// Side of one icon in the grid of ten. Five columns with four gaps of 28 make 812 across, and
    /// two rows with one gap make 308 down.
    /// </summary>
    const float PrizeIcon = 140;

    [ScreenTemplate]
    static Node Template() =>
        GachaResultDialog.ResultScreen(
            blurs: true,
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
        );

    /// <summary>
    /// Holds two button sets in one window: OK beside the again button, and Btn_OK_2 alone. The
    /// dialog hides both while wiring and then shows one set, so they may share the same space.
    /// </summary>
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
                    GachaResultDialog.AgainButton().AsOk(),
                    Kit.Ok("Btn_OK_2").AsOnlyButton()
                )
            )
            .Hidden();

    /// <summary>
    /// Yields icons numbered from 1, as ResultDialog expects. The inner corner and margin follow
    /// the size: at 200 the tile's value is 25, at 140 it is 17.5. Each icon starts hidden, so that
    /// AppearIconEffect can bring them out one by one. The count plate is a sibling of IconButton,
    /// which lets it be switched on later than the picture.
    /// </summary>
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
                            new Node("ef_gacha_normal", GachaResultDialog.Sparks())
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
                .With(new CanvasGroup(), new Animator(GachaResultDialog.Appear))
                .Hidden();
    }

    /// <summary>
    /// Handed to the list as a method rather than as a finished node. Its two labels carry the
    /// names that GachaResultList binds.
    /// </summary>
    static Node Row() =>
        Kit.Card(
                "Row",
                Kit.Label("txt_ItemName", size: 24).OneLine().Bold().Aligned(Alignment.Left).Inset(24, 8, 240, 8),
                Kit.Label("txt_ItemNum", size: 24).OneLine().Bold().Aligned(Alignment.Right).Inset(600, 8, 24, 8)
            )
            .AsRow(64);
}
