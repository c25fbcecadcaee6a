namespace KelvApp;

/// <summary>The face motions of mini characters. Row 0 is the default face.</summary>
public sealed class MSpineFaceMotion
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string motionName { get; } = row.Text("motion_name");
    }

    MSpineFaceMotion(List<One> rows) => dict = rows.ToIdMap(one => one.id);

    public OrderedDictionary<int, One> dict { get; }

    public static MSpineFaceMotion Create(byte[]? bytes)
    {
        // The count is of the file's lines, a repeated id included.
        var rows = CsvRow.ReadAll(bytes, row => new One(row));
        Util.Tr($"=============== MSpineFaceMotion   {rows.Count}");
        return new(rows);
    }

    public One? Get(int type) => dict.FindOrTrace(type, "type", nameof(MSpineFaceMotion));

    public string GetMotionName(int id) => Get(id)?.motionName ?? "";
}
