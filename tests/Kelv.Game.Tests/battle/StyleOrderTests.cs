/*
 * Drives a battle screen through its command panel, cut-ins, fever gauge, effect cameras and debug
 * list, and checks the resulting state. The constructor loads the tables, then opens the screen
 * with three members whose index is the member number used throughout. Tests about ordering first
 * call Deal to fill the hand, then Order or RecommendCommandOrder to choose from it, and read the
 * counts, bonus and fever off the battle. The others start a coroutine or set fields directly, and
 * step time before they look.
 */
using static KelvApp.Tests.ThreeMembers;

namespace KelvApp.Tests;

/// <summary>The command panel of a real battle screen, with three members and no stage behind them.</summary>
public sealed class StyleOrderTests : BattleScreenTest
{
    public StyleOrderTests()
    {
        // Rows 1 to 3 give no fever rate, so a plain order adds the bare parameters. The fever
        // rate of 10 in row 12 is the source of the factor 1.1 that a harmony order gets.
        LoadTables(Tables("id,ferver_rate,finale_rate\n1,0,10\n2,0,10\n3,0,10\n12,10,30\n13,20,35"));
        OpenBattle(screen =>
        {
            // The cards 11, 21 and 31 belong to members 0, 1 and 2, and each card's id serves as
            // its slot number too.
            foreach (var (index, card) in new[] { 11, 21, 31 }.Index())
                screen.m_CharaObj.Add(new SpineChara(null, index, index, new HaveCard(card, card), null));
        });
    }

    /// <summary>
    /// Three harmony cards lie in the hand at places 2, 3 and 4, but the first order takes places 0
    /// to 2 and so mixes the styles.
    /// </summary>
    [Fact]
    public void A_repeated_member_makes_a_double_and_three_of_one_style_a_bonus()
    {
        Deal((0, Melody), (1, Rhythm), (0, Harmony), (2, Harmony), (1, Harmony));
        Order(0, 1, 2);
        // Counts are kept by member: member 0 gave the cards at places 0 and 2, member 1 the one
        // at place 1.
        Assert.Equal((2, 1), (battle.m_SelectStyleEffects[0].m_Cnt, battle.m_SelectStyleEffects[1].m_Cnt));
        Assert.Equal(Battle.StyleBonus.Normal, battle.m_StyleOrder.m_StyleBonus);
        // Each term is the ordering member's parameter in the card's style: member 0's melody,
        // member 1's rhythm, member 0's harmony.
        Assert.Equal(1200 + 1100 + 600, battle.m_AddFever);
        Assert.Equal(30, battle.m_StyleOrder.m_AddTp);

        // Taking out the first card packs the order to the front, numbered anew.
        Assert.True(battle.CancelCommandOrderSkill(0));
        // The order slots are read after this call, as in Order, so that they show the two cards
        // left after the cancel.
        battle.SetSelectCommandPosition();
        Assert.Equal(
            [(Rhythm, 1), (Harmony, 2)],
            battle
                .m_SelectSkillCard.Where(slot => slot.m_Select)
                .Select(slot => (slot.m_CommandType, slot.m_OrderSkillCard!.m_OrderIndex))
        );

        // The recommendation replaces the two cards still ordered: the expected fever holds the
        // harmony of members 0, 2 and 1, in hand order, and no rhythm.
        battle.RecommendCommandOrder();
        Assert.Equal(Battle.StyleBonus.Harmony, battle.m_StyleOrder.m_StyleBonus);
        // The harmony row's fever rate takes the place of the plain rows: floor(1.1 × 600), floor(1.1 × 1300), floor(1.1 × 900).
        Assert.Equal(660 + 1430 + 990, battle.m_AddFever);
        Assert.Equal(30, battle.m_StyleOrder.m_AddTp);
    }

