using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine.Tests;

public class GlUploadsTests
{
    delegate void BindTexture(int target, uint texture);
    delegate void TexSubImage2D(
        int target,
        int level,
        int x,
        int y,
        int width,
        int height,
        int format,
        int type,
        nint rgba
    );
    delegate void PixelStorei(int name, int value);
    delegate void Finish();
    delegate void TexParameteri(int target, int name, int value);
    delegate void GenerateMipmap(int target);
    delegate void Textures(int count, nint names);

    /// <summary>Notes on which thread it is made current, or refuses to be.</summary>
    sealed class Side(bool works) : IGlSideContext
    {
        public int? Thread { get; private set; }
        public bool IsReleased { get; private set; }

        public bool MakeCurrent()
        {
            Thread = Environment.CurrentManagedThreadId;
            return works;
        }

        public void Release() => IsReleased = true;
    }

    /// <summary>A GL that is slow to copy, and notes what it has copied into which texture, and from which thread.</summary>
    sealed class SlowGl
    {
        readonly Delegate[] calls;
        readonly Dictionary<string, nint> addresses;
        uint bound;

        public SlowGl()
        {
            calls =
            [
                new BindTexture((_, texture) => bound = texture),
                new TexSubImage2D(
                    (_, _, _, _, width, height, _, _, rgba) =>
                    {
                        Begun.Set();
                        Thread.Sleep(30);
                        Held.Wait();
                        Written.Enqueue(
                            (bound, width, height, Marshal.ReadByte(rgba), Environment.CurrentManagedThreadId)
                        );
                    }
                ),
                new PixelStorei((_, _) => { }),
                new Finish(() => Calls.Enqueue(("finish", Environment.CurrentManagedThreadId))),
                // glTexImage2D, whose third argument is the texture's format and sixth its border.
                new TexSubImage2D(
                    (_, _, _, width, height, _, _, _, rgba) =>
                    {
                        Calls.Enqueue(
                            (
                                $"memory {bound} {width}x{height} {Marshal.ReadByte(rgba)}",
                                Environment.CurrentManagedThreadId
                            )
                        );
                        Begun.Set();
                    }
                ),
                new TexParameteri(
                    (_, name, value) => Calls.Enqueue(($"level {name:X} {value}", Environment.CurrentManagedThreadId))
                ),
                new GenerateMipmap(_ => Calls.Enqueue(($"mipmaps {bound}", Environment.CurrentManagedThreadId))),
                new Textures((_, names) => Marshal.WriteInt32(names, 90)),
                new Textures(
                    (_, names) =>
                        Calls.Enqueue(($"delete {Marshal.ReadInt32(names)}", Environment.CurrentManagedThreadId))
                ),
            ];
            string[] names =
            [
                "glBindTexture",
                "glTexSubImage2D",
                "glPixelStorei",
                "glFinish",
                "glTexImage2D",
                "glTexParameteri",
                "glGenerateMipmap",
                "glGenTextures",
                "glDeleteTextures",
            ];
            addresses = names
                .Zip(calls)
                .ToDictionary(pair => pair.First, pair => Marshal.GetFunctionPointerForDelegate(pair.Second));
        }

        public ConcurrentQueue<(uint Texture, int Width, int Height, byte First, int Thread)> Written { get; } = [];

        /// <summary>The calls beside the copies, in order, with the thread that made each.</summary>
        public ConcurrentQueue<(string Call, int Thread)> Calls { get; } = [];

        /// <summary>Each copy waits for it once it has begun.</summary>
        public ManualResetEventSlim Held { get; } = new(initialState: true);

        public ManualResetEventSlim Begun { get; } = new();

        public nint Find(string name) => addresses.GetValueOrDefault(name);

        /// <summary>The texture that the last bind left bound.</summary>
        public uint Bound => bound;
    }

    /// <summary>The drawing context, which writes what the thread has not begun, and then lets go of the copy held.</summary>
    sealed class Drawing(ManualResetEventSlim? held = null) : IGpuTextures
    {
        public ConcurrentQueue<uint> Written { get; } = [];

        public uint Create(int width, int height, bool withMemory) => throw new NotSupportedException();

        public void Write(uint texture, int width, int height, nint rgba, bool isFirst)
        {
            Written.Enqueue(isFirst ? texture + 1000 : texture);
            held?.Set();
        }

        public void HandBack() => throw new NotSupportedException();

        public void Rebind() => throw new NotSupportedException();

        public void Delete(uint texture) => throw new NotSupportedException();

        public bool MakesMipmaps => true;

        public void MakeMipmaps(uint texture) => Written.Enqueue(texture + 2000);

        public SKImage? Wrap(uint texture, int width, int height, SKAlphaType alpha, bool mipmapped) => null;
    }

