/*
 * Works out when an area of a high-score event can be played, from the two daily windows in its
 * row and the event's schedule. Both public methods start from HighScoreRun, which gives null
 * unless the stage is of the high-score type and its event has a schedule. Opening then turns
 * event days into dates.
 */
namespace KelvApp;

/// <summary>The days on which the areas of a high-score event are open.</summary>
public sealed partial class MMainQuestArea
{
    public sealed partial class One
    {
        public bool IsOpenHighScoreQuest(Date? nowDate)
        {
            if (nowDate is null || HighScoreRun() is not { } run)
                return false;
            // A start of 3 with a length of 2 runs from the opening of day 3 to that of day 5, cut
            // short by event_end.
            return IsOpen(daily1_start_date, daily1_end_date) || IsOpen(daily2_start_date, daily2_end_date);

            bool IsOpen(int firstDay, int days) =>
                Opening(run, firstDay) is { } start
                && Date.BetweenDate(nowDate, start, Opening(run, firstDay + days))
                && nowDate < run.event_end;
        }

        /// <summary>Null while the area is open, and when it will not open again.</summary>
        public Date? GetNextOpenDate(Date? nowDate)
        {
            if (nowDate is null || HighScoreRun() is not { } run || IsOpenHighScoreQuest(nowDate))
                return null;
            // Sorted below because the columns may hold the later day first, and the first start
            // after now must be the nearest one.
            int[] days = [daily1_start_date, daily2_start_date];
            return days.Order()
                .Select(day => Opening(run, day))
                .FirstOrDefault(start => start is not null && nowDate < start);
        }

        MEventSchedule.One? HighScoreRun() =>
            MasterData.Get().mMainQuest.Get(stage_id) is { type: QuestType.HighScore } stage
                ? MasterData.Get().mEventSchedule?.Get(stage.event_id)
                : null;

        static Date? Opening(MEventSchedule.One run, int day) => run.GetHighScoreOpenAreaDate(Math.Max(1, day));
    }
}
