/*
 * Answers a tap on a story row by either starting the reading or telling why the story is locked.
 * ChooseStoryStep takes the tapped kind and id from fields that the episode list fills, sends bond
 * stories through the spoiler gate, and then lets User.IsOpenStory pick between OpenStoryChoice
 * and LockedStoryChoice. The steps are coroutines, so a nested step has to be yielded to run and
 * to finish before the next line. Where a locked story can lead to another screen, the dialog's
 * callback only writes m_CommonStatus and JumpData, and the move itself is left to whoever reads
 * them.
 */
using System.Globalization;

namespace KelvApp;

// Choosing a story in a list: read it, or tell why it is locked and where it is opened.
public sealed partial class StorySelect
{
    const string ChapterEpisodeFormat = "第{0}章{1}話";
    const string HardMark = "HARD";
    const string NotReleased = "解放されていません。";
    const string MustReadFirst = "を閲覧する必要があります。";
    const int QuestJump = 13;
    const int CharaGiftJump = 18;

    IEnumerator ChooseStoryStep()
    {
        // The row's own kind wins over the kind of the list, because one list can mix kinds: a
        // member's list also holds walk stories. A tapped walk row therefore gives WALK here
        // although the list was opened for CHARA. A value below 1 means no row kind was recorded,
        // and the list's kind is used.
        int kind = selectTempTypeStory_ >= 1 ? selectTempTypeStory_ : selectStoryType_;
        int id = selectStory_;
        if (kind == StoryType.CHARA)
        {
            // A coroutine cannot return a value, so the gate reports through the callback. If the
            // player declines, the flag stays false and the choice ends without a further dialog.
            bool passed = false;
            yield return CharaGate(id, () => passed = true);
            if (!passed)
                yield break;
        }
        yield return User.IsOpenStory(kind, id) ? OpenStoryChoice(kind, id) : LockedStoryChoice(kind, id);
    }

    /// <summary>Members whose chapter is not open yet ask once whether the player minds spoilers.</summary>
    IEnumerator CharaGate(int storyId, SimpleFunc onPass)
    {
        // Without the story's row or the member's status there is nothing to mark or ask: the choice says why next.
        if (Master.mCharaStory.Get(storyId) is not { } story || User.GetCharaStartus(story.chara_id) is not { } status)
        {
            onPass();
            yield break;
        }
        // A member without a master row is checked as chapter 0. When the chapter is open the mark
        // is set and saved without a question.
        if (CheckMainChapterOpen(Master.mChara.Get(story.chara_id)?.lock_chapter_id ?? 0))
        {
            OpenChara(status);
            onPass();
            yield break;
        }
        // This mark is what keeps the question from coming back after a yes. Declining leaves it
        // unset, so the next choice of this member's story asks again.
        if (status.m_OpenChara)
        {
            onPass();
            yield break;
        }
        yield return spoilerCheckDialogStep(() =>
        {
            OpenChara(status);
            onPass();
        });
    }

    static void OpenChara(CharaStatus status)
    {
        // The save call takes no argument and so works from the stored state: the mark has to be
        // set before it.
        status.SetOpenChara(true);
        LocalSave.SaveOpenChara();
    }

    /// <summary>
    /// Runs func only when the dialog closed with OK. Any other result leaves the caller's state as
    /// it was, which the gate reads as a refusal.
    /// </summary>
    IEnumerator spoilerCheckDialogStep(SimpleFunc? func)
    {
        Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return DriveSubScene<SpoilerCheck>(answer: dialog =>
        {
            if (dialog.Result == SpoilerCheck.MainScene.OK)
                func?.Invoke();
        });
    }

