using System.Globalization;
using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>
/// Gives back the resident pages of a library whose code runs only now and then. The software GL's shader compiler is
/// one: some 50 MB of its code stay resident after the first compile for as long as the process lives, though nothing
/// runs it between compiles. Code is never written, so its pages are only unmapped, and the next compile maps them
/// again from the system's file cache, one fault for each few pages. Does nothing where the system does not tell its
/// mappings.
/// </summary>
internal static partial class IdleCode
{
    /// <summary>The prefix of the file name of the software GL's shader compiler.</summary>
    public const string ShaderCompiler = "libLLVM";

    const int DontNeed = 4;

    /// <summary>Gives back the code of the library on the thread pool, off the frame.</summary>
    public static void LetGoSoon(string library)
    {
        if (OperatingSystem.IsLinux())
            ThreadPool.UnsafeQueueUserWorkItem(static name => LetGo(name), library, preferLocal: false);
    }

    /// <summary>
    /// Unmaps the resident pages of the code of every library whose file name begins with <paramref name="library"/>,
    /// and returns the bytes of address space given back. Only private mappings that may run and not be written are
    /// touched: a library's data may have been written (its relocations), and would be lost.
    /// </summary>
    public static long LetGo(string library)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        // Read anew each time: were a library unloaded and other memory mapped where it lay, that would lose its contents.
        long given = 0;
        try
        {
            foreach (var (start, end) in Find(library, File.ReadLines("/proc/self/maps")))
            {
                if (Advise((nint)start, (nuint)(end - start), DontNeed) == 0)
                    given += end - start;
            }
        }
        // Run on the pool, a failure would end the process: without the mappings or the call, nothing is given back.
        catch (Exception missing) when (IsMissing(missing)) { }
        return given;
    }

    /// <summary>What stands in for the mappings or the call on a system that lacks them.</summary>
    static bool IsMissing(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException;

    /// <summary>
    /// Unmaps the resident pages of every library whose file name begins with one of <paramref name="libraries"/>, and
    /// of every file whose name ends with one of <paramref name="endings"/>, that the process may read but not write
    /// (its code, its read-only data, a managed image's metadata, a font), where no page of the mapping was ever written,
    /// and returns the bytes of address space given back. A managed image may have had its code relocated in place, and a
    /// library's tables relocated once as it loaded: those pages are the process's own and would be lost, and the
    /// system's account of each mapping tells whether it has any.
    /// </summary>
    public static long LetGoUnwritten(string[] libraries, string[]? endings = null)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long given = 0;
        try
        {
            (long Start, long End)? unwritten = null;
            foreach (string line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigitLower(line[0]) && line.Contains(' '))
                {
                    unwritten = FindReadOnly(libraries, endings ?? [], line);
                    continue;
                }
                if (unwritten is not var (start, end) || !line.StartsWith("Anonymous:", StringComparison.Ordinal))
                    continue;
                unwritten = null;
                if (
                    line.AsSpan("Anonymous:".Length).Trim() is "0 kB"
                    && Advise((nint)start, (nuint)(end - start), DontNeed) == 0
                )
                    given += end - start;
            }
        }
        catch (Exception missing) when (IsMissing(missing)) { }
        return given;
    }

    /// <summary>The file endings of fonts, whose tables a screen's new glyphs read and then leave resident.</summary>
    public static readonly string[] Fonts = [".otf", ".ttf", ".ttc"];

    /// <summary>
    /// The range of a mapping, laid out as a line of <c>/proc/self/maps</c>, that may be read but not written, of a
    /// file named by one of the libraries' prefixes or the endings; null for any other.
    /// </summary>
    internal static (long Start, long End)? FindReadOnly(string[] libraries, string[] endings, string line)
    {
        // start-end, permissions, offset, device, inode, path
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1] is not ("r-xp" or "r--p" or "r--s"))
            return null;
        string name = Path.GetFileName(fields[5].Trim());
        // The runtime maps a managed image's sections apart and may make one writable to relocate it: only its code, as
        // before, and its metadata, shared from a file opened for reading, which nothing can make writable.
        if (!Named(name, libraries, endings) || fields[1] == "r--p" && name.EndsWith(".dll", StringComparison.Ordinal))
            return null;
        string[] bounds = fields[0].Split('-');
        return bounds.Length == 2 && Hex(bounds[0]) is long start && Hex(bounds[1]) is long end && end > start
            ? (start, end)
            : null;

        static bool Named(string name, string[] libraries, string[] endings)
        {
            foreach (string library in libraries)
                if (name.StartsWith(library, StringComparison.Ordinal))
                    return true;
            foreach (string ending in endings)
                if (name.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
                    return true;
            return false;
        }
    }

    /// <summary>
    /// The bytes of the ranges that this process has mapped to memory now, from the system's table of its pages: a page
    /// given back counts again only once it runs again. 0 where the system does not tell.
    /// </summary>
    public static long MappedBytes((long Start, long End)[] ranges, byte[] buffer)
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        const int EntryBytes = 8;
        const ulong Present = 1UL << 63;
        long page = Environment.SystemPageSize;
        long mapped = 0;
        try
        {
            using var pages = File.OpenHandle("/proc/self/pagemap");
            foreach (var (start, end) in ranges)
            {
                for (long first = start / page; first < end / page; )
                {
                    int count = (int)Math.Min((end / page) - first, buffer.Length / EntryBytes);
                    int read = RandomAccess.Read(pages, buffer.AsSpan(0, count * EntryBytes), first * EntryBytes);
                    if (read < EntryBytes)
                        break;
                    for (int entry = 0; entry + EntryBytes <= read; entry += EntryBytes)
                        if ((BitConverter.ToUInt64(buffer, entry) & Present) != 0)
                            mapped += page;
                    first += read / EntryBytes;
                }
            }
        }
        // Read on the pool, where a failure would end the process: without the table, nothing counts as mapped.
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        return mapped;
    }

    /// <summary>The code ranges of the library, as the process has them mapped now.</summary>
    public static (long Start, long End)[] Find(string library)
    {
        try
        {
            return OperatingSystem.IsLinux() ? Find(library, File.ReadLines("/proc/self/maps")) : [];
        }
        catch (Exception missing) when (missing is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The code ranges of the library among lines laid out as in <c>/proc/self/maps</c>.</summary>
    internal static (long Start, long End)[] Find(string library, IEnumerable<string> maps)
    {
        List<(long, long)> ranges = [];
        foreach (string line in maps)
        {
            // start-end, permissions, offset, device, inode, path
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp")
                continue;
            if (!Path.GetFileName(fields[5].Trim()).StartsWith(library, StringComparison.Ordinal))
                continue;
            string[] bounds = fields[0].Split('-');
            if (bounds.Length == 2 && Hex(bounds[0]) is long start && Hex(bounds[1]) is long end && end > start)
                ranges.Add((start, end));
        }
        return [.. ranges];
    }

    static long? Hex(string text) =>
        long.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out long value) ? value : null;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
