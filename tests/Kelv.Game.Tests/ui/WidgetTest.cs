namespace KelvApp.Tests;

/// <summary>A page to put widgets on, and a finger.</summary>
public abstract class WidgetTest : ScreenTest
{
    protected static readonly Vector2 Centre = Screen.Size / 2;

    /// <summary>Shows the content on a page of its own and answers that page's canvas.</summary>
    protected static Node Show(params IEnumerable<Node?> content)
    {
        var canvas = Kit.Page(content).Spawn().Get("UICanvas");
        Step();
        return canvas;
    }

    protected static Vector2 PointOf(Node node) => Camera.Of(node).ScreenRectOf(node).Center;

    protected static void Press(Vector2 point) => Send(new InputEvent.PointerDown(point));

    protected static void Move(Vector2 point) => Send(new InputEvent.PointerMove(point));

    protected static void Lift() => Send(new InputEvent.PointerUp(Input.PointerPosition));

    protected static void Touch(Node node, float seconds = 0)
    {
        Press(PointOf(node));
        Pass(seconds);
        Lift();
    }

    /// <summary>Moves the finger from the screen's centre in five frames and, unless it flings, rests before lifting it.</summary>
    protected static void Drag(float x, float y, bool flings = false)
    {
        Press(Centre);
        Move(Centre + Vector2.Normalize(new(x, y)) * (Input.DragThreshold + 1));
        var start = Input.PointerPosition;
        for (int frame = 1; frame <= 5; frame++)
            Move(start + new Vector2(x, y) * frame / 5);
        Pass(flings ? 0 : 0.7f);
        Lift();
    }

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds * App.StepsPerSecond));

    protected static void Send(InputEvent input)
    {
        Input.Send(input);
        Step();
    }
}
