namespace KelvApp.Tests;

/// <summary>Opening the gallery and leaving it from its back key.</summary>
public sealed class GalleryCloseTests : WidgetTest
{
    public GalleryCloseTests()
    {
        UseTheSample();
    }

    [Fact]
    public void The_gallery_opens_with_a_full_size_movie_picture_that_the_viewers_replace_with_their_own()
    {
        var gallery = CurrentScene.CreateSubScene<GalleryScene>();
        var movie = gallery.Get("MovieCanvas/RectMask/MovieObj/Movie");
        var picture = movie.Get<VideoPlayer>().Target;
        Assert.NotNull(picture);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        Assert.Same(picture, movie.Get<RawImage>().Texture);
        Assert.False(movie.ActiveSelf);
        Pass(0.5f);
        Assert.Same(picture, movie.Get<VideoPlayer>().Target);
    }

    // The tab tapped in the closing pass is never shown, so the gallery fades out the view that is.
    [Fact]
    public void A_tab_tapped_as_the_back_key_closes_the_gallery_lets_it_close()
    {
        var common = new Common(Show());
        var gallery = CurrentScene.CreateSubScene<GalleryScene>();
        gallery.SetCommon(common);
        var drive = gallery.StartRoutine(gallery.Drive());
        var still = gallery.Get("UICanvas/SafeArea/tab_1/tab_window/Btn_Still/tab_003_inactive");
        Pass(1.5f);

        Press(PointOf(still));
        // The frame that takes the finger's release takes the keys queued before it.
        Input.Send(new InputEvent.KeyDown(InputKey.Back));
        Input.Send(new InputEvent.KeyUp(InputKey.Back));
        Input.Send(new InputEvent.PointerUp(Input.PointerPosition));
        StepUntil(() => drive.IsDone);
        Assert.False(gallery.Get("UICanvas/SafeArea/gallery_still/window_011").ActiveSelf);
    }
}
