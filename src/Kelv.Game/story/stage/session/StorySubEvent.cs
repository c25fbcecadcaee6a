/*
 * Holds the chosen story, the runners that play it and the settings they share through
 * conditionData_. SetStory looks up the story's row and stores the first script, and Drive then
 * prepares it, quiets the sound, starts the runner and waits until no runner is left. AddStory can
 * put further scripts into the same list while the wait goes on. The overload that takes a file
 * name starts its script directly, and DriveConcertResultMessage plays without preparation or
 * sound changes. Release must come last, as it frees the runners and the assets.
 */
namespace KelvApp;

/// <summary>
/// Plays one story from start to end. Create it, choose the story with <c>SetStory</c>, run <see cref="Drive"/>, then
/// take the results with <see cref="RefSendData"/> and release it.
/// </summary>
public sealed partial class StorySubEvent : SubScene
{
    public enum DriveType
    {
        NORMAL,

        /// <summary>Messages over a running concert, which keeps the screen and the sound.</summary>
        CONCERT_MESSAGE,
    }

    public delegate void FuncArgs(int value);

    const int ConcertStoryType = 51;
    /// <summary>
    /// Integer division by this picks the file: a full id of 1,234,567 belongs to division 12.
    /// </summary>
    const int StoriesPerDivision = 100_000;
    const string NoStoryLog = "該当ストーリーデータなし";

    /// <summary>The runners of the story that play now; empty until the story starts and again once it ends.</summary>
    public List<SubEvent> storyList_ { get; } = [];
    /// <summary>
    /// The runner built by BeforeConnect. AddStory uses it when it exists and creates one
    /// otherwise.
    /// </summary>
    SubEvent? subEvent_;
    SubEvent.StoryData firstStoryData_ = new();
    /// <summary>
    /// When false, the music already playing is left alone: it is not faded, stopped or set back to
    /// the configured volume.
    /// </summary>
    bool isStopBgm_ = true;
    /// <summary>
    /// When false, BeforeConnect does not ask the server for earlier readings, so the sets that
    /// filter repeated rewards stay as they are.
    /// </summary>
    bool isConnect_;

    public SvrAssetManager svrAssetManager_ { get; } = new();
    public ConditionData conditionData_ { get; } = new();
    public int storyType_ { get; private set; }
    public int storyID_ { get; private set; }

    /// <summary>Which file of the material table lists the story.</summary>
    public int divisionID_ => (int)(MStorySubEventData.FullId(storyType_, storyID_) / StoriesPerDivision);

    /// <summary>The story's other sub-events by name, parsed in advance.</summary>
    public Dictionary<string, SubEvent.StoryData> storyDataDict_ { get; } = [];

    public SimpleFunc? mfEffectSTFunc_ { get; private set; }
    public SimpleFunc? mfEffectEDFunc_ { get; private set; }
    public SimpleFunc? performanceSTFunc_ { get; private set; }
    public SimpleFunc? performanceEDFunc_ { get; private set; }
    public FuncArgs? cardEffectFunc_ { get; private set; }

    /// <summary>In a concert, the skip button skips without asking.</summary>
    public bool enableConcertSkip_ { get; private set; } = true;
    /// <summary>
    /// Becomes true in SetConcertFunc and is not set back, so it holds for the life of this object.
    /// </summary>
    public bool isLoadFromConcert { get; private set; }

    static MStorySubEventData Stories => MasterData.Get().mStorySubEventData;

    /// <param name="is_black_base">Has no effect in this form.</param>
    public void SetStory(
        int type,
        int id,
        string arg1,
        string arg2,
        bool is_debug,
        bool is_simple_test,
        bool isStopBgm,
        bool is_black_base = false,
        bool is_connect = true,
        bool is_rec_flag = false
    ) =>
        SetStory(
            type,
            id,
            arg1,
            arg2,
            "",
            "",
            "",
            is_debug,
            is_simple_test,
            isStopBgm,
            is_black_base: false,
            is_connect,
            is_rec_flag
        );

