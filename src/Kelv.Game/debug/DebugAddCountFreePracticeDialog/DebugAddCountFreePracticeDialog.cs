/*
 * Shows a list of practice menus with a counter each and, on OK, sends the chosen counts in one
 * request. Drive sets up the list, waits for the answer, releases the list and only then looks at
 * the result. The counts live in the dialog, keyed by menu ID, while the row objects are held per
 * pool slot and are given a menu whenever the list updates a row. Row buttons write to that shared
 * dictionary, and the reset button and the final request read or change it without going through
 * the rows.
 */
namespace KelvApp;

/// <summary>Counts each open practice menu as played a chosen number of times, on the server alone.</summary>
public sealed partial class DebugAddCountFreePracticeDialog : DebugPracticeDialog
{
    const int _defaultCount = 0;
    const int _minCount = 0;
    const int _maxCount = 999;
    const string Root_ = "UICanvas/DebugAddCountFreePracticeDialog/Safe/window_001";

    IReadOnlyList<int> _menuIDList = [];
    /// <summary>
    /// Has an entry for each listed menu before any row is drawn; the rows read it by index, which
    /// throws for a missing ID.
    /// </summary>
    readonly OrderedDictionary<int, int> _menuCountDict = [];
    QRWScrollView _list = null!;
    /// <summary>
    /// Indexed by pool slot, not by the position in the list.
    /// </summary>
    CountPicker[] _countPickerList = [];

