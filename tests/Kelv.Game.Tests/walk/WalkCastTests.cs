/*
 * Checks how the walk picks its characters and deals them to two rooms, and when a fan reward or a
 * date story applies. Street replaces the shared Master tables and must run before a draw, since
 * WalkCharaList reads them. Draw then fills setCharaOnes, whose entry 0 is the room of location 1
 * and entry 1 that of location 2. As the draw is random, the tests compare counts, sorted values
 * or sets, not the order drawn.
 */
using static KelvApp.WalkScene;

namespace KelvApp.Tests;

public sealed class WalkCastTests : GameTest
{
    /// <summary>Stage 1's walk: characters by spine id, the room limits and placement rows by location.</summary>
    static void Street(int[] spines, string limits, params int[] locations)
    {
        // Quest stage 1 is the only stage, and the rows below refer to it as chapter 1.
        Master.mMainQuest = MMainQuest.Create(Csv("stage_id,type", "1,1"));
        Master.mWalkCharaSet = MWalkCharaSet.Create(
            Csv([
                "id,spine_id,costume,item_id,num,fan,map_1",
                .. spines.Select((spine, i) => $"{i + 1},{spine},1,7001,1,50,1"),
            ])
        );
        Master.mWalkMaxChara = MWalkMaxChara.Create(Csv("id,chapter,min,max1,max2", $"1,1,{limits}"));
        Master.mWalkInit = MWalkInit.Create(
            Csv([
                "id,chapter,pos_x,pos_y,location",
                .. locations.Select((location, i) => $"{i + 1},1,{i * 10},0,{location}"),
            ])
        );
    }

    static WalkCharaList Draw()
    {
        // The 60 is the fan rate, which the cast keeps as StageFanCompleteRate.
        var cast = new WalkCharaList();
        cast.SetCharaList2(1, true, 60, false);
        return cast;
    }

    static int[] Spines(List<SetCharaOne> room) => [.. room.Select(entry => entry.chara_id)];

    [Fact]
    public void NormalCharactersAreSplitHalfAndHalfUpToTheRoomLimit()
    {
        Street([1, 2, 3, 4, 5], "4,4,4", 0, 1, 1, 1, 1, 2, 2, 2, 2);
        var cast = Draw();
        // Five characters halve into 2 and 3. Nobody may stand in both rooms.
        Assert.Equal(2, cast.setCharaOnes[0].Count);
        Assert.Equal(3, cast.setCharaOnes[1].Count);
        Assert.Empty(Spines(cast.setCharaOnes[0]).Intersect(Spines(cast.setCharaOnes[1])));
        Assert.Equal(60, cast.StageFanCompleteRate);
    }

    [Fact]
    public void AFullRoomLeavesOnePlaceToASpecialCharacterWhoAppearsInOneRoomOnly()
    {
        Street([1, 2, 3, 4, 2001], "2,2,2", 0, 1, 1, 1, 2, 2, 2);
        // One draw could pass by luck, so it is repeated twenty times.
        for (int round = 0; round < 20; round++)
        {
            var cast = Draw();
            // Four normal characters would give two to a room, but of a limit of 2 one place is
            // held back, leaving one normal character in each.
            Assert.All(cast.setCharaOnes, room => Assert.Single(room, entry => entry.chara_id <= NormalSpineMax));
            Assert.Single(cast.setCharaOnes.SelectMany(room => room), entry => entry.chara_id == 2001);
        }
    }

    [Fact]
    public void EntriesBeyondTheRoomsRowsGetNoRowAndTheOthersGetRowsOfTheirRoom()
    {
        Street([1, 2, 3, 4, 5, 6, 7, 8], "4,4,4", 0, 1, 2);
        var cast = Draw();
        // Eight halve into four a room, and the limit of 4 less the held place leaves three.
        Assert.All(cast.setCharaOnes, room => Assert.Equal(3, room.Count));
        // Each room has a single placement row, so one entry gets it and the other two carry -1.
        Assert.Equal([-1, -1, 1], cast.setCharaOnes[0].Select(entry => entry.draw_index).Order());
        Assert.Equal([-1, -1, 2], cast.setCharaOnes[1].Select(entry => entry.draw_index).Order());
    }

    [Fact]
    public void TheDebugDrawTakesTheEntriesBeforeTheFirstGapOneToTheLeftAndTwoToTheRight()
    {
        Street([1, 2, 3, 4, 5, 6], "4,4,4", 0, 1, 1, 2, 2);
        var cast = new WalkCharaList();
        // The numbers are zero-based positions in the character table. Reading stops at -1, so 0,
        // 1 and 2 give spines 1, 2 and 3, and the 5 behind the gap is ignored.
        cast.SetCharaListDBG(1, [0, 1, 2, -1, 5], true, true);
        Assert.Equal([1], Spines(cast.setCharaOnes[0]));
        Assert.Equal([2, 3], Spines(cast.setCharaOnes[1]).Order());
        Assert.Equal(100, cast.StageFanCompleteRate);
    }

    [Fact]
    public void WithoutRoomLimitsNobodyIsDrawn()
    {
        Street([1, 2, 3], "4,4,4", 0, 1, 2);
        // The limits table keeps only its header, so chapter 1 finds no row and both rooms stay
        // empty.
        Master.mWalkMaxChara = MWalkMaxChara.Create(Csv("id,chapter,min,max1,max2"));
        Assert.All(Draw().setCharaOnes, Assert.Empty);
    }

    [Theory]
    [InlineData(60, 50, false, true)]
    [InlineData(50, 50, false, true)]
    [InlineData(49, 50, false, false)]
    [InlineData(60, 50, true, false)]
    public void AFanRewardIsPendingFromItsThresholdUntilItIsClaimed(int rate, int fan, bool claimed, bool pending)
    {
        Street([1], "2,2,2", 0, 1, 2);
        // The character set is replaced to give its one entry the tested threshold. A rate equal
        // to the threshold is enough.
        Master.mWalkCharaSet = MWalkCharaSet.Create(Csv("id,spine_id,item_id,num,fan,map_1", $"1,1,7001,1,{fan},1"));
        if (claimed)
            Player.AddWalkItemGet(1);
        var cast = new WalkCharaList
        {
            setCharaOnes =
            [
                [new(1, 1, 0, 1)],
                [],
            ],
            StageFanCompleteRate = rate,
        };
        Assert.Equal(pending, cast.ItemGetCheck());
    }

    /// <summary>
    /// The id is the walk id times 10000 plus the stage times 100: 7 and 12 give 70000 + 1200 =
    /// 71200. The last two digits stay zero.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 50300)]
    [InlineData(7, 12, 71200)]
    [InlineData(12, 1, 120100)]
    public void ADateStoryIsTheWalkIdThenTheStageInTwoDigits(int walkId, int stage, int story) =>
        Assert.Equal(story, DateStoryId(walkId, stage));
}
