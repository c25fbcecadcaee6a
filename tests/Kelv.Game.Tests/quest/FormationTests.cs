/*
 * Checks the numbers and the deck editing behind a formation: power-up chains, deck bonuses, skip
 * missions, attribute switches, deck backup and the tutorial's decks. The calculations are static
 * calls on values and small tables built in the test. The editor tests first put cards, decks,
 * step and quest into the shared Player, then call a new FormationEdit and read Player back, so
 * that state has to stand before the call.
 */
using static KelvApp.FormationPower;

namespace KelvApp.Tests;

public class FormationTests : CardTest
{
    static PowerupOne Rates(float melody, float rhythm, float harmony) =>
        new()
        {
            card_melody_rate = melody,
            card_rhythm_rate = rhythm,
            card_harmony_rate = harmony,
        };

    // The campaign comes first, so the attribute's factor multiplies its rise too; assist and practice are only added.
    [Theory]
    [InlineData(1000, 10, 20f, 0, 1320)]
    [InlineData(999, 10, null, 0, 1098)]
    [InlineData(1000, 0, 20f, 0, 1200)]
    [InlineData(1000, 10, 20f, 57, 1377)]
    [InlineData(333, 12.5f, 7.5f, 0, 402)]
    public void ThePowerUpChainKeepsItsOrderAndFloorsEachStep(
        int melody,
        float rate,
        float? buff,
        int addedLater,
        int expected
    )
    {
        // Rhythm and harmony stay 0, so melody alone carries the case.
        var basis = new Values(melody, 0, 0);
        var added = new Values(addedLater, 0, 0);
        // The rate is applied before the buff: 333 rises by 12.5% to 374, then by 7.5% to 402. The
        // other way round it would be 357, then 401.
        var values = Chain(basis, Rates(rate, rate, rate), buff, added, default);
        Assert.Equal(expected, values.Melody);
        // Taking the basis away leaves the rise alone, as in 1320 - 1000 = 320.
        Assert.Equal(expected - melody, (values - basis).Melody);
    }

    /// <summary>
    /// One live figure stands for all three rates, so unequal rates give 0 there, while the concert
    /// figure is still their minimum. Both drop the fraction: 12.5 becomes 12.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 5, 0, 5)]
    [InlineData(10, 10, 10, 10, 10)]
    [InlineData(12.5f, 12.5f, 12.5f, 12, 12)]
    [InlineData(0, 0, 0, 0, 0)]
    public void LiveSlotsShowOnlyAnEvenPowerUp_ConcertIconsTheSmallest(
        float melody,
        float rhythm,
        float harmony,
        int live,
        int concert
    )
    {
        var rates = Rates(melody, rhythm, harmony);
        Assert.Equal((live, concert), (LiveStatusUp(rates), ConcertStatusUp(rates)));
    }

    [Fact]
    public void TheDeckBonusFloorsEachValueOnItsOwn_AndCountsEveryStyleOfACard()
    {
        // 20% of 999, 4 and 5 is 199.8, 0.8 and 1, floored to 199, 0 and 1. Flooring the total of
        // 201.6 instead would give 201, not 200.
        Assert.Equal(199 + 0 + 1, DeckBonus.AttributeRise(20, 999, 4, 5));
        Master.mCard = MCard.Create(
            Csv("card_id,chara_id,command_skill_1,command_skill_2", "1,1,1,3", "2,1,3,0", "3,2,0,0")
        );
        // Style n is counted at index n - 1, from both skill columns, and a 0 counts for nothing:
        // style 3 appears on cards 1 and 2, hence the 2 at the end.
        Assert.Equal([1, 0, 2], DeckBonus.CountStyles([.. Master.mCard.dict.Values]));
    }

    // Rank S for the skip, the area's skip fans, the fan rate in percent, and members of a character, not copies.
    [Theory]
    [InlineData("1,4", 0b001)]
    [InlineData("1,5", 0b000)]
    [InlineData("2,30", 0b001)]
    [InlineData("2,31", 0b000)]
    [InlineData("3,75", 0b001)]
    [InlineData("3,76", 0b000)]
    [InlineData("102,2", 0b001)]
    [InlineData("102,3", 0b000)]
    [InlineData("4,0", 0b000)]
    public void ASkipJudgesTheFirstMission(string mission, int bits)
    {
        // The case supplies type and value of mission 11. At a fan rate of 0.755 a target of 75 is
        // met and 76 is not; members 1, 2, 1 hold character 1 twice, which meets a target of 2 but
        // not 3.
        var missions = MMainQuestMission.Create(
            Csv("id,mission_type,value,chara_id", $"11,{mission},1", "12,1,6,0", "13,102,1,2")
        );
        var area = MMainQuestArea
            .Create(Csv("quest_id,stage_id,skip_get_fan,mission_1,mission_2,mission_3", "7,1,30,11,12,99"))
            .Get(7)!;
        // The second mission asks for rank SSS, and the third does not exist.
        Assert.Equal(bits | 0b000, FormationEdit.QuestMissionBits(area, missions.Get, 0.755f, [1, 2, 1]) & 0b011);
    }

