/*
 * Runs a live's result as far as its performance report and reads the fan and finale gauges there.
 * Each case puts both totals into one score, hands it over with the best player, starts the
 * routine and steps until the report's figure has text.
 */
namespace KelvApp.Tests;

/// <summary>The performance report of a live on the first stage, for the veteran of the sample game.</summary>
public sealed class BattleResultReportTests : SampleServerTest
{
    const string Report = "FrontCanvas/success_report/window_029";

    public BattleResultReportTests() => LogInVeteran();

    [Theory]
    [InlineData(99, 199, 0, 0)]
    [InlineData(100, 199, 1, 0)]
    [InlineData(99, 200, 0, 1)]
    public void EachGaugeTurnsToItsFullBarOnlyOnceItsShareIsComplete(int fanRate, int finale, int fanBar, int finaleBar)
    {
        var area = Master.mMainQuestArea.dict.Values.First(area =>
            area.area_type != AreaType.CONCERT && Master.mMainQuest.Get(area.stage_id)?.type != QuestType.HighScore
        );
        var score = new QuestScore { m_TotalRank = ScoreRank.A };
        (score.m_FanRate.m_Total, score.m_FinaleGauge.m_Total) = (fanRate, finale);
        var result = CurrentScene.CreateSubScene<BattleResult>();
        result.SetInit(area.quest_id, score, new QuestReward());
        var deck = Player.GetBattleDeck().m_CardSlot.First(member => member.m_SlotID > 0);
        result.SetMVP(Player.GetHaveCard_Slot(deck.m_SlotID));
        result.StartRoutine(result.Drive());
        // The routine reaches the report only after some steps, so the gauges are read once its
        // number is filled.
        StepUntil(() => result.Get<Text>($"{Report}/txt_performance_num").Value != "");

        var fan = result.Get<ImageControl>($"{Report}/Fan_gauge/gauge_013_bar_01");
        var finaleGauge = result.Get<ImageControl>($"{Report}/Finale_gauge/gauge_013_bar_01");
        // Index 1 is the full bar: fans need 100, the finale 200, and one point less leaves 0.
        Assert.Equal((fanBar, finaleBar), (fan.m_Index, finaleGauge.m_Index));
        // A finale of 199 fills 0.995.
        Assert.Equal(finale / 200f, finaleGauge.m_Image.FillAmount, 3);
    }
}
