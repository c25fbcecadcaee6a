/*
 * Drives the window as a coroutine: taps store a request in m_MainExec, and the loop in MainStep
 * carries it out and clears it. BuildEventDrinks finds the usable event drinks, ShowVariant picks
 * the layout for their number and fills NodeList, and RefreshNodes writes the amounts; after a
 * drink expires they run again in that order. Tapped decides whether a choice leads to a recovery
 * or to an error message. RecoveryCheckDlg does the recovery itself and reports through m_IsHeal
 * whether the window is finished.
 */
namespace KelvApp;

/// <summary>
/// Refills stamina with an event drink, the health drink, jewels or the monthly pass. One opening allows one
/// recovery: once the server has answered, the window ends.
/// </summary>
public sealed partial class LPRecoveryWindow : OverlayScreen
{
    /// <summary>
    /// Requests shared by two separate variables, m_MainExec of the window and MainExec of the
    /// count dialog. Tapped gives the USE, LESS and EXPIRE values; DECISION, ERROR_PLUS,
    /// ERROR_MINUS and TOKUSHO come from the count dialog; CLOSE and ERROR_LIFE come from both.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        DECISION = 1,
        CLOSE = 2,
        USE_EVENT_ITEM = 3,
        USE_ITEM = 4,
        USE_DIA = 5,
        ERROR_LIFE = 6,
        ITEM_LESS = 7,
        ITEM_EXPIRE = 8,
        DIA_LESS = 9,
        ERROR_PLUS = 10,
        ERROR_MINUS = 11,
        TOKUSHO = 12,
    }

    public enum RECOVERY_TYPE
    {
        EVENT_DRINK = 0,
        HEALTH_DRINK = 1,
        JEWEL = 2,
    }

    /// <summary>
    /// From this stamina on Tapped refuses any recovery, and the All button fills up to it. It is
    /// neither staminaMax of the player, which the timers use, nor stamina_max of the master data,
    /// which limits the plus button.
    /// </summary>
    public const int DISABLE_HEAL_LP = 900;
    public const int HEALTH_DRINK_ID = 1001;
    public const int COST_EVENT_DRINK = 1;
    public const int COST_HEALTH_DRINK = 1;
    /// <summary>
    /// Also the last index of Variants, so raising it needs another layout there and in the
    /// template.
    /// </summary>
    const int MostEventDrinks = 2;

    /// <summary>
    /// The index is the number of event drinks shown, so the order matters.
    /// </summary>
    static readonly string[] Variants =
    [
        "UICanvas/LPRecovery_Dialog",
        "UICanvas/LPRecovery_Event_Dialog",
        "UICanvas/LPRecovery_EventDouble_Dialog",
    ];

    public MainExec m_MainExec;
    /// <summary>
    /// Set by RecoveryCheckDlg once the server has answered with anything but an expired drink.
    /// </summary>
    bool m_IsHeal;
    int m_SubscVersion = -1;
    readonly List<int> EventDrinkIDs = [];
    /// <summary>
    /// The drink of the current request. Tapped sets it before it returns a USE value for a drink,
    /// and RecoveryCheckDlg relies on it.
    /// </summary>
    int UseDrinkItemId;
    bool bSubscription;
    LPRecoverySelectDialog SelectDialog;
    readonly List<RecoveryNode> NodeList = [];
    readonly SvrAssetManager SvrAssetMgr = new();
    UserData user_;
    MasterData master_;
    Node variant_;
    Animator fadeAnim_;
    int diaCost_;

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    /// <summary>
    /// Left empty, so a call to it does not change whether this window is shown.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        (user_, master_) = (UserData.Get(), MasterData.Get());
        // The dialogs are placed one above the window's own camera; if a scene is running, the
        // largest camera depth replaces that value.
        var dialogCamera = Get<Camera>("Camera/DLGCamera");
        dialogCamera.Depth = m_UICamera.Depth + 1;
        if (SceneBase.m_CurrentScene is not null)
            dialogCamera.Depth = Util.LargestCameraDepth();
    }

    IEnumerator MainStep()
    {
        // The subscription data has to be loaded before CheckStamina is asked below.
        if (!user_.m_IsLoadSubscInfo)
            yield return user_.nowSubscriptionList.Connect();
        m_MainExec = MainExec.NONE;
        bSubscription = user_.nowSubscriptionList.CheckStamina();
        BuildEventDrinks();
        ShowVariant();
        Get("DLGCanvas/Background").SetActive(false);
        SelectDialog = new LPRecoverySelectDialog(this, Get("DLGCanvas/LPRecoverySelect_Dialog"));
        RefreshNodes();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(fadeAnim_, "In");
        // Noted once the window is open, so that PassVersionCheck can tell whether the pass
        // changed after this point.
        m_SubscVersion = MonthlyPassUtils.GetValidVerisonID();

        while (true)
        {
            // Runs on each pass of the loop, so the timers keep counting while nothing is tapped.
            UpdateTimes();
            if (ProcCommon())
            {
                if (m_MainExec == MainExec.CLOSE)
                    PlaySe(Sound.Se.CANCEL);
                yield return Close();
                yield break;
            }
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    yield return Close();
                    yield break;
                case MainExec.USE_EVENT_ITEM:
                    PlaySe(Sound.Se.CHOICE);
                    yield return RecoveryCheckDlg(RECOVERY_TYPE.EVENT_DRINK);
                    break;
                case MainExec.USE_ITEM:
                    PlaySe(Sound.Se.CHOICE);
                    yield return RecoveryCheckDlg(RECOVERY_TYPE.HEALTH_DRINK);
                    break;
                case MainExec.USE_DIA:
                    // Gem maintenance blocks only those who would pay with gems; a recovery by
                    // pass goes through.
                    if (TemporaryData.Get().IsSubGemMaintenance && !bSubscription)
                    {
                        yield return MaintenanceRestrictionDialog();
                        break;
                    }
                    PlaySe(Sound.Se.CHOICE);
                    if (bSubscription)
                        yield return PassVersionCheck();
                    yield return RecoveryCheckDlg(RECOVERY_TYPE.JEWEL);
                    break;
                case MainExec.ERROR_LIFE:
                    yield return LifeErrorStep();
                    break;
                case MainExec.ITEM_LESS:
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_NO_ITEM);
                    break;
                case MainExec.DIA_LESS:
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_LESS_DIA);
                    // The shop is offered only while purchases are open. The amounts are written
                    // again afterwards, as the player may have bought gems.
                    if (!TemporaryData.Get().IsPurchaseMaintenance)
                    {
                        yield return BuyDialog();
                        RefreshNodes();
                    }
                    break;
                case MainExec.ITEM_EXPIRE:
                    yield return ExpiredItemStep();
                    break;
            }
            // No closing animation here: RecoveryCheckDlg has already faded the window out.
            if (m_IsHeal)
                yield break;
            if (m_CommonStatus > 0)
            {
                yield return Close();
                yield break;
            }
            // Taps stored while a step was running are dropped here, so they do not start a second
            // action.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    IEnumerator Close() => UIHelper.WaitAnimation(fadeAnim_, "Out");

    public IEnumerator LifeErrorStep()
    {
        PlaySe(Sound.Se.CANCEL);
        yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.LPR_CONTENT_ERROR);
    }

    /// <summary>The drinks of the events running now that have an expiry, the earliest first.</summary>
    void BuildEventDrinks()
    {
        // ExpiredItemStep calls this again, so the old list has to go first.
        EventDrinkIDs.Clear();
        var drinks = new List<MItem.One>();
        foreach (var schedule in master_.mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) ?? [])
        {
            // An event without a drink has no positive lpitem_id and is passed over, as are drinks
            // that are unknown or already expired.
            if (master_.mEventList?.Get(schedule.event_id) is not { lpitem_id: > 0 } row)
                continue;
            if (master_.mItem.Get(row.lpitem_id) is not { } item || item.IsExpire)
                continue;
            if (item.expire is null)
            {
                Util.Err($"EventDrink {item.item_id} has no expiration date.");
                continue;
            }
            drinks.Add(item);
        }
        // Undated drinks were skipped above, so expire is not null here. Sorting by expiry puts
        // the drink that runs out first in the first place.
        EventDrinkIDs.AddRange(drinks.OrderBy(item => item.expire!.GetUnixTime()).Select(item => item.item_id));
        // Too many drinks are only logged. ShowVariant caps the number, so the ones that expire
        // last get no choice in the window.
        if (EventDrinkIDs.Count > MostEventDrinks)
            Util.Err($"The number of EventDrinks({EventDrinkIDs.Count}) has exceeded the Maximum(2).");
    }

    /// <summary>
    /// Selects the layout and connects it anew: with three drinks listed, Math.Min(3, 2) picks the
    /// layout for two. The buttons, texts and animator belong to the chosen layout, so they must be
    /// fetched again on each call. RefreshNodes has to follow, since the amounts are not written
    /// here.
    /// </summary>
    void ShowVariant()
    {
        int chosen = Math.Min(EventDrinkIDs.Count, MostEventDrinks);
        foreach (var (index, path) in Variants.Index())
            Get(path).SetActive(index == chosen);
        variant_ = Get(Variants[chosen]);
        fadeAnim_ = variant_.Get<Animator>();
        variant_.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => m_MainExec = MainExec.CLOSE);

        NodeList.Clear();
        var list = variant_.Get("Node_List_LPRecovery");
        diaCost_ = master_.mUtility.stamina_heal_dia_cost;
        (string Path, RECOVERY_TYPE Type, int ItemId, bool Offered)[] nodes =
        [
            (
                "Node_LPRecovery_Event",
                RECOVERY_TYPE.EVENT_DRINK,
                EventDrinkIDs.ElementAtOrDefault(0),
                EventDrinkIDs.Count >= 1
            ),
            (
                "Node_LPRecovery_Event_2",
                RECOVERY_TYPE.EVENT_DRINK,
                EventDrinkIDs.ElementAtOrDefault(1),
                EventDrinkIDs.Count >= 2
            ),
            ("Node_LPRecovery_1", RECOVERY_TYPE.HEALTH_DRINK, HEALTH_DRINK_ID, true),
            ("Node_LPRecovery_2", RECOVERY_TYPE.JEWEL, 0, true),
        ];
        foreach (var (path, type, itemId, offered) in nodes)
        {
            // Both tests are needed: a drink that does not exist has id 0 from ElementAtOrDefault,
            // and a layout lacks the nodes it has no room for.
            if (!offered || list.Find(path) is not { } holder)
                continue;
            var node = new RecoveryNode(type, itemId, holder);
            node.SetButton(() => m_MainExec = Tapped(node));
            node.InitText(master_);
            // NodeList.Count is read before the node is added, so it equals the index this node is
            // about to get. Jewels use a fixed picture and load nothing.
            if (type != RECOVERY_TYPE.JEWEL)
                LoadAddressableItemIcon(SvrAssetMgr, node.Icon, itemId, NodeList.Count);
            NodeList.Add(node);
        }

        var utility = master_.mUtility;
        variant_.Get<Text>("label/txt_Title").Value = utility.lprecovery_title;
        variant_.Get<Text>("txt_1LPRecoveryTime").Value = utility.lprecovery_until_one;
        variant_.Get<Text>("txt_FullLPRecoveryTime").Value = utility.lprecovery_until_all;
        variant_.Get<Text>("txt_FullLP").Value = utility.lprecovery_full;
        variant_.Find<Text>("txt_Info")?.Value = utility.lprecovery_info_disappear.WithLineBreaks();
        UpdateTimes();
    }

    /// <summary>
    /// Turns a tap into a request without starting anything itself. The stamina limit is tested
    /// first, so at 900 or more the player sees that message even if the item is missing too.
    /// </summary>
    MainExec Tapped(RecoveryNode node)
    {
        if (user_.stamina >= DISABLE_HEAL_LP)
            return MainExec.ERROR_LIFE;
        switch (node.Type)
        {
            case RECOVERY_TYPE.EVENT_DRINK:
                if (user_.HaveItemNum(node.ItemID) > 0)
                {
                    UseDrinkItemId = node.ItemID;
                    return MainExec.USE_EVENT_ITEM;
                }
                // Nothing usable is left at this point. If the count that ignores expiry still
                // finds the drink, it has run out since the list was built; otherwise the player
                // has none.
                return user_.HaveItemNum_NoExpireCheck(node.ItemID) >= 1 ? MainExec.ITEM_EXPIRE : MainExec.ITEM_LESS;
            case RECOVERY_TYPE.HEALTH_DRINK:
                if (user_.HaveItemNum(HEALTH_DRINK_ID) <= 0)
                    return MainExec.ITEM_LESS;
                UseDrinkItemId = HEALTH_DRINK_ID;
                return MainExec.USE_ITEM;
            default:
                // A pass makes the gem balance irrelevant. Without one, the gems must cover at
                // least one recovery.
                return user_.coin >= diaCost_ || bSubscription ? MainExec.USE_DIA : MainExec.DIA_LESS;
        }
    }

    void RefreshNodes()
    {
        // Read again because the pass can change while the window is open; Tapped and MainStep use
        // the value stored here.
        bSubscription = user_.nowSubscriptionList.CheckStamina();
        foreach (var node in NodeList)
        {
            bool isJewel = node.Type == RECOVERY_TYPE.JEWEL;
            int held = isJewel ? user_.coin : user_.HaveItemNum(node.ItemID);
            int cost =
                !isJewel ? 1
                : bSubscription ? 0
                : master_.mUtility.stamina_heal_dia_cost;
            node.SetCounts(Util.CommaString(held), string.Format(STR_TABLE.LPR_FMT_COST, cost));
        }
    }

    void UpdateTimes()
    {
        // Brings stamina up to the present first, as the test for full and both timers depend on
        // it.
        user_.StaminaPastTime();
        bool isFull = user_.stamina >= user_.staminaMax;
        variant_.Get("txt_FullLP").SetActive(isFull);
        foreach (
            string part in (string[])
                [
                    "txt_Slash",
                    "txt_1LPRecoveryTime",
                    "txt_FullLPRecoveryTime",
                    "txt_1LPRecoveryTime_num",
                    "txt_FullLPRecoveryTime_num",
                ]
        )
            variant_.Get(part).SetActive(!isFull);
        if (isFull)
            return;
        long next = user_.NextUpdateStaminaSec();
        variant_.Get<Text>("txt_1LPRecoveryTime_num").Value = $"{next / 60 % 60:00}:{next % 60:00}";
        // The time to full is the last update plus one term for each missing point, less the
        // server's time. With an update at 1000, a term of 300, 10 points missing and the time at
        // 1100, that is 1000 + 3000 - 1100 = 2900 seconds, shown as 00:48:20. The cast makes the
        // product a long, so it cannot overflow an int.
        long full =
            user_.staminaLastUpdate.TickSecond()
            + (long)master_.mUtility.stamina_heal_term * (user_.staminaMax - user_.stamina)
            - Util.SvrDate().TickSecond();
        variant_.Get<Text>("txt_FullLPRecoveryTime_num").Value = $"{full / 3600:00}:{full / 60 % 60:00}:{full % 60:00}";
    }
}
