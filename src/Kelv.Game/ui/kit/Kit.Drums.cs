/*
 * Builds drum pickers: a clipped column of labels that scrolls behind a fixed mark at the centre.
 * The two public methods differ only in the picker's settings and the labels they pass; the year
 * drum passes none. The private one lays out the column and joins the picker to its scroll view.
 */
namespace KelvApp;

public static partial class Kit
{
    const float DrumItemHeight = 27;
    const float DrumPitch = 48;

    /// <summary>A picker of the numbers from 1 to <paramref name="count"/>, whose <see cref="NumberScroll"/> is on "Parent".</summary>
    public static Node Drum(string name, int count, float width = 176, float height = 240) =>
        Drum(
            name,
            width,
            height,
            new NumberScroll { max = count - 1 },
            Enumerable
                .Range(1, count)
                .Select(number =>
                    Label($"Number{number}", $"{number}").Squeezed().Tinted(Theme.Paper).Sized(width, DrumItemHeight)
                )
        );

    /// <summary>A <see cref="Drum(string, int, float, float)"/> of the last hundred years.</summary>
    public static Node YearDrum(string name, float width = 176, float height = 240) =>
        Drum(name, width, height, new NumberScroll { isYear = true }, []);

    static Node Drum(string name, float width, float height, NumberScroll picker, IEnumerable<Node> items)
    {
        static Node Shade(float top, float bottom) =>
            Box("Shade", new() { Fill = Theme.Ink.WithAlpha(top), FillEnd = Theme.Ink.WithAlpha(bottom) });

        // Space above the first and below the last item, so that both can reach the centre. At a
        // height of 240 it is 106.5, and twelve items make 768 in all, which leaves 528 to scroll:
        // eleven steps of 48.
        float margin = (height - DrumItemHeight) / 2;
        var column = new ColumnLayout
        {
            Spacing = DrumPitch - DrumItemHeight,
            Alignment = Alignment.Top,
            Padding = Padding.Sides(0, margin),
        };
        // Pivoted at its top edge, so the column grows downwards when the fitter sets its height.
        var contents = new Node("Contents", items)
            .Pivoted(0.5f, 1)
            .AcrossTop(0)
            .With(column, new SizeFitter { FitsHeight = true });
        // The picker must hold the same view that is put on "Scroll" below, or it would act on one
        // that moves nothing shown.
        picker.scrRect = new ScrollView { Content = contents };
        return Box(
                name,
                Theme.Flat(Theme.InkLight, 12),
                Box("Choice", Theme.Glossy(Theme.Accent, 8)).Sized(width - 16, DrumPitch - 4),
                Group("Scroll", contents).With(picker.scrRect),
                Shade(0.95f, 0).AcrossTop(height / 3),
                Shade(0, 0.95f).AcrossBottom(height / 3),
                TouchArea("Parent").With(picker)
            )
            .Sized(width, height)
            .Clipped(12);
    }
}
