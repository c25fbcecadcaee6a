/*
 * Gives UI tests a canvas to hang nodes on, and pointer events, built from offsets to the centre,
 * that Send plays through the engine one by one.
 */
namespace Kelv.Engine.Tests;

/// <summary>A running engine with one canvas, and a finger. Places are offsets from the screen's centre.</summary>
public abstract class UiTest : StageTest
{
    protected UiTest() => Root = new Node("Canvas").With<Canvas>().Spawn();

    protected Node Root { get; }

    /// <summary>
    /// The box can be hit by the pointer but is not spawned yet; that is left to the caller.
    /// </summary>
    protected static Node Box(string name, float width, float height) =>
        new Node(name).Sized(width, height).With(new Shape { CatchesPointer = true });

    protected static void Send(params InputEvent[] events)
    {
        foreach (InputEvent input in events)
        {
            // Stepping after each event lets the engine handle a press before the release arrives.
            Input.Send(input);
            App.Step();
        }
    }

    protected static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected static InputEvent Down(float x, float y) => new InputEvent.PointerDown(At(x, y));

    protected static InputEvent Move(float x, float y) => new InputEvent.PointerMove(At(x, y));

    protected static InputEvent Up(float x, float y) => new InputEvent.PointerUp(At(x, y));

    protected static void Tap(float x, float y) => Send(Down(x, y), Up(x, y));
}
