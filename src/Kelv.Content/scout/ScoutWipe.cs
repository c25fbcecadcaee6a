/*
 * Builds the skeleton of a screen wipe from three pieces: two curtains and a glow over the seam
 * between them. Each piece is added to a ShowAtlas, which records its drawing and returns its
 * place on the page, and the atlas is painted only when the finished skeleton asks for its PNG.
 * The animations key the curtains as offsets from their open places, so 0 is open and Open - Shut,
 * or its negative on the right, is closed.
 */
namespace Kelv.Content;

/// <summary>
/// The scout's wipe: two curtains of night-blue with a gold staff that meet in the middle of the screen. The "start"
/// animations close them, the loops hold them closed, "00_02_movie" and "00_03_movie_end" open them again.
/// </summary>
static class ScoutWipe
{
    const float Half = 700;
    const float Open = 1040;
    /// <summary>
    /// The curtain's gold rule is centred 10 units inside its inner edge, 340 from the joint at its
    /// middle (700 / 2 - 10). A joint 340 from the centre thus lays both rules on x = 0, and the
    /// curtains overlap by 20 units.
    /// </summary>
    const float Shut = 340;

    /// <summary>
    /// The pieces must all be added before the PNG is drawn, since it paints just those recorded so
    /// far.
    /// </summary>
    public static byte[] Skeleton()
    {
        var atlas = new ShowAtlas(1024, 1024);
        var left = atlas.Add(new(Half, 780), (canvas, size) => ShowPieces.Curtain(canvas, size, edgeOnRight: true));
        var right = atlas.Add(new(Half, 780), (canvas, size) => ShowPieces.Curtain(canvas, size, edgeOnRight: false));
        var seam = atlas.Add(new(200, 780), (canvas, size) => ShowPieces.Glow(canvas, size, ShowPieces.GoldLight));
        var data = new SkeletonData(
            atlas.Pages,
            [new("root", null), new("left", "root", -Open), new("right", "root", Open), new("seam", "root")],
            [
                new("left", "left", [left]),
                new("right", "right", [right]),
                new("seam", "seam", [seam], Alpha: 0, Blend: Blend.Additive),
            ],
            [
                Close("00_00_movie_start", 0.6f, Ease.Out),
                Hold("00_01_movie_loop"),
                Opening("00_02_movie", 1.6f, 0.3f),
                Opening("00_03_movie_end", 0.8f, 0.1f),
                Close("01_00_nomal_start", 0.45f, Ease.In),
                Hold("01_01_nomal_loop"),
            ]
        );
        return Job.Skeleton(data, atlas.Png());
    }

    static SkeletonAnimation Close(string name, float seconds, Ease ease) =>
        new(
            name,
            seconds,
            [
                new("left", Channel.X, (0, 0), (seconds, Open - Shut, ease)),
                new("right", Channel.X, (0, 0), (seconds, Shut - Open, ease)),
                new("seam", Channel.Alpha, (0, 0), (seconds * 0.9f, 0), (seconds, 1), (seconds + 0.01f, 0.6f)),
            ]
        );

    /// <summary>
    /// The seam's alpha ends on the 0.35 it starts with, so the glow pulses without a jump when the
    /// loop repeats.
    /// </summary>
    static SkeletonAnimation Hold(string name) =>
        new(
            name,
            1.2f,
            [
                new("left", Channel.X, (0, Open - Shut)),
                new("right", Channel.X, (0, Shut - Open)),
                new("seam", Channel.Alpha, (0, 0.35f), (0.6f, 0.7f), (1.2f, 0.35f)),
            ]
        );

    static SkeletonAnimation Opening(string name, float seconds, float wait) =>
        new(
            name,
            seconds,
            [
                new("left", Channel.X, (0, Open - Shut), (wait, Open - Shut), (seconds, 0, Ease.In)),
                new("right", Channel.X, (0, Shut - Open), (wait, Shut - Open), (seconds, 0, Ease.In)),
                new("seam", Channel.Alpha, (0, 0.6f), (wait, 1), (wait + 0.3f, 0)),
            ]
        );
}
