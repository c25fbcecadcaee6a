/*
 * Runs the rank-up window over a two-row rank table, reads the old and new figures from its text
 * nodes, and closes it by the OK button or the back key. SetPlayerRank comes before Drive, whose
 * routine is then stepped until it is done.
 */
namespace KelvApp.Tests;

public sealed class PlayerRankUpDialogTests : ScreenTest
{
    public PlayerRankUpDialogTests()
    {
        LoadTables(new() { ["csv/exp"] = "lv,next,lp,friend\n9,100,8,20\n12,300,11,25" });
        // The table's lp is added to this base: rank 9 shows 40 + 8 = 48 and rank 12 shows 40 + 11
        // = 51.
        SetUtility("lp_base,40");
    }

    static Text Number(PlayerRankUpDialog dialog, string row, int which) =>
        dialog.Get<Text>($"UICanvas/RankUP_Dialog/{row}/txt_Num_{which}");

    [Fact]
    public void ARiseOfSeveralRanksShowsBothEnds_WithTheirLimits_AndOkClosesIt()
    {
        var dialog = CurrentScene.CreateSubScene<PlayerRankUpDialog>();
        dialog.SetPlayerRank(9, 12);
        var run = CurrentScene.StartRoutine(dialog.Drive());
        Step();

        string[] Row(string name) => [Number(dialog, name, 1).Value, Number(dialog, name, 2).Value];
        Assert.Equal(["9", "12"], Row("PlayerRank"));
        Assert.Equal(["48", "51"], Row("MaxLP"));
        Assert.Equal(["20", "25"], Row("Friend"));

        Tap("OK");
        StepUntil(() => run.IsDone);
    }

    [Fact]
    public void ARankTheTableLacksShowsTheBaseLpAndNoFriends_AndTheBackKeyCountsOnceTheWindowIsUp()
    {
        var dialog = CurrentScene.CreateSubScene<PlayerRankUpDialog>();
        dialog.SetPlayerRank(12, 13);
        var run = CurrentScene.StartRoutine(dialog.Drive());
        Step();
        Assert.Equal(("40", "0"), (Number(dialog, "MaxLP", 2).Value, Number(dialog, "Friend", 2).Value));
        PressBack();
        // The press made after a single step is dropped, not kept for later: a second on, the
        // dialog still runs and needs another press.
        Step(App.StepsPerSecond);
        Assert.False(run.IsDone);
        PressBack();
        StepUntil(() => run.IsDone);
    }
}