    IEnumerator OpenStoryChoice(int kind, int id)
    {
        switch (kind)
        {
            case StoryType.CARD:
                yield return OpenCardStory(id);
                break;
            case StoryType.CHARA:
                var chara = Master.mCharaStory.Get(id);
                if (chara is null || User.GetCharaStartus(chara.chara_id) is null)
                    yield break;
                // An open story can still be held back by its parent. The dialog comes only if a
                // parent row exists and neither this story nor the parent has been read; a story
                // that was read once can be read again whatever the parent's state.
                if (
                    Master.mCharaStory.Get(chara.parent_id) is { } parent
                    && !User.IsReadStory(StoryType.CHARA, id)
                    && !User.IsReadStory(StoryType.CHARA, parent.story_id)
                )
                {
                    yield return OpenDialogStep(
                        new(CharaTitle(chara), $" {parent.storySubTitle}", MustReadFirst),
                        null
                    );
                    yield break;
                }
                yield return StoryStep(true, false);
                break;
            case StoryType.WALK:
                yield return StoryStep(true, false);
                break;
            case StoryType.EVENT:
                yield return ProcEventStory(id, null, false);
                break;
            default:
                // Taken before the reading, so that the later comparison is with the movie shown
                // until now, even if the field changes during StoryStep. Only MAIN goes on to the
                // exchange; other kinds that land in this default case are just read.
                int movieBefore = MainBackMovie_id;
                yield return StoryStep(true, false);
                if (kind == StoryType.MAIN)
                    yield return ExchangeMainBackMovie(movieBefore);
                break;
        }
    }

    /// <summary>A reading that moved the player on changes the movie behind the main chapters.</summary>
    IEnumerator ExchangeMainBackMovie(int movieBefore)
    {
        MainBackMovie_id = User.GetMovieOpenId(StoryType.MAIN);
        if (MainBackMovie_id == movieBefore)
            yield break;
        // The old movie has to be out and stopped before the same player is given the new one.
        // When the id did not change, none of this runs and the movie plays on.
        var movie = backMovies[Movie2];
        yield return movie.MovieOut();
        movie.Stop();
        yield return movie.SetBgMovie(m_Reserve, m_SvrAssetMgr, MainBackMovie_id);
    }

    IEnumerator OpenCardStory(int id)
    {
        if (Master.mCardStory.Get(id) is not { } story)
        {
            yield return DataErrorNotice();
            yield break;
        }
        string title = CardStoryTitle(story);
        // The first condition that applies decides, so the order sets which reason the player
        // sees. A story is read only at the third test, when it has no parent (parent_id below 1)
        // or its parent was read; with an unread parent CardStory takes over.
        if (story.lv != 0)
            yield return OpenDialogStep(new(title, "開放レベルが足りません。"), null);
        else if (User.getOpenCardStory(story.card_id, id) < 1)
            yield return OpenDialogStep(new(title, STR_TABLE.STORY_STORY_RELEASE), null);
        else if (story.parent_id < 1 || User.IsReadStory(StoryType.CARD, story.parent_id))
            yield return StoryStep(true, false);
        else
            yield return CardStory(id);
    }

    IEnumerator DataErrorNotice() => OpenDialogStep(new("解放エラー", "データが不正です"), null);

    /// <summary>
    /// A missing card or member row leaves its part of the title empty instead of failing.
    /// </summary>
    static string CardStoryTitle(MCardStory.One story)
    {
        var card = Master.mCard.Get(story.card_id);
        string chara = card is null ? "" : Master.mChara.Get(card.chara_id)?.name ?? "";
        return string.Format(STR_TABLE.STORY_FMT_STORY_NAME, card?.name ?? "", chara, story.storySubTitle);
    }

    static string CharaTitle(MCharaStory.One story) =>
        $"{Master.mChara.Get(story.chara_id)?.name} 第{story.chara_story_id}話";

    /// <summary>
    /// Hard episodes share the number field with normal ones, shifted up by HARD_STORY_VAL. An
    /// episode_id of HARD_STORY_VAL + 3 gives ("HARD", 3), while a plain 3 gives ("", 3).
    /// </summary>
    static (string hard, int episode) EpisodeNumber(MMainStory.One story) =>
        story.episode_id >= MMainStory.HARD_STORY_VAL
            ? (HardMark, story.episode_id % MMainStory.HARD_STORY_VAL)
            : ("", story.episode_id);

