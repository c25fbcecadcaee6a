namespace KelvApp;

/// <summary>The frame of the two samples of a job queue. Nothing in the game creates them.</summary>
public abstract class JobQueueSample : Component
{
    protected enum Progress
    {
        Waiting = 0,
        Taken = 1,
        Running = 3,
        Done = 4,
    }

    protected sealed class MethodClass(Action heavyMethodDelegate)
    {
        public volatile Progress isCompletes;

        public void Run()
        {
            heavyMethodDelegate();
            isCompletes = Progress.Done;
        }
    }

    readonly List<MethodClass> jobs = [];

    protected volatile bool isLoop = true;
    public volatile bool isEnd;

    public void Init()
    {
        isLoop = true;
        isEnd = false;
        lock (jobs)
            jobs.Clear();
    }

    public void AddFunc(Action job)
    {
        lock (jobs)
            jobs.Add(new MethodClass(job));
    }

    public virtual void End() => isLoop = false;

    /// <summary>Hands each waiting job to <paramref name="start"/> and drops those that are done.</summary>
    /// <returns>Whether any are left.</returns>
    protected bool Dispatch(Action<MethodClass> start)
    {
        List<MethodClass> waiting;
        lock (jobs)
            waiting = jobs.FindAll(job => job.isCompletes == Progress.Waiting);
        foreach (var job in waiting)
        {
            job.isCompletes = Progress.Taken;
            start(job);
        }
        lock (jobs)
        {
            jobs.RemoveAll(job => job.isCompletes == Progress.Done);
            return jobs.Count > 0;
        }
    }
}

/// <summary>One worker that runs the jobs in turn until it is told to end.</summary>
public sealed class UtillThread2 : JobQueueSample
{
    protected override void OnStart() => Task.Run(Drive);

    void Drive()
    {
        while (isLoop)
        {
            Dispatch(job => job.Run());
            Thread.Sleep(50);
        }
        isEnd = true;
    }
}

/// <summary>Runs the jobs side by side on the thread pool, and ends when none is left.</summary>
public sealed class UtillThread5 : JobQueueSample
{
    public void StartProc()
    {
        Util.Tr("StartProc");
        Task.Run(Drive);
        Util.Tr("StartProc____");
    }

    public override void End()
    {
        base.End();
        Util.Tr($"End()_{isLoop}");
    }

    /// <summary>Runs one job outside the queue and waits for it.</summary>
    public IEnumerator Start(Action work)
    {
        var job = new MethodClass(work);
        RunOnPool(job);
        yield return Wait.Until(() => job.isCompletes == Progress.Done);
    }

    void Drive()
    {
        while (isLoop)
        {
            if (!Dispatch(RunOnPool))
            {
                Util.Tr("StartProc_END_F_");
                isEnd = true;
                return;
            }
            Util.Tr($"StartProc_END__{isLoop}");
            Thread.Sleep(1000);
        }
    }

    static void RunOnPool(MethodClass job) =>
        ThreadPool.QueueUserWorkItem(_ =>
        {
            job.isCompletes = Progress.Running;
            job.Run();
        });
}
