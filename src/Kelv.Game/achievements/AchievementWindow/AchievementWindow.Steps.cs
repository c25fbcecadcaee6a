/*
 * Fills the title list and the slots, shows a title's details and saves the chosen layout. Clicks
 * on titles and dialog buttons merely store a MainExec value, while the coroutines carry out the
 * opening, fading, swapping and saving. Edits go to SettingAcvIDs, and StepDecide copies them to
 * User once the server has accepted them. Items, SelectingAcvSlot and idxSelectItems together tell
 * which title is chosen for which slot. UpdateListContents has to run before a title can be
 * chosen, because its first call sets up the scroll list and the selections.
 */
namespace KelvApp;

// The list and the slots, the detail dialogs, and what the window leaves behind.
public sealed partial class AchievementWindow
{
    /// <summary>
    /// Set by StepDecide after the server has taken the layout and User has been brought in line
    /// with it.
    /// </summary>
    bool isDecided;

    void UpdateListContents(TabID tab)
    {
        FocusTabID = tab;
        // A fresh list, so that the remove plate inserted below does not end up in the tab's own
        // list.
        Items = [.. ListOf(tab)];
        // The remove plate appears when the selected slot holds a title, and it moves the titles
        // along by one: the tab's first title is then at index 1. Items must therefore be rebuilt
        // whenever the slot or its content changes.
        if (!Tutorial.SealMultipleAchievement && SettingAcvIDs.ElementAtOrDefault(SelectingAcvSlot) > 0)
            Items.Insert(0, new ItemAchievement(null, null));
        UpdateResizeList();
    }

    void UpdateResizeList()
    {
        // Rounds up, so that a part-filled last row counts: with three titles to a row, 7 titles
        // make 3 rows and an empty list makes none.
        int rows = (Items.Count + ROW_NUM - 1) / ROW_NUM;
        if (!isListMade)
        {
            ScrollView.Initialize(
                Window.Get("ScrollV_1/ScrollV"),
                rows,
                OnNodeUpdate,
                _ => Nodes.Clear(),
                OnNodeInitialize,
                0,
                NODE_NUM
            );
            // -1 stands for a slot with no choice made yet; SelectedItem turns it into null.
            idxSelectItems = [.. Enumerable.Repeat(-1, UserData.ACHIEVEMENT_SET_NUM)];
            isListMade = true;
        }
        else
            ScrollView.resize(rows, OnNodeUpdate, NODE_NUM, 0);
    }

    /// <summary>One pooled row of the list, of three titles.</summary>
    public sealed class NodeAchievement
    {
        public sealed class Achievement
        {
            public Node GObject { get; }
            public ButtonHoldDC Button { get; }
            public Node New { get; }
            public Node Setting { get; }
            public RawImage Plate { get; }
            public Node RankRect { get; }
            /// <summary>
            /// Searches the nodes below RankRect anew on each read.
            /// </summary>
            public List<Text> RankTexts => [.. RankRect.AllBelow<Text>()];

            public Achievement(Node cell, ScrollView scroll)
            {
                GObject = cell;
                Button = cell.Get<ButtonHoldDC>("Icon");
                New = cell.Get("icon_001_new");
                Setting = cell.Get("settei");
                Plate = cell.Get<RawImage>("Icon");
                RankRect = cell.Get("Icon/Rank");
                Button.SetScrollRect(scroll);
            }
        }

        /// <summary>
        /// Holds the cells of a single row from left to right, so its index is a column.
        /// </summary>
        public List<Achievement> Rows { get; }

        /// <summary>
        /// The child nodes are numbered from 1, not 0.
        /// </summary>
        public NodeAchievement(Node node, ScrollView scroll) =>
            Rows = [
                .. Enumerable.Range(1, ROW_NUM).Select(k => new Achievement(node.Get($"Node_Achievement_{k}"), scroll)),
            ];
    }

    void OnNodeInitialize(int baseID, Node node)
    {
        // Padding with null lets the pooled rows arrive in any order; OnNodeUpdate skips a place
        // that is still null.
        while (Nodes.Count <= baseID)
            Nodes.Add(null);
        Nodes[baseID] = new(node, ScrollRect);
    }

