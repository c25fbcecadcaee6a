namespace Kelv.Engine;

/// <summary>Runs jobs on the thread pool and hands their outcomes to the game thread between frames.</summary>
sealed class SideWork
{
    readonly List<Job> running = [];
    readonly Queue<Job> ended = [];

    public Job<T> Run<T>(Func<Job, Task<T>> work) => Run(new Job<T>(), work);

    public TJob Run<TJob, T>(TJob job, Func<Job, Task<T>> work)
        where TJob : Job<T> => Watch(job, Task.Run(() => work(job)));

    public TJob Watch<TJob, T>(TJob job, Task<T> task)
        where TJob : Job<T>
    {
        job.Begin(task);
        running.Add(job);
        return job;
    }

    /// <summary>A job that succeeds with a known value in the next frame.</summary>
    public Job<T> Answer<T>(T value) => Watch(new Job<T>(), Task.FromResult(value));

    public void NextFrame(Action action) => Answer(true).WhenDone(action);

    public void WaitForAll()
    {
        foreach (var job in running)
        {
            if (!job.IsDone)
                job.Work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
    }

    /// <summary>Delivers the ended jobs in the order of their starts. Jobs that they start wait for the next call.</summary>
    public void Deliver(bool waitForAll)
    {
        if (waitForAll)
            WaitForAll();
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var job = running[i];
            if (job.IsDone)
                continue;
            if (job.Work.IsCompleted)
                ended.Enqueue(job);
            else
                running[kept++] = job;
        }
        running.RemoveRange(kept, running.Count - kept);

        while (ended.TryDequeue(out var job))
        {
            try
            {
                if (!job.IsDone)
                    job.Deliver();
            }
            catch (Exception exception)
            {
                Diagnostics.Fail(exception, "The callback of a job");
            }
        }
    }

    public void AbandonAll()
    {
        foreach (var job in running.Concat(ended))
            job.Abandon();
        running.Clear();
        ended.Clear();
    }
}
