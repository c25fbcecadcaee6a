namespace KelvApp;

/// <summary>Anything owned that can be trained: it has a level, blooms (limit over) and walks a skill road.</summary>
public abstract partial class TrainingElemBase(int cardId, int slot, int level, int limit, Date registered)
{
    public int slot_ = slot;
    public readonly int card_id = cardId;
    public int limitOver = limit;
    public int Level = level;

    /// <summary>As the server reports it. Growth is limited by <see cref="MaxLevel()"/> instead.</summary>
    public int m_MaxLevel;

    /// <summary>Experience gathered within the current level.</summary>
    public int Exp;
    public List<int> unLockSkillRoad = [];

    /// <summary>1 once the maestro road is open.</summary>
    public int opnmst;
    public Date registed_ = registered;
    public int m_UnlockSkillPanelNum;
    public int m_AllSkillPanelNum;

    protected TrainingElemBase(JSON2Object json)
        : this(
            json.getInt("cdid"),
            json.getInt("slid"),
            json.getInt("lv"),
            json.getInt("lmov"),
            new Date(json.getLong("regdt"))
        )
    {
        m_MaxLevel = json.getInt("mxlv");
        Exp = json.getInt("exp");
        opnmst = json.getInt("opnmst");
        unLockSkillRoad.AddRange(json.ints("pnids"));
    }

    public int GetLimitOver => limitOver;

    /// <summary>Experience still needed for the next level.</summary>
    public int Next => GetNextExp() is > 0 and var threshold ? Math.Max(0, threshold - Exp) : 0;

    protected abstract int MaxLimitOver { get; }

    /// <summary>Levels that the opened skill-road panels add to the maximum.</summary>
    protected abstract int RoadLevels { get; }

    protected abstract MCardLimitOverParam.One? LimitOverRow(int count);

    protected abstract int ExpToLeave(int level);

    /// <summary>Works the opened panels into the card. To be called after they or the bloom count have changed.</summary>
    public abstract void UpdateSkillRoadStatus();

    /// <summary>Experience needed to leave a level; 0 stands for the current one.</summary>
    public int GetNextExp(int level = 0) => ExpToLeave(level == 0 ? Level : level);

    public int MaxLevel() => MaxLevel(limitOver);

    public int MaxLevel(int over) => LimitOverRow(over) is { } row ? row.max_lv + RoadLevels : 0;

    public void SetLevel(int level, int exp = 0) => (Level, Exp) = (level, exp);

    /// <returns>The experience within the final level.</returns>
    public int AddCardExp(int add, out int before, out int after)
    {
        int exp = ResultAddCardExp(add, out before, out after);
        if (GetNextExp() > 0)
        {
            SetLevel(after, exp);
            OnExpGained();
        }
        return exp;
    }

    /// <summary>Previews <see cref="AddCardExp"/>, from the card's own level and experience unless others are given.</summary>
    public int ResultAddCardExp(int add, out int before, out int after, int nowLv = -1, int nowExp = -1)
    {
        before = nowLv == -1 ? Level : nowLv;
        (after, int exp) = LevelWalk.Climb(before, (nowExp == -1 ? Exp : nowExp) + add, MaxLevel(), GetNextExp);
        return exp;
    }

    /// <returns>The blooms that did not fit, or -1 when the card was in full bloom already.</returns>
    public int AddLimitOver(int value = 1) => IsMaestroRoad() ? -1 : SetLimitOver(limitOver + value);

    /// <returns>The blooms that did not fit.</returns>
    public int SetLimitOver(int value = 0)
    {
        limitOver = Math.Min(value, MaxLimitOver);
        UpdateLimitParam();
        OnBloomed();
        return value - limitOver;
    }

    public bool IsMaestroRoad() => limitOver >= MaxLimitOver;

    public void MaestroRoad(int enable) => opnmst = enable;

    public bool GetUnLockSkillRoad(int panelId) => unLockSkillRoad.Contains(panelId);

    public virtual void AddUnLockSkillRoad(int panelId)
    {
        if (!GetUnLockSkillRoad(panelId))
            unLockSkillRoad.Add(panelId);
    }

    protected virtual void OnExpGained() { }

    protected virtual void OnBloomed() { }
}
