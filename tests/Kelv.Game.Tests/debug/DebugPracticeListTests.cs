/*
 * Opens the practice count dialog on a generated table of twelve menus and reads the name labels
 * out of its scroll view, to show that no menu is missing or drawn twice.
 */
namespace KelvApp.Tests;

/// <summary>The practice count dialog over an empty scene, with more menus than its list shows at once.</summary>
public sealed class DebugPracticeListTests : WidgetTest
{
    [Fact]
    public void EveryMenuHasARowOfItsOwnWhenTheDialogOpens()
    {
        const int menus = 12;
        LoadTables(
            new()
            {
                ["csv/free_parctice_menu"] =
                    "id,name,stamina,required_time\n"
                    + string.Join("\n", Enumerable.Range(1, menus).Select(id => $"{id},練習{id},5,30")),
            }
        );
        DebugAddCountFreePracticeDialog? dialog = null;
        CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<DebugAddCountFreePracticeDialog>(created => dialog = created)
        );
        Pass(1);
        var names = dialog!
            .Get("UICanvas/DebugAddCountFreePracticeDialog/Safe/window_001/ScrollV")
            .Subtree()
            .Where(node => node.Name == "NameText")
            .Select(node => node.Get<Text>().Value);
        // Both sides are sorted as text, where "ID: 10" need not follow "ID: 9", so the order of
        // the rows is not checked; a repeated or missing label still fails.
        Assert.Equal(Enumerable.Range(1, menus).Select(id => $"ID: {id}, 名称: 練習{id}").Order(), names.Order());
    }
}
