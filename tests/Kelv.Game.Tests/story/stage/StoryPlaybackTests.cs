/*
 * Runs a StorySubEvent from preparation to the end against scripted replies. The constructor puts
 * in place the table row, the script and the server's answer, then calls SetStory, so a test only
 * has to start BeforeConnect or Drive as a routine and step frames until it is done. The outcome
 * is read from the host's state, the screen and the list of commands sent.
 */
namespace KelvApp.Tests;

/// <summary>A whole playback as a caller runs it: the server's question, the download, the story and the end.</summary>
public sealed class StoryPlaybackTests : ScriptTest
{
    const int Type = 10;
    const int Id = 1234567;
    const int GetStoryChoiceReward = 20202;

    readonly StorySubEvent host;

    public StoryPlaybackTests()
    {
        var stories = Csv("id,file_name,sub_event_name", $"{MStorySubEventData.FullId(Type, Id)},script,朝");
        Master.mStorySubEventData = MStorySubEventData.Create(
            stories,
            MMainStory.Create(),
            MCharaStory.Create(),
            MCardStory.Create()
        );
        // The key has to equal the row's file_name, and 名前 its sub_event_name.
        SubEvent.m_CutStrDict["script"] = SubEvent.Prepare(
            """
            <サブイベント 名前="朝"><選択肢実行><場合><選択肢>はい</選択肢></場合></選択肢実行></サブイベント>
            """
        );
        Serve(GetStoryChoiceReward, """ "choices":[{"subevt":"朝","swtid":9,"casid":1}] """);
        host = CurrentScene.CreateSubScene<StorySubEvent>();
        host.SetStory(Type, Id, "", "", is_debug: false, is_simple_test: false, isStopBgm: true);
    }

    [Fact]
    public void APreparedStoryAsksOnceAndHandsBackACoveredScreen()
    {
        Root.Get().TitleFadeActive(true);
        var preparation = host.StartRoutine(host.BeforeConnect(is_obj_act: false));
        StepUntil(() => preparation.IsDone);
        // The reply's swtid 9 and casid 1 arrive as the block and option of an earlier choice.
        Assert.True(host.CheckSelected(Id, "朝", 9, 1));

        host.conditionData_.AddWUMaterial(new Material());
        var playback = host.StartRoutine(host.Drive());
        StepUntil(() => !Root.Get().IsFade());
        // Tap compares whole labels, so the option はい is found by its first character, which is a
        // label of its own.
        Tap("は");
        StepUntil(() => playback.IsDone);
        // Preparation and playback together send one command: Drive does not repeat the question
        // that BeforeConnect already asked.
        Assert.Single(Commands);
        Assert.Single(host.selectOption_["朝"]);
        Assert.True(Root.Get().IsTitleFade());
        Assert.Empty(Stage.All<SubEvent>());
        Assert.Empty(host.conditionData_.wuMaterialList_);
    }

    [Fact]
    public void APreparationWithNothingLeftToDownloadLeavesTheDownloadWindowAlone()
    {
        var first = host.StartRoutine(host.BeforeConnect());
        StepUntil(() => first.IsDone);
        var again = CurrentScene.CreateSubScene<StorySubEvent>();
        again.SetStory(Type, Id, "", "", is_debug: false, is_simple_test: false, isStopBgm: true);
        var window = Root.Get().Get("UICanvas/loading_short");
        // Shown by hand, so a second preparation that touched the window would leave it hidden.
        window.SetActive(true);
        var second = again.StartRoutine(again.BeforeConnect());
        StepUntil(() => second.IsDone);
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void ADownloadThatKeepsFailingEndsAtTheTimeOutDialog()
    {
        App.Assets.ClearAllBundles();
        int requests = 0;
        AssetFiles = _ =>
        {
            requests++;
            return null;
        };
        host.StartRoutine(host.Drive());
        StepUntil(() => Stage.All<SimpleDialog>().Any());
        // Ten more seconds without a new request show that nothing retries behind the dialog.
        int requestsBefore = requests;
        Step(10 * App.StepsPerSecond);
        Assert.Equal(requestsBefore, requests);
        Assert.False(host.isBeforeConnected);
    }
}
