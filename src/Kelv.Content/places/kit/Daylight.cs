namespace Kelv.Content;

/// <summary>The colours of a time of day.</summary>
/// <param name="Light">Multiplies what faces the light; <paramref name="Shade"/> multiplies what does not.</param>
/// <param name="Haze">What distant things fade into.</param>
sealed record Daylight(
    TimeOfDay Time,
    SKColor Light,
    SKColor Shade,
    SKColor Haze,
    SKColor Sun,
    SKColor[] Sky,
    SKColor[] Sea
)
{
    public static readonly SKColor Lamp = 0xFFFFD58A;

    static readonly Daylight[] Times =
    [
        new(
            TimeOfDay.Day,
            0xFFFFFDF6,
            0xFFB4BCE0,
            0xFFC4E2F4,
            0xFFFFF6D8,
            [0xFF3486E0, 0xFF6FBCF2, 0xFFDDF2FA],
            [0xFF5FB0E0, 0xFF2688C8, 0xFF2FB0C8]
        ),
        new(
            TimeOfDay.Evening,
            0xFFFFCBA0,
            0xFF9678AC,
            0xFFEE9F90,
            0xFFFFB45E,
            [0xFF544C9C, 0xFFE0809A, 0xFFFFD484],
            [0xFFF6B080, 0xFFA8689C, 0xFF54508F]
        ),
        new(
            TimeOfDay.Night,
            0xFF6472B4,
            0xFF384078,
            0xFF34447F,
            0xFFA8C0FF,
            [0xFF0A1034, 0xFF1A2A66, 0xFF4660A8],
            [0xFF31488C, 0xFF172658, 0xFF101A44]
        ),
    ];

    public bool IsDay => Time == TimeOfDay.Day;
    public bool IsNight => Time == TimeOfDay.Night;

    /// <summary>The light in a room, where lamps take over at night.</summary>
    public Daylight Indoors =>
        IsNight ? this with { Light = 0xFFE6BE9C, Shade = 0xFF786490 } : this with { Shade = Shade.Mix(Light, 0.18f) };

    public static Daylight At(TimeOfDay time) => Times[(int)time];

    /// <param name="exposure">From 0, in full shade, to 1, in full light.</param>
    public SKColor On(SKColor colour, float exposure)
    {
        var tint = Shade.Mix(Light, Math.Clamp(exposure, 0, 1));
        return colour.Times(tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
    }
}
