/*
 * Builds the menu choice of the practice: a sorted scroll list of menu ids, and the coroutine
 * steps that show it and its sort dialog. Init picks the ids from the master data, sorts them and
 * gives the scroll wrapper their count; the wrapper calls back with a slot and an index, and the
 * row of that slot is filled from the id at that index. A tap opens nothing by itself: it writes
 * _mainExec, and for a row also _selectedMenuID, on the parent. The order lives in UserSettings,
 * which the captions, the comparer and the dialog step share. After a change of order
 * UpdatePracticeIDList has to run before RepaintScroll, as rows find their id by position.
 */
using static KelvApp.FreePracticeData;

namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>The menus open now, with their cost, closing and length; menus still to be earned are greyed.</summary>
    public sealed class SelectView : BaseView
    {
        const int _visibleNodeCount = 8;
        const float DragCancel = 20;

        readonly FreePracticeCampaignLabel _campaignLabel;
        readonly QRWCommonButton _reverseButton;
        readonly List<Text> _reverseButtonText;
        readonly List<ImageControl> _reverseButtonImageCtrlList;
        readonly QRWCommonButton _sortFilterButton;
        readonly List<Text> _sortFilterButtonText;
        readonly Text _emptyListText;
        readonly Node _scrollObj;
        readonly ScrollView _scrollRect;
        readonly QRWScrollView _scrollView;
        /// <summary>
        /// Null before the first Init and again after Term; Init takes null as the sign to build
        /// the list rather than resize it.
        /// </summary>
        QRWScrollViewWrapper? _scrollWrapper;
        /// <summary>
        /// Sorted in place. The position of an id here is the index the scroll callbacks receive,
        /// so a reorder without a repaint leaves rows showing other menus than their index names.
        /// </summary>
        List<int> _practiceIDList = [];
        /// <summary>
        /// Row widgets by slot, not by list index: sized in OnInitializeScroll and filled slot by
        /// slot in OnNodeInitializeScroll.
        /// </summary>
        ScrollNode?[] _nodeList = [];

        /// <summary>
        /// Finds the nodes and hides the campaign label; texts, click handlers and the list itself
        /// wait for Init.
        /// </summary>
        public SelectView(FreePractice parent, Node root)
            : base(parent, root)
        {
            AnimatorList.Add(root.Get<Animator>("window"));
            var window = root.Get("window/window");
            _campaignLabel = window.Get<FreePracticeCampaignLabel>("FreePracticeCampaignLabel");
            _campaignLabel.Deactivate();
            _reverseButton = window.Get<QRWCommonButton>("Btn_Order/button");
            _reverseButtonText = Captions(_reverseButton.Node, "Button/{0}/Text", count: 1);
            // Our buttons hold each look under "Button/{look}", so the arrow of a look is a child of it, named "Arrow".
            _reverseButtonImageCtrlList =
            [
                .. new[] { "Normal", "Press", "Disable" }.Select(look =>
                    _reverseButton.Get<ImageControl>($"Button/{look}/Arrow")
                ),
            ];
            _sortFilterButton = window.Get<QRWCommonButton>("Btn_Filter/button_005_normal");
            _sortFilterButtonText = Captions(_sortFilterButton.Node, "Button/{0}/Text", count: 1);
            _emptyListText = window.Get<Text>("Txt_NoItem");
            _scrollObj = window.Get("ScrollV/ScrollV");
            _scrollRect = _scrollObj.Get<ScrollView>("Scroll");
            _scrollView = _scrollObj.Get<QRWScrollView>("Scroll");
        }

        static UserSettings Settings => UserSettings.Get();

        public override void Init()
        {
            _emptyListText.Value = Texts.free_practice28;
            _campaignLabel.SetActive(_freePracticeData.GetCampaignStatus());
            // A menu is listed when it is open itself or when the menu it depends on is open. In a
            // chain 1, 2, 3 where each needs the one before and just 1 is open, the list holds 1
            // and a greyed 2, while 3 stays out until 2 opens.
            _practiceIDList =
            [
                .. _masterData
                    .mFreePracticeMenu!.GetImplementedPracticeIDList()
                    .Where(id =>
                        _freePracticeData.IsAvailableMenuID(id)
                        || _freePracticeData.IsAvailableMenuID(_masterData.mFreePracticeMenu.Get(id)?.PremiseID ?? 0)
                    ),
            ];
            _reverseButton.SetOnClick(OnReverse);
            _sortFilterButton.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.CATEGORY_OK);
                Parent._mainExec = MainExec.SelectSortFilter;
            });
            // Sorting comes before the scroll is built or resized, because the row callback handed
            // over there reads ids by index and ScrollToLastChoice searches the sorted order.
            UpdatePracticeIDList();
            // Without a Term in between, a second Init keeps the wrapper and the ScrollNodes in
            // _nodeList; resize gets just the new count and the fill callback.
            if (_scrollWrapper is null)
            {
                _scrollWrapper = new() { mQRWScrollView = _scrollView };
                _scrollWrapper.Initialize(
                    _scrollObj,
                    _practiceIDList.Count,
                    OnNodeUpdateScroll,
                    OnInitializeScroll,
                    OnNodeInitializeScroll,
                    _visibleNodeCount
                );
            }
            else
                _scrollWrapper.resize(_practiceIDList.Count, OnNodeUpdateScroll, _visibleNodeCount);
            ScrollToLastChoice();
            _emptyListText.Node.SetActive(_practiceIDList.Count == 0);
        }

        public override void Term()
        {
            _scrollWrapper?.Release();
            // Clearing the field makes the next Init build the wrapper and its rows again instead
            // of resizing a released one.
            _scrollWrapper = null;
        }

        /// <summary>The menu chosen last sits a little below the top, with part of the row before it in sight.</summary>
        void ScrollToLastChoice()
        {
            // IndexOf gives -1 when the last choice is not in the list, and the scroll then stays
            // where it is.
            int index = _practiceIDList.IndexOf(Parent._selectedMenuID);
            if (_scrollWrapper is not { } list || index < 0)
                return;
            // The two normalized positions are measured by moving the list and reading it back,
            // then mixed 70 to 30. For index 5, where positions are evenly spaced, that lands at
            // 4.7, so about a third of row 4 shows above. For index 0 both readings are of row 0
            // and the mix changes nothing.
            list.SetPosition(index);
            float p1 = list.NormalizedPosition();
            list.SetPosition(Math.Max(0, index - 1));
            float p2 = list.NormalizedPosition();
            list.NormalizedPosition(p1 * 0.7f + p2 * 0.3f);
            list.SetValue(p1 * 0.7f + p2 * 0.3f);
        }

        /// <summary>
        /// Sorts the ids and brings the order button's caption and arrow and the sort caption in
        /// line with the settings. It does not redraw rows, so a caller with the list on screen
        /// follows it with RepaintScroll. List.Sort is not stable: ids that compare as equal may
        /// swap places.
        /// </summary>
        public void UpdatePracticeIDList()
        {
            var comparer = new PracticeMenuComparer();
            _practiceIDList.Sort(comparer.Compare);
            _reverseButtonText.ForEach(text =>
                text.Value = Settings.IsMenuAscending ? Texts.ascending_order : Texts.descending_order
            );
            foreach (var icon in _reverseButtonImageCtrlList)
                icon.Change(Settings.IsMenuAscending ? 1 : 0);
            _sortFilterButtonText.ForEach(text => text.Value = Settings.MenuSortTypeName);
        }

        /// <summary>
        /// Does nothing while no wrapper exists, that is before Init and after Term.
        /// </summary>
        public void RepaintScroll() => _scrollWrapper?.Repaint();

        void OnReverse()
        {
            _sound.PlaySe(Sound.Se.CATEGORY_OK);
            // The flag is turned before the sort, since both the comparer and the captions read it
            // from the settings.
            Settings.IsMenuAscending = !Settings.IsMenuAscending;
            Settings.Save();
            UpdatePracticeIDList();
            RepaintScroll();
        }

        void OnInitializeScroll(int count) => _nodeList = new ScrollNode?[count];

        void OnNodeInitializeScroll(int slot, Node node) => _nodeList[slot] = new ScrollNode(Texts, node);

        /// <summary>
        /// Fills the widgets of a slot with the menu at a list index. The click handlers capture
        /// that menu, so they are set again at each fill; otherwise a slot reused for another index
        /// would still choose its former menu. With no row widgets or no master row, the slot is
        /// left untouched.
        /// </summary>
        void OnNodeUpdateScroll(int slot, int index, Node node)
        {
            if (
                _nodeList[slot] is not { } row
                || _masterData.mFreePracticeMenu?.Get(_practiceIDList[index]) is not { } menu
            )
                return;
            row.SetScrollRect(_scrollRect);
            row.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.DECISION);
                (Parent._selectedMenuID, Parent._mainExec) = (menu.ID, MainExec.Edit);
            });
            // A tap on a greyed row still stores the menu id and sends the parent to the step for
            // an unmet premise.
            row.SetOnDisableClick(() =>
            {
                _sound.PlaySe(Sound.Se.CANCEL);
                (Parent._selectedMenuID, Parent._mainExec) = (menu.ID, MainExec.ErrorPremiseNotCleared);
            });
            // The same test as the first half of Init's filter, so a row listed just for its
            // premise comes out disabled.
            row.SetDisable(!_freePracticeData.IsAvailableMenuID(menu.ID));
            row.SetName(menu.Name);
            row.SetNeedLP(menu.Stamina);
            row.SetLimitDate(menu.LimitDate);
            row.SetNeedTime(menu.RequiredTime);
        }

        /// <summary>One row of the menu list.</summary>
        public sealed class ScrollNode
        {
            readonly MUtility utility;
            readonly QRWCommonButton _button;
            readonly Text _nameText;
            readonly Text _needLPText;
            readonly Text _limitDateText;
            readonly Text _needTimeText;
            readonly Node _grey;

            public ScrollNode(MUtility texts, Node row)
            {
                utility = texts;
                _button = row.Get<QRWCommonButton>("window");
                _button.SetDragDistance(true, DragCancel);
                // Our button keeps what it shows under its "Button" child, with a "Grey" veil for the disabled look.
                var window = _button.Node.Get("Button");
                _grey = window.Get("Grey");
                (_nameText, _needLPText, _limitDateText, _needTimeText) = (
                    window.Get<Text>("txt_Name"),
                    window.Get<Text>("txt_LP"),
                    window.Get<Text>("txt_Date"),
                    window.Get<Text>("TIme/txt_Time")
                );
            }

            public void SetScrollRect(ScrollView? scrollRect) => _button.SetScrollRect(scrollRect);

            public void SetOnClick(SimpleFunc callback) => _button.SetOnClick(callback);

            public void SetOnDisableClick(SimpleFunc callback) => _button.SetOnDisableClick(callback);

            /// <summary>
            /// Sets the button's state and the grey veil together, so that the look and the handler
            /// that answers a tap agree.
            /// </summary>
            public void SetDisable(bool disable)
            {
                _button.SetDisable(disable);
                _grey.SetActive(disable);
            }

            public void SetName(string name) => _nameText.Value = name;

            public void SetNeedLP(int stamina) => _needLPText.Value = utility.unit_text_stamina + stamina;

            /// <summary>
            /// A null date means the menu has no closing time and shows the fixed text for that.
            /// </summary>
            public void SetLimitDate(Date? date) =>
                _limitDateText.Value = date is null
                    ? utility.SYS_TXT_KIGENNASHI
                    : string.Format(utility.SYS_FMT_MADE, date.ToYMDhmString());

            public void SetNeedTime(int seconds) => _needTimeText.Value = Util.SecondToHMMSS(seconds);
        }

        /// <summary>Orders menu ids by the list settings, which it reads afresh at every comparison.</summary>
        public sealed class PracticeMenuComparer : IComparer<int>
        {
            /// <summary>
            /// A negative result puts x first. Zero, given for an id without a master row or an
            /// unhandled sort type, leaves the order of the pair open.
            /// </summary>
            public int Compare(int x, int y)
            {
                var menus = MasterData.Get().mFreePracticeMenu;
                if (menus?.Get(x) is not { } a || menus.Get(y) is not { } b)
                    return 0;
                // The direction flips just the main key. Groups 1 and 3 give -1 ascending, so 1
                // leads, and 1 descending, so 3 leads; two menus of one group with orders 10 and
                // 20 put 20 first both ways.
                bool ascending = Settings.IsMenuAscending;
                return Settings.MenuSortType switch
                {
                    MenuSortType.MenuGroup => CompareMenuGroup(a, b, ascending),
                    MenuSortType.RequiredTime => CompareRequiredTime(a, b, ascending),
                    _ => 0,
                };
            }

            /// <summary>Within a group the larger order comes first, whichever the direction.</summary>
            public static int CompareMenuGroup(MFreePracticeMenu.One a, MFreePracticeMenu.One b, bool ascending) =>
                a.Group != b.Group ? (ascending ? 1 : -1) * a.Group.CompareTo(b.Group) : b.Order.CompareTo(a.Order);

            /// <summary>Equal times go by the smaller group first, whichever the direction.</summary>
            public static int CompareRequiredTime(MFreePracticeMenu.One a, MFreePracticeMenu.One b, bool ascending) =>
                a.RequiredTime != b.RequiredTime
                    ? (ascending ? 1 : -1) * a.RequiredTime.CompareTo(b.RequiredTime)
                    : a.Group.CompareTo(b.Group);
        }
    }

    /// <summary>
    /// Shows the list, then the how-to if the one-time tutorial still stands at its start. The next
    /// tutorial step is worked out after the how-to has ended, as the argument is evaluated when
    /// that line is reached.
    /// </summary>
    IEnumerator SelectStep()
    {
        yield return ChangeViewStep(ViewType.Select);
        if (_userData.m_OneTimeFreePracticeStepStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(Texts.free_practice24, true);
        yield return SetTutorialStep(
            Tutorial.FREE_PRACTICE,
            (int)_userData.CheckOneTimeTutorialNext(ref _userData.m_OneTimeFreePracticeStepStep)
        );
    }

    /// <summary>
    /// Opens the sort dialog and applies its choice. A coroutine returns no value, so the answer
    /// comes out through the captured locals ok and chosen.
    /// </summary>
    IEnumerator SelectSortFilterStep()
    {
        bool ok = false;
        MenuSortType chosen = MenuSortType.MenuGroup;
        yield return DriveSubScene<FreePracticeSortFilterDialog>(answer: dialog =>
        {
            m_CommonStatus = dialog.m_CommonStatus;
            (ok, chosen) = (dialog.IsResultOK, dialog.Result);
        });
        // Dismissing the dialog, or a common status of 1 or more taken over from it, leaves
        // settings and list as they were.
        if (!ok || m_CommonStatus >= 1)
            yield break;
        // Stored before the list is sorted, because the comparer reads the sort type from the
        // settings.
        UserSettings.Get().MenuSortType = chosen;
        UserSettings.Get().Save();
        // The cast counts on the select view still being the current view behind the dialog; with
        // another view in _view it would throw.
        var select = (SelectView)_view!;
        select.UpdatePracticeIDList();
        select.RepaintScroll();
    }
}
