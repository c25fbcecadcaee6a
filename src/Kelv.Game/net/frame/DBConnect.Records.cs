namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>An item and a count. In a reply the count is what the player now owns, not what was added.</summary>
    public record ConnectItem(int id, int qty);

    /// <summary>How many of an item the player has ever obtained.</summary>
    public record TotalItem(int id, int addup);

    /// <summary>A present that went to the present box.</summary>
    public class SendReceiveGifts(JSON2Object json)
    {
        public int slid { get; } = json.getInt("slid");
        public int type { get; } = json.getInt("type");
        public int itid { get; } = json.getInt("itid");
        public int itqty { get; } = json.getInt("itqty");
        public string cmt { get; } = json.getString("cmt");

        /// <summary>When it expires, in Unix seconds.</summary>
        public int lmdt { get; } = json.getInt("lmdt");
    }
}
