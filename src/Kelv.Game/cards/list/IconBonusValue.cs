namespace KelvApp;

/// <summary>
/// The badge on a card that shows what it earns here. Several positive bonuses take turns, one every two seconds of
/// engine time, so that all badges on the screen change together.
/// </summary>
public sealed partial class IconBonusValue : Component
{
    public enum BonusType
    {
        SpecialAttack,
        DropPlus,
        CoinUp,
        StatusUp,
        Count,
    }

    public const float CROSS_FADE_PERIOD = 2;
    public const float CROSS_FADE_SPEED = 2;
    const int TextCount = 5;

    /// <summary>One kind's sub-badge; its five texts all show the value. Its pill is built with its first value.</summary>
    public sealed class Bonus
    {
        readonly Node holder;
        readonly BonusType type;
        public CanvasGroup? m_CanvasGroup { get; private set; }
        public readonly List<Text> m_TextList = [];
        public readonly string m_Format;
        int _value;

        public Bonus(Node holder, BonusType type)
        {
            (this.holder, this.type) = (holder, type);
            m_Format = FormatOf(type);
        }

        public int m_Value
        {
            get => _value;
            set
            {
                _value = value;
                if (value != 0)
                    Build();
                string text = string.Format(m_Format, value);
                m_TextList.ForEach(label => label.Value = text);
            }
        }

        /// <summary>An unbuilt pill is unseen, as a built one is at 0.</summary>
        public float Alpha
        {
            get => m_CanvasGroup?.Alpha ?? 0;
            set
            {
                if (value != 0)
                    Build();
                m_CanvasGroup?.Alpha = value;
            }
        }

        /// <summary>The pill, in its kind's place among those built, so that they overlap in the kinds' order.</summary>
        void Build()
        {
            if (m_CanvasGroup is not null)
                return;
            var pill = Pill(type).Spawn(holder);
            pill.SiblingIndex = holder.Children.Count(child => NamesKindBefore(child.Name, type));
            m_CanvasGroup = pill.Get<CanvasGroup>();
            m_CanvasGroup.Alpha = 0;
            m_TextList.AddRange(Enumerable.Range(1, TextCount).Select(number => pill.Get<Text>($"Value/Text{number}")));
        }
    }

    /// <summary>
    /// The kinds' sub-badges, by kind. Arrays rather than a list and a dictionary keyed by the kind: those had no code
    /// compiled ahead of time, and compiling it took a tenth of the first card screen's opening frame.
    /// </summary>
    public sealed class ByKind
    {
        readonly Bonus[] bonuses = new Bonus[(int)BonusType.Count];

        public Bonus this[BonusType type]
        {
            get => bonuses[(int)type];
            set => bonuses[(int)type] = value;
        }

        public Bonus[] Values => bonuses;
    }

    /// <summary>Whether a pill's name is that of a kind before this one; a parse of the name had no code ahead of time either.</summary>
    static bool NamesKindBefore(string name, BonusType type)
    {
        for (var kind = BonusType.SpecialAttack; kind < type; kind++)
        {
            if (name == kind.ToString())
                return true;
        }
        return false;
    }

    public readonly BonusType[] m_BonusTypeList =
    [
        BonusType.SpecialAttack,
        BonusType.DropPlus,
        BonusType.CoinUp,
        BonusType.StatusUp,
    ];
    public readonly ByKind m_BonusDict = new();
    Routine? playing;

    public static string FormatOf(BonusType type) =>
        type switch
        {
            BonusType.SpecialAttack or BonusType.CoinUp or BonusType.StatusUp => "{0}%",
            BonusType.DropPlus => "+{0}",
            _ => "{0}",
        };

    public void SetValue(BonusType type, int value)
    {
        var bonus = m_BonusDict[type];
        if (bonus.m_Value == value)
            return;
        Stop();
        bonus.m_Value = value;
        Begin();
    }

    public void ResetBonus()
    {
        Stop();
        foreach (var bonus in m_BonusDict.Values)
            (bonus.m_Value, bonus.Alpha) = (0, 0);
        Begin();
    }

    /// <summary>The place in the cycling order of the n-th kind with a positive value, or -1.</summary>
    public int FindPositiveIndexAt(int n)
    {
        for (int index = 0, found = 0; index < m_BonusTypeList.Length; index++)
            if (m_BonusDict[m_BonusTypeList[index]].m_Value > 0 && found++ == n)
                return index;
        return -1;
    }

    /// <summary>Sets the alphas for an engine time.</summary>
    public void Show(float time)
    {
        // Plain loops over the values: a query would box their enumerator at every frame of every badge.
        int positive = 0;
        foreach (var bonus in m_BonusDict.Values)
            if (bonus.m_Value > 0)
                positive++;
        if (positive < 2)
        {
            foreach (var bonus in m_BonusDict.Values)
                bonus.Alpha = bonus.m_Value > 0 ? 1 : 0;
            return;
        }
        // A kind that dropped to 0 while others cycle would otherwise keep the alpha it had.
        foreach (var bonus in m_BonusDict.Values)
            if (bonus.m_Value <= 0)
                bonus.Alpha = 0;
        int turn = (int)MathF.Floor(time / CROSS_FADE_PERIOD) % positive;
        var current = At(turn);
        var previous = At((positive + turn - 1) % positive);
        var next = At((turn + 1) % positive);
        float phase = time % CROSS_FADE_PERIOD;
        float fade = 1 / CROSS_FADE_SPEED / 2;
        if (phase < fade)
            (previous.Alpha, current.Alpha) = (
                1 - (phase + fade) * CROSS_FADE_SPEED,
                (phase + fade) * CROSS_FADE_SPEED
            );
        else if (phase > CROSS_FADE_PERIOD - fade)
        {
            current.Alpha = (CROSS_FADE_PERIOD + fade - phase) * CROSS_FADE_SPEED;
            next.Alpha = 1 - current.Alpha;
        }
        else
            (previous.Alpha, current.Alpha, next.Alpha) = (0, 1, 0);

        Bonus At(int n) => m_BonusDict[m_BonusTypeList[FindPositiveIndexAt(n)]];
    }

    protected override void OnCreate()
    {
        foreach (var type in m_BonusTypeList)
            m_BonusDict[type] = new Bonus(Node, type);
    }

    protected override void OnEnable() => Begin();

    protected override void OnDisable() => Stop();

    void Begin()
    {
        if (Node.ActiveInTree)
            playing = StartRoutine(Play());
    }

    void Stop()
    {
        playing?.Stop();
        playing = null;
    }

    IEnumerator Play()
    {
        while (true)
        {
            Show(App.Time.Now);
            yield return null;
        }
    }
}
