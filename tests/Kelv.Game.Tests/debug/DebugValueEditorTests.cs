/*
 * Takes four value editors through one whole edit: the window opens on the value read, 決定 is
 * pressed, the write is answered and the window closes. The replies and the recorder are set up
 * first, because the routine sends its requests from the moment it is started.
 */
namespace KelvApp.Tests;

/// <summary>The player value editors of the debug menu, against a scripted server.</summary>
public sealed class DebugValueEditorTests : ScreenTest
{
    [Theory]
    [InlineData(DebugMenu.TopMenuExec.MONEY_EDIT, "MoneyEdit", 20590)]
    [InlineData(DebugMenu.TopMenuExec.FM_EDIT, "MoneyEdit", 20592)]
    [InlineData(DebugMenu.TopMenuExec.RM_EDIT, "MoneyEdit", 20593)]
    [InlineData(DebugMenu.TopMenuExec.PLAYER_EXP_EDIT, "ExpEdit", 20595)]
    public void AnEditorReadsAndWritesWithoutTheConnectingMark_WritesWithItsWindowUp_ThenCloses(
        DebugMenu.TopMenuExec exec,
        string layer,
        int write
    )
    {
        Serve(20596, "\"mny\":5");
        Serve(write);
        var markWhenSent = RecordMarkWhenSent();
        var menu = SubScene.Create<DebugMenu>();
        var window = menu.Get($"UICanvas/RectMask/{layer}");
        var routine = menu.StartRoutine(menu.Tool(exec)!);
        StepUntil(() => window.ActiveSelf && IsShown("決定"));
        Step(App.StepsPerSecond / 2);
        var point = Find("決定")!.Value;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        // No step follows the release, so the loop below watches from the very next frame.
        Input.Send(new InputEvent.PointerUp(point));

        var whileWriting = new List<(bool IsWindowUp, bool IsConnecting)>();
        for (int frame = 0; frame < 300 && !routine.IsDone; frame++)
        {
            if (DBConnect.Get().m_Status == DBConnect.Status.CONNECT)
                whileWriting.Add((window.ActiveSelf, Root.Get().IsConnecting));
            Step();
        }

        Assert.True(routine.IsDone);
        Assert.Equal(write, Commands[^1]);
        // Assert.All passes on an empty list, so without this check a write that was never sampled
        // would go unnoticed.
        Assert.NotEmpty(whileWriting);
        Assert.All(whileWriting, seen => Assert.Equal((true, false), seen));
        Assert.False(window.ActiveSelf);
        // The recorder was running before the routine, so this covers the read as well as the
        // write.
        Assert.All(markWhenSent, sent => Assert.False(sent.Value, $"{sent.Key}"));
    }
}
