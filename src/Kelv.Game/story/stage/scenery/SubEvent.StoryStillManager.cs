/*
 * Fades a full-screen still in over the one before it, using two images and one fader. A show puts
 * the new texture on the front image; when the fade reaches full alpha, Paint hands it to the back
 * image and empties the front, so an erase then fades the back. Commands go straight to the queue
 * and Update advances it. Whether the script must wait is tracked apart from whether the queue is
 * busy.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The full-screen picture of an event. A new one fades in on the front image and then moves to the back.</summary>
    public sealed class StoryStillManager
    {
        const float FADE_TIME_DEFAULT = 0.5f;

        readonly SubEvent scene_;
        readonly RawImage back,
            front;
        readonly Fader fader;
        readonly PictureQueue queue;
        Color currentStillBrightness_ = Color.White;

        public StoryStillManager(SubEvent scene)
        {
            scene_ = scene;
            var mask = scene.Get("StillCanvas/RectMask");
            (back, front) = (mask.Get<RawImage>("Still_Back"), mask.Get<RawImage>("Still_Front"));
            fader = new(Paint);
            queue = new(fader, new Veil(mask.Get("StillFilter")));
        }

        /// <summary>Behind a flash the script goes on as soon as the picture has changed.</summary>
        public bool isShouldWaitMainOperation { get; private set; }

        public bool GetProc() => queue.IsBusy;

        public bool ShouldWaitStillOperation() => isShouldWaitMainOperation;

        /// <param name="positionText">As the script gives it; a still fills the screen, so it goes unused.</param>
        public void CommandDispStill(string? number, string? effect, string? brightnessText, string? positionText)
        {
            if (number is null)
                return;
            // EndWait runs only for a flash. With one of 0.5 seconds the script waits while it
            // closes and the picture changes, but not for the 0.5 seconds in which it clears.
            // Without a flash the wait lasts until the queue is empty.
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is { } change)
                queue.Show(change, () => Set(number, ScriptValue.PictureBrightness(brightnessText)), EndWait);
            // With an unknown effect nothing is queued, but the script still waits for changes
            // queued earlier.
            isShouldWaitMainOperation = queue.IsBusy;
        }

        public void CommandEraseStill(string? effect)
        {
            // Only the back image needs clearing, as a finished fade has left the front one empty.
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is { } change)
                queue.Hide(change, () => back.Texture = null, EndWait);
            isShouldWaitMainOperation = queue.IsBusy;
        }

        public void Update()
        {
            queue.Update(scene_.GetTime());
            // Can only end the wait, never start it again, so the flash still clearing after
            // EndWait does not hold the script.
            isShouldWaitMainOperation &= queue.IsBusy;
        }

        void EndWait() => isShouldWaitMainOperation = false;

        void Set(string number, Color newBrightness)
        {
            var row = MasterData.Get().mStoryStillConstData.getElem(number.AsInt() ?? -1);
            var texture = row is null
                ? null
                : scene_.parent_.svrAssetManager_.GetTexture(Address.StoryStill(row.imageId_));
            // With neither the still nor the stock picture, the old still and its brightness stay.
            if ((texture ?? Resources.Find<Texture>("Story/bg_ev/bg_ev_999")) is not { } shown)
                return;
            // Must come before the alpha is set to 0: Paint picks its image by whether the front
            // has a texture, and would otherwise blank the old still at the back.
            front.Texture = shown;
            (currentStillBrightness_, fader.Alpha) = (newBrightness, 0);
        }

        /// <summary>
        /// Both textures are read before either is written, so the picture is not lost in the
        /// exchange.
        /// </summary>
        void FrontForBack() => (back.Texture, front.Texture) = (front.Texture, null);

        void Paint(float alpha)
        {
            // The exchange comes before the colouring, so the back image gets the full colour in
            // the same call. The brightness's own alpha scales the fade: 0.8 at half way gives
            // 0.4.
            if (alpha >= 1 && front.Texture is not null)
                FrontForBack();
            (front.Texture is null ? back : front).Color = currentStillBrightness_.WithAlpha(
                currentStillBrightness_.A * alpha
            );
        }
    }
}
