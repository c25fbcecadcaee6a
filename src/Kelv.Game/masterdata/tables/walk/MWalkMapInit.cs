/*
 * Describes the rooms of each chapter's walk, one row to a room, with background, season, time and
 * sound ids. The rows are parsed and indexed by id on construction, but the lookups go by chapter
 * and room index, so they scan the values.
 */
namespace KelvApp;

/// <summary>The backgrounds and music of each room of a chapter's walk.</summary>
public sealed class MWalkMapInit(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chapter { get; } = row.Int("chapter");
        public int live_bg_sky { get; } = row.Int("live_bg_sky");
        public int live_bg_top { get; } = row.Int("live_bg_top");
        public int live_bg_bot { get; } = row.Int("live_bg_bot");
        public int season { get; } = row.Int("season");
        public int time_zone { get; } = row.Int("time_zone");
        public int asset_id { get; } = row.Int("asset_id");
        /// <summary>
        /// The column is called index, without the underscore of the property.
        /// </summary>
        public int index_ { get; } = row.Int("index");
        public int se { get; } = row.Int("se");
        public int bgm { get; } = row.Int("bgm");
        public int hms_id { get; } = row.Int("hms_id");
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MWalkMapInit Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Matches the chapter exactly; unlike in MWalkInit, chapter 0 is no wildcard here. An unknown
    /// chapter gives an empty list.
    /// </summary>
    public List<One> GetChapterList(int chapter) => [.. dict_.Values.Where(one => one.chapter == chapter)];

    /// <summary>
    /// Filters by chapter first, then takes the first row with that room index; null when the
    /// chapter has no such room. Each call builds the chapter's list anew.
    /// </summary>
    public One? GetChapter(int chapter, int roomIndex) => GetChapterList(chapter).Find(one => one.index_ == roomIndex);
}
