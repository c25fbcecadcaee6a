namespace KelvApp;

// Marks every opened main story that is still unread as read, so that cleared quests need not be sat through.
public sealed partial class DebugMenu
{
    const int StoryBranchStory = 1000805000;

    IEnumerator ReadMainStoryStep()
    {
        var openStoryList = userData_.CheckOpendMainStory();
        if (openStoryList.Count == 0)
            yield return SimpleDialogStep(new("確認", "", "解放済みのメインシナリオは全て既読です。"));
        else
        {
            bool agrees = false;
            yield return YesNoDialogStep(new("確認", "", "未読のメインシナリオを既読にしますか？"), () =>
                agrees = true
            );
            if (agrees)
                yield return ReadStories(openStoryList);
        }
        yield return StoryBranchMark();
    }

    IEnumerator ReadStories(List<int> stories)
    {
        Root.Get().SetConnectingEffect(true);
        bool allOk = true;
        foreach (int id in stories)
        {
            yield return Db.ReadStory(StoryType.MAIN, id, 1, [], [], []);
            if (!Db.IsCompleted)
            {
                allOk = false;
                continue;
            }
            ApplyReadStory(Db.m_ResponseJson, StoryType.MAIN, id);
            yield return StoryBranchMark();
        }
        Root.Get().SetConnectingEffect(false);
        yield return SimpleDialogStep(
            allOk
                ? new("完了", "", "未読のメインシナリオを既読にしました。")
                : new("確認", "", "既読にできなかったシナリオがあります。")
        );
    }

    /// <summary>What a story's reading granted, into the player model.</summary>
    void ApplyReadStory(JSON2Object reply, int type, int id)
    {
        var granted = new DBConnect.ReceiveReadStory(reply);
        userData_.SetMc(granted.fgem);
        foreach (var item in granted.items)
            userData_.SetItem(item.id, item.qty);
        foreach (int music in granted.musicIDs)
            userData_.AddGalleryMusic(music);
        foreach (int background in granted.bgIDs)
            userData_.AddMypageBg(background);
        userData_.AddPosters(granted.posterIDs);
        userData_.ReadStory(type, id);
        SendAchievement(reply);
    }

    /// <summary>The guide to the story's branch, marked as seen once its chapter has been read.</summary>
    IEnumerator StoryBranchMark()
    {
        if (!userData_.IsReadStory(StoryBranchStory) || userData_.m_OneTimeStoryBranchStep == Tutorial.OneTimeStep.END)
            yield break;
        yield return MarkOneTimeStep(
            Tutorial.STORY_BRANCH,
            () => userData_.m_OneTimeStoryBranchStep,
            step => userData_.m_OneTimeStoryBranchStep = step
        );
        Util.Tr("クリスマス分岐の説明を見たことにしました");
    }

    /// <summary>Sends the one-time step after the current one, and keeps it once the server has it.</summary>
    IEnumerator MarkOneTimeStep(int channel, Func<Tutorial.OneTimeStep> current, Action<Tutorial.OneTimeStep> keep)
    {
        var step = current();
        var next = userData_.CheckOneTimeTutorialNext(ref step);
        yield return SetTutorialStep(channel, (int)next);
        // Kept after the reply, also when it is the last step, so that the same step is not sent again.
        keep(next);
    }
}
