/*
 * Builds the node tree of the login bonus screen: its cameras, their canvases, and the layouts
 * that lie over one another in UICanvas. Template is the root and calls a small builder for each
 * part, with PrizeSlot as the cell that ItemSet repeats for the daily rows. Nothing here keeps
 * state or chooses a prize; texts that depend on the bonus start empty, to be filled while it
 * plays. The running code finds nodes by path, such as UICanvas/LoginBonusDaily, so a node renamed
 * or moved here must be changed there too.
 */
namespace KelvApp;

public sealed partial class LoginBonus2
{
    /// <summary>
    /// Height of a slot without a day label, and its width unless the caller gives another. The
    /// label adds 18, so a default slot with a day is 132 wide and 150 high.
    /// </summary>
    const float SlotSize = 132;
    const float SlotGap = 14;
    /// <summary>
    /// Keeps the longest daily row to 7 × 118 + 6 × 10 = 886 across, where slots of SlotSize would
    /// take 984.
    /// </summary>
    const float DailySlotWidth = 118;
    const float DailySlotGap = 10;
    const float CalendarSlotWidth = 150;
    /// <summary>
    /// Side of the stamp's square box. Half of it, 28, is the corner radius, which makes the box a
    /// circle, so both must come from this value.
    /// </summary>
    const float StampSize = 56;

    /// <summary>The portrait is seen as soon as it is shown; only the birthday brings it in with "In".</summary>
    static readonly Clip[] PortraitMotions = [new("Default", Track.Alpha("", (0, 1))) { Length = 1 }, Motions.FadeIn];

