namespace KelvApp;

public sealed partial class StorySelect
{
    /// <summary>A list window of the screen: its animator, its title and its recycling list.</summary>
    sealed class StoryWindow(Node root)
    {
        const int PoolSize = 12;

        bool isCreated;

        public Node Root => root;
        public Animator anim { get; } = root.Get<Animator>();
        Node ScrollObj => root.Get("ScrollV/ScrollV");
        QRWScrollView Scroll => ScrollObj.Get<QRWScrollView>("Scroll");

        public void SetTitle(string text) => root.Get<Text>("txt_Title").Value = text;

        public void SetActive(bool isActive) => root.SetActive(isActive);

        public void Repaint() => Scroll.Repaint();

        /// <summary>Shows <paramref name="count"/> rows from <paramref name="first"/>; the pool is bound once.</summary>
        public void CreateScroll(int count, int first, Action<int, Node> update)
        {
            QRWScrollView.OnNodeUpdate bind = (_, index, node) =>
            {
                if (index >= 0 && index < count)
                    update(index, node);
            };
            if (isCreated)
                Scroll.resize(count, bind, PoolSize, first);
            else
                Scroll.Initialize(ScrollObj, count, bind, null, null, first, PoolSize);
            isCreated = true;
        }

        public IEnumerator SetWindowInAnim()
        {
            root.SetActive(true);
            yield return UIHelper.WaitAnimation(anim, "In");
        }

        public IEnumerator SetWindowOutAnim()
        {
            if (root.ActiveSelf)
                yield return UIHelper.WaitAnimation(anim, "Out");
            root.SetActive(false);
        }
    }

    StoryWindow? chapterWindow_;
    StoryWindow? charaWindow_;
    StoryWindow? episodeWindow_;

    StoryWindow mainStory_Chapter => chapterWindow_ ??= new(Get("UICanvas/safe/MainStory/MainStory_Chapter"));
    StoryWindow CharaChapter => charaWindow_ ??= new(Get("UICanvas/safe/CharaStory/CharaStory_Chara"));
    StoryWindow StoryEpisode => episodeWindow_ ??= new(Get("UICanvas/safe/MainStoryEp/MainStory_Episode"));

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
