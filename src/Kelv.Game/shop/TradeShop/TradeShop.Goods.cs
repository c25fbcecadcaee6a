/*
 * Runs the screen that lists the goods of the selected group and starts a trade from it.
 * TradeItemListStep loads what the list needs, then loops: node buttons write m_TradeItemExec and
 * m_TempSelectGoodsID, and the loop turns the request into a dialog or, through SelectGoods, into
 * TradeCheckStep. CreateItemScroll filters and sorts the goods into m_ItemList, and OnGoodsUpdate
 * draws a row onto a pooled TradeItemNode; the trade check calls it again after a trade.
 * m_SelectGroup and m_TradeGroup must be set before the step starts, and m_ItemListMoment keeps
 * the rows to one common time.
 */
using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

// The goods of one group: what each gives, its price, its deadline and how many trades are left.
public sealed partial class TradeShop
{
    /// <summary>
    /// Whether the event's exchange has limited goods on offer now that came after it opened and that the player has not
    /// seen; the seen marks are read from their file first.
    /// </summary>
    public static bool HasUnseenLimitedGoods(int eventId)
    {
        // Must come before the test below, which asks tradegoodsopen_info for the seen marks.
        LocalSave.LoadLimitedTradeGoodsOpenInfo();
        // A missing table or an event without an exchange group counts as nothing new.
        if (Master.mTradeGroup?.GetEventGroup(eventId) is not { } group)
            return false;
        var goods = Master.mTradeGoods?.GetLimitedGroupGoods(group.group_id) ?? [];
        // Goods that start on or before the group's own start belong to the opening offer and are
        // not new. With a group opened on the 1st, goods from the 1st do not count, but goods from
        // the 10th do, from that day until they are marked as seen. If either start is missing,
        // the comparison is skipped and the goods can count.
        return HasNewGoods(group, goods, Util.JapaneseDate(), User.tradegoodsopen_info.IsOpen);
    }

    /// <summary>Whether goods on sale now came to the exchange after it opened and have not yet been seen.</summary>
    internal static bool HasNewGoods(
        MTradeGroup.One group,
        IEnumerable<MTradeGoods.One> limited,
        Date now,
        Func<int, bool> isSeen
    ) =>
        limited.Any(goods =>
            Date.BetweenDate(now, goods.start_date, goods.end_date)
            && !(goods.start_date is { } start && group.start_date is { } opened && start <= opened)
            && !isSeen(goods.goods_id)
        );

    /// <summary>
    /// The pending request of the list screen. HAVE_ACHIEVEMENT has to remain the highest value,
    /// because the loop resets anything above it to NONE; a new request placed after it would be
    /// dropped.
    /// </summary>
    public enum TradeItemExec
    {
        NONE = 0,
        BACK = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        SELECT = 4,
        TRADE_END = 5,
        TRADE_REPLACED = 6,
        HAVE_AVATAR = 7,
        HAVE_POSTER = 8,
        HAVE_ACHIEVEMENT = 9,
    }

    /// <summary>A card is not traded beyond this many copies, counting the one owned and those in the present box.</summary>
    const int MaxCardCopies = 8;

    TradeItemExec m_TradeItemExec;
    /// <summary>
    /// Written by the tap and copied to m_SelectGoodsID when the loop takes the request, so a
    /// further tap cannot change the goods of a trade that is under way.
    /// </summary>
    int m_TempSelectGoodsID;
    int m_SelectGoodsID;
    MTradeGoods.One? m_TradeGoods;
    /// <summary>
    /// Goods ids in display order. The row index that the scroll view passes to OnGoodsUpdate
    /// points into this list, so it must not change while the view is in use.
    /// </summary>
    readonly List<int> m_ItemList = [];
    /// <summary>
    /// Indexed by pool slot, not by row: a slot shows different goods as the list scrolls. The
    /// scroll view's size callback replaces the array when the list is built.
    /// </summary>
    TradeItemNode?[] m_ItemListNode = [];
    QRWScrollViewWrapper? m_ItemListScrollView;
    /// <summary>
    /// Ids the player owns, loaded when the group offers an achievement and extended after a trade.
    /// StateOf and Describe use it to mark goods as owned.
    /// </summary>
    List<int> m_HaveAchievements = [];
    /// <summary>
    /// Set once the gift list has been received. While it is false, the copies counted in
    /// CheckLimitOverCard may lack gifts, so TradeCheckStep loads the box before a card is traded.
    /// </summary>
    bool m_IsUpdatePresentBox;

