namespace KelvApp;

public sealed partial class UserData
{
    const int FriendPointMax = 99_999_999;

    public int money;

    /// <summary>Free gems.</summary>
    public int mc;

    /// <summary>Paid gems.</summary>
    public int payment;
    public int friendPoint;
}
