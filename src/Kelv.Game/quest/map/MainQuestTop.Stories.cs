/*
 * Plays the stories and guides that the quest map triggers, and handles what follows a cleared
 * stage. ReadMainScenario is the main entry: it plays unread chapters through CheckStoryStep,
 * which hands over to ExtraStoryStep when a chain is registered, and then offers the trailer,
 * event story and guides that are still due. A black cover, raised by CoverUp and lowered by
 * CoverOut, hides the map between scenes, so whoever asks a story to leave it up must lower it
 * later. StageClear announces the clear and moves on to the next stage. OnceQuestStep completes a
 * quest without playing it.
 */
namespace KelvApp;

// The stories that the map plays: chapters as they open, the event's opening, chains of scenes, one-time visits.
public sealed partial class MainQuestTop
{
    const float BandSeconds = 2.5f;
    const long StoryBranchChapter = 805000;
    const int TrailerQuest = 817;

    void CoverUp()
    {
        // One above the largest camera depth at this moment, so that the black lies over the
        // scenes already on screen.
        m_CoverCamera.Depth = Util.LargestCameraDepth() + 1;
        m_CoverBlackObj.SetActive(true);
    }

    /// <summary>
    /// Sets fixed values instead of undoing a step, so calling it without an earlier CoverUp does
    /// no harm.
    /// </summary>
    void CoverOut()
    {
        m_CoverCamera.Depth = 0;
        m_CoverBlackObj.SetActive(false);
    }

    internal IEnumerator CheckStoryStep(int type, int id, bool coverOut)
    {
        // Matches only a list with at least one entry; a missing or empty chain falls through to
        // the ordinary story. The chain lowers the cover itself, so coverOut has no effect on it.
        if (Master.mExtraStory?.Get(id) is [_, ..] chain)
        {
            yield return ExtraStoryStep(type, id, chain);
            yield break;
        }
        // The story ends under the black cover, which is lifted for item displays. Passing
        // coverOut as false keeps the map hidden between stories played in a row.
        yield return StoryStepParam(type, id, new() { endFunc = CoverUp, itemGetFunc = CoverOut });
        if (coverOut)
            CoverOut();
    }

    /// <summary>Scenes and concerts that play back to back and count as one reading of the story that starts them.</summary>
    IEnumerator ExtraStoryStep(int type, int id, List<MExtraStory.ListOne> chain)
    {
        // Taken before the chain starts, because its story scenes are told to stop the music.
        string bgm = Sound.Get().GetPlayBgm();
        // Choices and rewards of the scenes gather in this one object under the starting story's
        // id, which is what makes the chain count once.
        var reading = new StoryReading(type, id);
        foreach (var step in chain)
        {
            if (step.type == MExtraStory.Type.STORY)
            {
                var scene = CreateSubScene<StorySubEvent>();
                scene.SetStory(
                    type,
                    Util.ParseInt(step.value),
                    "",
                    "",
                    is_debug: false,
                    is_simple_test: false,
                    isStopBgm: true
                );
                yield return scene.Drive();
                // The scene's results must be fetched after it has run and before it is released.
                scene.RefSendData(reading.Choices, reading.Rewards);
                // The cover goes up before the release, so the map does not flash between two
                // steps.
                CoverUp();
                Root.Get().FadeActive(true);
                ReleaseSubScene(scene);
            }
            else if (step.type == MExtraStory.Type.CONCERT)
            {
                var concert = CreateSubScene<Concert>();
                concert.SetTargetConcert(Util.ParseInt(step.value), resultSkipCancel: false, isDebugMode: false);
                yield return concert.Drive();
                CoverUp();
                ReleaseSubScene(concert);
            }
        }
        // Silence before the chain leaves nothing to bring back, and an empty address is not a piece to load.
        if (bgm != "")
            Sound.Get().PlayBgm(bgm, true);

        // Reported once for the whole chain and before the displays below, which take their
        // contents from the same reading.
        yield return ReportReading(reading, 0, 0, countsMissions: false);

        CoverOut();
        Root.Get().TitleFadeActive(false);
        Root.Get().FadeActive(false);
        yield return ShowItemsAndGems(reading);
        yield return ShowAvatars(reading);
        if (reading.Cards.Count > 0)
        {
            CoverUp();
            // Repeated cards are shown once: 7, 7 and 9 give two effects. The cover hides the map
            // between them.
            foreach (int card in reading.Cards.Distinct())
                yield return GachaEffect.Show(this, [GachaEffect.Reward(card, isNew: false, before: -1)]);
            CoverOut();
        }
        yield return GetStoryList();
    }

