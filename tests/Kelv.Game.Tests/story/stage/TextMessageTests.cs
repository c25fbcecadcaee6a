/*
 * Checks how TextMessage turns marked-up text into lines and pieces, and how it types, aligns and
 * colours them and handles taps on glossary words. The tests share one message in a box of 800 by
 * 200 with a font of 28 and a line height of 40, and the expected positions and widths follow from
 * these numbers. SetText replaces the content and AddText appends to it; typing is driven by
 * SetMask, which picks the line to begin at, and then by UpdateMask with the seconds passed.
 */
namespace KelvApp.Tests;

public sealed class TextMessageTests : ScreenTest
{
    readonly TextMessage message;

    public TextMessageTests() =>
        message = TextMessage
            .Template("Message", fontSize: 28, lineHeight: 40)
            .Sized(800, 200)
            .Spawn()
            .Get<TextMessage>();

    /// <summary>
    /// Leaves out hidden pieces, so only what the current text shows is counted, in the order of
    /// the tree.
    /// </summary>
    Text[] Pieces => [.. message.Node.AllBelow<Text>(includeHidden: false)];

    /// <summary>
    /// Bars, CR LF and a lone LF all break the line. An unknown tag goes together with its content,
    /// an unclosed one takes the text up to the next bar, and a tag without its bracket takes the
    /// rest. A bad colour or a missing reading costs only the markup, and the text stays.
    /// </summary>
    [Theory]
    [InlineData("あ|い\r\nう\nえ", "あいうえ")]
    [InlineData("前[謎]消える[/謎]後", "前後")]
    [InlineData("前[強調]閉じない|次", "前次")]
    [InlineData("前[の後", "前")]
    [InlineData("[文字色 色ではない]字[/文字色][ルビ]読みなし[/ルビ]", "字読みなし")]
    public void BadMarkupLosesOnlyItself(string markup, string shown)
    {
        // A longer text with a reading goes first, so that any piece of it left visible would turn
        // up in the joined result.
        message.SetText("長い長い長い前の文|と[ルビ]次/つぎ[/ルビ]の行|三|四|五");
        message.SetText(markup);
        Assert.Equal(shown, string.Concat(Pieces.Select(piece => piece.Value)));
    }

    // Expected colours as "text outline" in hex RGBA; "plain" for the default colours of an unmarked piece.
    [Theory]
    [InlineData("#FF0000", "FF0000FF 00000000", "成功")]
    [InlineData("#00FF00 #000000", "00FF00FF 000000FF", "成功")]
    [InlineData("#F00 black", "FF0000FF 00000000", "成功")]
    [InlineData("red", "plain", "失敗")]
    [InlineData("赤 #000000", "plain", "失敗")]
    public void AColourTagTakesOnlyHashColours(string parameters, string expected, string trace)
    {
        message.SetText("字");
        // The default colours are read from an unmarked piece, which keeps the rows free of their
        // values.
        var plain = (Pieces[0].Color, Pieces[0].OutlineColor);

        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        message.SetText($"[文字色 {parameters}]字[/文字色]");

        var colors = (Pieces[0].Color, Pieces[0].OutlineColor);
        if (expected == "plain")
            Assert.Equal(plain, colors);
        else
        {
            uint[] rgba = [.. expected.Split(' ').Select(hex => Convert.ToUInt32(hex, 16))];
            Assert.Equal((Hex(rgba[0]), Hex(rgba[1])), colors);
        }
        Assert.Contains(trace, log.Text);
    }

