/*
 * Overwrites each cached bundle with a broken copy, relaunches the game, lets the autopilot walk
 * home, then requires every file to match its earlier bytes again.
 */
namespace Kelv.Playtest;

/// <summary>Damages every downloaded bundle. The same way home must then fetch them all again.</summary>
static class BundleDamage
{
    /// <summary>
    /// Ten bytes become, in turn: the first five; ten with byte 5 inverted; none; ten zeros;
    /// eleven. Two keep the length, so a size check alone would miss them.
    /// </summary>
    static readonly Func<byte[], byte[]>[] Damages =
    [
        bytes => bytes[..(bytes.Length / 2)],
        bytes => [.. bytes[..(bytes.Length / 2)], (byte)~bytes[bytes.Length / 2], .. bytes[(bytes.Length / 2 + 1)..]],
        _ => [],
        bytes => new byte[bytes.Length],
        bytes => [.. bytes, 0],
    ];

    public static void Play(Driver driver)
    {
        string[] files =
        [
            .. Directory.GetFiles(App.Assets.CacheFolder, "*.bundle", SearchOption.AllDirectories).Order(),
        ];
        if (files.Length == 0)
            throw new PlaytestException("nothing has been downloaded yet");
        // Shares its indexes with files; the comparison at the end relies on that.
        List<byte[]> originals = [.. files.Select(File.ReadAllBytes)];
        // Damages rotate by index: files 0 and 5 are both halved.
        foreach (var (index, file) in files.Index())
            File.WriteAllBytes(file, Damages[index % Damages.Length](originals[index]));

        driver.Restart();
        new Autopilot(driver).ReachHome();
        // A file that is missing by now throws here instead of being listed.
        string[] damaged = [.. files.Where((file, index) => !File.ReadAllBytes(file).SequenceEqual(originals[index]))];
        if (damaged.Length > 0)
            throw new PlaytestException($"not fetched again:\n  {string.Join("\n  ", damaged)}");
        Console.WriteLine($"damage: {files.Length} bundles were fetched again");
    }
}
