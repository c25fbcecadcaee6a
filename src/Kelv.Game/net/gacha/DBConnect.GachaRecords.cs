/*
 * Turns gacha replies into typed values that are read from the JSON once, when an object is
 * constructed. Two shapes appear. Column collects one key over the rows of a named array, which
 * gives parallel lists, while Read builds one object from each row, which gives lists of whole
 * records. limitOverItemInfos combines both, as its rows hold item arrays of their own.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>What a draw gave. Here and below, the lists of a record run in parallel.</summary>
    public sealed class DropList(JSON2Object json)
    {
        /// <summary>
        /// Index i of these five lists belongs to the same drop, so never sort or filter one of
        /// them alone. With cdid [7, 0] and itid [0, 3], the second drop pairs cdid 0 with itid 3.
        /// </summary>
        public List<int> cdid { get; } = Column(json, "dropList", "cdid");
        public List<int> newcd { get; } = Column(json, "dropList", "newcd");
        public List<int> itid { get; } = Column(json, "dropList", "itid");
        public List<int> itqty { get; } = Column(json, "dropList", "itqty");
        public List<int> mny { get; } = Column(json, "dropList", "mny");
    }

    /// <summary>The cards that bloomed because they were drawn again.</summary>
    public sealed class LimitOverList(JSON2Object json)
    {
        public List<int> slid { get; } = Column(json, "limitOverList", "slid");
        public List<int> cdid { get; } = Column(json, "limitOverList", "cdid");
        public List<int> bflmov { get; } = Column(json, "limitOverList", "bflmov");
        public List<int> aflmov { get; } = Column(json, "limitOverList", "aflmov");
        /// <summary>
        /// Read from the key "new", which the property's name does not match.
        /// </summary>
        public List<int> isNwe { get; } = Column(json, "limitOverList", "new");
    }

    public sealed class LimitOverItems(JSON2Object json)
    {
        public List<int> id { get; } = Column(json, "limitOverItems", "id");
        public List<int> qty { get; } = Column(json, "limitOverItems", "qty");
    }

    public sealed class Items(JSON2Object json)
    {
        public List<int> id { get; } = Column(json, "items", "id");
        public List<int> qty { get; } = Column(json, "items", "qty");
    }

    public sealed class Ceilpts(JSON2Object json)
    {
        public List<int> gchid { get; } = Column(json, "ceilpts", "gchid");
        public List<int> pt { get; } = Column(json, "ceilpts", "pt");
    }

    /// <summary>The cards that could bloom no further, and the items that their duplicates turned into.</summary>
    public sealed class limitOverItemInfos
    {
        public limitOverItemInfos(JSON2Object json, bool isAssistCard = false)
        {
            // The flag changes only which array is read; rows of both arrays are expected to have
            // the same keys.
            string array = isAssistCard ? "assistCardLimitOverItemInfos" : "limitOverItemInfos";
            cdid = Column(json, array, "cdid");
            cnt = Column(json, array, "cnt");
            // The row, not the whole reply, goes to Items, which then reads the "items" array
            // inside that row. So items[1].qty[0] is the quantity of the first item that belongs
            // to cdid[1].
            items = Read(json, array, row => new Items(row));
        }

        public List<int> cdid { get; }
        public List<int> cnt { get; }
        public List<Items> items { get; }
    }

    /// <summary>Ceiling points of ended gachas that were turned into money.</summary>
    public sealed class Convs(JSON2Object json)
    {
        public sealed class One(JSON2Object json)
        {
            public int gchid { get; } = json.getInt("gchid");
            public int pt { get; } = json.getInt("pt");
            public int mny { get; } = json.getInt("mny");
        }

        /// <summary>
        /// This is the "mny" at the top of the reply. One.mny has the same key but comes from a row
        /// of "convs", so the two must not be mixed up.
        /// </summary>
        public int after_mny { get; } = json.getInt("mny");
        public List<One> list { get; } = Read(json, "convs", row => new One(row));
    }

    public sealed record Drops(int cdid, int itid, int itqty, int mny);

    /// <summary>
    /// Differs from LimitOverList only in the case of the first letter: this holds the values of
    /// one card, that one holds whole columns.
    /// </summary>
    public sealed record limitOverList(int slotID, int cardID, int beforeLimitOver, int afterLimitOver, int isNew);

    public sealed record limitOverItems(int itemID, int itemQty);

    /// <summary>One past draw.</summary>
    public sealed class GachaHistorys(JSON2Object json)
    {
        public int gchgdsid { get; } = json.getInt("gchgdsid");
        public int dt { get; } = json.getInt("dt");
        /// <summary>
        /// Built from the same key as dt, so the raw number and the Date describe the same moment.
        /// </summary>
        public Date date { get; } = new(json.getInt("dt"));
        public List<Drops> drops { get; } =
            Read(json, "drops", row => new Drops(
                row.getInt("cdid"),
                row.getInt("itid"),
                row.getInt("itqty"),
                row.getInt("mny")
            ));
    }
}
