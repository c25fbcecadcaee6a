/*
 * Gives each thing that a mission can count a number and translates the table's task text into it.
 * Parse runs while a One is built and fills One.task, and from then on the rest of MMission
 * compares numbers: Create looks for Gacha_lot, MissionTypeOne leaves out All_day, and
 * MissionTypeId collects the missions of one task. A new task needs both a constant and an arm in
 * Parse, because without the arm its missions get 0.
 */
namespace KelvApp;

public sealed partial class MMission
{
    /// <summary>What a mission counts.</summary>
    public static class Task
    {
        /// <summary>
        /// Numbering starts at 1, which leaves 0 to mean a text that Parse does not know. Each
        /// number must stay unique, since the compiler accepts two equal constants and
        /// MissionTypeId would then mix their missions.
        /// </summary>
        public const int Quest_commit = 1;
        public const int Card_bloom = 2;
        public const int Card_get = 3;
        /// <summary>
        /// Create fills in the text of these missions when their target is above 0 and has a goods
        /// row: with a count of 10, "/n" becomes "10" and "/name" the goods' name.
        /// </summary>
        public const int Gacha_lot = 4;
        public const int Player_lv = 5;
        /// <summary>
        /// MissionTypeOne skips this task, and so MMissonCnt does not count it: five daily missions
        /// with one of these among them give 4. MissionTypeId still finds it.
        /// </summary>
        public const int All_day = 6;
        public const int Login_login = 7;
        public const int Story_chara = 8;
        public const int Card_LvUp = 9;
        public const int Quest_day = 10;
        public const int Quest_fan_index = 11;
        public const int Skill_load_map_open = 12;
        public const int Quest_try_pickup = 13;
        public const int Walk_item = 14;
        public const int Migration_ready = 15;
        public const int Friend_order = 16;
        public const int Friend_friend = 17;
        public const int All_beginner = 18;
        public const int Trade_cnt = 19;
        public const int Player_profile_card = 20;
        public const int Card_trust_item = 21;
        public const int Quest_clear = 22;
        public const int Card_chara_cnt = 23;
        public const int Card_bloom_chara_cnt = 24;
        public const int Skill_load_map_open_card = 25;
        public const int Card_TrustLv = 26;
        public const int Quest_clear_event_deck = 27;
        public const int Quest_concert_SSS = 28;
        public const int Quest_clear_card_event_SSS = 29;
        public const int Card_Lv_rarity_cnt = 30;
        public const int Card_Chara_story_cnt = 31;
        public const int Skill_Chara_nexus_cnt = 32;
        public const int Quest_commit_both = 33;
        public const int Card_Lv = 34;
        /// <summary>
        /// A task of its own, not a variant that Quest_clear covers: MissionTypeId(Quest_clear)
        /// looks for 22 and does not return missions with 35.
        /// </summary>
        public const int Quest_clear2 = 35;
        public const int Bgm_Lv_max = 36;
        public const int Story_chara2 = 37;
        public const int Quest_clear_new = 38;
        /// <summary>
        /// The table's text for this is "Card:bloom_cnt", so it cannot be derived from the
        /// constant's name by turning the first underscore into a colon, as it can for its
        /// neighbours.
        /// </summary>
        public const int Card_bloom_card_cnt = 39;
        /// <summary>
        /// The numbers have gaps, here at 40 and later from 51 to 56, so they cannot be used as a
        /// dense index or to count the tasks.
        /// </summary>
        public const int Story_Campaign = 41;
        public const int Quest_clear_bd = 42;
        public const int Item_get = 43;
        public const int Quest_commit_std = 44;
        public const int Roulette_cnt = 45;
        public const int Bingo_sheet_cnt = 46;
        public const int Story_event = 47;
        public const int Quest_cleared = 48;
        public const int Quest_commit_streetlive = 49;
        public const int Avatar_get = 50;
        public const int Quest_clear_deck = 57;
        public const int Mission_clear = 58;
        public const int Story_read = 59;
        public const int Item_use = 60;
        public const int FreePractice_Lv = 61;
        public const int FreePractice_Clear_cnt = 62;
        public const int FreePractice_Clear_cnt_sum = 63;
        public const int Story_read2 = 64;

        /// <summary>
        /// Matches the whole text, case included: "Card:LvUp" gives 9, but "card:lvup" gives 0. An
        /// unknown task does not stop the table from loading; its mission stays in dict with task
        /// 0, which equals none of the constants, so the special handling of Gacha_lot and All_day
        /// passes it by.
        /// </summary>
        internal static int Parse(string text) =>
            text switch
            {
                "Quest:commit" => Quest_commit,
                "Card:bloom" => Card_bloom,
                "Card:get" => Card_get,
                "Gacha:lot" => Gacha_lot,
                "Player:lv" => Player_lv,
                "All:day" => All_day,
                "Login:login" => Login_login,
                "Story:chara" => Story_chara,
                "Card:LvUp" => Card_LvUp,
                "Quest:day" => Quest_day,
                "Quest:fan_index" => Quest_fan_index,
                "Skill:load_map_open" => Skill_load_map_open,
                "Quest:try_pickup" => Quest_try_pickup,
                "Walk:item" => Walk_item,
                "Migration:ready" => Migration_ready,
                "Friend:order" => Friend_order,
                "Friend:friend" => Friend_friend,
                "All:beginner" => All_beginner,
                "Trade:cnt" => Trade_cnt,
                "Player:profile_card" => Player_profile_card,
                "Card:trust_item" => Card_trust_item,
                "Quest:clear" => Quest_clear,
                "Card:chara_cnt" => Card_chara_cnt,
                "Card:bloom_chara_cnt" => Card_bloom_chara_cnt,
                "Skill:load_map_open_card" => Skill_load_map_open_card,
                "Card:TrustLv" => Card_TrustLv,
                "Quest:clear_event_deck" => Quest_clear_event_deck,
                "Quest:concert_SSS" => Quest_concert_SSS,
                "Quest:clear_card_event_SSS" => Quest_clear_card_event_SSS,
                "Card:Lv_rarity_cnt" => Card_Lv_rarity_cnt,
                "Card:Chara_story_cnt" => Card_Chara_story_cnt,
                "Skill:Chara_nexus_cnt" => Skill_Chara_nexus_cnt,
                "Quest:commit_both" => Quest_commit_both,
                "Card:Lv" => Card_Lv,
                "Quest:clear2" => Quest_clear2,
                "Bgm:Lv_max" => Bgm_Lv_max,
                "Story:chara2" => Story_chara2,
                "Quest:clear_new" => Quest_clear_new,
                "Card:bloom_cnt" => Card_bloom_card_cnt,
                "Story:Campaign" => Story_Campaign,
                "Quest:clear_bd" => Quest_clear_bd,
                "Item:get" => Item_get,
                "Quest:commit_std" => Quest_commit_std,
                "Roulette:cnt" => Roulette_cnt,
                "Bingo:sheet_cnt" => Bingo_sheet_cnt,
                "Story:event" => Story_event,
                "Quest:cleared" => Quest_cleared,
                "Quest:commit_streetlive" => Quest_commit_streetlive,
                "Avatar:get" => Avatar_get,
                "Quest:clear_deck" => Quest_clear_deck,
                "Mission:clear" => Mission_clear,
                "Story:read" => Story_read,
                "Item:use" => Item_use,
                "FreePractice:Lv" => FreePractice_Lv,
                "FreePractice:Clear_cnt" => FreePractice_Clear_cnt,
                "FreePractice:Clear_cnt_sum" => FreePractice_Clear_cnt_sum,
                "Story:read2" => Story_read2,
                _ => 0,
            };
    }
}
