namespace KelvApp;

/// <summary>The news: banners over a list of notices by category. What was read is reported when it closes.</summary>
public sealed partial class NoticeWindow : OverlayScreen
{
    public enum NoticeType
    {
        ALL = 0,
        UPDATE = 20,
        EVENT = 30,
        BUG = 40,
    }

    enum NoticeWindowScene
    {
        NONE,
        WEB_DIALOG,
        TAB_CHANGE,
        END,
        ALL_READ,
    }

    const string DefaultTitle = "お知らせ";

    readonly SvrAssetManager m_BannerSvrAssetMgr = new();

    /// <summary>The notices that were read since the window opened.</summary>
    readonly List<int> isRead = [];

    DBConnect.NewsListData newsListData;
    NoticeType noticeType;
    NoticeWindowScene noticeWindowScene;
    string selectUrl = "";

    Node ListWindow => Get("UICanvas/Notice");
    Notice_Detail Detail => field ??= new(Get("UICanvas/Notice_Detail"));

    /// <summary>The title over a notice, which other windows borrow for the operator's pages.</summary>
    public static string GetDefaultTitleText() => DefaultTitle;

    /// <summary>Fills in the player's id and, with it, the proof that the game made the address.</summary>
    public static string ConvertParamsInUrl(string url)
    {
        if (!url.Contains("{showID}", StringComparison.Ordinal))
            return url;
        var (showId, settings) = (UserData.Get().m_ShowID, GameSettings.Current);
        string proof = Util.GetMD5HashString(settings.PageSaltBefore + showId + settings.PageSaltAfter)
            .ToLowerInvariant();
        return url.Replace("{showID}", showId).Replace("{hash1}", proof);
    }

    public void SetNoticeType(NoticeType type) => noticeType = type;

    public override IEnumerator Drive()
    {
        BindTabs();
        yield return ConnectNews();
        if (JumpData.Get().banner_jump_param >= 1)
        {
            yield return BannerMainStep();
            JumpData.bannerParamInit();
        }
        yield return MainStep();
    }

    public override void Release()
    {
        m_BannerSvrAssetMgr.Release();
        base.Release();
    }

    IEnumerator ConnectNews() => Fetch(DBConnect.Get().GetNewsList(), reply => newsListData = new(reply));

    IEnumerator BannerMainStep()
    {
        // The back key before the banner's page opens closes the whole window, once its list has come.
        if (Util.IsPressEscape())
        {
            noticeWindowScene = NoticeWindowScene.END;
            yield break;
        }
        yield return Detail.Show(
            ConvertParamsInUrl(JumpData.Get().banner_jump_param_str),
            Notice_Detail.DummyType.none
        );
    }

    IEnumerator MainStep()
    {
        Util.Tr("MainStep__" + noticeWindowScene);
        ListWindow.SetActive(true);
        CreateBannerList();
        CreateNoticeList();
        ListWindow
            .Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
            .SetOnClick(() => noticeWindowScene = NoticeWindowScene.END);
        ListWindow
            .Get<QRWCommonButton>("Btn_AllRead/button_036_normal")
            .SetOnClick(() => noticeWindowScene = NoticeWindowScene.ALL_READ);
        yield return OpenList();

        while (noticeWindowScene != NoticeWindowScene.END && !Util.IsPressEscape())
        {
            if (noticeWindowScene == NoticeWindowScene.WEB_DIALOG)
                yield return ReadPage();
            else if (noticeWindowScene == NoticeWindowScene.ALL_READ)
                yield return ReadAll();
            else if (noticeWindowScene == NoticeWindowScene.TAB_CHANGE)
            {
                PlaySe(Sound.Se.TAB);
                UpdateList();
            }
            noticeWindowScene = NoticeWindowScene.NONE;
            yield return null;
        }

        PlaySe(Sound.Se.CANCEL);
        if (isRead.Count > 0)
            yield return ReportRead();
        yield return CloseList();
    }

    IEnumerator OpenList()
    {
        PlaySe(Sound.Se.MENU);
        return SetAnimFadeIn(ListWindow.Get<Animator>());
    }

    IEnumerator CloseList() => SetAnimFadeOut(ListWindow.Get<Animator>());

    IEnumerator ReadPage()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return CloseList();
        ListWindow.SetActive(false);
        yield return Detail.Show(selectUrl, Notice_Detail.DummyType.none);
        ListWindow.SetActive(true);
        yield return OpenList();
    }

    IEnumerator ReadAll()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return NormalDialogStep(
            STR_TABLE.SYS_HEADING_CHECK,
            STR_TABLE.SYS_CONTENT_ALL_READ,
            NormalDialog.TYPE.CHECK
        );
        if (LastPressState == PRESS_STATE.DECISION)
            MarkRead(noticeLists.FindAll(IsNew));
    }

    IEnumerator ReportRead()
    {
        yield return Fetch(DBConnect.Get().ReadNews(isRead));
        Util.Tr($"{isRead.Count} News were Read Newly.");
        // Only notices that were unread lower the count: a banner's notice read before would take one off the badge
        // while every unread notice is still there.
        UserData.Get().SubtractNewsUnreadCount(isRead.Count(id => noticeDicts[id].read == 0));
    }
}
