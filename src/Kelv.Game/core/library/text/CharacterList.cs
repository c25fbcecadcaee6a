/*
 * Fills a set of characters with ranges such as digits, letters or kana. The static methods add to
 * the set they are given and return that same set, so their calls nest. The instance methods pass
 * their static namesakes to With, which applies them to the wrapped set and returns the list, so
 * their calls chain. No set is copied: the one given to the constructor is changed.
 */
namespace Tolvane.KX.Text;

/// <summary>Builds a set of allowed characters, class by class.</summary>
public sealed class CharacterList(HashSet<char> list_)
{
    public HashSet<char> List => list_;

    public static HashSet<char> AddNumber(HashSet<char> set) => AddRange(AddRange(AddDigit(set), '+', '+'), '-', '-');

    public static HashSet<char> AddDigit(HashSet<char> set) => AddRange(set, '0', '9');

    public static HashSet<char> AddXDigit(HashSet<char> set) => AddRange(AddRange(AddDigit(set), 'A', 'F'), 'a', 'f');

    public static HashSet<char> AddAlphabet(HashSet<char> set) => AddRange(AddRange(set, 'a', 'z'), 'A', 'Z');

    public static HashSet<char> AddAlNum(HashSet<char> set) => AddDigit(AddAlphabet(set));

    /// <summary>
    /// Covers the visible ASCII characters, 33 to 126; AddPrint adds just the space to them.
    /// </summary>
    public static HashSet<char> AddGraph(HashSet<char> set) => AddRange(set, '!', '~');

    public static HashSet<char> AddPrint(HashSet<char> set) => AddRange(set, ' ', '~');

    public static HashSet<char> AddHira(HashSet<char> set) => AddRange(set, 'ぁ', 'ん');

    public static HashSet<char> AddFullKana(HashSet<char> set) => AddRange(set, 'ァ', 'ヶ');

    public static HashSet<char> AddHalfKana(HashSet<char> set) => AddRange(set, '\uFF61', '\uFFA0');

    /// <summary>
    /// This is one unbroken range, so the full-width signs between digits and letters, such as ：
    /// and ＠, come in too.
    /// </summary>
    public static HashSet<char> AddFullAlphameric(HashSet<char> set) => AddRange(set, '０', 'ｚ');

    public static HashSet<char> AddFullSpace(HashSet<char> set) => AddRange(set, '\u3000', '\u3000');

    public CharacterList AddNumber() => With(AddNumber);

    public CharacterList AddDigit() => With(AddDigit);

    public CharacterList AddXDigit() => With(AddXDigit);

    public CharacterList AddAlphabet() => With(AddAlphabet);

    public CharacterList AddAlNum() => With(AddAlNum);

    public CharacterList AddGraph() => With(AddGraph);

    public CharacterList AddPrint() => With(AddPrint);

    public CharacterList AddHira() => With(AddHira);

    public CharacterList AddFullKana() => With(AddFullKana);

    public CharacterList AddHalfKana() => With(AddHalfKana);

    public CharacterList AddFullAlphameric() => With(AddFullAlphameric);

    public CharacterList AddFullSpace() => With(AddFullSpace);

    static HashSet<char> AddRange(HashSet<char> set, char first, char last)
    {
        // Both ends are included. An upper end of char.MaxValue would make c wrap to 0 and the
        // loop run forever; the highest end used here is U+FFA0.
        for (char c = first; c <= last; c++)
            set.Add(c);
        return set;
    }

    CharacterList With(Func<HashSet<char>, HashSet<char>> add)
    {
        // The result can be dropped, since add changes list_ itself.
        add(list_);
        return this;
    }
}
