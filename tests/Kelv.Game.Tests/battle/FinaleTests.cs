/*
 * Checks the finale's arithmetic and choices on bare Battle objects, with no battle screen opened.
 * The constructor loads one character and one card, from which the damage test makes its leader,
 * and Listener serves as the target. The other tests set a few fields on Battle or the player's
 * config and compare what comes out.
 */
namespace KelvApp.Tests;

public sealed class FinaleTests : ScreenTest
{
    public FinaleTests() =>
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1",
                ["csv/card"] = "card_id,chara_id,sd_id,rarity,attr,limit_over_type,melody\n1,1,1,1,1,1,1000",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,10",
            }
        );

    /// <summary>
    /// A target whose defence comes from the test and whose hit points are fixed at 5000, so the
    /// outcome of a hit depends on the damage alone.
    /// </summary>
    sealed class Listener(IF_Battle battle, int def) : LiveMob(battle, null, 0, 1, Mode.WAIT)
    {
        public Listener Made()
        {
            (m_BaseDef, m_BaseHp, m_Hp) = (def, 5000, 5000);
            return this;
        }

        public override int GetFan() => 1;

        public override void SetCoverColor(float alpha) { }
    }

    /// <summary>
    /// The fraction is dropped at the end: 6187.5 × 0.95 = 5878.125 gives 5878, and 7425 × 1.05 =
    /// 7796.25 gives 7796. A defence of 100 makes the divisor 2, so 3000 becomes 1500.
    /// </summary>
    [Theory]
    // 1.5 × 1.1 × 4500 = 7425, over (20 / 100 + 1) = 6187.5.
    [InlineData(1.5f, 1.1f, 4500, 20, 1f, 6187)]
    [InlineData(1.5f, 1.1f, 4500, 20, 0.95f, 5878)]
    [InlineData(1.5f, 1.1f, 4500, 0, 1.05f, 7796)]
    [InlineData(3f, 1f, 1000, 100, 1f, 1500)]
    public void FinaleDamageIsWorkedInSinglePrecisionInTheOrderWritten(
        float rate,
        float typeRate,
        int atk,
        int def,
        float spread,
        int damage
    ) => Assert.Equal(damage, Battle.FinaleDamage(rate, typeRate, atk, def, spread));

    [Theory]
    [InlineData(199, 1.5f)]
    [InlineData(200, 3f)]
    [InlineData(250, 3f)]
    public void AGaugeAtItsCapUsesTheHigherFinaleRate(float gauge, float rate)
    {
        SetUtility("finale_damage_rate_100,1.5", "finale_damage_rate_200,3");
        var battle = new Battle { m_FinaleGauge = gauge, m_FinaleMax = 200 };
        var leader = new SpineChara(null, 0, 0, new HaveCard(1, 1), null);
        var listener = new Listener(battle, 0).Made();

        // Defence is 0, so damage is about 1425 to 1575 at rate 1.5 and 2850 to 3150 at rate 3.
        // The two ranges don't meet, so a wrong rate can't pass.
        int damage = battle.Phase2Damage(1000, leader, listener);
        // Each member draws its own spread in [0.95, 1.05].
        Assert.InRange(damage, Util.Floor(rate * 1000 * 0.95f), Util.Floor(rate * 1000 * 1.05f));
        // SubHpAttract must return true just when the damage uses up the 5000 hit points; the
        // damage in these cases stays below that, so false is expected.
        Assert.True(listener.SubHpAttract(damage) == damage >= 5000);
    }

    /// <summary>
    /// An attribute of 7 takes the same template number as 3. The Sp templates come when the
    /// threshold is at or above the cap, as with 200 or 250 against 200.
    /// </summary>
    [Theory]
    // The gauge reached plays no part: a full gauge still gets the normal attack where the threshold is below the cap.
    [InlineData(1, 100, 200, 200, "battle/FinaleAttack1")]
    [InlineData(2, 100, 200, 260, "battle/FinaleAttack2")]
    [InlineData(3, 100, 200, 150, "battle/FinaleAttack3")]
    [InlineData(2, 200, 200, 200, "battle/SpFinaleAttack2")]
    [InlineData(7, 250, 200, 250, "battle/SpFinaleAttack3")]
    public void TheAttackFollowsTheLeadersAttributeAndTheThresholdAgainstTheCap(
        int attr,
        int threshold,
        int cap,
        float gauge,
        string template
    )
    {
        var battle = new Battle
        {
            m_FinaleGauge = gauge,
            m_FinaleMax = cap,
            m_FinaleRate = threshold,
        };
        Assert.Same(Templates.Get(template), battle.FinaleAttackTemplate(attr, battle.IsSpecialFinale));
    }

    /// <summary>
    /// The OFF and ON rows carry the flag value that would give the opposite result under
    /// ONCE_A_DAY, which shows that those two settings ignore it.
    /// </summary>
    [Theory]
    [InlineData(UserData.Config.Cutin.OFF, true, true)]
    [InlineData(UserData.Config.Cutin.ON, false, false)]
    [InlineData(UserData.Config.Cutin.ONCE_A_DAY, true, false)]
    [InlineData(UserData.Config.Cutin.ONCE_A_DAY, false, true)]
    public void TheCutinSettingDecidesTheSkip(int setting, bool onceDayActive, bool skip)
    {
        Player.config.cutin = setting;
        var battle = new Battle { m_OnceDayCutinActive = onceDayActive };
        battle.SetCutinSkip();
        Assert.Equal(skip, battle.m_CutinSkip);
    }
}
