using System.Runtime.InteropServices;

namespace Kelv.Bench;

/// <summary>
/// The processor time that the calling thread has had. Unlike the wall clock it hardly grows with the waits of a busy
/// machine, so runs under different loads can be compared by it.
/// </summary>
static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    public static TimeSpan Now =>
        GetTime(ThreadCpuTime, out TimeSpec time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
            : TimeSpan.Zero;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
