/*
 * Remembers how far the player has come in each one-time tour, with one field per well-known tour
 * and a dictionary for the rest. SetOneTimeStep turns a channel number into the field to write,
 * and passes channels it does not know to SetOtherOneTimeSteps. ResetOneTimeSteps puts the tours
 * back to START, apart from three that it leaves alone. Fields, switch and reset are three lists
 * kept in step by hand, so a tour that gets its own field needs a case in the switch and, if it is
 * to be replayed after a reset, a line in the reset.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>
    /// Like the fields below, this holds the default value of its type until SetOneTimeStep or
    /// ResetOneTimeSteps writes it.
    /// </summary>
    public Tutorial.OneTimeStep m_Map2ClearStep;
    public Tutorial.OneTimeStep m_OneTimeGiftStepStep;
    public Tutorial.OneTimeStep m_OneTimeSettingStepStep;
    public Tutorial.OneTimeStep m_OneTimePracticeStepStep;
    public Tutorial.OneTimeStep m_OneTimeBloomingStepStep;
    public Tutorial.OneTimeStep m_OneTimeMemberStepStep;
    public Tutorial.OneTimeStep m_OneTimeFreePracticeStepStep;
    public Tutorial.OneTimeStep m_OneTimeStoryTopStepStep;
    public Tutorial.OneTimeStep m_OneTimeStoryMainStepStep;
    public Tutorial.OneTimeStep m_OneTimeStoryCharaStepStep;
    public Tutorial.OneTimeStep m_OneTimeStoryCardStepStep;
    public Tutorial.OneTimeStep m_OneTimeShopTopStep;
    /// <summary>
    /// Written for the MONTHLY_PASS channel; the field's name lacks the Step ending of its
    /// neighbours.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeShopMonthly;
    public Tutorial.OneTimeStep m_OneTimeMenuStepStep;
    /// <summary>
    /// Belongs to the AUTO_BLOOMING channel, and is separate from the select and item gacha tours,
    /// which have their own fields.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeAutoBloomingGachaStep;
    public Tutorial.OneTimeStep m_OneTimeMemberListStep;
    public Tutorial.OneTimeStep m_OneTimeTradeShopStep;
    public Tutorial.OneTimeStep m_OneTimePlayerProfileStep;
    public Tutorial.OneTimeStep m_OneTimeFriendStep;
    public Tutorial.OneTimeStep m_OneTimeSelectGachaStep;
    public Tutorial.OneTimeStep m_OneTimeQuestSelectStep;
    /// <summary>
    /// Keeps its value through ResetOneTimeSteps, so only a new step for the REVIEWER channel
    /// changes it here.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeReviewerStep;
    /// <summary>
    /// Also kept through a reset; the QUEST_LOSE channel writes it.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeQuestLoseStep;
    public Tutorial.OneTimeStep m_OneTimeTrailerStep;
    public Tutorial.OneTimeStep m_OneTimeReviewGuideStep;
    /// <summary>
    /// The third step that a reset keeps. It is independent of m_OneTimeReviewerStep, as each has
    /// its own channel.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeEventReviewerStep;
    public Tutorial.OneTimeStep m_OneTimeStoryBranchStep;
    public Tutorial.OneTimeStep m_OneTimeAchievementStep;
    public Tutorial.OneTimeStep m_OneTimeBingoEventTopStep;
    public Tutorial.OneTimeStep m_OneTimeBingoRouletteStep;
    /// <summary>
    /// Written for MOVED_ACHIEVEMENT, not for ACHIEVEMENT, which has m_OneTimeAchievementStep.
    /// </summary>
    public Tutorial.OneTimeStep m_OneTimeMovedBDAchievement;
    public Tutorial.OneTimeStep m_OneTimeItemGachaStep;
    public Tutorial.OneTimeStep m_OneTimeDuetEventStep;

    /// <summary>Tours without a field of their own, such as each event's, by channel.</summary>
    public Dictionary<int, Tutorial.OneTimeStep> m_OneTimeOtherSteps = [];

    /// <summary>
    /// Overwrites the stored step without comparing it with the old one, so a caller can also move
    /// a tour backwards. It changes memory only for the channels with a case: nothing is saved or
    /// sent from those branches.
    /// </summary>
    void SetOneTimeStep(int channel, Tutorial.OneTimeStep step)
    {
        switch (channel)
        {
            // Each case pairs one channel with one field. For example, GIFT with START sets
            // m_OneTimeGiftStepStep to START and leaves every other tour untouched.
            case Tutorial.CHANNEL_MAP2_CLEAR:
                m_Map2ClearStep = step;
                break;
            case Tutorial.GIFT:
                m_OneTimeGiftStepStep = step;
                break;
            case Tutorial.SETTING:
                m_OneTimeSettingStepStep = step;
                break;
            case Tutorial.PRACTICE:
                m_OneTimePracticeStepStep = step;
                break;
            case Tutorial.BLOOMING:
                m_OneTimeBloomingStepStep = step;
                break;
            case Tutorial.MEMBER:
                m_OneTimeMemberStepStep = step;
                break;
            case Tutorial.FREE_PRACTICE:
                m_OneTimeFreePracticeStepStep = step;
                break;
            case Tutorial.STORY_TOP:
                m_OneTimeStoryTopStepStep = step;
                break;
            case Tutorial.MAIN_STORY:
                m_OneTimeStoryMainStepStep = step;
                break;
            case Tutorial.CHARA_STORY:
                m_OneTimeStoryCharaStepStep = step;
                break;
            case Tutorial.CARD_STORY:
                m_OneTimeStoryCardStepStep = step;
                break;
            case Tutorial.SHOP_TOP:
                m_OneTimeShopTopStep = step;
                break;
            case Tutorial.MONTHLY_PASS:
                m_OneTimeShopMonthly = step;
                break;
            case Tutorial.MENU:
                m_OneTimeMenuStepStep = step;
                break;
            case Tutorial.AUTO_BLOOMING:
                m_OneTimeAutoBloomingGachaStep = step;
                break;
            case Tutorial.MEMBER_LIST:
                m_OneTimeMemberListStep = step;
                break;
            case Tutorial.TRADE_SHOP:
                m_OneTimeTradeShopStep = step;
                break;
            case Tutorial.PLAYER_PROFILE:
                m_OneTimePlayerProfileStep = step;
                break;
            case Tutorial.FRIEND:
                m_OneTimeFriendStep = step;
                break;
            case Tutorial.SELECT_GACHA:
                m_OneTimeSelectGachaStep = step;
                break;
            case Tutorial.QUEST_SELECT:
                m_OneTimeQuestSelectStep = step;
                break;
            case Tutorial.REVIEWER:
                m_OneTimeReviewerStep = step;
                break;
            case Tutorial.QUEST_LOSE:
                m_OneTimeQuestLoseStep = step;
                break;
            case Tutorial.TRAILER:
                m_OneTimeTrailerStep = step;
                break;
            case Tutorial.REVIEW_GUIDE:
                m_OneTimeReviewGuideStep = step;
                break;
            case Tutorial.EVENT_REVIEWER:
                m_OneTimeEventReviewerStep = step;
                break;
            case Tutorial.STORY_BRANCH:
                m_OneTimeStoryBranchStep = step;
                break;
            case Tutorial.ACHIEVEMENT:
                m_OneTimeAchievementStep = step;
                break;
            case Tutorial.BINGO_EVENT_TOP:
                m_OneTimeBingoEventTopStep = step;
                break;
            case Tutorial.BINGO_ROULETTE:
                m_OneTimeBingoRouletteStep = step;
                break;
            case Tutorial.MOVED_ACHIEVEMENT:
                m_OneTimeMovedBDAchievement = step;
                break;
            case Tutorial.ITEM_GACHA:
                m_OneTimeItemGachaStep = step;
                break;
            case Tutorial.DUET_EVENT:
                m_OneTimeDuetEventStep = step;
                break;
            // A field whose channel has no case is never reached from here: its step would come
            // this way instead, and code reading the field would go on seeing the old value.
            default:
                SetOtherOneTimeSteps(channel, step);
                break;
        }
    }

    /// <summary>Leaves the two reviewer tours and the lost-quest tour as they are.</summary>
    void ResetOneTimeSteps()
    {
        // Fields are assigned one by one, so a field left out silently keeps its progress, as the
        // three exceptions do.
        m_Map2ClearStep = Tutorial.OneTimeStep.START;
        m_OneTimeGiftStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeSettingStepStep = Tutorial.OneTimeStep.START;
        m_OneTimePracticeStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeBloomingStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeMemberStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeFreePracticeStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeStoryTopStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeStoryMainStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeStoryCharaStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeStoryCardStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeShopTopStep = Tutorial.OneTimeStep.START;
        m_OneTimeShopMonthly = Tutorial.OneTimeStep.START;
        m_OneTimeMenuStepStep = Tutorial.OneTimeStep.START;
        m_OneTimeAutoBloomingGachaStep = Tutorial.OneTimeStep.START;
        m_OneTimeMemberListStep = Tutorial.OneTimeStep.START;
        m_OneTimeTradeShopStep = Tutorial.OneTimeStep.START;
        m_OneTimePlayerProfileStep = Tutorial.OneTimeStep.START;
        m_OneTimeFriendStep = Tutorial.OneTimeStep.START;
        m_OneTimeSelectGachaStep = Tutorial.OneTimeStep.START;
        m_OneTimeQuestSelectStep = Tutorial.OneTimeStep.START;
        // m_OneTimeReviewerStep and m_OneTimeQuestLoseStep would come before this in field order;
        // they are among the steps that are kept.
        m_OneTimeTrailerStep = Tutorial.OneTimeStep.START;
        m_OneTimeReviewGuideStep = Tutorial.OneTimeStep.START;
        m_OneTimeStoryBranchStep = Tutorial.OneTimeStep.START;
        m_OneTimeAchievementStep = Tutorial.OneTimeStep.START;
        m_OneTimeBingoEventTopStep = Tutorial.OneTimeStep.START;
        m_OneTimeBingoRouletteStep = Tutorial.OneTimeStep.START;
        m_OneTimeMovedBDAchievement = Tutorial.OneTimeStep.START;
        m_OneTimeItemGachaStep = Tutorial.OneTimeStep.START;
        m_OneTimeDuetEventStep = Tutorial.OneTimeStep.START;
        // Tours in the dictionary lose their entries instead of being set to START, so a lookup
        // after a reset finds no key and has to cope with that.
        m_OneTimeOtherSteps.Clear();
    }
}
