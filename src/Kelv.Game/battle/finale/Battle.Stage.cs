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

    /// <summary>While set, battle time does not run.</summary>
    public bool m_StopTime;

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

    /// <summary>Battle time of this frame: the frame's seconds at the battle's speed, none while time stands still.</summary>
    public float DeltaTime => m_StopTime ? 0 : App.Time.DeltaTime * m_SpeedScale;

    float StageSpeed => m_StopTime ? 0 : m_SpeedScale;

    public int m_TempGetFever => m_GetFever + m_AddFever;

    public float m_GetAttractRate => m_GetFanMax > 0 ? (float)m_MobCount / m_GetFanMax : 0;

    public float m_GetFanRate => m_GetFanMax > 0 ? (float)m_GetFan / m_GetFanMax : 0;

    /// <summary>Counts the frame's seconds at the battle's speed, also while time stands still.</summary>
    public IEnumerator WaitForSeconds(float sec)
    {
        for (float left = sec; left > 0; left -= App.Time.DeltaTime * m_SpeedScale)
            yield return null;
    }

    /// <summary>Runs the effects' per-frame callbacks; a callback may remove itself.</summary>
    void RunUpdateFuncs()
    {
        for (int i = m_UpdateFuncs.Count - 1; i >= 0; i--)
            if (i < m_UpdateFuncs.Count)
                m_UpdateFuncs[i]();
    }
}