    /// <summary>
    /// baseID picks the pooled row whose nodes are reused, nodeID the row of the list that it now
    /// shows.
    /// </summary>
    void OnNodeUpdate(int baseID, int nodeID, Node node)
    {
        if (Nodes.ElementAtOrDefault(baseID) is not { } row)
            return;
        foreach (var (c, cell) in row.Rows.Index())
        {
            // With three titles to a row, column 1 of list row 4 is item 13. Cells past the end of
            // Items, as in a part-filled last row, are hidden.
            int index = nodeID * ROW_NUM + c;
            cell.GObject.SetActive(index < Items.Count);
            if (index >= Items.Count)
                continue;
            var item = Items[index];
            // A reused cell drops its former title's picture before the new one is requested.
            cell.Plate.Texture = Util.LoadDefaultSprite().Texture;
            // The key belongs to the pooled cell and not to the title: pooled row 2, column 0 has
            // key 7. The slots and the detail dialog use text keys of their own.
            int key = baseID * ROW_NUM + c + 1;
            if (item.IsRemove)
                LoadAddressableAchievementRemove(SvrAssetMgr, cell.Plate, key);
            else
                LoadAddressableAchievement(SvrAssetMgr, cell.Plate, item.Id, item.IsHidden, key);
            // The remove plate's id is 0, as is an empty slot's: it would read as set whenever a slot is empty.
            cell.Setting.SetActive(!item.IsRemove && SettingAcvIDs.Contains(item.Id));
            cell.New.SetActive(item.bNew);
            ApplyRank(cell.RankRect, item);
            // Bound again on each update, since the cell may now stand for another title. The
            // handler captures this pass's own index and item.
            cell.Button.SetOnClick(() => ChooseItem(index, item));
        }
    }

    void ChooseItem(int index, ItemAchievement item)
    {
        idxSelectItems[SelectingAcvSlot] = index;
        // The remove plate is tested first because it is made without data. For the rest, display
        // chooses between the dialogs with and without a progress bar, and IsHidden chooses the
        // one with a single button over the one that can set the title.
        m_MainExec = item switch
        {
            { IsRemove: true } => MainExec.REMOVE,
            { MData.display: true, IsHidden: false } => MainExec.BAR3DLG,
            { MData.display: true } => MainExec.BAR1DLG,
            { IsHidden: false } => MainExec.NOBA3RDLG,
            _ => MainExec.NOBA1RDLG,
        };
    }

    /// <summary>The rank number of a title that carries one, placed where its plate leaves room; otherwise nothing.</summary>
    static void ApplyRank(Node group, ItemAchievement? item)
    {
        var texts = group.AllBelow<Text>().ToList();
        // Cleared before the early return, or a reused cell would keep the rank of the title it
        // showed before.
        texts.ForEach(text => text.Value = "");
        if (item?.MData is not { auto_rank: true } row)
            return;
        // A missing record counts as rank 0, and a rank below 1 shows the blank text in place of a
        // number, still followed by the unit.
        int rank = item.DBData?.autorank ?? 0;
        var utility = Master.mUtility;
        string shown = (rank < 1 ? utility.ranking_sp_blank_num : $"{rank}") + utility.ranking_unit;
        texts.ForEach(text => text.Value = shown);
        group.AnchoredPosition = new(row.offset_x, -row.offset_y);
    }

    /// <summary>
    /// Null when no list has a record with this id; ApplyRank then leaves the rank empty.
    /// </summary>
    ItemAchievement? FindItem(int id) =>
        MainList.Concat(CharaList).Concat(EventList).FirstOrDefault(item => item.DBData?.acvid == id);

    /// <summary>
    /// Redraws slots, tab marks, decide button and list from the present state. It does not rebuild
    /// Items, so a caller that changes a slot's content runs UpdateListContents first.
    /// </summary>
    void UpdateWindow()
    {
        foreach (var (index, slot) in Slots.Index())
        {
            // Blanked up front because the branch for an empty slot does not touch the rank again.
            if (slot.Rank is { } rank)
                ApplyRank(rank, null);
            int id = SettingAcvIDs.ElementAtOrDefault(index);
            if (id < 1)
                LoadAddressableAchievementBlank(SvrAssetMgr, slot.Plate, $"slot{index}");
            else
            {
                slot.Plate.Texture = Util.LoadDefaultSprite().Texture;
                LoadAddressableAchievement(SvrAssetMgr, slot.Plate, id, false, $"slot{index}");
                if (slot.Rank is { } shown)
                    ApplyRank(shown, FindItem(id));
            }
        }
        foreach (var (index, tab) in Tabs.Index())
            Window.Get($"{tab.Holder}/icon_001_new").SetActive(TabNewsCount[index] > 0);
        // Disabled while the layout equals the one in User. Entries that User lacks count as 0, so
        // a stored list of just 5 equals the slots 5, 0, 0.
        DecideButton.SetDisable(
            SettingAcvIDs.SequenceEqual(
                Enumerable.Range(0, SettingAcvIDs.Count).Select(User.AchievementIDs.ElementAtOrDefault)
            )
        );
        // The cells' set and new marks depend on SettingAcvIDs and bNew, which may have changed
        // since they were drawn.
        ScrollView.Repaint();
        UpdateCursol();
    }

