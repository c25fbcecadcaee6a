/*
 * Runs the screen of a practice under way, where time items can be picked to shorten it. A press
 * on a picker changes its ItemCount, which writes the slot's texts and notifies the group; the
 * group caps the counts against the time left and then refreshes ProcessView through
 * OnValueChanged. ProcessView.Update also calls the group, so caps follow the clock as well as the
 * presses. The buttons only set _mainExec; the coroutines at the end show the dialogs and, on
 * agreement, set _nextMainExec.
 */
namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>The practice under way: the time left, its gauge, and four pickers of items that shorten it.</summary>
    public sealed class ProcessView : BaseView
    {
        readonly Node _timeObj;
        readonly Node _timeFixValueObj;
        readonly Node _timeChangeValueObj;
        readonly Text _timeText;
        readonly Text _timeBeforeText;
        readonly Text _timeAfterText;
        readonly Image _timeGauge;
        readonly ImageControl _timeGaugeCtrl;
        readonly Image _timeExpected;
        readonly ImageControl _timeExpectedCtrl;
        readonly Node _timeGaugeMaxObj;
        readonly Node _numberPickerAreaObj;
        /// <summary>
        /// Null until the first Init and reused by later ones, so the methods that can run earlier
        /// reach it through a null check.
        /// </summary>
        NumberPickerNodeGroup? _nodeGroup;
        readonly List<Node> _nodeTfList;
        readonly QRWCommonButton _infoButton;
        readonly Node _buttonAreaObj;
        readonly QRWCommonButton _resetButton;
        readonly QRWCommonButton _stopButton;
        readonly List<Text> _stopButtonTextList;
        readonly QRWCommonButton _skipButton;
        readonly List<Text> _skipButtonTextList;
        bool _isItemSelected;
        IReadOnlyList<int> _itemIDList = [];

        // Refreshed every frame, but the times change once a second.
        readonly CachedText<int> _leftText = new(seconds => Util.SecondToHMMSS(seconds));
        readonly CachedText<int> _afterText = new(seconds => Util.SecondToHMMSS(seconds));

        public ProcessView(FreePractice parent, Node root)
            : base(parent, root)
        {
            _timeObj = root.Get("Window/Label/Time");
            (_timeFixValueObj, _timeChangeValueObj) = (_timeObj.Get("Value_0"), _timeObj.Get("Value_1"));
            _timeText = _timeObj.Get<Text>("Value_0/txt_Time");
            _timeBeforeText = _timeObj.Get<Text>("Value_1/txt_BeforeTime");
            _timeAfterText = _timeObj.Get<Text>("Value_1/txt_AfterTime");
            _timeGauge = _timeObj.Get<Image>("Gauge/Gauge");
            _timeGaugeCtrl = _timeObj.Get<ImageControl>("Gauge/Gauge");
            _timeExpected = _timeObj.Get<Image>("Gauge/Expected");
            _timeExpectedCtrl = _timeObj.Get<ImageControl>("Gauge/Expected");
            _timeGaugeMaxObj = _timeObj.Get("Gauge/Max");
            _numberPickerAreaObj = root.Get("Window/NumberPickerArea/NumberPickerArea");
            _nodeTfList =
            [
                .. Enumerable.Range(1, 4).Select(n => _numberPickerAreaObj.Get($"Node_FreePracticeItem_{n}")),
            ];
            _infoButton = _numberPickerAreaObj.Get<QRWCommonButton>("InfoButton/button_058_normal");
            _buttonAreaObj = root.Get("Window/ButtonArea/ButtonArea");
            _resetButton = _buttonAreaObj.Get<QRWCommonButton>("Btn_Reset/button_036_normal");
            _stopButton = _buttonAreaObj.Get<QRWCommonButton>("Btn_Stop/button_038_normal");
            _skipButton = _buttonAreaObj.Get<QRWCommonButton>("Btn_Skip/button_001_normal");
            _stopButtonTextList = Captions(_stopButton.Node, "Button/{0}/txt_{1}");
            _skipButtonTextList = Captions(_skipButton.Node, "Button/{0}/txt_Start_{1}");
            AnimatorList.AddRange([
                _timeObj.Get<Animator>(),
                _numberPickerAreaObj.Get<Animator>(),
                _buttonAreaObj.Get<Animator>(),
            ]);
        }

        public override void Init()
        {
            _resetButton.SetOnClick(() =>
            {
                _sound.LoadAndPlaySe(_svrAssetManager, Sound.Se.ADD_ITEM_BUTTON);
                _nodeGroup?.Init();
            });
            // A disabled button still answers a click, with the notice that no item is chosen.
            // Update disables Reset and Skip whenever the chosen total is 0.
            _resetButton.SetOnDisableClick(NothingChosen);
            _stopButton.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.DECISION);
                Parent._mainExec = MainExec.ProcessConfirm;
            });
            _stopButtonTextList.ForEach(text => text.Value = Texts.voluntary_practice_command2);
            _skipButton.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.DECISION);
                Parent._mainExec = MainExec.ProcessSkip;
            });
            _skipButton.SetOnDisableClick(NothingChosen);
            _skipButtonTextList.ForEach(text => text.Value = Texts.voluntary_practice_command1);
            _infoButton.SetOnClick(() => Parent._mainExec = MainExec.ProcessInfo);

            // The group gets a function instead of a number, so its limit follows LeftTime as the
            // practice runs.
            if (_nodeGroup is null)
                _nodeGroup = new NumberPickerNodeGroup(() => _freePracticeData.LeftTime);
            else
            {
                // Init sets the old pickers' counts back to 0 before Clear drops them; without
                // Clear the pickers added below would double the list.
                _nodeGroup.Init();
                _nodeGroup.Clear();
            }
            _itemIDList = _masterData.mFreePracticeItem?.GetItemIDList() ?? [];
            // A picker's constructor already notifies the group, but it joins NodeList only
            // afterwards, so that first notice does not include it.
            foreach (int item in _itemIDList)
                _nodeGroup.NodeList.Add(new NumberPickerNode(Parent, _nodeGroup, item, null));
            // Pickers and slots pair up by index. Items beyond the last slot stay in the group
            // unbound, without buttons to raise their count from 0.
            for (int i = 0; i < Math.Min(_nodeTfList.Count, _nodeGroup.NodeList.Count); i++)
                _nodeGroup.NodeList[i].SetTransform(_nodeTfList[i]);
            // With fewer than four practice items, a slot without a picker would show empty buttons.
            for (int i = _nodeGroup.NodeList.Count; i < _nodeTfList.Count; i++)
                _nodeTfList[i].SetActive(false);
            _nodeGroup.OnValueChanged = Update;
            // On the first Init no handler was attached while the pickers were built, so this call
            // is what first fills the view.
            Update();
        }

        void NothingChosen()
        {
            _sound.PlaySe(Sound.Se.CANCEL);
            Parent._mainExec = MainExec.ErrorItemNotSelected;
        }

        /// <summary>
        /// Item ids with their chosen counts; empty before the first Init or when nothing is
        /// chosen.
        /// </summary>
        public OrderedDictionary<int, int> GetUseItem() => _nodeGroup?.GetUseItem() ?? [];

        public void InitUseItem() => _nodeGroup?.Init();

        /// <summary>
        /// Draws one of three states: ended, idle or running. The first two return early, so the
        /// gauge arithmetic below runs only for a practice that is neither ended nor idle.
        /// </summary>
        public override void Update()
        {
            var practice = _freePracticeData;
            if (practice.IsEnded)
            {
                _timeFixValueObj.SetActive(true);
                _timeChangeValueObj.SetActive(false);
                _timeGauge.FillAmount = _timeExpected.FillAmount = 1;
                _timeGaugeCtrl.Change(1);
                _timeText.Value = Texts.common_completion;
                _timeGaugeMaxObj.SetActive(true);
                _timeObj.SetActive(true);
                _numberPickerAreaObj.SetActive(false);
                _buttonAreaObj.SetActive(false);
                // The end is noticed here, during a refresh, and handed to the main flow as a
                // request for the End step.
                Parent._mainExec = MainExec.End;
                return;
            }
            if (practice.IsIdle)
            {
                _timeObj.SetActive(false);
                _numberPickerAreaObj.SetActive(false);
                _buttonAreaObj.SetActive(false);
                return;
            }
            int required = _masterData.mFreePracticeMenu?.Get(practice.MenuID)?.RequiredTime ?? 0;
            int total = _nodeGroup?.TotalValue ?? 0;
            int left = practice.LeftTime;
            // Items may save more than is left, as the last one need not fit exactly: 100 seconds
            // left and 120 chosen give 0, not -20.
            int after = Math.Max(0, left - total);
            _isItemSelected = total > 0;
            _timeFixValueObj.SetActive(total < 1);
            _timeChangeValueObj.SetActive(_isItemSelected);
            _timeText.Value = _timeBeforeText.Value = _leftText.For(left);
            _timeAfterText.Value = _afterText.For(after);
            // The gauges show the share already done, now and after the chosen items. With 3600
            // seconds required, 900 left and 600 chosen, they stand at 0.75 and about 0.92. The
            // cast keeps the division from being cut to whole numbers.
            _timeGauge.FillAmount = (float)(required - left) / required;
            _timeExpected.FillAmount = (float)(required - after) / required;
            float t = App.Time.Now;
            // The expected part pulses between full and half opacity. The root equals the absolute
            // cosine of half the angle, so alpha is 1 at t = 0, 0.5 at t = 1 and 1 again at t = 2.
            _timeExpected.Color = Color.White.WithAlpha((MathF.Sqrt((MathF.Cos(MathF.PI * t) + 1) / 2) + 1) / 2);
            // When the chosen items would use up the time, both gauges and the max mark take the
            // same state as in an ended practice.
            _timeGaugeCtrl.Change(after == 0 ? 1 : 0);
            _timeExpectedCtrl.Change(after == 0 ? 1 : 0);
            _timeGaugeMaxObj.SetActive(after == 0);
            _resetButton.SetDisable(!_isItemSelected);
            _skipButton.SetDisable(!_isItemSelected);
            _timeObj.SetActive(true);
            _numberPickerAreaObj.SetActive(true);
            _buttonAreaObj.SetActive(true);
            // Kept last because a count lowered in here refreshes this view again through Notify;
            // anything written after the call would still come from the old total.
            _nodeGroup?.Update();
        }
    }

    /// <summary>How many of one time item to use, capped by what the player holds and by the time still left.</summary>
    public sealed class NumberPickerNode
    {
        readonly FreePractice _parent;
        readonly NumberPickerNodeGroup _group;
        /// <summary>
        /// The slot's controls stay null until SetTransform binds them; a picker without a slot
        /// still counts in the group.
        /// </summary>
        RawImage? _icon;
        Text? _numText;
        Text? _beforeHaveNumText;
        Text? _afterHaveNumText;
        QRWCommonButton? _minusButton;
        QRWCommonButton? _plusButton;
        QRWCommonButton? _maxButton;
        /// <summary>
        /// The stock as read by the last Init; changes to it after that are not seen until Init
        /// runs again.
        /// </summary>
        int _haveNum;
        int _itemCount;

        public NumberPickerNode(FreePractice parent, NumberPickerNodeGroup group, int itemId, Node? slot)
        {
            (_parent, _group, ItemID) = (parent, group, itemId);
            // An item missing from the table saves 0 seconds, which Update and Maximize treat as a
            // cap of 0.
            UnitValue = MasterData.Get().mFreePracticeItem?.GetByItemID(itemId)?.SavingTime ?? 0;
            if (slot is not null)
                SetTransform(slot);
            // Runs after _group is assigned, since setting the count notifies the group.
            Init();
        }

        public int ItemID { get; }

        /// <summary>Seconds that one item saves.</summary>
        public int UnitValue { get; }

        public int Value => UnitValue * ItemCount;

        public int ItemCount
        {
            get => _itemCount;
            set
            {
                // Stores the value without a check. The notice sent by ApplyItemCount lets the
                // group correct it, so a count of -1 is put back to 0 once the picker is in
                // NodeList.
                _itemCount = value;
                ApplyItemCount();
            }
        }

        public void Init()
        {
            _haveNum = UserData.Get().HaveItemNum(ItemID);
            ItemCount = 0;
        }

        public void SetTransform(Node? slot)
        {
            if (slot is null)
                return;
            // A slot hidden while the table had fewer items shows again once a picker is bound to it.
            slot.SetActive(true);
            _icon = slot.Get<RawImage>("icon_001_devitem");
            LoadIcon();
            slot.Get("txt_Pt").SetActive(false);
            _numText = slot.Get<Text>("ItemNum/txt_ItemNum");
            _beforeHaveNumText = slot.Get<Text>("txt_HoldItemNum");
            _afterHaveNumText = slot.Get<Text>("txt_AfterItemNum");
            _minusButton = slot.Get<QRWCommonButton>("btn_ItemMinus/button_035_normal");
            _plusButton = slot.Get<QRWCommonButton>("btn_ItemPlus/button_034_normal");
            _maxButton = slot.Get<QRWCommonButton>("btn_ItemMax/button_059_normal");
            // The three buttons share Press and differ in the change they make and in the error
            // they raise when disabled. Max reports the same error as plus, because both are
            // disabled at the same cap.
            _minusButton.SetOnKeepHold(() => Press(_minusButton, () => ItemCount--, MainExec.ErrorMinusDisabled));
            _plusButton.SetOnKeepHold(() => Press(_plusButton, () => ItemCount++, MainExec.ErrorPlusDisabled));
            _maxButton.SetOnKeepHold(() => Press(_maxButton, Maximize, MainExec.ErrorPlusDisabled));
            // The texts were null when the constructor applied the count, so it is written again
            // now that they exist.
            ApplyItemCount();
        }

        public void LoadIcon()
        {
            if (_icon is not null)
                _parent.LoadAddressableItemIcon(_parent._svrAssetManager, _icon, ItemID);
        }

        /// <summary>
        /// Makes the change only while the button is enabled; otherwise it resets the button and
        /// passes the refusal to the main flow through _mainExec.
        /// </summary>
        void Press(QRWCommonButton button, Action change, MainExec refusal)
        {
            if (button.m_IsDisable)
            {
                button.OnReset();
                _parent._sound.PlaySe(Sound.Se.DISABLE);
                _parent._mainExec = refusal;
                return;
            }
            _parent._sound.LoadAndPlaySe(_parent._svrAssetManager, Sound.Se.ADD_ITEM_BUTTON);
            change();
        }

        public void ApplyItemCount()
        {
            _numText?.Value = $"{_itemCount}";
            // _maxItemCount limits only the numbers shown, while the choice is limited by
            // _haveNum. A player who holds 5 more than that maximum and picks 3 sees the same
            // number before and after.
            _beforeHaveNumText?.Value = $"{Math.Min(_maxItemCount, _haveNum)}";
            _afterHaveNumText?.Value = $"{Math.Min(_maxItemCount, _haveNum - _itemCount)}";
            _group.Notify();
        }

        /// <summary>The fewest items that cover the time still left once the other pickers have taken theirs.</summary>
        /// <returns>Whether the count stood; one that had to change has had the group updated afresh.</returns>
        public bool Update(int remaining)
        {
            // Setting the count runs the whole group again, so this pass must stop here; false
            // tells the group so.
            if (_itemCount < 0)
            {
                ItemCount = 0;
                return false;
            }
            // Division rounded up: 100 seconds at 60 per item need (100 + 59) / 60 = 2, and 120
            // seconds also need 2. If the others already cover more than the time, the result can
            // fall below zero, which the cap turns into 0.
            int needed = UnitValue == 0 ? 0 : (remaining + UnitValue - 1) / UnitValue;
            int cap = Math.Max(0, Math.Min(_haveNum, needed));
            if (_itemCount > cap)
            {
                ItemCount = cap;
                return false;
            }
            // Reached only when the count stood, so the buttons are set from a count and a cap
            // that belong together.
            _minusButton?.SetDisable(_itemCount < 1);
            _plusButton?.SetDisable(_itemCount >= cap);
            _maxButton?.SetDisable(_itemCount >= cap);
            return true;
        }

        /// <summary>
        /// Takes as many items as the time not covered by the other pickers calls for, within the
        /// stock. Adding Value back removes this picker's own share from the total. With 1000
        /// seconds left, 400 taken by others and 300 per item, 899 / 300 gives 2, whatever count
        /// was set before.
        /// </summary>
        public void Maximize()
        {
            int left = _group.MaxValue;
            // An item that saves no time would divide by zero (a crash); like the cap, it then takes none.
            ItemCount =
                UnitValue == 0
                    ? 0
                    : Math.Max(0, Math.Min(_haveNum, (left - 1 + UnitValue + Value - _group.TotalValue) / UnitValue));
        }
    }

    /// <summary>The pickers of one view, which share the time left between them.</summary>
    public sealed class NumberPickerNodeGroup(Func<int>? maxValueFunc)
    {
        readonly Func<int>? _maxValueFunc = maxValueFunc;
        /// <summary>
        /// The pickers of NodeList by falling UnitValue, kept so that a refresh need not sort them
        /// again.
        /// </summary>
        readonly List<NumberPickerNode> _byUnitValue = [];

        public List<NumberPickerNode> NodeList { get; } = [];
        public SimpleFunc? OnValueChanged { get; set; }
        /// <summary>
        /// Without a function the limit is 0, which caps the pickers at no items.
        /// </summary>
        public int MaxValue => _maxValueFunc?.Invoke() ?? 0;

        public int TotalValue
        {
            get
            {
                int total = 0;
                foreach (var node in NodeList)
                    total += node.Value;
                return total;
            }
        }

        public void Init() => NodeList.ForEach(node => node.Init());

        /// <summary>
        /// Both lists must go together. Update compares only their lengths, so a sorted list left
        /// behind could pass for a new set of the same size.
        /// </summary>
        public void Clear()
        {
            NodeList.Clear();
            _byUnitValue.Clear();
        }

        /// <summary>The largest items are capped first; each picker gets what the others leave of the time.</summary>
        public void Update()
        {
            // Notices pickers added since the last pass. Replacing one picker by another without
            // Clear would leave the length, and so the old order, unchanged.
            if (_byUnitValue.Count != NodeList.Count)
            {
                _byUnitValue.Clear();
                _byUnitValue.AddRange(NodeList.OrderByDescending(node => node.UnitValue));
            }
            int max = MaxValue,
                total = TotalValue;
            // With 1000 seconds left, two items of 600 and one of 300 total 1500. The larger
            // picker has 1000 - 300 = 700 to cover and keeps 2; the smaller has 1000 - 1200 = -200
            // and drops to 0. Going from large to small thus gives up the small items first.
            foreach (var node in _byUnitValue)
                // A lowered count has updated the group afresh; the old total would also drop items still needed.
                if (!node.Update(max - (total - node.Value)))
                    return;
        }

        /// <summary>
        /// Caps first and tells the listener afterwards, so it reads corrected counts. A correction
        /// notifies in its own right, so one press can call the listener more than once.
        /// </summary>
        public void Notify()
        {
            Update();
            OnValueChanged?.Invoke();
        }

        /// <summary>
        /// Keeps the order of NodeList. Item ids must differ among the chosen pickers, since a
        /// repeated key makes the constructor throw.
        /// </summary>
        public OrderedDictionary<int, int> GetUseItem() =>
            new(
                NodeList
                    .Where(node => node.ItemCount > 0)
                    .Select(node => KeyValuePair.Create(node.ItemID, node.ItemCount))
            );
    }

    IEnumerator ProcessStep()
    {
        // The spine area is released before LoadSpineChara is started, and the harmony plays only
        // after the view change has completed.
        ReleaseSpineArea();
        StartRoutine(LoadSpineChara());
        StartRoutine(LoadHarmonyMake());
        yield return ChangeViewStep(ViewType.Process);
        StartRoutine(PlayHarmonyMake());
    }

    IEnumerator ProcessInfoStep() => HowToPlayStep(Texts.free_practice25, true);

    IEnumerator ProcessConfirmStep()
    {
        // An iterator cannot have out parameters, so the dialog hands its answer back through a
        // callback into this local.
        bool agreed = false;
        yield return CheckDialog(Texts.common_confirmation, Texts.free_practice10, ok => agreed = ok);
        if (!agreed)
            yield break;
        // Checked after the dialog, because the practice may run out while the question is open;
        // stopping it is then refused with a notice.
        if (!_freePracticeData.IsWorking)
        {
            yield return DriveSimpleDialog(Texts.common_confirmation, Texts.voluntary_practice_cancel_ng);
            yield break;
        }
        (_nextMainExec, _selectedMenuID) = (MainExec.Cancel, _freePracticeData.MenuID);
    }

    IEnumerator ProcessSkipStep()
    {
        bool agreed = false;
        yield return CheckDialog(
            Texts.common_confirmation,
            Texts.voluntary_practice_command1_confirm,
            Texts.voluntary_practice_command1,
            Texts.common_cancel,
            ok => agreed = ok
        );
        if (!agreed)
            yield break;
        // As with stopping, time may have passed during the question, so items are spent only on a
        // practice that is still working.
        if (!_freePracticeData.IsWorking)
        {
            yield return DriveSimpleDialog(Texts.common_confirmation, Texts.voluntary_practice_update_ng);
            yield break;
        }
        _nextMainExec = MainExec.ReduceTime;
    }

    /// <summary>Asks with the plain OK and cancel buttons.</summary>
    IEnumerator CheckDialog(string title, string text, Action<bool> answer) =>
        CheckDialog(title, text, Texts.common_ok, Texts.common_cancel, answer);

    /// <summary>A yes/no dialog that opens without a sound of its own; <paramref name="answer"/> tells whether OK was chosen.</summary>
    IEnumerator CheckDialog(string title, string text, string yes, string no, Action<bool> answer)
    {
        // Only an explicit OK counts as agreement; NONE and the other results answer false.
        var result = SimpleDialog.Result.NONE;
        // The first callback prepares the dialog and the second reads its result, which is copied
        // out for use after the sub-scene is done.
        yield return DriveSubScene<SimpleDialog>(
            dialog =>
            {
                dialog.SetText(new ConstText.DialogText(title, text));
                dialog.SetType(SimpleDialog.DialogType.CHECK);
                dialog.SetYesNoBtnText(yes, no);
            },
            dialog => result = dialog.result
        );
        answer(result == SimpleDialog.Result.OK);
    }
}
