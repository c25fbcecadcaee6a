namespace KelvApp.Tests;

public sealed class QuestDetailStartTests : ScreenTest
{
    const int GetSupporters = 20803;
    const int HighScoreConcertStart = 20809;
    const string DayLimit = "本日の挑戦回数の上限に達しました。";

    // A retry after the day's last allowed play reopens the window with a count of 0. Counted as no play, it would
    // pass the limit and then find no play left, and send a player with stamina to spare to recover stamina.
    [Fact]
    public void APlayCountOf0AfterTheDaysLastAllowedPlayMeetsTheDayLimit()
    {
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type\n5,1",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina,day_limit\n51,5,1,10,3",
            }
        );
        SetUtility(
            "QUEST_SKIP_ILLEGAL_TITLE,確認",
            $"QUEST_SKIP_DAY_LIMIT_COUNT_CONTENT,{DayLimit}",
            "max_skip_count,10"
        );
        (Player.m_SelectStage, Player.m_SelectArea, Player.stamina) = (5, 1, 50);
        Player.m_DailyQuestCount[51] = 3;
        Assert.False(Player.CalcLPCostAndSkipTicketNum(Master.mMainQuestArea.Get(51)!, 0, out _, out _));
        Serve(GetSupporters, "\"supporters\":[]");

        var detail = CurrentScene.CreateSubScene<QuestDetail>();
        detail.StartRoutine(detail.Drive());
        Tap("編成へ");

        Assert.True(IsShown(DayLimit));
        Tap("OK");
        Assert.False(IsShown(DayLimit));
    }

    // Only a schedule whose end has passed tells the event ended; one still running, one without an end (read as
    // long past), or a quest whose schedule is missing, has only changed.
    [Theory]
    [InlineData("9,9,2000-01-01 00:00:00,2000-02-01 00:00:00", "イベントは終了しました。")]
    [InlineData("9,9,2000-01-01 00:00:00,2099-02-01 00:00:00", "データが更新されました。")]
    [InlineData("9,9,2000-01-01 00:00:00,", "データが更新されました。")]
    [InlineData("8,9,2000-01-01 00:00:00,2000-02-01 00:00:00", "データが更新されました。")]
    public void AHighScoreConcertRefusedForTheEventTellsEndedOnlyPastItsEnd(string schedule, string told)
    {
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type,event_id\n5,5,9",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,area_type,stamina\n51,5,1,2,10",
                ["csv/event_schedule"] = $"id,event_id,event_start,event_end\n{schedule}",
            }
        );
        SetUtility(
            "SYS_HEADING_CHECK,確認",
            "EVENT_END_ERROR_0,イベントは終了しました。",
            "LP_ERR_DIALOG_TXT_1,データが更新されました。"
        );
        Player.m_ConcertDecks.m_Deck = [new(0)];
        (Player.m_SelectStage, Player.m_SelectArea) = (5, 1);
        Refuse(HighScoreConcertStart, DBConnect.ResultCode.EventEnd);

        var detail = CurrentScene.CreateSubScene<QuestDetail>();
        detail.Prepare();
        bool eventEnded = false;
        var start = detail.StartRoutine(detail.StartHighScoreConcert(() => { }, () => eventEnded = true));
        StepUntil(() => IsShown(told));
        Tap("OK");
        StepUntil(() => start.IsDone);

        Assert.True(eventEnded);
    }
}
