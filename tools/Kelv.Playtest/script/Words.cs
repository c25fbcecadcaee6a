using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelv.Playtest;

/// <summary>One line of a script, read from left to right. A mistake is a <see cref="FormatException"/>.</summary>
sealed partial class Words(string line)
{
    readonly Queue<string> rest = new(
        Word().Matches(line).Select(match => match.Value).TakeWhile(word => !word.StartsWith('#'))
    );

    public int Count => rest.Count;
    public bool AtText => rest.TryPeek(out string? word) && word[0] is '"' or '$';
    public bool AtNumber => rest.TryPeek(out string? word) && word[0] != '"' && TryParse(word, out _);

    public string Next(string what) => rest.TryDequeue(out string? word) ? word : throw Expected(what);

    /// <summary>Passes over the next word if it is this one.</summary>
    public bool Take(string keyword) => rest.TryPeek(out string? word) && word == keyword && rest.TryDequeue(out _);

    public T OneOf<T>(params (string Word, T Meaning)[] choices)
    {
        foreach (var (word, meaning) in choices)
        {
            if (Take(word))
                return meaning;
        }
        throw Expected(string.Join(" or ", choices.Select(choice => choice.Word)));
    }

    public float Number() => TryParse(Next("a number"), out float number) ? number : throw Expected("a number");

    public int Integer() =>
        int.TryParse(Next("a whole number"), out int number) ? number : throw Expected("a whole number");

    public Vector2 Point() => new(Number(), Number());

    /// <summary>A word that is safe as the name of a file.</summary>
    public string Name() =>
        Next("a name") is var name && PlainName().IsMatch(name)
            ? name
            : throw Expected("a name of letters, digits, - and _");

    /// <summary>A quoted text, or $NAME for a remembered one.</summary>
    public Phrase Text() =>
        Next("a quoted text") switch
        {
            ['$', .. string name] => new Phrase(name, IsRemembered: true),
            ['"', .. string text, '"'] => new Phrase(
                Escape().Replace(text, match => match.Value == @"\n" ? "\n" : match.Value[1..])
            ),
            _ => throw Expected("a quoted text"),
        };

    public void End()
    {
        if (rest.TryPeek(out string? word))
            throw new FormatException($"did not expect {word}");
    }

    static bool TryParse(string word, out float number) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    static FormatException Expected(string what) => new($"expected {what}");

    /// <summary>A quoted text, or a word in which a backslash keeps a blank.</summary>
    [GeneratedRegex(
        """
            "(\\.|[^"\\])*"|(\\.|\S)+
            """
    )]
    private static partial Regex Word();

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();

    [GeneratedRegex(@"^\w[\w.-]*$")]
    private static partial Regex PlainName();
}

/// <summary>A text in a script: written out, or the name under which it was remembered.</summary>
readonly record struct Phrase(string Value, bool IsRemembered = false)
{
    public string Resolve(Driver driver) => IsRemembered ? driver.Recall(Value) : Value;
}
