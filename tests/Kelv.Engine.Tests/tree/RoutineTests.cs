/*
 * Checks when routines resume, how they end and what a failure in one does to the others. Say
 * builds routines that log a word and the frame in which they finish, so the order and numbers in
 * the log show the scheduling. StageTest starts the engine before the owner node is created and
 * collects reported failures in Problems.
 */
namespace Kelv.Engine.Tests;

public class RoutineTests : StageTest
{
    sealed class Owner : Component;

    readonly List<string> log = [];
    readonly Owner owner;

    public RoutineTests() => owner = Node.Create("Owner").Add<Owner>();

    /// <summary>
    /// Two literal nulls make two one-frame waits, but a lone one would be taken as the array
    /// itself and break the loop.
    /// </summary>
    IEnumerator Say(string word, params object?[] waits)
    {
        foreach (object? wait in waits)
            yield return wait;
        log.Add($"{word}@{App.Time.Frame}");
    }

    [Fact]
    public void AParentResumesInTheFrameInWhichItsChildEnds()
    {
        owner.StartRoutine(Say("now", Say("empty"), Wait.Until(() => true)));
        owner.StartRoutine(Say("outer", Say("middle", Say("inner", null, null))));
        Routine? later = null;
        IEnumerator AwaitLater()
        {
            // This wait lets the test assign later first; read at once, it would still be null.
            yield return null;
            yield return later;
        }
        owner.StartRoutine(Say("waiter", AwaitLater()));
        later = owner.StartRoutine(Say("second", Wait.Seconds(1)));
        Step(40);
        // One second ends at frame 30, so a step counts as 1/30 s.
        Assert.Equal(["empty@0", "now@0", "inner@2", "middle@2", "outer@2", "second@30", "waiter@30"], log);
    }

    public static TheoryData<string> Endings => ["handle", "all", "hide", "destroy", "scene"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void ARoutineCanBeEndedFromInsideItself(string how)
    {
        Templates.Register("Scene/Empty", () => new Node("Empty"));
        Routine? routine = null;
        Dictionary<string, Action> endings = new()
        {
            ["handle"] = () => routine!.Stop(),
            ["all"] = owner.StopAllRoutines,
            ["hide"] = () => owner.Node.SetActive(false),
            ["destroy"] = owner.Node.Destroy,
            ["scene"] = () => Scenes.Load("Empty"),
        };
        IEnumerator Steps()
        {
            try
            {
                yield return null;
                // An ending cannot cut running code short: the iterator goes on to its next yield,
                // and only its disposal there runs the finally block.
                endings[how]();
                yield return null;
                log.Add("resumed");
            }
            finally
            {
                log.Add("finally");
            }
        }
        routine = owner.StartRoutine(Steps());
        Step(3);
        Assert.Equal(["finally"], log);
        Assert.Empty(Routines.Running);
    }

    [Fact]
    public void StartingOnAHiddenNodeDoesNothing()
    {
        owner.Node.SetActive(false);
        // Say without waits would log at once if it ran at all.
        Assert.True(owner.StartRoutine(Say("ran")).IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void AnExceptionIsReportedWithItsChain_AndSparesOtherRoutines()
    {
        owner.StartRoutine(Say("never", Throw()));
        owner.StartRoutine(Say("other", null, null));
        Step(2);
        Assert.Contains("RoutineTests.Say > RoutineTests.Throw", Assert.Single(Problems));
        Assert.Equal(["other@2"], log);
        // StageTest.Dispose fails the test if the expected problem is left in the list.
        Problems.Clear();
    }

    static IEnumerator Throw()
    {
        yield return null;
        throw new InvalidOperationException();
    }
}
