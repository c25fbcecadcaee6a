/*
 * Builds the node trees of the friends window: its tab sheets, list rows, sort window and message
 * dialogs. Template gives the tree the window opens with, while LaterPanels and MessageWindows
 * return nodes that BuildLaterTabs and BuildMessageWindows spawn into it once it is open. Panel
 * lays out what the four sheets share and takes each tab's own nodes as content; Row makes the
 * list's rows from Layout, Plates and Action. Node names are the contract with the rest of the
 * window, which finds its buttons, texts and cameras by path, so a renamed node must be renamed in
 * those lookups too.
 */
namespace KelvApp;

public sealed partial class FriendWindow
{
    /// <summary>
    /// Height given to each list row, and the room that Layout places its parts in by fixed offsets
    /// from the top. The lowest text, the login time, starts at 90 and is 28 high, so it ends at
    /// 118; the 112 high face leaves 24 to share above and below. A smaller value needs those
    /// offsets changed with it.
    /// </summary>
    const float RowHeight = 136;
    /// <summary>
    /// Panel sets the tabs 8 apart, so tab n starts at 28 + 178 * n: 28, 206, 384 and 562, with the
    /// last one ending at 732. The NEW badge starts 52 before its tab's right edge and is 60 wide,
    /// so it reaches 8 past the edge and just fills the gap: for the first tab it runs from 146 to
    /// 206. A wider tab moves the whole row towards the sort button and the friend count, which are
    /// placed from the right.
    /// </summary>
    const float TabWidth = 170;

    // Records, not tuples: queries over tuples of strings would be compiled as the window first opens.
    sealed record Tab(string Path, string Label);

    /// <summary>
    /// One key of the sort window. Holder is the path of the area that SortWindow makes for it,
    /// Button the name of the choice inside that area, and Cover the name of the box laid over the
    /// choice when the key can be withheld. The label is not kept here: SortName gives it from the
    /// option's position in SortOptions.
    /// </summary>
    sealed record SortOption(string Holder, string Button, string Cover);

    /// <summary>
    /// The order is that of TabID and of the tab steps in MainExec, because BindTab turns a
    /// button's index into a step by adding it to FRIEND_TAB: index 2 gives UNAPPROVED_TAB.
    /// PanelNames and TabButtonNames follow the same order. Every sheet gets its own copy of all
    /// four tabs, so the same path occurs once under each sheet's name, and BindTab binds each
    /// sheet separately.
    /// </summary>
    static readonly Tab[] Tabs =
    [
        new("tab_1/Btn_FriendList", "フレンド"),
        new("tab_1/Btn_Pending", "申請中"),
        new("tab_1/Btn_Unapproved", "承認待ち"),
        new("tab_1/Btn_Search", "さがす"),
    ];

    /// <summary>
    /// Runs parallel to Tabs: Panel reads it by the tab's index, so a tab added there without a
    /// name here would throw as the sheet is built. The name used twice does not clash, since each
    /// button lies under its own tab's path, such as tab_1/Btn_Pending/tab_003_inactive.
    /// </summary>
    static readonly string[] TabButtonNames =
    [
        "tab_002_inactive",
        "tab_003_inactive",
        "tab_003_inactive",
        "tab_004_inactive",
    ];

    /// <summary>
    /// Holds what is looked up before the first list arrives. OnOverlayCreate fetches the three
    /// cameras by the path constants used here, InitList binds the friends' sheet, and
    /// InitFilterWin binds the sort window. Moving one of these to the parts built later would make
    /// its lookup run before the node exists. The other sheets and the message dialogs can wait,
    /// because the methods that need them build them on demand.
    /// </summary>
    [ScreenTemplate]
    static Node Template()
    {
        // The Window group starts with the friends' sheet alone; BuildLaterTabs spawns the other
        // three into the same group. The cover is inset by the header's height at the top and the
        // footer's reach at the bottom, so it takes the taps between them only.
        var root = Kit.Dialog(
                // The window draws above the header and footer, which still take their taps.
                Kit.TouchArea("Cover").Inset(0, Common.HeaderHeight, 0, Common.FooterReach),
                Kit.Group("SafeArea/Window", Panel("friendList", listTop: 96)),
                DetailCard(),
                DetailCardName()
            )
            .Holding([
                // Until the window takes its depths, the mini character's camera stands between the window and the dialogs.
                Kit.Camera(SDCameraPath, 1.25f)
                    .Set<Camera>(camera => camera.LayerMask = Layers.Mask(ConstData.orderLayerName)),
                .. DialogLayer(DlgCameraPath, DlgBlurCameraPath, SortWindow()),
                DetailFigureLayer(),
            ]);
        return root;
    }

