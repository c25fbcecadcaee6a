namespace KelvApp;

// The favourite stories: marking them, and reading them from their own list.
public sealed partial class StorySelect
{
    /// <summary>Taps on the heart closer together than this wait, so that the server is not asked faster than it answers.</summary>
    const float FavoriteConnectInterval = 1;

    IEnumerator FavoriteBranch()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        favoriteStories = User.GetFavoriteStoryDict();
        CreateFavoriteStoryList(applyFilter: true);
        if (storyList_.Count == 0)
        {
            yield return SimpleDialogStep(
                new(Master.mUtility.common_confirmation, Master.mUtility.no_exist_favorite_story),
                playSe: true
            );
            yield break;
        }
        m_Common?.HeaderLeftAnimOUT(forceAnim: true);
        yield return ButtonOutAnim();
        storyTop.SetActive(false);
        SetCommonTitle(CommonTitleType.FAVORITE, isAnim: true);
        yield return FavoriteStoryListStep();
        SetCommonTitle(CommonTitleType.TITLE, isAnim: true);
        yield return BackToTop();
    }

    /// <summary>The open favourites, the most recently marked first.</summary>
    void CreateFavoriteStoryList(bool applyFilter)
    {
        storyList_.Clear();
        favoriteStories = User.GetFavoriteStoryDict();
        var rows =
            from entry in favoriteStories
            from id in entry.Value
            where User.IsOpenStory(entry.Key, id)
            orderby User.GetFavoriteStoryRegistUnixTime(entry.Key, id) descending, entry.Key, id
            select new StoryTypeClass(id, entry.Key, 0);
        storyList_.AddRange(rows);
    }

    IEnumerator FavoriteStoryListStep()
    {
        InitStoryList(true, -1, -1);
        yield return StoryEpisode.SetWindowInAnim();
        storyListExec_ = StoryListExec.NONE;
        while (true)
        {
            if (LeaveRequested())
                break;
            if (headerShop_ != 0)
                yield return HeaderShopStep();
            switch (storyListExec_)
            {
                case StoryListExec.SELECT:
                    if (selectTempTypeStory_ == StoryType.CHARA)
                    {
                        bool passed = false;
                        yield return CharaGate(selectStory_, () => passed = true);
                        if (!passed)
                            break;
                    }
                    yield return StoryStep(true, true);
                    break;
                case StoryListExec.FAVORITE:
                    yield return FavoriteToggleStep();
                    break;
            }
            storyListExec_ = StoryListExec.NONE;
            if (IsLeaving)
                break;
            yield return null;
        }
        yield return StoryEpisode.SetWindowOutAnim();
        isFavoriteList_ = false;
        m_Common?.InitPushState();
    }

    /// <summary>Flips a favourite mark on the server.</summary>
    IEnumerator SetFavoriteConnect(int type, int id)
    {
        float waited = Util.RealTime - LastFavoriteConnectTime;
        if (waited < FavoriteConnectInterval)
            yield return Wait.Seconds(FavoriteConnectInterval - waited);
        yield return FetchConnecting(DBConnect.Get().SetFavoriteStory(type, id));
        LastFavoriteConnectTime = Util.RealTime;
    }
}
