/*
 * Lets the player pick one of up to four options and keeps the picked index in the scene's
 * selectButtonNo_. StartProc fills and places the buttons and creates the Ask iterator, but none
 * of its steps run until Update, which advances it once per call and drops it at its end. Ask
 * brings the options in, fades the panel in, waits for a click, blinks the chosen button and takes
 * the window away. Meanwhile procNo_ tells which stage is running.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>The buttons of a choice. It runs in real time, whatever the play mode, and leaves the answer in the scene.</summary>
    public sealed class StorySelectWindowManager
    {
        /// <summary>The value of <see cref="procNo_"/> while the player may choose.</summary>
        public const int WAIT_SELECT = 10;
        /// <summary>
        /// Template makes this many buttons and SELECT_ITEM_POS_Y has a row for each count up to
        /// it, so the three must change together.
        /// </summary>
        public const int MostOptions = 4;

        const float FADE_TIME = 0.3f;
        const float BlinkSeconds = 0.6f;
        const float BlinkPeriod = 0.2f;
        const string InState = "StorySelectAnimIn";
        const string OutState = "StorySelectAnimOut";

        /// <summary>
        /// Row count - 1 holds the places for that many options: of two, the first goes to -19 and
        /// the second to -130.
        /// </summary>
        static readonly float[][] SELECT_ITEM_POS_Y =
        [
            [-130],
            [-19, -130],
            [-19, -130, -241],
            [8, -103, -214, -325],
        ];
        static readonly Color NewOption = Color.FromBytes(58, 25, 0);
        static readonly Color TakenOption = Color.FromBytes(58, 143, 127);

        sealed class Option(Node node)
        {
            public Node Node => node;
            public QRWCommonButton Button { get; } = node.Get<QRWCommonButton>("button");
            public SelectMessage Message { get; } = new(node);
        }

        readonly SubEvent scene_;
        readonly Node selectWindow;
        readonly Image selectPanel;
        readonly Option[] options;
        /// <summary>
        /// The running sequence, or null when no choice is under way; procFlag_ reads nothing else.
        /// </summary>
        IEnumerator? steps;

        public StorySelectWindowManager(SubEvent scene)
        {
            scene_ = scene;
            selectWindow = scene.Get("FrontCanvas/safe_area/BottomMiddle/SelectWindow");
            selectPanel = selectWindow.Get<Image>("SelectPanel");
            // Options are taken in child order, so index 0 is Select1 and gets the first text.
            options = [.. selectPanel.Node.Children.Select(node => new Option(node))];
            // The first click wins: once the number is 0 or more, a later click leaves it as it
            // is. Ask sets it to -1 when the waiting begins, which also drops clicks made while
            // the buttons were coming in.
            foreach (var (index, option) in options.Index())
                option.Button.SetOnClick(() =>
                    scene.selectButtonNo_ = scene.selectButtonNo_ < 0 ? index : scene.selectButtonNo_
                );
        }

        public bool procFlag_ => steps is not null;
        /// <summary>
        /// Goes from 0 to at most 6 in steps of 2 while the options come in, then 9 for the panel's
        /// fade, 10 for the waiting, 15 for the blinking, 20 to at most 26 while they leave and 30
        /// for the closing wait. It stays at 30 until the next StartProc.
        /// </summary>
        public int procNo_ { get; private set; }

        public static Node Template()
        {
            var face = ButtonLook.Quiet with
            {
                Face = ButtonLook.Quiet.Face with { Fill = Theme.Paper, Radius = 20, ShadowBlur = 12, ShadowDrop = 5 },
            };
            Clip[] states =
            [
                new("Default", Track.Alpha("", (0, 1)), Track.X("button", (0, 0))),
                new(
                    InState,
                    Track.Alpha("", (0, 0), (FADE_TIME, 1, Ease.Out)),
                    Track.X("button", (0, -72), (FADE_TIME, 0, Ease.Out))
                ),
                new(OutState, Track.Alpha("", (0, 1), (0.2f, 0)), Track.X("button", (0, 0), (0.2f, 72, Ease.In))),
            ];
            IEnumerable<Node> Content(Color ink) =>
                [
                    Kit.Icon("Left", "note", 28).Tinted(Theme.Gold).AtLeft(28),
                    Kit.Icon("Right", "next", 28).Tinted(Theme.Gold).AtRight(28),
                    TextMessage.Template("TextMessage", 28, 44).Sized(780, 60),
                ];
            Node Choice(int number) =>
                // No disabled look: the chosen button blinks on its normal face while all of them are disabled.
                Kit.Area($"Select{number}", 900, 84, Kit.Button("button", face, disabled: null, Content).Fill())
                    .Anchored(0.5f, 0.6f)
                    .Pivoted(0.5f, 0.5f)
                    .With(new CanvasGroup(), new Animator(states));

            return Kit.Group(
                    "SelectWindow",
                    Kit.Box(
                            "SelectPanel",
                            Theme.Flat(Theme.Ink.WithAlpha(0.3f)),
                            Enumerable.Range(1, MostOptions).Select(Choice)
                        )
                        .Fill()
                )
                .Hidden();
        }

        /// <param name="question">What the options answer; this window does not show it.</param>
        /// <param name="texts">The options as the script has them; each is replaced by what is shown.</param>
        public void StartProc(StoryData story, child node, string question, List<string> texts)
        {
            var host = scene_.parent_;
            // Texts past the fourth are neither shown nor rewritten.
            int count = Math.Min(texts.Count, MostOptions);
            selectWindow.SetActive(true);
            scene_.ShowSkipButton(false);
            selectPanel.Alpha = 0;
            // Hides what an earlier choice may have left; Ask then shows the offered options one
            // frame apart.
            Array.ForEach(options, option => option.Node.SetActive(false));
            foreach (var option in options[count..])
                option.Message.SetText("");
            for (int i = 0; i < count; i++)
            {
                // NEW_LINE_STR is taken out before the exchange, and the result goes back into the
                // caller's list.
                texts[i] = GetInvisibleRubyTag() + scene_.ExchangeMessage(story, texts[i].Replace(NEW_LINE_STR, ""));
                bool wasTaken = host.CheckSelected(
                    host.storyID_,
                    story.eventName_,
                    node.blockID_,
                    node.BranchOfOption(i)
                );
                // Checked by the branch that the answer is recorded under, so that an earlier answer is recognised.
                options[i].Message.SetDefaultColor(wasTaken ? TakenOption : NewOption, Color.Clear);
                options[i].Message.SetCardinalType(TextMessage.CardinalType.CARDINAL_CENTER_UP);
                options[i].Message.SetText(texts[i]);
                var place = options[i].Node.AnchoredPosition;
                options[i].Node.AnchoredPosition = place with { Y = SELECT_ITEM_POS_Y[count - 1][i] };
            }
            (steps, procNo_) = (Ask(options[..count]), 0);
            PlaySystemSe(Sound.Se.OPEN);
        }

        /// <summary>Brings the choice back after the player hid the windows.</summary>
        public void SetActive() => Present(true);

        public void SetNonActive() => Present(false);

        public void Update()
        {
            // MoveNext returns false once Ask has run to its end, and dropping it lowers
            // procFlag_. Without a choice the call does nothing.
            if (steps?.MoveNext() == false)
                steps = null;
        }

        void Present(bool shown)
        {
            // This does not pause Ask: as long as Update is called, its steps go on behind the
            // hidden window.
            selectWindow.SetActive(shown);
            scene_.BlurForChoice(shown);
        }

        // Each step takes its first effect in the frame after the one before it ended.
        IEnumerator Ask(Option[] offered)
        {
            // A step past the last option still takes its frame, as the fourth one does.
            for (int i = 0; i < MostOptions; i++)
            {
                // With two options the loop runs for 0, 1 and 2, so procNo_ is 0, 2 and 4 over
                // three frames and the third shows nothing new.
                procNo_ = 2 * i;
                if (i < offered.Length)
                {
                    offered[i].Node.SetActive(true);
                    offered[i].Node.Get<Animator>().Play(InState);
                }
                yield return null;
                if (i >= offered.Length)
                    break;
            }

            procNo_ = 9;
            foreach (float time in Ticks(FADE_TIME))
            {
                selectPanel.Alpha = time / FADE_TIME;
                // The last tick equals FADE_TIME and does not yield, so the waiting begins in the
                // same frame in which the panel reaches its full alpha.
                if (time < FADE_TIME)
                    yield return null;
            }
            Array.ForEach(offered, option => option.Node.SetActive(true));
            (scene_.selectButtonNo_, procNo_) = (-1, WAIT_SELECT);
            yield return null;

            while (scene_.selectButtonNo_ < 0)
                yield return null;
            PlaySystemSe(Sound.Se.DECISION);
            // Keeps the buttons from being pressed during the blinking; it is undone before they
            // leave, so the next choice finds them enabled.
            SetDisable(offered, true);
            procNo_ = 15;
            yield return null;

            var chosen = offered[scene_.selectButtonNo_].Button.Get<Image>("Button/Normal");
            foreach (float time in Ticks(BlinkSeconds))
            {
                if (time < BlinkSeconds)
                {
                    // The remainder runs from 0 towards 1 every 0.2 seconds, so the value climbs
                    // from 0.3 to about 0.89 and drops back, three times in all. At 0.1 seconds it
                    // is sin(0.5) * 0.7 + 0.3, about 0.64.
                    chosen.Color = chosen.Color with { B = MathF.Sin(time % BlinkPeriod / BlinkPeriod) * 0.7f + 0.3f };
                    yield return null;
                }
            }
            SetDisable(offered, false);
            // The blinking stops at whatever value its last frame gave, so the button is set back
            // for its next showing.
            chosen.Color = chosen.Color with { B = 1 };
            yield return null;

            for (int i = 0; i < MostOptions; i++)
            {
                procNo_ = 20 + 2 * i;
                if (i < offered.Length)
                    offered[i].Node.Get<Animator>().Play(OutState);
                yield return null;
                if (i >= offered.Length)
                    break;
            }

            procNo_ = 30;
            // This only lets time pass: the out clips last 0.2 seconds and end within these 0.3,
            // before the nodes are hidden.
            foreach (float time in Ticks(FADE_TIME))
            {
                if (time < FADE_TIME)
                    yield return null;
            }
            Array.ForEach(offered, option => option.Node.SetActive(false));
            selectWindow.SetActive(false);
            // Undoes the hiding in StartProc, and so is reached only when the sequence runs to its
            // end.
            scene_.ShowSkipButton(true);
        }

        static void SetDisable(Option[] offered, bool isDisable) =>
            Array.ForEach(offered, option => option.Button.SetDisable(isDisable));

        IEnumerable<float> Ticks(float seconds)
        {
            // Yields the time passed so far, capped so that the last value is exactly the given
            // length: frames of 0.125 against 0.3 give 0.125, 0.25 and 0.3. The frame's time is
            // added for each value, so a caller must wait a frame between two values or the same
            // frame counts twice.
            for (float time = 0; time < seconds; )
                yield return time = MathF.Min(seconds, time + scene_.GetTime(skipable: false));
        }
    }
}
