/*
 * Measures the coin icon in the window that an EventRewardDialog raises, for three kinds of
 * reward. The theory loads one reward row per kind, passes id 1 to the setter that matches the
 * mode, runs the dialog until its coin window is active, and then presses back until the routine
 * has ended.
 */
namespace KelvApp.Tests;

public sealed class EventRewardDialogTests : ScreenTest
{
    // Only a point reward's coin window draws its icon small; the area and daily rewards keep the window's own size.
    [Theory]
    [InlineData(EventRewardDialog.RewardType.EVENT_REWARD, 70)]
    [InlineData(EventRewardDialog.RewardType.HIGHSCORE_AREA_REWARD, 100)]
    [InlineData(EventRewardDialog.RewardType.HIGHSCORE_DAILY_REWARD, 100)]
    public void OnlyAPointRewardDrawsTheCoinIconSmall(EventRewardDialog.RewardType mode, float size)
    {
        LoadTables(
            new()
            {
                ["csv/event_point_reward"] = "id,event_id,point,dia\n1,1,100,50",
                ["csv/main_quest_first_reward"] = "id,quest_id,rank,dia\n1,1,1,50",
                ["csv/event_daily_reward"] = "id,event_id,task,count,dia\n1,1,Highscore:concert,1,50",
            }
        );
        var dialog = CurrentScene.CreateSubScene<EventRewardDialog>();
        if (mode == EventRewardDialog.RewardType.EVENT_REWARD)
            dialog.SetEventReward(1, [1]);
        else if (mode == EventRewardDialog.RewardType.HIGHSCORE_AREA_REWARD)
            dialog.SetHighScoreAreaReward(1, [1]);
        else
            dialog.SetHighScoreDailyReward(1, [1]);
        var run = dialog.StartRoutine(dialog.Drive());
        var coin = dialog.Get("UICanvas/Eventreward_coin");
        StepUntil(() => coin.ActiveSelf);
        Assert.Equal(size, coin.Get("window_001/GetItem/icon_000_coin").SizeDelta.X);
        // The count of presses is capped, so a dialog that never closes fails the assertion below
        // instead of looping for ever.
        for (int i = 0; i < 100 && !run.IsDone; i++)
            PressBack();
        Assert.True(run.IsDone);
    }
}
