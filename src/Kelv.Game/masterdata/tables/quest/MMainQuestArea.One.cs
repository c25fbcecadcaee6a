/*
 * Holds one area's row, read once from the table when the object is built, together with values
 * worked out from it on demand. Columns that need more than a plain read go through ReadEnemies
 * and Backdrop.Read, the latter also consulting the background table. The release date is the one
 * value that changes after construction, through UpdateImplementation. ConcertLimitMember depends
 * on the stage table and the player's cards, so its answer can differ from one call to the next.
 */
namespace KelvApp;

/// <summary>The row of one area.</summary>
public sealed partial class MMainQuestArea
{
    public sealed record Enemy(int enemy_id, int lv, int cnt);

    public sealed partial class One(CsvRow row)
    {
        public const float ConvertLiveRate = 2f;

        const int MissionCount = 3;
        const int EnemyKinds = 2;
        const int FullConcertMembers = 15;
        const int FewestEventMembers = 5;

        /// <summary>
        /// Read once and shared by the live_bg properties, season and time_zone, so that they all
        /// come from the same source, either the background table or the row.
        /// </summary>
        readonly Backdrop backdrop = Backdrop.Read(row);

        public int index { get; } = row.Index;
        public int quest_id { get; } = row.Int("quest_id");
        public int stage_id { get; } = row.Int("stage_id");
        public int area_id { get; } = row.Int("area_id");
        public bool is_one_time { get; } = row.NonZero("is_one_time");
        public bool is_pickup { get; } = row.NonZero("is_pickup");
        public int day_limit { get; } = row.Int("day_limit");
        public string map_name { get; } = row.Text("map_name");
        public string name { get; } = row.Text("name");
        public string info { get; } = row.Text("info");
        public int target_style { get; } = row.Int("target_style");
        public int bgm { get; } = row.Int("bgm");

        public int max_fan { get; } = row.Int("max_fan");
        public int get_fan_max { get; } = row.Int("get_fan_max");
        public int skip_get_fan { get; } = row.Int("skip_get_fan");
        public int rank_S_add_fan { get; } = row.Int("rank_S_add_fan");
        public int rank_SS_add_fan { get; } = row.Int("rank_SS_add_fan");
        public int rank_SSS_add_fan { get; } = row.Int("rank_SSS_add_fan");
        public int clear_rank_B { get; } = row.Int("clear_rank_B");
        public int clear_rank_S { get; } = row.Int("clear_rank_S");
        public int fan_area { get; } = row.Int("fan_area");

        /// <summary>
        /// This is -1 when the row has no live_bg, in which case the layers come from the row's own
        /// columns.
        /// </summary>
        public int live_bg => backdrop.Id;
        public int live_bg_sky => backdrop.Sky;
        /// <summary>
        /// Raised to at least 1, since the layer may be 0 when its column or its piece of the
        /// background name gives no number.
        /// </summary>
        public int live_bg_top => Math.Max(1, backdrop.Top);
        public int live_bg_bot => Math.Max(1, backdrop.Bottom);
        public int season => backdrop.Season;
        public int time_zone => backdrop.TimeZone;
        public int map_point_img_no { get; } = row.Int("map_point_img_no");

        public int concert_id { get; } = row.Int("concert_id");
        public int area_type { get; } = row.Int("area_type");
        public int attract_rate { get; } = row.Int("attract_rate");
        public int target_lv { get; } = row.Int("target_lv");
        /// <summary>
        /// The deck ranks B and S are read from the total_rank columns, not from columns of their
        /// own names.
        /// </summary>
        public int concert_deck_rank_B { get; } = row.Int("total_rank_B");
        /// <summary>
        /// There is no column for rank A: it is the midpoint of B and S, rounded down by integer
        /// division, so 1000 and 2001 give 1500.
        /// </summary>
        public int concert_deck_rank_A => (concert_deck_rank_B + concert_deck_rank_S) / 2;
        public int concert_deck_rank_S { get; } = row.Int("total_rank_S");
        public int concert_member { get; } = row.Int("concert_member");
        public int get_event_ticket { get; } = row.Int("get_event_ticket");
        public int use_event_ticket { get; } = row.Int("use_event_ticket");

        public int get_happiness { get; } = row.Int("get_happiness");
        public int get_happiness_A { get; } = row.Int("get_happiness_A");
        public int get_happiness_S { get; } = row.Int("get_happiness_S");
        public int get_happiness_SS { get; } = row.Int("get_happiness_SS");
        public int get_happiness_SSS { get; } = row.Int("get_happiness_SSS");
        public int stamina { get; } = row.Int("stamina");
        public int money { get; } = row.Int("money");
        public int player_exp { get; } = row.Int("player_exp");
        public int card_exp { get; } = row.Int("card_exp");
        public int card_trust_exp { get; } = row.Int("card_trust_exp");
        public int bgm_exp { get; } = row.Int("bgm_exp");

