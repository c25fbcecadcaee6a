/*
 * Defines the states that tutorial progress is held in: the long main sequence, the place of the
 * skip offer, and the short state of one-time tutorials. The numbers of Step carry meaning,
 * because the feature gates and AwaitedQuest compare them as ranges. A new step must therefore get
 * a value between its neighbours, and changing an existing value would shift gates and misread
 * progress already kept on the server.
 */
namespace KelvApp;

public static partial class Tutorial
{
    /// <summary>The states of the main tutorial. The server keeps the current one; it only ever rises.</summary>
    public enum Step
    {
        // Start
        NAME_ENTRY = 0,
        DL_CHECK = 10,
        STORY_1 = 100,
        STORY_2 = 200,
        STORY_3 = 300,
        OP_MOVIE = 310,
        OP_AFTER_DL = 320,

        // Quest map 1
        HOME_FIRST = 400,
        QUEST_SELECT = 401,
        QUEST_TOP = 402,
        MAP_1_START = 403,
        MAP_1_DETAIL = 404,
        MAP_1_FORMATION = 405,
        BATTLE_1_1 = 406,
        BATTLE_1_2 = 407,
        BATTLE_1_3 = 408,
        BATTLE_1_END = 409,

        // Quest map 2
        BATTLE_1_RESULT = 500,
        MAP_2_TOP = 501,
        MAP_2_START = 502,
        MAP_2_DETAIL = 503,
        MAP_2_FORMATION = 504,
        BATTLE_2_1 = 505,
        BATTLE_2_2 = 506,
        BATTLE_2_3 = 507,
        BATTLE_2_END = 508,

        // Quest map 3
        BATTLE_2_RESULT = 600,
        MAP_3_TOP = 601,
        MAP_3_START = 610,
        MAP_3_DETAIL = 611,
        MAP_3_FORMATION = 612,
        BATTLE_3_1 = 613,
        BATTLE_3_2 = 614,
        BATTLE_3_3 = 615,
        BATTLE_3_END = 616,

        // First cards and practice
        BATTLE_3_RESULT = 700,
        GET_CARD_1 = 710,
        GET_CARD_2 = 720,
        PRACTICE_START = 900,
        PRACTICE_CHARA_SELECT = 905,
        PRACTICE_SELECT = 910,
        PRACTICE_RESULT_START = 920,
        PRACTICE_RESULT = 925,
        PRACTICE_HOWTO = 930,

        // Gacha and release
        PRE_GACHA_2_STORY = 950,
        PRE_GACHA_2 = 960,
        GACHA_2 = 990,
        SET_DEFAULT_DECK = 1000,
        PUSH_GIFT_ITEM = 1010,
        /// <summary>
        /// A dividing line for several gates: battle skills are open from this step on, while
        /// transitions, the login bonus and card details stay closed until it has passed.
        /// </summary>
        RELEASE_TRANSITION = 1020,
        MISSION = 1030,

        // Quest map 4
        MAP_4_DETAIL = 1040,
        MAP_4_FORMATION = 1041,
        MAP_4_DECK_EXCHANGE = 1042,
        BATTLE_4 = 1050,
        BATTLE_4_END = 1051,
        BATTLE_4_RESULT = 1060,

        // Quest maps 5 to 8
        MAP_5_TOP = 1100,
        /// <summary>
        /// No quest is awaited here and ResumesOnMap is false, unlike at the steps on either side,
        /// 1100 and 1120.
        /// </summary>
        WALK = 1110,
        MAP_5_FORMATION = 1120,
        BATTLE_5 = 1130,
        BATTLE_5_END = 1131,
        MAP_6_TOP = 1200,
        MAP_6_DETAIL = 1210,
        BATTLE_6_1 = 1211,
        BATTLE_6_2 = 1212,
        BATTLE_6_END = 1213,
        MAP_7_TOP = 1300,
        BATTLE_7 = 1310,
        BATTLE_7_END = 1311,
        MAP_8_TOP = 1500,
        /// <summary>
        /// The only step that awaits quest 8; at MAP_8_TOP a story still comes first.
        /// </summary>
        BATTLE_8_END = 1510,

        // Skill road
        MAP_9_TOP = 1600,
        PRE_SKILL_ROAD = 1610,
        /// <summary>
        /// The skill road opens here, local quests follow at 1640, and card details stay closed
        /// until 1650.
        /// </summary>
        SKILL_ROAD_ROOT = 1620,
        SKILL_ROAD_PUSHED_COST = 1630,
        SKILL_ROAD_OPENED_PANEL = 1640,
        BATTLE_9_END = 1650,

        // Presents
        MAP_10_TOP = 1700,
        BATTLE_10_END = 1710,
        PRE_GIFT = 1720,
        GET_GIFT = 1730,
        GET_GIFT_SELECT_INIT = 1731,
        GET_GIFT_SELECT = 1732,
        GET_GIFT_DIALOG = 1733,
        GET_GIFT_DIALOG_SELECT = 1734,
        GET_GIFT_END = 1740,

        // Stage 1 end
        MAP_11_TOP = 1800,
        MAP_11_FORMATION = 1801,
        MAP_11_DETAIL = 1802,
        BATTLE_11_END = 1803,
        STAGE_1_CLEAR = 1900,
        PRE_NEXT_STAGE = 1910,
        NEXT_STAGE = 1911,
        QUEST_MAP = 1912,

        // Quest 101
        MAP_101_FORMATION = 2000,
        BATTLE_101_1 = 2001,
        BATTLE_101_2 = 2002,
        BATTLE_101_END = 2003,
        MAP_102_TOP = 2010,

        // Finished
        END = 10000,
    }

    /// <summary>Where the skip was offered: before the prologue (A) or after the first download (B).</summary>
    public enum SkipType
    {
        /// <summary>
        /// There is no member for 0, so a default value is neither of the two offers.
        /// </summary>
        SKIP_A = 1,
        SKIP_B = 2,
    }

    /// <summary>A one-time tutorial is either still ahead or done.</summary>
    public enum OneTimeStep
    {
        /// <summary>
        /// As the default value, 0 makes a tutorial without recorded progress count as still ahead.
        /// </summary>
        START = 0,
        END = 10000,
    }
}
