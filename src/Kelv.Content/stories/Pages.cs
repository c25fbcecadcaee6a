using System.Text.RegularExpressions;

namespace Kelv.Content;

/// <summary>The text of messages as a player gets to read it.</summary>
static partial class Pages
{
    public static readonly char[] Ends = ['▼', '■', '▽', '□'];

    /// <summary>Whatever follows the last page's end is never shown.</summary>
    public static IEnumerable<string> Of(string message) =>
        message.Split(Ends).SkipLast(1).Select(page => page.TrimStart('\n'));

    public static string Plain(string page) => Mark().Replace(page, "");

    /// <summary>Fills in the heroine's name for a player who has kept it. Other values stay as they are written.</summary>
    public static string WithDefaultNames(string page, Person? speaker, Cast cast)
    {
        var heroine = cast.People.Values.First(person => person.Role == Role.Player);
        string calledBy = (speaker ?? heroine)
            .Row["call_heroine"]
            .Replace("[first_name]", heroine.FirstName)
            .Replace("[family_name]", heroine.FamilyName);
        return page.Replace("<値>主人公呼び名()</値>", calledBy)
            .Replace("<値>主人公姓名()</値>", heroine.FamilyName + heroine.FirstName)
            .Replace("<値>主人公姓()</値>", heroine.FamilyName)
            .Replace("<値>主人公名()</値>", heroine.FirstName);
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Mark();
}