    /// <summary>Japan time when the goods list was built; its nodes judge their deadlines by it.</summary>
    Date m_ItemListMoment = new();

    Node GoodsPanel => Get("UICanvas/SafeArea/ExchangeItem");
    Animator m_ExchangeItemAnim => GoodsPanel.Get<Animator>();
    Node m_ItemScrollObj => GoodsPanel.Get("ScrollV/ScrollV");
    QRWScrollView m_ItemQRWScrollView => m_ItemScrollObj.Get<QRWScrollView>("Scroll");
    ScrollView? m_ItemScrollRect => m_ItemQRWScrollView.GetScrollRect();
    Text m_ItemTitleText => GoodsPanel.Get<Text>("EventTitle/txt_EventTitle");
    RawImage m_ItemIconImage => GoodsPanel.Get<RawImage>("Pt/point_icon");
    Text m_ItemHaveNumText => GoodsPanel.Get<Text>("Pt/txt_PtNum");

    IEnumerator TradeItemListStep()
    {
        // Taken before loading and animation, so goods that go on sale while the screen opens are
        // not marked as seen and can still be announced.
        var entered = Util.JapaneseDate();
        yield return InitTradeItemList();
        yield return UIHelper.WaitAnimation(m_ExchangeItemAnim, "In");
        foreach (var goods in Master.mTradeGoods.GetLimitedGroupGoods(m_SelectGroup))
            if (Date.BetweenDate(entered, goods.start_date, goods.end_date))
                User.tradegoodsopen_info.SetOpen(goods.goods_id);
        // The marks were changed in memory only; saving after the loop writes the file once for
        // the lot.
        LocalSave.SaveLimitedTradeGoodsOpenInfo();
        if (m_IsBirthdayTradeShop && User.GetOtherOneTimeSteps(Tutorial.RENTAL_SKILL) == Tutorial.OneTimeStep.START)
        {
            yield return HowToPlayStep(Tutorial.HowTo.RENTAL_SKILL);
            yield return SetTutorialStep(
                Tutorial.RENTAL_SKILL,
                (int)User.StepOtherOneTimeTutorialNext(Tutorial.RENTAL_SKILL)
            );
        }

        m_TradeItemExec = TradeItemExec.NONE;
        while (true)
        {
            // Leaving the scene comes first: a status of 1 or more or a back press beats the shop
            // and stamina requests. If none of these applies, the goods tap that may be waiting is
            // kept.
            if (ProcCommon())
                m_TradeItemExec =
                    m_CommonStatus >= 1 ? TradeItemExec.BACK
                    : m_CommonLocalState == LocalState.BACK ? TradeItemExec.BACK
                    : m_CommonLocalState == LocalState.DIA_SHOP ? TradeItemExec.ADD_DIA
                    : m_CommonLocalState == LocalState.HEAL_STAMINA ? TradeItemExec.HEAL_STAMINA
                    : m_TradeItemExec;
            if (m_TradeItemExec > TradeItemExec.HAVE_ACHIEVEMENT)
                m_TradeItemExec = TradeItemExec.NONE;
            // Tested before the step is chosen, so a back request leaves the loop without a
            // dialog.
            if (m_TradeItemExec == TradeItemExec.BACK)
                break;
            // Calling an iterator method just creates the step; nothing of it runs before it is
            // yielded below. NONE gives null, and the pass goes on without waiting for a step.
            var step = m_TradeItemExec switch
            {
                TradeItemExec.ADD_DIA => BuyDialog(),
                TradeItemExec.HEAL_STAMINA => HealStaminaStep(),
                TradeItemExec.SELECT => SelectGoods(),
                TradeItemExec.TRADE_END => TradeEndDialogStep(),
                TradeItemExec.TRADE_REPLACED => TradeReplacedDialogStep(),
                TradeItemExec.HAVE_AVATAR => HaveAvatarDialogStep(),
                TradeItemExec.HAVE_POSTER => HavePosterDialogStep(),
                TradeItemExec.HAVE_ACHIEVEMENT => HaveAchievementDialogStep(),
                _ => null,
            };
            // A tap of the frame that is waited for here must not be lost: only a request that was taken is cleared.
            if (step is not null)
                yield return step;
            // When there was no step the value is NONE already, so this clears a handled request
            // and taps made while its step ran. A tap during the frame waited for below stays for
            // the next pass.
            m_TradeItemExec = TradeItemExec.NONE;
            // A step can raise the status itself: the shortage dialog of the trade check passes
            // its status on. Testing here ends the screen without another pass.
            if (m_CommonStatus >= 1)
                break;
            yield return null;
        }
        ReleaseItemScroll();
        m_Common?.HeaderLeftAnimOUT();
        yield return UIHelper.WaitAnimation(m_ExchangeItemAnim, "Out");
        m_Common?.InitPushState();
    }

