/*
 * Taps through the sort and filter window and checks what it reports once it has closed. Open
 * creates the window, hands it a filter, starts Drive and lets half a second pass; Finish taps a
 * closing button and steps until that routine is done. The outcome is then read from isUpdate_ and
 * GetFilter, which stay readable after the routine has ended.
 */
using static KelvApp.CardSortWindow.CardSortFilter;
using Filter = KelvApp.CardSortWindow.CardSortFilter;

namespace KelvApp.Tests;

public class CardSortWindowTests : WidgetTest
{
    public CardSortWindowTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里\n2,2,0,湊\n101,3,1,宗介",
                ["csv/skill_type"] =
                    "id,sort_id,name,active_skill,passive_skill,concert_skill\n1,1,メロディアップ,1,1,0",
            }
        );
        // The tests find buttons by their visible text, such as 入手順 for acquisition_order, so a
        // caption changed here must be changed in the taps as well.
        SetUtility(
            "SYS_TXT_OK,OK",
            "rarity,レアリティ",
            "lv_name,Lv",
            "chara,メンバー",
            "acquisition_order,入手順",
            "filter_all,すべて",
            "rarity_N,N",
            "rarity_R,R",
            "rarity_SR,SR",
            "rarity_SSR,SSR",
            "attr,属性",
            "additional_style,得意スタイル",
            "melody,メロディ",
            "rhythm,リズム",
            "harmony,ハーモニー",
            "others,その他",
            "card_bonus,特効",
            "event_bonus,イベントボーナス",
            "add_drop,ドロップ追加",
            "coin_up,コインアップ",
            "no_card_bonus,特効なし",
            "sort_filter,並べ替え・絞り込み",
            "sort,並べ替え",
            "filter,絞り込み",
            "status,ステータス",
            "bloom_text,開花",
            "num_panel_release,パネル解放数",
            "chara_trust_unit,親密度",
            "active_skill,ライブスキル",
            "passive_skill,パッシブスキル",
            "concert_skill,コンサートスキル"
        );
    }

    (CardSortWindow Window, Routine Run) Open(Filter filter, params SortType[] removed)
    {
        // The removed sort types and the filter are set before Drive starts, so the window is
        // first shown with them.
        var window = SubScene.Create<CardSortWindow>();
        window.RemoveSortType(removed);
        window.SetFilter(filter);
        var run = window.StartRoutine(window.Drive());
        Pass(0.5f);
        return (window, run);
    }

    void Finish(Routine run, string button)
    {
        Tap(button);
        StepUntil(() => run.IsDone);
    }

    [Fact]
    public void OkReportsAChangeOnlyWhenTheStateDiffers()
    {
        var (window, run) = Open(new Filter());
        // The window opens on the sort choices, so the rarity buttons can be tapped only after
        // this switch. Tapping SR twice selects and clears it, which leaves the state it opened
        // with.
        Tap("絞り込み");
        Tap("SR");
        Tap("SR");
        Finish(run, "OK");
        Assert.False(window.isUpdate_);

        (window, run) = Open(new Filter());
        Tap("入手順");
        Finish(run, "OK");
        Assert.True(window.isUpdate_);
        Assert.Equal(SortType.CARD_SLOT, window.GetFilter().sortState_);
    }

    [Fact]
    public void CancelLeavesTheHandedStateAlone()
    {
        // The test keeps its own reference to the filter. Both a sort and a rarity are changed
        // before the cancel, so a window that edited this object in place would fail the last two
        // assertions.
        var handed = new Filter();
        var (window, run) = Open(handed);
        Tap("入手順");
        Tap("絞り込み");
        Tap("SSR");
        Finish(run, "キャンセル");
        Assert.False(window.isUpdate_);
        Assert.Equal(SortType.RARITY, handed.sortState_);
        Assert.Empty(handed.filterState_[FilterType.RARITY]);
    }

    [Fact]
    public void ChoosingEveryValueIsTheSameAsAll()
    {
        var (window, run) = Open(new Filter());
        Tap("絞り込み");
        // Three of the four rarities are kept as an explicit set. The fourth completes it, and the
        // window turns a complete set into the empty one, which restricts nothing and equals the
        // state at opening.
        foreach (var rarity in (string[])["N", "R", "SR"])
            Tap(rarity);
        Assert.Equal([1, 2, 3], window.GetFilter().filterState_[FilterType.RARITY].Order());
        Tap("SSR");
        Assert.Empty(window.GetFilter().filterState_[FilterType.RARITY]);
        Finish(run, "OK");
        Assert.False(window.isUpdate_);
    }

    [Fact]
    public void AHandedSetOfEveryValueOpensAsAllAndCountsAsAChange()
    {
        var handed = new Filter();
        // These are all the values of PROPERTY. The window shows them as the empty set, and OK
        // compares that with the set handed in, so a change is reported although nothing was
        // chosen.
        handed.SetFlag(FilterType.PROPERTY, [1, 2, 3]);
        var (window, run) = Open(handed);
        Finish(run, "OK");
        Assert.True(window.isUpdate_);
        Assert.Empty(window.GetFilter().filterState_[FilterType.PROPERTY]);
    }

    [Fact]
    public void ResetClearsTheCategoriesButKeepsTheSort()
    {
        var (window, run) = Open(new Filter());
        Tap("入手順");
        Tap("絞り込み");
        Tap("SR");
        Tap("N");
        Tap("リセット");
        Finish(run, "OK");
        Assert.Equal(SortType.CARD_SLOT, window.GetFilter().sortState_);
        // Covers the set of every filter type, not just the rarity tapped above.
        Assert.All(window.GetFilter().filterState_.Values, Assert.Empty);
    }

    [Fact]
    public void MembersFiledAsOthersShareOneButton()
    {
        var (window, run) = Open(new Filter());
        Tap("絞り込み");
        // 宗介 is character 101, whose sort_other is 1, so he gets no button of his own; choosing
        // その他 stores OTHER_CHARA_ID instead of his id.
        Assert.False(IsShown("宗介"));
        Tap("その他");
        Finish(run, "OK");
        Assert.Equal([Filter.OTHER_CHARA_ID], window.GetFilter().filterState_[FilterType.CHARA]);
    }
}
