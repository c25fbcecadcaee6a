/*
 * Runs the exchange of one chosen goods, from the count panel through the server request to the
 * panel that reports the result. TradeCheckStep drives it: InitTradeCheck fills the panel and
 * binds buttons whose handlers just write a request into m_TradeCheckExec, and the loop takes at
 * most one request a pass. On SELECT, TradeConnect sends the count, takes the reply into User and
 * rebuilds the goods list; success leads to CompleteStep, anything else closes the panel.
 * m_TradeGoods and m_TradeGroup must be set beforehand, and InitDialogCanvas must have measured
 * the layout. m_TradeCount and m_DstItemType have to survive until InitComplete reads them.
 */
namespace KelvApp;

// The trade check: how many times to trade, the request, and the completion panel.
public sealed partial class TradeShop
{
    /// <summary>
    /// The pending request of the check panel. BACK to MAX are handled by the first switch in
    /// TradeCheckStep and the ERROR values by the second, so a PLUS at the maximum can become
    /// ERROR_PLUS and be answered in the same pass. A later write in the same frame replaces an
    /// earlier one.
    /// </summary>
    public enum TradeCheckExec
    {
        NONE = 0,
        BACK = 1,
        SELECT = 2,
        PLUS = 3,
        MINUS = 4,
        MAX = 5,
        ERROR_PLUS = 6,
        ERROR_MINUS = 7,
        ERROR_LACK = 8,
    }

    /// <summary>
    /// ShowPanel waits on one field of this type for both the completion panel and the end panel,
    /// so it can serve one of them at a time.
    /// </summary>
    public enum CompleteExec
    {
        NONE = 0,
        CLOSE = 1,
    }

    /// <summary>Which frame of the panels shows the goods.</summary>
    public static class DstItemType
    {
        public const int NORMAL = 0;
        public const int ACHIEVEMENT = 1;
        public const int MYPAGEBG = 2;
        /// <summary>
        /// Equal to MYPAGEBG because posters and backgrounds share the ImageFrame node. The two
        /// frame dictionaries therefore need no entry of their own for posters.
        /// </summary>
        public const int POSTER = 2;
    }

    /// <summary>
    /// Result codes of the trade reply that TradeConnect answers with a dialog of their own and a
    /// rebuilt list. Codes it does not name fall to the common connection error dialog.
    /// </summary>
    const int NotMatchTradeTimeCondition = 31903;
    const int MaxItem = 30302;
    const int MaxMoney = 30020;

    TradeCheckExec m_TradeCheckExec;
    /// <summary>
    /// Starts again at 1 with each InitTradeCheck. After a trade it must stay unchanged until
    /// InitComplete has multiplied the received amounts by it.
    /// </summary>
    int m_TradeCount = 1;
    CompleteExec m_CompleteExec;
    /// <summary>
    /// Chosen by InitTradeCheck and read again by InitComplete, so both panels show the same frame
    /// for one goods.
    /// </summary>
    int m_DstItemType;
    /// <summary>
    /// This width and the position below are the untouched layout, measured once in
    /// InitDialogCanvas. InitTradeCheck adds its widening to them rather than to the current
    /// values, so opening the panel repeatedly does not make the label grow.
    /// </summary>
    float m_ExchangeCheckItemNumRectWidth;
    float m_ExchangeCheckMyItemPositionX;

