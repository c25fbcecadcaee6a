/*
 * Runs the event or extra story list, and decides for one event story whether it is read at once,
 * explained in a dialog or bought with a key item. EventListBranch builds the rows and hands them
 * to the chapter list step. ProcEventStory judges a story by its own state first, then by the
 * running schedules, and goes to EventItemRelease only when no schedule of its event runs. The
 * dialogs answer through callbacks that set local flags, so each one must be waited for before its
 * flag is tested.
 */
using System.Globalization;

namespace KelvApp;

// The event and extra lists, and the gate that an event story passes before it is read.
public sealed partial class StorySelect
{
    /// <summary>The key item of event stories while duet events are sealed.</summary>
    const int SealedEventKeyItem = 10001;

    /// <summary>The banner jump that opens an event on the quest screen.</summary>
    const int EventJump = 2;

    /// <summary>
    /// Set when the player picks the jump to the event while IsFromEvent holds. Only the
    /// one-argument ProcEventStory passes this setter; a favourite passes null and leaves the field
    /// alone.
    /// </summary>
    bool isLoopBreak;

    IEnumerator EventListBranch()
    {
        // The rows come first because an empty list ends in a dialog while header, title and
        // buttons are still untouched, so nothing has to be put back.
        CreateChapterList(selectStoryType_);
        if (chapterList_.Count == 0)
        {
            string text =
                selectStoryType_ == StoryType.EVENT
                    ? Master.mUtility.not_exist_event_story
                    : Master.mUtility.not_exist_extra_story;
            yield return SimpleDialogStep(new(Master.mUtility.common_confirmation, text), playSe: true);
            yield break;
        }
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        if (m_Common is { } common)
            yield return common.HeaderLeftAnimOUT2(forceAnim: true);
        SetCommonTitle(
            selectStoryType_ == StoryType.EVENT ? CommonTitleType.EVENT_SELECT : CommonTitleType.CANPAIGN_SELECT,
            isAnim: true
        );
        yield return EventSelectStep();
        // On leaving, the window's way out, the title and the return to the top are skipped.
        if (IsLeaving)
            yield break;
        yield return mainStory_Chapter.SetWindowOutAnim();
        SetCommonTitle(CommonTitleType.TITLE, isAnim: true);
        yield return BackToTop();
    }

    /// <summary>The rows of the event or extra list lead to their stories, as a chapter leads to its episodes.</summary>
    IEnumerator EventSelectStep()
    {
        SetBackImg(card_Img.GetStoryListBack(EventListBack), true);
        yield return ButtonOutAnim();
        storyTop.SetActive(false);
        // The list type is kept across the chapter list step and put back, so the field holds it
        // again whatever that step left there.
        int listType = selectStoryType_;
        yield return StoryChapterListStep();
        selectStoryType_ = listType;
    }

    IEnumerator ProcEventStory(int storyId) => ProcEventStory(storyId, () => isLoopBreak = true, false);

