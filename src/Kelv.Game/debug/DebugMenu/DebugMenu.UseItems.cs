/*
 * Lists the master's items under type tabs, with a second row of tabs for typeless items, and lets
 * a dialog change the held count of one item by decimal places. A tab press stores its choice in
 * m_ItemType and OtherItem and calls BuildUseItemList, which gathers the ids and builds a pool of
 * rows over them. UpdateUseItemScrollButton fills a row for the id it now stands for, and a row's
 * click puts that id in useItem_id_ for the dialog. Presses change userData_ at once; the server
 * gets the counts from the Send coroutine handed to ItemEditLoop.
 */
namespace KelvApp;

// The item count editor: the item table by kind in tabs, counts changed in the model and sent on leaving.
public sealed partial class DebugMenu
{
    /// <summary>
    /// The sub-tabs under type 0. OtherKindOf picks one mostly from the range of the item's id, so
    /// a new id range needs a case there as well as a tab.
    /// </summary>
    public enum OtherItemType
    {
        BIRTHDAY_PT,
        BIRTHDAY_ITEM,
        EVENT_ITEM,
        BINGO_PT,
        OTHER,
    }

    static readonly Color Expired = Color.FromBytes(152, 148, 148);

    /// <summary>
    /// Tab is the node's name under TabContainer and Type the item_type it lists. Type 0 in the
    /// last entry opens the second row of tabs instead, where OtherItem narrows the list.
    /// </summary>
    static readonly (string Tab, string Label, int Type)[] ItemTabs =
    [
        ("StaminaHealTab", "LP回復", UseItemType.STAMINA_HEAL),
        ("GrowCardTab", "カード育成", UseItemType.GROW_CARD),
        ("GrowSkillTab", "スキル育成", UseItemType.GROW_SKILL),
        ("GachaTicketTab", "スカウト券", UseItemType.GACHA_TICKET),
        ("SkipTicketTab", "スキップ券", UseItemType.SKIP_TICKET),
        ("LevelPieceTab", "ピース", UseItemType.LEVEL_PIECE),
        ("NexusUpTab", "ネクサス", UseItemType.NEXUS_UP),
        ("TradeTab", "交換", UseItemType.TRADE),
        ("LimitOverTab", "限界突破", UseItemType.LIMIT_OVER),
        ("BirthdayCakeTab", "ケーキ", UseItemType.BIRTHDAY_CAKE),
        ("StoryKeyTab", "鍵", UseItemType.STORY_UNLOCK),
        ("OtherItemTab", "その他", 0),
    ];

    static readonly (string Tab, string Label, OtherItemType Kind)[] OtherItemTabs =
    [
        ("BirthdayPtTab", "誕生日Pt", OtherItemType.BIRTHDAY_PT),
        ("BirthdayItemTab", "誕生日交換", OtherItemType.BIRTHDAY_ITEM),
        ("EventItemTab", "イベント", OtherItemType.EVENT_ITEM),
        ("BingoPtTab", "ビンゴPt", OtherItemType.BINGO_PT),
        ("OtherOtherTab", "その他", OtherItemType.OTHER),
    ];

    /// <summary>
    /// Rows made whatever the length of the list. They are reused while it scrolls, so a row's
    /// index says nothing about which item it shows.
    /// </summary>
    const int EditRowPool = 10;

    /// <summary>
    /// The chosen item_type; 0 is the typeless tab, and OtherItem takes part in the filter only
    /// then.
    /// </summary>
    int m_ItemType = 1;
    OtherItemType OtherItem;
    Node itemTabContainer_ = null!;
    Node otherTabContainer_ = null!;
    SavingScrollObject? editScrollObj_;
    /// <summary>
    /// The rows by template index. They are added in the same order as to editScrollObj_, so an
    /// update finds its row by the index it is given.
    /// </summary>
    readonly List<Node> editScrollObjList_ = [];

    /// <summary>Of a typeless item, the sub-tab that lists it; items of a type beyond the tabs go under OTHER.</summary>
    public static OtherItemType? OtherKindOf(int type, int id) =>
        type switch
        {
            > 11 => OtherItemType.OTHER,
            not 0 => null,
            _ when id is >= 1_000_000 and <= 1_999_999 => OtherItemType.BIRTHDAY_PT,
            _ when id is >= 3_000_000 and <= 3_999_999 => OtherItemType.BIRTHDAY_ITEM,
            _ when id is >= -999_999 and <= 499_999 => OtherItemType.EVENT_ITEM,
            _ when id is >= 500_000 and <= 599_999 => OtherItemType.BINGO_PT,
            _ => OtherItemType.OTHER,
        };

