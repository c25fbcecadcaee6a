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
