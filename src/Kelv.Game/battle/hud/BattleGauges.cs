namespace KelvApp;

/// <summary>The arithmetic of the battle's gauges, apart from the widgets that show it.</summary>
public static class BattleGauges
{
    /// <summary>The bus leans back this far while the hall is empty, and forward to <see cref="BusFullAngle"/>.</summary>
    public const float BusEmptyAngle = 35;
    public const float BusFullAngle = -27;

    /// <summary>The fever bar and its preview as widths; whether the bar is the full-gauge one.</summary>
    public static (bool IsFull, float Bar, float Preview) FeverBar(
        float getFever,
        float addFever,
        float greatFever,
        float defaultWidth
    )
    {
        float total = getFever + addFever;
        float share = MathF.Min(1, total / greatFever);
        if (share < 1 && total < 1)
            return (false, 0, 0);
        return (share >= 1, defaultWidth * share, defaultWidth * share * addFever / total);
    }

    /// <summary>Rises toward the target by at most <paramref name="step"/>, never past it, and drops to it at once.</summary>
    public static float CatchUp(float shown, float target, float step) =>
        shown > target ? target : MathF.Min(target, shown + step);

    /// <summary>The picture of the finale label and of the special finale label.</summary>
    public static (int Finale, int Special) FinaleLabels(float finaleGauge) =>
        finaleGauge >= 200 ? (0, 2)
        : finaleGauge >= 100 ? (2, 0)
        : (1, 0);

    public const int HighScoreStages = 5;

    /// <summary>The gauge's stage in a high-score quest, by the finale points with the order's preview.</summary>
    public static int HighScoreStage(float preview) =>
        preview switch
        {
            < 200 => 0,
            < 300 => 1,
            < 400 => 2,
            < 500 => 3,
            _ => 4,
        };

    /// <summary>Fills of the gauge and the preview, and whether the add marker shows.</summary>
    public static (float Gauge, float Preview, bool Marker) FinaleFills(float shown, float preview, float finaleRate) =>
        shown >= finaleRate
            ? (1, 0, true)
            : (MathF.Min(1, shown / finaleRate), MathF.Min(1, preview / finaleRate), false);

    /// <summary>
    /// The bus's lean in degrees for the shown share of the audience: 35 until a quarter is there, -27 when full.
    /// </summary>
    public static float BusAngle(float attractRate) =>
        BusEmptyAngle - (BusEmptyAngle - BusFullAngle) * (MathF.Max(0.25f, attractRate) - 0.25f) / 0.75f;

    /// <summary>The debug line of the audience: what is on the way to the next member, the step, and the whole.</summary>
    public static string AttractDebug(int attract, int attractRate)
    {
        int progress = attractRate switch
        {
            0 => attract,
            -1 => 0,
            _ => attract % attractRate,
        };
        return $"{progress}/{attractRate}\n{attract}";
    }
}
