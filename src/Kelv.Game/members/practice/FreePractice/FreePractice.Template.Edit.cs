/*
 * Lays out the party edit as a tree of named nodes, with texts left empty where the content
 * depends on the menu or the party. EditViewTemplate sets the window and calls EditSlot for the
 * six places on each of two pages, and DropNode for the six reward cells. Both pages hold slots of
 * the same names, Chara0 to Chara5, so a path to a slot has to include its page. Tags that apply
 * to some members or rewards are built hidden, to be switched on when they do.
 */
namespace KelvApp;

// The template of the party edit.
public sealed partial class FreePractice
{
    /// <summary>
    /// Positions are worked out by hand against the 1286 by 702 window, so a changed width moves
    /// its neighbours. The party panel runs from 40 to 840, and the right column, 404 wide with a
    /// margin of 40, begins at 842. Cancel sits 300 from the right: 40 of margin, 240 of start
    /// button and a gap of 20. Rewards stand three to a row at a pitch of 124: number 5 has column
    /// 1 and row 1, so it goes to 22 + 124 = 146 and 66 + 124 = 190.
    /// </summary>
    static Node EditViewTemplate() =>
        Kit.Group(
            "FreePracticeEdit",
            Kit.Window(
                "Window",
                1286,
                702,
                Kit.Area(
                        "Title",
                        760,
                        56,
                        Kit.AttributeIcon("Attr", 40).AtLeft(0),
                        Kit.Label("txt_Name", "", 30).Bold().Squeezed().Aligned(Alignment.Left).Inset(52, 0, 220, 0),
                        Kit.Box(
                                "Time",
                                Theme.Pill,
                                Kit.Icon("Clock", "pause", 22).Tinted(Theme.GoldLight).AtLeft(14),
                                Kit.Label("NeedTime", "", 22).Bold().Tinted(Theme.Paper).Inset(40, 0, 12, 0)
                            )
                            .Sized(200, 44)
                            .AtRight(0)
                    )
                    .AtTopLeft(40, 28),
                Kit.Row(
                        "Carousel",
                        8,
                        Enumerable
                            .Range(1, FreePracticeData.DeckCount)
                            // The party on show cannot be pressed: drawn lit, not greyed out as a button out of use.
                            .Select(deck =>
                                Kit.Button($"{deck}", ButtonLook.Tile, ButtonLook.ChosenTile, ink =>
                                        [Kit.Label("Text", $"{deck}").Bold().Tinted(ink).Fill()]
                                    )
                                    .Sized(64, 48)
                            )
                    )
                    .Sized(760, 48)
                    .AtTopLeft(40, 96),
                Kit.Area(
                        "Chara",
                        800,
                        340,
                        Kit.Panel(
                                "Chara",
                                Kit.Group("Page1", Enumerable.Range(0, 6).Select(EditSlot)),
                                Kit.Group("Page2", Enumerable.Range(0, 6).Select(EditSlot)),
                                Kit.IconButton("ArrowL", "back", ButtonLook.Quiet, 56).AtLeft(-20),
                                Kit.IconButton("ArrowR", "next", ButtonLook.Quiet, 56).AtRight(-20)
                            )
                            .Fill()
                            .Clipped(12)
                            .Catching()
                            .With(new EventTrigger(), new Animator(PageMotions))
                    )
                    .AtTopLeft(40, 160),
                Kit.Area(
                        "UnderBase",
                        380,
                        56,
                        Kit.Box(
                                "Cost",
                                Theme.Pill,
                                Kit.Caption("Label", "消費LP").Tinted(Theme.GoldLight).AtLeft(20).Sized(80, 28),
                                Kit.Label("BeforeText", "", 24).Bold().Tinted(Theme.Paper).Sized(80, 36).AtLeft(110),
                                Kit.Label("Arrow", "▶", 16).Tinted(Theme.Gold).Sized(24, 36).AtLeft(196),
                                Kit.Label("AfterText", "", 24).Bold().Sized(80, 36).AtLeft(230)
                            )
                            .Fill()
                    )
                    .AtBottomLeft(40, 32),
                Kit.Button("AutoButton", "おまかせ", ButtonLook.Quiet)
                    .Sized(200, Kit.ButtonHeight)
                    .AtBottomLeft(440, 28),
                Kit.Area(
                        "Music",
                        404,
                        200,
                        Heading("txt_Label", "練習曲").AtTopLeft(0, 0),
                        Kit.Panel(
                                "Window",
                                Kit.Label("MusicTitleText", "", 24)
                                    .Bold()
                                    .Squeezed()
                                    .Aligned(Alignment.Left)
                                    .AcrossTop(36, 16, 20),
                                Kit.Caption("MusicLv", "完成度")
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Left)
                                    .AcrossTop(26, 62, 20),
                                Kit.Label("MusicLvText", "", 22).Bold().Aligned(Alignment.Right).AcrossTop(26, 62, 20),
                                Kit.Gauge("LvGauge", 360, 18, "Bar").AtTop(100),
                                Kit.Tag("MusicLvMax", "MAX", Theme.Gold, 80).AtTopRight(20, 56)
                            )
                            .Inset(0, 48, 0, 0)
                    )
                    .AtTopRight(40, 28),
                Kit.Area(
                        "Drop",
                        404,
                        320,
                        [
                            Heading("txt_Label", "ドロップアイテム").AtTopLeft(0, 0),
                            Kit.Panel("Frame").Inset(0, 48, 0, 0),
                            .. Enumerable
                                .Range(1, 6)
                                .Select(n => DropNode(n).AtTopLeft(22 + (n - 1) % 3 * 124, 66 + (n - 1) / 3 * 124)),
                        ]
                    )
                    .AtTopRight(40, 240),
                Kit.Cancel().With(new CanvasGroup()).AtBottomRight(300, 28),
                Kit.ButtonArea(
                        "Btn_OrangeBase",
                        240,
                        Kit.ButtonHeight,
                        "button",
                        "練習開始",
                        ButtonLook.Primary,
                        labelName: "txt_{0}"
                    )
                    .With(new CanvasGroup())
                    .AtBottomRight(40, 28)
            )
        );

    /// <summary>
    /// Slot 0 is the player's own: it carries a fixed tag where the others have a level pill, and
    /// gets null in place of the EXP UP tag, so code that walks the slots must not expect that tag
    /// there. Slots are 128 wide and centred from -320 to 320, so slot 3 is at 64; the six take 768
    /// of the panel's 800 and leave 16 at each side.
    /// </summary>
    static Node EditSlot(int index) =>
        new Node(
            $"Chara{index}",
            new Node("SpineParent").At(0, -92).Scaled(0.78f),
            index == 0
                ? Kit.Tag("Heroine", "あなた", Theme.Ink, 96).AtBottom(8)
                : Kit.Box("LvText", Theme.Pill, Kit.Caption("txt_1", "").Bold().Tinted(Theme.Paper).Fill(2))
                    .Sized(104, 44)
                    .AtBottom(4),
            Kit.Area("btn_Change", 48, 48, Kit.IconButton("button_031_normal", "shirt", ButtonLook.Quiet, 48))
                .AtTopRight(4, 8),
            index == 0 ? null : Kit.Tag("ExpUp", "EXP UP", Theme.Warning, 88).AtTopLeft(4, 8).Hidden()
        )
            .Sized(128, 300)
            .At(-320 + 128 * index, 0);

    /// <summary>
    /// Side of the square frame; in a cell 108 wide it leaves 12 on each side when centred.
    /// </summary>
    const float DropIconSize = 84;
    /// <summary>
    /// Taken off twice for the picture's size, 84 - 14 = 70, and used once as its distance from the
    /// top, which centres the picture in the frame.
    /// </summary>
    const float DropIconInset = 7;

    /// <summary>
    /// Takes a number from 1 to 6, which becomes part of the node's name. The frame's 84 at the top
    /// and the caption's 24 at the bottom use 108 of the height of 112, so a larger icon would run
    /// into the caption. At the pitch of 124 used above, cells lie 16 apart across and 12 down.
    /// </summary>
    static Node DropNode(int number) =>
        Kit.Area(
                $"Item{number}",
                108,
                112,
                Kit.ItemTile("Frame", DropIconSize).AtTop(0),
                Kit.Photo("Icon", DropIconSize - DropIconInset * 2, DropIconSize - DropIconInset * 2)
                    .AtTop(DropIconInset),
                Kit.Caption("Num/Text").OneLine().Bold().Sized(108, 24).AtBottom(0),
                Kit.Tag("Get", "GET", Theme.Warning, 56).AtTopRight(0, 0).Hidden()
            )
            .With(new CanvasGroup());
}
