using SkiaSharp;

namespace Kelv.Engine;

/// <summary>
/// Records the drawing of the stage as it stands. Until it is disposed, a frame is that recording played back, and so
/// costs what Skia alone costs.
/// </summary>
sealed class FrozenFrame : IDisposable
{
    public FrozenFrame() => Picture = App.Record(Screen.Size, GlPresenter.Streamed);

    public static SKPicture? Picture { get; private set; }

    public void Dispose()
    {
        Picture?.Dispose();
        Picture = null;
    }
}
