/*
 * Checks the story tables: how a ten-digit story id files a row under main, character, card or
 * event stories, how titles and dates are filled in from other tables, and how the smaller stage,
 * token, symbol, material and voice tables read their cells. MStorySubEventData.Create is the
 * centre of it, since it fills the main, character and card catalogues passed to it. Some tests
 * load the tables together into Master, others build a single table from a few CSV lines.
 */
using System.Reflection;

namespace KelvApp.Tests;

public class StoryTableTests : GameTest
{
    [Fact]
    public void Stories_are_filed_by_the_type_in_their_full_id()
    {
        // The first digit of the id picks the catalogue and the rest is the key within it:
        // 2000000045 becomes character story 45 and 3000000007 card story 7. The info list
        // supplies titles for rows that bring none of their own.
        LoadTables(
            new()
            {
                ["story_csv_story_info_list"] = "id,title\n1000000123,Listed\n3000000007,Listed\n4000000001,Listed",
                ["story_csv_story_sub_event_data"] = """
                id,sub_event_name,story_sub_title,event_id,thumbnail_id
                1000000123,opening
                2000000045,trust
                3000000007,encore,Side・Encore_12
                4000000001,first,,8,31
                4000000002,second,,8,32
                4000000003,third,,8,0
                9900000001,trial
                """,
            }
        );
        var stories = Master.mStorySubEventData;
        var card = Master.mCardStory.Get(7)!;

        Assert.Equal("Listed", Assert.Single(Master.mMainStory.dict).Value.storySubTitle);
        // An empty sub title cell keeps the listed title, as a missing one does.
        Assert.Equal("Listed", stories.Get("first")?.storySubTitle_);
        Assert.Equal([45], Master.mCharaStory.dict.Keys);
        // The card's own sub title wins over the listed one and is cut at the dot and the
        // underscore into type, title and number.
        Assert.Equal(
            ("Side", "Encore", "12"),
            (card.GetCardStoryType(), card.GetCardStoryTitle(), card.GetCardStoryIdString())
        );
        Assert.Equal("10-0", stories.GetEventTypeAndID(4000000002)?.parentID_);
        Assert.Equal("90-1", stories.Get("trial")?.id_);
        // Event 8 has thumbnails 31, 32 and 0, and the 0 of its last row does not displace 32.
        Assert.Equal(32, stories.GetThumbnailID(8));
    }

    [Theory]
    [InlineData(true, "Listed", true)]
    [InlineData(false, "", false)]
    public void Dates_and_listed_titles_come_from_the_registry_only_while_it_exists(
        bool registry,
        string listedTitle,
        bool dated
    )
    {
        // The date columns of the story below hold 5, the id of this row, and not a date. The
        // story gets its dates by looking that id up.
        Master.mImplementation = MImplementation.Create(Csv("id,date", "5,2026/01/01 00:00:00"));
        Master.mStoryInfoListData = MStoryInfoListData.Create(Csv("id,title", "2000000045,Listed"));
        // The field is not public, so reflection has to clear it. This must happen before Create,
        // which looks up titles and dates while it builds the story.
        if (!registry)
            typeof(MasterData)
                .GetField("masterData_", BindingFlags.NonPublic | BindingFlags.Static)!
                .SetValue(null, null);

        var story = MStorySubEventData
            .Create(
                Csv(
                    "id,sub_event_name,item_release_flag,item_release_date,release_date,chara_story_release_date",
                    "2000000045,trust,1,5,5,5"
                ),
                MMainStory.Create(),
                MCharaStory.Create(),
                MCardStory.Create()
            )
            .Get("trust")!;
        // A month after the date in the registry, so a story that has its dates is open by then.
        var opens = Date.DateOrNull("2026/02/01 00:00:00")!;

        Assert.Equal(listedTitle, story.storySubTitle_);
        Assert.Equal(
            [dated, dated, dated],
            new[] { story.item_release_date, story.release_date, story.chara_story_release_date }.Select(date =>
                date is not null
            )
        );
        // Without a date the item condition still counts as open, but the opening without a
        // condition does not.
        Assert.Equal((true, dated), (story.IsItemOpen(opens), story.IsNoConditionOpen(opens)));
    }

