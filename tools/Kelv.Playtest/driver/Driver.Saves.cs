using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Kelv.Playtest;

public sealed partial class Driver
{
    const string Bundle = ".bundle";

    /// <summary>
    /// The database's index of its log, which the server that opens a copy makes again from the log itself: copied while
    /// the server runs, it could describe another moment than the log beside it.
    /// </summary>
    const string DatabaseIndex = "-shm";

    /// <summary>
    /// Copies what the server and every device hold into <paramref name="copy"/>, to go back to with
    /// <see cref="Rewind"/>. Between two frames nothing is on its way, so the copy is of one moment.
    /// </summary>
    internal void Keep(string copy)
    {
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        CopyFolder(folder.FullName, copy);
    }

    /// <summary>
    /// Puts back what <see cref="Keep"/> copied and launches server and game on it, as after a kill of both: the game
    /// starts at its title, with nothing in memory. The server's conditions are back to normal.
    /// </summary>
    internal void Rewind(string copy)
    {
        CloseGame();
        launcher.Dispose();
        // The connections that the server leaves in the pool hold the files that are about to go, and a new server
        // would read those through them.
        SqliteConnection.ClearAllPools();
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo inner)
                inner.Delete(recursive: true);
            else
                entry.Delete();
        }
        CopyFolder(copy, folder.FullName);
        launcher = new Launcher(folder.FullName, Clock, Seed + launches);
        Launch(SavedGame.Fresh);
    }

    /// <summary>
    /// Removes what the present device has saved of one download, found by its name as the catalogue gives it (the
    /// folder's name up to its hash), as if it had never been fetched or had been cleared from the device.
    /// </summary>
    public void Uncache(string name)
    {
        string bundles = Path.Combine(DeviceFolder, "cache", "bundles");
        string[] saved = Directory.Exists(bundles)
            ?
            [
                .. Directory
                    .GetDirectories(bundles)
                    .Where(found =>
                        Path.GetFileName(found) == name
                        || Path.GetFileName(found).StartsWith($"{name}-", StringComparison.Ordinal)
                    ),
            ]
            : [];
        if (saved.Length == 0)
            throw new PlaytestException($"the device has saved no download named {name}");
        foreach (string found in saved)
            Directory.Delete(found, recursive: true);
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string inner in Directory.EnumerateDirectories(from))
            CopyFolder(inner, Path.Combine(to, Path.GetFileName(inner)));
        foreach (string file in Directory.EnumerateFiles(from))
        {
            string target = Path.Combine(to, Path.GetFileName(file));
            if (file.EndsWith(DatabaseIndex, StringComparison.Ordinal))
                continue;
            // A bundle is written once, under a new name that then replaces the old, so copies may share it.
            if (!file.EndsWith(Bundle, StringComparison.Ordinal) || link(file, target) != 0)
                File.Copy(file, target);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int link(string existing, string created);
}
