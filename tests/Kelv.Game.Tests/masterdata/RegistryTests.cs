/*
 * Checks how Master's tables are requested, built and combined. A TableBatch takes a list of
 * tables, receives files in any order and builds them in list order, because some tables read
 * others while being built. Further tests cover what Master derives across tables: release dates
 * of cards, counts of opened quests and the summed power-ups of a campaign. They share Master and
 * the game clock, so each sets the tables and the time it depends on.
 */
namespace KelvApp.Tests;

public class RegistryTests : GameTest
{
    /// <summary>
    /// Each id equals the month of its date, so a test can tell from Month alone which row was
    /// applied.
    /// </summary>
    const string Dates = "id,date\n5,2026-05-01 00:00:00\n6,2026-06-01 00:00:00\n7,2026-07-01 00:00:00";
    const string Missions = "id,task,target,count,text\n1,Gacha:lot,7,10,Draw /name /n times";

    [Fact]
    public void ALoadFillsEveryTableExceptThoseOfAssistCards()
    {
        var tables = typeof(MasterData).GetProperties().Where(property => property.Name.StartsWith('m'));

        // The equality works both ways: an assist table that is filled fails just as another table
        // that is null does.
        Assert.All(tables, table =>
            Assert.True(table.Name.StartsWith("mAssist") == (table.GetValue(Master) == null), table.Name)
        );
    }

    [Theory]
    [InlineData("csv/spine_pair", 10910)]
    [InlineData("csv/gacha_max", 11700)]
    [InlineData("csv/alignment_mission", 13200)]
    public void AGatedFileIsAskedForFromItsServerVersionOn(string address, int version)
    {
        bool IsAskedForAt(int serverVersion)
        {
            // Set before the lists are requested, since the version decides which files they
            // contain.
            ConstData.ServerVersion = serverVersion;
            return new TableBatch([.. Master.MainTables(), .. Master.BeginStoryTables()]).Files.Any(file =>
                file.Address == address
            );
        }

        Assert.False(IsAskedForAt(version - 1));
        Assert.True(IsAskedForAt(version));
    }

    [Fact]
    public void TablesAreBuiltInListOrderWhicheverFileArrivesFirst()
    {
        var batch = new TableBatch(Master.MainTables());
        batch.Receive("csv/mission", Csv(Missions));
        batch.Receive("csv/gacha_goods", Csv("id,gacha_id,name", "70,7,Spring", "71,7,Summer"));
        batch.Build();

        // The mission text takes its name from the goods of gacha 7, the first row of two,
        // although the goods file arrived later. Built in arrival order, the mission would not
        // find them.
        Assert.Equal("Draw Spring 10 times", Master.mMission.Get(1)?.text);
    }

    [Theory]
    [InlineData("csv/campaign", false)]
    [InlineData("csv/gacha_goods", true)]
    public void AFileThatNeverArrivesFailsTheBatchOnlyWhenRequired(string missing, bool fails)
    {
        // Takes away any goods table already in Master, so the missing file is not hidden by older
        // data.
        Master.mGachaGoods = null!;
        var batch = new TableBatch(Master.MainTables());
        batch.Receive("csv/mission", Csv(Missions));
        foreach (var file in batch.Files.Where(file => file.Address != missing && file.Address != "csv/mission"))
            batch.Receive(file.Address, Csv("id", "1"));
        batch.Build();

        Assert.Equal(fails, batch.LacksRequiredFile);
        // The item table is built in both cases: a missing file does not stop the others.
        Assert.NotNull(Master.mItem.Get(1));
    }

    [Fact]
    public void NoCardIsReleasedBeforeItsCharacter()
    {
        LoadTables(
            new()
            {
                ["csv/implementation"] = Dates,
                ["csv/chara"] = "id,implementation_id\n1,6\n2,0",
                ["csv/card"] = "card_id,chara_id,implementation_id\n10,1,5\n11,1,7\n12,1,0\n20,2,5",
            }
        );

        // The later of the two dates applies. Card 10 is due in May but waits for its character
        // until June, card 11 keeps July, card 12 has no date and takes June, and card 20 keeps
        // May because its character has none.
        Assert.Equal([6, 7, 6, 5], Master.mCard.dict.Values.Select(card => card.implementation?.Month));
        Assert.Equal(5, Master.mCard.Get(10)?.gacha_implementation?.Month);
    }

    [Fact]
    public void QuestCountsStopAtTheFirstUnreleasedAreaOfTheirKind()
    {
        LoadTables(
            new()
            {
                ["csv/implementation"] = Dates,
                ["csv/main_quest"] =
                    "stage_id,type,hard_base_stage,implementation_id\n1,1,0,0\n2,1,0,5\n3,1,0,0\n4,2,0,0\n5,1,1,0",
                ["csv/main_quest_area"] =
                    "quest_id,stage_id,area_id\n31,3,1\n11,1,1\n12,1,2\n21,2,1\n41,4,1\n51,5,1\n91,9,1",
            }
        );
        // Stage 2 is unreleased, so counting stops after areas 11 and 12. Area 31 is not counted
        // although stage 3 is released and it stands first in the file. Areas 41 and 91 belong to
        // another type and to no stage.
        Assert.Equal((2, 1), (Master.OpenedNormalQuestCount(), Master.OpenedHardQuestCount()));

        SetNow("2026-05-01 00:00:00");
        Assert.Equal(4, Master.OpenedNormalQuestCount());
    }

    [Fact]
    public void PowerupsAddTheBestCardRowToTheBestCharacterRow()
    {
        Master.mCard = MCard.Create(Csv("card_id,chara_id,rarity", "10,1,3", "11,1,4", "20,2,3"));
        Master.mCardPowerup = MCardPowerup.Create(
            Csv(
                "card_id,chara_id,rarity,melody_rate,main_quest,event_quest,event_id,end_date",
                "10,0,0,30,1,0,0,",
                "10,0,0,10,1,0,0,",
                "0,1,3,20.5,1,0,0,",
                $"10,0,0,90,1,0,0,{StartTime}",
                "20,0,0,40,0,1,12,"
            )
        );
        var now = Util.JapaneseDate();

        var (cardId, powerup) = Assert.Single(Master.GetCardPowerupCampaign(now, QuestType.Main, 0));
        // Card 10 gets 30, its best own row, plus 20.5 from the row for character 1 at rarity 3.
        // The row of 90 ended exactly now and no longer counts; card 11 has another rarity.
        Assert.Equal((10, 50.5f), (cardId, powerup.melody_rate));
        Assert.Equal(50.5f, Master.GetCardPowerupCampaignByCardId(now, QuestType.Main, 10, 0).melody_rate);
        Assert.Equal([20], Master.GetCardPowerupCampaign(now, QuestType.HighScore, 12).Keys);
        Assert.Empty(Master.GetCardPowerupCampaign(now, QuestType.Event, 13));
        Assert.Equal([10], Master.GetCardPowerupCampaign(now, 0, 12).Keys);
    }
}
