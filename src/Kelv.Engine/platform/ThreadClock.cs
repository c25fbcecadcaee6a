using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>
/// The processor time that the calling thread has had. Unlike the wall clock it hardly grows while the thread waits or a
/// busy machine keeps it off its core, so set beside the wall clock it tells a wait from work. Zero where the system
/// does not tell it.
/// </summary>
internal static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    static bool hasClock = OperatingSystem.IsLinux();

    public static TimeSpan Now
    {
        get
        {
            if (!hasClock)
                return TimeSpan.Zero;
            try
            {
                if (GetTime(ThreadCpuTime, out var time) == 0)
                    return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                hasClock = false;
            }
            return TimeSpan.Zero;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);
}
