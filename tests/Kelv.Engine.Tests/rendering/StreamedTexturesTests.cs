using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine.Tests;

public class StreamedTexturesTests : StageTest
{
    /// <summary>Keeps the graphics' textures as pictures of their own and notes every call.</summary>
    internal sealed class FakeGpu : IGpuTextures
    {
        readonly Dictionary<uint, byte[]> textures = [];
        uint next;

        public List<string> Calls { get; } = [];

        public uint Create(int width, int height, bool withMemory)
        {
            // Kept whole either way, so that a wrapper of it can be made before its first write.
            textures[++next] = new byte[width * height * 4];
            Calls.Add($"create {next} {width}x{height}{(withMemory ? "" : " without memory")}");
            return next;
        }

        public void Write(uint texture, int width, int height, nint rgba, bool isFirst)
        {
            Marshal.Copy(rgba, textures[texture], 0, width * height * 4);
            Calls.Add($"write {texture}");
        }

        public void HandBack() => Calls.Add("hand back");

        public void Rebind() => Calls.Add("rebind");

        public void Delete(uint texture)
        {
            textures.Remove(texture);
            Calls.Add($"delete {texture}");
        }

        /// <summary>Off for a GL that cannot make them: Skia then makes them of the pixels.</summary>
        public bool MakesMipmaps { get; set; } = true;

        public void MakeMipmaps(uint texture) => Calls.Add($"mipmaps {texture}");

        public SKImage Wrap(uint texture, int width, int height, SKAlphaType alpha, bool mipmapped)
        {
            if (mipmapped)
                Calls.Add($"wrap {texture} with mipmaps");
            return SKImage.FromPixelCopy(
                new SKImageInfo(width, height, SKColorType.Rgba8888, alpha),
                textures[texture]
            );
        }
    }

    /// <summary>
    /// Pictures that keep their files, and copies kept beside a thread that writes them late, through which the context
    /// draws: a picture as the game's screens hold theirs under GL.
    /// </summary>
    StreamedTextures KeepingFilesWithALateThread(out DrawContext context, LateUploads? uploads = null)
    {
        Texture.KeepsFiles = true;
        var beside = new StreamedTextures(gpu, uploads ?? new LateUploads(gpu));
        context = new DrawContext { Streamed = beside };
        return beside;
    }

    /// <summary>A picture decoded from its file, large enough to be written beside the frame.</summary>
    static Texture Photo() => Texture.Decode(Png(640, 480))!;

    /// <summary>Holds the writes that are begun until they are awaited, as a thread that is slow to get to them would.</summary>
    sealed class LateUploads(FakeGpu gpu) : IGpuUploads
    {
        readonly List<TextureWrite> begun = [];

        public void Begin(TextureWrite write)
        {
            begun.Add(write);
            gpu.Calls.Add($"begin {write.Texture}{(write.IsAhead ? " ahead" : "")}");
        }

        public void MakeMipmaps(uint texture)
        {
            begun.Add(new(texture, 0, 0, 0, WithMipmaps: true));
            gpu.Calls.Add($"begin mipmaps {texture}");
        }

        /// <summary>Called as a frame awaits its writes, before any of them is made.</summary>
        public Action? Awaiting { get; set; }

        /// <summary>Makes the first write begun, as the thread would once it gets to it.</summary>
        public void MakeFirst()
        {
            var (texture, width, height, rgba, isFirst, _, _) = begun[0];
            gpu.Write(texture, width, height, rgba, isFirst);
            begun.RemoveAt(0);
        }

        public bool HasWritten(uint texture) => !begun.Exists(job => job.Rgba != 0 && job.Texture == texture);

        public void AwaitAll(IGpuTextures here, bool ahead)
        {
            Awaiting?.Invoke();
            if (!ahead)
                gpu.Calls.Add("await the frame's");
            foreach (var (texture, width, height, rgba, isFirst, withMipmaps, isAhead) in begun)
            {
                if (isAhead && !ahead)
                    continue;
                if (rgba != 0)
                    gpu.Write(texture, width, height, rgba, isFirst);
                if (withMipmaps)
                    gpu.MakeMipmaps(texture);
            }
            begun.RemoveAll(job => ahead || !job.IsAhead);
        }
    }

    readonly FakeGpu gpu = new();
    readonly StreamedTextures streamed;

    public StreamedTexturesTests() => streamed = new(gpu);

    public override void Dispose()
    {
        // Tests of pictures that keep their files turn it on; each test ends with the default again.
        Texture.KeepsFiles = false;
        streamed.Dispose();
        base.Dispose();
    }

    static void ShowFrame(Texture texture, byte red)
    {
        var rgba = SKData.Create(texture.Width * texture.Height * 4);
        var pixels = rgba.Span;
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (red, 0, 0, 255);
        texture.Show(rgba);
    }

