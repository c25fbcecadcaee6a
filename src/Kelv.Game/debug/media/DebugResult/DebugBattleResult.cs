namespace KelvApp;

/// <summary>Drives the live-battle result screen on a made-up score, with the deck's members and six drops.</summary>
public sealed class DebugBattleResult()
    : DebugResultTester<DebugBattleResult.MainExec>(MainExec.CLOSE, MainExec.APPER, MainExec.LOAD)
{
    /// <summary>The requests of the card editors' panel, of which this one makes close, show and load.</summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        SORT_PLUS,
        SORT_MINUS,
        NUMBER_PLUS,
        NUMBER_MINUS,
        NUMBER_PLUS10,
        NUMBER_MINUS10,
        APPER,
        LOAD,
        RANK_MINUS,
        RANK_PLUS,
    }

    public static class SortType
    {
        public const int CARD_ID = 0;
        public const int RARITY = 1;
        public const int MAX = 2;
    }

    const int Damage = 9999;

    int m_SortType = SortType.CARD_ID;
    List<int> m_CardList = [];
    int m_CardListMax = 1;
    int m_CardIndex;

    [ScreenTemplate]
    static Node Template() => PanelTemplate("リザルト確認");

    /// <summary>The name at entry is that of the first card's character, though the selection is the first character.</summary>
    protected override void ShowFirstName()
    {
        CraeteCardList();
        UpdateCard();
    }

    /// <summary>Every card image in ascending card id; the list only gives the name shown at entry.</summary>
    void CraeteCardList()
    {
        m_CardList = DebugCardEditor.CreateCardList(
            m_MasterData.mCard.dict.Values,
            (DebugCardEditor.SortType)m_SortType
        );
        m_CardListMax = m_CardList.Count;
        m_CardIndex = 0;
    }

    void UpdateCard()
    {
        var card = m_CardList.Count > m_CardIndex ? m_MasterData.mCard.dict.Find(m_CardList[m_CardIndex] / 10) : null;
        m_NameText.Value = card is null ? "" : m_MasterData.mChara.GetAll().Find(card.chara_id)?.name ?? "";
    }

    protected override IEnumerator ResultTestStep()
    {
        DebugFlag.On(DebugFlag.Type.RESULT_CHECK);
        var result = CreateSubScene<BattleResult>();
        var (questId, score, reward) = MadeUpResult(m_TotalRank);
        result.SetInit(questId, score, reward);

        var step = m_UserData.m_TutorialStep;
        m_UserData.SetTutorial(Tutorial.Step.BATTLE_1_1);
        m_Temporary.ResetSupportUser();
        bool offered = false;
        yield return m_Temporary.SetQuestSupporters(Tutorial.QUEST_1, () => offered = true);
        if (offered && m_Temporary.m_SupportUserDict.Keys.LastOrDefault() is { } last)
            m_Temporary.ChoiceSupportUser(last);
        Util.Tr($"SupportCard_cardID:{m_Temporary.m_SelectSupportUser?.m_CardID ?? -1}");

        if (MvpCard() is { } mvp)
        {
            result.SetMVP(mvp);
            yield return result.Drive();
        }
        else
        {
            Util.Tr("NoCardData");
            yield return DialogStep(NoCard);
        }
        ReleaseSubScene(result);
        m_UserData.SetTutorial(step);
        DebugFlag.Off(DebugFlag.Type.RESULT_CHECK);
    }

    /// <summary>
    /// A live that went as well as it can: top fever, fans and finale, 9,999 of each style a turn for every deck
    /// member, six of the first item, 9,999 coins and all three crowns won at once, on the first stage's first area,
    /// whose music it chooses.
    /// </summary>
    internal static (int QuestId, QuestScore Score, QuestReward Reward) MadeUpResult(int totalRank)
    {
        var user = UserData.Get();
        var score = new QuestScore { m_TotalRank = totalRank };
        (score.m_Fever.m_Rank, score.m_Fever.m_Total) = (ScoreRank.S, 99999);
        (score.m_FanRate.m_Rank, score.m_FanRate.m_Total) = (ScoreRank.S, 100);
        (score.m_FinaleGauge.m_Rank, score.m_FinaleGauge.m_Total) = (ScoreRank.S, 200);
        foreach (var member in user.GetBattleDeck().m_CardSlot)
        {
            if (member.m_SlotID < 0)
                continue;
            var history = new DamageHistory(user.GetHaveCard_Slot(member.m_SlotID)!);
            for (int turn = 1; turn <= 3; turn++)
                history.Add(turn, Damage, Damage, Damage);
            score.m_DamageHistory[member.m_SlotID] = history;
        }
        var reward = new QuestReward
        {
            m_Money = 9999,
            m_PrevMission = 0,
            m_ClearMission = 7,
        };
        // Tables without any item give a result without drops rather than no result.
        if (MasterData.Get().mItem.dict.Values.FirstOrDefault() is { } item)
            for (int drop = 0; drop < 6; drop++)
                reward.m_Drop.Add(QuestRewardItem.CreateItem(item.item_id, 1));
        var area = MasterData.Get().mMainQuestArea.GetStageArea(1, 1, false);
        // Without the first stage's first area the result plays quest 0 with no music of its own.
        TemporaryData.Get().m_SelectQuestBgm = area?.bgm ?? 0;
        return (area?.quest_id ?? 0, score, reward);
    }
}
