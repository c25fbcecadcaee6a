/*
 * Drops the characters outside a chosen ASCII class and keeps the rest in order. The static
 * methods are plain functions, which InputFilter attaches to fields. The instance methods run them
 * on Text through Apply and return the same object, so each call in a chain narrows the text
 * further.
 */
namespace Tolvane.KX.Text;

/// <summary>Strips a text down to one class of characters.</summary>
public sealed class TextFilter(string text)
{
    public string Text { get; private set; } = text;

    /// <summary>The digits, and a sign if it comes first after any white space.</summary>
    public static string Number(string text) =>
        text.TrimStart(' ', '\f', '\n', '\r', '\t', '\v') is [('+' or '-') and var sign, ..]
            ? sign + Digit(text)
            : Digit(text);

    /// <summary>
    /// Full-width digits such as ５ are dropped too, which char.IsDigit would keep.
    /// </summary>
    public static string Digit(string text) => string.Concat(text.Where(char.IsAsciiDigit));

    public static string XDigit(string text) => string.Concat(text.Where(char.IsAsciiHexDigit));

    public static string Alphabet(string text) => string.Concat(text.Where(char.IsAsciiLetter));

    public static string AlNum(string text) => string.Concat(text.Where(char.IsAsciiLetterOrDigit));

    public static string Graph(string text) => string.Concat(text.Where(c => c is >= '!' and <= '~'));

    public static string Print(string text) => string.Concat(text.Where(c => c is >= ' ' and <= '~'));

    /// <summary>
    /// A Text of " -1-2" becomes "-12": the leading sign stays and the later one goes.
    /// </summary>
    public TextFilter Number() => Apply(Number);

    public TextFilter Digit() => Apply(Digit);

    public TextFilter XDigit() => Apply(XDigit);

    public TextFilter Alphabet() => Apply(Alphabet);

    public TextFilter AlNum() => Apply(AlNum);

    public TextFilter Graph() => Apply(Graph);

    public TextFilter Print() => Apply(Print);

    TextFilter Apply(Func<string, string> filter)
    {
        // Each filter sees the previous result, so Digit followed by Alphabet leaves an empty
        // text.
        Text = filter(Text);
        return this;
    }
}
