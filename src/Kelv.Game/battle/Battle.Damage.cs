/*
 * Works out what a played order does to the audience: damage to each mob, and the gauges, fans and
 * marks that follow. CreateSingleDamage and CreateRoleDamage time an attack, get each figure from
 * Phase1Damage and hand it to MobDamage, which shows the number, lowers the mob's health and sets
 * its motion. Gains of the order being chosen are held in m_AddFever and m_AttractAdd until
 * CommitTempFever adds them to the totals or ResetTempFever drops them.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const float CatExciteHeight = 1.2f;
    const float ExciteHeight = 3;
    const float ExciteLife = 1.5f;

    /// <summary>
    /// Attraction the current order would bring, still pending; it counts towards m_Attract only
    /// after CommitTempFever.
    /// </summary>
    public int m_AttractAdd;
    public Vector2 m_GetFanTargetPos;

    /// <summary>
    /// Needs the fever goal and the finale gauge both reached, and stays false while the tutorial
    /// seals the feature.
    /// </summary>
    public bool m_CanActivePhase2 => !Tutorial.SealMF && m_GetFever >= m_ClearFever && m_FinaleGauge >= m_FinaleRate;

    /// <summary>Drops what the order being chosen would bring, and this turn's part of every card's record.</summary>
    public void ResetTempFever()
    {
        (m_AddFever, m_AttractAdd) = (0, 0);
        foreach (var history in m_Score.m_DamageHistory.Values)
            history.Reset(m_Turn);
    }

    /// <summary>
    /// The pending amounts are zeroed after they are added, so a second call adds nothing.
    /// </summary>
    public void CommitTempFever()
    {
        m_GetFever += m_AddFever;
        m_Attract += m_AttractAdd;
        (m_AddFever, m_AttractAdd) = (0, 0);
    }

    /// <summary>How many more mobs the attraction brings now, never past the hall's limit.</summary>
    public int UpdateMobCount() =>
        UpdateMobCount(m_Attract, m_AttractRate, m_AttractMobCount, m_MainQuestArea?.get_fan_max ?? 0, m_MobCount);

    public static int UpdateMobCount(int attract, int attractRate, int attracted, int fanMax, int mobCount) =>
        attractRate < 1 ? 0 : Math.Min(attract / attractRate - attracted, fanMax - mobCount);

    public void AddTp(float value, bool bPlaySe)
    {
        if (Tutorial.SealMF)
            return;
        // The gauge stops at m_FinaleMax; the sound depends on the caller's flag alone, even when
        // the gauge was already full.
        m_FinaleGauge = MathF.Min(m_FinaleGauge + value, m_FinaleMax);
        if (bPlaySe)
            PlaySe(Sound.Se.FINALE_GAUGE);
    }

    public void AddFan(int fan)
    {
        int before = m_GetFan;
        m_GetFan = Math.Min(m_GetFan + fan, m_GetFanMax);
        // Silent when the total is already at its limit and nothing was gained.
        if (m_GetFan > before)
            PlaySe(Sound.Se.FAN_GAUGE);
    }

    /// <summary>One card's damage to one mob.</summary>
    public int Phase1Damage(StyleOrder.One style, int atkBase, SpineChara offense, LiveMob defense) =>
        Phase1Damage(
            style.m_DamageRate,
            style.m_DefDownRate,
            atkBase,
            defense.m_Def,
            offense.DamageRate(defense.m_Type),
            m_MainQuestArea?.target_style == CommandType.RHYTHM ? m_Utility.target_style_rhythm_debuff : null,
            Util.RandFloat(0.95f, 1.05f)
        );

    /// <summary>In single precision and in the order written, as the figures of every battle are.</summary>
    /// <param name="rhythmDebuff">In a quest whose target style is rhythm, how much more its defence-down counts.</param>
    /// <param name="u">The random factor, from 0.95 to 1.05.</param>
    public static int Phase1Damage(
        float damageRate,
        float defDownRate,
        int atkBase,
        int def,
        float enemyRate,
        float? rhythmDebuff,
        float u
    )
    {
        // Rates are percentages: 50 on a base of 1000 gives 1500. A rate below -100 is held at 0
        // attack.
        int a = Math.Max(0, Util.Floor((damageRate * 0.01f + 1) * atkBase));
        // The rhythm bonus multiplies a positive defence-down only: 50 with a debuff of 50 becomes
        // 0.5 × 1.5 = 0.75. A zero or negative rate passes through unchanged.
        float r =
            rhythmDebuff is { } debuff && defDownRate > 0
                ? defDownRate * 0.01f * (debuff * 0.01f + 1)
                : defDownRate * 0.01f;
        // Held at 0, so a defence-down above 100 percent cannot push the divisor below 1.
        int d = Math.Max(0, Util.Floor((1 - r) * def));
        // Each 100 defence adds one to the divisor: attack 1500 against 200 defence halved to 100
        // gives 1500 / 2 = 750 before the type and random factors. The float 100f keeps the
        // division from dropping fractions.
        return Util.Floor(a / (d / 100f + 1) * enemyRate * u);
    }

    public void MobDamage(LiveMob mob, int damage, bool isCritical, int style)
    {
        CreateNumber(mob.TextPosition(0), damage, isCritical);
        mob.SubHpAttract(damage);
        // The style picks the mob's reaction and has no part in the damage; any other value leaves
        // its animation alone.
        string? motion = style switch
        {
            CommandType.MELODY => LiveMob.Motion.MELODY,
            CommandType.RHYTHM => LiveMob.Motion.RHYTHM,
            CommandType.HARMONY => LiveMob.Motion.HARMONY,
            _ => null,
        };
        if (motion is not null)
            mob.SetAnimation(motion, true, true);
    }

    /// <summary>One card of the order plays to the whole hall.</summary>
    public IEnumerator CreateSingleDamage(StyleOrder.One style)
    {
        PlayInstruments([style]);
        yield return WaitForSeconds(0.5f, true);
        PlaySe(Sound.Se.ATTACK);
        CreateAttackEffect(style.m_Chara);
        yield return WaitForSeconds(2, true);
        // Shows the health bars for the hit; the next command phase fades them out again.
        m_HpCanvasGroup.Alpha = 1;
        // Goes over a copy, so the list may change while damage is dealt. Each mob gets its own
        // random factor.
        foreach (var mob in m_MobObj.ToList())
        {
            int atk = StatOf(style.m_Chara, style.m_CommandType);
            MobDamage(mob, Phase1Damage(style, atk, style.m_Chara, mob), false, style.m_CommandType);
        }
        PlaySe(Sound.Se.DAMAGE);
    }

    /// <summary>The whole order plays together: each mob takes the sum of the three cards at once.</summary>
    public IEnumerator CreateRoleDamage()
    {
        yield return PlayMarmonyMake();
        PlayInstruments(m_StyleOrder.m_Styles);
        yield return WaitForSeconds(0.5f, true);
        PlaySe(Sound.Se.ATTACK);
        foreach (var style in m_StyleOrder.m_Styles)
            CreateAttackEffect(style.m_Chara);
        yield return WaitForSeconds(2, true);
        // Keyed by the mob's index, so the cards add up into one entry per mob, and nothing is
        // applied until the sums are complete. Each card still rolls its own random factor against
        // each mob.
        var sets = new OrderedDictionary<int, DamageSet>();
        foreach (var style in m_StyleOrder.m_Styles)
        {
            foreach (var mob in m_MobObj)
            {
                if (!sets.TryGetValue(mob.m_Index, out var set))
                    sets[mob.m_Index] = set = new DamageSet(mob);
                set.m_Damage += Phase1Damage(style, StatOf(style.m_Chara, style.m_CommandType), style.m_Chara, mob);
            }
        }
        m_HpCanvasGroup.Alpha = 1;
        foreach (var set in sets.Values)
            MobDamage(set.m_Mob, set.m_Damage, set.m_IsCritical, CommandType.HARMONY);
        PlaySe(Sound.Se.DAMAGE);
    }

    void PlayInstruments(IEnumerable<StyleOrder.One> styles)
    {
        m_PlayerObj?.SetBody(SpineMotion.Body.InstrumentsList[0, 1], true, 0.2f);
        foreach (var style in styles)
        {
            // Instrument numbers count from 1 and the table's rows from 0.
            style
                .m_Chara.SetBody(SpineMotion.Body.InstrumentsList[style.m_Chara.m_Instruments - 1, 0], true, 0.2f)
                .SetFace(SpineMotion.Face.f_default)
                .SetEyeAnim(true);
        }
    }

    /// <summary>A won-over mob's fan flies to the fan panel and counts when it lands.</summary>
    public void CreateGetFanEffect(LiveMob mob, int getFan)
    {
        var ticket = r_MoveGetFanBaseObj.Instantiate(m_DropRect);
        ticket.AnchoredPosition = StageToCanvas(Above(mob, HeadHeight(mob)), m_DropRect);
        // The fan count is carried in the callback, so the total rises through AddFan on arrival
        // and not at launch.
        m_MoveTicketObj.Add(new MoveTicket(ticket, m_GetFanTargetPos, () => AddFan(getFan)));
    }

    public void CreateExciteEffect(LiveMob mob)
    {
        var mark = r_ExciteEmoObj.Instantiate(m_BalloonRect);
        // Cats get their own, lower height for the mark.
        float height = mob.m_SDType == MLiveMobSD.Type.CAT ? CatExciteHeight : ExciteHeight;
        mark.AnchoredPosition = StageToCanvas(Above(mob, height), m_BalloonRect);
        m_DamageObj.Add(new AnimationTimerObj(mark, ExciteLife));
    }
}
