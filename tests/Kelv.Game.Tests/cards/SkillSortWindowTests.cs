/*
 * Runs the skill sort window on a filter handed to it and works it by its buttons, reset and then
 * OK. The constructor sets the texts that label the window, and the taps find their buttons by
 * label. The outcome is read from isUpdate_ once the window's routine has ended.
 */
using static KelvApp.SkillSortWindow.SkillSortFilter;

namespace KelvApp.Tests;

public class SkillSortWindowTests : WidgetTest
{
    const string Window = "UICanvas/RectMask/PracticeFilter1/Safe/window_001";

    public SkillSortWindowTests() =>
        SetUtility(
            "SYS_TXT_OK,OK",
            "filter_all,すべて",
            "effect,効果",
            "rarity,レアリティ",
            "passive_skill,パッシブスキル",
            "sort_filter,並べ替え・絞り込み",
            "sort,並べ替え",
            "filter,絞り込み"
        );

    /// <summary>
    /// Reset returns to EFFECT, so a window opened at RARITY closes with a change, while one opened
    /// at EFFECT ends where it began and reports none.
    /// </summary>
    [Theory]
    [InlineData(SortType.RARITY, true)]
    [InlineData(SortType.EFFECT, false)]
    public void TheTwoSortPlacesShowTheirLabelsAndResetReturnsToEffect(SortType handed, bool changed)
    {
        var window = SubScene.Create<SkillSortWindow>();
        var filter = new SkillSortWindow.SkillSortFilter();
        filter.SetSortType(handed);
        window.SetFilter(filter);
        var run = window.StartRoutine(window.Drive());
        Pass(0.5f);

        var places = window.Get(Window + "/tab1").Children.ToList();
        Assert.Equal(["btn_1", "btn_2", "btn_3", "btn_4", "btn_5"], places.Select(place => place.Name));
        // The row has five places but only two sort types to show, so the last three are hidden.
        Assert.Equal([true, true, false, false, false], places.Select(place => place.ActiveSelf));
        Assert.Equal(
            ["効果", "レアリティ"],
            places.Take(2).Select(place => place.Get<Text>("tab_005_inactive/Button/Normal/Text").Value)
        );
        Assert.NotNull(window.Get(Window + "/ScrollV").Get<ScrollView>());
        // The inner window has to edit the very object GetFilter returns; with a copy, the reset
        // below would not show there.
        Assert.Same(window.GetFilter(), window.filterWindow.m_SkillSortFilter);

        Tap("リセット");
        Assert.Equal(SortType.EFFECT, window.GetFilter().sortState_);
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.Equal(changed, window.isUpdate_);
    }
}