    /// <summary>
    /// The camera depths 0 to 7 are relative: OnCreate adds the largest camera depth to each, so if
    /// that is 10 they become 10 to 17 and keep their order. A canvas takes its place from the
    /// camera it names, not from its position in this list, which is how BirthdayEFCanvas shares
    /// depth 2 with the birthday backgrounds, below the portrait at 3 and the layouts at 4.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/CharaBGCamera", 0).With<BlurEffect>(),
            Kit.BlurCamera("Camera/BlurCamera", 1),
            Kit.Camera("Camera/BirthdayEFCamera", 2),
            Kit.Camera("Camera/CharaCamera", 3),
            Kit.Camera(Kit.UICamera, 4),
            Kit.Camera("Camera/EFCamera", 5),
            Kit.Camera("Camera/GetEFCamera", 6),
            Kit.Camera("Camera/GetStampCamera", 7),
            Kit.Canvas(
                "UIBGCanvas",
                "Camera/CharaBGCamera",
                Kit.Night("Night"),
                StoryBg.Template("StoryBG"),
                Kit.Photo("BG", 0, 0).Fill(),
                Kit.Photo("Chara", 0, 0).Fill(),
                Kit.Photo("Front", 0, 0).Fill(),
                Kit.Photo("Effect", 0, 0).Fill()
            ),
            Kit.Canvas(
                "BirthdayBGCanvas",
                "Camera/BirthdayEFCamera",
                Kit.Box(
                        "moyou",
                        new()
                        {
                            Fill = Theme.GoldLight.WithAlpha(0.3f),
                            FillEnd = Theme.Ink.WithAlpha(0.5f),
                            Gradient = GradientDirection.Outward,
                        }
                    )
                    .Fill(-200)
            ),
            Kit.Canvas("BirthdayBGCanvas2", "Camera/BirthdayEFCamera", Pennants()),
            Kit.Canvas("BirthdayBGCanvas3", "Camera/BirthdayEFCamera", BirthdayCard()),
            Kit.Canvas(
                "CharaCanvas",
                "Camera/CharaCamera",
                Kit.Group("Chara", Kit.Group("NewStoryChara").AtBottomLeft(0, 0)).Opening(PortraitMotions)
            ),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Group("SafeArea/CharaArea", Kit.Group("Chara").Sized(10, 10).AtBottomLeft(250, 0)),
                DailyLayout(),
                CalendarLayout(),
                BirthdayLayout(),
                AnniversaryLayout("LoginBonusAnniversary", hasNext: true),
                AnniversaryLayout("LoginBonusAnniversary_Last", hasNext: false)
            ),
            Kit.Canvas(
                "BirthdayEFCanvas",
                "Camera/BirthdayEFCamera",
                Kit.Group(
                    "Effect",
                    PlayerBirthday.Confetti("ef_sy_005_00", 40),
                    PlayerBirthday.Sparkles("ef_sy_005_01")
                ),
                Kit.PlainButton("ScreenButton").Fill()
            ),
            Kit.Canvas(
                "EffectCanvas",
                "Camera/GetEFCamera",
                Kit.Group("Effect", StampGlints("ef_sy_004").Sized(220, 220)),
                Kit.Solid("FullMask", Theme.Ink.WithAlpha(0)).Fill()
            ),
            Kit.Canvas(
                "GetCanvas",
                "Camera/GetStampCamera",
                Kit.Group("SafeArea/Mask").With(new Mask()),
                Stamp().Hidden(),
                CalendarFront()
            )
        );

    /// <summary>
    /// The stamp that lands on today's prize: it drops in large, then breathes. A ring of ink with a clear
    /// middle.
    /// </summary>
    static Node Stamp() =>
        Kit.Box(
                "prehab",
                new()
                {
                    Fill = Theme.Warning.WithAlpha(0.22f),
                    Radius = StampSize / 2,
                    Stroke = Theme.Warning,
                    StrokeWidth = 5,
                },
                Kit.Label("Text", "GET!", 18).Bold().Tinted(Theme.Paper).Outlined().Fill()
            )
            .Sized(StampSize, StampSize)
            .Turned(-12)
            .With(
                new Animator([
                    new(
                        "In",
                        Track.Scale("", (0, 2.6f), (0.32f, 0.9f, Ease.In), (0.42f, 1, Ease.Out)),
                        Motions.Presence((0, 0), (0.2f, 1))
                    ),
                    new("spi_loop", Track.Scale("", (0, 1), (0.8f, 1.05f, Ease.InOut), (1.6f, 1, Ease.InOut)))
                    {
                        // The cycle begins and ends at scale 1, which is also where "In" ends, so
                        // neither the change of motion nor the repeat makes the stamp jump.
                        Loops = true,
                    },
                ])
            )
            .With<CanvasGroup>();

    /// <summary>One day's prize: its picture, count, day, and the marks of a prize already taken.</summary>
    static Node PrizeSlot(string name, float width = SlotSize, bool hasDay = true) =>
        Kit.Group(
                name,
                Kit.Box("icon_000_parts_login_item_base", Theme.Glossy(Theme.Paper, 14)).Fill(),
                Kit.Box("parts_login_item_base_red", Theme.Glossy(Theme.Warning.WithAlpha(0.85f), 14)).Fill().Hidden(),
                hasDay ? Kit.Label("day/txt_day", "", 20).Bold().Tinted(Theme.Ink).AcrossTop(30, 4) : null,
                Kit.Group(
                        "Item",
                        Kit.Photo("icon_001_devitem_150", 76, 76).AtTop(hasDay ? 30 : 12),
                        Kit.Photo("card_icon", 76, 76).AtTop(hasDay ? 30 : 12).Holding(PrizeRarity()),
                        Kit.Label("txt_ItemNum", "", 22).Bold().Squeezed().Tinted(Theme.Ink).AcrossBottom(30, 6)
                    )
                    .Fill(),
                Kit.Box("parts_login_item_base_kage", Theme.Flat(Theme.Ink.WithAlpha(0.45f))).Fill().Hidden(),
                Kit.Box("parts_login_item_base_kuro02", Theme.Flat(Theme.Ink.WithAlpha(0.55f))).Fill().Hidden(),
                Kit.Icon("icon_000_itemget", "check", 64).Tinted(Theme.GoldLight).At(0, 4).Hidden()
            )
            .Sized(width, SlotSize + (hasDay ? 18 : 0));

    /// <summary>
    /// A prize's rarity frame, by the card's rarity. Entry 0 is blank: every slot shows it until a card is put in, and
    /// money, jewels, items and avatars keep it.
    /// </summary>
    static Node PrizeRarity() =>
        Kit.Switcher(
                "Rarity",
                0,
                0,
                [null, .. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/frame/rarity_{rarity}")]
            )
            .Fill();

    /// <summary>
    /// A row of slots named LoginBonus_Itemset1 up to the number of days, counted from 1 so that a
    /// day number gives the node's name directly. The slots have no day label, so they stay 132
    /// high and their picture sits at 12 from the top instead of 30.
    /// </summary>
    static Node ItemSet(string name, int days) =>
        Kit.Row(
            name,
            DailySlotGap,
            Enumerable
                .Range(1, days)
                .Select(day => PrizeSlot($"LoginBonus_Itemset{day}", DailySlotWidth, hasDay: false))
        );

    /// <summary>
    /// The daily label, the event label and the banner share one area of 520 by 92, and only the
    /// daily label starts visible; showing another means hiding it first. The negative bottom
    /// offset hangs txt_day beneath that area. The x of 190 matches the item sets in DailyLayout,
    /// so move them together.
    /// </summary>
    static Node TitleBlock() =>
        Kit.Group(
                "Title",
                Kit.Box(
                        "label_daily_b",
                        Theme.Glossy(Theme.Gold, 20),
                        Kit.Label("Text", "ログインボーナス", 38).Bold().Tinted(Theme.Paper).Outlined().Fill()
                    )
                    .Fill(),
                Kit.Box(
                        "label_event",
                        Theme.Glossy(Theme.Accent, 20),
                        Kit.Label("Text", "イベントログインボーナス", 34).Bold().Tinted(Theme.Paper).Fill()
                    )
                    .Fill()
                    .Hidden(),
                Kit.Photo("label_banner", 520, 92).Hidden(),
                Kit.Caption("txt_day").Tinted(Theme.Paper).Outlined().Sized(520, 30).AtBottom(-36)
            )
            .Sized(520, 92)
            .AtTop(36, x: 190);

    /// <summary>
    /// The speech box for the member's greeting. Its text starts empty, and LineOf gives an empty
    /// string when there is no voice row, so the box can appear without words. The insets leave 652
    /// by 90 for the text.
    /// </summary>
    static Node CharaLine() =>
        Kit.Box(
                "charaLine",
                Theme.Glossy(Theme.Paper.WithAlpha(0.92f), 20),
                Kit.Paragraph("txt_charaLine", "", 24).Tinted(Theme.Ink).Inset(24, 14, 24, 14)
            )
            .Sized(700, 118)
            .AtBottom(112, x: 150);

    /// <summary>
    /// Placed last in DailyLayout, after the ScreenButton that fills the layout, so that the large
    /// button does not cover it.
    /// </summary>
    static Node OkButton() => Kit.Ok().AtBottomRight(40, 28);

    /// <summary>
    /// The rows for 1, 3, 5 and 7 days all sit at the same spot, 188 + 66 = 254 from the top, and
    /// none starts hidden by itself. Whatever shows this layout must therefore leave just one of
    /// them active, or they overlap. The layout as a whole starts hidden, and SetActiveAll hides it
    /// again between bonuses.
    /// </summary>
    static Node DailyLayout() =>
        Kit.Group(
                "LoginBonusDaily",
                TitleBlock(),
                // Below the period far enough that a landing stamp, large at first, leaves it in sight.
                ItemSet("Itemset_1", 1).AtTop(188 + SlotSize / 2, x: 190),
                ItemSet("Itemset_3", 3).AtTop(188 + SlotSize / 2, x: 190),
                ItemSet("Itemset_5", 5).AtTop(188 + SlotSize / 2, x: 190),
                ItemSet("Itemset_7", 7).AtTop(188 + SlotSize / 2, x: 190),
                CharaLine(),
                Kit.PlainButton("ScreenButton").Fill(),
                OkButton()
            )
            .Hidden();
}
