/*
 * Packs every character of the ranges and then the symbols into one UTF-8 text, with nothing
 * between them.
 */
using System.Text;

namespace Kelv.Content;

/// <summary>The characters that players may use in names and messages: Latin, Japanese and a few symbols.</summary>
sealed class TypableCharacters : IProducer
{
    /// <summary>
    /// ・ and ー stand directly after ヺ, where the katakana range ends, so they have to be listed
    /// here.
    /// </summary>
    const string Symbols = "×÷‐―‘’“”…※←↑→↓■□▲△▼▽◆◇○◎●★☆♪♭♯・ー〜";

    static readonly (char First, char Last)[] Ranges =
    [
        (' ', '~'),
        ('\u3000', '】'),
        ('ぁ', 'ゖ'),
        ('ァ', 'ヺ'),
        ('一', '龯'),
        ('！', '～'),
        ('｡', 'ﾟ'),
    ];

    public string[] Code => ["files"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        [new(Target.Packaged("Default/enable_text"), AssetKind.Data, Make)];

    static byte[] Make()
    {
        // Both ends count, hence the + 1: ' ' to '~' gives 126 - 32 + 1 = 95 characters.
        var letters = Ranges
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Select(code => (char)code);
        return Encoding.UTF8.GetBytes([.. letters, .. Symbols]);
    }
}
