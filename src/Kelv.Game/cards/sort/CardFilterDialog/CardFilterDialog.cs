/*
 * Runs the dialog as a coroutine over two filters: baseFilter_ keeps the state it was opened with,
 * and workFilter_ takes the edits. Click handlers only record an action and a position. MainStep
 * picks these up once a frame, ends on OK or Back and leaves the rest to Carry, which changes the
 * working filter and repaints the buttons. The caller has to call SetFilter after creation and
 * before Drive, then read isUpdate_ and GetFilter.
 */
using static KelvApp.CardFilterDialog.GalleryCardSortFilter;

namespace KelvApp;

/// <summary>The gallery's sort and filter dialog for cards: a sort page and four rows of switches.</summary>
public sealed partial class CardFilterDialog : OverlayScreen
{
    /// <summary>
    /// SELECT_STATE to SELECT_CHARA must stay adjacent and in row order, because Carry tests them
    /// as a range and subtracts SELECT_STATE to get the row number.
    /// </summary>
    public enum SortButton
    {
        NONE,
        BACK,
        OK,
        RESET,
        TAB_SORT,
        TAB_FILETER,
        SELECT_SORT,
        SELECT_STATE,
        SELECT_RARITY,
        SELECT_ATTR,
        SELECT_CHARA,
    }

    /// <summary>Member slots of the member row, after its All button.</summary>
    public const int CharaSlots = 23;

    public FilterWindow filterWindow;
    GalleryCardSortFilter baseFilter_;
    GalleryCardSortFilter workFilter_;
    SortButton sortButton_;
    int selectSortID_;
    int[] SortTypes = [];
    Sound sound_;

    /// <summary>
    /// Written only when OK is pressed: true if the working filter then differs from the one passed
    /// to SetFilter.
    /// </summary>
    public bool isUpdate_ { get; private set; }

    public override void SetActiveThisScene(bool active) { }

    /// <summary>
    /// Both filters start equal, so the comparison on OK reports only what was changed in the
    /// dialog.
    /// </summary>
    public void SetFilter(GalleryCardSortFilter filter)
    {
        baseFilter_.Set(filter);
        workFilter_.Set(filter);
    }

    public void GetFilter(GalleryCardSortFilter filter) => filter.Set(workFilter_);

    /// <summary>
    /// Returns the working filter itself, so later edits in the dialog show through it.
    /// </summary>
    public GalleryCardSortFilter GetFilter() => workFilter_;

    protected override void OnOverlayCreate()
    {
        sound_ = Sound.Get();
        filterWindow = new FilterWindow(Get("UICanvas/Filter"));
        baseFilter_ = new();
        workFilter_ = new();
    }

    public override IEnumerator Drive()
    {
        SetInit();
        yield return MainStep();
    }

    void SetInit()
    {
        var window = filterWindow;
        window.CANCEL.SetOnClick(() => sortButton_ = SortButton.BACK);
        window.OK.SetOnClick(() => sortButton_ = SortButton.OK);
        window.RESET.SetOnClick(() => sortButton_ = SortButton.RESET);
        window.SortTabButton.SetOnClick(() => sortButton_ = SortButton.TAB_SORT);
        window.FilterTabButton.SetOnClick(() => sortButton_ = SortButton.TAB_FILETER);
        for (int index = 0; index < window.CardSortButtons.Count; index++)
        {
            // A for loop has one variable for all its rounds, so each handler needs its own copy;
            // otherwise all of them would report the final count.
            int position = index;
            window.CardSortButtons[index].SetOnClick(() => Select(SortButton.SELECT_SORT, position));
        }
        foreach (var (row, index) in window.CardFilterButtons.Select((row, index) => (row, index)))
            for (int position = 0; position < row.filterButtons.Count; position++)
            {
                int chosen = position;
                var action = window.sortButtonList[index];
                row.filterButtons[position].SwitchButton?.SetOnClick(() => Select(action, chosen));
                row.filterButtons[position].CommonButton?.SetOnClick(() => Select(action, chosen));
            }
        window.UpdateTabState();
        UpdateSortButton();
        UpdateFilterListOne();

        void Select(SortButton action, int position)
        {
            (sortButton_, selectSortID_) = (action, position);
            sound_.PlaySe(Sound.Se.CURSOR);
        }
    }

    /// <summary>
    /// The button of the current sort type is set inactive, which the template draws as chosen.
    /// This relies on button index and SortType value being the same.
    /// </summary>
    void UpdateSortButton()
    {
        for (int index = 0; index < filterWindow.CardSortButtons.Count; index++)
            filterWindow.CardSortButtons[index].SetActive(index != (int)workFilter_.sortState_);
    }

    void UpdateFilterListOne()
    {
        foreach (var (row, index) in filterWindow.CardFilterButtons.Select((row, index) => (row, index)))
            for (int position = 0; position < row.filterButtons.Count; position++)
                row.filterButtons[position].SetActive(workFilter_.GetFlag(filterWindow.SortTypeList[index], position));
    }

    IEnumerator MainStep()
    {
        // Maps a sort button's position to its SortType. It must have an entry for each sort
        // button, or Carry would index past its end.
        SortTypes = [0, 1, 2, 3, 4];
        yield return SetAnimFadeIn(filterWindow.WindowAnim);
        UpdateFilterListOne();
        while (true)
        {
            // Escape replaces a button pressed in the same frame.
            if (Util.IsPressEscape())
                sortButton_ = SortButton.BACK;
            // The action is taken and cleared before it is handled, so one press runs once.
            // Handlers are attached before the fade in, so a press made during it is handled in
            // the first round.
            var action = sortButton_;
            sortButton_ = SortButton.NONE;
            if (action == SortButton.BACK)
            {
                sound_.PlaySe(Sound.Se.CANCEL);
                yield return null;
                break;
            }
            if (action == SortButton.OK)
            {
                sound_.PlaySe(Sound.Se.DECISION);
                yield return null;
                // Compare is true for equal filters, hence the negation.
                isUpdate_ = !baseFilter_.Compare(workFilter_);
                UpdateFilterListOne();
                break;
            }
            Carry(action);
            yield return null;
        }
        yield return SetAnimFadeOut(filterWindow.WindowAnim);
    }

    void Carry(SortButton action)
    {
        switch (action)
        {
            case SortButton.RESET:
                sound_.PlaySe(Sound.Se.DECISION);
                workFilter_.FilterReset();
                UpdateSortButton();
                UpdateFilterListOne();
                break;
            case SortButton.TAB_SORT or SortButton.TAB_FILETER:
                sound_.PlaySe(Sound.Se.TAB);
                filterWindow.m_Tab = action == SortButton.TAB_SORT ? FilterWindow.Tab.SORT : FilterWindow.Tab.FILTER;
                filterWindow.UpdateTabState();
                break;
            case SortButton.SELECT_SORT:
                workFilter_.SetSortType((SortType)SortTypes[selectSortID_]);
                UpdateSortButton();
                UpdateFilterListOne();
                break;
            case >= SortButton.SELECT_STATE and <= SortButton.SELECT_CHARA:
                // SELECT_ATTR gives 9 - 7 = 2, the third row; the result has to equal that row's
                // NODE_ constant in SortTypeList. The repaint goes along as a callback.
                workFilter_.SetFlag(action - SortButton.SELECT_STATE, selectSortID_, UpdateFilterListOne);
                break;
        }
    }
}
