namespace KelvApp.Tests;

/// <summary>The result of a finished practice, told on the free-practice screen from a finish reply.</summary>
public sealed class PracticeResultTests : ScriptTest
{
    const int FirstMaxLevel = 50;

    static FreePracticeData Practice => FreePracticeData.Get();

    FreePractice screen = null!;
    Routine? shown;

    /// <summary>Five members who had never practised, each now at level 3.</summary>
    static int[] FirstPracticeDeck()
    {
        var avatars = Master
            .mNonplayerAvatar!.dict.Values.DistinctBy(row => row.chara_id)
            .Take(FreePracticeData.SlotCount)
            .ToArray();
        Assert.Equal(FreePracticeData.SlotCount, avatars.Length);
        return [.. avatars.Select(row => row.avatar_id)];
    }

    void Show(int[] deck, int addedExp)
    {
        Practice.Reset();
        Practice.LoadFreePracticeDB(JSON2Object.loadJSON2Object("""{"status":0}"""));
        Practice.SetDeckByDeckID(Practice.ActiveDeckID, deck, deck);
        var members = deck.Select(FreePracticeData.CharaOf)
            .Where(chara => chara > 0)
            .Select(chara => $$"""{"id":{{chara}},"lv":3,"exp":5,"maxlv":{{FirstMaxLevel}}}""");
        var reply = $$"""
            {"eft":1,"rnk":{{Player.playerLv}},"exp":{{Player.playerExp + addedExp}},"addexp":{{addedExp}},
             "rwdmny":100,"bonuses":[],"afbgmexp":0,"charaData":[{{string.Join(",", members)}}]}
            """;
        screen = SubScene.Create<FreePractice>();
        screen._snapshot = Practice.Finish(JSON2Object.loadJSON2Object(reply));
        shown = screen.StartRoutine(screen.ChangeViewStep(FreePractice.ViewType.Result));
    }

    /// <summary>The next button shows: before the view is set up, and again once the presentation is over.</summary>
    bool IsPresented => screen.Get<CanvasGroup>("UICanvas/FreePracticeResult/ButtonArea/ButtonArea").Alpha == 1;

    string LevelText(int slot) => screen.Get<Text>($"UICanvas/FreePracticeResult/Lv/Lv/Chara{slot + 1}/LvText").Value;

    // A portrait that needs nothing loaded is ready within the view's set-up: the presentation must not wait for it.
    [Fact]
    public void APartyWithoutCostumesStillPlaysItsResultToTheEnd()
    {
        Show(new int[FreePracticeData.SlotCount], addedExp: 0);
        StepUntil(() => shown!.IsDone);
        Assert.True(IsPresented);
    }

    // A first practice has no record before it; its level is counted against the highest level it now has.
    [Fact]
    public void AFirstPracticeCountsUpAgainstTheMembersHighestLevel()
    {
        var deck = FirstPracticeDeck();
        Show(deck, addedExp: 0);
        StepUntil(() => LevelText(0) != "");
        Assert.All(Enumerable.Range(0, deck.Length), slot => Assert.EndsWith($" 1/{FirstMaxLevel}", LevelText(slot)));
        StepUntil(() => IsPresented);
        Assert.All(Enumerable.Range(0, deck.Length), slot => Assert.EndsWith($" 3/{FirstMaxLevel}", LevelText(slot)));
    }

    // The back key skips the rank count in the frame that has just started its counting sound again.
    [Fact]
    public void ASkippedCountLeavesNoCountingSoundBehind()
    {
        var sound = Sound.Get();
        sound.LoadSe(Root.Get().m_RootSvrAssetMgr, Sound.Se.ADD_EXP);
        StepUntil(() => !sound.IsLoadWait);
        Player.playerLv = 5;
        // An empty party: nothing rises, so no dialog follows the presentation.
        Show(new int[FreePracticeData.SlotCount], addedExp: 10);
        // The band text's effect takes channel 0 before the view is set up.
        StepUntil(() => !sound.IsPlayingSeChannel(0) && !IsPresented);
        StepUntil(() => sound.IsPlayingSeChannel(0));
        PressBack();
        StepUntil(() => IsPresented);
        Step(App.StepsPerSecond * 3);
        Assert.False(sound.IsPlayingSeChannel(0));
    }
}
