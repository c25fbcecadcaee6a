/*
 * Keeps the started routines in one list and walks it by index, since a resumed step may start
 * others, which are appended during the walk. Ended routines stay listed until the end-of-frame
 * pass has finished, so that no index shifts under a walk.
 */
namespace Kelv.Engine;

/// <summary>Resumes the running routines each frame, in the order in which they were started.</summary>
public static class Routines
{
    static readonly List<Routine> all = [];

    public static IEnumerable<Routine> Running => all.Where(routine => !routine.IsDone);

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsGone || !owner.Node.ActiveInTree)
            routine.Stop();
        else
        {
            // Listed before its first step runs, so that StopAll can find it from within that
            // step.
            all.Add(routine);
            routine.Advance();
        }
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        for (int i = 0; owner.RoutineCount > 0 && i < all.Count; i++)
        {
            if (all[i].Owner == owner)
                all[i].Stop();
        }
    }

    internal static void Resume()
    {
        for (int i = 0; i < all.Count; i++)
            all[i].Resume();
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (int i = 0; i < all.Count; i++)
            all[i].ResumeAtEndOfFrame();
        all.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Clear() => all.Clear();
}