    /// <summary>
    /// The properties from here on call Get at every access instead of holding the node. Changes in
    /// the node tree are therefore seen, but a path that no longer matches shows up when the
    /// property is used, not at start.
    /// </summary>
    Node CheckPanel => Get("DialogCanvas/ExchangeCheckDialog");
    Node CheckWindow => CheckPanel.Get("window_011");
    Node CompletePanel => Get("DialogCanvas/ItemExchangeComplete");
    Node CompleteWindow => CompletePanel.Get("window_001");
    Node EndPanel => Get("DialogCanvas/EndExchange");
    QRWCommonButton m_BackButton => Get<QRWCommonButton>("DialogCanvas/Back");
    CanvasGroup m_BackCanvasGroup => Get<CanvasGroup>("DialogCanvas/Back");
    /// <summary>
    /// The path strings must match the node names letter for letter, odd spellings included;
    /// tidying one here alone would break the lookup.
    /// </summary>
    Node CountLabel => CheckWindow.Get("ExchangeItem/ItemNum/labe_Num");
    Node MyItem => CheckWindow.Get("ExchangeItem/ItemNum/MyItemNum");
    QRWCommonButton MinusButton => CountLabel.Get<QRWCommonButton>("Btn_Minus/button_035_normal");
    QRWCommonButton PlusButton => CountLabel.Get<QRWCommonButton>("Btn_Plus/button_034_normal");
    QRWCommonButton MaxButton => CountLabel.Get<QRWCommonButton>("Btn_Max/button_059_normal");
    QRWCommonButton OkButton => CheckWindow.Get<QRWCommonButton>("Btn_Exchnage/button_037_normal");
    Text m_ExchangeCheckTradeCountText => CountLabel.Get<Text>("txt_Num");
    QRWCommonButton m_ExchangeCompleteCloseButton => CompleteWindow.Get<QRWCommonButton>("Btn_OK/button_019_normal");
    /// <summary>
    /// Five texts that carry the same amount. SetCompleteItemNum writes them together so that they
    /// cannot differ.
    /// </summary>
    IEnumerable<Text> m_ExchangeCompleteItemNumTexts =>
        Enumerable.Range(1, 5).Select(i => CompleteWindow.Get<Text>($"Icon/txt_ItemNum_{i}"));

    /// <summary>
    /// Maps a frame number to the node that shows it. InitTradeCheck walks the pairs and turns on
    /// the one whose key equals m_DstItemType, so a new frame number needs an entry here and in the
    /// completion dictionary below.
    /// </summary>
    Dictionary<int, Node> m_ExchangeCheckDstItemObj =>
        new()
        {
            [DstItemType.NORMAL] = CheckWindow.Get("ItemInfo"),
            [DstItemType.ACHIEVEMENT] = CheckWindow.Get("Achievement"),
            [DstItemType.MYPAGEBG] = CheckWindow.Get("ImageFrame"),
        };

    Dictionary<int, Node> m_ExchangeCompleteDstItemObj =>
        new()
        {
            [DstItemType.NORMAL] = CompleteWindow.Get("Icon"),
            [DstItemType.ACHIEVEMENT] = CompleteWindow.Get("Achievement"),
            [DstItemType.MYPAGEBG] = CompleteWindow.Get("ImageFrame"),
        };

    /// <summary>
    /// Has to run before the first trade check: it stops the three panels from catching taps while
    /// they are out of view, and it takes the measurements that the widening in InitTradeCheck
    /// builds on.
    /// </summary>
    void InitDialogCanvas()
    {
        foreach (var panel in (Node[])[CheckPanel, CompletePanel, EndPanel])
            SetCatching(panel, false);
        SetBack(false);
        CheckWindow.Get<Text>("LimitOverInfo/txt_LimitOverInfo").Value = Master.mUtility.scout_autoblooming;
        m_ExchangeCheckItemNumRectWidth = CountLabel.Size.X;
        m_ExchangeCheckMyItemPositionX = MyItem.LocalPosition.X;
    }

    static void SetCatching(Node panel, bool isCatching, float? alpha = null)
    {
        // With no alpha given, the group's alpha stays as it is, so callers that just switch input
        // on or off do not disturb what the animations show.
        var group = panel.Get<CanvasGroup>();
        group.CatchesPointer = group.Interactable = isCatching;
        if (alpha is { } value)
            group.Alpha = value;
    }

    void SetBack(bool isCatching)
    {
        // The back catcher and the blur go together. Whoever turns them on must see that
        // CloseCheck or ShowPanel turns them off, or the screen behind stays blurred and covered.
        m_BackCanvasGroup.CatchesPointer = isCatching;
        m_BlurCamera.Enabled = isCatching;
    }

    /// <summary>
    /// DestinationOf tests the columns in this order and the first one above zero wins. Goods with
    /// dst_item_id 5 and dst_money 100 count as an Item, and both panels leave the money out.
    /// </summary>
    enum Destination
    {
        None,
        Item,
        Card,
        Avatar,
        Story,
        Money,
        Achievement,
        Background,
        Poster,
        Skill,
    }

