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

    /// <summary>Free and paid gems together.</summary>
    public int coin => mc + payment;

    public void SetMoney(int value) => money = Math.Min(value, Master.mUtility.money_max);

    public void SetMc(int value) => mc = Math.Min(value, Master.mUtility.mc_max);

    public void SetPayment(int value) => payment = Math.Min(value, Master.mUtility.payment_max);

    public void SetFriendPoint(int value) => friendPoint = Math.Min(value, FriendPointMax);

    public int AddMoney(int amount) => money = AddCapped(money, amount, Master.mUtility.money_max);

    public int SubMoney(int amount) => money = Math.Max(money - amount, 0);

    public void AddMc(int amount) => mc = AddCapped(mc, amount, Master.mUtility.mc_max);

    /// <summary>Spends free gems first and paid gems for the rest.</summary>
    public void SubMc(int amount)
    {
        if (mc < amount)
            SubPayment(amount - mc);
        mc = Math.Max(mc - amount, 0);
    }

    public int AddCoin(int amount)
    {
        AddMc(amount);
        return coin;
    }

    public int SubCoin(int amount)
    {
        SubMc(amount);
        return coin;
    }

    public void AddPayment(int amount) => payment = AddCapped(payment, amount, Master.mUtility.payment_max);

    public void SubPayment(int amount) => payment = Math.Max(payment - amount, 0);

    public void AddFriendPoint(int amount) => friendPoint = AddCapped(friendPoint, amount, FriendPointMax);

    public void SubFriendPoint(int amount) => friendPoint = Math.Max(friendPoint - amount, 0);

    // Summed wide: a sum past the range of an int would wrap round to a negative amount below the cap.
    static int AddCapped(int value, int amount, int cap) => (int)Math.Min((long)value + amount, cap);

    void LoadMoneyAndFreeGems(JSON2Object reply)
    {
        SetMoney(reply.getInt("mny"));
        SetMc(reply.getInt("fgem"));
    }
}
