/*
 * Drives the dialog as one coroutine: InitMain loads and groups the characters and binds the
 * buttons, then MainStep polls _mainExec, which the button handlers set. Ticking, editing and
 * painting share _selectedCharaIDSet and the working copies _levelDict and _expDict; the edit
 * window writes its result only to those copies. After the window has closed, Send compares the
 * copies with the stored data and, if OK was pressed, sends what differs and applies it locally.
 * Send strips the copies as it compares, so it has to be the last step.
 */
namespace KelvApp;

/// <summary>
/// Sets the free-practice level and exp of ticked characters. Only characters with the same level curve can be
/// ticked together, so the dialog groups them when it opens; OK resets those that went down and sets all changed ones.
/// </summary>
public sealed partial class DebugEditPracticeLvDialog : DebugPracticeDialog
{
    public enum MainExec
    {
        None,
        Close,
        Info,
        Edit,
        Error,
    }

    /// <summary>A forest over list positions whose trees are the groups.</summary>
    public sealed class DisjointSet
    {
        /// <summary>
        /// A root is its own parent; the loops in Find rely on that to stop.
        /// </summary>
        readonly int[] _parent;
        readonly int[] _rank;
        /// <summary>
        /// Right only at a root, so it must be read through Find, as Count does.
        /// </summary>
        readonly int[] _count;

        public DisjointSet(int n)
        {
            _parent = [.. Enumerable.Range(0, n)];
            _rank = new int[n];
            _count = [.. Enumerable.Repeat(1, n)];
        }

        public int Find(int i)
        {
            int root = i;
            while (_parent[root] != root)
                root = _parent[root];
            // Hangs each node on the path straight under the root to shorten later searches. The
            // tuple fixes the left-hand index before i changes, so with 3 under 2 under 1, node 3
            // is the one that gets parent 1 while i moves to 2.
            while (_parent[i] != root)
                (i, _parent[i]) = (_parent[i], root);
            return root;
        }

        public void Unite(int i, int j)
        {
            int a = Find(i),
                b = Find(j);
            // Without this return a group united with itself would double its count.
            if (a == b)
                return;
            // The tree of lower rank goes under the other; only two of equal rank raise the rank
            // of the result.
            if (_rank[a] > _rank[b])
                (a, b) = (b, a);
            _parent[a] = b;
            if (_rank[a] == _rank[b])
                _rank[b]++;
            _count[b] += _count[a];
        }

        public int Count(int i) => _count[Find(i)];

        public bool IsSame(int i, int j) => Find(i) == Find(j);
    }

    /// <summary>
    /// A position in this list is also the index in the DisjointSet and the row index in the scroll
    /// list.
    /// </summary>
    readonly List<int> _charaIDList = [];
    readonly Dictionary<int, int> _groupDict = [];
    int _maxSizeGroup = -1,
        _maxGroupSize = -1;
    readonly OrderedDictionary<int, int> _levelDict = [];
    readonly OrderedDictionary<int, int> _expDict = [];
    /// <summary>
    /// Sorted, so Min gives a steady representative; the ticked characters share a group, so it can
    /// stand for the rest.
    /// </summary>
    readonly SortedSet<int> _selectedCharaIDSet = [];
    int _level,
        _maxLevel,
        _exp,
        _maxExp;
    string _errorMessage = "";
    bool _isOK;
    bool _isClosed;
    MainExec _mainExec;
    QRWScrollView _list = null!;

    CheckboxGroup<Checkbox>[] _checkboxGroupList = [];

    /// <summary>The level editor's tick box, which also shows the character's practice level, exp and group.</summary>
    public new sealed class Checkbox : DebugPracticeDialog.Checkbox
    {
        readonly List<Text> _nameList;
        readonly List<Text> _levelList;
        readonly List<Text> _expList;
        readonly List<Text> _groupList;

        public Checkbox(DebugPracticeDialog parent, Node gameObj, QRWScrollView list)
            : base(parent, gameObj, list)
        {
            _nameList = Labels("Name");
            _levelList = Labels("Level/Text");
            _expList = Labels("Exp/Text");
            _groupList = Labels("Group");
        }

        protected override List<Text> NameLabels => _nameList;

        public void SetLevel(int level, int maxLevel) =>
            Write(_levelList, FormatValue("Lv {0,2:D}<size=18>/{1}</size>", level, maxLevel));

        public void SetExp(int exp, int maxExp) =>
            Write(_expList, FormatValue("Exp {0,5:D}<size=18>/{1}</size>", exp, maxExp));

        public void SetGroup(string text) => Write(_groupList, text);
    }

    const string Root_ = "UICanvas/DebugEditPracticeLvDialog/Safe/";
    protected override string WindowPath => Root_ + "select";

