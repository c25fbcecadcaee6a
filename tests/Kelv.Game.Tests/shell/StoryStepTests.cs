/*
 * Runs story readings from several hosts (a bare probe screen, the story screen, the mission
 * dialog and the unlock list) against scripted replies, and checks which commands go out, what the
 * player's data keeps and when the screen darkens. Each test sets its replies before its routine
 * starts, then steps time until the routine is done or the awaited sign appears. Most readings are
 * played and skipped through the back key, while RereadProbe goes straight to the report of a
 * reading.
 */
namespace KelvApp.Tests;

public sealed class StoryStepTests : ScriptTest
{
    const int GetStoryList = 20200;
    const int ReadStory = 20201;
    const int GetStoryChoiceReward = 20202;

    static readonly Tutorial.Story Story = Tutorial.Story.MAIN_1_1;

    /// <summary>Akari's first story, which has none before it.</summary>
    const int FirstCharaStory = 10001;

    [Fact]
    public void AReadingIsReportedAndItsRewardsAreKept()
    {
        Serve(ReadStory, "\"fgem\":50,\"cmus\":[{\"crid\":1,\"cmu\":30}]");
        Serve(GetStoryList);
        // Taken before the reading, because the reply offers member 1 a cmu of 30 that must not
        // show up in the comparison at the end.
        int? points = Player.GetCharaStartus(1)?.ComuPt;
        var reading = ReadBySkipping();
        StepUntil(() => reading.IsDone);

        // The replies were set in another order (ReadStory, GetStoryList, then the choice reward
        // inside ReadBySkipping), so this order is the reading's own and not that of the Serve
        // calls.
        Assert.Equal([GetStoryChoiceReward, ReadStory, GetStoryList], Commands);
        // The 50 is the reply's fgem, now the player's mc; the false shows that the black screen
        // has been lifted by the time the routine ends.
        Assert.Equal((50, false), (Player.mc, Root.Get().IsFade()));
        // The members' friendship points of the reply are the server's to keep: the reading leaves them as they were.
        Assert.Equal(points, Player.GetCharaStartus(1)?.ComuPt);
    }

    [Fact]
    public void AReadingThatTheServerRefusesChangesNothing()
    {
        // ReadBySkipping serves the choice reward alone, so the report of the reading finds no
        // reply and ends in the communication error.
        var reading = ReadBySkipping();
        StepUntil(() => IsShown("通信エラー"));

        // The routine is still held up at the error, and the story is not marked as read on the
        // client ahead of the server's word.
        Assert.Equal((false, false), (reading.IsDone, Player.IsReadStory(Story.m_StoryType, Story.m_StoryID)));
        Assert.DoesNotContain(GetStoryList, Commands);
    }

    [Fact]
    public void AReadingAgainFromAListCountsTheMissionsItClears()
    {
        // Of the two missions only the first has stat 1, so the count may rise by one and not by
        // two.
        Serve(ReadStory, """ "missionUpdates":[{"miid":1,"prg":3,"stat":1},{"miid":2,"prg":1,"stat":0}] """);
        int before = Player.missionCount;
        bool taken = false;
        var screen = ProbeScreen.Open<RereadProbe>(SceneBase.m_CurrentScene!);
        var reading = screen.StartRoutine(screen.Reread(Story.m_StoryType, Story.m_StoryID, () => taken = true));
        StepUntil(() => reading.IsDone);

        Assert.True(taken);
        Assert.Equal(before + 1, Player.missionCount);
    }

