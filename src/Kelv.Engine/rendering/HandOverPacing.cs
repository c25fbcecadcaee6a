namespace Kelv.Engine;

/// <summary>
/// Whether a frame hands what it has drawn so far to GL: not for a while after a hand-over whose flush waited for GL's
/// painting. Such a flush met something in the frame's first part that GL must paint before it can go on; the game
/// thread then waits there for that painting, and what is handed over after it is too little to overlap the rest of
/// the drawing. Home's first fifth met such a wait in some runs of the game and not in others, and in those runs its
/// frames took 0.6 to 0.9 ms longer than with nothing handed over.
/// </summary>
internal sealed class HandOverPacing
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
}
