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

            public void Turn(bool on, bool atOnce = false)
            {
                IsOn = on;
                if (atOnce)
                    Alpha = on ? 1 : 0;
            }

            public void Update(float elapsed)
            {
                if (Alpha != (IsOn ? 1 : 0))
                    Approach(IsOn ? 1 : 0, elapsed, seconds);
            }
        }

        /// <summary>One effect on two cameras, of which the upper has drawn the portraits too.</summary>
        sealed record Tone(ToneEffect OverAll, ToneEffect BehindPortraits)
        {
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

            public void Restore() => OverAll.Strength = BehindPortraits.Strength = 1;
        }

        readonly SubEvent scene_;
        readonly Tone sepia,
            monotone,
            inversion;
        readonly Node[] cineScoTransforms_,
            cineScoWhiteTransforms_;
        readonly Switch backBlur,
            frontBlur,
            black;
        readonly Veil screenFilter;

        /// <summary>The screen transition: for each half, the alpha to reach and its time; those before the step are done.</summary>
        /// <remarks>
        /// An array and a step, not a queue, of records, not pairs: a queue or an array of pairs is code compiled as the
        /// story's stage is made.
        /// </remarks>
        Half[] transition = [];
        int transitionStep;
        float transitionTime;

        /// <summary>One half of a transition: the alpha to reach and the seconds it takes.</summary>
        sealed record Half(float Alpha, float Seconds);

        sealed record Transition(Color Color, Half[] Halves);

        public StoryScreenFilterManager(SubEvent scene)
        {
            Tone ToneOf<T>(string upper, string lower)
                where T : ToneEffect => new(scene.Get<T>("Camera/" + upper), scene.Get<T>("Camera/" + lower));

            Switch Blur(string camera, float seconds, float size)
            {
                var blur = scene.Get<BlurEffect>("Camera/" + camera);
                blur.Enabled = false;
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
            var shade = new Veil(scene.Get("MiniStillCanvas/RectMask/MiniStill_Mask"));
            black = new(FILTER_BLACK_TIME, share => shade.Alpha = share * FILTER_BLACK_ALPHA);
            screenFilter = new(scene.Get("FilterCanvas/RectMask/ScreenFilter"));
            CommandSepiaOff();
            CommandMonotoneOff();
            CommandReversedFilmOff();
        }

        public bool frontBlurFlag_ => frontBlur.IsOn;

        public void CommandSepiaOn(bool is_wu)
        {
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

        // Like the colour filters, bars faded out are whole again when they are next switched on.
        public void CommandCineScoOff()
        {
            Show(cineScoTransforms_, false);
            CommandSetCineScoAlpha(1);
        }

        public void CommandSetCineScoAlpha(float alpha) =>
            Array.ForEach(cineScoTransforms_, bar => bar.Get<Graphic>().Alpha = alpha);

        public void CommandCineScoWhiteOn() => Show(cineScoWhiteTransforms_, true);

        public void CommandCineScoWhiteOff() => Show(cineScoWhiteTransforms_, false);

        public void CommandBgBlurOn() => backBlur.Turn(true);

        public void CommandBgBlurOff() => backBlur.Turn(false);

        public void CommandFrontBlurOn() => frontBlur.Turn(true);

        public void CommandFrontBlurOff() => frontBlur.Turn(false);

        public void CommandBlackOn(bool is_flash) => black.Turn(true, is_flash);

        public void CommandBlackOff(bool is_flash) => black.Turn(false, is_flash);

        /// <summary>Starts from whatever alpha the last transition left.</summary>
        public void CommandScreenTransition(string? effect)
        {
            Transition? known = effect switch
            {
                "ホワイトアウト" => new(Color.White, [new(1, FILTER_FADE_OUT_TIME)]),
                "ホワイトイン" => new(Color.White, [new(0, FILTER_FADE_IN_TIME)]),
                "ブラックアウト" => new(Color.Black, [new(1, FILTER_FADE_OUT_TIME)]),
                "ブラックイン" => new(Color.Black, [new(0, FILTER_FADE_IN_TIME)]),
                "遅ホワイトアウト" => new(Color.White, [new(1, FILTER_SLOW_FADE_OUT_TIME)]),
                "遅ホワイトイン" => new(Color.White, [new(0, FILTER_SLOW_FADE_IN_TIME)]),
                "遅ブラックアウト" => new(Color.Black, [new(1, FILTER_SLOW_FADE_OUT_TIME)]),
                "遅ブラックイン" => new(Color.Black, [new(0, FILTER_SLOW_FADE_IN_TIME)]),
                "フラッシュ" => new(
                    Color.White,
                    [new(1, FILTER_FLASH_FADE_OUT_TIME), new(0, FILTER_FLASH_FADE_IN_TIME)]
                ),
                _ => null,
            };
            if (known is not var (color, halves))
                return;
            screenFilter.Tint(color);
            (transition, transitionStep, transitionTime) = (halves, 0, 0);
        }

        public bool ShouldWaitScreenTrasition() => transitionStep < transition.Length;

        public void Update()
        {
            float seconds = scene_.GetTime();
            backBlur.Update(seconds);
            frontBlur.Update(seconds);
            black.Update(seconds);
            if (transitionStep == transition.Length)
                return;
            var half = transition[transitionStep];
            screenFilter.Approach(half.Alpha, seconds, half.Seconds);
            if ((transitionTime += seconds) < half.Seconds)
                return;
            (screenFilter.Alpha, transitionTime) = (half.Alpha, 0);
            transitionStep++;
        }

        static void Show(Node[] bars, bool shown) => Array.ForEach(bars, bar => bar.SetActive(shown));

        // A filter that was faded out must be whole again for those who switch it on without a fade.
        void Clear(Tone tone)
        {
            tone.TurnOff();
            tone.Restore();
            scene_.talkWindowManager_.ClearMiniFaceFilter();
        }
    }
}
