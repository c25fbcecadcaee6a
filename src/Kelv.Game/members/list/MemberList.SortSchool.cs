/*
 * Lets the player reorder the schools in a panel of nine slots. Button handlers only note a
 * request in sortScene, and the SortStep coroutine carries out one per frame until SAVE or CANCEL
 * closes the panel. In number mode _memberIndex keeps the number given to each slot, and
 * SortMemberIndex turns the numbers into an order on saving; in swap mode SwapIndex collects two
 * slots and the records change places at once. MemberSchoolList is the working copy, and Repaint
 * shows it on the slots by position.
 */
namespace KelvApp;

// The panel that orders the schools of the member list, by numbering them or by swapping two.
public sealed partial class MemberList
{
    /// <summary>
    /// One request is held at a time, so a later click in the same frame replaces an earlier one.
    /// </summary>
    public enum SortScene
    {
        NONE = 0,
        SAVE = 1,
        CANCEL = 2,
        CHANGE = 3,
        SWAP = 4,
        SELECT_NUMBER = 5,
        INIT = 6,
    }

    /// <summary>
    /// Index is the place in the order, counted from 1; while saving, 0 means that no number was
    /// given.
    /// </summary>
    public sealed class MemberSchoolRecord(int id, int index)
    {
        public int ID { get; } = id;
        public int Index { get; set; } = index;
    }

    /// <summary>Two slots picked in swap mode, -1 for none.</summary>
    public sealed class SwapIndex
    {
        public int FromIndex { get; private set; } = -1;
        public int ToIndex { get; private set; } = -1;

        public void Init() => (FromIndex, ToIndex) = (-1, -1);

        /// <returns>Whether two slots are picked now.</returns>
        public bool SetIndex(int slot)
        {
            // Picking 2 and then 5 gives false, then true with 2 and 5. Picking 2 twice takes the
            // pick back and gives false.
            if (slot == FromIndex)
                FromIndex = -1;
            else if (FromIndex == -1)
                FromIndex = slot;
            else if (slot == ToIndex)
                ToIndex = -1;
            else if (ToIndex == -1)
                ToIndex = slot;
            // Equal values mean that both are -1, or that FromIndex has just taken the slot
            // ToIndex already held. At most one pick remains then, so there is nothing to swap.
            if (FromIndex == ToIndex)
            {
                ToIndex = -1;
                return false;
            }
            return FromIndex >= 0 && ToIndex >= 0;
        }
    }

    public sealed class SchoolNode
    {
        readonly Node _tf,
            _windowObj;
        readonly ImageControl _icon;
        readonly List<Text> _selectNumberTextList;
        readonly Text _nameText;

        public ButtonHoldDC button { get; }
        public int SchoolID { get; set; }

        public SchoolNode(Node slot)
        {
            _tf = slot;
            _windowObj = slot.Get("window_013_a");
            button = _windowObj.Get<ButtonHoldDC>();
            _icon = _windowObj.Get<ImageControl>("icon_000_ScoolDummy");
            _nameText = _windowObj.Get<Text>("txt_SchoolName");
            // All five texts belong to one number: they always get the same value and are switched
            // together.
            _selectNumberTextList = [.. Enumerable.Range(1, 5).Select(n => _windowObj.Get<Text>($"txt_SchoolNum_{n}"))];
        }

        public void SetActive(bool active) => _tf.SetActive(active);

        public void SetSelectNumberActive(bool active)
        {
            foreach (var text in _selectNumberTextList)
                text.Node.SetActive(active);
        }

        public void SetSelectNumber(int number)
        {
            foreach (var text in _selectNumberTextList)
                text.Value = Util.UTF8circleNum(number);
        }

        public void SetSchoolIcon(int number) => _icon.Change(number);

        public void SetName(string name) => _nameText.Value = name;

        public void SetSchoolId(int id) => SchoolID = id;
    }

    public sealed class SortSchool
    {
        /// <summary>
        /// Matches the three lines of three slots bound in the constructor, whose loop bounds have
        /// to change along with it.
        /// </summary>
        public const int SlotCount = 9;

        readonly Node _back;

        public List<SchoolNode> SchoolNodeList { get; } = [];
        public ScrollView ScrollRect { get; }
        public Animator Anim { get; }
        public QRWCommonButton OKButton { get; }
        public QRWCommonButton CancelButton { get; }
        public QRWCommonButton SwapButton { get; }
        public QRWCommonButton InitButton { get; }
        public List<MemberSchoolRecord> MemberSchoolList { get; } = [];

