namespace Kelv.Engine;

/// <summary>File operations that the engine's stores share.</summary>
static class Files
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string CreatePrivateFolder(string path) =>
        (
            OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnly)
        ).FullName;

    /// <summary>Replaces a file in one step, so that a crash never leaves half of it.</summary>
    /// <param name="durable">Waits for the disk, so that the file outlasts a power cut too.</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool durable = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: durable);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(draft))
        {
            // On a full disk, the draft holds the last free space.
            File.Delete(draft);
            throw;
        }
    }

    public static void ReplaceIfDifferent(string path, ReadOnlySpan<byte> bytes)
    {
        if (!File.Exists(path) || !bytes.SequenceEqual(File.ReadAllBytes(path)))
            Replace(path, bytes);
    }

    /// <summary>Deletes every file under a folder but those with the given full paths.</summary>
    public static void DeleteAllBut(string folder, IEnumerable<string> keep)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(keep))
            File.Delete(file);
    }

    /// <summary>Whether the folder is gone afterwards.</summary>
    public static bool TryDeleteFolder(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
