namespace KelvApp.Tests;

public sealed class BingoAndGainsTests : GameTest
{
    [Fact]
    public void TheGainsListMergesLikeRewards()
    {
        List<EventRewardDialog.RewardInfo> rows = [];
        foreach (
            var (type, name, count) in new[]
            {
                (ItemType.ITEM, "上級の練習曲集", 2),
                (ItemType.MONEY, "コイン", 1000),
                (ItemType.ITEM, "上級の練習曲集", 1),
                (ItemType.ITEM, "潮風ラムネ", 3),
                (0, "", 0),
                (ItemType.MONEY, "コイン", 500),
                (0, "", 0),
                (ItemType.STORY, "前夜祭 第1話", 0),
            }
        )
            EventRewardDialog.AddRewardInfo(rows, EventRewardDialog.CreateRewardInfo(type, name, count));
        Assert.Equal(
            ["上級の練習曲集 3", "コイン 1500", "潮風ラムネ 3", " 0", " 0", "前夜祭 第1話 0"],
            rows.Select(row => $"{row.name} {row.number}")
        );
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("2 1 3", 1)]
    // The centre is free: two prizes make the centre column.
    [InlineData("1 4", 1)]
    [InlineData("1 3 8 6 5 2", 4)]
    [InlineData("1 2 3 4 5 6 7 8", 8)]
    public void TheSheetCountsItsLinesFromTheHitPrizes(string hit, int lines)
    {
        LoadTables(
            new()
            {
                ["csv/roulette_drop"] =
                    "bingocard_id,prize,money\n" + string.Join("\n", Enumerable.Range(1, 8).Select(p => $"1,{p},100")),
            }
        );
        var prizes = hit.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        var drops = Master.mRouletteDrop!.GetList(1).OrderBy(drop => drop.prize).ToList();
        Assert.Equal(lines, BingoPlayScene.CountLines(drops, prize => prizes.Contains(prize) ? 1 : 0));
    }
}