    /// <summary>What a plus press may add without passing the item's limit; less than nothing above it.</summary>
    public static int ItemRoom(long step, int held, int limit) => (int)Math.Min(step, (long)limit - held);

    IEnumerator UseItemEditStep()
    {
        // ToList copies the ids held on entry, as a view of the live keys would follow the edits.
        // HeldCounts gets them beside the counts held at the time of sending.
        var snapshot = userData_.haveItem.Keys.ToList();
        InitUseItemEdit();
        yield return ItemEditLoop(Send, () =>
        {
            itemTabContainer_.SetActive(false);
            otherTabContainer_.SetActive(false);
        });

        IEnumerator Send()
        {
            var counts = HeldCounts(userData_.GetHaveItems().Select(item => (item.item_id, item.num)), snapshot);
            yield return Db.DebugSetItems(counts);
            if (!Db.IsCompleted)
            {
                // The model already carries the edited counts when the write fails, so the
                // server's list is read and loaded into it again. If that read fails too, the
                // edited counts stay and only a trace tells of it.
                yield return Db.GetItemList();
                if (Db.IsCompleted)
                    userData_.LoadItemListDB(Db.m_ResponseJson);
                else
                    Util.Tr("GetItemList_ERR2");
            }
        }
    }

    /// <summary>
    /// Finds the layers, binds the buttons and opens on type 1. The container fields must be set
    /// before BuildUseItemList runs, as it reads them.
    /// </summary>
    void InitUseItemEdit()
    {
        itemEditLayer_ = Get("UICanvas/RectMask/ItemEdit");
        itemEditDialogLayer_ = itemEditLayer_.Get("Dialog");
        var tabs = itemTabContainer_ = itemEditLayer_.Get("TabContainer");
        var others = otherTabContainer_ = itemEditLayer_.Get("OtherTabContainer");
        itemEditLayer_.SetActive(true);
        tabs.SetActive(true);
        others.SetActive(false);
        itemEditDialogLayer_.SetActive(false);
        (m_ItemType, OtherItem) = (1, OtherItemType.BIRTHDAY_PT);
        foreach (var (tab, _, type) in ItemTabs)
            tabs.Get<QRWCommonButton>(tab)
                .SetOnClick(() =>
                {
                    m_ItemType = type;
                    // The second row of tabs shows for type 0 only; the list is rebuilt after the
                    // choice is stored because it filters by it.
                    others.SetActive(type == 0);
                    BuildUseItemList();
                });
        foreach (var (tab, _, kind) in OtherItemTabs)
            others
                .Get<QRWCommonButton>(tab)
                .SetOnClick(() =>
                {
                    (m_ItemType, OtherItem) = (0, kind);
                    BuildUseItemList();
                });
        itemEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => useItemEditButton_ = UseItemEditButton.BACK);
        BuildUseItemList();
        (m_UserItemChange, useItemEditButton_) = (false, UseItemEditButton.NONE);
    }

    /// <summary>
    /// Rebuilds the whole list for the chosen tab. The old scroll object is released before a new
    /// one takes its field, and the row list is emptied with it, or template indexes would point at
    /// rows of the old list.
    /// </summary>
    void BuildUseItemList()
    {
        var (tabs, others) = (itemTabContainer_, otherTabContainer_);
        editScrollItemList_.Clear();
        SavingScrollObject.Release(ref editScrollObj_);
        editScrollObjList_.Clear();
        if (m_ItemType != 0)
        {
            // A typed tab also sets the sub-tab back, so the typeless tab opens on BIRTHDAY_PT the
            // next time.
            others.SetActive(false);
            OtherItem = OtherItemType.BIRTHDAY_PT;
        }
        // Under type 0 the sub-tab decides: id 500_003 of type 0 is listed under BINGO_PT, while
        // an item of type 12 goes under OTHER whatever its id. The ids are sorted because a
        // dictionary promises no order.
        var ids = masterData_
            .mItem.dict.Values.Where(row =>
                m_ItemType != 0 ? row.item_type == m_ItemType : OtherKindOf(row.item_type, row.item_id) == OtherItem
            )
            .Select(row => row.item_id)
            .Order()
            .ToList();
        // The "or" joins two patterns, not two conditions, so the list is turned round only under
        // type 0. These two kinds then show the highest id first.
        if (m_ItemType == 0 && OtherItem is OtherItemType.EVENT_ITEM or OtherItemType.BINGO_PT)
            ids.Reverse();
        editScrollItemList_.AddRange(ids);
        Util.Tr($"ItemTypeID={m_ItemType}, ItemNum={ids.Count}");
        BuildEditList(itemEditLayer_.Get("Window"), EditListOneLongName, UpdateUseItemScrollButton);
        foreach (var (tab, _, type) in ItemTabs)
            Tint(tabs.Get(tab), type == m_ItemType);
        foreach (var (tab, _, kind) in OtherItemTabs)
            Tint(others.Get(tab), m_ItemType == 0 && kind == OtherItem);
    }

    /// <summary>The list of the item and point editors: a pool of rows of one template over the edited ids.</summary>
    void BuildEditList(Node window, Func<Node> rowTemplate, SavingScrollItem.SavingScrollItemFunc update)
    {
        editScrollObj_ = new SavingScrollObject(window, 1100, 500).Position(20, -10).Padding(50, 10).Spacing(10);
        for (int i = 0; i < EditRowPool; i++)
        {
            var row = rowTemplate();
            editScrollObj_.AddObject(row, row.SizeDelta.X, row.SizeDelta.Y, update);
            editScrollObjList_.Add(row);
        }
        // The length committed is the number of ids, not of rows: 40 ids are still shown by the
        // ten pooled rows.
        editScrollObj_.ObjectCommit(editScrollItemList_.Count, true).SetDebugScrollBar();
    }

    static void Tint(Node button, bool isOn)
    {
        // Colours the first shape below the button. Take(1) lets a button without a shape pass
        // untouched, where First would throw.
        foreach (var face in button.AllBelow<Shape>().Take(1))
            face.Color = isOn ? Highlight : Color.White;
    }

    /// <summary>
    /// Both ends count as inside, and a missing start or end gives false, not an open range.
    /// </summary>
    static bool IsWithin(Date? start, Date? end, Date now) =>
        start is not null && end is not null && start <= now && now <= end;

    void UpdateUseItemScrollButton(int templateIndex, int dataIndex)
    {
        // A list let go at a tab press updates once more before it is gone, with the positions of the tab before.
        if (dataIndex >= editScrollItemList_.Count)
            return;
        var row = editScrollObjList_[templateIndex];
        int id = editScrollItemList_[dataIndex];
        var item = masterData_.mItem.dict.GetValueOrDefault(id);
        // The row may have held another item before, so its click is bound again to the id it
        // shows now.
        CreateUseItemEditButton(row.Get<QRWCommonButton>("Face"), id);
        var icon = row.Get<RawImage>("Image");
        // A recycled row shows the placeholder, not the icon of the item it held before, until its own has loaded.
        icon.Texture = defalultTexture;
        LoadAddressableTexture(m_SvrAssetMgr, icon, Address.ItemIcon(id), new ReserveKey($"{templateIndex + 1}"));
        row.Get<Text>("ID").Value = $"{id}";
        row.Get<Text>("Name").Value = item?.name ?? "";
        row.Get<Text>("Num").Value = $"{userData_.HaveItemNum(id)}";
        var (expire, lit) = ItemNote(id, item, Util.JapaneseDate());
        row.Get<Text>("Expire").Value = expire;
        // White is written when there is no mark, or a reused row would keep the colour of its
        // last item.
        foreach (var face in row.Get("Face").AllBelow<Shape>().Take(1))
            face.Color = lit ?? Color.White;
    }

    /// <summary>The note under an item's name and the colour that marks it: expired, or its event or exchange running now.</summary>
    (string Note, Color? Colour) ItemNote(int id, MItem.One? item, Date now)
    {
        // An expiry date outranks every other note, on typed tabs too. The item still counts as
        // valid at the very moment of expiry.
        if (item?.expire is { } expire)
            return now <= expire
                ? ($"期限：{expire}", null)
                : ($"期限：{expire}<color=#FF0000FF>取得不可</color>", Expired);
        if (m_ItemType != 0)
            return ("", null);
        switch (OtherItem)
        {
            case OtherItemType.BIRTHDAY_PT or OtherItemType.BIRTHDAY_ITEM:
                // The year comes from two digits of the id: 1_230_004 gives 123 - 1 * 100 = 23,
                // shown as 2023. The row lights up while the item's trade group is open.
                var group = masterData_.mTradeGroup.GetItemGroup(id);
                return (
                    $"20{id / 10_000 - id / 1_000_000 * 100}年用",
                    IsWithin(group?.start_date, group?.end_date, now) ? Highlight : null
                );
            case OtherItemType.EVENT_ITEM:
                // The last digit of the id tells which column to match: 2 looks in happiness_id, 1
                // in ticket_id. Other endings match no event and get the message below, as does a
                // missing event list.
                var events = masterData_.mEventList?.dict.Values.Where(row =>
                    (id % 10 == 2 && row.happiness_id == id) || (id % 10 == 1 && row.ticket_id == id)
                );
                if (events?.FirstOrDefault() is not { } found)
                    return ("対応データがmaster_event>event_listに記載されていません", null);
                // Only the first schedule of the event is used for the name and the dates.
                var schedule = masterData_.mEventSchedule?.GetList(found.event_id).FirstOrDefault();
                return schedule is null
                    ? ("", null)
                    : (schedule.name, IsWithin(schedule.event_start, schedule.event_end, now) ? Highlight : null);
            case OtherItemType.BINGO_PT:
                var bingos = masterData_
                    .mEventSchedule?.dict.Values.Where(row => row.event_id is >= 5_000 and <= 5_999)
                    .OrderBy(row => row.event_id)
                    .ToList()
                    ?? [];
                // The last two digits are a position, counted from 1, among the bingo events in id
                // order: 500_003 gives n = 3 and so bingos[2]. The sorting above is what makes the
                // position meaningful, and 0 or a position past the end gives an empty note.
                int n = id % 100;
                if (n < 1 || n > bingos.Count)
                    return ("", null);
                var bingo = bingos[n - 1];
                return (bingo.name, IsWithin(bingo.event_start, bingo.event_end, now) ? Highlight : null);
            default:
                return ("", null);
        }
    }

    /// <summary>A row's click: the dialog for its item.</summary>
    void CreateUseItemEditButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            useItem_id_ = id;
            InitUseItemEditDialog();
        });

    /// <summary>
    /// Binds the picker to useItem_id_, which the row's click has set just before. The buttons are
    /// found by their place value, such as Plus100Button, and a minus button passes the same value
    /// negated.
    /// </summary>
    void InitUseItemEditDialog()
    {
        itemEditDialogLayer_.SetActive(true);
        foreach (long n in Places(ItemPlaces))
        {
            long place = n;
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Plus{n}Button")
                .SetOnClick(() => CreateUseItemEditNumButton(place));
            itemEditDialogLayer_
                .Get<QRWCommonButton>($"Picker/Minus{n}Button")
                .SetOnClick(() => CreateUseItemEditNumButton(-place));
        }
        // Raises the same BACK value as the editor's own back button and hides nothing itself.
        itemEditDialogLayer_.Get<QRWCommonButton>().SetOnClick(() => useItemEditButton_ = UseItemEditButton.BACK);
        var item = masterData_.mItem.dict.GetValueOrDefault(useItem_id_);
        itemEditDialogLayer_.Get<Text>("Name").Value = $"{item?.name}(最大所持数:{item?.limit ?? 0})";
        UpdateUseItemEditNum();
    }

    /// <summary>
    /// Applies one press, its sign giving the direction. A minus takes at most what is held, so
    /// -100 with 30 held drops 30 and the count stops at 0.
    /// </summary>
    void CreateUseItemEditNumButton(long num)
    {
        int held = userData_.HaveItemNum(useItem_id_);
        if (num > 0)
        {
            int limit = masterData_.mItem.dict.GetValueOrDefault(useItem_id_)?.limit ?? 0;
            // With 950 held and a limit of 999, a step of 100 leaves room for 49, so 49 are added
            // and the cut is traced.
            int room = ItemRoom(num, held, limit);
            if (room < num)
                Util.Tr($"所持数{held}、追加数{room}、上限{limit}");
            userData_.GetItem(useItem_id_, room);
        }
        else
            userData_.DropItem(useItem_id_, (int)Math.Min(-num, held));
        UpdateUseItemEditNum();
        // Set after each press, even when the limit left nothing to add.
        m_UserItemChange = true;
    }

    void UpdateUseItemEditNum() =>
        DrawDigits(itemEditDialogLayer_.Get("Picker/Num"), userData_.HaveItemNum(useItem_id_), ItemPlaces);
}
