/*
 * Checks how one owned card gets its values, levels, blooms and trust, and how lists of cards are
 * filtered and sorted. Cards are made with Own from the tables of CardTest, and changes are often
 * read twice: on the HaveCard and on the player's status for that card or character, which must
 * agree. Preview methods are checked to leave the card as it was.
 */
namespace KelvApp.Tests;

public class HaveCardTests : CardTest
{
    /// <summary>
    /// The first assertion asks a level 1 card for the given level and blooms, the second builds a
    /// card that has them. The table has no row for three blooms, so the plain 225 stays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 225)]
    [InlineData(1, 1, 233)] // 1.04 × 225 falls just short of 234 in single precision.
    [InlineData(4, 2, 288)] // 1.1 × (225 + 31) + 7
    [InlineData(1, 3, 225)]
    public void MelodyFollowsLevelAndBlooms_AndThePreviewAgrees(int level, int blooms, int melody)
    {
        Assert.Equal(melody, Own(1).GetMelodyCalc(level, blooms));
        Assert.Equal(melody, Own(1, $"'lv':{level},'lmov':{blooms}").Melody);
    }

    /// <summary>
    /// Base 100 with a buff of 50% is 150, and the card's own skill adds 10% of that: 165. Worn
    /// skill 11 adds another 15. A flat 5 is not buffed, hence 170. In the third row only the
    /// second worn skill shows, skill 13 does nothing for a card on its own, and rental skill 21
    /// works in event 9 alone.
    /// </summary>
    [Theory]
    [InlineData("'eskid1':0", 0, 165)]
    [InlineData("'eskid1':11", 0, 180)]
    [InlineData("'eskid1':11,'eskid2':12", 0, 170)]
    [InlineData("'eskid1':13", 0, 165)]
    [InlineData("'eskid1':21", 9, 170)]
    [InlineData("'eskid1':21", 8, 165)]
    [InlineData("'eskid1':22", 9, 165)]
    public void OwnAndWornSkillsActOnTheBaseAndTheExtraStatus(string worn, int eventId, int melody) =>
        Assert.Equal(melody, Own(2, worn).GetMelody(1, 50, eventId));

    [Fact]
    public void OpenedPanelsRaiseValuesSkillsAndLimits()
    {
        Master.mSkillRoad.Load(
            2,
            Csv(
                "panel_id,sheet_id,param1_plus,level_limit_plus,nexus_limit_plus,lvup_passive_skill",
                "1,1,20,2,1,1",
                "2,2,500,0,0,0",
                "3,3,0,0,0,0"
            )
        );
        var card = Own(2, "'pnids':[1]");

        // Panel 1 adds 20 melody and one level of the own skill, whose rate grows from 10% to 15%:
        // 120 × 1.15 = 138.
        Assert.Equal((120, 138), (card.MelodyBase, card.Melody));
        // The panel lifts the level limit from 3 to 5 and the trust limit from 3 to 4. Trust up to
        // level 4 costs 0 + 100 + 200 + 300 = 600.
        Assert.Equal((5, 4, 600), (card.MaxLevel(), card.MaxTrustLevel(), card.MaxTrust()));
        Assert.Equal((1, 2, 3), (card.m_NowSkillPanelNum, card.m_NextSkillPanelNum, card.m_AllSkillPanelNum));

        // Building another object for the same card id must not lower the limit that the panel
        // raised.
        _ = new HaveCard(2, 0);
        Assert.Equal(4, card.MaxTrustLevel());
    }

    /// <summary>
    /// The card starts with 60 points and level 2 costs 100, so a gain of 39 stops at 99 and 40
    /// reaches the level with 0 left. Reaching maximum level 3 drops the surplus, but a card
    /// already there keeps adding: 60 + 500 = 560.
    /// </summary>
    [Theory]
    [InlineData(1, 39, 1, 99)]
    [InlineData(1, 40, 2, 0)]
    [InlineData(1, 239, 2, 199)]
    [InlineData(1, 999, 3, 0)]
    [InlineData(3, 500, 3, 560)]
    public void ExperienceBuysLevelsUpToTheMaximum(int level, int gain, int levelAfter, int expAfter)
    {
        var card = Own(1, $"'lv':{level},'exp':60");

        Assert.Equal(expAfter, card.ResultAddCardExp(gain, out _, out int previewed));
        Assert.Equal((levelAfter, level, 60), (previewed, card.Level, card.Exp));

        card.AddCardExp(gain, out _, out _);
        Assert.Equal((levelAfter, expAfter, levelAfter), (card.Level, card.Exp, Player.GetCardStatus(1)!.m_CardLv));
    }

