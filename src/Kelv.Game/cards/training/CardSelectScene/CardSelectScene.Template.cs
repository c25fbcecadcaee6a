/*
 * Declares the picker's node tree and the opening motion of its list sheet. Template lays out the
 * cameras, the sheet with both card lists, and a tutorial canvas on the front camera. The sheet
 * plays ListStates, whose "In" clip swaps the usual window setters for GrowUnlessShown and
 * RaisePresence while keeping the usual keys. Those two share the alpha of the node's CanvasGroup
 * as the sign of whether the sheet is already shown.
 */
namespace KelvApp;

public sealed partial class CardSelectScene
{
    /// <summary>
    /// Both lists use this gap.
    /// </summary>
    const float CellGap = 12;
    const string FrontCamera = "Camera/FrontCamera";
    const string BlurCamera = "Camera/Blurcamera";

    // "In" raises the list from where it stands: one already shown stays as it is, and only one that was never shown,
    // or that a sort window's "Out" took away, grows into place as other windows do.
    static readonly Clip[] ListStates =
    [
        Motions.Window[0],
        new(
            "In",
            new Track("", GrowUnlessShown, Motions.Window[1].Tracks[1].Keys),
            new Track("", RaisePresence, Motions.Window[1].Tracks[0].Keys)
        ),
        Motions.Window[2],
    ];

    /// <summary>
    /// Applies a scale key only while the node is not fully opaque, so a sheet at alpha 1 does not
    /// shrink and grow again.
    /// </summary>
    static void GrowUnlessShown(Node node, float scale)
    {
        if (node.Get<CanvasGroup>().Alpha < 1)
            node.Scaled(scale);
    }

    /// <summary>
    /// Lets alpha rise but not fall: a sheet at 1 meeting a key of 0 stays at 1, while one at 0
    /// meeting a key of 0.4 goes to 0.4.
    /// </summary>
    static void RaisePresence(Node node, float alpha)
    {
        var group = node.Get<CanvasGroup>();
        group.Alpha = MathF.Max(group.Alpha, alpha);
        // Touches are caught from the first visible step, not just at full alpha; at exactly 0
        // they are not caught.
        group.CatchesPointer = group.Alpha > 0;
    }

    /// <summary>
    /// Node names double as lookup paths, such as Tab/Btn_Chara/button_tab, CardList and
    /// AssistCardList, so a rename here must be matched where the path is used. The two lists fill
    /// the same inset, and AssistCardList starts hidden because SetTab shows one of them at a time.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera(BlurCamera, 0).Hidden(),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera(FrontCamera, 2),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop("CommonBg").Hidden(),
                Kit.Sheet(
                        "CardList1",
                        1290,
                        560,
                        Kit.Title("Title", "カードを選ぶ"),
                        Kit.Group(
                                "Count",
                                Kit.Label("txt_own", "所持数", 20)
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Right)
                                    .Sized(120, 32)
                                    .AtRight(72),
                                Kit.Label("txt_CardNum", "0").Bold().Aligned(Alignment.Right).Sized(64, 32).AtRight(0)
                            )
                            .Sized(200, 32)
                            .AtTopRight(40, 84),
                        // One order button shows at a time, in the same place: the one of the saved order.
                        Kit.ButtonArea("ElavatingBtnUp", 136, Kit.ButtonHeight, "button", "昇順", ButtonLook.Quiet)
                            .AtTopRight(172, 12),
                        Kit.ButtonArea("ElavatingBtnDown", 136, Kit.ButtonHeight, "button", "降順", ButtonLook.Quiet)
                            .AtTopRight(172, 12),
                        Kit.ButtonArea("Btn_Cancel", 136, Kit.ButtonHeight, "button", "キャンセル", ButtonLook.Quiet)
                            .AtTopRight(320, 12),
                        Kit.ButtonArea("Btn_Sort", 136, Kit.ButtonHeight, "button_sort", "並べ替え", ButtonLook.Quiet)
                            .AtTopRight(24, 12),
                        Kit.Group(
                                "Tab",
                                Kit.ButtonArea("Btn_Chara", 150, 44, "button_tab", "", ButtonLook.Quiet).AtLeft(0),
                                Kit.ButtonArea("Btn_Assist", 150, 44, "button_tab", "", ButtonLook.Quiet).AtLeft(162)
                            )
                            .Sized(312, 44)
                            .AtTopLeft(40, 78),
                        Kit.List("CardList", Node_card.RowTemplate, gap: CellGap).Inset(24, 124, 24, 20).Recessed(),
                        Kit.List("AssistCardList", Node_AssistCard.RowTemplate, gap: CellGap)
                            .Inset(24, 124, 24, 20)
                            .Recessed()
                            .Hidden(),
                        Kit.Label("txt_noCard", "").Tinted(Theme.Quiet).Sized(800, 48).At(0, -52).Hidden()
                    )
                    .Opening(ListStates)
                    .At(0, -4)
            ),
            Kit.Canvas("TutoCanvas", FrontCamera, TutorialBlack.Template(pointer: "next"))
        );
}