    /// <param name="is_rec_flag">The story is replayed from the list.</param>
    public void SetStory(
        int type,
        int id,
        string arg1,
        string arg2,
        string arg3,
        string arg4,
        string arg5,
        bool is_debug,
        bool is_simple_test,
        bool isStopBgm,
        bool is_black_base = false,
        bool is_connect = true,
        bool is_rec_flag = false
    )
    {
        Util.Tr($"StorySubEvent#SetStory type={type} id={id} {arg1} {arg2} {arg3}");
        var row = Stories.Get(type, id);
        // A story without a row still gets data with empty names. Nothing fails here; Drive finds
        // the missing story later and ends.
        firstStoryData_ = new(
            row?.fileName_ ?? "",
            row?.subEventName_ ?? "",
            [arg1, arg2, arg3, arg4, arg5],
            is_debug,
            is_simple_test,
            is_black_base
        );
        // For the concert type the first-read flag is not written, so conditionData_ keeps the
        // value it had.
        Select(type, id, isStopBgm, is_connect, tracksFirstRead: type != ConcertStoryType);
        conditionData_.SetRecolletion(is_rec_flag);
    }

    /// <summary>An unknown name selects nothing, and <see cref="Drive"/> ends at once.</summary>
    public void SetStory(
        string eventName,
        string arg1,
        string arg2,
        bool is_debug,
        bool is_simple_test,
        bool isStopBgm,
        bool is_black_base = false,
        bool is_connect = true
    )
    {
        Util.Tr("StorySubEvent#SetStory eventName=" + eventName);
        var row = Stories.Get(eventName);
        firstStoryData_ = new(row?.fileName_ ?? "", eventName, [arg1, arg2], is_debug, is_simple_test, is_black_base);
        // The -1 pair stands for a missing row, so that HasStory has a type and id to look up and
        // can refuse them.
        Select(row?.subEventType_ ?? -1, row?.subEventID_ ?? -1, isStopBgm, is_connect, tracksFirstRead: true);
    }

    /// <summary>Starts a script at once, without any preparation.</summary>
    public void SetStory(
        string fileName,
        string eventName,
        string arg1,
        string arg2,
        bool is_debug,
        bool is_simple_test,
        bool is_black_base
    ) => AddStory(firstStoryData_ = new(fileName, eventName, [arg1, arg2], is_debug, is_simple_test, is_black_base));

    public void SetConcertFunc(
        SimpleFunc? mfStart,
        SimpleFunc? mfEnd,
        SimpleFunc? performanceStart,
        SimpleFunc? performanceEnd,
        FuncArgs? cardEffect,
        bool enableSkip
    )
    {
        (mfEffectSTFunc_, mfEffectEDFunc_) = (mfStart, mfEnd);
        (performanceSTFunc_, performanceEDFunc_) = (performanceStart, performanceEnd);
        (cardEffectFunc_, enableConcertSkip_, isLoadFromConcert) = (cardEffect, enableSkip, true);
    }

    /// <summary>
    /// Starts the runner as a routine of its own and returns at once; its end is noticed by
    /// PlayFirstStory through CheckAllFin. The runner is activated here because BeforeConnect may
    /// have left it hidden.
    /// </summary>
    public void AddStory(SubEvent.StoryData story)
    {
        var runner = subEvent_ ??= Create<SubEvent>();
        runner.Node.SetActive(true);
        runner.SetParent(this);
        storyList_.Add(runner);
        // The count is taken after the add, so numbering starts at 1 and is one more than the
        // index in storyList_.
        runner.SetStory(storyList_.Count, story);
        StartRoutine(runner.Drive());
    }

    /// <summary>
    /// The order matters: preparation comes before the sound is cut, so the old music goes on
    /// during the download, and the scripts start only after the sound is reset.
    /// </summary>
    public override IEnumerator Drive()
    {
        conditionData_.SetDriveType(DriveType.NORMAL);
        // Read before anything else runs, because the cover found at entry is handed to the
        // scripts and decides whether it is put back at the end.
        bool wasCovered = Root.Get().IsFade();
        if (!HasStory())
            yield break;
        // Returns at once if the caller has already run the preparation, as isBeforeConnected is
        // then set.
        yield return BeforeConnect();

        var sound = Sound.Get();
        // Fades the music out first; ResetSound would cut it off abruptly.
        if (isStopBgm_ && sound.IsPlayingBgm())
            yield return sound.FadeOutBgm(Sound.FADEOUT_BGM);
        ResetSound();
        conditionData_.SetPriorFadeFlag(wasCovered);
        yield return PlayFirstStory();

        // Run again after the story, so that its sounds and volumes do not carry over to the next
        // screen.
        ResetSound();
        // Works on a copy of the list, so DelWUMaterial may take entries out of the real one
        // during the loop.
        foreach (var material in conditionData_.wuMaterialList_.ToList())
            conditionData_.DelWUMaterial(material);
        LocalSave.SaveConfig();
        sound.OffSeEcho();
        sound.OffVoiceEcho();
        if (!wasCovered)
            yield break;
        // Puts the title cover back and gives it one frame before the caller goes on.
        Root.Get().TitleFadeActive(true);
        yield return null;
    }

