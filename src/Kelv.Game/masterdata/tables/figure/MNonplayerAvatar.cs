namespace KelvApp;

/// <summary>The members' costumes. Their ids start at 1000.</summary>
public sealed class MNonplayerAvatar(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int avatar_id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int sd_id { get; } = row.Int("sd_id");
        public string name { get; } = row.Text("name");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        public int icon { get; } = row.Int("icon");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.avatar_id);

    public static MNonplayerAvatar Create(byte[]? bytes) => new(bytes);

    public One? Get(int avatar_id) => dict.FindOrTrace(avatar_id, "avatar_id", nameof(MNonplayerAvatar));

    public List<One> GetListFromSDId(int sd_id) => [.. dict.Values.Where(one => one.sd_id == sd_id)];

    /// <summary>The costume that a member wears on a skeleton: the first such row of the table, or none.</summary>
    public One? GetFromSDId(int sd_id, int chara_id) =>
        dict.Values.FirstOrDefault(one => one.sd_id == sd_id && one.chara_id == chara_id);

    /// <summary>The costume that the card's character wears on the card, or 0.</summary>
    public static int GetAvataID(int card_id)
    {
        var master = MasterData.Get();
        if (master.mCard.Get(card_id) is not { } card)
            return 0;
        return master.mNonplayerAvatar?.GetFromSDId(card.sd_id, card.chara_id)?.avatar_id ?? 0;
    }
}