    void UpdateCursol()
    {
        foreach (var (index, slot) in Slots.Index())
            slot.Cursor?.SetActive(index == SelectingAcvSlot);
    }

    void SelectSlot(int slot)
    {
        if (slot == SelectingAcvSlot)
            return;
        PlaySe(Sound.Se.CATEGORY_OK);
        SelectingAcvSlot = slot;
        UpdateCursol();
        // Whether the list begins with the remove plate depends on the slot, so the same tab is
        // built again.
        UpdateListContents(FocusTabID);
    }

    /// <summary>
    /// The stored index refers to Items as they were when the title was tapped, so it has to be
    /// read before the list is rebuilt. An index past the end, as after a change to a shorter tab,
    /// gives null.
    /// </summary>
    ItemAchievement? SelectedItem =>
        idxSelectItems.ElementAtOrDefault(SelectingAcvSlot) is >= 0 and var row && row < Items.Count
            ? Items[row]
            : null;

    /// <summary>A title's plate, its words and its rank; the decide button answers for the layout.</summary>
    public class DetailDialog
    {
        public Node Transform { get; }
        public Animator FadeAnimator { get; }
        public RawImage Plate { get; }
        public Text Detail { get; }
        public List<Text> RankTexts { get; }
        public Node RankRect { get; }
        public QRWCommonButton DecideButton { get; }
        /// <summary>
        /// Null until SetData has run.
        /// </summary>
        public ItemAchievement? Data { get; private set; }

        public DetailDialog(Node root)
        {
            Transform = root;
            FadeAnimator = root.Get<Animator>();
            Plate = root.Get<RawImage>("window_001/Achievement");
            Detail = root.Get<Text>("window_001/Detail/txt_Detail");
            RankRect = root.Get("window_001/Achievement/Rank");
            RankTexts = [.. RankRect.AllBelow<Text>()];
            DecideButton = root.Get<QRWCommonButton>("window_001/" + OverlayDialog.OkPath);
        }

        public void SetData(AchievementWindow owner, ItemAchievement item)
        {
            Data = item;
            Plate.Texture = Util.LoadDefaultSprite().Texture;
            // Here a title not yet earned shows its real plate, so that the player sees what she plays for.
            owner.LoadAddressableAchievement(owner.SvrAssetMgr, Plate, item.Id, false, "detail");
            Detail.Value = item.DetailText;
            ApplyRank(RankRect, item);
        }

        /// <summary>
        /// Does nothing for a dialog without a gauge, which lets OpenDetailDialog call it without
        /// asking for the kind.
        /// </summary>
        public virtual void Update() { }
    }

    /// <summary>A detail dialog with the title's progress as a bar and as numbers.</summary>
    public class DetailsBarDialog(Node root) : DetailDialog(root)
    {
        public Image Progress { get; } = root.Get<Image>("window_001/Gauge/gauge_achieve/gage_kyoku_bar");
        public Text Achieved { get; } = root.Get<Text>("window_001/Gauge/txt_AchieveNum");

        public override void Update()
        {
            if (Data?.DBData is not { } record)
                return;
            // Capped at the goal, so 12 of 10 reads as 10 of 10. The cast to float comes before
            // the division, which in integers would give 0 until the goal is reached; a goal of 0
            // leaves the bar empty.
            int progress = Math.Min(record.progress, Data.Count);
            Progress.FillAmount = Data.Count > 0 ? (float)progress / Data.Count : 0;
            Achieved.Value = string.Format(STR_TABLE.SYS_FMT_PROGRESS, progress, Data.Count);
        }
    }

    /// <summary>A title not yet earned: only the answer.</summary>
    public class DetailsBar1Dialog(Node root) : DetailsBarDialog(root);

    /// <summary>An earned title, which may be set on the chosen slot.</summary>
    public sealed class DetailsBar3Dialog(Node root) : DetailsBar1Dialog(root)
    {
        public QRWCommonButton CancelButton { get; } =
            root.Get<QRWCommonButton>("window_001/" + OverlayDialog.CancelPath);
    }

