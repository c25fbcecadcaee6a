/*
 * Checks what a story session gathers and passes on: the report of choices and rewards, the
 * glossary words met, and the asset labels to download. The tests feed the host or the material
 * table directly, without playing a script, and compare the finished lists, in which order counts
 * too.
 */
namespace KelvApp.Tests;

public sealed class StorySessionTests : ScreenTest
{
    [Fact]
    public void TheReportLeavesOutWhatEarlierReadingsDid()
    {
        var host = CurrentScene.CreateSubScene<StorySubEvent>();
        host.SetStory(10, 1234567, "", "", is_debug: false, is_simple_test: false, isStopBgm: true);
        // Marks option 0 of block 1 as chosen and block 1 as processed before this reading. So
        // option 0 and item 50 drop out below, while option 1 of the same block and both items of
        // block 2 remain.
        host.AddSelected(1234567, "朝", block: 1, option: 0);
        host.AddProcessed(1234567, "朝", block: 1);

        host.AddSelectOption("朝", 1, 0);
        host.AddSelectOption("朝", 1, 1);
        host.AddGetItem("朝", 1, 50, 1);
        host.AddGetItem("朝", 2, 51, 1);
        host.AddGetItem("朝", 2, 52, 3);
        List<DBConnect.SendReceiveChoice> choices = [];
        List<DBConnect.SendRewardItem> rewards = [];
        host.RefSendData(choices, rewards);

        Assert.Equal(10012, host.divisionID_);
        Assert.Equal([new("朝", 1, 1)], choices);
        Assert.Equal(
            [(2, 51, 1), (2, 52, 3)],
            rewards.Select(reward => (reward.rwdid, reward.items.Single().id, reward.items.Single().qty))
        );
    }

    [Fact]
    public void AGlossaryWordIsKeptOnceWhicheverWayItComes()
    {
        var host = CurrentScene.CreateSubScene<StorySubEvent>();
        host.AddDictionaryWord([7, 3, 7]);
        host.AddDictionaryWord(3, "譜面台");
        host.AddDictionaryWord(12, "調律");
        host.AddDictionaryWord([12, 5]);

        Assert.Equal([7, 3, 12, 5], host.getDictionaryWords_);
    }

    [Fact]
    public void EachLabelIsDownloadedOnceAndPackagedThingsNotAtAll()
    {
        Player.m_TutorialStep = Tutorial.Step.END;
        // Rows 1 and 2 share category 4 and label 12 and give one name, with 12 padded to seven
        // digits. Row 6 belongs to story 9, not to the 5 asked for. Row 7 loses the "cutin" of its
        // label.
        var table = Csv(
            "id,story_id,category,label,file_name",
            "1,5,4,12,1",
            "2,5,4,12,2",
            "3,5,10,100000000,",
            "4,5,0,-1,",
            "5,5,1,3,",
            "6,9,3,1,",
            "7,5,5,ms_ev_cutin_001,"
        );
        Assert.Equal(
            [
                "story_basic_effect_all",
                "tutorial_minichara",
                "tutorial_story",
                "story_bg_ev_0000012",
                "story_ms_ev_001",
            ],
            StorySubEvent.LabelsOf(MStoryMaterialData.Create(5, table).dict_.Values)
        );
    }
}
