namespace KelvApp;

// The top menu: the five story kinds with their new marks, the favourites and the one-time how-to pages.
public sealed partial class StorySelect
{
    void InitMain()
    {
        storyTop.Node.SetActive(true);
        foreach (var entry in TopEntries)
            storyTop.Get($"{entry.Holder}/icon_001_new").SetActive(User.GetUnread(entry.Type) > 0);
        storyTop.Get("Btn_Favorite").SetActive(!Tutorial.SealFavoriteStory && !IsFromEvent);
        mainExec_ = MainExec.NONE;
    }

    IEnumerator ButtonInAnim()
    {
        if (storyTop.Node.ActiveSelf)
            yield return UIHelper.WaitAnimation(storyTop, "In");
    }

    IEnumerator ButtonOutAnim()
    {
        if (storyTop.Node.ActiveSelf && storyTop.State != "Out")
            yield return UIHelper.WaitAnimation(storyTop, "Out");
    }

    IEnumerator TutoDialog(bool isTop)
    {
        var user = User;
        (int page, int channel) = isTop
            ? (Tutorial.HowTo.STORY_TOP, Tutorial.STORY_TOP)
            : selectStoryType_ switch
            {
                StoryType.CARD => (Tutorial.HowTo.CARD_STORY, Tutorial.CARD_STORY),
                StoryType.MAIN => (Tutorial.HowTo.MAIN_STORY, Tutorial.MAIN_STORY),
                StoryType.CHARA => (Tutorial.HowTo.CHARA_STORY, Tutorial.CHARA_STORY),
                _ => (0, 0),
            };
        if (page == 0)
            yield break;
        ref var step = ref OneTimeStepOf(user, isTop);
        if (step != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(page);
        int next = (int)user.CheckOneTimeTutorialNext(ref OneTimeStepOf(user, isTop));
        yield return SetTutorialStep(channel, next);
    }

    ref Tutorial.OneTimeStep OneTimeStepOf(UserData user, bool isTop)
    {
        if (isTop)
            return ref user.m_OneTimeStoryTopStepStep;
        if (selectStoryType_ == StoryType.CARD)
            return ref user.m_OneTimeStoryCardStepStep;
        if (selectStoryType_ == StoryType.CHARA)
            return ref user.m_OneTimeStoryCharaStepStep;
        return ref user.m_OneTimeStoryMainStepStep;
    }
}
