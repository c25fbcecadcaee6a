/*
 * Draws small scenes through the renderer and checks pixels, hit tests and the lists that the
 * drawing walk collects. Stage tests build nodes with Box and View, look at points measured from
 * the screen's centre with y upwards, then change one thing and look again, so whatever is kept
 * between frames must follow. Others draw the same content twice on Skia surfaces, by a plain way
 * and by a quicker one, and compare the results exactly or within a small bound. Changes add up
 * within a test, so its later checks rely on its earlier steps.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kelv.Engine.Tests;

public class RenderingTests : StageTest
{
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>Draws a shape of the style over the bounds at a scale of 1, untinted, as the given switches set it.</summary>
    static void DrawShape(ShapeStyle style, SKCanvas canvas, SKRect bounds, Action<DrawContext> set)
    {
        // The node is never spawned: the shape is drawn straight into the context, with no camera,
        // canvas or walk taking part. The caller's switches are applied after the defaults and may
        // replace them, as the tests that pass their own alpha and tint do.
        var shape = Box("Shape", Color.White).Sized(bounds.Width, bounds.Height).Get<Shape>();
        shape.Style = style;
        var context = new DrawContext
        {
            Canvas = canvas,
            Bounds = bounds,
            Alpha = 1,
            Tint = Color.White,
            PixelScale = 1,
        };
        set(context);
        shape.Draw(context);
    }

    /// <summary>
    /// Catches the pointer, so that one node serves both the pixel checks and HitsAt, even when its
    /// colour is clear. The caller gives it its size with Sized or Fill.
    /// </summary>
    static Node Box(string name, Color color) =>
        new Node(name).With(new Shape { Color = color, CatchesPointer = true });

    /// <summary>
    /// Each call adds a camera and a canvas bound to it, so the depths order whole layers of
    /// content, the higher over the lower. With no content it gives an empty layer, to which tests
    /// add effects or sprites. The camera is returned so that a test can change its depth, layer
    /// mask or target later.
    /// </summary>
    static Camera View(float depth, params Node[] content)
    {
        var camera = Node.Create("Camera").Add(new Camera { Depth = depth });
        new Node("Canvas", content).With(new Canvas { Camera = camera }).Spawn();
        return camera;
    }

    /// <summary>
    /// Names the nodes under a point given from the screen's centre, topmost first. Each call also
    /// holds the prepared map against the direct hit test, so every test that asks for hits checks
    /// both ways of finding them.
    /// </summary>
    static IEnumerable<string> HitsAt(float x, float y)
    {
        Vector2 point = Screen.Size / 2 + new Vector2(x, y);
        List<Hit> hits = [];
        App.HitTest(point, hits);
        // A map of the stage as it stands answers the same, in the same order.
        List<Hit> mapped = [];
        App.MapHits().HitTest(point, mapped);
        Assert.Equal(hits, mapped);
        return hits.Select(hit => hit.Node.Name);
    }

    /// <summary>
    /// The viewport is half the screen's width and its full height, so the width allows a scale of
    /// 0.5 and the height one of 1. Without Shrinks the canvas takes the smaller, and its whole
    /// reference fits; with it the larger, and the view is filled.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void ACanvasOnANarrowViewFitsItsReferenceOrFillsTheViewWithIt(bool shrinks, float scale)
    {
        var camera = Node.Create("Camera").Add(new Camera { Viewport = new Rect(0, 0, 0.5f, 1) });
        var canvas = new Canvas { Camera = camera, Shrinks = shrinks };
        new Node("Canvas").With(canvas).Spawn();
        Assert.Equal(scale, canvas.ScaleFactor, 3);
    }

    [Fact]
    public void DepthDecidesDrawingAndHits_AndMayChange()
    {
        // The blue box, 100 high about y = 40, spans -10 to 90. The centre therefore lies in all
        // three boxes, 80 in red and blue, and -80 in red alone. The clear box draws nothing but
        // must still be hit.
        var red = View(1, Box("Red", Color.Red).Fill(), Box("Clear", Color.Clear).Sized(20, 20));
        View(2, Box("Blue", Blue).Sized(100, 100).At(0, 40));
        AssertPixel(Blue, 0, 80);
        AssertPixel(Color.Red, 0, -80);
        Assert.Equal(["Blue", "Clear", "Red"], HitsAt(0, 0));
        // Raising the red camera from 1 to 3 puts its whole canvas over the blue one at 2; the
        // order within the canvas, Clear before Red, stays.
        red.Depth = 3;
        AssertPixel(Color.Red, 0, 80);
        Assert.Equal(["Clear", "Red", "Blue"], HitsAt(0, 0));
    }

    [Fact]
    public void CanvasesGroupsAndNestedCanvasesDrawInTheirSortingOrders_NotInTreeOrder()
    {
        var camera = Node.Create("Camera").Add(new Camera());
        Node Canvas(string name, int order, bool overrides, params Node[] content) =>
            new Node(name, content).With(
                new Canvas
                {
                    Camera = camera,
                    SortingOrder = order,
                    OverridesSorting = overrides,
                }
            );
        Node Square(string name, Color color) => Box(name, color).Sized(20, 20);
        Canvas("A", 2, false, Square("A1", Color.Red), Canvas("N", -1, true, Square("N", Blue)), Square("A2", Blue))
            .Spawn();
        Canvas(
                "B",
                1,
                false,
                Square("B", Color.Red),
                new Node("Group", Square("G", Blue)).With(new SortingGroup { SortingOrder = 5 }),
                Square("B2", Color.White)
            )
            .Spawn();
        // The group's order of 5 lifts G over canvas A at 2, and N, which overrides its sorting
        // with -1, leaves A and falls below B at 1. Where the orders are equal the later sibling
        // is on top: A2 before A1, and B2 before B.
        Assert.Equal(["G", "A2", "A1", "B2", "B", "N"], HitsAt(0, 0));
        AssertPixel(Blue, 0, 0);
    }

    [Fact]
    public void CanvasesUnderAFullScreenCoverAreNotWalked_AndShowAsSoonAsItStopsHidingThem()
    {
        var low = View(0, Box("Low", Blue).Sized(100, 100));
        var top = View(1, Box("Cover", Color.Red).Fill());
        AssertPixel(Color.Red, 0, 0);
        var list = new DrawList();
        // Collecting with a cover leaves out the canvases it hides and notes in HasLeftOut that
        // the list is incomplete. Hit tests do not go by that shortened list, so Low is still
        // found under the cover.
        list.Collect(cover: top);
        Assert.True(list.HasLeftOut);
        Assert.DoesNotContain(list.Items.ToArray(), item => item.Graphic.Node.Name == "Low");
        Assert.Equal(["Cover", "Low"], HitsAt(0, 0));

        var cover = Stage.All<Shape>().Single(shape => shape.Node.Name == "Cover");
        // Half alpha must bring the lower canvas back in the very next frame: red over blue at 0.5
        // gives (0.5, 0, 0.5). The steps after it close and open the cover again by alpha and by
        // activity.
        cover.Alpha = 0.5f;
        AssertPixel(new(0.5f, 0, 0.5f), 0, 0);
        cover.Alpha = 1;
        AssertPixel(Color.Red, 0, 0);
        cover.Node.SetActive(false);
        AssertPixel(Blue, 0, 0);
        cover.Node.SetActive(true);
        AssertPixel(Color.Red, 0, 0);
        // Now the blue camera at depth 2 is above the cover at 1. Its box reaches 50 from the
        // centre, so the cover still shows at 100.
        low.Depth = 2;
        AssertPixel(Blue, 0, 0);
        AssertPixel(Color.Red, 100, 0);
    }

    [Fact]
    public void TheDrawingsWalkAsksAheadOnlyForPlacesTakenSinceTheTreeLastChangedShape()
    {
        // The expectations below hold only where the processor has SSE; elsewhere the test ends
        // here without checking anything.
        if (!System.Runtime.Intrinsics.X86.Sse.IsSupported)
            return;
        var ground = Box("Ground", Blue).Fill();
        View(0, ground);
        var canvas = ground.Parent!;
        var list = new DrawList();

        // Each walk stands for a frame's; a collection between two of them moves the objects, so the frames go again.
        bool Walk()
        {
            list.Collect(forDrawing: true);
            return list.Warm.HasFetched;
        }
        void Frames(Action frames)
        {
            for (int tries = 0; tries < 5; tries++)
            {
                // The count for generation 0 also rises with collections of the older generations,
                // so comparing this one number notices them all.
                int collections = GC.CollectionCount(0);
                frames();
                if (GC.CollectionCount(0) == collections)
                    return;
            }
            Assert.Fail("a collection came between the walks of every try");
        }

        int taken = 0;
        Frames(() =>
        {
            // Places are there by the end of the second walk, which does not yet ask for them; the
            // third and fourth walks do. A tree has to hold still for one walk before the effort
            // is spent.
            Walk();
            Assert.False(Walk());
            taken = list.Warm.Count;
            Assert.True(taken > 0);
            Assert.True(Walk());
            Assert.True(Walk());
        });

        // A node added: the old places are not asked for, and those taken once the tree has held again include it.
        Box("Added", Color.Red).Sized(10, 10).SetParent(canvas);
        Frames(() =>
        {
            // The first walk meets the changed tree and the second has the new places by its end,
            // so neither asks ahead. The higher count shows that the added box is among them, and
            // the third walk uses them.
            Assert.False(Walk());
            Assert.False(Walk());
            Assert.True(list.Warm.Count > taken);
            Assert.True(Walk());
        });

        // A tree that changes shape at every frame takes nothing.
        taken = list.Warm.Count;
        for (int frame = 0; frame < 3; frame++)
        {
            // A new node before each walk means that the tree never holds still for two in a row.
            // The count must stay as it was, so no work goes into places that the next change
            // would make useless.
            Box($"Spark {frame}", Color.White).Sized(1, 1).SetParent(canvas);
            Assert.False(Walk());
            Assert.Equal(taken, list.Warm.Count);
        }

        // A collection may have moved what the places point at.
        Frames(() =>
        {
            // Two walks let the tree settle after the last spark, so the third asks ahead again.
            // That is the state which the forced collection below must end.
            Walk();
            Walk();
            Assert.True(Walk());
        });
        GC.Collect();
        Assert.False(Walk());
        // The ground, the added box and the three sparks make five: whether a walk asks ahead must
        // not change what it lists.
        Assert.Equal(5, list.Items.Length);
    }

    [Fact]
    public void AWhollyFadedGroupIsNotWalkedForDrawing_YetTakesTaps_AndWhatShowsThroughItStillDoes()
    {
        // The white box stands 200 to the right, well clear of the red one, which reaches 50, so
        // the inner and the outer group can be looked at separately.
        var apart = new Node("Apart", Box("White", Color.White).Sized(20, 20).At(200, 0)).With(new CanvasGroup());
        var faded = new Node("Faded", Box("Red", Color.Red).Sized(100, 100), apart).With(new CanvasGroup { Alpha = 0 });
        View(0, Box("Ground", Blue).Fill(), faded);
        AssertPixel(Blue, 0, 0);
        AssertPixel(Blue, 200, 0);
        var list = new DrawList();
        list.Collect(forDrawing: true);
        // Neither box is walked at a group alpha of 0, yet the hit test below still finds the red
        // one: fading takes away the drawing, not the taps.
        Assert.DoesNotContain(list.Items.ToArray(), item => item.Graphic.Node.Name is "Red" or "White");
        Assert.Equal(["Red", "Ground"], HitsAt(0, 0));

        // A group that ignores the outer ones shows through, and stops as soon as it no longer ignores them.
        var group = apart.Get<CanvasGroup>();
        // The inner group now leaves the outer alpha of 0 out of account, so the walk may no
        // longer skip the whole faded branch. The red box beside it must stay unseen.
        group.IgnoresOuterGroups = true;
        AssertPixel(Color.White, 200, 0);
        AssertPixel(Blue, 0, 0);
        group.IgnoresOuterGroups = false;
        AssertPixel(Blue, 200, 0);
        group.IgnoresOuterGroups = true;
        // The node is hidden and shown again while it ignores the outer groups, so the walk has to
        // notice both its going and its return under a parent that is still faded.
        apart.SetActive(false);
        AssertPixel(Blue, 200, 0);
        apart.SetActive(true);
        AssertPixel(Color.White, 200, 0);
        group.IgnoresOuterGroups = false;
        faded.Get<CanvasGroup>().Alpha = 1;
        AssertPixel(Color.Red, 0, 0);
        AssertPixel(Color.White, 200, 0);
        faded.Get<CanvasGroup>().Alpha = 0;

        // A sprite mask masks however transparent its node is.
        var world = View(1);
        // The second camera has no content of its own; seeing all layers, it draws the sprite,
        // which lies outside any canvas.
        world.LayerMask = Layers.All;
        var sprite = Node.Create("Sprite")
            .Scaled(100)
            .Add(
                new SpriteRenderer { Sprite = new(Solid(Color.Red)), MaskInteraction = MaskInteraction.VisibleOutside }
            );
        new Node("Hole").Scaled(40).With(new SpriteMask { Sprite = sprite.Sprite }).Spawn(faded);
        AssertPixel(Blue, 0, 0);
        // The sprite reaches 50 from the centre and the hole 20. At 0 the mask, though under a
        // group faded to 0, lets the blue ground through, while 35 lies outside the hole and still
        // on the sprite.
        AssertPixel(Color.Red, 35, 0);
    }

    /// <summary>
    /// Additions are looked at with no step between, removals after one Step. The inner box at 30
    /// lies within the plain node's rectangle, so the two points tell the node's own shape from its
    /// child.
    /// </summary>
    [Fact]
    public void AComponentAddedOrTakenAwayOnTheStageChangesTheDrawingAtOnce()
    {
        var plain = new Node("Plain", Box("Inner", Color.White).Sized(20, 20).At(30, 0)).Sized(100, 100);
        View(0, Box("Ground", Blue).Fill(), plain);
        AssertPixel(Blue, 0, 0);
        var shape = plain.Add(new Shape { Color = Color.Red });
        AssertPixel(Color.Red, 0, 0);
        // The group is added to the same node as the shape, and its alpha of 0 must hide both that
        // shape and the child at 30.
        var group = plain.Add(new CanvasGroup { Alpha = 0 });
        AssertPixel(Blue, 0, 0);
        AssertPixel(Blue, 30, 0);
        group.Destroy();
        Step();
        AssertPixel(Color.Red, 0, 0);
        AssertPixel(Color.White, 30, 0);
        // Taking the node's shape away must not take its child: blue shows at the centre again,
        // but the white box at 30 stays.
        shape.Destroy();
        Step();
        AssertPixel(Blue, 0, 0);
        AssertPixel(Color.White, 30, 0);
    }

    /// <summary>
    /// Here the node has no child and no drawable part when it is first shown, so it comes into the
    /// drawing only when its first part is added, and has to leave it again with its last.
    /// </summary>
    [Fact]
    public void PartsAddedToAndTakenFromAShownNodeShowAtOnce()
    {
        var part = new Node("Part").Sized(100, 100);
        View(0, Box("Ground", Blue).Fill(), part);
        Step();
        AssertPixel(Blue, 0, 0);

        var box = part.Add(new Shape { Color = Color.Red });
        AssertPixel(Color.Red, 0, 0);
        var group = part.Add(new CanvasGroup { Alpha = 0 });
        AssertPixel(Blue, 0, 0);
        group.Destroy();
        Step();
        AssertPixel(Color.Red, 0, 0);
        // A script beside the box is no part of the drawing, and neither comes nor goes with it.
        var script = part.Add(new Animator());
        // The box goes while the animator stays, so a part being left on the node must not be
        // taken for something left to draw.
        box.Destroy();
        Step();
        AssertPixel(Blue, 0, 0);
        script.Destroy();
        part.Add(new Shape { Color = Color.White });
        Step();
        AssertPixel(Color.White, 0, 0);
    }

    [Fact]
    public void NestedMasksClipPixelsAndHits()
    {
        // The outer mask is 400 by 100 and the inner 100 by 400, so what is left of the red box is
        // their overlap, 50 from the centre each way. (40, 40) is inside; (60, 0) fails the inner
        // mask and (0, 60) the outer. The blue box at 300 comes after both and must be clipped by
        // neither.
        var inner = new Node("Inner", Box("Red", Color.Red).Sized(600, 600)).Sized(100, 400).With<Mask>();
        View(0, new Node("Outer", inner).Sized(400, 100).With<Mask>(), Box("After", Blue).Sized(20, 20).At(300, 0));
        AssertPixel(Color.Red, 40, 40);
        AssertPixel(Color.Black, 60, 0);
        AssertPixel(Color.Black, 0, 60);
        AssertPixel(Blue, 300, 0);
        Assert.Empty(HitsAt(0, 60));
    }

    /// <summary>Whether the drawing walk lists the box's shape.</summary>
    static bool IsWalkedForDrawing(Node box)
    {
        // A new list is used for each question, so the answer depends on the scene as it stands
        // and on nothing an earlier walk kept. Only a walk for drawing may leave out what lies
        // outside a mask; a plain Collect lists it.
        var list = new DrawList();
        list.Collect(forDrawing: true);
        return list.Items.ToArray().Any(item => item.Graphic == box.Get<Shape>());
    }

    [Fact]
    public void APageEdgeToEdgeBesideItsMaskIsNotWalkedForDrawing_ButOneThatCrossesTheEdgeShowsThere()
    {
        // A page of the window's own size, beside it until it slides in, with nothing drawn beyond its rectangle.
        var tile = Box("Tile", Color.Red).Sized(200, 100);
        var page = new Node("Page", tile).Sized(200, 100);
        // A margin of 0 says that nothing under the page is drawn beyond its rectangle, which lets
        // the walk skip the page by that rectangle alone.
        page.DrawsWithin = 0;
        View(0, new Node("Window", page).Sized(200, 100).With<Mask>());
        bool IsDrawn() => IsWalkedForDrawing(tile);

        foreach (
            var (x, y, isDrawn) in (ReadOnlySpan<(float, float, bool)>)
                [(200, 0, false), (-200, 0, false), (0, 100, false), (0, -100, false), (199.5f, 0, true), (0, 0, true)]
        )
        {
            // Window and page are both 200 by 100, so at 200 sideways or 100 upwards their edges
            // meet without overlap, and the page is left out. At 199.5 half a unit overlaps, and
            // it must be walked.
            page.LocalPosition = new(x, y, 0);
            Assert.True(IsDrawn() == isDrawn, $"the page at ({x}, {y})");
        }
        // Sliding in, 4 across the window's right edge.
        page.LocalPosition = new(196, 0, 0);
        // The page spans 96 to 296 and the window ends at 100, so 98 is in both, while 94 is in
        // the window but not yet reached by the page.
        AssertPixel(Color.Red, 98, 0);
        AssertPixel(Color.Black, 94, 0);
    }

    [Fact]
    public void ARowWhollyOutsideItsMaskIsNotWalkedForDrawing_ButWhatItDrawsWithinItsMarginStillShows()
    {
        // The row's rectangle is 40 high, and its tile hangs 8 below it, within the row's margin of 10.
        var hanging = Box("Hanging", Color.Red).Sized(100, 48).At(0, -4);
        var row = new Node("Row", hanging).Sized(200, 40);
        // The row's rectangle reaches 20 from its middle, so with this margin its content may
        // reach 30. The tile reaches 20 up and 28 down.
        row.DrawsWithin = 10;
        View(0, new Node("Window", row).Sized(200, 100).With<Mask>());
        bool IsDrawn() => IsWalkedForDrawing(hanging);

        // At -75 the row's margin reaches into the window, but the tile hanging below it lies wholly outside.
        foreach (
            var (y, isDrawn) in (ReadOnlySpan<(float, bool)>)
                [(0, true), (75, true), (-75, false), (85, false), (-85, false), (0, true)]
        )
        {
            // The window spans -50 to 50. At 75 the row's margin reaches down to 45 and the tile
            // to 47, so it is walked; at 85 the margin ends at 55, outside. At -75 the margin
            // reaches up to -45 but the tile only to -55, so the tile is left out by its own
            // bounds.
            row.LocalPosition = new(0, y, 0);
            Assert.True(IsDrawn() == isDrawn, $"the row at {y}");
        }
        // Its rectangle 5 above the window, its tile's lower edge 3 inside it.
        row.LocalPosition = new(0, 75, 0);
        // With the row at 75 the tile spans 47 to 95, so 48 is red and 52 is cut off by the
        // window's edge at 50.
        AssertPixel(Color.Red, 0, 48);
        AssertPixel(Color.Black, 0, 52);

        // Turned a quarter, the row stands 200 high across the window's top edge, and its tile 100 high across it.
        row.LocalAngles = new(0, 0, 90);
        // Turned, the row spans -5 to 195 and the tile 45 to 145, which reaches below the window's
        // edge at 50. At 165 the row begins at 65, or 55 with its margin, so it is outside. Bounds
        // taken without the turn would get the first case wrong.
        row.LocalPosition = new(0, 95, 0);
        Assert.True(IsDrawn());
        row.LocalPosition = new(0, 165, 0);
        Assert.False(IsDrawn());

        // Hit tests and surveys still see it.
        var all = new DrawList();
        // A walk that is not for drawing must list the tile even while it lies outside the window.
        all.Collect();
        Assert.Contains(all.Items.ToArray(), item => item.Graphic == hanging.Get<Shape>());
    }

    [Fact]
    public void OfARowAcrossItsMasksEdge_WhatLiesWhollyOutsideIsNotWalkedForDrawing_AndWhatReachesInStillShows()
    {
        // The window spans -50 to 50 upwards; the row, 100 high about 60, spans 10 to 110 across its top edge.
        var above = Box("Above", Color.Red).Sized(200, 30).At(0, 35);
        // In the window's terms this box spans 50 to 60 and only touches the edge at 50. The one
        // above spans 80 to 110, the one across 45 to 65 and the one within 10 to 40.
        var touching = Box("Touching", Color.Red).Sized(200, 10).At(0, -5);
        var across = Box("Across", Blue).Sized(100, 20).At(-50, -5);
        var within = Box("Within", Color.White).Sized(100, 30).At(50, -35);
        // Its box lies above the window, its shadow 6 below the box reaches in.
        var shadowed = Box("Shadowed", Color.Red).Sized(60, 10).At(60, -3);
        // The box itself spans 52 to 62, but its shadow, dropped by 6, spans 46 to 56. The walk
        // must therefore go by what a shape draws and not by its rectangle alone.
        shadowed.Get<Shape>().Style = new ShapeStyle { Shadow = Color.Red, ShadowDrop = 6 };
        var row = new Node("Row", above, touching, across, within, shadowed).Sized(200, 100).At(0, 60);
        row.DrawsWithin = 0;
        View(0, new Node("Window", row).Sized(200, 100).With<Mask>());

        foreach (
            var (box, isDrawn) in (ReadOnlySpan<(Node, bool)>)
                [(above, false), (touching, false), (across, true), (within, true), (shadowed, true)]
        )
            Assert.True(IsWalkedForDrawing(box) == isDrawn, box.Name);
        // The three points lie on what reaches in: the blue box from 45, the white one up to 40,
        // and at (60, 48) the shadow alone.
        AssertPixel(Blue, -50, 48);
        AssertPixel(Color.White, 50, 30);
        AssertPixel(Color.Red, 60, 48);

        // Hit tests and surveys still see all of it, and a row wholly inside its mask is drawn whole.
        var all = new DrawList();
        all.Collect();
        Assert.Contains(all.Items.ToArray(), item => item.Graphic == above.Get<Shape>());
        // The row now spans exactly the window, -50 to 50, so the two boxes that were left out
        // must come back.
        row.LocalPosition = new(0, 0, 0);
        Assert.True(IsWalkedForDrawing(above) && IsWalkedForDrawing(touching));
    }

    /// <summary>
    /// Draws a frame as the window does and notes, at each hand-over to GL, which of the boxes the screen held by then:
    /// an X for a box drawn. A layer's drawing reaches the screen only as the layer closes.
    /// </summary>
    static List<string> HandOvers(Node[] boxes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888));
        // The pixmap looks straight at the surface's memory, so each hand-over reads what has
        // reached the screen by that moment. What is still held in an open layer reads as not
        // drawn.
        var pixels = surface.PeekPixels();
        List<string> seen = [];
        App.Render(surface.Canvas, Screen.Size, handOver: () => seen.Add(
                string.Concat(
                    boxes.Select(box =>
                    {
                        // The boxes' y runs upwards and the surface's downwards, hence the changed
                        // sign.
                        var place = Screen.Size / 2 + new Vector2(box.LocalPosition.X, -box.LocalPosition.Y);
                        return pixels.GetPixelColor((int)place.X, (int)place.Y).Red > 128 ? 'X' : '.';
                    })
                )
            ));
        return seen;
    }

    [Theory]
    [InlineData("plain", "XX........")]
    [InlineData("under a mask drawn through its graphic", "XXXXX.....")]
    [InlineData("over a blur", null)]
    public void AFrameIsHandedOverOnce_AfterAFifthOfTheLastFramesGraphics_ButNeverInsideALayer(
        string arrangement,
        string? expected
    )
    {
        // Ten boxes of 20, set 100 apart from -450 to 450, do not overlap, so the middle of each
        // tells whether that box alone has been drawn.
        var boxes = Enumerable
            .Range(0, 10)
            .Select(i => Box($"Box{i}", Color.Red).Sized(20, 20).At(-450 + 100 * i, 0))
            .ToArray();
        View(1, boxes);
        if (arrangement == "under a mask drawn through its graphic")
        {
            var holder = new Node("Holder")
                .Fill()
                .With(new Shape(), new Mask { UsesGraphic = true, ShowsGraphic = false });
            holder.SetParent(boxes[0].Parent);
            // The holder comes second, with boxes 1 to 3 moved into it, so a fifth of the graphics
            // is reached while its layer is open. The hand-over has to wait until the layer has
            // closed, by when box 4 is on the screen too: five marks instead of two.
            holder.SiblingIndex = 1;
            foreach (var box in boxes[1..4])
                box.SetParent(holder);
        }
        else if (arrangement == "over a blur")
            View(0).Node.Add<BlurEffect>();

        // Each frame goes by the count of the one before.
        HandOvers(boxes);
        // Checked over two frames, so that the count taken in a frame which itself handed over
        // serves the next one as well.
        Assert.Equal(expected is null ? [] : [expected], HandOvers(boxes));
        Assert.Equal(expected is null ? [] : [expected], HandOvers(boxes));
    }

    [Fact]
    public void AFrameWhoseTextsMayShowGlyphsNotDrawnBefore_DoesNotHandOver()
    {
        var boxes = Enumerable
            .Range(0, 10)
            .Select(i => Box($"Box{i}", Color.Red).Sized(20, 20).At(-450 + 100 * i, 0))
            .ToArray();
        var text = new Text { Value = "Line", FontSize = 20 };
        var clip = new Node("Clip", new Node("Line").Sized(200, 30).With(text))
            .Sized(100, 30)
            .At(0, 200)
            .With(new Mask());
        // The text begins hidden, so that the frames before the steps have no glyphs to wait for
        // and showing it is the first change.
        clip.SetActive(false);
        View(1, [.. boxes, clip]);
        bool HandsOver() => HandOvers(boxes).Count == 1;

        // This first frame only supplies the count of graphics by which the next one decides when
        // to hand over.
        HandOvers(boxes);
        Assert.True(HandsOver());
        var steps = new (string Change, Action Make)[]
        {
            ("a text shown", () => clip.SetActive(true)),
            ("its string", () => text.Value = "Line two"),
            ("its size", () => text.FontSize = 22),
            ("its mask widened", () => clip.Sized(150, 30)),
            ("shown again after a frame without it", () =>
            {
                clip.SetActive(false);
                HandOvers(boxes);
                clip.SetActive(true);
            }),
        };
        foreach (var (change, make) in steps)
        {
            make();
            // A frame after a change must not hand over, since its text may need glyphs that were
            // not drawn before. The same scene once more must, so the caution lasts a single
            // frame. The widened mask counts as a change because it uncovers more of the line.
            Assert.False(HandsOver(), change);
            Assert.True(HandsOver(), $"{change}, then the same again");
        }
    }

    [Fact]
    public void EffectsChangeWhatLiesBelowTheirCameraOnly()
    {
        // White fills the left half, so its edge stands at x = 0, where a blur mixes it with the
        // black beside it to grey. The effects sit on a camera between this one and that of the
        // sharp red box.
        View(0, Box("Half", Color.White).DownLeft(Screen.Width / 2));
        var effects = View(1).Node;
        View(2, Box("Sharp", Color.Red).Sized(20, 20).At(0, 100));
        var blur = effects.Add<BlurEffect>();
        AssertPixel(Color.Gray, 0, 0, tolerance: 0.1f);
        AssertPixel(Color.White, -666, 0);
        // The red box reaches 10 from its middle, so a point at 8 would lose colour if the blur
        // took in the camera above it. The white at -666 checks that the blur does not darken the
        // screen's edge.
        AssertPixel(Color.Red, 8, 100);
        blur.Enabled = false;
        effects.Add<InvertEffect>();
        // Just right of the white half the ground is black, so inverting makes it white, while the
        // red box above keeps its colour.
        AssertPixel(Color.White, 2, 0);
        AssertPixel(Color.Red, 8, 100);
    }

    /// <summary>A red picture under everything, on the lowest camera, that counts each time it is read for drawing.</summary>
    StrongBox<int> ScreenBelow()
    {
        // The counter is an object, so the texture's callback and the test that asked for it share
        // one number. A count of 0 after a drawing means that the picture below was not read at
        // all, which the pixels alone could not tell.
        var looks = new StrongBox<int>();
        var below = new Texture(1, 1) { Refresh = () => looks.Value++ };
        below.SetPixels([255, 0, 0, 255], opaque: true);
        View(0, new Node("Below").Fill().With(new RawImage { Texture = below }));
        return looks;
    }

    static Texture OpaqueSky()
    {
        // Two by two pixels of solid white, declared opaque as they are set, so a sprite of this
        // picture can count as a cover.
        var sky = new Texture(2, 2);
        sky.SetPixels([.. Enumerable.Repeat<byte>(255, 16)], opaque: true);
        return sky;
    }

    /// <summary>Each gap, opened, has the screen below drawn again; closed, it is hidden once more.</summary>
    static void AssertEachGapShowsTheScreenBelow(StrongBox<int> looks, (Action Open, Action Close)[] gaps)
    {
        foreach (var (open, close) in gaps)
        {
            // Reset before each gap opens, so that a reading from the gap before cannot pass for
            // this one.
            looks.Value = 0;
            open();
            App.Screenshot().Dispose();
            Assert.True(looks.Value > 0);
            close();
        }
    }

    [Fact]
    public void OnlyASolidCoverOfTheWholeScreenSavesDrawingWhatLiesBelow()
    {
        var looks = ScreenBelow();
        var cover = Box("Cover", Blue).Fill();
        var holder = new Node("Holder", cover).Fill().With(new CanvasGroup(), new Mask());
        View(1, holder);
        // The point is 1 unit from the screen's left edge and 5 from its top, where a rounded
        // corner, a turn or a slight shrinking opens first. Red there is the screen below showing
        // through.
        AssertPixel(Blue, -666, 370);
        Assert.Equal(0, looks.Value);

        (Action Open, Action Close)[] gaps =
        [
            (() => holder.Get<CanvasGroup>().Alpha = 0.01f, () => holder.Get<CanvasGroup>().Alpha = 1),
            (() => holder.Get<Mask>().Radius = 80, () => holder.Get<Mask>().Radius = 0),
            (() => cover.Get<Shape>().Style = new() { Radius = 80 }, () => cover.Get<Shape>().Style = new()),
            (() => cover.Turned(10), () => cover.Turned(0)),
            (() => cover.Scaled(0.99f), () => cover.Scaled(1)),
        ];
        foreach (var (open, close) in gaps)
        {
            open();
            // Scaling by 0.99 moves the cover's left edge in by about 6.7 and its top by 3.75,
            // enough to bare this point. The tolerance is for the group at an alpha of 0.01, which
            // still lays a trace of blue over the red.
            AssertPixel(Color.Red, -666, 370, tolerance: 0.05f);
            close();
        }
    }

    /// <summary>A box that counts the frames that draw it.</summary>
    sealed class CountedBox : Graphic
    {
        public int Draws;

        internal override void Draw(DrawContext context)
        {
            Draws++;
            context.Canvas.DrawRect(context.Bounds, context.Paint(Color));
        }
    }

    /// <summary>The screen's pixels as the renderer draws them at the size given, under GL's copies or without.</summary>
    static byte[] RenderedBytes(SKImageInfo format, StreamedTextures? under)
    {
        using var surface = SKSurface.Create(format);
        App.Render(surface.Canvas, new(format.Width, format.Height), under);
        using var bitmap = SKBitmap.FromImage(surface.Snapshot());
        return bitmap.Bytes;
    }

    /// <summary>Under GL, where no picture of this test's is kept: it only tells the renderer that GL draws.</summary>
    sealed class NoGpu : IGpuTextures
    {
        /// <summary>
        /// Making a copy throws, so a test that uses this type relies on no picture of its own
        /// being given one.
        /// </summary>
        public uint Create(int width, int height, bool withMemory) => throw new InvalidOperationException();

        public void Write(uint texture, int width, int height, nint rgba, bool isFirst) { }

        public void HandBack() { }

        public void Rebind() { }

        public void Delete(uint texture) { }

        public bool MakesMipmaps => false;

        public void MakeMipmaps(uint texture) { }

        public SKImage? Wrap(uint texture, int width, int height, SKAlphaType alpha, bool mipmapped) => null;
    }

    sealed class CountedPicture : RawImage
    {
        public int Draws;

        /// <summary>
        /// Counts calls rather than frames: a picture drawn round a box in four pieces adds four.
        /// </summary>
        internal override void Draw(DrawContext context)
        {
            Draws++;
            base.Draw(context);
        }
    }

    /// <summary>
    /// The plain drawing serves as the model for the one under GL, which may leave out or cut up
    /// what the window hides. The bytes must be equal, and the counts of draws show that the
    /// shortcuts were really taken or rightly refused.
    /// </summary>
    [Fact]
    public void UnderGl_WhatAnOpaqueWindowHidesIsLeftOutOrDrawnRoundIt_PixelForPixel()
    {
        static Node Counted(string name, float x) =>
            new Node(name).Sized(200, 100).At(x, 240).With(new CountedBox { Color = Blue });
        // The first box spans 190 to 290 upwards, within the window's top edge at about 300 but
        // not under the list, which ends near 200. The second spans 400 to 600 sideways, across
        // the window's right edge near 500, so it can never be left out.
        var (inside, across) = (Counted("Inside", 0), Counted("Across", 500));
        // A menu's full-screen picture, in colours that change from pixel to pixel so that a seam would show.
        var sky = new Texture(67, 38);
        // Every fourth byte is an alpha of 255 and the others run through changing values, so a
        // piece drawn a pixel off its place would differ from the whole picture.
        sky.SetPixels([.. Enumerable.Range(0, 67 * 38 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 37 % 251))], true);
        var picture = new Node("Picture").Fill().With(new CountedPicture { Texture = sky });
        View(
            1,
            picture,
            Box("Ground", Color.Red.WithAlpha(0.5f)).Fill(),
            Box("Dim", Color.Black.WithAlpha(0.55f)).Fill(),
            // A veil clipped to a band, as a screen's ground under its header and footer.
            new Node("Band", Box("Veil", Color.White.WithAlpha(0.3f)).Sized(1334, 750))
                .Sized(1334, 400)
                .With(new Mask()),
            inside,
            across
        );
        var window = Box("Window", Color.White).Sized(1000.4f, 600.3f).At(0.3f, 0.2f);
        window.Get<Shape>().Style = new() { Fill = Color.Hex(0xFBF7EE), Radius = 20 };
        // A list's opaque ground on the window hides much of the window.
        var list = Box("List", Color.White).Sized(700.2f, 400.3f).At(-0.4f, 0.1f);
        list.Get<Shape>().Style = new() { Fill = Color.Hex(0xEFE8D8), Radius = 12 };
        var holder = new Node("Holder", window, list).Fill().With(new CanvasGroup());
        var masked = new Node("Masked").Fill().With(new Mask());
        // The masked node starts empty; the last of the gaps moves the window into it.
        View(2, holder, masked);
        using var streamed = new StreamedTextures(new StreamedTexturesTests.FakeGpu());

        // At a window's size other than the screen's, whose pixels fall between its units.
        var format = new SKImageInfo(2001, 1125, SKColorType.Rgba8888, SKAlphaType.Premul);
        // One and a half times a screen of 1334 by 750, so unit edges can fall in the middle of a
        // pixel.
        byte[] Drawn(StreamedTextures? under) => RenderedBytes(format, under);
        void AssertDrawnAlike(bool hidesInside, bool isDrawnRound, string after = "")
        {
            // The counts start at 0 for each comparison, and the line below draws two frames. A
            // graphic drawn in both ends at 2, and one left out under GL at 1.
            inside.Get<CountedBox>().Draws = across.Get<CountedBox>().Draws = picture.Get<CountedPicture>().Draws = 0;
            Assert.Equal(Drawn(null), Drawn(streamed));
            Assert.True(hidesInside == (inside.Get<CountedBox>().Draws == 1), after);
            Assert.Equal(2, across.Get<CountedBox>().Draws);
            // Under GL drawn round the box that hides most in four pieces, each under a clip of its own; else whole.
            Assert.True(picture.Get<CountedPicture>().Draws == (isDrawnRound ? 5 : 2), after);
        }

        AssertDrawnAlike(hidesInside: true, isDrawnRound: true);
        // The list's ground alone still hides enough of the picture to draw it round, but not the box inside.
        (Action Open, Action Close, bool IsDrawnRound)[] gaps =
        [
            (() => holder.Get<CanvasGroup>().Alpha = 0.99f, () => holder.Get<CanvasGroup>().Alpha = 1, false),
            (() => window.Turned(3), () => window.Turned(0), true),
            (() => holder.Scaled(0.6f), () => holder.Scaled(1), false),
            (() => window.SetParent(masked), () => window.SetParent(holder), true),
        ];
        for (int i = 0; i < gaps.Length; i++)
        {
            // Each gap is closed and checked before the next opens, so a failure points at one
            // change. Fading or shrinking the holder weakens both the window and the list, so the
            // picture is drawn whole; turning or moving the window leaves the list to draw it
            // round.
            gaps[i].Open();
            AssertDrawnAlike(hidesInside: false, gaps[i].IsDrawnRound, $"gap {i}");
            gaps[i].Close();
            AssertDrawnAlike(hidesInside: true, isDrawnRound: true, $"after gap {i}");
        }
        // A turned picture is drawn whole, under the box that hides it all the same.
        picture.Turned(2);
        // The two shortcuts are judged apart: the turn rules out cutting the picture into pieces,
        // while the box above it is hidden by the window as before.
        AssertDrawnAlike(hidesInside: true, isDrawnRound: false, "turned");
    }

    [Fact]
    public void UnderGl_WhatAPicturesOpaqueBandHidesIsLeftOutOrDrawnRoundIt_PixelForPixel()
    {
        static Node Counted(string name, float x, float y) =>
            new Node(name).Sized(200, 100).At(x, y).With(new CountedBox { Color = Blue });
        // A backdrop clear above and opaque below, in colours that change from pixel to pixel so that a seam would show.
        var (width, height) = (640, 480);
        // The upper half of the pixels is all zeros and so clear; the lower half has an alpha of
        // 255 and changing colours.
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++)
            rgba[i] =
                i / 4 < width * height / 2 ? (byte)0
                : i % 4 == 3 ? (byte)255
                : (byte)(i * 37 % 251);
        var source = new Texture(width, height);
        source.SetPixels(rgba);
        // The picture passes through a PNG and Decode, and no argument says where it is opaque, so
        // the band has to be found from the pixels themselves.
        using var backdrop = Texture.Decode(source.EncodePng())!;
        var picture = new Node("Backdrop").Fill().With(new Image { Sprite = new(backdrop) });
        // Under the opaque half, and across its edge.
        var (inside, across) = (Counted("Inside", 0, -200), Counted("Across", 400, 0));
        View(1, Box("Ground", Color.Red).Fill(), inside, across, picture);
        using var streamed = new StreamedTextures(new NoGpu());

        var format = new SKImageInfo(2001, 1125, SKColorType.Rgba8888, SKAlphaType.Premul);
        byte[] Drawn(StreamedTextures? under) => RenderedBytes(format, under);
        void AssertDrawnAlike(bool hidesInside, string after)
        {
            // Two frames are drawn below, one without GL and one under it, so a hidden box counts
            // 1 and a drawn one 2.
            inside.Get<CountedBox>().Draws = across.Get<CountedBox>().Draws = 0;
            Assert.Equal(Drawn(null), Drawn(streamed));
            Assert.True(hidesInside == (inside.Get<CountedBox>().Draws == 1), after);
            Assert.Equal(2, across.Get<CountedBox>().Draws);
        }

        var image = picture.Get<Image>();
        // The picture is checked first without a material of the test's own, then with a white
        // one, which changes no colour and so must not cost it its place as a cover.
        AssertDrawnAlike(hidesInside: true, "as it is");
        // A backdrop that has faded in keeps the material it faded through.
        image.Material = new() { Color = Color.White };
        AssertDrawnAlike(hidesInside: true, "faded in");
        (string Name, Action Open, Action Close)[] gaps =
        [
            (
                "fading",
                () => image.Material.Color = Color.White.WithAlpha(0.99f),
                () => image.Material.Color = Color.White
            ),
            ("added", () => image.Material.Blend = Blend.Additive, () => image.Material.Blend = Blend.Normal),
            ("translucent", () => image.Alpha = 0.99f, () => image.Alpha = 1),
            ("turned", () => picture.Turned(3), () => picture.Turned(0)),
        ];
        foreach (var (name, open, close) in gaps)
        {
            // Each gap lets the box below show or moves the band off its upright place, so leaving
            // the box out would change pixels. Closing it must bring the saving back.
            open();
            AssertDrawnAlike(hidesInside: false, name);
            close();
            AssertDrawnAlike(hidesInside: true, $"after {name}");
        }
    }

    [Fact]
    public void AnOpaqueSpriteOverTheWholeScreenHidesTheScreensBelow_WhereverItsNodeIs()
    {
        var looks = ScreenBelow();
        var world = View(1);
        // The sprite is not in a canvas, so the camera has to see its layer to draw it.
        world.LayerMask = Layers.All;
        var sky = OpaqueSky();
        // The sprite is drawn about the node's origin at its own size; the node's rectangle is narrower than the screen.
        var background = Node.Create("Background")
            .Sized(1, 1)
            .Scaled(800)
            .Add(new SpriteRenderer { Sprite = new(sky) });
        // The sprite is 2 units wide before scaling, so 1600 after it, enough for a screen of
        // 1334. The node's rectangle is only 800 wide, so a test of that rectangle would miss the
        // cover.
        AssertPixel(Color.White, -666, 370);
        Assert.Equal(0, looks.Value);

        (Action Open, Action Close)[] gaps =
        [
            (() => background.FlipX = true, () => background.FlipX = false),
            (() => background.Node.Scaled(0.5f), () => background.Node.Scaled(800)),
            (
                () => sky.SetPixels(new byte[16]),
                () => sky.SetPixels([.. Enumerable.Repeat<byte>(255, 16)], opaque: true)
            ),
        ];
        // Scaling by 0.5 leaves a sprite 1 unit wide, and the zeroed pixels make it clear. A
        // flipped sprite is expected to have the screen below drawn again as well.
        AssertEachGapShowsTheScreenBelow(looks, gaps);
    }

    [Fact]
    public void OpaqueSpritesSideBySideHideTheScreensBelow_UntilAGapOpensBetweenThem()
    {
        var looks = ScreenBelow();
        View(1).LayerMask = Layers.All;
        var sky = OpaqueSky();
        // Two halves of a drifting sky, each the size of the screen, meeting at a fraction of a unit.
        Node Half(float x)
        {
            // The sprite is 2 units each way, so half the screen's size as a scale makes it as
            // large as the screen.
            var half = Node.Create("Half").At(x, 0).Scaled(Screen.Width / 2f, Screen.Height / 2f);
            half.Add(new SpriteRenderer { Sprite = new(sky) });
            return half;
        }
        const float Drift = 200.3f;
        var (fullHeight, shorter) = (Screen.Height / 2f, Screen.Height / 2.2f);
        // The left half is centred at -1133.7 and the right one at 200.3, each 1334 wide, so they
        // meet at -466.7. Neither covers the screen alone; only together may they hide what lies
        // below.
        var left = Half(Drift - Screen.Width);
        Half(Drift);
        // These two points stand on either side of the seam.
        AssertPixel(Color.White, -468, 0);
        AssertPixel(Color.White, -466, 0);
        Assert.Equal(0, looks.Value);

        (Action Open, Action Close)[] gaps =
        [
            (() => left.At(Drift - Screen.Width - 2, 0), () => left.At(Drift - Screen.Width, 0)),
            (() => left.Scaled(Screen.Width / 2f, shorter), () => left.Scaled(Screen.Width / 2f, fullHeight)),
            (() => left.Turned(1), () => left.Turned(0)),
        ];
        // The gaps are a strip 2 wide at the seam, a left half about 682 high on a screen of 750,
        // and a turn of one degree. In each the left half no longer joins the other over the full
        // height.
        AssertEachGapShowsTheScreenBelow(looks, gaps);
        left.At(Drift - Screen.Width - 2, 0);
        // Moved 2 to the left, the left half ends at -468.7, so this point lies in the strip and
        // shows the red below.
        AssertPixel(Color.Red, -468, 0);
    }

    /// <summary>
    /// A picture that is clear but for a small block must land where its full size puts it. If its
    /// clear rim were left out when it is decoded, the place of the rest would still have to be
    /// reckoned from the whole.
    /// </summary>
    [Fact]
    public void APictureWithAClearRimKeepsItsPlace()
    {
        const int Side = 100;
        var rgba = new byte[Side * Side * 4];
        // Fills columns 60 to 69 of rows 20 to 29 with opaque white; the four bytes of each pixel
        // are all 255.
        for (int y = 20; y < 30; y++)
            rgba.AsSpan((y * Side + 60) * 4, 10 * 4).Fill(255);
        using var drawn = new Texture(Side, Side);
        drawn.SetPixels(rgba);
        View(
            0,
            Box("Ground", Blue).Fill(),
            new Node("Picture").Fill().With(new RawImage { Texture = Texture.Decode(drawn.EncodePng()) })
        );
        // Stretched over 1334 by 750, a pixel is 13.34 wide and 7.5 high. The block spans 133.4 to
        // 266.8 across and 150 to 225 upwards from the centre. The first two points are just
        // inside opposite corners, and the two below lie left of it and under it.
        AssertPixel(Color.White, 145, 218);
        AssertPixel(Color.White, 255, 157);
        AssertPixel(Blue, 120, 190);
        AssertPixel(Blue, 200, 140);
    }

    [Fact]
    public void WorldSpritesInterleaveWithCanvases_InPerspective_AndThroughSpriteMasks()
    {
        var camera = View(0, Box("Panel", Color.White).Fill());
        (camera.IsOrthographic, camera.FieldOfView, camera.LayerMask) = (false, 90, Layers.All);
        Step();
        var sprite = Node.Create("Sprite")
            .AtZ(750)
            .Scaled(200)
            .Add(new SpriteRenderer { Sprite = new(Solid(Color.Red)) });
        // With equal sorting orders the canvas's panel hides the sprite; an order of 1 brings the
        // sprite in front.
        AssertPixel(Color.White, 0, 0);
        sprite.SortingOrder = 1;
        // With a field of 90 degrees, 750 away the view is 1500 high on a screen of 750, so sizes
        // halve. The sprite of 200 shows as 100 and ends at 50, between these two points.
        AssertPixel(Color.Red, 45, 0);
        AssertPixel(Color.White, 55, 0);

        Node.Create("Hole").AtZ(750).Scaled(40).Add(new SpriteMask { Sprite = sprite.Sprite });
        sprite.MaskInteraction = MaskInteraction.VisibleOutside;
        // The hole of 40 shows as 20, so it bares the white panel at the centre and leaves the
        // sprite at 45.
        AssertPixel(Color.White, 0, 0);
        AssertPixel(Color.Red, 45, 0);

        var world = new Vector3(30, -70, 500);
        // A point off the axis, taken to the screen and back, must return to its place, depth
        // included.
        Assert.True(Vector3.Distance(world, camera.ScreenToWorld(camera.WorldToScreen(world))) < 0.01f);
    }

    [Fact]
    public void AWorldCanvasWithACameraIsDrawnByItAlone_AtTheScaleItIsGiven()
    {
        // The other camera is drawn later and sees every layer, so it would draw the canvas as
        // well if being bound to a camera did not keep it to that one.
        var own = Node.Create("Own").Add(new Camera { Depth = 1 });
        Node.Create("Other").Add(new Camera { Depth = 2, LayerMask = Layers.All });
        var layer = new Node("Layer", Box("Box", Color.Red).Fill())
            .Sized(200, 200)
            .AtZ(100)
            .With(new Canvas { Camera = own, IsInWorld = true })
            .Spawn();
        layer.LocalScale = new(0.5f);
        // The step gives the layout its chance to set a scale, which for a canvas in the world
        // must stay as given. At 0.5 the 200 wide layer reaches 50 from the centre, between the
        // two points below.
        Step();
        Assert.Equal(new Vector3(0.5f), layer.LocalScale);
        AssertPixel(Color.Red, 45, 0);
        AssertPixel(Color.Black, 55, 0);
        Assert.Equal(own, Camera.Of(layer.Get("Box")));

        own.Node.SetActive(false);
        // With its own camera off the canvas is not drawn at all, though the other camera still
        // sees its layer.
        AssertPixel(Color.Black, 0, 0);
    }

    [Fact]
    public void ACameraCanDrawIntoATexture()
    {
        var texture = new Texture(64, 64);
        // The blue canvas fills its camera's view, but that view goes into the texture. Black at
        // 60, just outside the monitor's 50, shows that it no longer reaches the screen itself.
        View(5, Box("Blue", Blue).Fill()).Target = texture;
        View(0, new Node("Monitor").Sized(100, 100).With(new RawImage { Texture = texture }));
        Step();
        AssertPixel(Blue, 0, 0);
        AssertPixel(Color.Black, 60, 0);
    }

    [Fact]
    public void AnInnerCanvasInTheWorldIsDrawnOnlyByTheCamerasOfItsLayer_WhereItsLayoutPutsIt()
    {
        const int Layer = 7;
        var texture = new Texture(Screen.Width, Screen.Height);
        var figures = Node.Create("Figures").Add(new Camera { LayerMask = 1 << Layer, Target = texture });
        var figure = Box("Figure", Color.Red).Sized(40, 40).At(100, 0);
        var world = new Node("World", figure).Fill().With(new Canvas { IsInWorld = true });
        // The figure and its canvas both move to layer 7, the only one in the figures camera's
        // mask, which is 1 shifted by 7.
        figure.Layer = world.Layer = Layer;
        var monitor = new Node("Monitor").Fill().With(new RawImage { Texture = texture });
        View(0, Box("Paper", Color.White).Fill(), world, monitor);
        // The monitor fills the screen with a texture of the screen's size, so the figure appears
        // where the layout puts it, at 100. The paper showing at the centre means that the texture
        // is clear elsewhere.
        AssertPixel(Color.Red, 100, 0);
        AssertPixel(Color.White, 0, 0);
        Assert.Same(figures, Camera.Of(figure));

        // The outer canvas's camera does not draw it.
        monitor.SetActive(false);
        // With the monitor hidden the figure must vanish, though its canvas still hangs inside one
        // that the screen's camera draws.
        AssertPixel(Color.White, 100, 0);
    }

    [Fact]
    public void ACameraTextureShowsEveryFrameAnew_ThoughItsSurfacesAreKept()
    {
        var texture = new Texture(64, 64);
        var box = Box("Box", Blue).Fill();
        var camera = View(5, box);
        camera.Target = texture;
        View(0, new Node("Monitor").Sized(100, 100).With(new RawImage { Texture = texture }));
        // Blue returns after one other colour, so a kept surface from one frame or two frames back
        // would show the wrong colour at some step.
        foreach (var color in (Color[])[Blue, Color.Red, Blue, Color.White])
        {
            box.Get<Shape>().Color = color;
            AssertPixel(color, 0, 0);
        }
        // Each frame starts clear, as a new surface would: what the camera drew two frames ago does not show through.
        box.SetActive(false);
        // Looked at twice, so that surfaces used by turns would both have to come up clear.
        AssertPixel(Color.Black, 0, 0);
        AssertPixel(Color.Black, 0, 0);
        box.SetActive(true);
        AssertPixel(Color.White, 0, 0);
        // A camera that is off leaves its last picture in the texture: white stays even after the
        // box turns red, until the camera is on again.
        camera.Enabled = false;
        AssertPixel(Color.White, 0, 0);
        box.Get<Shape>().Color = Color.Red;
        camera.Enabled = true;
        AssertPixel(Color.Red, 0, 0);
    }

    [Fact]
    public void ATextureStackFadesAsOnePicture()
    {
        // Each entry names a texture, a placing vector and a switch, which are then set on the
        // material under those names. A fills the 200 by 200 area, and B is 40 by 40 and placed at
        // -50, which appears 50 above the centre.
        var material = new Material { Stack = new("W", "H", [new("A", "AtA", "On"), new("B", "AtB", "On")]) };
        material.SetFloat("W", 200);
        material.SetFloat("H", 200);
        material.SetFloat("On", 1);
        material.SetTexture("A", Solid(Color.Red));
        material.SetTexture("B", Solid(Blue));
        material.SetVector("AtA", new(0, 0, 200, 200));
        material.SetVector("AtB", new(0, -50, 40, 40));
        material.Color = Color.White.WithAlpha(0.5f);
        View(0, new Node("Portrait").Sized(200, 200).With(new RawImage { Material = material }));
        // The stack is put together first and faded after, so B at half alpha over black gives (0,
        // 0, 0.5). Fading each picture by itself would let a quarter of the red through here, as
        // (0.25, 0, 0.5).
        AssertPixel(new(0, 0, 0.5f), 0, 50);
        AssertPixel(new(0.5f, 0, 0), 0, -50);
    }

    /// <summary>Lays white paper on the screen and gives the style of a box with a blurred shadow on it.</summary>
    ShapeStyle ShadowOnPaper(float radius, float alpha, float blur, float drop)
    {
        // The paper lies on the lowest camera, and the boxes go on a canvas above it, so the
        // shadow is judged against plain white.
        View(0, Box("Paper", Color.White).Fill());
        return new ShapeStyle
        {
            Radius = radius,
            Shadow = Color.Black.WithAlpha(alpha),
            ShadowBlur = blur,
            ShadowDrop = drop,
        };
    }

    [Fact]
    public void ABlurredShadowKeepsItsLookWhereverItsBoxMoves_AndIsBlurredOnce()
    {
        // Pictures left by earlier tests go when unseen for a while, which a slow machine would count here.
        Shape.ClearShadowPictures();
        var style = ShadowOnPaper(radius: 12, alpha: 0.6f, blur: 16, drop: 6);
        // The places fall at fractions of a pixel, so one kept picture must serve different
        // offsets within the pixel grid.
        var rows = new[] { new Vector2(-300.37f, 120.61f), new Vector2(250.5f, -40.25f) }
            .Select(place => Box("Row", Color.White).Sized(200, 90).At(place.X, place.Y))
            .ToArray();
        foreach (var row in rows)
            row.Get<Shape>().Style = style;
        View(1, rows);
        int before = Shape.ShadowPictureCount;

        foreach (var step in new[] { Vector2.Zero, new Vector2(13.3f, -7.8f) })
        {
            // The first round moves nothing and the second shifts both rows by a fraction, giving
            // four placings in two frames.
            foreach (var row in rows)
                row.AnchoredPosition += step;
            using var shot = App.Screenshot();
            foreach (var row in rows)
                AssertLooksLikeSkiasBlur(shot, row, style);
        }
        // Two rows of the same size and style, each at two places, may add just one picture, so
        // its key must not contain the place.
        Assert.Equal(before + 1, Shape.ShadowPictureCount);
    }

    [Fact]
    public void AShadowsPictureGoesOnceUnseenForLong_AndComesBackTheSame()
    {
        var style = ShadowOnPaper(radius: 10, alpha: 0.5f, blur: 14, drop: 4);
        var row = Box("Row", Color.White).Sized(173, 61).At(40.5f, 20.25f);
        row.Get<Shape>().Style = style;
        View(1, row);
        using var first = App.Screenshot();
        Assert.NotEqual(0, Shape.ShadowPictureCount);

        // Passing a time far enough ahead lets the shadow count as long unseen without the test
        // having to wait.
        Shape.LetGoOfUnseenShadows(Environment.TickCount64 + Shape.UnseenShadowMilliseconds);
        Assert.Equal(0, Shape.ShadowPictureCount);

        using var again = App.Screenshot();
        // Drawing the row again makes its picture anew, and the exact comparison below shows that
        // nothing depended on the old one.
        Assert.Equal(1, Shape.ShadowPictureCount);
        Assert.Equal(first.GetPixels(), again.GetPixels());
    }

    [Theory]
    [InlineData(1400, 92, 0, false)]
    [InlineData(1240, 532, 20, false)]
    [InlineData(300, 1150, 24, true)]
    [InlineData(1300, 700, 10_000, false)]
    public void ALargeBoxsShadowDrawnInPiecesLooksLikeSkiasBlur_FromASmallPicture(
        float width,
        float height,
        float radius,
        bool squareBottom
    )
    {
        // The fill's alpha is 0, so the box leaves no mark of its own and the comparison sees the
        // shadow alone.
        var style = new ShapeStyle
        {
            Fill = Color.White.WithAlpha(0),
            Radius = radius,
            SquareBottom = squareBottom,
            Shadow = Color.Black.WithAlpha(0.6f),
            ShadowBlur = 20,
            ShadowDrop = 6,
        };
        var box = SKRect.Create(60.37f, 50.61f, width, height);
        var format = new SKImageInfo(1500, 1300, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var inPieces = SKSurface.Create(format);
        using var skias = SKSurface.Create(format);
        inPieces.Canvas.Clear(SKColors.White);
        skias.Canvas.Clear(SKColors.White);
        // The bytes kept must grow, so each case has to make a picture of its own, but by less
        // than 0.7 of the box with 60 added each way. For 1400 by 92 that limit is 1460 * 152 *
        // 0.7, about 155,000 bytes.
        long before = Shape.ShadowPictureBytes;
        DrawShape(style, inPieces.Canvas, box, context => context.ShadowsInPieces = true);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = style.Shadow.ToSkia(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2),
        };
        var drawnBySkia = new SKRect(box.Left, box.Top + style.ShadowDrop, box.Right, box.Bottom + style.ShadowDrop);
        // A radius cannot pass half the shorter side: 10,000 on a box of 1300 by 700 becomes 350.
        float corner = MathF.Min(radius, MathF.Min(width, height) / 2);
        // Skia takes the corners from the upper left clockwise, so the last two are the lower
        // ones. They stay square here unless the style rounds them too.
        var corners = new[] { new SKPoint(corner, corner), new(corner, corner), default, default };
        if (!squareBottom)
            corners[2] = corners[3] = corners[0];
        var outline = new SKRoundRect();
        outline.SetRectRadii(drawnBySkia, corners);
        skias.Canvas.DrawRoundRect(outline, paint);

        using var seen = SKBitmap.FromImage(inPieces.Snapshot());
        using var expected = SKBitmap.FromImage(skias.Snapshot());
        int worst = 0;
        for (int y = 0; y < format.Height; y++)
        {
            // Black shadow on white paper gives greys, so the red channel stands for all three.
            for (int x = 0; x < format.Width; x++)
                worst = Math.Max(worst, Math.Abs(seen.GetPixel(x, y).Red - expected.GetPixel(x, y).Red));
        }
        // Within a thirtieth of full scale, where the picture is resampled: a seam or a side cut short of the blur's
        // reach is off by 20 to 60.
        Assert.InRange(worst, 0, 8);
        // A picture of the whole box, a byte a pixel, would be too large to keep.
        Assert.InRange(
            Shape.ShadowPictureBytes - before,
            1,
            Math.Min(1024 * 1024, (width + 60) * (height + 60) * 0.7f)
        );
    }

    /// <summary>
    /// A box's shadow in pieces, under its own fill, gives the same pixels as the shadow and then the fill drawn apart,
    /// though the pieces that an opaque fill hides are left out; under a translucent fill or at a group's alpha all show.
    /// </summary>
    [Theory]
    [InlineData(1290, 728, 18, 8, 1f, 1f, 1f)]
    [InlineData(1290, 728, 18, 8, 1f, 0.9f, 1f)]
    [InlineData(1290, 728, 18, 8, 0.8f, 1f, 1f)]
    [InlineData(900.6f, 411.3f, 12, 26, 1f, 1f, 0.72f)]
    [InlineData(640, 300, 40, 4, 1f, 1f, 1.37f)]
    public void AnOpaqueBoxHidesTheMiddleOfItsShadow_PixelForPixel(
        float width,
        float height,
        float radius,
        float drop,
        float fillAlpha,
        float groupAlpha,
        float scale
    )
    {
        var style = new ShapeStyle
        {
            Fill = Color.Hex(0xFBF7EE).WithAlpha(fillAlpha),
            Radius = radius,
            Shadow = Color.Black.WithAlpha(0.4f),
            ShadowBlur = 20,
            ShadowDrop = drop,
        };
        var box = SKRect.Create(21.37f, 10.61f, width, height);
        var format = new SKImageInfo(1400, 820, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKBitmap Drawn(bool apart)
        {
            using var surface = SKSurface.Create(format);
            // The ground is coloured rather than white, so a piece of shadow wrongly left out
            // under a translucent box would change the pixels.
            surface.Canvas.Clear(SKColors.SteelBlue);
            surface.Canvas.Scale(scale);
            if (apart)
            {
                // First the shadow with a clear fill, which has nothing to hide its middle, then
                // the fill with a clear shadow over it. This is the model that the box drawn in
                // one go must match.
                DrawShape(style with { Fill = Color.Clear }, surface.Canvas, box, InPieces);
                DrawShape(style with { Shadow = Color.Clear }, surface.Canvas, box, InPieces);
            }
            else
                DrawShape(style, surface.Canvas, box, InPieces);
            return SKBitmap.FromImage(surface.Snapshot());
        }
        void InPieces(DrawContext context) => (context.ShadowsInPieces, context.Alpha) = (true, groupAlpha);

        using var together = Drawn(apart: false);
        using var apart = Drawn(apart: true);
        // Equality is exact because leaving out a hidden piece must change nothing. Even the cut
        // between two pieces may not show, at scales of 0.72 and 1.37 as well.
        Assert.Equal(apart.Bytes, together.Bytes);
    }

    [Theory]
    [InlineData(null, GradientDirection.Down, 0f, 0f)]
    [InlineData(0f, GradientDirection.Down, 0f, 0f)]
    [InlineData(0f, GradientDirection.Right, 0f, 0f)]
    [InlineData(0.5f, GradientDirection.Outward, 0f, 0f)]
    [InlineData(null, GradientDirection.Down, 6f, 0f)]
    [InlineData(0f, GradientDirection.Down, 0f, 3f)]
    public void ATurnedCircleDrawnUnturnedLooksTheSame_ItsGradientTurningWithIt(
        float? fillEndShade,
        GradientDirection gradient,
        float strokeWidth,
        float offCentre
    )
    {
        // Without an end shade the fill is plain. White, black and the grey shade keep the
        // channels equal, so the comparison below does not need the blue one.
        var style = new ShapeStyle
        {
            Fill = Color.White,
            FillEnd = fillEndShade is { } shade ? new Color(shade, shade, shade) : null,
            Gradient = gradient,
            Radius = ShapeStyle.Round,
            Stroke = Color.Black,
            StrokeWidth = strokeWidth,
        };
        var format = new SKImageInfo(400, 400, SKColorType.Rgba8888, SKAlphaType.Premul);
        var disc = SKRect.Create(-100.3f, -100.3f, 200.6f, 200.6f);
        // Turned about a point off its centre as well, as a child of a turned parent is.
        var matrix = SKMatrix.Concat(
            SKMatrix.Concat(SKMatrix.CreateTranslation(203.7f, 196.2f), SKMatrix.CreateRotationDegrees(37)),
            SKMatrix.CreateScaleTranslation(1.3f, 1.3f, 1.3f * offCentre, -1.3f * offCentre)
        );
        SKBitmap Drawn(bool unturns)
        {
            using var surface = SKSurface.Create(format);
            surface.Canvas.Clear(SKColors.Black);
            surface.Canvas.SetMatrix(matrix);
            // The two drawings differ in this switch alone; the matrix with its turn of 37 degrees
            // is the same for both.
            DrawShape(style, surface.Canvas, disc, context => context.UnturnsCircles = unturns);
            return SKBitmap.FromImage(surface.Snapshot());
        }
        using var turned = Drawn(unturns: false);
        using var unturned = Drawn(unturns: true);
        // Without GL a turned circle's edge is worked out from a path, a quarter of a pixel apart at most, so only
        // pixels clear of the edges are compared: the gradient's, and whether the circle stands where it stood.
        var centre = matrix.MapPoint(disc.MidX, disc.MidY);
        // The circle's outer edge lies 1.3 * 100.3, about 130.4 pixels, from its centre. A stroke
        // of 6 puts the inner edge at 1.3 * 94.3, about 122.6; with no stroke the two are the
        // same.
        float[] edges = [1.3f * disc.Width / 2, 1.3f * (disc.Width / 2 - strokeWidth)];
        int worst = 0,
            compared = 0;
        for (int y = 0; y < format.Height; y++)
        {
            for (int x = 0; x < format.Width; x++)
            {
                float fromCentre = SKPoint.Distance(centre, new SKPoint(x + 0.5f, y + 0.5f));
                if (edges.Any(edge => MathF.Abs(fromCentre - edge) < 1.5f))
                    continue;
                SKColor a = turned.GetPixel(x, y),
                    b = unturned.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)));
                compared++;
            }
        }
        // Guards against a comparison that skips too much: a ring 3 pixels wide at an edge holds
        // about 2,500 of the 160,000 pixels, so well over nine tenths must remain.
        Assert.InRange(compared, format.Width * format.Height * 9 / 10, format.Width * format.Height);
        // A gradient left unturned, or a circle a pixel off its place, is off by a quarter of full scale or more.
        Assert.InRange(worst, 0, 4);
    }

    [Theory]
    [InlineData(GradientDirection.Down, 1f, 0.6f, 1f, false)]
    [InlineData(GradientDirection.Right, 0f, 0.8f, 0.7f, false)]
    [InlineData(GradientDirection.Outward, 0.4f, 0.35f, 0.5f, false)]
    [InlineData(GradientDirection.Down, 1f, 1f, 0.7f, true)]
    [InlineData(GradientDirection.Outward, 0.4f, 1f, 1f, true)]
    public void AGradientWithTheTintInItsStopsLooksAsOneThatThePaintTints(
        GradientDirection gradient,
        float endAlpha,
        float alpha,
        float tintGreen,
        bool sharesPrograms
    )
    {
        // The end colour may be translucent and differs from the start in every channel, so a
        // fault in the stops' alpha or in one channel of the tint shows somewhere along the
        // gradient.
        var style = new ShapeStyle
        {
            Fill = Color.FromBytes(250, 200, 60),
            FillEnd = Color.FromBytes(20, 90, 230).WithAlpha(endAlpha),
            Gradient = gradient,
            Radius = 24,
        };
        var format = new SKImageInfo(240, 160, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKBitmap Drawn(bool inStops)
        {
            using var surface = SKSurface.Create(format);
            surface.Canvas.Clear(SKColors.DarkSlateGray);
            DrawShape(style, surface.Canvas, SKRect.Create(10.5f, 8, 220, 140), context =>
            {
                (context.Alpha, context.Tint) = (alpha, new Color(0.9f, tintGreen, 1));
                context.TintsGradientsStops = inStops;
                // Sharing programs is tried only together with the tint in the stops; the drawing
                // by the paint stays the same model for every case.
                context.SharesPrograms = inStops && sharesPrograms;
            });
            return SKBitmap.FromImage(surface.Snapshot());
        }
        using var byPaint = Drawn(inStops: false);
        using var byStops = Drawn(inStops: true);
        int worst = 0;
        for (int y = 0; y < format.Height; y++)
        {
            for (int x = 0; x < format.Width; x++)
            {
                SKColor a = byPaint.GetPixel(x, y),
                    b = byStops.GetPixel(x, y);
                int apart = Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green));
                worst = Math.Max(worst, Math.Max(apart, Math.Abs(a.Blue - b.Blue)));
            }
        }
        // The two round at different steps, a level or two apart; the tint or the alpha taken twice or left out, or the
        // stops' alpha not premultiplied, is off by tens.
        Assert.InRange(worst, 0, 2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void APictureDrawnJustShortOfOpaqueLooksTheSame(bool tinted, bool underClip)
    {
        var texture = new Texture(4, 4);
        // The alphas run from 163 to 223, so the whole picture is translucent and the ground takes
        // part in each pixel compared.
        texture.SetPixels([.. Enumerable.Range(0, 64).Select(i => (byte)(i % 4 == 3 ? 160 + i : 40 * (i % 4) + i))]);
        var format = new SKImageInfo(60, 50, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKBitmap Drawn(bool shares)
        {
            using var surface = SKSurface.Create(format);
            surface.Canvas.Clear(SKColors.DarkSlateGray);
            var context = new DrawContext
            {
                Canvas = surface.Canvas,
                Alpha = 1,
                Tint = tinted ? new Color(0.9f, 0.5f, 0.2f) : Color.White,
                PixelScale = 1,
                SharesPrograms = shares,
                IsUnderRoundedClip = underClip,
            };
            // The 4 by 4 picture is enlarged to 50 by 44 at a fractional place, so blended pixels
            // between its own and along its edges are compared too.
            context.DrawPicture(
                texture,
                SKRect.Create(4, 4),
                SKRect.Create(3.5f, 2, 50, 44),
                context.PicturePaint(Color.White)
            );
            return SKBitmap.FromImage(surface.Snapshot());
        }
        using var opaque = Drawn(shares: false);
        // Exact equality is the point: sharing programs may alter the paint's alpha by less than a
        // byte can show, and nothing else.
        using var justShort = Drawn(shares: true);
        // An alpha that a byte would not round to opaque lets the background through by a level or more.
        Assert.Equal(opaque.Pixels, justShort.Pixels);
    }

    [Fact]
    public void AReplacedPictureIsAskedAgainWhetherItIsOpaque()
    {
        var texture = new Texture(2, 2);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        var context = new DrawContext
        {
            Canvas = surface.Canvas,
            Alpha = 1,
            Tint = Color.White,
            PixelScale = 1,
            SharesPrograms = true,
        };
        float AlphaDrawnWith(bool opaque)
        {
            // The bytes are the same each time and only the flag differs, so a changed answer can
            // come only from what this call was told.
            texture.SetPixels([.. Enumerable.Repeat((byte)200, 16)], opaque);
            var paint = context.PicturePaint(Color.White);
            context.DrawPicture(texture, SKRect.Create(2, 2), SKRect.Create(8, 8), paint);
            // Read after the drawing, since DrawPicture may set the alpha of the paint it is
            // handed.
            return paint.ColorF.Alpha;
        }
        // The texture's answer is kept for the picture it was asked of, and each replacement is a picture of its own.
        Assert.Equal(1, AlphaDrawnWith(opaque: true));
        Assert.Equal(DrawContext.JustUnderOpaque, AlphaDrawnWith(opaque: false));
        // Asked again with another replacement of the same kind; the line after then has to return
        // to 1, so no earlier answer may stick.
        Assert.Equal(DrawContext.JustUnderOpaque, AlphaDrawnWith(opaque: false));
        Assert.Equal(1, AlphaDrawnWith(opaque: true));
    }

    [Fact]
    public void OnlyAScaleNearlyEvenBothWaysIsEven()
    {
        Assert.Equal(2.5f, Renderer.EvenScaleOf(SKMatrix.CreateScaleTranslation(2.5f, 2.5f, 7, -3)));
        // The signs are left aside and the sizes averaged: 0.2503 and 0.2507 give 0.2505. Such a
        // small difference is what rounding a blur's small picture to whole pixels can cause.
        Assert.InRange(Renderer.EvenScaleOf(SKMatrix.CreateScale(0.2503f, -0.2507f)) ?? 0, 0.25049f, 0.25051f);
        // None of these can be expressed as one scale: a tenth apart, nothing at all, a turn, a
        // slant and a perspective. Each must give null rather than a number near enough.
        SKMatrix[] uneven =
        [
            SKMatrix.CreateScale(1, 0.9f),
            SKMatrix.CreateScale(0, 0),
            SKMatrix.CreateRotationDegrees(10),
            SKMatrix.CreateSkew(0.01f, 0),
            SKMatrix.Identity with
            {
                Persp1 = 0.001f,
            },
        ];
        Assert.All(uneven, matrix => Assert.Null(Renderer.EvenScaleOf(matrix)));
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1001, 563)]
    public void ABlurAtTheSameShareBothWaysLooksAsOneAtItsOwnShareEachWay_ToTheScreensEdges(int width, int height)
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        SKBitmap Drawn(bool sharesPrograms)
        {
            using var surface = SKSurface.Create(format);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Black);
            // Each drawing gets a blur of its own, so nothing kept from one can reach the other.
            var blur = new Node("Blur").Add<BlurEffect>();
            // Open begins a layer that takes what is drawn next, and the Restore after the drawing
            // closes it and blurs it onto the canvas. Leaving that out would leave the blurred
            // picture undelivered.
            Assert.True(blur.Open(canvas, new Vector2(width, height), sharesPrograms));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRect(SKRect.Create(width, height), paint);
            paint.Color = SKColors.Navy;
            // Navy has no red and white has it in full, so the band's two sides give the red
            // channel its widest steps. The band runs the whole height and so meets the top and
            // bottom edges, where clamping matters.
            canvas.DrawRect(SKRect.Create(width / 3f, 0, width / 5f, height), paint);
            canvas.Restore();
            return SKBitmap.FromImage(surface.Snapshot());
        }
        using var eachWay = Drawn(sharesPrograms: false);
        using var even = Drawn(sharesPrograms: true);
        int worst = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                worst = Math.Max(worst, Math.Abs(eachWay.GetPixel(x, y).Red - even.GetPixel(x, y).Red));
        }
        // A small picture's pixel half drawn at its edge and clamped over the rest darkens the screen's edge by tens.
        Assert.InRange(worst, 0, 6);
    }

    [Theory]
    [InlineData(1334, 750, 1)]
    [InlineData(1152, 647, 1)]
    [InlineData(1001, 563, 1)]
    // Inside another blur's small picture, hardly enlarged.
    [InlineData(1334, 750, 0.2507f)]
    public void ABlurDrawnApartInOnePassLooksAsTheLayersBlur_ToTheScreensEdges(int width, int height, float scale)
    {
        // Rounded up so that the scaled content fits: 1334 by 750 at 0.2507 needs 334.4 by 188.03,
        // which becomes 335 by 189.
        var format = new SKImageInfo(
            (int)MathF.Ceiling(width * scale),
            (int)MathF.Ceiling(height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        var size = new Vector2(width, height);
        void DrawBelow(SKCanvas canvas)
        {
            canvas.Clear(SKColors.Black);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRect(SKRect.Create(width, height), paint);
            paint.Color = SKColors.Navy;
            canvas.DrawRect(SKRect.Create(width / 3f, 0, width / 5f, height), paint);
            paint.Color = SKColors.OrangeRed;
            // A coloured dot 7 in radius adds fine detail, and is the reason why the comparison
            // below looks at all three channels.
            canvas.DrawCircle(width * 0.75f, height * 0.4f, 7, paint);
        }
        // One blur serves both ways in turn, so its settings are certain to be the same.
        var blur = new Node("Blur").Add<BlurEffect>();
        using var layer = SKSurface.Create(format);
        layer.Canvas.Scale(scale);
        Assert.True(blur.Open(layer.Canvas, size, sharesPrograms: true));
        DrawBelow(layer.Canvas);
        layer.Canvas.Restore();

        // As a frame recorded for GL has it, played here without GL.
        using var recorder = new SKPictureRecorder();
        var onto = recorder.BeginRecording(SKRect.Create(format.Width, format.Height));
        onto.Scale(scale);
        // Gives a separate canvas for what lies below. It is drawn there at the same size as in
        // the layer, and CloseApart then puts the blurred result onto the recording, so it has to
        // come before EndRecording.
        var inner = blur.OpenApart(onto, size, null, true);
        Assert.NotNull(inner);
        DrawBelow(inner);
        blur.CloseApart();
        using var picture = recorder.EndRecording();
        using var apart = SKSurface.Create(format);
        // Only here are the recorded steps carried out, on a plain surface without GL.
        apart.Canvas.DrawPicture(picture);

        using var expected = SKBitmap.FromImage(layer.Snapshot());
        using var seen = SKBitmap.FromImage(apart.Snapshot());
        int worst = 0;
        for (int y = 0; y < format.Height; y++)
        {
            for (int x = 0; x < format.Width; x++)
            {
                var (a, b) = (expected.GetPixel(x, y), seen.GetPixel(x, y));
                worst = Math.Max(worst, Math.Abs(a.Red - b.Red));
                worst = Math.Max(worst, Math.Abs(a.Green - b.Green));
                worst = Math.Max(worst, Math.Abs(a.Blue - b.Blue));
            }
        }
        Assert.InRange(worst, 0, 3);
    }

    [Fact]
    public void OnlyATurnAloneIsTakenOut_WithTheCentreKeptWhereItWas()
    {
        var box = SKRect.Create(10, 20, 60, 60);
        // A turn of 30 degrees about the origin followed by a move; the cases below multiply a
        // further matrix in front of it, which acts on the box first.
        var turn = SKMatrix.Concat(SKMatrix.CreateTranslation(300, 200), SKMatrix.CreateRotationDegrees(30));
        var turnedAndScaled = SKMatrix.Concat(turn, SKMatrix.CreateScale(2, 2));
        var unturned = Shape.Unturned(turnedAndScaled, box);
        Assert.NotNull(unturned);
        Assert.Equal((0f, 0f), (unturned.Value.SkewX, unturned.Value.SkewY));
        Assert.Equal(unturned.Value.ScaleX, unturned.Value.ScaleY);
        Assert.InRange(unturned.Value.ScaleX, 2 - 1e-5f, 2 + 1e-5f);
        // The box's middle (40, 50) is doubled to (80, 100), turned to about (19.3, 126.6) and
        // moved to (319.3, 326.6). The unturned matrix has to send it to the same point, so its
        // move differs from that of the turned one.
        var centre = turnedAndScaled.MapPoint(box.MidX, box.MidY);
        var kept = unturned.Value.MapPoint(box.MidX, box.MidY);
        Assert.InRange(SKPoint.Distance(centre, kept), 0, 1e-3f);

        // In turn: no turn to take out, an uneven scale, a slant, a mirroring and a perspective.
        // Taking the turn out of these would be needless or change the look, so null is expected
        // and the caller's matrix stands.
        SKMatrix[] notTurnsAlone =
        [
            SKMatrix.CreateScaleTranslation(2, 2, 5, 5),
            SKMatrix.Concat(turn, SKMatrix.CreateScale(2, 1)),
            SKMatrix.Concat(turn, SKMatrix.CreateSkew(0.3f, 0)),
            SKMatrix.Concat(turn, SKMatrix.CreateScale(-1, 1)),
            turn with
            {
                Persp0 = 0.001f,
            },
        ];
        Assert.All(notTurnsAlone, matrix => Assert.Null(Shape.Unturned(matrix, box)));
    }

    /// <summary>Compares a box and its shadow with Skia's own blur of the same box, drawn where it stands.</summary>
    static void AssertLooksLikeSkiasBlur(Texture shot, Node row, ShapeStyle style)
    {
        var centre = Screen.Size / 2 + row.AnchoredPosition * new Vector2(1, -1);
        // The box is taken to be 200 by 90, hence the halves 100 and 45, so callers must give
        // their rows that size. The drop moves it down for the shadow, which is drawn first.
        var box = SKRect.Create(centre.X - 100, centre.Y - 45 + style.ShadowDrop, 200, 90);
        var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(format);
        surface.Canvas.Clear(SKColors.White);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = style.Shadow.ToSkia(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowBlur / 2),
        };
        surface.Canvas.DrawRoundRect(box, style.Radius, style.Radius, paint);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Moved back up by the drop, the same rectangle is where the white box itself stands, over
        // its shadow.
        box.Offset(0, -style.ShadowDrop);
        surface.Canvas.DrawRoundRect(box, style.Radius, style.Radius, white);
        using var expected = SKBitmap.FromImage(surface.Snapshot());
        int worst = 0;
        // Takes every third row from 30 above to 30 below, in four columns: 20 outside the left
        // edge, 4 inside it, the middle, and 10 outside the right edge. That reaches the fading
        // rim on both sides without reading the whole screen.
        for (int y = (int)box.Top - 30; y < box.Bottom + 30; y += 3)
        {
            foreach (int x in new[] { (int)box.Left - 20, (int)box.Left + 4, (int)box.MidX, (int)box.Right + 10 })
            {
                worst = Math.Max(
                    worst,
                    Math.Abs(expected.GetPixel(x, y).Red - (int)MathF.Round(shot.GetPixel(x, y).R * 255))
                );
            }
        }
        // Under a twentieth of full scale: the picture is resampled where it lands, which no eye can tell.
        Assert.InRange(worst, 0, 12);
    }
}
