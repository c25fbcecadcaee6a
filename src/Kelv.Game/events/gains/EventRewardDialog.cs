/*
 * Runs the dialog as a coroutine over windows that the template built. OnOverlayCreate has to come
 * first, since it binds the windows and the master data that the setters use. A caller then calls
 * one Set method, which records the kind of gain and its figures, and Drive picks the matching
 * step from m_RewardType. A step fills its window and hands it to WindowStep, which opens it,
 * waits for the player and closes it. The fields set by the setters are the only link between them
 * and the steps.
 */
namespace KelvApp;

/// <summary>
/// What a quest earned for the running event, shown right after it: tickets, points with their bonuses, the point
/// rewards that the new total reached, and a high-score event's area and daily rewards. One use shows one kind of
/// gain; the server settled every figure already, and the dialog sends nothing.
/// </summary>
public sealed partial class EventRewardDialog : OverlayScreen
{
    public enum RewardType
    {
        CONCERT_TICKET = 0,
        EVENT_POINT = 1,
        EVENT_REWARD = 2,
        HIGHSCORE_AREA_REWARD = 3,
        HIGHSCORE_DAILY_REWARD = 4,
    }

    public const int NUM_REWARD_LIST = 4;
    public const int NUM_REWARD_LIST_HIGHSCORE = 3;

    /// <summary>Before this server version, a point gain's bonus is what the gain exceeds the area's points by.</summary>
    const int BonusFromServerVersion = 10699;

    const float CoinIconSize = 70;

    MasterData m_MasterData;
    SvrAssetManager m_AssetMgr;

    /// <summary>
    /// Starts at -1, which no member has, because the default 0 would mean CONCERT_TICKET. Until a
    /// setter runs, Drive falls to its last arm and ends at once without a window.
    /// </summary>
    public RewardType m_RewardType { get; private set; } = (RewardType)(-1);
    public int m_ItemID { get; private set; }
    public int m_ItemNum { get; private set; }
    /// <summary>
    /// The ticket count before any bonus; what m_ItemNum exceeds it by is shown as the bonus.
    /// </summary>
    public int m_ItemBaseNum { get; private set; }
    public int m_EventID { get; private set; }
    /// <summary>
    /// Null for a ticket gain, and also when the event table is absent, so readers must allow for
    /// null.
    /// </summary>
    public MEventList.One? m_EventListOne { get; private set; }
    MMainQuestArea.One? m_MainQuestArea;
    ConcertScore? m_Score;
    QuestReward? m_Reward;
    /// <summary>
    /// The setters keep the list they are handed, not a copy, so a later change to that list shows
    /// up here.
    /// </summary>
    public IReadOnlyList<int> m_RewardList { get; private set; } = [];
    public readonly List<RewardInfo> rewardInfo = [];
    readonly List<ResultList> resultList = [];
    readonly QRWScrollViewWrapper m_ListWrapper = new();

    Window m_Ticket;
    Window m_Point;
    Window m_BossPoint;
    Window m_Item;
    Window m_Coin;
    Window m_Card;
    Window m_List;

    /// <summary>One row of the list window.</summary>
    public sealed record RewardInfo(int Type, string name, int number)
    {
        /// <summary>
        /// Replaces the record's init-only property with a settable one, so an amount can change
        /// after the row is made. It still counts in equality and in the hash code, so don't change
        /// it while the record is a key in a set or dictionary.
        /// </summary>
        public int number { get; set; } = number;
    }

    public static RewardInfo CreateRewardInfo(int type, string name, int number) => new(type, name, number);

    /// <summary>One pooled row object of the list.</summary>
    public sealed class ResultList(Node row)
    {
        public Text ItemName { get; } = row.Get<Text>("txt_ItemName");
        public Text ItemNum { get; } = row.Get<Text>("txt_ItemNum");

        public void SetItemText(string name, int count)
        {
            ItemName.SetScaledText(name);
            // A count below 1 leaves the amount blank, so the row shows its name alone.
            ItemNum.SetScaledText(count >= 1 ? string.Format("×{0}", Util.CammaText(count)) : "");
        }
    }

