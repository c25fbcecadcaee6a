/*
 * Runs the friend window on canned lists and looks into its node tree at the rows, the sheets and
 * the cameras. Every test ends the one-time tutorial step, serves the lists it needs, starts the
 * window and waits for a player's name, because the rows are there to be read only once the list
 * has arrived. The window itself is handed over through the callback of DriveSubScene, so the
 * variable is null until then.
 */
namespace KelvApp.Tests;

/// <summary>The friends window opens with the friends' sheet alone; the other tabs' sheets come after its list.</summary>
public sealed class FriendTabsTests : WidgetTest
{
    const int FriendList = 20300;
    const int SentRequests = 20305;

    /// <summary>
    /// The object is flat and so has a single closing brace, which lets a test add fields by
    /// replacing that brace.
    /// </summary>
    static string Friend(string name, int rank) =>
        $$"""{"showID":"{{rank}}","name":"{{name}}","rnk":{{rank}},"dt":0,"registdt":0,"orderingdt":0}""";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARowIsBuiltWithTheServersLayoutAndAnotherTabListsItsOwnPlayers(bool oldServer)
    {
        if (oldServer)
            ConstData.ServerVersion = ConstData.Version_1_26_00 - 1;
        Player.m_OneTimeFriendStep = Tutorial.OneTimeStep.END;
        Serve(FriendList, $"\"friendList\":[{Friend("汐風", 12)}]");
        Serve(SentRequests, $"\"orderingList\":[{Friend("桟橋", 30)}]");
        FriendWindow? window = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<FriendWindow>(opened => window = opened));
        StepUntil(() => IsShown("汐風"));

        Node Sheet(string name) => window!.Get($"UICanvas/SafeArea/Window/{name}");
        var content = Sheet("friendList").Get("ScrollV/ScrollV/Scroll/Content");
        var rows = content.Children.Where(row => row.Name == "Node_Friend").ToList();
        Assert.NotEmpty(rows);
        // A row must hold exactly one child, the layout that fits the server; both side by side,
        // or the wrong one, would fail here.
        Assert.All(rows, row => Assert.Equal([oldServer ? "Old" : "New"], row.Children.Select(part => part.Name)));

        Tap("申請中");
        StepUntil(() => IsShown("桟橋"));
        // Changing the tab has to hide the friends' sheet as well as show the other, so the first
        // player's name must be gone.
        Assert.False(IsShown("汐風"));
        Assert.True(Sheet("friendPending").ActiveInTree);
    }

    [Fact]
    public void EveryLevelLayerOfARowShowsTheSupportersLevel()
    {
        Player.m_OneTimeFriendStep = Tutorial.OneTimeStep.END;
        string friend = Friend("汐風", 12).Replace("}", ",\"supcdid\":12000,\"supcdlv\":37}");
        Serve(FriendList, $"\"friendList\":[{friend}]");
        FriendWindow? window = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<FriendWindow>(opened => window = opened));
        StepUntil(() => IsShown("汐風"));

        // The row is picked by the player's name and not by position, as the content may hold
        // other nodes and rows too.
        var row = window!
            .Get("UICanvas/SafeArea/Window/friendList/ScrollV/ScrollV/Scroll/Content")
            .Children.First(row => row.Name == "Node_Friend" && row.AllBelow<Text>().Any(t => t.Value == "汐風"));
        // The level is written in five stacked labels, named 1 to 5. One left unset would show
        // another number through the lettering, so each is compared.
        var levels = Enumerable.Range(1, 5).Select(k => row.Get<Text>($"New/chara/Lv/Label/{k}").Value);
        Assert.All(levels, level => Assert.Equal(string.Format(STR_TABLE.SYS_FMT_LEVEL, 37), level));
    }

    [Fact]
    public void TheWindowItsFigureAndItsDialogLayerStandInThatOrderAboveTheHeaderAndFooter()
    {
        Player.m_OneTimeFriendStep = Tutorial.OneTimeStep.END;
        Serve(FriendList, $"\"friendList\":[{Friend("汐風", 12)}]");
        FriendWindow? window = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<FriendWindow>(opened => window = opened));
        StepUntil(() => IsShown("汐風"));

        // Depths are counted from the scene's common depth: if that were 10, the window, figure,
        // blur and dialog cameras would be at 11, 12, 13 and 14.
        float common = CurrentScene.m_CommonDepth;
        float[] depths =
        [
            .. new[] { "Camera/UICamera", "Camera/SDCamera", "Camera/DlgBlurCamera", "Camera/DlgCamera" }.Select(path =>
                window!.Get<Camera>(path).Depth
            ),
        ];
        Assert.Equal([common + 1, common + 2, common + 3, common + 4], depths);
    }
}