    /// <summary>
    /// Fixes the tapped goods as the current ones and hands over to the trade check. An id without
    /// a row leaves m_TradeGoods null, and TradeCheckStep then returns at once.
    /// </summary>
    IEnumerator SelectGoods()
    {
        PlaySe(Sound.Se.CHOICE);
        m_SelectGoodsID = m_TempSelectGoodsID;
        m_TradeGoods = Master.mTradeGoods.Get(m_SelectGoodsID);
        yield return TradeCheckStep();
    }

    IEnumerator InitTradeItemList()
    {
        SetTitle(STR_TABLE.QUEST_TXT_FREEBIE_LIST);
        var group = m_TradeGroup;
        // The achievement list costs a request, so it is fetched just for groups that offer one.
        // Dates are not looked at here, so goods not on sale now also cause the fetch. It has to
        // come before CreateItemScroll, which sorts and marks by ownership.
        if (
            group is not null
            && Master.mTradeGoods.dict.Values.Any(goods =>
                goods.group_id == group.group_id && goods.dst_achievement_id > 0
            )
        )
            yield return Fetch(DBConnect.Get().GetAchievementList(), reply =>
            {
                List<DBConnect.AchievementData> list = [];
                DBConnect.GetAchievementListReceive(reply, list);
                // Keeps the entries that are both obtained and known to the master table. The list
                // is replaced as a whole, so ids from an earlier visit do not linger.
                m_HaveAchievements =
                [
                    .. list.Where(entry => entry.isGet && Master.mAchievement.Get(entry.acvid) is not null)
                        .Select(entry => entry.acvid),
                ];
            });
        m_ItemTitleText.Value = group?.name ?? "";
        m_ItemIconImage.Texture = m_ClearSprite;
        if (group is not null)
            LoadAddressableItemIcon(m_SvrAssetMgr, m_ItemIconImage, group.src_item_id, "1");
        UpdateHaveItemNum();
        // CreateItemScroll runs first because its result tells whether a card is listed and the
        // present box is needed. UpdatePresentBox leaves the connecting effect on, so it is turned
        // off right after.
        if (CreateItemScroll() && !m_IsUpdatePresentBox)
        {
            yield return UpdatePresentBox();
            Root.Get().SetConnectingEffect(false);
        }
        if (!User.m_IsLoadOpenPosterList && !Tutorial.SealPoster)
            yield return FetchConnecting(DBConnect.Get().GetPosterList(), User.LoadOpenPosterDB);
    }

    /// <summary>
    /// Without a group the item id falls back to 0 instead of failing. The trade check calls this
    /// through RefreshGoods, so the number follows a trade.
    /// </summary>
    public void UpdateHaveItemNum() =>
        m_ItemHaveNumText.SetScaledText(Util.CammaText(User.HaveItemNum(m_TradeGroup?.src_item_id ?? 0)));

    /// <summary>
    /// Turns the connecting effect on but not off, since callers may go straight on to another
    /// request; whoever shows something next has to turn it off.
    /// </summary>
    public IEnumerator UpdatePresentBox()
    {
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(DBConnect.Get().GetGiftList(), reply =>
        {
            User.LoadGiftListDB(reply);
            // Set inside the reply handler, so a fetch whose handler does not run leaves the flag
            // false and the next caller asks again.
            m_IsUpdatePresentBox = true;
        });
    }

