namespace KelvApp;

/// <summary>A gauge with its percentage and, in the small window, the amounts done and in all.</summary>
public sealed class LoadingWindow(Node window, string gaugePath)
{
    public const string SmallGauge = "loading_small/loading_s_gauge";

    readonly Node parts = window.Get(gaugePath);

    public Node Tf => window;

    /// <summary>A dimmed screen with a small window, whose gauge lies at <see cref="SmallGauge"/>.</summary>
    // One text where a layered look would stack five for an outlined number; every text under the group is written.
    public static Node Small(string name, string title) =>
        Kit.Group(
            name,
            Kit.Backdrop(),
            Kit.Sheet(
                "loading_small",
                640,
                232,
                Kit.Title("Title", title),
                Kit.Area(
                        "loading_s_gauge",
                        528,
                        80,
                        Bar().AcrossBottom(24),
                        Kit.Heading("loadingNum/txt_loadingNum_1", "0%")
                            .Aligned(Alignment.Left)
                            .Sized(160, 44)
                            .AtTopLeft(4, 0),
                        Kit.Label("loadingDataNum/DataNum/txt_DataNum_1", "0")
                            .Aligned(Alignment.Right)
                            .Sized(140, 36)
                            .AtTopRight(148, 6),
                        Kit.Label("loadingDataNum/Slash", "/").Tinted(Theme.Quiet).Sized(24, 36).AtTopRight(124, 6),
                        Kit.Label("loadingDataNum/DataTotalNum/txt_DataTotalNum_1", "0")
                            .Aligned(Alignment.Left)
                            .Sized(124, 36)
                            .AtTopRight(0, 6)
                    )
                    .AtBottom(48)
            )
        );

    public static Node Bar(Color? color = null) => Kit.Gauge("gauge", 0, 0, "gauge_012_bar", color);

    /// <param name="progress">From 0 to 1.</param>
    public void SetProgress(float progress, string percentFormat)
    {
        parts.Get<Image>("gauge/gauge_012_bar").FillAmount = progress;
        Write("loadingNum", string.Format(percentFormat, (int)(progress * 100)));
    }

    public void SetCounts(string done, string total)
    {
        Write("loadingDataNum/DataNum", done);
        Write("loadingDataNum/DataTotalNum", total);
    }

    void Write(string path, string value)
    {
        foreach (var child in parts.Get(path).Children)
            child.Get<Text>().Value = value;
    }
}
