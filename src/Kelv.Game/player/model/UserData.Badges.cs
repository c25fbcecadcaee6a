/*
 * Holds the player's shown titles and their automatic ranks, together with the counters behind the
 * new-achievement, new-friend and unread-news marks. Server replies fill the titles, ranks and
 * friend counts through the Load methods, while the Set, Sum and Subtract methods change single
 * values locally. The two static readers parse a player object without touching this instance, so
 * they also serve for other players' profiles.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The titles on show, in slot order; an empty slot holds 0.</summary>
    public List<int> AchievementIDs = [];
    public Dictionary<int, int> achievementAutoRanks = [];
    public int newAchievementCount;

    /// <summary>
    /// A running total: CountClearedMissions adds to it on each call, so calling it twice for one
    /// reply counts the same missions twice.
    /// </summary>
    public int missionCount;

    const int MissionCleared = 1;

    /// <summary>Counts the missions that the last reply reports as newly cleared.</summary>
    public void CountClearedMissions() =>
        missionCount += DBConnect.Get().GetCommonMission()?.Count(update => update.stat == MissionCleared) ?? 0;

    public int newFriendCount;
    public int newFriendOrder;
    public int newsNotReadCount;

    /// <summary>The border page that the ranking screen showed last.</summary>
    public int border;
    public Dictionary<int, int> highScoreBorders = [];

    /// <summary>
    /// Also decides the reply format: with one slot the title is read from "acvid", with four from
    /// "acvid1" to "acvid4".
    /// </summary>
    public static int ACHIEVEMENT_SET_NUM => Tutorial.SealMultipleAchievement ? 1 : 4;

    public bool isNewAchievement => newAchievementCount > 0;

    public bool isNewFriend => newFriendCount + newFriendOrder > 0;

    public void LoadAchievementDB(JSON2Object reply)
    {
        AchievementIDs.Refill(ReadAchievementIds(reply));
        LoadAchievementAutoRankDB(reply);
    }

    /// <summary>
    /// Replaces the dictionary, so a reference taken earlier keeps the old ranks;
    /// SetHaveAchievements instead clears and refills the current one in place.
    /// </summary>
    public void LoadAchievementAutoRankDB(JSON2Object reply) => achievementAutoRanks = ReadAchievementAutoRanks(reply);

    public void SetAchievementID(IEnumerable<int> ids) => AchievementIDs.Refill(ids);

    public void SetHaveAchievements(IEnumerable<DBConnect.AchievementData> records)
    {
        achievementAutoRanks.Clear();
        foreach (var record in records)
            achievementAutoRanks[record.acvid] = record.autorank;
    }

    /// <summary>
    /// An achievement without a recorded rank gives 0.
    /// </summary>
    public int GetAchievementAutoRank(int achievementId) => achievementAutoRanks.GetValueOrDefault(achievementId);

    public void SetNewAchievementCount(int count) => newAchievementCount = count;

    public void SumNewAchievementCount(int count) => newAchievementCount += count;

    public void LoadMenuStatusDB(JSON2Object reply)
    {
        newFriendCount = reply.getInt("newfr");
        newFriendOrder = reply.getInt("newfrorder");
    }

    /// <summary>
    /// Stops at zero: 3 unread less 5 read leaves 0, not -2.
    /// </summary>
    public void SubtractNewsUnreadCount(int count) => newsNotReadCount = Math.Max(newsNotReadCount - count, 0);

    public int SetBorderPage(int page) => border = page;

    public int GetHighScoreBorderPage(int eventId) => highScoreBorders.GetValueOrDefault(eventId);

    public void SetHighScoreBorderPage(int eventId, int page) => highScoreBorders[eventId] = page;

    /// <summary>The titles that any player's profile object shows, one for each slot.</summary>
    internal static List<int> ReadAchievementIds(JSON2Object player) =>
        Tutorial.SealMultipleAchievement
            ? [player.getInt("acvid")]
            : [.. Enumerable.Range(1, ACHIEVEMENT_SET_NUM).Select(slot => player.getInt($"acvid{slot}"))];

    internal static Dictionary<int, int> ReadAchievementAutoRanks(JSON2Object player)
    {
        // When an id occurs twice, the later entry wins.
        var ranks = new Dictionary<int, int>();
        foreach (var entry in player.objects("autoranks"))
            ranks[entry.getInt("id")] = entry.getInt("rank");
        return ranks;
    }
}
