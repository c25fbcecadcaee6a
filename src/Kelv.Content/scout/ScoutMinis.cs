/*
 * Builds the packaged texture and skeleton of one passenger for a given rarity, counted from 1.
 * Texture and Skeleton each call Draw, which paints the body, foot, shadow and glow into a fresh
 * atlas and returns it with the pictures' places. No state is kept between the calls, so the two
 * outputs fit together only because Draw adds the same sizes in the same order each time. Skeleton
 * then hangs those pictures on bones and keys the idle, landing and spinning movements.
 */
namespace Kelv.Content;

/// <summary>
/// The bus's passengers: round little note-sprites in the colour of the rarity they show, who hop off, spin when
/// their card turns out better than it looked, and bob while they wait. Every rarity's texture has the same layout.
/// </summary>
static class ScoutMinis
{
    /// <summary>
    /// The atlas together with the places that its Add calls returned; the places mean something
    /// only with this atlas.
    /// </summary>
    sealed record Layout(ShowAtlas Atlas, PictureData Body, PictureData Foot, PictureData Shadow, PictureData Glow);

    /// <summary>
    /// The sizes and the order of the Add calls must not depend on the rarity, or the textures
    /// would stop sharing one layout. Only colours may differ.
    /// </summary>
    static Layout Draw(int rarity)
    {
        // Rarity 1 takes entry 0; a rarity of 0 or one past the list throws here.
        var colour = ScoutBus.MiniColours[rarity - 1];
        var atlas = new ShowAtlas(256, 256);
        var body = atlas.Add(new(150, 170), (canvas, size) => DrawBody(canvas, size, colour, rarity));
        var foot = atlas.Add(new(44, 26), (canvas, size) => DrawFoot(canvas, size, colour));
        var shadow = atlas.Add(new(110, 28), (canvas, size) => ShowPieces.Glow(canvas, size, Tones.Ink.WithAlpha(110)));
        // Below rarity 3 the glow is painted in fully transparent white instead of being left out,
        // so its place in the atlas and its slot still exist.
        var glow = atlas.Add(new(150, 150), (canvas, size) =>
            ShowPieces.Glow(canvas, size, rarity >= 3 ? ShowPieces.GoldLight : SKColors.White.WithAlpha(0))
        );
        return new(atlas, body, foot, shadow, glow);
    }

    public static byte[] Texture(int rarity) => Draw(rarity).Atlas.Png();

    /// <summary>
    /// Uses the places of the pictures in the slots and the same atlas for the image, so both come
    /// from a single Draw call.
    /// </summary>
    public static byte[] Skeleton(int rarity)
    {
        var layout = Draw(rarity);
        // The feet and the shadow hang from the root and stay on the ground while the body, 80
        // above it, bobs and squashes; the glow hangs from the body and follows it. A negative
        // ScaleX mirrors the body, which reads as a turn. "rotate1" ends at a width of 0.05 and a
        // height of 70, exactly where "rotate2" begins, so the second can follow the first without
        // a jump. Change those two ends together.
        var data = new SkeletonData(
            layout.Atlas.Pages,
            [
                new("root", null),
                new("body", "root", 0, 80),
                new("glow", "body"),
                new("foot_l", "root", -26, 10),
                new("foot_r", "root", 26, 10),
            ],
            [
                new("shadow", "root", [layout.Shadow with { Y = 4 }]),
                new("glow", "glow", [layout.Glow], Blend: Blend.Additive),
                new("foot_l", "foot_l", [layout.Foot]),
                new("foot_r", "foot_r", [layout.Foot]),
                new("body", "body", [layout.Body]),
            ],
            [
                new(
                    "012_common_idle",
                    1.2f,
                    [
                        new("body", Channel.Y, (0, 0), (0.6f, 6, Ease.InOut), (1.2f, 0, Ease.InOut)),
                        new("body", Channel.ScaleY, (0, 1), (0.6f, 1.03f, Ease.InOut), (1.2f, 1, Ease.InOut)),
                    ]
                ),
                new(
                    "012_common_jump_land",
                    0.55f,
                    [
                        new("body", Channel.Y, (0, 60), (0.3f, 0, Ease.In), (0.4f, -8), (0.55f, 0)),
                        new("body", Channel.ScaleY, (0, 1.08f), (0.3f, 1), (0.38f, 0.82f), (0.55f, 1, Ease.OutBack)),
                        new("body", Channel.ScaleX, (0, 0.94f), (0.3f, 1), (0.38f, 1.14f), (0.55f, 1, Ease.OutBack)),
                    ]
                ),
                new(
                    "012_common_rotate1",
                    0.45f,
                    [
                        new("body", Channel.ScaleX, (0, 1), (0.15f, -1), (0.3f, 1), (0.45f, 0.05f)),
                        new("body", Channel.Y, (0, 0), (0.45f, 70, Ease.Out)),
                    ]
                ),
                new(
                    "012_common_rotate2",
                    0.5f,
                    [
                        new("body", Channel.ScaleX, (0, 0.05f), (0.15f, -1), (0.3f, 1), (0.5f, 1)),
                        new("body", Channel.Y, (0, 70), (0.35f, 0, Ease.In), (0.5f, 0)),
                        new("glow", Channel.ScaleX, (0, 0.5f), (0.3f, 2.2f, Ease.Out), (0.5f, 1)),
                        new("glow", Channel.ScaleY, (0, 0.5f), (0.3f, 2.2f, Ease.Out), (0.5f, 1)),
                    ]
                ),
            ]
        );
        return Job.Skeleton(data, layout.Atlas.Png());
    }

