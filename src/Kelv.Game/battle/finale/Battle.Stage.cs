namespace KelvApp;

/// <summary>
/// The stage of the live battle: its clock, its lists of stage objects and the gauges that the finale and the HUD
/// read. The scene frame and the turn loop keep these values; the stage objects only ever move by this clock.
/// </summary>
public partial class Battle : IF_Battle
{
    public const int SPEED_NORMAL = 1;
    public const int SPEED_FAST = 3;

    /// <summary>1 at normal speed, 3 when fast.</summary>
    public float m_SpeedScale = SPEED_NORMAL;

    /// <summary>While set, battle time does not run; set from construction until a phase begins.</summary>
    public bool m_StopTime = true;

    /// <summary>1 for the turns, 2 for the finale.</summary>
    public int m_Phase;

    /// <summary>Per-frame callbacks of effects, which remove themselves when done.</summary>
    public readonly List<Action> m_UpdateFuncs = [];

    public SpinePlayer? m_PlayerObj;

    /// <summary>The deck in order; the first is the leader.</summary>
    public readonly List<SpineChara> m_CharaObj = [];
    public readonly List<LiveMob> m_MobObj = [];
    public readonly List<MoveTicket> m_MoveTicketObj = [];
    public readonly List<AnimationTimerObj> m_DamageObj = [];
    public readonly List<BattleBaseObject> m_Effect = [];
    public readonly List<CharaAttackObject> m_CharaAttack = [];
    public readonly List<HpBar> m_EnemyHpBar = [];

    public int m_GetFever;

    /// <summary>What the current order would add to the fever.</summary>
    public int m_AddFever;
    public int m_ClearFever;
    public int m_GreatFever;
    public float m_FinaleGauge;

    /// <summary>The gauge needed to open the finale.</summary>
    public int m_FinaleRate = 100;
    public int m_FinaleMax = 200;

    /// <summary>From this gauge on, the finale opens with its special banner.</summary>
    public int m_SPFinaleBorder = 200;
    public int m_MobCount;
    public int m_GetFan;
    public int m_GetFanMax;
    public int m_Attract;
    public int m_AttractRate = 100;
    public bool m_IsHighScoreQuest;
    public MMainQuestBgm.One? m_MainQuestBgm;

    public Camera m_3DCamera;
    public Camera m_FrontCamera;
    public Camera m_FinaleCamera2;
    public Node m_Effect3DLayer;
    public Node m_FrontCanvasRect;
    public Node m_DamageRect;

    /// <summary>Battle time of this frame: the frame's seconds at the battle's speed, none when stopped.</summary>
    public float DeltaTime(bool stop) => stop ? 0 : App.Time.DeltaTime * m_SpeedScale;

    float StageSpeed => m_StopTime ? 0 : m_SpeedScale;

    public int m_TempGetFever => m_GetFever + m_AddFever;

    // A hall that takes no audience reads as empty rather than dividing by its zero size.
    public float m_GetAttractRate => m_GetFanMax > 0 ? (float)m_MobCount / m_GetFanMax : 0;

    public float m_GetFanRate => m_GetFanMax > 0 ? (float)m_GetFan / m_GetFanMax : 0;

    /// <summary>Runs the effects' per-frame callbacks in the order they were added; a callback may remove itself.</summary>
    void RunUpdateFuncs()
    {
        if (m_UpdateFuncs.Count == 0)
            return;
        foreach (var func in m_UpdateFuncs.ToArray())
            func();
    }
}
