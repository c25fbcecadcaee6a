/*
 * Defines the choices a drawn person is put together from, and reads one person's set of them from
 * a row. Person finds its Look under its own id, while PupilUniforms also makes Looks from a table
 * of its own. Most cells map straight to a value; gestures holds a list, in which case and
 * underscores are ignored and an empty cell gives no poses.
 */
namespace Kelv.Content;

enum EyeShape
{
    Round,
    Gentle,
    Sharp,
    Sleepy,
}

enum Fringe
{
    Swept,
    Airy,
    Blunt,
    Cropped,
    Parted,
    Spiky,
    Shaggy,
}

/// <summary>
/// PupilUniforms tells a listener's gender by this value: Short makes a boy and any other a girl,
/// so a value added here counts as a girl's there.
/// </summary>
enum BackHair
{
    Short,
    Spiky,
    Tousled,
    Wolf,
    LowTail,
    Bob,
    Long,
    Waves,
    Ponytail,
    TwinTails,
    Braids,
    Buns,
    SideBun,
}

enum Ornament
{
    None,
    Pins,
    Ribbon,
    Bows,
    Flower,
    Leaf,
    Star,
    Beret,
    Cap,
    Headband,
    Headphones,
}

enum Glasses
{
    None,
    Round,
    Square,
}

enum Mark
{
    None,
    Freckles,
    Mole,
    Plaster,
    Beard,
}

/// <summary>
/// Shared by Look.Casual and School.Uniform, so a new garment can turn up in either.
/// </summary>
enum Garment
{
    Blazer,
    Sailor,
    Cardigan,
    Vest,
    HighCollar,
    Hoodie,
    Blouse,
    Apron,
    Tailcoat,
    Gown,
    Stage,
}

/// <summary>Where the free hand rests in a standing portrait.</summary>
enum Stance
{
    Down,
    Hip,
    Front,
}

/// <summary>One row of cast/looks.csv: the parts and colours that a person is drawn from.</summary>
sealed class Look(Csv.Row row)
{
    public SKColor Hair { get; } = row.Colour("hair");
    public SKColor Eyes { get; } = row.Colour("eyes");
    public SKColor Skin { get; } = row.Colour("skin");
    public EyeShape EyeShape { get; } = row.Enum<EyeShape>("eye_shape");
    public Fringe Fringe { get; } = row.Enum<Fringe>("fringe");
    public BackHair Back { get; } = row.Enum<BackHair>("back");
    public Ornament Ornament { get; } = row.Enum<Ornament>("ornament");
    public Glasses Glasses { get; } = row.Enum<Glasses>("glasses");
    public Mark Mark { get; } = row.Enum<Mark>("mark");
    public Garment Casual { get; } = row.Enum<Garment>("casual");
    public SKColor CasualColour { get; } = row.Colour("casual_colour");
    public Stance Stance { get; } = row.Enum<Stance>("stance");

    /// <summary>The poses of a story portrait besides the stance, separated by spaces; only the story's cast has them.</summary>
    public IReadOnlyList<Pose> Gestures { get; } =
    [
        .. row["gestures"]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name =>
                System.Enum.TryParse<Pose>(name.Replace("_", ""), ignoreCase: true, out var pose) && IsGesture(pose)
                    ? pose
                    : throw row.Error($"gestures has '{name}', which is not a gesture")
            ),
    ];

    /// <summary>
    /// TryParse also accepts numbers, so a cell with 99 would parse to a pose that does not exist;
    /// IsDefined turns it down. The four poses excluded by name are real ones, but listing them as
    /// gestures raises the row's error.
    /// </summary>
    static bool IsGesture(Pose pose) =>
        System.Enum.IsDefined(pose) && pose is not (Pose.Stand or Pose.Hold or Pose.Play or Pose.Rest);
}
