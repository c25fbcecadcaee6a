/*
 * Loads the talk rows into a plain list and picks one at random among those that fit. Ordinary
 * talk is chosen by place and date, event talk by event alone.
 */
namespace KelvApp;

/// <summary>The small talk of mini characters on the local-quest and bingo screens.</summary>
public sealed class MMainQuestDailyTalk(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int chara_id { get; } = row.Int("chara_id");
        public int chara_id2 { get; } = row.Int("chara_id2");
        public int place_id { get; } = row.Int("place_id");
        /// <summary>
        /// 0 marks ordinary talk, which is what GetRandom looks for; any other value ties the row
        /// to an event.
        /// </summary>
        public int event_id { get; } = row.Int("event_id");
        public int sd_id { get; } = row.Int("sd_id");
        public int sd_id2 { get; } = row.Int("sd_id2");
        public string text { get; } = row.Text("text");
        public Date? start_date { get; } = row.ReleaseDate("start_date");
        public Date? end_date { get; } = row.ReleaseDate("end_date");
    }

    public List<One> list { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MMainQuestDailyTalk Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The date window is checked against the current Japanese date on each call, so the candidates
    /// change over time without a reload.
    /// </summary>
    public One? GetRandom(int place_id) =>
        list.FindAll(one =>
                one.place_id == place_id
                && one.event_id == 0
                && Date.BetweenDate(Util.JapaneseDate(), one.start_date, one.end_date)
            )
            .PickOrNull();

    /// <summary>
    /// Neither the place nor the row's dates are looked at here, so the caller decides whether the
    /// event is running.
    /// </summary>
    public One? GetRandomEvent(int event_id) => list.FindAll(one => one.event_id == event_id).PickOrNull();
}
