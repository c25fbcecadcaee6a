/*
 * Builds the node trees of the login bonus screen in code: the sideways calendar with its arrows,
 * the birthday sheet and card, the anniversary layouts and the pennants. The methods only build;
 * prize pictures, counts and dates are filled in afterwards by code that finds nodes by path, such
 * as "Item/txt_ItemNum". Node names and nesting are therefore a contract with that code, and
 * renaming one breaks a lookup at run time. The calendar, its front part, the birthday sheet and
 * the anniversary layouts start hidden, so whoever shows a bonus has to switch on the right one.
 */
namespace KelvApp;

public sealed partial class LoginBonus2
{
    /// <summary>
    /// Odd, so that one pennant hangs exactly in the middle; it must stay above 1, because Pennants
    /// divides by the count less one.
    /// </summary>
    const int PennantCount = 13;
    /// <summary>
    /// Shared by the calendar window and the arrows in CalendarFront, which stand 42 below it at
    /// 474, so both parts move together.
    /// </summary>
    const float CalendarTop = 432;
    /// <summary>
    /// Used with CalendarTitleX by the banner, the titles and the day caption, which keeps them in
    /// one column to the left of the middle.
    /// </summary>
    const float CalendarTitleWidth = 500;
    const float CalendarTitleX = -400;

    static readonly Color[] PartyColors = PlayerBirthday.PartyColors;

    /// <summary>The whole calendar in a row that scrolls sideways, seven days at a time.</summary>
    static Node CalendarLayout() =>
        Kit.Group(
                "LoginBonus_sdcb",
                // Over the left curtain: the member whom a calendar's picture shows stands in the middle.
                Kit.Group(
                    "Title",
                    Kit.Photo("label_banner", CalendarTitleWidth, 90).AtTop(36, x: CalendarTitleX),
                    CalendarTitle("label_SD_b", "スタートダッシュボーナス", Theme.Accent),
                    CalendarTitle("label_CB_b", "おかえりなさいボーナス", Theme.InkLight),
                    CalendarTitle("label_RM", "リリース記念ボーナス", Theme.Gold),
                    CalendarTitle("label_event", "イベントログインボーナス", Theme.Accent),
                    Kit.Caption("txt_day")
                        .Tinted(Theme.Paper)
                        .Outlined()
                        .Sized(CalendarTitleWidth, 30)
                        .AtTop(137, x: CalendarTitleX)
                ),
                Kit.Box(
                        "window_036",
                        Theme.Glossy(Theme.Ink.WithAlpha(0.55f), 24),
                        Kit.SideList("Mask/ScrollV/ScrollV", CalendarSlot, gap: 8).Inset(12, 12, 12, 12)
                    )
                    .Sized(7 * (CalendarSlotWidth + 8) + 28, SlotSize + 70)
                    // Low enough to leave free the face of the member whom some calendars' pictures show behind it; 220 hid it.
                    .AtTop(CalendarTop),
                Kit.PlainButton("ScreenButton").Fill(),
                OkButton().AtBottom(40)
            )
            .Hidden();

    /// <summary>
    /// The four titles are laid on the very same spot as the banner, so each starts hidden and only
    /// the one for the current kind should be switched on.
    /// </summary>
    static Node CalendarTitle(string name, string text, Color tint) =>
        Kit.Box(name, Theme.Glossy(tint, 20), Kit.Label("Text", text, 36).Bold().Tinted(Theme.Paper).Fill())
            .Sized(CalendarTitleWidth, 90)
            .AtTop(36, x: CalendarTitleX)
            .Hidden();

    /// <summary>One day of the calendar, a node of the list's pool; it keeps its size wherever the list puts it.</summary>
    static Node CalendarSlot() =>
        PrizeSlot("LoginBonus_Itemset", CalendarSlotWidth).Anchored(0.5f, 0.5f).Sized(CalendarSlotWidth, SlotSize + 18);

