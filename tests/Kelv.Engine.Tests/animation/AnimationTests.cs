/*
 * Tests animators, skeletons with their slots, pages and tracks, and particle emitters. Step runs
 * frames of a thirtieth of a second, while Advance moves one skeleton or emitter by hand, and
 * Advance(0) applies what is playing without letting time pass. Skeleton data is written to JSON
 * and parsed back before use, so each figure also tests that round trip. Results are read from
 * nodes and bones, or from pixels in canvas units about the centre, where a 20 by 20 slot reaches
 * 10 units to each side of its place unless it is scaled.
 */
namespace Kelv.Engine.Tests;

public class AnimationTests : StageTest
{
    [Fact]
    public void AnAnimatorPosesAtOnce_AndItsTimeGrowsPastTheEnd()
    {
        var slide = new Clip("In", Track.X("Part", (0, 0), (1, 100)));
        // Plays as soon as the bool it names is set. The empty path stands for the animator's own
        // node.
        var pressed = new Clip("Down", Track.Scale("", (0, 0.9f))) { When = "Pressed" };
        var node = new Node("Window", new Node("Part")).With(new Animator(new Clip("Default"), slide, pressed)).Spawn();
        var animator = node.Get<Animator>();
        // 45 steps are 1.5 seconds, and the normalized time is not held at 1.
        Step(45);
        Assert.Equal(1.5f, animator.NormalizedTime, 3);

        // Poses at once, without a Step: a quarter of the way from 0 to 100 is 25. At double speed
        // 30 steps then add 2 to the time, which reads 2.25, while the Part stays at its last key,
        // 100.
        animator.Play("In", 0.25f);
        Assert.Equal(25, node.Get("Part").LocalPosition.X);
        animator.Speed = 2;
        Step(30);
        Assert.Equal(2.25f, animator.NormalizedTime, 3);
        Assert.Equal(100, node.Get("Part").LocalPosition.X);

        animator.SetBool("Pressed", true);
        Assert.Equal(0.9f, node.LocalScale.X);

        animator.Play("Unknown");
        Assert.True(animator.HasFinished);
        Assert.Single(Problems);
        Problems.Clear();
    }

    /// <summary>
    /// Builds a 20 by 20 hand on an arm 100 units from the root. Keys on X are added to the setup
    /// pose, so reach puts the arm at 140 and tuck at 40; raise turns the root to 90 degrees in a
    /// second, with an event halfway. The child nodes bear the names of the bones they follow.
    /// </summary>
    static Skeleton Figure()
    {
        var data = new SkeletonData(
            [new("costume", 20, 20)],
            [new("root", null), new("arm", "root", X: 100)],
            [new("hand", "arm", [new(0, 0, 0, 20, 20)])],
            [
                new("raise", 1, [new("root", Channel.Rotation, (0, 0), (1, 90))], [new(0.5f, "half")]),
                new("reach", 1, [new("arm", Channel.X, (0, 40))], [new(0, "begin")]),
                new("tuck", 1, [new("arm", Channel.X, (0, -60))]),
            ]
        );
        var figure = new Node("Figure", new Node("root", new Node("arm").With<BoneNode>()).With<BoneNode>());
        figure.Add(new Skeleton { Data = SkeletonData.Parse(data.ToJson(), Solid(Color.White)) });
        new Node("Canvas", figure).With<Canvas>().Spawn();
        return figure.Get<Skeleton>();
    }

    [Fact]
    public void ASkeletonIsDrawnInItsPoseAndCostume()
    {
        var figure = Figure();
        AssertPixel(Color.White, 100, 0);
        figure.SetPage("costume", Solid(Color.Red));
        figure.Play(0, "raise");
        // Thirty steps are the one second of raise, and one more passes its end: the root stands
        // at 90 degrees and the hand has gone from (100, 0) to (0, 100).
        Step(31);
        AssertPixel(Color.Red, 0, 100);
        AssertPixel(Color.Black, 100, 0);
        Assert.Equal(100, figure.Node.ToLocal(figure.Get("root/arm").Position).Y, 2);
    }