    [Fact]
    public void AReadingFromTheStoryScreenLeavesTheMissionBadgeAsItWas()
    {
        Serve(GetStoryChoiceReward);
        Serve(ReadStory, """ "missionUpdates":[{"miid":1,"prg":3,"stat":1}] """);
        Serve(GetStoryList);
        int before = Player.missionCount;
        var screen = SceneBase.m_CurrentScene!.CreateSubScene<StorySelect>();
        // This StoryStep takes no story, so the choice has to be left with Request before the
        // routine starts.
        screen.Request(StorySelect.StoryListExec.SELECT, Story.m_StoryType, Story.m_StoryID);
        var reading = screen.StartRoutine(screen.StoryStep(isPlayStartSe: false, isFavoriteMode: false));
        Step(10 * App.StepsPerSecond);
        PressBack();
        Tap("スキップする");
        StepUntil(() => reading.IsDone);

        Assert.Equal([GetStoryChoiceReward, ReadStory, GetStoryList], Commands);
        // The same kind of update with stat 1 raises the count in a reread reported through
        // RereadProbe; from this screen it must not.
        Assert.Equal(before, Player.missionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAReadingFromTheStoryListKeepsTheMembersCommunicationPoints(bool fromStoryList)
    {
        Serve(ReadStory, "\"cmus\":[{\"crid\":1,\"cmu\":30}]");
        int? before = Player.GetCharaStartus(1)?.ComuPt;
        var screen = ProbeScreen.Open<RereadProbe>(SceneBase.m_CurrentScene!);
        var reading = screen.StartRoutine(
            screen.Reread(Story.m_StoryType, Story.m_StoryID, () => { }, keepsComuPoints: fromStoryList)
        );
        StepUntil(() => reading.IsDone);

        // With keepsComuPoints the member's points read 30, the reply's cmu; without it they stay
        // at the value taken before the reading, which may be null.
        Assert.Equal(fromStoryList ? 30 : before, Player.GetCharaStartus(1)?.ComuPt);
    }

    [Fact]
    public void AStoryThatAMissionOpenedFadesToBlackOverItsHostAndIsTakenOffTheList()
    {
        Serve(GetStoryChoiceReward);
        Serve(ReadStory);
        Serve(GetStoryList);
        var dialog = SceneBase.m_CurrentScene!.CreateSubScene<MissionStoryDialog>();
        // The dialog lists the character, card and campaign stories that a mission opens.
        dialog.SetUnlockStory([(StoryType.CHARA, FirstCharaStory)]);
        var run = dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        // Starts as false, so the assertion also fails if the choice was never made.
        bool hostAtFade = false;
        // The fade watch is passed as the act of choosing: it taps the story and steps until the
        // screen begins to darken, and only then does ReadToTheEnd go on to wait and skip.
        ReadToTheEnd(run, () => hostAtFade = HostIsThereWhenItGoesDark(dialog, () => Tap(dialog.Items[0].name)));
        Assert.True(hostAtFade);
        Assert.Empty(dialog.UnlockStoryPairs);
        Assert.Equal([GetStoryChoiceReward, ReadStory, GetStoryList], Commands);
    }

    [Fact]
    public void AStoryChosenFromTheUnlockListFadesToBlackOverItsHost()
    {
        // The story has to be on the unlock list before the dialog runs, since the test taps the
        // list's first entry.
        UnlockAFirstCardStory();
        Serve(GetStoryChoiceReward);
        var dialog = SceneBase.m_CurrentScene!.CreateSubScene<StoryUnlock>();
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        Assert.True(HostIsThereWhenItGoesDark(dialog, () => Tap(StoryUnlock.UnlockDataList[0].name)));
        StoryUnlock.ResetKeepStatus();
    }

    [Fact]
    public void AStoryReadFromTheUnlockListLeavesTheMissionBadge()
    {
        UnlockAFirstCardStory();
        Serve(GetStoryChoiceReward);
        Serve(ReadStory, """ "missionUpdates":[{"miid":1,"prg":3,"stat":1}] """);
        Serve(GetStoryList);
        int before = Player.missionCount;
        var dialog = SceneBase.m_CurrentScene!.CreateSubScene<StoryUnlock>();
        var run = dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        ReadToTheEnd(run, () => Tap(StoryUnlock.UnlockDataList[0].name));
        // Without this the badge check below would also pass when no reading had been reported at
        // all.
        Assert.Contains(ReadStory, Commands);
        Assert.Equal(before, Player.missionCount);
    }

    /// <summary>Chooses a story and skips it to its end.</summary>
    void ReadToTheEnd(Routine run, Action choose)
    {
        choose();
        // Gives the story time to open, so that the back key reaches it and brings up the skip
        // question that the next tap answers.
        Step(10 * App.StepsPerSecond);
        PressBack();
        Tap("スキップする");
        StepUntil(() => run.IsDone);
    }

    /// <summary>A card story with nothing before it, on the unlock list.</summary>
    void UnlockAFirstCardStory()
    {
        // A parent_id below 1 means that no story comes before it. The card and its character must
        // both be in the master tables, and First throws if no story meets all three conditions.
        var story = Master.mCardStory.dict.Values.First(one =>
            one.parent_id < 1
            && Master.mCard.Get(one.card_id) is { } card
            && Master.mChara.Get(card.chara_id) is not null
        );
        Player.AddReleaseElement(UserData.ReleaseCategory.CARD_STORY, story.story_id);
    }

    /// <summary>Whether the story's host is there when the screen begins to go dark, not made once it is black.</summary>
    bool HostIsThereWhenItGoesDark(SubScene dialog, Action choose)
    {
        // Null means that the fade has not been seen yet, which lets StepUntil tell "still
        // waiting" from an answer of false.
        bool? hostAtFade = null;
        // The watcher starts before the choice; started after it, it could miss the first dark
        // frame and look too late.
        dialog.StartRoutine(WatchFade());
        choose();
        StepUntil(() => hostAtFade is not null);
        return hostAtFade!.Value;

        IEnumerator WatchFade()
        {
            while (!Root.Get().IsTitleFade())
                yield return null;
            // Looked up once, in the first frame the watcher sees the fade, so a host created
            // later during the darkness still gives false.
            hostAtFade = dialog.m_SubScenes.Any(child => child is StorySubEvent);
        }
    }

    /// <summary>
    /// Opens ReportRereadStep to the tests, building the StoryReading from a type and an id, so
    /// that a report can be checked without playing the story.
    /// </summary>
    sealed class RereadProbe : ProbeScreen
    {
        public IEnumerator Reread(int type, int id, SimpleFunc taken, bool keepsComuPoints = false) =>
            ReportRereadStep(new StoryReading(type, id), taken, keepsComuPoints: keepsComuPoints);
    }

    /// <summary>
    /// Returns while the routine is still running, so the caller must step on to the end it
    /// expects. The choice reward is served here; replies for the report and the list are the
    /// caller's to set beforehand.
    /// </summary>
    Routine ReadBySkipping()
    {
        Serve(GetStoryChoiceReward);
        var screen = ProbeScreen.Open();
        var reading = screen.StartRoutine(screen.StoryStep(Story.m_StoryType, Story.m_StoryID));
        Step(10 * App.StepsPerSecond);
        PressBack();
        Tap("スキップする");
        return reading;
    }
}