    /// <summary>
    /// Paints from back to front with one paint, so the order of the calls and of the changes to
    /// the paint matters.
    /// </summary>
    static void DrawBody(SKCanvas canvas, SKSize size, SKColor colour, int rarity)
    {
        // For 150 by 170 this gives a centre of (75, 98.6) and a radius of 60. The centre lies
        // below the middle to leave room for the note's stem, whose top is at 98.6 - 87 = 11.6.
        var (cx, cy) = (size.Width / 2, size.Height * 0.58f);
        float r = size.Width * 0.4f;
        using var paint = new SKPaint { IsAntialias = true };
        // The light sits up and to the left, half a radius (0.3 and 0.4 make 0.5) from the centre.
        // A gradient radius of 1.5 r therefore reaches the darkest colour just at the far edge of
        // the circle.
        paint.Shader = SKShader.CreateRadialGradient(
            new(cx - r * 0.3f, cy - r * 0.4f),
            r * 1.5f,
            [colour.Light(0.45f), colour, colour.Shade()],
            SKShaderTileMode.Clamp
        );
        canvas.DrawCircle(cx, cy, r, paint);
        // While a shader is set, the paint's colour does not show, so it must go before the flat
        // colours below.
        paint.Shader = null;
        paint.Color = Tones.Ink;
        canvas.DrawRect(cx + r * 0.62f, cy - r * 1.45f, 7, r * 1.2f, paint);
        using var flag = Cutins.Polygon(
            new(cx + r * 0.62f + 7, cy - r * 1.45f),
            new(cx + r * 1.15f, cy - r * 1.05f),
            new(cx + r * 0.62f + 7, cy - r * 0.85f)
        );
        paint.Color = rarity >= 3 ? ShowPieces.Gold : Tones.Ink;
        canvas.DrawPath(flag, paint);
        paint.Color = Tones.Paper;
        canvas.DrawOval(cx, cy + r * 0.1f, r * 0.68f, r * 0.52f, paint);
        paint.Color = Tones.Ink;
        canvas.DrawOval(cx - r * 0.26f, cy, r * 0.09f, r * 0.14f, paint);
        canvas.DrawOval(cx + r * 0.26f, cy, r * 0.09f, r * 0.14f, paint);
        paint.Color = new SKColor(0xFFE8788A).WithAlpha(150);
        canvas.DrawOval(cx - r * 0.48f, cy + r * 0.24f, r * 0.12f, r * 0.07f, paint);
        canvas.DrawOval(cx + r * 0.48f, cy + r * 0.24f, r * 0.12f, r * 0.07f, paint);
        paint.Color = Tones.Ink;
        // Stays on to the end of the method: the mouth and the outline are strokes, and filled
        // shapes must come before this.
        paint.IsStroke = true;
        paint.StrokeWidth = 3;
        paint.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval,
        // a smile.
        canvas.DrawArc(SKRect.Create(cx - r * 0.13f, cy + r * 0.12f, r * 0.26f, r * 0.18f), 20, 140, false, paint);
        paint.StrokeWidth = 4;
        paint.Color = colour.Edge();
        canvas.DrawCircle(cx, cy, r, paint);
    }

    static void DrawFoot(SKCanvas canvas, SKSize size, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour.Shade() };
        // The inset of 2 keeps the soft edge inside the picture: 44 by 26 gives radii of 20 and
        // 11.
        canvas.DrawOval(size.Width / 2, size.Height / 2, size.Width / 2 - 2, size.Height / 2 - 2, paint);
    }
}
