namespace KelvApp;

public sealed partial class ShopTop
{
    public enum ShopType
    {
        NONE = -1,
        RECOMMEND = 0,
        DIA = 1,
        SP = 2,
        ITEM = 3,
        SUBSCRIPTION = 4,
    }

    public enum ShopScene
    {
        NONE = 0,
        DIA = 1,
        ITEM = 2,
        SLOT = 3,
        CHANGE = 4,
        PROBABILITY = 5,
        SHIKINKESSAI = 6,
        TOKUTEISHOUTORIHIKI = 7,
        SPECIAL = 8,
        MONTHLY = 9,
        ADD_DIA = 10,
        HEAL_STAMINA = 11,
        RIGHT_MOVE_BG_IMAGE = 12,
        LEFT_MOVE_BG_IMAGE = 13,
        RIGHT_MOVE_BANNER_IMAGE = 14,
        LEFT_MOVE_BANNER_IMAGE = 15,
        RIGHT_MOVE_TOP_IMAGE = 16,
        LEFT_MOVE_TOP_IMAGE = 17,
        MESSAGE_CHANGE = 18,
        TAB_CHANGE = 19,
        PAYMENT_BUY = 20,
        PAYMENT_INFO = 21,
        SP_BUY = 22,
        ITEM_BUY = 23,
        DETAIL = 24,
        MONTHlY_PASS = 25,
        MONTHlY_PASS_ONLY_DIALOG = 26,
        SHIKIN = 27,
        TOKUTEI = 28,
    }

    public enum PurchaseType
    {
        ERR = -1,
        NONE = 0,
        SUCCESS = 1,
        CANCELED = 2,
        DEFERRED = 3,
        UNAVAILABLE = 4,
    }

    /// <summary>Whether the player owns what some goods would give: none of it, the one thing, or part of a set.</summary>
    public enum CheckAvatar
    {
        NO_HAVE = 0,
        HAVE_SINGLE = 1,
        HAVE_SET = 2,
    }

    /// <summary>The same answer for gallery music.</summary>
    public enum CheckGalleryMusic
    {
        NO_HAVE = 0,
        HAVE_SINGLE = 1,
        HAVE_SET = 2,
    }

    /// <summary>The same answer for posters.</summary>
    public enum CheckPoster
    {
        NO_HAVE = 0,
        HAVE_SINGLE = 1,
        HAVE_SET = 2,
    }

    /// <summary>The goods of a purchase request.</summary>
    public sealed class ItemInfo
    {
        public int type;
        public int id;
    }
}
