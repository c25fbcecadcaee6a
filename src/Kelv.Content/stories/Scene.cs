namespace Kelv.Content;

/// <summary>A place of places.csv at one time of day: a background for portraits, and a stage for mini characters.</summary>
sealed record Scene(Csv.Row Row, TimeOfDay Time)
{
    static readonly string[] TimeNames = ["昼", "夕方", "夜"];

    public int Place => Row.Int("id");
    public string TimeName => TimeNames[(int)Time];
    public string Name => $"{Row["name"]}・{TimeName}";
    public int StageId => Place * 10 + (int)Time;
    public int BackgroundId => StageId * 10;
    public string StageTop => $"livebg_top_00_{Place:000}_00_{(int)Time:00}";
    public string StageSky => $"livebg_sky_00_001_00_{(int)Time:00}";

    public static IEnumerable<Scene> All(Sources sources) =>
        from row in sources.Csv("stories/places.csv").Rows
        from time in Enum.GetValues<TimeOfDay>()
        select new Scene(row, time);
}
