namespace KelvApp.Tests;

public sealed class QuestDetailStartTests : ScreenTest
{
    const int GetSupporters = 20803;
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
}