    /// <summary>The sheets of the tabs after the friends' own, which the window builds after it opens.</summary>
    static Node[] LaterPanels() =>
        [
            Panel(
                "friendPending",
                listTop: 96,
                Counter("PendingNum", "txt_PendingNum", "送った申請").AtBottomLeft(28, 34)
            ),
            Panel(
                "friendUnapproved",
                listTop: 96,
                Counter("UnapprovedNum", "txt_UnapprovedNum", "届いた申請").AtBottomLeft(28, 34),
                Kit.ButtonArea("Btn_AllCancel", 220, Kit.ButtonHeight, "button_077", "すべて拒否", ButtonLook.Quiet)
                    .AtBottomRight(268, 20),
                Kit.ButtonArea("Btn_AllApprove", 220, Kit.ButtonHeight, "button_076", "すべて承認", ButtonLook.Primary)
                    .AtBottomRight(28, 20)
            ),
            Panel(
                "friendSearch",
                listTop: 244,
                Kit.Area(
                        "PlayerID",
                        760,
                        Kit.ButtonHeight,
                        Kit.Caption("Caption", "プレイヤーID").Aligned(Alignment.Left).Sized(150, 40).AtLeft(0),
                        Kit.Field("label_033_normal/InputField", 380, "IDを入力").AtLeft(150),
                        Kit.ButtonArea(
                                "Btn_Search",
                                180,
                                Kit.ButtonHeight,
                                "button_005_normal",
                                "検索",
                                ButtonLook.Primary
                            )
                            .AtLeft(548)
                    )
                    .AtTopLeft(28, 100),
                Heading("Recommend", "txt_RecommendTitle", "おすすめのプレイヤー"),
                Heading("SearchResult", "txt_SearchResultTitle", "検索結果", "おすすめに戻る").Hidden()
            ),
        ];

    /// <summary>The dialogs that ask and tell about a request, which the window builds after it opens.</summary>
    static Node[] MessageWindows() =>
        [
            AskWindow("friend_Request", "フレンド申請", "txt_RequestInfo", "申請する"),
            TellWindow("friend_Request_Complete", "申請完了", "txt_Approval_Request_Info"),
            TellWindow("friend_Request_Failure_1", "申請できませんでした", "txt_Request_Failure_1_Info"),
            TellWindow(
                "friend_Request_Failure_2",
                "申請できませんでした",
                "txt_Info",
                "フレンド数が上限に達しているため、|申請できませんでした。".WithLineBreaks()
            ),
            AskWindow("friend_Cancel", "申請の取り消し", "txt_CancelInfo", "取り消す"),
            TellWindow("friend_Cancel_Complete", "取り消し完了", "txt_Info", "フレンド申請を取り消しました。"),
            AskWindow("friend_Approval", "フレンド承認", "txt_ApprovalInfo", "承認する"),
            TellWindow("friend_Approval_Complete", "承認完了", "txt_Approval_Complete_Info"),
            TellWindow("friend_Approval_Failure_1", "承認できませんでした", "txt_Approval_FailureInfo"),
            TellWindow(
                "friend_Approval_Failure_2",
                "承認できませんでした",
                "txt_Info",
                "フレンド数が上限に達しているため、|承認できませんでした。".WithLineBreaks()
            ),
            AskWindow("friend_Refusal", "フレンド申請の拒否", "txt_RefusalInfo", "拒否する"),
            TellWindow("friend_Refusal_Complete", "拒否しました", "txt_Refusal_Complete_Info"),
            AskWindow("friend_Remove", "フレンド解除", "txt_RemoveInfo", "解除する"),
            TellWindow("friend_Remove_Complete", "解除完了", "txt_Info", "フレンド登録を解除しました。"),
            Kit.Window(
                    "friend_Search_Failure",
                    760,
                    360,
                    Kit.Title("label/txt_SearchFailure"),
                    OverlayDialog.Body("txt_FailureInfo"),
                    Kit.Ok().AsOnlyButton()
                )
                .Hidden(),
        ];

