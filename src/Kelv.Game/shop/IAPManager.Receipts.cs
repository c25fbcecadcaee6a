using KelvApp;

namespace Tolvane.KX.Iap;

// Hands receipts to the game server, one at a time.
public sealed partial class IAPManager
{
    /// <param name="code">The server's result code, or <see cref="NoAnswer"/>.</param>
    public delegate void ReceiptAnswered(int code, DBConnect.IAPFinishReceive? receive);

    const int NoAnswer = -1;
    const int RealPurchase = (int)ConstData.PURCHASE_MODE.RELEASE;

    /// <summary>The server will never accept this receipt.</summary>
    public static bool ErrCodeCheck(int code) =>
        code
            is 13005
                or 13008
                or 13009
                or 13012
                or (>= 13020 and <= 13024)
                or 13031
                or 13032
                or 13035
                or 13036
                or 13040
                or 13041
                or 13046
                or 13047;

    public void sendAppsFlyerEvent(Product definition)
    {
        int id = RowIdOf(definition.Id);
        var master = MasterData.Get();
        float revenue = (
            definition.Kind == ProductKind.Subscription
                ? master.mPaymentSubscription?.Get(id)?.money
                : master.mPayment?.Get($"{id}")?.price
        ) ?? 0;
        if (revenue <= 0)
            return;
        Util.Tr($"AppsFlyerManager.Purchase revenue={revenue} id={id}");
        AppsFlyerManager.Purchase(revenue, 1, id);
    }

    /// <summary>Under its old receipt logic, the server does not want these sent again in this run.</summary>
    static bool IsLeftAlone(int code) => code is 13008 or 13036 or 13041;

    static int RowIdOf(string productId) => Util.ParseInt(productId[ConsumablePrefix.Length..]);

    /// <summary>The request writer escapes nothing, and the purchase data is JSON within a JSON string.</summary>
    static string Escaped(string json) => json.Replace("\\", "\\\\").Replace("\"", "\\\"");

    static IEnumerator Finish(IEnumerator request, ReceiptAnswered answered)
    {
        yield return request;
        var db = DBConnect.Get();
        if (!db.IsCompleted)
        {
            answered(db.m_Status == DBConnect.Status.SUCCESSED ? db.m_ResultCode : NoAnswer, null);
            yield break;
        }
        var reply = db.m_ResponseJson;
        Root.Get().SendAchievement(reply);
        answered(DBConnect.ResultCode.OK, new(reply));
        UserData.Get().LoadAddGiftsDB(reply);
    }

    IEnumerator SendReceiptToContentsServer(Purchase purchase)
    {
        var product = purchase.Product;
        processReservedProducts_.Add(product);
        yield return Wait.Until(() => processingProducts_ is null);
        processingProducts_ = product;
        processReservedProducts_.Remove(product);

        yield return SendAndroidReceiptToContentsServer(purchase, (code, receive) => Settle(product, code, receive));

        // A restart of the service may have let another hand-over begin meanwhile; that one keeps its place.
        if (processingProducts_?.Id == product.Id)
        {
            Util.Tr("Complete process purchase for id=" + product.Id);
            processingProducts_ = null;
        }
        else
            Util.Tr(
                "Not equal processingProduct. processingProducts_.id="
                    + (processingProducts_?.Id ?? "")
                    + " product.definition.id="
                    + product.Id
            );
    }

    IEnumerator SendAndroidReceiptToContentsServer(Purchase purchase, ReceiptAnswered answered)
    {
        var payload = IAPAndroidPayload.Parse(IAPReceipt.Parse(purchase.Receipt).Payload);
        if (HoldWhileDisconnected(purchase.Product))
            yield break;
        yield return Finish(
            DBConnect.Get().PurchaseIAPFinish(Escaped(payload.json), payload.signature, "", "", "", RealPurchase),
            answered
        );
    }

    /// <summary>Confirms the purchase with the store once the server has accepted it or never will.</summary>
    void Settle(Product product, int code, DBConnect.IAPFinishReceive? receive)
    {
        bool isReleaseMode = Root.Get().IS_RELEASE_MODE;
        bool isNewLogic = TemporaryData.Get().IsPurchaseProcFlag;
        fetchingProducts_.Remove(product);
        Util.Tr($"##### SendReceiptToContentsServer{code}___{isReleaseMode}");
        Util.Tr(isNewLogic ? "NEW_receiptLogic" : "OLD_receiptLogic");

        if (code == DBConnect.ResultCode.OK || isReleaseMode)
        {
            pendingProducts_.Remove(product);
            Util.Tr($"!!!!!!!!!!pendingProducts_AAA_Remove{product.Id}___{pendingProducts_.Count}");
            Store.Confirm(product);
            sendAppsFlyerEvent(product);
            Report(product, PurchaseResult.Success, receive);
        }
        else
        {
            if (isNewLogic && ErrCodeCheck(code))
            {
                // Left among the pending ones, the product could not be bought again in this run.
                pendingProducts_.Remove(product);
                Store.Confirm(product);
            }
            else if (isNewLogic || !IsLeftAlone(code))
                pendingProducts_.Add(product);
            Util.Tr($"!!!!!!!!!!pendingProducts_AAA_ADD{product.Id}___{pendingProducts_.Count}___{code}");
            Report(product, PurchaseResult.ContentsServerError, null);
        }
        Util.Tr(
            $"##### SendReceiptToContentsServer [ReportPurchasing]End  {product.Id}, pending = {pendingProducts_.Count}"
        );
    }
}
