namespace KelvApp;

/// <summary>
/// A sort and filter window over a list: a sort tab of buttons and a filter tab of categories. It edits a working
/// copy of the state it is handed; the caller reads <see cref="isUpdate_"/> and takes the copy only after OK.
/// </summary>
public abstract partial class SortWindowFrame<TSort, TFilter, TState> : OverlayScreen
    where TSort : struct, Enum
    where TFilter : struct, Enum
    where TState : SortFilterBase<TSort, TFilter>, new()
{
    public enum SortButton
    {
        NONE,
        BACK,
        OK,
        RESET,
        TAB_SORT,
        TAB_FILTER,
        SELECT_SORT,
        SELECT_FILTER,
    }

    /// <summary>The events of a window without tabs, in the order of the values of that window's own events.</summary>
    protected static readonly SortButton[] TablessEvents =
    [
        SortButton.NONE,
        SortButton.BACK,
        SortButton.OK,
        SortButton.RESET,
        SortButton.SELECT_SORT,
        SortButton.SELECT_FILTER,
    ];

    /// <summary>The value of a tabless window's own event for one of the frame's; none for a tab's.</summary>
    protected static int TablessValue(SortButton button) => Math.Max(0, Array.IndexOf(TablessEvents, button));

    protected Sound sound_;
    public FilterWindow filterWindow;
    protected readonly List<TSort> m_SortTypeList = [];
    protected readonly List<TFilter> m_FilterTypeList = [];
    readonly TState baseFilter_ = new();
    readonly TState workFilter_ = new();
    SortButton sortButton_;
    TSort m_SelectedSortType;

    /// <summary>OK ended the window, and the working state differs from the one handed in.</summary>
    public bool isUpdate_ { get; private set; }

    /// <summary>The name on the sort button of a type.</summary>
    protected abstract string SortLabel(TSort type);

    /// <summary>The category of a filter type, built on its node; null for a type that has none.</summary>
    protected abstract FilterWindow.FilterCategoryNodeBase? CreateCategory(TFilter type, CategoryContext context);

    public override void SetActiveThisScene(bool active) { }

    /// <summary>Leaves a button event for the next frame's step; a window with events of its own keeps them itself.</summary>
    protected virtual void Raise(SortButton button) => sortButton_ = button;

    /// <summary>The event left since the last frame, which is taken and so cleared.</summary>
    protected virtual SortButton TakeRaised()
    {
        var button = sortButton_;
        sortButton_ = SortButton.NONE;
        return button;
    }

    /// <summary>The window's parts, bound on its panel.</summary>
    protected virtual FilterWindow NewFilterWindow(Node panel) => new(panel, HasTabs);

    /// <summary>A window without tabs shows its sort buttons and categories together.</summary>
    protected virtual bool HasTabs => true;

    /// <summary>Whether the window waits a frame before opening, to let its categories spring back only when long.</summary>
    protected virtual bool SettlesScrollFirst => false;

    /// <summary>The panel that is built: a window without tabs takes the one with as many rows as its offer needs.</summary>
    string PanelPath =>
        HasTabs
            ? "UICanvas/SortFilter"
            // An offer of no sort types still opens on the one-row panel rather than on one that does not exist.
            : $"UICanvas/RectMask/PracticeFilter{Math.Max(1, SortRows(m_SortTypeList.Count))}";

    /// <summary>Whether the offered sort types are put in the order of their values.</summary>
    protected virtual bool SortsOfferedTypes => true;

    /// <summary>The last step of setting up, after the categories are built.</summary>
    protected virtual void AfterInit() { }

    /// <summary>What Reset does to the working state beyond the categories.</summary>
    protected virtual void ResetWork(TState filter) => filter.FilterReset();

    public void SetFilter(TState filter)
    {
        baseFilter_.Set(filter);
        workFilter_.Set(filter);
    }

    public void GetFilter(TState filter) => filter.Set(workFilter_);

    public TState GetFilter() => workFilter_;

    public void AddSortType(params TSort[] types) =>
        m_SortTypeList.AddRange(types.Where(type => !m_SortTypeList.Contains(type)));

    public void RemoveSortType(params TSort[] types) => m_SortTypeList.RemoveAll(types.Contains);

    public void AddFilterType(params TFilter[] types) =>
        m_FilterTypeList.AddRange(types.Where(type => !m_FilterTypeList.Contains(type)));

    public void RemoveFilterType(params TFilter[] types) => m_FilterTypeList.RemoveAll(types.Contains);

    public override IEnumerator Drive()
    {
        SetInit();
        if (SettlesScrollFirst)
        {
            yield return null;
            var scroll = filterWindow.m_ScrollRect;
            bool scrolls = scroll.VerticalScrollbar?.Node.ActiveInTree == true;
            scroll.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
            if (scrolls)
                scroll.NormalizedPosition = scroll.NormalizedPosition with { X = 1 };
        }
        yield return MainStep();
    }

    protected override void OnOverlayCreate()
    {
        sound_ = Sound.Get();
    }

    void SetInit()
    {
        if (SortsOfferedTypes)
            m_SortTypeList.Sort();
        m_FilterTypeList.Sort();
        filterWindow = NewFilterWindow(Get(PanelPath));
        filterWindow.m_CancelButton.SetOnClick(() => Raise(SortButton.BACK));
        filterWindow.m_OKButton.SetOnClick(() => Raise(SortButton.OK));
        filterWindow.m_ResetButton.SetOnClick(() => Raise(SortButton.RESET));
        filterWindow.m_SortTabButton?.SetOnClick(() => Raise(SortButton.TAB_SORT));
        filterWindow.m_FilterTabButton?.SetOnClick(() => Raise(SortButton.TAB_FILTER));
        for (int position = 0; position < filterWindow.m_SortButtonList.Count; position++)
        {
            var button = filterWindow.m_SortButtonList[position];
            filterWindow.SortPlace(position).SetActive(position < m_SortTypeList.Count);
            if (position >= m_SortTypeList.Count)
                continue;
            var type = m_SortTypeList[position];
            button.SetOnClick(() =>
            {
                m_SelectedSortType = type;
                Raise(SortButton.SELECT_SORT);
            });
            foreach (var look in (string[])["Normal", "Press", "Disable"])
                button.Get<Text>($"Button/{look}/Text").Value = SortLabel(type);
        }
        UpdateSortButton();
        filterWindow.m_CardSortFilter = workFilter_;
        filterWindow.CreateScroll(m_FilterTypeList, CreateCategory, () => Raise(SortButton.SELECT_FILTER));
        filterWindow.UpdateTabState();
        AfterInit();
    }

    /// <summary>The button of the current sort type shows pressed in and cannot be tapped.</summary>
    void UpdateSortButton()
    {
        for (int position = 0; position < filterWindow.m_SortButtonList.Count; position++)
            filterWindow
                .m_SortButtonList[position]
                .SetActive(
                    position >= m_SortTypeList.Count || !m_SortTypeList[position].Equals(workFilter_.sortState_)
                );
    }

    IEnumerator MainStep()
    {
        sound_.PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(filterWindow.m_WindowAnimator, "In");
        while (true)
        {
            if (Util.IsPressEscape())
                Raise(SortButton.BACK);
            if (Handle(TakeRaised()))
                break;
            yield return null;
        }
        yield return UIHelper.WaitAnimation(filterWindow.m_WindowAnimator, "Out");
    }

    /// <summary>Acts on one button event; true when the window ends.</summary>
    bool Handle(SortButton button)
    {
        switch (button)
        {
            case SortButton.BACK:
                sound_.PlaySe(Sound.Se.CANCEL);
                return true;
            case SortButton.OK:
                sound_.PlaySe(Sound.Se.CHOICE);
                filterWindow.SyncFilterState(m_FilterTypeList);
                isUpdate_ = !baseFilter_.Compare(workFilter_);
                return true;
            case SortButton.RESET:
                sound_.PlaySe(Sound.Se.CHOICE);
                filterWindow.Reset();
                ResetWork(workFilter_);
                UpdateSortButton();
                break;
            case SortButton.TAB_SORT or SortButton.TAB_FILTER:
                sound_.PlaySe(Sound.Se.TAB);
                filterWindow.m_Tab = button == SortButton.TAB_SORT ? FilterWindow.Tab.SORT : FilterWindow.Tab.FILTER;
                filterWindow.UpdateTabState();
                break;
            case SortButton.SELECT_SORT:
                sound_.PlaySe(Sound.Se.CURSOR);
                workFilter_.SetSortType(m_SelectedSortType);
                UpdateSortButton();
                break;
            case SortButton.SELECT_FILTER:
                filterWindow.SyncFilterState(m_FilterTypeList);
                break;
        }
        return false;
    }
}
