namespace KelvApp;

/// <summary>The face motion that goes with a body motion.</summary>
public sealed class MSpinePairMotion(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int motion_id { get; } = row.Int("motion_id");
        public int face_id { get; } = row.Int("face_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.motion_id);

    public static MSpinePairMotion Create(byte[]? bytes)
    {
        var table = new MSpinePairMotion(bytes);
        Util.Tr($"=============== MSpinePairMotion   {table.dict.Count}");
        return table;
    }

    public bool IsFaceMotion(int motion_id) => dict.ContainsKey(motion_id);

    /// <summary>The paired face, or else the default one.</summary>
    public int Exchange(int motion_id) => dict.FindOrTrace(motion_id, "FaceID", nameof(MSpinePairMotion))?.face_id ?? 0;
}
