namespace KelvApp.Tests;

/// <summary>Leaving the gallery from its back key.</summary>
public sealed class GalleryCloseTests : WidgetTest
{
    public GalleryCloseTests()
    {
        AssetFiles = name => File.ReadAllBytes(BuiltContent($"catalog/{name}"));
        LoadSampleTables();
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
