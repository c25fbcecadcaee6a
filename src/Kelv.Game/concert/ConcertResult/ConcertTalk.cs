namespace KelvApp;

/// <summary>
/// Talk lines for a concert's result, by type, for one quest and outcome. A row's "result" of 1 is said only after a
/// win and 2 only after a loss; any other value after either.
/// </summary>
public sealed class ConcertTalk
{
    public sealed class One(int face, string name, string text, float sec)
    {
        public int face { get; } = face;
        public string name { get; } = name;
        public string text { get; } = text;

        /// <summary>How long the line stands, in seconds.</summary>
        public float sec { get; } = sec;
    }

    const int WinOnly = 1;
    const int LoseOnly = 2;

    readonly Dictionary<int, List<One>> dict = [];

    public static ConcertTalk Create(byte[]? csv, int questId, bool isWin)
    {
        var table = new ConcertTalk();
        var rows = CsvLeader.Create(csv);
        for (int line = 0; line < rows.Count; line++)
        {
            int result = rows.GetInt(line, "result");
            if (rows.GetInt(line, "quest_id") != questId || result == (isWin ? LoseOnly : WinOnly))
                continue;
            int type = rows.GetInt(line, "type");
            if (!table.dict.TryGetValue(type, out var list))
                table.dict[type] = list = [];
            list.Add(
                new(
                    rows.GetInt(line, "face"),
                    rows.GetString(line, "name"),
                    rows.GetString(line, "text").Replace("|", "\n"),
                    rows.GetFloat(line, "sec")
                )
            );
        }
        return table;
    }

    public List<One>? Get(int type) => dict.GetValueOrDefault(type);
}
