/*
 * Runs a coroutine to its end inside one test call: Run starts it on a new node, steps the app
 * frame by frame until it is done, and fails on any diagnostic raised meanwhile or when 1000
 * frames pass without an end.
 */
namespace KelvApp.Tests;

/// <summary>Runs routines on the engine's frames.</summary>
public sealed class Steps : Component
{
    const int FrameLimit = 1000;

    public static Routine Start(IEnumerator steps) => Node.Create("Steps").Add<Steps>().StartRoutine(steps);

    /// <returns>The frames that it took.</returns>
    public static int Run(IEnumerator steps)
    {
        List<Failure> failures = [];
        Diagnostics.Failed += failures.Add;
        var routine = Start(steps);
        int frames = 0;
        for (; !routine.IsDone && frames < FrameLimit; frames++)
            App.Step();
        // Unsubscribed ahead of the asserts, since a failing one throws and would leave the list
        // attached.
        Diagnostics.Failed -= failures.Add;
        Assert.Empty(failures);
        Assert.True(routine.IsDone, $"{routine} does not end.");
        return frames;
    }
}
