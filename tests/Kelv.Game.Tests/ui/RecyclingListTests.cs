/*
 * Checks a scrolling list that shows many items through a small pool of nodes, as rows, grid cells
 * or slide pages. Open shows a template, hands its scroll component to the wrapper and initialises
 * it; the tests then drag, jump, resize or release. Fill writes the item number into a node's
 * label, and Seen reads those numbers back from what is visible on the screen, so a test can tell
 * which items are in view. Other tests record the fill calls themselves, to check their order and
 * the placing of the nodes.
 */
namespace KelvApp.Tests;

public class RecyclingListTests : WidgetTest
{
    readonly QRWScrollViewWrapper list = new();
    /// <summary>
    /// Set by Open; Content, Seen and SeenInPlace cannot be used before it.
    /// </summary>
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
        // Six rows of 92 are enough to cover the height of 500 at any offset. The same six nodes
        // must still be there, in the same order, after all the moves below.
        Assert.Equal(6, pool.Length);
        Assert.Equal([0, 1, 2, 3, 4], Seen);

        Drag(0, 250);
        Assert.Equal([2, 3, 4, 5, 6, 7], Seen);

        Drag(0, 250, flings: true);
        int letGoAt = Seen[0];
        Pass(4);
        Assert.True(Seen[0] >= letGoAt + 4);

        list.SetPosition(5000);
        // The wheel moves on from the jump's target, so the first row in view is 5003 and not
        // 5000.
        Send(new InputEvent.Wheel(Centre, new(0, -5)));
        Assert.Equal(Enumerable.Range(5003, 6), Seen);

        // The last item cannot be brought to the top; the list stops at its end with the last five
        // rows in view.
        list.SetPosition(9999);
        Assert.Equal(Enumerable.Range(9995, 5), Seen);
        Assert.Equal(pool, Content.Children);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_row_is_measured_as_though_each_part_turned_about_its_middle(float pivot)
    {
        var part = new Node("Mark")
        {
            Size = new(20, 20),
            Pivot = new(pivot),
            LocalPosition = new(60, 0, 0),
        };
        var row = new Node("Row", part) { Size = new(100, 40) };
        // Taken about its middle, the mark spans 50 to 70 and the row -50 to 50, which makes 120
        // together. Were a pivot of 0 heeded, the mark would reach 80 and the width would be 130.
        Assert.Equal(new Vector2(120, 40), QRWScrollView.Measure(row));
    }

    [Fact]
    public void Resizing_keeps_the_pool_and_shows_only_what_exists()
    {
        Open(Rows(), 50, poolSize: 10);
        list.SetPosition(40);
        // The list stood at item 40, which no longer exists, so it must return to the start. Three
        // rows fit the view, and the scroll bar goes.
        list.resize(3, Fill, 10);
        Assert.Equal([0, 1, 2], Seen);
        Assert.False(list.GetScrollbarObjRtf()!.ActiveSelf);

        // With no items there is nothing to fill, so null is accepted as the callback.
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
        // 301 items in three columns leave one alone in the last line. Five lines are in view at
        // the bottom: four full ones from 288 to 299, and item 300.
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
        // The short pull of 60 does not count; only the one of 350 calls back, and only once.
        Assert.Equal(1, pulls);
    }

