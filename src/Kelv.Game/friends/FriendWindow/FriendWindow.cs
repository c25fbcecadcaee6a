using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

/// <summary>The friends screen: friends, the requests sent and received, and players to ask, each in a tab.</summary>
public sealed partial class FriendWindow : MenuScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        FRIEND_TAB = 2,
        PENDING_TAB = 3,
        UNAPPROVED_TAB = 4,
        SEARCH_TAB = 5,
        SHOW_SORT_FILTER = 6,
        DECISION_SORT_FILTER = 7,
        CANCEL_SORT_FILTER = 8,
        LIST_SORT = 9,
        PICKUP_RECOMMENDED = 10,
        PICKUP_SEARCH = 11,
        DETAIL_FRIEND = 12,
        ORDER_FRIEND = 13,
        CANCEL_ORDER_FRIEND = 14,
        ACCEPT_FRIEND = 15,
        REJECT_FRIEND = 16,
        REMOVE_FRIEND = 17,
        ACCEPT_FRIEND_ALL = 18,
        REJECT_FRIEND_ALL = 19,
        ACCEPT_FRIEND_ALL_ERR01 = 20,
        ACCEPT_FRIEND_ALL_ERR02 = 21,
        REJECT_FRIEND_ALL_ERR01 = 22,
        PROFILE_TAB = 23,
        TAB_TOP = PROFILE_TAB,
        PROGRESS_TAB = 24,
    }

    public enum TabID
    {
        FRIEND = 0,
        PENDING = 1,
        UNAPPROVED = 2,
        SEARCH = 3,
        NUM = 4,
        INIT = FRIEND,
    }

    public enum FILTER_ID
    {
        LAST_LOGIN = 0,
        RANK = 1,
        REGISTRATION = 2,
        SEND_TIME = 3,
        RECEIVE_TIME = 4,
        FILTER_NUM = 5,
    }

    const int NODE_NUM = 10;
    const float TutorialDelay = 0.5f;

    static readonly string[] PanelNames = ["friendList", "friendPending", "friendUnapproved", "friendSearch"];

    readonly SvrAssetManager SvrAssetMgr = new();
    MainExec m_MainExec;
    bool FilterFlag;
    readonly bool[] arbNewIcon = new bool[(int)TabID.NUM];

    /// <summary>Each tab's sheet; those after the friends' own are built after the window opens.</summary>
    readonly FriendListTab?[] ListTab = new FriendListTab?[(int)TabID.NUM];
    TabID FocusTabID;
    int? SendFriendIndex;
    string? SearchPlayerID;
    List<DBConnect.FriendData> FriendItems = [];
    int FriendNum;
    FILTER_ID FriendFilterID;
    bool bAscendingOrder = true;
    Date ServerTime;
    QRWCommonButton RejectAllButton;
    QRWCommonButton AcceptAllButton;
    Text PendingNum;
    Text UnapprovedNum;

    /// <summary>Whether the received list was empty when the all-buttons were last set, which names the error.</summary>
    bool wasUnapprovedEmpty = true;

    Node Window => Get("UICanvas/SafeArea/Window");

    int FriendMax => Master.mExp.MaxFriend(User.playerLv);

    public override void SetActiveThisScene(bool isActive) { }

    // Only the blur goes above everything at once; the window and its dialog layer take their depths as it starts.
    protected override bool RaisesCamerasOnCreate => false;

    protected override void OnOverlayCreate()
    {
        (m_SDCamera, m_DlgBlurCamera, m_DLGCamera) = (
            Get<Camera>(SDCameraPath),
            Get<Camera>(DlgBlurCameraPath),
            Get<Camera>(DlgCameraPath)
        );
        m_BlurCamera?.Depth += Util.LargestCameraDepth();
    }

    const string SDCameraPath = "Camera/SDCamera";
    const string DlgBlurCameraPath = "Camera/DlgBlurCamera";
    const string DlgCameraPath = "Camera/DlgCamera";

    protected override string DialogCameraPath => DlgCameraPath;
    protected override string DialogBlurPath => DlgBlurCameraPath;

    /// <summary>Draws the details' mini character, between the window and the dialogs' blur.</summary>
    Camera m_SDCamera;
    Camera m_DlgBlurCamera;
    Camera m_DLGCamera;

    // Unlike the menu's other windows, this one keeps the header with its money and stamina; only the details hide it.
    public override bool IsCommonHeaderActive() => true;

    public override void Release()
    {
        base.Release();
        // Both handles go: the details view loads its plates and icons through its own.
        FriendDetailsDlg?.ReleaseSDChara();
        FriendDetailsDlg?.SvrAssetMgr.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return UpdataListContents(MainExec.FRIEND_TAB);
        StartRoutine(BuildHiddenPartsAfterList());

        PlaySe(Sound.Se.MENU);
        m_Common?.SetSceneName(STR_TABLE.FRIEND_TXT_NAME);
        m_Common?.HeaderLeftAnimIN();
        yield return ListTab[(int)FocusTabID]!.FadeAnimator.PlayToEnd("In");

        if (User.m_OneTimeFriendStep == Tutorial.OneTimeStep.START)
        {
            yield return Wait.Seconds(TutorialDelay);
            yield return HowToPlayStep(Tutorial.HowTo.FRIEND);
            yield return SetTutorialStep(
                Tutorial.FRIEND,
                (int)User.CheckOneTimeTutorialNext(ref User.m_OneTimeFriendStep)
            );
        }

        FilterFlag = false;
        while (true)
        {
            if (FilterFlag)
            {
                if (Util.IsPressEscape())
                    (m_MainExec, FilterFlag) = (MainExec.CANCEL_SORT_FILTER, false);
            }
            else if (ProcCommon() || m_MainExec == MainExec.CLOSE)
            {
                if (m_CommonLocalState == LocalState.DIA_SHOP)
                    yield return BuyDialog();
                else if (m_CommonLocalState == LocalState.HEAL_STAMINA)
                    yield return HealStaminaStep();
                else
                    break;
            }

            // Nothing requested takes no frame, or a tap in it would be cleared below unseen.
            if (StepOf(m_MainExec) is { } step)
                yield return step;
            if (m_MainExec == MainExec.SHOW_SORT_FILTER)
                FilterFlag = true;
            m_MainExec = MainExec.NONE;
            if (m_CommonStatus > 0)
                break;
            yield return null;
        }

        m_Common?.HeaderLeftAnimOUT();
        var panel = ListTab[(int)FocusTabID]!;
        if (panel.ListObject.ActiveSelf)
            yield return panel.FadeAnimator.PlayToEnd("Out");
    }

    IEnumerator? StepOf(MainExec exec) =>
        exec switch
        {
            MainExec.FRIEND_TAB => StepFriend(),
            MainExec.PENDING_TAB => StepPending(),
            MainExec.UNAPPROVED_TAB => StepUnapproved(),
            MainExec.SEARCH_TAB => StepSearch(),
            MainExec.SHOW_SORT_FILTER => ShowFilterWin(),
            MainExec.DECISION_SORT_FILTER => DecisionFilterWin(),
            MainExec.CANCEL_SORT_FILTER => CancelFilterWin(),
            MainExec.LIST_SORT => StepListSort(),
            MainExec.PICKUP_RECOMMENDED => PickAutoSearch(),
            MainExec.PICKUP_SEARCH => PickPlayerIDSearch(),
            MainExec.DETAIL_FRIEND => DetailFriend(),
            MainExec.ORDER_FRIEND => OrderFriend(),
            MainExec.CANCEL_ORDER_FRIEND => CancelOrderFriend(),
            MainExec.ACCEPT_FRIEND => AcceptFriend(),
            MainExec.REJECT_FRIEND => RejectFriend(),
            MainExec.REMOVE_FRIEND => RemoveFriend(),
            MainExec.ACCEPT_FRIEND_ALL => AcceptFriendAll(),
            MainExec.REJECT_FRIEND_ALL => RejectFriendAll(),
            MainExec.ACCEPT_FRIEND_ALL_ERR01 => AcceptFriendAllError01(),
            MainExec.ACCEPT_FRIEND_ALL_ERR02 => AcceptFriendAllError02(),
            MainExec.REJECT_FRIEND_ALL_ERR01 => RejectFriendAllError01(),
            _ => null,
        };

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        m_Common?.InitSelect();
        InitList();
        InitDialog();
        UIBlur = Get(Kit.UICamera).Add<BlurEffect>();
        UIBlur.Enabled = false;
        InitFilterWin();
    }

    /// <summary>
    /// Puts the window just above the header and footer, its mini character above the window and its dialog layer
    /// above both; the dialogs' backdrop starts clear.
    /// </summary>
    protected override void InitDialog()
    {
        if (SceneBase.m_CurrentScene is { } scene)
        {
            float depth = scene.m_CommonDepth;
            m_UICamera.Depth = depth + 1;
            m_SDCamera.Depth = depth + 2;
            m_DlgBlurCamera.Depth = depth + 3;
            m_DLGCamera.Depth = depth + 4;
        }
        Get<Image>("DLGCanvas/Background").Color = UIHelper.INIT_COLOR;
        // The menu screens' shared backdrop carries its own dimming; this window's backdrop stays clear over the blur.
        Get("DLGCanvas/Background/Dim").SetActive(false);
    }

    /// <summary>Blurs the list view alone, under the dialogs that leave the header and footer sharp.</summary>
    BlurEffect UIBlur;

    bool areMessagesBuilt;

    /// <summary>
    /// Adds the dialogs that ask and tell about a request, hidden, after those of the layer: once, the frame after the
    /// details view, or at once where one is wanted before.
    /// </summary>
    void BuildMessageWindows()
    {
        if (areMessagesBuilt)
            return;
        areMessagesBuilt = true;
        var layer = Get("DLGCanvas");
        foreach (var window in MessageWindows())
            window.Spawn(layer);
    }

    /// <summary>What the opening frames do not show, a frame apart each, once the first list has filled its rows.</summary>
    IEnumerator BuildHiddenPartsAfterList()
    {
        yield return null;
        BuildLaterTabs();
        yield return null;
        Details();
        yield return null;
        BuildMessageWindows();
    }

    /// <summary>One of the dialogs that ask and tell about a request, over the list's blur or the dialog layer's.</summary>
    OverlayDialog Message(string name, bool blursAll)
    {
        BuildMessageWindows();
        return new(Get("DLGCanvas/" + name), Get<Image>("DLGCanvas/Background"), blursAll ? BlurCamera_DLG : UIBlur);
    }

    FriendFilterWindow FilterWin;
    OverlayDialog FilterDialog;

    void InitFilterWin()
    {
        FilterDialog = Dialog("friendFilter", blurs: false);
        FilterWin = new FriendFilterWindow(FilterDialog.Window);
        FilterDialog
            .Window.Get<QRWCommonButton>(OverlayDialog.OkPath)
            .SetOnClick(() => (m_MainExec, FilterFlag) = (MainExec.DECISION_SORT_FILTER, false));
        FilterDialog
            .Window.Get<QRWCommonButton>(OverlayDialog.CancelPath)
            .SetOnClick(() => (m_MainExec, FilterFlag) = (MainExec.CANCEL_SORT_FILTER, false));
        FilterDialog.Window.SetActive(false);
    }

    IEnumerator ShowFilterWin()
    {
        PlaySe(Sound.Se.START);
        UIBlur.Enabled = true;
        Get("DLGCanvas/Background").SetActive(true);
        FilterDialog.Window.SetActive(true);
        FilterWin.Reset(FocusTabID, FriendFilterID);
        PlaySe(Sound.Se.MENU);
        yield return FilterDialog.Window.Get<Animator>().PlayToEnd("In");
    }

    IEnumerator DecisionFilterWin()
    {
        PlaySe(Sound.Se.CHOICE);
        if (FilterWin.Chosen is { } key)
            FriendFilterID = key;
        UpdateListSort();
        yield return HideFilterWin();
    }

    IEnumerator CancelFilterWin()
    {
        PlaySe(Sound.Se.CLOSE);
        yield return HideFilterWin();
    }

    IEnumerator HideFilterWin()
    {
        yield return FilterDialog.Window.Get<Animator>().PlayToEnd("Out");
        UIBlur.Enabled = false;
        Get("DLGCanvas/Background").SetActive(false);
        FilterDialog.Window.SetActive(false);
    }

    void InitList()
    {
        BindTab(TabID.FRIEND);
        arbNewIcon[(int)TabID.FRIEND] = User.newFriendCount > 0;
        arbNewIcon[(int)TabID.UNAPPROVED] = User.newFriendOrder > 0;
        FocusTabID = TabID.FRIEND;
    }

    void BindTab(TabID tab)
    {
        var panel = ListTab[(int)tab] = new FriendListTab(Window.Get(PanelNames[(int)tab]), tab);
        foreach (var (index, button) in panel.Buttons.Index())
            button.SetOnClick(() => m_MainExec = MainExec.FRIEND_TAB + index);
        panel.FilterButton.SetOnClick(() => m_MainExec = MainExec.SHOW_SORT_FILTER);
        panel.StoLButton.SetOnClick(() => SetOrder(ascending: false));
        panel.LtoSButton.SetOnClick(() => SetOrder(ascending: true));
    }

    bool areLaterTabsBuilt;

    /// <summary>
    /// Adds the sheets of the tabs after the friends' own, hidden and in their order behind it, and binds them: once,
    /// after the first list has come, or at once where one is wanted before.
    /// </summary>
    void BuildLaterTabs()
    {
        if (areLaterTabsBuilt)
            return;
        areLaterTabsBuilt = true;
        foreach (var panel in LaterPanels())
            panel.Spawn(Window);
        for (var tab = TabID.PENDING; tab < TabID.NUM; tab++)
            BindTab(tab);

        var unapproved = Window.Get("friendUnapproved");
        RejectAllButton = unapproved.Get<QRWCommonButton>("Btn_AllCancel/button_077");
        AcceptAllButton = unapproved.Get<QRWCommonButton>("Btn_AllApprove/button_076");
        RejectAllButton.SetOnClick(() => m_MainExec = MainExec.REJECT_FRIEND_ALL);
        RejectAllButton.SetOnDisableClick(() => m_MainExec = MainExec.REJECT_FRIEND_ALL_ERR01);
        AcceptAllButton.SetOnClick(() => m_MainExec = MainExec.ACCEPT_FRIEND_ALL);
        AcceptAllButton.SetOnDisableClick(() =>
            m_MainExec = wasUnapprovedEmpty ? MainExec.ACCEPT_FRIEND_ALL_ERR01 : MainExec.ACCEPT_FRIEND_ALL_ERR02
        );
        InitSearch();

        PendingNum = Window.Get<Text>("friendPending/PendingNum/txt_PendingNum");
        UnapprovedNum = Window.Get<Text>("friendUnapproved/UnapprovedNum/txt_UnapprovedNum");
        PendingNum.Value = UnapprovedNum.Value = "0";
    }

    /// <summary>The direction buttons show the order that a tap gives, and change it at once.</summary>
    void SetOrder(bool ascending)
    {
        bAscendingOrder = ascending;
        var panel = ListTab[(int)FocusTabID]!;
        panel.StoLObj.SetActive(ascending);
        panel.LtoSObj.SetActive(!ascending);
        m_MainExec = MainExec.LIST_SORT;
    }

    IEnumerator StepFriend() => StepTab(MainExec.FRIEND_TAB);

    IEnumerator StepPending() => StepTab(MainExec.PENDING_TAB);

    IEnumerator StepUnapproved() => StepTab(MainExec.UNAPPROVED_TAB);

    IEnumerator StepSearch() => StepTab(MainExec.SEARCH_TAB);

    IEnumerator StepTab(MainExec exec)
    {
        PlaySe(Sound.Se.TAB);
        yield return UpdataListContents(exec);
    }

    IEnumerator StepListSort()
    {
        PlaySe(Sound.Se.START);
        UpdateListSort();
        yield break;
    }

    void UpdateListSort() => UpdateResizeList(FocusTabID, [.. FriendItems], FriendFilterID);

    IEnumerator AcceptFriendAllError01() => AllError(STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_ERR01);

    IEnumerator AcceptFriendAllError02() => AllError(STR_TABLE.FRIEND_CONTENT_ACCEPT_ALL_ERR02);

    IEnumerator RejectFriendAllError01() => AllError(STR_TABLE.FRIEND_CONTENT_REJECT_ALL_ERR01);

    IEnumerator AllError(string content) => NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, content);
}
