namespace Kelv.Content;

/// <summary>Where an asset goes: into the catalogue under labels or, without labels, into the app's package.</summary>
sealed record Target(string Address, IReadOnlyList<string> Labels)
{
    public bool IsPackaged => Labels.Count == 0;

    public static Target Packaged(string path) => new(path, []);

    public static Target Download(string address, string label, params string[] moreLabels) =>
        new(address, [label, .. moreLabels]);
}

/// <summary>One file to make, and every place where it is published. Jobs run side by side.</summary>
sealed record Job(IReadOnlyList<Target> Targets, AssetKind Kind, Func<byte[]> Make)
{
    public Job(Target target, AssetKind kind, Func<byte[]> make)
        : this([target], kind, make) { }

    /// <summary>The files or folders under content/ that the result depends on.</summary>
    public IReadOnlyList<string> Inputs { get; init; } = [];

    /// <summary>Anything else that the result depends on, such as the text of one table row.</summary>
    public string Recipe { get; init; } = "";

    /// <summary>A picture's nine-slice border, pivot and scale, when they are not the defaults.</summary>
    public SpriteShape? Shape { get; init; }

    /// <summary>The result of a skeleton job: the skeleton's description and its atlas picture in one.</summary>
    public static byte[] Skeleton(SkeletonData data, byte[] atlas) => [.. data.ToJson(), 0, .. atlas];

    public AssetFile ToAsset(Target target, byte[] result)
    {
        if (Kind != AssetKind.Skeleton)
            return new(target.Address, Kind, result, Shape);
        var end = Array.IndexOf(result, (byte)0);
        return new(target.Address, Kind, result[..end], Atlas: result[(end + 1)..]);
    }
}