    /// <summary>
    /// loopBreakFunc takes the place of the quest jump when IsFromEvent holds, and may be null.
    /// isFavoriteMode is only passed on, to StoryStep or ReleaseExchange.
    /// </summary>
    IEnumerator ProcEventStory(int storyId, SimpleFunc? loopBreakFunc, bool isFavoriteMode)
    {
        // An event story without its row has no name, parent or key item to tell of.
        if (Master.mStorySubEventData.Get(StoryType.EVENT, storyId) is not { } story)
            yield break;
        string name = $"{story.storyMainTitle_} {story.storySubTitle_}";
        var parent =
            story.parentEventID_ >= 1 ? Master.mStorySubEventData.Get(StoryType.EVENT, story.parentEventID_) : null;
        // A parent id below 1 means no parent. A story that names itself also counts as cleared:
        // story 12 with parent 12 passes, while story 13 with parent 12 needs 12 to be read.
        bool parentCleared =
            story.parentEventID_ < 1
            || story.parentEventID_ == storyId
            || User.IsReadStory(StoryType.EVENT, story.parentEventID_);
        string parentMain = parent?.storyMainTitle_ ?? "";
        string parentSub = parent?.storySubTitle_ ?? "";
        string endingText =
            story.parentEventID_ < 1
                ? STR_TABLE.STORY_EVENT_ENDING
                : string.Format(STR_TABLE.STORY_FMT_EVENT_ENDING_STORY, parentMain, parentSub);
        bool jump = false;

        // An open story never reaches the schedule or item checks. Once read it stays readable,
        // whatever its parent or release_event_end say; those two only hold back the first
        // reading, each with its own text.
        if (User.IsOpenStory(StoryType.EVENT, storyId))
        {
            if (User.IsReadStory(StoryType.EVENT, storyId) || (!story.release_event_end && parentCleared))
                yield return StoryStep(true, isFavoriteMode);
            else if (!story.release_event_end)
                yield return OpenDialogStep(
                    new(name, string.Format(STR_TABLE.STORY_FMT_EVENT_PARENT, parentMain, parentSub)),
                    null
                );
            else
                yield return OpenDialogStep(new(name, endingText), null);
            yield break;
        }

        // A missing schedule table gives an empty list, which leads to the key item branch below.
        var running = Master
            .mEventSchedule?.GetOpendSchedule(Util.JapaneseDate())
            .Where(s => s.event_id == story.event_id)
            .ToList()
            ?? [];
        // While a schedule runs, the key item is not offered, and the dialog tells how the event
        // itself opens the story. Without one, the item is offered unless SealUseItemOpenStory is
        // set or IsItemOpen fails for the Japanese date.
        if (running.Count > 0)
        {
            // The first matching case wins, so a story with both openFanArea_ and openArea_ set
            // gets the fan text. Cases that fill jumpText share the dialog with the event button
            // at the end; the others show their own dialog and return without a jump.
            string? jumpText = null;
            if (story.openFanArea_ >= 1)
                jumpText = string.Format(STR_TABLE.STORY_FMT_EVENT_QUEST_AND_FAN, AreaName(story.openFanArea_));
            else if (story.openArea_ >= 1)
                jumpText = string.Format(STR_TABLE.STORY_FMT_EVENT_QUEST, AreaName(story.openArea_));
            else if (story.event_point >= 1)
            {
                var pointItem = Master.mEventList?.Get(story.event_id) is { } row
                    ? Master.mItem.Get(row.happiness_id)
                    : null;
                jumpText = string.Format(STR_TABLE.STORY_FMT_EVENT_POINT, running[0].name, pointItem?.name ?? "");
            }
            else if (story.release_event_end)
                jumpText = endingText;
            else if (DuetStoryText(story) is { } duetText)
            {
                yield return OpenDialogStep(new(name, duetText), null);
                yield break;
            }
            else if (story.parentEventID_ < 1)
            {
                yield return DialogStep(
                    new(STR_TABLE.STORY_EVENT_NO_RELEASE_TITLE, STR_TABLE.STORY_EVENT_NO_RELEASE_CONTENT)
                );
                yield break;
            }
            else if (story.parentEventType_ == StoryType.EVENT && story.parentEventID_ == storyId)
                jumpText = string.Format(STR_TABLE.STORY_FMT_EVENT_OPENING, running[0].name);
            else
            {
                yield return OpenDialogStep(
                    new(name, string.Format(STR_TABLE.STORY_FMT_EVENT_PARENT, parentMain, parentSub)),
                    null
                );
                yield break;
            }
            // The second argument, had < need in EventItemRelease, is false here because no item
            // is counted.
            yield return ReleaseDialogStep(new(name, jumpText), false, () => jump = true, Master.mUtility.to_event_top);
        }
        else if (Tutorial.SealUseItemOpenStory || !story.IsItemOpen(Util.JapaneseDate()))
            yield return OpenDialogStep(new(name, STR_TABLE.STORY_EVENT_CANNOT_RELEASE), null);
        else
            yield return EventItemRelease(story, storyId, name, parentCleared, parentMain, parentSub, isFavoriteMode);

        // Only the event button sets jump, so a plain dialog or an item release ends here.
        if (!jump)
            yield break;
        if (IsFromEvent)
            loopBreakFunc?.Invoke();
        else
        {
            // The status and both jump values go together: the status asks for the quest screen,
            // the values say what it opens.
            m_CommonStatus = Common.Status.JUMP_QUEST;
            JumpData.Get().banner_jump_param = EventJump;
            JumpData.Get().banner_jump_param_str = story.event_id.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>How a duet story of a running event is opened: by a gift to its member in that event.</summary>
    public static string? DuetStoryText(MStorySubEventData.One story)
    {
        // Null sends the caller on to its parent cases. It comes back when duets are sealed, the
        // table is missing or the story has no duet row.
        if (
            Tutorial.SealDuetEvent
            || Master.mEventDuetStory?.GetByStoryId(story.event_id, story.idLong_) is not { } duet
        )
            return null;
        // A name that is not found gives way to its number, so event 77 without a schedule row
        // reads "77"; only the gift falls back to empty text.
        string schedule = Master.mEventSchedule?.Get(duet.event_id)?.name ?? Invariant(duet.event_id);
        string gift = Master.mEventDuet?.Get(story.event_id)?.duet_item_name ?? "";
        string member = Master.mChara.Get(duet.chara_id)?.name
            ?? Master.mStoryCharaData.Get(duet.chara_id)?.callName_
            ?? Invariant(duet.chara_id);
        string key = Master.mItem.Get(story.ReleaseItemId)?.name ?? Invariant(story.ReleaseItemId);
        return string.Format(Master.mUtility.duet_read_story, schedule, gift, member, key);
    }

    static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);

    static string AreaName(int areaId) => Master.mMainQuestArea.Get(areaId)?.map_name ?? "";

    /// <summary>
    /// Expects a story that is not open yet and an event that is not running. An uncleared parent
    /// ends in a refusal at most; otherwise a confirmed answer leads to ReleaseExchange.
    /// </summary>
    IEnumerator EventItemRelease(
        MStorySubEventData.One story,
        int storyId,
        string name,
        bool parentCleared,
        string parentMain,
        string parentSub,
        bool isFavoriteMode
    )
    {
        // This one id serves the count, the name and the exchange, so they all speak of the same
        // item even while duets are sealed.
        int itemId = Tutorial.SealDuetEvent ? SealedEventKeyItem : story.ReleaseItemId;
        var item = Master.mItem.Get(itemId);
        string itemName = item?.name ?? "";
        var (had, need) = (User.HaveItemNum(itemId), story.item_need_num);
        bool tapped = false;
        var texts = Master.mUtility;
        // The dialogs still show the condition, but a tap only brings up the text that names the
        // unread parent. No path from here reaches the exchange.
        if (!parentCleared)
        {
            // With no item to count, a yes/no dialog is shown disabled; its tap arrives through
            // onDisabled, so the confirm callback can be null.
            if (need < 1)
                yield return YesNoDialogStep(
                    new(STR_TABLE.SYS_HEADING_CHECK, string.Format(texts.confirm_story_release2, name)),
                    null,
                    disable: true,
                    onDisabled: () => tapped = true
                );
            else
                yield return ReleaseDialogStep(
                    new(name, string.Format(texts.condition_story_release2, parentMain, parentSub, itemName, need)),
                    had < need,
                    () => tapped = true,
                    null
                );
            if (tapped)
                yield return SimpleDialogStep(
                    new(
                        STR_TABLE.SYS_HEADING_CHECK,
                        string.Format(texts.impossible_story_release, $"{parentMain} {parentSub}")
                    )
                );
            yield break;
        }

        bool confirmed = false;
        // A need below 1 takes a single question and skips the stock check and the inquiry.
        if (need < 1)
            yield return YesNoDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, string.Format(texts.confirm_story_release2, name)),
                () => confirmed = true
            );
        else
        {
            // The tap callback is passed even when items are short, so the stock is tested again
            // afterwards. With 2 held and 3 needed, a tap leads to the refusal, not to the
            // inquiry.
            yield return ReleaseDialogStep(
                new(name, string.Format(texts.condition_story_release, itemName, need)),
                had < need,
                () => tapped = true,
                null
            );
            if (!tapped)
                yield break;
            // Without the key item's row there is nothing to show in the inquiry or to spend.
            if (had < need || item is null)
            {
                yield return SimpleDialogStep(
                    new(STR_TABLE.SYS_HEADING_CHECK, string.Format(texts.impossible_story_release2, itemName))
                );
                yield break;
            }
            yield return StoryReleaseInquiryDialog(item, story, () => confirmed = true, "");
        }
        // The exchange starts only after the last dialog has closed, since the callback merely
        // sets the flag.
        if (confirmed)
            yield return ReleaseExchange(itemId, need, StoryType.EVENT, storyId, name, isFavoriteMode);
    }
}
