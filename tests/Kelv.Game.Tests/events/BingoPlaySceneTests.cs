namespace KelvApp.Tests;

public sealed class BingoPlaySceneTests : ScreenTest
{
    // A destination chosen inside a step (as the gem shop's lucky bag does) ends the screen with it, although the next
    // poll of the header starts again from none.
    [Fact]
    public void ADestinationChosenDuringAStepEndsTheScreen()
    {
        var play = CurrentScene.CreateSubScene<BingoPlayScene>();
        var drive = play.StartRoutine(play.Drive());
        // Without a schedule the play button gets the event's closing message, a step with a dialog.
        Tap("ルーレットを回す");
        StepUntil(() => IsShown("OK"));
        play.m_CommonStatus = Common.Status.JUMP_MENU;
        Tap("OK");
        StepUntil(() => drive.IsDone);
        Assert.Equal(Common.Status.JUMP_MENU, play.m_CommonStatus);
    }

    // The layers stack above whatever was shown when the screen starts, in their order, and all three UI canvases
    // come in, so that the icon and the text of a prize stand over its plate.
    [Fact]
    public void TheLayersStackInOrderAboveTheScreensBeforeAndTheirCanvasesFadeIn()
    {
        var play = CurrentScene.CreateSubScene<BingoPlayScene>();
        string[] layered =
        [
            "EffectCamera",
            "UICamera2",
            "EffectCamera2",
            "SDCamera",
            "UICamera3",
            "BlurCamera2",
            "FrontCamera",
        ];
        float before = Util.LargestCameraDepth();
        play.StartRoutine(play.Drive());
        Step();

        Assert.Equal(
            layered.Select((_, order) => before + order + 1),
            layered.Select(camera => play.Get<Camera>($"Camera/{camera}").Depth)
        );
        StepUntil(() => IsShown("ルーレットを回す"));
        Step(App.StepsPerSecond);
        Assert.All((string[])["UICanvas", "UICanvas2", "UICanvas3", "FrontCanvas"], canvas =>
            Assert.Equal(1, play.Get<CanvasGroup>(canvas).Alpha)
        );
    }

    // The reply is read as the server sent it: a line reached twice counts twice, and each spin keeps its own line
    // counts. Only numbers with no segment, cell or line to show are left out.
    [Fact]
    public void ASpinReplyIsReadAsSentLeavingOutOnlyWhatTheSheetCannotShow()
    {
        var play = CurrentScene.CreateSubScene<BingoPlayScene>();
        play.ReadSpinReply(
            JSON2Object.loadJSON2Object(
                """
                {"spinsheetnum":2,
                 "spinresults":[{"prize":3,"bfnumline":1,"afnumline":9},{"prize":9,"bfnumline":0,"afnumline":0}],
                 "beforelines":[4,4,0],"afterlines":[4,4,1,9]}
                """
            )
        );
        Assert.Equal([3], play.m_SpinPrizes);
        Assert.Equal(
            [(3, 1, 9)],
            play.m_RouletteResult.Select(spin => (spin.m_GetPrize, spin.m_BeforeLine, spin.m_AfterLine))
        );
        Assert.Equal([4, 4], play.m_BeforeLines);
        Assert.Equal([4, 4, 1], play.m_AfterLines);
        Assert.Equal([1], play.NewLines());
    }
}
