using System.Text.RegularExpressions;

namespace KelvApp;

/// <summary>The addresses that the game asks for without knowing whether they exist. Any other miss is a defect.</summary>
static partial class OptionalAssets
{
    public static bool MayBeAbsent(string address) => Pattern().IsMatch(address);

    [GeneratedRegex(
        """
            ^( bg_talk_\d+_sky   # rooms without windows have no sky
             | wu_\d+_\w+        # a portrait has only some of its parts
             | mv_\w+            # a story may come without its movie
             | tutorial/op       # and the game without an opening
             )$
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Pattern();
}
