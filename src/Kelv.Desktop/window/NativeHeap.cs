using System.Runtime.InteropServices;

namespace Kelv.Desktop;

/// <summary>How the C library's heap, where pictures and the software GL's textures live, hands out large blocks.</summary>
static partial class NativeHeap
{
    /// <summary>A picture's pixels are a megabyte or more; smaller blocks come and go too often for a mapping each.</summary>
    public const int LargeBlock = 1 << 20;

    /// <summary>
    /// The free space at the top of the heap that it keeps rather than gives back. A frame's drawing frees blocks there
    /// and takes them again: at the library's own 128 KB the heap was cut and grown again within each frame, and a
    /// street live's game thread faulted some 150 pages a frame in afresh. <see cref="Trim"/> still gives it back.
    /// </summary>
    public const int KeptTop = 8 << 20;

    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    /// <summary>
    /// Gives every large block a mapping of its own, which goes back to the system when it is freed. By default the
    /// library raises that threshold whenever such a block is freed, after which pictures are cut from its arenas,
    /// and a screen's released pictures stay resident as holes between the pictures of the next (some 60 MB in a
    /// concert). The top of the heap is kept up to <see cref="KeptTop"/>. Only the GNU library is told; elsewhere this
    /// does nothing.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThreshold, LargeBlock);
            SetOption(TrimThreshold, KeptTop);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Returns the free pages inside the heap's arenas to the system, not only those at their tops.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            TrimFree(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>A block the size of those that the software GL takes for a frame's binned triangles.</summary>
    const int WarmBlock = 64 << 10;

    const int PageBytes = 4096;

    /// <summary>
    /// Takes blocks from the calling thread's arena, writes to each of their pages and frees them again: the heap then
    /// keeps those pages resident and free at its top, so a frame that draws more than any before it reuses them
    /// instead of faulting new ones in. Kept under <see cref="KeptTop"/>, which would give them straight back; a later
    /// <see cref="Trim"/> gives them back too.
    /// </summary>
    public static void Warm(int bytes)
    {
        if (!OperatingSystem.IsLinux())
            return;
        int count = Math.Clamp(bytes, 0, KeptTop / 2) / WarmBlock;
        var blocks = new nint[count];
        try
        {
            for (int i = 0; i < count; i++)
            {
                unsafe
                {
                    byte* block = (byte*)Allocate((nuint)WarmBlock);
                    blocks[i] = (nint)block;
                    for (int page = 0; block is not null && page < WarmBlock; page += PageBytes)
                        block[page] = 0;
                }
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
        finally
        {
            for (int i = count - 1; i >= 0; i--)
                if (blocks[i] != 0)
                    Free(blocks[i]);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc")]
    private static partial nint Allocate(nuint bytes);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint block);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
