namespace Kelv.Bench;

/// <summary>Something that is measured, and its target.</summary>
sealed record Measure(string Key, double Target, bool MoreIsBetter = false)
{
    public static readonly Measure FrameVsReplay = new("frame_vs_replay", 1.08);
    public static readonly Measure FrameP99 = new("frame_p99_ms", 16.7);

    /// <summary>The slowest of a scene's 300 frames: past two frames of a 60 Hz display, a player sees it stop.</summary>
    public static readonly Measure SlowestFrame = new("slowest_frame_ms", 33.3);
    public static readonly Measure Update = new("update_ms", 1);
    public static readonly Measure IdleBytes = new("idle_bytes_per_frame", 1024);
    public static readonly Measure Start = new("start_ms", 250);
    public static readonly Measure ScreenOpen = new("screen_open_p99_ms", 14);
    public static readonly Measure Peak = new("peak_mb", 370);
    public static readonly Measure Growth = new("growth_after_200_screens", 1.03);
    public static readonly Measure Tables = new("tables_100x_vs_1x", 1.5);
    public static readonly Measure Speedup = new("headless_speedup", 100, MoreIsBetter: true);

    public static readonly Measure[] All =
    [
        FrameVsReplay,
        FrameP99,
        SlowestFrame,
        Update,
        IdleBytes,
        Start,
        ScreenOpen,
        Peak,
        Growth,
        Tables,
        Speedup,
    ];

    public bool IsMetBy(double value) => MoreIsBetter ? value >= Target : value <= Target;

    /// <param name="setBy">The scene, screen or probe that the reading was taken in; the probe's name where not given.</param>
    public Figure Is(double value, string detail, string setBy = "") => new(Key, value, detail, setBy);
}

/// <summary>One reading of a measure, and where it was taken.</summary>
sealed record Figure(string Key, double Value, string Detail, string SetBy = "");
