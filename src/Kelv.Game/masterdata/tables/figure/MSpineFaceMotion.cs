namespace KelvApp;

/// <summary>The face motions of mini characters. Row 0 is the default face.</summary>
public sealed class MSpineFaceMotion(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string motionName { get; } = row.Text("motion_name");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MSpineFaceMotion Create(byte[]? bytes)
    {
        var table = new MSpineFaceMotion(bytes);
        Util.Tr($"=============== MSpineFaceMotion   {table.dict.Count}");
        return table;
    }

    public One? Get(int type) => dict.FindOrTrace(type, "type", nameof(MSpineFaceMotion));

    public string GetMotionName(int id) => Get(id)?.motionName ?? "";
}
