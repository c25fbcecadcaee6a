using System.Collections.Concurrent;
using System.Runtime.InteropServices;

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
                        Thread.Sleep(30);
                        Written.Enqueue((bound, width, height, Marshal.ReadByte(rgba), Environment.CurrentManagedThreadId));
                    }
                ),
                new PixelStorei((_, _) => { }),
                new Finish(() => { }),
            ];
            string[] names = ["glBindTexture", "glTexSubImage2D", "glPixelStorei", "glFinish"];
            addresses = names
                .Zip(calls)
                .ToDictionary(pair => pair.First, pair => Marshal.GetFunctionPointerForDelegate(pair.Second));
        }

        public ConcurrentQueue<(uint Texture, int Width, int Height, byte First, int Thread)> Written { get; } = [];

        public nint Find(string name) => addresses.GetValueOrDefault(name);
    }

    [Fact]
    public void EveryWriteBegunIsInItsTextureOnceAwaited_OnTheThreadThatHoldsTheSideContext()
    {
        var gl = new SlowGl();
        var side = new Side(works: true);
        byte[] red = [200, 0, 0, 255],
            blue = [0, 0, 200, 255];
        var (redPixels, bluePixels) = (
            GCHandle.Alloc(red, GCHandleType.Pinned),
            GCHandle.Alloc(blue, GCHandleType.Pinned)
        );
        try
        {
            using (var uploads = GlUploads.TryStart(side, gl.Find))
            {
                Assert.NotNull(uploads);
                uploads.Begin(3, 1, 1, redPixels.AddrOfPinnedObject());
                uploads.Begin(5, 1, 1, bluePixels.AddrOfPinnedObject());
                uploads.AwaitAll();
                Assert.Equal(
                    [(3u, 1, 1, (byte)200), (5u, 1, 1, (byte)0)],
                    gl.Written.Select(w => (w.Texture, w.Width, w.Height, w.First))
                );
                Assert.All(gl.Written, write => Assert.Equal(side.Thread, write.Thread));
                Assert.NotEqual(Environment.CurrentManagedThreadId, side.Thread);
                Assert.False(side.IsReleased);
            }
            Assert.True(side.IsReleased);
        }
        finally
        {
            redPixels.Free();
            bluePixels.Free();
        }
    }

    [Fact]
    public void ASideContextThatCannotBeMadeCurrentLeavesTheWritesToTheDrawingContext()
    {
        Assert.Null(GlUploads.TryStart(new Side(works: false), new SlowGl().Find));
        Assert.Null(GlUploads.TryStart(new Side(works: true), name => 0));
    }
}
