/*
 * Supplies two pairs of skeleton and picture, which ConcertStages joins: Skeleton with the page
 * from Draw, and Line with the one from DrawStreak. The skeletons give their page sizes from the
 * same constants as the pictures, so the two must change together. Polygon also serves
 * Stagelight's beams, and the sized DrawStreak serves ConcertCardArt.
 */
namespace Kelv.Content;

/// <summary>
/// A member's close-up on a slanted band of their colour, and the gold streak that crosses the screen with it. The
/// five animations bring the band in from the side of its place on the screen.
/// </summary>
static class Cutins
{
    public const int PageWidth = 640,
        PageHeight = 360,
        StreakWidth = 1024,
        StreakHeight = 64;
    /// <summary>
    /// The length of the band's and the streak's animations alike. Their inner keys are fixed times
    /// up to 2.2, so a shorter length has to move those too.
    /// </summary>
    const float Seconds = 2.5f;
    /// <summary>
    /// Shows the 640 by 360 page at 352 by 198.
    /// </summary>
    const float Scale = 0.55f;

    /// <summary>Each animation's name and the side it enters from: 1 from the right, -1 from the left.</summary>
    static readonly (string Name, int From)[] Entrances =
    [
        ("cin_center", 1),
        ("cin_R_up", 1),
        ("cin_L_up", -1),
        ("cin_L_low", -1),
        ("cin_R_low", 1),
    ];

    public static void Draw(SKCanvas canvas, Person member)
    {
        // The top edge runs from 60 to 640 and the bottom from 0 to 580, which gives the slant;
        // the corners outside it stay transparent.
        using var band = Polygon(new(60, 0), new(PageWidth, 0), new(PageWidth - 60, PageHeight), new(0, PageHeight));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(PageWidth, PageHeight),
            [member.Colour.Light(0.35f), member.Colour],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(band, paint);
        canvas.Save();
        canvas.ClipPath(band, antialias: true);
        new Figure(member)
        {
            Costume = Costume.Concert,
            Pose = Pose.Play,
            EyesShut = true,
        }.Draw(canvas, new(PageWidth * 0.52f, PageHeight * 0.42f), 0.62f);
        // Lifts the clip before the outline is drawn. The stroke is 8 wide and centred on the
        // edge, so the clip would cut away its outer half.
        canvas.Restore();
        // A shader takes precedence over the paint's colour, so the outline would keep the band's
        // gradient if this were left set.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.Color = Tones.Gold;
        canvas.DrawPath(band, paint);
    }

    /// <summary>
    /// Joins the last point to the first. The caller owns the path and disposes of it.
    /// </summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        return builder.Detach();
    }

    public static void DrawStreak(SKCanvas canvas) => DrawStreak(canvas, StreakWidth, StreakHeight);

    /// <summary>A gold streak of light across a picture of the given size, clear at both ends.</summary>
    public static void DrawStreak(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Without positions the five colours are spaced evenly: clear at the ends, gold at a
        // quarter and three quarters, white in the middle.
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(width, 0),
            [
                SKColors.Transparent,
                Tones.Gold.Light(0.4f),
                SKColors.White,
                Tones.Gold.Light(0.4f),
                SKColors.Transparent,
            ],
            SKShaderTileMode.Clamp
        );
        canvas.DrawRoundRect(0, height * 0.3f, width, height * 0.4f, 12, 12, paint);
    }

    /// <summary>
    /// Holds nothing of the member, so each close-up has the same skeleton and differs only in its
    /// picture.
    /// </summary>
    public static SkeletonData Skeleton() =>
        new(
            [new("cutin", PageWidth, PageHeight)],
            [new("root", null), new("band", "root")],
            [new("band", "band", [new(0, 0, 0, PageWidth, PageHeight, Scale: Scale)])],
            [.. Entrances.Select(entrance => Entrance(entrance.Name, entrance.From))]
        );

    /// <summary>
    /// From the right (1) the band goes from 900 to 20 in 0.3 s, drifts to -20 by 2.1 s and leaves
    /// at -900; from the left the signs are reversed. No key moves it in height, so cin_R_up and
    /// cin_R_low hold the same motion.
    /// </summary>
    static SkeletonAnimation Entrance(string name, int from) =>
        new(
            name,
            Seconds,
            [
                new(
                    "band",
                    Channel.X,
                    (0, from * 900),
                    (0.3f, from * 20, Ease.Out),
                    (2.1f, -from * 20),
                    (Seconds, -from * 900, Ease.In)
                ),
                new("band", Channel.Alpha, (0, 0), (0.2f, 1), (2.2f, 1), (Seconds, 0)),
            ]
        );

    /// <summary>
    /// The streak reaches the middle at 0.5 s, rests there until 2 s and goes on to the other side,
    /// ending at the same time as the band's animations.
    /// </summary>
    public static SkeletonData Line() =>
        new(
            [new("streak", StreakWidth, StreakHeight)],
            [new("root", null), new("streak", "root", 0, 0, -18)],
            [new("streak", "streak", [new(0, 0, 0, StreakWidth, StreakHeight, Scale: 1.6f)], Blend: Blend.Additive)],
            [
                new SkeletonAnimation(
                    "cin_line",
                    Seconds,
                    [
                        new("streak", Channel.X, (0, -1800), (0.5f, 0, Ease.Out), (2, 0), (Seconds, 1800, Ease.In)),
                        new("streak", Channel.Alpha, (0, 0), (0.3f, 1), (2.1f, 1), (Seconds, 0)),
                    ]
                ),
            ]
        );
}
