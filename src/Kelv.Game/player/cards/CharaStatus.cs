/*
 * Derives a character's trust from the status records of its cards each time it is asked, so no
 * total is stored here that could go stale. Only the id and the obtained mark are read from JSON
 * and written back by Save.
 */
namespace KelvApp;

/// <summary>The player's marks on one character. Its trust is the sum over its cards.</summary>
public sealed class CharaStatus(int charaId, bool isObtained)
{
    public readonly int m_CharaID = charaId;
    public bool m_Get = isObtained;
    public int ComuPt;
    public bool m_OpenChara;

    public CharaStatus(JSON2Object json)
        : this(json.getInt("id"), json.getInt("get") > 0) { }

    public int m_TrustLv => Cards.Sum(card => card.m_TrustLv);

    /// <summary>
    /// Walks the whole status dictionary on each use; a record without a master row matches no
    /// character.
    /// </summary>
    IEnumerable<CardStatus> Cards =>
        UserData.Get().cardStatus.Values.Where(card => card.m_MCardOne?.chara_id == m_CharaID);

    public JSON2Object Save() => new() { ["id"] = m_CharaID, ["get"] = m_Get ? 1 : 0 };

    public void SetOpenChara(bool isOpen) => m_OpenChara = isOpen;

    public int getTrustLv() => m_TrustLv;

    public int GetMaxTrustLv() => Cards.Sum(card => card.MaxTrustLevel());

    public int getTrustExp() => Cards.Sum(card => card.m_Trust);

    /// <summary>
    /// Gives 0 when the trust table is not loaded.
    /// </summary>
    public int GetRemainingExp() => MasterData.Get().mCharaTrustLvCsv?.GetRemainingExp(getTrustExp()) ?? 0;

    /// <summary>
    /// Counts panels on the card objects the player data returns, not on the per-id status records
    /// behind the trust sums.
    /// </summary>
    public int GetOpenPanelCount() =>
        UserData.Get().GetHaveCard_CharaID(m_CharaID).Sum(card => card.m_UnlockSkillPanelNum);
}
