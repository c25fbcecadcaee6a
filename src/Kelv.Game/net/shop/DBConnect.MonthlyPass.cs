/*
 * Reads the player's monthly passes, the benefits they grant and their status, and sends the
 * requests for them. SubscriptionList holds one pass with its time limits and benefit uses. The
 * login and stamina checks have reply types of their own, which share Benefit, and only the login
 * check also brings presents. Buying a pass is not done here but through the store purchase
 * requests.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>One monthly pass of the player. Times are Unix seconds.</summary>
    public sealed class SubscriptionList(JSON2Object json)
    {
        /// <summary>How often a benefit has been used.</summary>
#pragma warning disable CS8981 // the name the pass's reply gives its benefit uses
        public sealed class bnf(JSON2Object json)
#pragma warning restore CS8981
        {
            public int id { get; } = json.getInt("id");
            /// <summary>
            /// Starts with the reply's count and can change afterwards only through AddCnt.
            /// </summary>
            public int cnt { get; private set; } = json.getInt("cnt");

            /// <summary>
            /// Changes the count in memory only and sends nothing. With cnt at 2, AddCnt(1) gives
            /// 3, so a use can show before the list is fetched again.
            /// </summary>
            public void AddCnt(int count) => cnt += count;
        }

        public int gdsid { get; } = json.getInt("gdsid");
        public int opndt { get; } = json.getInt("opndt");
        /// <summary>
        /// Also stands in for usinglmdt and nextmonbnfdt when those are 0.
        /// </summary>
        public int lmdt { get; } = json.getInt("lmdt");

        /// <summary>Until when the benefits may be used.</summary>
        public int usinglmdt { get; } = TimeOrEnd(json, "usinglmdt");
        public int nextmonbnfdt { get; } = TimeOrEnd(json, "nextmonbnfdt");
        public List<bnf> bnfs { get; } = Read(json, "bnfs", row => new bnf(row));

        /// <summary>
        /// A time of 0 means that none was given, and the pass's own lmdt is used instead. With
        /// lmdt 900, a usinglmdt of 0 gives 900, while 950 stays 950. Callers can therefore compare
        /// times without treating 0 as a special case.
        /// </summary>
        static int TimeOrEnd(JSON2Object json, string key) =>
            json.getInt(key) is not 0 and var time ? time : json.getInt("lmdt");
    }

    /// <summary>A benefit of the pass that was granted or may be used.</summary>
    public sealed class Benefit(JSON2Object json)
    {
        public int id { get; } = json.getInt("id");
        public int cnt { get; } = json.getInt("cnt");
    }

    public sealed class CheckSubscriptionLoginBenefitList(JSON2Object json)
    {
#pragma warning disable CS8981 // the name the check's reply gives its presents
        public sealed class gifts(JSON2Object json) : SendReceiveGifts(json);
#pragma warning restore CS8981

        public List<Benefit> benefitLists { get; } = Read(json, "benefitList", row => new Benefit(row));
        /// <summary>
        /// The presents come from the key "items", although their type is called gifts.
        /// </summary>
        public List<gifts> itemList { get; } = Read(json, "items", row => new gifts(row));
    }

    public sealed class CheckSubscriptionStaminaBenefitList(JSON2Object json)
    {
        public List<Benefit> benefitLists { get; } = Read(json, "benefitList", row => new Benefit(row));
    }

    /// <summary>
    /// Wraps the status rows, one for each pass, told apart by gdsid.
    /// </summary>
    public sealed class SubscriptionStatusList(JSON2Object json)
    {
        public sealed class SubscriptionStatus(JSON2Object json)
        {
            public int gdsid { get; } = json.getInt("gdsid");
            /// <summary>
            /// The reply sends this flag and the next as numbers; anything above 0 counts as true.
            /// </summary>
            public bool expire { get; } = json.getInt("expire") > 0;
            public bool renew { get; } = json.getInt("renew") > 0;
        }

        public List<SubscriptionStatus> sbscstatList { get; } =
            Read(json, "sbscstatList", row => new SubscriptionStatus(row));
    }

    public IEnumerator GetSubscriptionList() => Send(Prot.GetSubscriptionList);

    public IEnumerator CheckSubscriptionLoginBenefit(int goodsID) =>
        Send(Prot.CheckSubscriptionLoginBenefit, ("gdsid", goodsID));

    public IEnumerator CheckSubscriptionStaminaBenefit() => Send(Prot.CheckSubscriptionStaminaBenefit);

    public IEnumerator GetSubscriptionStatus() => Send(Prot.GetSubscriptionStatus);
}