    [Fact]
    public void A_second_initialisation_keeps_the_layout_and_makes_one_pool()
    {
        Open(Rows(), 50);
        list.Release();
        Step();
        // The component is initialised directly after the release. Six children show that the old
        // pool was not joined by a second one.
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
        // Open has already initialised the list once. Were the area wired again here, a single
        // touch would be counted twice.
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
        // A drag of 30 falls back to its page, while one of 200 turns a single page of 600.
        // Without looping the pages stop at 0 and 2. With looping they wrap: back from 0 gives 2,
        // and four turns forward give 4 mod 3 = 1.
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
    public void Every_move_places_slot_after_slot_from_the_first_line_and_fills_each_again(bool isGrid, int columns)
    {
        List<(int Slot, int Item)> fills = [];
        void Counted(int slot, int item, Node node)
        {
            fills.Add((slot, item));
            Fill(slot, item, node);
        }
        Open(
            isGrid ? Kit.GridList("List", 3, 512, () => Kit.Label("Cell").Sized(100, 88)) : Rows(),
            300,
            fill: Counted
        );
        int pool = Content.Children.Count;
        // The lines cover a step forward, a long jump and a step back, so nodes are reused in both
        // directions.
        foreach (int line in new[] { 1, 2, 40, 39 })
        {
            fills.Clear();
            list.SetPosition(line * columns);
            // The jump counts neither the top margin nor a grid's gaps between rows, so it lands at or before the item.
            int first = fills[0].Item;
            Assert.InRange(first, 0, line * columns);
            Assert.Equal(0, first % columns);
            // A move fills the entire pool, including nodes whose item has not changed, from slot
            // 0 upwards with consecutive items.
            Assert.Equal(Enumerable.Range(0, pool).Select(slot => (slot, first + slot)), fills);
        }

        // Dragged by less than a line, the whole pool is filled again at each move, slot i with the first item + i.
        fills.Clear();
        Drag(0, 40);
        Assert.NotEmpty(fills);
        Assert.Equal(0, fills.Count % pool);
        Assert.All(fills.Chunk(pool), move => Assert.Single(move.Select(fill => fill.Item - fill.Slot).Distinct()));
    }

    [Fact]
    public void A_row_being_filled_finds_the_next_row_already_in_its_place()
    {
        HashSet<float> pitches = [];
        var pool = new List<Node>();
        void Measured(int slot, int item, Node node)
        {
            // The pool is still empty during Open, so only the later jumps are measured. A
            // neighbour not yet moved when a row is filled would add a second distance to the set.
            // The last slot has no neighbour to measure.
            if (slot + 1 < pool.Count)
                pitches.Add(MathF.Round(node.Position.Y - pool[slot + 1].Position.Y, 2));
            Fill(slot, item, node);
        }
        Open(Rows(), 300, fill: Measured);
        pool.AddRange(Content.Children);
        foreach (int line in new[] { 40, 2, 41, 0 })
            list.SetPosition(line);
        Assert.Single(pitches);
    }

    [Fact]
    public void A_list_shorter_than_its_pool_shows_its_items_in_its_last_nodes()
    {
        Open(Rows(), 3, poolSize: 10);
        Step();
        Assert.Equal(
            [7, 8, 9],
            Content.Children.Index().Where(node => node.Item.ActiveSelf).Select(node => node.Index)
        );
        // Seen sorts by number and could not show a wrong order on the screen, so the items are
        // read here by position.
        Assert.Equal([0, 1, 2], SeenInPlace);
    }

    [Fact]
    public void The_scroll_bar_holder_hangs_from_the_top_and_the_bar_keeps_its_place()
    {
        // The corners come from a separate copy of the template, taken before Open initialises the
        // list.
        var before = Show(Rows()).Get("List").FindBelow<Scrollbar>()!.Node.WorldCorners();
        Open(Rows(), 50);
        var holder = list.GetScrollbarObjRtf()!;
        Assert.Equal(
            (new Vector2(0.5f, 1), new Vector2(0.5f, 0), 0f, 0f),
            (holder.AnchorMin, holder.AnchorMax, holder.OffsetMin.Y, holder.OffsetMax.Y)
        );
        Assert.Equal(before, root.FindBelow<Scrollbar>()!.Node.WorldCorners());
    }

    [Fact]
    public void Every_touch_area_named_rect_drives_the_list()
    {
        var view = new GrabCounter();
        var scroll = Kit.Scroll("Scroll", view, new ColumnLayout())
            .Fill()
            .With(new QRWScrollView { nodeTemplate = new(() => Kit.Label("Row").AsRow(92)) });
        Node Area(string name, float y) =>
            Kit.Area(name, 600, 100, Kit.TouchArea("rect").With<EventTrigger>()).AtTop(y);
        Open(Kit.Area("List", 600, 500, scroll, Area("Upper", 0), Area("Lower", 400)), 20);
        Touch(root.Get("Upper/rect"));
        // Both areas have the same name under different parents, so wiring only the first one
        // found would leave the count at 1.
        Touch(root.Get("Lower/rect"));
        Assert.Equal(2, view.Grabs);
    }

    [Fact]
    public void A_row_that_its_filling_hid_is_shown_again()
    {
        Open(Rows(), 50, fill: (slot, item, node) =>
        {
            Fill(slot, item, node);
            // The rows are visible all the same, so the list must activate a node after its fill
            // callback, not just before it.
            node.SetActive(false);
        });
        Assert.Equal([0, 1, 2, 3, 4], Seen);
    }

    [Fact]
    public void A_release_after_an_initialisation_without_a_row_leaves_the_grid_alone()
    {
        Open(Kit.GridList("List", 3, 512, () => Kit.Label("Cell").Sized(100, 88)), 30);
        var component = list.mQRWScrollView!;
        var grid = Content.Find<GridLayout>()!;
        list.Release();
        Assert.True(grid.Enabled);

        component.nodeTemplate = null;
        // Without a template Initialize returns false. The release after it still returns true but
        // does not switch the grid on again, unlike the first one, which left it enabled.
        Assert.False(component.Initialize(root, 30, Fill));
        Assert.True(component.Release());
        Assert.False(grid.Enabled);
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

    /// <summary>
    /// Seen parses this text as a number, so a visible label holding anything else would throw.
    /// </summary>
    static void Fill(int slot, int item, Node node) => node.Get<Text>().Value = $"{item}";

    /// <summary>
    /// The component must be handed to the wrapper before Initialize. A pool size of 0 leaves the
    /// number of nodes to the list, which takes six for Rows. The step at the end lets a frame pass
    /// before anything is read from the screen.
    /// </summary>
    void Open(Node template, int count, int poolSize = 0, QRWScrollView.OnNodeUpdate? fill = null)
    {
        root = Show(template).Get("List");
        list.mQRWScrollView = root.Get<QRWScrollView>("Scroll");
        list.Initialize(root, count, fill ?? Fill, NodeCnt: poolSize);
        Step();
    }

    sealed class GrabCounter : ScrollView
    {
        public int Grabs { get; private set; }

        /// <summary>
        /// The base method is not called, so a grab is only counted.
        /// </summary>
        public override void OnBeginDrag(PointerEvent pointer) => Grabs++;
    }
}
