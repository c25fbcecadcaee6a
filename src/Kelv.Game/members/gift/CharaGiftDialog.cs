/*
 * Runs the dialog in which the player picks an owned item, chooses who gets it and confirms. Drive
 * is a small state machine: it runs the step named by gIFTDIALOG_TYPE, and a step calls Next to
 * ask for another one or returns without it to close the dialog. ItemSelectStep leads on to a card
 * choice, a cake check or a duet check depending on the mode, and SelectItem and selectCardSlot
 * carry the choice between steps. SetMode, and SetDuetChara for a duet, have to be called before
 * Drive; the results are read from the public properties afterwards.
 */
using Mode = KelvApp.CharaGiftDialog.GiftDialogMode;

namespace KelvApp;

/// <summary>
/// Hands an owned item to a character: a gift that raises a card's trust, a birthday cake for the character whose
/// cake it is, or a duet item during a duet event.
/// </summary>
public sealed partial class CharaGiftDialog : SubScene
{
    /// <summary>
    /// Decides which owned items are listed and which step follows the choice: items of type
    /// NEXUS_UP for GIFT, unexpired cakes for BIRTHDAY, and the items of the selected event's
    /// duetItemList for DUET.
    /// </summary>
    public enum GiftDialogMode
    {
        GIFT = 0,
        BIRTHDAY = 1,
        DUET = 2,
    }

    /// <summary>
    /// The steps Drive can run. A gift goes from ITEM_SELECT through CARD_SELECT to ITEM_CHECK,
    /// while a cake or duet item goes from the list straight to its own check.
    /// </summary>
    public enum GIFTDIALOG_TYPE
    {
        ITEM_SELECT = 0,
        CARD_SELECT = 1,
        ITEM_CHECK = 2,
        BIRTHDAY_CHECK = 3,
        DUET_CHECK = 4,
    }

    /// <summary>
    /// What the last click in the item list asked for. The button callbacks only write it; the loop
    /// in ItemSelectStep polls it each frame and acts on it.
    /// </summary>
    public enum SelectItemStep
    {
        NONE = 0,
        SELECT = 1,
        LOCK = 2,
        CLOSE = 3,
    }

    /// <summary>The cap of every count that is shown as a number.</summary>
    public const int MIN_NUM = 9999;

    /// <summary>From this many days on, a cake's remaining time reads as this many days or more.</summary>
    public const int LIMIT_DAYS_DISP_MAX = 7;

    /// <summary>
    /// The scroll view reuses this many rows however long giftItems is, which is why giftItemNodes
    /// is keyed by pool slot and not by list index.
    /// </summary>
    const int ListPool = 8;

    public sealed record GiftItems(int ItemId, int ItemNum);

    /// <summary>One pooled row of the item list.</summary>
    public sealed class GiftItemNode
    {
        public Node tf { get; }
        public QRWCommonButton button { get; }
        public RawImage icon { get; }
        public Text Title { get; }
        public Text Info { get; }
        public Text Num { get; }
        public Text? Limit { get; }
        public Node? LockObj { get; }

        /// <summary>
        /// Both kinds of row come from the same layout, so the parts of the other kind are hidden
        /// here. A birthday row has Limit and no LockObj, any other row has LockObj and no Limit,
        /// and UpdateRow relies on those nulls.
        /// </summary>
        public GiftItemNode(Node row, bool isBirthday)
        {
            tf = row;
            button = row.Get<QRWCommonButton>("window_005_a");
            var face = button.Get("Button/Normal");
            icon = face.Get<RawImage>(isBirthday ? "Icon/icon_000_cake/Icon" : "Icon/icon_000_present/Icon");
            Title = face.Get<Text>("txt_ItemTitle");
            Info = face.Get<Text>("txt_ItemBody");
            Num = face.Get<Text>("txt_ItemNum");
            Limit = isBirthday ? face.Get<Text>("txt_RecieveDay") : null;
            LockObj = isBirthday ? null : face.Get("Lock");
            face.Find(isBirthday ? "Icon/icon_000_present" : "Icon/icon_000_cake")?.SetActive(false);
            face.Find(isBirthday ? "Lock" : "txt_RecieveDay")?.SetActive(false);
        }
    }

