/*
 * Asks for missions, claims their rewards and reads both replies. PickMissionList goes with
 * GetMissionListReceive, and SendMissionRewards with GetMissionRewardsReceive: run the request
 * first, then pass its reply to the receiver. The rewards receiver also looks at LastResultIsOk,
 * so call it before another request replaces that result.
 */
using System.Diagnostics.CodeAnalysis;

namespace KelvApp;

public sealed partial class DBConnect
{
    public enum MISSION_TYPE
    {
        /// <summary>
        /// These numbers travel in both directions: PickMissionList sends them and Mission casts
        /// them from the reply. Renumbering a member breaks both.
        /// </summary>
        ALL = 0,
        NORMAL = 10,
        DAILY = 20,
        LIMITED = 40,
        BEGINNER = 50,
        MAIN = 60,
        CHARA = 70,
    }

    public enum MISSION_STATE
    {
        /// <summary>
        /// The values follow from the order, 0 for UNACHIEVED up to 4 for UNRECEIVED_REWARD, and
        /// Mission casts the reply's number to them. Inserting or moving a member would shift the
        /// meaning of the replies.
        /// </summary>
        UNACHIEVED,
        ACHIEVED,
        RECEIVED_REWARD,
        UNACHIEVED_EXPIRED,
        UNRECEIVED_REWARD,
        /// <summary>
        /// Equals 5, the number of states above it, as long as it stays last.
        /// </summary>
        MISSION_STATE_NUM,
    }

    public sealed class Mission(JSON2Object json)
    {
        public int miid { get; } = json.getInt("miid");
        /// <summary>
        /// The cast checks nothing: a type of 30 gives a value that matches no named member, so a
        /// switch over it needs a default.
        /// </summary>
        public MISSION_TYPE type { get; } = (MISSION_TYPE)json.getInt("type");
        /// <summary>
        /// Progress and state can be set, so a mission already in a list can be updated in place;
        /// its other values are fixed.
        /// </summary>
        public int prg { get; set; } = json.getInt("prg");
        public MISSION_STATE stat { get; set; } = (MISSION_STATE)json.getInt("stat");
        public int rest { get; } = json.getInt("rest");
    }

    /// <summary>What the player holds after claiming mission rewards.</summary>
    public sealed class MissionReceive(JSON2Object json)
    {
        public sealed class Gift(JSON2Object json) : SendReceiveGifts(json);

        public sealed record Item(int id, int qty) : ConnectItem(id, qty);

        public List<int> Received { get; } = json.ints("receivedMissionIDs");
        public List<int> Unreceive { get; } = json.ints("unreceivedMissionIDs");
        public int mny { get; } = json.getInt("mny");
        public int fgem { get; } = json.getInt("fgem");
        public int frpt { get; } = json.getInt("frpt");
        public int stsc { get; } = json.getInt("stsc");
        public int stscu { get; } = json.getInt("stscu");
        public List<Gift> Gifts { get; } = Read(json, "gifts", row => new Gift(row));
        public List<Item> Items { get; } = Read(json, "items", row => new Item(row.getInt("id"), row.getInt("qty")));
        public List<TotalItem> TotalList { get; } =
            Read(json, "itemaddups", row => new TotalItem(row.getInt("id"), row.getInt("addup")));
        public List<int> AchievementIDs { get; } = json.ints("achievementIDs");
        public List<int> musicIDs { get; } = json.ints("musicIDs");
        public List<int> avatarIDs { get; } = json.ints("avatarIDs");
        public List<(int type, int id)> Storys { get; } =
            Read(json, "unlockedStories", row => (row.getInt("type"), row.getInt("id")));
        public List<Mission> missionList { get; } = Read(json, "missionList", row => new Mission(row));
        public int missionCount { get; } = json.getInt("missionCount");
        /// <summary>
        /// While the bingo event is sealed the key is not read and the list is empty, so callers
        /// need no null check.
        /// </summary>
        public List<int> EvtPtRwdIds { get; } = Tutorial.SealBingoEvent ? [] : json.ints("evtptrwdids");
    }

    public IEnumerator PickMissionList(MISSION_TYPE type) => Send(Prot.Mission_MissionList, ("type", (int)type));

    /// <summary>
    /// Fills the caller's own list instead of returning a new one, so whoever shares that list sees
    /// the new missions.
    /// </summary>
    public static void GetMissionListReceive(JSON2Object json, List<Mission> list) =>
        Refill(list, json, "missionList", row => new Mission(row));

    public IEnumerator SendMissionRewards(IEnumerable<int> missionIDs, bool isAll) =>
        Send(Prot.Mission_ReceiveRewards, ("missionIDs", Ids(missionIDs)), ("isAll", isAll), ("noReceivedFlag", 0));

    public static bool GetMissionRewardsReceive(JSON2Object json, [NotNullWhen(true)] out MissionReceive? data)
    {
        // The data is null exactly when the method returns false, which the attribute on the
        // parameter tells the compiler.
        data = LastResultIsOk ? new MissionReceive(json) : null;
        return data != null;
    }
}