        public SortSchool(Node back)
        {
            _back = back;
            Anim = back.Get<Animator>("SortSchool/window_011");
            ScrollRect = Anim.Get<ScrollView>("ScrollV/ScrollV/Scroll");
            var content = Anim.Get("ScrollV/ScrollV/Scroll/Content");
            // Slots are listed line by line, so Node_SchoolLine_2/Node_School_1 gets index 3.
            // Repaint, _memberIndex and SwapIndex all use this index.
            for (int line = 1; line <= 3; line++)
            for (int slot = 1; slot <= 3; slot++)
                SchoolNodeList.Add(new SchoolNode(content.Get($"Node_SchoolLine_{line}/Node_School_{slot}")));
            OKButton = Anim.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            CancelButton = Anim.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            SwapButton = Anim.Get<QRWCommonButton>("Btn_Swap/button_036_normal");
            InitButton = Anim.Get<QRWCommonButton>("Btn_Reset/button_013_normal");
            SetActive(false);
        }

        public void SetActive(bool active) => _back.SetActive(active);

        /// <summary>Shows a slot for each stored position, as far as there are slots.</summary>
        public void SetInitNode()
        {
            var user = UserData.Get();
            foreach (var node in SchoolNodeList)
                node.SetActive(false);
            // Counts by member_index but reads member_school_id, so the second list must not be
            // shorter; SAVE and INIT fill the two in step.
            for (int p = 0; p < Math.Min(user.member_index.Count, SchoolNodeList.Count); p++)
            {
                SchoolNodeList[p].SetActive(true);
                SchoolNodeList[p].SchoolID = user.member_school_id[p];
                SchoolNodeList[p].SetSelectNumberActive(false);
            }
            SetMemberData();
        }

        /// <summary>
        /// Rebuilds the working records from the stored order. A school without a stored index gets
        /// 0.
        /// </summary>
        public void SetMemberData()
        {
            var user = UserData.Get();
            MemberSchoolList.Clear();
            for (int p = 0; p < user.member_school_id.Count; p++)
                MemberSchoolList.Add(new(user.member_school_id[p], user.member_index.ElementAtOrDefault(p)));
        }

        /// <summary>Pairs slots and records one to one, as far as both go.</summary>
        public void Repaint()
        {
            // Another count of schools than the panel's nine would run past one of the two lists.
            for (int i = 0; i < Math.Min(SchoolNodeList.Count, MemberSchoolList.Count); i++)
            {
                var (node, record) = (SchoolNodeList[i], MemberSchoolList[i]);
                node.SchoolID = record.ID;
                // An id without a master row is still put on the node, but icon and name stay as
                // they were. Icons count from 0, so school 3 shows icon 2.
                if (MasterData.Get().mSchoolTable.Get(record.ID) is { } school)
                {
                    node.SetSchoolIcon(record.ID - 1);
                    node.SetName(school.name);
                }
            }
        }
    }

    bool _isSwapMode;
    SortScene sortScene;
    /// <summary>
    /// The number given to each slot, with 0 for none; _selectedIndex is the last number given, so
    /// the next pick gets one more.
    /// </summary>
    readonly List<int> _memberIndex = [];
    int _selectedIndex;
    readonly SwapIndex _swapIndex = new();

    IEnumerator SortStep()
    {
        InitSortStep();
        yield return SetWindowAnim(_sortSchool.Anim, "In");
        while (true)
        {
            bool close = false;
            switch (sortScene)
            {
                // The records are sorted before they are copied, because the stored lists keep
                // their order. Both lists are rewritten in the same loop, so position p means the
                // same school in each.
                case SortScene.SAVE:
                    close = true;
                    SortMemberIndex();
                    _userData.member_index.Clear();
                    _userData.member_school_id.Clear();
                    foreach (var record in _sortSchool.MemberSchoolList)
                    {
                        _userData.member_index.Add(record.Index);
                        _userData.member_school_id.Add(record.ID);
                    }
                    LocalSave.SaveMemberListNumber();
                    _sortSchool.Repaint();
                    break;
                case SortScene.CANCEL:
                    close = true;
                    break;
                // Changing the mode drops the picks and numbers made so far, through InitSwapMode.
                case SortScene.CHANGE:
                    _isSwapMode = !_isSwapMode;
                    InitSwapMode();
                    break;
                case SortScene.SWAP:
                    // The right side is read in full before either place is written, so no
                    // temporary is needed. The picks are then cleared, ready for the next pair.
                    var list = _sortSchool.MemberSchoolList;
                    (list[_swapIndex.FromIndex], list[_swapIndex.ToIndex]) = (
                        list[_swapIndex.ToIndex],
                        list[_swapIndex.FromIndex]
                    );
                    _sortSchool.Repaint();
                    _swapIndex.Init();
                    break;
                // Repaints all slots and not just the pressed one, since taking a number away also
                // lowers the numbers above it.
                case SortScene.SELECT_NUMBER:
                    foreach (var (i, node) in _sortSchool.SchoolNodeList.Index())
                    {
                        int number = _memberIndex.ElementAtOrDefault(i);
                        node.SetSelectNumberActive(number >= 1);
                        if (number >= 1)
                            node.SetSelectNumber(number);
                    }
                    break;
                // Goes back to the school table's sort order, numbered from 1, and rebuilds the
                // working records from it.
                case SortScene.INIT:
                    _userData.member_index.Clear();
                    _userData.member_school_id.Clear();
                    foreach (var (i, school) in _masterData.mSchoolTable.GetSortIDList().Index())
                    {
                        _userData.member_index.Add(i + 1);
                        _userData.member_school_id.Add(school.id);
                    }
                    _sortSchool.SetMemberData();
                    _sortSchool.Repaint();
                    _swapIndex.Init();
                    break;
            }
            // Cleared before the wait, so a click that comes during it is kept for the next pass.
            sortScene = SortScene.NONE;
            if (close)
                break;
            yield return null;
        }
        yield return SetWindowAnim(_sortSchool.Anim, "Out");
        _sortSchool.SetActive(false);
    }

