/*
 * Plays the selected story in a sub-scene, reports it to the server, applies the answer, then
 * rebuilds the list and shows the rewards. StoryStep drives this path, and its StoryReading object
 * carries choices and rewards from the sub-scene to the report and the presentations.
 * GetNextEpisodeId finds the episode to offer with the help of Follows, GetKeepReadDialogText
 * words the question, and on a yes StoryStep runs again with the new selectStory_.
 */
namespace KelvApp;

// Reading a chosen story: play it, report it, apply what it gave, show the rewards and offer the next episode.
public sealed partial class StorySelect
{
    /// <summary>The keep-reading offer needs a server that knows which episode follows.</summary>
    const int KeepReadingServerVersion = 12300;

    /// <summary>
    /// Takes its story from selectStory_ and selectTempTypeStory_, so both must be set before the
    /// call. In favourite mode it ends once the list is rebuilt, with no offer of a next episode.
    /// </summary>
    internal IEnumerator StoryStep(bool isPlayStartSe, bool isFavoriteMode)
    {
        var (type, id) = (selectTempTypeStory_, selectStory_);
        Util.Tr($"StoryStep {type} {id}");
        if (isPlayStartSe)
            Sound.Get().PlaySe(Sound.Se.DECISION);
        // Remembered before the story plays, since SetStory is told to stop the music; it is
        // resumed afterwards.
        string bgm = Sound.Get().GetPlayBgm();
        var root = Root.Get();
        yield return root.TitleFadeOut(Root.FadeSeconds);

        var reading = new StoryReading(type, id);
        yield return DriveSubScene<StorySubEvent>(
            story =>
                story.SetStory(
                    type,
                    id,
                    "",
                    "",
                    is_debug: false,
                    is_simple_test: false,
                    isStopBgm: true,
                    is_black_base: true,
                    is_connect: true,
                    is_rec_flag: true
                ),
            story => story.RefSendData(reading.Choices, reading.Rewards)
        );
        Sound.Get().PlayBgm(bgm, true);

        var db = DBConnect.Get();
        yield return reading.Report(0, 0);
        // Apply reads the response that Report left in db. The achievements held back here are let
        // go by ResetAchievemetHold, after the rewards have been shown.
        if (db.IsCompleted)
            reading.Apply(db.m_ResponseJson, holdAchievements: true, countsMissions: false, keepsComuPoints: true);
        else
        {
            // The error leads to the title, which takes the stories from the server again: this mark never reaches it.
            yield return ConnectErrorDialogStep(db);
            User.ReadStory(type, id);
        }
        User.SaveLocalUserData();
        // Rebuilt before FadeIn and after the user data has changed, so the list comes into view
        // already up to date.
        yield return InitStoryList(isFavoriteMode, type, id);
        yield return GetStoryList();
        yield return root.FadeIn();

        yield return ShowItemsAndGems(reading);
        yield return ShowAvatars(reading);
        // A card listed twice is shown once: 12, 12, 30 gives two presentations.
        foreach (int card in reading.Cards.Distinct())
        {
            yield return GachaEffect.Show(this, [GachaEffect.Reward(card, isNew: false, before: 0)]);
            // The released presentation is gone for a frame before the next one is made.
            yield return null;
        }
        ResetAchievemetHold();
        if (selectStoryType_ == StoryType.EVENT)
            mainStory_Chapter.UpdateUnread();
        CreateEpScroll(isFavoriteMode, type, id);

        if (isFavoriteMode)
            yield break;
        int next = GetNextEpisodeId();
        if (next < 0 || ConstData.ServerVersion < KeepReadingServerVersion)
            yield break;
        // Chosen by the same rule as in GetNextEpisodeId, so the text is looked up under the kind
        // that was searched.
        int kind = selectTempTypeStory_ > 0 ? selectTempTypeStory_ : selectStoryType_;
        bool keepReading = false;
        SetActiveThisScene(false);
        yield return YesNoDialogStep(new(Master.mUtility.common_confirmation, GetKeepReadDialogText(kind, next)), () =>
            keepReading = true
        );
        SetActiveThisScene(true);
        if (!keepReading)
            yield break;
        // Only the id changes; the kind stays. The call nests, so three episodes read in a row are
        // three StoryStep calls deep, and each outer one ends when the inner one returns.
        selectStory_ = next;
        yield return StoryStep(false, false);
    }

