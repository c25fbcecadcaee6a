/*
 * Sends the requests that raise a card's trust, list a character's trust rewards and give cakes,
 * and turns the replies into typed data. The send methods only return the enumerator from Send;
 * once a reply has come, its JSON goes to the matching receive method or to the constructor of
 * CardUseTrustUpItemData. The data classes read everything while being constructed and keep no
 * link to the request.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public enum CHARA_RESULT
    {
        /// <summary>
        /// Has the value 0, being the first member with no number given.
        /// </summary>
        NORMAL_TERMINATION,
    }

    /// <summary>A card's trust after an item was given, and what the new level unlocked.</summary>
    public sealed class CardUseTrustUpItemData(JSON2Object json)
    {
        public int tlv { get; } = json.getInt("tlv");
        public int texp { get; } = json.getInt("texp");
        public int fgem { get; } = json.getInt("fgem");
        /// <summary>
        /// Ids and amounts are columns of the same rows, so item_id and item_qty are matched by
        /// index.
        /// </summary>
        public List<int> item_id { get; } = Column(json, "items", "id");
        public List<int> item_qty { get; } = Column(json, "items", "qty");
        /// <summary>
        /// Paired by index with unlockedStories_id, since both come from the unlockedStories rows.
        /// </summary>
        public List<int> unlockedStories_type { get; } = Column(json, "unlockedStories", "type");
        public List<int> unlockedStories_id { get; } = Column(json, "unlockedStories", "id");
        public List<int> unlockedVoiceIDs { get; } = json.ints("unlockedVoiceIDs");
        public List<int> rcvcrtstrwdids { get; } = json.ints("rcvcrtstrwdids");
    }

    /// <summary>Whether each of a character's trust rewards is open, by id.</summary>
    public sealed class TrustRewardData(JSON2Object json)
    {
        public OrderedDictionary<int, int> storyList { get; } = Map(json, "storyList", "id", "opn");
        public OrderedDictionary<int, int> voiceList { get; } = Map(json, "voiceList", "id", "opn");
        public OrderedDictionary<int, int> rewardList { get; } = Map(json, "rewardList", "id", "opn");
    }

    public sealed class GiveCakeReceive(JSON2Object json)
    {
        public OrderedDictionary<int, int> givenCakes { get; } = Map(json, "gvncnts", "id", "cnt");
        public OrderedDictionary<int, int> afterItems { get; } = Map(json, "items", "id", "qty");
    }

    public IEnumerator CardUseTrustUpItem(int slotID, int itemID, int itemQty) =>
        Send(Prot.CardUseTrustUpItem, ("slid", slotID), ("itid", itemID), ("itqty", itemQty));

    public IEnumerator SendCharaTrustRewardList(int charaID) =>
        Send(Prot.Chara_GetCharaTrustRewardList, ("crid", charaID));

    /// <summary>
    /// Leaves data null when OwnResultIsOk turns the reply down, so test it before use.
    /// </summary>
    public static void GetCharaTrustRewardListReceive(JSON2Object json, out TrustRewardData? data) =>
        data = OwnResultIsOk(json) ? new TrustRewardData(json) : null;

    public IEnumerator GiveCake(ConnectItem cake) => Send(Prot.Chara_GiveCake, ("itid", cake.id), ("itqty", cake.qty));

    public static void GetGiveCakeReceive(JSON2Object json, out GiveCakeReceive? data) =>
        data = OwnResultIsOk(json) ? new GiveCakeReceive(json) : null;
}
