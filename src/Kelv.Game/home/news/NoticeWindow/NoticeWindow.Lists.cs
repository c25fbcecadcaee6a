/*
 * Fills the banner strip and the notice list, and keeps tabs, NEW marks and taps in step with
 * them. CreateNoticeList gathers the reply's notices by id, SetTabList narrows them to the current
 * tab, and the scroll view calls FillNotice for its rows. Taps open nothing themselves: they set
 * noticeWindowScene, and for a page selectUrl, which MainStep's loop then carries out before it
 * returns to NONE. The ids in isRead count as read beside the server's own value until the window
 * closes and reports them.
 */
using System.Globalization;
using Notice = KelvApp.DBConnect.NewsList;

namespace KelvApp;

public sealed partial class NoticeWindow
{
    const int BannerPoolSize = 6;
    const int NoticePoolSize = 8;

    static readonly NoticeTab[] Tabs =
    [
        new(NoticeType.ALL, "すべて", "Btn_All", "tab_002_inactive"),
        new(NoticeType.UPDATE, "アップデート", "Btn_Update", "tab_003_inactive"),
        new(NoticeType.EVENT, "イベント", "Btn_Limit", "tab_003_inactive"),
        new(NoticeType.BUG, "不具合", "Btn_Bug", "tab_004_inactive"),
    ];

    static IReadOnlyDictionary<NoticeType, string>? titles;

    /// <summary>
    /// Each category's title. Made when first asked for: the window itself reads the tabs, as the framework's
    /// dictionary over the category would be compiled as the window first opens.
    /// </summary>
    public static IReadOnlyDictionary<NoticeType, string> NodeTitleName =>
        titles ??= Tabs.ToDictionary(tab => tab.Type, tab => tab.Title);

    /// <summary>The category's title, "" for one without a tab.</summary>
    static string TitleOf(NoticeType type)
    {
        foreach (var tab in Tabs)
            if (tab.Type == type)
                return tab.Title;
        return "";
    }

    /// <summary>
    /// Keeps the order in which the reply listed the notices. ReportRead looks up each read id
    /// here, so a notice must be in it before it is marked.
    /// </summary>
    readonly OrderedDictionary<int, Notice> noticeDicts = [];

    /// <summary>The notices of the current tab.</summary>
    List<Notice> noticeLists = [];

    sealed record NoticeTab(NoticeType Type, string Title, string Holder, string Button)
    {
        public string ButtonPath => $"tab_1/{Holder}/{Button}";
        public string NewMarkPath => $"tab_1/{Holder}/icon_001_new";
    }

    QRWScrollView NoticeScroll => ListWindow.Get<QRWScrollView>("ScrollV_1/ScrollV/Scroll");

    /// <summary>
    /// The enum's numbers are the server's categories: a cat of 30 belongs to EVENT and ALL, and
    /// one without a tab shows under ALL alone.
    /// </summary>
    static bool Belongs(Notice notice, NoticeType tab) => tab == NoticeType.ALL || notice.cat == (int)tab;

    /// <summary>
    /// notice.read stays as the server sent it, because ReportRead later counts the notices that
    /// came unread.
    /// </summary>
    bool IsNew(Notice notice) => notice.read == 0 && !isRead.Contains(notice.id);

    void BindTabs()
    {
        foreach (var tab in Tabs)
            ListWindow
                .Get<QRWCommonButton>(tab.ButtonPath)
                .SetOnClick(() => (noticeType, noticeWindowScene) = (tab.Type, NoticeWindowScene.TAB_CHANGE));
        SetTab();
    }

    void SetTab()
    {
        // With noticeType at EVENT, the button under Btn_Limit is switched off and the other three
        // are on.
        foreach (var tab in Tabs)
            ListWindow.Get<QRWCommonButton>(tab.ButtonPath).SetActive(tab.Type != noticeType);
    }

    void SetTabList()
    {
        // FillNotice reads this list by index, so the scroll view must be given the new count
        // right after, by Initialize or resize.
        noticeLists = [.. noticeDicts.Values.Where(notice => Belongs(notice, noticeType))];
        UpdateNew();
    }

    void UpdateNew()
    {
        // Looks through the notices of all categories, not just the current tab's, since reading
        // one can clear the mark on its own tab and on ALL.
        foreach (var tab in Tabs)
            ListWindow
                .Get(tab.NewMarkPath)
                .SetActive(noticeDicts.Values.Any(notice => Belongs(notice, tab.Type) && IsNew(notice)));
    }

