/*
 * Holds the reply to the tutorial's card draw: the balances, the cards drawn and the limit over
 * results. TutorialRunGachaList is the root and reads each nested array into its own list while it
 * is constructed. Items have the same id and qty form wherever they appear, so they share one
 * parser.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class TutorialRunGachaList(JSON2Object json)
    {
        public int pgem { get; } = json.getInt("pgem");
        public int fgem { get; } = json.getInt("fgem");
        public int frpt { get; } = json.getInt("frpt");
        /// <summary>
        /// Separate from limitOverItems below: same row type, different key in the reply.
        /// </summary>
        public List<TutoLimitOverItems> items { get; } = Read(json, "items", TutoLimitOverItems.From);
        public List<TutoDropList> tutoDropList { get; } = Read(json, "dropList", row => new TutoDropList(row));
        public List<TutoLimitOverList> tutoLimitOverList { get; } =
            Read(json, "limitOverList", row => new TutoLimitOverList(row));
        public List<TutoLimitOverItems> tutoLimitOverItems { get; } =
            Read(json, "limitOverItems", TutoLimitOverItems.From);
        public List<TutoLimitOverItemInfos> tutoLimitOverItemInfos { get; } =
            Read(json, "limitOverItemInfos", row => new TutoLimitOverItemInfos(row));
    }

    public sealed class TutoDropList(JSON2Object json)
    {
        public int cdid { get; } = json.getInt("cdid");
        public int newcd { get; } = json.getInt("newcd");
        public int itid { get; } = json.getInt("itid");
        public int itqty { get; } = json.getInt("itqty");
    }

    public sealed class TutoLimitOverList(JSON2Object json)
    {
        public int slid { get; } = json.getInt("slid");
        public int cdid { get; } = json.getInt("cdid");
        /// <summary>
        /// Read together with aflmov, as two values for the same slid and cdid.
        /// </summary>
        public int bflmov { get; } = json.getInt("bflmov");
        public int aflmov { get; } = json.getInt("aflmov");
        /// <summary>
        /// The key is new, a C# keyword, hence the different property name.
        /// </summary>
        public int isNew { get; } = json.getInt("new");
    }

    public sealed record TutoLimitOverItems(int id, int qty) : ConnectItem(id, qty)
    {
        /// <summary>
        /// The one parser for items, limitOverItems and the items nested in each info row, so a
        /// changed key is changed here once.
        /// </summary>
        internal static TutoLimitOverItems From(JSON2Object json) => new(json.getInt("id"), json.getInt("qty"));
    }

    /// <summary>
    /// Each row has its own items list, apart from the lists at the root.
    /// </summary>
    public sealed class TutoLimitOverItemInfos(JSON2Object json)
    {
        public int cdid { get; } = json.getInt("cdid");
        public int cnt { get; } = json.getInt("cnt");
        public List<TutoLimitOverItems> items { get; } = Read(json, "items", TutoLimitOverItems.From);
    }
}
