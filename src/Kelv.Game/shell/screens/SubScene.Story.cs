namespace KelvApp;

// Plays a story over this screen, reports the reading and shows what it brought.
public abstract partial class SubScene
{
    /// <summary>The optional settings of a story run.</summary>
    public sealed class StoryStepParams
    {
        public string arg1 = "";
        public string arg2 = "";
        public bool isFadeOutAtStart;

        /// <summary>When false, the fades are switched off at once.</summary>
        public bool isFadeInAtEnd;
        public bool isReplayBgm = true;

        /// <summary>From 1 up, the reading also sets that tutorial channel to <see cref="tutstep"/>.</summary>
        public int tutchn;
        public int tutstep;

        /// <summary>Runs when playback has ended, before anything is sent.</summary>
        public SimpleFunc? endFunc;

        /// <summary>Runs before the item dialog, and again before the costume dialogs.</summary>
        public SimpleFunc? itemGetFunc;
    }

    public IEnumerator StoryStep(Tutorial.Story story, SimpleFunc? endFunc = null) => StoryStep(story, 0, 0, endFunc);

    public IEnumerator StoryStep(Tutorial.Story story, int tutchn, int tutstep, SimpleFunc? endFunc = null) =>
        StoryStep(
            story.m_StoryType,
            story.m_StoryID,
            story.m_Arg1,
            story.m_Arg2,
            story.m_IsFadeOutAtStart,
            story.m_IsFadeInAtEnd,
            story.m_IsReplayBgm,
            tutchn,
            tutstep,
            endFunc,
            null
        );

    public IEnumerator StoryStep(long typeAndId) =>
        StoryStep((int)(typeAndId / MStorySubEventData.One.DIGITS), StoryNumber(typeAndId));

    public IEnumerator StoryStep(int type, int id) => StoryStepParam(type, id, new());

    public IEnumerator StoryStepParam(int type, int id, StoryStepParams settings) =>
        StoryStep(
            type,
            id,
            settings.arg1,
            settings.arg2,
            settings.isFadeOutAtStart,
            settings.isFadeInAtEnd,
            settings.isReplayBgm,
            settings.tutchn,
            settings.tutstep,
            settings.endFunc,
            settings.itemGetFunc
        );

    /// <param name="tutchn">From 1 up, the reading also sets that tutorial channel to <paramref name="tutstep"/>.</param>
    /// <param name="isFadeInAtEnd">When false, the fades are switched off at once.</param>
    /// <param name="endFunc">Runs when playback has ended, before anything is sent.</param>
    /// <param name="itemGetFunc">Runs before the item dialog, and again before the costume dialogs.</param>
    public IEnumerator StoryStep(
        int type,
        int id,
        string arg1,
        string arg2,
        bool isFadeOutAtStart,
        bool isFadeInAtEnd,
        bool isReplayBgm,
        int tutchn,
        int tutstep,
        SimpleFunc? endFunc,
        SimpleFunc? itemGetFunc
    )
    {
        var root = Root.Get();
        string bgm = Sound.Get().GetPlayBgm();
        if (isFadeOutAtStart)
            yield return root.FadeToBlack();

        var reading = new StoryReading(type, id);
        yield return PlayStory(reading, arg1, arg2, endFunc);
        if (isReplayBgm)
            Sound.Get().PlayBgm(bgm, true);
        yield return ReportReading(reading, tutchn, tutstep);

        if (isFadeInAtEnd)
            yield return root.FadeIn();
        else
        {
            root.FadeActive(false);
            root.TitleFadeActive(false);
        }
        yield return ShowRewards(reading, itemGetFunc);
        yield return GetStoryList();
    }

    private protected IEnumerator ReportReading(
        StoryReading reading,
        int tutchn,
        int tutstep,
        bool countsMissions = true
    )
    {
        var (db, user) = (DBConnect.Get(), UserData.Get());
        bool isTestRun = DebugFlag.Value(DebugFlag.Type.STAGE9_TEST);
        yield return reading.Report(tutchn, tutstep);
        if (db.IsCompleted)
            reading.Apply(db.m_ResponseJson, countsMissions: countsMissions);
        else if (!isTestRun)
            yield return ConnectErrorDialogStep(db);

        if (!isTestRun)
            yield break;
        if (MasterData.Get().mStorySubEventData.Get(reading.Type, reading.Id) is { } story)
            reading.Cards.AddRange(
                new[] { story.rewardCardID_, story.rewardCardID2_, story.rewardCardID3_ }.Where(card => card > 0)
            );
        user.ReadStory(reading.Type, reading.Id);
    }

    IEnumerator ShowRewards(StoryReading reading, SimpleFunc? beforeDialogs)
    {
        if (!Tutorial.SealTransition)
        {
            if (reading.Rewards.Count > 0)
                beforeDialogs?.Invoke();
            yield return ShowItemsAndGems(reading);
        }
        if (reading.Avatars.Count > 0)
            beforeDialogs?.Invoke();
        yield return ShowAvatars(reading);
        foreach (int card in reading.Cards.Distinct())
        {
            yield return GachaEffect.Show(this, [GachaEffect.Reward(card, isNew: false, before: -1)]);
            yield return null;
        }
    }
}
