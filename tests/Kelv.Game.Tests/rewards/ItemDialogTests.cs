/*
 * Drives the two item pickers, one for how many to use and one for which item, by tapping their
 * labels as a player would. Each dialog runs as a sub-scene whose second callback copies the
 * result out when it closes. The constructor supplies the item row, the texts that the taps and
 * waits look for, and the owned count.
 */
namespace KelvApp.Tests;

public sealed class ItemDialogTests : WidgetTest
{
    public ItemDialogTests()
    {
        // The | in the info text is shown as a line break, which the select dialog's test waits
        // for.
        LoadTables(new() { ["csv/item"] = "id,name,info,item_type,limit\n1001,ラムネ,LPを|回復する,1,9999" });
        SetUtility(
            "bonus_magnification,×{0}",
            "item_max,99",
            "common_confirmation,確認",
            "DISABLE_PLUS_BUTTON,これ以上増やせません",
            "PRACTICE_HEADING_ERROR1,確認",
            "PRACTICE_CONTENT_ERROR1,個数を選んでください"
        );
        // More than item_max, so the list must show ×99 and not ×150.
        Player.SetItem(1001, 150);
    }

    [Fact]
    public void TheCountStopsAtWhatIsOwnedAndOkNeedsMoreThanTheMinimum()
    {
        // Fewer than the dialog's m_MaxCount of 10, so the owned count is the limit that 最大 runs
        // into.
        Player.SetItem(1001, 3);
        int result = -1;
        var dialog = CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<ItemConsumeDialog>(
                picker => (picker.m_ItemID, picker.m_MaxCount) = (1001, 10),
                picker => result = picker.m_Result
            )
        );
        // The count is still at its minimum, so this brings up the notice instead of closing the
        // dialog.
        Tap("使う");
        StepUntil(() => IsShown("個数を選んでください"));
        Tap("OK");
        Tap("最大");
        StepUntil(() => IsShown("3"));
        Tap("使う");
        StepUntil(() => dialog.IsDone);
        Assert.Equal(3, result);
    }

    [Fact]
    public void AnIdWithoutARowIsTheNoneEntryAndCountsStopAtTheItemCap()
    {
        // Starts at -2 for a dialog still open; -3 would mean it closed without OK. Neither can be
        // mistaken for the 0 that the none entry returns.
        int picked = -2;
        CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<ItemSelectDialog>(
                list => list.m_ItemIDList = [0, 1001],
                list => picked = list.m_Result == ItemSelectDialog.Result.OK ? list.m_SelectedItemID : -3
            )
        );
        StepUntil(() => IsShown("×99") && IsShown("LPを\n回復する"));
        Tap("なし");
        StepUntil(() => picked != -2);
        Assert.Equal(0, picked);
    }
}
