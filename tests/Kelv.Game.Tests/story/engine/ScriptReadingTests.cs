namespace KelvApp.Tests;

public sealed class ScriptReadingTests : GameTest
{
    [Theory]
    [InlineData("a<!-->b <!-- x\ny --> c", "ab  c")]
    [InlineData("a<!-- b", "ERR:")]
    [InlineData("a<!<!-- x -->-- y -->z <<!---->!-- w -->", "az ")]
    [InlineData("\t<曲停止 時間=\"1\"/>\n<終了/>", "<曲停止 時間=\"1\"></曲停止>\r\n<終了></終了>")]
    [InlineData("<値>a<b>c</値><目パチ/>", "[値]a<b>c[/値][目パチ][/目パチ]")]
    [InlineData("<値 a='1'>x<値>y</値>z</値>", "[値 a='1']x[値]y[/値]z[/値]")]
    [InlineData(
        "<文字色 色=\"赤\">a</文字色><文字色 色='青'><ルビ>1</ルビ></文字色>",
        "[文字色 色=\"赤\"]a[/文字色][文字色 色='青'][ルビ]1[/ルビ][/文字色]"
    )]
    [InlineData("[文字色 色='赤'>a</文字色>", "[文字色 色='赤']a[/文字色]")]
    [InlineData("<曲停止 名前='>'/>", "<曲停止 名前='>'></曲停止>")]
    [InlineData("<A b='1'/>x<A b='1'/>y<A b='1'/>", "<A b='1'></A>x<A b='1'></A>y<A b='1'></A>")]
    public void PreparationLeavesOnlyPairsOfTags(string source, string prepared) =>
        Assert.Equal(prepared, SubEvent.Prepare(source));

    [Theory]
    [InlineData(9999, "")]
    [InlineData(10000, "ERR:Many comments")]
    public void TooManyCommentsAreAnError(int count, string prepared) =>
        Assert.Equal(prepared, SubEvent.Prepare(string.Concat(Enumerable.Repeat("<!-- -->", count))));

    [Theory]
    [InlineData("a='x = \"y\"'  b=\"2\"", "a:x = \"y\",b:2")]
    [InlineData("a=\"1\"b=\"2\"", "a:1,:2")]
    [InlineData("=\"1\" b=\"2\"", "")]
    public void ArgumentsTakeAnyQuote(string text, string expected) =>
        Assert.Equal(
            expected,
            string.Join(',', ScriptParser.ReadArguments(text).Select(pair => $"{pair.Key}:{pair.Value}"))
        );

    [Theory]
    [InlineData("<A><A><B/></A><C/></A><D/>", "A(A(B) C) D")]
    [InlineData("<A/> <B/>\nline▼\n<C>\n\n</C>\ntail", "A B メッセージ C メッセージ")]
    [InlineData("<ボックス><A/></ボックス>", "ボックス")]
    [InlineData(
        "<選択肢実行/><親密度上昇 a='1'/><選択肢実行 a='1'/><親密度上昇/><A><スキップ不可選択肢実行/></A>",
        "選択肢実行#1 親密度上昇#1 選択肢実行 親密度上昇 A(スキップ不可選択肢実行#2)"
    )]
    public void ABodyIsSplitIntoNodes(string body, string outline)
    {
        Assert.Equal(outline, Outline(Parse($"<サブイベント 名前='own'>{body}</サブイベント>")[0].child_));
        Assert.Empty(Defects);
    }

    [Fact]
    public void ANodeReadsOneTagAndCountsOnInTheBodysCounters()
    {
        string text = "x\r\n<A><選択肢実行></選択肢実行></A><B></B>";
        var story = new SubEvent.StoryData("file", "own", [], false, false, false);
        var counters = new Dictionary<string, int> { ["select_block"] = 4 };
        int position = 1;
        var node = new SubEvent.child(story, null);

        Assert.True(node.tag_segment(text, ref position, counters));
        Assert.Equal("A(選択肢実行#5)", Outline([node]));
        Assert.Equal("<B></B>", text[position..]);
        Assert.Equal(5, counters["select_block"]);
    }

    [Fact]
    public void OnlyTheStorysOwnSubEventIsSplitAndBlocksAreNumberedInEach()
    {
        var tags = Parse(
            "<サブイベント 名前='other'><選択肢実行/></サブイベント>x<サブイベント 名前='own'><選択肢実行/></サブイベント><他><選択肢実行/></他>"
        );
        Assert.Equal(["", "選択肢実行#1", "選択肢実行#1"], tags.Select(tag => Outline(tag.child_)));
        // Only a name that differs keeps a sub-event's body unread; a story's nameless one is split all the same.
        Assert.Equal("選択肢実行#1", Outline(Parse("<サブイベント><選択肢実行/></サブイベント>")[0].child_));
        Assert.Single(Defects);
        Defects.Clear();
        Assert.Equal(100, Parse(string.Concat(Enumerable.Repeat("<A/>", 101))).Count);

        // A walk talk runs a sub-event that has no name, and that is no mistake there.
        var talk = new SubEvent.StoryData("file", "own", [], false, false, false)
        {
            walk_scene_ = new WalkScene.TrggerDrive(),
        };
        var unnamed = ScriptParser.Parse(SubEvent.Prepare("<サブイベント><選択肢実行/></サブイベント>"), talk);
        Assert.Equal("選択肢実行#1", Outline(unnamed[0].child_));
        // It splits another sub-event's body as well: its command loop passes over that block.
        var other = ScriptParser.Parse(SubEvent.Prepare("<サブイベント 名前='other'><A/></サブイベント>"), talk);
        Assert.Equal("A", Outline(other[0].child_));
        Assert.Empty(Defects);
    }

