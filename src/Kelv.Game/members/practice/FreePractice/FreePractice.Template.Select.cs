/*
 * Builds the tree in which the player picks a practice menu: a window with a campaign label, two
 * sorting buttons and a scrolling list. OnCreate passes the tree to SelectView under the name
 * FreePracticeSelect. MenuRow is handed to the list as a method, not as a finished node, so the
 * list can make rows as it needs them.
 */
namespace KelvApp;

// The template of the menu list.
public sealed partial class FreePractice
{
    /// <summary>
    /// The list and Txt_NoItem have the same insets, so the message takes the list's place when
    /// there is nothing to show; it has no text of its own here. The order button reaches from 40
    /// to 224 off the right edge and the filter button starts at 248, leaving 24 between them.
    /// </summary>
    static Node SelectViewTemplate() =>
        Kit.Group(
            "FreePracticeSelect",
            Kit.Window(
                    "window",
                    1040,
                    520,
                    Kit.Group(
                        "window",
                        Kit.Title("Title", "練習メニュー"),
                        FreePracticeCampaignLabel
                            .Template("FreePracticeCampaignLabel")
                            .Sized(240, 72)
                            .AtTopLeft(32, 84),
                        Kit.Button("Btn_Filter/button_005_normal", "種類順", ButtonLook.Quiet)
                            .Sized(200, Kit.ButtonHeight)
                            .AtTopRight(248, 84),
                        Kit.Button("Btn_Order/button", ButtonLook.Quiet, ink =>
                                [
                                    Kit.Switcher("Arrow", 28, 28, "ui/icon/down", "ui/icon/up").Tinted(ink).AtLeft(24),
                                    Kit.Label("Text", "昇順", 22).Bold().Tinted(ink).Inset(44, 0, 8, 0),
                                ]
                            )
                            .Sized(184, Kit.ButtonHeight)
                            .AtTopRight(40, 84),
                        Kit.List("ScrollV/ScrollV", MenuRow, gap: 10).Inset(32, 164, 32, 28).Recessed(),
                        Kit.Label("Txt_NoItem").Tinted(Theme.Quiet).Inset(32, 164, 32, 28)
                    )
                )
                .At(0, -14)
        );

    /// <summary>
    /// The name stops 520 short of the right edge because the columns begin at 500, where the LP
    /// label ends (420 + 80); a longer name is squeezed. Grey comes last so that it veils the whole
    /// row when shown. The spelling "TIme" is part of the node's path, and lookups must use it
    /// exactly.
    /// </summary>
    static Node MenuRow() =>
        new Node(
            "Node_FreePracticeMenu",
            Kit.PlainButton(
                    "window",
                    Kit.Card("Face").Fill(),
                    Kit.Icon("Note", "note", 40).Tinted(Theme.Gold).AtLeft(20),
                    Kit.Label("txt_Name", "", 26).Bold().Squeezed().Aligned(Alignment.Left).Inset(76, 10, 520, 10),
                    Kit.Caption("LPLabel", "消費LP").Tinted(Theme.Quiet).Sized(80, 24).AtTopRight(420, 14),
                    Kit.Label("txt_LP", "", 22).Bold().Aligned(Alignment.Left).Sized(100, 32).AtBottomRight(400, 12),
                    Kit.Caption("DateLabel", "開催期間").Tinted(Theme.Quiet).Sized(90, 24).AtTopRight(230, 14),
                    Kit.Label("txt_Date", "", 20)
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(180, 32)
                        .AtBottomRight(200, 12),
                    Kit.Caption("TimeLabel", "練習時間").Tinted(Theme.Quiet).Sized(90, 24).AtTopRight(70, 14),
                    Kit.Label("TIme/txt_Time", "", 24).Bold().Tinted(Theme.Accent).Sized(140, 32).AtBottomRight(24, 12),
                    Kit.Solid("Grey", Theme.Paper.WithAlpha(0.55f)).Fill().Hidden()
                )
                .Fill()
        ).AsRow(88);
}
