namespace KelvApp;

/// <summary>What a concert brought: the MVP with a line, the ranks, the money, the audience and the crowns.</summary>
public sealed partial class ConcertResult : StageResult
{
    public enum Mode
    {
        WIN = 0,
        LOSE = 1,
    }

    public enum Result
    {
        NEXT = 0,
        RETRY = 1,
        TICKET_RETRY = 2,
        CARD = 3,
    }

    const int Missions = 3;

    int m_QuestID;
    MMainQuestArea.One? m_MainQuestArea;
    MMainQuest.One? m_MainQuest;
    ConcertScore m_Score = new();
    QuestReward m_Reward = new();
    HaveCard? m_MvpCard;
    MSystemVoice.One? m_Voice;
    int m_PrevMission;
    int m_ClearMission;
    Mode m_Mode = Mode.WIN;
    bool m_ResultSkip;
    bool m_IsNext;

    public Result m_Result { get; set; } = Result.NEXT;

    bool IsHighScore => m_MainQuest?.type == QuestType.HighScore;

    public void SetInit(int questId, ConcertScore score, QuestReward reward, HaveCard? mvp)
    {
        m_QuestID = questId;
        m_MainQuestArea = m_MasterData.mMainQuestArea.Get(questId);
        m_MainQuest = m_MasterData.mMainQuest.Get(m_MainQuestArea?.stage_id ?? 0);
        (m_Score, m_Reward, m_MvpCard) = (score, reward, mvp);
        (m_PrevMission, m_ClearMission) = (reward.m_PrevMission, reward.m_ClearMission);
        m_Voice = m_MasterData.mSystemVoice.MvpVoice(mvp?.chara_id ?? 0, score.m_TotalRank);
    }

    /// <summary>Starts the MVP's portrait, which needs the line's face.</summary>
    public void LoadWU() => StartRoutine(LoadPortrait());

    public void SetLoseMode() => m_Mode = Mode.LOSE;

    public override IEnumerator Drive()
    {
        Get("Camera").SetActive(true);
        Init();
        yield return Wait.While(() => m_Reserve.Any());
        yield return Sound.Get().LoadWait();
        yield return Page1Step();
    }

    void Init() => InitTalk(m_MvpCard, m_Voice, () => m_ResultSkip = true);

    IEnumerator LoadPortrait()
    {
        if (m_MvpCard is not { } card)
            yield break;
        string picture = Address.CardMiddle(card.card_id, card.imageNo);
        LoadAddressableTexture(m_SvrAssetMgr, Get<RawImage>("CharaCanvas/Init/Frame/NewStoryChara"), picture);
    }

    IEnumerator Page1Step()
    {
        bool isNewHighScore = false;
        if (IsHighScore && m_MainQuestArea is { } area)
        {
            isNewHighScore = m_UserData.GetHighScore(area.quest_id) < m_Score.m_Score;
            m_UserData.SetHighScoreConcertResult(
                area.quest_id,
                m_Score.m_TotalRank > ScoreRank.C,
                m_PrevMission | m_ClearMission,
                m_Score.m_Score,
                m_Score.m_TotalRank,
                m_Score.m_Total.m_Total,
                m_Score.m_StyleBonus.m_Total
            );
        }
        var page = Get("UICanvas/Page1");
        page.Get("Total/NewRecord").SetActive(false);
        ResetPage1(page);
        var anim = page.Get<Animator>();
        // Pressed while the page still counts, Next brings it to its end and then goes on.
        page.Get<QRWCommonButton>("NextButton").SetOnClick(() => m_ResultSkip = m_IsNext = true);
        anim.Play("In");
        if (m_Voice is { } voice)
            Sound.Get().PlayVoice(voice.address);
        while (!anim.HasFinished && !m_ResultSkip)
            yield return null;
        anim.Play("In", 1);
        yield return UpdateMission(page);
        Sound.Get().PlaySe(RankSe(m_Score.m_TotalRank));
        if (isNewHighScore)
        {
            page.Get("Total/NewRecord").SetActive(true);
            PlaySe(Sound.Se.PRACTICE_2);
        }

        if (m_Reward.m_EventPoint.Count > 0 || m_Reward.m_EventReward.Count > 0 || IsHighScore)
            NotBuilt.Skip("EventRewardDialog");
        if (ConstData.ServerVersion > ConstData.Version_1_07_00 - 1 && m_Reward.m_EvtPtUpBoss >= 1)
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, m_MasterData.mUtility.event_concert_reviewer_cooltime)
            );

        yield return Wait.Until(() => m_IsNext || Util.IsPressEscape());
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return anim.PlayToEnd("Out");
    }

    void ResetPage1(Node page)
    {
        var score = page.Get("Score");
        SetPart(score.Get("Melody"), $"{m_Score.m_Total.m_Total}", m_Score.m_Total.m_Rank);
        if (IsHighScore)
        {
            SetPart(score.Get("Rhythm"), $"{m_Score.m_Score}", m_Score.m_StyleBonus.m_Rank);
            score.Get<Text>("Rhythm/Label/Text").Value = "スコア";
            score.Find("Harmony")?.SetActive(false);
        }
        else
        {
            SetPart(score.Get("Rhythm"), $"{m_Score.m_Music.m_Total}%", m_Score.m_Music.m_Rank);
            SetPart(score.Get("Harmony"), $"{m_Score.m_FanRate.m_Total}%", m_Score.m_FanRate.m_Rank);
        }
        page.Get<Image>("Total/Rank").Sprite = Resources.Load<Sprite>(
            $"ui/quest/rank_{Math.Clamp(m_Score.m_TotalRank, ScoreRank.C, ScoreRank.SSS)}"
        );
        page.Get<Text>("Total/Verdict").Value = m_Mode == Mode.WIN ? "大成功！" : "もう一歩…";
        page.Get<Text>("Counts/Money/Text").Value = $"{m_Reward.m_Money}";
        page.Get<Text>("Counts/Audience/Text").Value = $"{m_Reward.m_Fan}人";

        for (int i = 0; i < Missions; i++)
        {
            var row = page.Get($"Mission/Mission{i + 1}");
            var mission = m_MasterData.mMainQuestMission.Get(m_MainQuestArea?.mission.ElementAtOrDefault(i) ?? 0);
            row.Get<Text>("Text").Value = mission?.Info(m_MainQuestArea, is1Line: true) ?? "";
            row.Get("Get").Get<CanvasGroup>().Alpha = (m_PrevMission >> i & 1) == 1 ? 1 : 0;
        }
    }

    static void SetPart(Node part, string value, int rank)
    {
        part.Get<Text>("Text/StatusText").Value = value;
        part.Get<Text>("Label/Line/Rank").Value = rank > 0 ? ScoreRank.RankToString(rank) : "-";
    }

    /// <summary>Stamps the crowns that this play won first, one after another.</summary>
    IEnumerator UpdateMission(Node page)
    {
        for (int i = 0; i < Missions; i++)
        {
            if ((m_ClearMission >> i & 1) == 0)
                continue;
            var stamp = page.Get($"Mission/Mission{i + 1}/Get");
            PlaySe(Sound.Se.LOGIN_STAMP);
            yield return stamp.Get<Animator>().PlayToEnd("Stamp");
        }
    }

    static string RankSe(int rank) =>
        rank switch
        {
            >= ScoreRank.SSS => Sound.Se.RANK_SSS,
            >= ScoreRank.S => Sound.Se.RANK_S,
            _ => Sound.Se.RANK_B,
        };
}
