/*
 * Tests three pieces of the event screens without opening them: merging rewards for the gains
 * dialog, counting bingo lines, and reading the saved bingo settings. Each gets its input from a
 * list, a table or a file written by the test.
 */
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
        // A repeated reward adds to its first row, which keeps its place: 2 + 1 = 3 and 1000 + 500
        // = 1500. The two blank rewards are not merged, so each keeps its own row.
        Assert.Equal(
            ["上級の練習曲集 3", "コイン 1500", "潮風ラムネ 3", " 0", " 0", "前夜祭 第1話 0"],
            rows.Select(row => $"{row.name} {row.number}")
        );
    }

    /// <summary>
    /// All eight prizes give 8 lines: three rows, three columns and two diagonals. Leaving out 4
    /// and 7 blocks four of them.
    /// </summary>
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

    /// <summary>
    /// A missing key reads as false, and any number but nought as true, as FreeOpen 2 shows.
    /// </summary>
    [Theory]
    // Nothing saved: automatic mode off, the free cell and the next sheet's pages not yet shown.
    [InlineData(null, null, false, false, false)]
    [InlineData("{\"Auto\":1}", null, true, false, false)]
    [InlineData("{\"Auto\":0,\"FreeOpen\":2,\"NextSheet\":1}", null, false, true, true)]
    // An empty file under the game folder gives way to one saved under the bare name.
    [InlineData("", "{\"FreeOpen\":1}", false, true, false)]
    [InlineData(null, "{\"NextSheet\":1,\"Auto\":1}", true, false, true)]
    public void TheSettingsFileReadsItsThreeFlags(
        string? saved,
        string? bareName,
        bool auto,
        bool freeOpen,
        bool nextSheet
    )
    {
        // Null writes no file at all, which is a different case from the empty file written for
        // "".
        if (saved is not null)
            Util.SaveGameFile(LocalSave.BINGO_EVENT_FILE_PATH(7), System.Text.Encoding.UTF8.GetBytes(saved));
        if (bareName is not null)
            Util.SaveGameFile("bingo_event_7", System.Text.Encoding.UTF8.GetBytes(bareName));
        Assert.Equal((auto, freeOpen, nextSheet), BingoPlayScene.ReadEventConfig(7));
    }
}
