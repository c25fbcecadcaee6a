namespace KelvApp;

/// <summary>The three performance parameters of a card.</summary>
public enum Stat
{
    Melody,
    Rhythm,
    Harmony,
}

/// <summary>A rise by a percentage and then by a flat amount. Single precision, as on the server.</summary>
public readonly record struct StatGain(float Rate, int Flat)
{
    public int ApplyTo(int value, int extra = 0) => Util.Floor((Rate * 0.01f + 1) * value + Flat + extra);

    /// <summary>What a bloom count gives; nothing for a count that the table lacks.</summary>
    public static StatGain Of(MCardLimitOverParam.One? row, Stat stat) =>
        row is null
            ? default
            : stat.Pick<StatGain>(
                new(row.param1_add_rate, row.param1_add),
                new(row.param2_add_rate, row.param2_add),
                new(row.param3_add_rate, row.param3_add)
            );
}

public static class Stats
{
    public static T Pick<T>(this Stat stat, T melody, T rhythm, T harmony) =>
        stat switch
        {
            Stat.Melody => melody,
            Stat.Rhythm => rhythm,
            _ => harmony,
        };

    /// <summary>The percentage by which a power-up campaign raises a parameter.</summary>
    public static float Rate(this PowerupOne? powerup, Stat stat) =>
        powerup is null ? 0 : stat.Pick(powerup.melody_rate, powerup.rhythm_rate, powerup.harmony_rate);

    public static int Sum(Func<Stat, int> value) => value(Stat.Melody) + value(Stat.Rhythm) + value(Stat.Harmony);
}