    /// <summary>The deadline of some goods: the earlier end of goods and group, else the end of the reset period.</summary>
    public static Date? Deadline(MTradeGoods.One goods, MTradeGroup.One group, Date reference)
    {
        // With both ends set the earlier one wins: goods until the 20th in a group until the 15th
        // end on the 15th. If just one is set it is used as it is, and the reset period does not
        // matter.
        if ((goods.end_date, group.end_date) is ({ } own, { } groups))
            return own < groups ? own : groups;
        if ((goods.end_date ?? group.end_date) is { } end)
            return end;
        const int Monday = 1;
        const int DayTurn = 5;
        if (group.limit_reset_type == TradeResetType.WEEK)
        {
            // A week turns on Monday at 05:00. Monday 03:00 still belongs to the old week and ends
            // the same day. Monday 05:00 gives 8 - 1 = 7 days, the next Monday, and Wednesday
            // gives 8 - 3 = 5 days, the coming Monday.
            var day =
                reference.Week == Monday && reference.Hour < DayTurn
                    ? reference
                    : reference + (8 - reference.Week) * Date.DAY;
            // Drops the time of day first, so the result is 04:59:59 of that Monday, the last
            // second before the turn, whatever the hour of the reference.
            return new Date(day.datetime.Date.AddHours(4).AddMinutes(59).AddSeconds(59));
        }
        // Goes to the first of the next month and back one second, so the month length and the
        // turn of the year need no cases: 15 April gives 30 April 23:59:59, and any December day
        // gives 31 December.
        if (group.limit_reset_type == TradeResetType.MONTH)
            return new Date(new DateTime(reference.Year, reference.Month, 1).AddMonths(1).AddSeconds(-1));
        // No end and no weekly or monthly reset: callers show the text for goods without a
        // deadline.
        return null;
    }

    /// <summary>Lists the goods again with their counts, keeping the list where it was; tells whether a card is among them.</summary>
    public bool CreateItemScroll()
    {
        // Has to be read before ReleaseItemScroll, which drops the view. On the first build there
        // is no view yet and the position is 1.
        float position = m_ItemListScrollView?.NormalizedPosition() ?? 1;
        ReleaseItemScroll();
        var group = Master.mTradeGroup.Get(m_SelectGroup);
        // One moment is used for the filter here and for the rows drawn later, so goods do not
        // expire one by one while the player scrolls.
        var now = m_ItemListMoment = Util.JapaneseDate();
        bool hasCard = false;
        if (group is not null)
        {
            // Goods are listed from their own start to the earlier of their end and the group's.
            // Goods with a reason_id stay hidden until those other goods have been traded often
            // enough: with a reason_count of 3, two trades are not enough. The condition applies
            // only if both columns are above zero.
            var listed = Master
                .mTradeGoods.dict.Values.Where(goods =>
                    goods.group_id == m_SelectGroup
                    && Date.BetweenDate(now, goods.start_date, Earlier(goods.end_date, group.end_date))
                    && !(
                        goods is { reason_id: > 0, reason_count: > 0 }
                        && User.TradeCount(goods.reason_id, group.limit_reset_type) < goods.reason_count
                    )
                )
                .ToList();
            hasCard = listed.Exists(goods => goods.dst_card_id > 0);
            // Tradable goods come first, then capped cards, then sold out or owned ones. The goods
            // id settles ties in sort_index, so rebuilding the list gives the same order.
            m_ItemList.AddRange(
                listed
                    .OrderBy(goods => StateOf(goods, group))
                    .ThenBy(goods => goods.sort_index)
                    .ThenBy(goods => goods.goods_id)
                    .Select(goods => goods.goods_id)
            );
        }
        m_ItemListScrollView = new() { mQRWScrollView = m_ItemQRWScrollView };
        m_ItemListScrollView.Initialize(
            m_ItemScrollObj,
            m_ItemList.Count,
            OnGoodsUpdate,
            size => m_ItemListNode = new TradeItemNode?[size],
            OnGoodsNodeCreated,
            NODE_NUM,
            0
        );
        // Put back after Initialize, because the new view knows nothing of the old position.
        // Without it the list would jump after each trade.
        m_ItemListScrollView.NormalizedPosition(position);
        m_ItemListScrollView.SetValue(position);
        m_ItemListScrollView.Repaint();
        return hasCard;
    }

    /// <summary>
    /// A missing date means no end, so the other date decides; with both missing the result is null
    /// and the goods stay open.
    /// </summary>
    static Date? Earlier(Date? a, Date? b) =>
        (a, b) switch
        {
            ({ } x, { } y) => x < y ? x : y,
            _ => a ?? b,
        };

