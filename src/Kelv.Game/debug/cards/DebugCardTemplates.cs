namespace KelvApp;

/// <summary>The pieces that the debug card screens share: the art layers, the steppers, the thumbnails and the message.</summary>
public static class DebugCardTemplates
{
    public const float ButtonWidth = 208;
    public const float ButtonHeight = 64;
    public const float ButtonPitch = 72;

    /// <summary>The background button, then the five art layers from back to front.</summary>
    public static IEnumerable<Node> Layers(string charaLayer) =>
        [
            Kit.PlainButton("Back", Kit.Box("Ground", Theme.Band).Fill()).Fill(),
            Kit.Photo("Bg", 0, 0).Fill(),
            Kit.Photo("Pattern", 0, 0).Fill(),
            Kit.Photo(charaLayer, 1334, 750),
            Kit.Photo("Front", 0, 0).Fill(),
            Kit.Photo("Effect", 0, 0).Fill(),
        ];

    /// <summary>The entry stepper with its number line; the far steps are ±10, and ±50 when asked for.</summary>
    public static Node NumberBar(bool fifties = false)
    {
        float shift = fifties ? 86 : 0;
        return Kit.Group(
                "Number",
                [
                    fifties ? Kit.Button("Minus50", "−50", ButtonLook.Quiet).Sized(80, 56).At(-336 - shift, 0) : null,
                    Kit.Button("Minus10", "−10", ButtonLook.Quiet).Sized(80, 56).At(-336, 0),
                    Kit.Button("Minus", "−", ButtonLook.Quiet).Sized(64, 56).At(-260, 0),
                    Kit.Panel("Plate").Sized(440, 56),
                    Kit.Label("Text", size: 22).Squeezed().Sized(420, 52),
                    Kit.Button("Plus", "+", ButtonLook.Quiet).Sized(64, 56).At(260, 0),
                    Kit.Button("Plus10", "+10", ButtonLook.Quiet).Sized(80, 56).At(336, 0),
                    fifties ? Kit.Button("Plus50", "+50", ButtonLook.Quiet).Sized(80, 56).At(336 + shift, 0) : null,
                ]
            )
            .Sized(760 + 2 * shift, 56)
            .AtTopLeft(24, 20);
    }

    public static Node SortBar() =>
        Kit.Group(
                "Sort",
                Kit.Button("Minus", "◀", ButtonLook.Quiet).Sized(56, 56).At(-150, 0),
                Kit.Panel("Plate").Sized(232, 56),
                Kit.Label("Text", size: 20).Squeezed().Sized(216, 52),
                Kit.Button("Plus", "▶", ButtonLook.Quiet).Sized(56, 56).At(150, 0)
            )
            .Sized(360, 56)
            .AtTopRight(24, 20);

    /// <summary>The middle picture and the icon, each under a frame of the rarity.</summary>
    public static IEnumerable<Node> Thumbnails() =>
        [
            new Node("Middle", Kit.RarityFrame("Rarity")).Sized(180, 300).With<RawImage>().AtTopLeft(24, 92),
            new Node("Icon", Kit.RarityFrame("Rarity")).Sized(96, 96).With<RawImage>().AtTopLeft(24, 408),
        ];

    /// <summary>A button of the two columns on the right; column 0 is the outer one.</summary>
    public static Node SideButton(string name, string label, ButtonLook look, int column, int row) =>
        Kit.Button(name, label, look)
            .Sized(ButtonWidth, ButtonHeight)
            .AtTopRight(24 + column * (ButtonWidth + 16), 92 + row * ButtonPitch);

    /// <summary>The line under the art with the card's release and whether the player owns it.</summary>
    public static IEnumerable<Node> ImplementationLine() =>
        [
            Kit.Panel("Info").Sized(740, 64).AtBottomLeft(24, 24),
            Kit.Label("Implementation/Text", size: 22).Aligned(Alignment.Left).Sized(700, 32).AtBottomLeft(44, 40),
        ];

    /// <summary>The top of a card browser: the steppers, the thumbnails and the line of release and ownership.</summary>
    public static IEnumerable<Node> BrowserHead() => [NumberBar(), SortBar(), .. Thumbnails(), .. ImplementationLine()];

    /// <summary>The outer column of the growth editors: give, reset, max out, and the bloom, panel and level editors.</summary>
    public static IEnumerable<Node> GrowthButtons() =>
        [
            SideButton("GetCardButton", "入手", ButtonLook.Primary, 0, 0),
            SideButton("GetCardAsGiftButton", "ギフトで入手", ButtonLook.Quiet, 0, 1),
            SideButton("ResetCardButton", "ステータス初期化", ButtonLook.Quiet, 0, 2),
            SideButton("GrowAllMaxButton", "全てMAX", ButtonLook.Quiet, 0, 3),
            SideButton("EditBloomButton", "覚醒段階", ButtonLook.Quiet, 0, 4),
            SideButton("EditPanelButton", "パネル", ButtonLook.Quiet, 0, 5),
            SideButton("EditLevelButton", "レベル・経験値", ButtonLook.Quiet, 0, 6),
        ];

    /// <summary>
    /// The side buttons of a card getter: its grant at the top of the outer column and the screen's own buttons under
    /// it, and load, automatic load, hide and close down the inner column.
    /// </summary>
    public static IEnumerable<Node> PickerButtons(params (string Name, string Label)[] own) =>
        [
            SideButton("GetButton", "入手", ButtonLook.Primary, 0, 0),
            .. own.Select((button, row) => SideButton(button.Name, button.Label, ButtonLook.Quiet, 0, row + 1)),
            SideButton("LoadButton", "画像読込", ButtonLook.Quiet, 1, 0),
            AutoLoadButton(1),
            SideButton("HideButton", "UI非表示", ButtonLook.Quiet, 1, 2),
            SideButton("CloseButton", "とじる", ButtonLook.Quiet, 1, 3),
        ];

    /// <summary>The switch that loads the art at every step, in the inner column at <paramref name="row"/>.</summary>
    public static Node AutoLoadButton(int row) =>
        CheckButton("AutoLoadButton", "自動読込")
            .Sized(ButtonWidth, ButtonHeight)
            .AtTopRight(24 + ButtonWidth + 16, 92 + row * ButtonPitch);

    /// <summary>A button with a box to tick at "CheckBox/Check".</summary>
    /// <param name="textLeft">Where the label starts, right of the box.</param>
    public static Node CheckButton(
        string name,
        string label,
        float size = 22,
        float textLeft = 44,
        float textRight = 8,
        float boxLeft = 12
    ) =>
        new Node(
            name,
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Label("Text", label, size).Bold().Inset(textLeft, 4, textRight, 4),
            new Node(
                "CheckBox",
                Kit.Box("Frame", Theme.Panel).Fill(),
                Kit.Icon("Check", "check", 22).Tinted(Theme.Accent)
            )
                .Sized(26, 26)
                .AtLeft(boxLeft)
        ).With(new Image { CatchesPointer = true }, new QRWCommonButton());

    /// <summary>The screen's own message: the whole object is the button that closes it.</summary>
    public static Node MessageDialog() =>
        new Node(
            "Dialog",
            Kit.Backdrop("Dim"),
            Kit.Sheet(
                "Window",
                720,
                300,
                Kit.Message("Text"),
                Kit.Caption("Hint", "タップで閉じる").Tinted(Theme.Quiet).Sized(300, 28).AtBottom(20)
            )
        )
            .Fill()
            .With(new Image { CatchesPointer = true }, new QRWCommonButton());
}