        public int[] mission { get; } = [.. row.Numbered("mission_", MissionCount)];
        public List<Enemy> enemy { get; } = ReadEnemies(row);
        /// <summary>
        /// Adds up the cnt of each kind, so two kinds with counts of 3 and 2 make 5, while
        /// enemy.Count would be 2.
        /// </summary>
        public int enemy_count => enemy.Sum(kind => kind.cnt);
        public int start_story { get; } = row.Int("start_story");
        public int end_story { get; } = row.Int("end_story");
        /// <summary>
        /// Starts as the area's own release date; UpdateImplementation may later move it back to
        /// that of the stage.
        /// </summary>
        public Date? implementation { get; private set; } = row.ReleaseDate("implementation_id");

        // A high-score area opens up to twice. A start is a day of the event, from 1; an end is a length in days.
        public int daily1_start_date { get; } = row.Int("daily1_start_date");
        public int daily1_end_date { get; } = row.Int("daily1_end_date");
        public int daily2_start_date { get; } = row.Int("daily2_start_date");
        public int daily2_end_date { get; } = row.Int("daily2_end_date");

        /// <summary>
        /// Evaluated on every read, so it follows both the passing of time and a later
        /// UpdateImplementation.
        /// </summary>
        public bool IsImplementation => MMainQuest.IsQuestReleased(implementation);

        /// <summary>Holds the area back until its stage is released.</summary>
        public void UpdateImplementation(Date? mapImplementation)
        {
            // The date only ever moves later: an area due on the 10th with a stage due on the 15th
            // becomes the 15th, but a stage due on the 5th changes nothing. A null argument leaves
            // the area's date as it is, and repeating a call has no further effect.
            if (mapImplementation is not null && (implementation is null || implementation < mapImplementation))
                implementation = mapImplementation;
        }

        /// <summary>
        /// Twice clear_rank_B, so a rank B threshold of 1500 gives 3000.
        /// </summary>
        public int ConvertLiveTarget => Util.Floor(ConvertLiveRate * clear_rank_B);

        /// <summary>An event's concert asks for no more members than the player has cards.</summary>
        public int ConcertLimitMember =>
            MasterData.Get().mMainQuest.Get(stage_id) switch
            {
                null => FullConcertMembers,
                { event_id: < 1 } => concert_member,
                _ => Math.Min(concert_member, Math.Max(FewestEventMembers, UserData.Get().haveCard.Count)),
            };

        /// <summary>
        /// Reading stops at the first slot without a positive id, so a row with an empty enemy1_id
        /// has no enemies even if enemy2_id is filled. The list therefore has no gaps and may be
        /// empty.
        /// </summary>
        static List<Enemy> ReadEnemies(CsvRow row) =>
            [
                .. Enumerable
                    .Range(1, EnemyKinds)
                    .TakeWhile(n => row.Positive($"enemy{n}_id"))
                    .Select(n => new Enemy(row.Int($"enemy{n}_id"), row.Int($"enemy{n}_lv"), row.Int($"enemy{n}_cnt"))),
            ];
    }

    /// <summary>The layers behind a live stage, from the background table or else from the area's own columns.</summary>
    readonly record struct Backdrop(int Id, int Top, int TimeZone, int Sky = 0, int Bottom = 0, int Season = 0)
    {
        /// <summary>
        /// Runs while the area is being constructed, so the background table must already be
        /// reachable through MasterData by then.
        /// </summary>
        public static Backdrop Read(CsvRow row)
        {
            // Without a live_bg there is nothing to look up, and this is the only case in which
            // the sky, bottom and season columns are used.
            if (!row.Has("live_bg"))
                return new(
                    -1,
                    row.Int("live_bg_top"),
                    row.Int("time_zone"),
                    row.Int("live_bg_sky"),
                    row.Int("live_bg_bot"),
                    row.Int("season")
                );

            int id = row.Int("live_bg");
            // An unknown background or one without a top layer becomes an empty text, which fails
            // the prefix test below and falls back to the row's columns.
            string top = MasterData.Get().mStoryMCTalkBackGroundConstData.getElem(id)?.top_ ?? "";
            // Only names with this prefix follow the numbered pattern that is split below. Sky,
            // bottom and season keep their default of 0 here, so live_bg_bot reads as 1.
            if (!top.StartsWith("livebg_top", StringComparison.Ordinal))
                return new(id, row.Int("live_bg_top"), row.Int("time_zone"));

            // "livebg_top_00_016_00_03" is top layer 16 in time zone 3.
            string[] pieces = top.Split('_');
            // Splitting the example on underscores puts "016" at index 3 and "03" at index 5,
            // because "livebg" and "top" are two separate pieces.
            return new(id, Piece(3), Piece(5));

            // A name with fewer pieces gives 0 instead of failing on the index.
            int Piece(int at) => at < pieces.Length ? Util.ParseInt(pieces[at]) : 0;
        }
    }
}
