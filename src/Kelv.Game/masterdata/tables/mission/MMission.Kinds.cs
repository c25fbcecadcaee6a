/*
 * Names the numbers behind two columns of a mission, its kind and the place its button leads to.
 * Kinds are single bits, because MissionTypeOne keeps a mission when its type shares a bit with
 * the query. Type.Parse makes that bit from the table's text while a One is built, whereas the
 * transition is read as a number with no check against the list here.
 */
namespace KelvApp;

public sealed partial class MMission
{
    /// <summary>The kinds of mission, as bits so that a query can name several.</summary>
    public static class Type
    {
        /// <summary>
        /// DAILY | WEEKLY is 1 | 4 = 5, which matches types 1 and 4 but not PERMANENT, 2. NONE
        /// shares no bit with a kind, so a query for it finds nothing. A new kind needs an unused
        /// bit, such as 64.
        /// </summary>
        public const int NONE = 0;
        public const int DAILY = 1;
        public const int PERMANENT = 2;
        public const int WEEKLY = 4;
        public const int ACHIEVEMENT = 8;
        public const int ROOKIE = 16;
        public const int LIMIT = 32;

        /// <summary>
        /// Unlisted text, "PERMANENT" itself included, gives PERMANENT, so a new kind without an
        /// arm here would pass as permanent.
        /// </summary>
        internal static int Parse(string text) =>
            text switch
            {
                "DAILY" => DAILY,
                "WEEKLY" => WEEKLY,
                "ACHIEVEMENT" => ACHIEVEMENT,
                "ROOKIE" => ROOKIE,
                "LIMIT" => LIMIT,
                _ => PERMANENT,
            };
    }

    /// <summary>Where a mission's jump button leads.</summary>
    public static class Transition
    {
        /// <summary>
        /// These are plain numbers, not bits: 2 and 3 overlap, so compare them with == and do not
        /// combine them.
        /// </summary>
        public const int NONE = 0;
        public const int HOME = 1;
        public const int MAIN_QUEST = 2;
        public const int LOCAL_QUEST = 3;
        public const int MEMBER = 4;
        public const int STORY = 5;
        public const int SCOUT = 6;
        public const int MENU = 7;
        public const int FRIEND = 8;
        public const int EXCHANGE = 9;
        public const int EVENT = 10;
        public const int MAIN_QUEST_NORMAL = 11;
        public const int MAIN_QUEST_HARD = 12;
        public const int PICUP_LOCAL_QUEST = 13;
        public const int WALK = 14;
        public const int PRACTICE = 15;
        public const int SKIL_ROAD = 16;
        public const int CHARA_STORY = 17;
        public const int FRIEND_TAB = 18;
        public const int EVENT_NORMAL = 19;
        public const int EVENT_HARD = 20;
        public const int GIFT_CARD = 21;
        public const int CARD_STORY_CARD = 22;
        public const int SKILL_ROAD_CARD = 23;
        public const int BLOOMING_CARD = 24;
        public const int PRACTICE_CARD = 25;
        public const int BLOOMING = 26;
        public const int CHAPTER_CHANGE = 27;
        /// <summary>
        /// The towns run from 28 to 35 and go on at 40, with bingo and scout in between, so a range
        /// test would catch the wrong places.
        /// </summary>
        public const int LOCAL_QUEST_YOKOHAMA = 28;
        public const int LOCAL_QUEST_MITO = 29;
        public const int LOCAL_QUEST_TOKYO = 30;
        public const int LOCAL_QUEST_HAMAMATSU = 31;
        public const int LOCAL_QUEST_MIYAZAKI = 32;
        public const int LOCAL_QUEST_OKINAWA = 33;
        public const int LOCAL_QUEST_KYOTO = 34;
        public const int LOCAL_QUEST_SAPPORO = 35;
        public const int BINGO_TOP = 36;
        public const int BINGO_ROULETTE = 37;
        public const int SCOUT_SLOT = 38;
        public const int LOCAL_QUEST_LEGEND = 39;
        public const int LOCAL_QUEST_KANAZAWA = 40;
        public const int FREE_PRACTICE_MENU = 41;
    }
}
