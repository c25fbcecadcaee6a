namespace KelvApp;

/// <summary>Resets the free-practice level of the ticked characters, all of whom are ticked when it opens.</summary>
public sealed partial class DebugResetPracticeLvDialog : DebugPracticeDialog
{
    const int BoxesPerNode = 3;
    const string Root_ = "UICanvas/DebugResetPracticeLvDialog/Safe/window_001";

    readonly List<int> _charaIDList = [];
    readonly SortedSet<int> _selectedCharaIDSet = [];
    readonly Dictionary<Node, int> _shown = [];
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
        if (!_isOK || _selectedCharaIDSet.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        List<int> ids = [.. _selectedCharaIDSet];
        yield return Fetch(Db.DebugResetFreePracticeLevel(ids));
        m_FreePracticeData.DebugResetCharaLevel(ids);
        yield return Done("選択したキャラの自主練Lvをリセットしました。");
    }

    /// <summary>The nodes of a list that shows three characters a node.</summary>
    public static int NodeCount(int characters) => (characters + BoxesPerNode - 1) / BoxesPerNode;

    void InitMain()
    {
        _charaIDList.AddRange(PracticeCharacters(m_MasterData));
        _selectedCharaIDSet.UnionWith(_charaIDList);
        var window = Get(Root_);
        _list = window.Get<QRWScrollView>("ScrollV/Scroll");
        _list.Initialize(window.Get("ScrollV"), NodeCount(_charaIDList.Count), (_, index, node) =>
            OnNodeUpdate(index, node)
        );
        window
            .Get<QRWCommonButton>("Btn_None/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CURSOR);
                _selectedCharaIDSet.Clear();
                _list.Repaint();
            });
        window
            .Get<QRWCommonButton>("Btn_All/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CURSOR);
                _selectedCharaIDSet.UnionWith(_charaIDList);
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

    void OnNodeUpdate(int index, Node node)
    {
        for (int k = 0; k < BoxesPerNode; k++)
        {
            var box = node.Get($"Node_Checkbox{k + 1}");
            int at = index * BoxesPerNode + k;
            box.SetActive(at < _charaIDList.Count);
            if (at >= _charaIDList.Count)
                continue;
            int chara = _charaIDList[at];
            var button = box.Get<QRWCommonSwitchButton>();
            button.setSwitchFlag(_selectedCharaIDSet.Contains(chara), true);
            button.SetScrollRect(_list.GetScrollRect());
            button.SetDragDistance(true, 20);
            button.SetOnClick(() =>
            {
                bool ticked = !_selectedCharaIDSet.Remove(chara) && _selectedCharaIDSet.Add(chara);
                button.setSwitchFlag(ticked, true);
                Play(Sound.Se.CURSOR);
            });
            if (_shown.GetValueOrDefault(box) == chara)
                continue;
            _shown[box] = chara;
            SetIconInLooks(box, chara);
            SetInLooks(box, "Name", m_MasterData.mChara.Get(chara)?.name ?? "");
        }
    }
}