    [Fact]
    public void A_catalogue_row_read_from_a_line_takes_its_title_and_flags()
    {
        var main = new MMainStory.One(Row("id,parent_id,title,unlock_off,chapter_id", "7,6,Dawn,2,3"));
        var chara = new MCharaStory.One(Row("id,chara_id,chara_story_need_voluntary", "8,4,1"));
        // The title is split just as for a row from the story table. The 5 in episode_id is not
        // taken over, and the card's episode stays 0.
        var card = new MCardStory.One(Row("id,card_id,title,episode_id", "9,12,Side・Encore_3,5"));

        Assert.Equal(
            (7, 6, "Dawn", true, 3),
            (main.story_id, main.parent_id, main.storySubTitle, main.unlock_off, main.chapter_id)
        );
        Assert.Equal(
            (4, true, true),
            (chara.chara_id, chara.chara_story_need_free_practice, chara.IsStoryImplementation)
        );
        Assert.Equal(("Encore", 12, 0), (card.GetCardStoryTitle(), card.card_id, card.episode_id));
    }

    static CsvRow Row(params string[] lines) => CsvRow.All(Csv(lines)).First();

    [Fact]
    public void A_card_story_that_unlocks_a_tune_a_background_or_a_movie_is_named_in_full()
    {
        // The full id with its leading type digit is larger than an int can hold (2147483647), so
        // these columns must be read as long or the id would be lost.
        const long cardStory = 3000300001;
        string cell = $"1,{cardStory}";
        var movie = MGalleryMovie.Create(Csv("id,frame_id,story_id", $"{cell},{cardStory}")).Get(1)!;

        Assert.Equal(
            [cardStory, cardStory, cardStory, cardStory],
            [
                MGalleryMusic.Create(Csv("id,frame_id", cell)).Get(1)!.frame_id,
                MMypageBg.Create(Csv("id,frame_id", cell)).Get(1)!.frame_id,
                movie.frame_id,
                movie.story_id,
            ]
        );
    }

    [Fact]
    public void A_chapter_finds_an_episode_by_its_number_and_its_last_normal_episode()
    {
        // The catalogue starts empty and is filled by the Create call below, so the test keeps its
        // own reference to it.
        var main = MMainStory.Create();
        MStorySubEventData.Create(
            Csv(
                "id,sub_event_name,chapter_id,episode_id",
                "1000000003,third,2,3",
                "1000000001,first,2,1",
                "1000000004,hard,2,10004",
                "1000000002,second,2,2",
                "1000000005,next,3,1"
            ),
            main,
            MCharaStory.Create(),
            MCardStory.Create()
        );

        // Episode 10004 of chapter 2 is neither its last normal episode, which is 3, nor found as
        // episode 4. Chapter 1 has no rows and gives null. The rows are out of order, so the last
        // episode goes by number and not by position.
        Assert.Equal(
            [3, 1, 5, null, null],
            new[]
            {
                main.GetLastEpisode(2),
                main.GetEpisode(2, 1),
                main.GetEpisode(3, 1),
                main.GetEpisode(2, 4),
                main.GetLastEpisode(1),
            }.Select(story => story?.story_id)
        );
    }

    /// <summary>
    /// A placeholder is filled in once: where a pattern repeats [first_name], the second one comes
    /// out as nothing. [name] gives surname and first name with a space between them.
    /// </summary>
    [Theory]
    [InlineData("[family_name]さん", "森さん")]
    [InlineData("[name]", "森 葵")]
    [InlineData("[first_name]と[first_name]", "葵と")]
    public void Characters_call_the_heroine_by_their_pattern(string pattern, string expected)
    {
        (Player.heroine_surname, Player.heroine_name) = ("森", "葵");
        var cast = MStoryCharaData.Create(Csv("chara_id,call_heroine", "1," + pattern));

        Assert.Equal(expected, cast.GetCallHeroine(1, Player, useDefault: false));
    }

