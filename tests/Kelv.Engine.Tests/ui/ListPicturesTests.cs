using SkiaSharp;

namespace Kelv.Engine.Tests;

public class ListPicturesTests : StreamedUiTest
{
    const int Rows = 40;
    const float RowHeight = 100;

    readonly ScrollView view;
    readonly List<RawImage> images = [];

    /// <summary>
    /// A list of pictures under GL, each waiting as its file until it is drawn, as a screen's loaded cards do, and a
    /// copy for each in the graphics' memory made by the frame that draws it.
    /// </summary>
    public ListPicturesTests()
    {
        var content = new Node("Content").Sized(200, Rows * RowHeight).AtTop(0);
        for (int row = 0; row < Rows; row++)
        {
            using var file = SKData.CreateCopy(TestPictures.Pattern(256, 256 + row));
            var image = new RawImage { Texture = Texture.DecodeWhenDrawn(file) };
            new Node($"Row{row}").Sized(200, RowHeight).AtTop(row * RowHeight).With(image).Spawn(content);
            images.Add(image);
        }
        view = new ScrollView { Content = content };
        Box("View", 200, 300).With<Mask>().With(view).Holding(content).Spawn(Root);
        Step();
    }

    /// <summary>Frames of a fling and of the list at rest after it; each one that waited for a decode is named.</summary>
    List<string> Fling(int frames)
    {
        List<string> waited = [];
        view.Velocity = new Vector2(0, 3000);
        for (int frame = 0; frame < frames; frame++)
        {
            long before = Texture.DecodesAwaited;
            int calls = Gpu.Calls.Count;
            DrawFrame();
            if (Texture.DecodesAwaited != before)
                waited.Add($"frame {frame} waited for {Texture.DecodesAwaited - before} decodes");
            long written = Gpu.Calls[calls..].Count(call => call.StartsWith("write")) * 4L * 256 * 300;
            if (written > ListPictures.BytesPerFrame + 4L * 256 * 300)
                waited.Add($"frame {frame} wrote {written} bytes");
            // The decodes beside the game have the time that a frame of 60 gives them.
            Thread.Sleep(16);
        }
        return waited;
    }

    [Fact]
    public void AFlungListWaitsForNoDecode_AndShowsEachPictureInViewOnceItIsReady()
    {
        foreach (var image in images)
            view.Pictures.Add(image);

        Assert.Empty(Fling(frames: 90));
        Assert.True(ListPictures.PlaceholdersDrawn > 0);

        // At rest, the rows in view are drawn from their copies.
        for (int frame = 0; frame < 10; frame++)
        {
            DrawFrame();
            Thread.Sleep(16);
        }
        var inView = images.Where(IsInView).ToList();
        Assert.NotEmpty(inView);
        Assert.All(inView, image => Assert.True(Streamed.HasCurrentCopy(image.Texture!)));
    }

    [Fact]
    public void AListWhoseImagesAreNotAddedDecodesThemInTheFrameThatDrawsThem()
    {
        Assert.NotEmpty(Fling(frames: 30));
    }

    bool IsInView(RawImage image)
    {
        float top = view.Content!.AnchoredPosition.Y + image.Node.AnchoredPosition.Y;
        return top <= 0 && top > -300 + RowHeight;
    }
}
