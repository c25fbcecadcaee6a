/*
 * Finds the LLVM library's code in the process's memory map and has the kernel drop those pages,
 * which are read from the file again when the code next runs.
 */
using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>Prototype: gives back the software compiler's code pages once it is idle.</summary>
internal static partial class CompilerPages
{
    const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);

    public static long LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        long given = 0;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            if (!line.Contains("libLLVM", StringComparison.Ordinal))
                continue;
            string[] parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            // Only unwritable private code qualifies: dropping a private writable mapping would
            // lose what was written to it.
            if (parts.Length < 2 || parts[1] != "r-xp")
                continue;
            int dash = parts[0].IndexOf('-');
            nint start = (nint)Convert.ToInt64(parts[0][..dash], 16);
            nint end = (nint)Convert.ToInt64(parts[0][(dash + 1)..], 16);
            // A range counts at its full length, however much of it was in memory; a refused one
            // adds nothing.
            if (Madvise(start, (nuint)(end - start), DontNeed) == 0)
                given += end - start;
        }
        return given;
    }
}
