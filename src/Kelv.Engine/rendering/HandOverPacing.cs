using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>
/// Whether a frame hands what it has drawn so far to GL: not for a while after a hand-over whose flush waited for GL's
/// painting. Such a flush met something in the frame's first part that GL must paint before it can go on; the game
/// thread then waits there for that painting, and what is handed over after it is too little to overlap the rest of
/// the drawing. Home's first fifth met such a wait in some runs of the game and not in others, and in those runs its
/// frames took 0.6 to 0.9 ms longer than with nothing handed over.
/// </summary>
internal sealed partial class HandOverPacing
{
    /// <summary>How long hand-overs are left out after one that waited: tried again then, once.</summary>
    internal const long PauseMilliseconds = 1000;

    long resumesAt = long.MinValue;

    public bool IsPaused(long now) => now < resumesAt;

    /// <summary>Notes a hand-over's flush: its time on the wall clock and the game thread's own processor time in it.</summary>
    public void Note(TimeSpan wall, TimeSpan own, long now)
    {
        // More than half of it off the thread's core: a wait, for GL's painting threads or for a busy machine.
        if (own > TimeSpan.Zero && wall > 2 * own)
            resumesAt = now + PauseMilliseconds;
    }

    /// <summary>The processor time that the calling thread has had; zero where the system does not tell it.</summary>
    public static TimeSpan ThreadTime()
    {
        if (!OperatingSystem.IsLinux() || !hasClock)
            return TimeSpan.Zero;
        try
        {
            if (GetTime(ThreadCpuClock, out var time) == 0)
                return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            hasClock = false;
        }
        return TimeSpan.Zero;
    }

    static bool hasClock = true;

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