    /// <summary>Records a frame as the window under GL would draw it, and plays it back to read its middle pixel.</summary>
    Color DrawFrame()
    {
        using var frame = App.Record(Screen.Size, streamed);
        using var shot = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(shot))
            canvas.DrawPicture(frame);
        var pixel = shot.GetPixel(Screen.Width / 2, Screen.Height / 2);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    [Fact]
    public void EachNewFrameIsWrittenOnceIntoTheSameTexture_WhereverItIsDrawn()
    {
        var movie = new Texture(4, 2);
        var camera = Node.Create("Camera").Add<Camera>();
        new Node(
            "Canvas",
            new Node("Screen").Fill().With(new RawImage { Texture = movie }),
            new Node("Thumbnail").Sized(40, 20).At(300, 0).With(new RawImage { Texture = movie })
        )
            .With(new Canvas { Camera = camera })
            .Spawn();

        ShowFrame(movie, 255);
        Assert.Equal(Color.Red, DrawFrame());
        Assert.Equal(Color.Red, DrawFrame());
        Assert.Equal(["create 1 4x2", "write 1"], gpu.Calls);

        ShowFrame(movie, 0);
        Assert.Equal(Color.Black, DrawFrame());
        Assert.Equal(["create 1 4x2", "write 1", "write 1"], gpu.Calls);

        ShowFrame(movie, 255);
        // Without GL the frame is drawn from the picture itself, and the software path takes nothing from the graphics.
        gpu.Calls.Clear();
        AssertPixel(Color.Red, 0, 0);
        Assert.Empty(gpu.Calls);
    }

