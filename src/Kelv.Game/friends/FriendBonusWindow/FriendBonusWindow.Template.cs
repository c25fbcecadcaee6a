/*
 * Builds the node tree of the friend bonus window: five rising pedestals, a large heroine, a
 * message card over a grid of presents, and a detail dialog on a second canvas with its own
 * camera. Template assembles the tree through Pedestal, Balloon and DetailWindow, and sets out
 * only layout, names and fixed captions. InitMain then finds the nodes by path and fills in rates,
 * counts and icons, and RewardDetailDlg does the same for the dialog when it is first opened. The
 * pedestals take their positions from SmallHeroinePlaces, which also places the small heroine, so
 * the two move together.
 */
namespace KelvApp;

public sealed partial class FriendBonusWindow
{
    /// <summary>
    /// Positions inside the window count from its centre, so x runs from -600 to 600. The leftmost
    /// pedestal begins at -476 - 43 = -519, and the message card ends at 250 + 284 = 534.
    /// </summary>
    const float WindowWidth = 1200;
    /// <summary>
    /// Half of this is the distance from the centre to the bottom edge, from which HeroineFaceY is
    /// worked out: -330 + 265.05 + 4 = -60.95. The pedestals, card and present rows have fixed y
    /// values and don't follow a change here.
    /// </summary>
    const float WindowHeight = 660;
    /// <summary>
    /// Neighbouring places in SmallHeroinePlaces are as little as 88.5 apart, which leaves a gap of
    /// 2.5; a pedestal wider than that would overlap the next.
    /// </summary>
    const float PedestalWidth = 86;
    /// <summary>
    /// StandingOffset is 48 / 2 - 4 = 20, so the first pedestal's centre lies at -149.5 - 20 =
    /// -169.5. Its top edge is then at -145.5, 4 above the feet, so she stands slightly into it.
    /// </summary>
    const float PedestalHeight = 48;
    /// <summary>
    /// Sets the grid's spacing as well: a row is 6 * (76 + 12) = 528 wide, and the rows sit at y
    /// 120 and 34. The first row's top edge is at 158, 12 below the message card, so larger icons
    /// soon run into it.
    /// </summary>
    const float IconSize = 76;
    /// <summary>
    /// Used both to scale her and in HeroineFaceY, so she stays on the bottom edge when it changes;
    /// at 1 her y would be -47.
    /// </summary>
    const float HeroineScale = 0.95f;

    /// <summary>The middle of the presents, the message over them and the OK button, right of the steps.</summary>
    const float RewardsX = 250;

    /// <summary>Her picture ends at her knees, so she stands on the window's bottom edge, as if behind it.</summary>
    const float HeroineFaceY = -WindowHeight / 2 + 620 * 0.45f * HeroineScale + 4;

    /// <summary>Where the small heroine's feet rest on a pedestal.</summary>
    static readonly Vector3 StandingOffset = new(0, PedestalHeight / 2 - 4, 0);

    /// <summary>The pedestals climb from left to right under the small heroine's places, one for each step.</summary>
    static Vector2 PedestalPlace(int index) =>
        new(SmallHeroinePlaces[index].X, SmallHeroinePlaces[index].Y - StandingOffset.Y);

