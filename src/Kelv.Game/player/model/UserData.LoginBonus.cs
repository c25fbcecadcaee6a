/*
 * Holds a queue of login bonuses that are shown one at a time: AddLoginBonus appends,
 * IsExistLoginBonus peeks at the front and RemoveLoginBonus drops it. UpdateLoginBonusDB applies a
 * reply to money, items and avatars without touching the queue.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Bonuses still to be shown, oldest first.</summary>
    public List<LoginBonus> loginBonus = [];
    public bool loginBonusCheckFlag_;
    public int totalLoginDays;

    /// <summary>Of bonuses that are not new, only a birthday is shown again, and only before the run's first check.</summary>
    public void AddLoginBonus(int loginBonusId, int day, bool isNew)
    {
        // A prize missing from the master table gives a null type, which counts as not a birthday,
        // so it is dropped too.
        if (
            !isNew
            && (
                loginBonusCheckFlag_
                || Master.mLoginBonusPrize.ItemOne(loginBonusId, day)?.type != MLoginBonusPrize.TYPE_BIRTHDAY
            )
        )
            return;

        // Only id and day identify an entry: a queued one keeps its isNew even if added again with
        // another.
        if (!loginBonus.Any(queued => queued.loginbonus_id == loginBonusId && queued.day == day))
            loginBonus.Add(new LoginBonus(loginBonusId, day, isNew));
    }

    public bool IsExistLoginBonus() => loginBonus.Count > 0;

    /// <summary>
    /// Leaves the entry queued; an empty queue gives 0, 0 and false.
    /// </summary>
    public bool IsExistLoginBonus(out int loginBonusId, out int day, out bool isNew)
    {
        (loginBonusId, day, isNew) = loginBonus is [var first, ..]
            ? (first.loginbonus_id, first.day, first.isNew)
            : default;
        return IsExistLoginBonus();
    }

    public void RemoveLoginBonus()
    {
        if (IsExistLoginBonus())
            loginBonus.RemoveAt(0);
    }

    public void LoginBonusCheck() => loginBonusCheckFlag_ = true;

    public void SetTotalLoginDays(int days) => totalLoginDays = days;

    public void UpdateLoginBonusDB(JSON2Object reply)
    {
        LoadMoneyAndFreeGems(reply);
        LoadItemCounts(reply);
        foreach (var avatarId in reply.ints("avids"))
            AddAvatar(avatarId);
    }
}