    /// <summary>
    /// The upper 24 bits are the colour and the low byte is the alpha, scaled to 0..1: FF0000FF
    /// gives FF0000 at 1.
    /// </summary>
    static Color Hex(uint rgba) => Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadingStandsOverItsBaseEvenAfterAPicture(bool splitsCharacters)
    {
        message.SetScrapFlag(splitsCharacters);
        message.SetText("[外字]19[/外字]の[ルビ]灯台/とうだい[/ルビ]へ");
        var reading = Pieces.Single(piece => piece.Value == "とうだい").Node;
        // The picture and の take 28 each, and the middle of the two characters 灯台 lies another 28
        // on: 84 from the line's start.
        Assert.Equal(3 * 28, reading.AnchoredPosition.X + reading.Width / 2, tolerance: 1);
    }

    // x of each line: from the box's left edge, centred by itself, the widest centred, or the widest at the right;
    // y of the first line: the box's top, or half the text's height.
    [Theory]
    [InlineData(0, "box", true)]
    [InlineData(1, "box", false)]
    [InlineData(2, "line", true)]
    [InlineData(3, "widest", false)]
    [InlineData(4, "right", true)]
    [InlineData(5, "right", false)]
    [InlineData(6, "line", false)]
    [InlineData(7, "box", true)]
    [InlineData(42, "box", true)]
    public void TheLinesStandInTheBoxByTheAlignment(int type, string across, bool fromTop)
    {
        message.SetText("あいうえお|かき");
        message.SetCardinalType(type);

        float widest = message.GetWidth();
        // With lines about 140 and 56 wide, "line" gives -70 and -28, "widest" gives -70 for both,
        // and "right" gives 260 for both, so that the widest line ends at the box's edge of 400.
        float[] expected =
        [
            .. new[] { 0, 1 }.Select(line =>
                across switch
                {
                    "box" => -400,
                    "line" => -message.GetWidth(line) / 2,
                    "widest" => -widest / 2,
                    _ => 400 - widest,
                }
            ),
        ];
        float top = fromTop ? 100 : message.GetHeight() / 2;
        Assert.Equal(
            [new(expected[0], top), new(expected[1], top - 40)],
            message.Node.Children.Take(2).Select(line => line.AnchoredPosition)
        );
    }

    [Fact]
    public void ACharacterBeyondTheBasicPlaneIsDrawnWholeInCharacterMode()
    {
        // The first character takes two UTF-16 units. Cutting between them would leave two broken
        // halves, and the width would differ from that of the unsplit text.
        string name = "\U00020BB7田";
        message.SetScrapFlag(false);
        message.SetText(name);
        float asOnePiece = message.GetWidth();

        message.SetScrapFlag(true);
        message.SetText(name);
        Assert.Equal(asOnePiece, message.GetWidth(), tolerance: 0.01f);
    }

    [Theory]
    [InlineData("[ルビ]鍵/かぎのかたち[/ルビ]を開く")]
    [InlineData("扉を開く[ルビ]鍵/かぎのかたち[/ルビ]")]
    public void AReadingWiderThanItsBaseStaysInsideItsLine(string markup)
    {
        message.SetText(markup);
        var reading = Pieces.Single(piece => piece.Value == "かぎのかたち").Node;
        // Centred over its single base character, the reading would begin before 0 in the first
        // row and run past the line's end in the second.
        Assert.InRange(reading.AnchoredPosition.X, 0, message.GetWidth(0) - reading.Width);
    }

    [Fact]
    public void TypingCarriesOverLinesAndGoesOnAfterAddedText()
    {
        message.SetText("あいうえおかきくけこ|さしすせそ");
        message.SetMask(0);
        Assert.True(message.UpdateMask(0.49f));
        // Ten characters of the first line and two of the second: the count runs on across lines.
        Assert.Equal(12, message.GetViewTextIdx());
        // This call finishes the typing and still returns true; only the next one, with nothing
        // left to type, returns false.
        Assert.True(message.UpdateMask(0.5f));
        Assert.False(message.UpdateMask(0));

        message.AddText("たちつてと");
        // Typing starts again at the line just added, so the two finished lines stay whole.
        message.SetMask(message.GetViewLineIdx());
        message.SetLineSec(2);
        message.UpdateMask(1);
        // Two seconds for a line and one passed: half of the added line's 140 is open.
        Assert.Equal([280, 140, 70], message.Node.Children.Select(line => MathF.Round(line.Width)));
        Assert.Equal(138, message.GetHeight());
    }

