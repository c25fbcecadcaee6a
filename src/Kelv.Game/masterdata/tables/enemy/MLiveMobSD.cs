namespace KelvApp;

/// <summary>The audience figures that are drawn at another size.</summary>
public sealed class MLiveMobSD(byte[]? bytes)
{
    public static class Type
    {
        public const int CHILD = 1;
        public const int CAT = 2;
    }

    public static class ChildBone
    {
        public const string BONE = "00_ALL";
        public const float SCALE = 0.7f;
    }

    public static class CatBone
    {
        public const string BONE = "root";
        public const float SCALE = 1.7f;
    }

    public sealed class One(CsvRow row)
    {
        public int type { get; } = row.Int("type");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Int("id"), row => new One(row));

    public static MLiveMobSD Create(byte[]? bytes) => new(bytes);

    /// <summary>The bone of a body kind that is drawn scaled on both axes, and its scale; none for other bodies.</summary>
    public static (string Bone, float Scale)? BodyScale(int type) =>
        type switch
        {
            Type.CHILD => (ChildBone.BONE, ChildBone.SCALE),
            Type.CAT => (CatBone.BONE, CatBone.SCALE),
            _ => null,
        };

    public int GetType(int sd_id) => dict.FindOrTrace(sd_id, "sd_id", nameof(MLiveMobSD))?.type ?? 0;
}
