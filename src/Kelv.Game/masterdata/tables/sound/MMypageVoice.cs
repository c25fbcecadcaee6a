namespace KelvApp;

/// <summary>Which lines the home screen may play, by character, card, day and time of day.</summary>
public sealed class MMypageVoice(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int chara_id { get; } = row.Int("chara_id");
        public int card_id { get; } = row.Int("card_id");
        public int type { get; } = row.Int("type");
        public int pattern { get; } = row.Int("pattern");

        // Days are "MM-DD" and times "HH:mm"; an empty one stands for the present.
        public string start_date { get; } = row.Text("start_date");
        public string end_date { get; } = row.Text("end_date");
        public string start_time { get; } = row.Text("start_time");
        public string end_time { get; } = row.Text("end_time");
        public int group_id { get; } = row.Int("group_id");
        public int group_order_id { get; } = row.Int("group_order_id");

        internal bool IsFor(int charaId, int cardId) =>
            (chara_id < 1 || chara_id == charaId) && (card_id < 1 || card_id == cardId);

        internal bool IsOnAt(Date now)
        {
            var start = Moment(start_date, start_time, now);
            var end = Moment(end_date, end_time, now);
            if (end < start)
            {
                // The window runs past midnight: it began either today or yesterday.
                if (start.ToHourInt() <= now.ToHourInt())
                    end += Date.DAY;
                else if (now.ToHourInt() <= end.ToHourInt())
                    start -= Date.DAY;
            }
            return start <= now && now <= end;
        }

        /// <summary>Takes the present second, so that windows compare by the minute.</summary>
        static Date Moment(string day, string time, Date now)
        {
            day = day == "" ? $"{now.Month:00}-{now.Day:00}" : day;
            time = time == "" ? $"{now.Hour:00}:{now.Minute:00}" : time;
            return new Date($"{now.Year:0000}-{day} {time}:{now.Second:00}");
        }
    }

    public List<One> m_List { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MMypageVoice Create(byte[]? bytes) => new(bytes);

    /// <summary>The lines that may play now. Of a group, only the first line is a candidate.</summary>
    public List<One> GetList(int chara_id, int card_id)
    {
        var now = Util.JapaneseDate();
        return m_List.FindAll(one => one.IsFor(chara_id, card_id) && one.group_order_id <= 1 && one.IsOnAt(now));
    }

    public One? GetNextVoice(One? line)
    {
        if (line is not { group_id: > 0, group_order_id: > 0 })
            return null;
        return m_List
            .Where(one =>
                one.IsFor(line.chara_id, line.card_id)
                && one.group_id == line.group_id
                && one.group_order_id > line.group_order_id
            )
            .MinBy(one => one.group_order_id);
    }
}
