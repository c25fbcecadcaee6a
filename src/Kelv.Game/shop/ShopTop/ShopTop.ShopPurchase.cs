namespace KelvApp;

public sealed partial class ShopTop
{
    /// <summary>
    /// One purchase as the server sees it: the start reply with its payload, the finish reply, and how it failed.
    /// The jewel purchases start through it; the pass dialog keeps its own start's reply and failure in one.
    /// </summary>
    public sealed class ShopPurchase
    {
        /// <summary>The goods type of jewel packs at the start.</summary>
        public const int CONSUMABLE_TYPE = 10;

        const int OverAgeLimit = 13003;

        /// <summary>0 none, 1 the start failed, 2 the age limit or the finish failed.</summary>
        public int Err;
        public DBConnect.IAPStartReceive? iAPStartReceive;
        public DBConnect.IAPFinishReceive? IAPFinishReceive;

        /// <summary>Starts buying a jewel pack; a failure leaves its code with the connection.</summary>
        /// <param name="mode">The store's real purchases start with 0; the record's own start is the test mode 1.</param>
        public IEnumerator IAPStart(int goodsID, int mode = 1)
        {
            var db = DBConnect.Get();
            yield return Root.Get().Connecting(db.PurchaseIAPStart(CONSUMABLE_TYPE, goodsID, mode, 0));
            if (db.IsCompleted)
                iAPStartReceive = new DBConnect.IAPStartReceive(db.m_ResponseJson);
            else
                Err = db.m_ResultCode == OverAgeLimit ? 2 : 1;
        }

        /// <summary>Hands a receipt to the server; what it grants beyond the jewels goes to the present box.</summary>
        /// <param name="payload">Not sent: the server has the payload of its own start.</param>
        public IEnumerator IAPFinish(string pInfo, string sig, string payload, string receipt)
        {
            var db = DBConnect.Get();
            yield return Root.Get().Connecting(db.PurchaseIAPFinish(pInfo, sig, receipt, "", "", 0));
            if (!db.IsCompleted)
            {
                Err = 2;
                yield break;
            }
            IAPFinishReceive = new DBConnect.IAPFinishReceive(db.m_ResponseJson);
            UserData.Get().LoadAddGiftsDB(db.m_ResponseJson);
        }

        /// <summary>The purchase data of a made-up receipt for the started purchase; empty before the start.</summary>
        public string SetPInfo()
        {
            if (iAPStartReceive is not { } start)
                return "";
            string text = new JSON2Object
            {
                ["developerPayload"] = start.payload,
                ["packageName"] = UserData.Get().packageName,
                ["productId"] = start.productID,
                ["orderId"] = GetOrderIdStringDummy(),
            }.ToString();
            Util.Tr("SetPInfo_" + text);
            return text;
        }

        public static string GetOrderIdStringDummy() =>
            string.Format(
                "GPA.{0:0000}-{1:0000}-{2:0000}-{3:00000}",
                Util.RandInt(0, 9999),
                Util.RandInt(0, 9999),
                Util.RandInt(0, 9999),
                Util.RandInt(0, 99999)
            );
    }
}
