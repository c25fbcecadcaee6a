/*
 * Builds the node trees of the bloom, panel and level dialogs, and the template for one node of
 * the road strip. Each dialog method passes its content to DialogWindow, which returns it hidden,
 * and takes its bottom row from Buttons. Node names are the contract with the code that runs the
 * dialogs, which finds the parts by path. A slash in a name stands for a nested level, so
 * "SkillRoad/SkillRoad" in the panel dialog is reached as "Window/SkillRoad/SkillRoad". Renaming a
 * node means changing those look-ups too.
 */
namespace KelvApp;

// The edit dialogs that the card editors share, with or without their MAX buttons.
public abstract partial class DebugCardEditor
{
    /// <summary>
    /// Content lands directly under "Window", so a path into a dialog runs through its name, then
    /// "Window", then the content's own names.
    /// </summary>
    protected static Node DialogWindow(
        string name,
        float width,
        float height,
        string title,
        params IEnumerable<Node?> content
    ) =>
        Kit.Group(
                name,
                Kit.Backdrop("Dim"),
                Kit.Sheet("Window", width, height, [Kit.Title("Title", title), .. content])
            )
            .Hidden();

    protected static IEnumerable<Node> Buttons(bool max)
    {
        // Keeps the row centred for two or three buttons: Cancel and OK stand at −110 and 110, or
        // at −220 and 0 with MAX at 220.
        float shift = max ? -110 : 0;
        yield return Kit.Button("CancelButton", "キャンセル", ButtonLook.Quiet)
            .Sized(200, 64)
            .AtBottom(28, x: -110 + shift);
        yield return Kit.Button("OKButton", "OK", ButtonLook.Primary).Sized(200, 64).AtBottom(28, x: 110 + shift);
        if (max)
            yield return Kit.Button("MAXButton", "MAX", ButtonLook.Quiet).Sized(180, 64).AtBottom(28, x: 330 + shift);
    }

    /// <summary>
    /// Each slot stacks an unlit and a lit star in the same place. Slots are 72 apart with slot 3
    /// at the middle, so slot 0 stands at −216.
    /// </summary>
    internal static Node BloomDialog() =>
        DialogWindow(
            "EditBloomDialog",
            760,
            380,
            "覚醒段階",
            [
                Kit.Group(
                        "Stars",
                        [
                            .. Enumerable
                                .Range(0, LimitOverMax)
                                .Select(slot =>
                                    Kit.Area(
                                            $"StarSlot{slot}",
                                            64,
                                            64,
                                            Kit.Icon("StarOff", "sparkle", 56).Tinted(Theme.Inset),
                                            Kit.Icon("StarOn", "sparkle", 56).Tinted(Theme.Gold)
                                        )
                                        .At((slot - 3) * 72, 20)
                                ),
                        ]
                    )
                    .Sized(520, 80)
                    .At(0, 10),
                Kit.Button("MinusButton/Image", "−", ButtonLook.Quiet).Sized(64, 64).At(-320, 30),
                Kit.Button("PlusButton/Image", "+", ButtonLook.Quiet).Sized(64, 64).At(320, 30),
                .. Buttons(max: false),
            ]
        );

