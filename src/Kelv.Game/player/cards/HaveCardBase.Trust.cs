namespace KelvApp;

// Trust belongs to the card id, not to the copy: it lives in the player's status record.
public abstract partial class HaveCardBase
{
    public int TrustLv => Player.GetCardStatusTrustLv(card_id);
    public int TrustExp => Player.GetCardStatusTrust(card_id);

    public int GetTrustLv() => TrustLv;

    public int GetTrustLv(int trust) => Player.GetCardStatusTrustLv(card_id, trust);

    public int GetTrust() => TrustExp;

    public int MaxTrustLevel() => Player.GetCardStatusMaxTrustLv(card_id);

    public int MaxTrust() => Player.GetCardStatusMaxTrust(card_id);

    /// <summary>Points needed to leave a trust level; a negative level stands for the current one.</summary>
    public int NextTrust(int level = -1) => Player.GetCardStatusNextTrust(card_id, level);

    public int GetNextVal(int level) => Player.GetCardStatusNextVal(card_id, level);

    public int TrustThisLevel() => Player.GetCardStatusTrustThisLevel(card_id);

    public void UpdateTrustExp(int level, int points) => Player.GetCardStatus(card_id)?.UpdateLvExp(level, points);

    public void OpenCardStatusTrustLvUpSkillRoad(int levels) =>
        Player.OpenCardStatusTrustLvUpSkillRoad(card_id, levels);

    /// <summary>Previews a gain of trust. A starting level or starting points of 0 stand for the card's own.</summary>
    /// <returns>The points within the level reached.</returns>
    public int FakeAddTrustExp(int add, out int before, out int after, out int nextExp, int nowLv = 0, int nowExp = 0)
    {
        before = nowLv != 0 ? nowLv : TrustLv;
        (after, int points) = LevelWalk.Climb(
            before,
            (nowExp != 0 ? nowExp : TrustExp) + add,
            MaxTrustLevel(),
            NextTrust
        );
        nextExp = NextTrust(after);
        Util.Tr($"FakeAddTrustExp_{MaxTrustLevel()}");
        Util.Tr($"FakeAddTrustExp_next_{NextTrust(before)}___{before}");
        Util.Tr($"FakeAddTrustExp_2_next_{nextExp}___{after}");
        return points;
    }
}
