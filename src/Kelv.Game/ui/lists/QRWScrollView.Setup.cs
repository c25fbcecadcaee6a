namespace KelvApp;

public sealed partial class QRWScrollView
{
    /// <summary>The touch areas bound so far, each once.</summary>
    readonly HashSet<EventTrigger> eventTrigger = [];

    /// <inheritdoc cref="Initialize(Node, int, bool, OnNodeUpdate?, OnInitialize?, OnNodeInitialize?, int, int)"/>
    public bool Initialize(
        Node list,
        int maxNode,
        OnNodeUpdate? onNodeUpdate,
        OnInitialize? onInitialize = null,
        OnNodeInitialize? onNodeInitialize = null,
        int nodeID = 0,
        int NodeCnt = 0
    ) => Initialize(list, maxNode, isPaging: false, onNodeUpdate, onInitialize, onNodeInitialize, nodeID, NodeCnt);

    /// <summary>Makes the pool: <paramref name="NodeCnt"/> nodes or, for 0, as many as the view needs. It never grows.</summary>
    /// <returns>False when the list has no row template.</returns>
    public bool Initialize(
        Node list,
        int maxNode,
        bool isPaging,
        OnNodeUpdate? onNodeUpdate,
        OnInitialize? onInitialize = null,
        OnNodeInitialize? onNodeInitialize = null,
        int nodeID = 0,
        int NodeCnt = 0
    )
    {
        var state = scrollView;
        // A list built again without a release would keep its old nodes under the new ones.
        Release();
        BindParts(list, isPaging);
        if (nodeTemplate is null)
            return false;

        // The row measured is the pool's first, so that no row is built only to be measured.
        var sample = nodeTemplate.Build();
        MeasureNode(sample);
        state.maxNode = maxNode;
        SizeContent();
        bool needsNoBar = state.mode switch
        {
            Mode.VERTICAL => state.Travel <= 0,
            Mode.GRID_VERTICAL => 2 * state.ItemsLength <= state.ViewLength,
            _ => state.ItemsFit,
        };
        if (needsNoBar)
            StopScrolling();

        int poolSize =
            NodeCnt > 0 ? NodeCnt
            : state.ItemsFit ? maxNode
            : state.NodesNeeded;
        onInitialize?.Invoke(poolSize);
        var pool = new Node[poolSize];
        for (int slot = 0; slot < poolSize; slot++)
        {
            pool[slot] = (
                slot == 0 ? sample.Spawn(state.ContentObj) : nodeTemplate.Instantiate(state.ContentObj)
            ).Scaled(1);
            pool[slot].LocalPosition = new(state.padding.Left, 0, 0);
            onNodeInitialize?.Invoke(slot, pool[slot]);
        }
        (state.node, hasPool) = (pool, true);
        Begin(onNodeUpdate, nodeID);
        return InitFlag = true;
    }

    /// <summary>Changes the number of items and jumps to one. The pool stays as it is, and a slide list keeps its count.</summary>
    public void resize(int maxNode, OnNodeUpdate? onNodeUpdate, int NodeCnt = 0, int nodeID = 0)
    {
        var state = scrollView;
        if (!InitFlag)
            return;
        if (state.scrollbarObj_ is { } holder)
        {
            holder.SetActive(true);
            state.scrollRect.Movement = ScrollMovement.Elastic;
        }
        if (state.mode != Mode.HORIZONSLIDE)
        {
            state.maxNode = maxNode;
            SizeContent();
            if (state.ItemsFit)
                StopScrolling();
        }
        Begin(onNodeUpdate, nodeID);
    }

