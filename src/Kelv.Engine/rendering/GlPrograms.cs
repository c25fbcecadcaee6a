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