    [Fact]
    public void AWriteTheThreadHasBegunIsInItsTextureOnceAwaited_CopiedThereOnTheSideContextsThread()
    {
        var gl = new SlowGl();
        var side = new Side(works: true);
        var drawing = new Drawing();
        byte[] red = [200, 0, 0, 255];
        var pixels = GCHandle.Alloc(red, GCHandleType.Pinned);
        try
        {
            using (var uploads = GlUploads.TryStart(side, gl.Find))
            {
                Assert.NotNull(uploads);
                uploads.Begin(new(3, 1, 1, pixels.AddrOfPinnedObject()));
                gl.Begun.Wait();
                uploads.AwaitAll(drawing);
                Assert.Equal([(3u, 1, 1, (byte)200)], gl.Written.Select(w => (w.Texture, w.Width, w.Height, w.First)));
                // Left bound on the side context, a texture that the drawing deletes would keep its storage.
                Assert.Equal(0u, gl.Bound);
                Assert.Empty(drawing.Written);
                Assert.All(gl.Written, write => Assert.Equal(side.Thread, write.Thread));
                Assert.NotEqual(Environment.CurrentManagedThreadId, side.Thread);
                Assert.False(side.IsReleased);
            }
            Assert.True(side.IsReleased);
        }
        finally
        {
            pixels.Free();
        }
    }

    [Fact]
    public void ASideContextThatCannotBeMadeCurrentLeavesTheWritesToTheDrawingContext()
    {
        Assert.Null(GlUploads.TryStart(new Side(works: false), new SlowGl().Find));
        Assert.Null(GlUploads.TryStart(new Side(works: true), name => 0));
    }

    [Fact]
    public void AWriteThatTheBusyThreadHasNotBegunIsMadeByTheDrawingContext_WhichStillAwaitsTheOneUnderWay()
    {
        var gl = new SlowGl();
        // Let go by the drawing context, not after a while: a test thread held up for that while would find both done.
        var drawing = new Drawing(held: gl.Held);
        byte[] pixel = [1, 2, 3, 4];
        var pinned = GCHandle.Alloc(pixel, GCHandleType.Pinned);
        try
        {
            using var uploads = GlUploads.TryStart(new Side(works: true), gl.Find)!;
            gl.Held.Reset();
            uploads.Begin(new(3, 1, 1, pinned.AddrOfPinnedObject()));
            gl.Begun.Wait();
            uploads.Begin(new(5, 1, 1, pinned.AddrOfPinnedObject()));
            // Neither the write under way nor the one waiting is in.
            Assert.Equal([false, false, true], new uint[] { 3, 5, 9 }.Select(uploads.HasWritten));
            uploads.AwaitAll(drawing);
            Assert.Equal([5u], drawing.Written);
            Assert.Equal([3u], gl.Written.Select(write => write.Texture));
            Assert.True(uploads.HasWritten(3) && uploads.HasWritten(5));
        }
        finally
        {
            pinned.Free();
        }
    }

    [Fact]
    public void AFramesAwaitLeavesTheWritesBegunAheadToTheThread_UnderWayOrNot_AndAWholeAwaitTakesThemToo()
    {
        var gl = new SlowGl();
        var drawing = new Drawing();
        byte[] pixel = [1, 2, 3, 4];
        var pinned = GCHandle.Alloc(pixel, GCHandleType.Pinned);
        try
        {
            using var uploads = GlUploads.TryStart(new Side(works: true), gl.Find)!;
            gl.Held.Reset();
            uploads.Begin(new(3, 1, 1, pinned.AddrOfPinnedObject(), IsAhead: true));
            gl.Begun.Wait();
            uploads.Begin(new(7, 1, 1, pinned.AddrOfPinnedObject(), IsAhead: true));
            uploads.Begin(new(5, 1, 1, pinned.AddrOfPinnedObject()));
            // The thread is held in the first write ahead: a frame that waited for it would never return.
            bool returned = Task.Run(() => uploads.AwaitAll(drawing, ahead: false)).Wait(TimeSpan.FromSeconds(10));
            var (drawn, written) = (drawing.Written.ToArray(), gl.Written.Count);
            gl.Held.Set();
            Assert.True(returned);
            Assert.Equal([5u], drawn);
            Assert.Equal(0, written);

            uploads.AwaitAll(drawing);
            Assert.Equal([3u], gl.Written.Select(write => write.Texture).Take(1));
            Assert.Equal([3u, 5u, 7u], gl.Written.Select(write => write.Texture).Concat(drawing.Written).Order());
        }
        finally
        {
            pinned.Free();
        }
    }