    /// <summary>
    /// A figure keeps what it worked out of bones that stand still from one drawing to the next: a bone moved by hand,
    /// a parent's move that carries a still child, and a move back must each show where the figure then stands.
    /// </summary>
    [Fact]
    public void AFigureMovedBetweenDrawingsIsDrawnWhereItThenStands()
    {
        var data = new SkeletonData(
            [new("costume", 20, 20)],
            [new("root", null), new("arm", "root", X: 100)],
            [new("hand", "arm", [new(0, 0, 0, 20, 20, X: 0, Y: 40, Rotation: 90)])],
            []
        );
        var figure = new Skeleton { Data = SkeletonData.Parse(data.ToJson(), Solid(Color.White)) };
        new Node("Canvas", new Node("Figure").With(figure)).With<Canvas>().Spawn();
        var (root, arm) = (figure.FindBone("root")!, figure.FindBone("arm")!);
        (float Rotation, float ArmX, int X, int Y)[] poses =
        [
            (0, 100, 100, 40),
            (90, 100, -40, 100),
            (90, 100, -40, 100),
            (0, 100, 100, 40),
            (0, -50, -50, 40),
        ];
        foreach (var (rotation, armX, x, y) in poses)
        {
            (root.Rotation, arm.X) = (rotation, armX);
            Step();
            AssertPixel(Color.White, x, y);
            AssertPixel(Color.Black, x == 100 ? -50 : 100, 40);
        }
    }

    /// <summary>Three slots over one another, red at the back and blue at the front, each moved by its order key.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, "blue")]
    [InlineData(2.5f, 0f, 0f, "red")]
    [InlineData(0f, 1.5f, 0f, "green")]
    [InlineData(0f, 0f, -2.5f, "green")]
    [InlineData(3f, 3f, 0f, "green")]
    [InlineData(1f, -1f, 0f, "blue")]
    public void SlotsAreDrawnInTheOrderTheirKeysGive_AndBackAgain(float red, float green, float blue, string top)
    {
        Color[] colors = [Color.Red, new(0, 1, 0), new(0, 0, 1)];
        string[] names = ["red", "green", "blue"];
        // A key is added to the slot's place in the list, 0 to 2, and the highest sum ends on top.
        // So 2.5 lifts red over blue's 2, and -2.5 puts blue at -0.5, which leaves green on top
        // with 1. With 3 on both, red has 3 and green 4.
        float[] moves = [red, green, blue];
        var data = new SkeletonData(
            [new("paint", 20, 20)],
            [new("root", null), new("arm", "root", X: 30), new("hand", "arm", X: 20)],
            [.. names.Select(name => new SlotData(name, "hand", [new(0, 0, 0, 20, 20)]))],
            [
                new(
                    "shuffle",
                    1,
                    [.. names.Zip(moves).Select(pair => new Timeline(pair.First, Channel.Order, (0, pair.Second)))]
                ),
                new("still", 1, []),
            ]
        );
        var figure = new Skeleton { Data = SkeletonData.Parse(data.ToJson(), Solid(Color.White)) };
        new Node("Canvas", new Node("Figure").With(figure)).With<Canvas>().Spawn();
        foreach (var (slot, color) in figure.Slots.Zip(colors))
            slot.Sprite = new Sprite(Solid(color)) { PixelsPerUnit = 1 / 20f };

        figure.Play(0, "shuffle");
        figure.Advance(0);
        Step();
        AssertPixel(colors[Array.IndexOf(names, top)], 50, 0);
        // The hand stands at 30 + 20 = 50; it would show at 20 if its parent's shift were left
        // out.
        AssertPixel(Color.Black, 20, 0);

        // The next animation has no timelines, so the shuffled order must not linger: blue, the
        // last slot, is on top again.
        figure.SetToSetupPose();
        figure.Play(0, "still");
        figure.Advance(0);
        Step();
        AssertPixel(colors[2], 50, 0);
    }

    /// <summary>
    /// Neighbouring slots that share a colour, a blend or a material, and those that do not, each drawn at its own
    /// bone: a slot that took on the last one's paint or place would show here.
    /// </summary>
    [Fact]
    public void EachSlotDrawsWithItsOwnColourBlendMaterialAndPlace()
    {
        string[] names = ["plain", "narrow", "tinted", "multiplied", "plain again", "dressed"];
        var data = new SkeletonData(
            [new("paint", 20, 20)],
            [
                new("root", null),
                .. names.Select((name, i) => new BoneData(name, "root", X: -100 + 40 * i, ScaleX: i == 1 ? 0.5f : 1)),
            ],
            [
                .. names.Select(name => new SlotData(
                    name,
                    name,
                    [new(0, 0, 0, 20, 20)],
                    Blend: name == "multiplied" ? Blend.Multiply : Blend.Normal
                )),
            ],
            []
        );
        var figure = new Skeleton { Data = SkeletonData.Parse(data.ToJson(), Solid(Color.White)) };
        new Node("Canvas", new Node("Figure").With(figure)).With<Canvas>().Spawn();
        // The bones stand 40 apart, from -100 to 100. The narrow slot ends at -55 instead of -50,
        // so -52 is black. The multiplied one at 20 stays black, as white times a black background
        // is black, and the plain slot after it must be white again.
        figure.Slots[2].Color = Color.Red;
        figure.Slots[5].Material = new Material { Color = new(0, 1, 0) };
        Step();

        (int X, Color Color)[] expected =
        [
            (-100, Color.White),
            (-60, Color.White),
            (-52, Color.Black),
            (-28, Color.Red),
            (-12, Color.Red),
            (20, Color.Black),
            (60, Color.White),
            (100, new(0, 1, 0)),
        ];
        foreach (var (x, color) in expected)
            AssertPixel(color, x, 0);
    }