    /// <summary>0 tradable, 1 a card past its copies, 2 sold out or owned.</summary>
    int StateOf(MTradeGoods.One goods, MTradeGroup.One group)
    {
        // Tested before the limit, so a card at its cap gets state 1 even when its limit is used
        // up as well.
        if (goods.dst_card_id > 0 && CheckLimitOverCard(goods, 1))
            return 1;
        // Goods without a limit end here as tradable, so the ownership tests below concern limited
        // goods only.
        if (goods.limit <= 0)
            return 0;
        if (goods.dst_avatar_id > 0)
            return User.IsHaveAvatar(goods.dst_avatar_id) ? 2 : 0;
        if (goods.dst_poster_id > 0)
            return User.GetOpenPosterList().Contains(goods.dst_poster_id) ? 2 : 0;
        if (goods.dst_achievement_id > 0)
            return m_HaveAchievements.Contains(goods.dst_achievement_id) ? 2 : 0;
        // With a limit of 3, two trades leave 1 and the goods stay tradable; three trades leave 0
        // and they move to the end of the list.
        return goods.limit - User.TradeCount(goods.goods_id, group.limit_reset_type) > 0 ? 0 : 2;
    }

    /// <summary>
    /// Clears the ids and drops the view. It can be called when no view exists, as CreateItemScroll
    /// does on the first build.
    /// </summary>
    public void ReleaseItemScroll()
    {
        m_ItemList.Clear();
        m_ItemListScrollView?.Release();
        m_ItemListScrollView = null;
    }

    /// <summary>Whether trading n more of a card goods would take the card past its copies.</summary>
    public bool CheckLimitOverCard(MTradeGoods.One? goods, int n)
    {
        // Goods that are no card, and cards with kirameki_convert set, have no cap here, so
        // callers may pass goods of other kinds without testing first.
        if (goods is null || goods.dst_card_id <= 0 || goods.kirameki_convert)
            return false;
        // An owned card counts as limitOver + 1 copies. With limitOver 4 and 2 matching gifts
        // there are 5 + 2 = 7: one more gives 8 and is allowed, two more give 9 and are not.
        int total = n;
        if (User.GetHaveCard_id(goods.dst_card_id) is { } card)
            total += card.limitOver + 1;
        // Each matching gift entry counts as one copy. The figure is as fresh as the last gift
        // list loaded, which is why the trade check fetches the box first.
        total += User.giftItem.Values.Count(gift => gift.type == CardGift && gift.item_id == goods.dst_card_id);
        return total > MaxCardCopies;
    }

    /// <summary>
    /// Called for a pool slot, before OnGoodsUpdate draws a row on it. The wrapper is kept by slot,
    /// so the node paths are resolved once and not at each redraw.
    /// </summary>
    void OnGoodsNodeCreated(int slot, Node node)
    {
        var item = new TradeItemNode(node);
        item.m_ItemIcon.Texture = item.m_SrcItemIcon.Texture = m_ClearSprite;
        item.m_Button.SetScrollRect(m_ItemScrollRect);
        item.m_Button.SetDragDistance(true, 20);
        m_ItemListNode[slot] = item;
    }

