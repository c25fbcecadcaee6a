/*
 * Runs the whole concert as one chain of coroutines: set-up, loading, curtain, bow, skills, music,
 * performance and last bow, then the results or a comment. ConcertStep sets the order, and the
 * steps under it lean on what earlier ones loaded or created. m_Skip is the shared signal: the
 * buttons, the back key or the story set it, and each later step shortens itself when it sees it.
 * StorySubEventScript holds the story that drives the performance and is null when none is used.
 */
namespace KelvApp;

// The order of the show, from the set-up to the last bow, and the ways to skip it.
public sealed partial class Concert
{
    const float EngineWaitAfterShow = 2;
    /// <summary>
    /// SetStory takes five text arguments, so both ways of building them must give five.
    /// </summary>
    const int ShowArguments = 5;

    /// <summary>
    /// Set only when CurtainStep offers the skip button; StopSkipKey ends it and clears it.
    /// </summary>
    Routine? m_SkipKeyRoutine;

    IEnumerator MainStep()
    {
        SetUp();
        yield return ConcertStep();
        if (m_IsScored)
            yield return ResultStep();
        else
        {
            if (!m_Skip)
                yield return CommentStep();
            yield return Wait.Seconds(EngineWaitAfterShow);
            yield return FadeOut();
        }
        // Puts the music volume back to the user's setting, whichever ending ran.
        m_Sound.SetVolumeBgm(m_UserData.config.bgm_volume);
    }

    IEnumerator ConcertStep()
    {
        StorySubEventScript = null;
        // With m_EnableSkip set no story is made, and PerformanceStep then only waits for the
        // music to end.
        if (!m_EnableSkip)
            yield return PrepareStory();

        LoadStage();
        // An event or NPC concert seats its performers now, and they take the bow themselves.
        // Other concerts bow with the player and formation, and MiniCharaChange brings the
        // orchestra later.
        if (m_IsEvent || m_IsNpc)
        {
            CreateConcertChara();
            yield return WaitLoadQueue();
            if (!m_EnableSkip)
            {
                LoadMotionGrap();
                yield return WaitLoadQueue();
            }
            // Hidden for the bow, while m_Conductor2 stands in the same place; PerformersStep
            // swaps the two. The load wait above comes first because a callback creates
            // m_Conductor.
            m_Conductor?.m_Obj?.SetActive(false);
        }
        else
            CreateBowChara();
        // Needs the formation just created, and must come before PerformersStep, which may release
        // it.
        if (m_IsScored)
        {
            PreConcertSkill();
            CheckResult();
        }
        yield return GetComment();

        yield return m_Sound.LoadWait();
        yield return WaitLoadQueue();
        yield return Wait.Seconds(0.1f);

        yield return CurtainStep();
        yield return WaitUnskipped(1.5f);
        yield return AllCharaBow(clapFadeOut: m_IsNpc);
        if (m_IsNpc)
            yield return WaitUnskipped(3);
        else
            yield return ConcertSkillStep();

        yield return PerformersStep();
        yield return MusicStep();
        yield return PerformanceStep();

        StopMotionGrap();
        // Cancelling the skip lets a skipped show still end with the last bow. Otherwise a skipped
        // show stops here.
        if (m_IsResultSkipCancel)
            m_Skip = false;
        else if (m_Skip)
            yield break;
        yield return WaitForSeconds(1);
        yield return AllCharaBow(clapFadeOut: false);
    }

    IEnumerator PrepareStory()
    {
        var story = StorySubEventScript = CreateSubScene<StorySubEvent>();
        string[] args = m_IsEvent ? EventStoryArguments() : [.. Enumerable.Repeat("0", ShowArguments)];
        story.SetStory(
            m_ConcertMain?.script_type ?? 0,
            m_ConcertMain?.script ?? 0,
            args[0],
            args[1],
            args[2],
            args[3],
            args[4],
            is_debug: false,
            is_simple_test: false,
            isStopBgm: false
        );
        // Gives the story control of the melody field and the players' motions while it runs in
        // PerformanceStep.
        story.SetConcertFunc(StartMF, EndMF, PlayMotion, StopMotion, PlayMotionGrap, m_IsClearQuest || m_IsDebugMode);
        yield return story.BeforeConnect(is_mat_load: true, is_obj_act: false);
    }

    /// <summary>The first three card-art cards, then the stage that names the event's story.</summary>
    string[] EventStoryArguments()
    {
        var quest = m_MainQuest;
        // The quest's own revival event comes first, unless the Tutorial switch rules it out; then
        // the event schedule's; 0 means no revival.
        int revival =
            quest?.revival_event_id > 0 && !Tutorial.SealDualRevivalEvent ? quest.revival_event_id
            : m_MasterData.mEventSchedule?.Get(quest?.event_id ?? 0) is { revival_id: > 0 } schedule
                ? schedule.revival_id
            : 0;
        if (revival > 0)
            quest = m_MasterData.mMainQuest.GetFromEvent(revival) ?? quest;
        // Must run before the card list is read on the next line.
        SetMotionGrapCard();
        var cards = m_MotionGrapCardIDs;
        // A hard stage borrows its base stage's story unless its concert is unique: stage 40 with
        // base 12 passes 12, or 40 when unique.
        int stage = quest is { hard_base_stage: >= 1, hard_concert_unique: false }
            ? quest.hard_base_stage
            : quest?.stage_id ?? 0;
        return
        [
            $"{cards.ElementAtOrDefault(0)}",
            $"{cards.ElementAtOrDefault(1)}",
            $"{cards.ElementAtOrDefault(2)}",
            $"{stage}",
            "0",
        ];
    }