    /// <summary>An item list window.</summary>
    public sealed class GiftDialog(Node root)
    {
        public Node Root { get; } = root;
        public Animator Window { get; } = root.Get<Animator>("window_001");
        /// <summary>
        /// Null until ItemSelectStep first shows this window; later visits find it set and only
        /// resize the list.
        /// </summary>
        public QRWScrollViewWrapper? ScrollV { get; set; }
        public Node ScrollObj { get; } = root.Get("window_001/ScrollV/ScrollV");
        public QRWCommonButton Cancel { get; } = root.Get<QRWCommonButton>("window_001/Btn_Cancel/button_038_normal");
        public Text TitleText { get; } = root.Get<Text>("window_001/label/txt_Title");
        public Text InfoText { get; } = root.Get<Text>("window_001/txt_Info");

        public void SetActive(bool active) => Root.SetActive(active);
    }

    MasterData mastar_;
    UserData userData_;
    Sound sound_;
    SvrAssetManager m_ItemSvrAssetMgr;
    Camera BlurCamera,
        UICamera;
    GiftDialog giftDialog;
    GiftDialog birthdayDialog;
    /// <summary>
    /// Tells Drive whether to run another step. Next sets it, and Drive clears it before each step.
    /// </summary>
    bool isChangeStep;
    int giveItemCharaID;
    /// <summary>
    /// Progress of the duet character, set by SetDuetChara. Only the value 1 is told apart: it
    /// swaps which duet items are locked in UpdateRow.
    /// </summary>
    int state;
    readonly List<GiftItems> giftItems = [];
    readonly Dictionary<int, GiftItemNode> giftItemNodes = [];
    int SelectItem;
    SelectItemStep selectItemStep;
    /// <summary>
    /// Set by CardSelectStep only for a slot above 0; -1 means that no card was picked.
    /// </summary>
    int selectCardSlot = -1;

