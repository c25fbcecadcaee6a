namespace Kelv.Content;

/// <summary>One row of cast/schools.csv.</summary>
sealed class School(Csv.Row row)
{
    public Csv.Row Row => row;
    public int Id { get; } = row.Int("id");
    public string Name { get; } = row["name"];
}
