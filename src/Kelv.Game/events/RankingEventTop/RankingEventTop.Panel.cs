namespace KelvApp;

// The point panel: counts, the next reward and the player's place.
public sealed partial class RankingEventTop
{
    Node m_Panel;
    Text m_TicketNum;
    Text m_HaveNum;
    Text m_TotalNum;
    RawImage m_TicketIcon;
    RawImage m_PointIcon;
    Node m_NextReward;
    RawImage m_NextIcon;
    Text m_NextCount;
    Text m_NextPoint;
    Node? m_RankGroup;
    Text? m_RankText;
    Node? m_TradeBadge;
    Node m_QuestCampaign;
    RawImage m_Logo;
    Text m_Period;

    void BindPanel()
    {
        m_QuestCampaign = Get("UICanvas/Btn_EventQuest/Campaign");
        m_Logo = Get<RawImage>("UICanvas/window_049/logo");
        m_Period = Get<Text>("UICanvas/window_049/txt_EventDay");
    }

    void ChoosePanel()
    {
        bool ranking = m_EventSchedule.exist_ranking;
        bool box = m_EventListOne.type == EventType.BOXGACHA;
        string chosen =
            ranking && box ? "PointTicket_boxgacha"
            : ranking ? "PointTicket"
            : "PointTicket_noRanking";
        foreach (var name in new[] { "PointTicket_boxgacha", "PointTicket", "PointTicket_noRanking" })
            Get($"UICanvas/All/EventTop/{name}").SetActive(name == chosen);
        m_Panel = Get($"UICanvas/All/EventTop/{chosen}");
        m_TicketNum = m_Panel.Get<Text>("ConcertTicket/txt_Num");
        m_TicketIcon = m_Panel.Get<RawImage>("ConcertTicket/icon");
        m_HaveNum = m_Panel.Get<Text>("Point/txt_HaveNum");
        m_TotalNum = m_Panel.Get<Text>("Point/txt_TotalNum");
        m_PointIcon = m_Panel.Get<RawImage>("Point/icon");
        m_Panel.Get<Text>("Point/txt_Have").Value = STR_TABLE.EVENT_TXT_HAVE;
        m_Panel.Get<Text>("Point/txt_Total").Value = STR_TABLE.EVENT_TXT_TOTAL;
        m_NextReward = m_Panel.Get("NextReward");
        m_NextReward.Get<Text>("txt_Title").Value = STR_TABLE.EVENT_NEXT_REWARED;
        m_NextIcon = m_NextReward.Get<RawImage>("icon");
        m_NextCount = m_NextReward.Get<Text>("txt_Count");
        m_NextPoint = m_NextReward.Get<Text>("txt_Point");
        m_RankGroup = m_Panel.Find("PlayerRanking");
        m_RankText = m_RankGroup?.Get<Text>("txt_Rank");
        m_RankGroup?.SetActive(false);
        m_TradeBadge = m_Panel.Find("Btn_PointTrade/Badge");
        m_TradeBadge?.SetActive(false);
    }

    void UpdateItemNum()
    {
        m_TicketNum.Value = string.Format(
            m_MasterData.mUtility.bonus_magnification,
            Util.CommaString(m_UserData.HaveItemNum(m_EventListOne.ticket_id))
        );
        m_HaveNum.Value = Util.CommaString(m_UserData.HaveItemNum(m_EventListOne.happiness_id));
        m_TotalNum.Value = Util.CommaString(m_UserData.TotalItemNum(m_EventListOne.happiness_id));
    }

    /// <summary>The first point reward above the points earned in this run.</summary>
    void UpdateNextReward()
    {
        int earned = m_UserData.TotalItemNum(m_EventListOne.happiness_id);
        var next = m_EventRewardList
            .Where(reward => reward.point > earned)
            .OrderBy(reward => reward.point)
            .FirstOrDefault();
        if (next is null)
        {
            m_NextReward.SetActive(false);
            return;
        }
        m_NextReward.SetActive(true);
        m_NextIcon.Texture = null;
        string Count(long number) => string.Format("×{0}", Util.CammaText(number));
        if (next.dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, m_NextIcon);
            m_NextCount.Value = Count(next.dia);
        }
        else if (next.money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, m_NextIcon);
            m_NextCount.Value = Count(next.money);
        }
        else if (next.item_id >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, m_NextIcon, next.item_id);
            if (next.item_num > 0)
                m_NextCount.Value = Count(next.item_num);
        }
        else if (next.card_id >= 1)
        {
            LoadAddressableCardIcon(m_SvrAssetMgr, m_NextIcon, next.card_id, 1);
            m_NextCount.Value = Count(1);
        }
        else if (next.achievement_id >= 1)
        {
            LoadAddressableAchievementIcon(m_SvrAssetMgr, m_NextIcon, next.achievement_id);
            m_NextCount.Value = Count(1);
        }
        else if (next.selected_reward_id >= 1)
        {
            int choice = m_UserData.GetSelectedEventRewardChoice(m_EventListOne.event_id);
            var option = m_MasterData.mEventSelectedReward?.Get(
                m_EventListOne.event_id,
                next.selected_reward_id,
                choice
            );
            if (option is { card_id: > 0 })
                LoadAddressableCardIcon(m_SvrAssetMgr, m_NextIcon, option.card_id, 1);
            m_NextCount.Value = Count(1);
        }
        m_NextPoint.Value = Util.CommaString(next.point) + m_MasterData.mUtility.ranking_point_unit;
    }

    void UpdateRanking(int rank)
    {
        if (m_RankGroup is null || m_RankText is null)
            return;
        m_RankGroup.SetActive(true);
        m_RankText.Value = rank < 1 ? m_MasterData.mUtility.ranking_sp_blank_num : Util.CommaString(rank);
    }

    IEnumerator UpdateRankingConnect()
    {
        yield return DBConnect.Get().GetEventMyRanking(m_EventSchedule.schedule_id);
        // A failed refresh keeps the place that is shown.
        if (DBConnect.Get().IsCompleted)
            UpdateRanking(DBConnect.Get().m_ResponseJson.getInt("plc"));
    }

    void UpdateTradeNewBadge() => m_TradeBadge?.SetActive(false);

    IEnumerator LoadSelectedEventRewardChoice()
    {
        if (
            Tutorial.SealDualRevivalEvent
            || m_MasterData.mEventPointReward?.GetSelectableRewardId(m_EventListOne.event_id) is not > 0
            || m_UserData.GetSelectedEventRewardChoice(m_EventListOne.event_id) >= 0
        )
            yield break;
        yield return Root.Get().Connecting(DBConnect.Get().GetEventRewardChoice(m_EventListOne.event_id));
        if (!DBConnect.Get().IsCompleted)
            yield return ConnectErrorDialogStep(DBConnect.Get());
        m_UserData.LoadSelectedEventRewardChoice(m_EventListOne.event_id, DBConnect.Get().m_ResponseJson);
        UpdateNextReward();
    }
}