    [Fact]
    public void Empty_cells_of_the_stage_tables_have_their_own_defaults()
    {
        // An empty cell means true for acce1 and false for acce2, so the two columns cannot share
        // one default. A 2 counts as true and a 0 as false.
        var person = MStoryCharaData.Create(Csv("chara_id,acce1,acce2,acce3,acce4", "1,,,2,0")).Get(1)!;
        // The word なし stands for no value and leads to the same default as a missing column, such
        // as -1 for the frame and 850 for the clouds.
        var place = MStoryTalkBackGroundConstData
            .Create(Csv("id,frame_id,bg_cloud_sec,bg_effect_object1,bg_effect_object2", "1,なし,なし,rain,なし"))
            .getElem(1)!;

        Assert.Equal(
            [true, false, true, false],
            [person.acce1InstDef_, person.acce2TearsDef_, person.acce3CheakDef_, person.acce4GlassDef_]
        );
        Assert.Equal((-1, -1, 850f, 1334), (place.imageId_, place.frameId_, place.cloudSec_, place.width_));
        // The list keeps its three places, with the filled one moved to the front and empty
        // strings after it.
        Assert.Equal(["rain", "", ""], place.bgEffectObjects_);
    }

    [Fact]
    public void The_first_value_of_a_token_wins_while_item_counts_add_up()
    {
        // Both types define X. The lookup without a type keeps the 1 of the first row, the one by
        // type still finds 2 under B, and an unknown token comes back unchanged.
        var tokens = MStoryExchangeData.Create(Csv("type,def_str,conv_str", "A,X,1", "B,X,2"));
        var items = MStoryGetItemData.Create(Csv("story_type,story_id,item_id,item_num", "2,15,100,3", "2,15,100,4"));

        Assert.Equal(
            ("1", "Y", "2"),
            (tokens.Exchange("X"), tokens.Exchange("Y"), tokens.exchangeDict_Type_["B"]["X"])
        );
        // Both rows name item 100 for the same story, so their counts are added: 3 + 4.
        Assert.Equal(7, items.Get(2, 15)?.getItems[100]);
    }

    /// <summary>
    /// Only the full-width letter is a symbol; the plain L is not in the table and gives an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("△", "[外字]19[/外字]")]
    [InlineData("Ｌ", "[外字]0[/外字]")]
    [InlineData("L", "")]
    public void A_button_symbol_becomes_its_tile_on_the_symbol_sheet(string trigger, string markup) =>
        Assert.Equal(markup, MStoryEmojiData.Create().GetExChangeString(trigger));

    [Fact]
    public void Material_rows_are_kept_for_one_story_or_numbered_by_line_for_all()
    {
        byte[] file = Csv("id,story_id,category,label", "5,12,3,70", "// retired", "6,13,3,71", "7,12,0,x");
        using var log = new CapturedLog();
        bool debug = App.Host.DebugMode;
        // Debug mode is on just while the tables are built, so that a warning about a label would
        // reach the captured log, and is then put back.
        App.Host.DebugMode = true;
        var (one, all) = (MStoryMaterialData.Create(12, file), MStoryMaterialData.CreateAll(file));
        App.Host.DebugMode = debug;
        // A name in the label column, as a mini still has, is no error to warn of.
        Assert.Equal("", log.Text);

        // The table for story 12 is keyed by the id column. The one for all stories is keyed by
        // line from 0, and the commented line takes no number.
        Assert.Equal([5, 7], one.dict_.Keys);
        Assert.Equal([0, 1, 2], all.dict_.Keys);
        Assert.Equal(71L, all.dict_[1].label_);
        // A label that is not a number still reads as text, and as 0.
        Assert.Equal(("x", 0L), (one.dict_[7].labelStr_, one.dict_[7].label_));
        Assert.Equal([70L], one.GetCategory(3).Select(row => row.label_));
    }

    [Fact]
    public void A_repeated_voice_hash_finds_the_later_line()
    {
        var voices = MStoryVoicesnData.Create(Csv("id,hash", "1,AB", "2,CD", "3,AB"));

        // AB stands on rows 1 and 3 and finds row 3. The lookup minds upper and lower case, so ab
        // finds nothing.
        Assert.Equal((3, 2, null), (voices.Get_Hash("AB")?.id_, voices.Get_ID(2)?.id_, voices.Get_Hash("ab")));
    }
}
