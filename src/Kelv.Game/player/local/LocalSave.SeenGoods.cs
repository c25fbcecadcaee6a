/*
 * Remembers which shop goods, scouts and trial avatars the player has already seen, in three files
 * of the device. Each loader turns the stored data into flags and passes them to DropExpired,
 * which removes those whose period is over and saves the rest again if any went. WriteSeen puts
 * the time of writing beside the flags, and the shop loader needs it to notice a change of month.
 * The end dates come from the master tables, so these must be loaded first.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile ShopSeenFile = LocalFile.Game(SHOP_CHECK_FLAG_PATH);
    static readonly LocalFile ScoutSeenFile = LocalFile.Game(SCOUT_CHECK_FLAG_PATH);
    static readonly LocalFile TrialAvatarSeenFile = LocalFile.Game(TEMP_CHECKED_AVATAR_DATA_PATH);

    public static void SaveShopCheckFlag(HashSet<UserData.ShopCheckFlag> flags) =>
        WriteSeen(ShopSeenFile, ArrayOf(flags, flag => new() { ["type"] = (int)flag.Type, ["id"] = flag.Id }));

    /// <summary>Goods whose sale has ended are forgotten, and monthly goods become new again each month.</summary>
    public static HashSet<UserData.ShopCheckFlag> LoadShopCheckFlag()
    {
        if (ShopSeenFile.Read() is not { } json)
            return [];
        // The date is that of the last write. A file written on 30 April and loaded on 1 May gives
        // true, and monthly goods are dropped; if any were, the save that follows stamps it with
        // May.
        bool isNewMonth = new Date(json.getLong("date")).Month != Util.JapaneseDate().Month;
        bool IsOver(bool isMonthly, Date? end) => isMonthly && isNewMonth || HasPassed(end);
        // A flag whose product is not in its table, or whose type is neither DIA nor ITEM, does
        // not count as expired and is kept.
        return DropExpired(
            json.objects("data")
                .Select(flag => new UserData.ShopCheckFlag(
                    (UserData.PaymentType)flag.getInt("type"),
                    flag.getInt("id")
                )),
            flag =>
                flag.Type switch
                {
                    UserData.PaymentType.DIA => Tables.mPayment.Get($"{flag.Id}") is { } gems
                        && IsOver(gems.reset_month, gems.EndDate),
                    UserData.PaymentType.ITEM => Tables.mPaymentItem.Get(flag.Id) is { } item
                        && IsOver(item.reset_month, item.EndDate),
                    _ => false,
                },
            SaveShopCheckFlag
        );
    }

    public static void ResetShopCheckFlag() => ShopSeenFile.Remove();

    public static void SaveScoutCheckFlag(HashSet<UserData.ScoutCheckFlag> flags) =>
        WriteSeen(ScoutSeenFile, ArrayOf(flags, flag => new() { ["id"] = flag.Id }));

    public static HashSet<UserData.ScoutCheckFlag> LoadScoutCheckFlag() =>
        DropExpired(
            ScoutSeenFile.Read()?.objects("data").Select(flag => new UserData.ScoutCheckFlag(flag.getInt("id"))),
            flag => HasPassed(Tables.mGachaGoods.Get(flag.Id)?.end_date),
            SaveScoutCheckFlag
        );

    public static void ResetScoutCheckFlag() => ScoutSeenFile.Remove();

    /// <summary>
    /// Stored as a bare list of ids, where the other two files hold objects, so the loader must
    /// read it with ints.
    /// </summary>
    public static void SaveTempAvatarCheckFlag(HashSet<UserData.TempAvatarCheckFlag> flags) =>
        WriteSeen(TrialAvatarSeenFile, JSON2Array.of(flags.Select(flag => flag.Id)));

    public static HashSet<UserData.TempAvatarCheckFlag> LoadTempAvatarCheckFlag() =>
        DropExpired(
            TrialAvatarSeenFile.Read()?.ints("data").Select(id => new UserData.TempAvatarCheckFlag(id)),
            flag => HasPassed(LendingEnd(flag.Id)),
            SaveTempAvatarCheckFlag
        );

    public static void ResetTempAvatarCheckFlag() => TrialAvatarSeenFile.Remove();

    /// <summary>Whether a gem product is on sale by the device's clock.</summary>
    public static bool CheckTime(string paymentId) =>
        Tables.mPayment.Get(paymentId) is { } gems && CheckTime(gems.start_date, gems.end_date);

    /// <summary>
    /// A period with either end missing counts as open, even if the other end has passed.
    /// </summary>
    public static bool CheckTime(Date? start, Date? end) =>
        start is null || end is null || Util.WithinThePeriod(start, end);

    /// <summary>
    /// Finds the campaigns that lend the avatar by its sd_id and returns the latest end among them.
    /// An end left open ranks as PERMANENT_MEAN_TIME but is returned as null. Null also comes back
    /// when no campaign matches, and HasPassed then keeps the flag.
    /// </summary>
    static Date? LendingEnd(int avatarId)
    {
        int? sdId = MasterData.IsPlayerAvatarID(avatarId)
            ? Tables.mPlayerAvatar?.Get(avatarId)?.sd_id
            : Tables.mNonplayerAvatar?.Get(avatarId)?.sd_id;
        return Tables
            .mCampaign?.GetCampaignType(MCampaign.CAMPAIGN_AVATAR_GET)
            .Where(campaign => campaign.val1 > 0 && campaign.val1 == sdId)
            .Select(campaign => campaign.loginMaxDate)
            .MaxBy(end => (end ?? Util.PERMANENT_MEAN_TIME).Tick());
    }

    /// <summary>
    /// No end date means not passed, and an end equal to the present moment has not passed yet.
    /// </summary>
    static bool HasPassed(Date? end) => end is not null && end < Util.JapaneseDate();

    static void WriteSeen(LocalFile file, JSON2Array flags) => file.Write(new() { ["date"] = Now(), ["data"] = flags });

    /// <summary>
    /// A missing file gives an empty set and writes nothing. The save callback is the caller's own
    /// Save method, so the file keeps its format.
    /// </summary>
    static HashSet<T> DropExpired<T>(IEnumerable<T>? stored, Predicate<T> isExpired, Action<HashSet<T>> save)
    {
        HashSet<T> flags = [.. stored ?? []];
        if (flags.RemoveWhere(isExpired) > 0)
            save(flags);
        return flags;
    }
}
