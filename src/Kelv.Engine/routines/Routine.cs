/*
 * Runs nested iterators as one chain, with the step in progress on top of a stack. Advance first
 * checks that the awaited thing is over, then RunToNextWait moves the top step until MustWaitFor
 * finds a reason to pause. Afterwards Advance settles an end, a stop or a failure, and only a
 * chain that ran out advances its waiters at once. Waiters of a routine stopped midway or failed
 * find it done at their own next resume.
 */
using System.Text.RegularExpressions;

namespace Kelv.Engine;

/// <summary>A started chain of nested steps.</summary>
public sealed partial class Routine
{
    readonly Stack<IEnumerator> chain = [];
    List<Routine>? waiters;
    object? awaited;
    /// <summary>
    /// Keeps a routine to one turn a frame: one that yields null in frame 10 is passed over by
    /// Resume until frame 11.
    /// </summary>
    int yieldedInFrame;
    bool isAdvancing;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        owner.RoutineCount++;
        chain.Push(steps);
    }

    /// <summary>Ended, stopped or failed.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Ends the routine where it stands. It may stop itself, and then runs on to its next yield.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Owner.RoutineCount--;
        // A running iterator cannot be disposed, so a routine that stops itself is unwound by
        // Advance once its step has returned.
        if (!isAdvancing)
            Unwind();
    }

    /// <summary>The owner and the nested steps, outermost first.</summary>
    public override string ToString() => $"{Owner}: {string.Join(" > ", chain.Reverse().Select(NameOf))}";

    internal void Resume()
    {
        if (yieldedInFrame != App.Time.Frame && awaited != Wait.EndOfFrame)
            Advance();
    }

    internal void ResumeAtEndOfFrame()
    {
        if (awaited == Wait.EndOfFrame)
            Advance();
    }

    internal void Advance()
    {
        if (IsDone || isAdvancing)
            return;
        isAdvancing = true;
        Failure? failure = null;
        try
        {
            if (awaited is null or Routine { IsDone: true } || awaited is Wait wait && wait.IsOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // The chain is described here because Stop empties it below.
            failure = new Failure(exception, ToString());
        }
        isAdvancing = false;

        // Read before unwinding, which would make every chain look finished.
        bool hasEnded = chain.Count == 0;
        if (IsDone)
            Unwind();
        else if (hasEnded || failure is not null)
            Stop();
        if (failure is not null)
            Diagnostics.Fail(failure.Exception, failure.Where);
        else if (hasEnded)
            waiters?.ForEach(ResumeIfWaitingForThis);
    }

    void ResumeIfWaitingForThis(Routine waiter)
    {
        // A waiter that was stopped in the meantime has its awaited cleared and is passed over.
        if (waiter.awaited == this)
            waiter.Advance();
    }

    void RunToNextWait()
    {
        // A finished step hands over to the one below it within the same frame, so nesting costs
        // no frames.
        while (!IsDone && chain.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                chain.Pop();
            else if (!IsDone && MustWaitFor(steps.Current))
            {
                yieldedInFrame = App.Time.Frame;
                return;
            }
        }
    }

    bool MustWaitFor(object? yielded)
    {
        awaited = yielded;
        switch (yielded)
        {
            case null:
                return true;
            case IEnumerator nested:
                chain.Push(nested);
                return false;
            case Wait wait:
                // The condition of EndOfFrame always holds, so Begin would report nothing to wait
                // for; it must pause regardless.
                return wait == Wait.EndOfFrame || !wait.Begin();
            case Routine other:
                if (!other.IsDone)
                    (other.waiters ??= []).Add(this);
                return !other.IsDone;
            default:
                throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }

    // Runs the finally blocks of the abandoned steps, innermost first.
    void Unwind()
    {
        awaited = null;
        while (chain.TryPop(out var steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Diagnostics.Fail(exception, $"stopping {NameOf(steps)}");
            }
        }
    }

    static string NameOf(IEnumerator steps)
    {
        var type = steps.GetType();
        // An iterator method Walk of a class Hero shows as Hero.Walk; other enumerators show their
        // type's name.
        return IteratorName().Match(type.Name) is { Success: true } match
            ? $"{type.DeclaringType?.Name}.{match.Groups[1].Value}"
            : type.Name;
    }

    [GeneratedRegex(@"<(\w+)>")]
    private static partial Regex IteratorName();
}
