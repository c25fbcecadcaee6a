/*
 * Gives the player model tests a fixed set of tables and helpers to move it along. The constructor
 * fills the tuning values and Master tables before a test body runs, and tests that need other
 * rows assign their own table over these. The helpers feed server replies, shift the server clock,
 * clear quests and start campaigns, all acting on the shared Player. Expected numbers in the
 * derived tests are worked out from these rows, so changing one can break tests elsewhere.
 */
namespace KelvApp.Tests;

/// <summary>A small world for the player model: three characters, four cards and a handful of stages.</summary>
public abstract class ModelTest : GameTest
{
    protected const int Hour = 3600;

    /// <summary>
    /// Lines of name and value. Tests that need another deck count filter out the card_deck_max
    /// line and pass the rest on, so that name must stay at the start of its line.
    /// </summary>
    protected static readonly string[] Tuning =
    [
        "lp_base,20",
        "stamina_heal_term,300",
        "stamina_max,999",
        "money_max,5000",
        "mc_max,1000",
        "payment_max,1000",
        "card_deck_max,4",
        "max_skip_count,10",
    ];

    /// <summary>
    /// Stays at the starting moment however far a test moves the clock.
    /// </summary>
    protected static readonly long Now = UnixTime(StartTime);

    protected ModelTest()
    {
        SetUtility(Tuning);
        // The lp column is added to lp_base: level 2 gives a stamina maximum of 20 + 2 = 22.
        Master.mExp = MExp.Create(Csv("lv,next,lp", "1,100,0", "2,200,2", "3,0,5"));
        Master.mChara = MChara.Create(Csv("id,chara_id", "1,1", "2,2", "3,3"));
        Master.mCard = MCard.Create(
            Csv(
                "id,card_id,chara_id,rarity,attr,limit_over_count,melody,rhythm,harmony",
                "11,11,1,3,1,4,100,200,300",
                "12,12,1,3,1,4,100,100,100",
                "21,21,2,3,2,4,200,200,250",
                "31,31,3,3,3,4,50,50,50"
            )
        );
        Master.mItem = MItem.Create(
            Csv("id,item_type,limit,add_up", "1,1,99,0", "2,1,999,1", "5,5,99,0", "6,5,99,0", "9,12,99,0")
        );
        // Stages 51 and 52 are the hard versions of 1 and 2, and 90 that of 80, as hard_base_stage
        // says.
        Master.mMainQuest = MMainQuest.Create(
            Csv(
                "stage_id,type,hard_base_stage,event_id,hard_release_flag",
                "1,1,0,0,0",
                "2,1,0,0,0",
                "3,1,0,0,0",
                "4,1,0,0,0",
                "51,1,1,0,0",
                "52,1,2,0,0",
                "70,2,0,0,0",
                "80,3,0,7,0",
                "90,3,80,0,1"
            )
        );
        // The order of these rows matters, since tests compare filtered keys in table order.
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv(
                "quest_id,stage_id,area_id,is_pickup,max_fan,stamina,day_limit,area_type,concert_id,bgm",
                "1,1,1,0,100,10,0,0,0,1",
                "2,1,2,0,300,10,3,0,0,1",
                "3,1,3,0,900,10,0,2,1,1",
                "201,2,1,0,0,10,0,0,0,1",
                "301,3,1,0,100,10,0,0,0,1",
                "401,4,1,0,100,10,0,0,0,1",
                "5101,51,1,0,100,10,0,0,0,1",
                "5201,52,1,0,100,10,0,0,0,1",
                "7001,70,1,0,100,10,0,0,0,1",
                "7051,70,1,1,100,10,0,0,0,1",
                "8001,80,1,0,100,10,0,0,0,1",
                "9001,90,1,0,100,10,0,0,0,1"
            )
        );
        Master.mMainQuestPickup = MMainQuestPickup.Create(Csv("id,pickup_stage_id1", "1,70"));
        Player.playerLv = 1;
    }

    /// <summary>A reply written with single quotes.</summary>
    protected static JSON2Object Reply(string text) => JSON2Object.loadJSON2Object(text.Replace('\'', '"'));

    /// <summary>
    /// Counts from the server's present time, so repeated calls add up.
    /// </summary>
    protected static void PassTime(int seconds) =>
        Util.UpdateSvrTime(Util.SvrDate().GetUnixTime() + seconds, Util.RealTime);

    protected static void Clear(params int[] questIds) =>
        Array.ForEach(questIds, id => Player.ClearMap(id, 0, ScoreRank.B));

    /// <summary>Starts a general campaign that ends an hour after the test's start.</summary>
    protected static void StartCampaign(
        UserData.GENERALCAMPAIGN_TYPE type,
        int rate,
        int param1 = 0,
        int param2 = 0,
        int param3 = 0,
        int param4 = 0,
        int param5 = 0
    ) => Player.generalCampaignLists.Add(new((int)type, (int)Now + Hour, rate, param1, param2, param3, param4, param5));
}