    /// <summary>
    /// Outside All the switch flips one flag: Attr1 with Attr3 gives 5, and Attr1 pressed again
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(UserData.RecommendType.All, UserData.RecommendType.Attr1, UserData.RecommendType.Attr1)]
    [InlineData(UserData.RecommendType.Attr1, UserData.RecommendType.Attr1, 0)]
    [InlineData(UserData.RecommendType.Attr1, UserData.RecommendType.Attr3, 5)]
    public void AnAttributeSwitchPicksOneFromAllAndTogglesOtherwise(int type, int bit, int expected) =>
        Assert.Equal(expected, FormationEdit.ToggleAttr(type, bit));

    [Fact]
    public void OnlyDecksThatDifferFromTheBackupAreSent_AndTheBackupComesBackWhole()
    {
        OwnAll(1, 2, 3, 4, 5);
        Player.LoadAvatarDB(Parse("""{"avatarList":[1008]}"""));
        Player.GetBattleDeck(0).Fill([1, 2, 3]);
        Player.GetBattleDeck(1).Fill([4]);
        var editor = new FormationEdit();
        editor.BackupDeck();
        Assert.Empty(editor.CheckChangeLiveDeck());

        // Card 5 goes in and card 1 comes back, so deck 0 equals its backup again and must not be
        // sent, although it was edited.
        Player.GetBattleDeck(0).SetCardSlot(0, 5);
        Player.GetBattleDeck(0).SetCardSlot(0, 1);
        // The cards stay the same here; a changed avatar alone has to mark the deck as different.
        Player.GetBattleDeck(1).m_CardSlot[0].m_AvatarID = 1008;
        Player.SetBattleDeckIndex(1);
        Assert.Equal([1], editor.CheckChangeLiveDeck().ConvertAll(deck => deck.m_DeckIndex));
        // The result is the active deck's index plus one, since 0 is kept for "no change", as
        // after the rollback below.
        Assert.Equal(2, editor.ChangedActiveDeckId());

        // Deck 0 now truly differs, so the rollback has to restore its cards as well as the active
        // index.
        Player.GetBattleDeck(0).SetCardSlot(2, 5);
        editor.RollBackDeck();
        Assert.Equal(0, Player.m_BattleDecks.m_ActiveIndex);
        Assert.Equal([1, 2, 3, 0, 0, -1], SlotsOf(Player.GetBattleDeck(0)));
        Assert.Equal(0, editor.ChangedActiveDeckId());
    }

    /// <summary>
    /// Each step is paired with one quest that changes the deck and one that leaves the starting 3,
    /// 4, 5 alone, so neither step nor quest may decide by itself.
    /// </summary>
    [Theory]
    [InlineData(Tutorial.Step.MAP_1_FORMATION, Tutorial.QUEST_1, new[] { 2, 1, 0, 0, 0, -1 })]
    [InlineData(Tutorial.Step.MAP_1_FORMATION, Tutorial.QUEST_2, new[] { 3, 4, 5, 0, 0, -1 })]
    [InlineData(Tutorial.Step.MAP_4_FORMATION, Tutorial.QUEST_4, new[] { 3, 4, 0, 0, 0, -1 })]
    [InlineData(Tutorial.Step.MAP_4_FORMATION, Tutorial.QUEST_5, new[] { 3, 4, 5, 0, 0, -1 })]
    public void TheFirstTutorialQuestsComeWithTheirMembers(Tutorial.Step step, int quest, int[] slots)
    {
        OwnAll(1, 2, 3, 4, 5);
        Player.GetBattleDeck().Fill([3, 4, 5]);
        (Player.m_TutorialStep, Player.m_SelectQuest) = (step, quest);
        new FormationEdit().Tutorial_SetDeck();
        Assert.Equal(slots, SlotsOf(Player.GetBattleDeck()));
    }

    [Theory]
    [InlineData(Tutorial.Step.MAP_4_FORMATION, Tutorial.QUEST_4, true, Tutorial.Step.MAP_4_FORMATION)]
    [InlineData(Tutorial.Step.MAP_4_FORMATION, Tutorial.QUEST_5, false, Tutorial.Step.MAP_4_FORMATION)]
    [InlineData(Tutorial.Step.MAP_101_FORMATION + 2, Tutorial.QUEST_101, true, Tutorial.Step.MAP_101_FORMATION)]
    [InlineData(Tutorial.Step.MAP_101_FORMATION + 2, Tutorial.QUEST_1, false, Tutorial.Step.MAP_101_FORMATION + 2)]
    public void TheGuidanceDependsOnTheStepAndTheQuest(Tutorial.Step step, int quest, bool guides, Tutorial.Step after)
    {
        (Player.m_TutorialStep, Player.m_SelectQuest) = (step, quest);
        // The routine is only requested, not run, so a step that moves back from MAP_101_FORMATION
        // + 2 must do so within this call.
        Assert.Equal(guides, new FormationEdit().TutorialRoutine() is not null);
        Assert.Equal(after, Player.m_TutorialStep);
    }
}
