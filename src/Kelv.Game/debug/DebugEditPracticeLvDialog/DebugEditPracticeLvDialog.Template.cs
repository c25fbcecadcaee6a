/*
 * Builds the dialog as two windows, a select window with a grid of character boxes and an edit
 * sheet that starts hidden. DebugEditPracticeLvDialog finds the nodes by path to bind clicks and
 * write texts, so a node name changed here must be changed in its lookups too. Box supplies the
 * content of a grid cell, and Digits builds the level and exp rows with one column for each
 * decimal place.
 */
namespace KelvApp;

public sealed partial class DebugEditPracticeLvDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "DebugEditPracticeLvDialog/Safe/select",
                1180,
                680,
                Kit.Title("Title", "自主練Lv変更"),
                Kit.GridList("ScrollV", 3, 440, Box).Recessed().AtTop(84),
                Kit.Button("Btn_None/btn_var3_007", "選択解除", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 32),
                Kit.Button("Btn_All/btn_var3_007", "", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(228, 32),
                Kit.Button("Btn_Info/button_058_normal", "ルール", ButtonLook.Quiet)
                    .Sized(120, 64)
                    .AtBottomLeft(424, 32),
                Kit.Button("Btn_Edit/btn_var3_007", "値を編集", ButtonLook.Quiet).Sized(180, 64).AtBottomRight(432, 32),
                Kit.Cancel().AtBottomRight(248, 32).Sized(180, 64),
                Kit.Ok(label: "送信").AtBottomRight(32, 32).Sized(200, 64)
            ),
            Kit.Sheet(
                    "DebugEditPracticeLvDialog/Safe/edit",
                    1000,
                    560,
                    Kit.Title("Title", "レベル・経験値"),
                    Digits("content_Level", "レベル", 3, 140),
                    Digits("content_Exp", "経験値", 6, -60),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok().AsOk()
                )
                .Hidden()
        );

    /// <summary>
    /// Checkbox looks up the labels Name, Group, Level/Text and Exp/Text by these names. The
    /// builder ignores its argument, so it yields the same labels whatever is passed in.
    /// </summary>
    static Node Box() =>
        new Node(
            "Node",
            CharaBox("Node_Checkbox1", "Name", on =>
                    [
                        Kit.Label("Group", size: 18)
                            .Tinted(Theme.Accent)
                            .Aligned(Alignment.Right)
                            .Sized(110, 26)
                            .AtTopRight(12, 8),
                        Kit.Label("Level/Text", size: 22).Aligned(Alignment.Left).Sized(220, 30).AtBottomLeft(116, 36),
                        Kit.Label("Exp/Text", size: 22).Aligned(Alignment.Left).Sized(220, 30).AtBottomLeft(116, 6),
                    ]
                )
                .Fill()
        ).Sized(360, 104);

    /// <summary>
    /// Node1 is the ones place and sits rightmost, since x falls by 84 as k grows: three places
    /// give 64, -20 and -104. The division by 2f keeps the half that centres an even count, so six
    /// places run from 190 to -230. The counts 3 and 6 passed above must agree with the loops in
    /// BindEditWindow and UpdateEditWindow.
    /// </summary>
    static Node Digits(string name, string caption, int places, float y) =>
        new Node(
            name,
            [
                Kit.Label("Caption", caption).Bold().Aligned(Alignment.Left).Sized(140, 40).At(-400, 0),
                .. Enumerable
                    .Range(1, places)
                    .Select(k =>
                        new Node(
                            $"Node{k}",
                            Kit.Button("PlusButton/button_034_normal", "+", ButtonLook.Quiet).Sized(72, 44).At(0, 60),
                            Kit.Panel("Plate").Sized(72, 56),
                            Kit.Heading("Text").Sized(72, 56),
                            Kit.Button("MinusButton/button_035_normal", "−", ButtonLook.Quiet).Sized(72, 44).At(0, -60)
                        )
                            .Sized(72, 170)
                            .At(((places - 1) / 2f - (k - 1)) * 84 - 20, 0)
                    ),
                Kit.Label("Max", size: 26).Aligned(Alignment.Left).Sized(140, 48).At(380, 0),
            ]
        )
            .Sized(900, 180)
            .At(0, y);
}
