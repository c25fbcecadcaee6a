namespace KelvApp;

/// <summary>An audience member of the live battle: hit points that the performance wins over, and a figure.</summary>
public abstract class LiveMob : BattleBaseObject
{
    public enum Mode
    {
        APPER,
        WAIT,
    }

    /// <summary>The motions of the audience figures.</summary>
    public static class Motion
    {
        public const string IDLE = "012_common_idle";
        public const string WALK = "012_common_walk";
        public const string MELODY = "012_rhythm_b";
        public const string RHYTHM = "012_rhythm_c";
        public const string HARMONY = "012_harmony_c";
        public const string IDLE_FRONT = "012_common_idle_front";
        public const string IDLE_BACK = "012_common_idle_back";
    }

    const float TextBaseHeight = 1;

    /// <summary>The child of a figure's template that holds its skeleton.</summary>
    protected const string SpineChild = "Spine";

    /// <summary>Also the number of its gauge.</summary>
    public int m_Index;
    public int m_Lv;

    /// <summary>The enemy type, which skills that favour a type compare with.</summary>
    public int m_Type;

    /// <summary>Nothing adds a list, so a buff handed to a mob is dropped.</summary>
    public readonly Dictionary<int, List<StatusBuff>> m_StatusBuff = [];
    public IF_Battle m_IF_Battle;
    public int m_Hp;
    public int m_BaseHp;
    public int m_BaseDef;
    public Mode m_Mode;
    public int m_SDType = -1;

    protected LiveMob(IF_Battle battle, Node? obj, int index, int lv, Mode mode)
        : base(obj) => (m_IF_Battle, m_Index, m_Lv, m_Mode) = (battle, index, lv, mode);

    public int m_MaxHp => m_BaseHp;

    public int m_Def
    {
        get
        {
            float defDown = 0;
            foreach (var list in m_StatusBuff.Values)
            foreach (var buff in list)
                defDown += buff.m_DefDownRate;
            return Math.Max(0, Util.Floor((1 - defDown / 100) * m_BaseDef));
        }
    }

    public override void Update(float deltaTime, float speedScale, bool updateAnim) { }

    public abstract int GetFan();

    public virtual void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec) { }

    public virtual void SetAnimation(string anim, bool loop, bool rand) { }

    public abstract void SetCoverColor(float alpha);

    public void AddHp(float value) => m_Hp = Util.Floor(MathF.Min(m_Hp + value, m_BaseHp));

    public void SubHp(float value) => m_Hp = Util.Floor(MathF.Max(m_Hp - value, 0));

    /// <returns>Whether this hit left it without hit points; false for one that had none already.</returns>
    public bool SubHpAttract(float value)
    {
        if (m_Hp <= 0)
            return false;
        SubHp(value);
        return m_Hp < 1;
    }

    public float HpRate => m_Hp > 0 && m_BaseHp > 0 ? (float)m_Hp / m_BaseHp : 0;

    public float HpMagRate => m_BaseHp >= 1 ? 1 - (float)m_Hp / m_BaseHp : 0;

    /// <summary>Where damage numbers appear.</summary>
    public Vector3 TextPosition(float height) => WorldPosition + new Vector3(0, height * 0.5f + TextBaseHeight, 0);

    public void AddSatatusBuff(int type, StatusBuff buff) => m_StatusBuff.AddBuff(type, buff);

    public void ResetSatatusBuff(int type) => m_StatusBuff.ResetBuffs(type);

    public void PastTurn() => m_StatusBuff.PastTurn();
}

/// <summary>A flat figure of a crowd: a sprite whose animator starts from a moment of its own.</summary>
public sealed class ConcertMob : AnimBaseObject
{
    public readonly SpriteRenderer m_Sprite;

    public ConcertMob(Node obj, Sprite sprite)
        : base(obj)
    {
        m_Anim = obj.Get<Animator>("Base");
        m_Anim.Play("Default", Util.RandFloat(0, 1));
        m_Sprite = obj.Get<SpriteRenderer>("Base/Sprite");
        m_Sprite.Sprite = sprite;
        m_Sprite.Color = Color.White;
    }

    public override void Update(float deltaTime, float speedScale, bool updateAnim)
    {
        if (m_Anim is not null)
            m_Anim.Speed = AnimSpeed(speedScale, updateAnim);
    }
}
