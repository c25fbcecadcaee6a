/*
 * Checks the card filter dialog and the filter rules behind it. Members loads a character table
 * and the button texts, Open then creates the dialog, starts its Drive routine and lets half a
 * second pass. The tests read the outcome from the dialog, from its working filter or from the
 * static FilterCharaDict, which maps a member to a button number. A test therefore loads its
 * members and opens a dialog before it looks anything up there.
 */
using static KelvApp.CardFilterDialog.GalleryCardSortFilter;
using Filter = KelvApp.CardFilterDialog.GalleryCardSortFilter;

namespace KelvApp.Tests;

public class CardFilterDialogTests : WidgetTest
{
    /// <summary>
    /// Ids run from 1 and equal their sort_id. The extra member 101 has sort_other 1, which puts it
    /// behind the shared button for the others.
    /// </summary>
    void Members(int count, bool withOther = false)
    {
        var rows = Enumerable.Range(1, count).Select(id => $"{id},{id},0,M{id}");
        LoadTables(
            new()
            {
                ["csv/chara"] = string.Join(
                    '\n',
                    ["id,sort_id,sort_other,name", .. rows, .. withOther ? ["101,99,1,宗介"] : Array.Empty<string>()]
                ),
            }
        );
        SetUtility("SYS_TXT_OK,OK", "sort,並べ替え", "filter,絞り込み", "SYS_TXT_OTHRE_BUTTON,その他");
    }

    (CardFilterDialog Dialog, Routine Run) Open(Filter? filter = null)
    {
        var dialog = SubScene.Create<CardFilterDialog>();
        dialog.SetFilter(filter ?? new Filter());
        var run = dialog.StartRoutine(dialog.Drive());
        Pass(0.5f);
        return (dialog, run);
    }

    static GalleryScene.GCard Card(int chara, int rarity = 1, bool owned = true) =>
        new()
        {
            chara_id = chara,
            rarity = rarity,
            attr = 1,
            get_index = owned ? 1 : GalleryScene.GCard.NotAcquired,
        };

    /// <summary>
    /// Button 0 stands for all, so five members fill buttons 1 to 5, and buttons 6 and 7 are
    /// hidden.
    /// </summary>
    [Fact]
    public void TheMemberRowHidesWhatItDoesNotNeed()
    {
        Members(5);
        var (dialog, _) = Open();
        var row = dialog.filterWindow.CardFilterButtons[NODE_CHARA];
        Assert.Equal(
            [true, true, true, true, true, true, false, false],
            row.filterButtons.Take(8).Select(b => b.SwitchButton!.Node.ActiveSelf)
        );
        Assert.False(row.obj.Get("Line3").ActiveSelf);
        Assert.Equal(5, FilterCharaDict[5]);
    }

    [Fact]
    public void MoreMembersThanSlotsKeepTheLastSlotForTheOthers()
    {
        Members(30, withOther: true);
        Open();
        Assert.Equal(CardFilterDialog.CharaSlots, FilterCharaDict[CardSortWindow.CardSortFilter.OTHER_CHARA_ID]);
        // Members 1 to 22 keep buttons of their own. The others take the last slot, so member 23
        // gets no entry.
        Assert.Equal(CardFilterDialog.CharaSlots - 1, FilterCharaDict[22]);
        Assert.False(FilterCharaDict.ContainsKey(23));
    }

    [Fact]
    public void ATapOnEachOwnedStateReturnsToAllAndOkSeesNoChange()
    {
        Members(3);
        var (dialog, run) = Open();
        Tap("絞り込み");
        Tap("未所持");
        var work = dialog.GetFilter();
        Assert.Equal(1, work.filterState_[NODE_STATE]);
        Assert.True(work.ApplicableCard(Card(1, owned: false)));
        Assert.False(work.ApplicableCard(Card(1)));
        Tap("所持");
        // The first tap set 1 and this one adds 2. With both bits set the row counts as all again,
        // so OK finds the filter as it was at the start.
        Assert.Equal(3, work.filterState_[NODE_STATE]);
        Assert.True(work.GetFlag(NODE_STATE, 0));
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.False(dialog.isUpdate_);
    }

    [Fact]
    public void CardsOfMembersWithoutAButtonPassOnlyAtAll()
    {
        Members(3, withOther: true);
        Open();
        var filter = new Filter();
        // While a row stands at all it lets through even member 9, who is not in the table, and
        // rarity 0. One flag set in the row is enough to reject them.
        Assert.True(filter.ApplicableCard(Card(9)));
        Assert.True(filter.ApplicableCard(Card(1, rarity: 0)));

        filter.SetFlag(NODE_CHARA, 1);
        filter.SetFlag(NODE_CHARA, FilterCharaDict[CardSortWindow.CardSortFilter.OTHER_CHARA_ID]);
        Assert.True(filter.ApplicableCard(Card(1)));
        Assert.True(filter.ApplicableCard(Card(101)));
        Assert.False(filter.ApplicableCard(Card(2)));
        Assert.False(filter.ApplicableCard(Card(9)));

        filter.SetFlag(NODE_RARITY, 2);
        Assert.False(filter.ApplicableCard(Card(1, rarity: 0)));
        Assert.Equal("追加順", SortName(SortType.ADD_CARD));
    }
}
