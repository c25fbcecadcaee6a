namespace Kelv.Server;

/// <summary>
/// Writes the first few lines of a kind each second and counts the rest, which it says a second after the first of
/// them: a flood is answered thousands of times a second, which a line each would fill the disk with.
/// </summary>
sealed class CountedLog(Action<string> log, int linesPerSecond, string whatWasCounted)
{
    readonly Lock counting = new();
    long second = long.MinValue;
    int said;
    int unsaid;

    public void Write(string line)
    {
        long now = Environment.TickCount64 / 1000;
        bool isSaid;
        bool startsCount = false;
        lock (counting)
        {
            if (now != second)
                (second, said) = (now, 0);
            isSaid = said < linesPerSecond;
            if (isSaid)
                said++;
            else
                startsCount = unsaid++ == 0;
        }
        if (isSaid)
            log(line);
        else if (startsCount)
            _ = SayCount();
    }

    async Task SayCount()
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        int count;
        lock (counting)
            (count, unsaid) = (unsaid, 0);
        log($"server: {count} {whatWasCounted} in a second");
    }
}
