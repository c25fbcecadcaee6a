namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Bonuses still to be shown, oldest first.</summary>
    public List<LoginBonus> loginBonus = [];
    public bool loginBonusCheckFlag_;
    public int totalLoginDays;
}