    /// <summary>The kind of a goods is its first destination column that is set, whether or not its row exists.</summary>
    static Destination DestinationOf(MTradeGoods.One goods) =>
        goods switch
        {
            { dst_item_id: > 0 } => Destination.Item,
            { dst_card_id: > 0 } => Destination.Card,
            { dst_avatar_id: > 0 } => Destination.Avatar,
            { dst_story_id: > 0 } => Destination.Story,
            { dst_money: > 0 } => Destination.Money,
            { dst_achievement_id: > 0 } => Destination.Achievement,
            { dst_bg_id: > 0 } => Destination.Background,
            { dst_poster_id: > 0 } => Destination.Poster,
            { dst_skill_id: > 0 } => Destination.Skill,
            _ => Destination.None,
        };

    /// <summary>
    /// Read from User at each use, so it follows the holdings after a trade. It needs m_TradeGroup
    /// to be set.
    /// </summary>
    int HeldSource => User.HaveItemNum(m_TradeGroup!.src_item_id);

    /// <summary>How many times the goods can be traded now, by the source items held and the trades left.</summary>
    int MaxCount()
    {
        var (goods, group) = (m_TradeGoods!, m_TradeGroup!);
        // A price of zero gives 0 here, which also avoids a division by zero. Holding 2500 at a
        // price of 300 gives 8 trades, as the integer division drops the rest.
        int max = goods.src_item_qty > 0 ? HeldSource / goods.src_item_qty : 0;
        // A limit of zero or less means unlimited. With a limit of 5 and 2 trades done, 3 are
        // left, so the 8 that the holdings allow become 3.
        if (goods.limit > 0)
            max = Math.Min(max, goods.limit - User.TradeCount(goods.goods_id, group.limit_reset_type));
        return max;
    }

    IEnumerator TradeCheckStep()
    {
        // An id the goods table does not know leaves nothing to show or trade.
        if (m_TradeGoods is null || m_TradeGroup is null)
            yield break;
        // Filling the panel comes before the blur and the In animation, so the player does not see
        // the goods of the previous check slide in.
        InitTradeCheck();
        SetBack(true);
        yield return UIHelper.WaitAnimation(CheckPanel.Get<Animator>(), "In");
        SetCatching(CheckPanel, true);
        // The back button is bound and catching taps while the panel slides in. Clearing the
        // request here drops a tap made during that time, so the panel does not close the moment
        // it has opened.
        m_TradeCheckExec = TradeCheckExec.NONE;
        while (true)
        {
            // The back key overrides a button request of the same frame, so a press of both leaves
            // without trading.
            if (Util.IsPressEscape())
                m_TradeCheckExec = TradeCheckExec.BACK;
            switch (m_TradeCheckExec)
            {
                case TradeCheckExec.BACK:
                    PlaySe(Sound.Se.CANCEL);
                    CloseCheck();
                    yield break;
                case TradeCheckExec.SELECT:
                    PlaySe(Sound.Se.DECISION);
                    // CheckLimitOverCard counts the cards waiting in the present box, so the box
                    // has to be loaded before the check. It is fetched just for card goods, and
                    // not again once it has been received.
                    if (m_TradeGoods.dst_card_id > 0 && !m_IsUpdatePresentBox)
                        yield return UpdatePresentBox();
                    if (CheckLimitOverCard(m_TradeGoods, m_TradeCount))
                    {
                        // UpdatePresentBox turns the connecting effect on and leaves it on, so it
                        // has to go before the dialog is shown.
                        Root.Get().SetConnectingEffect(false);
                        yield return LimitOverCardStep();
                        // Leaves the switch, not the loop. The request is cleared at the end of
                        // the pass and the panel stays open, so the player can lower the count and
                        // try again.
                        break;
                    }
                    // An iterator cannot hand back a result, so TradeConnect reports success
                    // through the callback. The flag stays false on each failed path, and then the
                    // panel simply closes.
                    bool isTraded = false;
                    yield return TradeConnect(() => isTraded = true);
                    if (isTraded)
                        yield return CompleteStep();
                    else
                        CloseCheck();
                    yield break;
                case TradeCheckExec.PLUS:
                    // The bound is checked again here, whatever the button state, because a
                    // request may have been written before the last count change was shown. At the
                    // bound it becomes an error for the second switch.
                    if (m_TradeCount < MaxCount())
                    {
                        PlaySe(Sound.Se.SLIDE);
                        m_TradeCount++;
                        UpdateTradeCount();
                    }
                    else
                        m_TradeCheckExec = TradeCheckExec.ERROR_PLUS;
                    break;
                case TradeCheckExec.MINUS:
                    if (m_TradeCount > 1)
                    {
                        PlaySe(Sound.Se.SLIDE);
                        m_TradeCount--;
                        UpdateTradeCount();
                    }
                    else
                        m_TradeCheckExec = TradeCheckExec.ERROR_MINUS;
                    break;
                case TradeCheckExec.MAX:
                    PlaySe(Sound.Se.SLIDE);
                    // MaxCount can be 0 when the player holds too little. The count still stays at
                    // 1, and UpdateTradeCount disables the OK button for the shortage.
                    m_TradeCount = Math.Max(1, MaxCount());
                    UpdateTradeCount();
                    break;
            }
            // A second switch rather than more cases above, since the PLUS and MINUS cases may
            // just have changed the request to an error that is to be answered now.
            switch (m_TradeCheckExec)
            {
                case TradeCheckExec.ERROR_PLUS:
                    PlusButton.OnReset();
                    MaxButton.OnReset();
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_PLUS);
                    break;
                case TradeCheckExec.ERROR_MINUS:
                    MinusButton.OnReset();
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_ERR_MINUS);
                    break;
                case TradeCheckExec.ERROR_LACK:
                    OkButton.OnReset();
                    PlaySe(Sound.Se.CANCEL);
                    var group = m_TradeGroup;
                    var goods = m_TradeGoods;
                    yield return DriveSubScene<CardSceneCheckDialog>(
                        dialog => dialog.SetParam([group.src_item_id], [goods.src_item_qty], 0, false),
                        dialog => m_CommonStatus = dialog.m_CommonStatus
                    );
                    // A status above zero, taken over from the dialog, means that the whole scene
                    // is being left. The check panel is not closed here, because the list loop
                    // sees the same status and ends too.
                    if (m_CommonStatus > 0)
                        yield break;
                    break;
            }
            // Clears the request that was handled together with taps made while a dialog was
            // waited for. A tap during the frame waited for below is kept for the next pass.
            m_TradeCheckExec = TradeCheckExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// The way out without a completion panel. After a trade SendCheckOut is used alone, because
    /// the blur must stay until ShowPanel has finished.
    /// </summary>
    void CloseCheck()
    {
        SendCheckOut();
        SetBack(false);
    }

