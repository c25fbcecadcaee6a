/*
 * SendAchievement queues ids, and UpdateToaster, run at every update, shows the first once no hold
 * is set and the previous animation has finished.
 */
namespace KelvApp;

// Announces achievements, one after the other.
public sealed partial class Root
{
    readonly List<int> m_AchievementList = [];
    List<int> m_AlreadyNewClearedList = [];
    bool m_bAchievementHold;
    Animator m_AchievementAnim;
    Text m_AchievementText;

    /// <param name="hold">Shows nothing until <see cref="ResetAchievemetHold"/>.</param>
    public void SendAchievement(JSON2Object reply, bool hold = false)
    {
        foreach (int id in reply.ints("achievementIDs"))
            SendAchievement(id, hold);
    }

    /// <summary>
    /// An id already waiting is ignored together with its hold. Otherwise the hold covers the whole
    /// queue and the latest call decides: 7 sent with a hold and then 8 without one releases both.
    /// </summary>
    public void SendAchievement(int id, bool hold = false)
    {
        if (m_AchievementList.Contains(id))
            return;
        m_AchievementList.Add(id);
        m_bAchievementHold = hold;
    }

    public void ResetAchievemetHold() => m_bAchievementHold = false;

    /// <summary>The player is looking at the achievements that are queued now, so they do not count as new.</summary>
    public void StopAddingNewCount() => m_AlreadyNewClearedList = [.. m_AchievementList];

    void BindToaster()
    {
        m_AchievementAnim = Get<Animator>("UICanvas/Toaster");
        m_AchievementText = Get<Text>("UICanvas/Toaster/parts_var9_banabase/Text");
    }

    void UpdateToaster()
    {
        if (m_bAchievementHold || !m_AchievementAnim.HasFinished || m_AchievementList is not [int id, ..])
            return;
        // Removed before the lookup, so an id without a master row is dropped and cannot block
        // those behind it.
        m_AchievementList.RemoveAt(0);
        var master = MasterData.Get();
        if (master.mAchievement?.Get(id) is not { } achievement)
            return;
        m_AchievementText.Value = Util.NoBreakSpace(string.Format(master.mUtility.get_achievement, achievement.name))
            .Replace('|', '\n');
        m_AchievementAnim.Play(Motions.ToastState);
        // Remove also uses up the entry, so an id that StopAddingNewCount recorded is left out of
        // the count once and counts again if it is sent later.
        if (!m_AlreadyNewClearedList.Remove(id))
            UserData.Get().SumNewAchievementCount(1);
    }
}
