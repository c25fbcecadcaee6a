using System.Buffers;

namespace Kelv.Engine;

/// <summary>Where a line of Japanese text may end.</summary>
static class LineBreaking
{
    /// <summary>Closing punctuation, small kana and the marks that lengthen or repeat the letter before.</summary>
    static readonly SearchValues<char> NeverFirst = SearchValues.Create(
        ",.!?:;)]}%、。，．・：；！？‼⁉）］｝」』】〕〉》〗〙〟”’ー～〜…‥々ゝゞヽヾ％♪"
            + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ｡､｣ｧｨｩｪｫｯｬｭｮｰﾞﾟ"
    );

    static readonly SearchValues<char> Marks = SearchValues.Create(
        ",.!?:;)]}%、。，．・：；！？‼⁉）］｝」』】〕〉》〗〙〟”’ーｰ～〜…‥♪｡､｣" + "([{（［｛「『【〔〈《〖〘〝“‘｢"
    );

    static readonly SearchValues<char> NeverLast = SearchValues.Create("([{（［｛「『【〔〈《〖〘〝“‘｢￥¥$#＃");

    /// <summary>Punctuation, brackets and the lengthening mark, which do not count as a line's letters.</summary>
    public static bool IsMark(char character) => Marks.Contains(character);

    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\t';

    public static bool IsAllowed(char before, char after)
    {
        if (before == '\u00A0' || after == '\u00A0' || IsSpace(after))
            return false;
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return IsSpace(before) || before is '-' or '/' || IsWide(before) || IsWide(after);
    }

    /// <summary>Kana, kanji and their symbols, which need no blank between words. Full-width numbers stay whole.</summary>
    static bool IsWide(char character) => character is >= '\u2010' and not (>= '０' and <= '９');
}
