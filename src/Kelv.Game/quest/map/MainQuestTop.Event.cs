/*
 * Fills the panel that an event stage shows in place of the normal one. BindEventPanel finds the
 * nodes for the current event and wires the buttons, whose clicks only set m_MainExec; it then
 * calls InitEvent for the icons, which goes on to UpdateEvent for the numbers, and
 * UpdateTradeNewBadge for the badge. The layout and the middle button follow the schedule chosen
 * in TemporaryData, while icons and numbers follow m_MainQuest.event_id. The fields are null until
 * the first bind, and the update methods step over them while they are.
 */
namespace KelvApp;

// The event panel of an event stage: its tickets and points, and the buttons to its rewards, exchange and ranking.
public sealed partial class MainQuestTop
{
    RawImage? m_ConcertTicketIcon;
    Text? m_ConcertTicketText;
    RawImage? m_EventPointIcon;
    Text? m_EventPointText;
    Text? m_TotalEventPointText;
    QRWCommonButton? m_RewardButton;
    Text? m_RewardButtonText;
    QRWCommonButton? m_TradeButton;
    Text? m_TradeButtonText;
    Node? m_TradeButtonBadge;
    QRWCommonButton? m_BoxGachaButton;
    Text? m_BoxGachaButtonText;
    QRWCommonButton? m_RankingButton;
    Text? m_RankingButtonText;

    /// <summary>Binds the panel to the event of the chosen schedule, as the belt of an event stage is built.</summary>
    void BindEventPanel()
    {
        var master = Master;
        var schedule = master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        var eventRow = schedule is null ? null : master.mEventList?.Get(schedule.event_id);
        bool hasRanking = schedule?.exist_ranking ?? false;
        var group = m_EventUIObj.Get(hasRanking ? "PointTicket" : "PointTicket_noRanking");
        // The panel holds two variants and the unused one is switched off. Both have ConcertTicket
        // and Point under the same names, so the lookups below serve either.
        m_EventUIObj.Get(hasRanking ? "PointTicket_noRanking" : "PointTicket").SetActive(false);
        if (hasRanking)
        {
            group.Get("PlayerRanking").SetActive(false);
            group.Get("PlayerRanking_season").SetActive(false);
        }
        group.Get("NextReward").SetActive(false);

        m_ConcertTicketIcon = group.Get<RawImage>("ConcertTicket/icon_ConcertTicket");
        m_ConcertTicketText = group.Get<Text>("ConcertTicket/txt_TicketNum");
        var point = group.Get("Point");
        m_EventPointIcon = point.Get<RawImage>("icon_point");
        m_EventPointText = point.Get<Text>("txt_pointNum");
        m_TotalEventPointText = point.Get<Text>("txt_TotalpointNum");

        m_RewardButton = point.Get<QRWCommonButton>("Btn_RewardList/button_040_normal");
        m_RewardButtonText = m_RewardButton.Node.Get<Text>("Button/Normal/txt_RewardList");
        m_RewardButtonText.Value = STR_TABLE.BUTTON_REWARED_LIST;
        m_RewardButton.SetOnClick(() => m_MainExec = MainExec.EVENT_REWARD);

        var middle = point.Get<QRWCommonButton>("Btn_PointTrade/button_040_normal");
        var middleText = middle.Node.Get<Text>("Button/Normal/txt_PointTrade");
        // One button serves two purposes. In a box gacha event m_TradeButton and its badge become
        // null, so UpdateTradeNewBadge then does nothing; otherwise m_BoxGachaButton becomes null.
        if (eventRow?.type == EventType.BOXGACHA)
        {
            (m_BoxGachaButton, m_BoxGachaButtonText, m_TradeButton, m_TradeButtonBadge) = (
                middle,
                middleText,
                null,
                null
            );
            middleText.Value = master.mUtility.box_scout;
            middle.SetOnClick(() => m_MainExec = MainExec.EVENT_BOXGACHA);
        }
        else
        {
            (m_TradeButton, m_TradeButtonText, m_BoxGachaButton) = (middle, middleText, null);
            middleText.Value = STR_TABLE.BUTTON_TRADE;
            middle.SetOnClick(() => m_MainExec = MainExec.EVENT_TRADE);
            m_TradeButtonBadge = middle.Node.Get("Button/Normal/Badge");
            // Hidden until UpdateTradeNewBadge, at the end of the bind, decides.
            m_TradeButtonBadge.SetActive(false);
        }

        if (hasRanking)
        {
            m_RankingButton = point.Get<QRWCommonButton>("Btn_Ranking/button_040_normal");
            m_RankingButtonText = m_RankingButton.Node.Get<Text>("Button/Normal/txt_Ranking");
            m_RankingButton.SetOnClick(() => m_MainExec = MainExec.EVENT_RANKING);
            m_RankingButtonText.Value = STR_TABLE.BUTTON_RANKING;
        }
        // Comes after the lookups, because InitEvent returns early while the icon fields are null
        // and the texts it fills must be bound.
        InitEvent();
        UpdateTradeNewBadge();
    }

    void InitEvent()
    {
        if (!IsEventStage || m_ConcertTicketIcon is null || m_EventPointIcon is null)
            return;
        // The clear texture covers the time until the item icons are loaded, and stays if the
        // event has no master row.
        m_ConcertTicketIcon.Texture = m_ClearTexture;
        m_EventPointIcon.Texture = m_ClearTexture;
        if (Master.mEventList?.Get(m_MainQuest.event_id) is { } row)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, m_ConcertTicketIcon, row.ticket_id);
            LoadAddressableItemIcon(m_SvrAssetMgr, m_EventPointIcon, row.happiness_id);
        }
        UpdateEvent();
    }

    void UpdateEvent()
    {
        if (!IsEventStage || Master.mEventList?.Get(m_MainQuest.event_id) is not { } row)
            return;
        m_ConcertTicketText?.SetScaledText(
            string.Format(Master.mUtility.bonus_magnification, Util.CommaString(User.HaveItemNum(row.ticket_id)))
        );
        // Two counts of the same item: the number held now, and the total from User.TotalItemNum.
        m_EventPointText?.SetScaledText(Util.CommaString(User.HaveItemNum(row.happiness_id)));
        m_TotalEventPointText?.SetScaledText(Util.CommaString(User.TotalItemNum(row.happiness_id)));
    }

    /// <summary>
    /// When the badge is null the argument is not evaluated either, so TradeShop is not asked in a
    /// box gacha event.
    /// </summary>
    void UpdateTradeNewBadge() => m_TradeButtonBadge?.SetActive(TradeShop.HasUnseenLimitedGoods(m_MainQuest.event_id));
}