    IEnumerator ReadEventStoryIfUnread()
    {
        // Plays only while the event is running: a missing schedule, the seal or a date outside
        // the period ends the step quietly.
        if (
            Master.mEventSchedule?.Get(m_MainQuest.event_id) is not { } schedule
            || Tutorial.SealDualRevivalEvent
            || !Date.BetweenDate(Util.JapaneseDate(), schedule.event_start, schedule.event_end)
        )
            yield break;
        // Stays false unless the check calls back, so the story plays whenever it is not known to
        // have been read.
        bool isRead = false;
        yield return CheckReadEventStory(() => isRead = true);
        if (isRead)
            yield break;
        yield return Wait.Seconds(StoryPause);
        yield return StoryStep(m_MainQuest.start_event_story);
        // Marked as read only after the story has played to its end.
        yield return UpdateIsReadEventStory();
        // Brings back the stage's music only when the story left silence; a piece already playing
        // is kept.
        if (Sound.Get().GetPlayBgm() == "" && m_MainQuest.bgm != "")
            Sound.Get().PlayBgm(m_MainQuest.bgm, true);
    }

    /// <summary>
    /// Keeps the low part of a combined story number. If DIGITS were 1000, then 5012 would give 12.
    /// </summary>
    int EventStoryId => (int)(m_MainQuest.start_event_story % MStorySubEventData.One.DIGITS);

    IEnumerator CheckReadEventStory(SimpleFunc onRead)
    {
        if (m_MainQuest.start_event_story < 1)
            yield break;
        // The local record is asked first, and the server only when it has no entry.
        if (User.IsReadEventStory(m_MainQuest.event_id, EventStoryId))
        {
            onRead();
            yield break;
        }
        yield return Fetch(DBConnect.Get().GetIsReadEventStory(m_MainQuest.event_id, EventStoryId), reply =>
        {
            if (reply.getInt("read") != 1)
                return;
            // Stored locally so that the next check needs no request.
            User.AddReadEventStory(m_MainQuest.event_id, EventStoryId);
            onRead();
        });
    }

    IEnumerator UpdateIsReadEventStory()
    {
        User.AddReadEventStory(m_MainQuest.event_id, EventStoryId);
        yield return Fetch(DBConnect.Get().UpdateIsReadEventStory(m_MainQuest.event_id, EventStoryId), _ => { });
        yield return UpdateReadEventStory();
    }

    /// <summary>An area that is cleared by going there once: its quest is started and finished at once.</summary>
    internal IEnumerator OnceQuestStep(int questId)
    {
        // Still on when this step returns; SelectAreaStep then asks for the label check, where
        // CheckLabel switches it off.
        m_CoverObj.SetActive(true);
        yield return FadeOut();
        var decks = User.m_ConcertDecks;
        int key = 0;
        // The key in the start reply identifies this run and has to be passed to FinishQuest, so
        // the two requests cannot be reordered.
        yield return Fetch(
            DBConnect.Get().StartConcert(questId, decks.m_Deck, decks.m_ActiveIndex + 51, 1, aloneMode: false),
            reply => key = reply.getInt("key")
        );
        // Must come before ClearMap below, because the stories are opened only while the quest
        // still counts as not cleared.
        if (DebugFlag.Value(DebugFlag.Type.STAGE9_TEST) && !User.IsClearMap(questId))
            foreach (var story in Master.mStorySubEventData.GetQuestClearOpenStory(questId))
                if (story.subEventType_ == StoryType.MAIN)
                    User.OpenStory(StoryType.MAIN, story.subEventID_, isNew: true);
        User.SaveTempAvatarDeckInfo();
        User.SaveAvatarForceCancelFlags();
        // Nothing is played, so the result is fixed: rank B and zeros for the counts.
        yield return Fetch(DBConnect.Get().FinishQuest(questId, key, true, 0, 0, 0, false, ScoreRank.B, null), reply =>
        {
            User.FinishQuestDB(questId, reply);
            User.ClearMap(questId, 0, ScoreRank.B);
            SendAchievement(reply);
            // A finish reply's cleared missions are counted whoever finishes the quest, this once-only step included.
            User.CountClearedMissions();
        });
        // The points are created again after the clear has been recorded, so that they can reflect
        // it.
        yield return CreateMapPoint();
        RestPoints();
    }

    IEnumerator StageClear()
    {
        m_CoverObj.SetActive(true);
        BandText.CreatePlay(m_BandRect, $"{m_MainQuest.clear_name}クリア");
        yield return Wait.Seconds(BandSeconds);
        m_CoverObj.SetActive(false);
        // Clearing a hard stage ends here, with no notice and no move to another stage.
        if (m_MainQuest.hard_base_stage > 0)
            yield break;

        var stages = Master.mMainQuest;
        // The notice needs a hard counterpart whose hard_release_flag is false; without a
        // counterpart the pattern does not match.
        if (IsEventStage && stages.Get(stages.ChangeHardStage(m_MainQuest.stage_id)) is { hard_release_flag: false })
        {
            yield return Wait.Seconds(NoticePause);
            yield return SimpleDialogStep(
                new("お知らせ", $"{STR_TABLE.QUEST_TXT_EVENT_QUEST}の", "HARDが解放されました。")
            );
        }
        // During the tutorial the player stays on the cleared stage.
        if (User.m_TutorialStep < Tutorial.Step.END)
            yield break;
        yield return HardStageGuide();

        // The next stage is simply the id plus one, and both it and its area 1 must be
        // implemented. After stage 11 this looks for 12; if either is missing, the map stays put.
        if (
            stages.Get(m_MainQuest.stage_id + 1) is not { IsImplementation: true } next
            || Master.mMainQuestArea.GetStageArea(next.stage_id, 1, false) is not { IsImplementation: true }
        )
            yield break;
        yield return CheckMapAsset(next.stage_id, () => { });
        (User.m_SelectStage, User.m_SelectArea) = (next.stage_id, 1);
        // The area has just been set to 1 with the stage, so SelectFirstOpenArea is not needed as
        // it is in the other moves.
        SetMap();
        SetTitle();
        if (m_NeedUpdateConnect)
            yield return UpdateConnect();
        UpdateCampaign();
        m_BgImageBack.Texture = m_BgImage.Texture;
        yield return LoadQuestAsset();
        (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha) = (0, 0);
        yield return CreateMapPoint();
        yield return FadeInBeltAndPanel();
        yield return MapPointAnim();
        m_BgImageBack.Texture = m_ClearTexture;
        // Comes last, so the new stage is fully visible before its stories start.
        yield return StartStoriesOfStage();
    }

