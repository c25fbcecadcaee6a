/*
 * Checks the sizes and positions that columns, rows and grids give their children, with the
 * expected numbers worked out by hand. Article builds the column that two tests share; the other
 * layouts are built in place. The last test requires that a settled layout costs no allocation.
 */
namespace Kelv.Engine.Tests;

public class LayoutTests : UiTest
{
    Node Article() =>
        new Node(
            "Column",
            Box("Picture", 50, 40),
            new Node("Words").With(new Text { FontSize = 20 }),
            Box("Rule", 50, 2)
        )
            .Sized(100, 0)
            .With(
                new ColumnLayout
                {
                    Padding = Padding.All(10),
                    Spacing = 4,
                    FitsChildren = true,
                    StretchesChildren = true,
                },
                new SizeFitter { FitsHeight = true }
            )
            .Spawn(Root);

    [Fact]
    public void AColumnFollowsItsTextsAndChildren()
    {
        Node column = Article();
        column.Get<Text>("Words").Value = "あいうえおか";
        Layout.Update();
        // Padding leaves 80 of the width, room for four glyphs of size 20, so six glyphs take two
        // lines, 52 high together.
        Assert.Equal(10 + 40 + 4 + 52 + 4 + 2 + 10, column.Height, 0.01f);

        column.Get("Picture").Height = 50;
        Step();
        Assert.Equal(132, column.Height, 0.01f);

        column.Get("Picture").SetActive(false);
        column.Width = 200;
        Step();
        // At width 200 the text fits on one line of 26, and the hidden picture loses its spacing
        // too: 10 + 26 + 4 + 2 + 10.
        Assert.Equal(52, column.Height, 0.01f);
        Assert.Equal(new Vector2(100, -41), Vector2.Round(column.Get("Rule").AnchoredPosition));
    }

    [Fact]
    public void ARowSharesOutItsSpareWidth()
    {
        Node row = new Node(
            "Row",
            Box("Icon", 40, 40),
            new Node("Gap").With(new LayoutElement { Grow = 1 }),
            Box("End", 60, 20)
        )
            .Sized(300, 100)
            .With(new RowLayout { Alignment = Alignment.Center })
            .Spawn(Root);
        Step();

        // The gap takes 300 - 40 - 60 = 200, so the centres are -150 + 20, -110 + 100 and 90 + 30.
        Assert.Equal(
            [new(-130, 0, 0), new(-10, 0, 0), new(120, 0, 0)],
            row.Children.Select(child => child.LocalPosition)
        );
    }

    [Fact]
    public void AGridWrapsToItsWidth()
    {
        Node grid = new Node("Grid", Enumerable.Range(0, 5).Select(i => new Node($"{i}")))
            .Sized(110, 0)
            .With(new GridLayout { CellSize = new(50, 30), Spacing = new(10, 5) }, new SizeFitter { FitsHeight = true })
            .Spawn(Root);
        Step();

        // Two cells and a gap fill 110 exactly, so five cells make three rows: 3 * 30 + 2 * 5.
        Assert.Equal(100, grid.Height);
        Assert.Equal(new Vector2(85, -50), grid.Get("3").AnchoredPosition);
    }

    [Fact]
    public void AFrameThatChangesNothingAllocatesNothing()
    {
        Node column = Article();
        Text words = column.Get<Text>("Words");
        Root.Add(new ScrollView { Content = column });
        words.Value = "あ";
        Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Setting an equal text must not trigger a new layout. The steps before the count have
        // already done the work of the first frames.
        words.Value = "あ";
        Step(5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
