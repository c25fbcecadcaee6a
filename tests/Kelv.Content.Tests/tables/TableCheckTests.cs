/*
 * Shows that the table checks accept the sample game's own content and name the file, row and
 * fault once it is broken. Each test works on its own temporary copy of the cast, scout card and
 * table files, and calls Problems after its edit, which runs four checks over that copy. The plan
 * of assets they check against is built from the unedited content and shared, so a case reports
 * what its own edit broke.
 */
namespace Kelv.Content.Tests;

public sealed class TableCheckTests : IDisposable
{
    /// <summary>
    /// Static and lazy: xunit makes a new instance for each case, but the plan is built once, at
    /// the first call of Problems.
    /// </summary>
    static readonly Lazy<Plan> RealPlan = new(() => new(TempContent.Real, OwnCode.All<IProducer>()));

    readonly TempContent content = new();

    public TableCheckTests() => content.CopyReal([.. Cast.Files, ScoutCards.File, .. TempContent.Real.Files("tables")]);

    public void Dispose() => content.Dispose();

    [Fact]
    public void TheSampleGameHasNoProblems() => Assert.Empty(Problems());

    [Theory]
    // Columns, whether the game or a derived table reads them
    [InlineData("tables/player/item.csv", ",limit,", ",limt,", "the column 'limit' is missing")]
    [InlineData("tables/members/system_voice.csv", ",face_id,", ",face,", "the column 'face_id' is missing")]
    // Ids
    [InlineData("tables/shop/trade_goods.csv", "100,4001,", "100,4999,", "dst_item_id is 4999, which is not in item")]
    [InlineData("tables/events/event_bonus_card.csv", ",13000,", ",13001,", "card_id is 13001, which is not in card")]
    [InlineData(
        "tables/quests/main_quest_area.csv",
        "お客さん,10,1,",
        "お客さん,10,9,",
        "bgm is 9, which is not in main_quest_bgm"
    )]
    [InlineData("tables/player/item.csv", "1002,カデンツァ", "1001,カデンツァ", "the id 1001 is used twice")]
    // Assets and the stories' tables
    [InlineData(
        "cast/cards.csv",
        "day,evening,10,11",
        "day,evening,10,19",
        "no asset has the address 'bg_card_000000019'"
    )]
    [InlineData(
        "tables/quests/main_quest_area.csv",
        "お客さん,10,",
        "お客さん,19,",
        "live_bg is 19, which is not in csv/mini_chara_background"
    )]
    [InlineData(
        "tables/events/event_list.csv",
        ",12000,4000000001,",
        ",12000,4099999999,",
        "start_story is 4099999999, which is not in story_csv_story_sub_event_data"
    )]
    // An area's closing story is a main story, named by its id within the main story
    [InlineData(
        "tables/quests/main_quest_area.csv",
        "まだ半分しか埋まらないかもしれない。,13000",
        "まだ半分しか埋まらないかもしれない。,13999",
        "end_story is 13999, which is not in story_csv_story_sub_event_data"
    )]
    // How-to pages show what they explain
    [InlineData(
        "tables/help/how_to_play.csv",
        "10120,10120,19,",
        "10120,10120,2,",
        "image_id 2 is the picture of 「町へ出よう」, which explains something else"
    )]
    [InlineData(
        "tables/help/how_to_play.csv",
        "10120,10120,19,",
        "10120,10120,99,",
        "image_id is 99, which no how-to picture has"
    )]
    public void ABrokenRowIsRefusedByFileAndRow(string file, string right, string wrong, string message)
    {
        // Edits the first line that holds the text. Where none does, FindIndex gives -1 and the
        // next access throws, so a case that no longer fits the content fails visibly.
        var lines = content.Sources.Text(file).Split('\n');
        var index = Array.FindIndex(lines, line => line.Contains(right));
        lines[index] = lines[index].Replace(right, wrong);
        content.Write(file, string.Join('\n', lines));

        // Rows count from 1, hence index + 1. Further problems caused by the same edit are
        // allowed.
        Assert.Contains(new Problem(file, index + 1, message), Problems());
    }

    [Fact]
    public void AMisnamedFileIsBothUnknownAndMissed()
    {
        File.Move(
            content.Sources.FullPath("tables/player/poster.csv"),
            content.Sources.FullPath("tables/player/posters.csv")
        );

        Assert.Equal(
            ["the table 'poster' has no file", "tables/schema.txt has no table 'posters'"],
            Problems().Select(problem => problem.Message).OrderDescending()
        );
    }

    [Fact]
    public void AMemberNeedsALineForEveryOccasion()
    {
        const string Voices = "tables/members/system_voice.csv";
        // The leading line break ties the match to the start of a row, so an id such as 11 keeps
        // its night line.
        content.Write(Voices, content.Sources.Text(Voices).Replace("\n1,night,", "\n1,midnight,"));

        Assert.Equal(
            ["cast/people.csv:3: the member has no line for Night in the table 'system_voice'"],
            Problems().Select(problem => $"{problem}")
        );
    }

    /// <summary>Checks the edited tables against the assets of the unedited game.</summary>
    List<Problem> Problems()
    {
        // Taken after the edit and shared by the four checks, because it remembers what it has
        // read.
        var sources = content.Sources;
        ICheck[] checks = [new SchemaCheck(), new AssetCheck(), new StoryLinkCheck(), new HelpPictures()];
        try
        {
            // The spread runs the checks inside the try; a lazy sequence would throw only at the
            // caller. When one throws, its error's problems replace those that earlier checks
            // found.
            return [.. checks.SelectMany(check => check.Check(sources, RealPlan.Value))];
        }
        catch (ContentException error)
        {
            return [.. error.Problems];
        }
    }
}
