/*
 * Checks that mistakes in story scripts are reported with file and line, and that a correct story
 * lists what it must download. The constructor sets up real tables with a two-row catalogue and
 * one shared script; a test then adds its own script and calls Problems. The plan of real assets
 * is shared, as it is the same for all tests.
 */
namespace Kelv.Content.Tests;

public sealed class StoryCheckTests : IDisposable
{
    const string Script = "stories/scripts/test.txt";
    const string Catalogue = "stories/stories.csv";
    const int BodyLine = 4;

    /// <summary>
    /// Built on first use and then kept, because each test case gets a new instance of this class.
    /// </summary>
    static readonly Lazy<Plan> RealPlan = new(() => new(TempContent.Real, OwnCode.All<IProducer>()));

    readonly TempContent content = new();

    public StoryCheckTests()
    {
        // The real scripts are left out, so that problems can come just from the scripts written
        // here.
        content.CopyReal([
            .. Cast.Files,
            ScoutCards.File,
            .. TempContent.Real.Files("tables"),
            .. TempContent.Real.Files("stories").Where(file => !file.Contains("/scripts/")),
        ]);
        // Written after the copy, so that it replaces the real catalogue. The second row belongs
        // to the shared script below.
        content.Write(Catalogue, "id,sub_event_name,story_sub_title,item_id\n1000000007,本編,,\n9000000001,挿話,,\n");
        content.Write(
            "stories/scripts/shared.txt",
            "<サブイベント 名前=\"挿話\">\n\t<顔表示>湊・照れ</顔表示>\n</サブイベント>\n"
        );
    }

    public void Dispose() => content.Dispose();

    [Theory]
    // Form
    [InlineData("<条件実行>\nやあ▼", "<条件実行> is not closed")]
    [InlineData("<背景 効果=なし>港・昼</背景>", "arguments are written as 名前=\"値\", one blank apart")]
    [InlineData("<背景 港・昼</背景>", "a tag is not written correctly")]
    [InlineData("<場合 値=\"1\"><場合 値=\"2\"/></場合>", "a <場合> with arguments cannot stand in another <場合>")]
    [InlineData("<顔表事>灯里・笑顔</顔表事>", "there is no tag <顔表事>")]
    // Text that the game would lose
    [InlineData("<話者>灯里</話者>やあ▼", "a message starts on the line after a tag")]
    [InlineData("やあ▼\nまたね", "a message ends with ▼, ■, ▽ or □")]
    [InlineData("い\nろ\nは\nに▼", "a page holds 3 lines of 30 characters: い")]
    // Names
    [InlineData("<話者>灯理</話者>", "<話者> names '灯理', which is not a known speaker")]
    [InlineData("<顔表示>港・昼</顔表示>", "<顔表示> names '港・昼', which is not a known portrait")]
    [InlineData("あの<用語>灯里</用語>だ▼", "<用語> names '灯里', which is not a known term")]
    [InlineData(
        "<サブイベント呼び出し>後編</サブイベント呼び出し>",
        "<サブイベント呼び出し> names '後編', which is not a known story"
    )]
    [InlineData(
        "<ＭＣ単発動作 動作=\"宙返り\">灯里</ＭＣ単発動作>",
        "動作 is '宙返り', which is not a number or a word for one"
    )]
    [InlineData("<親密度上昇 固定アイテム=\"77\">灯里</親密度上昇>", "固定アイテム is '77', which is not in item")]
    // Assets
    [InlineData("<スチル表示>幻</スチル表示>", "no asset has the address 'bg_ev_000000099'")]
    [InlineData("<服装指定 服装=\"私服\">宗介</服装指定>", "no asset has the address 'wu_010101000'")]
    public void AMistakeIsRefusedByFileAndLine(string body, string message)
    {
        // The still has a row but no picture, which the case about a missing bg_ev address relies
        // on.
        content.Write("stories/stills.csv", "id,name,chara_id\n99,幻,1\n");
        WriteScript(body);

        // The whole list is compared, so a second problem following from the first would fail the
        // case.
        Assert.Equal([new Problem(Script, BodyLine, message)], Problems());
    }

    [Fact]
    public void RowsAndSubEventsMustMatch()
    {
        // The name differs from the catalogue's 本編 in its last character. That leaves the script
        // without a row and row 2 without a script, so both sides are reported.
        content.Write(Script, "<サブイベント 名前=\"本篇\"/>");

        Assert.Equal([(Script, 1), (Catalogue, 2)], Problems().Select(problem => (problem.File, problem.Row)));
    }

    [Fact]
    public void AStoryDownloadsWhatItsCallsAndBranchesNeed()
    {
        WriteScript(
            "<条件実行><条件><調査>回数 < 2</調査></条件>\n<背景>港・夜</背景>\n</条件実行>\n<サブイベント呼び出し>挿話</サブイベント呼び出し>"
        );
        var tables = new StoryTables(content.Sources).All().ToDictionary(table => table.Name);

        Assert.Empty(Problems());
        // The called story's title is joined to the caller's, and the rows below carry the story
        // id 7, from 1000000007.
        Assert.Equal("本編;挿話", tables["story_info_list"].Rows[0]["sub_title"]);
        Assert.Equal(
            ["7 0 10000", "7 3 720", "7 0 90000", "7 8 000200"],
            tables["material_10000"].Rows.Select(row => $"{row["story_id"]} {row["category"]} {row["label"]}")
        );
    }

    void WriteScript(string body) =>
        content.Write(
            Script,
            $"<サブイベント 名前=\"本編\">\n<!-- A comment\nof two lines -->\n{body}\n</サブイベント>\n"
        );

    List<Problem> Problems()
    {
        try
        {
            return [.. new StoryCheck().Check(content.Sources, RealPlan.Value)];
        }
        catch (ContentException error)
        {
            // Some mistakes may be thrown instead of returned; both ways end in the same list, so
            // tests need not tell them apart.
            return [.. error.Problems];
        }
    }
}
