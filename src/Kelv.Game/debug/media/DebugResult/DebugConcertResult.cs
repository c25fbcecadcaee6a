namespace KelvApp;

/// <summary>Drives the concert result screen on a made-up score of the first stage's concert.</summary>
public sealed class DebugConcertResult()
    : DebugResultTester<DebugConcertResult.MainExec>(MainExec.CLOSE, MainExec.APPER, MainExec.LOAD)
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        APPER,
        LOAD,
        RANK_MINUS,
        RANK_PLUS,
    }

    protected override void ShowFirstName() => SetChara(m_CharaIndex);

    [ScreenTemplate]
    static Node Template() => PanelTemplate("コンサートリザルト確認");

    protected override IEnumerator ResultTestStep()
    {
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        var result = CreateSubScene<ConcertResult>();
        var (questId, score, reward) = MadeUpResult(m_TotalRank);
        if (MvpCard() is { } mvp)
        {
            result.SetInit(questId, score, reward, mvp);
            yield return result.Drive();
        }
        else
        {
            Util.Tr("NoCardData");
            yield return DialogStep(NoCard);
        }
        ReleaseSubScene(result);
        DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
    }

    /// <summary>
    /// A concert that went as well as it can: top marks, 9,999 coins, 999 fans and all three crowns won at once, on the
    /// first stage's last area, whose music it chooses.
    /// </summary>
    internal static (int QuestId, ConcertScore Score, QuestReward Reward) MadeUpResult(int totalRank)
    {
        var score = new ConcertScore { m_TotalRank = totalRank };
        (score.m_Total.m_Rank, score.m_Total.m_Total) = (ScoreRank.S, 99999);
        (score.m_FanRate.m_Rank, score.m_FanRate.m_Total) = (ScoreRank.S, 100);
        (score.m_Music.m_Rank, score.m_Music.m_Total) = (ScoreRank.S, 100);
        var reward = new QuestReward
        {
            m_PrevMission = 0,
            m_ClearMission = 7,
            m_Money = 9999,
            m_Fan = 999,
        };
        var area = MasterData.Get().mMainQuestArea.GetStageAreaList(1, false).LastOrDefault();
        // Without any area of the first stage the result plays quest 0 with no music of its own.
        TemporaryData.Get().m_SelectQuestBgm = area?.bgm ?? 0;
        return (area?.quest_id ?? 0, score, reward);
    }
}
