/*
 * Works the friend window through its own buttons against canned server answers and checks what
 * the player then sees. Each test marks the one-time friend tutorial step as ended, registers its
 * replies by command number and starts the window as a routine on the current scene. Only then
 * does it tap, and StepUntil runs the game on until a text appears or goes.
 */
namespace KelvApp.Tests;

/// <summary>Cancelling, rejecting and removing take the player off the list whatever the server answers.</summary>
public sealed class FriendActionsTests : WidgetTest
{
    static string Friend(string name, int rank) =>
        $$"""{"showID":"{{rank}}","name":"{{name}}","rnk":{{rank}},"dt":0,"registdt":0,"orderingdt":0,"ordereddt":0}""";

    [Theory]
    [InlineData("フレンド", 20300, "friendList", "解除", "解除する", 20307, "フレンド登録を解除しました。")]
    [InlineData("申請中", 20305, "orderingList", "取り消す", "取り消す", 20302, "フレンド申請を取り消しました。")]
    [InlineData("承認待ち", 20306, "orderedList", "拒否", "拒否する", 20304, "拒否しました")]
    public void ARefusedAnswerStillTakesThePlayerOffAndSaysItIsDone(
        string tab,
        int listCommand,
        string listKey,
        string rowButton,
        string confirm,
        int actionCommand,
        string done
    )
    {
        Player.m_OneTimeFriendStep = Tutorial.OneTimeStep.END;
        Serve(20300, "\"friendList\":[]");
        // In the first case listCommand is 20300 as well, so that command is registered twice, and
        // the filled list has to be the one that ends up shown.
        Serve(listCommand, $"\"{listKey}\":[{Friend("汐風", 12)},{Friend("桟橋", 30)}]");
        Refuse(actionCommand, -1);
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<FriendWindow>(_ => { }));
        if (tab != "フレンド")
        {
            StepUntil(() => IsShown("フレンド"));
            Tap(tab);
        }
        StepUntil(() => IsShown("汐風") && IsShown("桟橋"));

        Tap(rowButton);
        Tap(confirm);
        StepUntil(() => IsShown(done));
        // Both rows carry the same button text, so the test does not say which player was taken
        // off, only that exactly one is left.
        Assert.Equal(1, new[] { "汐風", "桟橋" }.Count(IsShown));
        Tap("OK");
        StepUntil(() => !IsShown(done));
        Assert.Equal(1, new[] { "汐風", "桟橋" }.Count(IsShown));
    }

    [Fact]
    public void TheWindowsListsSearchesAndRequestsGoOutWithoutTheConnectingMark()
    {
        Player.m_OneTimeFriendStep = Tutorial.OneTimeStep.END;
        var markWhenSent = RecordMarkWhenSent();
        Serve(20300, "\"friendList\":[]");
        Serve(20309, $"\"pickList\":[{Friend("汐風", 12)}]");
        Serve(20301);
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<FriendWindow>(_ => { }));
        Tap("さがす");
        StepUntil(() => IsShown("汐風"));
        Tap("申請");
        Tap("申請する");
        Tap("OK");
        // The pick list is asked for once when the search opens and again after the request is
        // confirmed. Waiting for the second one puts its mark in the record too.
        StepUntil(() => Commands.Count(command => command == 20309) == 2);

        Assert.Equal([20300, 20301, 20309], markWhenSent.Keys.Order());
        Assert.DoesNotContain(true, markWhenSent.Values);
    }
}