    /// <summary>The check panel leaves on its own: nothing waits for it, so what follows comes in as it goes.</summary>
    void SendCheckOut()
    {
        SetCatching(CheckPanel, false);
        CheckPanel.Get<Animator>().Play("Out");
    }

    /// <summary>
    /// Prepares the panel for the current goods. It first blanks whatever the previous goods may
    /// have left, then fills in what the kind of goods provides, and binds the buttons anew.
    /// </summary>
    void InitTradeCheck()
    {
        var (goods, group) = (m_TradeGoods!, m_TradeGroup!);
        m_TradeCount = 1;
        var source = CheckWindow.Get<RawImage>("ExchangeItem/Pt/icon_000_pointcat_1");
        var icon = CheckWindow.Get<RawImage>("ItemInfo/icon_004_present");
        var plate = CheckWindow.Get<RawImage>("Achievement");
        var picture = CheckWindow.Get<RawImage>("ImageFrame/icon_still");
        // Textures are cleared before loading, so the former picture does not stay visible while
        // the new one is on its way or when no branch below loads one.
        source.Texture = icon.Texture = plate.Texture = picture.Texture = m_ClearSprite;
        CheckWindow.Get("LimitOverInfo").SetActive(false);
        LoadAddressableItemIcon(m_SvrAssetMgr, source, group.src_item_id, "100");
        CheckWindow.Get<Text>("ExchangeItem/Pt/txt_PtNum").SetScaledText(Util.CammaText(HeldSource));
        // The deadline is worked out at the present Japan time, while the list uses the moment it
        // was built. Around a weekly or monthly reset the two can name different periods.
        CheckWindow.Get<Text>("Limit/LimitDate/txt_LimitDateNum").Value = Deadline(goods, group, Util.JapaneseDate())
            is { } deadline
            ? string.Format("{0}まで", deadline.ToYMDhmString())
            : STR_TABLE.SYS_TXT_KIGENNASHI;
        CheckWindow.Get<Text>("Limit/LimitTimes/txt_LimitTimesNum").Value =
            goods.limit <= 0
                ? STR_TABLE.SYS_TXT_SEIGENNASHI
                : string.Format("残り{0}回", goods.limit - User.TradeCount(goods.goods_id, group.limit_reset_type));

        m_DstItemType = DstItemType.NORMAL;
        var rarity = CheckWindow.Get<ImageControl>("ItemInfo/icon_004_present/Rarity");
        rarity.Change(0);
        var (name, info) = (
            CheckWindow.Get<Text>("ItemInfo/txt_ItemName"),
            CheckWindow.Get<Text>("ItemInfo/txt_ItemInfo")
        );
        var held = MyItem;
        (name.Value, info.Value) = ("", "");
        held.SetActive(false);
        // One key serves the branches below, as at most one of them runs. The source icon above
        // loads under a different key, since both are shown together.
        const string Key = "102";
        // The kind is a single value, so a missing master row cannot slip into another branch.
        // Goods without a matching branch or row keep the empty texts and the cleared icon set
        // above.
        var destination = DestinationOf(goods);
        if (destination == Destination.Item && Master.mItem.Get(goods.dst_item_id) is { } item)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, goods.dst_item_id, Key);
            name.Value =
                goods.dst_item_qty > 1
                    ? string.Format("{0}×{1}", item.name, Util.CammaText(goods.dst_item_qty))
                    : item.name;
            info.Value = item.info.Replace("|", "");
            ShowHeld(User.HaveItemNum(goods.dst_item_id));
        }
        else if (destination == Destination.Card && Master.mCard.Get(goods.dst_card_id) is { } card)
        {
            LoadAddressableCardIcon(m_SvrAssetMgr, icon, card.card_id, 1, Key);
            rarity.ShowRarity(card.rarity);
            name.Value = card.name;
        }
        else if (destination == Destination.Avatar)
        {
            LoadAddressableAvatar(m_SvrAssetMgr, icon, goods.dst_avatar_id, Key);
            name.Value = MasterData.GetAvatarName(goods.dst_avatar_id);
        }
        else if (destination == Destination.Money)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
            name.Value = string.Format("コイン×{0}", Util.CammaText(goods.dst_money));
            ShowHeld(User.money);
        }
        else if (destination == Destination.Achievement)
        {
            LoadAddressableAchievement(m_SvrAssetMgr, plate, goods.dst_achievement_id, Key);
            m_DstItemType = DstItemType.ACHIEVEMENT;
        }
        else if (destination == Destination.Background)
        {
            if (Master.mMypageBg.Get(goods.dst_bg_id) is { } background)
                LoadAddressableTexture(m_SvrAssetMgr, picture, Address.MypageBgThumb(background.bg_id), Key);
            // Set even if the row is missing, so the frame still fits the kind of goods and just
            // stays without a picture.
            m_DstItemType = DstItemType.MYPAGEBG;
        }
        else if (destination == Destination.Poster)
        {
            if (Master.mPoster?.Get(goods.dst_poster_id) is { } poster)
                LoadAddressableTexture(m_SvrAssetMgr, picture, Address.StoryStillThumb(poster.thumb_id), Key);
            m_DstItemType = DstItemType.POSTER;
        }
        else if (destination == Destination.Skill && Master.mRentalSkill?.Get(goods.dst_skill_id) is { } skill)
        {
            LoadAddressableTexture(
                m_SvrAssetMgr,
                icon,
                skill.active_skill ? FileName.RentalActiveSkillIcon : FileName.RentalPassiveSkillIcon,
                Key
            );
            name.Value = skill.name;
            info.Value = skill.LineInfo;
            ShowHeld(User.HaveSkillItemAllNum(skill.id));
        }
        // CheckLimitOverCard exempts card goods with this flag from the cap on copies, so the
        // notice is shown up front instead of a refusal at the trade.
        if (goods.dst_card_id > 0 && goods.kirameki_convert)
            CheckWindow.Get("LimitOverInfo").SetActive(true);

        // Estimates the largest number the count label may have to hold. It takes the full limit,
        // not the trades left, so the label keeps its width as trades are used up.
        int shown = goods.src_item_qty > 0 ? HeldSource / goods.src_item_qty : 0;
        if (goods.limit > 0)
            shown = Math.Min(shown, goods.limit);
        // The label has room for three digits, and each further digit adds 28. A count of 1000
        // gives 28 × 4 - 84 = 28, and 12345 gives 28 × 5 - 84 = 56; below 1000 nothing is added.
        float widen = shown >= 1000 ? 28 * $"{shown}".Length - 84 : 0;
        CountLabel.Size = CountLabel.Size with { X = m_ExchangeCheckItemNumRectWidth + widen };
        MyItem.LocalPosition = MyItem.LocalPosition with { X = m_ExchangeCheckMyItemPositionX + widen };

        // The handlers only record a request and change nothing themselves. Sounds, bounds and the
        // count are dealt with in TradeCheckStep, which keeps them in one order.
        MinusButton.SetOnKeepHold(() => m_TradeCheckExec = TradeCheckExec.MINUS);
        PlusButton.SetOnKeepHold(() => m_TradeCheckExec = TradeCheckExec.PLUS);
        MaxButton
            .SetOnClick(() => m_TradeCheckExec = TradeCheckExec.MAX)
            .SetOnDisableClick(() => m_TradeCheckExec = TradeCheckExec.ERROR_PLUS);
        OkButton
            .SetOnClick(() => m_TradeCheckExec = TradeCheckExec.SELECT)
            .SetOnDisableClick(() => m_TradeCheckExec = TradeCheckExec.ERROR_LACK);
        CheckWindow
            .Get<QRWCommonButton>("Btn_Cancel/button_036_normal")
            .SetOnClick(() => m_TradeCheckExec = TradeCheckExec.BACK);
        // The back button is shared with ShowPanel, which binds it to its own request. It must be
        // bound again here, or after a finished trade it would still write to m_CompleteExec.
        m_BackButton.SetOnClick(() => m_TradeCheckExec = TradeCheckExec.BACK);
        foreach (var (kind, part) in m_ExchangeCheckDstItemObj)
            part.SetActive(kind == m_DstItemType);
        // Comes last because it reads the count reset above and sets the disabled state of the
        // buttons for the opening count of 1.
        UpdateTradeCount();

        void ShowHeld(int count)
        {
            held.SetActive(true);
            held.Get<Text>("txt_ItemNum").Value = $"{count}";
        }
    }

    /// <summary>
    /// Brings the count, the total price and the button states into line with m_TradeCount. It has
    /// to be called after each change of the count, as nothing watches the field.
    /// </summary>
    public void UpdateTradeCount()
    {
        var (goods, group) = (m_TradeGoods!, m_TradeGroup!);
        m_ExchangeCheckTradeCountText.Value = $"{m_TradeCount}";
        CheckWindow
            .Get<Text>("ExchangeItem/Pt/txt_TotalptNum")
            .SetScaledText(Util.CammaText((long)goods.src_item_qty * m_TradeCount));
        bool isShort = HeldSource < goods.src_item_qty * m_TradeCount;
        // With a limit of 5, 3 trades done and a count of 3, 5 - 3 = 2 is below 3, so OK is
        // disabled. Goods without a limit cannot fail this test.
        bool isOver =
            goods.limit > 0 && goods.limit - User.TradeCount(goods.goods_id, group.limit_reset_type) < m_TradeCount;
        OkButton.SetDisable(isShort || isOver);
        MinusButton.SetDisable(m_TradeCount - 1 < 1);
        // Asks whether one more trade would pass the maximum. With a maximum of 3, PLUS and MAX
        // are open at a count of 2 and closed at 3.
        bool isAtMax = MaxCount() < m_TradeCount + 1;
        PlusButton.SetDisable(isAtMax);
        MaxButton.SetDisable(isAtMax);
    }

    /// <summary>
    /// Sends the trade and answers the result. The callback runs on success alone, and last, when
    /// the user data and the list already show the trade.
    /// </summary>
    IEnumerator TradeConnect(SimpleFunc callback)
    {
        var (goods, group) = (m_TradeGoods!, m_TradeGroup!);
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.TradeGoods(goods.goods_id, m_TradeCount));
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        switch (db.m_ResultCode)
        {
            case DBConnect.ResultCode.OK:
                // The reply has to be taken into User, and the trade counted, before RefreshGoods:
                // the list derives the trades left, the order and the held number from that data.
                SendAchievement(db.m_ResponseJson);
                yield return User.UpdateTradeDB(db.m_ResponseJson);
                User.AddTradeCount(goods.goods_id, m_TradeCount, group.limit_reset_type);
                // The owned achievements are fetched when the list screen opens, not after a
                // trade. Adding the new one here lets the rebuilt list mark it as owned; the test
                // keeps it from being listed twice.
                if (goods.dst_achievement_id > 0 && !m_HaveAchievements.Contains(goods.dst_achievement_id))
                    m_HaveAchievements.Add(goods.dst_achievement_id);
                yield return RefreshGoods();
                callback();
                break;
            // The offer closed between opening the panel and sending the request. The list is
            // rebuilt after the dialog, so goods that are past their end drop out.
            case NotMatchTradeTimeCondition:
                yield return TradeEndDialogStep();
                yield return RefreshGoods();
                break;
            case MaxItem or MaxMoney:
                yield return TradeMaxItemDialogStep();
                yield return RefreshGoods();
                break;
            default:
                yield return ConnectErrorDialogStep(db);
                break;
        }
    }

    IEnumerator RefreshGoods()
    {
        // CheckTradeShop runs just when the trade items are flagged as not loaded. It has to
        // finish first, because the rebuilt list reads the trade counts.
        if (!User.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        UpdateHaveItemNum();
        CreateItemScroll();
    }

    IEnumerator LimitOverCardStep() =>
        SimpleDialogStep(
            new ConstText.DialogText(
                STR_TABLE.SYS_HEADING_CHECK,
                STR_TABLE.TRADE_CONTENT_LIMITOVER_1,
                STR_TABLE.TRADE_CONTENT_LIMITOVER_2
            )
        );

    IEnumerator TradeMaxItemDialogStep() =>
        SimpleDialogStep(
            new ConstText.DialogText(
                Master.mUtility.common_confirmation,
                Master.mUtility.impossible_trade_item.WithLineBreaks()
            )
        );

    IEnumerator CompleteStep()
    {
        // Fills the completion panel before it comes in. The check panel is sent out without
        // waiting and without removing the blur, so one panel replaces the other over the same
        // background.
        InitComplete();
        SendCheckOut();
        yield return ShowPanel(CompletePanel, m_ExchangeCompleteCloseButton);
    }

    /// <summary>Shows a panel until its button, the back catcher or the back key closes it.</summary>
    IEnumerator ShowPanel(Node panel, QRWCommonButton close)
    {
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(panel.Get<Animator>(), "In");
        // Buttons react after the In animation has ended. The request is cleared before the
        // handlers are bound, so a leftover CLOSE from an earlier panel cannot close this one at
        // once.
        SetCatching(panel, true);
        m_CompleteExec = CompleteExec.NONE;
        close.SetOnClick(() => m_CompleteExec = CompleteExec.CLOSE);
        m_BackButton.SetOnClick(() => m_CompleteExec = CompleteExec.CLOSE);
        yield return Wait.Until(() => m_CompleteExec == CompleteExec.CLOSE || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        SetCatching(panel, false);
        yield return UIHelper.WaitAnimation(panel.Get<Animator>(), "Out");
        // Removes the blur that TradeCheckStep turned on. ShowPanel does not turn it on itself, so
        // it relies on being entered with the back catcher active.
        SetBack(false);
    }

    /// <summary>Closes the check panel and says that the exchange has ended.</summary>
    IEnumerator ExpiredStep()
    {
        SendCheckOut();
        yield return ShowPanel(EndPanel, EndPanel.Get<QRWCommonButton>("Btn_Close/button_036_normal"));
    }

    void SetCompleteItemNum(string text)
    {
        foreach (var amount in m_ExchangeCompleteItemNumTexts)
            amount.Value = text;
    }

    void InitComplete()
    {
        var goods = m_TradeGoods!;
        var icon = CompleteWindow.Get<RawImage>("Icon/icon_000_present");
        var plate = CompleteWindow.Get<RawImage>("Achievement");
        var picture = CompleteWindow.Get<RawImage>("ImageFrame/icon_still");
        // Same blanking as in InitTradeCheck: kinds that set no amount or held number, such as
        // avatars, would otherwise show those of the previous trade.
        icon.Texture = plate.Texture = picture.Texture = m_ClearSprite;
        SetCompleteItemNum("");
        CompleteWindow.Get<ImageControl>("Icon/icon_000_present/Rarity").Change(0);
        var message = CompleteWindow.Get<Text>("ItemInfo/txt_Info");
        var held = CompleteWindow.Get("ItemInfo/MyItemNum");
        held.SetActive(false);
        message.Value = "";
        string Pieces(long count) => string.Format(STR_TABLE.SYS_FMT_PIECES, Util.CammaText(count));
        string Exchanged(string name) => string.Format(STR_TABLE.TRADE_GOODS_EXCHANGE, name);
        const string Key = "2";
        var destination = DestinationOf(goods);
        if (destination == Destination.Item && Master.mItem.Get(goods.dst_item_id) is { } item)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, goods.dst_item_id, Key);
            message.Value = Exchanged(item.name);
            // The cast comes before the multiplication, so the amount is computed in 64 bits:
            // 500,000 × 5,000 = 2,500,000,000 would not fit an int.
            SetCompleteItemNum(Pieces((long)goods.dst_item_qty * m_TradeCount));
            // Read after TradeConnect has passed the reply to User, so it is taken from the data
            // as it stands after the trade.
            ShowHeld(User.HaveItemNum(goods.dst_item_id));
        }
        else if (destination == Destination.Card && Master.mCard.Get(goods.dst_card_id) is { } card)
        {
            LoadAddressableCardIcon(m_SvrAssetMgr, icon, card.card_id, 1, Key);
            CompleteWindow.Get<ImageControl>("Icon/icon_000_present/Rarity").ShowRarity(card.rarity);
            message.Value = Exchanged(card.name);
            SetCompleteItemNum(Pieces(m_TradeCount));
        }
        else if (destination == Destination.Avatar)
        {
            LoadAddressableAvatar(m_SvrAssetMgr, icon, goods.dst_avatar_id, Key);
            message.Value = Exchanged(MasterData.GetAvatarName(goods.dst_avatar_id));
        }
        else if (destination == Destination.Money)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
            message.Value = STR_TABLE.TRADE_COIN_EXCHANGE;
            SetCompleteItemNum(Pieces((long)goods.dst_money * m_TradeCount));
            ShowHeld(User.money);
        }
        else if (destination == Destination.Achievement)
        {
            LoadAddressableAchievement(m_SvrAssetMgr, plate, goods.dst_achievement_id, Key);
            // A missing row gives an empty name inside the message rather than a failure, and the
            // plate is requested by its id all the same.
            message.Value = Exchanged(Master.mAchievement.Get(goods.dst_achievement_id)?.name ?? "");
        }
        else if (destination == Destination.Background && Master.mMypageBg.Get(goods.dst_bg_id) is { } background)
        {
            LoadAddressableTexture(m_SvrAssetMgr, picture, Address.MypageBgThumb(background.bg_id), Key);
            message.Value = Exchanged(background.name);
        }
        else if (destination == Destination.Poster && Master.mPoster?.Get(goods.dst_poster_id) is { } poster)
        {
            LoadAddressableTexture(m_SvrAssetMgr, picture, Address.StoryStillThumb(poster.thumb_id), Key);
            message.Value = Exchanged(poster.name);
        }
        else if (destination == Destination.Skill && Master.mRentalSkill?.Get(goods.dst_skill_id) is { } skill)
        {
            LoadAddressableTexture(
                m_SvrAssetMgr,
                icon,
                skill.active_skill ? FileName.RentalActiveSkillIcon : FileName.RentalPassiveSkillIcon,
                Key
            );
            message.Value = Exchanged(skill.name);
            SetCompleteItemNum(Pieces(m_TradeCount));
            ShowHeld(User.HaveSkillItemAllNum(skill.id));
        }
        // Relies on the frame InitTradeCheck chose for the same goods; this method does not work
        // it out again.
        foreach (var (kind, part) in m_ExchangeCompleteDstItemObj)
            part.SetActive(kind == m_DstItemType);

        void ShowHeld(int count)
        {
            held.SetActive(true);
            held.Get<Text>("txt_ItemNum").Value = $"{count}";
        }
    }
}
