/*
 * Brings a player who has not finished the tutorial back to the right place in it. ResumeTutorial
 * runs before the first home screen: it plays what is left of the prologue, may leave for the
 * first download, corrects steps that cannot be resumed as they stand, and then derives the home
 * step from the result. The tutorial step in UserData is the state that all of this reads and
 * moves, so the order of the checks matters. StoryStep and the reveal steps can also be called
 * from outside the scene.
 */
using static KelvApp.Tutorial.Step;

namespace KelvApp;

public sealed partial class Main
{
    /// <summary>Where a player comes back in who left the game at this point of the tutorial.</summary>
    internal static Step HomeStepFor(Tutorial.Step reached) =>
        reached switch
        {
            MAP_2_TOP
            or MAP_3_TOP
            or MAP_3_START
            or GET_CARD_1
            or GET_CARD_2
            or PRE_GACHA_2_STORY
            or PRE_GACHA_2
            or SET_DEFAULT_DECK
            or PUSH_GIFT_ITEM
            or RELEASE_TRANSITION
            or WALK
            or MAP_9_TOP
            or PRE_SKILL_ROAD
            or PRE_GIFT
            or MAP_11_TOP
            or STAGE_1_CLEAR
            or PRE_NEXT_STAGE
            or NEXT_STAGE
            or MAP_102_TOP => Step.QUEST,
            PRACTICE_START or (>= SKILL_ROAD_ROOT and <= SKILL_ROAD_OPENED_PANEL) => Step.DECK,
            GACHA_2 => Step.GACHA,
            _ => Step.MYPAGE,
        };

    /// <summary>Plays a story and reports it.</summary>
    /// <param name="tutchn">From 1 up, the reading also sets that tutorial channel to <paramref name="tutstep"/>.</param>
    public IEnumerator StoryStep(Tutorial.Story story, int tutchn, int tutstep) =>
        StoryStep(story.m_StoryType, story.m_StoryID, story.m_Arg1, story.m_Arg2, tutchn, tutstep);

    /// <inheritdoc cref="StoryStep(Tutorial.Story, int, int)"/>
    public IEnumerator StoryStep(int type, int id, string args1, string args2, int tutchn, int tutstep)
    {
        var reading = new StoryReading(type, id);
        if (!Root.Get().IsFade())
            yield return FadeOut();
        yield return PlayStory(reading, args1, args2);
        // The reading is reported and its reply applied while the screen is still black, and
        // rewards are shown only after the fade-in. While transitions are sealed, the routine ends
        // before the rewards.
        yield return Fetch(reading.Report(tutchn, tutstep), reply => reading.Apply(reply, countsMissions: false));
        yield return FadeIn();
        if (Tutorial.SealTransition)
            yield break;
        yield return ShowItemsAndGems(reading);
        yield return ShowAvatars(reading);
    }

    public IEnumerator TutorialQuestStep() => RevealStep(Step.QUEST);

    public IEnumerator TutorialStoryStep() => RevealStep(Step.STORY_SELECT);

    public IEnumerator TutorialGachaStep() => RevealStep(Step.GACHA);

    IEnumerator RevealStep(Step step)
    {
        // Sets the step directly instead of through RequestStep, so pre_step_ keeps its value.
        step_ = step;
        yield return FadeIn();
    }

    IEnumerator ResumeTutorial()
    {
        var (root, user) = (Root.Get(), UserData.Get());
        // The header and footer stay hidden through the prologue and come back at the end of this
        // routine.
        m_CommonObj.SetActive(false);
        root.SetConnectingEffect(false);
        yield return PlayPrologue();
        // Checked after the prologue, which can itself advance the player from OP_MOVIE. The
        // routine called here never returns, so nothing below runs for such a player.
        if (user.m_TutorialStep == OP_AFTER_DL)
            yield return LeaveForFirstDownload();

        // A battle's result screen cannot be reopened from here, so the player moves on one step.
        // This comes before the gift check and HomeStepFor, which must see the new step.
        if (user.m_TutorialStep is BATTLE_1_RESULT or BATTLE_2_RESULT or BATTLE_3_RESULT or BATTLE_4_RESULT)
            user.TutorialNext();
        if (user.m_TutorialStep == GET_GIFT)
            yield return PassOverMissingGift();
        step_ = HomeStepFor(user.m_TutorialStep);

        if (Tutorial.SealTransition)
            LockFooter(m_Common!);
        root.TitleFadeActive(true);
        m_CommonObj.SetActive(true);
    }

