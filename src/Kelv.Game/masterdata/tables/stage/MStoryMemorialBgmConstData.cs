namespace KelvApp;

/// <summary>The sound file of each piece of story music.</summary>
public sealed class MStoryMemorialBgmConstData(byte[]? bytes)
{
    public sealed class ConstDataElem(CsvRow row)
    {
        public string filename_ { get; } = row.Text("file_name");
    }

    // A faulty file still loads: an id that does not parse files its row under 0; a repeated id keeps the later row.
    public OrderedDictionary<int, ConstDataElem> constDataElems_ { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new ConstDataElem(row));

    public static MStoryMemorialBgmConstData Create(byte[]? bytes) => new(bytes);

    public ConstDataElem? getElem(int id) => constDataElems_.Find(id);
}
