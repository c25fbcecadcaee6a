/*
 * Turns the JSON rows of the friend replies into objects: an entry of a friend list, one friend's
 * detailed progress, and the reward for lending support. Each property is read once, in its
 * initializer, so the object keeps its values and no longer needs the JSON after construction. The
 * receive methods of DBConnect create these objects, one per row for lists and one per reply for
 * the detail and the reward. Two Tutorial seal flags change what an entry reads while it is being
 * built, so they must be set before the reply is parsed.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>Another player, as the lists of friends, requests and search results show them.</summary>
    public sealed class FriendData(JSON2Object json, string? dateKey = null)
    {
        public string showID { get; } = json.getString("showID");
        public string name { get; } = json.getString("name");
        public int rnk { get; } = json.getInt("rnk");

        /// <summary>The titles that the player shows.</summary>
        public List<int> acvids { get; } =
            Tutorial.SealMultipleAchievement
                ? [json.getInt("acvid")]
                :
                [
                    .. Enumerable
                        .Range(1, UserData.ACHIEVEMENT_SET_NUM)
                        .Select(number => json.getInt($"acvid{number}")),
                ];
        /// <summary>
        /// Keyed by the id of each row with its rank as the value: a row with id 5 and rank 3 makes
        /// GetAchievementAutoRank(5) return 3.
        /// </summary>
        public OrderedDictionary<int, int> autoranks { get; } = Map(json, "autoranks", "id", "rank");
        public int cdid { get; } = json.getInt("cdid");
        public int cdlv { get; } = json.getInt("cdlv");
        public int cdthmnum { get; } = json.getInt("cdthmnum");
        /// <summary>
        /// SupportPerformance.Of reads supcdid and supcdlv again from the same JSON row, not from
        /// these properties, so a changed key has to be changed there too.
        /// </summary>
        public int supcdid { get; } = json.getInt("supcdid");
        public int supcdlv { get; } = json.getInt("supcdlv");
        public int supcdthmnum { get; } = json.getInt("supcdthmnum");
        public int supascdid { get; } = json.getInt("supascdid");
        public int supascdlv { get; } = json.getInt("supascdlv");
        /// <summary>
        /// The seal flag is tested first, so while it is set the master data is not consulted and
        /// the value is 0.
        /// </summary>
        public int supPerf { get; } = Tutorial.SealFriendSupportPerf ? 0 : SupportPerformance.Of(json);

        /// <summary>The last login, in Unix seconds.</summary>
        public int dt { get; } = json.getInt("dt");

        /// <summary>When the friendship began or the request was made; 0 in search results.</summary>
        public int cusdt { get; } = dateKey == null ? 0 : json.getInt(dateKey);

        /// <summary>Above 0 when the entry is new.</summary>
        public int nwfrapp { get; } = json.getInt("new");

        /// <summary>
        /// An achievement without an entry gives 0, the same answer as a stored rank of 0.
        /// </summary>
        public int GetAchievementAutoRank(int achievementID) => autoranks.GetValueOrDefault(achievementID);
    }

    /// <summary>
    /// Created by GetFriendPlayingProgressReceive, and only when the last request succeeded.
    /// </summary>
    public sealed class FriendDetail(JSON2Object json)
    {
        public sealed class CharaStories(JSON2Object json)
        {
            public int id { get; } = json.getInt("id");
            public int opncnt { get; } = json.getInt("opncnt");
        }

        public int nmlquclcnt { get; } = json.getInt("nmlquclcnt");
        public int hrdquclcnt { get; } = json.getInt("hrdquclcnt");
        /// <summary>
        /// Null means that the reply had no charaStories key at all, so callers must check for null
        /// before going through the rows.
        /// </summary>
        public List<CharaStories>? CharaProgress { get; } =
            json.has("charaStories") ? Read(json, "charaStories", row => new CharaStories(row)) : null;
        public int prfcdid { get; } = json.getInt("prfcdid");
        public int prfcdlv { get; } = json.getInt("prfcdlv");
        public int prfcdthmnum { get; } = json.getInt("prfcdthmnum");
        public int supcdid { get; } = json.getInt("supcdid");
        public int supcdlv { get; } = json.getInt("supcdlv");
        public int supcdthmnum { get; } = json.getInt("supcdthmnum");
        public int supascdid { get; } = json.getInt("supascdid");
        public int supascdlv { get; } = json.getInt("supascdlv");
        public int avid { get; } = json.getInt("avid");
    }

    /// <summary>The daily reward for having been taken along as a supporter.</summary>
    public sealed class FriendRewardData(JSON2Object json)
    {
        /// <summary>
        /// Adds no members to SendReceiveGifts; the base constructor reads the whole row.
        /// </summary>
        public sealed class GiftData(JSON2Object json) : SendReceiveGifts(json);

        /// <summary>1 when the reward has not been shown yet.</summary>
        public int first { get; } = json.getInt("first");
        public int supcnt { get; } = json.getInt("supcnt");
        public int rnk { get; } = json.getInt("rnk");
        public int frpt { get; } = json.getInt("frpt");
        public int affrpt { get; } = json.getInt("affrpt");
        public List<GiftData> gifts { get; } = Read(json, "gifts", row => new GiftData(row));
    }
}
