namespace KelvApp;

/// <summary>Counts each open practice menu as played a chosen number of times, on the server alone.</summary>
public sealed partial class DebugAddCountFreePracticeDialog : DebugPracticeDialog
{
    const int _defaultCount = 0;
    const int _minCount = 0;
    const int _maxCount = 999;
    const string Root_ = "UICanvas/DebugAddCountFreePracticeDialog/Safe/window_001";

    IReadOnlyList<int> _menuIDList = [];
    readonly OrderedDictionary<int, int> _menuCountDict = [];
    bool _isClose;
    bool _isOK;
    QRWScrollView _list = null!;

    protected override string WindowPath => Root_;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return Open();
        yield return Wait.Until(() => _isClose || Util.IsPressEscape());
        yield return Close();
        if (!_isOK)
            yield break;
        OrderedDictionary<int, int> counts = [];
        foreach (var (menu, count) in _menuCountDict.Where(menu => menu.Value > 0))
            counts[menu] = count;
        if (counts.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.DebugCountUpFreePractice(counts));
        yield return Done("選択した自主練メニューを指定回数実行しました。");
    }

    void InitMain()
    {
        _menuIDList = m_MasterData.mFreePracticeMenu?.GetPracticeIDList() ?? [];
        foreach (int menu in _menuIDList)
            _menuCountDict[menu] = _defaultCount;
        var window = Get(Root_);
        _list = window.Get<QRWScrollView>("ScrollV/Scroll");
        _list.Initialize(window.Get("ScrollV"), _menuIDList.Count, (_, index, node) => SetMenu(node, index));
        window
            .Get<QRWCommonButton>("Btn_Reset/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CURSOR);
                foreach (int menu in _menuIDList)
                    _menuCountDict[menu] = _defaultCount;
                _list.Repaint();
            });
        window
            .Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CANCEL);
                (_isClose, _isOK) = (true, false);
            });
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CHOICE);
                (_isClose, _isOK) = (true, true);
            });
    }

    /// <summary>A menu's open period: "from", "until", both, or the text for none.</summary>
    public static string PeriodText(Date? start, Date? end, string unlimited)
    {
        string text = start is null ? "" : start.ToYMDhmString() + " から";
        if (end is not null)
            text += (text == "" ? "" : " ") + end.ToYMDhmString() + " まで";
        return text == "" ? unlimited : text;
    }

    public static int Stepped(int count, int step) => Math.Clamp(count + step, _minCount, _maxCount);

    void SetMenu(Node node, int index)
    {
        if (index >= _menuIDList.Count || m_MasterData.mFreePracticeMenu?.Get(_menuIDList[index]) is not { } menu)
            return;
        var window = node.Get("window");
        var utility = m_MasterData.mUtility;
        window.Get<Text>("NameText").SetScaledText($"ID: {menu.ID}, 名称: {menu.Name}");
        window
            .Get<Text>("DateText")
            .SetScaledText(PeriodText(menu.StartDate, menu.EndDate, utility.SYS_TXT_KIGENNASHI));
        window.Get<Text>("LPText").Value = utility.unit_text_stamina + menu.Stamina;
        window.Get<Text>("TIme/Text").Value = Util.SecondToHMMSS(menu.RequiredTime);
        bool open = menu.IsImplemented;
        var premise = menu.PremiseID >= 1 ? m_MasterData.mFreePracticeMenu.Get(menu.PremiseID) : null;
        window.Get<Text>("InfoText").Value =
            !open ? "期間外のため選択できません"
            : premise is null ? ""
            : $"前提メニュー: ID: {premise.ID}, 名称: {premise.Name}";
        window.Get("Normal").SetActive(open);
        window.Get("Disable").SetActive(!open);
        int id = menu.ID;
        var reset = window.Get<QRWCommonButton>("Picker/ResetButton/button_036_normal");
        var minus = window.Get<QRWCommonButton>("Picker/MinusButton/button_035_normal");
        var plus = window.Get<QRWCommonButton>("Picker/PlusButton/button_034_normal");
        foreach (var button in new[] { reset, minus, plus })
        {
            button.SetScrollRect(_list.GetScrollRect());
            button.SetDragDistance(true, 20);
        }
        void Step(int step)
        {
            if (!open)
                return;
            Play(Sound.Se.CURSOR);
            _menuCountDict[id] = step == int.MinValue ? _minCount : Stepped(_menuCountDict[id], step);
            Draw();
        }
        void Draw()
        {
            int count = _menuCountDict[id];
            reset.SetDisable(!open || count == _minCount);
            minus.SetDisable(!open || count == _minCount);
            plus.SetDisable(!open || count == _maxCount);
            window.Get<Text>("Picker/Count/Text").Value = $"{count}";
        }
        reset.SetOnClick(() => Step(int.MinValue));
        minus.SetOnClick(() => Step(-1)).SetOnHold(() => Step(-1), false, 1);
        plus.SetOnClick(() => Step(1)).SetOnHold(() => Step(1), false, 1);
        Draw();
    }
}
