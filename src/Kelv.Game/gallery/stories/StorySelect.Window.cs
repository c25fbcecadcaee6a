namespace KelvApp;

public sealed partial class StorySelect
{
    /// <summary>A window of the screen that plays its way in and out on its animator.</summary>
    abstract class StoryWindowBase(Animator? anim)
    {
        public Animator? anim { get; } = anim;

        /// <summary>Plays a state from its start and waits until it has played to its end; nothing without an animator.</summary>
        public static IEnumerator SetWindowAnim(Animator? animator, string state)
        {
            if (animator is null)
                yield break;
            yield return UIHelper.WaitAnimation(animator, state);
        }

        public virtual IEnumerator SetWindowInAnim() => SetWindowAnim(anim, "In");

        public virtual IEnumerator SetWindowOutAnim() => SetWindowAnim(anim, "Out");
    }

    /// <summary>A window with a root that can be shown and hidden.</summary>
    abstract class StoryBase(Node tf, Animator? anim) : StoryWindowBase(anim)
    {
        protected Node tf { get; } = tf;

        public void SetActive(bool isActive) => tf.SetActive(isActive);
    }

    /// <summary>
    /// A list window of the screen: its animator, its title and its recycling list. The chapter window can show the
    /// event-type tabs above a list of its own.
    /// </summary>
    class MainStory_Chapter : StoryBase
    {
        /// <summary>The release of the event-type tabs.</summary>
        public const int SV_TAB_IMPLEMENTATION_ID = 220926;

        const int PoolSize = 12;

        Func<int, bool>? _isMatchEventType;
        QRWScrollViewWrapper? ScrollV;
        Node ScrollObj;
        ColumnLayout? ScrollContent;

        public MainStory_Chapter(Node root)
            : base(root, root.Get<Animator>())
        {
            ScrollObj = root.Get("ScrollV/ScrollV");
            SwitchIsEvent(false, null);
        }

        Node? TabObj => tf.Find("tab_1");
        public List<Node> UnreadObj { get; } = [];
        public List<Func<int, bool>> EventTypeFilter { get; } = [];
        readonly List<QRWCommonButton> tabButtons = [];

        /// <summary>Narrows the window by <paramref name="room"/> on its left; 0 gives it its whole width again.</summary>
        public void LeaveRoomOnLeft(float room)
        {
            tf.Width = Kit.PageWidth - room;
            tf.AnchoredPosition = tf.AnchoredPosition with { X = room / 2 };
        }

        public void Repaint() => ScrollV?.Repaint();

        public static bool IsImplemented => MasterData.Get().mImplementation.IsDateReached(SV_TAB_IMPLEMENTATION_ID);

        public bool IsMatchEventType(int eventType) => _isMatchEventType?.Invoke(eventType) ?? true;

        /// <summary>Tabs of event types over their own list, or the plain list; the next list is built anew.</summary>
        public void SwitchIsEvent(bool isEvent, SimpleFunc? onClick)
        {
            _isMatchEventType = null;
            var plain = tf.Get("ScrollV/ScrollV");
            if (isEvent && !Tutorial.SealEventStorySVTab && IsImplemented)
            {
                ScrollObj = tf.Get("ScrollV/ScrollV_SV");
                plain.SetActive(false);
                CreateTab(onClick);
            }
            else
            {
                ScrollObj = plain;
                tf.Find("ScrollV/ScrollV_SV")?.SetActive(false);
                TabObj?.SetActive(false);
            }
            ScrollObj.SetActive(true);
            ReleaseScroll();
            ScrollContent = ScrollObj.Find<ColumnLayout>("Scroll/Content");
        }

        /// <summary>The short stories of every event but the high-score ones, then the seconds' own.</summary>
        public void CreateTab(SimpleFunc? onClick)
        {
            if (TabObj is not { } tabs)
                return;
            tabs.SetActive(true);
            UnreadObj.Clear();
            EventTypeFilter.Clear();
            tabButtons.Clear();
            var texts = MasterData.Get().mUtility;
            Func<int, bool> isSecondo = type => type == EventType.SECONDO;
            var entries = new (string button, string label, Func<int, bool> filter)[]
            {
                ("Event_btn/tab_002_inactive", texts.short_story, type =>
                    type != EventType.HIGHSCORE && !isSecondo(type)
                ),
                ("SV_btn/tab_004_inactive", texts.sv_story, isSecondo),
            };
            foreach (var (index, (button, label, filter)) in entries.Index())
            {
                var tab = tabs.Get<QRWCommonButton>(button);
                UnreadObj.Add(tab.Node.Get("icon_001_new"));
                EventTypeFilter.Add(filter);
                tabButtons.Add(tab);
                foreach (string look in (string[])["Normal", "Press", "Disable"])
                    tab.Node.Get<Text>($"Button/{look}/Text").Value = label;
                tab.SetOnClick(() =>
                {
                    Sound.Get().PlaySe(Sound.Se.TAB);
                    SelectTab(index);
                    onClick?.Invoke();
                });
            }
            UpdateUnread();
            SelectTab(0);
        }