    /// <summary>One tab's sheet: the four tabs, the count, the order buttons and the list.</summary>
    static Node Panel(string name, float listTop, params IEnumerable<Node?> content) =>
        Kit.PageWindow(
                name,
                [
                    .. Tabs.Select(
                        (tab, index) =>
                            Kit.Choice($"{tab.Path}/{TabButtonNames[index]}", tab.Label, TabWidth)
                                .AtTopLeft(28 + (TabWidth + 8) * index, 20)
                    ),
                    .. Tabs.Select(
                        (tab, index) =>
                            Kit.Badge($"{tab.Path}/icon_001_new", "NEW", width: 60)
                                .AtTopLeft(28 + (TabWidth + 8) * index + TabWidth - 52, 8)
                                .Hidden()
                    ),
                    Kit.Label("txt_FriendNum", size: 22)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .Sized(220, 36)
                        .AtTopRight(28, 28),
                    OrderButton("Btn_StoL", "button_004_normal", "up"),
                    OrderButton("Btn_LtoS", "button_003_normal", "down"),
                    Kit.ButtonArea(
                            "Btn_Filter",
                            180,
                            Kit.ButtonHeight,
                            "button_005_normal",
                            "",
                            ButtonLook.Quiet,
                            labelName: "txt_Filter"
                        )
                        .AtTopRight(312, 20),
                    Kit.List("ScrollV/ScrollV", Row)
                        .Inset(28, listTop, 28, name is "friendUnapproved" or "friendPending" ? 96 : 24)
                        .Recessed(),
                    Kit.Label("txt_noFriend", "まだだれもいません。")
                        .Tinted(Theme.Quiet)
                        .Sized(700, 40)
                        .At(0, -(listTop - 24) / 2)
                        .Hidden(),
                    .. content,
                ]
            )
            .Set<Animator>(animator => animator.States = [.. animator.States, Appear]);

    /// <summary>A tab's sheet fading in over the one it replaces.</summary>
    static readonly Clip Appear = new("Appear", Motions.Presence((0, 0), (0.18f, 1, Ease.Out)));

    /// <summary>
    /// The position is the key: SortWindow casts the index to FILTER_ID for the label, so the order
    /// must stay that of the enum, or a label would stand on another key's button. The index also
    /// gives the place in a grid of two columns, 332 apart across and 76 down. Index 3 comes to
    /// column 1, row 1, which is 396 from the left and 76 below the first row; index 4 starts a
    /// third row. The last three keys have covers, built hidden, which catch the taps meant for the
    /// choice beneath once they are shown.
    /// </summary>
    static readonly SortOption[] SortOptions =
    [
        new("tab_1/Btn_LastLogin", "tab_005_active", ""),
        new("tab_1/Btn_rank", "tab_005_inactive", ""),
        new("tab_1/Btn_registration", "tab_005_inactive", "DisableBtn_registration"),
        new("tab_1/Btn_send", "tab_005_inactive", "DisableBtn_send"),
        new("tab_1/Btn_receive", "tab_005_inactive", "DisableBtn_receive"),
    ];

    /// <summary>The keys a tab can be ordered by; a key that does not apply lies under a cover.</summary>
    static Node SortWindow() =>
        OverlayDialog.Template(
            "friendFilter",
            "並び替え",
            760,
            460,
            [
                .. SortOptions.Select(
                    (option, index) =>
                        Kit.Area(
                                option.Holder,
                                300,
                                Kit.ButtonHeight,
                                Kit.Choice(option.Button, SortName((FILTER_ID)index), 300),
                                option.Cover == ""
                                    ? null
                                    // The cover names the key it withholds: a blank pill read as a missing button.
                                    : Kit.Box(
                                            option.Cover,
                                            ButtonLook.Tile.Disabled.Face,
                                            Kit.Label("Text", SortName((FILTER_ID)index))
                                                .Bold()
                                                .Squeezed()
                                                .Tinted(ButtonLook.Tile.Disabled.Ink)
                                                .Fill()
                                        )
                                        .Fill()
                                        .Catching()
                                        .Hidden()
                            )
                            .AtTopLeft(64 + 332 * (index % 2), Kit.TitleHeight + 28 + 76 * (index / 2))
                ),
                Kit.Cancel().AsCancel(),
                Kit.Ok().AsOk(),
            ]
        );

