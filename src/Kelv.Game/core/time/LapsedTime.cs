namespace KelvApp;

/// <summary>A stopwatch in milliseconds of the device clock, running from its creation.</summary>
public sealed class LocalLapsedTime
{
    long startTime;
    long lastTime;

    public LocalLapsedTime() => Start();

    /// <summary>A stopwatch that reads from 0 until it is started.</summary>
    internal LocalLapsedTime(bool started)
    {
        if (started)
            Start();
    }

    public void Start() => startTime = lastTime = Util.CurrentTimeMillis();

    /// <summary>The time since the current lap began.</summary>
    public long Lap() => Util.CurrentTimeMillis() - lastTime;

    /// <summary>Ends the current lap and gives its length.</summary>
    public long Lapse()
    {
        long lap = Lap();
        lastTime += lap;
        return lap;
    }

    public long Past() => Util.CurrentTimeMillis() - startTime;
}

/// <summary>The shared stopwatch that times loads.</summary>
public static class LapsedTime
{
    static readonly LocalLapsedTime Watch = new(started: false);

    public static void Start() => Watch.Start();

    public static long Lap() => Watch.Lap();

    public static long Lapse() => Watch.Lapse();

    public static long Past() => Watch.Past();
}