    IEnumerator CurtainStep()
    {
        // Started without waiting, so the old music fades while the curtain opens.
        StartRoutine(m_Sound.FadeOutBgm(1));
        m_UICanvas.SetActive(true);
        if (m_IsClearQuest || m_IsHighScoreConcert)
        {
            m_SkipButton.Node.SetActive(true);
            m_SkipButton.SetOnClick(Skip);
            m_SkipKeyRoutine = StartRoutine(SkipKeyStep());
        }
        yield return FadeIn();
    }

    /// <summary>
    /// Brings the players to their resting pose with instruments. Event and NPC performers are
    /// already seated, so only the two conductor figures change over.
    /// </summary>
    IEnumerator PerformersStep()
    {
        if (!m_IsEvent && !m_IsNpc)
        {
            yield return MiniCharaChange();
            yield return WaitUnskipped(3);
        }
        else if (!m_Skip)
        {
            m_Conductor?.m_Obj?.SetActive(true);
            m_Conductor2?.m_Spine?.SetAlpha(0);
            _StopMotion();
            yield return WaitUnskipped(1);
        }
    }

    IEnumerator MusicStep()
    {
        if (m_Skip)
            yield break;
        if (m_ConcertMain?.bgm is { Length: > 0 } music)
            m_Sound.PlayBgmScheduled(music, 1, isLoop: false);
        // The conductor starts with the music, and the players follow a second later through
        // _PlayMotion.
        if (m_Conductor is { } conductor)
        {
            conductor.TimeScale(m_ConcertMain?.motion ?? 1);
            conductor.Anim_Play();
        }
        if (m_Skip)
            yield break;
        yield return WaitUnskipped(1);
        _PlayMotion();
        yield return WaitUnskipped(2);
    }

    IEnumerator PerformanceStep()
    {
        if (m_EnableSkip || m_Skip || StorySubEventScript is not { } story)
        {
            yield return WaitMusicEnd();
            yield break;
        }

        // The story takes over skipping from here, reporting it through isSkipFlag_, so the button
        // and the back key are withdrawn before it runs.
        m_SkipButton.Node.SetActive(false);
        StopSkipKey();
        yield return story.Drive();
        m_Skip |= story.conditionData_.isSkipFlag_;
        ReleaseStoryScreen();
        // A skipped story may not have reached its EndMF call, so the card art and the melody
        // field are cleared by hand.
        if (m_Skip)
        {
            ReleaseMotionGrap();
            StopMF();
        }
        FadeActive(false);
        yield return WaitMusicEnd();
    }

    IEnumerator WaitMusicEnd()
    {
        if (!m_Skip)
        {
            m_SkipBackButton.SetActive(true);
            m_SkipBackButton.Get<QRWCommonButton>().SetOnClick(SkipAndFadeMusic);
            if (m_ConcertMain?.bgm is not { Length: > 0 } music)
                yield return WaitForSeconds(3);
            else
                yield return Wait.While(() => m_Sound.IsPlayingBgm(music) && !m_Skip);
            m_SkipBackButton.SetActive(false);
            m_SkipButton.Node.SetActive(false);
            StopMotion();
            yield return WaitUnskipped(2);
        }
        else
        {
            StartRoutine(m_Sound.FadeOutBgm(Sound.FADEOUT_BGM));
            StopMotion();
        }

        // Swaps the conducting figure for the standing one, which AllChara includes, so that it
        // joins the last bow.
        m_Conductor?.m_Obj?.SetActive(false);
        m_Conductor2?.m_Spine?.SetAlpha(1);
        SetAllCharaBodyMotion(SpineMotion.Body.idle, loop: true);
        SetAllCharaFaceDefault();
    }

    void SkipAndFadeMusic()
    {
        m_Skip = true;
        StartRoutine(m_Sound.FadeOutBgm(Sound.FADEOUT_BGM));
    }

    void Skip()
    {
        m_Skip = true;
        if (StorySubEventScript is { } story)
        {
            story.Releasesubevent();
            ReleaseSubScene(story);
        }
        m_SkipButton.Node.SetActive(false);
    }

    /// <summary>Watches the back key for as long as the skip button is offered.</summary>
    IEnumerator SkipKeyStep()
    {
        yield return Wait.Until(Util.IsPressEscape);
        Skip();
        StorySubEventScript = null;
    }

    void StopSkipKey()
    {
        if (m_SkipKeyRoutine is { } routine)
            routine.Stop();
        m_SkipKeyRoutine = null;
    }

    void ReleaseStoryScreen()
    {
        ReleaseSubScene(StorySubEventScript);
        StorySubEventScript = null;
    }
}
