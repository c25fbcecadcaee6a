/*
 * Declares the enumerations nested in the player data: kinds of campaign, item drop, training,
 * payment and unlock, along with result codes. Most take their numbers from the order of their
 * members, starting at 0, so inserting or moving a member shifts the values after it.
 * ReleaseCategory and GetCardRes fix their numbers explicitly.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public enum AgeCheck
    {
        NONE,
        SET,
        NOTSET,
    }

    public enum GENERALCAMPAIGN_TYPE
    {
        NONE,
        GROWBONUS,
        COINUP,
        LPDOWN,
        DROPUP,
        DROPPLUS,
        COINDOWN,
        STORYOPEN,
        EXPUP,
    }

    public enum DROPITEM_TYPE
    {
        NONE,
        SKILLROAD,
        PRACTICE,
        BOTH,
    }

    public enum TRAINING_TYPE
    {
        NONE,
        PRACTICE,
        SKILLROAD,
        BLOOMING,
    }

    public enum EXP_TYPE
    {
        NONE,
        PLAYER,
        CARD,
        BOTH,
    }

    public enum CAMPAIGN_STORY_TYPE
    {
        NONE,
        MAIN1,
    }

    /// <summary>Kinds of unlock notice. The story kinds share their numbers with <see cref="StoryType"/>.</summary>
    public enum ReleaseCategory
    {
        CHARA_TRUST = 0,
        MAIN_STORY = 10,
        CHARA_STORY = 20,
        CARD_STORY = 30,
        WALK_STORY = 60,
    }

    public enum PaymentType
    {
        NONE,
        DIA,
        ITEM,
    }

    public enum GetCcarResult
    {
        GET,
        LIMIT_OVER,
        ITEM,
        SUPPORT,
    }

    /// <summary>
    /// Errors are negative and the other results positive. No member has the value 0, so a
    /// default-initialised variable matches none of them.
    /// </summary>
    public enum GetCardRes
    {
        ERR = -2,
        LIMIT_OVER = -1,
        GET = 1,
        LIMIT = 2,
        BLOOMIN_MAX = 3,
    }
}
