/*
 * Builds the node trees of the three small windows that the quest detail opens for missions,
 * audience and concert prediction. Each dialog template fills the shared InfoWindow frame, with
 * AudienceBlock and PredictionLine supplying the repeated rows. The trees carry layout, fixed
 * captions and names, but no quest data: BindDialogs finds the nodes by name, and the Init methods
 * write texts, icons and gauges before a window opens. A node renamed here must therefore be
 * renamed in those lookups too.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Places the title first, the caller's nodes next and the OK button last, and returns the
    /// window hidden until InfoDialogStep shows it. The width is fixed at 820, so the rows of 740
    /// used below leave 80 for the margins.
    /// </summary>
    static Node InfoWindow(string name, string title, float height, params IEnumerable<Node?> content) =>
        Kit.Window(name, 820, height, [Kit.Title("Title", title), .. content, Kit.Ok().AsOnlyButton()]).Hidden();

    /// <summary>
    /// The row number i starts at 1 and is part of the node names, so the range must cover 1 to
    /// MissionCount. Rows are 88 high at a pitch of 100: tops at 96, 196 and 296, the last ending
    /// at 384 in a window of 500. The crown switches between picture 0 (open) and 1 (cleared). The
    /// "Get" stamp sits inside the icon, where BindDialogs looks for it.
    /// </summary>
    static Node MissionDialogTemplate() =>
        InfoWindow(
            "mission_detail",
            "ミッション",
            500,
            Enumerable
                .Range(1, 3)
                .Select(i =>
                    Kit.Panel(
                            $"Line{i}",
                            Kit.Switcher($"crawn_{i}", 56, 56, "ui/quest/crown_0", "ui/quest/crown_1").AtLeft(16),
                            Kit.Label($"txt_mission{i}", size: 22).Aligned(Alignment.Left).Inset(88, 4, 200, 4),
                            Kit.ItemIcon($"icon_005_kakinseki{i}", "Icon", countName: null, size: 72)
                                .Holding(
                                    Kit.Box(
                                            "Get",
                                            Theme.Pill,
                                            Kit.Caption("Text", "獲得済").Bold().Tinted(Theme.GoldLight).Fill()
                                        )
                                        .Sized(72, 26)
                                        .AtTop(-8)
                                        .Hidden()
                                )
                                .AtRight(104),
                            Kit.Label($"txt_num_{i}", size: 22).Bold().Aligned(Alignment.Left).Sized(88, 32).AtRight(12)
                        )
                        .Sized(740, 88)
                        .AtTop(96 + 100 * (i - 1))
                )
        );

    /// <summary>
    /// The blocks are 112 high, so 168 + 112 = 280 leaves a gap of 12 before the second at 292.
    /// Adding a block means raising AudienceBlocks and the height of 520 as well, since the second
    /// already ends at 404.
    /// </summary>
    static Node AudienceDialogTemplate() =>
        InfoWindow(
            "audience_detail",
            "観客",
            520,
            Kit.Panel(
                    "Counts",
                    Kit.Caption("MinLabel", "集まる観客").Tinted(Theme.InkLight).Sized(160, 28).AtLeft(24),
                    Kit.Label("txt_min_num", size: 26).Bold().Sized(100, 32).AtLeft(184),
                    Kit.Caption("MaxLabel", "ファンの上限").Tinted(Theme.InkLight).Sized(160, 28).AtLeft(360),
                    Kit.Label("txt_max_num", size: 26).Bold().Sized(100, 32).AtLeft(520)
                )
                .Sized(740, 60)
                .AtTop(92),
            AudienceBlock(1).AtTop(168),
            AudienceBlock(2).AtTop(292)
        );

    /// <summary>
    /// The number i goes into the block's name and its three label names, which BindDialogs
    /// rebuilds from the same pattern. Name and level share the top row, which ends at 8 + 32 = 40;
    /// the description starts below it at 44.
    /// </summary>
    static Node AudienceBlock(int i) =>
        Kit.Area(
            $"Audience{i}",
            740,
            112,
            Kit.Label($"txt_Info_audience_{i}", size: 24)
                .Bold()
                .Aligned(Alignment.Left)
                .Sized(420, 32)
                .AtTopLeft(16, 8),
            Kit.Label($"txt_Info_LV_{i}", size: 22)
                .Tinted(Theme.Accent)
                .Aligned(Alignment.Right)
                .Sized(120, 32)
                .AtTopRight(16, 8),
            Kit.Label($"txt_Info_{i}", size: 20).Tinted(Theme.InkLight).Aligned(Alignment.Left).Inset(16, 44, 16, 4)
        );

    /// <summary>
    /// The two supplement captions occupy the same place, and PredictionInfoStep shows one or the
    /// other. The second line passes an empty caption because its last argument names a label for
    /// the song title instead.
    /// </summary>
    static Node PredictionDialogTemplate() =>
        InfoWindow(
            "Consert_expectation",
            "公演予想",
            560,
            RankMark("Lankicon", 96).AtTopLeft(40, 96),
            Kit.Caption("txt_supplement", "編成・習熟度・ファン達成率から予想します")
                .Tinted(Theme.Quiet)
                .AcrossTop(28, 112, sides: 160),
            Kit.Caption("txt_supplement_event", "イベント中は編成・習熟度・ファン達成率から予想します")
                .Tinted(Theme.Quiet)
                .AcrossTop(28, 112, sides: 160)
                .Hidden(),
            PredictionLine(
                    "Lankicon_mini_1",
                    "総合演奏力",
                    "txt_music_num",
                    "Performance_gauge",
                    "gauge_013_bar_02",
                    "gauge_014_base"
                )
                .AtTop(208),
            PredictionLine(
                    "Lankicon_mini_2",
                    "",
                    "txt_complete_num",
                    "music_gauge",
                    "gauge_bar",
                    "gauge_014_base",
                    "txt_music"
                )
                .AtTop(288),
            PredictionLine("Lankicon_mini_3", "ファン達成率", "txt_percent", "fan_gauge", "gauge_bar", "gauge_014_base")
                .AtTop(368)
        );

    /// <summary>
    /// The panel's name is "Line" plus the rank mark's name, hence lookups such as
    /// "LineLankicon_mini_1". With a null name the heading is the fixed caption; otherwise it is a
    /// named label to be filled later, and the caption is ignored. The gauge's "Fill" node is
    /// renamed "Bar" because BindGauge asks for that name. The mark is held by the gauge itself, so
    /// SetPredictionGauge can place it by its parent's width of 600.
    /// </summary>
    static Node PredictionLine(
        string rank,
        string caption,
        string value,
        string gauge,
        string bar,
        string mark,
        string? name = null
    ) =>
        Kit.Panel(
                $"Line{rank}",
                RankMark(rank, 56).AtLeft(12),
                name is null
                    ? Kit.Caption($"Caption{rank}", caption)
                        .Tinted(Theme.InkLight)
                        .Aligned(Alignment.Left)
                        .Sized(220, 28)
                        .AtTopLeft(80, 6)
                    : Kit.Label(name, size: 20)
                        .Bold()
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(300, 28)
                        .AtTopLeft(80, 6),
                Kit.Label(value, size: 22).Bold().Aligned(Alignment.Right).Sized(200, 28).AtTopRight(16, 6),
                Kit.Area(
                        gauge,
                        600,
                        16,
                        Kit.Gauge(bar, 600, 16, "Fill")
                            .Wired(box => box.Get("Fill").Name = "Bar")
                            .Holding(Kit.Solid(mark, Theme.Warning).Sized(4, 24).AtLeft(0))
                            .Fill()
                    )
                    .AtBottomLeft(80, 10)
            )
            .Sized(740, 72);
}