    /// <summary>
    /// A caption with a number after it, used at the foot of the pending and unapproved sheets.
    /// Here text is the name of the number's node, not its wording: BuildLaterTabs finds it as
    /// sheet, name, text and later code writes the count there. The callers place it 34 from the
    /// bottom, so it spans 34 to 70, inside the 96 that Panel keeps free below the list in these
    /// two sheets.
    /// </summary>
    static Node Counter(string name, string text, string caption) =>
        Kit.Area(
            name,
            260,
            36,
            Kit.Caption("Caption", caption).Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(150, 36).AtLeft(0),
            Kit.Label(text, "0", 24).Bold().Aligned(Alignment.Left).Sized(100, 36).AtLeft(150)
        );

    /// <summary>
    /// The search tab's two headings take the same place, one button height and a gap of 8 below
    /// the top of the id row at 100, so only one may be shown at a time; the result's starts hidden
    /// and ShowRecommended swaps them. Its lower edge is at 108 + 2 * ButtonHeight, and the list of
    /// that tab starts at 244, so the two stay apart only while a button is at most 68 high. Both
    /// buttons have the same path under their heading, and only the label differs.
    /// </summary>
    static Node Heading(string name, string title, string text, string button = "更新") =>
        Kit.Area(
                name,
                1184,
                Kit.ButtonHeight,
                Kit.Label(title, text, 24).Bold().Aligned(Alignment.Left).Sized(400, 40).AtLeft(0),
                Kit.ButtonArea("Btn_Update", 220, Kit.ButtonHeight, "button_005_normal", button, ButtonLook.Quiet)
                    .AtRight(0)
            )
            .AtTopLeft(28, 100 + Kit.ButtonHeight + 8);

    /// <summary>A pooled row, built with the one layout that the server's version shows.</summary>
    static Node Row() =>
        new Node(
            "Node_Friend",
            Tutorial.SealMultipleAchievement ? Layout("Old", isSingle: true) : Layout("New", isSingle: false)
        ).AsRow(RowHeight);

    /// <summary>A row with one title plate, or with a plate for each slot and its rank.</summary>
    static Node Layout(string name, bool isSingle) =>
        Kit.Card(
                name,
                [
                    Kit.CardIcon("chara", "icon_chara", "icon_waku", 112)
                        .Holding(
                            Kit.AttributeIcon("attr", 34).AtTopLeft(-6, -6),
                            // Five layers of the same level text, one over another.
                            Kit.Area("Lv", 112, 112, Enumerable.Range(1, 5).Select(k => Kit.Count($"Label/{k}", 112))),
                            Kit.CardIcon("AssistCard", "icon_card", "icon_waku", 44).AtBottomRight(-14, 28)
                        )
                        .AtLeft(12),
                    // The player's details open from their supporter's face, with a mark at its corner.
                    Kit.Area(
                            "Btn_Detail",
                            112,
                            112,
                            Kit.PlainButton("button_021_normal").Fill(),
                            Kit.Box(
                                    "Mark",
                                    Theme.Flat(Theme.Ink.WithAlpha(0.75f), ShapeStyle.Round),
                                    Kit.Icon("Icon", "info", 24).Tinted(Theme.Paper)
                                )
                                .Sized(34, 34)
                                .AtTopRight(-8, -8)
                        )
                        .AtLeft(12),
                    Kit.Tag("Badge", "NEW", Theme.Accent, 72).AtTopLeft(4, -8).Hidden(),
                    Kit.Caption("txt_rank")
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(180, 28)
                        .AtTopLeft(140, 12),
                    Kit.Label("txt_playerName", size: 26)
                        .Bold()
                        .Squeezed()
                        // Another player's name is shown as typed: markup in it is not read.
                        .Set<Text>(text => text.RichText = false)
                        .Aligned(Alignment.Left)
                        .Sized(330, 40)
                        .AtTopLeft(140, 42),
                    Kit.Caption("loginTime/txt_loginTime_minute").Hidden(),
                    Kit.Caption("loginTime/txt_loginTime_Time")
                        .Aligned(Alignment.Left)
                        .Sized(330, 28)
                        .AtTopLeft(140, 90),
                    Kit.Caption("loginTime/txt_loginTime_Day").Hidden(),
                    Kit.Caption("Power", "総合")
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(60, 28)
                        .AtTopLeft(330, 14),
                    Kit.Label("Value", size: 22).Bold().Aligned(Alignment.Right).Sized(130, 28).AtTopLeft(400, 14),
                    .. Plates(isSingle),
                    Action("Btn_Remove", "button_021_normal", "解除", ButtonLook.Quiet),
                    Action("Btn_FriendCancel", "button_021_normal", "取り消す", ButtonLook.Quiet),
                    Action("Btn_Approve", "button_019_normal", "承認", ButtonLook.Primary),
                    Action("Btn_Reject", "button_021_normal", "拒否", ButtonLook.Quiet, column: 1),
                    Action("Btn_Apply", "button_019_normal", "申請", ButtonLook.Primary),
                ]
            )
            .Fill();

