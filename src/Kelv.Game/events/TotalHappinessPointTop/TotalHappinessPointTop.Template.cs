/*
 * Lays out the town's event point screen: a background canvas, and a canvas with the tree window
 * on the left, the reward list on the right and a how-to button. The node names form the paths
 * that OnCreate and TotalRewardOne look up, so names and paths have to change together. The tree
 * pictures and reward slots are generated from TreeStages and Slots, the constants that also bound
 * the lookup loops. Texts that depend on the event are left empty here and filled later.
 */
namespace KelvApp;

public sealed partial class TotalHappinessPointTop
{
    /// <summary>
    /// Background and controls sit on separate canvases, because MainStep fades each through its
    /// own CanvasGroup. The animator belongs to UICanvas, where its "In" and "Out" are played.
    /// "Effect/Effect" is an empty parent under which the event's background effect is placed once
    /// loaded. The how-to button has no caption of its own; OnCreate writes it into the label named
    /// by the last argument.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/BgCamera", 0),
            Kit.BlurCamera("Camera/BlurCamera", 1),
            Kit.Camera("Camera/EffectCamera", 2),
            Kit.Camera("Camera/UICamera", 3),
            Kit.Canvas(
                "BgCanvas",
                "Camera/BgCamera",
                Kit.Solid("Sky", Theme.Ink).Fill(),
                Kit.Group("Bg", StoryBg.Template("StoryBG")),
                Kit.Group("Effect/Effect")
            ),
            Kit.Canvas(
                    "UICanvas",
                    Kit.UICamera,
                    Kit.Group("TotalHappinessPointTop", Tree(), Rewards()),
                    Kit.Group(
                        "SafeArea",
                        Kit.ButtonArea(
                                "Btn_HowtoPlay",
                                150,
                                52,
                                "button_042_normal",
                                "",
                                ButtonLook.Quiet,
                                "txt_HowtoPlay"
                            )
                            .AtTopLeft(282, 120)
                    )
                )
                .With(new Animator(Motions.Fade))
        );

    /// <summary>
    /// The pictures Tree_1 to Tree_5 lie on the same spot, and UpdateTotalPoint decides how many
    /// are active. Reached stages stay on together: at stage 3 the first three are active and the
    /// last two are off. The tree ends at 16 + 300 = 316 from the top, and the progress bar begins
    /// at 520 - 92 - 56 = 372, so neither covers the other.
    /// </summary>
    static Node Tree() =>
        Kit.Group(
            "TreeWindow",
            Kit.Box(
                    "window_014",
                    Theme.Card,
                    Kit.Group(
                        "Tree",
                        [
                            .. Enumerable
                                .Range(1, TreeStages)
                                .Select(stage =>
                                    Kit.Picture($"Tree_{stage}", $"ui/event/tree_{stage}", 300, 300).AtTop(16)
                                ),
                        ]
                    ),
                    Kit.Box(
                            "Progress",
                            Theme.Plate,
                            Kit.Caption("txt_Label", "達成率").Tinted(Theme.GoldLight).Sized(100, 28).AtLeft(16),
                            Kit.Heading("txt_Progress")
                                .Tinted(Theme.Paper)
                                .Aligned(Alignment.Right)
                                .Sized(100, 44)
                                .AtRight(56),
                            Kit.Label("txt_Unit", "%").Tinted(Theme.Paper).Sized(32, 32).AtRight(20)
                        )
                        .Sized(300, 56)
                        .AtBottom(92),
                    Kit.Group(
                        "TotalPoint",
                        Kit.Caption("txt_Label", "みんなのポイント").Tinted(Theme.Quiet).Sized(200, 28).AtBottom(56),
                        Kit.Heading("txt_TotalPoint").Tinted(Theme.Accent).Squeezed().Sized(340, 44).AtBottom(14)
                    )
                )
                .Sized(420, 520)
                .AtTopLeft(24, 108)
        );

    /// <summary>
    /// Slots are numbered from 1 and stand 110 apart, starting at 76, 186, 296 and 406. Each is 96
    /// high, which leaves gaps of 14 and ends the last one at 502 in a box of 540. A fifth slot
    /// would start at 516 and run out of the box, so raising Slots calls for a new layout as well.
    /// </summary>
    static Node Rewards() =>
        Kit.Box(
                "RewardList",
                Theme.Card,
                [
                    Kit.Group(
                        "Title",
                        Kit.Label("txt_Title", "達成報酬")
                            .Bold()
                            .Aligned(Alignment.Left)
                            .Sized(240, 36)
                            .AtTopLeft(24, 16),
                        Kit.Caption("txt_UpdateTime", "最終集計")
                            .Tinted(Theme.Quiet)
                            .Sized(100, 28)
                            .AtTopRight(300, 20),
                        Kit.Label("txt_UpdateTime_Num").Aligned(Alignment.Left).Sized(140, 32).AtTopRight(156, 18)
                    ),
                    Kit.ButtonArea("Btn_change", 120, 52, "button_078_normal", "更新", ButtonLook.Quiet)
                        .AtTopRight(24, 10),
                    .. Enumerable
                        .Range(1, Slots)
                        .Select(slot => Slot($"Reward_{slot}").AtTopLeft(24, 76 + (slot - 1) * 110)),
                ]
            )
            .Sized(820, 540)
            .AtTopRight(24, 108);

    /// <summary>
    /// Both crowns take the same place, and the code shows one of them according to whether the
    /// reward is reached. At -18 a crown 36 high stands half above the circle. The width of 772 is
    /// the list's 820 less a margin of 24 on either side.
    /// </summary>
    static Node Slot(string name) =>
        Kit.Box(
                name,
                Theme.Panel,
                Kit.Box(
                        "CircleBase",
                        Theme.Glossy(Theme.InkLight, 40),
                        Kit.Picture("Crown_off", "ui/quest/crown_off", 36, 36).AtTop(-18),
                        Kit.Picture("Crown_on", "ui/quest/crown_on", 36, 36).AtTop(-18),
                        Kit.Heading("txt_PercentNum").Tinted(Theme.Paper).Squeezed().Sized(48, 40).At(-10, 0),
                        Kit.Caption("txt_PercentUnit", "%").Tinted(Theme.GoldLight).Sized(24, 24).AtRight(10)
                    )
                    .Sized(80, 80)
                    .AtLeft(16),
                Kit.Label("txt_Point")
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Sized(320, 32)
                    .AtTopLeft(112, 14),
                Kit.Photo("ItemIcon", 56, 56).AtLeft(440),
                Kit.Label("txt_RewardItem").Squeezed().Aligned(Alignment.Left).Sized(180, 32).AtLeft(508),
                Kit.Label("txt_RewardItemNum").Bold().Aligned(Alignment.Right).Sized(100, 32).AtRight(16)
            )
            .Sized(772, 96);
}