    /// <summary>
    /// The rates come in the order melody, rhythm, harmony, and a raise in one of them picks Buff1,
    /// Buff2 or Buff3. With no rate set at all the general effect is used as well. Assert.Same
    /// compares references, so the battle must hand out the very template that Templates.Get
    /// returns for the path.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, "Buff1")]
    [InlineData(0, 10, 0, "Buff2")]
    [InlineData(0, 0, 10, "Buff3")]
    // A second rate, even a lowering one, or a lowering rate alone, takes the general effect.
    [InlineData(10, -5, 0, "Buff")]
    [InlineData(0, 10, 10, "Buff")]
    [InlineData(-10, 0, 0, "Buff")]
    [InlineData(0, 0, 0, "Buff")]
    public void A_skill_shows_a_styles_own_buff_effect_only_when_that_rate_alone_is_set_and_raises(
        float melody,
        float rhythm,
        float harmony,
        string effect
    ) => Assert.Same(Templates.Get("Prefab/Battle/" + effect), battle.BuffEffectOf(melody, rhythm, harmony));

    [Fact]
    public void The_recommendation_prefers_a_solo_and_a_fourth_card_is_refused()
    {
        // Member 2 holds places 0, 2 and 4. No style occurs three times here, so the solo competes
        // with mixed orders and not with a style bonus.
        Deal((2, Melody), (1, Harmony), (2, Rhythm), (1, Melody), (2, Harmony));
        battle.RecommendCommandOrder();
        Assert.Equal(Battle.StyleBonus.Solo, battle.m_StyleOrder.m_StyleBonus);
        Assert.Equal(3, battle.m_SelectStyleEffects[2].m_Cnt);
        // Place 1 is still unordered, so the refusal comes from the three cards already chosen.
        // The count below shows that the refused call changed nothing.
        Assert.False(battle.SelectCommandOrderSkill(1, se: false));
        Assert.Equal(3, battle.m_CommandOrderSkillCount);
    }

