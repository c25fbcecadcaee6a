/*
 * Covers the trust raise tools on two levels. The first class calls the stepping, character filter
 * and unlock recording helpers directly on small tables. The second logs in to the local server,
 * opens the editor and presses its steppers, where timing and an empty character list matter.
 */
namespace KelvApp.Tests;

public sealed class DebugTrustTests : GameTest
{
    /// <summary>
    /// The value moves between the current trust and the cap: from 5 a step up returns to 3, and
    /// from 3 a step down goes to 5. When the cap equals the start or lies below it, the value
    /// stays at the start.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, 1, 3)]
    [InlineData(3, 5, 3, -1, 5)]
    [InlineData(3, 5, 4, 1, 5)]
    [InlineData(4, 4, 4, 1, 4)]
    [InlineData(5, 3, 5, 1, 5)]
    public void AStepWrapsBetweenTheStartAndTheCap(int before, int max, int after, int step, int expected) =>
        Assert.Equal(expected, DebugTrust.SteppedTrust(before, max, after, step));

    [Fact]
    public void TheOtherCharactersAreLeftOut()
    {
        // Character 90 is marked in sort_other and drops out; the rest come back in ascending id
        // order, not in table order.
        Master.mChara = MChara.Create(Csv("id,name,sort_other", "3,c,0", "1,a,0", "90,x,1"));
        Assert.Equal([1, 3], DebugTrustScreen.TrustCharacters(Master));
    }

    [Fact]
    public void AnUnlockedStoryIsRecordedForItsRowsCharacter_AndOneTheTableLacksIsTracedAndPassedOver()
    {
        Master.mStorySubEventData = MStorySubEventData.Create(
            Csv(
                "id,chara_id",
                $"{MStorySubEventData.FullId(StoryType.CHARA, 7)},4",
                $"{MStorySubEventData.FullId(StoryType.CHARA, 8)},0"
            ),
            MMainStory.Create(),
            MCharaStory.Create(),
            MCardStory.Create()
        );
        // Story 9 has no row and stands between two that do, so story 8 is recorded only if the
        // loop goes on after the miss. Character 0 in its row is kept as a key like another.
        var reply = new DBConnect.DebugAddTrustLevelData(
            JSON2Object.loadJSON2Object(
                """{"unlockedStories":[{"type":20,"id":7},{"type":20,"id":9},{"type":20,"id":8}]}"""
            )
        );
        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        DebugCardAll.RecordTrustUnlocks(Master, Player, reply);
        Assert.Equal(
            [(0, 8), (4, 7)],
            Player
                .releaseElementCharaTrust.SelectMany(chara => chara.Value.Select(range => (chara.Key, range.id)))
                .Order()
        );
        Assert.Contains("■sub_event_id = 20-9 does not exist in story_sub_event_data.csv", log.Text);
        Assert.DoesNotContain("GetCharaId", log.Text);
    }
}

/// <summary>The trust raise editor against the local server, as the veteran sees it.</summary>
public sealed class DebugTrustServerTests : SampleServerTest
{
    public DebugTrustServerTests() => LogInVeteran();

    // The list fills its rows every frame; a held stepper must still repeat every 0.1 s after its first 0.5 s.
    [Fact]
    public void AHeldRowStepperStepsAtThePressAfterHalfASecondAndThenEveryTenth()
    {
        var screen = SubScene.Create<DebugTrust>();
        Steps.Start(screen.Drive());
        Step(3);
        var row = screen
            .Get("UICanvas/SafeArea/Window")
            .Subtree()
            .First(node => node.Name == "Plus" && node.ActiveInTree)
            .Parent!;
        int Shown() => int.Parse(row.Get<Text>("Trust/Num").Value);
        int before = Shown();
        // Ten free steps are needed below the cap; with fewer, the value would wrap back to the
        // start and spoil the difference.
        Assert.True(int.Parse(row.Get<Text>("Trust/MaxNum").Value) - before >= 10);

        // In 1.25 s there is one step at the press and eight more from 0.5 s to 1.2 s, nine in
        // all; the range leaves room for one more from frame timing.
        Touch(row.Get("Plus"), 1.25f);
        Assert.InRange(Shown() - before, 9, 10);
    }

    // A table whose every character is one of the others leaves the stepper nothing to step through.
    [Fact]
    public void TheCharacterStepperDoesNothingWithoutCharacters()
    {
        // The table is replaced before the screen is created, so the editor starts with an empty
        // character list.
        Master.mChara = MChara.Create(Csv("id,name,sort_other", "90,x,1"));
        var screen = SubScene.Create<DebugTrust>();
        Steps.Start(screen.Drive());
        Step(3);
        var plus = screen.Get("UICanvas/SafeArea/BottomCenter/Chara/Plus");
        Touch(plus, 0.1f);
        Step(3);
        Assert.True(plus.ActiveInTree);
    }
}