    IEnumerator PlayPrologue()
    {
        var user = UserData.Get();
        if (user.m_TutorialStep == STORY_1)
            yield return MoviePlay.FirstMovie();
        (Tutorial.Step, Tutorial.Story)[] chapters =
        [
            (STORY_1, Tutorial.Story.MAIN_1_1),
            (STORY_2, Tutorial.Story.MAIN_1_2),
            (STORY_3, Tutorial.Story.MAIN_1_3),
        ];
        // Each chapter moves the step on, and the next pass compares against the new value. A
        // player at STORY_2 thus skips the first chapter, reads the second, and goes on to the
        // third if the step has become STORY_3.
        foreach (var (step, story) in chapters)
        {
            if (user.m_TutorialStep != step)
                continue;
            // The report carries the step that follows, while the local step moves only once the
            // story has finished.
            yield return StoryStep(story, Tutorial.CHANNEL_MAIN, (int)user.CheckTutorialNext());
            user.TutorialNext();
        }

        if (user.m_TutorialStep != OP_MOVIE)
            yield break;
        // Stays false unless the movie player calls back, and then the capacity dialog is shown.
        // The tutorial advances in either case.
        bool couldPlay = false;
        yield return MoviePlay.OpeningMovie(false, () => couldPlay = true, false);
        if (!couldPlay)
        {
            // A cover still up from the scene before would hide the dialog.
            yield return FadeIn();
            yield return NotEnoughMovieCapacityDialogStep();
        }
        yield return AdvanceTutorial();
    }

    IEnumerator LeaveForFirstDownload()
    {
        Sound.Get().PlayBgm(Sound.Address.TITLE);
        yield return FadeIn();
        yield return DriveSubScene<StartDLCheck>();
        yield return LeaveFor(Scene.MAIN_LOAD);
    }

    /// <summary>The lesson on presents needs its card to be still in the box.</summary>
    IEnumerator PassOverMissingGift()
    {
        bool isInBox = false;
        yield return CheckTutorialCardInPresent(() => isInBox = true);
        if (isInBox)
            yield break;
        // The server's step is set first, then the local one. HomeStepFor then sends MAP_11_TOP to
        // the quest screen.
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)MAP_11_TOP);
        UserData.Get().SetTutorial(MAP_11_TOP);
    }

    /// <summary>
    /// One present must match both the type and the card id. If none does, onFound is not called
    /// and the caller's flag stays false.
    /// </summary>
    IEnumerator CheckTutorialCardInPresent(SimpleFunc onFound) => Fetch(DBConnect.Get().GetGiftList(), reply =>
        {
            if (
                reply
                    .objects("giftList")
                    .Any(gift => gift.getInt("type") == CardGift && gift.getInt("itid") == Tutorial.TUTORIAL_GIFT_CARD)
            )
                onFound();
        });

    static void LockFooter(Common common)
    {
        // Cards and gacha are locked by flags of their own; story, shop and menu are locked
        // whenever this is called.
        if (Tutorial.SealTransitionCard)
            common.SetFooterFilterOn(Common.FooterName.CARD);
        if (Tutorial.SealTransitionGacha)
            common.SetFooterFilterOn(Common.FooterName.GACHA);
        common.SetFooterFilterOn(Common.FooterName.STORY);
        common.SetFooterFilterOn(Common.FooterName.SHOP);
        common.SetFooterFilterOn(Common.FooterName.MENU);
    }
}
