/*
 * Runs the assist card sort window as a player would, by tapping its labels, and checks the filter
 * it hands back. Offers and filter are set before Drive starts, and half a second passes before
 * the first look at the buttons. The constructor supplies the label texts, which the taps and the
 * order check rely on.
 */
using static KelvApp.AssistCardSortWindow.AssistCardSortFilter;

namespace KelvApp.Tests;

public class AssistCardSortWindowTests : WidgetTest
{
    /// <summary>
    /// Each line is a text key and its value. The taps search for the values, so a label changed
    /// here must change in the tests too.
    /// </summary>
    public AssistCardSortWindowTests() =>
        SetUtility(
            "SYS_TXT_OK,OK",
            "filter_all,すべて",
            "rarity,レアリティ",
            "rarity_N,N",
            "rarity_R,R",
            "rarity_SR,SR",
            "rarity_SSR,SSR",
            "attr,楽器",
            "addition_order,登場順",
            "acquisition_order,入手順",
            "lv_name,Lv",
            "state,状態",
            "already_opened,所持",
            "not_opened_yet,未所持",
            "passive_skill,パッシブスキル",
            "sort_filter,並べ替え・絞り込み",
            "sort,並べ替え",
            "filter,絞り込み"
        );

    [Fact]
    public void TheGallerysOwnOfferKeepsItsOrderAndResetReturnsToRarity()
    {
        var window = SubScene.Create<AssistCardSortWindow>();
        window.SetSortType([SortType.RARITY, SortType.PROPERTY, SortType.IMPLEMENT, SortType.CARD_SLOT]);
        window.AddFilterType(FilterType.IS_HAVE);
        window.RemoveFilterType(FilterType.PASSIVE_SKILL);
        var handed = new AssistCardSortWindow.AssistCardSortFilter();
        // The filter handed in sorts by something other than rarity, so that the return to rarity
        // after the reset shows.
        handed.SetSortType(SortType.IMPLEMENT);
        window.SetFilter(handed);
        var run = window.StartRoutine(window.Drive());
        Pass(0.5f);
        Assert.Equal(
            ["レアリティ", "楽器", "登場順", "入手順"],
            window.filterWindow.m_SortButtonList.Take(4).Select(button => button.Get<Text>("Button/Normal/Text").Value)
        );
        // The offer has four sort types but the row five buttons, so the last stays hidden.
        Assert.False(window.filterWindow.m_SortButtonList[4].Node.ActiveSelf);

        Tap("所持");
        Tap("未所持");
        // With both ownership values tapped the set must be empty, which means no restriction.
        Assert.Empty(window.GetFilter().filterState_[FilterType.IS_HAVE]);
        Tap("SR");
        // The reset has to undo both the rarity just tapped and the sort order handed in. OK then
        // closes the window and reports an update.
        Tap("リセット");
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.True(window.isUpdate_);
        Assert.Equal(SortType.RARITY, window.GetFilter().sortState_);
        Assert.All(window.GetFilter().filterState_.Values, Assert.Empty);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void TheWindowOpensOnThePanelWithAsManyRowsOfSortButtonsAsItsOfferNeeds(bool gallery, int rows)
    {
        var window = SubScene.Create<AssistCardSortWindow>();
        if (gallery)
            window.SetSortType([SortType.RARITY, SortType.PROPERTY, SortType.IMPLEMENT, SortType.CARD_SLOT]);
        window.SetFilter(new());
        window.StartRoutine(window.Drive());
        Pass(0.5f);
        Assert.Equal(rows * 5, window.filterWindow.m_SortButtonList.Count);
        Assert.True(window.Get($"UICanvas/RectMask/PracticeFilter{rows}").ActiveSelf);
        // The panels are numbered 1 and 2 by their rows, so 3 - rows names the other one, which
        // must be hidden.
        Assert.False(window.Get($"UICanvas/RectMask/PracticeFilter{3 - rows}").ActiveSelf);
    }
}
