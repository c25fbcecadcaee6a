namespace KelvApp;

/// <summary>
/// The badge on a card that shows what it earns here: an event rate, extra drops, a coin rate, a power-up rate. Two or
/// more take turns, two seconds each, and every badge on the screen turns in step with the game clock.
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

    public const float CROSS_FADE_PERIOD = 2.0f;
    public const float CROSS_FADE_SPEED = 2.0f;
    const int TextCount = 5;

    /// <summary>One kind of bonus: its own little badge.</summary>
    public sealed class Bonus(CanvasGroup group, List<Text> texts, string format)
    {
        public CanvasGroup m_CanvasGroup { get; } = group;
        public List<Text> m_TextList { get; } = texts;
        public string m_Format { get; } = format;

        public int m_Value
        {
            get;
            set
            {
                field = value;
                foreach (var text in m_TextList)
                    text.Value = string.Format(m_Format, value);
            }
        }
    }

    public List<BonusType> m_BonusTypeList { get; } =
    [BonusType.SpecialAttack, BonusType.DropPlus, BonusType.CoinUp, BonusType.StatusUp];

    public Dictionary<BonusType, Bonus> m_BonusDict { get; } = [];

    protected override void OnCreate()
    {
        foreach (var type in m_BonusTypeList)
        {
            var badge = Get(type.ToString());
            var texts = Enumerable.Range(1, TextCount).Select(i => badge.Get<Text>($"Value/Text{i}")).ToList();
            m_BonusDict[type] = new Bonus(badge.Get<CanvasGroup>(), texts, FormatOf(type)) { m_Value = 0 };
            badge.Get<CanvasGroup>().Alpha = 0;
        }
    }

    public static string FormatOf(BonusType type) =>
        type switch
        {
            BonusType.SpecialAttack or BonusType.CoinUp or BonusType.StatusUp => "{0}%",
            BonusType.DropPlus => "+{0}",
            _ => "{0}",
        };

    /// <summary>An equal value leaves the turns where they are.</summary>
    public void SetValue(BonusType type, int value)
    {
        if (m_BonusDict[type].m_Value != value)
            m_BonusDict[type].m_Value = value;
    }

    public void ResetBonus()
    {
        foreach (var bonus in m_BonusDict.Values)
            (bonus.m_Value, bonus.m_CanvasGroup.Alpha) = (0, 0);
    }

    /// <summary>The place in the cycle of the n-th kind with a value above 0, or -1.</summary>
    public int FindPositiveIndexAt(int n)
    {
        for (int i = 0; i < m_BonusTypeList.Count; i++)
            if (m_BonusDict[m_BonusTypeList[i]].m_Value > 0 && n-- == 0)
                return i;
        return -1;
    }

    protected override void OnUpdate()
    {
        if (m_BonusDict.Count > 0)
            Play(App.Time.Now);
    }

    /// <summary>Sets the alphas for a moment of the game clock.</summary>
    public void Play(float time)
    {
        int count = m_BonusDict.Values.Count(bonus => bonus.m_Value > 0);
        if (count < 2)
        {
            foreach (var bonus in m_BonusDict.Values)
                bonus.m_CanvasGroup.Alpha = bonus.m_Value > 0 ? 1 : 0;
            return;
        }
        int turn = (int)MathF.Floor(time / CROSS_FADE_PERIOD) % count;
        var current = AlphaOf(turn);
        var previous = AlphaOf((count + turn - 1) % count);
        var next = AlphaOf((turn + 1) % count);
        float phase = time % CROSS_FADE_PERIOD;
        // A change takes 1 / CROSS_FADE_SPEED seconds, centred on each turn.
        float edge = 0.5f / CROSS_FADE_SPEED;
        if (phase < edge)
            (previous.Alpha, current.Alpha) = (
                1 - (phase + edge) * CROSS_FADE_SPEED,
                (phase + edge) * CROSS_FADE_SPEED
            );
        else if (phase > CROSS_FADE_PERIOD - edge)
        {
            current.Alpha = (CROSS_FADE_PERIOD + edge - phase) * CROSS_FADE_SPEED;
            next.Alpha = 1 - current.Alpha;
        }
        else
            (previous.Alpha, current.Alpha, next.Alpha) = (0, 1, 0);
    }

    CanvasGroup AlphaOf(int positive) => m_BonusDict[m_BonusTypeList[FindPositiveIndexAt(positive)]].m_CanvasGroup;

    /// <summary>The badge: one pill per kind, laid over one another and unseen until its kind has a value.</summary>
    public static Node Template(string name = "IconBonusValue") =>
        Kit.Area(
                name,
                96,
                30,
                Pill(BonusType.SpecialAttack, "特効", Theme.Warning),
                Pill(BonusType.DropPlus, "ドロップ", Theme.Accent),
                Pill(BonusType.CoinUp, "コイン", Theme.Gold),
                Pill(BonusType.StatusUp, "能力", Theme.InkLight)
            )
            .With<IconBonusValue>();

    static Node Pill(BonusType type, string caption, Color color) =>
        Kit.Box(
                type.ToString(),
                Theme.Glossy(color) with
                {
                    Stroke = Theme.Paper,
                    StrokeWidth = 1.5f,
                },
                Kit.Label("Caption", caption, 14).Bold().Squeezed().Tinted(Color.White).Inset(left: 6, right: 50),
                Kit.Group(
                        "Value",
                        Enumerable
                            .Range(1, TextCount)
                            .Select(number =>
                                Kit.Label($"Text{number}", "0", 18)
                                    .Bold()
                                    .Squeezed()
                                    .Tinted(Color.White)
                                    .Aligned(Alignment.Right)
                                    .Set<Text>(text => text.Enabled = number == TextCount)
                            )
                    )
                    .Inset(left: 44, right: 8)
            )
            .Fill()
            .With(new CanvasGroup { Alpha = 0 });
}
