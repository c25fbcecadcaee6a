namespace Kelv.Desktop;

/// <summary>A command line, read from left to right.</summary>
public sealed class Arguments(string[] args)
{
    readonly Queue<string> rest = new(args);

    public string? Next() => rest.TryDequeue(out string? argument) ? argument : null;

    public string ValueOf(string option) =>
        Next() is { Length: > 0 } value && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new UsageException($"{option} needs a value");
}

/// <summary>A mistake on the command line.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}
