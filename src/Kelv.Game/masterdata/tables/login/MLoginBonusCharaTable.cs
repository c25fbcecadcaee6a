/*
 * Decides which characters present the daily bonus, in what order and before which background.
 * GetList filters the rows anew at each call, because the answer changes as the player reads
 * stories. GetBG searches that filtered list but GetSortID the whole one, so a character outside
 * the rotation gets background 0 and still has a sort number.
 */
namespace KelvApp;

/// <summary>The rotation of characters who present the daily bonus.</summary>
public sealed class MLoginBonusCharaTable(byte[]? bytes)
{
    /// <summary>From this server version on, a story number carries its type; before, it is a main story's id.</summary>
    const int StoryKeyVersion = ConstData.Version_1_26_00;

    public sealed class One(CsvRow row)
    {
        public int sort { get; } = row.Int("sort");
        public int chara_id { get; } = row.Int("chara_id");
        public long open_scenario { get; } = row.Long("open_scenario");
        public long close_scenario { get; } = row.Long("close_scenario");
        public Date? open_date { get; } = row.DateOrNull("open_date");
        public int bg_id { get; } = row.Int("bg_id");
    }

    public List<One> list { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MLoginBonusCharaTable Create(byte[]? bytes) => new(bytes);

    public List<One> GetList() => [.. list.Where(TakesPart).OrderBy(one => one.sort)];

    public int GetBG(int charaId) => GetList().Find(one => one.chara_id == charaId)?.bg_id ?? 0;

    public int GetSortID(int charaId) => list.Find(one => one.chara_id == charaId)?.sort ?? 0;

    /// <summary>
    /// A story number of 0 means no condition. With open_scenario 5 and close_scenario 9, the
    /// character joins once story 5 is read and leaves once 9 is.
    /// </summary>
    static bool TakesPart(One one) =>
        MasterData.Get().mChara.Get(one.chara_id) is { IsImplementation: true }
        && (one.open_scenario == 0 || IsRead(one.open_scenario))
        && (one.close_scenario == 0 || !IsRead(one.close_scenario));

    /// <summary>
    /// The number is narrowed to int just for older servers, where it is a bare id; otherwise the
    /// whole long is passed.
    /// </summary>
    static bool IsRead(long story) =>
        ConstData.ServerVersion >= StoryKeyVersion
            ? UserData.Get().IsReadStory(story)
            : UserData.Get().IsReadStory(StoryType.MAIN, (int)story);
}
