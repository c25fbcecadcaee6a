/*
 * Reads the event table into a map by event id, from which other tables, such as the schedule,
 * learn an event's type. Most of a row is plain column data, but the help page ids are computed
 * from howto_id. GetEventQuestStages reaches through MasterData into the main quest table at the
 * time of the call, so it gives an empty list while that table is absent. Its sort is stable and
 * places false before true, so the normal stages and the hard ones each keep their table order.
 */
namespace KelvApp;

/// <summary>The events, with the art, items, stories and help pages of their screens.</summary>
public sealed class MEventList(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int event_id { get; } = row.Int("id");
        public int type { get; } = row.Int("type");
        public int banner_id { get; } = row.Int("banner_id");
        public int movie_id { get; } = row.Int("movie_id");
        public int ticket_id { get; } = row.Int("ticket_id");

        /// <summary>The item whose count is the player's event score.</summary>
        public int happiness_id { get; } = row.Int("happiness_id");
        public int reward_card { get; } = row.Int("reward_card");
        public long start_story { get; } = row.Long("start_story");
        public bool exist_walk { get; } = row.Positive("exist_walk");
        public int howto_id { get; } = row.Int("howto_id");
        public int lpitem_id { get; } = row.Int("lpitem_id");
        public string sphere_id { get; } = row.Text("sphere_id");
        public int sumpoint_bg { get; } = row.Int("sumpoint_bg");
        public string sumpoint_bgeffect { get; } = row.Text("sumpoint_bgeffect");
        public string sumpoint_title { get; } = row.Text("sumpoint_title");
        public string sumpoint_shorttitle { get; } = row.Text("sumpoint_shorttitle");
        public int howto_sumpointid { get; } = row.Int("howto_sumpointid");
        public string sumpoint_button_image_name { get; } = row.Text("sumpoint_button_image_name");
        public int duet_icon { get; } = row.Int("duet_icon");
        public int howto_id2 { get; } = row.Int("howto_id2");
        public bool percentile_rank { get; } = row.Positive("percentile_rank");
        public bool daily_reward { get; } = row.Positive("daily_reward");
        public bool area_reward { get; } = row.Positive("area_reward");
        public int chara_id { get; } = row.Int("chara_id");
        public int sd_id { get; } = row.Int("sd_id");
        public int motion_id { get; } = row.Int("motion_id");

        /// <summary>
        /// Help pages are numbered from the event's howto_id in steps of 10, so the table must
        /// leave room after it. With howto_id 500, the bingo top is 510, the roulette 520, its
        /// automatic mode 530 and the next sheet 540.
        /// </summary>
        public int HowToID_BingoEventTop => howto_id + 10;
        public int HowToID_BingoRoulette => howto_id + 20;
        public int HowToID_RouletteAuto => howto_id + 30;
        public int HowToID_BingoNextSheet => howto_id + 40;
        /// <summary>
        /// The offset equals that of HowToID_BingoEventTop, so both give the same page for one
        /// event; the kind of event decides which of them applies.
        /// </summary>
        public int HowToID_HighScoreFirst => howto_id + 10;

        /// <summary>The event's normal stages, then its hard ones.</summary>
        public List<MMainQuest.One> GetEventQuestStages() =>
            MasterData.Get().mMainQuest is { } stages
                ?
                [
                    .. stages
                        .dict.Values.Where(stage => stage.event_id == event_id)
                        .OrderBy(stage => stage.hard_base_stage > 0),
                ]
                : [];
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.event_id);

    public static MEventList Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Takes an event id, not the schedule id of a run; a run's row carries the event_id to pass
    /// here. The result is null when no row has the id.
    /// </summary>
    public One? Get(int event_id) => dict.FindOrTrace(event_id, "event_id", nameof(MEventList));
}
