/*
 * Checks how a Text turns its value into glyphs: which tags vanish, how styles nest, where lines
 * break and how the text fits its box. Each test spawns a label under the canvas of UiTest, then
 * reads glyphs, preferred sizes or drawn pixels. At font size 20 a full-width character is 20
 * wide, so a label's width sets how many fit on a line.
 */
namespace Kelv.Engine.Tests;

public class TextTests : UiTest
{
    Text Label(string value, float width = 1000, float height = 100, float size = 20) =>
        new Node("Label").Sized(width, height).Spawn(Root).Add(new Text { Value = value, FontSize = size });

    /// <summary>
    /// Glyphs of one line share the Y of their top edge, so grouping by it rebuilds the lines from
    /// the finished layout. Trim drops the line-end characters, so a blank line reads as nothing
    /// between two bars.
    /// </summary>
    static string Lines(Text text) =>
        string.Join(
            "|",
            text.Glyphs.ToArray()
                .GroupBy(glyph => glyph.TopLeft.Y, glyph => text.Value[glyph.Index])
                .Select(line => string.Concat(line).Trim())
        );

    [Theory]
    [InlineData("<color=red>あ</color>い", "あい")]
    [InlineData("<size=\"30\"><color=#FF000080>あ</color></size>", "あ")]
    [InlineData("<color=red>あ", "<color=red>あ")]
    [InlineData("あ</size>", "あ</size>")]
    [InlineData("<size=big>あ</size>", "<size=big>あ</size>")]
    [InlineData("<size=9><color=red>あ</size></color>", "<color=red>あ</color>")]
    [InlineData("<b=<b>あ</b></b>", "<b=あ</b>")]
    [InlineData("1 < 2 <b>あ</b>", "1 < 2 あ")]
    public void OnlyPairedTagsDisappear(string value, string read) => Assert.Equal(read, Label(value).PlainValue);

    [Fact]
    public void NestedTagsRestoreTheOuterStyle()
    {
        // Closing the colour leaves the size open, so う is red again yet still 40 wide.
        Text text = Label("<color=red>あ<size=40><color=#00F>い</color>う</size></color>え");

        Assert.Equal(
            [(Color.Red, 20), (new Color(0, 0, 1), 40), (Color.Red, 40), (Color.White, 20)],
            text.Glyphs.ToArray().Select(glyph => (glyph.TopColor, MathF.Round(glyph.TopRight.X - glyph.TopLeft.X)))
        );
    }

    /// <summary>
    /// Width 80 holds four characters. A break that would put 。 or a small kana first on a line, or
    /// 「 last, moves back; where no break is allowed, as in six 。, the line is cut at four.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかき", "あいうえ|おかき")]
    [InlineData("あいうえ。おか", "あいう|え。おか")]
    [InlineData("あいう「えお」", "あいう|「えお」")]
    [InlineData("あいうきゃく", "あいう|きゃく")]
    [InlineData("あいうviola", "あいう|viola")]
    [InlineData("あいう\u00A0えお", "あい|う\u00A0えお")]
    [InlineData("。。。。。。", "。。。。|。。")]
    [InlineData("あ\r\n\nい", "あ||い")]
    [InlineData("ぞんじます。", "ぞんじ|ます。")]
    [InlineData("あいうっえ", "あい|うっえ")]
    [InlineData("あいうえお\nかき", "あいう|えお|かき")]
    [InlineData("あいうえおかきくけ", "あいうえ|おかき|くけ")]
    [InlineData("あいう「え」", "あい|う「え」")]
    public void LinesBreakByJapaneseRules(string value, string lines) =>
        Assert.Equal(lines, Lines(Label(value, width: 80)));

    /// <summary>
    /// Five fit into 100, but よかったよ|ね！ would leave one character with its mark, so よ moves down
    /// too.
    /// </summary>
    [Theory]
    [InlineData("よかったよね！", "よかった|よね！")]
    [InlineData("よかったよねー", "よかった|よねー")]
    [InlineData("よかった。ね", "よかっ|た。ね")]
    public void NoLastLineHoldsASingleCharacter(string value, string lines) =>
        Assert.Equal(lines, Lines(Label(value, width: 100)));

    [Fact]
    public void SizesFollowAChangeAtOnce()
    {
        Text text = Label("あい", width: 80);
        Assert.Equal(new Vector2(40, 26), Vector2.Round(text.PreferredSize));

        (text.Value, text.LetterSpacing, text.LineSpacing) = ("あいうえお", 5, 2);
        // Five characters and four gaps make 5 × 20 + 4 × 5 = 120. At width 80 they wrap to two
        // lines, 26 + 2 × 26 = 78.
        Assert.Equal(new Vector2(120, 78), Vector2.Round(text.PreferredSize));

        text.Node.Width = text.PreferredWidth;
        Assert.Equal(26, text.PreferredHeight, 0.01f);
    }

    /// <summary>
    /// Eight characters need 160 and the box has 120. Squeeze narrows them at full height; Shrink
    /// scales the height too, 20 × 120 / 160 = 15.
    /// </summary>
    [Theory]
    [InlineData(TextFit.Squeeze, 20)]
    [InlineData(TextFit.Shrink, 15)]
    public void FittedTextStaysInItsBox(TextFit fit, float glyphHeight)
    {
        Text text = Label("あいうえおかきく", width: 120, height: 26);
        text.Fit = fit;

        Assert.Equal(-60, text.Glyphs[0].TopLeft.X, 0.01f);
        Assert.Equal(60, text.Glyphs[^1].TopRight.X, 0.01f);
        Assert.Equal(glyphHeight, text.Glyphs[0].TopLeft.Y - text.Glyphs[0].BottomLeft.Y, 0.01f);
    }

    [Fact]
    public void OutlineGradientAndRewrittenGlyphsAreDrawn()
    {
        Text text = Label("■■", size: 100);
        (text.OutlineWidth, text.OutlineColor) = (20, new Color(0, 1, 0));
        text.Gradient = new TextGradient(Color.Red, new Color(0, 0, 1));
        // The effect lifts the second glyph by 200, so its old place is black and its gradient is
        // found at 200 + 25.
        text.Node.Add<LiftLast>();

        AssertPixel(new Color(0.75f, 0, 0.25f), -50, 25);
        AssertPixel(new Color(0.25f, 0, 0.75f), -50, -25);
        AssertPixel(text.OutlineColor, -50, 50);
        AssertPixel(Color.Black, 50, 0);
        AssertPixel(new Color(0.75f, 0, 0.25f), 50, 225);
    }

    sealed class LiftLast : Component, IGlyphEffect
    {
        public void Rewrite(Span<GlyphQuad> glyphs) => glyphs[^1].Move(new Vector2(0, 200));
    }
}
