namespace KelvApp;

public static partial class Kit
{
    public const float ButtonWidth = 240;
    public const float ButtonHeight = 64;

    const float ButtonBarMargin = 32;
    const int NumberedLabels = 5;

    /// <summary>
    /// A <see cref="QRWCommonButton"/> with the looks "Button/Normal", "Button/Press" and "Button/Disable". Each holds
    /// what <paramref name="content"/> makes for the colour that can be read on it.
    /// </summary>
    public static Node Button(string name, ButtonLook look, Func<Color, IEnumerable<Node?>> content) =>
        Button(name, look, look.Disabled, content);

    /// <summary>
    /// A button whose "Button/Disable" look is the one given: one of several that is disabled while it is the chosen
    /// one shows so, rather than greyed out. Without one, a disabled button keeps its "Button/Normal" face.
    /// </summary>
    public static Node Button(
        string name,
        ButtonLook look,
        ButtonLook? disabled,
        Func<Color, IEnumerable<Node?>> content
    ) =>
        Pressable(
                name,
                Motions.Button,
                Face("Normal", look, content),
                Face("Press", look.Pressed, content).Hidden(),
                disabled is null ? null : Face("Disable", disabled, content).Hidden()
            )
            .With<QRWCommonButton>();

    /// <param name="labelName">The text's name in each look. With "{0}" there are five, of which the last is drawn.</param>
    public static Node Button(string name, string label, ButtonLook look, string labelName = "Text") =>
        Button(name, look, ink => ButtonLabels(labelName, label, ink));

    /// <summary>A button that fills an area of the size given: the area names and places it, the button presses.</summary>
    public static Node ButtonArea(
        string area,
        float width,
        float height,
        string name,
        string label,
        ButtonLook look,
        string labelName = "Text"
    ) => Area(area, width, height, Button(name, label, look, labelName).Fill());

    /// <summary>A round button that shows a symbol.</summary>
    public static Node IconButton(string name, string symbol, ButtonLook look, float size = ButtonHeight) =>
        Button(name, look, ink => [Icon("Icon", symbol, size / 2).Tinted(ink)]).Sized(size, size);

    /// <summary>A menu entry: a symbol, then its name.</summary>
    public static Node MenuButton(string name, string symbol, string label, string labelName = "Text") =>
        Button(name, ButtonLook.Tile, ink => [MenuSymbol(symbol), MenuName(labelName, label, ink)]).Sized(320, 88);

    /// <summary>
    /// A menu entry whose name is a single text, "Button/" + <paramref name="labelName"/>, over all its looks: for a
    /// screen that writes the name there.
    /// </summary>
    public static Node NamedMenuButton(string name, string symbol, string label, string labelName) =>
        Button(name, ButtonLook.Tile, _ => [MenuSymbol(symbol)])
            .Holding(MenuName("Button/" + labelName, label, ButtonLook.Tile.Ink))
            .Sized(320, 88);

    static Node MenuSymbol(string symbol) =>
        Box("Disc", Theme.Glossy(Theme.InkLight), Icon("Icon", symbol).Tinted(Theme.GoldLight))
            .Sized(56, 56)
            .AtLeft(16);

    static Node MenuName(string name, string label, Color ink) =>
        Label(name, label).Bold().Squeezed().Tinted(ink).Aligned(Alignment.Left).Inset(left: 88, right: 16);

    /// <summary>A button whose only look is the given content, such as a banner or a card.</summary>
    public static Node PlainButton(string name, params IEnumerable<Node?> content) =>
        Pressable(name, Motions.Button, content).With<QRWCommonButton>();

    /// <summary>
    /// The confirming button of a window, "button_036_normal" (or the given button) in its holder. Place it with
    /// <see cref="AsOk"/>.
    /// </summary>
    public static Node Ok(
        string holder = "Btn_OK",
        string label = "OK",
        ButtonLook? look = null,
        string labelName = "Text",
        string button = "button_036_normal"
    ) => Area(holder, ButtonWidth, ButtonHeight, Button(button, label, look ?? ButtonLook.Primary, labelName).Fill());

