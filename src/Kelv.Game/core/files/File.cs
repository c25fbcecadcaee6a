using System.Buffers;

namespace Utils;

/// <summary>File operations that report failure by their result and never throw.</summary>
public static class File
{
    // A missing file is asked for first, since most saves are missing until they are made: the runtime's exception for
    // it took some 0.1 ms a file, twice for each save that a screen reads from either of two folders.
    public static int GetSize(string path) =>
        Try(
            () =>
            {
                var file = new FileInfo(path);
                return file.Exists ? checked((int)file.Length) : -1;
            },
            -1
        );

    public static byte[]? Load(string path) =>
        Try<byte[]?>(() => System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : null, null);

    /// <returns>The number of bytes read into the buffer, or -1.</returns>
    public static int Load(byte[] buffer, string path) => Load(buffer, buffer.Length, path);

    /// <returns>The number of bytes read into the start of the buffer, at most <paramref name="count"/>, or -1.</returns>
    public static int Load(byte[] buffer, int count, string path) =>
        Try(
            () =>
            {
                using var file = System.IO.File.OpenRead(path);
                return file.ReadAtLeast(buffer.AsSpan(0, count), count, throwOnEndOfStream: false);
            },
            -1
        );

    /// <inheritdoc cref="Save(string, byte[], int, int, bool)"/>
    public static bool Save(string path, byte[] bytes, bool overwrite = false) =>
        Save(path, bytes, 0, bytes.Length, overwrite);

    /// <summary>
    /// Writes beside the file and then replaces it, so a save that is cut short leaves the old one whole. A file that
    /// already holds what would be written is left as it is: replacing one makes the system write the new copy out and
    /// free the old one's blocks while the caller waits, which a busy disk dragged out to 10 to 25 ms of a frame.
    /// </summary>
    /// <param name="overwrite">Write over the start of the old contents and keep their tail.</param>
    public static bool Save(string path, byte[] bytes, int offset, int count, bool overwrite)
    {
        string draft = path + ".saving";
        bool saved = Try(() =>
        {
            if (Holds(path, bytes.AsSpan(offset, count), overwrite))
                return;
            // Within the guard too: a folder that cannot be made is a failed save, not an error for the caller.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = System.IO.File.Create(draft))
            {
                if (overwrite && System.IO.File.Exists(path))
                    file.Write(System.IO.File.ReadAllBytes(path));
                file.Position = 0;
                file.Write(bytes, offset, count);
                file.Flush(flushToDisk: !App.IsRunning || App.Host.WaitsForDisk);
            }
            System.IO.File.Move(draft, path, overwrite: true);
        });
        if (!saved)
            Remove(draft);
        return saved;
    }

    /// <summary>Whether the file's contents are these bytes, or with <paramref name="asItsStart"/> begin with them.</summary>
    static bool Holds(string path, ReadOnlySpan<byte> bytes, bool asItsStart)
    {
        var file = new FileInfo(path);
        if (!file.Exists || (asItsStart ? file.Length < bytes.Length : file.Length != bytes.Length))
            return false;
        using var stream = file.OpenRead();
        byte[] piece = ArrayPool<byte>.Shared.Rent(Math.Min(bytes.Length, 16 * 1024));
        try
        {
            for (int at = 0; at < bytes.Length; )
            {
                int read = stream.Read(piece, 0, Math.Min(piece.Length, bytes.Length - at));
                if (read == 0 || !bytes.Slice(at, read).SequenceEqual(piece.AsSpan(0, read)))
                    return false;
                at += read;
            }
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    public static void Remove(string path) => Try(() => System.IO.File.Delete(path));

    /// <summary>Deletes a folder with everything in it.</summary>
    public static void RemoveDirectly(string path) =>
        Try(() =>
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        });

    /// <summary>False when the storage is full or read-only. It writes to find out, so ask only when there is cause.</summary>
    public static bool CanSave() => Try(App.Host.CheckStorage);

    internal static bool IsFailure(Exception e) =>
        e
            is IOException
                or UnauthorizedAccessException
                or ArgumentException
                or NotSupportedException
                or OverflowException;

    static bool Try(Action operation) =>
        Try(
            () =>
            {
                operation();
                return true;
            },
            false
        );

    static T Try<T>(Func<T> operation, T failed)
    {
        try
        {
            return operation();
        }
        catch (Exception e) when (IsFailure(e))
        {
            return failed;
        }
    }
}
