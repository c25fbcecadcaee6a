namespace Kelv.Content;

/// <summary>Redraws one line on a terminal; in a log it prints a line for every fifth of the work.</summary>
sealed class ProgressBar(TextWriter output, int total)
{
    const int Width = 40;
    const int LogEvery = Width / 5;

    readonly Lock gate = new();
    int done;

    public void Advance()
    {
        lock (gate)
        {
            var before = done * Width / total;
            var filled = ++done * Width / total;
            var line = $"Building content [{new string('#', filled), -Width}] {done}/{total}";
            if (!Console.IsOutputRedirected)
                output.Write($"\r{line}{(done == total ? "\n" : "")}");
            else if (filled / LogEvery > before / LogEvery)
                output.WriteLine(line);
        }
    }
}
