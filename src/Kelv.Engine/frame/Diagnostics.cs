namespace Kelv.Engine;

/// <summary>An exception that escaped from a hook or a routine, and what was running at the time.</summary>
public sealed record Failure(Exception Exception, string Where)
{
    public override string ToString() => $"{Where}: {Exception}";
}

/// <summary>Where the engine and the game report mistakes. With no listener they go to standard error.</summary>
public static class Diagnostics
{
    /// <summary>A hook or routine threw. The frame goes on; the routine has ended.</summary>
    public static event Action<Failure>? Failed;

    /// <summary>Something required is missing (a state, a text, an asset), but play can go on.</summary>
    public static event Action<string>? DefectFound;

    public static void Defect(string message)
    {
        if (DefectFound is { } listeners)
            listeners(message);
        else
            Console.Error.WriteLine(message);
    }

    public static void Fail(Exception exception, string where)
    {
        var failure = new Failure(exception, where);
        if (Failed is { } listeners)
            listeners(failure);
        else
            Console.Error.WriteLine(failure);
    }
}
