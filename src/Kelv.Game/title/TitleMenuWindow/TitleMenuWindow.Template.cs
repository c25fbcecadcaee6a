/*
 * Builds the node tree of the title menu: the menu sheet, two extra cameras with their canvases,
 * and the dialogs that the menu's steps open. The tiles come from the same tables, Entries and
 * TransferWays, that the steps use to wire the buttons. Node names and paths are the link to the
 * rest of the class, which finds dialogs, buttons and texts by them, so a rename here must be
 * matched there. Some texts are left empty and written at run time.
 */
namespace KelvApp;

public sealed partial class TitleMenuWindow
{
    /// <summary>
    /// OutLeft fades the menu and moves it to x -120 within 0.16. The x track added to the second
    /// state holds 0, so that playing this state brings the menu back from that offset.
    /// </summary>
    static readonly Clip[] MenuStates =
    [
        Motions.Window[0],
        Motions.Window[1] with
        {
            Tracks = [.. Motions.Window[1].Tracks, Track.X("", (0, 0))],
        },
        new("OutLeft", Motions.Presence((0, 1), (0.16f, 0)), Track.X("", (0, 0), (0.16f, -120, Ease.In))),
    ];

    /// <summary>
    /// The dialogs sit side by side in DLGCanvas because Overlay looks them up as "DLGCanvas/" plus
    /// their name. They share the one Background, which comes first among the canvas's children and
    /// starts hidden. SafeArea stays empty until the question desk's header is put on it.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(Kit.Backdrop(), Menu())
            .Holding(
                Kit.Camera("Camera/DLGCamera", 2),
                Kit.Camera("Camera/HeaderCamera", 3),
                Kit.Canvas(
                    "DLGCanvas",
                    "Camera/DLGCamera",
                    [Kit.TouchArea("Background").Hidden(), .. MediaDialogs(), .. TransferDialogs(), .. RuleDialogs()]
                ),
                Kit.Canvas("HeaderCanvas", "Camera/HeaderCamera", Kit.Group("SafeArea"))
            );

    /// <summary>
    /// Entries supplies both the button paths and the positions, so reordering that table moves the
    /// tiles without touching the click handlers. The states given to Opening include the "OutLeft"
    /// that MainStep plays.
    /// </summary>
    static Node Menu() =>
        Kit.Sheet(
                "TitleMenu",
                824,
                640,
                [
                    Kit.Title("label/txt_Title", "メニュー"),
                    .. Entries.Select((entry, index) => MenuTile(entry, index)),
                    Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AsOnlyButton(),
                ]
            )
            .Opening(MenuStates);

    /// <summary>The menu writes the deletion entry's name itself, below its button.</summary>
    static Node MenuTile((MainExec Entry, string Path, string Symbol, string Label) entry, int index) =>
        entry.Entry == MainExec.MENU_DELETE_ACCOUNT
            ? InGrid(Kit.NamedMenuButton(entry.Path, entry.Symbol, entry.Label, "txt_AccountDelete"), index, top: 104)
            : Tile(entry.Path, entry.Symbol, entry.Label, index, top: 104);

    /// <summary>A menu button in a grid of two columns.</summary>
    static Node Tile(string path, string symbol, string label, int index, float top) =>
        InGrid(Kit.MenuButton(path, symbol, label), index, top);

    /// <summary>
    /// The integer division picks the row and the remainder the column. With top 104, index 3 gives
    /// row 1 and the right column, so 208 and x 184; index 6 gives row 3 on the left, so 416 and x
    /// -184. Rows are 104 apart for buttons 88 high and columns 368 apart for buttons 352 wide,
    /// which leaves a gap of 16 both ways.
    /// </summary>
    static Node InGrid(Node button, int index, float top) =>
        button.Sized(352, 88).AtTop(top + index / 2 * 104, x: index % 2 == 0 ? -184 : 184);

    /// <summary>A menu button in a single column.</summary>
    static Node Choice(string path, string symbol, string label, int index) =>
        Kit.NamedMenuButton(path, symbol, label, "txt_Name").Sized(480, 88).AtTop(104 + index * 104);

    /// <summary>
    /// The two opening questions differ in one sentence: Opening_DLoff warns that data may be
    /// downloaded, Opening_DLon does not. Download_All is built with an empty question text.
    /// </summary>
    static Node[] MediaDialogs() =>
        [
            OverlayDialog.Template(
                "Opening_error",
                "オープニング",
                800,
                380,
                OverlayDialog.Body(
                    "txt_Info",
                    "オープニングはプロローグを読み進めると\nご覧いただけるようになります。"
                ),
                Kit.Ok().AsOnlyButton()
            ),
            OverlayDialog.Question(
                "Opening_DLoff",
                "オープニング",
                "オープニングムービーを再生します。\nデータをダウンロードする場合があります。\nよろしいですか？",
                "再生する"
            ),
            OverlayDialog.Question(
                "Opening_DLon",
                "オープニング",
                "オープニングムービーを再生します。\nよろしいですか？",
                "再生する"
            ),
            OverlayDialog.Question("Download_All", "一括ダウンロード", ""),
            OverlayDialog.Question("DataRepair", "キャッシュクリア", CacheClearDialog.Question, "削除する"),
        ];

