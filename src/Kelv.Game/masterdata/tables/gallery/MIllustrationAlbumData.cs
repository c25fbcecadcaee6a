namespace KelvApp;

/// <summary>The entries of the illustration album. Seen marks last only until the next load.</summary>
public sealed class MIllustrationAlbumData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id_ { get; } = row.Int("id");
        public int openStory_ { get; } = row.Int("open_story");
        public int bgID_ { get; } = row.Int("bg_id");
        public int chara_id_ { get; } = row.Int("chara_id");
        public bool checked_ { get; private set; }

        public void SetCheck() => checked_ = true;
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id_);

    public static MIllustrationAlbumData Create(byte[]? bytes) => new(bytes);

    public One? Get(int id) => dict_.FindOrTrace(id, "id", nameof(MIllustrationAlbumData));

    /// <summary>Marks the entry as seen; true only the first time.</summary>
    public bool SetCheck(int id)
    {
        if (dict_.Find(id) is not { checked_: false } entry)
            return false;
        entry.SetCheck();
        return true;
    }
}
