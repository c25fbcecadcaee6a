namespace KelvApp.Tests;

public class RecyclingListTests : WidgetTest
{
    readonly QRWScrollViewWrapper list = new();
    Node root = null!;

    Node Content => root.Get("Scroll/Content");

    /// <summary>The items of which something can be seen.</summary>
    int[] Seen =>
        [
            .. App.Survey()
                .Where(seen =>
                    seen is { Graphic: Text, ScreenRect: { Width: > 1, Height: > 1 } }
                    && seen.Graphic.Node.IsWithin(root)
                )
                .Select(seen => int.Parse(((Text)seen.Graphic).Value))
                .Order(),
        ];

    [Fact]
    public void Ten_thousand_rows_drag_fling_and_wheel_with_only_the_rows_in_view()
    {
        Open(Rows(), 10_000);
        Node[] pool = [.. Content.Children];
        Assert.Equal(6, pool.Length);
        Assert.Equal([0, 1, 2, 3, 4], Seen);

        Drag(0, 250);
        Assert.Equal([2, 3, 4, 5, 6, 7], Seen);

        Drag(0, 250, flings: true);
        int letGoAt = Seen[0];
        Pass(4);
        Assert.True(Seen[0] >= letGoAt + 4);

        list.SetPosition(5000);
        Send(new InputEvent.Wheel(Centre, new(0, -5)));
        Assert.Equal(Enumerable.Range(5003, 6), Seen);

        list.SetPosition(9999);
        Assert.Equal(Enumerable.Range(9995, 5), Seen);
        Assert.Equal(pool, Content.Children);
    }

    [Fact]
    public void Resizing_keeps_the_pool_and_shows_only_what_exists()
    {
        Open(Rows(), 50, poolSize: 10);
        list.SetPosition(40);
        list.resize(3, Fill, 10);
        Assert.Equal([0, 1, 2], Seen);
        Assert.False(list.GetScrollbarObjRtf()!.ActiveSelf);

        list.resize(0, null);
        Step();
        Assert.Empty(Seen);

        list.resize(50, Fill, 10, nodeID: 45);
        Assert.Contains(49, Seen);
        Assert.Equal(10, Content.Children.Count);
    }

    [Fact]
    public void A_long_grid_never_shows_or_fills_a_cell_past_its_last_item()
    {
        Open(Kit.GridList("List", 3, 512, () => Kit.Label("Cell").Sized(100, 88)), 301);
        Assert.Equal(Enumerable.Range(0, 15), Seen);
        list.NormalizedPosition(0);
        Step();
        Assert.Equal(Enumerable.Range(288, 13), Seen);
    }

    [Fact]
    public void Pulling_past_the_top_calls_back()
    {
        int pulls = 0;
        Open(Rows(), 50);
        list.AddDragUp(_ => pulls++);
        Drag(0, -60);
        Pass(1);
        Drag(0, -350);
        Assert.Equal(1, pulls);
    }

    [Fact]
    public void A_second_initialisation_keeps_the_layout_and_makes_one_pool()
    {
        Open(Rows(), 50);
        list.Release();
        Step();
        root.Get<QRWScrollView>("Scroll").Initialize(root, 20, Fill, nodeID: 15);
        Assert.Equal(19, Seen[^1]);
        Assert.Equal(6, Content.Children.Count);
    }

    [Fact]
    public void A_touch_area_is_wired_once_however_often_the_list_is_initialised()
    {
        var view = new GrabCounter();
        var scroll = Kit.Scroll("Scroll", view, new ColumnLayout())
            .Fill()
            .With(new QRWScrollView { nodeTemplate = new(() => Kit.Label("Row").AsRow(92)) });
        Open(Kit.Area("List", 600, 500, scroll, Kit.TouchArea("rect").With<EventTrigger>()), 20);
        list.Initialize(root, 20, Fill);
        Touch(root);
        Assert.Equal(1, view.Grabs);
    }

