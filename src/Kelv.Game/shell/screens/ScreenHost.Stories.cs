namespace KelvApp;

public abstract partial class ScreenHost
{
    /// <summary>One reading of a story: what was recorded while it played, and what the server then granted.</summary>
    private protected sealed class StoryReading(int type, int id)
    {
        public int Type => type;
        public int Id => id;
        public List<DBConnect.SendReceiveChoice> Choices { get; } = [];
        public List<DBConnect.SendRewardItem> Rewards { get; } = [];
        public int Gems { get; private set; }
        public List<int> Cards { get; } = [];
        public List<int> Avatars { get; } = [];

        /// <param name="tutchn">From 1 up, the reading also sets that tutorial channel to <paramref name="tutstep"/>.</param>
        public IEnumerator Report(int tutchn, int tutstep)
        {
            int isFirst = UserData.Get().IsReadStory(type, id) ? 0 : 1;
            return tutchn > 0
                ? DBConnect.Get().TutorialReadStory(type, id, isFirst, Choices, Rewards, [], tutchn, tutstep)
                : DBConnect.Get().ReadStory(type, id, isFirst, Choices, Rewards, []);
        }

        /// <param name="countsMissions">Adds the missions that the reply cleared to the mission badge.</param>
        /// <param name="keepsComuPoints">Takes the members' communication points that the reply names, as a reading
        /// from the story list does.</param>
        public void Apply(
            JSON2Object reply,
            bool holdAchievements = false,
            bool countsMissions = true,
            bool keepsComuPoints = false
        )
        {
            var (user, granted) = (UserData.Get(), new DBConnect.ReceiveReadStory(reply));
            Gems = granted.fgem - user.mc;
            user.SetMc(granted.fgem);
            foreach (var item in granted.items)
                user.SetItem(item.id, item.qty);
            if (keepsComuPoints)
                foreach (var points in granted.cmus)
                    user.SetCharaComuPt(points.crid, points.cmu);
            Cards.AddRange(granted.gifts.Where(gift => gift.type == CardGift).Select(gift => gift.itid));
            Avatars.AddRange(granted.avatarIDs);
            foreach (int music in granted.musicIDs)
                user.AddGalleryMusic(music);
            foreach (int background in granted.bgIDs)
                user.AddMypageBg(background);
            user.AddPosters(granted.posterIDs);
            user.ReadStory(type, id);
            Root.Get().SendAchievement(reply, holdAchievements);
            if (countsMissions)
                user.CountClearedMissions();
        }
    }

    private protected const int CardGift = 3;

    /// <summary>
    /// Reports a story read again from a list, and keeps what the server granted on this device. A reading the server
    /// never took is not marked read: the error dialog leads to the title, and <paramref name="taken"/> is not called.
    /// </summary>
    private protected IEnumerator ReportRereadStep(
        StoryReading reading,
        SimpleFunc taken,
        bool holdAchievements = false,
        bool keepsComuPoints = false,
        bool countsMissions = true
    )
    {
        var db = DBConnect.Get();
        yield return reading.Report(0, 0);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        reading.Apply(db.m_ResponseJson, holdAchievements, countsMissions, keepsComuPoints);
        UserData.Get().SaveLocalUserData();
        taken();
    }

    public IEnumerator StoryRewardDialogStepItem(OrderedDictionary<int, int> countsByItem) =>
        DriveSubScene<StoryRewardDialog>(dialog => dialog.Set(countsByItem));

    public IEnumerator StoryRewardDialogStepDia(int count) =>
        DriveSubScene<StoryRewardDialog>(dialog => dialog.Set(count));

    public IEnumerator StoryRewardDialogStepAvatar(int avatarId) =>
        DriveSubScene<StoryRewardDialog>(dialog => dialog.SetAvatar(avatarId));

    /// <param name="afterCreate">Runs once the story host exists and before it is set up, such as a fade to black.</param>
    private protected IEnumerator PlayStory(
        StoryReading reading,
        string arg1,
        string arg2,
        SimpleFunc? onEnd = null,
        IEnumerator? afterCreate = null
    ) =>
        PlayStory(
            reading,
            story =>
                story.SetStory(
                    reading.Type,
                    reading.Id,
                    arg1,
                    arg2,
                    is_debug: false,
                    is_simple_test: false,
                    isStopBgm: true
                ),
            onEnd,
            afterCreate
        );

    /// <param name="select">Tells the new story host which story to play.</param>
    private protected IEnumerator PlayStory(
        StoryReading reading,
        Action<StorySubEvent> select,
        SimpleFunc? onEnd = null,
        IEnumerator? afterCreate = null
    )
    {
        var story = CreateSubScene<StorySubEvent>();
        if (afterCreate is not null)
            yield return afterCreate;
        select(story);
        yield return story.Drive();
        story.RefSendData(reading.Choices, reading.Rewards);
        onEnd?.Invoke();
        ReleaseSubScene(story);
    }

    private protected IEnumerator ShowItemsAndGems(StoryReading reading)
    {
        var counts = new OrderedDictionary<int, int>();
        foreach (var item in reading.Rewards.SelectMany(reward => reward.items))
            counts[item.id] = counts.GetValueOrDefault(item.id) + item.qty;
        if (counts.Count > 0)
            yield return StoryRewardDialogStepItem(counts);
        if (reading.Gems > 0)
            yield return StoryRewardDialogStepDia(reading.Gems);
    }

    private protected IEnumerator ShowAvatars(StoryReading reading) =>
        reading.Avatars.Select(StoryRewardDialogStepAvatar).GetEnumerator();
}
