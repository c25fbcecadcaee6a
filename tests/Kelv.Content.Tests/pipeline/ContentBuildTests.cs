/*
 * Runs the content build on small temporary folders and checks what it makes, logs and refuses.
 * Most tests write sources through TempContent, build with PlainFiles and then read the output or
 * the exception's message. Run returns how many assets were made, which is how the tests see
 * whether earlier work was reused.
 */
namespace Kelv.Content.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// The four slice numbers differ so that a mix-up shows: the index must give them as left 1,
    /// bottom 2, right 3 and top 4.
    /// </summary>
    const string Panel =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" data-slice="1 2 3 4"><rect width="8" height="8"/></svg>""";

    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not see one another's files;
    /// Dispose then clears up.
    /// </summary>
    readonly TempContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyChangedSourcesAreMadeAgainAndRemovedOnesLeaveTheOutput()
    {
        content.Write("packaged/ui/panel.svg", Panel);
        content.Write("download/init+help/pages/hello.txt", "hello");
        Assert.Equal(2, Run());
        Assert.Equal(0, Run());
        Assert.Contains("\"left\":1,\"bottom\":2,\"right\":3,\"top\":4", Output("packaged/index.json"));
        var catalog = Output("catalog/catalog.json");
        Assert.Contains("pages/hello", catalog);

        content.Write("download/init+help/pages/hello.txt", "changed");
        File.Delete(content.Sources.FullPath("packaged/ui/panel.svg"));
        // One is the changed text. The deleted panel is not counted as made, but must vanish from
        // the index.
        Assert.Equal(1, Run());
        Assert.NotEqual(catalog, Output("catalog/catalog.json"));
        Assert.DoesNotContain("ui/panel", Output("packaged/index.json"));

        content.Write("download/init+help/pages/hello.txt", "hello");
        // Going back to the first text makes nothing, so the result of the first run must still be
        // at hand, although another version was built in between.
        Assert.Equal(0, Run());
        Assert.Equal(catalog, Output("catalog/catalog.json"));
    }

    [Fact]
    public void ALogHearsWhatIsMadeOfEachKindUntilTheEnd()
    {
        content.Write("packaged/ui/panel.svg", Panel);
        content.Write("download/init+help/pages/hello.txt", "hello");
        StringWriter log = new();
        new ContentBuild(content.Sources, content.Output, content.Output + "-cache")
        {
            Producers = [new PlainFiles()],
            Checks = [],
            Log = log,
            ProgressEvery = TimeSpan.FromMilliseconds(1),
        }.Run();
        // The pattern is anchored at the end, so the final count must be the last thing logged.
        // The svg counts under pictures and the txt under data.
        Assert.Matches(@"Building content: 2 of 2 in \d+ s \(pictures 1 of 1, data 1 of 1\)$", log.ToString().Trim());
    }

    [Theory]
    [InlineData("packaged/broken.svg", "<svg>\n<rect>\n</svg>", "packaged/broken.svg:3: ")]
    [InlineData("packaged/photo.png", "", "packaged/photo.png: only .svg")]
    [InlineData("download/stray.txt", "", "download/stray.txt: a download belongs in a folder")]
    [InlineData("download/other/taken.txt", "", "taken: made by both")]
    public void ABadFileIsRefusedByName(string file, string text, string message)
    {
        // This file is valid by itself. It is there for the last case, where a file of the same
        // name in another folder claims the same address.
        content.Write("download/init/taken.txt", "");
        content.Write(file, text);
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Run()).Message);
    }

    [Theory]
    [InlineData("cast/people.csv", ",gender,", ",sex,", "cast/people.csv:1: the column 'gender' is missing")]
    [InlineData(
        "cast/cards.csv",
        "\n11000,1,",
        "\n11000,77,",
        "cast/cards.csv:3: person is '77', which is not a known id"
    )]
    [InlineData("cast/cards.csv", "\n11000,1,", "\n10000,1,", "cast/cards.csv:3: the id 10000 is used twice")]
    [InlineData("cast/cards.csv", "\n11000,1,", "\n11001,1,", "cast/cards.csv:3: id should be 11000")]
    [InlineData("cast/cards.csv", "\n11000,1,", "\n11000,1,1,", "cast/cards.csv:3: 14 cells under 13 columns")]
    [InlineData("cast/looks.csv", ",ponytail,", ",mohawk,", "cast/looks.csv:3: back is 'mohawk'")]
    public void ABadRowIsRefusedByFileAndRow(string file, string good, string bad, string message)
    {
        content.CopyReal(Cast.Files);
        // One edit spoils the real file. If the good text no longer occurs in it, Replace changes
        // nothing and the test fails for want of an exception. Rows in the messages count the
        // header as 1, so card 11000 is expected in row 3.
        content.Write(file, content.Sources.Text(file).Replace(good, bad));
        var build = content.Build(new PlainFiles(), new CastCheck());
        Assert.StartsWith(message, Assert.Throws<ContentException>(build.Check).Message);
    }

    [Fact]
    public void TheSampleGamePassesEveryCheck() =>
        Assert.True(
            new ContentBuild(TempContent.Real, content.Output, content.Output).Check().HasAddress("card_icon_0020000")
        );

    int Run() => content.Build(new PlainFiles()).Run();

    string Output(string file) => File.ReadAllText(Path.Combine(content.Output, file));
}