    [Fact]
    public void ARecordingForGlLeavesACamerasTextureToBeDrawnWhereItIsPlayed()
    {
        var texture = new Texture(64, 64);
        var camera = Node.Create("Camera").Add(new Camera { Depth = 5, Target = texture });
        new Node("Canvas", new Node("Blue").Fill().With(new Shape { Color = new(0, 0, 1) }))
            .With(new Canvas { Camera = camera })
            .Spawn();

        App.Record(Screen.Size).Dispose();
        Assert.False(texture.Image!.IsLazyGenerated);
        App.Record(Screen.Size, streamed).Dispose();
        Assert.True(texture.Image!.IsLazyGenerated);
        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(32, 32));
    }

    [Fact]
    public void AStillTextureIsNeverCopied_AndACopyGoesWhenItsTextureIsNoLongerDrawn()
    {
        var still = new Texture(4, 2);
        still.SetPixels(new byte[4 * 2 * 4]);
        var movie = new Texture(4, 2);
        ShowFrame(movie, 255);

        var context = new DrawContext { Streamed = streamed };
        Assert.Same(still.Image, context.ImageOf(still));
        Assert.NotSame(movie.Image, context.ImageOf(movie));
        Assert.Equal(["create 1 4x2", "write 1"], gpu.Calls);

        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(2, gpu.Calls.Count);
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal("delete 1", gpu.Calls[^1]);
        Assert.Equal(0, streamed.Bytes);
    }

    /// <summary>
    /// A texture finds the copy made last without the keepers' tables: one keeper must not take another's copy for its
    /// own, nor keep finding a copy that it has let go of.
    /// </summary>
    [Fact]
    public void TwoKeepersOfOnePictureEachDrawTheirOwnCopy_UntilTheyLetGoOfIt()
    {
        using var other = new StreamedTextures(gpu);
        var movie = new Texture(4, 2);
        ShowFrame(movie, 255);
        var (here, there) = (new DrawContext { Streamed = streamed }, new DrawContext { Streamed = other });

        var ours = here.ImageOf(movie);
        var theirs = there.ImageOf(movie);
        Assert.NotSame(ours, theirs);
        Assert.Same(ours, here.ImageOf(movie));
        Assert.Same(theirs, there.ImageOf(movie));
        Assert.Equal(["create 1 4x2", "write 1", "create 2 4x2", "write 2"], gpu.Calls);

        long later = Environment.TickCount64 + 60_001;
        other.Purge(later, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal("delete 2", gpu.Calls[^1]);
        Assert.Same(ours, here.ImageOf(movie));
        Assert.NotNull(there.ImageOf(movie));
        Assert.Equal(["create 3 4x2", "write 3"], gpu.Calls[^2..]);

        // Each lets go of the copy it holds now, and no copy is left behind out of its keeper's reach.
        streamed.Purge(later + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        other.Purge(later + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(["delete 1", "delete 3"], gpu.Calls[^2..]);
        Assert.NotSame(ours, here.ImageOf(movie));
        Assert.Equal(["create 4 4x2", "write 4"], gpu.Calls[^2..]);
    }

    [Fact]
    public void AFrameWrittenBesideTheDrawingIsInItsTextureBeforeTheFrameIsPlayed_OrItsCopyReleased()
    {
        using var beside = new StreamedTextures(gpu, new LateUploads(gpu));
        var movie = new Texture(4, 2);
        new Node("Canvas", new Node("Screen").Fill().With(new RawImage { Texture = movie }))
            .With(new Canvas { Camera = Node.Create("Camera").Add<Camera>() })
            .Spawn();

        ShowFrame(movie, 255);
        var context = new DrawContext { Streamed = beside };
        var copy = context.ImageOf(movie);
        Assert.Same(copy, context.ImageOf(movie));
        Assert.Equal(["create 1 4x2 without memory", "begin 1"], gpu.Calls);
        beside.AwaitWrites();
        Assert.Equal("write 1", gpu.Calls[^1]);

        // A recording awaits what it began, since it may be played after the pixels are gone.
        ShowFrame(movie, 0);
        using (var frame = App.Record(Screen.Size, beside))
            Assert.Equal(["begin 1", "write 1"], gpu.Calls[^2..]);

        ShowFrame(movie, 255);
        context.ImageOf(movie);
        beside.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(["begin 1", "write 1", "delete 1"], gpu.Calls[^3..]);

        // New pictures drawn one after another in a frame all go to the thread, the frame writing none of them itself.
        var other = new Texture(2, 2);
        ShowFrame(movie, 0);
        ShowFrame(other, 0);
        context.ImageOf(movie);
        context.ImageOf(other);
        Assert.Equal(
            ["create 2 4x2 without memory", "begin 2", "create 3 2x2 without memory", "begin 3"],
            gpu.Calls[^4..]
        );
        beside.AwaitWrites();
        Assert.Equal(["write 2", "write 3"], gpu.Calls[^2..]);

        // A large one waits for those under way first, so that their pixels can go before its own copy is made.
        var large = new Texture(1024, 1024);
        ShowFrame(movie, 255);
        ShowFrame(large, 0);
        context.ImageOf(movie);
        context.ImageOf(large);
        Assert.Equal(["begin 2", "write 2", "create 4 1024x1024 without memory", "begin 4"], gpu.Calls[^4..]);
    }

    [Fact]
    public void AMovieDrawnInTheLastFrameHasItsNextPictureWrittenAsTheFrameBegins_BeforeTheWalkDrawsIt()
    {
        using var beside = new StreamedTextures(gpu, new LateUploads(gpu));
        var context = new DrawContext { Streamed = beside };
        var movie = new Texture(4, 2);
        ShowFrame(movie, 255);
        var shown = context.ImageOf(movie);
        beside.AwaitWrites();
        beside.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);

        ShowFrame(movie, 0);
        beside.BeginAhead(Environment.TickCount64);
        Assert.Equal(["create 1 4x2 without memory", "begin 1", "write 1", "begin 1"], gpu.Calls);
        // Drawn through the wrapper that showed the last picture, which GL binds again once the new one is in.
        var drawn = context.ImageOf(movie);
        Assert.Same(shown, drawn);
        Assert.Equal("begin 1", gpu.Calls[^1]);
        beside.AwaitWrites();
        Assert.Equal(["write 1", "rebind"], gpu.Calls[^2..]);
        Assert.Same(drawn, context.ImageOf(movie));
        beside.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);

        // A frame that plays a recording draws no movie, and one that the last frame left out is not asked.
        int calls = gpu.Calls.Count;
        ShowFrame(movie, 255);
        using (new FrozenFrame())
            beside.BeginAhead(Environment.TickCount64);
        beside.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        ShowFrame(movie, 0);
        beside.BeginAhead(Environment.TickCount64);
        Assert.Equal(calls, gpu.Calls.Count);
    }

    [Fact]
    public void APictureWrittenAheadIsLeftToTheThreadByAFrameThatDoesNotDrawIt_AndIsInByThatFramesEnd()
    {
        using var beside = KeepingFilesWithALateThread(out var context);
        var (sheet, drawn) = (Photo(), Photo());
        var pixels = sheet.GetPixels();

        // Asked for twice, it is written once, first in the frame and beside the frame's own writes, which the
        // frame awaits without it; its pixels stay until it is in.
        beside.WriteAhead(sheet);
        beside.WriteAhead(sheet);
        beside.BeginAhead(Environment.TickCount64);
        context.ImageOf(drawn);
        beside.AwaitWrites();
        Assert.Equal(
            [
                "create 1 640x480 without memory",
                "begin 1 ahead",
                "create 2 640x480 without memory",
                "begin 2",
                "await the frame's",
                "write 2",
            ],
            gpu.Calls
        );
        Assert.False(sheet.IsLetGo);
        beside.AwaitAhead();
        Assert.Equal("write 1", gpu.Calls[^1]);
        Assert.True(sheet.IsLetGo && drawn.IsLetGo);

        // Drawn in the next frame, its copy is there; a picture with a copy is not written again.
        int calls = gpu.Calls.Count;
        var copy = context.ImageOf(sheet);
        Assert.NotNull(copy);
        beside.WriteAhead(sheet);
        beside.BeginAhead(Environment.TickCount64);
        beside.AwaitWrites();
        beside.AwaitAhead();
        Assert.Equal(calls, gpu.Calls.Count);
        Assert.Equal(pixels, sheet.GetPixels());

        // A frame that draws a picture begun ahead awaits it whole before GL draws anything, and a copy released
        // before it is in is written before it is deleted.
        var (shown, gone) = (Photo(), Photo());
        beside.WriteAhead(shown);
        beside.WriteAhead(gone);
        beside.BeginAhead(Environment.TickCount64);
        Assert.NotNull(context.ImageOf(shown));
        beside.AwaitWrites();
        Assert.Equal(
            ["begin 3 ahead", "create 4 640x480 without memory", "begin 4 ahead", "write 3", "write 4"],
            gpu.Calls[^5..]
        );
        beside.WriteAhead(Photo());
        var last = Photo();
        beside.WriteAhead(last);
        beside.BeginAhead(Environment.TickCount64);
        last.Dispose();
        beside.PurgeGone();
        Assert.Equal(["write 5", "write 6", "delete 6"], gpu.Calls[^3..]);

        // Without a thread that writes, nothing is written ahead.
        streamed.WriteAhead(Photo());
        streamed.BeginAhead(Environment.TickCount64);
        Assert.DoesNotContain("create 7 640x480 without memory", gpu.Calls);
    }

    [Fact]
    public void APictureKeptNearIsWrittenAheadOnce_AndItsCopyStaysOutOfSightLongAfterADrawnOnesWent()
    {
        using var beside = KeepingFilesWithALateThread(out var context);
        var (near, away) = (Photo(), Photo());
        var pixels = near.GetPixels();

        // Never drawn, it is written beside the next frame, once however often it is asked for, and lets go of its pixels.
        long now = Environment.TickCount64;
        beside.KeepNear(near, now);
        beside.KeepNear(near, now);
        beside.BeginAhead(now);
        context.ImageOf(away);
        beside.AwaitWrites();
        beside.AwaitAhead();
        Assert.Single(gpu.Calls, call => call == "begin 1 ahead");
        Assert.True(near.IsLetGo && away.IsLetGo);

        // Kept near at every frame, its copy outlasts the time out of sight after which the drawn one's went, and the
        // frame that draws it writes and decodes nothing.
        int calls = gpu.Calls.Count;
        long later = Environment.TickCount64 + 60_001;
        beside.KeepNear(near, later);
        beside.Purge(later, unusedMilliseconds: 600_000, unseenMilliseconds: 60_000);
        Assert.True(beside.WentUnseen(away));
        Assert.False(beside.WentUnseen(near));
        Assert.NotNull(context.ImageOf(near));
        beside.AwaitWrites();
        Assert.True(near.IsLetGo);
        Assert.DoesNotContain(gpu.Calls[calls..], call => call.StartsWith("create") || call.StartsWith("write"));
        Assert.Equal(pixels, near.GetPixels());
    }

    [Fact]
    public void APictureWhoseCopyTheThreadHasWrittenLetsGoOfItsPixelsBeforeTheFrameWritesWhatTheThreadLeft()
    {
        var uploads = new LateUploads(gpu);
        using var beside = KeepingFilesWithALateThread(out var context, uploads);
        var (street, page) = (Photo(), Photo());
        context.ImageOf(street);
        context.ImageOf(page);
        uploads.MakeFirst();
        (bool Street, bool Page)? letGo = null;
        uploads.Awaiting = () => letGo = (street.IsLetGo, page.IsLetGo);
        beside.AwaitWrites();

        // The page, which the thread had not come to, keeps its pixels until the frame has written it.
        Assert.Equal((true, false), letGo);
        Assert.Equal(["begin 1", "begin 2", "write 1", "write 2"], gpu.Calls.Where(call => !call.StartsWith("create")));
        Assert.True(street.IsLetGo && page.IsLetGo);
    }

    static byte[] Png(int width, int height) => TestPictures.Pattern(width, height, alpha: 200);

    [Fact]
    public void APictureLetsGoOfItsPixelsOnceGlHasItsCopy_AndDecodesThemAgainWhenTheyAreRead()
    {
        Texture.KeepsFiles = true;
        var picture = Photo();
        var small = Texture.Decode(Png(64, 64))!;
        var pixels = picture.GetPixels();
        var context = new DrawContext { Streamed = streamed };

        var copy = context.ImageOf(picture);
        Assert.Same(small.Image, context.ImageOf(small));
        Assert.Equal(["create 1 640x480", "write 1"], gpu.Calls);
        streamed.AwaitWrites();
        Assert.True(picture.IsLetGo);
        Assert.Equal(0, picture.HeldBytes);
        Assert.Contains(picture, Texture.Census());

        // The copy is all there is now: it stays while the picture is out of sight for less than the longer limit.
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Same(copy, context.ImageOf(picture));
        Assert.True(picture.IsOpaque == false && picture.HasPicture);
        Assert.False(streamed.HasUnseen);

        // Read back, the pixels are decoded again, and go again once GL has drawn the copy.
        Assert.Equal(pixels, picture.GetPixels());
        Assert.Equal(4L * 640 * 480, picture.HeldBytes);
        Assert.Same(copy, context.ImageOf(picture));
        streamed.AwaitWrites();
        Assert.True(picture.IsLetGo);
        Assert.Equal(2, gpu.Calls.Count);

        // Unseen for longer, as under a screen that covers it, its copy goes and only its file is left. As the
        // cover goes, the pictures of the frame that came back so are decoded side by side, to the same pixels, and
        // neither one that waits to be drawn for the first time nor a small one; one that the frame leaves out after
        // all keeps only its file again.
        var other = Photo();
        var copied = context.ImageOf(picture);
        context.ImageOf(other);
        streamed.AwaitWrites();
        Assert.True(picture.IsLetGo && other.IsLetGo);
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 600_000, unseenMilliseconds: 60_000);
        Assert.Equal(["delete 2", "delete 1"], gpu.Calls[^2..]);
        Assert.True(streamed.HasUnseen && picture.IsLetGo && picture.HasPicture && other.HasPicture);
        Assert.Equal(0, streamed.Bytes);
        using var file = SKData.CreateCopy(Png(640, 480));
        var waiting = Texture.DecodeWhenDrawn(file)!;
        streamed.DecodeReturning([picture, other, picture, small, waiting]);
        Assert.Equal((4L * 640 * 480, 4L * 640 * 480, 0L), (picture.HeldBytes, other.HeldBytes, waiting.HeldBytes));
        Assert.NotSame(copied, context.ImageOf(picture));
        Assert.Equal(["create 3 640x480", "write 3"], gpu.Calls[^2..]);
        streamed.AwaitWrites();
        Assert.True(picture.IsLetGo && !other.IsLetGo);
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 600_000, unseenMilliseconds: 60_000);
        Assert.True(other.IsLetGo && streamed.HasUnseen);
        Assert.Equal(pixels, picture.GetPixels());
        // One whose copy went so is decoded ahead, as a screen does before it shows it again.
        Texture.DecodeAhead([other]).Wait();
        Assert.False(other.IsLetGo);
        other.Dispose();
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 600_000, unseenMilliseconds: 60_000);
        Assert.False(streamed.HasUnseen);

        // Drawn with mipmaps where GL cannot make them, which Skia makes of pixels only, the picture keeps them for
        // good, and its copy goes.
        gpu.MakesMipmaps = false;
        Assert.NotSame(copy, context.ImageOf(picture, withMipmaps: true));
        streamed.AwaitWrites();
        Assert.False(picture.IsLetGo);
        Assert.Equal(pixels, picture.GetPixels());
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal("delete 3", gpu.Calls[^1]);

        // A picture disposed while only its copy is left takes the copy with it.
        var another = Photo();
        context.ImageOf(another);
        streamed.AwaitWrites();
        Assert.True(another.IsLetGo);
        another.Dispose();
        Assert.False(another.HasPicture);
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(["create 4 640x480", "write 4", "delete 4"], gpu.Calls[^3..]);
        Assert.Equal(0, streamed.Bytes);
    }

    [Fact]
    public void ASmallPictureWhoseFileCanBeReadAgainLetsGoOfItsPixels_AndKeepsItsCopyUnseenWhileALoadHoldsIt()
    {
        Texture.KeepsFiles = true;
        var png = Png(64, 64);
        SKData Read() => SKData.CreateCopy(png);
        using var file = Read();
        var icon = Texture.Decode(file, readAgain: Read)!;
        var pixels = icon.GetPixels();
        icon.HeldByLoad();
        var context = new DrawContext { Streamed = streamed };

        var copy = context.ImageOf(icon);
        Assert.NotSame(icon.Image, copy);
        streamed.AwaitWrites();
        Assert.True(icon.IsLetGo);
        Assert.Equal(0, icon.HeldBytes);

        // Out of sight for longer than a copy that is all there is of its picture may wait, it stays while it is held.
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 60_000);
        Assert.Same(copy, context.ImageOf(icon));
        Assert.False(streamed.HasUnseen);
        Assert.Equal(pixels, icon.GetPixels());
        context.ImageOf(icon);
        streamed.AwaitWrites();
        Assert.True(icon.IsLetGo);

        // Its loads released, it goes as any other, and only its file is left.
        icon.ReleasedByLoad();
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 60_000);
        Assert.True(streamed.HasUnseen && icon.IsLetGo && icon.HasPicture);
        Assert.Equal(0, streamed.Bytes);
        Assert.Equal(pixels, icon.GetPixels());
    }

    [Fact]
    public void TheCopyOfALargePictureWhoseLoadsAreReleasedGoesWithTheFirstFrameThatLeavesItOut()
    {
        Texture.KeepsFiles = true;
        var context = new DrawContext { Streamed = streamed };
        var png = Png(1024, 768);
        var (released, held, made, small) = (Texture.Decode(png)!, Texture.Decode(png)!, Texture.Decode(png)!, Photo());
        var pixels = released.GetPixels();
        foreach (var loaded in new[] { released, held, small })
            loaded.HeldByLoad();
        foreach (var picture in new[] { released, held, made, small })
            context.ImageOf(picture);
        streamed.AwaitWrites();
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);

        // Released while its screen still fades out, it stays for as long as frames draw it.
        released.ReleasedByLoad();
        small.ReleasedByLoad();
        Assert.True(released.IsReleased && small.IsReleased && !held.IsReleased && !made.IsReleased);
        context.ImageOf(released);
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.DoesNotContain(gpu.Calls, call => call.StartsWith("delete", StringComparison.Ordinal));

        // The first frame without it lets go of its copy; the picture still held, the one that no load ever held
        // and a smaller one, which the next screen would most likely load again, wait out of sight as before.
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal("delete 1", gpu.Calls[^1]);
        Assert.Single(gpu.Calls, call => call.StartsWith("delete", StringComparison.Ordinal));
        Assert.True(released.IsLetGo && released.HasPicture && streamed.HasUnseen);

        // Loaded again before it is collected, it is held once more, and drawn from its file to the same pixels.
        released.HeldByLoad();
        Assert.False(released.IsReleased);
        context.ImageOf(released);
        Assert.Equal(["create 5 1024x768", "write 5"], gpu.Calls[^2..]);
        Assert.Equal(pixels, released.GetPixels());
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        streamed.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(3 * 4L * 1024 * 768 + 4L * 640 * 480, streamed.Bytes);
    }

    [Fact]
    public void ALargePicturesNewCopyFirstLetsGoOfTheLargeCopiesOfPicturesOutOfSightForLong()
    {
        Texture.KeepsFiles = true;
        var png = Png(1024, 768);
        var (hidden, shown, lastFrame, justHidden, withPixels, small) = (
            Texture.Decode(png)!,
            Texture.Decode(png)!,
            Texture.Decode(png)!,
            Texture.Decode(png)!,
            Texture.Decode(png)!,
            Photo()
        );
        var pixels = hidden.GetPixels();
        long start = Environment.TickCount64;
        long later = start + 1_000;
        Action? none = null;
        foreach (var picture in new[] { hidden, shown, lastFrame, withPixels, small })
            streamed.ImageOf(picture, start, withMipmaps: false, ref none);
        streamed.ImageOf(justHidden, later - 100, withMipmaps: false, ref none);
        streamed.AwaitWrites();
        streamed.Purge(start, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(pixels, withPixels.GetPixels());
        streamed.ImageOf(lastFrame, start, withMipmaps: false, ref none);
        streamed.Purge(start, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);

        // A new screen's frame, a second on, draws one of them and then a large picture of its own: of the copies that
        // it leaves out, only the large one that is all there is of its picture and that no frame has drawn for long goes,
        // before the new copy is made. One drawn in the frame before, as an effect shows a sheet by turns, stays.
        streamed.ImageOf(shown, later, withMipmaps: false, ref none);
        streamed.ImageOf(Texture.Decode(png)!, later, withMipmaps: false, ref none);
        Assert.Equal(["delete 1", "create 7 1024x768", "write 7"], gpu.Calls[^3..]);
        Assert.True(streamed.WentUnseen(hidden) && hidden.IsLetGo && hidden.HasPicture);
        Assert.DoesNotContain(new[] { shown, lastFrame, justHidden, withPixels, small }, picture =>
            streamed.WentUnseen(picture)
        );

        // Shown again, it is decoded from its file to the same pixels, and a small picture drawn new lets go of nothing.
        Assert.Equal(pixels, hidden.GetPixels());
        streamed.ImageOf(Texture.Decode(Png(64, 64))!, later, withMipmaps: false, ref none);
        Assert.Single(gpu.Calls, call => call.StartsWith("delete", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstPictureDrawnThatLostItsCopyWhileHidden_HasTheFramesOthersDecodedBesideIt()
    {
        Texture.KeepsFiles = true;
        var (card, other) = (Photo(), Photo());
        int asked = 0;
        var context = new DrawContext { Streamed = streamed };
        void DecodeTheOthers()
        {
            asked++;
            streamed.DecodeReturning([card, other]);
        }

        // Pictures that have their copies ask for nothing.
        context.DecodeReturning = DecodeTheOthers;
        context.ImageOf(card);
        context.ImageOf(other);
        streamed.AwaitWrites();
        Assert.Equal(0, asked);
        Assert.True(card.IsLetGo && other.IsLetGo);

        // Hidden for long, not covered, both lose their copies; the first drawn again asks once, and the other is
        // decoded before the drawing comes to it.
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 600_000, unseenMilliseconds: 60_000);
        Assert.True(streamed.WentUnseen(card) && streamed.WentUnseen(other));
        context.ImageOf(card);
        Assert.Equal(1, asked);
        Assert.Null(context.DecodeReturning);
        Assert.Equal(4L * 640 * 480, other.HeldBytes);
        context.ImageOf(other);
        streamed.AwaitWrites();
        Assert.Equal(1, asked);
        Assert.True(card.IsLetGo && other.IsLetGo && !streamed.WentUnseen(other));
    }

    [Fact]
    public void StepsWithoutDrawingLetGoOfTheCopiesOfPicturesThatAreGone_AndOfNoOthers()
    {
        Texture.KeepsFiles = true;
        var context = new DrawContext { Streamed = streamed };
        var kept = Photo();
        var disposed = Photo();
        var notDrawn = new Texture(64, 64);
        ShowFrame(notDrawn, red: 200);
        foreach (var picture in new[] { kept, disposed, notDrawn })
            context.ImageOf(picture);
        streamed.AwaitWrites();
        Assert.True(kept.IsLetGo && disposed.IsLetGo);

        disposed.Dispose();
        streamed.PurgeGone();

        // Only the disposed picture's copy goes: a copy unseen for long waits for the next frame's purge.
        Assert.Equal("delete 2", gpu.Calls[^1]);
        Assert.Equal(4L * 640 * 480 + 4L * 64 * 64, streamed.Bytes);
        Assert.NotNull(context.ImageOf(kept));
        Assert.Single(gpu.Calls, call => call.StartsWith("delete", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureDrawnWellBelowItsSizeHasMipmapsMadeOfItsCopyByGl_AndStillLetsGoOfItsPixels()
    {
        Texture.KeepsFiles = true;
        using var beside = new StreamedTextures(gpu, new LateUploads(gpu));
        var card = Photo();
        var pixels = card.GetPixels();
        var shown = new DrawContext { Streamed = streamed };
        var written = new DrawContext { Streamed = beside };

        // Its copy, already in, is given its smaller levels once, and drawn through a wrapper that says so.
        var plain = shown.ImageOf(card);
        var small = shown.ImageOf(card, withMipmaps: true);
        Assert.NotSame(plain, small);
        Assert.Same(small, shown.ImageOf(card, withMipmaps: true));
        Assert.Same(small, shown.ImageOf(card));
        streamed.AwaitWrites();
        Assert.Equal(["create 1 640x480", "write 1", "mipmaps 1", "wrap 1 with mipmaps"], gpu.Calls);
        Assert.True(card.IsLetGo && card.KeepsFile);
        Assert.Equal(4L * 640 * 480 * 4 / 3, streamed.Bytes);
        Assert.Equal(pixels, card.GetPixels());

        // A copy first drawn small, whose picture is written beside the drawing, gets them once the picture is in.
        gpu.Calls.Clear();
        var other = Photo();
        written.ImageOf(other, withMipmaps: true);
        Assert.Equal(["create 2 640x480 without memory", "begin 2", "wrap 2 with mipmaps"], gpu.Calls);
        beside.AwaitWrites();
        Assert.Equal(["write 2", "mipmaps 2", "hand back"], gpu.Calls[^3..]);
        Assert.True(other.IsLetGo);

        // Gone, the copy takes its smaller levels with it.
        Assert.Equal(4L * 640 * 480 * 4 / 3, beside.Bytes);
        other.Dispose();
        beside.Purge(Environment.TickCount64, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(0, beside.Bytes);

        // Drawn large and then small in the frame that writes it, the frame does not wait for the write: the levels
        // are made after it, once, and the picture is drawn from the start through a wrapper that has them.
        gpu.Calls.Clear();
        var third = Photo();
        written.ImageOf(third);
        var shrunk = written.ImageOf(third, withMipmaps: true);
        Assert.Same(shrunk, written.ImageOf(third, withMipmaps: true));
        Assert.Equal(
            ["create 3 640x480 without memory", "begin 3", "begin mipmaps 3", "wrap 3 with mipmaps"],
            gpu.Calls
        );
        beside.AwaitWrites();
        Assert.Equal(["write 3", "mipmaps 3", "hand back"], gpu.Calls[^3..]);
        Assert.Equal(4L * 640 * 480 * 4 / 3, beside.Bytes);
    }

    [Fact]
    public void APictureDrawnSmallThatLostItsCopy_IsWrittenAheadWithItsMipmaps_AndItsFrameMakesNone()
    {
        using var beside = KeepingFilesWithALateThread(out var context);
        var card = Photo();
        var pixels = card.GetPixels();
        context.ImageOf(card, withMipmaps: true);
        beside.AwaitWrites();

        // Out of sight for long, it keeps only its file; decoded again ahead of its return, it is written with its
        // levels beside a frame that does not draw it, and they are in by that frame's end.
        beside.Purge(Environment.TickCount64 + 60_000, unusedMilliseconds: 1000, unseenMilliseconds: 3000);
        Assert.Equal(0, beside.Bytes);
        Assert.Equal(pixels, card.GetPixels());
        gpu.Calls.Clear();
        beside.WriteAhead(card);
        beside.BeginAhead(Environment.TickCount64);
        beside.AwaitWrites();
        Assert.Equal(["create 2 640x480 without memory", "begin 2 ahead", "wrap 2 with mipmaps"], gpu.Calls);
        beside.AwaitAhead();
        Assert.Equal(["write 2", "mipmaps 2", "hand back"], gpu.Calls[^3..]);
        Assert.True(card.IsLetGo);

        // The frame that shows it small again draws that copy as it is, and writes and makes nothing.
        int calls = gpu.Calls.Count;
        var small = context.ImageOf(card, withMipmaps: true);
        Assert.Same(small, context.ImageOf(card));
        beside.AwaitWrites();
        Assert.Equal(calls, gpu.Calls.Count);
        Assert.Equal(4L * 640 * 480 * 4 / 3, beside.Bytes);
    }

    [Fact]
    public void APictureOutOfSightWaitsAsItsFile_AndIsDecodedAheadOrWhereItIsDrawn()
    {
        Texture.KeepsFiles = true;
        var card = Photo();
        var pixels = card.GetPixels();
        var context = new DrawContext
        {
            Streamed = streamed,
            Canvas = new SKCanvas(new SKBitmap(8, 8)),
            PixelScale = 1,
        };
        var whole = SKRect.Create(640, 480);

        // Drawn in this frame, it is in sight, and keeps its pixels until GL has its copy.
        context.DrawPicture(card, whole, whole, null);
        card.LetGoUntilDrawn();
        Assert.False(card.IsLetGo);
        streamed.AwaitWrites();
        Assert.True(card.IsLetGo);

        // Out of sight, its copy goes as well once it has not been drawn for a while.
        Step(2);
        card.LetGoUntilDrawn();
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(["create 1 640x480", "write 1", "delete 1"], gpu.Calls);
        Assert.True(card.IsLetGo && card.HasPicture);

        // Decoded ahead, it is drawn without a decode of its own; drawn again, its copy stays.
        Texture.DecodeAhead([card]).Wait();
        Assert.Equal(4L * 640 * 480, card.HeldBytes);
        context.DrawPicture(card, whole, whole, null);
        streamed.AwaitWrites();
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        Assert.Equal(["create 2 640x480", "write 2"], gpu.Calls[^2..]);
        // Drawn since, it is drawn from its copy: a decode ahead leaves it as its file.
        Assert.True(card.IsLetGo);
        Texture.DecodeAhead([card]).Wait();
        Assert.True(card.IsLetGo);
        Assert.Equal(pixels, card.GetPixels());

        // A picture loaded out of sight is never whole at all until it is drawn: it has the size a decode would give.
        var png = Png(640, 480);
        using var data = SKData.CreateCopy(png);
        var waiting = Texture.DecodeWhenDrawn(data, new DrawnSize(320, 480))!;
        var decoded = Texture.Decode(png, new DrawnSize(320, 480))!;
        Assert.Equal((320, 480, true, 0L), (waiting.Width, waiting.Height, waiting.IsReduced, waiting.HeldBytes));
        Assert.True(waiting.IsLetGo);
        Assert.Equal(decoded.GetPixels(), waiting.GetPixels());

        // A part that waits hidden until it plays has the pictures of every graphic below it decoded ahead.
        using var file = SKData.CreateCopy(png);
        var inPart = Texture.DecodeWhenDrawn(file)!;
        var hidden = new Node("Hidden").With(new RawImage { Texture = inPart });
        hidden.SetActive(false);
        Texture.DecodeAhead(new Node("Part", new Node("Inner", hidden))).Wait();
        Assert.Equal(4L * 640 * 480, inPart.HeldBytes);

        // Without a decode ahead, drawing it decodes it first.
        Step(2);
        card.LetGoUntilDrawn();
        streamed.Purge(Environment.TickCount64 + 60_001, unusedMilliseconds: 60_000, unseenMilliseconds: 600_000);
        context.DrawPicture(card, whole, whole, null);
        Assert.Equal(["delete 2", "create 3 640x480", "write 3"], gpu.Calls[^3..]);
    }
}
