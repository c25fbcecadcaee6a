namespace Kelv.Server;

/// <summary>How often some goods were bought, and when last, so that the day's and the month's counts can restart.</summary>
sealed class PurchaseCount
{
    public int Total { get; set; }
    public int Month { get; set; }
    public int Day { get; set; }
    public int Week { get; set; }
    public long LastAt { get; set; }
}

/// <summary>A purchase that the server has started and the store has yet to pay for.</summary>
sealed record StartedPurchase(int GoodsType, int GoodsId, int Version);

/// <summary>A monthly pass of the player: Unix seconds.</summary>
sealed class PassTerm
{
    public long OpenedAt { get; set; }
    public long Until { get; set; }

    /// <summary>The game day on which the pass's daily gift was last sent.</summary>
    public long GiftDay { get; set; }
}

sealed partial class Player
{
    public int BirthYear { get; set; }
    public int BirthMonth { get; set; }

    /// <summary>In yen, as the store charged it.</summary>
    public int PaidTotal { get; set; }

    public int PaidThisMonth { get; set; }
    public long PaidMonth { get; set; }
    public Dictionary<int, PurchaseCount> GemPacks { get; init; } = [];
    public Dictionary<int, PurchaseCount> ShopItems { get; init; } = [];
    public Dictionary<int, PurchaseCount> Trades { get; init; } = [];

    /// <summary>By the payload handed out for it; a payload pays for one order only.</summary>
    public Dictionary<string, StartedPurchase> StartedPurchases { get; init; } = [];

    /// <summary>Orders already paid for, so that a receipt cannot be honoured twice.</summary>
    public HashSet<string> PaidOrders { get; init; } = [];

    public Dictionary<int, PassTerm> Passes { get; init; } = [];
}