    [Fact]
    public void What_flies_to_the_HUD_is_drawn_above_the_blur_only_while_a_bonus_cut_in_plays()
    {
        // The ticket stands in for a flying item: what counts is its effect layer, from which
        // Camera.Of finds the camera that draws it.
        var ticket = new Node("Ticket").Spawn(battle.Node);
        ticket.Layer = ConstData.Layer_Effect;
        var withTheStage = Camera.Of(ticket);
        Assert.True(withTheStage.Depth < battle.m_FrontCamera.Depth);

        battle.StartRoutine(battle.CommandRoleEffect(battle.r_MelodyBonusObj, null, null, cutin: false));
        Step();
        // The depth is compared again because the running cut-in changes which camera answers for
        // the layer, while the ticket itself stays untouched.
        Assert.True(Camera.Of(ticket).Depth > battle.m_FrontCamera.Depth);

        Step(App.StepsPerSecond * 3);
        // Three seconds are enough for the cut-in to end, and the very camera found at the start
        // must then draw the ticket again.
        Assert.Same(withTheStage, Camera.Of(ticket));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_cuts_a_turns_bonus_cut_in_short_while_the_makers_replay_of_it_plays_out(bool replay)
    {
        var cut = battle.r_SoloBonusObj;
        // Both routines show the same solo object, so the difference in the outcome comes from the
        // routine and not from the effect.
        battle.StartRoutine(
            replay
                ? battle.DebugCommandRoleEffect(cut, null, null)
                : battle.CommandRoleEffect(cut, null, null, cutin: false)
        );
        Step();
        // The replay offers no skip button, which fits its ignoring the flag set below.
        Assert.Equal(!replay, battle.m_CutinSkipButton.ActiveSelf);
        Assert.NotNull(battle.m_UIEffectLayer.Find("SoloBonus"));

        // The flag is set directly, since the replay has no button to tap. After one second the
        // turn's cut-in must be gone and the replay's still there.
        battle.m_CutinSkip = true;
        Step(App.StepsPerSecond);
        Assert.Equal(replay, battle.m_UIEffectLayer.Find("SoloBonus") is not null);

        // The replay holds its cut-in for 0.5 s and 2 s of battle time, then shows the members' stills.
        Step(App.StepsPerSecond * 2);
        // By now more than 3 s have been stepped, past the 2.5 s the replay holds its cut-in, so
        // the effect is gone in both cases.
        Assert.Null(battle.m_UIEffectLayer.Find("SoloBonus"));
    }

    [Fact]
    public void The_fever_bar_takes_its_whole_length_from_itself_and_shows_the_share_of_the_full_gauge()
    {
        // The parent frame is the measure for the whole test, so the expected widths hold whatever
        // size the prefab gives the bar.
        var frame = battle.m_CommandFeverGaugeRect.Parent!;
        Assert.Equal(frame.Width, battle.m_CommandFeverGaugeRect.Width);
        Assert.Equal(frame.Width, battle.m_CommandFeverGaugeDefaultWidth);

        (battle.m_GreatFever, battle.m_GetFever, battle.m_AddFever) = (1000, 300, 200);
        // The main bar covers the fever held and the fever about to be added, (300 + 200) / 1000
        // or half the frame. The second bar covers the addition alone, 200 / 1000 or a fifth.
        battle.UpdateParameterUI();
        Assert.Equal(frame.Width / 2, battle.m_CommandFeverGaugeRect.Width, 3);
        Assert.Equal(frame.Width / 5, battle.m_CommandFeverGaugePreRect.Width, 3);

        // With 1500 held, the sum passes the full gauge of 1000. The plain bar is then hidden and
        // the MAX bar stops at the frame's width instead of growing to 1.7 times it.
        battle.m_GetFever = 1500;
        battle.UpdateParameterUI();
        Assert.False(battle.m_CommandFeverGaugeRect.ActiveSelf);
        Assert.Equal(frame.Width, battle.m_CommandFeverMAXGaugeRect.Width, 3);
    }

    [Fact]
    public void The_stage_effects_have_a_camera_of_their_own_under_the_blur_that_alone_draws_them()
    {
        Deal((0, Melody), (1, Rhythm), (2, Harmony), (0, Rhythm), (1, Melody));
        Order(0);
        // The one card ordered is member 0's, so the particle object is taken from that member's
        // entry.
        var field = battle.m_SelectStyleEffects[0].m_ParticleObj;
        Assert.Same(battle.m_Effect3DCamera, Camera.Of(field));
        // InRange includes its bounds, so a depth equal to that of either neighbour would pass
        // too.
        Assert.InRange(battle.m_Effect3DCamera.Depth, battle.m_3DCamera.Depth, battle.m_FrontCamera.Depth);

        // Switched off, as the result does over the stage, it leaves them to no other stage camera.
        battle.m_Effect3DCamera.Enabled = false;
        Assert.Same(Camera.Overlay, Camera.Of(field));
    }

    [Fact]
    public void A_short_decks_helper_is_marked_as_the_guest_though_it_stands_before_the_sixth_place()
    {
        // The tutorial's first lives field fewer than five members of the player's own beside the helper.
        var helper = new Battle.CommandSkillSet(3, Melody, 3, 1, 1, m_IsSupportUser: true);
        // The helper has member number 3 and the other 2, both below the sixth place. A marker
        // chosen by position would therefore miss the helper; m_IsSupportUser has to decide it, on
        // the hand card and on the next-style display alike.
        var member = new Battle.CommandSkillSet(2, Rhythm, 3, 1, 1, m_IsSupportUser: false);
        battle.m_SkillCardList[0].SetOrderSkill(helper, 0);
        battle.m_SkillCardList[1].SetOrderSkill(member, 1);
        battle.m_NextStyles[0].SetOrderSkill(helper);
        battle.m_NextStyles[1].SetOrderSkill(member);
        Assert.Equal(
            [true, false, true, false],
            new[]
            {
                battle.m_SkillCardList[0].m_GuestObj,
                battle.m_SkillCardList[1].m_GuestObj,
                battle.m_NextStyles[0].m_GuestObj,
                battle.m_NextStyles[1].m_GuestObj,
            }.Select(marker => marker.ActiveSelf)
        );
    }

    [Fact]
    public void The_makers_effect_list_keeps_ten_rows_and_fills_them_again_as_it_scrolls()
    {
        // Debug mode is set before InitDebug builds the menu, and the step after SetActive gives
        // the list a frame to lay out its rows.
        App.Host.DebugMode = true;
        battle.InitDebug();
        var list = battle.m_DebugObj.Get("EffectTest");
        list.SetActive(true);
        Step();
        // Nine effects, one finale cut-in for each of the three members and four link skills.
        Assert.Equal(10, list.Get("ListWindow/Scroll/Content").Children.Count);
        Tap("スタイルボーナス：ソロ");
        Assert.Equal(Battle.Phase1Exec.DEBUG_SOLO, battle.m_Phase1Exec);

        // The list has 9 + 3 + 4 = 16 entries, so index 15 is the last one, the fourth link skill.
        // It has to appear in one of the ten existing rows.
        battle.m_DebugEffectList.SetPosition(15);
        Tap("リンクスキル4");
        Assert.Equal((4, Battle.Phase1Exec.DEBUG_LINK_SKILL), (battle.m_DebugLinkSkillNum, battle.m_Phase1Exec));
        // The solo label was tapped above, so its absence shows that its row now carries another
        // entry.
        Assert.False(IsShown("スタイルボーナス：ソロ"));
    }

    [Fact]
    public void The_makers_effect_list_labels_each_rows_button_and_closes_by_its_own_back_button()
    {
        App.Host.DebugMode = true;
        battle.InitDebug();
        var list = battle.m_DebugObj.Get("EffectTest");
        list.SetActive(true);
        Step();
        // The first row must carry the first effect, the melody bonus, with its label inside the
        // button that takes the tap.
        var row = list.Get("ListWindow/Scroll/Content").Children[0];
        Assert.Equal("スタイルボーナス：メロディー", row.Get<Text>("Button/Text").Value);
        Assert.NotNull(row.Get<QRWCommonButton>("Button"));

        // The button hangs directly under the list, so the tap on its label closes this list and
        // not a panel around it.
        Assert.Same(list, list.Get("BackButton").Parent);
        Tap("もどる");
        Assert.False(list.ActiveSelf);
    }

    [Fact]
    public void Without_a_trust_rise_the_member_ordered_most_often_is_the_mvp()
    {
        // Member 0 holds two cards that are not ordered. They must not count, which is why the
        // expected counts are 0, 2 and 1 and not 2, 2 and 1.
        Deal((1, Melody), (2, Rhythm), (1, Harmony), (0, Harmony), (0, Melody));
        Order(0, 1, 2);
        // The play-out goes on into the members' skills, which need a stage; the counting comes before them.
        battle.StartRoutine(battle.PlayOut());
        Step(App.StepsPerSecond * 3);

        Assert.Equal([0, 2, 1], battle.m_CharaObj.Select(chara => chara.m_StyleCount));
        // The empty argument means no member's trust rose, so the choice falls to the highest
        // order count, member 1's.
        Assert.Same(battle.m_CharaObj[1].m_HaveCard, battle.ChooseMvp([]));
    }

    /// <summary>
    /// Fills the hand from place 0 on, one card for each pair of member number and style. Places
    /// beyond the pairs given are left as they were.
    /// </summary>
    void Deal(params (int Chara, int Style)[] cards)
    {
        foreach (var (index, card) in cards.Index())
            battle.m_SkillCardList[index].SetOrderSkill(new(card.Chara, card.Style, 3, 1, 1, false), index);
    }

    /// <summary>
    /// Orders cards by their place in the hand, one after another, and refreshes the order slots
    /// after each. A refused card fails the test here, so at most three can be passed.
    /// </summary>
    void Order(params int[] cards)
    {
        foreach (int card in cards)
        {
            Assert.True(battle.SelectCommandOrderSkill(card, se: false));
            battle.SetSelectCommandPosition();
        }
    }
}
