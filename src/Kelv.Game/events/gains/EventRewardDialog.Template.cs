/*
 * Builds the node tree of the gain dialog: a backdrop and a separate window for each kind of gain.
 * Template puts them together; TicketWindow, PointWindow and RewardWindow make the sheets, while
 * Icon and Bonus supply pieces used inside them. Texts and pictures are mostly placeholders, which
 * the dialog's logic finds by node path and fills before a window opens. The node names are
 * therefore a contract: renaming or re-nesting one here breaks a lookup in OnOverlayCreate or in
 * one of the steps.
 */
namespace KelvApp;

public sealed partial class EventRewardDialog
{
    const float WindowWidth = 640;
    /// <summary>
    /// The plain height holds one bonus pill. The boss point window and the reward windows add 40
    /// to it, for a second pill or for the caption above the button.
    /// </summary>
    const float WindowHeight = 460;
    /// <summary>
    /// Side of the square tile. The picture on it is 20 smaller and starts 10 lower, which leaves
    /// an even border: a tile at top 150 covers 150 to 270 and its picture 160 to 260, so the
    /// amount label at 278 clears both.
    /// </summary>
    const float IconSize = 120;

    /// <summary>
    /// Names such as txt_Info and label/txt_Title recur in several windows, so a lookup has to
    /// start from its own window. In the coin window GetItem and GetStory each hold a txt_itemNum,
    /// and the two captions share one spot at the bottom; the logic hides these four parts at
    /// creation, and only those that apply may be shown together.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            TicketWindow(),
            PointWindow("Event_eventPtGet", boss: false),
            PointWindow("Event_eventPtGet_boss", boss: true),
            RewardWindow(
                "Eventreward_item",
                [
                    .. Icon("icon_004_present", 150),
                    Kit.Label("txt_itemNum", size: 26).Bold().Squeezed().Sized(400, 36).AtTop(278),
                ]
            ),
            RewardWindow(
                "Eventreward_coin",
                Kit.Caption("txt_Info_attentionn_story").Sized(560, 28).AtBottom(Kit.ButtonBarHeight),
                Kit.Group(
                    "GetItem",
                    [
                        .. Icon("icon_000_coin", 150),
                        Kit.Label("txt_itemNum", size: 26).Bold().Squeezed().Sized(400, 36).AtTop(278),
                    ]
                ),
                Kit.Group(
                    "GetStory",
                    Kit.Icon("Mark", "book", 72).Tinted(Theme.Accent).AtTop(160),
                    Kit.Label("txt_itemNum", size: 24).Bold().Squeezed().Sized(520, 72).AtTop(244)
                )
            ),
            RewardWindow(
                "Eventreward_card",
                Kit.Box(
                        "card_icon",
                        Theme.Glossy(Theme.Inset, 14),
                        Kit.Photo("card_icon", 0, 0).Fill(6),
                        Kit.Switcher(
                                "rarity",
                                0,
                                0,
                                [.. Enumerable.Range(1, CardRarity.SSR).Select(rarity => $"ui/frame/rarity_{rarity}")]
                            )
                            .Fill(),
                        Kit.AttributeIcon("gacha_000_charazoku_sei", 36).AtTopLeft(4, 4)
                    )
                    .Sized(140, 140)
                    .AtTop(148)
            ),
            Kit.Group(
                "Eventreward_List",
                Kit.Window(
                    "window_011",
                    820,
                    600,
                    Kit.Title("label/txt_Title"),
                    Kit.Label("txt_Info").Sized(740, 64).AtTop(Kit.TitleHeight + 8),
                    Kit.List("ScrollV/ScrollV", ListRow).Inset(40, 160, 40, Kit.ButtonBarHeight).Recessed(),
                    Kit.Ok("Btn_OK_2").AsOnlyButton()
                )
            )
        );

    /// <summary>A tile, and the icon's picture on it as the named node.</summary>
    static Node[] Icon(string name, float top) =>
        [
            Kit.Box(name + "_Tile", Theme.Glossy(Theme.Inset, 14)).Sized(IconSize, IconSize).AtTop(top),
            Kit.Photo(name, IconSize - 20, IconSize - 20).AtTop(top + 10),
        ];

    /// <summary>
    /// The pill is built without a lead text, so its figure starts at the left edge and the logic
    /// supplies the whole phrase. In the other point windows the lead stands here and the logic
    /// adds just the number.
    /// </summary>
    static Node TicketWindow() =>
        Kit.Group(
                "Event_ticketGet",
                Kit.Sheet(
                    "window_001",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("label/txt_Title"),
                    Kit.Label("txt_Info").Sized(560, 40).AtTop(Kit.TitleHeight + 12),
                    Kit.Group(
                        "EventTicket",
                        [
                            .. Icon("icon_000_parts_item_ticket_06", 140),
                            Kit.Label("txt_Pt_Num", size: 34).Bold().Squeezed().Sized(400, 44).AtTop(268),
                        ]
                    ),
                    Bonus("EventSpecialAttack_Detai").AtTop(320),
                    Kit.Ok().AsOnlyButton()
                )
            )
            .Opening();

    /// <summary>
    /// Both variants share their paths, so FillPointWindow can fill either. The boss one is 40
    /// taller for a second pill: the first covers 320 to 354 and the second starts at 360. Without
    /// a boss the slot is null.
    /// </summary>
    static Node PointWindow(string name, bool boss) =>
        Kit.Group(
                name,
                Kit.Sheet(
                    "window_001",
                    WindowWidth,
                    WindowHeight + (boss ? 40 : 0),
                    Kit.Title("label/txt_Title"),
                    Kit.Label("txt_Info", "イベントポイントを獲得しました").Sized(560, 40).AtTop(Kit.TitleHeight + 12),
                    Kit.Group(
                        "EventPt",
                        [
                            .. Icon("item_icon_5000", 140),
                            Kit.Label("txt_Pt_Num", size: 34).Bold().Squeezed().Sized(400, 44).AtTop(268),
                        ]
                    ),
                    Bonus("EventSpecialAttack_Detai", "カード効果").AtTop(320),
                    boss ? Bonus("EventBossPoint_Detai", "ボーナス").AtTop(360) : null,
                    Kit.Ok().AsOnlyButton()
                )
            )
            .Opening();

    /// <summary>
    /// The given content goes between the shared texts and the OK button, and its positions are
    /// measured in the whole sheet. It should start below the info text, which ends at
    /// Kit.TitleHeight + 72.
    /// </summary>
    static Node RewardWindow(string name, params Node?[] content) =>
        Kit.Group(
                name,
                Kit.Sheet(
                    "window_001",
                    WindowWidth,
                    WindowHeight + 40,
                    [
                        Kit.Title("label/txt_Title"),
                        Kit.Label("txt_Info").Squeezed().Sized(580, 64).AtTop(Kit.TitleHeight + 8),
                        Kit.Caption("txt_Info_attentionn").Sized(560, 28).AtBottom(Kit.ButtonBarHeight),
                        .. content,
                        Kit.Ok().AsOnlyButton(),
                    ]
                )
            )
            .Opening();

    /// <summary>A pill that tells which part of the gain a bonus added.</summary>
    static Node Bonus(string name, string lead = "") =>
        Kit.Box(
                name,
                Theme.Flat(Theme.Accent.WithAlpha(0.16f), 16),
                Kit.Label("Lead", lead, Theme.CaptionSize)
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Inset(16, 0, 0, 0),
                Kit.Label("txt_EventSpecialAttac_Num", size: Theme.CaptionSize)
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Squeezed()
                    .Inset(lead == "" ? 16 : 120, 0, 16, 0)
            )
            .Sized(400, 34);

    /// <summary>
    /// Passed to the list as a method, so that it can build rows as needed; ResultList finds the
    /// two labels by these names. The name stops 220 short of the right edge, while the count takes
    /// 180 plus a margin of 24, which leaves a gap of 16 between them.
    /// </summary>
    static Node ListRow() =>
        Kit.Panel(
                "Row",
                Kit.Label("txt_ItemName").Squeezed().Aligned(Alignment.Left).Inset(24, 0, 220, 0),
                Kit.Label("txt_ItemNum")
                    .Bold()
                    .Squeezed()
                    .Aligned(Alignment.Right)
                    .Inset(0, 0, 24, 0)
                    .Sized(180, 0)
                    .AtRight(24)
            )
            .AsRow(56);
}