    public class DetailsNoBar1Dialog(Node root) : DetailDialog(root);

    public sealed class DetailsNoBar3Dialog(Node root) : DetailsNoBar1Dialog(root)
    {
        public QRWCommonButton CancelButton { get; } =
            root.Get<QRWCommonButton>("window_001/" + OverlayDialog.CancelPath);
    }

    /// <summary>
    /// The dialogs are null until InitDlg has run.
    /// </summary>
    DetailsBar1Dialog m_DetailsBar1 = null!;
    DetailsBar3Dialog m_DetailsBar3 = null!;
    DetailsNoBar1Dialog m_DetailsNoBar1 = null!;
    DetailsNoBar3Dialog m_DetailsNoBar3 = null!;

    Node DialogBackground => Get("DLGCanvas/Background");

    /// <summary>
    /// Finds the four dialogs, hides them and wires their buttons. The decide button means CHECK in
    /// the two single-button dialogs and CHANGE in the two that also have a cancel button.
    /// </summary>
    void InitDlg()
    {
        m_DetailsBar1 = new(Get("DLGCanvas/AchievementDialog_bar_1"));
        m_DetailsBar3 = new(Get("DLGCanvas/AchievementDialog_bar_3"));
        m_DetailsNoBar1 = new(Get("DLGCanvas/AchievementDialog_nobar_1"));
        m_DetailsNoBar3 = new(Get("DLGCanvas/AchievementDialog_nobar_3"));
        foreach (var dialog in (DetailDialog[])[m_DetailsBar1, m_DetailsBar3, m_DetailsNoBar1, m_DetailsNoBar3])
            dialog.Transform.SetActive(false);
        DialogBackground.SetActive(false);
        m_DetailsBar1.DecideButton.SetOnClick(() => m_MainExec = MainExec.CHECK);
        m_DetailsNoBar1.DecideButton.SetOnClick(() => m_MainExec = MainExec.CHECK);
        m_DetailsBar3.DecideButton.SetOnClick(() => m_MainExec = MainExec.CHANGE);
        m_DetailsNoBar3.DecideButton.SetOnClick(() => m_MainExec = MainExec.CHANGE);
        m_DetailsBar3.CancelButton.SetOnClick(() => m_MainExec = MainExec.CANCEL);
        m_DetailsNoBar3.CancelButton.SetOnClick(() => m_MainExec = MainExec.CANCEL);
    }

    IEnumerator OpenDetailDialog(DetailDialog dialog)
    {
        PlaySe(Sound.Se.CHOICE);
        PlaySe(Sound.Se.MENU);
        // With nothing chosen, or the remove plate chosen, the step ends here and DetailsDlg stays
        // as it was.
        if (SelectedItem is not { IsRemove: false } item)
            yield break;
        // NewIconHide gathers the ids that ReportNewMarks later sends, and the test against it
        // keeps a title from being counted down twice.
        if (item.bNew && !NewIconHide.Contains(item.Id))
        {
            item.bNew = false;
            NewIconHide.Add(item.Id);
            // Tabs 1 to 3 map to counts 0 to 2; a title of any other tab leaves the counts alone.
            if ((int)item.MData!.tab_id is >= 1 and <= 3 and var tab)
                TabNewsCount[tab - 1] = Math.Max(TabNewsCount[tab - 1] - 1, 0);
        }
        DetailsDlg = dialog;
        dialog.Transform.SetActive(true);
        // Filled before the fade-in starts, and SetData comes first because Update reads the Data
        // that it stores.
        dialog.SetData(this, item);
        dialog.Update();
        UIBlur.Enabled = true;
        DialogBackground.SetActive(true);
        yield return dialog.FadeAnimator.PlayToEnd("In");
    }

    /// <summary>
    /// Ends at once when no dialog is open, which is why StepChange can also serve StepRemove. The
    /// dialog's node stays active until its "Out" animation has finished.
    /// </summary>
    IEnumerator FadeDetail()
    {
        if (DetailsDlg is not { } dialog)
            yield break;
        yield return dialog.FadeAnimator.PlayToEnd("Out");
        UIBlur.Enabled = false;
        DialogBackground.SetActive(false);
        dialog.Transform.SetActive(false);
        DetailsDlg = null;
    }