    /// <summary>
    /// Leaves out BeforeConnect and ResetSound, so the concert's sound is not touched here. Any
    /// preparation must be done by the caller beforehand.
    /// </summary>
    public IEnumerator DriveConcertResultMessage()
    {
        conditionData_.SetDriveType(DriveType.CONCERT_MESSAGE);
        // Called for its log entry; the answer does not stop the playback.
        HasStory();
        yield return PlayFirstStory();
    }

    public void Releasesubevent() => ReleaseSubScene(subEvent_);

    /// <summary>
    /// Returns false for an index outside the list, including the -1 of a failed search, which
    /// PlayFirstStory uses to end its loop.
    /// </summary>
    public bool ReleaseStory(int index)
    {
        if (index < 0 || index >= storyList_.Count)
            return false;
        RemoveSubScene(storyList_[index]);
        storyList_.RemoveAt(index);
        return true;
    }

    public void ReleaseStory() => RemoveSubScene(storyList_);

    /// <summary>
    /// Ends the runners before the asset manager is released, as they play from its assets. The cut
    /// texts are held by the class and not by this object, so clearing them affects every user of
    /// that table.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseStory();
        // A runner that was prepared but never started is in no list.
        RemoveSubScene(ref subEvent_);
        svrAssetManager_.Release();
        SubEvent.m_CutStrDict.Clear();
    }

    /// <summary>
    /// Hides the black panel that Template lays over the whole page, so that the stage can be seen.
    /// </summary>
    protected override void OnCreate() => Get("UICanvas/RectMask/Black").SetActive(false);

    /// <summary>
    /// Lifts the story's camera above those present at the start: with an own depth of 0 and a
    /// largest depth of 5 it becomes 6.
    /// </summary>
    protected override void OnStart() => Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth() + 1;

    void Select(int type, int id, bool isStopBgm, bool isConnect, bool tracksFirstRead)
    {
        (storyType_, storyID_, isStopBgm_, isConnect_) = (type, id, isStopBgm, isConnect);
        conditionData_.SetGetItem(MasterData.Get().mStoryGetItemData.Get(type, id) is not null);
        if (tracksFirstRead)
            conditionData_.SetFirst(!UserData.Get().IsReadStory(type, id));
    }

    /// <summary>
    /// Expects Select to have set the type and id. A missing story is only logged, and the caller
    /// decides what follows.
    /// </summary>
    bool HasStory()
    {
        bool exists = Stories.ContainKey(storyType_, storyID_);
        if (!exists)
            Util.Tr(NoStoryLog);
        return exists;
    }

    IEnumerator PlayFirstStory()
    {
        AddStory(firstStoryData_);
        while (true)
        {
            // Releases the finished runners one by one. The search starts over after each removal,
            // because the indexes shift, and it ends when FindIndex gives -1.
            while (ReleaseStory(storyList_.FindIndex(runner => runner.CheckAllFin()))) { }
            // Tested after the removals, so a script added by a running one keeps the wait alive
            // until it has finished too.
            if (storyList_.Count == 0)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Scripts change volumes as they play, so the configured ones are restored here. Effects and
    /// voices are stopped in either case, the music only when the story may take it over.
    /// </summary>
    void ResetSound()
    {
        var (sound, config) = (Sound.Get(), UserData.Get().config);
        if (isStopBgm_)
        {
            sound.StopBgm();
            sound.SetVolumeBgm(config.bgm_volume);
        }
        sound.StopSe();
        sound.StopVoice();
        sound.SetVolumeSe(config.se_volume);
        sound.SetVolumeVoice(config.voice_volume);
    }

    [ScreenTemplate]
    static Node Template() => Kit.Page(Kit.Solid("RectMask/Black", Color.Black).Fill());
}
