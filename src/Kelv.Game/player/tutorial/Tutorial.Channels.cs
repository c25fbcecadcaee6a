/*
 * Numbers the channels under which tutorial progress is kept apart. The fixed channels run from 1
 * to 43 and from 1001 to 1003, while EVENT derives a channel for an event from its id. A number
 * identifies its tutorial, so a new channel needs an unused one, and changing an existing one
 * would tie its progress to another tutorial.
 */
namespace KelvApp;

public static partial class Tutorial
{
    // Progress is reported per channel: one for the main tutorial, one for each one-time tutorial.
    public const int CHANNEL_MAIN = 1;
    public const int CHANNEL_MAP2_CLEAR = 2;
    public const int GIFT = 3;
    public const int INFO = 4;
    public const int MISSION = 5;
    public const int SETTING = 6;
    public const int PRACTICE = 7;
    public const int BLOOMING = 8;
    public const int MEMBER = 9;
    public const int PROFILE = 10;
    public const int FREE_PRACTICE = 11;
    public const int STORY_TOP = 12;
    public const int MAIN_STORY = 13;
    public const int CHARA_STORY = 14;
    public const int CARD_STORY = 15;
    public const int EXTRA = 16;
    public const int GOTOCHE_QUEST = 17;
    public const int WALK = 18;
    public const int SHOP_TOP = 19;
    public const int RECOMMENDATION = 20;
    public const int SPECIAL = 21;
    public const int ITEM = 22;
    public const int MONTHLY_PASS = 23;
    public const int MENU = 24;
    public const int AUTO_BLOOMING = 25;
    public const int MEMBER_LIST = 26;
    public const int TRADE_SHOP = 27;
    public const int PLAYER_PROFILE = 28;
    public const int FRIEND = 29;
    public const int SELECT_GACHA = 30;
    public const int QUEST_SELECT = 31;
    public const int REVIEWER = 32;
    public const int QUEST_LOSE = 33;
    public const int TRAILER = 34;
    public const int REVIEW_GUIDE = 35;
    public const int EVENT_REVIEWER = 36;
    public const int STORY_BRANCH = 37;
    public const int ACHIEVEMENT = 38;
    public const int BINGO_EVENT_TOP = 39;
    public const int BINGO_ROULETTE = 40;
    public const int MOVED_ACHIEVEMENT = 41;
    public const int ITEM_GACHA = 42;
    public const int DUET_EVENT = 43;
    public const int SUBCHARA_BLOOM = 1001;
    public const int RENTAL_SKILL = 1002;
    public const int HIGHSCORE_EVENT = 1003;
    /// <summary>
    /// Lies far above the highest fixed channel, 1003, so an event id of 0 or more cannot collide
    /// with one. Event 57 gets channel 100057, and two events share a channel only if they share an
    /// id.
    /// </summary>
    public const int EVENT_OFFSET = 100000;

    /// <summary>The channel of an event's one-time tutorial.</summary>
    public static int EVENT(int eventId) => EVENT_OFFSET + eventId;
}