    // A tree that neither a story screen nor a walk talk runs can evaluate nothing: its blocks are passed over
    // unchosen, its switch stays unread, and what follows them runs.
    [Fact]
    public void ATreeWithoutARunnerDecidesNoBlock()
    {
        var nodes = Parse(
            "<T><条件実行><条件><調査>1==1</調査></条件><A/></条件実行><他条件実行><B/></他条件実行>"
                + "<場合別実行 値='1'><場合 値='1'><C/></場合></場合別実行><D/></T>"
        )[0].child_;
        Assert.Equal("D", SubEvent.child.SearchActiveChild(nodes)?.Name);
        Assert.Equal(
            [(true, 0), (true, 0), (false, 0)],
            nodes.Take(3).Select(node => (node.isWorkEnd_, node.selectID_))
        );

        // A walk talk's music is nobody's to load: its scan goes through the tree and registers nothing.
        var talk = new SubEvent.StoryData("file", "own", [], false, false, false)
        {
            walk_scene_ = new WalkScene.TrggerDrive(),
        };
        ScriptParser.Parse(SubEvent.Prepare("<A><曲再生>7</曲再生></A>"), talk)[0].child_[0].SearchLoadMaterial();
    }

    [Fact]
    public void ANestedBodyStopsAtTheChildPastItsLimit()
    {
        // Messages and tags alternate, so the child past the limit is a message.
        string body = "\r\nx" + string.Concat(Enumerable.Repeat("<B/>\r\nx", 5001));
        var nested = Parse($"<サブイベント 名前='own'><A>{body}</A></サブイベント>")[0].child_[0];
        Assert.Equal(10_001, nested.childlen.Count);
        Assert.Equal(SubEvent.child.Message, nested.childlen[^1].Name);
        Assert.Single(Defects);
        Defects.Clear();
        // The top-level body has no limit.
        Assert.Equal(10_004, Parse($"<サブイベント 名前='own'>{body}<B/></サブイベント>")[0].child_.Count);
    }

    [Fact]
    public void PagesEndAtTheirMarks()
    {
        var pages = SubEvent.DivisionMessage("一\r\n\r\n二▽\r\n\r\n(改行)\r\n三■\r\n捨てる");
        Assert.Equal(
            [("一\r\n\r\n二", true, false), ("\r\n三", false, true)],
            pages.Select(page => (page.Text, page.AdvancesByItself, page.Closes))
        );
        Assert.Equal(101, SubEvent.DivisionMessage(new string('▼', 102)).Count);
        // A separator sign in the words is only a word.
        Assert.Equal(["甲Ξ乙", "丙"], SubEvent.DivisionMessage("甲Ξ乙▼丙▼").Select(page => page.Text));
    }

    [Theory]
    [InlineData("一▼二■三▽四□", new[] { 1, 3 })]
    [InlineData("一▼二▽", new int[0])]
    [InlineData("□■", new[] { 0, 1 })]
    public void ANovelClosesItsSheetAfterTheFilledMarks(string text, int[] closing) =>
        Assert.Equal(closing, SubEvent.GetNovelPageChangeIndex(text));

    [Fact]
    public void TheRecordingScriptSpellsMarksOut()
    {
        Master.mStoryRubyWordData = MStoryRubyWordData.Create(Csv("id,name,ruby", "1,港,みなと"));
        var page = SubEvent.DivisionMessage(
            "[目閉じ][/目閉じ][ルビ]1[/ルビ]で\r\n[値]a[/値][強調]![/強調][不可視]b[/不可視]▼"
        )[0];
        Assert.Equal("港(みなと)で　（　間　）<強調>!</強調><<b>>　", page.ScriptCopy);

        // A ruby word that is not one ends the spelling out of the page's ruby words.
        Assert.Equal(
            "港(みなと)[ルビ]x[/ルビ][ルビ]1[/ルビ]　",
            SubEvent.DivisionMessage("[ルビ]1[/ルビ][ルビ]x[/ルビ][ルビ]1[/ルビ]▼")[0].ScriptCopy
        );
    }

    static List<SubEvent.Tag> Parse(string source) =>
        ScriptParser.Parse(SubEvent.Prepare(source), new("file", "own", [], false, false, false));

    static string Outline(List<SubEvent.child> nodes) =>
        string.Join(
            ' ',
            nodes.Select(node =>
                node.Name
                + (node.blockID_ > 0 ? $"#{node.blockID_}" : "")
                + (node.childlen.Count > 0 ? $"({Outline(node.childlen)})" : "")
            )
        );
}