    public GiftDialogMode m_GiftDialogMode { get; private set; } = Mode.GIFT;
    public GIFTDIALOG_TYPE gIFTDIALOG_TYPE { get; set; }
    /// <summary>
    /// Stays -1 unless a step completes a gift, so a caller can tell a cancelled dialog from one
    /// that gave something. The duet check does not set it and reports through unlock_stories and
    /// use_items instead.
    /// </summary>
    public int ItemAddId { get; private set; } = -1;
    public int ItemAddCardId { get; private set; } = -1;
    public int ItemAddCharaId { get; private set; } = -1;
    public int GivenCakeNum { get; private set; } = -1;
    /// <summary>
    /// Story ids from the duet reply, grouped by their type.
    /// </summary>
    public Dictionary<int, List<int>> unlock_stories { get; } = [];
    public Dictionary<int, int> use_items { get; } = [];

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    public override bool IsCommonUpdateDepth() => false;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            // Nothing below is bound on this path, so the fields stay unset until OnCreate runs
            // with the root booted.
            Root.RootBoot();
            return;
        }
        (mastar_, userData_, sound_) = (MasterData.Get(), UserData.Get(), Sound.Get());
        m_ItemSvrAssetMgr = new SvrAssetManager();
        BlurCamera = Get<Camera>("Camera/BlurCamera");
        UICamera = Get<Camera>("Camera/UICamera");
        giftDialog = new GiftDialog(Get("UICanvas/BG/Charagift"));
        birthdayDialog = new GiftDialog(Get("UICanvas/BG/Charagift_Birthday"));
        birthdayDialog.SetActive(false);
        BindItemNum();
    }

    public override void Release()
    {
        base.Release();
        m_ItemSvrAssetMgr.Release();
    }

    /// <summary>
    /// Needs the windows made in OnCreate. BIRTHDAY puts the birthday window into giftDialog, so
    /// the steps can use giftDialog without asking for the mode; no branch puts the gift window
    /// back, so choose the mode once per dialog. DUET shares the gift window.
    /// </summary>
    public void SetMode(GiftDialogMode mode)
    {
        m_GiftDialogMode = mode;
        if (mode == Mode.BIRTHDAY)
        {
            giftDialog.SetActive(false);
            giftDialog = birthdayDialog;
        }
        else if (mode == Mode.GIFT)
            birthdayDialog.SetActive(false);
    }

    public void SetDuetChara(int charaID, int charaState) => (giveItemCharaID, state) = (charaID, charaState);

    public override IEnumerator Drive()
    {
        float depth = Util.LargestCameraDepth();
        // Both cameras rise by the same amount, which lifts the dialog over the scenes already
        // open and keeps the order between the two. The addition is relative, so it builds up if
        // Drive is run again on the same instance.
        BlurCamera.Depth += depth;
        UICamera.Depth += depth;
        giftDialog.SetActive(false);
        charagiftItemNum.SetActive(false);
        (ItemAddId, ItemAddCardId, ItemAddCharaId, GivenCakeNum) = (-1, -1, -1, -1);
        // The first step is whatever gIFTDIALOG_TYPE holds, ITEM_SELECT unless it was set
        // beforehand.
        do
        {
            // Cleared before the step runs, so a step that ends without calling Next closes the
            // dialog.
            isChangeStep = false;
            giftDialog.SetActive(false);
            charagiftItemNum.SetActive(false);
            yield return gIFTDIALOG_TYPE switch
            {
                GIFTDIALOG_TYPE.ITEM_SELECT => ItemSelectStep(),
                GIFTDIALOG_TYPE.CARD_SELECT => CardSelectRowStep(),
                GIFTDIALOG_TYPE.ITEM_CHECK => ItemCheckStep(),
                GIFTDIALOG_TYPE.BIRTHDAY_CHECK => BirthdayCheckStep(),
                _ => DuetCheckStep(),
            };
        } while (isChangeStep);
    }

    /// <summary>
    /// Picks the card for the item in SelectItem. An item missing from the master data ends the
    /// step without Next, which closes the whole dialog; backing out of the card list returns to
    /// the item list.
    /// </summary>
    IEnumerator CardSelectRowStep()
    {
        if (mastar_.mItem.Get(SelectItem) is not { } item)
            yield break;
        // CardSelectStep leaves the field alone when nothing is chosen, so without this reset a
        // cancelled choice would reuse the card of an earlier visit.
        selectCardSlot = -1;
        yield return CardSelectStep(Math.Max(0, item.gift_chara_id), item.item_type == (int)UseItemType.NEXUS_UP);
        Next(selectCardSlot > 0 ? GIFTDIALOG_TYPE.ITEM_CHECK : GIFTDIALOG_TYPE.ITEM_SELECT);
    }

    void Next(GIFTDIALOG_TYPE step) => (isChangeStep, gIFTDIALOG_TYPE) = (true, step);

    void BackToList() => Next(GIFTDIALOG_TYPE.ITEM_SELECT);

    IEnumerator ItemSelectStep()
    {
        var window = giftDialog;
        // isChangeStep is already false here; it is the CLOSE flag that makes the loop below end.
        window.Cancel.SetOnClick(() => (isChangeStep, selectItemStep) = (false, SelectItemStep.CLOSE));
        selectItemStep = SelectItemStep.NONE;
        var duet =
            m_GiftDialogMode == Mode.DUET ? mastar_.mEventDuet?.Get(TemporaryData.Get().m_SelectEventSchedule) : null;
        if (duet is not null)
        {
            window.TitleText.Value = string.Format(mastar_.mUtility.duet_gift_choose, duet.duet_item_name);
            window.InfoText.Node.SetActive(true);
            window.InfoText.Value = string.Format(mastar_.mUtility.duet_gift_whom, ReceiverName(), duet.duet_item_name);
        }
        else
            window.InfoText.Node.SetActive(false);
        window.SetActive(true);
        sound_.PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(window.Window, "In");

        // Rebuilt on each visit, because the amounts owned may have changed since the last one. It
        // has to come before the scroll view is sized by giftItems.Count.
        createGiftItemList(duet);
        if (window.ScrollV is { } scroll)
            scroll.resize(giftItems.Count, UpdateRow, ListPool, 0);
        else
        {
            window.ScrollV = new() { mQRWScrollView = window.ScrollObj.Get<QRWScrollView>("Scroll") };
            window.ScrollV.Initialize(
                window.ScrollObj,
                giftItems.Count,
                UpdateRow,
                onInitialize: _ => giftItemNodes.Clear(),
                onNodeInitialize: (slot, row) =>
                {
                    var node = new GiftItemNode(row, m_GiftDialogMode == Mode.BIRTHDAY);
                    node.button.SetScrollRect(window.ScrollV.GetScrollRect());
                    node.button.SetDragDistance(true, 15);
                    giftItemNodes[slot] = node;
                },
                NodeCnt: ListPool
            );
        }

        // Waits for a click or Escape. Only SELECT calls Next; the other exits leave isChangeStep
        // false, so the closing animation below also ends the dialog. Escape is tested first and
        // wins over a click made in the same frame.
        while (true)
        {
            if (Util.IsPressEscape())
            {
                sound_.PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (selectItemStep == SelectItemStep.SELECT)
            {
                sound_.PlaySe(Sound.Se.CHOICE);
                Next(
                    m_GiftDialogMode switch
                    {
                        Mode.BIRTHDAY => GIFTDIALOG_TYPE.BIRTHDAY_CHECK,
                        Mode.DUET => GIFTDIALOG_TYPE.DUET_CHECK,
                        _ => GIFTDIALOG_TYPE.CARD_SELECT,
                    }
                );
                break;
            }
            if (selectItemStep == SelectItemStep.LOCK && duet is not null)
            {
                // The first item of duetItemList is the special one. If it is the locked item the
                // player tapped, duet_item_01 explains that; a tap on any other locked item uses
                // duet_item_02. Both texts carry the first item's name.
                var first = duet.duetItemList.FirstOrDefault();
                string name = mastar_.mItem.Get(first)?.name ?? "";
                string text =
                    SelectItem == first
                        ? string.Format(mastar_.mUtility.duet_item_01, name)
                        : string.Format(mastar_.mUtility.duet_item_02, name).Replace("|", "\n");
                yield return SimpleDialogStep(
                    mastar_.mUtility.common_confirmation,
                    [text],
                    SimpleDialog.DialogType.NORMAL
                );
                (SelectItem, selectItemStep) = (0, SelectItemStep.NONE);
                // Lets a frame pass after the notice closes before Escape is read again.
                yield return null;
                continue;
            }
            if (selectItemStep == SelectItemStep.CLOSE)
            {
                sound_.PlaySe(Sound.Se.CANCEL);
                break;
            }
            selectItemStep = SelectItemStep.NONE;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(window.Window, "Out");
    }

    /// <summary>
    /// A character missing from mChara, or with an empty name there, takes the call name from the
    /// story data, and an empty string if that is missing too.
    /// </summary>
    string ReceiverName()
    {
        if (mastar_.mChara.Get(giveItemCharaID) is { name: { Length: > 0 } name })
            return name;
        return mastar_.mStoryCharaData?.Get(giveItemCharaID)?.callName_ ?? "";
    }

    /// <summary>
    /// Fills giftItems in the order of GetHaveItemsSort. In DUET mode without an event row the list
    /// stays empty, and the order of duetItemList does not affect the order shown.
    /// </summary>
    void createGiftItemList(MEventDuet.One? duet)
    {
        giftItems.Clear();
        foreach (var owned in userData_.GetHaveItemsSort())
        {
            var row = mastar_.mItem.Get(owned.item_id);
            switch (m_GiftDialogMode)
            {
                case Mode.BIRTHDAY:
                    if (row is { item_type: (int)UseItemType.BIRTHDAY_CAKE, IsExpire: false } && owned.num >= 1)
                        giftItems.Add(new(owned.item_id, owned.num));
                    break;
                case Mode.DUET:
                    foreach (int id in duet?.duetItemList ?? [])
                        if (id == owned.item_id && userData_.HaveItemNum(id) >= 1)
                            giftItems.Add(new(owned.item_id, owned.num));
                    break;
                default:
                    if (row is { item_type: (int)UseItemType.NEXUS_UP } && owned.num >= 1)
                        giftItems.Add(new(owned.item_id, owned.num));
                    break;
            }
        }
    }

    /// <summary>
    /// Fills a pooled row for the entry at index. It is called again whenever the row is reused, so
    /// each part that varies has to be set on every path, as with hiding the lock mark in the last
    /// branch.
    /// </summary>
    void UpdateRow(int slot, int index, Node row)
    {
        if (
            index < 0
            || !giftItemNodes.TryGetValue(slot, out var node)
            || giftItems.ElementAtOrDefault(index) is not { } entry
        )
            return;
        if (mastar_.mItem.Get(entry.ItemId) is not { } item)
            return;
        node.Title.Value = item.name;
        node.Info.Value = (m_GiftDialogMode == Mode.DUET ? item.info2 : item.info).Replace("|", "\n");
        node.Num.Value = string.Format(
            STR_TABLE.SYS_FMT_PIECEL,
            Math.Min(userData_.HaveItemNum(entry.ItemId), MIN_NUM)
        );
        LoadAddressableItemIcon(m_ItemSvrAssetMgr, node.icon, entry.ItemId, $"item{index + 500}");
        // An item without an expiry date gets an empty text, which also clears what the reused row
        // showed before.
        if (node.Limit is { } limit)
            limit.Value = item.expire is { } expire ? RemainingTime(expire, Util.JapaneseDate()) : "";
        bool locked = false;
        if (m_GiftDialogMode == Mode.DUET && node.LockObj is { } lockMark)
        {
            int first = mastar_
                .mEventDuet?.Get(TemporaryData.Get().m_SelectEventSchedule)
                ?.duetItemList.FirstOrDefault()
                ?? 0;
            // While state is not 1, only the first duet item is open; once it is 1, only the
            // others are. For a first item 10, item 11 gives true ^ false, locked, in the earlier
            // state and true ^ true, open, in state 1.
            locked = (entry.ItemId != first) ^ (state == 1);
            lockMark.SetActive(locked);
        }
        else
            node.LockObj?.SetActive(false);
        // The handler keeps this entry and its lock result, so it has to be set anew each time the
        // row takes another item.
        node.button.SetOnClick(() =>
            (SelectItem, selectItemStep) = (entry.ItemId, locked ? SelectItemStep.LOCK : SelectItemStep.SELECT)
        );
    }

    /// <summary>How long a cake keeps: whole days, hours and minutes, at least one minute.</summary>
    public static string RemainingTime(Date expire, Date now)
    {
        var left = TimeSpan.FromSeconds(expire.GetUnixTime() - now.GetUnixTime());
        if (left.TotalDays >= LIMIT_DAYS_DISP_MAX)
            return STR_TABLE.SYS_TXT_ATO
                + string.Format(STR_TABLE.SYS_FMT_DAY, LIMIT_DAYS_DISP_MAX)
                + STR_TABLE.SYS_TXT_IJOU;
        // Hours and Minutes are the parts left over after the whole days, and seconds are dropped:
        // 93,900 seconds gives 1 day, 2 hours and 5 minutes.
        var (days, hours, minutes) = ((int)left.TotalDays, left.Hours, left.Minutes);
        string text = STR_TABLE.SYS_TXT_ATO;
        if (days > 0)
            text += string.Format(STR_TABLE.SYS_FMT_DAY, days);
        // Once days are shown the hours are shown too, even as 0, so exactly one day reads as 1
        // day, 0 hours and 0 minutes.
        if (days > 0 || hours > 0)
            text += string.Format(STR_TABLE.SYS_FMT_HOUR, hours);
        return text + string.Format(STR_TABLE.SYS_FMT_MINUTE, days == 0 && hours == 0 && minutes == 0 ? 1 : minutes);
    }

    /// <summary>
    /// Runs the card list as a sub scene and stores the chosen slot in selectCardSlot. A chara_id
    /// of 0 means the item is not tied to one character, and the list then gets no draw_chara_id.
    /// </summary>
    IEnumerator CardSelectStep(int chara_id, bool isGiftItemFlag)
    {
        int chosen = -1;
        var list = CreateSubScene<CardList>();
        list.IsGiftMode = isGiftItemFlag || chara_id > 0;
        list.AddDeckRangeAllDecks();
        list.SetSelectFunc(slot => chosen = slot);
        if (chara_id > 0)
            list.draw_chara_id = chara_id;
        list.sort_other_draw = true;
        yield return list.Drive();
        ReleaseSubScene(list);
        if (chosen > 0)
            selectCardSlot = chosen;
    }

    /// <summary>The character of a cake is the last two digits of its item id.</summary>
    public static int CakeChara(int itemId) => itemId % 100;

    /// <summary>The name in a cake's name between its first "[" and the first "]" after it, else the character's.</summary>
    public static string CakeName(string itemName, string charaName)
    {
        // With "Cake [Aoi]" open is 5 and close is 9, which gives "Aoi". A missing bracket falls
        // back to charaName, while "[]" gives an empty name.
        int open = itemName.IndexOf('[');
        // A "]" standing before the "[" would give a span that ends before it starts: the first one after it counts.
        int close = open < 0 ? -1 : itemName.IndexOf(']', open + 1);
        return close > open && open >= 0 ? itemName[(open + 1)..close] : charaName;
    }

    /// <summary>
    /// Confirms the cake, sends it and takes over the server's answer. Declining, unknown ids and
    /// failed requests all go back to the list, so the result properties are set only after
    /// success.
    /// </summary>
    IEnumerator BirthdayCheckStep()
    {
        if (mastar_.mItem.Get(SelectItem) is not { } item || mastar_.mChara.Get(CakeChara(SelectItem)) is not { } chara)
        {
            BackToList();
            yield break;
        }
        bool agreed = false;
        yield return YesNoDialogStep(
            new(
                STR_TABLE.SYS_HEADING_CHECK,
                string.Format(STR_TABLE.BIRTHDAYCAKE_CONTENT_CHECK, CakeName(item.name, chara.name))
            ),
            () => agreed = true
        );
        if (!agreed)
        {
            BackToList();
            yield break;
        }
        var db = DBConnect.Get();
        yield return db.GiveCake(new DBConnect.ConnectItem(SelectItem, 1));
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            BackToList();
            yield break;
        }
        DBConnect.GetGiveCakeReceive(db.m_ResponseJson!, out var data);
        // A cake the server refused ("result" not 0) would play as eaten, a failure told as success: back to the list.
        if (data is null)
        {
            BackToList();
            yield break;
        }
        // The amounts come from the reply and are not counted down here, so the local inventory
        // follows the server.
        foreach (var (id, qty) in data.afterItems)
            userData_.SetItem(id, qty);
        // Reads 0 when the reply has no count for this cake, which is distinct from the -1 of a
        // dialog that gave none.
        GivenCakeNum = data.givenCakes.GetValueOrDefault(SelectItem);
        (ItemAddCharaId, ItemAddId, isChangeStep) = (chara.chara_id, SelectItem, false);
    }

    /// <summary>
    /// Same flow as the cake check, but userData_ is not changed here: the reply's quantities wait
    /// in use_items for the caller.
    /// </summary>
    IEnumerator DuetCheckStep()
    {
        if (mastar_.mItem.Get(SelectItem) is not { } item)
        {
            BackToList();
            yield break;
        }
        bool agreed = false;
        yield return YesNoDialogStep(
            new(STR_TABLE.SYS_HEADING_CHECK, string.Format("{0}をあげますか？", item.name)),
            () => agreed = true
        );
        if (!agreed)
        {
            BackToList();
            yield break;
        }
        var db = DBConnect.Get();
        yield return db.UseDuetItem(TemporaryData.Get().m_SelectEventSchedule, giveItemCharaID, SelectItem);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            BackToList();
            yield break;
        }
        var reply = db.m_ResponseJson!;
        foreach (var story in reply.objects("unlockedStories"))
            unlock_stories.Ensure(story.getInt("type")).Add(story.getInt("id"));
        // Assigning by key means the last entry counts if an item id comes twice.
        foreach (var entry in reply.objects("items"))
            use_items[entry.getInt("id")] = entry.getInt("qty");
        isChangeStep = false;
    }
}
