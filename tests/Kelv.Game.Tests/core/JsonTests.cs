/*
 * Checks the lenient JSON reader and the writer by comparing their text and typed getters. Parsing
 * and putting treat a repeated key differently: the parser keeps the last value, while a put on an
 * existing key returns false and changes nothing.
 */
namespace KelvApp.Tests;

public class JsonTests
{
    /// <summary>
    /// Single quotes stand for double ones. True becomes a string, null is dropped, stray or
    /// missing commas are passed over, an unclosed string loses its last character, and a wrong
    /// bracket drops the object it is in and ends the reading.
    /// </summary>
    [Theory]
    [InlineData(
        "{ 'a':1, 'b':'x', 'c':true, 'd':null, 'e':[1,2.5,'s'], 'f':{} }",
        "{'a':1,'b':'x','c':'true','e':[1,2.5,'s'],'f':{}}"
    )]
    [InlineData("{'a':1,'b':2,'a':3}", "{'a':3,'b':2}")]
    [InlineData("{'a':[1 2,,3],'b':'open", "{'a':[1,2,3],'b':'ope'}")]
    [InlineData("{'a':1,'b':{'c':1],'d':2}", "{'a':1}")]
    [InlineData(@"{'a':'x\n'} {'b':1}", @"{'a':'x\n'}")]
    [InlineData("[1]", "{}")]
    public void TextIsReadAsFarAsItMakesSense(string text, string written) =>
        Assert.Equal(written, JSON2Parser.parseObject(text.Replace('\'', '"')).ToString().Replace('"', '\''));

    [Fact]
    public void TheFallbackIsOnlyForWhatIsMissing()
    {
        var json = JSON2Parser.parseObject("""{"text":"x","half":2.5,"quoted":"12","list":[-1.5e-3]}""");
        // A value that is present but is no whole number gives 0, not the fallback; a quoted
        // number is still read.
        Assert.Equal(
            (0, 7, 0, 12),
            (json.getInt("text", 7), json.getInt("none", 7), json.getInt("half"), json.getInt("quoted"))
        );
        Assert.Equal(
            (-0.0015f, 9f),
            (json.getJSON2Array("list")!.getFloat(0), json.getJSON2Array("list")!.getFloat(-1, 9))
        );
        Assert.Null(json.getJSON2Array("text"));
    }

    [Fact]
    public void TheFirstPutWinsAndNothingIsEscaped()
    {
        var json = new JSON2Object();
        json.putString("receipt", """{\"id\":1}""");
        json.putFloat("large", 1e7f);
        json.putFloat("small", 0.00001f);
        Assert.False(json.putInt("large", 1));
        Assert.Equal("""{"receipt":"{\"id\":1}","large":1E+07,"small":1E-05}""", json.ToString());
    }

    [Fact]
    public void EndlessNestingIsRejected() =>
        Assert.Null(JSON2Parser.parseEscapedObject("{\"a\":" + new string('[', 1_000_000)));
}