    /// <summary>
    /// The size of the box around all the rectangles of a node, each placed in its parent as though both turned about
    /// their middles, whatever their pivots.
    /// </summary>
    internal static Vector2 Measure(Node root, bool includeHidden = true)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var part in root.Subtree(includeHidden))
        {
            var corner =
                part == root ? Vector2.Zero : part.LocalPosition.AsVector2() + (part.Parent!.Size - part.Size) / 2;
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner + part.Size));
        }
        return max - min;
    }

    void Begin(OnNodeUpdate? onNodeUpdate, int nodeID)
    {
        scrollView.scrollRect.Changed -= OnScrolled;
        scrollView.scrollRect.Changed += OnScrolled;
        (scrollView.onNodeDragUp, scrollView.onNodeDragDown, scrollView.onNodeUpdate) = (null, null, onNodeUpdate);
        SetPosition(nodeID);
    }

    void BindParts(Node list, bool isPaging)
    {
        var state = scrollView;
        Node[] parts = [.. list.Subtree()];
        state.scrollRect = parts
            .Where(part => part.Name is "ScrollView" or "Scroll")
            .Select(part => isPaging ? part.Find<ScrollRectAdd>() : part.Find<ScrollView>())
            .LastOrDefault(view => view is not null)
            ?? throw new MissingPartException($"No scroll view under {list.Path}.");
        state.ContentObj = parts.LastOrDefault(part => part.Name == "Content")
            ?? throw new MissingPartException($"No \"Content\" under {list.Path}.");
        state.goScrollView = list;
        state.TouchVal = state.ContentObj.LocalPosition.Y;
        state.scrollbar = parts.Select(part => part.Find<Scrollbar>()).LastOrDefault(bar => bar is not null);
        // A touch area bound twice would end each drag twice, and a slide list would click the button under the finger twice.
        foreach (var part in parts.Where(part => part.Name == "rect"))
            if (part.Find<EventTrigger>() is { } trigger && eventTrigger.Add(trigger))
                DriveBy(trigger);
        TakeOverLayout(state.ContentObj);
        AddScrollbarHolder();
    }

    void DriveBy(EventTrigger touchArea)
    {
        bool isTouched = false;
        touchArea
            .On(PointerEventKind.Down, Grab)
            .On(PointerEventKind.Drag, Drag)
            .On(PointerEventKind.Up, LetGo)
            .On(PointerEventKind.EndDrag, LetGo)
            .On(PointerEventKind.Exit, LetGo)
            .On(PointerEventKind.Click, _ => isTouched = false);

        void Grab(PointerEvent pointer)
        {
            isTouched = true;
            scrollView.scrollRect.OnBeginDrag(pointer);
        }

        void Drag(PointerEvent pointer)
        {
            if (isTouched)
                scrollView.scrollRect.OnDrag(pointer);
        }

        void LetGo(PointerEvent pointer)
        {
            if (isTouched)
                scrollView.scrollRect.OnEndDrag(pointer);
            isTouched = false;
        }
    }

    /// <summary>Reads the content's layout group and retires it; from now on the list places the nodes.</summary>
    void TakeOverLayout(Node content)
    {
        var state = scrollView;
        if (content.Find<ColumnLayout>() is { } column)
            (state.mode, state.padding, state.spacing) = (Mode.VERTICAL, column.Padding, column.Spacing);
        if (content.Find<RowLayout>() is { } row)
        {
            (state.mode, state.padding, state.spacing) = (
                isSildeMode ? Mode.HORIZONSLIDE : Mode.HORIZONTAL,
                row.Padding,
                row.Spacing
            );
            state.scrollRect.Movement = isSildeLoop ? ScrollMovement.Unrestricted : ScrollMovement.Elastic;
        }
        if ((state.glg = content.Find<GridLayout>()) is { } grid)
        {
            (state.mode, state.padding, state.glg_w) = (Mode.GRID_VERTICAL, grid.Padding, grid.Columns);
            (state.spacing_glg_x, state.spacing) = (grid.Spacing.X, grid.Spacing.Y);
            (state.cellWidth, state.cellHeight) = (grid.CellSize.X, grid.CellSize.Y);
            grid.Enabled = false;
        }
        foreach (var layout in content.Components.Where(component => component is LineLayout or SizeFitter))
        {
            layout.Enabled = false;
            layout.Destroy();
        }
    }

    void MeasureNode(Node sample)
    {
        var state = scrollView;
        var size = Measure(sample);
        if (sample.Find<LayoutElement>() is { } element)
        {
            size = state.mode switch
            {
                Mode.GRID_VERTICAL => new(sample.Width, state.cellHeight),
                Mode.VERTICAL when element.MinHeight != 0 => size.SetY(element.MinHeight),
                Mode.HORIZONTAL or Mode.HORIZONSLIDE when element.MinWidth != 0 => size.SetX(element.MinWidth),
                _ => size,
            };
            scrollSlideRect = state.mode == Mode.HORIZONSLIDE ? (ScrollRectAdd)state.scrollRect : null;
        }
        (state.nodeWidth, state.nodeHeight) = (size.X, size.Y);
    }

    void SizeContent()
    {
        if (scrollView.IsSideways)
            scrollView.ContentObj.Width = scrollView.ContentLength;
        else
            scrollView.ContentObj.Height = scrollView.ContentLength;
    }

    void StopScrolling()
    {
        if (scrollView.scrollbarObj_ is not { } holder)
            return;
        holder.SetActive(false);
        if (scrollView.mode != Mode.HORIZONSLIDE)
            scrollView.scrollRect.Movement = ScrollMovement.Clamped;
    }

    void AddScrollbarHolder()
    {
        if (scrollView.scrollbar is not { } bar)
            return;
        var holder = scrollView.scrollbarObj_ = Kit.Group("scrObj").Spawn(scrollView.ContentObj.Parent);
        scrollView.scrollbarCanvasGroup_ = holder.Add<CanvasGroup>();
        // Anchored first: a bar moved in before would follow the holder's new anchors off its track, mid-list.
        (holder.AnchorMin, holder.AnchorMax) = (new(0.5f, 1), new(0.5f, 0));
        holder.SetOffsets(holder.OffsetMin.SetY(0), holder.OffsetMax.SetY(0));
        if (!var_copy_option)
            bar.Node.SetParent(holder, keepWorld: true);
    }

    void RemoveScrollbarHolder()
    {
        if (scrollView.scrollbarObj_ is not { } holder)
            return;
        if (scrollView.scrollbar?.Node is { } bar && bar.Parent == holder)
            bar.SetParent(scrollView.goScrollView, keepWorld: true);
        holder.DestroyNow();
        (scrollView.scrollbarObj_, scrollView.scrollbarCanvasGroup_) = (null, null);
    }
}
