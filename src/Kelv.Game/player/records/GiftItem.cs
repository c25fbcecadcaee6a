namespace KelvApp;

/// <summary>A gift waiting in the gift box.</summary>
public sealed class GiftItem : HaveItem
{
    public int type;
    public string comment = "";
    public Date getTime = new();

    public GiftItem() { }

    /// <summary>Takes both times in universal time, as the server sends them, and keeps them in Japan time.</summary>
    public GiftItem(int type, int itemId, int count, string comment, Date limit, Date getTime)
        : base(itemId, count, limit + ConstData.JAPANESE_TIMEZONE)
    {
        this.type = type;
        this.comment = Util.ParseNumberTag(comment, "<#>", "</#>");
        this.getTime = getTime + ConstData.JAPANESE_TIMEZONE;
    }
}
