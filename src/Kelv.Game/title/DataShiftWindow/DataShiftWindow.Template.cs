/*
 * Lays out the account transfer window: a scrolled page with a transfer code section and a linked
 * services section, and the dialogs that open above it on a canvas with its own camera. Template
 * puts the whole together from GameAccount, SocialAccount and Dialogs, which share the small
 * helpers for sections, rows and buttons. Nothing here reacts to input; the window's other methods
 * find these nodes by name, so names and nesting must match their lookups.
 */
namespace KelvApp;

public sealed partial class DataShiftWindow
{
    /// <summary>
    /// Also the width of the sections and of the page; the window leaves 1040 - 28 - 28 = 984 for
    /// it.
    /// </summary>
    const float RowWidth = 936;
    /// <summary>
    /// Rows placed at 52 and 140 leave a gap of 8, and the second ends at 220, just inside the
    /// section's 224.
    /// </summary>
    const float RowHeight = 80;

    /// <summary>
    /// The page height of 472 holds two sections of 224, at 0 and 240, which end at 464. The dialog
    /// canvas names its camera by path, so the two strings must stay equal.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
                Kit.Backdrop(),
                Kit.Window(
                        "DataShiftTop",
                        1040,
                        536,
                        Kit.ScrollArea(
                                "ScrollV/ScrollV/Scroll",
                                0,
                                Kit.Area("Node_DataShiftTop", RowWidth, 472, GameAccount(), SocialAccount())
                            )
                            .Inset(28, 16, 28, 16)
                    )
                    .At(0, 8)
            )
            .Holding(
                Kit.BlurCamera("Camera/DLGBlurCamera", 2),
                Kit.Camera("Camera/DLGCamera", 3),
                Kit.Canvas("DLGCanvas", "Camera/DLGCamera", Dialogs())
            );

    static Node GameAccount() =>
        Section(
                "GameAccount",
                "引き継ぎコード",
                "パスワードを設定すると発行されます。どちらも忘れずに控えてください。",
                Row(
                        "ShiftCode",
                        "引き継ぎコード",
                        Value("txt_ShiftCode"),
                        RowButton("Btn_Copy/button_090_normal", "コピー", ButtonLook.Quiet)
                    )
                    .AtTop(52),
                Row(
                        "Composer",
                        "パスワード",
                        Value("txt_Password"),
                        RowButton("Btn_Input/button_104_normal", "設定する", ButtonLook.Primary)
                    )
                    .AtTop(140)
            )
            .AtTop(0);

    /// <summary>
    /// The Twitter row is hidden but must still be built, because InitLinks binds all three rows by
    /// name. It has no offset of its own, and the Facebook row takes the second place.
    /// </summary>
    static Node SocialAccount() =>
        Section(
                "SocialAccount",
                "アカウント連携",
                "連携しておくと、コードがなくても引き継げます。",
                Service("GameCenter_GooglePlay", "ゲームサービス")
                    .Holding(StoreLook("btn_Apple", "sparkle"), StoreLook("btn_Google", "play"))
                    .AtTop(52),
                Service("Twitter", "ミニブログ").Hidden(),
                Service("Facebook", "SNSアカウント").AtTop(140)
            )
            .AtTop(240);

    /// <summary>
    /// The heading ends at 240 and the hint begins at 936 - 4 - 680 = 252, so they do not overlap.
    /// Rows come with their own offsets, which must start below 44, where the heading ends.
    /// </summary>
    static Node Section(string name, string heading, string hint, params IEnumerable<Node?> rows) =>
        Kit.Area(
            name,
            RowWidth,
            224,
            [
                Kit.Subheading("Heading", heading).Sized(220, 40).AtTopLeft(20, 4),
                Kit.Caption("Hint", hint).Aligned(Alignment.Right).Sized(680, 40).AtTopRight(4, 4),
                .. rows,
            ]
        );

    static Node Row(string name, string caption, params IEnumerable<Node?> content) =>
        OverlayDialog.Line(name, caption, content).Sized(RowWidth, RowHeight);

    /// <summary>
    /// The right inset of 240 clears the row's button, which takes 200 plus a margin of 12.
    /// </summary>
    static Node Value(string name) => OverlayDialog.Value(name).Inset(left: 280, right: 240);

    static Node RowButton(string path, string label, ButtonLook look) =>
        Kit.Button(path, label, look).Sized(200, Kit.ButtonHeight).AtRight(12);

    /// <summary>The mark of one platform's game service, beside the row's name.</summary>
    static Node StoreLook(string name, string symbol) =>
        Kit.Box(name, Theme.Glossy(Theme.InkLight), Kit.Icon("Icon", symbol, 24).Tinted(Theme.GoldLight))
            .Sized(40, 40)
            .AtLeft(240);

    /// <summary>
    /// Both buttons occupy the same place, which works because LinkButton keeps just one of them
    /// active. Their paths are the ones its constructor looks up.
    /// </summary>
    static Node Service(string name, string caption) =>
        Row(
            name,
            caption,
            RowButton("Btn_link/button_076_normal", "連携する", ButtonLook.Primary),
            RowButton("Btn_linkCancel/button_077_normal", "解除する", ButtonLook.Quiet)
        );

    /// <summary>
    /// Each dialog is found by its name, as DataShiftAlreadyDlg does with DataShift_Already before
    /// filling in the other account's data. The copy notice is a plain group without buttons, so it
    /// asks nothing of the player.
    /// </summary>
    static Node[] Dialogs() =>
        [
            OverlayDialog.Backdrop(),
            OverlayDialog.Template(
                "Pass_Setting",
                "パスワード設定",
                800,
                500,
                OverlayDialog.Lead(
                    "txt_Info",
                    "引き継ぎに使うパスワードを4〜12文字で入力してください。\n設定すると、新しい引き継ぎコードが発行されます。",
                    lines: 2
                ),
                OverlayDialog.EntryLine("Password_1", "パスワード", "4〜12文字", isPassword: true).AtTop(188),
                OverlayDialog
                    .EntryLine("Password_2", "パスワード（確認）", "もう一度入力", isPassword: true)
                    .AtTop(280),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "決定").AsOk()
            ),
            OverlayDialog.Template(
                "Pass_complete",
                "設定完了",
                800,
                460,
                OverlayDialog.Lead(
                    "txt_Info",
                    "引き継ぎコードを発行しました。\nパスワードと一緒に、大切に保管してください。",
                    lines: 2
                ),
                OverlayDialog.Line("Code", "引き継ぎコード", OverlayDialog.Value("txt_Code")).AtTop(196),
                OverlayDialog.Line("Password", "パスワード", OverlayDialog.Value("txt_Password")).AtTop(260),
                Kit.Ok().AsOnlyButton()
            ),
            OverlayDialog.AccountQuestion(
                "DataShift_Already",
                "アカウント連携",
                "このアカウントは、すでに次のデータと連携されています。\nいま遊んでいるデータに連携し直しますか？",
                "※上のデータとの連携は解除されます。",
                "連携する"
            ),
            Kit.Group(
                    "copy_dialog",
                    Kit.Box(
                            "Plate",
                            Theme.Pill with
                            {
                                Fill = Theme.Ink,
                            },
                            Kit.Label("Text", "引き継ぎコードをコピーしました").Tinted(Theme.Paper).Fill()
                        )
                        .Sized(480, 64)
                )
                .Opening(Motions.Toast),
        ];
}