    /// <summary>One of the dialog's windows: its object, the animated node and the parts the code fills.</summary>
    sealed class Window(Node obj, Node window, Animator anim, string okPath)
    {
        public Node Obj => obj;
        public Node Body => window;
        public Animator Anim => anim;
        public QRWCommonButton Ok { get; } = window.Get<QRWCommonButton>(okPath);
        public Text Title { get; } = window.Get<Text>("label/txt_Title");
        /// <summary>
        /// Found with Find and nullable, unlike the title, so a window may do without this label.
        /// ConcertTicketStep can use it with "!" because the ticket window has one.
        /// </summary>
        public Text? Info { get; } = window.Find<Text>("txt_Info");
        /// <summary>
        /// Set by the OK handler and read by WindowStep, which clears it at every opening because
        /// windows are reused.
        /// </summary>
        public bool IsOk;

        public T Get<T>(string path)
            where T : Component => window.Get<T>(path);

        public Node Get(string path) => window.Get(path);
    }

    /// <summary>
    /// An empty override: a call with either value leaves the dialog as it is.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        m_MasterData = MasterData.Get();
        m_AssetMgr = Root.Get().m_QuestSvrAssetMgr;
        var canvas = Get("UICanvas");
        // Takes the Animator from the outer node but the texts and the button from the window_001
        // inside it, so okPath is relative to that inner node.
        Window Bind(string name, string okPath = "Btn_OK/button_036_normal")
        {
            var obj = canvas.Get(name);
            var window = obj.Get("window_001");
            return new(obj, window, obj.Get<Animator>(), okPath);
        }
        m_Ticket = Bind("Event_ticketGet");
        m_Point = Bind("Event_eventPtGet");
        m_BossPoint = Bind("Event_eventPtGet_boss");
        m_Item = Bind("Eventreward_item");
        m_Coin = Bind("Eventreward_coin");
        m_Card = Bind("Eventreward_card");
        // The list window can't go through Bind: its body is window_011, its Animator sits on that
        // body and its button has another name.
        var listObj = canvas.Get("Eventreward_List");
        var listWindow = listObj.Get("window_011");
        m_List = new(listObj, listWindow, listWindow.Get<Animator>(), "Btn_OK_2/button_036_normal");

        m_Ticket.Title.Value = STR_TABLE.EVENT_DIALOG;
        foreach (var window in new[] { m_Item, m_Coin, m_Card })
            window.Get<Text>("txt_Info_attentionn").Value = STR_TABLE.EVENT_REWARED_PRESENT_BOX;
        m_Coin.Get<Text>("txt_Info_attentionn_story").Value = STR_TABLE.EVENT_REWARED_STORY;

