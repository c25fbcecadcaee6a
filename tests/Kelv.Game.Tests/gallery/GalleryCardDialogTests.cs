namespace KelvApp.Tests;

/// <summary>The where-to-get dialog of a card that the player does not hold, opened from the gallery's card tab.</summary>
public sealed class GalleryCardDialogTests : WidgetTest
{
    public GalleryCardDialogTests()
    {
        UseTheSample();
    }

    [Fact]
    public void Each_missing_card_opens_a_dialog_that_waits_for_its_own_ok()
    {
        GalleryScene? gallery = null;
        var run = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<GalleryScene>(created => gallery = created));
        StepUntil(() => gallery is not null);
        var dialog = gallery!.Get("DialogCanvas/gallery_noget_card");
        var icon = gallery.Get(
            "UICanvas/SafeArea/gallery_card/window_011/ScrollV/ScrollV/Scroll/Content/Node_gallery_card/Node_gallery_card_1/Button/icon_chara"
        );
        Pass(1.5f);

        for (int showing = 1; showing <= 2; showing++)
        {
            Touch(icon);
            StepUntil(() => dialog.ActiveSelf);
            // Long past the dialog's in-animation, it is still open: only OK or back closes it.
            Pass(1.5f);
            Assert.True(dialog.ActiveSelf, $"showing {showing}");
            Tap("OK");
            StepUntil(() => !dialog.ActiveSelf);
            Pass(0.5f);
        }
        Assert.False(run.IsDone);
    }
}