    internal IEnumerator LockedStoryChoice(int kind, int id)
    {
        // Kinds without a case, such as CANPAIGN, end here with no dialog.
        switch (kind)
        {
            case StoryType.MAIN:
                yield return LockedMainStory(id);
                break;
            case StoryType.CHARA:
                yield return LockedCharaStory(id);
                break;
            case StoryType.CARD:
                if (Master.mCardStory.Get(id) is not { } card)
                    yield return DataErrorNotice();
                else if (User.GetCardStatus(card.card_id) is not null)
                    yield return CardStory(id);
                else
                    yield return OpenDialogStep(new(CardStoryTitle(card), "育成ロードで解放されていません。"), null);
                break;
            case StoryType.EVENT:
                yield return ProcEventStory(id);
                break;
            case StoryType.WALK:
                yield return LockedWalkStory(id);
                break;
        }
    }

    /// <summary>A walk story opens on the walk of its stage; OK leads to that stage's map.</summary>
    IEnumerator LockedWalkStory(int id)
    {
        // The text needs the walk row, its member and its stage together; if one of them is
        // missing, only the general notice is shown.
        if (
            Master.mStorySubEventData.Get(StoryType.WALK, id) is not { } walk
            || Master.mChara.Get(walk.charaID_) is not { } chara
            || Master.mMainQuest.Get(walk.walk_chapter) is not { } stage
        )
        {
            yield return DialogStep(new("解放条件", NotReleased));
            yield break;
        }
        string chapter = $"{walk.walk_chapter}章";
        yield return ReleaseDialogStep(
            new($"{chara.name} WALK特別編{chapter}", string.Format("{0} {1}のWALKで解放", chapter, stage.name)),
            false,
            () =>
            {
                // JumpToQuest sets the status and the jump number, and the string parameter adds
                // which stage. The invariant culture keeps the digits independent of the device's
                // language.
                JumpToQuest();
                JumpData.Get().banner_jump_param_str = walk.walk_chapter.ToString(CultureInfo.InvariantCulture);
            },
            Master.mUtility.to_main_story
        );
    }

    IEnumerator LockedMainStory(int id)
    {
        // A main id without its row names no chapter or quest to tell of.
        if (Master.mMainStory.Get(id) is not { } story)
            yield break;
        var (hard, episode) = EpisodeNumber(story);
        string title = string.Format(ChapterEpisodeFormat, story.chapter_id, episode);
        var area = Master.mMainQuestArea.Get(story.open_area);
        // While the map that opens the story is not cleared, the quest is the reason to tell. The
        // parent story is considered further down only when the map is cleared or the story has no
        // area row.
        if (area is not null && !User.IsClearMap(story.open_area))
        {
            // Only a normal episode above 1 has a previous one here: episode 3 looks up 2, episode
            // 1 would give 0 and stays null, and hard episodes stay null as well.
            var previous =
                story.episode_id < MMainStory.HARD_STORY_VAL && story.episode_id - 1 > 0
                    ? Master.mMainStory.GetEpisode(story.chapter_id, story.episode_id - 1)
                    : null;
            if (
                previous is not null
                && User.CheckGeneralCampaignStoryOpen(StoryType.MAIN, previous.story_id)
                && User.GetStoryOpenGeneralCampaign(StoryType.MAIN, previous.story_id) is { } campaign
            )
            {
                // The time shown lies one step before enddt, not at enddt itself.
                string end = (Date.InJapan(campaign.enddt) - 1).ToYMDhmString();
                yield return OpenDialogStep(
                    new(
                        title,
                        string.Format(Master.mUtility.cp_reading, end, previous.chapter_id, previous.episode_id)
                    ),
                    null
                );
            }
            else if (ItemRoute(StoryType.MAIN, id) is { } route)
                yield return MainReleaseDialog(story, hard + title, area, route);
            else
            {
                // Without a quest row the comparison with null is false, so the normal text is
                // used.
                bool isHardStage = Master.mMainQuest.Get(area.stage_id)?.hard_base_stage >= 1;
                string text = string.Format(
                    isHardStage ? STR_TABLE.STORY_FMT_HARD_MAIN_QUEST_RELEASE : STR_TABLE.STORY_FMT_MAIN_QUEST_RELEASE,
                    area.map_name
                );
                yield return ReleaseDialogStep(
                    new(hard + title, text),
                    false,
                    JumpToQuest,
                    Master.mUtility.to_main_story
                );
            }
            yield break;
        }
        string heading = area is null ? title : hard + title;
        if (Master.mMainStory.Get(story.parent_id) is { } parentStory)
            yield return OpenDialogStep(
                new(heading, "このストーリーを解放するためには", $" {parentStory.storySubTitle}", MustReadFirst),
                null
            );
        else
            yield return OpenDialogStep(new(title, NotReleased), null);
    }