        // The chosen tab shows as disabled, so that it cannot be chosen again.
        void SelectTab(int index)
        {
            foreach (var (other, button) in tabButtons.Index())
                button.SetDisable(other == index);
            _isMatchEventType = EventTypeFilter[index];
        }

        public void UpdateUnread()
        {
            if (UnreadObj.Count != EventTypeFilter.Count)
                return;
            foreach (var (mark, filter) in UnreadObj.Zip(EventTypeFilter))
                mark.SetActive(UserData.Get().GetEventUnread(filter) > 0);
        }

        /// <summary>Shows <paramref name="count"/> rows from <paramref name="first"/>; the pool is bound once per list.</summary>
        public void CreateScroll(int count, int first, Action<int, Node> update)
        {
            QRWScrollView.OnNodeUpdate bind = (_, index, node) =>
            {
                if (index >= 0 && index < count)
                    update(index, node);
            };
            if (ScrollV is not null)
            {
                ScrollV.resize(count, bind, PoolSize, first);
                return;
            }
            ScrollV = new QRWScrollViewWrapper { mQRWScrollView = ScrollObj.Get<QRWScrollView>("Scroll") };
            ScrollV.Initialize(ScrollObj, count, bind, null, null, PoolSize, first, copyOption: true);
        }

        /// <summary>Like the other form, for a list that keeps a record of each pooled row.</summary>
        public void CreateScroll(
            int count,
            int first,
            QRWScrollView.OnNodeUpdate update,
            QRWScrollView.OnInitialize onInitialize,
            QRWScrollView.OnNodeInitialize onNodeInitialize,
            int poolSize = PoolSize
        )
        {
            if (ScrollV is not null)
            {
                ScrollV.resize(count, update, poolSize, first);
                return;
            }
            ScrollV = new QRWScrollViewWrapper { mQRWScrollView = ScrollObj.Get<QRWScrollView>("Scroll") };
            ScrollV.Initialize(
                ScrollObj,
                count,
                update,
                onInitialize,
                onNodeInitialize,
                poolSize,
                first,
                copyOption: true
            );
        }

        public ScrollView? ScrollRect => ScrollV?.mQRWScrollView?.GetScrollRect();

        public void ReleaseScroll()
        {
            ScrollV?.Release();
            ScrollV = null;
        }

        public void SetScrollSpacing(int space)
        {
            ScrollContent?.Spacing = space;
        }

        /// <summary>The list's vertical position, from 1 at the top to 0 at the bottom.</summary>
        public float NormalizedPosition
        {
            get => ScrollV?.NormalizedPosition() ?? 1;
            set => ScrollV?.NormalizedPosition(value);
        }

        // A list window comes in shown and goes out hidden, and a hidden one has nothing to play.
        public override IEnumerator SetWindowInAnim()
        {
            tf.SetActive(true);
            yield return base.SetWindowInAnim();
        }

        public override IEnumerator SetWindowOutAnim()
        {
            if (tf.ActiveSelf)
                yield return base.SetWindowOutAnim();
            tf.SetActive(false);
        }
    }

    MainStory_Chapter? chapterWindow_;
    MainStory_Chapter? charaWindow_;
    MainStory_Chapter? episodeWindow_;

    MainStory_Chapter mainStory_Chapter => chapterWindow_ ??= new(Get("UICanvas/safe/MainStory/MainStory_Chapter"));
    MainStory_Chapter CharaChapter => charaWindow_ ??= new(Get("UICanvas/safe/CharaStory/CharaStory_Chara"));
    MainStory_Chapter StoryEpisode => episodeWindow_ ??= new(Get("UICanvas/safe/MainStoryEp/MainStory_Episode"));

    int headerShop_;

    /// <summary>
    /// Polls the header inside a list: true when the list should close. The jewel and stamina buttons are kept
    /// for <see cref="HeaderShopStep"/>.
    /// </summary>
    bool LeaveRequested()
    {
        if (!ProcCommon())
            return false;
        if (m_CommonStatus >= 1)
            return true;
        switch (m_CommonLocalState)
        {
            case Common.LocalState.BACK:
                m_Common?.InitPushState();
                SubSceneBackButtonCheck = BackOneLevel;
                return true;
            case Common.LocalState.DIA_SHOP or Common.LocalState.HEAL_STAMINA:
                headerShop_ = m_CommonLocalState;
                return false;
            default:
                return false;
        }
    }

    /// <summary>The jewel shop or the stamina recovery that the header asked for inside a list.</summary>
    IEnumerator HeaderShopStep()
    {
        int shop = headerShop_;
        headerShop_ = 0;
        if (shop == Common.LocalState.DIA_SHOP)
            yield return BuyDialog();
        else if (shop == Common.LocalState.HEAL_STAMINA)
            yield return HealStaminaStep();
    }
}
