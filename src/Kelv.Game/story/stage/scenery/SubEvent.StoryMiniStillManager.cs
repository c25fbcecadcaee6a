/*
 * Shows small pictures that scripts address by slot, each drawn on one of several layers of a
 * front or a back canvas. Commands wait in a batch; a show then erases what its slot holds, takes
 * a free layer and queues the picture there, so old and new can fade at the same time. An erased
 * layer loses its slot at once but stays taken until its queue has finished with it. Update runs
 * the commands, then each layer's rise and queue step, and the moves last.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>Small cut-in pictures in two slots, in front of the portraits or behind them.</summary>
    public sealed class StoryMiniStillManager
    {
        /// <summary>
        /// Layers on each canvas. There are more of them than slots, because a picture fading out
        /// keeps its layer while its slot already has a new one.
        /// </summary>
        public const int N_LAYERS = 4;

        const int N_SLOTS = 2;
        const float FADE_TIME_DEFAULT = 0.8f;
        const float MINI_STILL_SLIDE_START = -50;
        const float DefaultSpeed = 60;

        /// <summary>
        /// One image with its own fader and queue. The veil for flashes is a single one, shared by
        /// the layers of both canvases.
        /// </summary>
        sealed class LayerElem
        {
            public LayerElem(RawImage image, Veil filter) =>
                (Image, Queue) = (image, new(new Fader(alpha => image.Alpha = alpha), filter));

            public RawImage Image { get; }
            public PictureQueue Queue { get; }

            /// <summary>Stays set while the picture fades out, when no slot reaches it any more.</summary>
            public bool IsTaken;
            /// <summary>
            /// Null while the layer is free or its picture is on the way out, so that commands for
            /// the slot pass it by.
            /// </summary>
            public int? Slot;
            public Vector2 pos_;
            public float currentSlide_;
            public float slideSpendTime_;
            public (Vector2 Target, float Speed)? Move;

            /// <summary>Rises and is placed where its last move left it.</summary>
            public void Slide(float seconds)
            {
                // Holds the rise back until the queued step has set the picture, for instance
                // while a flash closes.
                if (Image.Texture is null)
                    return;
                // The offset climbs from -50 to 0 over the length of the fade: with 0.8 seconds, a
                // frame of 0.1 adds 6.25 and gives -43.75. The upper bound of 0 stops a long frame
                // from overshooting, and keeps a fixed picture, which starts at 0, in place.
                currentSlide_ =
                    slideSpendTime_ > 0
                        ? MathF.Min(0, currentSlide_ - MINI_STILL_SLIDE_START * seconds / slideSpendTime_)
                        : 0;
                Place();
            }

            public void Place() => Image.Node.At(pos_.X, pos_.Y + currentSlide_);

            /// <summary>The new place is shown by the next slide.</summary>
            public void StepMove(float seconds)
            {
                // A move ordered before the picture is set stays pending and starts once there is
                // a texture.
                if (Move is not var (target, speed) || Image.Texture is null)
                    return;
                // An infinite step makes a speed of 0 arrive in one frame.
                float step = speed > 0 ? speed * seconds : float.PositiveInfinity;
                // Each axis moves at the full speed on its own. From (0, 0) to (60, 120) at 60
                // units a second, X arrives after one second and Y after two.
                pos_ = new(Maths.MoveTowards(pos_.X, target.X, step), Maths.MoveTowards(pos_.Y, target.Y, step));
                Move = pos_ == target ? null : Move;
            }
        }

        readonly SubEvent scene_;
        readonly CommandBatch commandQueue_ = new();
        readonly LayerElem[] layerElems_,
            backLayerElems_,
            layers;

        public StoryMiniStillManager(SubEvent scene)
        {
            scene_ = scene;
            var filter = new Veil(scene.Get("MiniStillCanvas/RectMask/MiniStill_Filter"));
            LayerElem[] LayersOn(string canvas) =>
                [
                    .. Enumerable
                        .Range(1, N_LAYERS)
                        .Select(number => new LayerElem(
                            scene.Get<RawImage>($"{canvas}/RectMask/MiniStill_{number}"),
                            filter
                        )),
                ];
            (layerElems_, backLayerElems_) = (LayersOn("MiniStillCanvas"), LayersOn("BackStillCanvas"));
            layers = [.. backLayerElems_, .. layerElems_];
        }

        /// <summary>
        /// Commands still in the batch count as well; otherwise a caller asking right after a
        /// command would find nothing going on.
        /// </summary>
        public bool GetProc() =>
            commandQueue_.IsBusy || layers.Any(layer => layer.Queue.IsBusy || layer.Move is not null);

        /// <param name="target">"ワールド中央" puts it behind the portraits.</param>
        /// <param name="isFixed">"はい" shows it in place, without rising.</param>
        public void CommandDispMiniStill(
            string? fileName,
            int slot,
            string? effect,
            string? target,
            string? position,
            string? isFixed
        )
        {
            if (fileName is not null)
                commandQueue_.Add(() =>
                    ExecDispMiniStill(
                        fileName,
                        SlotOf(slot),
                        effect,
                        target == "ワールド中央",
                        ScriptValue.DownwardPoint(position),
                        isFixed == "はい"
                    )
                );
        }

        /// <param name="speed">Units a second; negative for the default, and 0 arrives at once.</param>
        public void CommandMoveMiniStill(int slot, string? position, int speed) =>
            commandQueue_.Add(() =>
                ExecMoveMiniStill(SlotOf(slot), ScriptValue.DownwardPoint(position), speed < 0 ? DefaultSpeed : speed)
            );

        public void CommandEraseMiniStill(int slot, string? effect) =>
            commandQueue_.Add(() => ExecEraseMiniStill(SlotOf(slot), effect));

        public void CommandEraseAllMiniStill(string? effect)
        {
            // Queues one erase for each slot, so pictures shown by earlier commands of the same
            // batch are erased too.
            for (int slot = 0; slot < N_SLOTS; slot++)
                CommandEraseMiniStill(slot, effect);
        }

        public void Update()
        {
            commandQueue_.Update();
            float seconds = scene_.GetTime();
            foreach (var layer in layers)
            {
                // Comes before the queue step, so a picture set in this frame has missed its
                // slide; that is why Set places it itself.
                layer.Slide(seconds);
                layer.Queue.Update(seconds);
            }
            foreach (var layer in layers)
                layer.StepMove(seconds);
        }

        /// <summary>
        /// Any slot out of range falls back to the first: both 2 and -1 give 0.
        /// </summary>
        static int SlotOf(int slot) => slot is >= 0 and < N_SLOTS ? slot : 0;

        IEnumerable<LayerElem> FrontThenBackOn(int slot) =>
            layerElems_.Concat(backLayerElems_).Where(layer => layer.Slot == slot);

        void ExecDispMiniStill(string fileName, int slot, string? effect, bool isBehind, Vector2 position, bool isFixed)
        {
            // The list is taken first because Erase clears the very slot that the query filters
            // by. The old pictures leave with the new one's effect.
            foreach (var layer in FrontThenBackOn(slot).ToList())
                Erase(layer, effect);
            // Looks at IsTaken and not at Slot, since a layer still fading out has no slot but is
            // not free yet.
            if (Array.Find(isBehind ? backLayerElems_ : layerElems_, layer => !layer.IsTaken) is not { } free)
            {
                // With all four layers of the canvas taken the new picture is dropped, though the
                // erase of the old one has already been queued.
                Util.Tr(
                    isBehind ? "### ExecDispBackMiniStill LAYER IS FULL !!!" : "### ExecDispMiniStill LAYER IS FULL!!!"
                );
                return;
            }
            (free.IsTaken, free.Slot) = (true, slot);
            // An effect that scripts do not know shows nothing: the layer stays taken, and empty, until it is erased.
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is not { } change)
                return;
            (free.pos_, free.Image.Alpha) = (position, 0);
            (free.currentSlide_, free.slideSpendTime_) = (isFixed ? 0 : MINI_STILL_SLIDE_START, change.Seconds);
            // Position and slide are already in place here, so a move from the same batch finds
            // the layer by its slot and starts from the right point.
            free.Queue.Show(change, () => Set(free, fileName));
        }

        /// <summary>
        /// Looks on the back canvas first and replaces any move under way, which then goes on from
        /// the current position. With nothing in the slot it does nothing.
        /// </summary>
        void ExecMoveMiniStill(int slot, Vector2 target, float speed) =>
            (
                Array.FindLast(backLayerElems_, layer => layer.Slot == slot)
                ?? Array.FindLast(layerElems_, layer => layer.Slot == slot)
            )?.Move = (target, speed);

        void ExecEraseMiniStill(int slot, string? effect)
        {
            // Takes one picture only, the front canvas first, even if the slot holds several.
            if (FrontThenBackOn(slot).FirstOrDefault() is { } layer)
                Erase(layer, effect);
        }

        void Erase(LayerElem layer, string? effect)
        {
            // An effect that scripts do not know leaves the picture to its slot: cut off, it would stay for ever.
            if (PictureChange.Parse(effect, FADE_TIME_DEFAULT) is not { } change)
                return;
            // Frees the slot at once, while the picture is still fading, so later commands can no
            // longer touch it.
            layer.Slot = null;
            // A move cut off with its picture would never arrive, and hold a waiting transition for ever.
            layer.Queue.Hide(change, () => (layer.Image.Texture, layer.Move) = (null, null));
            // Queued last, after the step that clears a flash, so that no new picture takes the
            // layer while its queue still has work.
            layer.Queue.Then(() => layer.IsTaken = false);
        }

        void Set(LayerElem layer, string fileName)
        {
            var image = layer.Image;
            var sprite = scene_.parent_.svrAssetManager_.GetSprite(Address.StoryMiniStill(fileName));
            if (sprite is null)
                Util.Tr("### SPRITE IS NULL!!!");
            // A missing sprite is replaced by a stock picture; if that is missing too, the image
            // gets no texture and nothing appears.
            if ((sprite ?? Resources.Find<Sprite>("Story/ms_ev/ms_ev_cutin_999")) is { } shown)
            {
                (image.Texture, image.Node.Size) = (shown.Texture, shown.Size);
                // Puts the picture at the start of its rise already in this frame.
                layer.Place();
            }
        }
    }
}
