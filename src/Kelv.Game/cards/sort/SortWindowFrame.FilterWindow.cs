/*
 * Wraps one built sort and filter panel: it finds the buttons, tabs and scroll by name and holds
 * the working state being edited. The constructor collects the parts and shows the panel;
 * CreateScroll then hands each category the set it finds in m_CardSortFilter, so the state has to
 * be in place before the categories are built. Taps change those shared sets directly, and Reset
 * clears them through the categories. SyncFilterState stores copies instead, which ends the
 * sharing for the types it covers.
 */
namespace KelvApp;

public abstract partial class SortWindowFrame<TSort, TFilter, TState>
{
    /// <summary>The window's parts, and the categories of its filter tab.</summary>
    public partial class FilterWindow
    {
        public enum Tab
        {
            SORT,
            FILTER,
            /// <summary>
            /// Shares the value 0 with SORT, so a new window starts on the sort tab.
            /// </summary>
            INIT = SORT,
        }

        public readonly Animator m_WindowAnimator;
        public readonly QRWCommonButton m_CancelButton,
            m_OKButton,
            m_ResetButton;
        public readonly QRWCommonButton? m_SortTabButton,
            m_FilterTabButton;
        readonly bool hasTabs;
        public readonly Node m_SortButtonsParentObject;
        public readonly List<QRWCommonButton> m_SortButtonList = [];
        public readonly Node m_ScrollObject;
        public readonly ScrollView m_ScrollRect;
        /// <summary>
        /// Runs parallel to the types given to CreateScroll: slot i belongs to types[i], and is
        /// null where no category was made for that type.
        /// </summary>
        public FilterCategoryNodeBase?[] m_FilterNodeList = [];

        /// <summary>The title, and on a window without tabs the headings over its sort buttons and its categories.</summary>
        public readonly Text m_DialogTitle;
        public readonly Text? m_SortTitle,
            m_FilterTitle;
        public TState m_CardSortFilter = new();
        public Tab m_Tab = Tab.INIT;

        public FilterWindow(Node panel, bool hasTabs = true, FrameNames? names = null)
        {
            this.hasTabs = hasTabs;
            names ??= FrameNames.Frame;
            var window = panel.Get(names.Window);
            m_WindowAnimator = window.Get<Animator>();
            m_CancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            m_OKButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            m_ResetButton = window.Get<QRWCommonButton>("Btn_Reset/button_reset");
            m_SortTabButton = window.Find<QRWCommonButton>("Tabs/Btn_SortTab");
            m_FilterTabButton = window.Find<QRWCommonButton>("Tabs/Btn_FilterTab");
            m_ScrollObject = window.Get(names.Scroll);
            m_ScrollRect = m_ScrollObject.Get<ScrollView>();
            m_SortButtonsParentObject = window.Get(names.SortButtons);
            placeHoldsButton = names.SortButtonInPlace is not null;
            // Counts up from 1 and stops at the first name not found, so the places must be
            // numbered without a gap; button n lands at position n - 1.
            for (
                int number = 1;
                m_SortButtonsParentObject.Find<QRWCommonButton>(SortButtonPath(names, number)) is { } button;
                number++
            )
                m_SortButtonList.Add(button);
            var texts = MasterData.Get().mUtility;
            m_DialogTitle = window.Get<Text>("Title");
            m_DialogTitle.Value = texts.sort_filter;
            if (!hasTabs)
            {
                (m_SortTitle, m_FilterTitle) = (window.Get<Text>("SortTitle"), window.Get<Text>("FilterTitle"));
                (m_SortTitle.Value, m_FilterTitle.Value) = (texts.sort, texts.filter);
            }
            foreach (var text in m_SortTabButton?.Node.AllBelow<Text>() ?? [])
                text.Value = texts.sort;
            foreach (var text in m_FilterTabButton?.Node.AllBelow<Text>() ?? [])
                text.Value = texts.filter;
            // Panels are built hidden, so wrapping one in a FilterWindow is what brings it into
            // view.
            panel.SetActive(true);
        }

        readonly bool placeHoldsButton;

