/*
 * Builds the node trees for the character picker: the whole screen, and a row of ten cells that
 * CreateScroll instantiates once for every ten characters. The node names act as the contract with
 * the logic, which finds its nodes by path strings such as "UICanvas/SafeArea/partner", so a
 * renamed node compiles and then fails at lookup. Windows and cells start hidden: Present shows a
 * window together with the blur camera, which starts disabled, and AddCell shows a cell once it
 * has a character.
 */
namespace KelvApp;

public sealed partial class StoryCharaSelect
{
    /// <summary>
    /// Both the registration of RowTemplate and the lookup in CreateScroll use this path, so they
    /// cannot drift apart.
    /// </summary>
    const string RowTemplatePath = "UITool/partner/node_partner";
    /// <summary>
    /// Sets the row's width as well as the step between cells: ten cells of 122 make a row of 1220.
    /// </summary>
    const float CellWidth = 122;
    const float CellHeight = 228;

    /// <summary>
    /// FixScroll and ScrollV are alternatives for the same rows, and CreateScroll switches on just
    /// one of them. The buttons of partner_check hang directly under the window while those of
    /// dialog sit in Two_Btn, so Ask needs a different path prefix for each.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BGCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.BlurCamera("Camera/FrontBGCamera", 2).Set<Camera>(camera => camera.Enabled = false),
            Kit.Camera("Camera/FrontUICamera", 3),
            Kit.Canvas("BGCanvas", "Camera/BGCamera", Background()),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group(
                    "SafeArea/partner",
                    Kit.Box(
                            "label_title",
                            Theme.Pill,
                            [.. TitleLettering("title", Theme.Paper), .. TitleLettering("title_duet", Theme.GoldLight)]
                        )
                        .Sized(640, 64)
                        .AtTop(24),
                    Kit.Label("txt_Info").Outlined().AcrossTop(40, 96, 120),
                    Kit.ButtonArea("Btn_HowtoPlay", 180, Kit.ButtonHeight, "button_042_normal", "", ButtonLook.Dark)
                        .AtTopRight(24, 24)
                        .Hidden(),
                    Kit.Group("FixScroll").At(0, -20).With<CanvasGroup>(),
                    Kit.ScrollArea("ScrollV", 8).Inset(24, 144, 24, 24).With<CanvasGroup>(),
                    Kit.Row("Item", 16, ItemCount("Item_1"), ItemCount("Item_2"))
                        .Sized(456, 56)
                        .AtBottomRight(24, 16)
                        .Hidden()
                )
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/FrontUICamera",
                Kit.Group(
                    "SafeArea",
                    Kit.Window(
                            "partner_check",
                            720,
                            500,
                            new Node("MiniChara").At(0, -44),
                            Kit.Label("txt_Info").AcrossBottom(80, Kit.ButtonBarHeight, 40),
                            Kit.Cancel().AsCancel(),
                            Kit.Ok().AsOk()
                        )
                        .Hidden(),
                    Kit.Window(
                            "dialog",
                            760,
                            400,
                            Kit.Title("label/txt_Title"),
                            Kit.Label("txt_Info").Inset(40, Kit.TitleHeight, 40, Kit.ButtonBarHeight),
                            Kit.Group("Two_Btn", Kit.Cancel().AsCancel(), Kit.Ok().AsOk())
                        )
                        .Hidden()
                )
            )
        );

    // The shade sets the rows of figures off from a duet's scenery.
    static Node Background() =>
        Kit.Night(
                "RectMask",
                Kit.Photo("Sky", Screen.Width, Screen.Height),
                Kit.Photo("Block", Screen.Width, Screen.Height),
                Kit.Solid("Shade", Theme.Ink.WithAlpha(0.5f)).Fill()
            )
            .Catching();

    // Four dark copies round the face of the title give it an outline.
    static IEnumerable<Node> TitleLettering(string set, Color face) =>
        new (float X, float Y)[] { (-2, 0), (2, 0), (0, -2), (0, 2), (0, 0) }.Select(
            (offset, index) =>
                Kit.Heading($"{set}/txt_title_{index + 1}")
                    .Squeezed()
                    .Tinted(index < TitleLines - 1 ? Theme.Ink : face)
                    .Sized(576, 48)
                    .At(offset.X, offset.Y)
        );

    /// <summary>
    /// The numbers run from 1 to 10, so the cells are called chara_1 to chara_10; CreateScroll adds
    /// 1 to its zero-based place to find them.
    /// </summary>
    [Template(RowTemplatePath)]
    static Node RowTemplate() =>
        Kit.Area(
            "node_partner",
            CHARA_NUM * CellWidth,
            CellHeight,
            Enumerable.Range(1, CHARA_NUM).Select(CellTemplate)
        );

    /// <summary>
    /// Centres the cells on the row: cell 1 lands at (0 - 4.5) * 122 = -549 and cell 10 at 549. The
    /// division by 2f keeps the half; whole-number division would give 4 and push the row 61 to the
    /// right. Cells start hidden so that a last row that is only partly filled shows no empty
    /// buttons.
    /// </summary>
    static Node CellTemplate(int number) =>
        Kit.Area(
                $"chara_{number}",
                CellWidth,
                CellHeight,
                Kit.PlainButton(
                        "CharaButton",
                        Kit.Box(
                                "Light",
                                new()
                                {
                                    Fill = Theme.GoldLight.WithAlpha(0.45f),
                                    FillEnd = Theme.GoldLight.WithAlpha(0),
                                    Gradient = GradientDirection.Outward,
                                }
                            )
                            .Fill()
                    )
                    .Fill(),
                new Node("CharaSpine").At(0, -76)
            )
            .At((number - 1 - (CHARA_NUM - 1) / 2f) * CellWidth, 0)
            .Hidden();

    /// <summary>
    /// The parts fill the 220 without overlapping: the picture ends at 60, the caption runs from 64
    /// to 128, and the number starts at 220 - 20 - 72 = 128. Two of these and the gap of 16 give
    /// the 456 of the "Item" row.
    /// </summary>
    static Node ItemCount(string name) =>
        Kit.Box(
                name,
                Theme.Pill,
                Kit.Photo("item", 48, 48).AtLeft(12),
                Kit.Caption("txt_Have").Tinted(Theme.GoldLight).Sized(64, 32).AtLeft(64),
                Kit.Label("txt_Num").Bold().Tinted(Theme.Paper).Aligned(Alignment.Right).Sized(72, 40).AtRight(20)
            )
            .Sized(220, 56);
}