        // The pills start hidden and ShowBonus brings them back. The boss pill needs no entry
        // here, as EventPointGetBossStep sets it before its window opens.
        foreach (var window in new[] { m_Ticket, m_Point, m_BossPoint })
            window.Get("EventSpecialAttack_Detai").SetActive(false);
        // m_Ticket is left out on purpose of the same rule that WindowStep follows: it is never
        // switched off.
        foreach (var window in new[] { m_Point, m_BossPoint, m_Item, m_Coin, m_Card, m_List })
            window.Obj.SetActive(false);
        // These parts overlap, so all of them start hidden and a coin gain has to switch on the
        // ones it needs.
        foreach (var part in new[] { "txt_Info_attentionn", "txt_Info_attentionn_story", "GetItem", "GetStory" })
            m_Coin.Get(part).SetActive(false);
    }

    /// <summary>
    /// Doesn't go through SetEvent, so the event fields keep their values; ConcertTicketStep reads
    /// none of them.
    /// </summary>
    public void SetConcertTicket(int itemId, int count, int baseCount)
    {
        m_RewardType = RewardType.CONCERT_TICKET;
        (m_ItemID, m_ItemNum, m_ItemBaseNum) = (itemId, count, baseCount);
    }

    /// <summary>
    /// A null or empty title keeps the default that OnOverlayCreate wrote. Call it after creation,
    /// or there is no window to write to.
    /// </summary>
    public void SetTicketDialogTitle(string? title)
    {
        if (!string.IsNullOrEmpty(title))
            m_Ticket.Title.Value = title;
    }

    public void SetEventPoint(int eventId, MMainQuestArea.One? area, ConcertScore score, QuestReward reward)
    {
        SetEvent(RewardType.EVENT_POINT, eventId);
        (m_MainQuestArea, m_Score, m_Reward) = (area, score, reward);
    }

    public void SetEventReward(int eventId, QuestReward reward) => SetEventReward(eventId, reward.m_EventReward);

    public void SetEventReward(int eventId, QuestSkipReward reward) => SetEventReward(eventId, reward.m_EventReward);

    public void SetEventReward(int eventId, IReadOnlyList<int> ids)
    {
        SetEvent(RewardType.EVENT_REWARD, eventId);
        m_RewardList = ids;
    }

    public void SetHighScoreAreaReward(int eventId, IReadOnlyList<int> ids)
    {
        SetEvent(RewardType.HIGHSCORE_AREA_REWARD, eventId);
        m_RewardList = ids;
    }

    public void SetHighScoreDailyReward(int eventId, IReadOnlyList<int> ids)
    {
        SetEvent(RewardType.HIGHSCORE_DAILY_REWARD, eventId);
        m_RewardList = ids;
    }

    /// <summary>
    /// Needs m_MasterData, so the setters that come through here work only after OnOverlayCreate.
    /// </summary>
    void SetEvent(RewardType type, int eventId)
    {
        m_RewardType = type;
        m_EventID = eventId;
        m_EventListOne = m_MasterData.mEventList?.Get(eventId);
    }

    public override IEnumerator Drive() =>
        m_RewardType switch
        {
            RewardType.CONCERT_TICKET => ConcertTicketStep(),
            RewardType.EVENT_POINT => EventPointStep(),
            RewardType.EVENT_REWARD => EventRewardStep(),
            RewardType.HIGHSCORE_AREA_REWARD => HighScoreAreaRewardStep(),
            RewardType.HIGHSCORE_DAILY_REWARD => HighScoreDailyRewardStep(),
            _ => Enumerable.Empty<object>().GetEnumerator(),
        };

    /// <summary>Opens a window, waits for its OK or the back key, and closes it again.</summary>
    IEnumerator WindowStep(Window window, string closeSe)
    {
        PlaySe(Sound.Se.OPEN);
        window.Obj.SetActive(true);
        yield return UIHelper.WaitAnimation(window.Anim, "In");
        // Cleared only once "In" has finished. The same window can open several times in a row, as
        // with several point entries, and a flag left true by the last OK would close it at once.
        window.IsOk = false;
        window.Ok.SetOnClick(() => window.IsOk = true);
        while (!window.IsOk && !Util.IsPressEscape())
            yield return null;
        PlaySe(closeSe);
        yield return UIHelper.WaitAnimation(window.Anim, "Out");
        // The ticket window's animation holds it unseen after "Out"; it stays active as the template has it.
        if (window != m_Ticket)
            window.Obj.SetActive(false);
    }

    /// <summary>
    /// Puts the default picture in first, so the target has something to show until load replaces
    /// it.
    /// </summary>
    void LoadIcon(RawImage target, Action<RawImage> load)
    {
        target.Texture = Util.LoadDefaultSprite().Texture;
        load(target);
    }

    /// <summary>
    /// Without an event row the lookup uses id 0, and without an item the name is empty; the point
    /// title then reads just "獲得".
    /// </summary>
    string PointItemName => m_MasterData.mItem.Get(m_EventListOne?.happiness_id ?? 0)?.name ?? "";

    /// <summary>
    /// A bonus of 0 or less hides the pill and leaves its text alone. Otherwise the grouped figure
    /// fills {0} in the format.
    /// </summary>
    static void ShowBonus(Node part, int bonus, string format)
    {
        part.SetActive(bonus >= 1);
        if (bonus >= 1)
            part.Get<Text>("txt_EventSpecialAttac_Num").Value = string.Format(format, Util.CammaText(bonus));
    }

    IEnumerator ConcertTicketStep()
    {
        LoadIcon(m_Ticket.Get<RawImage>("EventTicket/icon_000_parts_item_ticket_06"), icon =>
            LoadAddressableItemIcon(m_AssetMgr, icon, m_ItemID)
        );
        m_Ticket.Get<Text>("EventTicket/txt_Pt_Num").Value = string.Format(
            STR_TABLE.SYS_FMT_PIECEL,
            Util.CammaText(m_ItemNum)
        );
        // An unknown item id leaves the info text unchanged.
        if (m_MasterData.mItem.Get(m_ItemID) is { } item)
            m_Ticket.Info!.Value = string.Format(m_MasterData.mUtility.special_gotouchi_rewards_info, item.name);
        // With 12 tickets and a base of 10 the bonus is 2, and the pill reads "効果 +2 を含む".
        ShowBonus(m_Ticket.Get("EventSpecialAttack_Detai"), m_ItemNum - m_ItemBaseNum, "効果 +{0} を含む");
        yield return WindowStep(m_Ticket, Sound.Se.CHOICE);
    }

    IEnumerator EventPointStep()
    {
        // Each entry gets its own window, one after the other, since the nested step is awaited.
        // Without a reward the loop has no entries, which is why "!" holds inside it.
        foreach (var entry in m_Reward?.m_EventPoint ?? [])
        {
            // The comparison is strict, so version 10699 itself still takes the plain window.
            if (ConstData.ServerVersion > BonusFromServerVersion && m_Reward!.m_EvtPtUpBoss > 0)
                yield return EventPointGetBossStep(entry.m_ItemID, entry.m_ItemNum);
            else
                yield return EventPointGetStep(entry.m_ItemID, entry.m_ItemNum);
        }
    }

    void SetEventPointTitleText(Window window) => window.Title.Value = string.Format("{0}獲得", PointItemName);

    void FillPointWindow(Window window, int itemId, int count)
    {
        SetEventPointTitleText(window);
        LoadIcon(window.Get<RawImage>("EventPt/item_icon_5000"), icon =>
            LoadAddressableItemIcon(m_AssetMgr, icon, itemId)
        );
        window.Get<Text>("EventPt/txt_Pt_Num").Value = Util.CammaText(count);
    }

    IEnumerator EventPointGetStep(int itemId, int count)
    {
        FillPointWindow(m_Point, itemId, count);
        // Newer servers send the card bonus. For older ones it is worked out: with a count of 360,
        // 100 points for the rank and 3 skip tickets, 360 - 100 * 3 gives 60.
        int bonus =
            ConstData.ServerVersion > BonusFromServerVersion
                ? m_Reward!.m_EvtPtUpCard
                : count - AreaPointsForRank() * TemporaryData.Get().m_UseSkipTicket;
        ShowBonus(m_Point.Get("EventSpecialAttack_Detai"), bonus, "+{0}");
        yield return WindowStep(m_Point, Sound.Se.CHOICE);
    }

    /// <summary>
    /// Reached only when the server sends bonuses and the boss bonus is above 0, so the boss pill
    /// always shows here, while the card pill may stay hidden.
    /// </summary>
    IEnumerator EventPointGetBossStep(int itemId, int count)
    {
        FillPointWindow(m_BossPoint, itemId, count);
        ShowBonus(m_BossPoint.Get("EventSpecialAttack_Detai"), m_Reward!.m_EvtPtUpCard, "+{0}");
        ShowBonus(m_BossPoint.Get("EventBossPoint_Detai"), m_Reward.m_EvtPtUpBoss, "+{0}");
        yield return WindowStep(m_BossPoint, Sound.Se.CHOICE);
    }

    /// <summary>The points that the area gives for the concert's rank, without any bonus.</summary>
    int AreaPointsForRank()
    {
        // Without an area or a score the base is 0, as it is for a rank below B.
        if (m_MainQuestArea is not { } area || m_Score is null)
            return 0;
        int rank = m_Score.m_TotalRank;
        // Tested from the highest rank down, because a high rank also passes every lower
        // threshold. Rank B uses get_happiness, the field without a suffix.
        return rank >= ScoreRank.SSS ? area.get_happiness_SSS
            : rank >= ScoreRank.SS ? area.get_happiness_SS
            : rank >= ScoreRank.S ? area.get_happiness_S
            : rank >= ScoreRank.A ? area.get_happiness_A
            : rank >= ScoreRank.B ? area.get_happiness
            : 0;
    }
}