    /// <summary>The calendar's part above the stamps: the arrows that page it a week at a time.</summary>
    static Node CalendarFront() =>
        Kit.Group(
                "LoginBonus_sdcb",
                Kit.IconButton("Btn_sendL/button_064_normal", "back", ButtonLook.Quiet, 64)
                    .AtTop(CalendarTop + 42, x: -620),
                Kit.IconButton("Btn_sendR/button_036_normal", "next", ButtonLook.Quiet, 64)
                    .AtTop(CalendarTop + 42, x: 620)
            )
            .Hidden();

    /// <summary>
    /// The prize slot is made with hasDay: false, since a birthday gift is a single prize with no
    /// run of days. The member's line is a sibling of the sheet, not a child, so it stays outside
    /// the sheet's opening movement. Both label texts start empty and need filling before the
    /// layout is shown.
    /// </summary>
    static Node BirthdayLayout() =>
        Kit.Group(
                "LoginBonus_BD",
                Kit.Sheet(
                        "window_011",
                        620,
                        400,
                        Kit.Group("window_036").Sized(620, 10).AtTop(60),
                        Kit.Label("txt_charaBD", "", 34).Bold().Tinted(Theme.Warning).Sized(150, 50).AtTop(36),
                        Kit.Label("txt_charaName", "", 34).Bold().Tinted(Theme.Ink).Sized(300, 50).AtTop(36),
                        Kit.Caption("Note", "お誕生日のプレゼント").Tinted(Theme.Quiet).Sized(400, 30).AtTop(92),
                        PrizeSlot("LoginBonus_Itemset", hasDay: false).AtTop(126),
                        Kit.Ok().AtBottom(20)
                    )
                    .Opening()
                    .AtTop(112, x: 150),
                CharaLine()
            )
            .Hidden();

    /// <summary>
    /// Makes one row for each possible number of prizes, all hidden and centred on the same spot:
    /// Itemset_1_Aniv has one slot, Itemset_3_Aniv three. A day with two prizes therefore needs
    /// Itemset_2_Aniv switched on, with Slot1 and Slot2 filled. The pivot is the row's middle, so
    /// half of SlotSize is added to 208 to keep the slots' top edge there. With hasNext false the
    /// label and row of tomorrow's preview are left out, so code for that layout must not look them
    /// up.
    /// </summary>
    static Node AnniversaryLayout(string name, bool hasNext) =>
        Kit.Group(
                name,
                [
                    Kit.Photo("LogoImage", 520, 120).AtTop(28, x: 150),
                    Kit.Caption("txt_date").Tinted(Theme.Paper).Outlined().Sized(520, 32).AtTop(156, x: 150),
                    .. Enumerable
                        .Range(1, LOGIN_ANIV_MAX_NUM)
                        .Select(count =>
                            Kit.Row(
                                    $"Itemset_{count}_Aniv",
                                    SlotGap,
                                    Enumerable.Range(1, count).Select(slot => PrizeSlot($"Slot{slot}", hasDay: false))
                                )
                                .Anchored(0.5f, 1)
                                .Pivoted(0.5f, 0.5f)
                                .At(150, -(208 + SlotSize / 2))
                                .Hidden()
                        ),
                    hasNext
                        ? Kit.Group(
                                "NextLabel",
                                Kit.Label("Nexticon", "明日のプレゼント", 24)
                                    .Bold()
                                    .Tinted(Theme.GoldLight)
                                    .Outlined()
                                    .Fill()
                                    .With(new Animator([Motions.Pulse]))
                            )
                            .Sized(300, 36)
                            .AtTop(370 - 8, x: 150)
                        : null,
                    hasNext
                        ? Kit.Row(
                                "Itemset_Next",
                                10,
                                Enumerable
                                    .Range(1, LOGIN_ANIV_MAX_NUM)
                                    .Select(slot => NextSlot($"LoginBonus_Itemset_Aniv_{slot}"))
                            )
                            .AtTop(370 + 92, x: 150)
                        : null,
                    CharaLine(),
                    OkButton(),
                ]
            )
            .Hidden();

