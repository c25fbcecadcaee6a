/*
 * Checks at which tutorial steps game features are sealed. The gates are static properties of
 * Tutorial that answer from the player's step, and the one for free practice from a release date,
 * the clock and the server version, so the tests set this shared state and read the gate again.
 */
namespace KelvApp.Tests;

public class TutorialGateTests : GameTest
{
    [Theory]
    [InlineData(nameof(Tutorial.SealMF), 505)]
    [InlineData(nameof(Tutorial.SealBattleAttract), 613)]
    [InlineData(nameof(Tutorial.SealTransitionCard), 905)]
    [InlineData(nameof(Tutorial.PracticeCard), 930)]
    [InlineData(nameof(Tutorial.SealTransitionGacha), 1000)]
    [InlineData(nameof(Tutorial.SealBattleSkill), 1020)]
    [InlineData(nameof(Tutorial.SealTransition), 1030)]
    [InlineData(nameof(Tutorial.SealLoginBonus), 1030)]
    [InlineData(nameof(Tutorial.SealSkillRoad), 1620)]
    [InlineData(nameof(Tutorial.SealLocalQuest), 1640)]
    public void AGateOpensAtItsStepAndStaysOpen(string gate, int firstOpenStep)
    {
        foreach (var step in Enum.GetValues<Tutorial.Step>())
        {
            Player.m_TutorialStep = step;
            Assert.Equal((int)step < firstOpenStep, typeof(Tutorial).GetProperty(gate)!.GetValue(null));
        }
    }

    /// <summary>
    /// Open at 1600, it is sealed again at 1610 and 1640 and open at 1650, so a single threshold
    /// cannot describe it.
    /// </summary>
    [Theory]
    [InlineData(1020, true)]
    [InlineData(1600, false)]
    [InlineData(1610, true)]
    [InlineData(1640, true)]
    [InlineData(1650, false)]
    public void TheCardDetailClosesAgainForTheSkillRoadLesson(int step, bool isSealed)
    {
        Player.m_TutorialStep = (Tutorial.Step)step;
        Assert.Equal(isSealed, Tutorial.SealCardDetail);
    }

    [Fact]
    public void FreePracticeNeedsBothTheVersionAndTheReleaseDate()
    {
        Assert.True(Tutorial.SealFreePractice);
        // The release lies one second ahead; reaching it exactly opens the gate, and version 12499
        // seals it again despite the date.
        Master.mImplementation = MImplementation.Create(Csv("id,date", "230224,2026/04/15 12:00:01"));
        Assert.True(Tutorial.SealFreePractice);
        SetNow("2026-04-15 12:00:01");
        Assert.False(Tutorial.SealFreePractice);
        ConstData.ServerVersion = 12499;
        Assert.True(Tutorial.SealFreePractice);
    }
}
