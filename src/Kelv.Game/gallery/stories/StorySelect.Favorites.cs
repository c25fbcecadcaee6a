/*
 * Shows the favourite stories as one list whose order and filter are saved for the user, and opens
 * or unmarks the chosen row. FavoriteBranch fetches the marks, and CreateFavoriteStoryList turns
 * them into rows in the shared storyList_. FavoriteStoryListStep then loops once a frame: taps on
 * the window's buttons only leave a request in storyListExec_, which the loop carries out and
 * clears. Changes of order or filter are noticed at the end of a pass and saved there.
 */
using static KelvApp.FavoriteStorySortWindow.FavoriteStorySortFilter;

namespace KelvApp;

// The favourite stories: marking them, and reading them from their own sorted and filtered list.
public sealed partial class StorySelect
{
    /// <summary>The least time between two favourite requests, so that the server is not asked faster than it answers.</summary>
    const float FAVORITE_CONNECT_INTERVAL = 0.5f;

    /// <summary>The key of a missing row, card, schedule or campaign in the category order.</summary>
    const int Missing = int.MaxValue;

    /// <summary>The favourite window: the episode rows with their kind, the order buttons and the sort and filter.</summary>
    sealed class MainStory_Favorite(Node root) : MainStory_Chapter(root)
    {
        public QRWCommonButton DescendingButton { get; } =
            root.Get<QRWCommonButton>("btn_Descending/button_003_normal");
        public QRWCommonButton AscendingButton { get; } = root.Get<QRWCommonButton>("btn_Ascending/button_004_normal");
        public QRWCommonButton FilterButton { get; } = root.Get<QRWCommonButton>("btn_Filter/button_005_normal");
        public Text FilterNameText { get; } = root.Get<Text>("btn_Filter/button_005_normal/Button/txt_Filter");

        /// <summary>Only the button of the order in force shows.</summary>
        public void ShowOrder(bool ascending)
        {
            // The button's parent, such as btn_Ascending, is switched, so the button goes with it.
            // The visible button shows the present order, and a tap on it asks for the other.
            AscendingButton.Node.Parent!.SetActive(ascending);
            DescendingButton.Node.Parent!.SetActive(!ascending);
        }
    }

    MainStory_Favorite? favoriteWindow_;

    /// <summary>
    /// The window is looked up on first use and then kept, so its nodes must exist by that time.
    /// </summary>
    MainStory_Favorite FavoriteEpisode => favoriteWindow_ ??= new(Get("UICanvas/safe/FavoriteEpisode/FavoriteEpisode"));

    IEnumerator FavoriteBranch()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        favoriteStories = User.GetFavoriteStoryDict();
        // Built without the filter, so an empty list here means that no favourite has a usable
        // story, not that the filter hides them all. That other case is met in
        // FavoriteStoryListStep.
        CreateFavoriteStoryList(ignoresSortFilter: true);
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

    /// <summary>
    /// The favourites that still have their stories, as <see cref="favoriteStories"/> held them when the list was
    /// opened; unless told otherwise, filtered by kind and sorted, then turned round for the descending order.
    /// </summary>
    public void CreateFavoriteStoryList(bool ignoresSortFilter)
    {
        // The list is refilled in place. A mark for which FavoriteRow gives null gets no row, but
        // the mark itself is not touched.
        storyList_.Clear();
        foreach (var (kind, ids) in favoriteStories)
        foreach (int id in ids)
            if (FavoriteRow(kind, id) is { } row)
                storyList_.Add(row);
        var user = User;
        if (!ignoresSortFilter)
        {
            var filter = user.favoriteStorySortFilter;
            // Each order keeps only the kinds that the filter accepts. OrderBy is stable, so rows
            // with equal registration times stay in the order of the marks.
            List<StoryTypeClass> sorted = filter.sortState_ switch
            {
                SortType.REGIST_DATE =>
                [
                    .. storyList_
                        .Where(row => filter.IsApplicableStory(row.story_type))
                        .OrderBy(row => user.GetFavoriteStoryRegistUnixTime(row.story_type, row.story_id)),
                ],
                SortType.CATEGORY =>
                [
                    .. storyList_.Where(row => filter.IsApplicableStory(row.story_type)).OrderBy(CategoryKey),
                ],
                _ =>
                [
                    .. storyList_
                        .Where(row => filter.IsApplicableStory(row.story_type))
                        .OrderBy(row => row.story_type)
                        .ThenBy(row => row.story_id),
                ],
            };
            storyList_.Clear();
            storyList_.AddRange(sorted);
        }
        // The sorts above all run upwards, and true in favoriteStorySortOrder keeps them so. When
        // it is false the whole list is turned, ties included: ids 3, 5, 9 become 9, 5, 3. This
        // happens for the unfiltered list too.
        if (!user.favoriteStorySortOrder)
            storyList_.Reverse();
    }

