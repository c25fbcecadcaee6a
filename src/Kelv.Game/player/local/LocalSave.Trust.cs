/*
 * Keeps two things about trust: the items recorded for a character, in one account file each, and
 * the levels already announced, in a single device file. Player.TrustItems is the working copy of
 * the first, and AddTrustItem changes it and saves at once. The levels have no copy here; the
 * caller holds the dictionary and passes it back to be saved.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile TrustDialogFile = LocalFile.Game(TRUST_DIALOG_STATUS_PATH);

    public static void InitTrustItem() => Player.TrustItems.Clear();

    public static void LoadTrustItem(int charaId)
    {
        // Removed first, so without a readable file the character has no entry, and SaveTrustItem
        // then writes nothing.
        Player.TrustItems.Remove(charaId);
        if (TrustItemFile(charaId).ReadVersioned() is { } json)
            Player.TrustItems[charaId] =
            [
                .. json.objects("trust_item").Select(item => new UserData.TrustItem(item.getInt("id"))),
            ];
    }

    public static void SaveTrustItem(int charaId)
    {
        if (Player.TrustItems.TryGetValue(charaId, out var items))
            TrustItemFile(charaId)
                .Write(new() { ["version"] = 1, ["trust_item"] = ArrayOf(items, item => new() { ["id"] = item.id }) });
    }

    /// <returns>1 when the item was added, 0 when it was there already, -1 without a player.</returns>
    public static int AddTrustItem(int charaId, int itemId)
    {
        if (!UserData.IsCreate())
            return -1;
        if (Player.GetTrustItem(charaId, itemId) is not null)
            return 0;
        // The save below writes only what is in memory, so the character's items must have been
        // loaded before, or the file loses the earlier ones.
        Player.TrustItems.TryAdd(charaId, []);
        Player.TrustItems[charaId].Add(new(itemId));
        SaveTrustItem(charaId);
        return 1;
    }

    /// <summary>Keeps, by character, the trust level up to which the notice of a practice story has been shown.</summary>
    public static void SaveTrustDialogStatus(Dictionary<int, int> levels)
    {
        var json = new JSON2Object();
        foreach (var (charaId, level) in levels.Where(chara => chara.Value > 0))
            json.putInt($"{charaId}", level);
        TrustDialogFile.Write(json);
    }

    public static Dictionary<int, int> LoadTrustDialogStatus()
    {
        var json = TrustDialogFile.Read();
        // Gives an entry to each character in the table, 0 when there is no file. ToDictionary
        // throws if a chara_id occurs twice.
        return Tables
            .mChara.GetSortIDList()
            .ToDictionary(chara => chara.chara_id, chara => json?.getInt($"{chara.chara_id}") ?? 0);
    }

    public static void ResetTrustDialogStatus() => TrustDialogFile.Remove();

    static LocalFile TrustItemFile(int charaId) => LocalFile.Account(TRUST_LV_PATH(charaId));
}
