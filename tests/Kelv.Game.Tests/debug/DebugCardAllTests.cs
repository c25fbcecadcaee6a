/*
 * Checks the calculations behind the card debug screen without opening it. They cover the image
 * list, wrapping steps, the level and exp editors, the choice of skill panels, and the label,
 * source and release texts. Small tables built from CSV stand for the master data. Road feeds the
 * panel tests, where CreateDictNode turns it into the map that PanelSelection's Maximum walks.
 */
namespace KelvApp.Tests;

public sealed class DebugCardAllTests : GameTest
{
    /// <summary>
    /// The rows are out of order on purpose, so that the sorting shows. Cards 20 and 30 share
    /// rarity 4, but only 30 has movies.
    /// </summary>
    static MCard Cards() =>
        MCard.Create(
            Csv(
                "card_id,chara_id,rarity,movie_num,implementation_id",
                "30,1,4,5,",
                "10,1,2,0,",
                "20,2,4,0,",
                "40,2,1,0,"
            )
        );

    [Fact]
    public void EveryCardHasTwoImagesButARareOneWithAMovie_InEitherOrder()
    {
        // An entry is the card id times ten plus the image index, so 201 is the second image of
        // card 20. Card 30 has only 300. By rarity the lowest comes first, and equal rarities
        // follow the id.
        var cards = Cards().dict.Values;
        Assert.Equal(
            [100, 101, 200, 201, 300, 400, 401],
            DebugCardAll.CreateCardList(cards, DebugCardAll.SortType.CARD_ID)
        );
        Assert.Equal(
            [400, 401, 100, 101, 200, 201, 300],
            DebugCardAll.CreateCardList(cards, DebugCardAll.SortType.RARITY)
        );
    }

    /// <summary>
    /// A step may pass the end more than once: 2 - 50 = -48, and seven laps of 7 bring it to 1.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 10, 9)]
    [InlineData(3, -10, 10, 3)]
    [InlineData(3, -10, 13, 6)]
    [InlineData(95, 10, 100, 5)]
    [InlineData(2, -50, 7, 1)]
    public void StepsWrapAroundTheList(int index, int difference, int count, int expected) =>
        Assert.Equal(expected, DebugCardAll.Wrapped(index, difference, count));

    // Ten exp from each level to the next, but 30 from level 1.
    static int Next(int level) => level == 1 ? 30 : 10;

    /// <summary>
    /// Carrying from 5/9 by 1 gives 6/0, and borrowing from 2/0 gives 1/29 because level 1 needs
    /// 30. Nothing goes below 1/0, and exp beyond level 100 is dropped: 99/5 plus 10 ends at 100/0.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 1, 6, 0)]
    [InlineData(2, 0, -1, 1, 29)]
    [InlineData(1, 0, -1, 1, 0)]
    [InlineData(100, 0, 5, 100, 0)]
    [InlineData(99, 5, 10, 100, 0)]
    public void TheDigitEditorCarriesAndBorrowsAcrossLevels(int level, int exp, int step, int toLevel, int toExp)
    {
        var info = new Dictionary<string, int> { ["Level"] = level, ["Exp"] = exp };
        DebugCardAll.CreateExpEditNumButton(info, step);
        DebugCardAll.Normalize(info, Next);
        Assert.Equal((toLevel, toExp), (info["Level"], info["Exp"]));
    }