    /// <summary>A favourite's row, or null when its story is gone, not yet released or above its member's trust cap.</summary>
    static StoryTypeClass? FavoriteRow(int kind, int id) =>
        kind switch
        {
            StoryType.MAIN => Master.mMainStory.Get(id) is { } main ? new(id, kind, main.episode_id) : null,
            StoryType.CHARA => Master.mCharaStory.Get(id) is { IsStoryImplementation: true } chara
            && chara.lv <= Master.mCharaTrustCap.getCap(chara.chara_id)
                ? new(id, kind, 0)
                : null,
            _ => Master.mStorySubEventData.Get(kind, id) is not null ? new(id, kind, 0) : null,
        };

    /// <summary>The category order: kind, then chapter, member, card or date, then the place in its series.</summary>
    static (int, long, int, int, int) CategoryKey(StoryTypeClass row)
    {
        // Tuples compare from left to right: the first number groups the kinds, and the id at the
        // end settles ties. Missing is the largest int, so in the int places nothing sorts after
        // it.
        var (kind, id) = (row.story_type, row.story_id);
        switch (kind)
        {
            case StoryType.MAIN:
                var main = Master.mMainStory.Get(id);
                // Chapter 2, episode 5, id 40 gives (1, 2, 5, 0, 40), which comes before any row
                // of chapter 3.
                return (1, main?.chapter_id ?? Missing, main?.episode_id ?? Missing, 0, id);
            case StoryType.CHARA:
                var chara = Master.mCharaStory.Get(id);
                var member = chara is null ? null : Master.mChara.Get(chara.chara_id);
                // The member's sort_id decides; without a member row its chara_id stands in, and
                // without a story row Missing does.
                return (2, member?.sort_id ?? chara?.chara_id ?? Missing, 0, chara?.chara_story_id ?? Missing, id);
            case StoryType.WALK:
                // Shares group 2 with the CHARA stories. The 1 in third place puts it after them
                // wherever the second numbers are equal.
                return (2, Master.mStorySubEventData.Get(kind, id)?.charaID_ ?? Missing, 1, 0, id);
            case StoryType.CARD:
                var card = Master.mCardStory.Get(id) is { } story ? Master.mCard.Get(story.card_id) : null;
                var owner = card is null ? null : Master.mChara.Get(card.chara_id);
                // A card without an implementation date counts as 0 and so leads its group, while
                // a missing card row gets Missing.
                return (
                    3,
                    card is null ? Missing : card.implementation?.Tick() ?? 0,
                    owner?.sort_id ?? card?.chara_id ?? Missing,
                    card?.card_id ?? Missing,
                    id
                );
            case StoryType.EVENT:
                var evented = Master.mStorySubEventData.Get(kind, id);
                var schedule = evented is null ? null : Master.mEventSchedule?.Get(evented.event_id);
                // Events are ordered by the start of their schedule, then by episode within one
                // event.
                return (4, schedule?.event_start.Tick() ?? Missing, evented?.episodeID_ ?? Missing, 0, id);
            case StoryType.CANPAIGN:
                var extra = Master.mStorySubEventData.Get(kind, id);
                // Unlike a card, an extra story without a date gets Missing, not 0; the same goes
                // for a missing row or campaign.
                return (
                    5,
                    extra is null ? Missing : CampaignOf(extra)?.loginMinDate?.Tick() ?? Missing,
                    extra?.episodeID_ ?? Missing,
                    0,
                    id
                );
            default:
                // An unlisted kind sorts behind the five groups above, by id alone.
                return (Missing, id, 0, 0, id);
        }
    }

