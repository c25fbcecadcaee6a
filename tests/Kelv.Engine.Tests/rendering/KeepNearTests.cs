using SkiaSharp;

namespace Kelv.Engine.Tests;

/// <summary>
/// A part whose pictures, under GL, are all their copies, left out of sight for longer than such a copy waits and then
/// shown again, as a reveal's plate between two cards.
/// </summary>
public class KeepNearTests : StreamedUiTest
{
    const long FrameMilliseconds = 33;

    readonly Node part;
    long now = Environment.TickCount64;

    public KeepNearTests()
    {
        part = new Node("Part").Sized(300, 300).Spawn(Root);
        foreach (int side in new[] { 256, 300 })
        {
            using var file = SKData.CreateCopy(TestPictures.Pattern(side, side));
            new Node($"Picture{side}")
                .Sized(side, side)
                .With(new RawImage { Texture = Texture.DecodeWhenDrawn(file) })
                .Spawn(part);
        }
    }

    /// <summary>A frame as the presenter plays it: the step, the drawing, its writes awaited, and then the copies that waited too long go.</summary>
    void Frame()
    {
        DrawFrame();
        Streamed.AwaitWrites();
        now += FrameMilliseconds;
        Streamed.Purge(now, unusedMilliseconds: 250, unseenMilliseconds: 3000);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void APartKeptNearComesBackAfterSecondsOutOfSightWithoutADecode(bool keptNear, long decodes)
    {
        if (keptNear)
            Root.Get<Canvas>().StartRoutine(Texture.KeepNearWhileRunning(part, () => Streamed, () => now));
        Frame();
        Frame();
        Assert.All(part.AllBelow<RawImage>(), image => Assert.True(image.Texture!.IsLetGo));

        part.SetActive(false);
        for (int frame = 0; frame < 5 * App.StepsPerSecond; frame++)
            Frame();
        part.SetActive(true);
        long before = Texture.DecodesAwaited;
        Frame();

        Assert.Equal(decodes, Texture.DecodesAwaited - before);
    }

    /// <summary>A screen that another covers for long lets its part's pictures go, and decodes them ahead before it shows again.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void APartLetGoUnderACoverLosesItsCopiesAtOnceAndComesBackWithoutADecodeIfDecodedAhead(
        bool decodedAhead,
        long decodes
    )
    {
        LetThePartGoUnderACover();
        // With the next frame: the covering screen's own large pictures may come in the one after.
        Frame();
        Assert.Equal(0, Streamed.Bytes);

        if (decodedAhead)
            Texture.DecodeAhead(part).Wait();
        part.SetActive(true);
        long before = Texture.DecodesAwaited;
        Frame();

        Assert.Equal(decodes, Texture.DecodesAwaited - before);
    }

    /// <summary>
    /// Copies that a screen let go under a cover go as the next frame begins, before the covering screen's own copies
    /// are made beside them in that frame.
    /// </summary>
    [Fact]
    public void CopiesLetGoUnderACoverGoBeforeTheNextFramesNewCopiesAreMade()
    {
        LetThePartGoUnderACover();
        using var file = SKData.CreateCopy(TestPictures.Pattern(320, 320));
        new Node("Cover").Sized(320, 320).With(new RawImage { Texture = Texture.DecodeWhenDrawn(file) }).Spawn(Root);
        int calls = Gpu.Calls.Count;
        Streamed.BeginAhead(now);
        Frame();

        Assert.Equal(["delete 2", "delete 1", "create 3 320x320", "write 3"], Gpu.Calls[calls..]);
    }

    /// <summary>
    /// Pictures found under a part that then goes while what loaded them still holds them, as figures released under a
    /// cover: let go afterwards, they lose their copies, and a new part that draws them shows without a wait once
    /// decoded ahead.
    /// </summary>
    [Fact]
    public void PicturesOfAPartThatWentLoseTheirCopiesAndComeBackInANewPartDecodedAhead()
    {
        Frame();
        Frame();
        var pictures = Texture.PicturesBelow(part);
        part.DestroyNow();
        Frame();
        Frame();
        Assert.NotEqual(0, Streamed.Bytes);

        Texture.LetGoUntilDrawn(pictures, Streamed);
        Frame();
        Assert.Equal(0, Streamed.Bytes);

        var again = new Node("Again").Sized(300, 300).Spawn(Root);
        foreach (var picture in pictures)
            new Node(picture.Name)
                .Sized(picture.Width, picture.Height)
                .With(new RawImage { Texture = picture })
                .Spawn(again);
        Texture.DecodeAhead(again).Wait();
        long before = Texture.DecodesAwaited;
        Frame();

        Assert.Equal(0, Texture.DecodesAwaited - before);
        Assert.NotEqual(0, Streamed.Bytes);
    }

    /// <summary>Hides the part for two frames, as a covering screen does, and lets its pictures go until drawn.</summary>
    void LetThePartGoUnderACover()
    {
        Frame();
        Frame();
        part.SetActive(false);
        Frame();
        Frame();
        Texture.LetGoUntilDrawn(part, Streamed);
    }
}