        /// <summary>
        /// With the place "Btn_Sort{0}", number 3 gives "Btn_Sort3"; if the button sits inside its
        /// place under the name "B", it gives "Btn_Sort3/B". SortPlaceTemplate has to build the
        /// same names.
        /// </summary>
        static string SortButtonPath(FrameNames names, int number) =>
            string.Format(names.SortPlace, number) + (names.SortButtonInPlace is { } inPlace ? "/" + inPlace : "");

        /// <summary>What is shown or hidden for a sort button: the button, or the place that holds it.</summary>
        public Node SortPlace(int position) =>
            placeHoldsButton ? m_SortButtonList[position].Node.Parent! : m_SortButtonList[position].Node;

        public void UpdateTabState()
        {
            // Without tabs the sort buttons and the categories are on view together, so there is
            // nothing to switch.
            if (!hasTabs)
                return;
            m_SortTabButton?.SetActive(m_Tab != Tab.SORT);
            m_FilterTabButton?.SetActive(m_Tab != Tab.FILTER);
            m_SortButtonsParentObject.SetActive(m_Tab == Tab.SORT);
            m_ScrollObject.SetActive(m_Tab == Tab.FILTER);
            // Hides the area around the button, not just the button. Reset only touches the
            // filters, so it is offered on their tab alone.
            m_ResetButton.Node.Parent!.SetActive(m_Tab == Tab.FILTER);
        }

        /// <summary>Builds one category per offered filter type, stacked down the scroll in that order.</summary>
        public void CreateScroll(
            List<TFilter> types,
            Func<TFilter, CategoryContext, FilterCategoryNodeBase?> create,
            SimpleFunc onChange
        )
        {
            var content = m_ScrollObject.Get("Content");
            m_FilterNodeList = new FilterCategoryNodeBase?[types.Count];
            for (int index = 0; index < types.Count; index++)
            {
                var type = types[index];
                var node = new Template(CategoryTemplate).Instantiate(content);
                // Null when the state has no entry for the type. The category then starts a set of
                // its own, and its taps reach the state only through SyncFilterState.
                var set = m_CardSortFilter.filterState_.GetValueOrDefault(type);
                var context = new CategoryContext(node, set, m_ScrollRect, onChange, index == types.Count - 1);
                m_FilterNodeList[index] = create(type, context);
                // The slot stays null rather than being dropped, which keeps later categories in
                // step with their types; only the unused node goes.
                if (m_FilterNodeList[index] is null)
                    node.Destroy();
            }
            StackCategories(content);
        }

        /// <summary>Stacks the categories from the top, each as tall as its lines, and sizes the content to them.</summary>
        void StackCategories(Node content)
        {
            // Positions and height are worked out by hand below, so the automatic layout and
            // sizing are turned off first.
            content.Get<LayoutGroup>().Enabled = false;
            content.Get<SizeFitter>().Enabled = false;
            float top = 0;
            foreach (var category in m_FilterNodeList.OfType<FilterCategoryNodeBase>())
            {
                // The height was fixed when the category finished building. Two lines make 2 * 74
                // - 10 + 25 = 163 and one line makes 89, so such a pair starts at 0 and 163 and
                // the content is 252 tall.
                var node = category.m_Transform;
                node.AcrossTop(node.Height, top, CategorySides);
                top += node.Height;
            }
            content.Height = top;
        }

        /// <summary>Puts a copy of each category's choice into the working state.</summary>
        public void SyncFilterState(List<TFilter> types)
        {
            // Bounded by both lengths, so it does nothing before CreateScroll has run. The list
            // must have the order given to CreateScroll, as the two are matched by index.
            for (int index = 0; index < types.Count && index < m_FilterNodeList.Length; index++)
                if (m_FilterNodeList[index] is { } category)
                    m_CardSortFilter.filterState_[types[index]] = category.GetEnabledFlags();
        }

        /// <summary>
        /// Value 0 is the all button, so each category empties its set in place, redraws its
        /// buttons and calls onChange once. The sort type is left as it is.
        /// </summary>
        public void Reset()
        {
            foreach (var category in m_FilterNodeList)
                category?.SwitchFlag(0);
        }
    }

    /// <summary>What a category is built with: its node, the working state's own set and the window's scroll.</summary>
    public sealed record CategoryContext(
        Node Root,
        HashSet<int>? Set,
        ScrollView? Scroll,
        SimpleFunc OnChange,
        bool IsLast
    );
}
