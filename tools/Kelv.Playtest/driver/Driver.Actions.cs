/*
 * Turns a script's gestures and waits into input events and frames of the running game. A gesture
 * on a target first looks the target up on screen and finds a reachable place, then sends pointer
 * events there; a key or text event goes to the field being edited. After sending input the code
 * steps the game a frame, so the game handles one event before the next is sent. Waits also work
 * by stepping frames, so their limits are game time, and a problem noted in any frame ends them
 * early with a PlaytestException.
 */
namespace Kelv.Playtest;

public sealed partial class Driver
{
    const float WaitSeconds = 60;
    const float ExpectSeconds = 3;
    const float TapUntilSeconds = 300;
    const int FramesBetweenTaps = 10;
    const int DragFrames = 10;

    /// <summary>Longer than a window takes to open, since its buttons do nothing until it has.</summary>
    const int SettleFrames = 12;

    /// <summary>A target that never stops moving is tapped after this long.</summary>
    const int RestlessFrames = 60;

    readonly Dictionary<string, string> remembered = [];

    /// <summary>
    /// Rounds up to whole frames, so a tiny wait still takes one frame and zero takes none; a tap
    /// is therefore two frames, press and lift.
    /// </summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitFor(Condition condition) => Await(condition, WaitSeconds);

    public void Expect(Condition condition) => Await(condition, ExpectSeconds);

    public void Tap(Target target) => Hold(target, seconds: 0);

    public void Hold(Target target, float seconds) => Press(AwaitReachable(target), seconds);

    /// <summary>
    /// The goal is tested before each tap, so one that already holds costs no tap. An unreachable
    /// target is not a failure here: the frames go on and it is looked for again. Unlike a plain
    /// tap, this does not wait for the target to stand still.
    /// </summary>
    public void TapUntil(Target target, Condition goal)
    {
        TimeSpan deadline = Clock.Elapsed + TimeSpan.FromSeconds(TapUntilSeconds);
        while (!goal.Holds())
        {
            if (Clock.Elapsed > deadline)
                throw new PlaytestException($"{goal.Description} did not come within {TapUntilSeconds} s");
            if (Reachable(target) is { } spot)
                Press(spot.Center, seconds: 0);
            for (int frame = 0; frame < FramesBetweenTaps && !goal.Holds(); frame++)
                Step();
        }
        goal.Met?.Invoke();
    }

    /// <summary>Presses a place, whatever is there.</summary>
    public void Press(Vector2 place, float seconds)
    {
        Send(new InputEvent.PointerDown(Sight.Flip(place)));
        Wait(seconds);
        Send(new InputEvent.PointerUp(Sight.Flip(place)));
    }

    /// <summary>The finger rests before it lifts, so that a list moves by the dragged distance and is not flung.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Send(new InputEvent.PointerDown(Sight.Flip(from)));
        for (int frame = 1; frame <= DragFrames; frame++)
            Send(new InputEvent.PointerMove(Sight.Flip(Vector2.Lerp(from, to, (float)frame / DragFrames))));
        Step(DragFrames);
        Send(new InputEvent.PointerUp(Sight.Flip(to)));
    }

    /// <summary>Positive notches scroll up.</summary>
    public void Scroll(Vector2 place, float notches) =>
        Send(new InputEvent.Wheel(Sight.Flip(place), new Vector2(0, notches)));

    public void Back() => Strike(InputKey.Back);

    public void Type(string text)
    {
        // Checked before anything is sent, so that text never goes nowhere. For "a\nb" the events
        // are a, Enter, b.
        RequireField();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (index > 0)
                Strike(InputKey.Enter);
            Send(new InputEvent.Typed(line));
        }
    }

    public void Erase()
    {
        int length = RequireField().Value.Length;
        // The caret may be anywhere, and Backspace removes only what lies before it.
        Strike(InputKey.End);
        for (int i = 0; i < length; i++)
            Strike(InputKey.Backspace);
    }

    public void Remember(string name, Target target)
    {
        string? Read() => target.Look().Select(spot => Reading.Under(spot.Node)).FirstOrDefault(text => text != "");
        WaitFor(new Condition($"a text at {target}", () => Read() is not null));
        // No frame passes between the wait's last look and this one, so the text is still there.
        remembered[name] = Read()!;
    }

    public string Recall(string name) =>
        remembered.GetValueOrDefault(name) ?? throw new PlaytestException($"nothing is remembered as {name}");

    static InputField RequireField() =>
        InputField.Focused ?? throw new PlaytestException("no field is being edited; tap one first");

    static Spot? Reachable(Target target) => target.Look().FirstOrDefault(Sight.CanReach);

    void Send(InputEvent input)
    {
        Input.Send(input);
        Step();
    }

    void Strike(InputKey key)
    {
        // Only the release steps a frame, so press and release fall into the same one.
        Input.Send(new InputEvent.KeyDown(key));
        Send(new InputEvent.KeyUp(key));
    }

    void Await(Condition condition, float seconds)
    {
        for (float waited = 0; !condition.Holds(); waited += FrameSeconds)
        {
            // Tested after the condition, so one that comes true in the very last frame still
            // counts.
            if (waited >= seconds)
                throw new PlaytestException($"waited {seconds} s in vain for {condition.Description}");
            Step();
        }
        condition.Met?.Invoke();
    }

    Vector2 AwaitReachable(Target target)
    {
        if (target is Target.Point point)
            return point.Place;

        Spot? last = null;
        (int reachableFor, int stillFor) = (0, 0);
        for (float waited = 0; waited < WaitSeconds; waited += FrameSeconds)
        {
            Spot? now = Reachable(target);
            reachableFor = now is null ? 0 : reachableFor + 1;
            // A look that misses the target clears both counters, and a move clears only this one.
            // A sliding target is thus taken at its 60th reachable look in a row.
            stillFor = now is not null && now.IsAt(last) ? stillFor + 1 : 0;
            if (stillFor >= SettleFrames || reachableFor >= RestlessFrames)
                return now!.Center;
            last = now;
            Step();
        }
        // Looks once more without asking for reach, to tell a covered target from an absent one.
        throw new PlaytestException(
            target.Look().FirstOrDefault() is { } covered
                ? $"{target} is covered by {Sight.TopmostAt(covered.Center)?.Path ?? "nothing, but takes no taps"}"
                : $"waited {WaitSeconds} s in vain for {target}"
        );
    }
}
