/*
 * Builds a supporter either from an NPC row of the master data or from a server entry, which
 * describes a high score supporter or another player. Each path fills in the identity and the lead
 * card, and the constructor then ends with ApplySkills, which needs the card, the skill levels and
 * the equipped skill in place. Properties that a path does not set keep their defaults, such as
 * rank 1 and image 1.
 */
using System.Globalization;

namespace KelvApp;

/// <summary>A supporter on offer before a quest, with the lead card's values worked out as the battle will use them.</summary>
public sealed partial class SupportUser
{
    public enum Type
    {
        NPC,
        OTHER,
        FRIEND,
        HIGHSCORE,
    }

    public SupportUser(MTempSupportUser.One npc)
    {
        m_Type = Type.NPC;
        // The prefix keeps NPC ids apart from the bare numbers of high score supporters: user 12
        // becomes "NPC:12", not "12".
        m_ShowID = $"NPC:{npc.user_id}";
        m_UserName = npc.user_name;
        m_Fp = Master.mUtility.no_friend_support_fp;
        m_ImageNo = npc.image_no;
        // No panels are opened here, so the skill levels stay at 1 and the level cap is that of
        // the bloom row alone.
        SetCard(npc.card_id, npc.card_lv, npc.limitover);
        ApplySkills(eventId: 0);
    }

    public SupportUser(JSON2Object entry, int questId, bool isHighScore)
    {
        m_UserName = entry.getString("name");
        if (isHighScore)
            ReadHighScoreSupporter(entry);
        else
            ReadPlayer(entry);
        // A quest without a known stage counts as event 0.
        ApplySkills(UserData.StageOfQuest(questId)?.event_id ?? 0);
    }

    public Type m_Type { get; set; }

    /// <summary>A friend request between the player and this user is pending.</summary>
    public bool m_IsOrderingFriend { get; set; }
    public string m_ShowID { get; set; }
    public string m_UserName { get; set; }
    public int m_PlayerRank { get; set; } = 1;
    public List<int> m_Achievements { get; set; } = [];
    public Dictionary<int, int> m_AchievementAutoRanks { get; set; } = [];

    /// <summary>The friend points that the player gains by taking this supporter along.</summary>
    public int m_Fp { get; set; }
    public Date m_LastLogin { get; set; } = new();

    static MasterData Master => MasterData.Get();

    /// <summary>
    /// Gives 0 for an achievement without an entry.
    /// </summary>
    public int GetAchievementAutoRank(int achievementId) => m_AchievementAutoRanks.GetValueOrDefault(achievementId);

    /// <summary>An event's supporter is bloomed as far as the level needs, with every panel in reach opened.</summary>
    void ReadHighScoreSupporter(JSON2Object entry)
    {
        var (cardId, level) = (entry.getInt("cdid"), entry.getInt("lv"));
        m_Type = Type.HIGHSCORE;
        m_ShowID = entry.getInt("supporterID").ToString(CultureInfo.InvariantCulture);
        // The entry carries no bloom, so it is derived from the level. That needs the card's
        // limit_over_type before SetCard has stored the row, hence the separate CardRow lookup.
        SetCard(cardId, level, Master.mCardLimitOverParam.GetRequiredLimitOver(CardRow(cardId).limit_over_type, level));
        OpenPanels(
            Master.mSkillRoad.Get(cardId)?.GetAllOpenablePanels(level, m_CardLvMax).Select(panel => panel.panel_id)
                ?? []
        );
        // Must come after OpenPanels, which sets the flag from the panels.
        m_EnableImageChange = false;
    }

    void ReadPlayer(JSON2Object entry)
    {
        var isFriend = entry.getInt("isFriend") > 0;
        m_Type = isFriend ? Type.FRIEND : Type.OTHER;
        m_Fp = isFriend ? Master.mUtility.friend_support_fp : Master.mUtility.no_friend_support_fp;
        m_ShowID = entry.getString("showID");
        m_PlayerRank = entry.getInt("rnk");
        m_Achievements = UserData.ReadAchievementIds(entry);
        m_AchievementAutoRanks = UserData.ReadAchievementAutoRanks(entry);
        m_IsOrderingFriend = entry.getInt("isOrderingFriend") > 0;
        m_LastLogin = new Date(entry.getLong("dt"));

        SetCard(entry.getInt("cdid"), entry.getInt("lv"), entry.getInt("lmov"));
        OpenPanels(entry.ints("pnids"));
        // With the setting off, the image number from the server is ignored and stays 1.
        if (UserData.Get().config.image_bloom)
            m_ImageNo = entry.getInt("thmnum");
        // Has to be set before the constructor reaches ApplySkills, or the equipped skill would
        // not count in the final stats.
        m_EquipSkill = entry.getInt("eskid1");
        m_StatusBonus = entry.getInt("perfbonus");
        if (!Tutorial.SealAssistCard)
            ReadAssistCard(entry);
    }
}
