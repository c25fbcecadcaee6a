namespace KelvApp.Tests;

/// <summary>The sample game's stories, read in the real game.</summary>
public sealed class SampleStoryTests : ScriptTest
{
    const long LastOfPrologue = 1000002000;

    // A concert reads its audience's comments quietly, for the texts they leave; they have no pages to read.
    // The walk's talks run on the walk itself, with the character who was tapped as their second argument.
    static IEnumerable<MStorySubEventData.One> Stories =>
        Master.mStorySubEventData.dictKeyEventTypeAndId_.Values.Where(story =>
            (
                story.subEventType_ != StoryType.CONCERT
                || !Master.mConcertMainChara.dict.Values.Any(concert => concert.result_script == story.subEventID_)
            ) && !IsWalkTalk(story)
        );

    static bool IsWalkTalk(MStorySubEventData.One story) =>
        story.subEventType_ == Master.mUtility.WalkScriptType
        && (
            story.subEventID_ == Master.mUtility.WalkScriptStart
            || story.subEventID_ == Master.mUtility.WalkItemScriptStart
        );

    // The second reader has a name of their own, which changes the voices of the pages that hold it.
    [Theory]
    [InlineData(0, MStoryConstData.DEFAULT_HEROINE_NAME)]
    [InlineData(1, "ひびき")]
    public void EveryStoryIsReadToItsEnd(int option, string name)
    {
        (Player.heroine_surname, Player.heroine_name) = (MStoryConstData.DEFAULT_HEROINE_FAMIRY_NAME, name);
        Assert.NotEmpty(Stories);
        bool? basesOfPrologue = null;
        foreach (var story in Stories)
        {
            // The prologue comes before most mini characters' skeletons are loaded. The game loads the bases once for
            // each part and keeps them for the stories that follow, so they are loaded again only where the part does.
            bool isPrologue = story.idLong_ <= LastOfPrologue;
            if (basesOfPrologue != isPrologue)
                Steps.Run(isPrologue ? SpineControl.TutorialInitLoad() : SpineControl.InitLoad());
            basesOfPrologue = isPrologue;
            StartStory(story);
            ReadToEnd(option);

            Assert.True(Defects.Count == 0, $"{story.subEventName_}: {string.Join(" / ", Defects.Distinct())}");
            Assert.NotEmpty(Log);
            Assert.All(Host.backLogElems_.Where(IsSaidAloud), page =>
                Assert.True(page.voiceID_ != "", $"No voice: {page.message_}")
            );
        }

        static bool IsSaidAloud(StorySubEvent.BackLogElem page) =>
            page.talkCharaId_ is > 0 and < 1000 && page.message_[0] != '（' && page.message_.Any(char.IsLetter);
    }

    [Fact]
    public void TheContentBuildKnowsEveryCommand()
    {
        Start("");
        string[] known = File.ReadAllText(BuiltContent("../../content/stories/tags.txt")).Split();

        Assert.Empty(new StoryInterpreter(Runner.mainStoryData_).Commands().Keys.Except(known));
    }
}
