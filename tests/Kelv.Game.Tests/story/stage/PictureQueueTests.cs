namespace KelvApp.Tests;

public sealed class PictureQueueTests
{
    /// <summary>
    /// A removal behind a flash: the flash comes in, the picture goes, the flash clears, one step a frame; a still
    /// also fades by no time before it goes, a background does not.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void ARemovalBehindAFlashTakesItsStepsOneAFrame(bool fadesUnderFlash, int frames)
    {
        var picture = new Fader(_ => { }) { Alpha = 1 };
        var veil = new Veil(new Node("Filter").With<Image>());
        var queue = new PictureQueue(picture, veil);
        bool unset = false;
        queue.Hide(new PictureChange(0.5f, Color.White), () => unset = true, fadesUnderFlash: fadesUnderFlash);

        int taken = 0;
        for (; queue.IsBusy && taken < 20; taken++)
            queue.Update(0.25f);
        Assert.Equal(frames, taken);
        Assert.True(unset);
        Assert.Equal(0, veil.Alpha);
    }
}