    void OnGoodsUpdate(int slot, int index, Node node)
    {
        // The slot names the pooled node and the index the row. The node may have shown other
        // goods before, so what a row can set has to be set or cleared anew here.
        var item = m_ItemListNode[slot]!;
        if (Master.mTradeGoods.Get(m_ItemList[index]) is not { } goods || m_TradeGroup is not { } group)
            return;
        // The list's own moment: goods listed as open stay open until the list is built again.
        var now = m_ItemListMoment;
        item.m_ItemRarity.Change(0);
        item.m_ItemIcon.Texture = m_ClearSprite;
        // Keys follow the slot, not the goods. The two number ranges keep the two icons of a node
        // apart: slot 3 loads its goods under 30003 and its price icon under 40003.
        string key = $"{30000 + slot}";
        (string name, string amount, int? held, bool owned) = Describe(goods, item, key);
        item.m_ItemName.Value = Util.NoBreakSpace(name);
        item.m_ItemNum.Value = amount;
        // Null means that the kind has no held number and hides the label, while a count of 0 is
        // shown as 0.
        item.m_MyItem.SetActive(held is not null);
        if (held is { } count)
            item.m_MyItemNum.Value = $"{count}";
        if (Master.mItem.Get(group.src_item_id) is not null)
            LoadAddressableItemIcon(m_SvrAssetMgr, item.m_SrcItemIcon, group.src_item_id, $"{40000 + slot}");
        item.m_SrcItemNumText.Value = Util.CommaString(goods.src_item_qty);
        item.SetIconOffset(group.goods_icon_offset_x);

        int id = goods.goods_id;
        item.m_Button.SetOnClick(() =>
            (m_TradeItemExec, m_TempSelectGoodsID) = owned switch
            {
                true when goods.dst_avatar_id > 0 => (TradeItemExec.HAVE_AVATAR, m_TempSelectGoodsID),
                true when goods.dst_poster_id > 0 => (TradeItemExec.HAVE_POSTER, m_TempSelectGoodsID),
                true when goods.dst_achievement_id > 0 => (TradeItemExec.HAVE_ACHIEVEMENT, m_TempSelectGoodsID),
                _ => (TradeItemExec.SELECT, id),
            }
        );
        // The flags are read at the time of the tap, so binding this before they are set below is
        // fine. Expiry is tested first: goods both expired and sold out report the expiry.
        item.m_Button.SetOnDisableClick(() =>
        {
            if (item.m_bExpired)
                m_TradeItemExec = TradeItemExec.TRADE_END;
            else if (item.m_bReplaced)
                m_TradeItemExec = TradeItemExec.TRADE_REPLACED;
            else if (item.m_bAlreadyGot && goods.dst_avatar_id > 0)
                m_TradeItemExec = TradeItemExec.HAVE_AVATAR;
            else if (item.m_bAlreadyGot && goods.dst_poster_id > 0)
                m_TradeItemExec = TradeItemExec.HAVE_POSTER;
            else if (item.m_bAlreadyGot && goods.dst_achievement_id > 0)
                m_TradeItemExec = TradeItemExec.HAVE_ACHIEVEMENT;
        });

        // The deadline part has to come before the ownership and limit part. It may enable the
        // button and clear old marks, and run later it would enable goods that had just been
        // marked as sold out.
        if (Deadline(goods, group, now) is not { } deadline)
        {
            item.ButtonActive(true);
            item.m_LimitText.Value = STR_TABLE.SYS_TXT_KIGENNASHI;
        }
        else
        {
            // The deadline itself already counts as over: the row is active while the list's
            // moment is before it and expired from that second on.
            if (now < deadline)
                item.ButtonActive(true);
            else
                item.Expired();
            // A deadline on the day of the list is shown with hour and minute alone; other days
            // also get month and day.
            item.m_LimitText.Value = Date.IsSameDay(deadline, now)
                ? string.Format(STR_TABLE.TRADE_FMT_UNTIL_TODAY, deadline.Hour, deadline.Minute)
                : string.Format(
                    STR_TABLE.TRADE_FMT_UNTIL_DAY,
                    deadline.Month,
                    deadline.Day,
                    deadline.Hour,
                    deadline.Minute
                );
        }

        // Ownership goes before the limit, so owned goods show that text and not a number of
        // trades left.
        if (owned)
        {
            item.AlreadyGot();
            item.m_RemainText.Value = Master.mUtility.already_got;
        }
        else if (goods.limit > 0)
        {
            // Floored at 0, since the count of trades may exceed the limit. A limit of 5 with 2
            // trades done leaves 3.
            int remaining = Math.Max(0, goods.limit - User.TradeCount(goods.goods_id, group.limit_reset_type));
            if (remaining < 1)
            {
                item.Replaced();
                item.m_RemainText.Value = STR_TABLE.TRADE_REPLACED;
            }
            else if (goods.dst_card_id > 0 && CheckLimitOverCard(goods, 1))
            {
                // Trades are left, but one more copy would pass the cap. The goods are disabled
                // like sold out ones, with a text that names the other reason.
                item.Replaced();
                item.m_RemainText.Value = STR_TABLE.TRADE_REPLACED_NUMBER;
            }
            else
                item.m_RemainText.Value = string.Format(STR_TABLE.TRADE_FMT_NOKORI, remaining);
        }
        else
            item.m_RemainText.Value = STR_TABLE.SYS_TXT_SEIGENNASHI;
    }

