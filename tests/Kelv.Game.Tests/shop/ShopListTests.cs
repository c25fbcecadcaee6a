/*
 * Sets the same name on a recommended cell and an item cell, each built from its row template, and
 * compares how they divide it between their one-line and two-line texts. In each case one of the
 * two texts is filled and the other is empty.
 */
namespace KelvApp.Tests;

public sealed class ShopListTests : WidgetTest
{
    /// <summary>The one-line and two-line name texts of a recommended cell and of an item cell, after a name is set.</summary>
    static ((string One, string Two) Recommended, (string One, string Two) Item) NamesOf(string name)
    {
        var page = Show();
        var recommended = new ShopTop.ListRecommend(new Template(ShopTop.RecommendRowTemplate).Instantiate(page));
        var item = new ShopTop.ListDevItem(new Template(ShopTop.ItemRowTemplate).Instantiate(page));
        var (cell, face) = (recommended.Node_Recommends[0], item.Node_DevItems[0].Limit);
        cell.SetItemName(name);
        face.SetItemName(name);
        return (Read(cell.tf.Get("window_040/BuyButton")), Read(face.tf.Get("window_025")));
    }

    static (string One, string Two) Read(Node names) =>
        (
            names.Get<Text>("ItemName/txt_ItemName_OneLine").Value,
            names.Get<Text>("ItemName/txt_ItemName_TwoLine").Value
        );

    /// <summary>
    /// Empty pieces between bars are dropped, so "|港の||朝|" gives two lines. "Sea Breeze Set" has 14
    /// letters and no bar, so it breaks after the tenth, and the item cell turns its spaces into
    /// no-break ones. The last name has 9 letters and stays whole, with its plain spaces.
    /// </summary>
    [Theory]
    [InlineData("灯台クッキー", "灯台クッキー", "", "")]
    [InlineData("潮風の|セット", "", "潮風の\nセット", "潮風の\nセット")]
    [InlineData("|港の||朝|", "", "港の\n朝", "港の\n朝")]
    [InlineData("Sea Breeze Set", "", "Sea Breeze\n Set", "Sea\u00A0Breeze\n\u00A0Set")]
    [InlineData("夜の 港 と 灯台", "夜の 港 と 灯台", "", "")]
    public void NamesBreakAtTheirBarsOrEveryTenLettersAndOnlyItemCellsKeepTheirWordsTogether(
        string name,
        string oneLine,
        string recommendedTwoLines,
        string itemTwoLines
    )
    {
        var (recommended, item) = NamesOf(name);
        Assert.Equal((oneLine, recommendedTwoLines), recommended);
        Assert.Equal((oneLine, itemTwoLines), item);
    }
}