    void MarkRead(List<Notice> notices)
    {
        // Except drops ids already held and repeats within the batch, so each id is counted once:
        // with 5 held, reading 5, 7 and 7 adds only 7.
        isRead.AddRange([.. notices.Select(notice => notice.id).Except(isRead)]);
        NoticeScroll.Repaint();
        UpdateNew();
    }

    void CreateNoticeList()
    {
        // A repeated id keeps its first notice, where Add would throw.
        foreach (var notice in newsListData.newsLists)
            noticeDicts.TryAdd(notice.id, notice);
        Util.Tr("noticeDicts_" + noticeDicts.Count);
        SetTabList();
        NoticeScroll.Initialize(
            ListWindow.Get("ScrollV_1/ScrollV"),
            noticeLists.Count,
            FillNotice,
            NodeCnt: NoticePoolSize
        );
    }

    void UpdateList()
    {
        SetTab();
        SetTabList();
        NoticeScroll.resize(noticeLists.Count, FillNotice);
    }

    void FillNotice(int slot, int index, Node node)
    {
        // The tap handler below captures this notice and not its index, so it still opens the
        // right page after a tab change has replaced noticeLists.
        var (notice, row) = (noticeLists[index], node.Get("Node_Notice_1/window_013_a"));
        row.Get("Button/icon_new").SetActive(IsNew(notice));
        row.Get<Text>("Button/txt_NoticeDate").Value = new Date(Util.JSTUnixTime(notice.opndt)).ToYMDhmString();
        // The cast checks nothing: a category without a tab gets an empty title.
        row.Get<Text>("Button/txt_NoticeTitle").Value = TitleOf((NoticeType)notice.cat);
        row.Get<Marquee>("Button/txt_NoticeInfo").SetTexts(notice.title.WithLineBreaks());
        row.Get<QRWCommonButton>()
            .SetDragDistance(true)
            .SetOnClick(() =>
            {
                // Null for a notice already read keeps it out of the ids that are reported at
                // closing.
                RequestPage(notice.url, IsNew(notice) ? notice : null);
                Util.Tr(" banner.DummyType__" + Notice_Detail.DummyType.none);
            });
    }

    void CreateBannerList()
    {
        var list = ListWindow.Get("Banner/ScrollV_2/ScrollV");
        list.Get<QRWScrollView>("Scroll")
            .Initialize(list, newsListData.bannerLists.Count, FillBanner, NodeCnt: BannerPoolSize);
    }

    void FillBanner(int slot, int index, Node node)
    {
        var banner = newsListData.bannerLists[index];
        // "12.png" becomes 12 and goes through BannerName, while "summer.png" does not parse and
        // "summer" is itself the address.
        string fileName = banner.bannerid.Replace(".png", "");
        string address = int.TryParse(fileName, CultureInfo.InvariantCulture, out int number)
            ? Address.BannerName(number)
            : fileName;
        var picture = node.Get<Image>("banner/Button/Normal");
        // Set before the load starts, so the node does not go on showing an earlier picture while
        // the new one is on its way.
        picture.Sprite = Util.LoadDefaultSprite();
        Util.Tr("LoadAddressableTextureBanner" + address);
        LoadAddressableSprite(m_BannerSvrAssetMgr, picture, address, slot);
        node.Get<Text>("banner/Button/Normal/Rect/Text").Value = banner.description;
        node.Get<QRWCommonButton>("banner")
            .SetDragDistance(true)
            .SetOnClick(() => RequestPage(PageOf(banner), newsListData.GetNews(banner.newsid)));
    }

    /// <summary>
    /// Without a link the banner opens its notice's page, or gives "" when there is no such notice,
    /// and the detail panel then opens no web view. With userInfoFlag the player's id and the
    /// platform follow as the query.
    /// </summary>
    string PageOf(DBConnect.BannerList banner) =>
        banner.linkurl == "" ? newsListData.GetNews(banner.newsid)?.url ?? ""
        : banner.userInfoFlag ? $"{banner.linkurl}?sid={UserData.Get().m_ShowID}&pl={DBConnect.PLATFORM}"
        : banner.linkurl;

    void RequestPage(string url, Notice? nowRead)
    {
        // A second tap before the first is carried out would mark read a notice whose page never opens.
        if (noticeWindowScene != NoticeWindowScene.NONE)
            return;
        (noticeWindowScene, selectUrl) = (NoticeWindowScene.WEB_DIALOG, url);
        // Reached only when the request was accepted. This changes the marks on screen; the server
        // hears of it when the window closes.
        if (nowRead is not null)
            MarkRead([nowRead]);
    }
}
