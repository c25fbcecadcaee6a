namespace Kelv.Engine;

public enum JobStatus
{
    Running,
    Succeeded,
    Failed,
}

/// <summary>
/// Work that goes on beside the game thread. Its status changes only between frames, and never before the frame
/// after the one that started it. A failure is a status, not an exception.
/// </summary>
public abstract class Job
{
    Action? whenDone;

    private protected Job() { }

    public JobStatus Status { get; private set; }
    public bool IsDone => Status != JobStatus.Running;
    public bool Succeeded => Status == JobStatus.Succeeded;

    /// <summary>Why it failed; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => Succeeded ? 1 : Meter.Fraction;

    internal TransferMeter Meter { get; } = new();
    internal CancellationTokenSource Cancellation { get; } = new();
    internal abstract Task Work { get; }

    /// <summary>Calls back on the game thread when the job ends; at once if it already has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            whenDone += callback;
    }

    /// <summary>Gives a running job up: it fails at once, and nobody is called back.</summary>
    public void Abandon()
    {
        if (IsDone)
            return;
        whenDone = null;
        End("Abandoned");
        Cancellation.Cancel();
    }

    /// <summary>Takes over the outcome of the ended work, on the game thread.</summary>
    internal abstract void Deliver();

    private protected void End(string? error)
    {
        Error = error;
        Status = error is null ? JobStatus.Succeeded : JobStatus.Failed;
        var callbacks = whenDone;
        whenDone = null;
        callbacks?.Invoke();
    }
}

/// <summary>A job that yields a value.</summary>
public class Job<T> : Job
{
    Task<T> work = null!;

    internal Job() { }

    /// <summary>The default until the job has succeeded.</summary>
    public T? Result { get; private protected set; }

    internal override Task Work => work;

    internal void Begin(Task<T> task) => work = task;

    internal override void Deliver()
    {
        if (work.IsCompletedSuccessfully)
        {
            Result = work.Result;
            work = null!;
            End(Judge(Result));
        }
        else
        {
            End(work.Exception?.InnerException?.GetBaseException().Message ?? "Cancelled");
        }
    }

    /// <summary>The reason why a result that did arrive still counts as a failure.</summary>
    private protected virtual string? Judge(T result) => null;
}

/// <summary>Counts the bytes of a transfer for another thread to read.</summary>
sealed class TransferMeter
{
    long received;
    long expected;

    public long Received => Interlocked.Read(ref received);
    public float Fraction =>
        Interlocked.Read(ref expected) is > 0 and var total ? Math.Min(1, (float)Received / total) : 0;

    /// <summary>The first estimate holds.</summary>
    public void Expect(long bytes) => Interlocked.CompareExchange(ref expected, bytes, 0);

    public void Add(long bytes) => Interlocked.Add(ref received, bytes);
}