    /// <summary>The campaign that an extra story belongs to: the one naming the story, else one of its group.</summary>
    static MCampaign.One? CampaignOf(MStorySubEventData.One story)
    {
        // The earliest login date comes first, and a campaign without one counts as 0 and leads. A
        // missing campaign table gives an empty sequence, hence null.
        var started = (Master.mCampaign?.GetCampaignTime() ?? []).OrderBy(campaign =>
            campaign.loginMinDate?.Tick() ?? 0
        );
        // Two searches over the same order: a campaign that names the story wins even if one that
        // only shares its group or id began earlier.
        return started.FirstOrDefault(campaign =>
            campaign.val1 == StoryType.CANPAIGN && campaign.val2 == story.subEventID_
        )
            ?? started.FirstOrDefault(campaign =>
                campaign.group_id == story.campaign_group_id || campaign.id == story.campaign_id
            );
    }

    IEnumerator FavoriteStoryListStep()
    {
        var user = User;
        var window = FavoriteEpisode;
        // These hold what was last saved. The filter needs an object of its own, because
        // FavoriteSortStep changes the user's filter in place and a shared reference would never
        // show a difference.
        bool savedOrder = user.favoriteStorySortOrder;
        var savedFilter = new FavoriteStorySortWindow.FavoriteStorySortFilter(user.favoriteStorySortFilter);
        // Both order buttons send the same request, since only one of them is visible at a time.
        window.AscendingButton.SetOnClick(() => RequestList(StoryListExec.SORT_REVERSE));
        window.DescendingButton.SetOnClick(() => RequestList(StoryListExec.SORT_REVERSE));
        window.FilterButton.SetOnClick(() => RequestList(StoryListExec.SORT_FILTER));
        window.ShowOrder(user.favoriteStorySortOrder);
        window.FilterNameText.Value = FavoriteStorySortWindow.SortName(user.favoriteStorySortFilter);
        yield return InitStoryList(true, -1, -1);
        // The filter may hide each favourite. The loop still starts after the message, so that the
        // player can change the filter.
        if (storyList_.Count == 0)
            yield return NoFavouriteShown();

        while (true)
        {
            // Leaving is tested before any request, so a row tapped in the same frame is not
            // opened.
            if (LeaveRequested())
            {
                if (IsLeaving)
                    yield return Root.Get().FadeOut();
                break;
            }
            if (headerShop_ != 0)
            {
                // Read before HeaderShopStep runs, so the test after it does not depend on what
                // that step leaves in headerShop_.
                bool stamina = headerShop_ == Common.LocalState.HEAL_STAMINA;
                // The header's request takes the frame's place: a row or button tapped in the same frame is dropped.
                storyListExec_ = StoryListExec.NONE;
                yield return HeaderShopStep();
                if (stamina && m_CommonStatus < 0)
                    break;
            }
            switch (storyListExec_)
            {
                case StoryListExec.SELECT:
                    yield return FavoriteChoiceStep(selectTempTypeStory_, selectStory_);
                    break;
                case StoryListExec.FAVORITE:
                    yield return FavoriteToggleStep();
                    break;
                case StoryListExec.SORT_REVERSE:
                    Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                    user.favoriteStorySortOrder = !user.favoriteStorySortOrder;
                    window.ShowOrder(user.favoriteStorySortOrder);
                    CreateEpScroll(true, -1, -1);
                    break;
                case StoryListExec.SORT_FILTER:
                    yield return FavoriteSortStep();
                    break;
            }
            // Cleared only after the step has finished. Until then RequestList refuses new
            // requests, so taps made meanwhile are dropped and not queued.
            storyListExec_ = StoryListExec.NONE;
            // Compares with the last saved state, not with the one at opening, so each change is
            // saved once and unchanged frames cost no save.
            if (savedOrder != user.favoriteStorySortOrder || !savedFilter.Compare(user.favoriteStorySortFilter))
            {
                user.SaveFavoriteStorySort();
                savedOrder = user.favoriteStorySortOrder;
                savedFilter = new(user.favoriteStorySortFilter);
            }
            if (IsLeaving)
                break;
            yield return null;
        }
        // Each way out of the loop comes through here. The favourite flag falls only after the
        // window has gone.
        m_Common?.HeaderLeftAnimOUT(forceAnim: true);
        yield return window.SetWindowOutAnim();
        isFavoriteList_ = false;
        m_Common?.InitPushState();
    }