    [Fact]
    public void AFirstWriteMakesTheTexturesMemoryAndItsMipmapsWhereItIsCopied_OnTheThreadOrByTheDrawingContext()
    {
        var gl = new SlowGl();
        var side = new Side(works: true);
        var drawing = new Drawing(held: gl.Held);
        byte[] pixel = [7, 0, 0, 255];
        var pinned = GCHandle.Alloc(pixel, GCHandleType.Pinned);
        try
        {
            using var uploads = GlUploads.TryStart(side, gl.Find)!;
            uploads.Begin(new(3, 1, 1, pinned.AddrOfPinnedObject(), IsFirst: true, WithMipmaps: true));
            gl.Begun.Wait();
            uploads.AwaitAll(drawing);
            // Every level down from the whole picture, made before the drawing may sample the texture; then those of
            // the thread's own texture, so that the side context is left targeting no picture that the frames draw.
            Assert.Equal(
                [
                    "memory 3 1x1 7",
                    "level 813C 0",
                    "level 813D 1000",
                    "mipmaps 3",
                    "memory 90 2x2 0",
                    "mipmaps 90",
                    "finish",
                ],
                gl.Calls.Select(call => call.Call)
            );
            Assert.All(gl.Calls, call => Assert.Equal(side.Thread, call.Thread));
            Assert.Empty(gl.Written);

            // One that the busy thread has not begun is made whole by the drawing context, and the levels of a picture
            // still being written are made once it is in.
            gl.Held.Reset();
            gl.Begun.Reset();
            uploads.Begin(new(4, 1, 1, pinned.AddrOfPinnedObject()));
            gl.Begun.Wait();
            uploads.Begin(new(5, 1, 1, pinned.AddrOfPinnedObject(), IsFirst: true, WithMipmaps: true));
            uploads.MakeMipmaps(4);
            uploads.AwaitAll(drawing);
            Assert.Equal([1005u, 2005u, 2004u], drawing.Written);
            Assert.Equal([4u], gl.Written.Select(write => write.Texture));
        }
        finally
        {
            pinned.Free();
        }
    }

    [Fact]
    public void TheThreadMakesItsOwnTexturesLevelsAfterEachPicturesOnce_AndDeletesItAsItCloses()
    {
        var gl = new SlowGl();
        byte[] pixel = [7, 0, 0, 255];
        var pinned = GCHandle.Alloc(pixel, GCHandleType.Pinned);
        try
        {
            using (var uploads = GlUploads.TryStart(new Side(works: true), gl.Find)!)
            {
                uploads.Begin(new(3, 1, 1, pinned.AddrOfPinnedObject(), IsFirst: true, WithMipmaps: true));
                uploads.MakeMipmaps(4);
                uploads.Begin(new(5, 1, 1, pinned.AddrOfPinnedObject()));
                // Closing, the thread makes every write still waiting.
            }
            Assert.Equal(
                [
                    "mipmaps 3",
                    "memory 90 2x2 0",
                    "mipmaps 90",
                    "finish",
                    "mipmaps 4",
                    "mipmaps 90",
                    "finish",
                    "finish",
                    "delete 90",
                ],
                gl.Calls.Select(call => call.Call).Where(call => !call.StartsWith("level") && call != "memory 3 1x1 7")
            );
        }
        finally
        {
            pinned.Free();
        }
    }

    sealed class Releases(ManualResetEventSlim held) : IDisposable
    {
        public void Dispose() => held.Set();
    }

    /// <summary>A write of the whole picture, which lets go of its pixels once the write is in.</summary>
    static TextureWrite WriteOf(uint texture, Texture picture)
    {
        using var pixels = picture.Image!.PeekPixels();
        return new(texture, picture.Width, picture.Height, pixels.GetPixels()) { LetsGo = picture };
    }

    [Fact]
    public void APictureLetsGoOfItsPixelsAsItsWriteIsIn_OnTheThreadOrByTheDrawingContext_UnlessItHasNoFileToKeep()
    {
        var gl = new SlowGl();
        var drawing = new Drawing();
        Texture.KeepsFiles = true;
        try
        {
            var (backdrop, figure) = (
                Texture.Decode(TestPictures.Pattern(640, 480))!,
                Texture.Decode(TestPictures.Pattern(512, 512))!
            );
            var made = new Texture(640, 480);
            made.SetPixels(new byte[640 * 480 * 4]);
            using var uploads = GlUploads.TryStart(new Side(works: true), gl.Find)!;
            // Released in any case: a thread held in its write would keep the disposal waiting.
            using var release = new Releases(gl.Held);
            gl.Held.Reset();
            uploads.Begin(WriteOf(3, backdrop));
            gl.Begun.Wait();
            uploads.Begin(WriteOf(5, figure));
            uploads.Begin(WriteOf(7, made));

            // The drawing context writes what the held thread has not begun, and that picture's pixels go at once.
            var awaited = Task.Run(() => uploads.AwaitAll(drawing));
            Assert.True(SpinWait.SpinUntil(() => figure.IsLetGo, TimeSpan.FromSeconds(10)));
            Assert.False(backdrop.IsLetGo);
            gl.Held.Set();
            Assert.True(awaited.Wait(TimeSpan.FromSeconds(10)));
            Assert.Equal([5u, 7u], drawing.Written);
            Assert.True(backdrop.IsLetGo && backdrop.HeldBytes == 0);
            Assert.False(made.IsLetGo);
            Assert.Equal(4L * 640 * 480, made.HeldBytes);

            // The thread lets go of what it writes before any frame awaits it; decoded again, the pixels are the same.
            var again = Texture.Decode(TestPictures.Pattern(640, 480))!;
            uploads.Begin(WriteOf(9, again));
            Assert.True(SpinWait.SpinUntil(() => again.IsLetGo, TimeSpan.FromSeconds(10)));
            Assert.Equal(backdrop.GetPixels(), again.GetPixels());
        }
        finally
        {
            Texture.KeepsFiles = false;
        }
    }
}
