namespace Kelv.Content;

/// <summary>A mistake in the sources. The file is relative to content/; rows count from 1, and 0 is the whole file.</summary>
sealed record Problem(string File, int Row, string Message)
{
    public override string ToString() => Row > 0 ? $"{File}:{Row}: {Message}" : $"{File}: {Message}";
}

/// <summary>Stops the build with mistakes that a writer can mend.</summary>
sealed class ContentException(IReadOnlyList<Problem> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(string file, int row, string message)
        : this([new Problem(file, row, message)]) { }

    public IReadOnlyList<Problem> Problems => problems;
}
