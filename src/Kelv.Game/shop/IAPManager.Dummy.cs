/*
 * Builds purchase data by hand and sends it through the same Finish step as a real receipt, but in
 * develop mode and with a fixed signature. It bypasses Settle and Report, so the pending, fetching
 * and processing records stay as they were and the outcome goes straight to onPurchased.
 */
using System.Text;
using KelvApp;

namespace Tolvane.KX.Iap;

public sealed partial class IAPManager
{
    /// <summary>Sends a made-up receipt in place of buying. Only a server in its debug mode honours it.</summary>
    public IEnumerator SendDummyReceiptToContentsServer(string purchasedProductID, string payload)
    {
        // Base64 has no quotes or backslashes, so the payload can't break the handwritten JSON
        // below. ASCII encoding turns other characters into question marks.
        string encoded = Convert.ToBase64String(Encoding.ASCII.GetBytes(payload));
        // In a raw literal the \n stays a backslash and an n, which is a JSON escape and not a
        // line break here.
        string developerPayload =
            $$"""{"developerPayload":"{{encoded}}\n","is_free_trial":false,"has_introductory_price_trial":false,"is_updated":false,"accountId":""}""";
        // This JSON is nested twice, so it is escaped here and again with the whole object: a
        // quote becomes \" and then \\\".
        var purchaseData = new JSON2Object
        {
            ["developerPayload"] = Escaped(developerPayload),
            ["packageName"] = UserData.Get().packageName,
            ["productId"] = StoreIdOf(purchasedProductID) ?? "",
            ["orderId"] =
                $"GPA.DUMY-{Util.RandInt(0, 9999):0000}-{Util.RandInt(0, 9999):0000}-{Util.RandInt(0, 99999):00000}",
        };
        yield return Finish(
            DBConnect
                .Get()
                .PurchaseIAPFinish(
                    Escaped(purchaseData.ToString()),
                    "dummy_signature",
                    "",
                    "",
                    "",
                    (int)ConstData.PURCHASE_MODE.DEVELOP
                ),
            (_, receive) =>
                onPurchased?.Invoke(
                    receive is null ? PurchaseResult.ContentsServerError : PurchaseResult.Success,
                    receive
                )
        );
    }

    /// <summary>
    /// For example, "con_12" looks up the text key "12" among payments, and "sub_12" the number 12
    /// among subscriptions. A missing row gives null; any other prefix throws before a request is
    /// made.
    /// </summary>
    static string? StoreIdOf(string productId) =>
        productId.StartsWith(ConsumablePrefix, StringComparison.Ordinal)
            ? MasterData.Get().mPayment.Get($"{RowIdOf(productId)}")?.product_id
        : productId.StartsWith(SubscriptionPrefix, StringComparison.Ordinal)
            ? MasterData.Get().mPaymentSubscription.Get(RowIdOf(productId))?.product_id
        : throw new StateException("Unknown ProductType");
}
