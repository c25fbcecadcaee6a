/*
 * Turns the rows of a CSV table into speech lines and answers which of them can be shown at this
 * moment. Create parses the bytes, and the private constructor builds two indexes over the same
 * One objects, dict by id and pair_dict by pair_id. GetList and GetBirthdayMessage both start from
 * CurrentLines, which drops the lines outside their period, and then choose by condition.
 * GetPairList reads pair_dict directly, so its lines are not checked against the clock.
 */
namespace KelvApp;

/// <summary>The speech balloons of the mini characters on the member screen.</summary>
public sealed class MMyPageSDMessage
{
    const int ForChara = 1;
    const int ForCard = 2;
    const int ForBirthday = 3;
    const int ForPoster = 4;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int card_id { get; } = row.Int("card_id");
        public Date? start_date { get; } = DateUnlessEmpty(row.Text("start_date"));
        public Date? end_date { get; } = DateUnlessEmpty(row.Text("end_date"));
        public int condition_type { get; } = row.Int("condition_type");

        /// <summary>The cakes needed for a birthday line, or the poster of a poster line.</summary>
        public int condition_val { get; } = row.Int("condition_val");
        public int pair_id { get; } = row.Int("pair_id");
        public int pair_order { get; } = row.Int("pair_order");
        public string message { get; } = row.Text("message");
        public float view_time { get; } = row.Float("view_time");
        public float wait_time { get; } = row.Float("wait_time");
        public string face_id { get; } = row.Text("face_id");
        public string motion_id { get; } = row.Text("motion_id");
        public int avatar_id { get; } = row.Int("avatar_id");

        /// <summary>
        /// An empty cell becomes null before the Date constructor can see it, so a line may lack a
        /// start or an end.
        /// </summary>
        static Date? DateUnlessEmpty(string text) => text == "" ? null : new Date(text);
    }

    MMyPageSDMessage(List<One> rows)
    {
        dict = rows.ToIdMap(one => one.id);
        // Lines with a pair_id of 0 are left out, or they would all gather in one false group
        // under key 0.
        pair_dict = rows.Where(one => one.pair_id > 0).ToGroupMap(one => one.pair_id);
    }

    public OrderedDictionary<int, One> dict { get; }
    public OrderedDictionary<int, List<One>> pair_dict { get; }

    public static MMyPageSDMessage Create(byte[]? bytes) => new(CsvRow.ReadAll(bytes, row => new One(row)));

    /// <summary>The lines for a character and card now; with both ids 0, the general lines.</summary>
    public List<One> GetList(int charaId, int cardId)
    {
        // This branch goes by the ids alone and does not look at condition_type, which Matches
        // depends on.
        if (charaId == 0 && cardId == 0)
            return [.. CurrentLines().Where(one => one.chara_id == 0 && one.card_id == 0)];
        return [.. CurrentLines().Where(Matches)];

        // Birthday lines fall to the last arm, since GetBirthdayMessage picks them. A poster line
        // needs a condition_val above 0, so one with 0 cannot match a PosterId of 0.
        bool Matches(One one) =>
            one.condition_type switch
            {
                ForChara => one.chara_id == charaId,
                ForCard => one.card_id == cardId,
                ForPoster => one.chara_id == charaId
                    && one.condition_val > 0
                    && one.condition_val == UserData.Get().PosterId,
                _ => false,
            };
    }

    /// <summary>The line that needs the most cakes among those that the count reaches.</summary>
    public One? GetBirthdayMessage(int charaId, int cakeCount) =>
        CurrentLines()
            .Where(one => one.condition_type == ForBirthday && one.chara_id == charaId)
            .Where(one => one.condition_val > 0 && one.condition_val <= cakeCount)
            .MaxBy(one => one.condition_val);

    public List<One>? GetPairList(int pairId) => pair_dict.Find(pairId);

    IEnumerable<One> CurrentLines()
    {
        // Read once per call, so that the lazy filter below judges each line against the same
        // moment.
        var now = Util.JapaneseDate();
        return dict.Values.Where(one => Schedule.Includes(one.start_date, one.end_date, now));
    }
}
