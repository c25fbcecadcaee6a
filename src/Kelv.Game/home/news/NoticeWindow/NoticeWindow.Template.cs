/*
 * Builds the node tree of the news window: the list and the detail panel, both hidden until they
 * are opened, over one backdrop. The names given here form the paths by which the other methods
 * find their parts, such as those NoticeTab puts together, so a rename must be made on both sides.
 * Node_Notice and Node_Banner are the rows that FillNotice and FillBanner fill.
 */
namespace KelvApp;

public sealed partial class NoticeWindow
{
    const float WindowWidth = 1080;
    const float WindowHeight = 700;
    /// <summary>
    /// Four tabs of 248 and three gaps of 8 make 1016, the window's 1080 less 32 on either side, so
    /// a fifth tab needs a smaller width.
    /// </summary>
    const float TabWidth = 248;

    /// <summary>
    /// From the top, the banners take 80 to 204, the tabs 208 to 264, and the list starts at 272. A
    /// change in one height has to move what lies below it.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                    "Notice",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("label/txt_Title", DefaultTitle),
                    Kit.SideList("Banner/ScrollV_2/ScrollV", Node_Banner).AcrossTop(124, 80, 20),
                    Kit.Row("tab_1", 8, Tabs.Select(TabButton)).AcrossTop(56, 208),
                    Kit.List("ScrollV_1/ScrollV", Node_Notice).Inset(32, 272, 32, Kit.ButtonBarHeight).Recessed(),
                    Kit.Cancel(label: "閉じる").AsCancel(),
                    Kit.Ok("Btn_AllRead", "すべて既読にする").AsOk()
                )
                .Hidden(),
            Notice_Detail.Template()
        );

    /// <summary>The current tab is the inactive one, so its disabled look is the lit one.</summary>
    static Node TabButton(NoticeTab tab)
    {
        // The NEW mark is a sibling of the button, so it is still seen when SetTab switches the
        // button off.
        string title = tab.Title;
        return Kit.Area(
            tab.Holder,
            TabWidth,
            56,
            Kit.PlainButton(
                    tab.Button,
                    Kit.TabFace("Normal", title, on: false),
                    Kit.TabFace("Press", title, on: false).Hidden(),
                    Kit.TabFace("Disable", title, on: true).Hidden()
                )
                .Fill(),
            NewMark("icon_001_new").AtTopRight(4, -6).Hidden()
        );
    }

    static Node NewMark(string name) => Kit.Badge(name, "NEW").Sized(60, 26);

    /// <summary>
    /// The text stops 280 from the right edge to leave room for the arrow at 14 to 36, the date at
    /// 44 to 204 and the NEW mark at 208 to 268.
    /// </summary>
    static Node Node_Notice() =>
        new Node(
            "Node_Notice",
            Kit.PlainButton(
                    "Node_Notice_1/window_013_a",
                    Kit.Card("Face").Fill(),
                    Kit.Box("Category", Theme.Glossy(Theme.Accent)).Sized(148, 32).AtLeft(16),
                    Kit.Caption("txt_NoticeTitle").Bold().Tinted(Color.White).Sized(140, 28).AtLeft(20),
                    Kit.Label("txt_NoticeInfo").Aligned(Alignment.Left).Inset(184, 4, 280, 4).With<Marquee>(),
                    NewMark("icon_new").AtRight(208),
                    Kit.Caption("txt_NoticeDate").Aligned(Alignment.Right).Sized(160, 28).AtRight(44),
                    Kit.Icon("Arrow", "next", 22).Tinted(Theme.Gold).AtRight(14)
                )
                .Fill()
        ).AsRow(64);

    /// <summary>
    /// The caption hangs below the picture, which is why the row is 124 high for a picture of 92.
    /// </summary>
    static Node Node_Banner() =>
        Kit.Area(
            "Node_Banner",
            304,
            124,
            Kit.PlainButton(
                    "banner",
                    Kit.Picture("Normal", null, 304, 92)
                        .AtTop(2)
                        .Holding(Kit.Caption("Rect/Text").Squeezed().Tinted(Theme.InkLight).AcrossBottom(26, -28))
                )
                .Fill()
        );
}