    [Theory]
    [InlineData(false, -200, 1, 1)]
    [InlineData(false, -200, 5, 2)]
    [InlineData(false, -30, 1, 0)]
    [InlineData(false, 200, 1, 0)]
    [InlineData(true, 200, 1, 2)]
    [InlineData(true, -200, 4, 1)]
    public void A_slide_list_turns_whole_pages(bool loops, float distance, int drags, int page)
    {
        Open(Kit.SlideList("List", () => Kit.Label("Page").Sized(600, 200), loops), 3, poolSize: loops ? 4 : 0);
        for (int i = 0; i < drags; i++)
        {
            list.Repaint();
            Drag(distance, 0);
            Pass(1);
        }
        Assert.Equal([page], Seen);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void A_list_that_keeps_its_items_in_place_shows_the_same_and_fills_only_the_line_that_comes_in(
        bool isGrid,
        int columns
    )
    {
        // Line by line down and back up, and then by jumps.
        int[] lines = [.. Enumerable.Range(1, 12), .. Enumerable.Range(0, 12).Reverse(), 40, 41, 90, 0];
        Node Template() => isGrid ? Kit.GridList("List", 3, 512, () => Kit.Label("Cell").Sized(100, 88)) : Rows();
        Open(Template(), 300);
        List<int[]> expected = [];
        foreach (int line in lines)
        {
            list.SetPosition(line * columns);
            Step();
            expected.Add(SeenInPlace);
        }
        root.Destroy();

        int fills = 0;
        void Counted(int slot, int item, Node node)
        {
            fills++;
            Fill(slot, item, node);
        }
        Open(Template(), 300, fill: Counted, keepsItemsInPlace: true);
        for (int i = 0; i < lines.Length; i++)
        {
            fills = 0;
            list.SetPosition(lines[i] * columns);
            Step();
            Assert.Equal(expected[i], SeenInPlace);
            // A whole pool moved on would be filled again: six rows, or fifteen cells.
            if (i > 0 && Math.Abs(lines[i] - lines[i - 1]) == 1)
                Assert.InRange(fills, 0, columns);
        }

        // Dragged by less than a line, the nodes only move.
        list.SetPosition(0);
        Step();
        (fills, float top) = (0, Content.LocalPosition.Y);
        Drag(0, 40);
        Assert.Equal(0, fills);
        Assert.NotEqual(top, Content.LocalPosition.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_that_keeps_its_items_in_place_shows_what_they_have_become_at_a_repaint_or_a_resize(bool resizes)
    {
        string suffix = "";
        void Fill(int slot, int item, Node node) => node.Get<Text>().Value = $"{item}{suffix}";
        Open(Rows(), 300, fill: Fill, keepsItemsInPlace: true);
        list.SetPosition(20);
        Step();
        int[] before = Seen;

        suffix = "0";
        if (resizes)
            list.resize(300, Fill, nodeID: 20);
        else
            list.Repaint();
        Step();
        Assert.Equal(before.Select(item => item * 10), Seen);
    }

    [Fact]
    public void A_list_shorter_than_its_pool_shows_its_items_in_its_last_nodes_whether_or_not_it_keeps_them_in_place()
    {
        Open(Rows(), 4, poolSize: 10, keepsItemsInPlace: true);
        // The screen that fills them may note a node as it fills it: they must not change places at the next frame.
        Step();
        Assert.Equal(
            [6, 7, 8, 9],
            Content.Children.Index().Where(node => node.Item.ActiveSelf).Select(node => node.Index)
        );
        Assert.Equal([0, 1, 2, 3], SeenInPlace);
    }

    /// <summary>The items seen, in the order in which they stand on the screen: down the lines, and along each.</summary>
    int[] SeenInPlace =>
        [
            .. App.Survey()
                .Where(seen =>
                    seen is { Graphic: Text, ScreenRect: { Width: > 1, Height: > 1 } }
                    && seen.Graphic.Node.IsWithin(root)
                )
                .OrderByDescending(seen => MathF.Round(seen.ScreenRect.Y))
                .ThenBy(seen => seen.ScreenRect.X)
                .Select(seen => int.Parse(((Text)seen.Graphic).Value)),
        ];

    static Node Rows() => Kit.List("List", () => Kit.Label("Row").AsRow(92)).Sized(600, 500);

    static void Fill(int slot, int item, Node node) => node.Get<Text>().Value = $"{item}";

    void Open(
        Node template,
        int count,
        int poolSize = 0,
        QRWScrollView.OnNodeUpdate? fill = null,
        bool keepsItemsInPlace = false
    )
    {
        root = Show(template).Get("List");
        list.mQRWScrollView = root.Get<QRWScrollView>("Scroll");
        list.mQRWScrollView.KeepsItemsInPlace = keepsItemsInPlace;
        list.Initialize(root, count, fill ?? Fill, NodeCnt: poolSize);
        Step();
    }

    sealed class GrabCounter : ScrollView
    {
        public int Grabs { get; private set; }

        public override void OnBeginDrag(PointerEvent pointer) => Grabs++;
    }
}
