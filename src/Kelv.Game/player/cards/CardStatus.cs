namespace KelvApp;

/// <summary>What the player has reached with one card id, whichever copy it was: trust, level and blooms.</summary>
public sealed class CardStatus(int cardId, bool isObtained)
{
    public readonly MCard.One? m_MCardOne = MasterData.Get().mCard.Get(cardId);
    public readonly int m_CardID = cardId;
    public readonly List<int> m_SkillRoadPanel = [];
    public bool m_Get = isObtained;
    public int m_CardLv = 1;
    public int m_Blooming;
    public int m_TrustLv;

    /// <summary>Trust points gathered within the current trust level.</summary>
    public int m_Trust;

    /// <summary>Trust levels that the opened skill-road panels add to the maximum.</summary>
    public int m_TrustLvUp;

    public int m_StoryOpenStatus => m_CardLv;

    static MCardTrustExp Thresholds => MasterData.Get().mCardTrustExp;

    public void UpdateLvExp(JSON2Object json) => UpdateLvExp(json.getInt("tlv"), json.getInt("texp"));

    public void UpdateLvExp(int level, int points) => (m_TrustLv, m_Trust) = (level, points);

    public void UpdateLv(int level) => m_CardLv = Math.Max(m_CardLv, level);

    public void UpdateBlooming(int limitOver) => m_Blooming = Math.Max(m_Blooming, limitOver);

    public void OpenTrustLvUpSkillRoad(int levels) => m_TrustLvUp = levels;

    public void AddSkillRoadPanel(int panelId)
    {
        if (!m_SkillRoadPanel.Contains(panelId))
            m_SkillRoadPanel.Add(panelId);
    }

    public int GetTrustType() => m_MCardOne?.trust_type ?? 0;

    public int MaxTrustLevel() =>
        Math.Min((m_MCardOne?.initial_trust_lv_max ?? 0) + m_TrustLvUp, Thresholds.GetMaxLv(GetTrustType()));

    public int MaxTrust() => Thresholds.GetTotalExp(GetTrustType(), MaxTrustLevel());

    public int GetTrustLv(int trust) => Thresholds.GetLv(GetTrustType(), trust);

    public int GetNextVal(int level) => Thresholds.GetNextVal(GetTrustType(), level);

    public int GetTrustTotalExp() => GetNextVal(m_TrustLv) + m_Trust;

    /// <summary>The points still missing to the maximum trust level.</summary>
    public int TrustThisPt() => MaxTrust() - GetTrustTotalExp();

    public int TrustThisLevel() => m_Trust - Thresholds.GetTotalExp(GetTrustType(), m_TrustLv);

    public int NextTrust() => NextTrust(m_TrustLv);

    /// <summary>The points needed to leave a level; 0 at the maximum.</summary>
    public int NextTrust(int level) => level < MaxTrustLevel() ? Thresholds.GetNext(GetTrustType(), level + 1) : 0;
}