    /// <summary>The cancelling button of a window, "button_038_normal" in its holder.</summary>
    public static Node Cancel(string holder = "Btn_Cancel", string label = "キャンセル", string labelName = "Text") =>
        Area(holder, ButtonWidth, ButtonHeight, Button("button_038_normal", label, ButtonLook.Quiet, labelName).Fill());

    /// <summary>At the bottom of a window, on the right of a pair.</summary>
    public static Node AsOk(this Node button) => button.AtBottom(ButtonBarMargin, x: ButtonWidth / 2 + 16);

    /// <summary>At the bottom of a window, on the left of a pair.</summary>
    public static Node AsCancel(this Node button) => button.AtBottom(ButtonBarMargin, x: -ButtonWidth / 2 - 16);

    /// <summary>At the bottom of a window, alone.</summary>
    public static Node AsOnlyButton(this Node button) => button.AtBottom(ButtonBarMargin);

    /// <summary>A <see cref="QRWCommonSwitchButton"/> whose four looks hold what <paramref name="content"/> makes for on or off.</summary>
    public static Node Switch(string name, bool on, Func<bool, IEnumerable<Node?>> content)
    {
        Node Look(string look, bool isOn, bool pressed) =>
            Group(look, content(isOn)).Wired(node => node.SetActive(isOn == on && !pressed));

        return Pressable(
                name,
                Motions.Switch,
                Look("OnNormal", isOn: true, pressed: false),
                Look("OnPress", isOn: true, pressed: true),
                Look("OffNormal", isOn: false, pressed: false),
                Look("OffPress", isOn: false, pressed: true)
            )
            .With(new QRWCommonSwitchButton { isOnOffFlag = on });
    }

    /// <summary>A switch that looks like a box to tick, with its label on the right.</summary>
    public static Node CheckBox(string name, string label = "", bool on = false, string labelName = "Text") =>
        Switch(name, on, isOn => [TickBox("Box", isOn).AtLeft(12)])
            .Holding(Label(labelName, label).Aligned(Alignment.Left).Inset(left: 64));

    /// <summary>A switch that looks like one tab, or one option, among several.</summary>
    public static Node Tab(string name, string label, bool on = false, string labelName = "Text") =>
        Switch(name, on, isOn => [TabFace("Face", label, isOn, labelName)]);

    /// <summary>The look of a tab, for screens that swap the looks themselves.</summary>
    public static Node TabFace(string name, string label, bool on, string labelName = "Text")
    {
        var look = on
            ? new ButtonLook(
                Theme.Glossy(Theme.InkLight, 14) with
                {
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                Theme.Paper
            )
            : new(Theme.Panel, Theme.InkLight);
        return Face(name, look, ink => ButtonLabels(labelName, label, ink));
    }

    /// <summary>The look of a box to tick.</summary>
    public static Node TickBox(string name, bool on) =>
        Box(
                name,
                on
                    ? Theme.Glossy(Theme.Accent, 8)
                    : Theme.Card with
                    {
                        Radius = 8,
                        Stroke = Theme.Quiet,
                        StrokeWidth = 2,
                    },
                on ? Icon("Tick", "check", 30) : null
            )
            .Sized(40, 40);

    static Node Pressable(string name, Clip[] states, params IEnumerable<Node?> looks) =>
        Area(name, ButtonWidth, ButtonHeight, Group("Button", looks))
            .With(new Image { CatchesPointer = true }, new Animator(states));

    static Node Face(string name, ButtonLook look, Func<Color, IEnumerable<Node?>> content) =>
        Box(name, look.Face, content(look.Ink)).Fill();

    static IEnumerable<Node> ButtonLabels(string name, string label, Color ink)
    {
        int count = name.Contains("{0}") ? NumberedLabels : 1;
        return Enumerable
            .Range(1, count)
            .Select(number =>
                Label(name.Replace("{0}", $"{number}"), label)
                    .Bold()
                    .Squeezed()
                    .Tinted(ink)
                    .Inset(left: 16, right: 16)
                    .Set<Text>(text => text.Enabled = number == count)
            );
    }
}