    [Fact]
    public void AddedTextShowsTheLinesBeforeItWholeEvenWhenTheyWereStillBeingTyped()
    {
        message.SetText("あいうえおかきくけこ|さしすせそ");
        message.SetMask(0);
        // Stops in the middle of the first line, with the second not begun.
        message.UpdateMask(0.2f);

        message.AddText("たちつてと");
        Assert.Equal([280, 140, 140], message.Node.Children.Select(line => MathF.Round(line.Width)));
        message.SetMask(message.GetViewLineIdx());
        message.SetFullOpen();
        Assert.Equal([280, 140, 140], message.Node.Children.Select(line => MathF.Round(line.Width)));
    }

    [Fact]
    public void AGlossaryWordIsTappedOnceAndNotInTheBacklog()
    {
        Master.mStoryDictionaryWordData = MStoryDictionaryWordData.Create(Csv("id,name", "7,調弦"));
        // A word needs both links: its text to an id here, and that id in the word table.
        Master.mStoryExchangeData.exchangeDict_["語"] = "7";
        message.SetText("[用語]語[/用語]と[用語]語[/用語]");
        Assert.Equal([7], message.dictionaryIDs_);
        Pieces[0].Get<Button>().Clicked!();
        // Reading the tap uses it up: the first call returns 7 and the second -1.
        Assert.Equal((7, -1), (message.CheckTapDictionary(), message.CheckTapDictionary()));

        message.SetText("[用語]語[/用語]", isBackLog: true);
        Assert.Equal([7], message.dictionaryIDs_);
        Assert.DoesNotContain(Pieces, piece => piece.CatchesPointer);
    }

    [Fact]
    public void TheOpenGlossaryWordBlinksAloneAndAllComeBackWhenItCloses()
    {
        Master.mStoryDictionaryWordData = MStoryDictionaryWordData.Create(Csv("id,name", "7,調弦", "8,和音"));
        (Master.mStoryExchangeData.exchangeDict_["語"], Master.mStoryExchangeData.exchangeDict_["音"]) = ("7", "8");
        message.SetText("[用語]語[/用語]と[用語]音[/用語]");
        var (open, other) = (Pieces[0], Pieces[^1]);
        // Set away from 1 so that any touch on the word that is not open would show.
        other.Alpha = 0.5f;

        // Two steps of 0.125 take the open word down to 0.2, and another 0.25 seconds bring it
        // back to 1. The id -1 then sets all words to 1, including the one left at 0.5.
        message.UpdateDictionaryWordColor(7, 0.125f);
        message.UpdateDictionaryWordColor(7, 0.125f);
        Assert.Equal((0.2f, 0.5f), (MathF.Round(open.Alpha, 3), other.Alpha));
        message.UpdateDictionaryWordColor(7, 0.25f);
        Assert.Equal(1, open.Alpha, 0.001f);
        message.UpdateDictionaryWordColor(-1, 0.1f);
        Assert.Equal((1f, 1f), (open.Alpha, other.Alpha));
    }

    [Fact]
    public void TheMarkerReachedLastWinsAndEachFiresOnce()
    {
        var eyes = new SubEvent.MessageEyeData();
        eyes.Add([2, 6], [2, 8]);
        // The order of the calls matters, since markers are used up as they are passed. The jump
        // to 1000 passes 6 and 8 at once and gives one answer, that of the 8; asking again gives
        // 0.
        Assert.Equal([0, -1, 0, 1, 0], new[] { 1, 2, 3, 1000, 1000 }.Select(shown => eyes.CheckHappenEye(0, shown)));
        Assert.True(eyes.CheckCloseEye(0));
    }
}
