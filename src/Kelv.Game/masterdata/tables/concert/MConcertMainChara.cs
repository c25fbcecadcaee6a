/*
 * Reads each concert's row into one object that also gathers the numbered seat columns into a list
 * of players. The map by concert id is built once, at construction, and a look-up for an unknown
 * concert traces the miss and gives null.
 */
namespace KelvApp;

/// <summary>The stage of each concert: its music, conductor and players.</summary>
public sealed class MConcertMainChara(byte[]? bytes)
{
    public sealed record Pos(int spine_id, int instrument, int costume, float x, float y);

    public sealed class One(CsvRow row)
    {
        /// <summary>
        /// Highest seat number probed; columns numbered above it are ignored.
        /// </summary>
        const int Seats = 16;

        public string name { get; } = row.Text("dummy");
        public string asset { get; } = row.Text("asset");
        public int script_type { get; } = row.Int("script_type");
        public int script { get; } = row.Int("script");
        public int result_script { get; } = row.Int("result_script");
        public string bgm { get; } = row.Text("bgm");
        public int bgm_id { get; } = row.Int("bgm_id");

        /// <summary>1 for an event's concert, 2 for one that belongs to no quest area.</summary>
        public int mode { get; } = row.Int("mode");

        /// <summary>The time scale of the players' and the conductor's animations.</summary>
        public float motion { get; } = row.Float("motion");
        public int exist_conductor { get; } = row.Int("exist_conductor");
        public int conductor_spine_id { get; } = row.Int("conductor_spine_id");
        public int conductor_spine_costume { get; } = row.Int("conductor_spine_costume");
        public float conductor_x { get; } = row.Float("conductor_x");
        public float conductor_y { get; } = row.Float("conductor_y");
        /// <summary>
        /// Seats that fail the Has test are left out and the list closes up. With only spine1 and
        /// spine3 present, pos[0] is seat 1 and pos[1] is seat 3, so an index is not a seat number.
        /// </summary>
        public List<Pos> pos { get; } =
        [.. Enumerable.Range(1, Seats).Where(n => row.Has($"spine{n}")).Select(n => ReadSeat(row, n))];

        /// <summary>
        /// Static because a property initializer calls it. The underscore is part of some column
        /// names only, and a wrong name would read as 0 rather than fail.
        /// </summary>
        static Pos ReadSeat(CsvRow row, int n) =>
            new(
                row.Int($"spine{n}"),
                row.Int($"instrument_{n}"),
                row.Int($"costume_{n}"),
                row.Float($"x{n}"),
                row.Float($"y{n}")
            );
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MConcertMainChara Create(byte[]? bytes) => new(bytes);

    public One? Get(int concert_id) => dict.FindOrTrace(concert_id, "concert_id", nameof(MConcertMainChara));
}
