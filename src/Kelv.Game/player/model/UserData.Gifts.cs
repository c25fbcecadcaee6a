namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, GiftItem> giftItem { get; } = [];

    /// <summary>Replaces the present box, unless the reply says nothing of it.</summary>
    public void LoadGiftListDB(JSON2Object reply)
    {
        if (reply.getJSON2Array("giftList") is not { } gifts)
            return;

        giftItem.Clear();
        LoadGiftListDB(gifts);
    }

    public void LoadGiftListDB(JSON2Array gifts)
    {
        // Here the expiry is a date text; ranking and trade replies send Unix seconds.
        foreach (var gift in gifts.objects())
            AddGift(gift, new Date(gift.getString("lmdt")));
    }

    public void LoadAddGiftsDB(JSON2Object reply)
    {
        if (reply.getJSON2Array("gifts") is { } gifts)
            LoadGiftListDB(gifts);
    }

    /// <summary>A present that is already in the box keeps its entry.</summary>
    public void SetNewGift(int giftId, int type, int itemId, int count, string comment, Date expiry, Date received) =>
        giftItem.TryAdd(giftId, new GiftItem(type, itemId, count, comment, expiry, received));

    public void RemoveGift(int giftId) => giftItem.Remove(giftId);

    /// <summary>The presents of a ranking prize or a trade, whose expiry is in Unix seconds.</summary>
    void AddGifts(JSON2Object source)
    {
        foreach (var gift in source.objects("gifts"))
            AddGift(gift, new Date(gift.getLong("lmdt")));
    }

    /// <summary>
    /// The present moves both times to Japan time itself, so they are handed over as universal time. The receive time is
    /// the device's clock, as the present list shows it.
    /// </summary>
    void AddGift(JSON2Object gift, Date expiry) =>
        SetNewGift(
            gift.getInt("slid"),
            gift.getInt("type"),
            gift.getInt("itid"),
            gift.getInt("itqty"),
            gift.getString("cmt"),
            expiry,
            new Date(Util.DateTimeSecond())
        );
}
