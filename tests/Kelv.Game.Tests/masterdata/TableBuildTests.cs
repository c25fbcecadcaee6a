/*
 * Checks how tables are indexed when they are built and how CsvLeader turns raw text into cells
 * and numbers. The walk table depends on the quest table for its stage numbers, so the quest table
 * has to be in Master first.
 */
namespace KelvApp.Tests;

/// <summary>Tables build in time that grows with their rows, and read their files as written.</summary>
public sealed class TableBuildTests : GameTest
{
    [Fact]
    public void AWalkRowMapsEveryStageOfTheGameAndNoOther()
    {
        Master.mMainQuest = MMainQuest.Create(
            Csv(["stage_id,type", .. Enumerable.Range(1, 500).Select(stage => $"{stage},1")])
        );
        // Stage 9999 is not in the quest table and map_x names no number, so neither column may
        // add a key. Stages without a column are still in the map, as false.
        Master.mWalkCharaSet = MWalkCharaSet.Create(
            Csv("id,spine_id,map_2,map_7,map_9999,map_x", "1,1,1,0,1,1", "2,2,0,1,1,1")
        );

        var first = Master.mWalkCharaSet.Get(1)!;
        Assert.Equal(Enumerable.Range(1, 500), first.map.Keys);
        Assert.Equal([2], first.map.Where(stage => stage.Value).Select(stage => stage.Key));
        Assert.Equal([7], Master.mWalkCharaSet.Get(2)!.map.Where(stage => stage.Value).Select(stage => stage.Key));
        Assert.False(first.map.ContainsKey(9999));
    }

    [Fact]
    public void AStagesAreasComeInTheOrderOfTheirIdsWithThePickUpsApart()
    {
        Master.mMainQuestArea = MMainQuestArea.Create(
            Csv("quest_id,stage_id,area_id,is_pickup", "11,1,2,0", "12,1,1,0", "13,1,1,1", "21,2,1,0")
        );
        var areas = Master.mMainQuestArea.GetStageAreaList(1, false);

        Assert.Equal([12, 11], areas.Select(area => area.quest_id));
        // The caller may change the list it was given; the table's own list must stay whole.
        areas.Clear();
        Assert.Equal(2, Master.mMainQuestArea.GetStageAreaList(1, false).Count);
        Assert.Equal(13, Master.mMainQuestArea.GetStageArea(1, 1, true)?.quest_id);
        Assert.Null(Master.mMainQuestArea.GetStageArea(2, 2, false));
        Assert.Empty(Master.mMainQuestArea.GetStageAreaList(3, false));
    }

    [Fact]
    public void CellsAreReadAsTheFileWritesThem()
    {
        // The byte order mark, the blank line and the comment line must not reach the keys or the
        // row count. In a cell, ξ is read as a comma.
        var csv = CsvLeader.Create("\uFEFFid,name,note\r\n1,a,\r\n\r\n// a comment\n2,bξc\n3,x,y,z\n");

        Assert.Equal(["id", "name", "note"], csv.GetKeys());
        Assert.Equal(3, csv.Count);
        // LineWi counts the cells the line really has, so the last row has 4 although the header
        // names 3. A cell missing at the end reads as an empty string.
        Assert.Equal((3, "a", ""), (csv.LineWi(0), csv.GetString(0, "name"), csv.GetString(0, "note")));
        Assert.Equal(("b,c", ""), (csv.GetString(1, "name"), csv.GetString(1, "note")));
        Assert.Equal((4, 3), (csv.LineWi(2), csv.GetInt(2, "id")));
    }

    [Fact]
    public void NumbersAreReadFromTheirCellsAsFromTheCellsText()
    {
        // Numbers are read from the file's bytes in place; a cell that is no plain number is read as its text is.
        var csv = CsvLeader.Create("\uFEFFn,f\n 42 ,1.5\nなし,1ξ000.5\n-7,x\n12a,\n3ξ0,-2\n\uFEFF9,");
        // Spaces and a byte order mark around a number are passed over, but text, trailing letters
        // and a comma inside the cell give 0.
        Assert.Equal([42, 0, -7, 0, 0, 9], Enumerable.Range(0, 6).Select(line => csv.GetInt(line, "n")));
        // Unlike the integers, a float may have a thousands comma: 1ξ000.5 is 1000.5.
        Assert.Equal([1.5f, 1000.5f, 0f, 0f, -2f, 0f], Enumerable.Range(0, 6).Select(line => csv.GetFloat(line, "f")));
        Assert.Equal(
            (42L, 0u, "1,000.5", "3,0"),
            (csv.GetLong(0, "n"), csv.GetUInt(2, "n"), csv.GetString(1, "f"), csv.GetString(4, "n"))
        );
    }
}