    /// <summary>
    /// A figure's material cuts it off at its sides, however they were set: by name, as a vector, or copied with the
    /// material; and a side set again, or back to 0, shows at the next drawing. The sides lie about the world's origin,
    /// and the canvas stands to its right, so only the right one can cut here.
    /// </summary>
    [Fact]
    public void AMaterialsSidesCutAFigureOffAsTheyAreSet()
    {
        string[] names = ["left", "middle", "right"];
        var data = new SkeletonData(
            [new("paint", 20, 20)],
            [new("root", null), .. names.Select((name, i) => new BoneData(name, "root", X: -60 + 60 * i))],
            [.. names.Select(name => new SlotData(name, name, [new(0, 0, 0, 20, 20)]))],
            []
        );
        var material = new Material();
        var figure = new Skeleton { Data = SkeletonData.Parse(data.ToJson(), Solid(Color.White)), Material = material };
        new Node("Canvas", new Node("Figure").With(figure)).With<Canvas>().Spawn();
        // The slots reach 10 units to each side of -60, 0 and 60. The left one has to show each
        // time, as no side set here touches it.
        void Shows(bool middle, bool right)
        {
            Step();
            AssertPixel(Color.White, -60, 0);
            AssertPixel(middle ? Color.White : Color.Black, 0, 0);
            AssertPixel(right ? Color.White : Color.Black, 60, 0);
        }
        Shows(true, true);
        // In the world's units, as the canvas stands once fitted to the screen.
        float Right(float x) => figure.Node.ToWorld(new Vector3(x, 0, 0)).X;
        material.SetFloat(Material.ClipRightProperty, Right(30));
        Shows(true, false);
        // The vector's first component is the side. At -30 it cuts off the middle slot as well as
        // the right one.
        material.SetVector(Material.ClipRightProperty, new(Right(-30), 0, 0, 0));
        Shows(false, false);
        material.SetFloat(Material.ClipLeftProperty, 10);
        Shows(false, false);
        // The copy takes the cut at -30 with it and then stands alone: the 0 set on the old
        // material does not reach the figure.
        figure.Material = material.Copy();
        material.SetFloat(Material.ClipRightProperty, 0);
        Shows(false, false);
        // A colour sets the same property, with its red as the side. 90 lies beyond the right
        // slot's edge at 70, so all three show.
        figure.Material.SetColor(Material.ClipRightProperty, new(Right(90), 0, 0, 0));
        Shows(true, true);
    }