    /// <summary>A small slot of tomorrow's preview.</summary>
    static Node NextSlot(string name) =>
        Kit.Group(
                name,
                Kit.Box("Base", Theme.Glossy(Theme.Paper.WithAlpha(0.85f), 10)).Fill(),
                Kit.Group(
                        "Item",
                        Kit.Photo("icon_001_devitem_150", 56, 56).AtTop(6),
                        Kit.Photo("card_icon", 56, 56).AtTop(6).Holding(PrizeRarity()),
                        Kit.Label("txt_ItemNum", "", 18).Bold().Squeezed().Tinted(Theme.Ink).AcrossBottom(24, 4)
                    )
                    .Fill()
            )
            .Sized(96, 96);

    /// <summary>
    /// Unlike the layouts, this node is not hidden when built. In "spi_start" the greeting grows
    /// from nothing to 1.1 at 0.5 seconds and settles at 1 by 0.7; the Y track moves nothing, but
    /// its last key stands at 3 seconds. Month and day are switchers between pictures, set on
    /// either side of the slash.
    /// </summary>
    static Node BirthdayCard() =>
        Kit.Group(
                "chara_birthday",
                Kit.Label("Birthday", "Happy Birthday", 72)
                    .Bold()
                    .Tinted(Theme.Gold)
                    .Outlined()
                    .Sized(900, 110)
                    .AtTop(230)
                    .With(
                        new Animator([
                            new(
                                "spi_start",
                                Track.Scale("", (0, 0), (0.5f, 1.1f, Ease.OutBack), (0.7f, 1)),
                                Track.Y("", (0, 0), (3, 0))
                            ),
                        ])
                    ),
                Kit.Switcher("month", 120, 110, MonthPictures()).AtTop(380, x: -90),
                Kit.Switcher("day", 120, 110, DayPictures()).AtTop(380, x: 90),
                Kit.Heading("Slash", "/").Sized(40, 110).AtTop(380)
            )
            .Fill();

    /// <summary>
    /// January comes first, so a month's place in the array is its number less one; the names are
    /// padded to two digits, as in month_03.
    /// </summary>
    static string?[] MonthPictures() => [.. Enumerable.Range(1, 12).Select(month => $"ui/loginbonus/month_{month:00}")];

    /// <summary>
    /// Covers 31 days whatever the month; as with the months, day 5 is at index 4 and named day_05.
    /// </summary>
    static string?[] DayPictures() => [.. Enumerable.Range(1, 31).Select(day => $"ui/loginbonus/day_{day:00}")];

    /// <summary>
    /// Hangs the pennants along a curve that is lowest in the middle and tilts outwards to both
    /// ends.
    /// </summary>
    static Node Pennants() =>
        Kit.Group(
            "flag",
            Enumerable
                .Range(0, PennantCount)
                .Select(index =>
                {
                    // Runs from -1 at the left end to 1 at the right: index 0 gives -1, index 6
                    // gives 0, index 12 gives 1. The 2f keeps the division in floating point;
                    // whole numbers would leave only -1, 0 and 1.
                    float across = 2f * index / (PennantCount - 1) - 1;
                    // The square makes both sides mirror each other: the middle pennant is 56 from
                    // the top, those at 0.5 are at 40, and the ends are at -8, partly above the
                    // edge. The colours start over when the index passes the end of PartyColors.
                    return Kit.Picture($"Pennant{index}", "ui/birthday/pennant", 96, 84)
                        .Tinted(PartyColors[index % PartyColors.Length])
                        .AtTop(56 - 64 * across * across, x: across * 644)
                        .Turned(11 * across);
                })
        );

    /// <summary>The glints that burst around a stamp as it lands.</summary>
    static Node StampGlints(string name) =>
        new Node(name).With(new ParticleEmitter { Style = Theme.Glints with { Area = new(200, 200) } });
}
