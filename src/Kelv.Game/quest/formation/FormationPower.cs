namespace KelvApp;

/// <summary>
/// The rises that a quest adds to a card's values, in their fixed order: the power-up campaign, then the match with the
/// music's attribute (which so multiplies the campaign's rise too), then the assist card and the practice bonus, which
/// are only added. Single precision, floored after each step.
/// </summary>
public static class FormationPower
{
    /// <summary>What a card brings to its position, before and after the quest's rises.</summary>
    public readonly record struct Values(int Melody, int Rhythm, int Harmony)
    {
        public int Total => Melody + Rhythm + Harmony;

        public int this[Stat stat] => stat.Pick(Melody, Rhythm, Harmony);

        public static Values Of(Func<Stat, int> value) =>
            new(value(Stat.Melody), value(Stat.Rhythm), value(Stat.Harmony));

        public static Values operator +(Values a, Values b) =>
            new(a.Melody + b.Melody, a.Rhythm + b.Rhythm, a.Harmony + b.Harmony);

        public static Values operator -(Values a, Values b) =>
            new(a.Melody - b.Melody, a.Rhythm - b.Rhythm, a.Harmony - b.Harmony);
    }

    /// <param name="rate">A percentage.</param>
    public static int Campaign(int value, float rate) => value + Util.Floor(rate * value / 100f);

    /// <param name="buff">The music's attribute bonus, a percentage.</param>
    public static int AttributeMatch(int value, float buff) => Util.Floor((buff + 100f) * value / 100f);

    public static Values Campaign(Values values, PowerupOne? powerup) =>
        powerup is null ? values : Values.Of(stat => Campaign(values[stat], powerup.Rate(stat)));

    public static Values AttributeMatch(Values values, float buff) =>
        Values.Of(stat => AttributeMatch(values[stat], buff));

    /// <summary>The whole chain. A null buff leaves out the attribute step.</summary>
    public static Values Chain(Values basis, PowerupOne? powerup, float? buff, Values assist, Values practice)
    {
        var values = Campaign(basis, powerup);
        if (buff is { } rate)
            values = AttributeMatch(values, rate);
        return values + assist + practice;
    }

    /// <summary>The power-up badge of a live position: only a rise that is the same for all three values.</summary>
    public static int LiveStatusUp(PowerupOne? powerup) =>
        powerup is { melody_rate: > 0 } rates
        && rates.melody_rate == rates.rhythm_rate
        && rates.melody_rate == rates.harmony_rate
            ? Util.Floor(rates.melody_rate)
            : 0;

    /// <summary>The power-up badge of a concert icon: the smallest of the three rises.</summary>
    public static int ConcertStatusUp(PowerupOne? powerup) =>
        powerup is null
            ? 0
            : Math.Max(
                0,
                Util.Floor(Math.Min(powerup.melody_rate, Math.Min(powerup.rhythm_rate, powerup.harmony_rate)))
            );
}
