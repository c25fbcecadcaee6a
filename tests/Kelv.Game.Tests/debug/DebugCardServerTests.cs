/*
 * Follows one card grant from button to player data. The constructor logs in, allows debug
 * commands and loads the cards, which the screen needs before it opens; the test then taps through
 * the grant and compares the status text before and after closing.
 */
namespace KelvApp.Tests;

/// <summary>The plain card getter, driven by taps against the local server.</summary>
public sealed class DebugCardServerTests : SampleServerTest
{
    public DebugCardServerTests()
    {
        LogInVeteran();
        AllowDebugCommands();
        Player.LoadCardPanelListDB(Send(Db.GetCardPanelList()));
    }

    [Fact]
    public void ADirectGrantShowsOnlyAfterTheScreenCloses()
    {
        var screen = SubScene.Create<DebugCard>();
        var run = Steps.Start(screen.Drive());
        // Reads the label anew on each call, so the waits and checks see its current text.
        string Status() => screen.Get<Text>("UICanvas/UI/Implementation/Text").Value;
        StepUntil(() => Status().EndsWith("所持(0凸)"));
        Touch(screen.Get("UICanvas/UI/GetButton"));
        var message = screen.Get<Text>("UICanvas/Dialog/Window/Text");
        // Waits for the dialog to be visible as well as for its text, since a tap is meant for it
        // next.
        StepUntil(() => message.Node.ActiveInTree && message.Value.EndsWith("を入手しました。"));
        Touch(screen.Get("UICanvas/Dialog"));
        // The player's cards are reloaded only at the close.
        Assert.EndsWith("所持(0凸)", Status());
        Touch(screen.Get("UICanvas/UI/CloseButton"));
        StepUntil(() => run.IsDone);
        // The card was already owned at 0, so the grant counts as a duplicate and raises its limit
        // break to 1.
        Assert.Equal(1, Player.GetHaveCardId(10000)!.limitOver);
    }
}