    void JumpToQuest()
    {
        // Only records where to go. LockedWalkStory relies on this and adds its stage afterwards.
        m_CommonStatus = Common.Status.JUMP_QUEST;
        JumpData.Get().banner_jump_param = QuestJump;
    }

    IEnumerator LockedCharaStory(int id)
    {
        if (Master.mCharaStory.Get(id) is not { } story)
        {
            yield return DialogStep(new("解放条件", NotReleased));
            yield break;
        }
        string title = CharaTitle(story);
        // Just the first unmet condition is told, in this order: the member's status, voluntary
        // practice, trust level, parent story. With trust 5 and a story at level 10 the player
        // hears of the level, and of the parent only once the level is reached.
        if (User.GetCharaStartus(story.chara_id) is not { } status)
            yield return OpenDialogStep(new(title, NotReleased), null);
        else if (story.chara_story_need_free_practice)
            yield return OpenDialogStep(
                new(title, string.Format(Master.mUtility.condition_need_voluntary, story.lv)),
                null
            );
        else if (status.getTrustLv() < story.lv)
        {
            bool hasGift = HoldsGiftFor(story.chara_id);
            if (ItemRoute(StoryType.CHARA, id) is { } route)
                yield return CharaReleaseDialog(story, title, hasGift, route);
            else
                yield return ReleaseDialogStep(
                    new(title, $"{Master.mUtility.chara_trust_unit}{story.lv}で解放"),
                    !hasGift,
                    () => ToCharaLove(hasGift),
                    Master.mUtility.to_chara_love
                );
            // Runs after either dialog has closed, because ToCharaLove is a plain callback and
            // cannot yield a dialog of its own.
            yield return CharaLoveStop();
        }
        else if (Master.mCharaStory.Get(story.parent_id) is { } parent)
            yield return OpenDialogStep(new(title, $" {parent.storySubTitle}", MustReadFirst), null);
        else
            yield return OpenDialogStep(new(title, NotReleased), null);
    }

    /// <summary>
    /// Carries the "no gift held" outcome from the ToCharaLove callback to CharaLoveStop, which
    /// clears it before showing its notice so that it is told once.
    /// </summary>
    bool charaLoveStop_;

    void ToCharaLove(bool hasGift)
    {
        // With no fitting gift no jump is requested, and the player stays in the list.
        if (!hasGift)
        {
            charaLoveStop_ = true;
            return;
        }
        m_CommonStatus = Common.Status.JUMP_CARD;
        JumpData.Get().banner_jump_param = CharaGiftJump;
    }

    IEnumerator CharaLoveStop()
    {
        if (!charaLoveStop_)
            yield break;
        charaLoveStop_ = false;
        yield return SimpleDialogStep(new(Master.mUtility.common_confirmation, Master.mUtility.to_chara_love_stop));
    }

    /// <summary>The item type of presents for members.</summary>
    const int GiftItemType = 7;

    /// <summary>
    /// A gift counts if at least one is held and it is meant for this member or, with gift_chara_id
    /// 0, for anyone. For member 5, gifts marked 0 or 5 fit and one marked 7 does not. Items
    /// without a master row do not match.
    /// </summary>
    static bool HoldsGiftFor(int charaId) =>
        User.GetHaveItems()
            .Any(item =>
                item.num >= 1
                && Master.mItem.Get(item.item_id) is { item_type: GiftItemType } row
                && (row.gift_chara_id == 0 || row.gift_chara_id == charaId)
            );
}
