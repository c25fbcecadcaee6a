namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The value of an expression: always a text, and also a number of each kind that it can be read as.</summary>
    public sealed record MethodData(string ansStr1_, int? ansInt1_ = null, float? ansFloat1_ = null)
    {
        /// <summary>Where a value can be stored under this expression; null for a function call.</summary>
        public DataName? Variable { get; init; }

        public static MethodData Parse(string text) => new(text, text.AsInt(), text.AsFloat());

        public static MethodData Of(int number) => new(number.AsText(), number);

        /// <summary>No answer, no name and no function.</summary>
        public MethodData Clear() => new("");

        public bool IsEqualTo(MethodData other) =>
            CompareNumbers(other) is { } order ? order == 0 : ansStr1_ == other.ansStr1_;

        /// <summary>Null unless both are floats or both are integers. Integers go first: ids are too long for a float.</summary>
        public int? CompareNumbers(MethodData other) =>
            (ansInt1_, other.ansInt1_) is ({ } left, { } right) ? left.CompareTo(right)
            : (ansFloat1_, other.ansFloat1_) is ({ } a, { } b) ? a.CompareTo(b)
            : null;
    }

    /// <summary>A name of the form main[id].sub, of which the id and the part from "." on may be missing.</summary>
    public sealed record DataName(string fullName_, string mainName_, long mainSideNo_, string subName_)
    {
        public static DataName Parse(string text)
        {
            string[] parts = text.Split('.', 2);
            string[] main = parts[0].Split('[', ']');
            return new(
                text,
                main[0],
                main.Length > 1 ? ReadId(main[1]) : 0,
                parts.Length > 1 ? parts[1].Split('[')[0] : ""
            );
        }

        // A number, a defined word or the name of a sub-event.
        static long ReadId(string word)
        {
            var master = MasterData.Get();
            string id = master.mStoryExchangeData.Exchange(word);
            return id.AsLong() ?? master.mStorySubEventData.Get(id)?.SubEventTypeAndID ?? 0;
        }
    }
}