    /// <summary>
    /// The content grows in width with its nodes, which lets a long road scroll. The bottom inset
    /// of 112 clears the buttons, which reach up to 28 + 64 = 92, and the strip's top inset of 56
    /// clears the count, which ends at 8 + 40 = 48.
    /// </summary>
    internal static Node PanelDialog(bool max) =>
        DialogWindow(
            "EditPanelDialog",
            1240,
            660,
            "パネル解放状態",
            [
                new Node(
                    "SkillRoad/SkillRoad",
                    new Node(
                        "ScrollH",
                        Kit.Scroll(
                                "Scroll",
                                new ScrollView(),
                                new RowLayout { Spacing = 8, Padding = Padding.Sides(12, 8) }
                            )
                            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsWidth = true }))
                            .Fill()
                    )
                        .Recessed()
                        .Inset(16, 56, 16, 0),
                    Kit.Label("PanelNum/Text", size: 26)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .Sized(200, 40)
                        .AtTopRight(24, 8)
                ).Inset(0, 72, 0, 112),
                .. Buttons(max),
            ]
        );

    const float PanelSize = 128;

    /// <summary>
    /// With PanelSize 128 a node is 152 wide and 312 high: the top panel covers 8 to 136 and the
    /// middle one 168 to 296. ClearButton and window_034 are there because ShowEditPanelDialog
    /// looks them up to switch them off.
    /// </summary>
    [Template(RoadNodePath)]
    static Node RoadNode() =>
        Kit.Area(
            "Node_SkillRoad",
            PanelSize + 24,
            PanelSize * 2 + 56,
            Kit.Button("ClearButton", "", ButtonLook.Quiet).Sized(10, 10),
            Kit.Box("window_034", Theme.Panel).Sized(10, 10),
            RoadPanel("TopPanel").AtTop(8),
            RoadPanel("MiddlePanel").AtTop(PanelSize + 40)
        );

    /// <summary>
    /// The children carry the names that DrawPanel looks up, for top and middle alike. The icon
    /// gets a white texture so that the colour set by Tint shows unaltered. The lock strip starts
    /// visible, and the dialog decides for each panel whether it stays.
    /// </summary>
    static Node RoadPanel(string name) =>
        Kit.Area(
            name,
            PanelSize,
            PanelSize,
            Kit.Box("Frame", Theme.Window with { Radius = 14 }).Fill(),
            Kit.Photo("PanelIcon", 0, 0)
                .Fill(6)
                .Clipped(10)
                .Set<RawImage>(icon => icon.Texture = Util.LoadWhiteSprite().Texture),
            Kit.Caption("txt_UpNum_1").Bold().Squeezed().Inset(8, 8, 8, 8),
            Kit.Caption("txt_UpNum_2").Hidden(),
            Kit.Caption("txt_UpNum_3").Hidden(),
            Kit.Caption("txt_UpNum_4").Hidden(),
            Kit.Icon("ef_sy_011", "sparkle", 24).Hidden(),
            Kit.Icon("GetIcon", "check", 24).Hidden(),
            Kit.Box(
                    "Lock",
                    Theme.Flat(Theme.Ink.WithAlpha(0.75f), 10),
                    Kit.Icon("LockIcon", "lock", 20).Tinted(Theme.Paper).AtLeft(6),
                    Kit.Caption("txt_Lock").Bold().Tinted(Theme.Paper).Fill()
                )
                .AcrossBottom(30),
            Kit.PlainButton("PanelButton").Fill()
        );

    /// <summary>
    /// The frames are 200 high, so Level spans 50 to 250 and Exp −170 to 30, which leaves both
    /// clear of the buttons, whose tops are at −208.
    /// </summary>
    internal static Node LevelDialog(bool max) =>
        DialogWindow(
            "EditLevelDialog",
            1100,
            600,
            "レベル・経験値",
            [DigitFrame("Level", "レベル", 3, 150), DigitFrame("Exp", "経験値", 5, -70), .. Buttons(max)]
        );

    /// <summary>
    /// Digits run from right to left: the first entry of LevelEditOrderList is the rightmost. With
    /// three digits they stand at 36, −60 and −156, the −60 making room for MaxText on the right.
    /// Dividing by 2f keeps the half step that an even number of digits needs. A list shorter than
    /// the digits asked for gives fewer columns without an error.
    /// </summary>
    static Node DigitFrame(string name, string caption, int digits, float y) =>
        new Node(
            name + "/Frame",
            [
                Kit.Label("Caption", caption).Bold().Aligned(Alignment.Left).Sized(160, 40).At(-440, 0),
                .. LevelEditOrderList
                    .Take(digits)
                    .Index()
                    .Select(digit =>
                        new Node(
                            $"Digit{digit.Item.Name}",
                            Kit.Button("PlusButton", "+", ButtonLook.Quiet).Sized(80, 48).At(0, 64),
                            Kit.Panel("Plate").Sized(80, 64),
                            Kit.Heading("Text").Sized(80, 64),
                            Kit.Button("MinusButton", "−", ButtonLook.Quiet).Sized(80, 48).At(0, -64)
                        )
                            .Sized(80, 180)
                            .At(((digits - 1) / 2f - digit.Index) * 96 - 60, 0)
                    ),
                Kit.Label("MaxText", size: 26).Aligned(Alignment.Left).Sized(260, 48).At(380, 0),
            ]
        )
            .Sized(1000, 200)
            .At(0, y);
}