    /// <summary>The open story that follows the one just read in the list on screen, or -1.</summary>
    public int GetNextEpisodeId()
    {
        // Candidates come from storyList_ alone. The scan does not stop at a match: the last
        // follower wins, and only that one is tested for being open.
        int kind = selectTempTypeStory_ >= 1 ? selectTempTypeStory_ : selectStoryType_;
        int result = -1;
        foreach (var row in storyList_.Where(row => row.story_type == kind && row.story_id != selectStory_))
            if (Follows(kind, selectStory_, row.story_id))
                result = row.story_id;
        return result >= 0 && User.IsOpenStory(kind, result) ? result : -1;
    }

    /// <summary>
    /// A missing row on either side counts as not following, because comparing null with a number
    /// gives false.
    /// </summary>
    static bool Follows(int kind, int current, int candidate)
    {
        switch (kind)
        {
            case StoryType.MAIN:
                return Master.mMainStory.Get(current) is { } now
                    && Master.mMainStory.Get(candidate)?.episode_id == now.episode_id + 1;
            case StoryType.CHARA:
                return Master.mCharaStory.Get(current) is { } chara
                    && Master.mCharaStory.Get(candidate)?.chara_story_id == chara.chara_story_id + 1;
            // Card stories are linked by parent rather than by number, so two rows with the same
            // parent both match.
            case StoryType.CARD:
                return Master.mCardStory.Get(candidate)?.parent_id == current;
            // Only numbers from 1 up have a follower: a story with episodeID_ 0 does not lead to
            // episode 1.
            case StoryType.EVENT or StoryType.CANPAIGN:
                return Master.mStorySubEventData.Get(kind, current) is { episodeID_: >= 1 } story
                    && Master.mStorySubEventData.Get(kind, candidate)?.episodeID_ == story.episodeID_ + 1;
            default:
                return false;
        }
    }

    public static string GetKeepReadDialogText(int storyType, int storyId)
    {
        // A missing row fails its case's guard and falls through to the empty pair. The chapter
        // title is looked up one below chapter_id, so chapter 3 reads row 2.
        var master = Master;
        (string first, string second) = storyType switch
        {
            StoryType.MAIN when master.mMainStory.Get(storyId) is { } main => (
                master.mChapterTitle.Get(main.chapter_id - 1)?.chapter_name1 ?? "",
                main.storyMainTitle
            ),
            StoryType.CHARA when master.mCharaStory.Get(storyId) is { } chara => (
                master.mChara.Get(chara.chara_id)?.name ?? "",
                chara.storyMainTitle
            ),
            StoryType.CARD when master.mCardStory.Get(storyId) is { } card => (card.storyMainTitle, card.storySubTitle),
            StoryType.EVENT or StoryType.CANPAIGN when master.mStorySubEventData.Get(storyType, storyId) is { } story =>
                (story.storyMainTitle_, story.storySubTitle_),
            _ => ("", ""),
        };
        // The replacement is made in the template before formatting, so a || inside a title stays
        // as it is.
        return string.Format(master.mUtility.keep_reading.Replace("||", "| |"), first, second);
    }

    /// <summary>A notice with one button.</summary>
    IEnumerator DialogStep(ConstText.DialogText text)
    {
        // This method is no iterator, so the sound plays at the call itself; SimpleDialogStep is
        // told to leave its own out.
        Sound.Get().PlaySe(Sound.Se.OPEN);
        return SimpleDialogStep(text, playSe: false);
    }
}
