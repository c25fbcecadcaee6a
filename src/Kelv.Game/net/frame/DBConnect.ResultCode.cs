/*
 * Names the result codes that the client compares with m_ResultCode, which is separate from
 * m_Status: a reply can arrive and still carry a refusal. They are plain int constants and not an
 * enum, so a code without a name here can be stored and compared without a cast.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>The values of a reply's "code" that have a name. The server may send others.</summary>
    public static class ResultCode
    {
        /// <summary>
        /// Reset also writes this value before a request, so OK alone does not prove that a reply
        /// came. IsCompleted therefore tests for SUCCESSED as well.
        /// </summary>
        public const int OK = 0;
        public const int InvalidSession = 1;
        /// <summary>
        /// CreateDialogText has a dialog of its own for this code and for InvalidSession; other
        /// codes end in the general connection error.
        /// </summary>
        public const int Maintenance = 2;
        public const int IncludeNgWord = 21;
        public const int UserIsOldData = 12001;
        public const int UserIsNotFound = 12002;
        public const int NotFoundAccount = 13000;
        public const int OverAgeLimit = 13003;
        public const int AlreadyHasValidSubscription = 13012;
        public const int InvalidSubscriptionVersion = 13055;
        public const int InvalidSubscriptionVersionBenefit = 13056;
        public const int InvalidInputParameter = 30000;
        public const int NotEqualWithInputParameter = 30001;
        public const int NotEnoughMoney = 30002;
        public const int NotImplemented = 30003;
        public const int NotEnoughStamina = 30010;
        public const int UnderStamina = 30011;
        public const int OverMaxPaidGem = 30014;
        public const int MaxMoney = 30020;
        public const int MaxItem = 30302;
        public const int ExpiredItem = 30305;
        public const int NotFoundGift = 30400;
        public const int MaxGiftRecord = 30401;
        public const int UpdateRequired = 30519;
        public const int NotMatchSellTimeCondition = 30507;
        public const int NotMatchRequireGachaGoodsCondition = 30509;
        public const int SubscErrGacha = 30516;
        public const int SubscErrLP = 30906;
        public const int NotMatchPickup = 30917;
        public const int NotMatchCampaignTimeCondition = 30923;
        public const int ExpiredRentalSkill = 31305;
        public const int NotMatchTradeTimeCondition = 31903;
        public const int EventEnd = 32102;
        public const int AlreadyGetChoiceReward = 32601;
    }
}
