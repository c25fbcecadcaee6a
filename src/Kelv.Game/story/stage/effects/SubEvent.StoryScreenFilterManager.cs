/*
 * Runs the stage-wide looks that scripts switch on and off, using effects and nodes that the stage
 * template has already made. Tones and bars change at once, blurs and the dimming sheet are
 * Switches that Update moves, and screen transitions are advanced by ShouldWaitScreenTrasition.
 * Update must run first in a frame, because it reads the story time that the transition then uses.
 * The alpha of the last transition is kept, so a fade-out leaves the screen covered until a
 * fade-in clears it.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>What changes the look of the whole stage: colour filters, bars, blurs, and fades to white or black.</summary>
    public sealed class StoryScreenFilterManager
    {
        public const float FILTER_FADE_OUT_TIME = 0.25f;
        public const float FILTER_FADE_IN_TIME = 0.25f;

        const float FILTER_SLOW_FADE_OUT_TIME = 1;
        const float FILTER_SLOW_FADE_IN_TIME = 1;
        const float FILTER_FLASH_FADE_OUT_TIME = 0.6f;
        const float FILTER_FLASH_FADE_IN_TIME = 0.4f;
        const float FILTER_BLACK_TIME = 0.5f;
        const float FILTER_BLACK_ALPHA = 0.5f;

        /// <summary>Something that fades on and off, and turns round where it is.</summary>
        sealed class Switch(float seconds, Action<float> apply) : Fader(apply)
        {
            public bool IsOn { get; private set; }

            /// <summary>
            /// Without atOnce this only notes the goal, and Update moves Alpha there over the
            /// following frames.
            /// </summary>
            public void Turn(bool on, bool atOnce = false)
            {
                IsOn = on;
                if (atOnce)
                    Alpha = on ? 1 : 0;
            }

            public void Update(float elapsed)
            {
                // Once Alpha has arrived nothing more is applied, so an idle switch costs only
                // this comparison.
                if (Alpha != (IsOn ? 1 : 0))
                    Approach(IsOn ? 1 : 0, elapsed, seconds);
            }
        }

        /// <summary>One effect on two cameras, of which the upper has drawn the portraits too.</summary>
        sealed record Tone(ToneEffect OverAll, ToneEffect BehindPortraits)
        {
            /// <summary>
            /// Enables one of the two cameras and disables the other, so the tone is not applied
            /// twice to the background.
            /// </summary>
            public void TurnOn(bool coversPortraits) =>
                (OverAll.Enabled, BehindPortraits.Enabled) = (coversPortraits, !coversPortraits);

            public void TurnOff() => OverAll.Enabled = BehindPortraits.Enabled = false;

            /// <summary>Only the camera that shows the effect takes it; with the effect off nothing changes.</summary>
            public void SetStrength(float strength)
            {
                if (
                    (
                        OverAll.Enabled ? OverAll
                        : BehindPortraits.Enabled ? BehindPortraits
                        : null
                    ) is
                    { } shown
                )
                    shown.Strength = Maths.Clamp01(strength);
            }

            /// <summary>
            /// Sets both strengths, since the next TurnOn may pick the other camera.
            /// </summary>
            public void Restore() => OverAll.Strength = BehindPortraits.Strength = 1;
        }

        /// <summary>
        /// Needed for the frame time and for the talk window, whose small face has to follow the
        /// tone.
        /// </summary>
        readonly SubEvent scene_;
        readonly Tone sepia,
            monotone,
            inversion;
        readonly Node[] cineScoTransforms_,
            cineScoWhiteTransforms_;
        readonly Switch backBlur,
            frontBlur,
            black;
        readonly Node filterTransforms_;
        readonly Graphic filterImages_;

        public enum FILTER_COLER
        {
            BLACK,
            WHITE,
        }

        public enum FILTER_DIRECTION
        {
            /// <summary>To the colour: the alpha rises to 1.</summary>
            FADE_OUT,

            /// <summary>Back from it: the alpha falls to 0.</summary>
            FADE_IN,
        }

        /// <remarks>A record, not a tuple: a tuple is code compiled as the story's stage is made.</remarks>
        sealed record Fade(FILTER_COLER Color, FILTER_DIRECTION Direction, float Seconds);

        float lastDeltaTime_;
        /// <summary>
        /// Story time summed by Update since this manager was made; filterFinishTime_ is a point on
        /// the same scale.
        /// </summary>
        float passedTime_;
        /// <summary>
        /// Outlives its transition, and with isEnableFilter_ decides whether the sheet may be
        /// hidden.
        /// </summary>
        float currentFilterAlpha_;
        bool isEnableFilter_;
        FILTER_COLER filterColor_;
        FILTER_DIRECTION filterDirection_;

        /// <summary>A flash whose second half is still to run.</summary>
        bool isFilterFlap_;

        /// <summary>On the story clock, which a skip hurries.</summary>
        float filterFinishTime_;
        float filterOperationTime_;

        /// <summary>
        /// The scene's talkWindowManager_ must exist before this runs, because switching the tones
        /// off at the end also clears the filter of the mini face. For the same reason scene_ is
        /// assigned before those calls.
        /// </summary>
        public StoryScreenFilterManager(SubEvent scene)
        {
            // The upper camera is drawn after the portraits and the lower one before them, so the
            // order of the two names decides what coversPortraits means.
            Tone ToneOf<T>(string upper, string lower)
                where T : ToneEffect => new(scene.Get<T>("Camera/" + upper), scene.Get<T>("Camera/" + lower));

            Switch Blur(string camera, float seconds, float size)
            {
                var blur = scene.Get<BlurEffect>("Camera/" + camera);
                blur.Enabled = false;
                // Size follows the share, so half way through a blur of size 2 is 1. At share 0
                // the effect is disabled altogether.
                return new(seconds, share => (blur.Enabled, blur.Size) = (share > 0, share * size));
            }

            scene_ = scene;
            sepia = ToneOf<SepiaEffect>("Sepia1Camera", "Sepia2Camera");
            monotone = ToneOf<GrayEffect>("Sepia1Camera", "Sepia2Camera");
            inversion = ToneOf<InvertEffect>("FilterCamera", "BackCamera");
            cineScoTransforms_ =
            [
                scene.Get("FilterCanvas/RectMask/CineScoTop"),
                scene.Get("FilterCanvas/RectMask/CineScoBottom"),
            ];
            cineScoWhiteTransforms_ =
            [
                scene.Get("BackFilterCanvas/RectMask/CineScoWhiteTop"),
                scene.Get("BackFilterCanvas/RectMask/CineScoWhiteBottom"),
            ];
            (backBlur, frontBlur) = (
                Blur("BackCamera", seconds: 1, size: 2),
                Blur("EffectCamera", seconds: 0.5f, size: 1.5f)
            );
            // This sheet is the rearmost part of MiniStillCanvas, so it dims the portraits and
            // what lies behind them but not the mini stills.
            var shade = new Veil(scene.Get("MiniStillCanvas/RectMask/MiniStill_Mask"));
            // A full share of 1 gives an alpha of 0.5, so the stage is dimmed and not blacked out.
            black = new(FILTER_BLACK_TIME, share => shade.Alpha = share * FILTER_BLACK_ALPHA);
            filterTransforms_ = scene.Get("FilterCanvas/RectMask/ScreenFilter");
            filterImages_ = filterTransforms_.Get<Graphic>();
            // The template makes the sheet opaque black, so it takes the starting alpha of 0
            // before it is ever shown.
            filterImages_.Alpha = currentFilterAlpha_;
            CommandSepiaOff();
            CommandMonotoneOff();
            CommandReversedFilmOff();
            CommandCineScoOff();
            CommandCineScoWhiteOff();
            filterTransforms_.SetActive(false);
        }

        public bool frontBlurFlag_ => frontBlur.IsOn;

        public void CommandSepiaOn(bool is_wu)
        {
            // Sepia and monotone exclude each other, so each turns the other off first. The
            // inversion has no such tie and can be combined with either.
            monotone.TurnOff();
            sepia.TurnOn(is_wu);
            scene_.talkWindowManager_.SetSepiaMiniFace();
        }

        public void CommandMonotoneOn(bool is_wu)
        {
            sepia.TurnOff();
            monotone.TurnOn(is_wu);
            scene_.talkWindowManager_.SetGrayMiniFace();
        }

        public void CommandSepiaOff() => Clear(sepia);

        public void CommandMonotoneOff() => Clear(monotone);

        public void CommandSetSepiaStrength(float strength) => sepia.SetStrength(strength);

        public void CommandSetMonotoneStrength(float strength) => monotone.SetStrength(strength);

        public void CommandReversedFilmOn(bool is_wu) => inversion.TurnOn(is_wu);

        public void CommandReversedFilmOff() => inversion.TurnOff();

        public void CommandCineScoOn() => Show(cineScoTransforms_, true);

        public void CommandCineScoOff() => Show(cineScoTransforms_, false);

        /// <summary>
        /// Changes only the alpha; the bars must also be switched on to be seen.
        /// </summary>
        public void CommandSetCineScoAlpha(float alpha) =>
            Array.ForEach(cineScoTransforms_, bar => bar.Get<Graphic>().Alpha = alpha);

        public void CommandCineScoWhiteOn() => Show(cineScoWhiteTransforms_, true);

        public void CommandCineScoWhiteOff() => Show(cineScoWhiteTransforms_, false);

        public void CommandBgBlurOn() => backBlur.Turn(true);

        public void CommandBgBlurOff() => backBlur.Turn(false);

        public void CommandFrontBlurOn() => frontBlur.Turn(true);

        public void CommandFrontBlurOff() => frontBlur.Turn(false);

        /// <summary>
        /// Despite its name, is_flash makes the change immediate; otherwise it takes half a second.
        /// </summary>
        public void CommandBlackOn(bool is_flash) => black.Turn(true, is_flash);

        public void CommandBlackOff(bool is_flash) => black.Turn(false, is_flash);

        /// <summary>Starts from whatever alpha the last transition left.</summary>
        public void CommandScreenTransition(string? effect)
        {
            Fade? known = effect switch
            {
                "ホワイトアウト" => new(FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_OUT, FILTER_FADE_OUT_TIME),
                "ホワイトイン" => new(FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_IN, FILTER_FADE_IN_TIME),
                "ブラックアウト" => new(FILTER_COLER.BLACK, FILTER_DIRECTION.FADE_OUT, FILTER_FADE_OUT_TIME),
                "ブラックイン" => new(FILTER_COLER.BLACK, FILTER_DIRECTION.FADE_IN, FILTER_FADE_IN_TIME),
                "遅ホワイトアウト" => new(FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_OUT, FILTER_SLOW_FADE_OUT_TIME),
                "遅ホワイトイン" => new(FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_IN, FILTER_SLOW_FADE_IN_TIME),
                "遅ブラックアウト" => new(FILTER_COLER.BLACK, FILTER_DIRECTION.FADE_OUT, FILTER_SLOW_FADE_OUT_TIME),
                "遅ブラックイン" => new(FILTER_COLER.BLACK, FILTER_DIRECTION.FADE_IN, FILTER_SLOW_FADE_IN_TIME),
                "フラッシュ" => new(FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_OUT, FILTER_FLASH_FADE_OUT_TIME),
                _ => null,
            };
            // An unknown word or null starts nothing and leaves a running transition as it is.
            if (known is not null)
            {
                (isEnableFilter_, filterColor_, filterDirection_) = (true, known.Color, known.Direction);
                // Set for every known transition, so a new one that interrupts a flash also drops
                // the flash's second half.
                isFilterFlap_ = effect == "フラッシュ";
                Run(known.Seconds);
            }
            if (isEnableFilter_)
                filterTransforms_.SetActive(true);
        }

        /// <summary>Advances the transition by the frame's story time: call it once a frame while waiting for it.</summary>
        public bool ShouldWaitScreenTrasition()
        {
            if (!isEnableFilter_)
                return false;
            // A frame's share of the whole fade: 0.05 s of a 0.25 s fade moves the alpha by 0.2.
            // Once the time is up, or if the duration is 0, the step is 1, and the clamp puts the
            // alpha exactly at its end.
            float step =
                passedTime_ < filterFinishTime_ && filterOperationTime_ > 0 ? lastDeltaTime_ / filterOperationTime_ : 1;
            currentFilterAlpha_ = Maths.Clamp01(
                currentFilterAlpha_ + (filterDirection_ == FILTER_DIRECTION.FADE_OUT ? step : -step)
            );
            filterImages_.Color = (filterColor_ == FILTER_COLER.WHITE ? Color.White : Color.Black).WithAlpha(
                currentFilterAlpha_
            );
            // The wait follows the clock and not the alpha, so a fade-in from an alpha that is
            // already 0 still takes its full time.
            if (passedTime_ <= filterFinishTime_)
                return true;
            // The first half has just reached full white, so the same call turns the direction
            // round and keeps the script waiting. A whole flash lasts about 1 s: 0.6 up and 0.4
            // down.
            if (isFilterFlap_)
            {
                (isFilterFlap_, filterColor_, filterDirection_) = (false, FILTER_COLER.WHITE, FILTER_DIRECTION.FADE_IN);
                Run(FILTER_FLASH_FADE_IN_TIME);
                return true;
            }
            // The sheet stays active here: after a fade-out it must go on covering the stage, and
            // after a fade-in Update hides it.
            isEnableFilter_ = false;
            return false;
        }

        /// <summary>
        /// Counts from the time of the last Update, so a transition that replaces another gets its
        /// full duration.
        /// </summary>
        void Run(float seconds) => (filterOperationTime_, filterFinishTime_) = (seconds, passedTime_ + seconds);

        public void Update()
        {
            float seconds = scene_.GetTime();
            (lastDeltaTime_, passedTime_) = (seconds, passedTime_ + seconds);
            // Both conditions are needed: a fade-out begins at alpha 0 and would be hidden if the
            // alpha alone were checked.
            if (!isEnableFilter_ && currentFilterAlpha_ <= 0)
                filterTransforms_.SetActive(false);
            backBlur.Update(seconds);
            frontBlur.Update(seconds);
            black.Update(seconds);
        }

        static void Show(Node[] bars, bool shown) => Array.ForEach(bars, bar => bar.SetActive(shown));

        // Guards against a filter faded out to nothing staying unseen when it is next switched on without a fade.
        void Clear(Tone tone)
        {
            // Turned off before the strength goes back to 1, so the full tone is not shown on the
            // way.
            tone.TurnOff();
            tone.Restore();
            scene_.talkWindowManager_.ClearMiniFaceFilter();
        }
    }
}