    /// <summary>
    /// Slots are numbered from 1 in the node names, and k - 1 gives the column and row of a grid
    /// two wide. Slot 1 lies at 530, 26, slot 2 at 662, 26, slot 3 at 530, 70 and slot 4 at 662,
    /// 70. A fifth would start at 114 and end at 149, below the row's 136, so more than four slots
    /// need a new layout. The single plate has no number in its name and no rank, so code that
    /// fills a row must know which layout it has.
    /// </summary>
    static IEnumerable<Node> Plates(bool isSingle) =>
        isSingle
            ? [Kit.Photo("Achievement", 200, 40).AtTopLeft(540, 48)]
            : Enumerable
                .Range(1, UserData.ACHIEVEMENT_SET_NUM)
                .Select(k =>
                    Kit.Photo($"Achievement_{k}", 124, 35)
                        .Holding(Kit.Area("Rank", 64, 24, Kit.Caption("Text").Bold().Outlined().Fill()))
                        .AtTopLeft(530 + 132 * ((k - 1) % 2), 26 + 44 * ((k - 1) / 2))
                );

    /// <summary>
    /// A button counted in columns from the right edge: column 0 stands 20 from it and column 1
    /// 182, which leaves 12 between two buttons of 150. Remove, cancel, approve and apply all use
    /// column 0 and are built without being hidden, so they lie over one another until the row
    /// leaves a single one of them active. Reject has column 1 because it stands beside approve.
    /// </summary>
    static Node Action(string name, string button, string label, ButtonLook look, int column = 0) =>
        Kit.ButtonArea(name, 150, Kit.ButtonHeight, button, label, look).AtRight(20 + 162 * column);

    /// <summary>
    /// A question with a cancel and an OK button, whose label names the act. The parameter text is
    /// the name of the message's node; the message itself starts empty and is written before the
    /// dialog is shown. Message finds the dialog by name under DLGCanvas, so the names must differ
    /// from one another, while node names inside may repeat.
    /// </summary>
    static Node AskWindow(string name, string title, string text, string ok) =>
        OverlayDialog.Template(name, title, 800, 420, Info(text), Kit.Cancel().AsCancel(), Kit.Ok(label: ok).AsOk());

    /// <summary>
    /// A notice with a single button. Unlike in AskWindow, the wording can be given here, which
    /// suits messages that do not change, such as the one about the friend limit; the rest start
    /// empty. It is passed on as it comes, so a caller that marks line breaks with a bar converts
    /// them with WithLineBreaks first.
    /// </summary>
    static Node TellWindow(string name, string title, string textName, string text = "") =>
        OverlayDialog.Template(name, title, 800, 400, Info(textName, text), Kit.Ok().AsOnlyButton());

    /// <summary>
    /// The label is stretched between the title and the button bar instead of being given a size,
    /// so the same helper fits the dialogs of 420 and of 400. With 48 kept free on each side, a
    /// dialog 800 wide leaves 704 for the text.
    /// </summary>
    static Node Info(string name, string text = "") =>
        Kit.Label(name, text).Inset(48, Kit.TitleHeight + 40, 48, Kit.ButtonBarHeight);

    /// <summary>One of the two order buttons, which stand in one place: the list shows the one that turns it round.</summary>
    static Node OrderButton(string name, string button, string symbol) =>
        Kit.Area(name, 64, Kit.ButtonHeight, Kit.IconButton(button, symbol, ButtonLook.Quiet, 56).Fill())
            .AtTopRight(236, 20);
}
