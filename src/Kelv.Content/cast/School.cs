/*
 * Reads a school's garment and four colours, which Person reaches through its school column and
 * PupilUniforms passes on to dress a pupil's Mini.
 */
namespace Kelv.Content;

/// <summary>One row of cast/schools.csv.</summary>
sealed class School(Csv.Row row)
{
    public Csv.Row Row => row;
    public int Id { get; } = row.Int("id");
    public string Name { get; } = row["name"];
    public Garment Uniform { get; } = row.Enum<Garment>("uniform");
    public SKColor Cloth { get; } = row.Colour("cloth");
    public SKColor Trim { get; } = row.Colour("trim");
    public SKColor Tie { get; } = row.Colour("tie");
    public SKColor Bottom { get; } = row.Colour("bottom");
}