    Node Select => Get(Root_ + "select");

    Node Edit => Get(Root_ + "edit");

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        yield return Open();
        while (!_isClosed)
        {
            // Leaves with _isOK as it stands; while that is false, Send makes no request.
            if (Util.IsPressEscape())
                break;
            switch (_mainExec)
            {
                case MainExec.Close:
                    _isClosed = true;
                    continue;
                case MainExec.Info:
                    yield return SimpleDialogStep(new ConstText.DialogText("同時選択のルール", InfoText));
                    break;
                case MainExec.Edit:
                    OpenEditWindow();
                    break;
                case MainExec.Error:
                    yield return SimpleDialogStep(new ConstText.DialogText("確認", _errorMessage));
                    break;
            }
            // Cleared after the command has run, so it runs once, and a press made while a message
            // is up is dropped.
            _mainExec = MainExec.None;
            yield return null;
        }
        // The back key may close the dialog from the edit window: the select window comes back for its "Out".
        if (Edit.ActiveSelf)
            BackToSelect();
        yield return Close();
        yield return Send();
    }

    const string InfoText =
        "最大レベルが同じ、且つ、経験値テーブルが同じグループの\nキャラ同士の場合のみ同時選択が可能です。\n\n「可能な限り多く選択」は所属キャラが最多の\nグループ内の全てのキャラを全て選択します。\n\n「同グループ内全て選択」は選択中のキャラが所属する\nグループ内の全てのキャラを全て選択します。";

    int MaxLevelOf(int chara)
    {
        m_FreePracticeData.GetCharaStatus(chara, out _, out _, out int max);
        return max;
    }

    /// <summary>Whether two characters may be ticked together, and if not, why.</summary>
    bool IsSameGroup(int a, int b, out string message)
    {
        message = "";
        // InitMain calls this while _groupDict is still empty, so the pairs are compared in full
        // there; later, equal group numbers answer at once and the comparison below only finds the
        // reason for a refusal.
        if (a == b || (_groupDict.TryGetValue(a, out int ga) && _groupDict.TryGetValue(b, out int gb) && ga == gb))
            return true;
        int max = MaxLevelOf(a);
        if (max != MaxLevelOf(b))
        {
            message = "最大レベルが異なるグループなので\n同時に選択できません。";
            return false;
        }
        var levels = m_MasterData.mFreePracticeLv;
        // The top level is left out, as there is no next level to need exp for. Without a table
        // both sides are null and the maximum level alone decides.
        for (int level = 1; level < max; level++)
            if (levels?.GetNeedExp(a, level) != levels?.GetNeedExp(b, level))
            {
                message = "経験値テーブルが異なるグループなので\n同時に選択できません。";
                return false;
            }
        return true;
    }

    void InitMain()
    {
        _charaIDList.AddRange(PracticeCharacters(m_MasterData));
        int n = _charaIDList.Count;
        var groups = new DisjointSet(n);
        for (int i = 1; i < n; i++)
        for (int j = 0; j < i; j++)
            if (IsSameGroup(_charaIDList[i], _charaIDList[j], out _))
                groups.Unite(i, j);
        Dictionary<int, int> numbers = [];
        for (int i = 0; i < n; i++)
        {
            int root = groups.Find(i);
            if (!numbers.TryGetValue(root, out int number))
            {
                // Count is read before the new key is added, so numbers run from 0 in order of
                // first appearance.
                numbers[root] = number = numbers.Count;
                // Strictly greater keeps the first of equally large groups: sizes 2, 3, 3 make
                // group 1 the largest.
                if (groups.Count(i) > _maxGroupSize)
                    (_maxSizeGroup, _maxGroupSize) = (number, groups.Count(i));
            }
            int chara = _charaIDList[i];
            _groupDict[chara] = number;
            m_FreePracticeData.GetCharaStatus(chara, out int level, out int exp, out _);
            (_levelDict[chara], _expDict[chara]) = (level, exp);
        }
        var select = Select;
        _list = select.Get<QRWScrollView>("ScrollV/Scroll");
        _list.Initialize(select.Get("ScrollV"), n, OnNodeUpdate, OnInitialize, OnNodeInitialize, 0, n);
        select
            .Get<QRWCommonButton>("Btn_None/btn_var3_007")
            .SetOnClick(() => ChangeTicks(() => _selectedCharaIDSet.Clear()));
        select.Get<QRWCommonButton>("Btn_All/btn_var3_007").SetOnClick(() => ChangeTicks(TickAll));
        var info = select.Get("Btn_Info/button_058_normal");
        // With a single group the rule never refuses a tick, so its button is hidden.
        info.SetActive(_maxGroupSize != n);
        info.Get<QRWCommonButton>()
            .SetOnClick(() =>
            {
                Play(Sound.Se.CHOICE);
                _mainExec = MainExec.Info;
            });
        select
            .Get<QRWCommonButton>("Btn_Edit/btn_var3_007")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CHOICE);
                if (_selectedCharaIDSet.Count > 0)
                    _mainExec = MainExec.Edit;
                else
                    (_errorMessage, _mainExec) = ("キャラを選択してください。", MainExec.Error);
            });
        BindCancelAndOK(select, ok => (_isOK, _mainExec) = (ok, MainExec.Close));
        BindEditWindow();
        Edit.SetActive(false);
        UpdateAllLabel();
        (_isOK, _mainExec) = (false, MainExec.None);
    }

    bool OneGroup => _maxGroupSize == _charaIDList.Count;

    void ChangeTicks(Action change)
    {
        Play(Sound.Se.CURSOR);
        change();
        UpdateAllLabel();
        _list.Repaint();
    }

    void TickAll()
    {
        // A group of -1 stands for everyone. Otherwise existing ticks decide the group, and with
        // none the largest is taken; UpdateAllLabel tests the same cases in the same order to name
        // the button.
        int group =
            OneGroup ? -1
            : _selectedCharaIDSet.Count > 0 ? _groupDict[_selectedCharaIDSet.Min]
            : _maxSizeGroup;
        foreach (int chara in _charaIDList.Where(chara => group < 0 || _groupDict[chara] == group))
            _selectedCharaIDSet.Add(chara);
    }

    void UpdateAllLabel()
    {
        var text = Select.Get<Text>("Btn_All/btn_var3_007/Button/Normal/Text");
        (text.FontSize, text.Value) =
            OneGroup ? (24f, "全て選択")
            : _selectedCharaIDSet.Count > 0 ? (20f, "同グループ内\n全て選択")
            : (20f, "可能な限り\n多く選択");
    }

    /// <summary>
    /// Exp stays below what the next level needs: a need of 100 allows 99. At the top level, and
    /// where the table has no value, the limit is 0.
    /// </summary>
    int MaxExpOf(int chara, int level) =>
        level == MaxLevelOf(chara) ? 0 : Math.Max(0, (m_MasterData.mFreePracticeLv?.GetNeedExp(chara, level) ?? 0) - 1);

    void OnInitialize(int poolSize) => _checkboxGroupList = new CheckboxGroup<Checkbox>[poolSize];

    void OnNodeInitialize(int slot, Node node) =>
        _checkboxGroupList[slot] = new([new Checkbox(this, node.Get("Node_Checkbox1"), _list)]);

    void OnNodeUpdate(int slot, int index, Node node)
    {
        var box = _checkboxGroupList[slot]._checkboxList[0];
        if (index >= _charaIDList.Count)
        {
            box.SetActive(false);
            return;
        }
        int chara = _charaIDList[index];
        box.SetActive(true);
        box.SetChecked(_selectedCharaIDSet.Contains(chara));
        box.SetChara(chara, Tick);
        int level = _levelDict[chara];
        box.SetLevel(level, MaxLevelOf(chara));
        box.SetExp(_expDict[chara], MaxExpOf(chara, level));
        box.SetGroup(OneGroup ? "" : $"グループ{_groupDict[chara]}");
    }

    /// <summary>The spaces of the padding become ideographic ones, which are as wide as a digit.</summary>
    public static string FormatValue(string format, int value, int max) =>
        string.Format(format, value, max).Replace(' ', '\u3000');

    void Tick(DebugPracticeDialog.Checkbox box)
    {
        Play(Sound.Se.CURSOR);
        int chara = box.CharaID;
        // Remove answers whether the character was ticked. If not, one comparison with the lowest
        // ticked one is enough, since those already ticked match each other; with nothing ticked
        // the character is compared with itself and passes.
        if (_selectedCharaIDSet.Remove(chara))
            box.SetChecked(false);
        else if (
            IsSameGroup(chara, _selectedCharaIDSet.Count > 0 ? _selectedCharaIDSet.Min : chara, out string message)
        )
        {
            _selectedCharaIDSet.Add(chara);
            box.SetChecked(true);
        }
        else
        {
            box.SetChecked(false);
            (_errorMessage, _mainExec) = (message, MainExec.Error);
        }
        UpdateAllLabel();
    }

    void OpenEditWindow()
    {
        int first = _selectedCharaIDSet.Min;
        (_level, _exp, _maxLevel) = (_levelDict[first], _expDict[first], MaxLevelOf(first));
        // Characters whose values differ have no common start, so the window begins at level 1
        // with no exp; _maxExp is worked out afterwards because it depends on the level.
        if (_selectedCharaIDSet.Any(chara => _levelDict[chara] != _level || _expDict[chara] != _exp))
            (_level, _exp) = (1, 0);
        _maxExp = MaxExpOf(first, _level);
        UpdateEditWindow();
        Select.SetActive(false);
        Edit.SetActive(true);
    }

    void BindEditWindow()
    {
        var edit = Edit;
        for (int k = 1; k <= 3; k++)
        {
            // Declared inside the loop so that each handler captures its own step: 1, 10 and 100
            // for the three columns.
            int step = (int)Math.Pow(10, k - 1);
            var node = edit.Get($"content_Level/Node{k}");
            node.Get<QRWCommonButton>("MinusButton/button_035_normal").SetOnKeepHold(() => StepLevel(-step));
            node.Get<QRWCommonButton>("PlusButton/button_034_normal").SetOnKeepHold(() => StepLevel(step));
        }
        for (int k = 1; k <= 6; k++)
        {
            int step = (int)Math.Pow(10, k - 1);
            var node = edit.Get($"content_Exp/Node{k}");
            node.Get<QRWCommonButton>("MinusButton/button_035_normal").SetOnKeepHold(() => StepExp(-step));
            node.Get<QRWCommonButton>("PlusButton/button_034_normal").SetOnKeepHold(() => StepExp(step));
        }
        edit.Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
            .SetOnClick(() =>
            {
                Play(Sound.Se.CANCEL);
                BackToSelect();
            });
        edit.Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                // Stores one level and exp for all ticked characters; Cancel skips this, and the
                // next OpenEditWindow reloads its values from the copies.
                Play(Sound.Se.CHOICE);
                foreach (int chara in _selectedCharaIDSet)
                    (_levelDict[chara], _expDict[chara]) = (_level, _exp);
                _list.Repaint();
                BackToSelect();
            });
    }

    void BackToSelect()
    {
        Edit.SetActive(false);
        Select.SetActive(true);
        Reopen();
    }

    void StepLevel(int step)
    {
        Play(Sound.Se.CURSOR);
        // Clamped to 1 and _maxLevel, so 95 plus 10 stops at a maximum of 100. The exp limit is
        // taken for the new level before exp is cut to it: 150 becomes 99 if the limit is now 99.
        _level = step < 0 ? Math.Max(1, _level + step) : Math.Min(_maxLevel, _level + step);
        _maxExp = MaxExpOf(_selectedCharaIDSet.Min, _level);
        _exp = Math.Min(_exp, _maxExp);
        UpdateEditWindow();
    }

    void StepExp(int step)
    {
        Play(Sound.Se.CURSOR);
        _exp = step < 0 ? Math.Max(0, _exp + step) : Math.Min(_maxExp, _exp + step);
        UpdateEditWindow();
    }

    void UpdateEditWindow()
    {
        var edit = Edit;
        edit.Get<Text>("content_Level/Max").Value = $"/{_maxLevel}";
        // Cuts off the higher places, then the lower: for 137 and k = 2, 137 % 100 is 37 and 37 /
        // 10 is 3.
        for (int k = 1; k <= 3; k++)
            edit.Get<Text>($"content_Level/Node{k}/Text").Value =
                $"{_level % (int)Math.Pow(10, k) / (int)Math.Pow(10, k - 1)}";
        edit.Get<Text>("content_Exp/Max").Value = $"/{_maxExp}";
        for (int k = 1; k <= 6; k++)
            edit.Get<Text>($"content_Exp/Node{k}/Text").Value =
                $"{_exp % (int)Math.Pow(10, k) / (int)Math.Pow(10, k - 1)}";
    }

    IEnumerator Send()
    {
        List<int> lowered = [];
        // Unchanged characters leave the copies, so these end up holding just what to send. One is
        // lowered if its level fell, or its exp fell at the same level: from level 10 with 50 exp,
        // level 10 with 20 counts, level 11 with 0 does not.
        foreach (int chara in _charaIDList)
        {
            m_FreePracticeData.GetCharaStatus(chara, out int level, out int exp, out _);
            if (_levelDict[chara] == level && _expDict[chara] == exp)
            {
                _levelDict.Remove(chara);
                _expDict.Remove(chara);
            }
            else if (_levelDict[chara] < level || (_levelDict[chara] == level && _expDict[chara] < exp))
                lowered.Add(chara);
        }
        if (!_isOK || _levelDict.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        // The reset comes first, as afterwards it would undo the values just set.
        yield return Fetch(Db.DebugResetFreePracticeLevel(lowered));
        yield return Fetch(Db.DebugAddFreePracticeCharaLevel(_levelDict, _expDict));
        // Applied here only after both requests, from the same maps that were sent.
        m_FreePracticeData.DebugEditCharaLevel(_levelDict, _expDict);
        yield return Done("キャラの自主練Lvを変更しました。");
    }
}
