/*
 * Covers the profile filter, the favourite story filter with its window, and the way the profile
 * filter window binds its buttons. The filters are tested as plain objects, without a window. The
 * story window is run and tapped, while the profile window is only built over a node tree made
 * from its own name tables.
 */
using static KelvApp.FavoriteStorySortWindow;

namespace KelvApp.Tests;

public class SmallSortFilterTests : GameTest
{
    [Fact]
    public void ProfileRowsStartAtAllAndTurnBackToAll()
    {
        var filter = new ProfSortFilter();
        Assert.Equal("レア度/全て", filter.SortTypeText());

        // From all, the first pick narrows the rarity row to that choice alone: 1 << 2 = 4.
        // Picking it again would leave the row empty, so it returns to all four bits, 15.
        filter.SetFlag(ProfSortFilter.NODE_RARITY, 2);
        Assert.Equal(4, filter.filterState_[ProfSortFilter.NODE_RARITY]);
        Assert.Equal("レア度/複合", filter.SortTypeText());
        Assert.False(filter.GetFlag(ProfSortFilter.NODE_RARITY, 4, includeAll: false));
        filter.SetFlag(ProfSortFilter.NODE_RARITY, 2);
        Assert.Equal(15, filter.filterState_[ProfSortFilter.NODE_RARITY]);

        // Here choice 2 is stored as 2 and choice 0 adds 1, so a place in this row is not simply
        // its bit number as in the rarity row.
        filter.SetFlag(ProfSortFilter.NODE_BLOOMING, 2);
        Assert.Equal(2, filter.filterState_[ProfSortFilter.NODE_BLOOMING]);
        filter.SetFlag(ProfSortFilter.NODE_BLOOMING, 0);
        Assert.Equal(3, filter.filterState_[ProfSortFilter.NODE_BLOOMING]);
        Assert.True(filter.GetFlag(ProfSortFilter.NODE_BLOOMING, 2, includeAll: false));
        // The same place is read twice, and includeAll alone decides the answer.
        Assert.Equal((false, true), (filter.GetFlag(1, 0, false), filter.GetFlag(1, 0, true)));

        // The copy must keep its own state: if it shared the rows of the first filter, the change
        // below would reach both and Compare would still find them equal.
        var copy = new ProfSortFilter(filter);
        copy.SetFlag(ProfSortFilter.NODE_TRUST, 1);
        Assert.False(copy.Compare(filter));
        copy.Set(filter);
        Assert.True(copy.Compare(filter));
    }

    /// <summary>
    /// Accepting CHARA lets WALK through as well but not MAIN, and CANPAIGN does not take in EVENT.
    /// </summary>
    [Theory]
    [InlineData(StoryType.CHARA, StoryType.WALK, true)]
    [InlineData(StoryType.CHARA, StoryType.MAIN, false)]
    [InlineData(StoryType.CANPAIGN, StoryType.CANPAIGN, true)]
    [InlineData(StoryType.CANPAIGN, StoryType.EVENT, false)]
    public void FavouriteStoriesPassByCategory(int accepted, int storyType, bool passes)
    {
        var filter = new FavoriteStorySortFilter();
        // With no category chosen, a story of any tested type passes.
        Assert.True(filter.IsApplicableStory(storyType));
        filter.SetFlag(FavoriteStorySortFilter.FilterType.CATEGORY, [accepted]);
        Assert.Equal(passes, filter.IsApplicableStory(storyType));
        // An ignored type is left out of the check although its flag stays set, so even the
        // stories turned away above now pass.
        filter.AddIgnoreFilterType(FavoriteStorySortFilter.FilterType.CATEGORY);
        Assert.True(filter.IsApplicableStory(storyType));
    }
}

public class FavoriteStorySortWindowTests : WidgetTest
{
    [Fact]
    public void LongNamesTakeTwoPlacesAndResetBringsBackTheCategorySort()
    {
        // The names must be set before the window is made, because their lengths decide how the
        // buttons are laid out.
        SetUtility(
            "SYS_TXT_OK,OK",
            "filter_all,すべて",
            "GALL_LAVEL_MAIN,メインストーリー",
            "GALL_LAVEL_CHARA,キャラクター",
            "GALL_LAVEL_CARD,カード",
            "EVENT,イベント",
            "STORY_EXTRA,特別編",
            "category,カテゴリ",
            "registration_date,登録日",
            "sort_filter,並べ替え・絞り込み",
            "sort,並べ替え",
            "filter,絞り込み"
        );
        var window = SubScene.Create<FavoriteStorySortWindow>();
        window.SetFilter(new());
        var run = window.StartRoutine(window.Drive());
        Pass(0.5f);
        var category = (FavoriteStorySortWindow.FilterWindow.FilterFavoriteStoryNode)
            window.filterWindow.m_FilterNodeList[0]!;
        // Read as row and column pairs: the third button starts row 1 at column 0 and the fourth
        // stands at column 2, so the third fills two places. The last one wraps to row 2.
        Assert.Equal([0, 0, 1, 1, 1, 2], category.m_RowList);
        Assert.Equal([0, 1, 0, 2, 3, 0], category.m_ColumnList);

        Tap("登録日");
        Tap("特別編");
        Tap("リセット");
        Tap("OK");
        StepUntil(() => run.IsDone);
        // Both picks were undone by the reset, so the filter matches the one the window opened
        // with and no update is reported.
        Assert.False(window.isUpdate_);
    }
}

public class ProfFilterWindowTests : WidgetTest
{
    /// <summary>
    /// Builds one filter row as the window expects it: the switches in the order of its name table,
    /// then the button for all.
    /// </summary>
    static Node Row(int row) =>
        Kit.Group(
            FilterWindow.RowNames[row],
            [
                .. FilterWindow.RowButtonNames[row].Select(name => Kit.Tab(name, name, on: true)),
                Kit.Button(FilterWindow.AllButtonName, "All", ButtonLook.Quiet),
            ]
        );

    [Fact]
    public void RowsBindTheirSwitchesThenTheAllButtonAndOnlySwitchesTakeTheState()
    {
        var panel = Show(
            Kit.Group(
                "SafeArea",
                Kit.Group(
                        "Window",
                        Kit.Ok(),
                        Kit.Cancel(),
                        Kit.Group("FilterScroll", Row(0), Row(1), Row(2)).With<ScrollView>(),
                        Kit.Group(
                            "SortButtons",
                            FilterWindow.SortButtonNames.Select(name => Kit.Button(name, name, ButtonLook.Quiet))
                        )
                    )
                    .With<Animator>()
            )
        );
        var window = new FilterWindow(panel);

        // SPOT_NUM counts the button for all along with the switches, so each row must bind that
        // many.
        Assert.Equal(ProfSortFilter.SPOT_NUM, window.ProfFilterButtons.Select(row => row.filterButtons.Count));
        var rarity = window.ProfFilterButtons[ProfSortFilter.NODE_RARITY].filterButtons;
        Assert.All(rarity[..^1], button => Assert.NotNull(button.SwitchButton));
        Assert.NotNull(rarity[^1].CommonButton);
        Assert.Equal("btn_SR", rarity[2].SwitchButton!.Node.Name);

        // A switch keeps the state in isOnOffFlag. The button for all has no switch, so the call
        // on it only has to pass without throwing.
        rarity[2].SetActive(false);
        rarity[^1].SetActive(false);
        Assert.False(rarity[2].SwitchButton!.isOnOffFlag);
        // No row has the index -1; the result is an empty list, not an exception.
        Assert.Empty(new FilterWindow.ProfFilterButton(panel, -1).filterButtons);
    }
}
