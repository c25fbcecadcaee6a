/*
 * Decides which marks the hub's quest buttons carry, and plays the looping movie behind the hub.
 * UpdateCampaign works the marks out afresh on each call, from the master data and the open
 * events. SetBgMovie loads the movie file when it is missing and goes on to Prepare, whose ready
 * handler starts the fade in MoviePlayStart. MovieStop ends playback, and SetBgMovie with restart
 * brings the movie back.
 */
namespace KelvApp;

// The marks on the hub's buttons, and the movie behind them.
public sealed partial class QuestSelect
{
    const int DefaultMovieId = 2;

    /// <summary>The movie's alpha rises by this much a second.</summary>
    const float MovieFadeRate = 2;

    void UpdateCampaign()
    {
        var master = MasterData.Get();
        m_MainQuestCampaignObj.SetActive(IsCampaign(QuestType.Main, 0));
        m_LocalQuestCampaignObj.SetActive(
            master.mMainQuest.dict.Values.Any(stage =>
                stage is { type: QuestType.Local, IsImplementation: true, IsWithinCampaignPeriod: true }
            ) || IsCampaign(QuestType.Local, 0)
        );

        if (AreEventsLocked)
        {
            m_EventQuestMarkerObj.SetActive(false);
            m_EventBadge.SetActive(false);
            return;
        }

        var events = OpenEvents();
        bool isEvent = events.Count > 0;
        bool isCampaign = events.Any(row =>
            master.mMainQuest.GetFromEvent(row.event_id) is { } stage && IsCampaign(QuestType.Event, stage.stage_id)
        );
        m_EventQuestMarkerObj.SetActive(isEvent || isCampaign);
        m_EventQuestEventMarkerObj.SetActive(isEvent);
        m_EventQuestCampaignObj.SetActive(isCampaign);
        // Campaigns are looked for only among the open events, so isCampaign implies isEvent. Two
        // open events with one in a campaign play Campaign and Keep; with no campaign they play
        // Default and Loop; with no event, Default plays and the event marker's animator is off.
        if (isEvent && isCampaign)
        {
            m_EventQuestMarkerAnim.Play("Campaign");
            m_EventQuestEventMarkerAnim.Enabled = true;
            m_EventQuestEventMarkerAnim.Play("Keep");
        }
        else
        {
            m_EventQuestMarkerAnim.Play("Default");
            m_EventQuestEventMarkerAnim.Enabled = isEvent;
            if (isEvent)
                m_EventQuestEventMarkerAnim.Play("Loop");
        }

        // One read flag covers all open events, whichever of them has the story.
        m_EventBadge.SetActive(
            events.Any(row =>
                row.start_story > 0 || row.GetEventQuestStages().Any(stage => stage.start_event_story > 0)
            ) && !UserData.Get().isReadEventStory
        );
    }

    static List<MEventList.One> OpenEvents()
    {
        var master = MasterData.Get();
        // A missing schedule table gives an empty list, and OfType drops a schedule whose event
        // has no row, so callers get no nulls.
        return
        [
            .. (master.mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) ?? [])
                .Select(schedule => master.mEventList?.Get(schedule.event_id))
                .OfType<MEventList.One>(),
        ];
    }

    /// <summary>The movie behind the hub: the running event's, or the usual one.</summary>
    static int BgMovieId()
    {
        // Only the first open event is asked. If its movie_id is 0, the default movie plays even
        // when a second open event has one.
        if (
            !AreEventsLocked
            && MasterData.Get().mEventSchedule?.GetOpendSchedule(Util.JapaneseDate()) is [var running, ..]
            && MasterData.Get().mEventList?.Get(running.event_id) is { movie_id: > 0 } row
        )
            return row.movie_id;
        return DefaultMovieId;
    }

    IEnumerator SetBgMovie(bool restart)
    {
        int movieId = BgMovieId();
        string fileName = TempFile.ProgressMovie(movieId);
        string path = Util.TempFilePath(fileName);
        // The restart flag counts only when the file is already there. A missing file is loaded
        // first, and if it still does not exist afterwards the routine stops and prepares no
        // movie.
        if (!Util.IsExistTempFile(fileName))
        {
            yield return ServerAssetManager.ShortLoad(Address.Label.ProgressMovie(movieId));
            m_Reserve.Add(m_QuestSvrAssetMgr.ReserveLoadMovie(Address.ProgressMovie(movieId), fileName));
            yield return Wait.While(m_Reserve.Any);
            if (!m_QuestSvrAssetMgr.IsExistMovie(fileName))
                yield break;
            Prepare(path, showFirst: false);
        }
        else if (!restart)
            Prepare(path, showFirst: false);
        else
            Prepare(null, showFirst: true);
    }

    /// <summary>Each ready handler serves the one preparation that it was registered for.</summary>
    void Prepare(string? path, bool showFirst)
    {
        // A null path keeps the Url of an earlier call, so a restart relies on one having set it.
        if (path is not null)
            m_BgVideoPlayer.Url = path;
        m_BgVideoPlayer.Loop = true;
        m_BgVideoPlayer.Target ??= new Texture(Screen.Width, Screen.Height);
        m_BgVideoTexture.Texture = m_BgVideoPlayer.Target;
        m_BgVideoPlayer.Prepared += Ready;
        m_BgVideoPlayer.Prepare();

        void Ready(VideoPlayer player)
        {
            // Without this removal the next preparation would call both handlers and start two
            // fades.
            player.Prepared -= Ready;
            if (showFirst)
                m_BgVideoTexture.Node.SetActive(true);
            PrepareCompleted(player);
        }
    }

    void PrepareCompleted(VideoPlayer player) => m_MoviePlayStart = StartRoutine(MoviePlayStart());

    IEnumerator MoviePlayStart()
    {
        float alpha = 0;
        // The alpha is 0 before the node is shown, so the first picture does not flash at full
        // strength. The fade takes about half a second: a frame of 0.1 s adds 0.2, and Min holds
        // the last step at 1.
        m_BgVideoTexture.Color = Color.White.WithAlpha(alpha);
        m_BgVideoTexture.Node.SetActive(true);
        m_BgVideoPlayer.Play();
        while (alpha < 1)
        {
            alpha = Math.Min(1, alpha + MovieFadeRate * App.Time.DeltaTime);
            m_BgVideoTexture.Color = Color.White.WithAlpha(alpha);
            yield return null;
        }
        m_MoviePlayStart = null;
    }

    /// <summary>
    /// Its last picture goes too, 3.8 MB of pixels and their copy in the graphics' memory, which the screens over the hub
    /// would otherwise hold: the movie shows again only once it is prepared, its first picture decoded, fading in from
    /// nothing.
    /// </summary>
    void MovieStop()
    {
        m_BgVideoPlayer.Stop();
        ReleaseMoviePlay();
        // Hidden before its target is disposed, so that the released picture is not drawn.
        m_BgVideoTexture.Node.SetActive(false);
        m_BgVideoPlayer.Target?.Dispose();
    }
}
