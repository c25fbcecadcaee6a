/*
 * Runs the titles window as one coroutine: it wires the nodes, fetches the player's titles, files
 * them into three tab lists and then loops until the window is closed or the choice is decided.
 * Button callbacks mostly just store a request in m_MainExec; the loop turns it into a step, waits
 * for that step and clears the request, so one step runs at a time. SettingAcvIDs holds the titles
 * by slot, starting from the saved ones. FocusTabID and the tab lists decide what the scroll list
 * shows.
 */
using Task = KelvApp.MAchievement.Task;

namespace KelvApp;

/// <summary>The titles earned by play, by tab, with their details; the player chooses those that the profile shows.</summary>
public sealed partial class AchievementWindow : OverlayScreen
{
    /// <summary>
    /// Requests from the buttons to MainStep. CLOSE and DECIDE are handled by the loop itself; the
    /// others go through StepOf.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        BAR1DLG = 2,
        BAR2DLG = 3,
        BAR3DLG = 4,
        NOBA1RDLG = 5,
        NOBA2RDLG = 6,
        NOBA3RDLG = 7,
        DECIDE = 8,
        CHANGE = 9,
        CANCEL = 10,
        CHECK = 11,
        ERROR = 12,
        ERROR_EMPTY = 13,
        REMOVE = 14,
        /// <summary>
        /// The three tab values must stay consecutive and in TabID order, since TapTab adds the tab
        /// to MAIN_TAB and StepOf subtracts it again: EVENT is 15 + 2 = 17, and 17 - 15 gives 2.
        /// </summary>
        MAIN_TAB = 15,
        CHARA_TAB = 16,
        EVENT_TAB = 17,
        TAB_TOP = MAIN_TAB,
    }

    /// <summary>
    /// Doubles as the index into Tabs and TabNewsCount, so the values must run from 0 without gaps;
    /// NUM is the array size, not a tab.
    /// </summary>
    public enum TabID
    {
        MAIN = 0,
        CHARA = 1,
        EVENT = 2,
        NUM = 3,
        INIT = MAIN,
    }

    /// <summary>One title of a tab; an entry without data is the one that empties the chosen slot.</summary>
    public sealed class ItemAchievement(DBConnect.AchievementData? data, MAchievement.One? master)
    {
        public DBConnect.AchievementData? DBData => data;
        public MAchievement.One? MData => master;
        /// <summary>
        /// Starts from the record's flag but is held separately, so changing it leaves the record
        /// as it came.
        /// </summary>
        public bool bNew { get; set; } = data?.isNew == true;
        /// <summary>
        /// The entry that empties a slot has id 0, the same value that SettingAcvIDs holds for a
        /// slot without a title.
        /// </summary>
        public int Id => master?.id ?? 0;
        /// <summary>
        /// The master text marks line breaks with a bar, so "a|b" becomes two lines.
        /// </summary>
        public string DetailText => (master?.text ?? "").Replace('|', '\n');
        public int Count => master?.count ?? 1;
        /// <summary>
        /// Also true for the entry without data, so test IsRemove first where the two cases must
        /// differ.
        /// </summary>
        public bool IsHidden => data?.isGet != true;
        public bool IsRemove => data is null;
    }

    const int NODE_NUM = 10;
    const int ROW_NUM = 3;
    /// <summary>
    /// The order here does not matter, as MovedTitlesNotice sorts the matches by sort_id.
    /// </summary>
    static readonly int[] MOVED_ACHIEVEMENTS = [4012, 4010, 4017];

    readonly SvrAssetManager SvrAssetMgr = new();
    MainExec m_MainExec;
    /// <summary>
    /// Indexed by slot, with 0 for an empty one; InitMain gives it one entry per slot.
    /// </summary>
    List<int> SettingAcvIDs = [];
    int SelectingAcvSlot;
    int[] idxSelectItems = [];
    readonly List<ItemAchievement> MainList = [];
    readonly List<ItemAchievement> CharaList = [];
    readonly List<ItemAchievement> EventList = [];
    List<ItemAchievement> Items = [];
    TabID FocusTabID;
    /// <summary>
    /// Unseen titles per tab, indexed by TabID and raised by File.
    /// </summary>
    readonly int[] TabNewsCount = new int[(int)TabID.NUM];
    readonly List<int> NewIconHide = [];
    DetailDialog? DetailsDlg;
    bool isListMade;
    readonly List<NodeAchievement?> Nodes = [];

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    Node Window => Get(WindowPath);
    QRWCommonButton DecideButton => Window.Get<QRWCommonButton>(OverlayDialog.OkPath);
    QRWScrollView ScrollView;
    ScrollView ScrollRect;

    /// <summary>The parts of one profile slot; the single plate of an older server has no button, cursor or rank.</summary>
    sealed record SlotParts(RawImage Plate, QRWCommonButton? Button = null, Node? Cursor = null, Node? Rank = null);

    /// <summary>
    /// The position in this list is the slot number handed to SelectSlot.
    /// </summary>
    List<SlotParts> Slots = [];

    /// <summary>Blurs the window under an open detail dialog.</summary>
    BlurEffect UIBlur => m_UICamera.Node.Get<BlurEffect>();

    /// <summary>
    /// The template puts the blur on the UI camera, so it has to be off until a detail dialog
    /// opens.
    /// </summary>
    protected override void OnOverlayCreate() => UIBlur.Enabled = false;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        // The nodes are looked up and the counts cleared before PickList, because File adds to
        // those counts. The list and the window are then filled before the "In" animation, so the
        // window does not slide in empty.
        InitMain();
        InitTab();
        InitList();
        InitDlg();
        yield return PickList();
        UpdateListContents(FocusTabID);
        UpdateWindow();
        yield return MovedTitlesNotice();
        PlaySe(Sound.Se.MENU);
        yield return Window.Get<Animator>().PlayToEnd("In");

        while (true)
        {
            // ProcCommon runs on each pass. When it returns true, or the request is CLOSE or
            // DECIDE, control goes on to the chain below; any other request is served here.
            if (!ProcCommon() && m_MainExec is not (MainExec.CLOSE or MainExec.DECIDE))
            {
                if (StepOf(m_MainExec) is { } step)
                    yield return step;
                // Cleared after the step, so a request stored while the step was running is
                // dropped rather than queued.
                m_MainExec = MainExec.NONE;
                yield return null;
                continue;
            }
            // The order of these tests matters. An open detail dialog comes before DECIDE and
            // CLOSE, so a close request then shuts the dialog alone and the loop goes on.
            if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                yield return BuyDialog();
            else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                yield return HealStaminaStep();
            else if (DetailsDlg is not null)
                yield return StepCancel();
            else if (m_MainExec == MainExec.DECIDE)
            {
                // Only a step that ends with isDecided set leaves the loop; otherwise the window
                // stays open.
                yield return StepDecide();
                if (isDecided)
                    break;
            }
            else
            {
                // Leaving because of ProcCommon alone reaches this branch too, but without the
                // cancel sound.
                if (m_MainExec == MainExec.CLOSE)
                    PlaySe(Sound.Se.CANCEL);
                break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }

        yield return Window.Get<Animator>().PlayToEnd("Out");
        yield return ReportNewMarks();
    }

    /// <summary>
    /// Returns null for a request without a step, such as NONE, and the loop then just waits a
    /// frame.
    /// </summary>
    IEnumerator? StepOf(MainExec exec) =>
        exec switch
        {
            MainExec.BAR1DLG => StepBar1Dlg(),
            MainExec.BAR2DLG => StepBar2Dlg(),
            MainExec.BAR3DLG => StepBar3Dlg(),
            MainExec.NOBA1RDLG => StepNoBar1Dlg(),
            MainExec.NOBA2RDLG => StepNoBar2Dlg(),
            MainExec.NOBA3RDLG => StepNoBar3Dlg(),
            MainExec.CHANGE => StepChange(isPlaySe: true),
            MainExec.CANCEL => StepCancel(),
            MainExec.CHECK => StepCheck(),
            MainExec.ERROR => StepError(),
            MainExec.ERROR_EMPTY => StepErrorEmpty(),
            MainExec.REMOVE => StepRemove(),
            MainExec.MAIN_TAB or MainExec.CHARA_TAB or MainExec.EVENT_TAB => StepChangeList(
                (TabID)(exec - MainExec.MAIN_TAB)
            ),
            _ => null,
        };

    // Layout 2 has the buttons of layout 3; nothing in the list asks for it.
    IEnumerator StepBar1Dlg() => OpenDetailDialog(m_DetailsBar1);

    IEnumerator StepBar2Dlg() => OpenDetailDialog(m_DetailsBar3);

    IEnumerator StepBar3Dlg() => OpenDetailDialog(m_DetailsBar3);

    IEnumerator StepNoBar1Dlg() => OpenDetailDialog(m_DetailsNoBar1);

    IEnumerator StepNoBar2Dlg() => OpenDetailDialog(m_DetailsNoBar3);

    IEnumerator StepNoBar3Dlg() => OpenDetailDialog(m_DetailsNoBar3);

    IEnumerator StepCancel() => CloseDetail(Sound.Se.CANCEL);

    /// <summary>
    /// Closes the dialog just as StepCancel does; only the sound differs.
    /// </summary>
    IEnumerator StepCheck() => CloseDetail(Sound.Se.CHOICE);

    void InitMain()
    {
        // Pads the saved ids with 0 and cuts any surplus, so each slot index is valid: with four
        // slots, [4012] becomes [4012, 0, 0, 0].
        SettingAcvIDs =
        [
            .. Enumerable.Range(0, UserData.ACHIEVEMENT_SET_NUM).Select(User.AchievementIDs.ElementAtOrDefault),
        ];
        NewIconHide.Clear();
        bool isSingle = Tutorial.SealMultipleAchievement;
        Window.Get("NowSetting_Old").SetActive(isSingle);
        Window.Get("NowSetting").SetActive(!isSingle);
        Slots = isSingle
            ? [new(Window.Get<RawImage>("NowSetting_Old/Icon"))]
            :
            [
                .. Enumerable
                    .Range(1, UserData.ACHIEVEMENT_SET_NUM)
                    .Select(k => Window.Get($"NowSetting/Icon_{k}"))
                    .Select(slot => new SlotParts(
                        slot.Get<RawImage>("Button/Normal/Icon"),
                        slot.Get<QRWCommonButton>(),
                        slot.Get("Button/Normal/Select"),
                        slot.Get("Button/Normal/Icon/Rank")
                    )),
            ];
        // Each pass has its own index variable, so every callback keeps the number of its own
        // slot.
        foreach (var (index, slot) in Slots.Index())
            slot.Button?.SetOnClick(() => SelectSlot(index));
        // The same button stores DECIDE while enabled and ERROR while disabled, so a tap on it is
        // answered either way.
        DecideButton.SetOnClick(() => m_MainExec = MainExec.DECIDE);
        DecideButton.SetOnDisableClick(() => m_MainExec = MainExec.ERROR);
        Window.Get<QRWCommonButton>(OverlayDialog.CancelPath).SetOnClick(() => m_MainExec = MainExec.CLOSE);
    }

    void InitList()
    {
        ScrollView = Window.Get<QRWScrollView>("ScrollV_1/ScrollV/Scroll");
        ScrollRect = Window.Get<ScrollView>("ScrollV_1/ScrollV/Scroll");
    }

    void InitTab()
    {
        foreach (var (index, tab) in Tabs.Index())
        {
            Window.Get($"{tab.Holder}/icon_001_new").SetActive(false);
            Window.Get<QRWCommonButton>($"{tab.Holder}/{tab.Button}").SetOnClick(() => TapTab((TabID)index));
        }
        Array.Clear(TabNewsCount);
        FocusTabID = TabID.MAIN;
        SelectTabLook(FocusTabID);
    }

    /// <summary>An empty tab answers with its notice and keeps the looks; another takes the chosen look at once.</summary>
    void TapTab(TabID tab)
    {
        if (ListOf(tab).Count == 0)
        {
            m_MainExec = MainExec.ERROR_EMPTY;
            return;
        }
        SelectTabLook(tab);
        m_MainExec = MainExec.MAIN_TAB + (int)tab;
    }

    void SelectTabLook(TabID tab)
    {
        // The chosen tab's button is the one set to false: with CHARA chosen, the three get true,
        // false, true.
        foreach (var (index, t) in Tabs.Index())
            Window.Get<QRWCommonButton>($"{t.Holder}/{t.Button}").SetActive(index != (int)tab);
    }

    List<ItemAchievement> ListOf(TabID tab) =>
        tab switch
        {
            TabID.MAIN => MainList,
            TabID.CHARA => CharaList,
            _ => EventList,
        };

    IEnumerator PickList()
    {
        MainList.Clear();
        CharaList.Clear();
        EventList.Clear();
        var db = DBConnect.Get();
        yield return db.GetAchievementList();
        // A list that did not come leaves every tab empty; the set titles still show by id and can be removed.
        if (!db.IsCompleted)
            yield break;
        var records = new List<DBConnect.AchievementData>();
        DBConnect.GetAchievementListReceive(db.m_ResponseJson, records);
        var titles = new List<Title>();
        // Records without a master entry, or whose title is not implemented, are dropped. Place is
        // the position among those kept.
        foreach (var record in records)
            if (Master.mAchievement.Get(record.acvid) is { IsImplementation: true } master)
                titles.Add(new Title(record, master, titles.Count));
        // Sorting comes before filing, because File appends and the tab lists take over this
        // order.
        titles.Sort(Title.Compare);
        User.SetHaveAchievements(titles.ConvertAll(title => title.Record));
        foreach (var title in titles)
            File(new ItemAchievement(title.Record, title.Master), title.Master);
    }

    /// <summary>
    /// A title held, in the order of its start, its place and its id; the server's order breaks a tie. A comparison
    /// rather than a query, whose sorters over pairs would be compiled as the window first opens.
    /// </summary>
    sealed record Title(DBConnect.AchievementData Record, MAchievement.One Master, int Place)
    {
        /// <summary>
        /// Worked out once per title instead of at each comparison; a title without a start date
        /// gets 0.
        /// </summary>
        readonly long start = Master.implementation?.Tick() ?? 0;

        /// <summary>
        /// Place differs for each title, so no two compare as equal. That matters because List.Sort
        /// does not keep the order of equal items. With equal starts, sort_id 3 comes before
        /// sort_id 5 whatever their ids.
        /// </summary>
        public static int Compare(Title a, Title b) =>
            a.start != b.start ? a.start.CompareTo(b.start)
            : a.Master.sort_id != b.Master.sort_id ? a.Master.sort_id.CompareTo(b.Master.sort_id)
            : a.Record.acvid != b.Record.acvid ? a.Record.acvid.CompareTo(b.Record.acvid)
            : a.Place.CompareTo(b.Place);
    }

    /// <summary>Puts a title into its tab; counted titles add to the tab's new count.</summary>
    void File(ItemAchievement item, MAchievement.One master)
    {
        // Judged by the saved profile, not by the slots being edited in this window.
        bool isShown = User.AchievementIDs.Contains(master.id);
        // Picks the tab and whether the title counts there. For example, a CHARA title with TASK14
        // counts only once earned, and an EVENT title counts if it is earned or shown in the
        // profile. An unknown tab gives no list, and the title is left out.
        var (list, isCounted) = master.tab_id switch
        {
            MAchievement.Type.MAIN => (MainList, true),
            MAchievement.Type.CHARA => (
                CharaList,
                master.task switch
                {
                    Task.TASK08 or Task.TASK09 or Task.TASK10 or Task.TASK17 => Master.mChara.Get((int)master.target)
                        is { IsDetailImplementation: true },
                    Task.TASK14 => !item.IsHidden,
                    Task.TASK15 => true,
                    _ => false,
                }
            ),
            MAchievement.Type.EVENT => (EventList, !item.IsHidden || isShown),
            _ => (null, false),
        };
        if (list is null)
            return;
        if (isCounted)
        {
            list.Add(item);
            // The master's tab ids run one above TabID, hence the - 1.
            if (item.DBData!.isNew)
                TabNewsCount[(int)master.tab_id - 1]++;
        }
        else if (master.tab_id == MAchievement.Type.CHARA && isShown)
            list.Add(item);
    }

    IEnumerator MovedTitlesNotice()
    {
        if (
            ConstData.ServerVersion < ConstData.Version_1_21_00
            || User.m_OneTimeMovedBDAchievement == Tutorial.OneTimeStep.END
        )
            yield break;
        // At most three are named, one text existing for each count; the lowest sort_id come
        // first.
        var moved = CharaList
            .Where(item => MOVED_ACHIEVEMENTS.Contains(item.Id))
            .OrderBy(item => item.MData!.sort_id)
            .Take(3)
            .ToList();
        // An empty list fails this test, so the count below is 1 to 3 and the last arm means 3.
        // One title that is not new is enough, and the notice then names all the moved ones: with
        // two moved and one of them new, moveBD_content_2 gets both names.
        if (moved.Any(item => !item.bNew))
        {
            var texts = Master.mUtility;
            string format = moved.Count switch
            {
                1 => texts.moveBD_content_1,
                2 => texts.moveBD_content_2,
                _ => texts.moveBD_content_3,
            };
            yield return SimpleDialogStep(
                new(texts.common_confirmation, string.Format(format, [.. moved.Select(item => item.MData!.name)]))
            );
        }
        // Reached with or without the notice, so the tutorial step moves on even for a player who
        // had nothing to be told.
        yield return SetTutorialStep(
            Tutorial.MOVED_ACHIEVEMENT,
            (int)User.CheckOneTimeTutorialNext(ref User.m_OneTimeMovedBDAchievement)
        );
    }
}
