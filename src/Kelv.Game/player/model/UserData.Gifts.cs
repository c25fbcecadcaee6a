namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, GiftItem> giftItem { get; } = [];
}
