/*
 * Decides which features are closed to the player at the moment. Most gates compare the current
 * tutorial step with a limit, others ask for a cleared stage or a reached release date, and free
 * practice and posters need both the date and the server version. Nothing is stored: a gate is
 * worked out anew on each read, so it opens as soon as the step moves on.
 */
namespace KelvApp;

public static partial class Tutorial
{
    const int FreePracticeReleaseId = 230224;

    /// <summary>
    /// With &lt; a gate opens on reaching the named step, with &lt;= only on passing it. This one
    /// is open at 505, whereas SealTransition is still closed at 1020 and opens at 1030.
    /// </summary>
    public static bool SealMF => Current < Step.BATTLE_2_1;
    public static bool SealBoss => Current < Step.BATTLE_2_1;
    public static bool SealBattleAttract => Current < Step.BATTLE_3_1;
    public static bool SealTransitionCard => Current <= Step.PRACTICE_START;
    public static bool SealTransitionGacha => Current <= Step.GACHA_2;
    public static bool SealBattleSkill => Current < Step.RELEASE_TRANSITION;
    public static bool SealTransition => Current <= Step.RELEASE_TRANSITION;
    public static bool SealLoginBonus => Current <= Step.RELEASE_TRANSITION;
    public static bool SealRetry => Current < Step.BATTLE_4_END;
    public static bool SealWalk => Current < Step.MAP_5_TOP;
    public static bool SealCardExchange => Current < Step.MAP_6_DETAIL;
    public static bool SealSkipTicket => Current < Step.MAP_7_TOP;
    public static bool SealSkillRoad => Current < Step.SKILL_ROAD_ROOT;
    public static bool SealLocalQuest => Current < Step.SKILL_ROAD_OPENED_PANEL;
    public static bool SealLinkSkill => Current < Step.BATTLE_101_1;
    /// <summary>
    /// Closes twice: up to step 1020, and again from 1610 to 1640 during the skill road lesson. It
    /// is open between the two and from 1650 on.
    /// </summary>
    public static bool SealCardDetail =>
        SealTransition || Current is >= Step.PRE_SKILL_ROAD and <= Step.SKILL_ROAD_OPENED_PANEL;

    /// <summary>Not a lock: the guided practice is still ahead, so a practice is sent as the tutorial's.</summary>
    public static bool PracticeCard => Current <= Step.PRACTICE_RESULT;

    public static bool SealEvent => !UserData.Get().IsClearStage(1);
    public static bool SealHard => !UserData.Get().IsClearStage(3);

    public static bool SealFreePracticeByDate => !IsReleased(FreePracticeReleaseId);
    public static bool SealFreePractice => SealFreePracticeByVersion || SealFreePracticeByDate;

    // Posters are released together with free practice.
    public static bool SealPosterByDate => !IsReleased(FreePracticeReleaseId);
    public static bool SealPoster => SealPosterByVersion || SealPosterByDate;

    /// <summary>Assist cards are not released in this build.</summary>
    public static bool SealAssistCard => true;

    static Step Current => UserData.Get().m_TutorialStep;

    static bool IsReleased(int implementationId) => MasterData.Get().mImplementation.IsDateReached(implementationId);
}