    void RequestList(StoryListExec request)
    {
        // The first request holds until the loop clears it: a filter tap followed by an order tap
        // in the same frame opens only the filter.
        if (storyListExec_ == StoryListExec.NONE)
            storyListExec_ = request;
    }

    IEnumerator NoFavouriteShown() =>
        SimpleDialogStep(
            new(Master.mUtility.common_confirmation, Master.mUtility.no_exist_favorite_story2),
            playSe: true
        );

    /// <summary>A favourite is read at once, unless its series asks for an earlier story first.</summary>
    IEnumerator FavoriteChoiceStep(int kind, int id)
    {
        switch (kind)
        {
            // The message needs all these conditions. With trust level 5, story level 3 and an
            // unread parent it is shown; with trust level 2, or no parent row, the choice falls
            // through to StoryStep. A member without a status counts as level 0.
            case StoryType.CHARA
                when Master.mCharaStory.Get(id) is { } chara
                    && (User.GetCharaStartus(chara.chara_id)?.getTrustLv() ?? 0) >= chara.lv
                    && Master.mCharaStory.Get(chara.parent_id) is { } parent
                    && !User.IsReadStory(StoryType.CHARA, parent.story_id):
                yield return OpenDialogStep(new(CharaTitle(chara), $" {parent.storySubTitle}", MustReadFirst), null);
                break;
            // Works like the case above, with CheckSkillRoad giving 1 in place of the trust test.
            case StoryType.CARD
                when Master.mCardStory.Get(id) is { } card
                    && Master.mCardStory.Get(card.parent_id) is { } parent
                    && CheckSkillRoad(card.card_id, id) == 1
                    && !User.IsReadStory(StoryType.CARD, parent.story_id):
                yield return OpenDialogStep(
                    new(
                        CardStoryTitle(card),
                        "このストーリーを解放するためには",
                        $" {parent.storySubTitle}",
                        MustReadFirst
                    ),
                    null
                );
                break;
            case StoryType.EVENT:
                // The event gate decides on its own here. With no loop break function, an event
                // jump under IsFromEvent does nothing further.
                yield return ProcEventStory(id, null, true);
                break;
            default:
                yield return StoryStep(true, true);
                break;
        }
    }

    IEnumerator FavoriteSortStep()
    {
        var user = User;
        // Set by the second callback only if the window reports an update, so closing it unchanged
        // rebuilds nothing.
        bool changed = false;
        yield return DriveSubScene<FavoriteStorySortWindow>(
            window => window.SetFilter(user.favoriteStorySortFilter),
            window =>
            {
                if (!window.isUpdate_)
                    return;
                // Changes the user's own filter object. The list loop then finds it different from
                // its saved one and stores it.
                user.favoriteStorySortFilter.Set(window.GetFilter());
                changed = true;
            }
        );
        if (!changed)
            yield break;
        CreateEpScroll(true, -1, -1);
        FavoriteEpisode.FilterNameText.Value = FavoriteStorySortWindow.SortName(user.favoriteStorySortFilter);
        // Counted after the list is rebuilt, as the new filter may leave no row.
        if (storyList_.Count == 0)
            yield return NoFavouriteShown();
    }

    /// <summary>Flips a favourite mark on the server; a request close behind the last one waits its turn.</summary>
    IEnumerator SetFavoriteConnect(int type, int id)
    {
        var root = Root.Get();
        root.SetConnectingEffect(true);
        // With the last request at 10.0 s, one asked for at 10.2 s goes out at 10.5 s. The
        // connecting effect is already on during this wait.
        yield return Wait.Until(() => Util.RealTime - LastFavoriteConnectTime >= FAVORITE_CONNECT_INTERVAL);
        // Stamped when the request is sent, not when it is answered, so a slow reply counts
        // towards the interval.
        LastFavoriteConnectTime = Util.RealTime;
        var db = DBConnect.Get();
        yield return db.SetFavoriteStory(type, id);
        root.SetConnectingEffect(false);
        // The effect is off by now, so the error dialog does not appear beneath it.
        if (!db.IsCompleted)
            yield return ConnectErrorDialogStep(db);
    }
}