    /// <summary>
    /// A slot's matrix in the figure's space, worked out in one product, is bit for bit what the canvas holds once set
    /// to that space and concatenated with the slot's: turned, scaled, flipped, shifted, at the identity, under a
    /// camera's perspective, and beside zeros of either sign.
    /// </summary>
    [Fact]
    public void ASlotsMatrixInTheFiguresSpaceIsSkiasOwnProduct()
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        // The fixed seed gives the same matrices in each run, so a failure can be repeated.
        var random = new Random(7);
        float Any() => (float)(random.NextDouble() * 400 - 200) / (random.Next(3) + 1);
        // As SkiaSharp writes them, for row vectors: the shift in the last row, a perspective in the last column.
        static SkiaSharp.SKMatrix44 Plane(float sx, float ky, float kx, float sy, float tx, float ty) =>
            new(sx, ky, 0, 0, kx, sy, 0, 0, 0, 0, 1, 0, tx, ty, 0, 1);
        SkiaSharp.SKMatrix44[] spaces =
        [
            SkiaSharp.SKMatrix44.Identity,
            Plane(1, 0, 0, 1, -0f, 0),
            Plane(1.5f, 0.25f, -0.25f, 1.5f, 640, 360),
            Plane(-1, 0, 0, -0f, 0, -0f),
            new(0.9f, -0.2f, 0, 0.0004f, 0.1f, 1.1f, 0, -0.0007f, 0.05f, 0.3f, 1, 0.001f, 12, -40, 0, 1.02f),
            .. Enumerable.Range(0, 40).Select(_ => Plane(Any(), Any(), Any(), Any(), Any(), Any())),
            .. Enumerable
                .Range(0, 10)
                .Select(_ => SkiaSharp.SKMatrix44.FromRowMajor([.. Enumerable.Repeat(0, 16).Select(_ => Any())])),
        ];
        Matrix3x2[] slots =
        [
            Matrix3x2.Identity,
            Matrix3x2.CreateScale(1, -1),
            Matrix3x2.CreateTranslation(-0f, -0f),
            Matrix3x2.CreateRotation(1.3f) * Matrix3x2.CreateTranslation(17.25f, -3.5f),
            Matrix3x2.CreateScale(0.37f, 2.1f) * Matrix3x2.CreateRotation(-2.9f),
            .. Enumerable.Range(0, 40).Select(_ => new Matrix3x2(Any(), Any(), Any(), Any(), Any(), Any())),
        ];
        foreach (var space in spaces)
        foreach (var m in slots)
        {
            // Both products start from the same space and are read back through the canvas, so
            // whatever it does to a matrix happens to both.
            canvas.SetMatrix(space);
            var figureSpace = canvas.TotalMatrix44;
            // Matrix3x2 is laid out for row vectors, while SKMatrix takes its values row by row
            // for column vectors, so they go in transposed.
            canvas.Concat(new SkiaSharp.SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            var expected = canvas.TotalMatrix44.ToRowMajor();
            canvas.SetMatrix(Skeleton.InSpace(figureSpace, m));
            var actual = canvas.TotalMatrix44.ToRowMajor();
            // Compared as bits, because 0 and -0 are equal as floats.
            Assert.Equal(
                expected.Select(BitConverter.SingleToInt32Bits),
                actual.Select(BitConverter.SingleToInt32Bits)
            );
        }
    }

