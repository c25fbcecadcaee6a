/*
 * Runs the picker as a coroutine: OnCreate finds the nodes, then Drive brings in the header and
 * hands over to MainStep, which builds the list and loops until the player leaves. Button handlers
 * do no work themselves; they store a request in a field, and the loop carries it out on its next
 * pass and clears it. The caller sets the title, music and filter options after OnCreate and
 * before Drive. Afterwards it reads the outcome from the selected ID, StatusValue and
 * LocalStateValue.
 */
namespace KelvApp;

/// <summary>
/// The character picker: a pick-up group, then a group for each school in the player's order, three characters to
/// a line. A tap hands the character back to the screen that opened the list.
/// </summary>
public sealed partial class MemberList : ParallelScene
{
    /// <summary>
    /// Characters per line, the divisor in RowCount, so it must not be zero. The line template has
    /// three plates, so the two must agree.
    /// </summary>
    public static int s_memberListNodeNum = 3;

    /// <summary>
    /// Requests to the loop in MainStep. There is one slot, so a later request replaces an earlier
    /// one that has not run yet.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        RETURN = 1,
        CHARA_SELECT = 2,
        DIALOG = 3,
        ADD_DIA = 4,
        HEAL_STAMINA = 5,
        SORT_WINDOW = 6,
        CLOSE = 7,
    }

    /// <summary>
    /// Kept apart from MainExec because the dialog runs its own loop while MainStep waits for it.
    /// </summary>
    public enum NoCardDialogScene
    {
        NONE = 0,
        OK = 1,
    }

    /// <summary>One group of the list: the pick-up characters, or one school's.</summary>
    public sealed class CharaListInfo(int initIndex)
    {
        public int InitIndex { get; set; } = initIndex;
        /// <summary>
        /// -1 marks the pick-up group, which SetSchoolData relies on to keep it first.
        /// </summary>
        public int SchoolID { get; set; }
        public List<int> CharaIDList { get; } = [];
        public string Name { get; set; } = "";
        /// <summary>
        /// Sort key: -1 for the pick-up group, 0 for a school the player's order does not name,
        /// otherwise its place from 1.
        /// </summary>
        public int Index { get; set; }

        /// <summary>
        /// Rounds up, so a part-filled line counts: 7 characters give 2 + 1 = 3 lines, 6 give 2,
        /// and none give 0.
        /// </summary>
        public int RowCount =>
            CharaIDList.Count / s_memberListNodeNum + (CharaIDList.Count % s_memberListNodeNum > 0 ? 1 : 0);

        /// <summary>
        /// Leaves Name and InitIndex as they were. SchoolID becomes 0, so a former pick-up group is
        /// no longer marked as one.
        /// </summary>
        public void Init()
        {
            CharaIDList.Clear();
            (SchoolID, Index) = (0, 0);
        }
    }

    /// <summary>The small dialog over a character whom the player has no card of.</summary>
    public sealed class NoCardDialog
    {
        readonly Node _back,
            _dialog;
        readonly Animator _anim;
        readonly Text _titleText,
            _contentText;

        public QRWCommonButton Button { get; }

        /// <summary>
        /// Takes the outer node that holds both backdrop and window. The paths must match those
        /// built in NoCard.
        /// </summary>
        public NoCardDialog(Node back)
        {
            _back = back;
            _dialog = back.Get("noCard");
            _anim = _dialog.Get<Animator>("window_029");
            Button = _dialog.Get<QRWCommonButton>("window_029/Btn_OK/button_019_normal");
            _titleText = _dialog.Get<Text>("window_029/label/txt_noCard");
            _contentText = _dialog.Get<Text>("window_029/txt_Info");
        }

        public void SetActive(bool active) => _back.SetActive(active);

        public void SetTitle(string title) => _titleText.Value = title;

        public void SetContent(string content) => _contentText.Value = content;

        public IEnumerator InAnim() => UIHelper.WaitAnimation(_anim, "In");

        public IEnumerator OutAnim() => UIHelper.WaitAnimation(_anim, "Out");
    }

    MasterData _masterData;
    UserData _userData;
    Sound _sound;
    SvrAssetManager _svrAssetManager;
    string _title = "";
    bool _isChangeBGM = true;
    Camera _uiCamera,
        _dialogBlurCamera,
        _dialogCamera;
    Animator _dialogAnim;
    SortSchool _sortSchool;
    MemberTop _memberTop;
    /// <summary>
    /// Refilled in place and never replaced, because MemberTop is given this same list in OnCreate.
    /// </summary>
    readonly List<CharaListInfo> _charaInfoList = [];
    NoCardDialog _noCardDialog;
    NoCardDialogScene _noCardDialogScene;
    MainExec _mainExec;
    /// <summary>
    /// Stays 0 until a tap is accepted; leaving by the back button does not change it.
    /// </summary>
    int _selectedCharaID;

    /// <summary>
    /// Lets the player choose characters without owning a card, so the no-card dialog is not
    /// requested.
    /// </summary>
    public bool IsAllMember { get; set; }
    public bool IsStoryMode { get; set; }
    public bool IsFreePractice { get; set; }
    public int StoryType { get; set; } = -1;
    /// <summary>
    /// Null means no restriction, while an empty list removes every school group. The pick-up group
    /// is not filtered by it.
    /// </summary>
    public List<int>? m_AllowedCharaIDs { get; set; }
    public int StatusValue { get; private set; }
    public int LocalStateValue { get; private set; }

    public override bool IsFullScreen() => false;

    public override bool IsCommonUpdateDepth() => true;

    /// <summary>
    /// Call it after OnCreate, which puts the default title back, and before Drive, which reads it.
    /// </summary>
    public void SetTitle(string title) => _title = title;

    public void SetIsChangeBGM(bool change) => _isChangeBGM = change;

    public int GetSelectedCharaID() => _selectedCharaID;

    protected override void OnCreate()
    {
        // When the root is not running yet, it is started and nothing below is set up in this
        // call.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_masterData, _userData, _sound) = (MasterData.Get(), UserData.Get(), Sound.Get());
        _svrAssetManager = new SvrAssetManager();
        LocalSave.LoadMemberListNumber();

        // Read once before the loop, so that all four cameras move by the same amount and keep
        // their order among themselves.
        float depth = Util.LargestCameraDepth();
        _uiCamera = Get<Camera>("Camera/UICamera");
        _dialogBlurCamera = Get<Camera>("Camera/DialogBlurCamera");
        _dialogCamera = Get<Camera>("Camera/DialogCamera");
        foreach (var camera in new[] { _uiCamera, Get<Camera>("Camera/BlurCamera"), _dialogBlurCamera, _dialogCamera })
            camera.Depth += depth;
        _dialogBlurCamera.Node.SetActive(false);

        _charaInfoList.Clear();
        _memberTop = new MemberTop(this, Get("UICanvas/Safe/MemberTop"), _charaInfoList);
        _dialogAnim = Get<Animator>("UICanvas/Safe/MemberTop/window_011");
        _sortSchool = new SortSchool(Get("DialogCanvas/Safe/Back"));
        _noCardDialog = new NoCardDialog(Get("DialogCanvas/Safe/OpenProfileBack"));
        _noCardDialog.SetActive(false);
        _title = STR_TABLE.MMBRLIST_TXT_NAME;
        _isChangeBGM = true;
    }

    public override void Release()
    {
        base.Release();
        _svrAssetManager.Release();
    }

    void SetSceneName(string name)
    {
        m_Common?.SetSceneName(name, isTitleAnim: false);
        m_Common?.HeaderLeftAnimDefaultOUT();
    }

    public override IEnumerator Drive()
    {
        SetSceneName(_title);
        _userData.LoadCardSort();
        if (_isChangeBGM)
            _sound.PlayBgm(Sound.Address.MYPAGE);
        // Without a common header there is nothing to wait for; with one, the list starts only
        // after the header has come in.
        if (m_Common is { } common)
        {
            common.HeaderLeftAnimIN(forceAnim: true);
            yield return common.HeaderLeftAnimInEnd();
        }
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return Wait.Seconds(0.1f);
        yield return SetWindowInAnim();
        while (true)
        {
            bool leave = false;
            // Runs after the tap handlers have stored their request, so a header action replaces a
            // tap waiting for the same pass. A status of 1 or more takes precedence over the local
            // state.
            if (m_Common is not null && ProcCommon())
            {
                StatusValue = m_CommonStatus;
                if (StatusValue >= 1)
                    _mainExec = MainExec.RETURN;
                else if (m_CommonLocalState == Common.LocalState.BACK)
                    (LocalStateValue, _mainExec) = (Common.LocalState.BACK, MainExec.RETURN);
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    _mainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    _mainExec = MainExec.HEAL_STAMINA;
            }
            switch (_mainExec)
            {
                case MainExec.RETURN:
                case MainExec.CLOSE:
                    leave = true;
                    break;
                case MainExec.CHARA_SELECT:
                    _sound.PlaySe(Sound.Se.CHOICE);
                    leave = true;
                    break;
                case MainExec.DIALOG:
                    _sound.PlaySe(Sound.Se.CANCEL);
                    yield return NoCardDialogStep();
                    break;
                // The purchase may change the common status; a value above 0 then ends the loop
                // below, just as a header action would.
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    StatusValue = m_CommonStatus;
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    StatusValue = m_CommonStatus;
                    break;
                // The rows are reordered and refreshed while the window is out, so the player does
                // not see them jump.
                case MainExec.SORT_WINDOW:
                    yield return SetWindowOutAnim();
                    yield return SortStep();
                    SetSchoolData(_charaInfoList);
                    _memberTop.Update(IsFreePractice, m_Reserve, _svrAssetManager);
                    yield return SetWindowInAnim();
                    break;
            }
            // Makes each request run once, and also drops taps stored while a dialog or panel was
            // being waited for.
            _mainExec = MainExec.NONE;
            if (leave || StatusValue > 0)
                break;
            yield return null;
        }
        m_Common?.HeaderLeftAnimOUT(forceAnim: true);
        yield return SetWindowOutAnim();
        // Comes after the window has gone, so pictures do not vanish while still in view.
        _memberTop.SetTexClear();
    }

    IEnumerator SetWindowInAnim() => SetWindowAnim(_dialogAnim, "In");

    IEnumerator SetWindowOutAnim() => SetWindowAnim(_dialogAnim, "Out");

    /// <summary>
    /// The frame after Play gives the new state time to start; otherwise the finished time of the
    /// previous animation could end the wait at once.
    /// </summary>
    public static IEnumerator SetWindowAnim(Animator anim, string state)
    {
        anim.Play(state);
        yield return null;
        while (anim.NormalizedTime < 1)
            yield return null;
    }

    /// <summary>
    /// An ID without a master row counts as not implemented. Which flag decides depends on the
    /// player's current mode.
    /// </summary>
    public bool CheckCharaImplemented(int charaId) =>
        _masterData.mChara.Get(charaId) is { } row
        && (_userData.player_bd.isPlayerBDMode ? row.IsImplementation : row.IsDetailImplementation);

    public bool CheckCharaOpen(int charaId) => _userData.GetCharaStartus(charaId) is not null;

    /// <summary>Builds the groups and their rows, and binds the taps.</summary>
    void InitMain()
    {
        List<CharaListInfo> groups = [];
        var pickUp = new CharaListInfo(0) { SchoolID = -1, Index = -1 };
        // A missing table counts as empty, and IDs without a master row are skipped.
        foreach (var row in _masterData.mPickUpMember?.Get() ?? [])
            if (_masterData.mChara.Get(row.chara_id) is not null)
                pickUp.CharaIDList.Add(row.chara_id);
        if (pickUp.CharaIDList.Count > 0)
            groups.Add(pickUp);

        int limit = _masterData.mUtility.main_chara_id_limit;
        foreach (var school in _masterData.mSchoolTable.GetSortIDList())
        {
            var group = new CharaListInfo(0) { SchoolID = school.id, Name = school.name };
            foreach (var chara in _masterData.mChara.GetSortIDList())
            {
                int id = chara.chara_id;
                // Story mode is tested first and ignores the ID limit, also accepting characters
                // the player already has. The birthday-story mode needs a non-zero birth_story_id.
                // Otherwise, with a limit of 100, ID 100 can be listed and 101 cannot.
                bool listed =
                    IsStoryMode ? CheckCharaImplemented(id) || CheckCharaOpen(id)
                    : _userData.player_bd.isPlayerBDMode ? chara.birth_story_id != 0 && CheckCharaImplemented(id)
                    : id <= limit && CheckCharaImplemented(id);
                if (listed && (m_AllowedCharaIDs?.Contains(id) ?? true) && chara.school_id == group.SchoolID)
                    group.CharaIDList.Add(id);
            }
            // A school left with no characters gets no heading.
            if (group.CharaIDList.Count > 0)
                groups.Add(group);
        }
        _charaInfoList.Clear();
        _charaInfoList.AddRange(groups);
        // Must come before CreateList, so that the rows are created in the player's order.
        SetSchoolData(_charaInfoList);

        _memberTop.StoryType = StoryType;
        _memberTop.CreateList(_charaInfoList, IsAllMember);
        _memberTop.Update(IsFreePractice, m_Reserve, _svrAssetManager);

        var buttons = _memberTop.GetSelectButtonList();
        var ids = _memberTop.GetCharaIDList();
        // Button and ID are matched by position, so both lists must run in the same order; the
        // shorter one sets the end.
        for (int index = 0; index < Math.Min(buttons.Count, ids.Count); index++)
        {
            // A copy for each pass: the handlers would otherwise share the loop variable and see
            // its final value.
            int id = ids[index];
            buttons[index]
                .SetOnClick(() =>
                {
                    if (CheckCharaOpen(id) || IsAllMember)
                        (_selectedCharaID, _mainExec) = (id, MainExec.CHARA_SELECT);
                    else
                        _mainExec = MainExec.DIALOG;
                });
        }
        _memberTop.SortButton.SetOnClick(() => _mainExec = MainExec.SORT_WINDOW);
        // The sort button is shown once it is bound, so the player can open the school-order panel from the list.
        _memberTop.SortButton.Node.SetActive(true);
        _noCardDialog.Button.SetOnClick(() => _noCardDialogScene = NoCardDialogScene.OK);
        _mainExec = MainExec.NONE;
    }

    /// <summary>Orders the groups by the player's school order; the pick-up group comes first.</summary>
    public void SetSchoolData(List<CharaListInfo> groups) => SetSchoolData(groups, _userData.member_school_id);

    /// <summary>
    /// A school that the order does not name keeps its earlier key (0 at first), so it comes right after the pick-up
    /// group; the sort is stable.
    /// </summary>
    public static void SetSchoolData(List<CharaListInfo> groups, IReadOnlyList<int> order)
    {
        // With the order 3, 1 and schools 1, 2, 3, the keys become 2, 0, 1, giving pick-up, 2, 3,
        // 1. Counting starts at 1 so that 0 is left for unnamed schools. A school named twice
        // takes its later place, and an empty order changes no key.
        int counter = 0;
        foreach (int school in order)
        {
            counter++;
            foreach (var group in groups)
                if (group.SchoolID == school)
                    group.Index = counter;
                else if (group.SchoolID == -1)
                    group.Index = -1;
        }
        // ToList runs the lazy sort now; without it, Clear would empty the source before AddRange
        // read it.
        var sorted = groups.OrderBy(group => group.Index).ToList();
        groups.Clear();
        groups.AddRange(sorted);
    }

    IEnumerator NoCardDialogStep()
    {
        _noCardDialog.SetActive(true);
        // Lifts the dialog above the scene's common layer only when it is not above it already: a
        // common depth of 20 gives 21 for the blur and 22 for the dialog.
        if (SceneBase.m_CurrentScene is { } scene && _dialogBlurCamera.Depth <= scene.m_CommonDepth)
            (_dialogBlurCamera.Depth, _dialogCamera.Depth) = (scene.m_CommonDepth + 1, scene.m_CommonDepth + 2);
        if (IsFreePractice)
        {
            _noCardDialog.SetTitle(_masterData.mUtility.free_practice21);
            // The master text marks line breaks with "|".
            _noCardDialog.SetContent(_masterData.mUtility.free_practice22.Replace("|", "\n"));
        }
        else
        {
            _noCardDialog.SetTitle("未所持");
            _noCardDialog.SetContent("このキャラクターのカードを所持していません。");
        }
        _dialogBlurCamera.Node.SetActive(true);
        _sound.PlaySe(Sound.Se.MENU);
        yield return _noCardDialog.InAnim();
        while (true)
        {
            // The escape key counts as pressing OK, the only way out of this dialog.
            if (Util.IsPressEscape())
                _noCardDialogScene = NoCardDialogScene.OK;
            bool ok = _noCardDialogScene == NoCardDialogScene.OK;
            // Cleared as soon as it is read, so an old press cannot close the dialog the next time
            // it opens.
            _noCardDialogScene = NoCardDialogScene.NONE;
            if (ok)
                break;
            yield return null;
        }
        _sound.PlaySe(Sound.Se.CHOICE);
        _dialogBlurCamera.Node.SetActive(false);
        yield return _noCardDialog.OutAnim();
        // Hidden only after the closing animation, which needs the node to be active.
        _noCardDialog.SetActive(false);
        yield return null;
    }

    /// <summary>
    /// This and the slide steps below do nothing, since MainStep plays the window's own animations.
    /// </summary>
    public override IEnumerator EndDrive() => NoStep();

    public override IEnumerator SlideInScreen() => NoStep();

    public override IEnumerator SlideOutScreen() => NoStep();

    public override IEnumerator SlideIn__() => NoStep();

    public override IEnumerator SlideOut__() => NoStep();

    public override IEnumerator Wait_()
    {
        yield return null;
    }
}
