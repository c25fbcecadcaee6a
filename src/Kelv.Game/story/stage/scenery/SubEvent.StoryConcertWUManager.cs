/*
 * Shows, moves and erases one performer's picture on script commands. Each command first waits in
 * a batch, so that commands given together start in the same update; when it runs, a show or an
 * erase queues steps on the picture queue, while a move replaces the current glide. Update works
 * in that order: batch, queue, glide.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The picture of a performer in a concert scene. A flash covers only the picture's own shape.</summary>
    public sealed class StoryConcertWUManager
    {
        const float FADE_TIME_DEFAULT = 0.8f;

        readonly SubEvent scene_;
        readonly Image picture;
        readonly CommandBatch commandQueue_ = new();
        readonly PictureQueue queue;
        readonly Fader fader;
        Vector2 pos_;
        Glide? move;

        public StoryConcertWUManager(SubEvent scene)
        {
            scene_ = scene;
            picture = scene.Get<Image>("CharaCanvas2/RectConWu/ConWu");
            fader = new(alpha => picture.Alpha = alpha);
            queue = new(fader, new Veil(picture.Get("Filter")));
        }

        public void CommandDisp(string? fileName, string? effect, string? position)
        {
            // The effect and the position are parsed only when the batch lets the command run.
            if (!string.IsNullOrEmpty(fileName))
                commandQueue_.Add(() =>
                    ExecDisp(
                        fileName,
                        PictureChange.Parse(effect, FADE_TIME_DEFAULT),
                        ScriptValue.DownwardPoint(position)
                    )
                );
        }

        /// <param name="time">In seconds.</param>
        public void CommandMove(string? position, string? time) =>
            commandQueue_.Add(() =>
                ExecMove(ScriptValue.DownwardPoint(position), string.IsNullOrEmpty(time) ? 1 : time.AsFloat() ?? 0)
            );

        public void CommandErase(string? effect) =>
            commandQueue_.Add(() => ExecErase(PictureChange.Parse(effect, FADE_TIME_DEFAULT)));

        public void Update()
        {
            // Runs before the queue, so that a command let go now takes its first step in the same
            // update.
            commandQueue_.Update();
            queue.Update(scene_.GetTime());
            // A move ordered while the picture is hidden waits here, and its time does not run.
            if (move is null || !picture.Node.ActiveSelf)
                return;
            picture.Node.AnchoredPosition = pos_ = move.Step(scene_.GetTime());
            move = move.HasArrived ? null : move;
        }

        /// <summary>
        /// A missing time arrives as 1 second and an unreadable one as 0, with which the glide ends
        /// at its first step.
        /// </summary>
        void ExecMove(Vector2 target, float seconds)
        {
            // Starts from pos_, which Update keeps at the place last shown, so a new move takes
            // over from a running one without a jump.
            move = new(pos_, target + Vector2.UnitX, seconds);
            Util.Tr("演奏移動 ================== 1000");
        }

        /// <param name="change">Null for an effect that scripts do not know, which changes nothing.</param>
        // A flash has no slow form here.
        void ExecErase(PictureChange? change)
        {
            // With a flash of any length the veil takes 0.8 seconds to close and 0.8 to clear, and
            // the picture is hidden in between. Without one the script's own time is kept.
            if (change is not null)
                queue.Hide(change.Flash is null ? change : change with { Seconds = FADE_TIME_DEFAULT }, () =>
                    picture.Node.SetActive(false)
                );
        }

        /// <inheritdoc cref="ExecErase"/>
        void ExecDisp(string fileName, PictureChange? change, Vector2 position)
        {
            // Set before the effect is checked, so even an unknown effect changes where the next
            // move starts.
            pos_ = position;
            if (change is null)
                return;
            queue.Show(change, () =>
            {
                // Drops any glide set before this step runs, including one ordered while a flash
                // was still closing; it would pull the picture off its new position.
                move = null;
                picture.Sprite = scene_.parent_.svrAssetManager_.GetSprite(fileName);
                // Has to follow the sprite, from which it takes the size.
                picture.SetNativeSize();
                picture.Node.At(position.X, position.Y).SetActive(true);
                picture.Color = Color.White.WithAlpha(0);
                picture.Get<Graphic>("Filter").Color = Color.White.WithAlpha(0);
            });
        }
    }
}
