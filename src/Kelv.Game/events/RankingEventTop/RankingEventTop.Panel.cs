/*
 * Fills the panel with ticket and point counts, the next point reward and the player's rank, and
 * fetches the rank and the chosen reward card from the server. ChoosePanel picks one of three
 * layouts and binds the fields to it, so it must run before the update methods. UpdateNextReward
 * finds the reward and hands it to ShowNextReward, which turns its kind into an icon and a count.
 * The layouts may lack the rank and trade nodes, so those are reached through null checks.
 */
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
    /// <summary>
    /// UpdateNextReward hides both the item place and the card place, and ShowNextReward brings
    /// back the one that fits the reward.
    /// </summary>
    Node m_NextItemBase;
    RawImage m_NextIcon;
    Node m_NextCard;
    RawImage m_NextCardIcon;
    ImageControl m_NextCardFrame;
    Text m_NextCount;
    Text m_NextPoint;
    /// <summary>
    /// Nullable because Find looks these up: a layout without the node leaves the field null and
    /// its updates do nothing.
    /// </summary>
    Node? m_RankGroup;
    Text? m_RankText;
    Node? m_SeasonRankGroup;
    Text? m_SeasonRankText;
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
        // Without a ranking the event gets PointTicket_noRanking even when it is a box gacha.
        string chosen =
            ranking && box ? "PointTicket_boxgacha"
            : ranking ? "PointTicket"
            : "PointTicket_noRanking";
        // The three layouts are visited together so that exactly one stays active.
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
        m_NextItemBase = m_NextReward.Get("Item");
        m_NextIcon = m_NextItemBase.Get<RawImage>("icon");
        m_NextCard = m_NextReward.Get("Card");
        m_NextCardIcon = m_NextCard.Get<RawImage>("icon_Card");
        m_NextCardFrame = m_NextCard.Get<ImageControl>("Frame");
        m_NextCount = m_NextReward.Get<Text>("txt_Count");
        m_NextPoint = m_NextReward.Get<Text>("txt_Point");
        // Both rank groups stay hidden until UpdateRanking knows which of them applies.
        m_RankGroup = m_Panel.Find("PlayerRanking");
        m_RankText = m_RankGroup?.Get<Text>("txt_Rank");
        m_RankGroup?.SetActive(false);
        m_SeasonRankGroup = m_Panel.Find("PlayerRanking_season");
        m_SeasonRankText = m_SeasonRankGroup?.Get<Text>("txt_Rank");
        m_SeasonRankGroup?.Get<Text>("txt_Period").Value = m_MasterData.mUtility.ranking_sp_period0;
        m_SeasonRankGroup?.Get<Text>("txt_Unit").Value = m_MasterData.mUtility.ranking_unit;
        m_SeasonRankGroup?.SetActive(false);
        m_Panel.Find("Btn_Boxgacha")?.Get<QRWCommonButton>("button").SetLabel(m_MasterData.mUtility.box_scout);
        m_TradeBadge = m_Panel.Find("Btn_PointTrade/Badge");
        m_TradeBadge?.SetActive(false);
    }

    /// <summary>
    /// Held amounts and the total come straight from m_UserData, so call this again after a step
    /// that may spend or earn items.
    /// </summary>
    void UpdateItemNum()
    {
        m_TicketNum.SetScaledText(
            string.Format(
                m_MasterData.mUtility.bonus_magnification,
                Util.CommaString(m_UserData.HaveItemNum(m_EventListOne.ticket_id))
            )
        );
        m_HaveNum.SetScaledText(Util.CommaString(m_UserData.HaveItemNum(m_EventListOne.happiness_id)));
        m_TotalNum.SetScaledText(Util.CommaString(m_UserData.TotalItemNum(m_EventListOne.happiness_id)));
    }

    /// <summary>The first point reward above the points earned in total, with its icon and count.</summary>
    void UpdateNextReward()
    {
        m_NextItemBase.SetActive(false);
        m_NextCard.SetActive(false);
        int earned = m_UserData.TotalItemNum(m_EventListOne.happiness_id);
        // Strictly above, as a reward at exactly the earned points is already reached: with
        // rewards at 100, 200 and 300 and 200 earned, 300 is next.
        var next = m_EventRewardList
            .Where(reward => reward.point > earned)
            .OrderBy(reward => reward.point)
            .FirstOrDefault();
        // With the last reward reached there is no next one, and the whole block is hidden.
        m_NextReward.SetActive(next is not null);
        if (next is not null)
            ShowNextReward(next);
        // The plain place is filled again by the next ranking refresh.
        if (m_EventSchedule.exist_ranking)
            m_RankText?.Value = "";
    }

    void ShowNextReward(MEventPointReward.One next)
    {
        (m_NextIcon.Texture, m_NextCardIcon.Texture) = (null, null);
        string Count(long number) => string.Format("×{0}", Util.CammaText(number));
        void Item(Action load, string? count)
        {
            m_NextItemBase.SetActive(true);
            load();
            if (count is not null)
                m_NextCount.Value = count;
        }
        // Id 0, which ChoiceCard can give, shows the frame without loading an icon.
        void Card(int cardId)
        {
            m_NextCard.SetActive(true);
            if (cardId > 0)
                LoadAddressableCardIcon(m_SvrAssetMgr, m_NextCardIcon, cardId, 1);
            // Frames count from 0 and rarities from 1: rarity 4 takes frame 3, and an unknown card
            // counts as rarity 1, frame 0.
            m_NextCardFrame.Change((m_MasterData.mCard.Get(cardId)?.rarity ?? 1) - 1);
            m_NextCount.Value = Count(1);
        }
        // The first filled field decides and the rest are ignored: a row with dia 50 and item_id 3
        // shows dia ×50 only. The order of the tests is therefore the priority.
        if (next.dia >= 1)
            Item(() => LoadAddressableDiaIcon(m_SvrAssetMgr, m_NextIcon), Count(next.dia));
        else if (next.money >= 1)
            Item(() => LoadAddressableMoneyIcon(m_SvrAssetMgr, m_NextIcon), Count(next.money));
        else if (next.fp >= 1)
            Item(() => LoadAddressableFpIcon(m_SvrAssetMgr, m_NextIcon), Count(next.fp));
        else if (next.item_id >= 1)
            Item(
                () => LoadAddressableItemIcon(m_SvrAssetMgr, m_NextIcon, next.item_id),
                next.item_num > 0 ? Count(next.item_num) : null
            );
        else if (next.card_id >= 1)
            Card(next.card_id);
        else if (next.avatar_id >= 1)
            Item(() => LoadAddressableAvatar(m_SvrAssetMgr, m_NextIcon, next.avatar_id), Count(1));
        else if (next.story_id > 0)
            Item(
                () => LoadAddressableStoryIcon(m_SvrAssetMgr, m_NextIcon),
                m_MasterData.mStorySubEventData.GetEventTypeAndID(next.story_id)?.storySubTitle_ ?? ""
            );
        else if (next.achievement_id >= 1)
            Item(() => LoadAddressableAchievementIcon(m_SvrAssetMgr, m_NextIcon, next.achievement_id), Count(1));
        else if (next.gallerybgm_id >= 1)
            Item(() => LoadAddressableMusicIcon(m_SvrAssetMgr, m_NextIcon), Count(1));
        else if (next.poster_id >= 1)
            Item(() => LoadAddressablePosterIcon(m_SvrAssetMgr, m_NextIcon), Count(1));
        else if (next.selected_reward_id >= 1)
            Card(ChoiceCard(next));
        m_NextPoint.Value = Util.CommaString(next.point) + m_MasterData.mUtility.ranking_point_unit;
    }

    /// <summary>
    /// Depends on the current Choice, so the next reward must be redrawn when the pick changes.
    /// Without the table the id is 0.
    /// </summary>
    int ChoiceCard(MEventPointReward.One reward) =>
        m_MasterData.mEventSelectedReward?.ShownCardId(m_EventListOne.event_id, reward, Choice) ?? 0;

    /// <summary>
    /// Shows one group and hides the other; a rank below 1 means no place and prints the blank
    /// text.
    /// </summary>
    void UpdateRanking(int rank)
    {
        bool seasons = m_EventSchedule.IsExistSeasonRanking;
        m_SeasonRankGroup?.SetActive(seasons);
        m_RankGroup?.SetActive(!seasons);
        var shown = seasons ? m_SeasonRankText : m_RankText;
        shown?.Value = rank < 1 ? m_MasterData.mUtility.ranking_sp_blank_num : Util.CommaString(rank);
    }

    /// <summary>
    /// Runs without the connecting effect, which MainStep and QuestStep put around it and its
    /// neighbours.
    /// </summary>
    IEnumerator UpdateRankingConnect()
    {
        yield return DBConnect.Get().GetEventMyRanking(m_EventSchedule.schedule_id);
        // A failed refresh keeps the place that is shown.
        if (DBConnect.Get().IsCompleted)
            UpdateRanking(DBConnect.Get().m_ResponseJson.getInt("plc"));
    }

    void UpdateTradeNewBadge() => m_TradeBadge?.SetActive(TradeShop.HasUnseenLimitedGoods(m_EventListOne.event_id));

    /// <summary>
    /// Fetches the pick once: a stored value of 0 or more counts as loaded, and an event without a
    /// selectable reward sends no request.
    /// </summary>
    IEnumerator LoadSelectedEventRewardChoice()
    {
        // The pattern "is not > 0" also catches the null of a missing table.
        if (
            Tutorial.SealDualRevivalEvent
            || m_MasterData.mEventPointReward?.GetSelectableRewardId(m_EventListOne.event_id) is not > 0
            || m_UserData.GetSelectedEventRewardChoice(m_EventListOne.event_id) >= 0
        )
            yield break;
        yield return Root.Get().Connecting(DBConnect.Get().GetEventRewardChoice(m_EventListOne.event_id));
        if (!DBConnect.Get().IsCompleted)
            yield return ConnectErrorDialogStep();
        m_UserData.LoadSelectedEventRewardChoice(m_EventListOne.event_id, DBConnect.Get().m_ResponseJson);
        // The loaded pick can change the card that ChoiceCard gives, so the reward is drawn again.
        UpdateNextReward();
    }
}
