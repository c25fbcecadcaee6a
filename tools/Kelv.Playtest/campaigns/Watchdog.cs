using System.Diagnostics;

namespace Kelv.Playtest;

/// <summary>
/// Ends a life of a campaign that has made no progress for some minutes of real time, so that a hang tells where it
/// hangs instead of running into the life's time limit: the failure names the tutorial's step, the open screens and
/// what the autopilot last tried, and the script's failure adds a screenshot and the running routines. Progress is a
/// tutorial step or quest won, or a set of open screens not seen before in this life. A life caught inside one move,
/// which no check reaches, is ended from a thread of its own with what its last check saw.
/// </summary>
sealed class Watchdog : IDisposable
{
    /// <summary>Far more than any step of the road takes, even on a loaded machine.</summary>
    static readonly TimeSpan UsualPatience = TimeSpan.FromMinutes(5);

    readonly TimeSpan patience;
    readonly TimeSpan lookEvery;
    readonly Driver driver;
    readonly Autopilot pilot;
    readonly TimeProvider time;
    readonly HashSet<string> seen = [];
    readonly ITimer stuck;
    (KelvApp.Tutorial.Step, int) progress;
    long lastNews;
    long lastCheck;
    long lastLook;
    volatile string lastSeen = "nothing yet";

    /// <param name="time">Real time unless given.</param>
    public Watchdog(Driver driver, Autopilot pilot, TimeSpan? patience = null, TimeProvider? time = null)
    {
        (this.driver, this.pilot, this.patience) = (driver, pilot, patience ?? UsualPatience);
        this.time = time ?? TimeProvider.System;
        lastNews = lastCheck = this.time.GetTimestamp();
        lookEvery = this.patience / 100;
        stuck = this.time.CreateTimer(_ => EndIfStuck(), null, this.patience, this.patience / 10);
    }

    /// <summary>Called between moves.</summary>
    /// <exception cref="PlaytestException">Nothing has moved on for too long.</exception>
    public void Check()
    {
        long now = time.GetTimestamp();
        Interlocked.Exchange(ref lastCheck, now);
        if (time.GetElapsedTime(lastLook, now) < lookEvery)
            return;
        lastLook = now;
        var reached = driver.TutorialProgress();
        string screens = string.Join(' ', Sight.OpenScreens());
        if (reached != progress | seen.Add(screens))
            (progress, lastNews) = (reached, now);
        lastSeen =
            $"tutorial step {(int)reached.Item1} with {reached.Item2} quests won, screens {screens}; the autopilot {pilot.LastMove}";
        if (time.GetElapsedTime(lastNews, now) > patience)
            throw new PlaytestException($"no progress for {patience.TotalSeconds:0} s: {lastSeen}");
    }

    void EndIfStuck()
    {
        TimeSpan still = time.GetElapsedTime(Interlocked.Read(ref lastCheck));
        if (still <= patience)
            return;
        Console.WriteLine($"watchdog: one move has taken {still.TotalSeconds:0} s; at the last check: {lastSeen}");
        Process.GetCurrentProcess().Kill();
    }

    public void Dispose() => stuck.Dispose();
}
