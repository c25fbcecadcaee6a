/*
 * Checks that a canvas stands in front of its camera, turned and sized to its view, one step after
 * something it depends on has changed. Each case of the theory builds a fresh Scene, steps it
 * until its canvases have settled, and runs one entry of the Changes table, picked by name. That
 * entry alters the scene and returns the canvas to look at, which AssertFitted compares with its
 * own camera after a single further step. A separate fact covers the opposite: a canvas put under
 * another must keep the place that code gives it.
 */
namespace Kelv.Engine.Tests;

/// <summary>
/// An outermost canvas whose camera, settings and place read as its last fit left them is not fitted again; each change
/// below must still show in the step after it.
/// </summary>
public class CanvasFitTests : StageTest
{
    sealed class Scene
    {
        public readonly Camera First = Node.Create("First").Add(new Camera { Depth = 1 });
        public readonly Camera Second = Node.Create("Second").Add(new Camera { Depth = 2 });
        public readonly Canvas Outer;
        public readonly Canvas Inner;
        public readonly Canvas Hidden;
        public readonly Node Stand;

        public Scene()
        {
            Inner = new Canvas { Camera = Second };
            Outer = new Canvas { Camera = First };
            Stand = Node.Create("Stand").Sized(300, 200);
            // Inner names Second as its camera but sits under Outer, so it fits itself only once
            // it leaves Outer or Outer's canvas is destroyed.
            new Node("Outer", new Node("Inner").With(Inner)).With(Outer).Spawn(Stand);
            // The rig gives First a parent, so that one change can move the camera without
            // touching its own node.
            First.Node.SetParent(Node.Create("Rig"));
            Hidden = new Canvas { Camera = Second };
            // Hidden before any step runs, so its first step as an active canvas comes after the
            // change that shows it.
            new Node("Hidden").With(Hidden).Spawn().SetActive(false);
        }
    }

    static void AssertFitted(Canvas canvas)
    {
        var view = canvas.Camera!;
        var expected = view.Node.Position + view.Node.Forward * canvas.PlaneDistance;
        var position = canvas.Node.Position;
        Assert.True(Vector3.Distance(expected, position) < 0.01f, $"{position}, not {expected}");
        // A view of 320 by 180 pixels at a ScaleFactor of 0.5 calls for a SizeDelta of 640 by 360.
        var size = view.PixelSize / canvas.ScaleFactor;
        Assert.Equal(size.X, canvas.Node.SizeDelta.X, 2);
        Assert.Equal(size.Y, canvas.Node.SizeDelta.Y, 2);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this allows about 1.6 degrees.
        Assert.True(Quaternion.Dot(view.Node.Rotation, canvas.Node.Rotation) > 0.9999f);
        // The canvas's height in its own units, times its world scale, must fill the view's height
        // at the plane: 10 world units over 360 give about 0.028.
        float scale = view.ViewHeightAt(canvas.PlaneDistance) / size.Y;
        Assert.Equal(scale, canvas.Node.WorldScale.X, 3);
    }

    /// <summary>
    /// A change after which a canvas that its outer one fitted, or that stood hidden, fits itself to its own camera: that
    /// camera moves too, so that the canvas's fit must show where it now stands.
    /// </summary>
    static Func<Scene, Canvas> BecomesItsOwnOutermost(Action<Scene> change, Func<Scene, Canvas> canvas) =>
        scene =>
        {
            change(scene);
            scene.Second.Node.Position = new(-50, 10, 0);
            return canvas(scene);
        };

    /// <summary>
    /// Each entry runs between two steps and returns the canvas whose fit it should have altered.
    /// </summary>
    static readonly Dictionary<string, Func<Scene, Canvas>> Changes = new()
    {
        ["its camera moves"] = scene =>
        {
            scene.First.Node.Position = new(30, -20, 5);
            return scene.Outer;
        },
        ["its camera turns"] = scene =>
        {
            scene.First.Node.LocalAngles = new(0, 0, 30);
            return scene.Outer;
        },
        ["its camera's view narrows"] = scene =>
        {
            scene.First.Viewport = new Rect(0, 0, 0.5f, 1);
            return scene.Outer;
        },
        ["its camera's rig moves"] = scene =>
        {
            scene.First.Node.Parent!.Position = new(0, 40, 0);
            return scene.Outer;
        },
        ["its camera's height of view"] = scene =>
        {
            scene.First.OrthographicSize /= 2;
            return scene.Outer;
        },
        ["its camera drawing into a texture"] = scene =>
        {
            scene.First.Target = new Texture(320, 180);
            return scene.Outer;
        },
        ["its parent moves"] = scene =>
        {
            scene.Stand.Position = new(12, 34, 0);
            return scene.Outer;
        },
        ["its parent scales"] = scene =>
        {
            scene.Stand.LocalScale = new(2, 2, 1);
            return scene.Outer;
        },
        ["it moved by other code"] = scene =>
        {
            // The camera stays as it was, so only the canvas's own place tells that a new fit is
            // due.
            scene.Outer.Node.LocalPosition = new(1, 2, 3);
            return scene.Outer;
        },
        ["it resized by other code"] = scene =>
        {
            scene.Outer.Node.Sized(10, 10);
            return scene.Outer;
        },
        ["its own settings"] = scene =>
        {
            (scene.Outer.PlaneDistance, scene.Outer.ReferenceSize) = (40, Screen.Size * 2);
            return scene.Outer;
        },
        ["an inner canvas moved out of the outer one"] = BecomesItsOwnOutermost(
            scene => scene.Inner.Node.SetParent(null),
            scene => scene.Inner
        ),
        ["the outer canvas's own canvas taken off"] = BecomesItsOwnOutermost(
            scene => scene.Outer.Destroy(),
            scene => scene.Inner
        ),
        ["a hidden canvas shown"] = BecomesItsOwnOutermost(
            scene => scene.Hidden.Node.SetActive(true),
            scene => scene.Hidden
        ),
        ["a new canvas"] = scene =>
        {
            var added = new Node("Added").With(new Canvas { Camera = scene.First }).Spawn().Get<Canvas>();
            // Gives the new canvas a step before its camera moves, so the last step has to follow
            // that move and not merely make a first fit.
            Step();
            scene.First.Node.Position = new(0, 70, 0);
            return added;
        },
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void EveryChangeThatMovesACanvasShowsInTheNextStep(string change)
    {
        var scene = new Scene();
        // The change must meet canvases that are already fitted, or a first fit would hide a
        // change that went unnoticed.
        Step(2);
        var canvas = Changes[change](scene);
        Step();
        AssertFitted(canvas);
    }

    [Fact]
    public void ACanvasMovedUnderAnotherIsNoLongerFittedByItself()
    {
        var scene = new Scene();
        var apart = new Node("Apart").With(new Canvas { Camera = scene.Second }).Spawn();
        Step(2);
        apart.SetParent(scene.Outer.Node);
        Step();
        // Set after the step that follows the new parent; a canvas still fitting itself would be
        // pulled back before its own camera in the next step.
        apart.Position = new(5, 6, 7);
        Step();
        Assert.True(Vector3.Distance(new(5, 6, 7), apart.Position) < 0.01f);
        AssertFitted(scene.Outer);
    }
}
