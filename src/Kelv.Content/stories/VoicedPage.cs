using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>A page that someone speaks inside a 台本出力, and the voice that it gets.</summary>
/// <param name="Digest">What the game finds the voice by: a hash of the sub-event, the speaker and the wording.</param>
sealed partial record VoicedPage(Person Speaker, string Digest, int VoiceId)
{
    /// <summary>Where the line is spoken, for the sound test: the story and its speaker.</summary>
    public string Situation { get; init; } = "";

    /// <summary>The words as they are heard, a page's line breaks written as "|".</summary>
    public string Speech { get; init; } = "";

    public static IEnumerable<VoicedPage> Of(StoryBook book, Story story)
    {
        var voiced = story
            .Script.Walk()
            .Where(node => node.Tag == "台本出力")
            .SelectMany(node => node.Walk())
            .ToHashSet();
        Word? speaker = null;
        foreach (var node in story.Script.Walk())
        {
            if (book.Tags.Is(node.Tag, TagKind.Speaker))
                speaker = book.Words.NamedBy(node, book.Tags);
            if (speaker is null || !book.Tags.Is(node.Tag, TagKind.Spoken) || !voiced.Contains(node))
                continue;
            foreach (string page in Pages.Of(node.Text).Where(IsAloud))
                yield return Spoken(book, story, speaker, page.Replace('\n', '|'));
        }
    }

    /// <summary>Thoughts in brackets and wordless pauses are silent.</summary>
    static bool IsAloud(string page) => !page.StartsWith('（') && page.Any(char.IsLetter);

    static VoicedPage Spoken(StoryBook book, Story story, Word speaker, string page)
    {
        var person = book.PersonOf(speaker);
        string named = Pages.WithDefaultNames(page, person, book.Cast);
        string wording = story.Name + speaker.Text + AsTheGameSeesIt(named, book.Words);
        string speech = Pages.Plain(named);

        // For a player with a name of their own the game plays the next voice, and none follows a question's.
        if (named != page || ColourMark().IsMatch(page))
            speech += "。";
        return new(
            person,
            Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(wording))),
            StoryVoices.IdFor(person, speech)
        )
        {
            Situation = $"{story.Name}・{person.FirstName}",
            Speech = Pages.Plain(named),
        };
    }

    static string AsTheGameSeesIt(string page, Vocabulary words)
    {
        page = page.Replace("<目閉じ/>", "(目を閉じて)").Replace("<目開き/>", "(目を開いて)");
        page = ColourMark()
            .Replace(page, mark => $"<文字色 {words.Find(mark.Groups[1].Value)?.Value ?? mark.Groups[1].Value}>");
        return EmptyMark().Replace(page, "<$1></$1>").Replace('<', '[').Replace('>', ']');
    }

    [GeneratedRegex("<文字色 色=\"([^\"]*)\">")]
    private static partial Regex ColourMark();

    [GeneratedRegex("<([^<>]+)/>")]
    private static partial Regex EmptyMark();
}
