namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>An animated caption over the stage, hidden until it is asked for.</summary>
    public abstract class StageTitle
    {
        protected const string StartState = "spi_start";

        protected StageTitle(Node node)
        {
            (obj_, anim_) = (node, node.Get<Animator>());
            obj_.SetActive(false);
        }

        protected Node obj_ { get; }
        protected Animator anim_ { get; }

        /// <summary>The texts of the title that its alpha also gives to.</summary>
        public virtual IEnumerable<Text> Texts => [];

        /// <summary>The whole title and every text, white, to this alpha.</summary>
        public void SetAlpha(float alpha)
        {
            SetSkeletonAlpha(alpha);
            // The texts lie under the title's group, which gives them this alpha: opaque below it, they show at it.
            foreach (var text in Texts)
                text.Color = Color.White;
        }

        /// <summary>Sets the title back to the start of its animation and hides it.</summary>
        public virtual void Off()
        {
            anim_.Play(StartState);
            obj_.SetActive(false);
            SetSkeletonAlpha(1);
        }

        protected void SetSkeletonAlpha(float alpha) => obj_.Get<CanvasGroup>().Alpha = alpha;

        /// <summary>The frame of a title's template; what moves lies under "all".</summary>
        protected static Node Frame(string name, Clip[] states, Node all) =>
            Kit.Group(name, all.With<CanvasGroup>()).With(new CanvasGroup(), new Animator(states));

        /// <summary>A dark band across the screen between two gold rules.</summary>
        protected static Node Ribbon(float height, params IEnumerable<Node?> content) =>
            Kit.Box(
                    "all",
                    Theme.Flat(Theme.Ink.WithAlpha(0.84f)),
                    [
                        Kit.Picture("StaffLeft", "ui/ornament/staff", 300, 112).AtLeft(0),
                        Kit.Picture("StaffRight", "ui/ornament/staff", 300, 112).AtRight(300).Scaled(-1, 1),
                        Kit.Solid("RuleTop", Theme.Gold).AcrossTop(2, 6),
                        Kit.Solid("RuleBottom", Theme.Gold).AcrossBottom(2, 6),
                        .. content,
                    ]
                )
                .Sized(Screen.Width, height);

        protected static Node Lettering(string name, float size, Color color, float spacing) =>
            Kit.Label(name, "", size)
                .Bold()
                .Squeezed()
                .Tinted(color)
                .Set<Text>(text => text.LetterSpacing = spacing)
                .Sized(800, size + 16);

        protected void Play(string state)
        {
            obj_.SetActive(true);
            anim_.Play(state);
            SetSkeletonAlpha(1);
        }
    }

    /// <summary>The chapter's title at the start of a story.</summary>
    public sealed class StartSpine(Node node) : StageTitle(node)
    {
        const string Line = "all/line_center/line";

        /// <summary>The texts appear as the line widens from this share of its width.</summary>
        const float LineStart = 0.2f;

        readonly Text cardNameText_ = node.Get<Text>("all/txt_2/CardNameText");
        readonly Text titleText_ = node.Get<Text>("all/txt_1/TitleText");

        public bool HasFinished => anim_.HasFinished;

        public override IEnumerable<Text> Texts => [cardNameText_, titleText_];

        public static Node Template() =>
            Frame(
                "StartSpine",
                [
                    new(
                        StartState,
                        Track.Alpha("all", (0, 0), (0.4f, 1)),
                        Track.ScaleY("all", (0, 0.6f), (0.5f, 1, Ease.Out)),
                        Track.ScaleX(Line, (0.2f, 0), (1.3f, 1, Ease.InOut))
                    )
                    {
                        Length = 3,
                    },
                ],
                Ribbon(
                    232,
                    Lettering("txt_2/CardNameText", 28, Theme.GoldLight, 6).At(0, 56),
                    Kit.Rule(640).Named("line_center/line").At(0, 22),
                    Lettering("txt_1/TitleText", 52, Theme.Paper, 6).At(0, -32)
                )
            );

        public void On(string cardName, string title)
        {
            (cardNameText_.Value, titleText_.Value) = (cardName, title);
            cardNameText_.Color = titleText_.Color = Color.White.WithAlpha(0);
            Play(StartState);
        }

        public void Update() =>
            cardNameText_.Alpha = titleText_.Alpha = Maths.InverseLerp(LineStart, 1, obj_.Get(Line).LocalScale.X);
    }

    /// <summary>The caption of a character's first appearance.</summary>
    public sealed class NewFaceSpine(Node node) : StageTitle(node)
    {
        public Text schoolNameText_ { get; } = node.Get<Text>("all/putpos_txt_school/Text");
        public Text charaNameText_ { get; } = node.Get<Text>("all/putpos_txt_name/Text");
        public Text charaNameRubyText_ { get; } = node.Get<Text>("all/putpos_txt_kana/Text");

        public override IEnumerable<Text> Texts => [schoolNameText_, charaNameText_, charaNameRubyText_];

        public static Node Template() =>
            Frame(
                "NewFace",
                [
                    new(
                        StartState,
                        Track.X("all", (0, -Screen.Width), (0.6f, 0, Ease.Out)),
                        Track.ScaleX("all/Rule", (0.4f, 0), (1, 1, Ease.Out))
                    ),
                ],
                Ribbon(
                        200,
                        Lettering("putpos_txt_school/Text", 24, Color.White, 2).At(0, 62),
                        Kit.Rule(520).At(0, 36),
                        Lettering("putpos_txt_kana/Text", 18, Color.White, 4).At(0, 10),
                        Lettering("putpos_txt_name/Text", 56, Color.White, 8).At(0, -38)
                    )
                    .At(0, -240)
            );

        /// <summary>The texts keep the colour they have: their caller fades them in.</summary>
        public void On(string school, string name, string reading)
        {
            (schoolNameText_.Value, charaNameText_.Value, charaNameRubyText_.Value) = (school, name, reading);
            Play(StartState);
        }

        /// <summary>The caption moves by its own animation alone.</summary>
        public void Update() { }
    }

    /// <summary>The name of the place, on a plate that slides in for a while.</summary>
    public sealed class LocationNameSpine(Node node) : StageTitle(node)
    {
        const float MTN_TIME = 3;
        const float TextDelay = 0.15f;
        const float TextFadeSeconds = 0.7792208f;

        /// <summary>The plate comes in three lengths, each for names of up to so many full-width characters.</summary>
        static readonly (int Characters, string Start, string End, string Text)[] Plates =
        [
            (5, "spi_start_5", "spi_end_5", "putpos_txt_5"),
            (10, "spi_start_11", "spi_end_10", "putpos_txt_10"),
            (15, "spi_start_15", "spi_end_15", "putpos_txt_15"),
        ];

        readonly Text[] nameText_ = Array.ConvertAll(Plates, plate => node.Get<Text>($"all/{plate.Text}/Text"));

        /// <summary>The plate shown last; null until a place has been named.</summary>
        int? motionType_;
        string? endState;
        float timer_;

        public static Node Template()
        {
            const float fontSize = 28;
            const float restX = -24;
            // A loop, not a query: a query over the plates' tuples is compiled when the story's screen is first built.
            var states = new Clip[Plates.Length * 2];
            for (int i = 0; i < Plates.Length; i++)
            {
                var plate = Plates[i];
                states[2 * i] = new(
                    plate.Start,
                    Track.Width("all", (0, plate.Characters * fontSize + 136)),
                    Track.X("all", (0, 120), (0.5f, restX, Ease.Out)),
                    Track.Alpha("all", (0, 0), (0.3f, 1))
                );
                states[2 * i + 1] = new(
                    plate.End,
                    Track.X("all", (0, restX), (0.4f, 60, Ease.In)),
                    Track.Alpha("all", (0, 1), (0.4f, 0))
                );
            }
            var pin = Kit.Icon("Mark", "note").Tinted(Theme.GoldLight).AtLeft(24);
            var texts = Array.ConvertAll(Plates, plate =>
                Lettering($"{plate.Text}/Text", fontSize, Theme.Paper, 2).Inset(left: 64, right: 32)
            );
            return Frame(
                "LocationName",
                states,
                Kit.Box("all", Theme.Pill, [pin, .. texts]).Sized(0, 64).AtTopRight(24, 24)
            );
        }

        /// <summary>Shows nothing for a place without a name.</summary>
        public void On(string? placeName)
        {
            if (string.IsNullOrEmpty(placeName))
                return;
            int halves = 0;
            foreach (char letter in placeName)
                halves += IsHalfWidth(letter) ? 1 : 2;
            int width = (halves + 1) / 2;
            int variant = Array.FindIndex(Plates, plate => width <= plate.Characters) is >= 0 and int found
                ? found
                : Plates.Length - 1;
            foreach (var text in nameText_)
                (text.Value, text.Alpha) = ("", 0);
            nameText_[variant].Value = placeName;
            (motionType_, endState, timer_) = (variant, Plates[variant].End, 0);
            Play(Plates[variant].Start);
        }

        /// <summary>Plays the plate's end and hides it at once.</summary>
        public override void Off()
        {
            if (motionType_ is { } variant)
                anim_.Play(Plates[variant].End);
            endState = null;
            obj_.SetActive(false);
            SetSkeletonAlpha(1);
        }

        public void Update()
        {
            if (endState is null)
                return;
            nameText_[motionType_!.Value].Alpha = Maths.Clamp01((timer_ - TextDelay) / TextFadeSeconds);
            if ((timer_ += App.Time.DeltaTime) < MTN_TIME)
                return;
            anim_.Play(endState);
            endState = null;
        }

        static bool IsHalfWidth(char letter) =>
            letter is <= '\u0080' or >= '\uFF61' and <= '\uFF9F' or >= '\uF8F0' and <= '\uF8F3';
    }
}
