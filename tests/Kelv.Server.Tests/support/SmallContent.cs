/*
 * Writes a small content folder for a server to start on, so that the tests run against a few
 * known rows. Tables maps the address of each table to its whole text. Write turns it into a zip
 * archive with one entry per table, a catalog that lists the same addresses, and a packaged index
 * with no entries. ServerTest calls Write before it starts the server, and its RestartWithTables
 * can later replace tables in the same archive. Tests count on the values here: WalkTests expects
 * two of item 3201 because csv/walk_chara_set has the row 1,1,3201,2.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Kelv.Server.Tests;

/// <summary>Built content with just enough rows for the rules.</summary>
static class SmallContent
{
    /// <summary>
    /// One tag of a story script, used once in the short script and 2000 times in the long one. It
    /// is 50 characters long, so the long script holds 100,000 characters of it inside a single sub
    /// event. The names in it are keys of story_csv_script_define, which maps 灯里 to 1 and クロス to
    /// 3202; a name changed here has to be changed there as well. The tag also sits inside the text
    /// of the short script, so an edit touches both stories.
    /// </summary>
    const string TwoItems = "<親密度上昇\t変数=\"3200\"\t固定アイテム=\"クロス\"\tコミュPt=\"5\">灯里</親密度上昇>";

    /// <summary>A blank separates lines, so the scripts have tabs in their tags.</summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["csv_local/utility"] =
            "key,value money_max,9999999 mc_max,9999999 stamina_heal_term,60 stamina_max,999 lp_base,20 max_skip_count,10 "
            + "stamina_heal_dia_cost,50 stamina_heal_dia_value,100"
            + " lucky_bag_max,10",
        ["csv/init"] =
            "key,value1,value2 lv,1 money,1000 coin,10 equip_avatar,1 card,10000,1 card,40000,1 item,2001,3 item,1001,3 "
            + "item,5001,2",
        ["csv/exp"] = "lv,next,lp,friend 1,10,0,20 2,100,1,21 3,0,2,22",
        ["csv/implementation"] = "id,date",
        ["csv/card"] =
            "card_id,chara_id,rarity,limit_over_count 10000,1,1,1 20000,2,1,1 30000,3,1,1 40000,4,1,1 53000,5,4,1",
        ["csv/card_exp"] = "rarity,level,next 1,1,10 1,2,20 4,1,10 4,2,20",
        ["csv/card_limitover_param"] = "type,limitover,max_lv 1,0,3 1,1,3 4,0,3 4,1,3",
        ["csv/card_blooming_get_item"] = "getItemType,item_id,item_cnt 0,3204,5",
        ["csv/skill_road_20000"] = "panel_id,parent,bp,item1_id,item1_num 1,0,100,3201,1 2,1,100,3201,1",
        ["csv/item"] =
            "id,compose_exp,compose_price,stamina_heal,item_type 2001,6,100 3201 3202 3204 1001,,,10 5001,0,0,0,5 8002",
        ["csv/player_avatar"] = "id 1 2",
        ["csv/nonplayer_avatar"] = "id,chara_id,sd_id 2000,2,0 1001,1,0 1003,3,0 1004,4,0 1005,5,0",
        ["csv/mypage_bg"] = "id,story_id 1,0 2,1000",
        ["csv/gallery_music"] = "id,story_id 1,0",
        ["csv/main_quest"] = "stage_id,type,event_id 1,1,0 2,2,0 3,3,8 4,3,9 3001,3,1",
        ["csv/main_quest_area"] =
            "quest_id,stage_id,stamina,money,player_exp,card_exp,max_fan,concert_id,get_happiness,get_happiness_A,"
            + "get_happiness_S,get_happiness_SS,get_happiness_SSS,bgm,bgm_exp 1,1,5,70,15,10,100,,,,,,,2,10 200,2,5,9000 300,3,5 "
            + "400,4,5 "
            + "500,4,60 30003,3001,0,100,10,10,0,4,150,180,210,240,300",
        ["csv/event_list"] = "id,happiness_id,ticket_id 1,8002,8003",
        ["csv/main_quest_first_reward"] = "quest_id,rank,dia 1,0,5 1,2,7",
        ["csv/boss_enemy_encount"] = "stage_id,boss_enemy_id,prob_1 2,1,0",
        ["csv/gacha_drop"] = "id,gacha_id,card_id,rarity,tuto_confirm,scout_trade 1,9,53000,4,1,1 2,9,10000,1,0,0",
        ["csv/survey_manage"] = "id 7",
        ["csv/gacha_case"] = "id,name,m_point,trade_rarity 9,港のスカウト,1,4",
        ["csv/gacha_tables"] =
            "id,tables_id,rarity,probability 1,9,4,300 2,9,1,9700 3,20020,1,1 4,20030,2,1 5,20040,4,1",
        ["csv/gacha_goods"] =
            "id,gacha_id,name,price_mc,ticket_item_id,ticket_item_qty,lot_count,buy_limit,start_date,end_date,tutorial,n_point,tables,bd_item_id,bd_item_qty,select_gacha "
            + "51,9,1回,10,0,0,1,0,2023-01-01,2038-01-01,0,1,9 52,9,10回,100,0,0,10,0,2023-01-01,2038-01-01,0,10,9 "
            + "53,9,券,0,2001,1,1,0,2023-01-01,2038-01-01,0,0,9 54,9,初回,0,0,0,1,1,2023-01-01,2038-01-01,0,0,9 "
            + "55,9,過去,0,0,0,1,0,2023-01-01,2024-01-01,0,0,9 56,9,案内,0,0,0,10,1,2023-01-01,2038-01-01,1,0,9 "
            + "57,9,誕生日,0,0,0,1,0,2023-01-01,2038-01-01,0,0,9,2001,3 "
            // A select ticket: the card is the player's choice.
            + "58,9,推薦状,0,2001,1,1,0,2023-01-01,2038-01-01,0,0,9,0,0,1",
        ["csv/event_schedule"] =
            "id,event_id,event_start,event_end 8,8,2020-01-01T00:00:00,2020-02-01T00:00:00 9,9,2020-01-01T00:00:00,2099-01-01T00:00:00",
        ["story_csv_story_sub_event_data"] =
            "id,sub_event_name,file_name,dia,open_area,reward_card_id,item_release_flag,release_item_id,item_need_num "
            + "1000001000,a,script,20 1000002000,b,script,30,1,30000,1,2001,2 1000003000,long,long_script,0,999",
        ["story_csv_story_info_list"] = "id,sub_title 1000001000,a;long 1000002000,b;a",
        ["story_csv_script_define"] = "def_str,conv_str 灯里,1 クロス,3202",
        ["long_script"] =
            $"<サブイベント\t名前=\"long\">{string.Concat(Enumerable.Repeat(TwoItems, 2000))}</サブイベント>",
        ["script"] = $"""
            <サブイベント	名前="b"><親密度上昇	固定アイテム="3204">灯里</親密度上昇></サブイベント>
            <サブイベント	名前="a">
            <!--<親密度上昇	固定アイテム="3204">灯里</親密度上昇>-->
            <親密度上昇>灯里</親密度上昇>
            {TwoItems}
            <親密度上昇	固定アイテム="クロス">灯里</親密度上昇>
            <選択肢実行><質問>どうする？</質問><場合><選択肢>弾く</選択肢></場合><場合><選択肢>聴く</選択肢></場合></選択肢実行>
            </サブイベント>
            """,
        ["story_csv_story_get_item"] = "story_type,story_id,item_id,item_num",
        ["csv/main_quest_drop"] = "quest_id,item_id,item_num,basis_point 1,3201,1,10000 1,3202,1,0",
        ["csv/walk_chara_set"] = "id,spine_id,item_id,num 1,1,3201,2 2,2,0,0",

        ["csv/mission"] =
            "id,type,task,count,target,event_start_date,event_end_date 1,DAILY,Login:login,1 2,DAILY,Quest:commit,3 "
            + "3,DAILY,All:day,2 11,WEEKLY,Login:login,1 21,ROOKIE,Login:login,1 31,PERMANENT,Login:login,1 "
            + "41,LIMIT,Login:login,1,0,2020-01-01T05:00:00,2099-01-01T05:00:00 "
            + "42,LIMIT,Login:login,1,0,2020-01-01T05:00:00,2020-02-01T05:00:00 "
            + "43,LIMIT,Quest:commit,1,0,2020-01-01T05:00:00,2020-02-01T05:00:00 "
            + "44,LIMIT,Login:login,1,0,2098-01-01T05:00:00,2099-01-01T05:00:00 101,ACHIEVEMENT,Login:login,1",
        ["csv/mission_reward"] =
            "id,mission_id,money,dia,item_id,item_qty,achievement,story_type,story_id 1,1,500,0,2001,2 2,21,0,0,0,0,7 "
            + "3,31,0,0,0,0,0,10,3000 4,11,0,20 5,41,0,0,0,0,0,10,2000",
        ["csv/loginbonus"] =
            "id,start_date,end_date,type,chara_id,loop 1,2023-01-01,2039-01-01,1,0,2 2,2023-01-01,2039-01-01,2,0,0 "
            + "3,2023-01-01,2039-01-01,5,1,0 4,2023-01-01,2039-01-01,9,0,0 5,2031-01-01,2039-01-01,3,0,0",
        ["csv/loginbonus_prize"] =
            "loginbonus_id,day,money,dia,item_id,item_num,card_id 1,1,100 1,2,0,5 2,1,0,0,1001,2 2,2,0,0,0,0,30000 "
            + "3,1,0,0,2001,1 4,1,999 5,1,999",
        ["story_csv_story_chara_data"] = "chara_id,birth_month,birth_day 1,4,12",
        // The member hub: a poster for the easel, and what a member's trust brings.
        ["csv/poster"] = "id,name,still_id,thumb_id,voice_id,sort_id 1,灯台の下で,1,1,0,1",
        ["csv/chara"] = "id,sd_id 1,1 4,4",
        ["csv/chara_trust_cap"] = "id,chara_id,trust_lv_cap 1,1,50",
        ["csv/chara_trust_reward"] =
            "id,chara_id,trust_lv,dia,item_id,item_qty 1,1,1,10,0,0 2,1,5,0,2001,2 3,4,1,5,0,0",
        ["csv/chara_voice_list"] = "id,chara_id,param_a,voice_id 101,1,0,1 102,1,4,2 401,4,0,3",
        // Results: the music of quest 1 is mastered at 25.
        ["csv/main_quest_bgm"] = "id,max_exp 1,8 2,25",
        ["csv/gacha_omake"] = "id,gacha_id,step_order,money,item_id,item_num,comment 1,54,1,0,2001,2,初回のおまけ|です",
        ["csv/campaign"] = "id,type,start_date",

        // Free practice.
        ["csv/free_parctice_menu"] =
            "id,stamina,player_exp,bgm,bgm_exp,exp,coin,drop_num,required_time,reward_table,premise_id "
            + "1,5,5,1,5,60,100,2,30,1,0 2,5,5,1,5,60,100,2,120,1,1",
        ["csv/free_practice_reward"] =
            "id,reward_table,reward_type,reward_id,reward_num,reward_rate 7,1,8,3201,1,50 8,1,1,0,50,50",
        ["csv/free_practice_lv"] =
            "id,chara_id,lv,need_exp,reward_type,reward_id,reward_num 1,1,1,50,0,0,0 2,1,2,0,2,0,10 3,3,1,100,0,0,0 "
            + "4,3,2,0,0,0,0",
        ["csv/free_practice_item"] = "id,item_id,saving_time 1,5001,30",
        ["csv/practice_info"] = "id,voluntary_probability1,voluntary_magnification1 1,0,1500",
        // The shop.
        ["csv/payment"] =
            "id,product_id,name,dia,price,start_date,buy_limit,subscription_id 1,gems.60,A,60,160,2023-01-01,0,0 "
            + "2,gems.once,B,300,480,2023-01-01,1,0",
        ["csv/payment_omake"] = "id,payment_id,dia,item_id,item_num,start_date 1,2,100,0,0 2,2,50,0,0,2031-01-01",
        ["csv/payment_subscription"] = "id,product_id,money 1,pass.monthly,700",
        ["csv/payment_subscription_benefit"] =
            "id,goods_id,type,item_id,item_qty,comment,limitday,version_id 1,1,1,5001,3,pass,30,1",
        ["csv/payment_subscription_version"] = "id,goods_id,version,start_date,end_date 1,1,1,0,0",
        ["csv/trade_group"] =
            "id,name,limit_reset_type,src_item_id,start_date,end_date 1500,W,1,2001,2023-01-01 "
            + "1600,C,0,2001,2023-01-01,2024-01-01",
        ["csv/trade_goods"] =
            "id,group_id,src_item_qty,dst_item_id,dst_item_qty,limit 1,1500,1,1001,1,1 2,1600,1,1001,1,0",
        // Lucky bags: one open wheel, one closed, and one that lacks a prize.
        ["csv/item_gacha_group"] =
            "id,lottery_item_id,lottery_item_qty,start_date,end_date 1,2001,1,2023-01-01,2038-01-01 "
            + "2,2001,1,2023-01-01,2024-01-01 3,2001,1,2023-01-01,2038-01-01",
        ["csv/item_gacha_drop"] =
            "id,group_id,position,probability,item_id,item_num,dia,money 1,1,1,1,1001,2,0,0 2,1,2,1,0,0,30,0 "
            + "3,1,3,1,0,0,0,500 4,1,4,1,3201,1,0,0 5,1,5,1,3202,1,0,0 6,1,6,1,3204,1,0,0 7,1,7,1,8002,3,0,0 "
            + "8,1,8,1,5001,1,0,0 9,2,1,1,1001,1,0,0 10,3,1,1,1001,1,0,0",
        // The friend bonus: three steps, and two presents for the first of them.
        ["csv/friend_incentive_rate"] = "id,bonus_rank,rate 1,1,1 2,2,10 3,3,30",
        ["csv/friend_incentive_bonus"] =
            "id,bonus_rank,item_id,item_qty,comment,limit_day 1,1,2001,3,bonus,30 2,1,1001,9,second,30 3,2,1001,1,bonus,0",
        // The shop's recommendations: the once-only pack, the everyday pack and a once-only goods.
        ["csv/payment_item"] = "id,price,gold,start_date,buy_limit 1,0,0,2023-01-01,1",
        ["csv/payment_item_set"] = "id,payment_item_item_id,money,item_id,item_num 1,1,0,0,0",
        ["csv/payment_recommended"] =
            "id,Type,ListId,PostType,Priority,StartDate,EndDate 1,2,2,1,2,2023-01-01,2038-01-01 "
            + "2,2,1,1,1,2023-01-01,2038-01-01 3,1,1,1,3,2023-01-01,2038-01-01",
        // Local quests picked up in turn; the small world has none.
        ["csv/main_quest_pickup"] = "id,pickup_stage_id1",
    };

    /// <summary>
    /// Builds catalog/tables_1.bundle, catalog/catalog.json and packaged/index.json under the given
    /// folder and returns that folder. It is meant for a folder without content: the two JSON files
    /// would be overwritten, but opening the archive throws if the bundle already exists.
    /// ServerTest meets this by giving each test a new temporary folder. To change tables
    /// afterwards, go through RestartWithTables, which updates the archive in place and restarts
    /// the server.
    /// </summary>
    public static string Write(string folder)
    {
        // Creates missing parents as well, so the content folder itself need not exist yet.
        string catalog = Directory.CreateDirectory(Path.Combine(folder, "catalog")).FullName;
        // A valid list with nothing in it. It lies beside the catalog folder and not in it, and
        // WebTests relies on that: it asks for this file through the asset route and expects a
        // 404.
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "packaged")).FullName, "index.json"),
            "[]"
        );
        // Create mode refuses an existing file. The archive's directory is written when it is
        // disposed, which happens as the method returns, so the bundle cannot be read as a zip
        // before then.
        using var bundle = ZipFile.Open(Path.Combine(catalog, "tables_1.bundle"), ZipArchiveMode.Create);
        // The address serves unchanged as the entry's name, slash included, with no file ending
        // added: csv/exp is the entry csv/exp.
        foreach (var (address, lines) in Tables)
        {
            // Closed at the end of each round, which the archive needs: in Create mode it allows
            // only one open entry at a time, and the next CreateEntry would throw.
            using var writer = new StreamWriter(bundle.CreateEntry(address).Open());
            // Turns the blanks into line breaks: "id 7" becomes the header id and one row, 7,
            // while a table such as csv/campaign, with no blank, is a header alone. A cell can
            // therefore hold no blank, which is why times are written with a T, as in
            // 2020-01-01T00:00:00. Line breaks already in the text stay. RestartWithTables does
            // not do this replacement, so the tables passed to it need real line breaks.
            writer.Write(lines.Replace(' ', '\n'));
        }
        // Lists the tables from the same dictionary as the archive, so each catalog entry has its
        // zip entry. The file is the address again because that is the entry's name;
        // RestartWithTables keeps to the same rule when it adds a table. The query runs only when
        // the catalog is serialized below.
        var assets = Tables.Keys.Select(address => new
        {
            address,
            kind = "Data",
            file = address,
        });
        // The catalog is a list with one bundle. The property names of these anonymous types
        // become the JSON keys as they are spelled, and RestartWithTables looks up catalog[0],
        // assets and address, so renaming one here breaks it there.
        File.WriteAllText(
            Path.Combine(catalog, "catalog.json"),
            JsonSerializer.Serialize(
                new[]
                {
                    new
                    {
                        // Name and hash joined by an underscore match the archive's file name,
                        // tables_1.bundle, so change them together. The hash is a fixed text, not
                        // computed from the tables, and it stays 1 when RestartWithTables rewrites
                        // them. WebTests looks for this name in the served catalog.
                        name = "tables",
                        hash = "1",
                        assets,
                    },
                }
            )
        );
        // The same path that was passed in; ServerTest ignores it because it knows its content
        // folder.
        return folder;
    }
}
