namespace KelvApp;

/// <summary>The frame of the samples that each show one way to wait for slow work. Nothing in the game creates them.</summary>
public abstract class HeavyMethodSample(int number, int milliseconds = 1000) : Component
{
    protected string HeavyMethod()
    {
        Thread.Sleep(milliseconds);
        return $"Complete{number}";
    }

    /// <summary>Plain lines on the standard output, in every build, where the game's own log is framed.</summary>
    protected static void Log(string? line) => Console.Out.WriteLine(line);

    protected static void LogBefore() => Log($"[Before] {Util.RealTime}");

    protected static void LogAfter(string? result)
    {
        Log(result);
        Log($"[After] {Util.RealTime}");
    }

    protected static IEnumerator LogWhenDone(Func<bool> isDone, Func<string?> result)
    {
        yield return Wait.Until(isDone);
        LogAfter(result());
    }
}

/// <summary>Blocks the game thread.</summary>
public sealed class UtillThread3() : HeavyMethodSample(3)
{
    protected override void OnStart()
    {
        LogBefore();
        LogAfter(HeavyMethod());
    }
}

/// <summary>Polls a thread of its own.</summary>
public sealed class UtillThread4() : HeavyMethodSample(4)
{
    protected override void OnStart()
    {
        LogBefore();
        string? result = null;
        var thread = new Thread(() => result = HeavyMethod()) { IsBackground = true };
        thread.Start();
        StartRoutine(LogWhenDone(() => !thread.IsAlive, () => result));
    }
}

/// <summary>Polls an asynchronous call.</summary>
public sealed class UtillThread6() : HeavyMethodSample(6)
{
    protected override void OnStart()
    {
        LogBefore();
        var call = Task.Run(HeavyMethod);
        StartRoutine(LogWhenDone(() => call.IsCompleted, () => call.Result));
    }
}

/// <summary>Starts a task and only keeps it.</summary>
public sealed class UtillThread7() : HeavyMethodSample(7, milliseconds: 10000)
{
    Task<string>? task;

    /// <summary>A task that still runs is left to end by itself.</summary>
    public void dispose()
    {
        if (task is { IsCompleted: true })
            task.Dispose();
        task = null;
        Log("[UtillThread7_dispose] ");
    }

    protected override void OnStart()
    {
        LogBefore();
        task = Task.Run(HeavyMethod);
    }
}

/// <summary>Awaits a task.</summary>
public sealed class UtillThread8() : HeavyMethodSample(8)
{
    protected override void OnStart() => _ = Run();

    async Task Run()
    {
        LogBefore();
        LogAfter(await Task.Run(HeavyMethod));
    }
}

/// <summary>Awaits a task that posts back to the context in which it was started.</summary>
public sealed class UtillThread9() : HeavyMethodSample(9)
{
    protected override void OnStart() => _ = Run(SynchronizationContext.Current);

    async Task Run(SynchronizationContext? context) =>
        await Task.Run(() =>
        {
            context?.Post(_ => { }, null);
            HeavyMethod();
        });
}