    /// <summary>
    /// What some goods give, by the first destination that is set: name, amount, held count and whether owned. A
    /// destination whose master row is missing keeps the blank icon.
    /// </summary>
    (string Name, string Amount, int? Held, bool Owned) Describe(MTradeGoods.One goods, TradeItemNode node, string key)
    {
        var icon = node.m_ItemIcon;
        string Pieces(int count) => string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(count));
        // The columns are tested in the same order as in DestinationOf. The two must stay in step,
        // or the list and the check panel would show different things for goods with several
        // columns set.
        if (goods.dst_item_id > 0)
        {
            var row = Master.mItem.Get(goods.dst_item_id);
            if (row is not null)
                LoadAddressableItemIcon(m_SvrAssetMgr, icon, goods.dst_item_id, key);
            // Returns even if the row is missing, so a set but unknown id does not fall through to
            // a later column. The other branches follow the same rule.
            return (row?.name ?? "", Pieces(goods.dst_item_qty), User.HaveItemNum(goods.dst_item_id), false);
        }
        if (goods.dst_card_id > 0)
        {
            var card = Master.mCard.Get(goods.dst_card_id);
            if (card is not null)
            {
                LoadAddressableCardIcon(m_SvrAssetMgr, icon, goods.dst_card_id, 1, key);
                node.m_ItemRarity.ShowRarity(card.rarity);
            }
            return (card?.name ?? "", "", null, false);
        }
        if (goods.dst_avatar_id > 0)
        {
            LoadAddressableAvatar(m_SvrAssetMgr, icon, goods.dst_avatar_id, key);
            // Ownership is reported for avatars, achievements and posters, the three kinds for
            // which OnGoodsUpdate has a dialog that says so.
            return (MasterData.GetAvatarName(goods.dst_avatar_id), "", null, User.IsHaveAvatar(goods.dst_avatar_id));
        }
        if (goods.dst_story_id > 0)
        {
            var story = Master.mStorySubEventData.GetEventTypeAndID(goods.dst_story_id);
            if (story is not null)
                LoadAddressableStoryIcon(m_SvrAssetMgr, icon, key);
            return (story?.subEventName_ ?? "", "", null, false);
        }
        if (goods.dst_money > 0)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
            return ("コイン", Pieces(goods.dst_money), null, false);
        }
        if (goods.dst_achievement_id > 0)
        {
            var achievement = Master.mAchievement.Get(goods.dst_achievement_id);
            if (achievement is not null)
                LoadAddressableAchievementIcon(m_SvrAssetMgr, icon, goods.dst_achievement_id, key);
            return (achievement?.name ?? "", "", null, m_HaveAchievements.Contains(goods.dst_achievement_id));
        }
        if (goods.dst_bg_id > 0)
        {
            var background = Master.mMypageBg.Get(goods.dst_bg_id);
            if (background is not null)
                LoadAddressableCommonIcon(m_SvrAssetMgr, icon, Master.mUtility.common_icon_bg, key);
            return (background?.name ?? "", "", null, false);
        }
        if (goods.dst_poster_id > 0)
        {
            var poster = Master.mPoster?.Get(goods.dst_poster_id);
            if (poster is not null)
                LoadAddressableCommonIcon(m_SvrAssetMgr, icon, Master.mUtility.common_icon_poster, key);
            return (poster?.name ?? "", "", null, User.GetOpenPosterList().Contains(goods.dst_poster_id));
        }
        if (goods.dst_skill_id > 0)
        {
            var skill = Master.mRentalSkill?.Get(goods.dst_skill_id);
            if (skill is not null)
                LoadAddressableTexture(
                    m_SvrAssetMgr,
                    icon,
                    skill.active_skill ? FileName.RentalActiveSkillIcon : FileName.RentalPassiveSkillIcon
                );
            return (skill?.name ?? "", Pieces(1), User.HaveSkillItemAllNum(goods.dst_skill_id), false);
        }
        // Reached when no destination column is above zero: blank texts, no held number and not
        // owned.
        return ("", "", null, false);
    }

    /// <summary>
    /// Serves two cases: a tap on a row that has expired, and a trade refused with
    /// NotMatchTradeTimeCondition.
    /// </summary>
    IEnumerator TradeEndDialogStep() =>
        SimpleDialogStep(new ConstText.DialogText(STR_TABLE.TRADE_HEADING_EXPIRED, STR_TABLE.TRADE_CONTENT_ERROR01));

    IEnumerator TradeReplacedDialogStep() =>
        NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TRADE_CONTENT_ERROR02);

    IEnumerator HaveAvatarDialogStep() =>
        SimpleDialogStep(new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TRADE_CONTENT_HAVE_AVATAR));

    IEnumerator HavePosterDialogStep() =>
        SimpleDialogStep(
            new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, Master.mUtility.trade_content_have_poster)
        );

    IEnumerator HaveAchievementDialogStep() =>
        SimpleDialogStep(
            new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, Master.mUtility.TRADE_CONTENT_HAVE_ACHIEVMENT)
        );

    /// <summary>One goods of the list, on a pooled node.</summary>
    sealed class TradeItemNode
    {
        public QRWCommonButton m_Button { get; }
        public RawImage m_ItemIcon { get; }
        public ImageControl m_ItemRarity { get; }
        public Text m_RemainText { get; }
        public RawImage m_SrcItemIcon { get; }
        readonly Node m_SrcItemRect;
        /// <summary>
        /// The icon's X as laid out, taken when the wrapper is built and before an offset is
        /// applied. SetIconOffset depends on it.
        /// </summary>
        readonly float m_SrcItemDefaultPosX;
        public Text m_SrcItemNumText { get; }
        public Node m_MyItem { get; }
        public Text m_MyItemNum { get; }
        public Text m_ItemName { get; }
        public Text m_ItemNum { get; }
        public Text m_LimitText { get; }
        readonly List<Node> m_EnableParts;
        readonly List<Node> m_DisableParts;
        /// <summary>
        /// These marks tell the handler for disabled taps why the button is off, since the disabled
        /// state alone does not give the reason.
        /// </summary>
        public bool m_bExpired;
        public bool m_bReplaced;
        public bool m_bAlreadyGot;

        public TradeItemNode(Node node)
        {
            m_Button = node.Get<QRWCommonButton>("Button");
            m_ItemIcon = node.Get<RawImage>("Button/Item/icon_004_present");
            m_ItemRarity = node.Get<ImageControl>("Button/Item/icon_004_present/Rarity");
            m_RemainText = node.Get<Text>("Button/txt_ItemRemain");
            m_SrcItemIcon = node.Get<RawImage>("Button/label_Pt/point_icon");
            m_SrcItemRect = m_SrcItemIcon.Node;
            m_SrcItemDefaultPosX = m_SrcItemRect.AnchoredPosition.X;
            m_SrcItemNumText = node.Get<Text>("Button/label_Pt/txt_NeedPtNum");
            m_MyItem = node.Get("Button/MyItemNum");
            m_MyItemNum = node.Get<Text>("Button/MyItemNum/txt_MyItemNum");
            m_ItemName = node.Get<Text>("Button/label_Item/txt_ItemName");
            m_ItemNum = node.Get<Text>("Button/label_Item/txt_ItemNum");
            m_LimitText = node.Get<Text>("Button/label_Item/txt_limitTime");
            // Two sets of parts for the same places, one for the active look and one for the
            // disabled look. ButtonActive shows one set and hides the other, so a part added to
            // one list usually needs its counterpart in the other.
            m_EnableParts =
            [
                node.Get("Button/Button/window_013_a"),
                node.Get("Button/Button/label_Item/line_002"),
                node.Get("Button/Button/label_Item/line_005_a_r"),
                node.Get("Button/Button/label_Item/line_005_a_l"),
                node.Get("Button/Button/label_Item/label_014_normal"),
            ];
            m_DisableParts =
            [
                node.Get("Button/Button/window_013_c"),
                node.Get("Button/Button/label_Item/line_002_b"),
                node.Get("Button/Button/label_Item/line_005_c_r"),
                node.Get("Button/Button/label_Item/line_005_c_l"),
                node.Get("Button/Button/label_Item/label_016_normal"),
            ];
        }

        public void ButtonActive(bool active)
        {
            m_Button.SetDisable(!active);
            m_EnableParts.ForEach(part => part.SetActive(active));
            m_DisableParts.ForEach(part => part.SetActive(!active));
            // Activating a reused node removes the expired and replaced marks of the goods it
            // showed before. Deactivating leaves the marks alone, so Expired and Replaced can set
            // theirs and then call this.
            if (active)
                m_bExpired = m_bReplaced = false;
        }

        public void Expired()
        {
            m_bExpired = true;
            ButtonActive(false);
        }

        public void Replaced()
        {
            m_bReplaced = true;
            ButtonActive(false);
        }

        public void AlreadyGot()
        {
            m_bAlreadyGot = true;
            ButtonActive(false);
        }

        /// <summary>
        /// Counts from the stored default and not from the current position, so redrawing a pooled
        /// node does not add up: a default of 40 with an offset of 10 gives 50 each time.
        /// </summary>
        public void SetIconOffset(float offset) =>
            m_SrcItemRect.AnchoredPosition = m_SrcItemRect.AnchoredPosition with { X = m_SrcItemDefaultPosX + offset };
    }
}
