namespace Kelv.Engine;

/// <summary>
/// Counts the shader programs that GL holds linked for Skia. The software GL keeps about a megabyte for each, so their
/// number says much of what the drawing costs in memory beyond its textures; Skia does not tell it.
/// </summary>
internal static unsafe class GlPrograms
{
    static delegate* unmanaged<uint> create;
    static delegate* unmanaged<uint, void> delete;
    static int linked;
    static int made;

    /// <summary>Made and not yet deleted, in every context.</summary>
    public static int Linked => Volatile.Read(ref linked);

    /// <summary>Made since the process started: more than <see cref="Linked"/> where Skia let programs go and linked them again.</summary>
    public static int Made => Volatile.Read(ref made);

    /// <summary>The address to give Skia for a GL function: its own, or for making and deleting programs, one that counts.</summary>
    public static nint Wrap(string name, nint function)
    {
        if (function == 0)
            return 0;
        switch (name)
        {
            case "glCreateProgram":
                create = (delegate* unmanaged<uint>)function;
                return (nint)(delegate* unmanaged<uint>)&Create;
            case "glDeleteProgram":
                delete = (delegate* unmanaged<uint, void>)function;
                return (nint)(delegate* unmanaged<uint, void>)&Delete;
            default:
                return function;
        }
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static uint Create()
    {
        uint program = create();
        if (program != 0)
        {
            Interlocked.Increment(ref linked);
            Interlocked.Increment(ref made);
        }
        return program;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static void Delete(uint program)
    {
        delete(program);
        if (program != 0)
            Interlocked.Decrement(ref linked);
    }
}

/// <summary>
/// When GL may let go of its compiler's library of built-in functions: GL builds it (some 7 MB of the C library's heap)
/// at the first shader it compiles and would keep it for as long as the context, though only compiling uses it. Built
/// again, it costs the next compile 2 to 7 ms, so it goes only once no program has been linked for a while.
/// </summary>
internal sealed class CompilerRelease
{
    /// <summary>
    /// How long after the last program linked the library goes: a quarter of a second, though a screen links its
    /// programs over its first second or two and a link after a release builds the library again, since held for two
    /// seconds it stood in the memory's peak as the screens open (their medians 8 MB higher).
    /// </summary>
    internal const long SettledMilliseconds = 250;

    int madeSeen;
    long lastLinked;
    bool isHeld;

    /// <summary>True once for every run of links, when the last of it is long enough ago.</summary>
    public bool IsDue(int made, long now)
    {
        if (made != madeSeen)
        {
            (madeSeen, lastLinked, isHeld) = (made, now, true);
            return false;
        }
        if (!isHeld || now - lastLinked < SettledMilliseconds)
            return false;
        isHeld = false;
        return true;
    }
}

/// <summary>What a game tells of its screens for the shader compiler's code to go sooner.</summary>
public static class CompilerCode
{
    /// <summary>
    /// A screen that fills the window is opening: the compiler's code that the screens before it mapped for their first
    /// draws goes now, on the pool, with the other libraries' code that they alone ran. It stood until a count found it
    /// settled, which came after the new screen's pictures had been decoded and copied beside it. What the new screen's
    /// frames run and compile with maps again.
    /// </summary>
    public static void ScreenOpened()
    {
        if (OperatingSystem.IsLinux())
            CompilerCodeRelease.NoteScreenOpened();
    }
}

/// <summary>
/// When the shader compiler's code may go between the software GL's own compiles. Besides the programs that Skia links,
/// the software GL compiles a variant of a program for each new kind of target, picture or blend that a draw meets, and
/// that maps the compiler's code again without any link: it stayed resident, some 26 MB, until a later screen linked a
/// program. The pages of it mapped are counted on the pool every quarter of a second, and the code goes once a count
/// finds no page more than the one before, so that a run of compiles is not made to map it again as it goes on.
/// The code of the game's other libraries goes with it: what the next frames run maps again, what the screens before
/// them alone ran stays out.
/// </summary>
internal sealed class CompilerCodeRelease : IThreadPoolWorkItem
{
    internal const long CheckMilliseconds = 250;

    /// <summary>Less than a megabyte mapped is not worth a release.</summary>
    internal const long LeastBytes = 1 << 20;

    const string Library = IdleCode.ShaderCompiler;

    /// <summary>
    /// The code of the game, the runtime, Skia and the software GL's drawing, of which a screen runs only its own part:
    /// what the screens before it ran stayed resident for as long as the process. It goes with the compiler's code, as a
    /// screen's first draws are done, and what the next frames run maps again from the system's file cache. So do the
    /// same files' read-only data (the managed images' metadata, the libraries' constant tables) and the fonts, whose
    /// pages each screen's type loads and new glyphs read, and which stayed resident just as the code did.
    /// </summary>
    static readonly string[] ColdCode =
    [
        "Kelv.",
        "System.",
        "Microsoft.",
        "libcoreclr",
        "libclrjit",
        "libSkiaSharp",
        "swrast_dri",
        "libSDL3",
        "libicu",
        "libcrypto",
        "libssl",
        "libe_sqlite3",
    ];
    readonly byte[] pageTable = new byte[16 * 1024];
    (long Start, long End)[]? ranges;
    long lastMapped;
    long lastCheck = long.MinValue / 2;
    int checking;
    int screensSeen;
    static int screensOpened;
    static readonly Lock releasing = new();
    static bool isDrawing;

    /// <summary>Made by a presenter that draws through GL: from then on, an opening screen gives the code back.</summary>
    public CompilerCodeRelease() => Volatile.Write(ref isDrawing, true);

    /// <summary>A screen opened: the code goes on the pool (<see cref="CompilerCode.ScreenOpened"/>).</summary>
    internal static void NoteScreenOpened()
    {
        // Without a window drawn through GL, there is no compiler, and the code that the frames run would only map again.
        if (!Volatile.Read(ref isDrawing))
            return;
        Interlocked.Increment(ref screensOpened);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => LetGo(), 0, preferLocal: false);
    }

    /// <summary>The compiler's code and the cold code go, one release at a time.</summary>
    static void LetGo()
    {
        lock (releasing)
        {
            IdleCode.LetGo(Library);
            IdleCode.LetGoUnwritten(ColdCode, IdleCode.Fonts);
        }
    }

    /// <summary>
    /// Whether the code goes, given the bytes of it mapped at this count and the screens opened before it began.
    /// </summary>
    public bool IsDue(long mapped, int opened = 0)
    {
        // A screen's opening gave back what the count before had seen, so the two tell nothing of the compiles between.
        if (opened != screensSeen)
        {
            screensSeen = opened;
            lastMapped = 0;
        }
        bool settled = mapped >= LeastBytes && mapped <= lastMapped;
        // Once it goes, what the next compiles map is counted from nothing.
        lastMapped = settled ? 0 : mapped;
        return settled;
    }

    /// <summary>Called every frame; counts on the pool when a count is due and none is running.</summary>
    public void Tick(long now)
    {
        if (!OperatingSystem.IsLinux() || now - lastCheck < CheckMilliseconds)
            return;
        lastCheck = now;
        if (Interlocked.CompareExchange(ref checking, 1, 0) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The count, on the pool.</summary>
    public void Execute()
    {
        try
        {
            // The ranges are found again after each release, which reads the mappings anyway, and until the library is loaded.
            if (ranges is not { Length: > 0 })
                ranges = IdleCode.Find(Library);
            int opened = Volatile.Read(ref screensOpened);
            if (IsDue(IdleCode.MappedBytes(ranges, pageTable), opened))
            {
                LetGo();
                ranges = null;
            }
        }
        finally
        {
            Volatile.Write(ref checking, 0);
        }
    }
}
