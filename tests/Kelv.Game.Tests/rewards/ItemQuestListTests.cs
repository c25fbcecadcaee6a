/*
 * Checks two texts of the list of quests that yield an item: the shortfall beside a needed amount,
 * and the line telling which quest unlocks a locked one. Both come from static methods, so no
 * dialog is opened.
 */
namespace KelvApp.Tests;

public sealed class ItemQuestListTests : WidgetTest
{
    public ItemQuestListTests()
    {
        LoadTables(
            new()
            {
                ["csv/main_quest_area"] =
                    "quest_id,stage_id,area_id,is_pickup,name\n1,1,1,0,最初のお客さん\n2,1,2,0,芝生の上の客席\n3,1,2,1,特別な客席",
            }
        );
        SetUtility("impossible_select_clear,「{0}」をクリアすると|挑戦できます。");
    }

    /// <summary>
    /// Owning exactly the needed amount already counts as enough; 3 of 10 gives "-7", with the sign
    /// written out.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "-7")]
    [InlineData(10, 10, "")]
    [InlineData(12, 10, "")]
    public void TheShortfallIsEmptyWhenEnoughIsOwned(int owned, int need, string shown) =>
        Assert.Equal(shown, ItemQuestList.Shortfall(owned, need));

    [Fact]
    public void ALockedQuestNamesTheNormalAreaBeforeItAndTheFirstAreaItself()
    {
        var areas = MasterData.Get().mMainQuestArea;
        // Quest 3 is the pickup of area 2, so the normal quest of area 1 is named, not quest 2,
        // which shares its area. Quest 1 has nothing before it and names itself.
        Assert.Equal("「最初のお客さん」をクリアすると\n挑戦できます。", ItemQuestList.LockedText(areas.Get(3)));
        Assert.Equal("「最初のお客さん」をクリアすると\n挑戦できます。", ItemQuestList.LockedText(areas.Get(1)));
    }
}