    /// <summary>
    /// InitMain and RewardDetailDlg look nodes up by paths such as
    /// UICanvas/FriendBonus/Reward_Rank/Reward_30, so a node renamed or regrouped here must change
    /// there too. Rows, columns and ranks count from 1 because those paths do. Select hands
    /// Pedestal each step with its index, which reads SmallHeroinePlaces; a sixth step without a
    /// sixth place would throw while the tree is built. Both cards share one position and start
    /// hidden, and InitMain shows one of them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/SDCamera", 2),
            Kit.Camera("Camera/DLGCamera", 3),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                Kit.Window(
                    "FriendBonus",
                    WindowWidth,
                    WindowHeight,
                    Kit.Title("Title", "フレンドボーナス"),
                    new Node("Heroine")
                        .With(new Skeleton { Data = Resources.Load<SkeletonData>("FriendBonus/Heroine") })
                        .Scaled(HeroineScale)
                        .At(430, HeroineFaceY),
                    Kit.Group("Reward_Rank", RewardRank.RANK_STEPS.Select(Pedestal)),
                    Kit.Group("cat", Balloon("1dan"), Balloon("2dan")),
                    Kit.Group(
                        "RewardItem",
                        Enumerable
                            .Range(1, REWARD_ROW_NUM)
                            .Select(row =>
                                Kit.Row(
                                        $"Friend_Reward_List_{row}",
                                        12,
                                        Enumerable
                                            .Range(1, REWARD_COL_NUM)
                                            .Select(column =>
                                                Kit.ItemIcon(
                                                    $"Reward_Item_{column}",
                                                    "Item_Icon",
                                                    "txt_ItemNum",
                                                    IconSize
                                                )
                                            )
                                    )
                                    .Sized(REWARD_COL_NUM * (IconSize + 12), IconSize)
                                    .At(RewardsX, 120 - (IconSize + 10) * (row - 1))
                            )
                    ),
                    Kit.Ok().AtBottom(22, x: RewardsX - 100)
                )
            ),
            Kit.Canvas("DLGCanvas", "Camera/DLGCamera", OverlayDialog.Backdrop(), DetailWindow())
        );

    /// <summary>One step: its rate on a dark pedestal, and above it the present that it still holds.</summary>
    static Node Pedestal(int step, int index) =>
        Kit.Box(
                $"Reward_{step}",
                Theme.Band with
                {
                    Radius = 10,
                    Stroke = Theme.Gold,
                    StrokeWidth = 2,
                },
                Kit.Label($"txt_Rank_{step}", size: 22).Bold().Squeezed().Inset(8, 6, 8, 6),
                Kit.Icon($"Reward_Present_{step}", "gift", 44).Tinted(Theme.Gold).AtTop(-54),
                Kit.Tag($"Get_Present_{step}", "GET", Theme.Accent, 64).AtTop(-36).Hidden()
            )
            .Sized(PedestalWidth, PedestalHeight)
            .At(PedestalPlace(index).X, PedestalPlace(index).Y);

    /// <summary>The message over one or two rows of presents; the second row leaves it less room.</summary>
    static Node Balloon(string name) =>
        Kit.Card(
                name,
                Kit.Label("txt_catLine", size: 22)
                    .Aligned(Alignment.Left)
                    .Set<Text>(text => text.LineSpacing = 1.15f)
                    .Inset(24, 8, 180, 8),
                Kit.ButtonArea("Btn_Info", 148, Kit.ButtonHeight, "button_036_normal", "詳細", ButtonLook.Quiet)
                    .AtRight(16)
            )
            .Sized(REWARD_COL_NUM * (IconSize + 12) + 40, 80)
            .At(RewardsX, 210)
            .Hidden();

    /// <summary>The present of each rank, one line each.</summary>
    static Node DetailWindow() =>
        OverlayDialog.Template(
            "FriendBonus_Detail",
            "ランクごとのプレゼント",
            720,
            580,
            Kit.Column(
                    "Reward_Rank",
                    8,
                    Enumerable
                        .Range(1, REWARD_RANK_NUM)
                        .Select(rank =>
                            Kit.Panel(
                                    $"Reward_Rank_{rank}",
                                    Kit.Label("Caption", $"ランク{rank}", 24)
                                        .Bold()
                                        .Aligned(Alignment.Left)
                                        .Sized(200, 40)
                                        .AtLeft(28),
                                    Kit.Area(
                                            "Reward",
                                            260,
                                            64,
                                            Kit.Photo("Icon_Reward_Item", 60, 60).AtLeft(0),
                                            Kit.Label("txt_RewardItemNum", size: 24)
                                                .Bold()
                                                .Aligned(Alignment.Left)
                                                .Sized(180, 40)
                                                .AtLeft(76)
                                        )
                                        .AtRight(20)
                                )
                                .Sized(600, 68)
                        )
                )
                .Sized(600, 380)
                .AtTop(Kit.TitleHeight + 12),
            Kit.Ok().AsOnlyButton()
        );
}
