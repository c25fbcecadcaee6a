namespace KelvApp.Tests;

/// <summary>The festival points of a street live, from its fever, fans and finale and the event member's bond.</summary>
public sealed class LiveHighScoreTests : ScreenTest
{
    [Theory]
    [InlineData("", "")]
    [InlineData("0", "0")]
    [InlineData("10", "20")]
    public void WithoutTheEventsMemberTheBondAndTheRoadAddNothing_WhateverTheirDenominators(string heart, string panel)
    {
        SetUtility(
            "coefficient_live,1",
            "coefficient_live_bonus,2",
            "coefficient_finale,0",
            $"denominator_heart,{heart}",
            $"denominator_panel,{panel}"
        );
        // A battle on no stage belongs to no event, so it has no member of its own.
        var battle = new Battle();
        battle.m_Score.m_Fever.m_Total = 100;

        battle.CalculateScoreInHighScoreEvent();

        // 2 x (1 x (1 x (1 x floor(2 x 100))))
        Assert.Equal(400, battle.m_Score.m_Score);
    }
}