    IEnumerator CloseDetail(string se)
    {
        PlaySe(se);
        yield return FadeDetail();
        // Opening the dialog may have cleared the title's new mark, so the list and the tab marks
        // are drawn again.
        UpdateWindow();
    }

    /// <summary>
    /// Puts the chosen title on the selected slot, or empties the slot when the remove plate was
    /// chosen. StepRemove passes false because it has already played the sound.
    /// </summary>
    IEnumerator StepChange(bool isPlaySe)
    {
        if (isPlaySe)
            PlaySe(Sound.Se.CHOICE);
        yield return FadeDetail();
        int old = SettingAcvIDs[SelectingAcvSlot];
        int chosen = SelectedItem is { IsRemove: false } item ? item.Id : 0;
        SettingAcvIDs[SelectingAcvSlot] = chosen;
        // A title set elsewhere trades places: in slots 5, 8, 0, choosing 8 for the first gives 8,
        // 5, 0. Removal has to skip this, since its 0 would match the other empty slots and copy
        // the removed title into them.
        if (chosen > 0)
            for (int slot = 0; slot < SettingAcvIDs.Count; slot++)
                if (slot != SelectingAcvSlot && SettingAcvIDs[slot] == chosen)
                    SettingAcvIDs[slot] = old;
        // Comes after SelectedItem has been read, because it replaces the Items that the stored
        // index points into.
        UpdateListContents(FocusTabID);
        UpdateWindow();
    }

    IEnumerator StepRemove()
    {
        PlaySe(Sound.Se.CHOICE);
        var texts = Master.mUtility;
        bool isYes = false;
        yield return YesNoDialogStep(
            new ConstText.DialogText(texts.common_confirmation, texts.shogo_remove_confirm),
            () => isYes = true,
            texts.shogo_remove,
            texts.common_cancel
        );
        // The dialog's callback sets isYes before the wait above ends. StepChange then finds the
        // remove plate still selected and writes 0.
        if (isYes)
            yield return StepChange(isPlaySe: false);
    }

    IEnumerator StepChangeList(TabID tab)
    {
        PlaySe(Sound.Se.TAB);
        UpdateListContents(tab);
        // Makes the method an iterator, so that it can be run like the other steps although it
        // waits for nothing.
        yield break;
    }

    IEnumerator StepError()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return SimpleDialogStep(
            new(STR_TABLE.ACHVMNT_HEADING_CHECK, STR_TABLE.ACHVMNT_CONTENT_ERROR),
            playSe: false
        );
    }

    IEnumerator StepErrorEmpty()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return SimpleDialogStep(new(Master.mUtility.function_not_open, Master.mUtility.function_achievement));
    }

    IEnumerator StepDecide()
    {
        PlaySe(Sound.Se.CHOICE);
        var db = DBConnect.Get();
        yield return db.SetAchievement(SettingAcvIDs, null);
        // A choice the server did not take is not kept, or the profile would show titles that the server does not have.
        if (!db.IsCompleted)
        {
            // Any status but SUCCESSED gets the connection dialog; a request that succeeded
            // without being completed gets the data message. Either way User and isDecided stay
            // unchanged, while SettingAcvIDs still holds the player's choice.
            if (db.m_Status != DBConnect.Status.SUCCESSED)
                yield return ConnectErrorDialogStep(db);
            else
                yield return SimpleDialogStep(
                    new(STR_TABLE.ACHVMNT_HEADING_CHECK, STR_TABLE.CONNECT_ERROR_DATE_UPDATE)
                );
            yield break;
        }
        User.SetAchievementID(SettingAcvIDs);
        isDecided = true;
    }

    IEnumerator ReportNewMarks()
    {
        var db = DBConnect.Get();
        if (ConstData.ServerVersion >= ConstData.Version_1_16_00)
        {
            // Opened titles have already left the tab counts, so they are added back here: after
            // the last new title is opened the counts sum to 0, yet there is still something to
            // report.
            if (TabNewsCount.Sum() + NewIconHide.Count < 1)
                yield break;
            yield return db.ClearAllAchievementNewFlag();
            Root.Get().StopAddingNewCount();
            User.SetNewAchievementCount(0);
        }
        else if (NewIconHide.Count > 0)
        {
            // Older servers are told just the opened ids, so the unopened marks remain: with tab
            // counts of 2, 0 and 1 the new count becomes 3, where the branch above sets 0.
            yield return db.ClearAchievementNewFlag(NewIconHide);
            User.SetNewAchievementCount(TabNewsCount.Sum());
        }
    }
}
