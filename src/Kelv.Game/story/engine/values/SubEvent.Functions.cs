/*
 * Evaluates the function calls in story expressions, such as a random number, the heroine's names
 * or a check of the concert deck. CheckMethodName splits the text with SplitCall, looks the name
 * up in MethodName_ and runs the function found; a text that is no call, or whose name is unknown,
 * gives null. SetMethodName must have filled the table first, and a new function can be called
 * only once it has an entry there.
 */
namespace KelvApp;

// The functions that an expression may call.
public sealed partial class SubEvent
{
    const int ConcertMainCards = 5;

    Dictionary<string, MethodDelegate> MethodName_;

    delegate MethodData MethodDelegate(string[] arguments, bool useDefaultNames);

    static MethodData Randum(string[] arguments, bool _)
    {
        var (from, to) = (arguments.ElementAtOrDefault(0), arguments.ElementAtOrDefault(1));
        // A point in the first argument alone picks the float branch: "1.0" and "2" give a float,
        // "1" and "2" an integer. Missing bounds count as 0.
        if (from?.Contains('.') != true)
            return MethodData.Of(Util.RandInt(from.AsInt() ?? 0, to.AsInt() ?? 0));
        float value = Util.RandFloat(from.AsFloat() ?? 0, to.AsFloat() ?? 0);
        return new(value.AsText(), (int)value, value);
    }

    static MethodData HeroineFamilyName(string[] _, bool useDefaultNames) =>
        new(useDefaultNames ? MStoryConstData.DEFAULT_HEROINE_FAMIRY_NAME : UserData.Get().heroine_surname);

    static MethodData HeroineName(string[] _, bool useDefaultNames) =>
        new(useDefaultNames ? MStoryConstData.DEFAULT_HEROINE_NAME : UserData.Get().heroine_name);

    static MethodData HeroineFullName(string[] _, bool useDefaultNames) =>
        new(HeroineFamilyName([], useDefaultNames).ansStr1_ + HeroineName([], useDefaultNames).ansStr1_);

    static MethodData ConcertMainCardCheck(string[] arguments, bool _)
    {
        var decks = UserData.Get().m_ConcertDecks;
        // An active index outside the decks yields no cards, and so the answer 0.
        var mainCards = decks.m_Deck.ElementAtOrDefault(decks.m_ActiveIndex)?.ToCardList().Take(ConcertMainCards) ?? [];
        return MethodData.Of(
            arguments.FirstOrDefault().AsInt() is > 0 and int cardId && mainCards.Contains(cardId) ? 1 : 0
        );
    }

    MethodData CallHeroineName(string[] _, bool useDefaultNames) =>
        new(MasterData.Get().mStoryCharaData.GetCallHeroine(FirstTalkerID, UserData.Get(), useDefaultNames));

    /// <summary>
    /// CallHeroineName is an instance method, so the table is built for each SubEvent instead of
    /// being shared.
    /// </summary>
    void SetMethodName() =>
        MethodName_ = new()
        {
            ["乱数"] = Randum,
            ["主人公呼び名"] = CallHeroineName,
            ["主人公姓名"] = HeroineFullName,
            ["主人公姓"] = HeroineFamilyName,
            ["主人公名"] = HeroineName,
            ["メインカード検索"] = ConcertMainCardCheck,
        };

    /// <summary>The result, if the expression calls a function.</summary>
    MethodData? CheckMethodName(string expression, bool useDefaultNames) =>
        SplitCall(expression) is var (name, arguments) && MethodName_.TryGetValue(name, out var function)
            ? function(arguments, useDefaultNames)
            : null;

    /// <summary>
    /// A name before "(" and the arguments up to ")", parted by ",", blanks kept; a "," that opens the list parts
    /// nothing. Null without "(".
    /// </summary>
    internal static (string Name, string[] Arguments)? SplitCall(string expression)
    {
        if (expression.Split('(', 2) is not [var name, var rest])
            return null;
        // What follows the first ")" is dropped: "f(1,6)+2" has the arguments "1" and "6".
        string list = rest.Split(')')[0];
        return (
            name,
            list switch
            {
                "" => [],
                [',', ..] => [list],
                _ => list.Split(','),
            }
        );
    }
}
