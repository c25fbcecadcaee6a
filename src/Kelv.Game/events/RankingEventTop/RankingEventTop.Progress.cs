/*
 * Fetches and shows the featured prize of the player's box and the event's shared point total.
 * UpdateBoxGachaConnect loads the box state that UpdateBoxgachaReward reads, so it goes first.
 * InitTotalPoint must run before the other total-point methods because it binds
 * m_TotalPointButton; UpdateTotalPointConnect then stores the total and its time, and
 * UpdateTotalPoint turns the total into a button image. TotaPointStep lends both values to a
 * detail page and takes back what the page ended with.
 */
namespace KelvApp;

// The box gacha's preview and the town's total point.
public sealed partial class RankingEventTop
{
    long m_TotalPoint;
    Date? m_TotalPointLastUpdate;

    bool IsBoxGacha => m_EventListOne.type == EventType.BOXGACHA;

    IEnumerator UpdateBoxGachaConnect() =>
        FetchConnecting(
            DBConnect.Get().GetBoxGachaSheetItem(m_EventSchedule.schedule_id),
            m_UserData.LoadBoxGachaEventDB
        );

    /// <summary>The featured prize of the player's box; from the last box on, the last box's.</summary>
    void UpdateBoxgachaReward()
    {
        // A layout without a Reward node needs no preview.
        if (m_Panel.Find("Reward") is not { } preview)
            return;
        preview.SetActive(false);
        var drops = m_MasterData.mBoxGachaDrop;
        if (m_MasterData.mBoxGachaGroup?.Get_FromEvent(m_EventListOne.event_id) is not { } group || drops is null)
            return;
        // With box_max 10, sheet 4 asks for box 4 and sheet 13 for box 10.
        int box = Math.Min(m_UserData.m_BoxGachaEventState.sheetnum, group.box_max);
        if (drops.Get(drops.GetRequiredItem(m_EventListOne.event_id, box)) is not { } prize)
            return;
        var icon = preview.Get<RawImage>("Frame/icon_Item");
        var cardPart = preview.Get("Card");
        var cardIcon = cardPart.Get<RawImage>("icon_Card");
        (icon.Texture, cardIcon.Texture) = (null, null);
        cardPart.SetActive(false);
        preview.SetActive(true);
        // The first filled field wins; dia, money and items use the plain icon, while a card uses
        // its own part with a frame.
        if (prize.dia > 0)
            LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
        else if (prize.money > 0)
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
        else if (prize.item_id > 0)
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, prize.item_id);
        else if (prize.card_id > 0)
        {
            cardPart.SetActive(true);
            LoadAddressableCardIcon(m_SvrAssetMgr, cardIcon, prize.card_id, 1);
            cardPart.Get<ImageControl>("Frame").Change((m_MasterData.mCard.Get(prize.card_id)?.rarity ?? 1) - 1);
        }
    }

    Node m_TotalPointButton;

    IEnumerator InitTotalPoint()
    {
        m_TotalPointButton = Get("UICanvas/Btn_TotalPointEvent");
        m_TotalPointButton.Get<QRWCommonButton>("button").SetOnClick(() => m_MainExec = MainExec.TOTAL_POINT);
        m_TotalPointButton.Get<RawImage>("button/Button/Base").Texture = null;
        m_TotalPointButton.Get<RawImage>("button/Button/Icon").Texture = null;
        List<string> labels = [Address.Label.EventTop(m_EventListOne.event_id.ToString())];
        if (m_EventListOne.sumpoint_bgeffect != "")
            labels.Add(Address.Label.StoryBgEffect(m_EventListOne.sumpoint_bgeffect));
        // Goes before UpdateTotalPointConnect, which leads to the button textures being reserved
        // by name.
        yield return m_SvrAssetMgr.CheckDownload(labels);
        yield return UpdateTotalPointConnect();
    }

    IEnumerator UpdateTotalPointConnect()
    {
        yield return DBConnect.Get().GetEventTotalPoint(m_EventSchedule.schedule_id);
        var db = DBConnect.Get();
        // A failed refresh keeps the total that is shown.
        if (!db.IsCompleted)
            yield break;
        m_TotalPoint = db.m_ResponseJson.getLong("pt");
        m_TotalPointLastUpdate = Date.InJapan(db.m_ResponseJson.getLong("dt"));
        if (m_EventSchedule.specialsite_target > 0)
        {
            UpdateTotalPoint();
            // Waits for m_Reserve to empty, so the caller goes on only after the queued button
            // textures are dealt with.
            yield return Wait.Until(() => !m_Reserve.Any());
        }
        else
            m_TotalPointButton.SetActive(false);
    }

    /// <summary>How many of the total point's rewards the town has reached.</summary>
    public static int ReachedTotalRewards(long total, long target, IEnumerable<int> percentages)
    {
        int reached = 0;
        foreach (int percentage in percentages)
        {
            // Stops at the first threshold not met, so the percentages must come in ascending
            // order. With thresholds 100, 200 and 300, a total of 200 gives 2, because an equal
            // total counts.
            if (total < MEventSumpointReward.Threshold(target, percentage))
                break;
            reached++;
        }
        return reached;
    }

    void UpdateTotalPoint()
    {
        m_TotalPointButton.SetActive(true);
        var rewards = m_MasterData.mEventSumpointReward?.GetList(m_EventSchedule.schedule_id) ?? [];
        int reached = ReachedTotalRewards(
            m_TotalPoint,
            m_EventSchedule.specialsite_target,
            rewards.Select(reward => reward.percentage)
        );
        string name = m_EventListOne.sumpoint_button_image_name;
        var baseImage = m_TotalPointButton.Get<RawImage>("button/Button/Base");
        var icon = m_TotalPointButton.Get<RawImage>("button/Button/Icon");
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTexture($"{name}_base", texture => baseImage.Texture = texture));
        // Image numbers start at 01 and have two digits: 0 reached loads 01, 2 reached loads 03.
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTexture($"{name}{reached + 1:00}", texture => icon.Texture = texture));
    }

    IEnumerator TotaPointStep()
    {
        var page = CreateSubScene<TotalHappinessPointTop>();
        yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TopFadeOut();
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        page.SetEvent(m_TotalPoint, m_TotalPointLastUpdate);
        yield return page.Drive();
        // The page's results are read before ReleaseSubScene lets it go.
        m_CommonStatus = page.m_CommonStatus;
        (m_TotalPoint, m_TotalPointLastUpdate) = (page.m_TotalPoint, page.m_TotalPointLastUpdate);
        ReleaseSubScene(page);
        // With a destination set, the top stays faded out and is not rebuilt.
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        // The page may bring back a newer total, and with it another image number.
        UpdateTotalPoint();
        StartRoutine(TopFadeIn());
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
    }
}