    void InitSortStep()
    {
        _memberIndex.Clear();
        _selectedIndex = 0;
        _sortSchool.SetActive(true);
        _sortSchool.OKButton.SetOnClick(() => sortScene = SortScene.SAVE);
        _sortSchool.CancelButton.SetOnClick(() => sortScene = SortScene.CANCEL);
        _sortSchool.SwapButton.SetOnClick(() => sortScene = SortScene.CHANGE);
        _sortSchool.InitButton.SetOnClick(() => sortScene = SortScene.INIT);
        foreach (var (i, node) in _sortSchool.SchoolNodeList.Index())
        {
            node.button.SetScrollRect(_sortSchool.ScrollRect);
            // The mode is read at the time of the click, so one handler serves both modes. In swap
            // mode the first pick raises no request; only a complete pair does.
            node.button.SetOnClick(() =>
            {
                if (_isSwapMode)
                {
                    if (_swapIndex.SetIndex(i))
                        sortScene = SortScene.SWAP;
                }
                else
                {
                    SetIndex(i);
                    sortScene = SortScene.SELECT_NUMBER;
                }
            });
        }
        sortScene = SortScene.NONE;
        _isSwapMode = false;
        // SetInitNode loads the records first, because InitSwapMode makes one zero for each of
        // them and Repaint puts them on the slots.
        _sortSchool.SetInitNode();
        InitSwapMode();
        _sortSchool.Repaint();
    }

    /// <summary>
    /// Starts the current mode afresh: swap mode hides the numbers on the slots, number mode sets
    /// one 0 per record and counts from the beginning.
    /// </summary>
    void InitSwapMode()
    {
        _swapIndex.Init();
        if (_isSwapMode)
        {
            foreach (var node in _sortSchool.SchoolNodeList)
                node.SetSelectNumberActive(false);
            return;
        }
        _memberIndex.Clear();
        _memberIndex.AddRange(_sortSchool.MemberSchoolList.Select(_ => 0));
        _selectedIndex = 0;
    }

    /// <summary>Numbers a slot, or takes its number away and closes the gap.</summary>
    void SetIndex(int slot)
    {
        // Pads with zeros when the slot lies beyond the records counted at the start.
        while (_memberIndex.Count <= slot)
            _memberIndex.Add(0);
        int number = _memberIndex[slot];
        if (number < 1)
            _memberIndex[slot] = ++_selectedIndex;
        else
        {
            // Say slots 4, 0 and 7 have the numbers 1, 2 and 3, and slot 0 is pressed: it falls to
            // 0, slot 7 moves from 3 to 2, and the next pick gets 3 again.
            _memberIndex[slot] = 0;
            for (int i = 0; i < _memberIndex.Count; i++)
                if (_memberIndex[i] > number)
                    _memberIndex[i]--;
            _selectedIndex--;
        }
        _selectedIndex = Math.Min(_selectedIndex, _sortSchool.SchoolNodeList.Count);
    }

    /// <summary>The numbered schools first in their number order, then the others in the school table's order.</summary>
    void SortMemberIndex()
    {
        // In swap mode the records already stand in the wanted order, so they are saved as they
        // are.
        if (_isSwapMode)
            return;
        var records = _sortSchool.MemberSchoolList;
        // Numbers belong to slots and records to schools, so they are matched by the school id
        // that Repaint put on the slot.
        foreach (var (i, node) in _sortSchool.SchoolNodeList.Index())
            if (records.Find(record => record.ID == node.SchoolID) is { } record)
                record.Index = _memberIndex.ElementAtOrDefault(i);
        // The highest number given. If it equals the count of records, every school has one;
        // otherwise the rest continue after it. With B = 1 and D = 2 out of A, B, C and D, A gets
        // 3 and C gets 4 if the table lists A first, so the order is B, D, A, C. Without any
        // numbers the table's order results.
        int most = _memberIndex.Count == 0 ? 0 : _memberIndex.Max();
        if (most != records.Count)
            foreach (var school in _masterData.mSchoolTable.dict.Values)
            foreach (var record in records.Where(record => record.Index == 0 && record.ID == school.id))
                record.Index = ++most;
        // ToList is needed: OrderBy runs only when it is read, and by then the list it reads from
        // would have been cleared.
        var sorted = records.OrderBy(record => record.Index).ToList();
        records.Clear();
        records.AddRange(sorted);
    }
}