    [Fact]
    public void BloomingStopsAtTheCardsLimit()
    {
        var card = Own(1, "'lmov':3");
        // From 3 blooms only one more fits under the limit of 4, so two of the three come back as
        // surplus. At the limit the answer is -1.
        Assert.Equal(2, card.AddLimitOver(3));
        Assert.Equal(-1, card.AddLimitOver());
        Assert.Equal((4, 4), (card.limitOver, Player.GetCardStatus(1)!.m_Blooming));
    }

    [Theory]
    [InlineData(49, 1, 99, 100)]
    [InlineData(200, 2, 150, 200)]
    [InlineData(260, 3, 0, 0)]
    public void TrustPreviewLeavesTheCardAlone(int gain, int level, int points, int next)
    {
        // Starts at 50 points. A gain of 200 makes 250; level 2 costs 100, leaving 150 of the 200
        // for the next. At the top level both numbers are 0.
        var card = Own(1, "'texp':50");
        int actual = card.FakeAddTrustExp(gain, out _, out int after, out int nextExp);
        Assert.Equal((level, points, next), (after, actual, nextExp));
        Assert.Equal((1, 50), (card.TrustLv, card.TrustExp));
    }

    [Fact]
    public void CharacterTrustIsTheSumOverItsCards()
    {
        OwnAll(1, 2, 3);
        Player.GetHave(1)!.UpdateFinishQuest(Parse("""{"lv":2,"exp":5,"tlv":2,"texp":30}"""));

        // The step to trust level 3 costs 200, and 30 are already there, so 170 remain.
        Assert.Equal(170, Player.GetCardStatus(1)!.TrustThisPt());
        // Cards 1 and 2 belong to character 1: levels 2 + 1 and limits 3 + 3. Card 3 is another
        // character's.
        Assert.Equal((3, 6), (Player.charaStatus[1].m_TrustLv, Player.charaStatus[1].GetMaxTrustLv()));
    }

    [Fact]
    public void PracticeBonusIsTruncatedForEachValue()
    {
        Master.mFreePracticeLv = MFreePracticeLv.Create(
            Csv("id,chara_id,lv,status_bonus", "1,1,1,5", "2,1,2,10", "3,1,3,500")
        );
        FreePracticeData.Get().LoadFreePracticeDB(Parse("""{"charaData":[{"id":1,"lv":2}]}"""));
        // Levels 1 and 2 add up to 15, counted in thousandths: 225 gives 3.375 and each 100 gives
        // 1.5. Cutting only the sum would give 6, not 5.
        Assert.Equal(3 + 1 + 1, Own(1).TotalPracticeBonus);
    }

    [Fact]
    public void ListsAreFilteredAndTiesBrokenByRarityThenCharacter()
    {
        OwnAll(1, 2, 3, 4, 5, 6, 7);
        var filter = new CardSortWindow.CardSortFilter { sortState_ = CardSortWindow.CardSortFilter.SortType.MELODY };
        // Ascending melody, with card 7 excluded. Card 2 follows card 4 because its own skill
        // makes it 110. Cards 3 and 5 tie in rarity too, and character 2 has the lower sort_id.
        Assert.Equal([3, 5, 4, 2, 6, 1], HaveCard.GetSortHaveCard(filter, Player.haveCard, [7]));

        filter.SetFlag(CardSortWindow.CardSortFilter.FilterType.PROPERTY, [2, 3]);
        filter.SetFlag(CardSortWindow.CardSortFilter.FilterType.SPECIAL_ATTACK, [3]);
        // Attributes 2 and 3 leave cards 6 and 7; coinUp gives 0 for the first and 1 for the
        // second, so only 7 stays.
        Assert.Equal([7], HaveCard.GetSortHaveCard(filter, Player.haveCard, [], coinUp: id => id % 2));
    }
}
