namespace KelvApp;

// The pieces of a high-score result page that the concert's and the live's share: the score with its new-best mark
// and total rank, the evaluation lines with their bonus factors, and the crowns beside the buttons.
public static partial class ResultStage
{
    public const float HighScoreWidth = 780;
    public const float HighScorePanelWidth = HighScoreWidth - 64;
    const float LineWidth = HighScorePanelWidth - 32;

    /// <summary>The score, the mark of a new best above it and the total rank's caption at the right.</summary>
    public static Node HighScoreScore() =>
        Kit.Panel(
                "Score",
                PanelLabel(),
                Kit.Label("Text", "", 44)
                    .Bold()
                    .Tinted(Theme.Ink)
                    .Aligned(Alignment.Left)
                    .AtLeft(24, -8)
                    .Sized(360, 56),
                Kit.Tag("Icon/Spine", "ハイスコア更新！", Theme.Warning, 200)
                    .AtTopLeft(200, 6)
                    .With(new CanvasGroup { Alpha = 0 }, new Animator(NewIconMotions)),
                Kit.Caption("TotalCaption", "総合評価").Sized(120, 28).Aligned(Alignment.Right).AtRight(136)
            )
            .Sized(HighScorePanelWidth, 104)
            .AtTop(HighScoreScoreTop)
            .With(new CanvasGroup());

    public const float HighScoreScoreTop = 84;

    /// <summary>Where the score panel holds its total rank, at its right end.</summary>
    /// <remarks>The rank emblems are made for the larger pages; here they stand smaller inside the panel.</remarks>
    public static Node HighScoreRankParent(string name) =>
        Kit.Area(name, 104, 104).AtRight(32).Scaled(0.72f).With(new CanvasGroup());

    /// <summary>A panel of evaluation lines under its label; a line without a gauge shows the stage's style.</summary>
    public static Node EvaluationPanel(
        string name,
        float top,
        (string Line, bool WithGauge)[] lines,
        Node? extra = null
    ) =>
        Kit.Panel(
                name,
                [
                    PanelLabel(),
                    extra,
                    .. lines.Select(
                        (line, index) => EvaluationLine(line.Line, line.WithGauge).AtTopLeft(16, 32 + 46 * index)
                    ),
                ]
            )
            .Sized(HighScorePanelWidth, 40 + 46 * lines.Length)
            .AtTop(top);

    /// <summary>The crowns under their label, at the bottom left beside the buttons.</summary>
    public static Node HighScoreMissions(float width) =>
        Kit.Area(
                "Mission",
                width,
                136,
                PanelLabel(),
                Mission(1, width).AtTop(30),
                Mission(2, width).AtTop(68),
                Mission(3, width).AtTop(106)
            )
            .AtBottomLeft(32, 24)
            // Held opaque: the second page's stamps also wait on it.
            .With(new CanvasGroup());

    static Node PanelLabel() =>
        Kit.Area("Label", 240, 28, Kit.Caption("Text").Bold().Tinted(Theme.InkLight).Aligned(Alignment.Left).Fill())
            .AtTopLeft(16, 4);

    /// <summary>One evaluation: label, value, unit, gauge or style, rank and bonus factor.</summary>
    static Node EvaluationLine(string name, bool withGauge) =>
        Kit.Area(
            name,
            LineWidth,
            44,
            Kit.Area("Label", 150, 32, Kit.Caption("Text").Squeezed().Aligned(Alignment.Left).Fill()).AtLeft(0),
            Kit.Label("Num", size: 26).Bold().Squeezed().Aligned(Alignment.Right).Sized(130, 36).AtLeft(150),
            Kit.Caption("Unit").Tinted(Theme.Quiet).Sized(44, 32).AtLeft(286).Hidden(),
            withGauge
                ? Kit.Gauge("GaugeFrame", 196, 14, "Gauge").AtLeft(336)
                : Kit.Switcher("Style", 36, 36, null, "ui/quest/style_1", "ui/quest/style_2", "ui/quest/style_3")
                    .AtLeft(336),
            RankMark("Rank", 44).AtRight(120),
            Kit.Label("Bonus", "", 24).Bold().Tinted(Theme.Accent).Aligned(Alignment.Right).Sized(112, 32).AtRight(0)
        );

    /// <summary>A score rank: <see cref="ImageControl"/> 0 is nothing, 1 to 6 are C to SSS.</summary>
    public static Node RankMark(string name, float size) =>
        Kit.Switcher(name, size, size, [null, .. Enumerable.Range(1, 6).Select(rank => $"ui/quest/rank_{rank}")]);

    /// <summary>A result page comes in with "Play" and goes with "End", as a window does with "In" and "Out".</summary>
    public static Node AsResultPage(this Node page) =>
        page.Set<Animator>(anim => anim.States = [.. Motions.Window.Select(PageState)]);

