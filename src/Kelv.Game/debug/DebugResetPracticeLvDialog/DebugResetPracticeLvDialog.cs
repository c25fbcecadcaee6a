/*
 * Shows the characters three to a node in a pooled scroll list and keeps the ticks in
 * _selectedCharaIDSet, apart from the boxes that draw them. MainStep fills the list, waits for the
 * answer, then sends the ticked ids to the server and resets the local levels after it. The list's
 * callbacks depend on one order: OnInitialize makes the slots, OnNodeInitialize fills them, and
 * OnNodeUpdate paints them.
 */
namespace KelvApp;

/// <summary>Resets the free-practice level of the ticked characters, all of whom are ticked when it opens.</summary>
public sealed partial class DebugResetPracticeLvDialog : DebugPracticeDialog
{
    const int BoxesPerNode = 3;
    const string Root_ = "UICanvas/DebugResetPracticeLvDialog/Safe/window_001";

    readonly List<int> _charaIDList = [];
    readonly SortedSet<int> _selectedCharaIDSet = [];
    /// <summary>
    /// One group of boxes for each pooled node, by slot and not by position in the list.
    /// </summary>
    CheckboxGroup<Checkbox>[] _checkboxGroupList = [];
    QRWScrollView _list = null!;

    protected override string WindowPath => Root_;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return AnswerStep();
        // A cancel, or an OK with nothing ticked, ends here without a request.
        if (!m_IsOK || _selectedCharaIDSet.Count == 0)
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
        // Ids and ticks must be filled before the list is set up, as its length and its painting
        // read them.
        _charaIDList.AddRange(PracticeCharacters(m_MasterData));
        _selectedCharaIDSet.UnionWith(_charaIDList);
        var window = Get(Root_);
        _list = window.Get<QRWScrollView>("ScrollV/Scroll");
        _list.Initialize(
            window.Get("ScrollV"),
            NodeCount(_charaIDList.Count),
            OnNodeUpdate,
            OnInitialize,
            OnNodeInitialize,
            0,
            NodeCount(_charaIDList.Count)
        );
        window
            .Get<QRWCommonButton>("Btn_None/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CURSOR);
                _selectedCharaIDSet.Clear();
                // The set was changed behind the boxes' backs, so the visible nodes must be
                // painted again.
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
    }

    void OnInitialize(int poolSize) => _checkboxGroupList = new CheckboxGroup<Checkbox>[poolSize];

    void OnNodeInitialize(int slot, Node node) =>
        _checkboxGroupList[slot] = new(
            Enumerable.Range(1, BoxesPerNode).Select(k => new Checkbox(this, node.Get($"Node_Checkbox{k}"), _list))
        );

    void OnNodeUpdate(int slot, int index, Node node)
    {
        foreach (var (k, box) in _checkboxGroupList[slot]._checkboxList.Index())
        {
            // Node 2, box 1 is character 7. With only 7 characters, 0 to 6, that box is hidden; it
            // is shown again when its node is reused higher up.
            int at = index * BoxesPerNode + k;
            box.SetActive(at < _charaIDList.Count);
            if (at >= _charaIDList.Count)
                continue;
            int chara = _charaIDList[at];
            box.SetChecked(_selectedCharaIDSet.Contains(chara));
            box.SetChara(chara, Tick);
        }
    }

    /// <summary>The reset dialog's tick box: the character's face and, at "Text", its name.</summary>
    public new sealed class Checkbox : DebugPracticeDialog.Checkbox
    {
        readonly List<Text> _textList;

        public Checkbox(DebugPracticeDialog parent, Node gameObj, QRWScrollView list)
            : base(parent, gameObj, list) => _textList = Labels("Text");

        protected override List<Text> NameLabels => _textList;
    }

    void Tick(DebugPracticeDialog.Checkbox box)
    {
        int chara = box.CharaID;
        // Remove returns true for a ticked character, which leaves it unticked; otherwise Add puts
        // it in and gives true.
        bool ticked = !_selectedCharaIDSet.Remove(chara) && _selectedCharaIDSet.Add(chara);
        box.SetChecked(ticked);
        Play(Sound.Se.CURSOR);
    }
}