    /// <summary>
    /// The dialogs of the account transfer, in the order a player meets them: choose a way, enter a
    /// code, check the account found, then success or an error.
    /// </summary>
    static Node[] TransferDialogs()
    {
        const string title = "データ引き継ぎ";
        // Builds a new button per call, since two dialogs need one each. Its path is not the usual
        // OkPath, so these dialogs have to be shown with Tell(NoticeOkPath).
        static Node NoticeOk() => Kit.Button(NoticeOkPath, "OK", ButtonLook.Primary).AsOnlyButton();

        // In DataShift_Error the four Info texts must keep the order of DATASHIFT_ERROR, because
        // the error is matched against a text's sibling index. The second text is empty here and
        // written each time the dialog is opened. The tiles of the first dialog start at 192,
        // below a two-line lead, so the second row lies at 192 + 104 = 296.
        return
        [
            OverlayDialog.Template(
                "DataShift_dialog",
                title,
                824,
                520,
                [
                    OverlayDialog.Lead(
                        "txt_Info",
                        "ほかの端末で遊んでいたデータを、この端末に引き継ぎます。\n引き継ぐ方法を選んでください。",
                        lines: 2
                    ),
                    .. TransferWays.Select((way, index) => Tile(way.Path, way.Symbol, way.Label, index, top: 192)),
                    Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AsOnlyButton(),
                ]
            ),
            OverlayDialog.Template(
                "DataShift_Input",
                title,
                800,
                500,
                OverlayDialog.Lead(
                    "txt_Info",
                    "引き継ぎ元の端末で発行したコードと、\n設定したパスワードを入力してください。",
                    lines: 2
                ),
                OverlayDialog.EntryLine("Shift_Code", "引き継ぎコード", "コードを入力", isPassword: false).AtTop(188),
                OverlayDialog.EntryLine("Password", "パスワード", "パスワードを入力", isPassword: true).AtTop(280),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "決定").AsOk()
            ),
            OverlayDialog.AccountQuestion(
                "DataShift_Check",
                title,
                "次のデータが見つかりました。\nこの端末に引き継ぎますか？",
                "※いまこの端末で遊んでいるデータは使えなくなります。",
                "引き継ぐ"
            ),
            OverlayDialog.Template(
                "DataShift_Complete",
                title,
                800,
                380,
                OverlayDialog.Body("txt_Info", "データの引き継ぎが完了しました。\nおかえりなさい！"),
                NoticeOk()
            ),
            OverlayDialog.Template(
                "DataShift_Error",
                title,
                800,
                380,
                OverlayDialog.Body("Info/txt_Info_1", "引き継ぎコードとパスワードを入力してください。"),
                OverlayDialog.Body("Info/txt_Info_2"),
                OverlayDialog.Body(
                    "Info/txt_Info_3",
                    "アカウントの認証に失敗しました。\n時間をおいて、もう一度お試しください。"
                ),
                OverlayDialog.Body(
                    "Info/txt_Info_4",
                    "このアカウントに連携されている\nゲームデータが見つかりませんでした。"
                ),
                NoticeOk()
            ),
        ];
    }

    /// <summary>
    /// ConventionButton and RightButton each occur in two of these dialogs. That causes no clash as
    /// long as a lookup starts at the dialog's own node rather than at the canvas. The label of
    /// TransmissionButton and the texts of AccountDelete_Dialog are empty here; the former is
    /// written when the rules dialog opens. Three choices take the tops 104, 208 and 312, and the
    /// last ends at 400 of the sheet's 532.
    /// </summary>
    static Node[] RuleDialogs() =>
        [
            OverlayDialog.Template(
                "Convention_and_Right_Dialog",
                "規約・権利表記",
                680,
                532,
                Choice(ConventionButton, "document", "利用規約", 0),
                Choice(TransmissionButton, "link", "", 1),
                Choice(RightButton, "info", "権利表記", 2),
                Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AsOnlyButton()
            ),
            OverlayDialog.Template(
                "rights_notation",
                "権利表記",
                960,
                640,
                Kit.Panel(
                        "ScrollV/ScrollV",
                        Kit.ScrollArea("Scroll", 16).Fill().With(new QRWScrollView { nodeTemplate = new(RightsRow) })
                    )
                    .Inset(48, 96, 48, Kit.ButtonBarHeight + 8),
                Kit.Ok().AsOnlyButton()
            ),
            OverlayDialog.Template(
                "AccountDelete_Dialog",
                "",
                680,
                428,
                Choice(ConventionButton, "trash", "", 0),
                Choice(RightButton, "user", "", 1),
                Kit.Ok(look: ButtonLook.Quiet).AsOnlyButton()
            ),
        ];

    /// <summary>
    /// The row that the rights list repeats for its texts. RightsNode looks up "line" and
    /// "Detail/txt_Detail" below it, so the names and the nesting must stay as they are.
    /// </summary>
    static Node RightsRow() =>
        Kit.Stack(
            "Node",
            0,
            Kit.Solid("line", Theme.Gold.WithAlpha(0.5f)).Sized(0, 1.5f),
            Kit.Stack("Detail", 0, Kit.Paragraph("txt_Detail", "", 22))
        );
}