    /// <summary>Explains the hard stages once, as soon as they are no longer sealed.</summary>
    IEnumerator HardStageGuide()
    {
        // StageClear and ReadMainScenario both call this, and the END mark keeps the guide from
        // appearing twice.
        if (User.m_Map2ClearStep == Tutorial.OneTimeStep.END || Tutorial.SealHard)
            yield break;
        yield return Wait.Seconds(NoticePause);
        yield return HowToPlayStep(Tutorial.HowTo.CONCERT_CLEAR_1);
        yield return SetTutorialStep(Tutorial.CHANNEL_MAP2_CLEAR, (int)Tutorial.OneTimeStep.END);
        User.m_Map2ClearStep = Tutorial.OneTimeStep.END;
    }

    internal IEnumerator ReadMainScenario()
    {
        // Newly opened chapters are collected only on a main stage; elsewhere the list holds at
        // most the stage's own start story.
        List<int> stories = m_MainQuest.type == QuestType.Main ? [.. User.CheckOpendMainStory()] : [];
        if (m_MainQuest.start_story >= 1 && !User.IsReadStory(StoryType.MAIN, m_MainQuest.start_story))
            stories.Add(m_MainQuest.start_story);
        if (stories.Count > 0)
        {
            // A start story that is also among the newly opened ones would otherwise play twice in a row.
            foreach (int story in stories.Distinct().Order())
                yield return CheckStoryStep(StoryType.MAIN, story, coverOut: false);
            // The review request is tied to one story played at one tutorial step. A failure shows
            // the connection error, and the rest of the scenario still runs.
            if (
                stories.Contains(Tutorial.Story.MAIN_2_1.m_StoryID)
                && User.m_TutorialStep == Tutorial.Step.MAP_101_FORMATION
                && !Tutorial.SealNewStoreReview
            )
            {
                bool failed = false;
                yield return Util.RequestStoreReview(Util.StoreReviewType.TUTORIAL_STORY, () => failed = true);
                if (failed)
                    yield return ConnectErrorDialogStep();
            }
        }

        var texts = Master.mUtility;
        // Needs the quest cleared, the trailer not yet finished and the end time still ahead; at
        // that exact time it is already too late.
        if (
            User.IsClearMap(TrailerQuest)
            && User.m_OneTimeTrailerStep != Tutorial.OneTimeStep.END
            && Util.JapaneseDate() < texts.trailer_end_time
        )
        {
            // The name pads the number to ten digits: 25 becomes mv_ev_0000000025.
            long movie = texts.trailer_movie_number;
            yield return MoviePlay.PlaySingleMovie(
                Address.Label.StoryMovie(movie),
                $"mv_ev_{movie:0000000000}",
                true,
                null,
                false
            );
            // The step is passed by ref so the local field can move on, and the returned value is
            // then sent. Unless the field reaches END, the trailer plays again on a later check.
            var step = User.CheckOneTimeTutorialNext(ref User.m_OneTimeTrailerStep);
            yield return SetTutorialStep(Tutorial.TRAILER, (int)step);
        }

        // Lifts the cover that the stories above were told to leave up, before the event story and
        // guides need the screen.
        CoverOut();
        if (m_MainQuest.start_event_story >= 1)
            yield return ReadEventStoryIfUnread();

        // The story is looked up by one combined number, type times DIGITS plus chapter, the form
        // that EventStoryId takes apart with a remainder.
        if (
            User.IsReadStory(StoryType.MAIN * MStorySubEventData.One.DIGITS + StoryBranchChapter)
            && User.m_OneTimeStoryBranchStep != Tutorial.OneTimeStep.END
        )
        {
            yield return Wait.Seconds(NoticePause);
            yield return HowToPlayStep(Tutorial.HowTo.STORY_BRANCH);
            var step = User.CheckOneTimeTutorialNext(ref User.m_OneTimeStoryBranchStep);
            yield return SetTutorialStep(Tutorial.STORY_BRANCH, (int)step);
        }
        yield return HardStageGuide();
    }
}
