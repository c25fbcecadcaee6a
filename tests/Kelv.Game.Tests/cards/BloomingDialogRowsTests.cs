/*
 * Scrolls the bloom dialog's list to its end and checks that rows reused there show the stars of
 * bloomed cards. The draw list puts item entries first and blooms after them, so a row that hid
 * its stars for an item has to bring them back. The tables and the owned cards must be in place
 * before the dialog is created.
 */
namespace KelvApp.Tests;

/// <summary>The bloom dialog's list, whose few rows are drawn again for the entries further down.</summary>
public sealed class BloomingDialogRowsTests : WidgetTest
{
    /// <summary>
    /// Half of these become item entries, cards 1 to 4, and half blooms, cards 5 to 8.
    /// </summary>
    const int Cards = 8;

    public BloomingDialogRowsTests()
    {
        var rows = Enumerable.Range(1, Cards).Select(id => $"{10000 + id},1,1,1,1");
        LoadTables(new() { ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type\n" + string.Join("\n", rows) });
        for (int id = 1; id <= Cards; id++)
            Player.haveCard[id] = new HaveCard(10000 + id, id);
    }

    [Fact]
    public void A_row_drawn_again_for_a_bloom_after_an_item_entry_shows_its_stars()
    {
        Player.m_TutorialStep = Tutorial.Step.GET_GIFT_END;
        var dialog = CurrentScene.CreateSubScene<BloomingDialog>();
        var draws = new Gift.DialogDrawList();
        // The first half turned into items, the second half bloomed.
        for (int id = 1; id <= Cards; id++)
            draws.drawOnes[10000 + id] = new()
            {
                card_id = 10000 + id,
                blooming_val = 2,
                before_blooming_val = 1,
                itemNum = id <= Cards / 2 ? new() { [1] = 3 } : [],
            };
        dialog.SetBloomingList(draws);
        dialog.StartRoutine(dialog.Drive());
        Pass(0.7f);

        var list = dialog.Get<QRWScrollView>("UICanvas/RectMask/QRW_Dialog/Dialog/win_var9_004/ScrollV/ScrollView");
        // Position 0 is the lower end of the list, where the blooms are.
        list.GetScrollRect()!.VerticalPosition = 0;
        Pass(0.3f);

        var blooms = list
            .Node.Subtree()
            .Where(node => node.Name == "base" && node.ActiveInTree && node.Get("BloomingUp").ActiveSelf)
            .ToList();
        // Assert.All passes on an empty list, so this line makes sure that there are bloom rows to
        // check.
        Assert.NotEmpty(blooms);
        Assert.All(blooms, row =>
            Assert.True(row.Get("GachaResultIcon/Card/icon_002_charathum/AwakeningStar").ActiveSelf)
        );
    }
}