    /// <summary>
    /// The step is added and the sum then held within 1 and 100: 30 + 100 gives 100, and 5 - 10
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 100)]
    [InlineData(5, -10, 1)]
    [InlineData(7, 1, 8)]
    public void LevelDigitsStayWithinOneAndTheHighestLevel(int level, int step, int expected)
    {
        var info = new Dictionary<string, int> { ["Level"] = level, ["Exp"] = 0 };
        DebugCardAll.CreateLevelEditNumButton(info, step);
        Assert.Equal(expected, info["Level"]);
    }

    [Fact]
    public void ALevelAsksForTheFewestBlooms_AndOneMoreForExpBeyondTheirCap()
    {
        static int Cap(int blooms) => 30 + blooms * 10;
        // The caps are 30, 40, 50 and so on. Level 40 fits the first bloom exactly, but 3 exp on
        // top of it needs the second; level 100 needs (100 - 30) / 10 = 7.
        Assert.Equal(0, DebugCardAll.LimitOverFor(Cap, 20, 0));
        Assert.Equal(1, DebugCardAll.LimitOverFor(Cap, 40, 0));
        Assert.Equal(2, DebugCardAll.LimitOverFor(Cap, 40, 3));
        Assert.Equal(7, DebugCardAll.LimitOverFor(Cap, 100, 0));
        // From level 10 with no exp to level 20 with 5: the exp of levels 10 to 19 and the 5.
        Assert.Equal(105, DebugCardAll.ExpBetween(Next, 10, 0, 20, 5));
        // A target behind the start gives a negative amount, not zero, so a caller can tell the
        // two apart.
        Assert.True(DebugCardAll.ExpBetween(Next, 20, 5, 20, 0) < 0);
    }

    /// <summary>
    /// Positions ending in 1 form the top line, 11 to 61; 32 and 52 are middle panels, and both
    /// open a story. Panels 3 and 4 branch from panel 2, panels 6 and 7 from panel 5. The required
    /// level rises from 1 to 50 along the road.
    /// </summary>
    static MSkillRoad Road() =>
        MSkillRoad.Create(
            1,
            Csv(
                "panel_id,parent,pos_id,level,open_chara_story,param1_plus,level_limit_plus,sheet_id",
                "1,0,11,1,0,5,0,1",
                "2,1,21,1,0,0,5,1",
                "3,2,31,10,0,0,0,1",
                "4,2,32,10,7,0,0,1",
                "5,3,41,20,0,0,0,1",
                "6,5,51,30,0,0,0,1",
                "7,5,52,30,8,0,0,1",
                "8,6,61,50,0,0,0,1"
            )
        );

    [Fact]
    public void ThePanelMapLinksEachPanelToThoseAfterIt_AndEndsWithTheLastTopPanel()
    {
        var map = DebugCardAll.CreateDictNode(Road());
        Assert.Equal([1, 2, 3, 5, 6, 8], map.Keys);
        Assert.Equal([(3, 3), (6, 4)], map[2].Select(line => (line.Key, line.Value)));
        Assert.Equal((3, 8), (map[6].Keys.Single(), map[6].Values.Single()));
        Assert.Empty(map[8]);
        // The line depends on direction: 1 from panel 3 to 4, 2 for the way back, and 0 when a
        // panel is not on the road.
        Assert.Equal(
            (1, 2, 0),
            (
                DebugCardAll.GetLineID(Road(), 3, 4),
                DebugCardAll.GetLineID(Road(), 4, 3),
                DebugCardAll.GetLineID(Road(), 4, 99)
            )
        );
    }

    [Fact]
    public void TapsKeepTheChoiceToWhatTheRoadAllows()
    {
        var road = Road();
        var choice = new DebugCardAll.PanelSelection(road, DebugCardAll.CreateDictNode(road).Count);
        // One tap chooses the whole chain of parents, 41 back to 11, but not the middle panel 32
        // beside it.
        choice.Tap(41);
        Assert.Equal([11, 21, 31, 41], choice.Positions);
        // A story panel brings the earlier story panels with it, and takes the later ones away.
        choice.Tap(52);
        // Position 51 joins as well, although the parent of 52 is the panel at 41: a middle panel
        // brings the top panel of its own column.
        Assert.Equal([11, 21, 31, 32, 41, 51, 52], choice.Positions);
        choice.Tap(32);
        // Only the story panels 32 and 52 go; the top panel 51, which came with 52, stays.
        Assert.Equal([11, 21, 31, 41, 51], choice.Positions);
        // A top panel goes with everything after it.
        choice.Tap(31);
        Assert.Equal([11, 21], choice.Positions);
    }

    [Fact]
    public void TheMaximumStopsAtTheFirstPanelAboveTheLevel_TakingTheMiddlePanelsOfThoseBefore()
    {
        var road = Road();
        var map = DebugCardAll.CreateDictNode(road);
        var choice = new DebugCardAll.PanelSelection(road, map.Count);
        choice.Maximum(map, 20, [11, 21, 31, 32, 41, 51, 52, 61]);
        // At level 20 the walk stops at 51, which needs 30. Position 52 is still taken, although
        // it needs 30 too, because it hangs on 41, which was passed.
        Assert.Equal([11, 21, 31, 32, 41, 52], choice.Positions);
        // A linked middle panel is chosen whether or not it is drawn.
        choice.Maximum(map, 20, [11, 21, 31, 41, 51, 61]);
        Assert.Equal([11, 21, 31, 32, 41, 52], choice.Positions);
    }

    /// <summary>
    /// The number is shown for effects with an amount and left out for a story. A column can also
    /// give an empty label or null, and these are different results.
    /// </summary>
    [Theory]
    [InlineData("param1_plus", "メロディ\n+3")]
    [InlineData("level_limit_plus", "レベル上限\n+3")]
    [InlineData("open_chara_story", "ストーリー解放")]
    [InlineData("param5_plus", "")]
    [InlineData("bp", null)]
    public void APanelIsLabelledByItsFirstEffect(string column, string? label) =>
        Assert.Equal(label, DebugCardAll.PanelLabel(MSkillRoad.Create(1, Csv($"panel_id,{column}", "1,3")).Get(1)!));

    [Fact]
    public void ACardComesFromAnEventBeforeAScoutAndFromAPickUpBeforeTheStandardScout()
    {
        // Card 1 is both an event reward and a pick-up, card 2 both a pick-up and in a plain drop,
        // card 3 in neither table, and card 4 only in a plain drop. Each case thus shows which
        // source wins.
        LoadTables(
            new()
            {
                ["csv/card"] = "card_id,chara_id,rarity,implementation_id\n1,1,4,9\n2,1,4,9\n3,1,4,9\n4,1,3,",
                ["csv/implementation"] = "id,date\n9,2026-01-01 00:00:00",
                ["csv/event_point_reward"] = "id,event_id,card_id\n1,5,1",
                ["csv/event_schedule"] =
                    "id,event_id,name,notice_start,event_start,event_end,reward_end\n5,5,港の音楽祭,2026-01-01 00:00:00,2026-01-01 00:00:00,2026-02-01 00:00:00,2026-02-01 00:00:00",
                ["csv/gacha_drop"] =
                    "id,gacha_id,card_id,rarity,pick_up\n1,7,1,4,1\n2,7,2,4,1\n3,2000,2,4,0\n4,1000,4,3,0",
                ["csv/gacha_goods"] = "id,gacha_id,name,start_date\n1,7,灯台スカウト,2026-01-01 00:00:00",
            }
        );
        string Source(int id) => DebugCardAll.SourceText(Master, Master.mCard.Get(id)!);
        Assert.Equal("港の音楽祭 報酬", Source(1));
        Assert.Equal("灯台スカウト 恒常投入中", Source(2));
        Assert.Equal("何らかの限定/未投入", Source(3));
        Assert.Equal("ノーマルスカウト投入中", Source(4));
    }

    [Fact]
    public void AReleaseStillToComeIsRed()
    {
        // At noon, 09:00 of the same day is already past and stays plain, while the next morning
        // is still to come. A missing date means the card was there from the start.
        var now = new Date("2026-04-15 12:00:00");
        Assert.Equal("初期実装", DebugCardAll.ReleaseText(null, now));
        Assert.Equal("2026/04/15 09:00:00", DebugCardAll.ReleaseText(new Date("2026-04-15 09:00:00"), now));
        Assert.Equal(
            "<color=#FF0000FF>2026/04/16 09:00:00</color>",
            DebugCardAll.ReleaseText(new Date("2026-04-16 09:00:00"), now)
        );
    }
}
