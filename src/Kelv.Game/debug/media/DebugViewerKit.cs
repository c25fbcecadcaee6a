namespace KelvApp;

/// <summary>The pieces of the media viewers' templates: panels of labels and rows of stepping buttons.</summary>
public static class DebugViewerKit
{
    public const float RowHeight = 64;
    const float StepWidth = 88;
    const float Gap = 8;

    /// <summary>
    /// A viewer's screen: its interface camera drawn at <paramref name="uiOrder"/> over the picture's own layers, and
    /// on "UICanvas" the whole-screen "Bg" whose tap brings the panel back, what <paramref name="behind"/> lays above
    /// it, and the panel "All".
    /// </summary>
    public static Node ViewerScreen(int uiOrder, Node picture, IEnumerable<Node> panel, params Node[] behind) =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", uiOrder),
            picture,
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                [Kit.PlainButton("Bg").Fill(), .. behind, Kit.Group("All", panel)]
            )
        );

    /// <summary>
    /// A label at "NAME/TEXTNAME", on a plate between its backward and forward buttons, each given as its name and
    /// caption.
    /// </summary>
    public static Node Stepper(
        string name,
        string textName,
        float width,
        (string Name, string Caption)[] back,
        (string Name, string Caption)[] forward,
        string text = ""
    ) => Kit.Area(name, width, RowHeight, StepperParts(textName, width, back, forward, text));

    /// <summary>
    /// The label and buttons of a <see cref="Stepper"/> laid straight into their parent, in a row of
    /// <paramref name="width"/> that stands <paramref name="inset"/> in from each side and <paramref name="y"/> above
    /// the middle.
    /// </summary>
    public static Node[] StepperParts(
        string textName,
        float width,
        (string Name, string Caption)[] back,
        (string Name, string Caption)[] forward,
        string text = "",
        float inset = 0,
        float y = 0
    )
    {
        float labelWidth = width - (back.Length + forward.Length) * (StepWidth + Gap) - Gap;
        float labelLeft = inset + back.Length * (StepWidth + Gap);
        return
        [
            .. back.Select((button, index) => StepButton(button).AtLeft(inset + index * (StepWidth + Gap), y)),
            Kit.Panel(textName + "Plate").Sized(labelWidth, RowHeight).AtLeft(labelLeft, y),
            Kit.Label(textName, text, size: 20)
                .Squeezed()
                .Aligned(Alignment.Left)
                .Sized(labelWidth - 24, RowHeight)
                .AtLeft(labelLeft + 12, y),
            .. forward.Select(
                (button, index) =>
                    StepButton(button).AtRight(inset + (forward.Length - 1 - index) * (StepWidth + Gap), y)
            ),
        ];
    }

    /// <summary>A <see cref="Stepper"/> whose label is "Text" and whose buttons are "Minus10", "Minus", "Plus", "Plus10".</summary>
    public static Node NumberStepper(string name, float width, bool fifties = false) =>
        Stepper(
            name,
            "Text",
            width,
            [.. fifties ? [("Minus50", "-50")] : Array.Empty<(string, string)>(), ("Minus10", "-10"), ("Minus", "-1")],
            [("Plus", "+1"), ("Plus10", "+10"), .. fifties ? [("Plus50", "+50")] : Array.Empty<(string, string)>()]
        );

    /// <summary>
    /// The sheet "Bar" along the foot, and over it the <see cref="NumberStepper"/> "Number" with the entry's name at
    /// "Number/Text_Name" below its buttons.
    /// </summary>
    public static Node[] NamedNumberBar(bool fifties = false) =>
        [
            Kit.Sheet("Bar", 1286, 112).AtBottom(96),
            NumberStepper("Number", 1254, fifties)
                .Holding(Kit.Label("Text_Name", size: 18).Sized(1254, 32).AtBottom(-36))
                .AtBottom(136),
        ];

    /// <summary>The foot row of a picture viewer: hide the panel, switch the backdrop, close.</summary>
    public static Node[] BackdropButtons() =>
        [
            Kit.Button("HideButton", "隠す", ButtonLook.Quiet).Sized(200, 64).AtBottomLeft(24, 20),
            Toggle("BgColorButton", "背景:黒").AtBottomLeft(240, 20),
            Close().AtBottomRight(24, 20),
        ];

    /// <summary>A lesser button of a viewer's panel.</summary>
    public static Node Toggle(string name, string caption, float width = 200) =>
        Kit.Button(name, caption, ButtonLook.Quiet).Sized(width, RowHeight);

    /// <summary>The viewer's closing button.</summary>
    public static Node Close(string name = "BackButton") =>
        Kit.Button(name, "とじる", ButtonLook.Primary).Sized(200, RowHeight);

    /// <summary>A toggle with a tick at "NAME/CheckBox/Check" that shows while it is on.</summary>
    public static Node Checked(string name, string caption, float width = 220) =>
        Toggle(name, caption, width)
            .Holding(
                new Node("CheckBox", Kit.Icon("Check", "check", 28).Tinted(Theme.Accent)).Sized(28, 28).AtLeft(14)
            );

    /// <summary>A caption in a recessed plate.</summary>
    public static Node Plate(
        string name,
        float width,
        float height = RowHeight,
        float size = 20,
        string textName = "Text"
    ) =>
        Kit.Panel(name, Kit.Label(textName, size: size).Squeezed().Aligned(Alignment.Left).Inset(left: 12, right: 12))
            .Sized(width, height);

    /// <summary>The nodes that a <see cref="CutinBg"/> binds to: its camera, whose clear colour is the ground, and one picture.</summary>
    public static Node CutinBgTemplate(string name) =>
        new Node(
            name,
            Kit.Camera("BgCamera", 0).Set<Camera>(camera => camera.ClearColor = Color.Black),
            Kit.Canvas(
                "Bg",
                "BgCamera",
                new Node("Cutin").Sized(Screen.Width, Screen.Height).With(new SpriteRenderer())
            )
        );

    static Node StepButton((string Name, string Caption) button) =>
        Kit.Button(button.Name, button.Caption, ButtonLook.Quiet).Sized(StepWidth, RowHeight);
}
