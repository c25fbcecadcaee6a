namespace KelvApp;

/// <summary>
/// What the battle's and the concert's results share: the MVP's portrait and line over the stage, the crown rows and
/// the line that the MVP says for the total rank.
/// </summary>
public static class ResultStage
{
    static readonly Clip[] StampMotions =
    [
        new("Stamp", Track.Alpha("", (0, 0), (0.12f, 1)), Track.Scale("", (0, 1.8f), (0.25f, 1, Ease.OutBack))),
    ];

    /// <summary>The shade over the stage with the MVP's portrait on the left.</summary>
    public static Node CharaCanvas() =>
        Kit.Canvas(
            "CharaCanvas",
            "Camera/CharaCamera",
            Kit.Solid("Shade", Theme.Ink.WithAlpha(0.45f)).Fill(),
            Kit.Group(
                "Init",
                Kit.Card("Frame", Kit.Photo("NewStoryChara", 360, 480).Fill(8)).Sized(376, 496).AtLeft(56, 60)
            )
        );

    /// <summary>The tap that hurries the counting, the MVP's line below the portrait, then the pages.</summary>
    public static Node UICanvas(params Node[] pages) =>
        Kit.Canvas(
            "UICanvas",
            Kit.UICamera,
            [
                Kit.PlainButton("Back", Kit.TouchArea("Tap")).Fill(),
                Kit.Group(
                    "Init",
                    Kit.Panel(
                            "Chara/Talk",
                            Kit.Subheading("Name").AtTopLeft(24, 16).Sized(340, 36).Aligned(Alignment.Left),
                            Kit.Paragraph("Text", size: 22).Inset(24, 56, 24, 12)
                        )
                        .Sized(376, 150)
                        .AtBottomLeft(56, 24)
                ),
                .. pages,
            ]
        );

    /// <summary>One crown row: the crown off, the crown on that is stamped in, and the mission's text.</summary>
    public static Node Mission(int number) =>
        Kit.Area(
            $"Mission{number}",
            700,
            36,
            Kit.Picture("Off", "ui/quest/crown_off", 32, 32).AtLeft(16),
            Kit.Area("Get", 32, 32, Kit.Picture("Crown", "ui/quest/crown_on", 32, 32))
                .AtLeft(16)
                .With(new CanvasGroup { Alpha = 0 }, new Animator(StampMotions)),
            Kit.Label("Text", "", 22).Aligned(Alignment.Left).Inset(left: 64)
        );

    /// <summary>The MVP's line for the total rank: a great success, a success or a failure.</summary>
    public static MSystemVoice.One? MvpVoice(this MSystemVoice voices, int chara, int totalRank) =>
        totalRank switch
        {
            >= ScoreRank.SS => voices.GetConcertGreatSuccess(chara),
            >= ScoreRank.B => voices.GetConcertSuccess(chara),
            _ => voices.Get(chara, MSystemVoice.Type.ConcertFailed),
        };
}
