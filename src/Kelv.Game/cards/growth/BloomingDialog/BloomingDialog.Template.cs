/*
 * Builds the node tree of the dialog that lists bloomed cards, and the items given for cards at
 * their limit. Template lays two windows over each other, a tall one for several results and a
 * short one for a single result, with the captions and the tutorial overlay on top. Window makes
 * both from one layout, and Row is the list entry they share. Code that fills the dialog finds
 * these nodes by name, so a rename here has to be matched there.
 */
namespace KelvApp;

public sealed partial class BloomingDialog
{
    const float IconSize = 96;

    /// <summary>
    /// Starts in the state for several results: the short window, two of the three captions and the
    /// tutorial are hidden. The captions fill the same area, so only one should show at a time.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("BackGround"),
            Kit.Group(
                "RectMask",
                Kit.Group(
                        "QRW_Dialog",
                        // One result has a window of its own, just tall enough for its row; several share a list that
                        // scrolls.
                        Window("Dialog", ListWindowHeight),
                        Window("Dialog_one", OneWindowHeight).Hidden(),
                        Kit.Area(
                                "ResultText",
                                740,
                                28,
                                Kit.Caption("txt_Info", "重なったカードが開花しました。").Fill(),
                                Kit.Caption(
                                        "Text",
                                        "カードが開花しました。開花の上限に達したカードはアイテムに変わりました。"
                                    )
                                    .Squeezed()
                                    .Fill()
                                    .Hidden(),
                                Kit.Caption("txt_Infolimit", "開花の上限に達したカードは、アイテムに変わりました。")
                                    .Fill()
                                    .Hidden()
                            )
                            .At(0, ListWindowHeight / 2 - ResultTextTop)
                    )
                    .Opening()
            ),
            // The present box's lesson: the overlay dims all but what is lifted into "Mask".
            Kit.Box("Tutorial", Theme.Flat(Theme.Ink.WithAlpha(0.6f)))
                .Fill()
                .Catching()
                .Holding(
                    Kit.Group("Mask"),
                    // The bob moves the picture inside the pointer, so that the pointer's own place holds.
                    Kit.Area(
                        "tuto_push",
                        56,
                        56,
                        Kit.Icon("img", "down", 56).Tinted(Theme.GoldLight).With(new Animator(Motions.Bob))
                    )
                )
                .Hidden()
        );

    /// <summary>
    /// Also places the result text: 600 / 2 - 106 puts it 194 above the middle.
    /// </summary>
    const float ListWindowHeight = 600;
    /// <summary>
    /// The list's insets take 132 + 112 of the height, leaving 152 for a row of 136. A larger
    /// IconSize or inset needs this raised too, or the single row no longer fits.
    /// </summary>
    const float OneWindowHeight = 396;

    /// <summary>How far the middle of the result text lies below the top of its window.</summary>
    const float ResultTextTop = 106;

    /// <summary>
    /// Both windows get the same child names, so one piece of code can fill either once it has
    /// picked the window.
    /// </summary>
    static Node Window(string name, float height) =>
        Kit.Group(
            name,
            Kit.Sheet(
                "win_var9_004",
                820,
                height,
                Kit.Title("Title", "開花"),
                Kit.List("ScrollV", Row, gap: 8)
                    .Wired(list => list.Get("Scroll").Name = "ScrollView")
                    .Inset(32, 132, 32, 112)
                    .Recessed(),
                Kit.Ok().AsOnlyButton()
            )
        );

    /// <summary>
    /// The "BloomingUp" mark and the "MaxBloomingItem" icon stand at the same right edge and
    /// overlap. Neither is hidden here, so whoever fills the row has to show the one that suits its
    /// result.
    /// </summary>
    static Node Row() =>
        Kit.Panel(
                "Node",
                Kit.Group(
                    "base",
                    GachaResultDialog.Icon("GachaResultIcon", IconSize).AtLeft(24),
                    Kit.Box(
                            "BloomingUp",
                            Theme.Pill,
                            Kit.Label("Text", "開花", 24).Bold().Tinted(Theme.GoldLight).Fill()
                        )
                        .Sized(160, 44)
                        .AtRight(24),
                    Kit.Area("MaxBloomingItem", 72, 72, Kit.ItemIcon("bloomingitem", "icon_Blooming_1", "itemNum", 72))
                        .AtRight(24),
                    Kit.Rule(700).AtBottom(0).Named("line_003")
                )
            )
            .AsRow(IconSize + 40);
}
