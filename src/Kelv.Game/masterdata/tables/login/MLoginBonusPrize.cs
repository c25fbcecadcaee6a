/*
 * Maps a bonus and a day to that day's prize and staging. Both keys come from columns that One
 * does not keep, so code that holds a row must remember which bonus and day it belongs to. Items
 * gives the days of one bonus, and ItemOne goes through it to a single day, passing on null when
 * either step finds nothing.
 */
namespace KelvApp;

/// <summary>The prize and staging of each day of each login bonus.</summary>
public sealed class MLoginBonusPrize(byte[]? bytes)
{
    public const int TYPE_DAILY = 1;
    public const int TYPE_STARTDASH = 2;
    public const int TYPE_EVENT = 3;
    public const int TYPE_COMEBACK = 4;
    public const int TYPE_BIRTHDAY = 5;
    public const int TYPE_RELEASE = 6;
    public const int TYPE_ANIV = 7;

    public const int BGTYPE_CHARATABLE = 0;
    public const int BGTYPE_CARD = 1;
    public const int BGTYPE_STILL = 2;
    public const int BGTYPE_STORYBG = 3;
    public const int BGTYPE_SCHOOL = 4;

    public sealed class One(CsvRow row)
    {
        public int type { get; } = row.Int("type");
        public int chara_card_id { get; } = row.Int("chara_card_id");
        public int chara_id1 { get; } = row.Int("chara_id1");
        public int chara_id2 { get; } = row.Int("chara_id2");
        /// <summary>
        /// Pairs the two cells by position: "3/7" and "101/205" give (3, 101) and (7, 205). Zip
        /// stops at the shorter cell, so a character without a voice, or a voice without a
        /// character, is dropped.
        /// </summary>
        public List<(int chara_id, int voice_id)> voice { get; } =
        [.. Numbers(row.Text("voice_chara_id")).Zip(Numbers(row.Text("voice_id")))];
        public int voice_type { get; } = row.Int("voice_type");
        /// <summary>
        /// The cell as read. StageBgType puts BGTYPE_SCHOOL in its place on birthday rows, so code
        /// that sets the stage should ask that property.
        /// </summary>
        public int bg_type { get; } = row.Int("bg_type");

        /// <summary>What the day stands in front of: a birthday's is always the member's school.</summary>
        public int StageBgType => type == TYPE_BIRTHDAY ? BGTYPE_SCHOOL : bg_type;
        public int bg_id { get; } = row.Int("bg_id");
        public int bg_id2 { get; } = row.Int("bg_id2");
        public int bg_id3 { get; } = row.Int("bg_id3");
        public int event_id { get; } = row.Int("event_id");
        public int chara_comment_type { get; } = row.Int("chara_comment_type");
        public string chara_comment { get; } = row.Text("chara_comment");
        public int money { get; } = row.Int("money");
        public int dia { get; } = row.Int("dia");
        public int item_id { get; } = row.Int("item_id");
        public int item_num { get; } = row.Int("item_num");
        public int item_id2 { get; } = row.Int("item_id2");
        public int item_num2 { get; } = row.Int("item_num2");
        public int item_id3 { get; } = row.Int("item_id3");
        public int item_num3 { get; } = row.Int("item_num3");
        public int interior_id { get; } = row.Int("interior_id");
        public int interior_num { get; } = row.Int("interior_num");
        public int card_id { get; } = row.Int("card_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int bgm_id { get; } = row.Int("bgm_id");

        /// <summary>
        /// An empty cell gives no numbers, and empty pieces are dropped: "3//7" gives 3 and 7, so a
        /// blank cannot hold a place in the pairing.
        /// </summary>
        static IEnumerable<int> Numbers(string cell) =>
            cell.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(piece => Util.ParseInt(piece));
    }

    public OrderedDictionary<int, OrderedDictionary<int, One>> dict { get; } =
        CsvRow.All(bytes).ToTwoLevelMap(row => row.Int("loginbonus_id"), row => row.Int("day"), row => new One(row));

    public static MLoginBonusPrize Create(byte[]? bytes) => new(bytes);

    public OrderedDictionary<int, One>? Items(int bonusId) => dict.Find(bonusId);

    /// <summary>
    /// The day is looked up as given, with no wrapping for a bonus that loops: if the rows cover
    /// days 1 to 7, day 8 gives null, so it has to be brought back into range first.
    /// </summary>
    public One? ItemOne(int bonusId, int day) => Items(bonusId)?.Find(day);
}
