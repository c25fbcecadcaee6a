/*
 * Builds the node tree that the dialog's other half searches by path, so a node renamed here must
 * be renamed in those lookups too. Number labels start empty and get their values when the dialog
 * runs.
 */
namespace KelvApp;

// A window of three rows, before and after, over a blur, and a burst of notes above it.
public sealed partial class PlayerRankUpDialog
{
    /// <summary>
    /// Names the animation both where the template makes the burst and where PlayEffect plays it,
    /// so the two must stay equal.
    /// </summary>
    const string RankUpBurst = "spi_rankup";

    /// <summary>
    /// Rows start 80 apart and are 68 high, which leaves 12 between them.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera("Camera/EffectCamera", 2),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.PlainButton("Back", Kit.Backdrop("Shade")).Fill(),
                Kit.Window(
                    "RankUP_Dialog",
                    720,
                    440,
                    Kit.Title("Title", "ランクアップ！"),
                    Row("PlayerRank", "プレイヤーランク").AtTop(100),
                    Row("MaxLP", "最大LP").AtTop(180),
                    Row("Friend", "フレンド上限").AtTop(260),
                    Kit.Ok().AsOnlyButton()
                )
            ),
            Kit.Canvas(
                "Effect",
                "Camera/EffectCamera",
                Kit.Sparks("ef_player_rankup", new Kit.Burst(RankUpBurst, 1.2f, new(420, 260))).At(0, 150)
            ),
        ]);

    /// <summary>
    /// The name becomes the path prefix by which Pair finds txt_Num_1 and txt_Num_2. The width of
    /// 600 is nearly used up: the label ends at 24 + 240 = 264 and the old number begins at 600 -
    /// 232 - 100 = 268.
    /// </summary>
    static Node Row(string name, string label) =>
        Kit.Panel(
                name,
                Kit.Label("Label", label).Aligned(Alignment.Left).Sized(240, 40).AtLeft(24),
                Kit.Label("txt_Num_1", "", 30).Bold().Aligned(Alignment.Right).Sized(100, 44).AtRight(232),
                Kit.Icon("Arrow", "next", 28).Tinted(Theme.Gold).AtRight(176),
                Kit.Label("txt_Num_2", "", 30)
                    .Bold()
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Right)
                    .Sized(120, 44)
                    .AtRight(24)
            )
            .Sized(600, 68);
}
