/*
 * Maps names to the how-to pages, so that a tutorial can open its page without spelling out the
 * number. The ids are fixed except for ITEM_GACHA, which comes from the master data. They are a
 * number space of their own, separate from the channels and steps that bear the same names.
 */
namespace KelvApp;

public static partial class Tutorial
{
    /// <summary>Pattern ids of the how-to pages that the tutorials open.</summary>
    public static class HowTo
    {
        public const int START_HOME = 2000;
        /// <summary>
        /// The same name stands for three numbers: page 2100 here, channel 31 in Tutorial and step
        /// 401 in Step. Inside this class the bare name means the page.
        /// </summary>
        public const int QUEST_SELECT = 2100;
        public const int QUEST_TOP_1 = 2200;
        public const int QUEST_DETAIL_1 = 10120;
        public const int BATTLE_1_1 = 10310;
        public const int BATTLE_1_2 = 10400;
        public const int BATTLE_2_1 = 20310;
        public const int BATTLE_2_3 = 20540;
        public const int BATTLE_3_1 = 30310;
        public const int BATTLE_3_3 = 30510;
        public const int RESULT_3_2 = 30710;
        public const int PRACTICE_SELECT = 40350;
        public const int RELEASE_TRANSITION = 40610;
        public const int MISSION_1 = 40700;
        public const int MISSION_2 = 500000;
        public const int QUEST_DETAIL_4 = 50000;
        public const int BATTLE_4_1 = 50210;
        public const int RESULT_4_3 = 50310;
        public const int WALK = 50410;
        public const int FORMATION_5 = 60100;
        public const int BATTLE_5_1 = 60200;
        public const int QUEST_DETAIL_6 = 70020;
        /// <summary>
        /// The ids do not rise with the order of the names: BATTLE_6_1 is 70210 and BATTLE_6_2 is
        /// 70120. Do not compare them to find out which page comes first.
        /// </summary>
        public const int BATTLE_6_1 = 70210;
        public const int BATTLE_6_2 = 70120;
        public const int BATTLE_7_1 = 80000;
        public const int PRE_CONCERT = 120000;
        public const int CONCERT_START_1 = 120150;
        public const int CONCERT_START_2 = 120210;
        public const int CONCERT_CLEAR_1 = 120300;
        public const int CONCERT_CLEAR_2 = 120410;
        public const int FORMATION_101 = 130020;
        public const int BATTLE_101_1 = 130110;
        public const int SKILL_ROAD_SUMMARY = 140340;
        public const int OPEN_LOCAL_QUEST = 140510;
        public const int BLOOMING = 530000;
        public const int MEMBER = 510000;
        public const int MEMBER_LIST = 540000;
        public const int FREE_PRACTICE = 550000;
        public const int STORY_TOP = 560000;
        public const int MAIN_STORY = 570000;
        public const int CHARA_STORY = 580000;
        public const int CARD_STORY = 590000;
        public const int TRADE_SHOP = 600000;
        public const int SELECT_GACHA = 610000;
        /// <summary>
        /// SHOP_TOP, ITEM and MONTHLY_PASS open the same page, so the page id does not tell which
        /// of the three tutorials is running; their channels 19, 22 and 23 do.
        /// </summary>
        public const int SHOP_TOP = 620000;
        public const int ITEM = 620000;
        public const int MONTHLY_PASS = 620000;
        public const int MENU = 630000;
        public const int PLAYER_PROFILE = 640000;
        public const int FRIEND = 650000;
        public const int REVIEWER = 660000;
        public const int EVENT_REVIEWER = 660010;
        public const int BATTLE_LOSE = 670000;
        public const int STORY_BRANCH = 10020000;
        public const int ACHIEVEMENT = 1003000;
        public const int SUBCHARA_BLOOM = 750000;
        public const int SUBCHARA_BLOOM2 = 760000;
        public const int RENTAL_SKILL = 790000;

        /// <summary>
        /// A property because the id is read from the master data on each call. It therefore needs
        /// loaded tables and cannot be a case label as the constants can.
        /// </summary>
        public static int ITEM_GACHA => MasterData.Get().mUtility.first_lucky_bag;
    }
}
