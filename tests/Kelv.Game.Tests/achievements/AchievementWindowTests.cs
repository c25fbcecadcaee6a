/*
 * Plays one visit to the achievement window in which the server refuses the save. The test fills
 * the tables and the player, serves the title list, opens the window as a routine, picks a second
 * title and confirms. It then checks that the player's titles are unchanged, that the window is
 * still open and that just the two expected commands were sent.
 */
namespace KelvApp.Tests;

/// <summary>The titles chosen for the profile reach the player model only once the server has taken them.</summary>
public sealed class AchievementWindowTests : WidgetTest
{
    const int TitleList = 20600;
    const int SaveTitles = 20601;

    [Fact]
    public void ARefusedSaveKeepsTheProfilesTitlesAndTheWindowOpen()
    {
        Master.mAchievement = MAchievement.Create(
            Csv("id,sort_id,name,tab_id,task,count", "1,1,汐風,1,1,1", "2,2,桟橋,1,1,1")
        );
        SetUtility(
            "SYS_TXT_OK,OK",
            "SYS_TXT_CANCEL,キャンセル",
            "ACHVMNT_HEADING_CHECK,確認",
            "CONNECT_ERROR_DATE_UPDATE,保存できませんでした"
        );
        Player.m_OneTimeMovedBDAchievement = Tutorial.OneTimeStep.END;
        Player.SetAchievementID([1, 0, 0, 0]);
        // Set up before the window opens, so that the request for the list is recorded too.
        var markWhenSent = RecordMarkWhenSent();
        Serve(TitleList, """ "achievementList":[{"acvid":1,"isGet":1},{"acvid":2,"isGet":1}] """);
        Refuse(SaveTitles, -1);
        AchievementWindow? window = null;
        bool hasEnded = false;
        CurrentScene.StartRoutine(Open());
        StepUntil(() => Commands.Contains(TitleList));
        Step(App.StepsPerSecond);

        // The first slot holds a title, so the remove entry leads the row: the held title alone reads as set.
        var row = window!
            .Get("UICanvas/AchievementTop/window_001/ScrollV_1/ScrollV/Scroll/Content")
            .Children.Where(node => node.Name == "Node_Achievement" && node.ActiveSelf)
            .MaxBy(node => node.AnchoredPosition.Y)!;
        bool[] marked = [.. Enumerable.Range(1, 3).Select(k => row.Get($"Node_Achievement_{k}/settei").ActiveSelf)];
        Assert.Equal([false, true, false], marked);

        // The third entry is title 2, which the profile does not hold, so confirming asks for a
        // real change.
        Touch(row.Get("Node_Achievement_3/Icon"));
        Tap("設定する");
        Tap("決定");
        StepUntil(() => IsShown("保存できませんでした"));
        Assert.Equal([1, 0, 0, 0], Player.AchievementIDs);
        Tap("OK");
        Step(App.StepsPerSecond);
        Assert.False(hasEnded);
        Assert.True(IsShown("決定"));
        Assert.Equal([TitleList, SaveTitles], markWhenSent.Keys.Order());
        Assert.DoesNotContain(true, markWhenSent.Values);

        // The routine waits on the window until it closes, so hasEnded stays false for as long as
        // the window is open.
        IEnumerator Open()
        {
            yield return CurrentScene.DriveSubScene<AchievementWindow>(opened => window = opened);
            hasEnded = true;
        }
    }
}
