using System.Collections.Concurrent;

namespace Kelv.Content;

/// <summary>Collects problems from parallel work, so that one build reports them all.</summary>
sealed class ProblemList
{
    readonly ConcurrentBag<Problem> problems = [];

    public void Add(Problem problem) => problems.Add(problem);

    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            foreach (var problem in error.Problems)
                Add(problem);
        }
    }

    /// <summary>What the work yields before it ends or meets a problem.</summary>
    public List<T> Gather<T>(Func<IEnumerable<T>> work)
    {
        List<T> results = [];
        Guard(() => results.AddRange(work()));
        return results;
    }

    public void ThrowIfAny()
    {
        if (!problems.IsEmpty)
            throw new ContentException([
                .. problems.Distinct().OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Row),
            ]);
    }
}
