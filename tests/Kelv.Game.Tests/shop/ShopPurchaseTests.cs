/*
 * Checks that the shop's made-up receipt is empty until a start reply is set, and that it then
 * carries that reply's payload and product.
 */
using System.Text.RegularExpressions;

namespace KelvApp.Tests;

public sealed class ShopPurchaseTests : ScreenTest
{
    [Fact]
    public void AMadeUpReceiptNeedsAStartAndCarriesItsPayloadProductAndAnOrderNumber()
    {
        var purchase = new ShopTop.ShopPurchase();
        Assert.Equal("", purchase.SetPInfo());

        purchase.iAPStartReceive = new DBConnect.IAPStartReceive(
            JSON2Object.loadJSON2Object("""{"payload":"p-17","productID":"gems_480"}""")
        );
        var info = JSON2Object.loadJSON2Object(purchase.SetPInfo());
        // Compares the keys as a sequence, so their order counts as well as their names.
        Assert.Equal(["developerPayload", "packageName", "productId", "orderId"], info.nodes.Keys);
        Assert.Equal("p-17", info.getString("developerPayload"));
        Assert.Equal(UserData.Get().packageName, info.getString("packageName"));
        Assert.Equal("gems_480", info.getString("productId"));
        // Only the shape of the order number is checked, not its digits.
        Assert.Matches(new Regex(@"^GPA\.\d{4}-\d{4}-\d{4}-\d{5}$"), info.getString("orderId"));
    }
}