    protected override string WindowPath => Root_;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return AnswerStep();
        // Released on cancel as well as on OK, which is why it comes before the check of the
        // answer.
        _list.Release();
        if (!m_IsOK)
            yield break;
        OrderedDictionary<int, int> counts = [];
        // Menus left at 0 are not sent: counts of 0, 3 and 0 give a request with one entry.
        foreach (var (menu, count) in _menuCountDict.Where(menu => menu.Value > 0))
            counts[menu] = count;
        // OK with nothing chosen closes without a request or a message.
        if (counts.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.DebugCountUpFreePractice(counts));
        yield return Done("選択した自主練メニューを指定回数実行しました。");
    }

    void InitMain()
    {
        // A missing table gives an empty list, and the dialog still opens.
        _menuIDList = m_MasterData.mFreePracticeMenu?.GetPracticeIDList() ?? [];
        foreach (int menu in _menuIDList)
            _menuCountDict[menu] = _defaultCount;
        var window = Get(Root_);
        _list = window.Get<QRWScrollView>("ScrollV/Scroll");
        _list.Initialize(
            window.Get("ScrollV"),
            _menuIDList.Count,
            OnNodeUpdate,
            OnInitialize,
            OnNodeInitialize,
            0,
            _menuIDList.Count
        );
        window
            .Get<QRWCommonButton>("Btn_Reset/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CURSOR);
                // Goes over the listed menus, not the rows, so counts scrolled out of view are
                // cleared too; the repaint then brings the visible rows in line.
                foreach (int menu in _menuIDList)
                    _menuCountDict[menu] = _defaultCount;
                _list.Repaint();
            });
    }

    /// <summary>A menu's open period: "from", "until", both, or the text for none.</summary>
    public static string PeriodText(Date? start, Date? end, string unlimited)
    {
        // With both dates the result reads "start から end まで"; a missing side is left out together
        // with its space, and only when both are missing does the text for no limit appear.
        string text = start is null ? "" : start.ToYMDhmString() + " から";
        if (end is not null)
            text += (text == "" ? "" : " ") + end.ToYMDhmString() + " まで";
        return text == "" ? unlimited : text;
    }

    /// <summary>
    /// Stops at the limits instead of wrapping: 0 minus 1 stays 0, and 999 plus 1 stays 999.
    /// </summary>
    public static int Stepped(int count, int step) => Math.Clamp(count + step, _minCount, _maxCount);

    /// <summary>
    /// Has to run before the slots are filled, since it creates the array they are stored in.
    /// </summary>
    void OnInitialize(int poolSize) => _countPickerList = new CountPicker[poolSize];

    void OnNodeInitialize(int slot, Node node) => _countPickerList[slot] = new CountPicker(this, node);

    void OnNodeUpdate(int slot, int index, Node node)
    {
        // An index past the end or an ID without a table row leaves the slot as it was.
        if (index < _menuIDList.Count && m_MasterData.mFreePracticeMenu?.Get(_menuIDList[index]) is { } menu)
            _countPickerList[slot].SetMenu(menu);
    }

    /// <summary>One menu of the list: what it is and costs, and the picker of how often it counts as played.</summary>
    public sealed class CountPicker
    {
        readonly DebugAddCountFreePracticeDialog _parent;
        readonly Node _normalObj;
        readonly Node _disableObj;
        readonly Text _nameText;
        readonly Text _limitDateText;
        readonly Text _needLPText;
        readonly Text _needTimeText;
        readonly Text _infoText;
        readonly QRWCommonButton _resetButton;
        readonly QRWCommonButton _minusButton;
        readonly QRWCommonButton _plusButton;
        readonly Text _countText;
        int _menuID;
        bool _isOpen;

        /// <summary>
        /// Handlers are attached once per picker and use whatever menu it holds at the time of the
        /// press, so SetMenu need not attach them again. The dialog's list must already be
        /// assigned, because the buttons take their scroll area from it.
        /// </summary>
        public CountPicker(DebugAddCountFreePracticeDialog parent, Node gameObj)
        {
            _parent = parent;
            var window = gameObj.Get("window");
            (_normalObj, _disableObj) = (window.Get("Normal"), window.Get("Disable"));
            _nameText = window.Get<Text>("NameText");
            _limitDateText = window.Get<Text>("DateText");
            _needLPText = window.Get<Text>("LPText");
            _needTimeText = window.Get<Text>("TIme/Text");
            _infoText = window.Get<Text>("InfoText");
            _resetButton = window.Get<QRWCommonButton>("Picker/ResetButton/button_036_normal");
            _minusButton = window.Get<QRWCommonButton>("Picker/MinusButton/button_035_normal");
            _plusButton = window.Get<QRWCommonButton>("Picker/PlusButton/button_034_normal");
            _countText = window.Get<Text>("Picker/Count/Text");
            foreach (var button in new[] { _resetButton, _minusButton, _plusButton })
            {
                button.SetScrollRect(parent._list.GetScrollRect());
                button.SetDragDistance(true, 20);
            }
            _resetButton.SetOnClick(OnClickMinButton);
            _minusButton.SetOnClick(OnClickMinusButton).SetOnHold(OnClickMinusButton, false, 1);
            _plusButton.SetOnClick(OnClickPlusButton).SetOnHold(OnClickPlusButton, false, 1);
        }

        int Count
        {
            // Reads and writes go straight to the dialog, so a count survives when the row is
            // given another menu.
            get => _parent._menuCountDict[_menuID];
            set => _parent._menuCountDict[_menuID] = value;
        }

        public void SetMenu(MFreePracticeMenu.One menu)
        {
            var master = _parent.m_MasterData;
            var utility = master.mUtility;
            // The ID and the open state come first: the button states and the count text further
            // down are worked out from them.
            _menuID = menu.ID;
            _isOpen = menu.IsImplemented;
            _nameText.SetScaledText($"ID: {menu.ID}, 名称: {menu.Name}");
            _limitDateText.SetScaledText(PeriodText(menu.StartDate, menu.EndDate, utility.SYS_TXT_KIGENNASHI));
            _needLPText.Value = utility.unit_text_stamina + menu.Stamina;
            _needTimeText.Value = Util.SecondToHMMSS(menu.RequiredTime);
            // An ID below 1 means that no other menu is required.
            var premise = menu.PremiseID >= 1 ? master.mFreePracticeMenu?.Get(menu.PremiseID) : null;
            // The notice for a closed menu takes precedence over the required menu.
            _infoText.Value =
                !_isOpen ? "期間外のため選択できません"
                : premise is null ? ""
                : $"前提メニュー: ID: {premise.ID}, 名称: {premise.Name}";
            SetDisable(!_isOpen);
            UpdateCountText();
        }

        void SetDisable(bool isClosed)
        {
            _normalObj.SetActive(!isClosed);
            _disableObj.SetActive(isClosed);
            UpdateButtons();
        }

        void UpdateButtons()
        {
            // A button is disabled where its press could change nothing: at 0 reset and minus, at
            // 999 plus, and for a closed menu all three.
            _resetButton.SetDisable(!_isOpen || Count == _minCount);
            _minusButton.SetDisable(!_isOpen || Count == _minCount);
            _plusButton.SetDisable(!_isOpen || Count == _maxCount);
        }

        void OnClickMinButton() => Step(_ => _minCount);

        void OnClickMinusButton() => Step(count => Stepped(count, -1));

        void OnClickPlusButton() => Step(count => Stepped(count, 1));

        // A closed menu's count stays 0, whatever is pressed or held.
        void Step(Func<int, int> change)
        {
            _parent.Play(Sound.Se.CURSOR);
            if (!_isOpen)
                return;
            // Stored before the redraw, as both updates read the count back from the dialog.
            Count = change(Count);
            UpdateButtons();
            UpdateCountText();
        }

        void UpdateCountText() => _countText.Value = $"{Count}";
    }
}
