using System.Runtime.CompilerServices;

namespace KelvApp.Tests;

/// <summary>What a window keeps of the pictures under a screen: they decode as they load, as in a window.</summary>
public sealed class CoverTests() : ScreenTest(decodesPicturesWhenDrawn: false)
{
    const string Backdrop = "ui/ornament/harbour";
    const string Staff = "ui/ornament/staff";

    [Fact]
    public void ScreensUnderALiveLetGoOfTheirLargePicturesAndHaveThemBackBeforeItGoes()
    {
        var under = ProbeScreen.Open();
        var (backdrop, staff) = (Show(under, Backdrop, "Backdrop"), Show(under, Staff, "Staff"));
        var shown = ReadAndWatch(backdrop);

        var live = ProbeScreen.Open<Live>(under);
        Assert.Null(backdrop.Sprite);
        Assert.True(Collected(shown));
        Assert.Same(Resources.Load<Sprite>(Staff), staff.Sprite);

        var dialog = ProbeScreen.Open<ProbeDialog>(under);
        under.ReleaseSubScene(dialog);
        Assert.Null(backdrop.Sprite);

        under.ReleaseSubScene(live);
        Assert.Same(Resources.Load<Sprite>(Backdrop), backdrop.Sprite);
        // Decoded beside the load, its pixels are there for the first reader.
        Assert.NotEmpty(backdrop.Sprite!.Texture.GetPixels());
        Assert.True(backdrop.Sprite.Texture.HeldBytes > 0);
    }

    /// <summary>
    /// Whether the picture goes once nothing holds it: its decode beside the load may still be ending on the pool,
    /// holding it for a moment, so the collector is asked again for a while.
    /// </summary>
    static bool Collected(WeakReference<Texture> picture)
    {
        // Up to ten seconds: on a loaded machine the pool may start that decode's task late.
        var until = Environment.TickCount64 + 10_000;
        while (Environment.TickCount64 < until)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (!IsHeld(picture))
                return true;
            Thread.Sleep(10);
        }
        return false;
    }

    /// <summary>
    /// Apart, since unoptimised code keeps the target that a look found in a hidden local for the rest of the method,
    /// and one look while something else still held it would keep it alive to the end.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsHeld(WeakReference<Texture> picture) => picture.TryGetTarget(out _);

    /// <summary>
    /// Reads the picture as a window draws it, once its decode beside the load is done, and watches it; apart, so that
    /// no hidden local of an unoptimised build keeps it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Texture> ReadAndWatch(Image image)
    {
        Assert.NotEmpty(image.Sprite!.Texture.GetPixels());
        return new(image.Sprite.Texture);
    }

    static Image Show(SubScene screen, string picture, string name) =>
        Kit.Picture(name, picture, 100, 100).Spawn(screen.Node).Get<Image>();

    public sealed class Live : ProbeScreen
    {
        protected override bool CoversForLong => true;
    }
}
