/*
 * Fetches the achievements, chooses the titles on the profile and clears new flags. Run
 * GetAchievementList first and pass its reply to GetAchievementListReceive, which fills the
 * caller's list and counts the new entries.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class AchievementData
    {
        public AchievementData(JSON2Object json)
        {
            acvid = json.getInt("acvid");
            isGet = json.getInt("isGet") > 0;
            isNew = json.getInt("isNew") > 0;
            progress = json.getInt("progress");
            autorank = json.getInt("autorank");
        }

        /// <summary>An achievement that the player is known to hold.</summary>
        public AchievementData(int acvid)
        {
            // Only the id and isGet are set; isNew stays false, and progress and autorank stay 0.
            this.acvid = acvid;
            isGet = true;
        }

        public int acvid { get; set; }
        public bool isGet { get; set; }
        public bool isNew { get; set; }
        public int progress { get; set; }
        public int autorank { get; set; }
    }

    public IEnumerator GetAchievementList() => Send(Prot.Achievement_List);

    /// <returns>How many of the achievements are new.</returns>
    public static int GetAchievementListReceive(JSON2Object json, List<AchievementData>? list)
    {
        // Without a list to fill the reply is not read at all, and the result is 0 even if it
        // holds new achievements.
        if (list == null)
            return 0;
        Refill(list, json, "achievementList", row => new AchievementData(row));
        return list.Count(achievement => achievement.isNew);
    }

    /// <summary>Chooses the titles that the profile shows.</summary>
    public IEnumerator SetAchievement(IEnumerable<int> achievementIDs, IEnumerable<int>? clearNewList)
    {
        // While multiple titles are sealed, only the first id is sent, as "achievementID", or 0 if
        // there is none. Otherwise the keys are numbered from 1: the ids 12 and 30 become
        // achievementID1 = 12 and achievementID2 = 30, and an empty choice sends no title key.
        IEnumerable<BodyMember> titles = Tutorial.SealMultipleAchievement
            ? [("achievementID", achievementIDs.FirstOrDefault())]
            : achievementIDs.Select((id, index) => new BodyMember($"achievementID{index + 1}", id));
        return Send(Prot.Achievement_Set, [.. titles, ("achievementClearNewList", Ids(clearNewList))]);
    }

    public IEnumerator ClearAchievementNewFlag(IEnumerable<int> ids) =>
        Send(Prot.Achievement_ClearNewFlag, ("achievementClearNewList", Ids(ids)), ("isAll", false));

    /// <summary>
    /// Uses the endpoint of ClearAchievementNewFlag, but isAll takes the place of the ids.
    /// </summary>
    public IEnumerator ClearAllAchievementNewFlag() =>
        Send(Prot.Achievement_ClearNewFlag, ("achievementClearNewList", Ids()), ("isAll", true));
}
