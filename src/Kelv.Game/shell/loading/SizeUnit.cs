namespace KelvApp;

/// <summary>The unit in which the size of a download is shown.</summary>
public sealed record SizeUnit(string Name, Func<long, string> Format)
{
    const long LargestInMegabytes = 966_367_640;

    static readonly SizeUnit Megabytes = new("MB", Util.DownloadSizeString);
    static readonly SizeUnit Gigabytes = new("GB", Util.DownloadGigaSizeString);

    public static SizeUnit For(long bytes) => bytes <= LargestInMegabytes ? Megabytes : Gigabytes;

    /// <summary>Such as "12.5 MB".</summary>
    public static string Describe(long bytes) => $"{For(bytes).Format(bytes)} {For(bytes).Name}";
}
