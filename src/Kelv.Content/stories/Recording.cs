using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>The voice of one page. Every page that someone speaks inside a 台本出力 has one.</summary>
/// <param name="Digest">What the game finds it by: a hash of the sub-event, the speaker and the wording.</param>
/// <param name="HasMarks">For a player with a name of their own, the game plays the next id in its place.</param>
sealed partial record Recording(int Id, Story Story, Person Speaker, string Speech, string Digest, bool HasMarks)
{
    const int IdsInAStory = 10_000;

    public IEnumerable<Material> Materials => Enumerable.Range(Id, HasMarks ? 2 : 1).Select(id => Material.Voice(id, Story.Id));

    public static List<Recording> Of(StoryBook book, Story story)
    {
        int firstId = book.Stories.TakeWhile(other => other != story).Count() * IdsInAStory + IdsInAStory * 10;
        var voiced = story.Script.Walk().Where(node => node.Tag == "PENDING").SelectMany(node => node.Walk()).ToHashSet();
        List<Recording> recordings = [];
        Word? speaker = null;
        foreach (var node in story.Script.Walk())
        {
            if (book.Tags.Is(node.Tag, TagKind.Speaker))
                speaker = book.Words.NamedBy(node, book.Tags);
            if (speaker is null || !book.Tags.Is(node.Tag, TagKind.Spoken) || !voiced.Contains(node))
                continue;
            var person = book.PersonOf(speaker);
            foreach (string page in Pages.Of(node.Text).Select(page => page.Replace('\n', '|')))
            {
                string named = Pages.WithDefaultNames(page, person, book.Cast);
                string wording = story.Name + speaker.Text + AsTheGameSeesIt(named, book.Words);
                string digest = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(wording)));
                bool isChanged = named != page || page.Contains("<文字色");
                recordings.Add(new(firstId + 2 * recordings.Count, story, person, Pages.Plain(named), digest, isChanged));
            }
        }
        return [.. recordings.DistinctBy(recording => recording.Digest)];
    }

    static string AsTheGameSeesIt(string page, Vocabulary words)
    {
        page = page.Replace("<目閉じ/>", "(目を閉じて)").Replace("<目開き/>", "(目を開いて)");
        page = ColourMark().Replace(page, mark => $"<文字色 {words.Find(mark.Groups[1].Value)?.Value ?? mark.Groups[1].Value}>");
        return EmptyMark().Replace(page, "<$1></$1>").Replace('<', '[').Replace('>', ']');
    }

    [GeneratedRegex("<文字色 色=\"([^\"]*)\">")]
    private static partial Regex ColourMark();

    [GeneratedRegex("<([^<>]+)/>")]
    private static partial Regex EmptyMark();
}
