/*
 * Builds the picker's node tree in code: the list window on one canvas, the school order panel and
 * the no-card dialog on a second canvas with its own cameras. The screen template is the fixed
 * part, while the row and line templates are separate pieces for a group and for three character
 * plates. Private helpers build the repeated parts. The rest of the class finds nodes by path, so
 * a name changed here must change in those lookups too.
 */
namespace KelvApp;

public sealed partial class MemberList
{
    const float WindowWidth = 1180;
    const float WindowHeight = 500;
    /// <summary>
    /// Also sets the step between plates in a line: three plates and two gaps of 16 take 3 * 340 +
    /// 32 = 1052, which must stay within the line's 1080.
    /// </summary>
    const float PlateWidth = 340;
    const float PlateHeight = 128;

    /// <summary>
    /// Each canvas names the camera it uses, so those paths must match the camera nodes above them.
    /// OnCreate shifts all four cameras by one amount, which keeps their order. The scroll content
    /// fits its height to its children because the number of rows depends on the data. Both dialog
    /// groups start hidden.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera("Camera/UICamera", 1),
            Kit.BlurCamera("Camera/DialogBlurCamera", 2),
            Kit.Camera("Camera/DialogCamera", 3),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.Group(
                    "Safe",
                    Kit.Group(
                        "MemberTop",
                        Kit.Window(
                                "window_011",
                                WindowWidth,
                                WindowHeight,
                                Kit.Title("label/txt_Title", "学校ごとのメンバー"),
                                Kit.ButtonArea("Btn_Sort", 200, 56, "button_005_normal", "学校の並び", ButtonLook.Quiet)
                                    .AtTopRight(24, 8),
                                Kit.Group(
                                        "ScrollV/ScrollV",
                                        Kit.Scroll(
                                                "Scroll",
                                                new ScrollView(),
                                                new ColumnLayout { Spacing = 12, Padding = Padding.Sides(16, 12) }
                                            )
                                            .Fill()
                                            .Wired(scroll =>
                                                scroll.Get("Content").Add(new SizeFitter { FitsHeight = true })
                                            )
                                    )
                                    .Inset(24, 84, 24, 24)
                                    .Recessed()
                            )
                            .At(0, -10)
                    )
                )
            ),
            Kit.Canvas(
                "DialogCanvas",
                "Camera/DialogCamera",
                Kit.Group("Safe", Kit.Group("Back", Kit.Backdrop("Dim"), SortPanel()).Hidden(), NoCard())
            )
        );

    /// <summary>
    /// The outer group is the one hidden and shown, so the dimmed backdrop comes and goes with the
    /// window. Title and message have no text here; NoCardDialogStep fills them each time the
    /// dialog opens.
    /// </summary>
    static Node NoCard() =>
        Kit.Group(
                "OpenProfileBack",
                Kit.Backdrop("Dim"),
                Kit.Group(
                    "noCard",
                    Kit.Window(
                        "window_029",
                        640,
                        320,
                        Kit.Title("label/txt_noCard"),
                        Kit.Message("txt_Info").Inset(40, 96, 40, 112),
                        Kit.Ok(button: "button_019_normal").AsOnlyButton()
                    )
                )
            )
            .Hidden();

    /// <summary>
    /// Has no Hidden call of its own, because the "Back" group around it hides the panel and its
    /// backdrop together. Its window is also called window_011, like the list window, so only the
    /// full path tells them apart. The scroll area is 560 - 112 - 108 = 340 high, and three lines
    /// of 120 overlapping by 20 need 320.
    /// </summary>
    static Node SortPanel() =>
        Kit.Group(
            "SortSchool",
            Kit.Window(
                "window_011",
                1000,
                560,
                Kit.Title("label/txt_Title", "学校の並び替え"),
                Kit.Caption("txt_Info", "番号をつけた順に並びます。入れ替えでは二つの学校を選んでください。")
                    .Tinted(Theme.Quiet)
                    .AcrossTop(28, 78, 32),
                Kit.Group(
                        "ScrollV/ScrollV",
                        Kit.Scroll(
                                "Scroll",
                                new ScrollView(),
                                // Each line already keeps room around its slots, so that three lines fit without scrolling.
                                new ColumnLayout { Spacing = -20, Padding = Padding.Sides(12, 0) },
                                [.. Enumerable.Range(1, 3).Select(SchoolLine)]
                            )
                            .Fill()
                    )
                    .Inset(28, 112, 28, 108)
                    .Recessed(),
                Kit.ButtonArea("Btn_Reset", 180, Kit.ButtonHeight, "button_013_normal", "初期化", ButtonLook.Quiet)
                    .AtBottomLeft(28, 32),
                Kit.Cancel().AtBottom(32, -140),
                Kit.ButtonArea("Btn_Swap", 180, Kit.ButtonHeight, "button_036_normal", "入れ替え", ButtonLook.Quiet)
                    .AtBottom(32, 90),
                Kit.Ok(label: "決定").AtBottomRight(28, 32)
            )
        );

    /// <summary>
    /// Three slots of 290 with two gaps of 16 take 902 of the 920 width. Lines start every 100
    /// units, since the panel's spacing is -20, so the 88 high slots of neighbouring lines stay 12
    /// apart.
    /// </summary>
    static Node SchoolLine(int line) =>
        Kit.Row("Node_SchoolLine_" + line, 16, [.. Enumerable.Range(1, 3).Select(SchoolSlot)])
            .Sized(920, 120)
            .With(new LayoutElement { MinHeight = 120 });

    /// <summary>
    /// Slot names repeat in each line, so a slot is identified by its line and its number. The
    /// clear image catches the pointer over the whole slot. Five number headings lie on the same
    /// corner, all hidden, so at most one should be shown at a time. With a shift of 1, crest entry
    /// 0 is crest_1, and entries 8 and 9 are both crest_9 because of the cap.
    /// </summary>
    static Node SchoolSlot(int slot) =>
        Kit.Area(
            "Node_School_" + slot,
            290,
            88,
            Kit.Area(
                    "window_013_a",
                    290,
                    88,
                    [
                        Kit.Card("Face").Fill(),
                        SchoolCrest("icon_000_ScoolDummy", 60, shift: 1).AtLeft(14),
                        Kit.Label("txt_SchoolName", size: 22)
                            .Bold()
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Inset(86, 14, 56, 14),
                        .. Enumerable
                            .Range(1, 5)
                            .Select(n =>
                                Kit.Heading($"txt_SchoolNum_{n}")
                                    .Tinted(Theme.Warning)
                                    .Sized(48, 48)
                                    .AtTopRight(6, 6)
                                    .Hidden()
                            ),
                    ]
                )
                .With(new Image { CatchesPointer = true, Color = Color.Clear }, new ButtonHoldDC())
                .Fill()
        );

    /// <summary>A school's crest by its number; the order panel counts its crests from 0 for the first school.</summary>
    static Node SchoolCrest(string name, float size, int shift = 0) =>
        Kit.Switcher(
            name,
            size,
            size,
            [.. Enumerable.Range(shift, 10).Select(n => $"ui/school/crest_{Math.Min(n, 9)}")]
        );

    /// <summary>
    /// Two headings share one strip of 1080 by 48: the band with crest and school name, and the
    /// gold box with the pick-up caption, so a row reads properly with just one of them showing.
    /// The height of 200 is the 60 of the heading plus one line of 140; a group with more lines
    /// needs more.
    /// </summary>
    [Template(RowTemplatePath)]
    static Node RowTemplate() =>
        new Node(
            "Node_MemberTopLine2",
            Kit.Group(
                    "label1",
                    Kit.Box("label_020_normal_1", Theme.Band).Sized(1080, 48).AtTop(6),
                    SchoolCrest("icon_000_ScoolDummy", 40).AtTopLeft(16, 10),
                    Kit.Label("txt_SchoolName", size: 24)
                        .Bold()
                        .Tinted(Theme.Paper)
                        .Aligned(Alignment.Left)
                        .AcrossTop(48, 6, 72),
                    Kit.Box("label_020_normal_2", Theme.Glossy(Theme.Gold, 12)).Sized(1080, 48).AtTop(6),
                    Kit.Label("txt_PickUp", "ピックアップ", 24).Bold().Tinted(Theme.Ink).AcrossTop(48, 6, 24)
                )
                .AcrossTop(60),
            new Node("Node").AtTop(0)
        )
            .Sized(1100, 200)
            .With(new LayoutElement());

    /// <summary>
    /// Plates 1 to 3 sit at x = -356, 0 and 356, centred on the second. The pivot is the top edge,
    /// so a line's position is measured from its top. A height of 140 leaves 12 beyond the 128 of a
    /// plate.
    /// </summary>
    [Template(LineTemplatePath)]
    static Node LineTemplate() =>
        new Node(
            "Node_MemberTopLine1",
            [.. Enumerable.Range(1, 3).Select(n => Plate($"Node_MemberTop0_{n}").At((n - 2) * (PlateWidth + 16), 0))]
        )
            .Sized(1080, 140)
            .Pivoted(0.5f, 1);

    /// <summary>
    /// Holds alternatives on the same spot: two photos, two name groups, and in the status pill
    /// either current, slash and maximum (from 36 to 148) or the single txt_Value, which covers
    /// that same stretch. Clipping is set on each photo rather than on the plate, because the badge
    /// sticks out past the corner.
    /// </summary>
    static Node Plate(string name) =>
        Kit.Area(
            name,
            PlateWidth,
            PlateHeight,
            Kit.PlainButton(
                    "CharaImage",
                    Kit.Group(
                        "Normal",
                        Kit.Photo("icon_000_MenberDummy", PlateWidth, PlateHeight).Fill().Clipped(12),
                        Kit.Photo("icon_001_MenberDummy", PlateWidth, PlateHeight).Fill().Clipped(12),
                        Kit.Group("CharaName", NameText()),
                        Kit.Group("CharaName2", NameText().Tinted(Theme.Quiet)),
                        Kit.Box(
                                "Status",
                                Theme.Pill,
                                Kit.Icon("Heart", "heart", 22).Tinted(Theme.Warning).AtLeft(10),
                                Kit.Label("txt_CurrentValue", size: 22)
                                    .Bold()
                                    .Tinted(Theme.Paper)
                                    .Sized(48, 30)
                                    .AtLeft(36),
                                Kit.Label("txt_Slash", "/", 22).Tinted(Theme.GoldLight).Sized(16, 30).AtLeft(84),
                                Kit.Label("txt_MaxValue", size: 22).Tinted(Theme.Paper).Sized(48, 30).AtLeft(100),
                                Kit.Label("txt_Value", size: 22)
                                    .Bold()
                                    .Tinted(Theme.Paper)
                                    .Squeezed()
                                    .Inset(36, 0, 8, 0)
                            )
                            .Sized(156, 36)
                            .AtBottomRight(10, 10),
                        Kit.Badge("isNew", "NEW", width: 64).AtTopRight(-6, -8)
                    )
                )
                .Fill()
        );

    /// <summary>
    /// Called twice for each plate, so both name groups hold a text of the same name and only the
    /// parent group tells them apart.
    /// </summary>
    static Node NameText() =>
        Kit.Label("txt_CharaName_5", size: 26).Bold().Outlined().Aligned(Alignment.Left).Sized(220, 36).Anchored(1, 1);
}
