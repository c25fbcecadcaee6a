/*
 * Checks that what the drawing keeps between draws, namely a material's colour, the tint filters
 * and the picture paint, equals what a fresh request gives. Each test works directly on a
 * material, the filter factory or a draw context, with no stage or camera. One object goes through
 * a series of changes, so a stale value left by one step shows as a mismatch in a later one. The
 * order of the steps is therefore part of the tests.
 */
using SkiaSharp;

namespace Kelv.Engine.Tests;

/// <summary>What the drawing keeps from one draw to the next instead of asking again: it must follow every change.</summary>
public class PaintTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);

    [Fact]
    public void MaterialColourFollowsEveryWayTheTintIsSet()
    {
        // The colour is read before a tint is set and again after an unrelated float is set, so
        // the default must survive a change that does not concern it.
        var material = new Material();
        Assert.Equal(Color.White, material.Color);
        material.SetFloat(Material.ClipLeftProperty, 3);
        Assert.Equal(Color.White, material.Color);

        (string Way, Action<Material> Set, Color Expected)[] ways =
        [
            ("the property", m => m.Color = Red, Red),
            ("by name", m => m.SetColor(Material.TintProperty, Green), Green),
            ("as a vector", m => m.SetVector(Material.TintProperty, new(0, 0, 1, 0.5f)), new(0, 0, 1, 0.5f)),
        ];
        foreach (var (way, set, expected) in ways)
        {
            set(material);
            Assert.True(material.Color == expected, way);
            // The copy is taken after the colour was read from the source, so it must carry the
            // newest tint whichever way it was written.
            Assert.True(material.Copy().Color == expected, $"a copy, after {way}");
        }
    }

    [Fact]
    public void TintFiltersStayTheirOwnAskedByTurns()
    {
        // Three filters are made before one is asked for again, so a store that remembers just the
        // last answer would fail the Same checks below.
        var red = ColorFilters.Tint(SKColors.Red, ColorTone.Natural);
        var sepiaRed = ColorFilters.Tint(SKColors.Red, ColorTone.Sepia);
        var green = ColorFilters.Tint(SKColors.Green, ColorTone.Natural);
        Assert.NotNull(red);
        Assert.NotSame(red, sepiaRed);
        Assert.NotSame(red, green);
        // The alpha never matters, and white under no tone needs no filter.
        Assert.Same(red, ColorFilters.Tint(SKColors.Red.WithAlpha(10), ColorTone.Natural));
        Assert.Same(sepiaRed, ColorFilters.Tint(SKColors.Red, ColorTone.Sepia));
        Assert.Same(green, ColorFilters.Tint(SKColors.Green, ColorTone.Natural));
        Assert.Null(ColorFilters.Tint(SKColors.White, ColorTone.Natural));
        Assert.Same(red, ColorFilters.Tint(SKColors.Red, ColorTone.Natural));
    }

    /// <summary>
    /// A picture's paint set again for a graphic's next draw ends as a paint set afresh would: the same colour, filter and
    /// blend, and nothing that another kind of drawing left on the shared paint.
    /// </summary>
    [Fact]
    public void PicturePaintSetAgainMatchesOneSetAfresh()
    {
        var context = new DrawContext
        {
            Alpha = 1,
            Tint = Color.White,
            SharesPrograms = true,
        };
        (string Step, Func<SKPaint> Paint, Color Tint)[] steps =
        [
            ("a first draw", () => context.PicturePaint(Red), Red),
            ("the same tint fading", () => context.PicturePaintAgain(Red.WithAlpha(0.5f)), Red.WithAlpha(0.5f)),
            ("opaque again", () => context.PicturePaintAgain(Red), Red),
            ("another tint", () => context.PicturePaintAgain(Green), Green),
            ("no tint", () => context.PicturePaintAgain(Color.White), Color.White),
            (
                "after a box's paint with a shader",
                () =>
                {
                    // The shader goes onto the paint that the next call sets again, which must
                    // come back without it.
                    context.Paint(Green).Shader = SKShader.CreateColor(SKColors.Blue);
                    return context.PicturePaintAgain(Red.WithAlpha(0.25f));
                },
                Red.WithAlpha(0.25f)
            ),
            (
                "under another blend",
                () =>
                {
                    // This material stays on the context, so the comparison paint in the loop is
                    // set under the additive blend too.
                    context.Material = new() { Blend = Blend.Additive };
                    return context.PicturePaintAgain(Green);
                },
                Green
            ),
        ];
        foreach (var (step, paint, tint) in steps)
        {
            var again = paint();
            // The values are copied out before the next call, because both calls may return the
            // same shared paint, and that paint compared with itself would always match.
            var (color, filter, blend, shader) = (again.ColorF, again.ColorFilter, again.BlendMode, again.Shader);
            var afresh = context.PicturePaint(tint);
            Assert.True(color == afresh.ColorF, $"{step}: colour {color} where {afresh.ColorF}");
            Assert.True(filter == afresh.ColorFilter, $"{step}: filter");
            Assert.True(blend == afresh.BlendMode, $"{step}: blend");
            Assert.True(shader is null && afresh.Shader is null, $"{step}: shader");
            // As a draw may leave it, just short of opaque.
            afresh.ColorF = afresh.ColorF.WithAlpha(0.75f);
        }
    }
}
