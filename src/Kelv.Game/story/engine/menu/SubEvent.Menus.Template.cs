/*
 * Builds the nodes that carry the screen's controls: the touch area for reading on, the hide
 * button, the column of skip, log and auto, and the popups. No action is attached here. BindMenus
 * and the binders it calls find the nodes by their paths and give them their taps, so a node
 * renamed here must be renamed there too. The menus and popups start hidden; UpdateMenus shows the
 * menus while the story is being read.
 */
namespace KelvApp;

// The pieces of the screen's template that carry its controls.
public sealed partial class SubEvent
{
    /// <summary>
    /// Shared by the column and its buttons, so that each button fills the column's width.
    /// </summary>
    const float MenuButtonWidth = 140;

    /// <summary>
    /// Lies outside both menus, so hiding those leaves it in place. Its tap only sets isPush_.
    /// </summary>
    static Node NextButton() => Kit.TouchArea("MiddleMiddle/NextButton").With<Button>();

    static Node TopMenu() =>
        Kit.Area(
                "TopLeft/Menu",
                Kit.ButtonHeight,
                Kit.ButtonHeight,
                Kit.IconButton("HideButton", "eye", ButtonLook.Dark)
            )
            .AtTopLeft(24, 24)
            .Hidden();

    /// <summary>
    /// Places -1, 0 and 1 fill a column three buttons high from top to bottom. The auto button
    /// carries both captions, and SetAutoLiteral switches between "on" and "off" by these names in
    /// each look of the button; "on" starts hidden.
    /// </summary>
    static Node BottomMenu() =>
        Kit.Area(
                "BottomRight/Menu",
                MenuButtonWidth,
                3 * Kit.ButtonHeight,
                MenuButton("SkipButton", -1, ink => [MenuCaption("Caption", "skip", "スキップ", ink)]),
                MenuButton("BackLogOpenButton", 0, ink => [MenuCaption("Caption", "log", "ログ", ink)]),
                MenuButton("AutoButton", 1, ink =>
                    [
                        MenuCaption("off", "play", "オート", ink),
                        Kit.Box("on", ButtonLook.Primary.Face, MenuCaption("Caption", "play", "オート中", Color.White))
                            .Fill()
                            .Hidden(),
                    ]
                )
            )
            .AtBottomRight(24, 208)
            .Hidden();

    /// <param name="place">Counted from the middle of the column.</param>
    static Node MenuButton(string name, int place, Func<Color, IEnumerable<Node?>> content) =>
        Kit.Area(
                name,
                MenuButtonWidth,
                Kit.ButtonHeight,
                Kit.Button("button", ButtonLook.Dark, content)
                    .Fill()
                    .Wired(button => button.Get("Button").Inset(top: 8, bottom: 8))
            )
            .At(0, -place * Kit.ButtonHeight);

    /// <summary>
    /// The icon ends at 16 + 24 = 40, so the label starts at 42 to stay clear of it. Only the label
    /// takes the ink of the button's look.
    /// </summary>
    static Node MenuCaption(string name, string symbol, string label, Color ink) =>
        Kit.Group(
            name,
            Kit.Icon("Icon", symbol, 24).Tinted(Theme.GoldLight).AtLeft(16),
            Kit.Label("Text", label, 20).Bold().Squeezed().Tinted(ink).Inset(left: 42, right: 14)
        );

    /// <summary>
    /// The fade image is not made by Popup, so it has a path of its own outside the dialogs' common
    /// one.
    /// </summary>
    static Node[] DialogCanvasContent() =>
        [
            Popup(
                "SkipDialog",
                760,
                420,
                Kit.Title("TitleText", "スキップ"),
                Kit.Label("DialogText2", "ストーリーをスキップしますか？").Sized(680, 56).At(0, 70),
                Kit.Panel("SelectPanel").Sized(600, 96).At(0, -28),
                Kit.CheckBox("SelectCheckBox", "選択肢もスキップする").Sized(330, Kit.ButtonHeight).At(0, -12),
                Decline(),
                Confirm()
            ),
            Popup(
                "MovieSkipDialog",
                760,
                340,
                Kit.Title("TitleText", "スキップ"),
                Kit.Message("DialogText", "ムービーをスキップしますか？"),
                Decline(),
                Confirm()
            ),
            Popup(
                "Dictionary",
                820,
                352,
                Kit.Title("NameText"),
                Kit.Message("InfoText"),
                Kit.Button("CloseButton", "閉じる", ButtonLook.Quiet).AsOnlyButton()
            ),
            Kit.Solid("RectMask/SkipFadeImg", Color.Clear).Fill().Catching().Hidden(),
        ];

    /// <summary>
    /// The prefix is the part of DialogsPath below the canvas, so a popup is found by DialogsPath
    /// and its name. Its content lies one level deeper, as in "Window/NameText".
    /// </summary>
    static Node Popup(string name, float width, float height, params IEnumerable<Node?> content) =>
        Kit.Group("dialog/MiddleMiddle/" + name, Kit.Backdrop(), Kit.Window("Window", width, height, content)).Hidden();

    /// <summary>
    /// The holder has the telling name and the button inside is just "button", so both skip dialogs
    /// can be bound by the same paths.
    /// </summary>
    static Node Answer(string holder, string label, ButtonLook look) =>
        Kit.ButtonArea(holder, Kit.ButtonWidth, Kit.ButtonHeight, "button", label, look);

    static Node Confirm() => Answer("Btn_OK", "スキップする", ButtonLook.Primary).AsOk();

    static Node Decline() => Answer("Btn_Cancel", "キャンセル", ButtonLook.Quiet).AsCancel();
}
