namespace KelvApp;

/// <summary>The face motion that goes with a body motion.</summary>
public sealed class MSpinePairMotion
{
    public sealed class One(CsvRow row)
    {
        public int motion_id { get; } = row.Int("motion_id");
        public int face_id { get; } = row.Int("face_id");
    }

    MSpinePairMotion(List<One> rows) => dict = rows.ToIdMap(one => one.motion_id);

    public OrderedDictionary<int, One> dict { get; }

    public static MSpinePairMotion Create(byte[]? bytes)
    {
        // The count is of the file's lines, a repeated id included.
        var rows = CsvRow.ReadAll(bytes, row => new One(row));
        Util.Tr($"=============== MSpinePairMotion   {rows.Count}");
        return new(rows);
    }

    public bool IsFaceMotion(int motion_id) => dict.ContainsKey(motion_id);

    /// <summary>The face that goes with a body motion; none without a pair, or before servers that pair faces.</summary>
    public static int? PairedFace(int motion_id) =>
        MasterData.Get().mSpinePairMotion is { } pairs
        && ConstData.ServerVersion >= ConstData.Version_1_09_10
        && pairs.IsFaceMotion(motion_id)
            ? pairs.Exchange(motion_id)
            : null;

    /// <summary>The paired face, or else the default one.</summary>
    public int Exchange(int motion_id) => dict.FindOrTrace(motion_id, "FaceID", nameof(MSpinePairMotion))?.face_id ?? 0;
}
