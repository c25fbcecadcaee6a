namespace KelvApp;

// Reading a story from the list: the earliest unread story of its chain comes first.
public sealed partial class StoryUnlock
{
    IEnumerator PlayStoryStep(int story_type, int target_story_id)
    {
        Util.Tr("StoryUnlock PlayStoryStep");
        int story = SearchReadbleStory(story_type, target_story_id);
        if (m_KeepStatus != KeepStatus.KEEP)
        {
            if (story != target_story_id)
            {
                bool agreed = false;
                yield return YesNoDialogStep2(
                    new(
                        STR_TABLE.SYS_HEADING_CHECK,
                        STR_TABLE.STORYUNLOCK_CONTENT_00_0,
                        STR_TABLE.STORYUNLOCK_CONTENT_00_1
                    ),
                    () => agreed = true
                );
                if (!agreed)
                    yield break;
            }
            else
                PlaySe(Sound.Se.START);
            if (m_KeepStatus == KeepStatus.QUEST_END)
            {
                (m_KeepStatus, m_KeepStoryType, m_KeepStory) = (KeepStatus.KEEP, story_type, target_story_id);
                yield break;
            }
        }

        while (true)
        {
            var reading = new StoryReading(story_type, story);
            string music = Sound.Get().GetPlayBgm();
            // The story's host is made first and the screen then goes dark over it; a kept story comes straight from
            // the black of the result screen that kept it.
            yield return PlayStory(reading, "", "", afterCreate: DarkenOverHost());
            yield return FadeIn();
            Sound.Get().PlayBgm(music, isLoop: true);
            UnlockStoryPairs.RemoveAll(pair => pair == (story_type, story));
            if (UnlockStoryPairs.Count > 0)
                CreateScroll();

            bool taken = false;
            // Its cards, costumes, communication points and cleared missions are not taken from this list.
            yield return ReportRereadStep(reading, () => taken = true, countsMissions: false);
            if (!taken)
                yield break;
            if (!Tutorial.SealTransition)
                yield return ShowItemsAndGems(reading);

            if (story == target_story_id)
                break;
            int next = SearchReadbleStory(story_type, target_story_id);
            bool keepReading = false;
            yield return YesNoDialogStep(
                new(Master.mUtility.common_confirmation, StorySelect.GetKeepReadDialogText(story_type, next)),
                () => keepReading = true
            );
            if (!keepReading)
                break;
            story = next;
        }
        yield return GetStoryList();
    }

    IEnumerator DarkenOverHost()
    {
        if (m_KeepStatus == KeepStatus.KEEP)
            m_KeepStatus = KeepStatus.NONE;
        else
            yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
    }

    /// <summary>
    /// The earliest unread story that the target depends on, or the target itself. Only member and card stories
    /// have chains.
    /// </summary>
    public static int SearchReadbleStory(int story_type, int target_story_id)
    {
        var (master, user) = (Master, User);
        Util.Tr($"SearchReadbleStory from {target_story_id}");
        int story = story_type switch
        {
            StoryType.CHARA => EarliestUnread(
                target_story_id,
                id => master.mCharaStory.Get(id)?.parent_id ?? 0,
                id => user.IsReadStory(story_type, id)
            ),
            StoryType.CARD => EarliestUnread(
                target_story_id,
                id => master.mCardStory.Get(id)?.parent_id ?? 0,
                id => user.IsReadStory(story_type, id)
            ),
            _ => target_story_id,
        };
        Util.Tr($"SearchReadbleStory to {story}");
        return story;
    }

    /// <summary>
    /// Walks up the parents while they are unread; a parent below 1 ends the chain, and a chain that comes back to
    /// the target ends on the target.
    /// </summary>
    public static int EarliestUnread(int target, Func<int, int> parentOf, Func<int, bool> isRead)
    {
        int story = target;
        // A loop in the tables that misses the target ends where it would come round again, not never.
        HashSet<int> visited = [story];
        while (parentOf(story) is var parent && parent >= 1 && !isRead(parent))
        {
            if (parent == target)
                return target;
            if (!visited.Add(parent))
                break;
            story = parent;
        }
        return story;
    }

    /// <summary>Announces, once per level, the member stories that now only wait for free practice.</summary>
    IEnumerator PracticeReleaseStep()
    {
        var levels = LocalSave.LoadTrustDialogStatus();
        List<MCharaStory.One> noted = [];
        foreach (var chara in Master.mChara.GetSortIDList())
        {
            int charaId = chara.chara_id;
            int from = levels.GetValueOrDefault(charaId);
            int top = Math.Min(User.GetCharaStartus(charaId)?.m_TrustLv ?? 0, Master.mCharaTrustCap.getCap(charaId));
            for (int level = from + 1; level <= top; level++)
            {
                if (Master.mCharaStory.Get(charaId, level) is not { chara_story_need_free_practice: true } story)
                    continue;
                if (!story.IsStoryImplementation)
                    break;
                levels[charaId] = level;
                if (!User.IsOpenStory(StoryType.CHARA, story.story_id))
                {
                    noted.Add(story);
                    break;
                }
            }
        }
        foreach (var story in noted)
            yield return SimpleDialogStep(
                new(
                    Master.mUtility.voluntary_practice_explain_eventopen0,
                    string.Format(
                        Master.mUtility.voluntary_practice_explain_eventopen1,
                        Master.mChara.Get(story.chara_id)?.name ?? "",
                        story.storySubTitle
                    )
                )
            );
        LocalSave.SaveTrustDialogStatus(levels);
    }
}
