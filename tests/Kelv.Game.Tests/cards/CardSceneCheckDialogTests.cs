/*
 * Checks how the dialog about lacking items and coins picks its layout and fills its rows.
 * SetParam takes the item ids, an amount for each of them, and the coins; the layout can be read
 * straight after it, while the rows are read only once Drive has run for a second.
 */
using DrawType = KelvApp.CardSceneCheckDialog.DrawDialogType;

namespace KelvApp.Tests;

public sealed class CardSceneCheckDialogTests : ScreenTest
{
    static readonly int[] Notes = [3101, 3102, 3103, 3104, 3105, 3106, 3107];

    public CardSceneCheckDialogTests() =>
        LoadTables(
            new()
            {
                ["csv/item"] =
                    "id,name,item_type,limit\n"
                    + string.Join("\n", Notes.Select((id, index) => $"{id},音符{index + 1},2,9999")),
            }
        );

    /// <summary>
    /// Without items the layout is COIN even when the coins are 0; with items, the coins decide
    /// between COIN_ITEM and ITEM.
    /// </summary>
    [Theory]
    [InlineData(0, 500, DrawType.COIN)]
    [InlineData(0, 0, DrawType.COIN)]
    [InlineData(2, 500, DrawType.COIN_ITEM)]
    [InlineData(2, 0, DrawType.ITEM)]
    public void TheLayoutFollowsWhatIsLacking(int items, int coins, DrawType expected)
    {
        var dialog = CurrentScene.CreateSubScene<CardSceneCheckDialog>();
        dialog.SetParam([.. Notes.Take(items)], [.. Notes.Take(items).Select(_ => 5)], coins, false);
        Assert.Equal(expected, dialog.drawDialogType);
    }

    [Fact]
    public void EveryLackingItemGetsItsRow()
    {
        var dialog = CurrentScene.CreateSubScene<CardSceneCheckDialog>();
        dialog.SetParam([.. Notes], [.. Notes.Select(_ => 5)], 0, false);
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        // Hidden texts are left out. Both sides are sorted before comparing, so a missing or
        // doubled row fails but the order of rows does not matter.
        var names = dialog
            .Get("UICanvas/cardItemlack_1/window_011/ScrollV/ScrollV/Scroll/Content")
            .AllBelow<Text>()
            .Where(text => text.Node.Name == "txt_ItemName" && text.Node.ActiveInTree)
            .Select(text => text.Value);
        Assert.Equal(Notes.Select((_, index) => $"音符{index + 1}").Order(), names.Order());
    }
}