    [Fact]
    public void PagesPackedApartShareOneAtlasUntilEachHasItsOwn()
    {
        const int Side = 20;
        const int Gap = 4;
        var atlas = new Texture(Side * 2 + Gap, Side);
        var rgba = new byte[atlas.Width * Side * 4];
        // Columns 0 to 19, the head's page, become magenta; the gap and the body's page from
        // column 24 on are blue.
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 2], rgba[i + 3]) = (i / 4 % atlas.Width < Side ? (byte)255 : (byte)0, 255, 255);
        atlas.SetPixels(rgba);
        var data = new SkeletonData(
            [new("head", Side, Side, new(0, 0)), new("body", Side, Side, new(Side + Gap, 0))],
            [new("root", null)],
            [new("torso", "root", [new(1, 0, 0, Side, Side)])],
            []
        );
        var figure = new Skeleton { Data = SkeletonData.Parse(data.ToJson(), atlas) };
        new Node("Canvas", new Node("Figure").With(figure)).With<Canvas>().Spawn();
        Step();
        // The torso is cut from page 1, the body. This point lies 2 units in from its left edge,
        // at atlas column 24 + 2 = 26; magenta would mean that the page's place in the atlas was
        // ignored.
        AssertPixel(new Color(0, 0, 1), -8, 0);

        List<Texture> Pictures()
        {
            List<Texture> pictures = [];
            figure.AddPictures(pictures);
            return pictures;
        }
        Assert.Equal([atlas], Pictures());

        var (head, body) = (Solid(Color.White), Solid(Color.Red));
        figure.SetPage("body", body);
        Step();
        AssertPixel(Color.Red, 0, 0);
        // Pages with their own picture come first; the atlas stays in the list while one page,
        // here the head, is still cut from it.
        Assert.Equal([body, atlas], Pictures());

        // Each page its own, the sheet is drawn no more, nor decoded ahead with the figure's pictures.
        figure.SetPage("head", head);
        Assert.Equal([head, body], Pictures());
    }

    [Fact]
    public void ACopiedSkeletonKeepsPoseAndCostume_AndAMaskClipsIt()
    {
        var figure = Figure();
        figure.SetPage("costume", Solid(Color.Red));
        figure.Play(0, "reach");
        figure.Advance(0);
        // The window spans -140 to 140, and the hand, which reach moves to 140, spans 130 to 150:
        // it shows at 135 and is cut off at 145. The first figure is destroyed below, so that the
        // copy alone is drawn.
        figure.Node.Clone(new Node("Window").Sized(280, 100).With<Mask>().Spawn(figure.Node.Parent));
        figure.Node.DestroyNow();
        AssertPixel(Color.Red, 135, 0);
        AssertPixel(Color.Black, 145, 0);
    }

    [Fact]
    public void TracksLayerAndMix()
    {
        var figure = Figure();
        figure.Play(0, "reach");
        figure.Advance(0);
        Assert.Equal(140, figure.FindBone("arm")!.X);
        // The arm has no key in raise, so the 40 units of reach fade out over the half second of
        // the mix: 140, then 120 halfway, then 100.
        figure.Play(0, "raise")!.MixDuration = 0.5f;
        figure.Advance(0.25f);
        Assert.Equal(120, figure.FindBone("arm")!.X);
        figure.Advance(0.25f);
        Assert.Equal(100, figure.FindBone("arm")!.X);
        // Track 1 replaces what track 0 gives the arm: 100 - 60 = 40, and not 100 + 40 - 60 = 80.
        figure.Play(1, "tuck");
        figure.Play(0, "reach");
        figure.Advance(0);
        Assert.Equal(40, figure.FindBone("arm")!.X);

        // The higher track still wins while the one below fades from a playback that keyed the same channel.
        figure.Play(0, "raise")!.MixDuration = 0.5f;
        figure.Advance(0.25f);
        Assert.Equal(40, figure.FindBone("arm")!.X);
        // After a quarter second raise stands at 22.5 degrees and is mixed in by half, hence
        // 11.25. After half a second the mix is complete and its full 45 degrees show.
        Assert.Equal(11.25f, figure.FindBone("root")!.Rotation, 3);
        figure.Advance(0.25f);
        Assert.Equal(40, figure.FindBone("arm")!.X);
        Assert.Equal(45, figure.FindBone("root")!.Rotation, 3);
    }

    [Fact]
    public void ABoneNodeFollowsItsBone_AlsoOnceTheDataOrTheNameChanges()
    {
        var figure = Figure();
        var arm = figure.Node.Get("root/arm");
        figure.Advance(0);
        Assert.Equal(100, arm.LocalPosition.X);

        var longer = new SkeletonData(
            [new("costume", 20, 20)],
            [new("root", null), new("arm", "root", X: 130)],
            [],
            []
        );
        figure.Data = SkeletonData.Parse(longer.ToJson(), Solid(Color.White));
        figure.Advance(0);
        Assert.Equal(130, arm.LocalPosition.X);

        // The node takes the X of the bone it now names as its own local X, though it is still a
        // child of the root's node.
        arm.Get<BoneNode>().BoneName = "root";
        figure.FindBone("root")!.X = 7;
        figure.Advance(0);
        Assert.Equal(7, arm.LocalPosition.X);
    }

    [Fact]
    public void EventsAndCompletionComeOnceEach_AlsoAcrossAQueue()
    {
        var figure = Figure();
        List<string> log = [];
        var loop = figure.Play(0, "raise", loop: true)!;
        loop.EventReached += (_, moment) => log.Add(moment.Name);
        loop.Completed += _ => log.Add("round");
        // Passes the event at 0.5 and the end at 1, and stops a quarter into the second round. The
        // Advance(0) that follows must not report either again.
        figure.Advance(1.25f);
        figure.Advance(0);
        // The queued animation waits for the round to end: 0.75 more passes the event at 1.5 and
        // the end at 2, where reach starts and its event at 0 comes at once.
        figure.Queue(0, "reach")!.EventReached += (_, moment) => log.Add(moment.Name);
        figure.Advance(0.75f);
        Assert.Equal(["half", "round", "half", "round", "begin"], log);
        Assert.Equal("reach", figure.Current(0)!.Animation.Name);
    }

    [Fact]
    public void ParticlesSteppedFarByHandHaveLivedThroughThatTime()
    {
        var style = new ParticleStyle
        {
            PerSecond = 30,
            Duration = 1,
            Lifetime = 1,
        };
        var emitter = Node.Create("Sparks").Add(new ParticleEmitter { Style = style });
        // Sparks are born for 1 second and live for 1, so at 1.5 those of the first half second
        // are dead and about 15 of 30 are left. At 2.5 even the last, born by 1, has died.
        emitter.Advance(1.5f);
        Assert.InRange(emitter.Count, 13, 17);
        emitter.Advance(1);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ParticlesPlayUntilTheLastHasDied()
    {
        var emitter = Node.Create("Sparks")
            .Add(
                new ParticleEmitter
                {
                    Style = new() { PerSecond = 30, Lifetime = 1 },
                }
            );
        Step(10);
        // No spark is born after step 10, and each lives 30 steps, so the last dies at about step
        // 40: the emitter still plays at step 35 and has ended by 42.
        emitter.Stop();
        Step(25);
        Assert.True(emitter.IsPlaying);
        Step(7);
        Assert.False(emitter.IsPlaying);
    }
}
