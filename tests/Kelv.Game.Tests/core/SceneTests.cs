/*
 * Checks the helpers that depend on the scene: camera depth and scale, timed UI transitions, and
 * conversion of positions between cameras and canvases. Each test builds its own small node tree.
 * Transitions are driven by Run or Start from Steps, and App.Step advances the game where a state
 * in between matters.
 */
using static KelvApp.Tests.Steps;

namespace KelvApp.Tests;

public class SceneTests : GameTest
{
    [Fact]
    public void ANewCameraGoesAboveAllButThoseThatStandOutside()
    {
        Assert.Equal(1, Util.LargestCameraDepth());
        Node.Create("Screen").Add<Camera>().Depth = 3;
        // The tag keeps this camera out of the count: the next depth is 3 + 1 = 4, not 11.
        new Node("Fader") { Tag = Util.OutDepthTag }
            .Spawn()
            .Add<Camera>()
            .Depth = 10;
        Assert.Equal(4, Util.LargestCameraDepth());
    }

    [Fact]
    public void TheDefaultCameraIsTheMainOneAndNoOther()
    {
        Node.Create("Screen").Add<Camera>();
        // A camera without the MainCamera tag is not taken as a substitute, so the call throws
        // until the tagged one is spawned.
        Assert.Throws<InvalidOperationException>(() => Util.ScreenOrthoScaleFloat());
        new Node("Stage") { Tag = "MainCamera" }
            .Spawn()
            .Add(new Camera { OrthographicSize = 6 });
        Assert.Equal(0.5f, Util.ScreenOrthoScaleFloat());
    }

    [Fact]
    public void TransitionsEndExactlyWhereTheyShould()
    {
        var node = Node.Create("Panel").At(100, 5);
        var group = node.Add<CanvasGroup>();

        // A fade of zero length still gives 1 from Run, and the alpha has reached its end value.
        Assert.Equal(1, Run(Util.UIFadeOutAlpha(group, null, 0)));
        Assert.Equal(0, group.Alpha);
        Assert.InRange(Run(Util.UIZoomIn(node, 5)), 6, 7);
        Assert.Equal(Vector3.One, node.LocalScale);

        // The slide moves the panel away from its place and back: x is 58 after one step and
        // exactly 100 again at the end. UIFadeFlag_ is true only while it runs.
        var slide = Start(Util.UIFadeIn(group, node));
        App.Step();
        Assert.Equal((58, true), (node.LocalPosition.X, Util.UIFadeFlag_));
        Run(Util.WaitForSeconds(1, () => !slide.IsDone));
        Assert.Equal((100, 1, false), (node.LocalPosition.X, group.Alpha, Util.UIFadeFlag_));
    }

    [Fact]
    public void APointOfTheWorldIsFoundOnACanvasOfAnotherCamera()
    {
        var world = Node.Create("World").At(1000, 0).AtZ(-10).Add(new Camera { OrthographicSize = Screen.Height });
        var view = Node.Create("View").AtZ(-100).Add<Camera>();
        var canvas = Node.Create("Canvas").Add(new Canvas { Camera = view });
        App.Step();

        // The point lies (200, 100) from the world camera. That camera's orthographic size is the
        // whole screen height, so distances come out halved on the canvas: (100, 50).
        var point = new Vector3(1200, 100, 0);
        Assert.True(Vector2.Distance(new(100, 50), Util.WorldToCanvas(point, world, canvas.Node)) < 0.01f);
        // The 3D variant does not answer in canvas coordinates, so its result is taken through
        // ToLocal before the comparison.
        Assert.True(
            Vector3.Distance(
                new(100, 50, 0),
                canvas.Node.ToLocal(Util.WorldToCanvas3D(point, world, view, canvas.Node))
            ) < 0.01f
        );

        Util.CalcurateScreenSpaceRect(
            new Node("Page").Inset(10, 20, 30, 40).Spawn(canvas.Node),
            canvas,
            out var res,
            out var margin
        );
        // The rect array and the margin hold the four insets in the same order as Inset takes
        // them.
        Assert.Equal(new Edges(10, 20, 30, 40), margin);
        Assert.Equal([10, 20, 30, 40], res);
    }
}
