/*
 * Checks the values of an assist card alone and its effect on a concert deck's total. The
 * constructor adds the assist tables to those of CardTest; one card, id 5, is used throughout, and
 * its blooms, panels and skills come from the rows of type 3. Assist skills share the skill
 * factors of ordinary cards, so factor 1 is 10% melody and factor 2 a flat 5.
 */
namespace KelvApp.Tests;

public sealed class HaveAssistCardTests : CardTest
{
    const int Violinist = 1;
    const int Trumpeter = 2;

    public HaveAssistCardTests()
    {
        SetUtility("instruments_type_bonus,10", "assist_card_blooming_max,2");
        Master.mStoryCharaData = MStoryCharaData.Create(
            Csv("id,chara_id,instrument", $"{Violinist},{Violinist},0", $"{Trumpeter},{Trumpeter},1")
        );
        Master.SetCharaProfile();
        Master.mInstruments = MInstruments.Create(Csv("id,type", "1,1", "2,2"));
        Master.mAssistCard = MAssistCard.Create(
            Csv("assist_card_id,rarity,instruments_type,melody,melody_grow,rhythm", "5,3,1,200,8,10")
        );
        Master.mAssistCardLimitOverParam = MCardLimitOverParam.Create(
            Csv("type,limitover,max_lv,param1_add_rate,param1_add", "3,0,2,0,0", "3,2,9,50,1")
        );
        Master.mAssistSkillRoad = MAssistSkillRoad.Create(
            Csv("type,panel_id,param1_plus,add_assist_skill,lvup_assist_skill1", "3,1,20,0,1", "3,2,0,1,0")
        );
        Master.mAssistSkill = MAssistSkill.Create(
            Csv("id,assist_card_id,order,skill_factor,target", "1,5,1,1,0", "2,5,2,2,1")
        );
        Master.mAssistSkillFactor = Master.mSkillFactor;
    }

    [Fact]
    public void BloomsAndPanelsRaiseTheValues_AndTheRightInstrumentAddsItsBonus()
    {
        var card = new HaveAssistCard(Parse("""{"slid":1,"cdid":5,"lv":2,"lmov":2,"pnids":[1]}"""));

        // Level 2 gives 200 + 8 = 208, two blooms make it 208 × 1.5 + 1 = 313, and opened panel 1
        // adds 20.
        Assert.Equal(312 + 1 + 20, card.Melody);
        // The matching instrument adds 10%: 333 × 1.1 = 366.3, cut to 366.
        Assert.Equal(
            (366, 333),
            (card.GetMelodyWithBonusCheck(2, Violinist), card.GetMelodyWithBonusCheck(2, Trumpeter))
        );
        // The bloom preview leaves the panel's 20 out, while GetMelodyCalc includes it: 208
        // against 228.
        card.GetLimitoverParam(0, out int preview, out _, out _);
        Assert.Equal((208, 228), (preview, card.GetMelodyCalc(2, 0)));
        // The card already has the two blooms that assist_card_blooming_max allows, so another is
        // refused with -1.
        Assert.Equal((9, -1), (card.MaxLevel(), card.AddLimitOver()));
    }

    [Fact]
    public void InAConcertItAddsItsValuesAndOnlyItsUnlockedSkills()
    {
        OwnAll(1, 3);
        Player.GetAssistCard(slot: 1, cardId: 5);
        var (deck, assist) = (Player.GetConcertDeck(), Player.GetHaveAssistCardFromSlotId(1)!);
        deck.Fill([3, 1], memberCount: 2);
        deck.SetAssistCardSlot(1, 1);
        // Placing the same assist card again moves it: position 1 is emptied.
        deck.SetAssistCardSlot(0, 1);
        int Total() => deck.GetTotal(QuestType.Main, attr: 0, attrBuff: 0, memberCount: 2, eventId: 0);
        Assert.Equal([1, 0], deck.m_AssistCardSlot.Take(2));
        // Card 3 in the first position has 300 plus 10 from the first assist skill, card 1 has
        // 425, and the assist card itself adds 200 + 10.
        Assert.Equal(310 + 425 + 210, Total());

        // Panel 2 unlocks the second skill, a flat 5 for both members. UpdateSkillRoadStatus
        // follows, as the unlock flags are read right after it.
        assist.AddUnLockSkillRoad(2);
        assist.UpdateSkillRoadStatus();
        Assert.Equal((true, false), (assist.m_bUnlockSkill2, assist.m_bUnlockSkill3));
        Assert.Equal(315 + 430 + 210, Total());
    }
}
