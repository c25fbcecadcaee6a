namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The titles on show, in slot order; an empty slot holds 0.</summary>
    public List<int> AchievementIDs = [];
    public Dictionary<int, int> achievementAutoRanks = [];
    public int newAchievementCount;

    public int missionCount;
    public int newFriendCount;
    public int newFriendOrder;
    public int newsNotReadCount;

    /// <summary>The border page that the ranking screen showed last.</summary>
    public int border;
    public Dictionary<int, int> highScoreBorders = [];
}
