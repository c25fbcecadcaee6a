/*
 * Covers the objects of the battle's stage without a battle screen: a SpineChara's values and
 * buffs, the digits of a fan count, and timed effects and tickets. The constructor loads the one
 * card and the two enemy types that the character tests work with. The timed objects receive
 * battle time through Update, so a test can stop it with zeros or speed it up by scaling the step.
 */
namespace KelvApp.Tests;

public sealed class StageObjectTests : GameTest
{
    /// <summary>
    /// Ids of the two enemy types loaded in the constructor: the first carries only tag 1, the
    /// second only tag 2.
    /// </summary>
    const int Sweet = 1;
    const int Quiet = 2;

    public StageObjectTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,school\n1,1,4",
                ["csv/card"] = """
                card_id,chara_id,sd_id,rarity,attr,instruments,limit_over_type,melody,rhythm,harmony,command_skill_1,command_skill_2
                1,1,1,3,2,5,1,1000,0,500,7,8
                """,
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,10",
            }
        );
        SetUtility("enemy_type_max,2");
        Master.mEnemyType = MEnemyType.Create(Csv("id,type1,type2", "1,1,0", "2,0,1"));
    }

    /// <summary>
    /// Makes a fresh character from the loaded card, with a base melody of 1000 and no buffs, so no
    /// test sees another's buffs.
    /// </summary>
    static SpineChara Violinist() => new(null, 0, 0, new HaveCard(1, 1), null);

    [Fact]
    public void ADeckCharacterTakesItsCardsValuesAndHoldsAnEmptyListForEveryBuffType()
    {
        var chara = Violinist();

        Assert.Equal((3, 2, 5, 4), (chara.m_Rarity, chara.m_Attr, chara.m_Instruments, chara.m_School));
        Assert.Equal(BuffType.All, chara.m_StatusBuff.Keys);
        Assert.All(chara.m_StatusBuff.Values, Assert.Empty);
        // The card names two command skills, and the remaining places hold 0.
        Assert.Equal([7, 8, 0, 0], chara.StyleCard);
        // A base of 0 still plays for 1.
        Assert.Equal((1000, 1, 500, 1501), (chara.m_Melody, chara.m_Rhythm, chara.m_Harmony, chara.m_Total));
        Assert.False(chara.IsSupportUser);
    }

    /// <summary>
    /// 1000 × 1.1 × 1.2 = 1320, and two Link rates of 10 add up to the same 1.2. A fix of 50 then
    /// makes 1370. A rate of -150 would take the melody below zero, so it is held at 1.
    /// </summary>
    [Theory]
    // Rates add within a type and multiply across types; fixes come last.
    [InlineData(new[] { BuffType.Music, BuffType.Link }, new[] { 10f, 20f }, 0, 1320)]
    [InlineData(new[] { BuffType.Music, BuffType.Link, BuffType.Link }, new[] { 10f, 10f, 10f }, 0, 1320)]
    [InlineData(new[] { BuffType.Music, BuffType.Link }, new[] { 10f, 20f }, 50, 1370)]
    [InlineData(new[] { BuffType.Active }, new[] { -150f }, 0, 1)]
    public void BuffsChangeTheMelody(int[] types, float[] rates, int fix, int melody)
    {
        var chara = Violinist();
        foreach (var (type, rate) in types.Zip(rates))
            chara.AddSatatusBuff(type, new StatusBuff { m_Turn = 99, m_MelodyRate = rate });
        chara.AddSatatusBuff(BuffType.Passive, new StatusBuff { m_Turn = 99, m_MelodyFix = fix });
        // None of the expected melodies includes this 1000, so a buff of type 42 must have no
        // effect.
        chara.AddSatatusBuff(42, new StatusBuff { m_MelodyFix = 1000 });

        Assert.Equal(melody, chara.m_Melody);
    }

    [Fact]
    public void DamageRatesCountOnlyTypesThatRaiseThemAndTheTagsThatTheEnemyCarries()
    {
        var chara = Violinist();
        chara.AddSatatusBuff(BuffType.Active, new StatusBuff { m_DamageRate = -30 });
        chara.AddSatatusBuff(BuffType.Link, new StatusBuff { m_DamageRate = 10 });
        chara.AddSatatusBuff(BuffType.Passive, new StatusBuff { m_CrtType = 2, m_CrtTypeValue = 50 });

        // An enemy type of 0 gives 1 in spite of the buffs. Sweet gets 1.1 from the Link buff,
        // with the -30 on Active left out. Quiet carries tag 2 and so takes the 50 as well: 1.1 ×
        // 1.5 = 1.65.
        Assert.Equal(1, chara.DamageRate(0));
        Assert.Equal(1.1f, chara.DamageRate(Sweet), 5);
        Assert.Equal(1.1f * 1.5f, chara.DamageRate(Quiet), 5);
    }

    [Fact]
    public void ABuffOfOneTurnIsGoneAfterItsTurnAndTheWholeBattleOnesStay()
    {
        var chara = Violinist();
        chara.AddSatatusBuff(BuffType.Active, new StatusBuff { m_Turn = 1, m_MelodyRate = 50 });
        chara.AddSatatusBuff(BuffType.Music, StatusBuff.Buff(10f));
        // 1000 × 1.5 × 1.1 = 1650; when the turn passes, the Active buff goes and 1000 × 1.1 =
        // 1100 is left.
        Assert.Equal(1650, chara.m_Melody);

        chara.PastTurn();
        Assert.Equal(1100, chara.m_Melody);
        // The long buff is counted down as well and stands at 98 after one turn.
        Assert.Equal(98, Assert.Single(chara.m_StatusBuff[BuffType.Music]).m_Turn);

        chara.ResetSatatusBuff(BuffType.Music);
        Assert.Equal(1000, chara.m_Melody);
    }

    /// <summary>
    /// A count above 999 shows as 999, and 10 marks a place without a digit, so 45 gives 4, 5, 10.
    /// Zero still shows one digit.
    /// </summary>
    [Theory]
    [InlineData(1234, 9, 9, 9)]
    [InlineData(100, 1, 0, 0)]
    [InlineData(45, 4, 5, 10)]
    [InlineData(7, 7, 10, 10)]
    [InlineData(0, 0, 10, 10)]
    public void AFanCountIsShownLeftAlignedInThreeDigits(int fan, int first, int second, int third) =>
        Assert.Equal((first, second, third), AddFanObject.Digits(fan));

    [Fact]
    public void AParticleEffectStopsEmittingAndEndsOnBattleTime()
    {
        var emitter = new Node("Sparks").With(new ParticleEmitter { Style = new() { PerSecond = 30 } });
        var node = new Node("Effect", emitter).With(new ParticleTimer()).Spawn();
        var effect = new ParadeParticle(node);
        effect.SetTimer(2);
        App.Step();

        // Ninety updates with no time must neither end the effect nor stop its sparks.
        for (int frame = 0; frame < 90; frame++)
            effect.Update(0, 0, updateAnim: false);
        Assert.False(effect.m_IsRelease);
        Assert.True(emitter.Get<ParticleEmitter>().IsEmitting);

        float frameTime = App.Time.DeltaTime;
        int frames = 0;
        for (; !effect.m_IsRelease && frames < 1000; frames++)
        {
            effect.Update(frameTime * Battle.SPEED_FAST, Battle.SPEED_FAST, updateAnim: true);
            // This is a frame just past the timer's 2 s at triple speed. The sparks must have
            // stopped by then, though the effect itself is still there.
            if (frames == (int)(2 / (frameTime * 3)) + 1)
                Assert.False(emitter.Get<ParticleEmitter>().IsEmitting);
        }
        // The release comes about one second of battle time after the timer runs out, so near 3 s
        // in all.
        Assert.InRange(frames * frameTime * Battle.SPEED_FAST, 2.95f, 3.15f);
    }

    // The effect's life is its template's: one without a timer of its own is a broken template, not a 5 s effect.
    [Fact]
    public void AParticleEffectEndsByItsTemplatesTimerAndNeedsOne()
    {
        var node = new Node("Effect").With(new ParticleTimer { m_ReleaseTimer = 0.5f }).Spawn();
        var effect = new ParadeParticle(node);
        effect.Update(0.6f, 1, updateAnim: true);
        Assert.True(effect.m_IsRelease);

        Assert.Throws<MissingPartException>(() => new ParadeParticle(new Node("Bare").Spawn()));
    }

    [Fact]
    public void AFloatingNumberDoesNotRunDownWhileTimeStandsStill()
    {
        var number = new AnimationTimerObj(Node.Create("Number"), 1.5f);
        number.Update(0, 0, updateAnim: false);
        Assert.Equal(1.5f, number.m_Timer);
        number.Update(1, 1, updateAnim: true);
        number.Update(1, 1, updateAnim: true);
        // Two seconds taken from 1.5 would leave -0.5, so the timer is held at 0.
        Assert.Equal(0, number.m_Timer);
    }

    [Fact]
    public void ATicketFliesInAStraightLineAndLandsOnce()
    {
        var states = new Animator(
            new Clip("Get") { Length = 0.1f },
            new Clip("Move"),
            new Clip("Add") { Length = 0.1f }
        );
        var node = Node.Create("Ticket").With(states).At(0, 0);
        int landings = 0;
        var ticket = new MoveTicket(node, new Vector2(300, 0), () => landings++);
        App.Step();
        // The ticket's travel time and landing point are pinned only to a range, so the steps
        // below work from its own MOVE_SEC and m_TargetPos.
        Assert.InRange(ticket.MOVE_SEC, 0.25f, 0.5f);
        Assert.InRange(ticket.m_TargetPos.X, 290, 310);

        ticket.Update(0, 0, updateAnim: false);
        Assert.Equal(MoveCanvasEffect.Step.GET, ticket.m_Step);
        // The animator is moved on by hand through the 0.1 s of the Get clip, after which the next
        // update takes the ticket to MOVE.
        states.Advance(0.1f);
        ticket.Update(0.01f, 1, updateAnim: true);
        Assert.Equal(MoveCanvasEffect.Step.MOVE, ticket.m_Step);

        // Half the travel time covers half the distance, and the update with no time after it must
        // leave the ticket where it is.
        ticket.Update(ticket.MOVE_SEC / 2, 1, updateAnim: true);
        Assert.Equal(ticket.m_TargetPos.X / 2, node.AnchoredPosition.X, 2);
        ticket.Update(0, 0, updateAnim: false);
        Assert.Equal(ticket.m_TargetPos.X / 2, node.AnchoredPosition.X, 2);

        // Half the way was already done, so a whole MOVE_SEC runs past the end; the ticket must
        // still call back just once and go on to ADD.
        ticket.Update(ticket.MOVE_SEC, 1, updateAnim: true);
        Assert.Equal((MoveCanvasEffect.Step.ADD, 1), (ticket.m_Step, landings));
        // Once the Add clip has played out the ticket is released, and the landing count must stay
        // at 1.
        states.Advance(0.1f);
        ticket.Update(0.01f, 1, updateAnim: true);
        Assert.True(ticket.m_IsRelease);
        Assert.Equal(1, landings);
    }
}