    static Clip PageState(Clip state) =>
        state.Name switch
        {
            "In" => state with { Name = "Play" },
            "Out" => state with { Name = "End" },
            _ => state,
        };

    /// <summary>
    /// The second layer of a page, which holds the total rank: it comes in with the page and fades as the page goes.
    /// "HighScoreEnd" is the same fade, played when the layer goes with the high-score page.
    /// </summary>
    public static Animator RankLayer(params string[] holders) =>
        new([
            new("Default", [.. holders.Select(holder => Track.Alpha(holder, (0, 0)))]) { Length = 1 },
            new("Play", [.. holders.Select(holder => Track.Alpha(holder, (0, 0), (RankLayerSeconds, 1, Ease.Out)))]),
            .. ((string[])["End", "HighScoreEnd"]).Select(name => new Clip(
                name,
                [.. holders.Select(holder => Track.Alpha(holder, (0, 1), (RankLayerSeconds, 0)))]
            )),
        ]);

    const float RankLayerSeconds = 0.22f;

    /// <summary>
    /// A page's second layer, which comes and goes with its page as a <see cref="AsResultPage"/> does, its ranks fading
    /// within it as a <see cref="RankLayer"/>'s do; "HighScoreEnd" takes it away with the high-score page.
    /// </summary>
    public static Node AsRankLayerPage(this Node layer, params string[] holders)
    {
        var page = Motions.Window.Select(PageState).ToArray();
        var end = page.First(state => state.Name == "End");
        return layer.With(
            new CanvasGroup(),
            new Animator([
                .. RankLayer(holders)
                    .States.Select(rank =>
                        (page.FirstOrDefault(state => state.Name == rank.Name) ?? end) is var motion
                            ? new Clip(rank.Name, [.. motion.Tracks, .. rank.Tracks])
                            {
                                Length = Math.Max(motion.Length, rank.Length),
                            }
                            : rank
                    ),
            ])
        );
    }

    /// <summary>
    /// A high-score page whose buttons come in only once its score, rank and new-best mark have been shown, so that
    /// no button stands there before it answers: the page's entrance keeps them away, "ButtonIn" brings them.
    /// </summary>
    public static Node WithButtonIn(this Node page, params string[] buttons) =>
        page.Set<Animator>(anim =>
            anim.States = [
                .. anim.States.Select(state =>
                    state.Name == "Play"
                        ? new Clip(
                            state.Name,
                            [.. state.Tracks, .. buttons.Select(button => Track.Active(button, (0, 0)))]
                        )
                        {
                            Length = state.Length,
                            Loops = state.Loops,
                            Next = state.Next,
                            When = state.When,
                        }
                        : state
                ),
                new Clip(
                    "ButtonIn",
                    [
                        .. buttons.Select(button => Track.Active(button, (0, 1))),
                        .. buttons.Select(button => Track.Alpha(button, (0, 0), (ButtonInSeconds, 1, Ease.Out))),
                        .. buttons.Select(button =>
                            Track.Scale(button, (0, ButtonInScale), (ButtonInSeconds, 1, Ease.OutBack))
                        ),
                    ]
                ),
            ]
        );

    const float ButtonInSeconds = 0.25f;
    const float ButtonInScale = 0.85f;

    /// <summary>The mark of a new best lands with a bounce, then breathes for as long as the page shows.</summary>
    static readonly Clip[] NewIconMotions =
    [
        new("spi_start", Track.Scale("", (0, 1.8f), (0.3f, 1, Ease.OutBack))),
        new("spi_loop", Track.Scale("", (0, 1), (0.7f, 1.06f, Ease.InOut), (1.4f, 1, Ease.InOut))) { Loops = true },
    ];

    /// <summary>
    /// Plays the mark of a new best once the crowns are stamped: it lands, its sound comes just after, and it then
    /// breathes. A skip cuts each wait short.
    /// </summary>
    public static IEnumerator HighScoreIconSpine(
        Node icon,
        Func<bool> isMissionUpdated,
        Func<bool> isSkipped,
        Func<float, IEnumerator> waitSkippable
    )
    {
        yield return Wait.Until(() => isMissionUpdated() || isSkipped());
        yield return waitSkippable(0.12f);
        var anim = icon.Get<Animator>();
        anim.Play("spi_start");
        yield return null;
        icon.Get<CanvasGroup>().Alpha = 1;
        yield return Wait.Until(() => anim.NormalizedTime * anim.Length >= 0.05f || isSkipped());
        Sound.Get().PlaySe(Sound.Se.PRACTICE_2);
        yield return Wait.Until(() => anim.HasFinished || isSkipped());
        anim.Play("spi_loop");
    }
}
