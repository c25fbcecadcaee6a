/*
 * Turns a scroll position into node places and item numbers. Scroll events arrive through
 * OnScrolled, while SetPosition and Repaint ask for a placing directly; all of them end in
 * onValueChanged, which picks the line, loop or grid routine by mode. Each routine works out the
 * first item to show, moves the fixed pool there and calls onNodeUpdate for the nodes that hold an
 * item.
 */
namespace KelvApp;

public sealed partial class QRWScrollView
{
    const float ParkingDepth = 9999;

    /// <summary>Places and fills the nodes anew, after the items have changed in place.</summary>
    public void Repaint()
    {
        if (!InitFlag)
            return;
        if (scrollView.mode == Mode.HORIZONSLIDE)
        {
            if (scrollSlideRect is null)
                return;
            // The present position becomes the origin from which setContentPos later folds an
            // endless list.
            ContentInitPos = scrollView.ContentObj.LocalPosition;
            scrollSlideRect.SetContentObject(scrollView, ContentInitPos, scrollView.maxNode, isSildeLoop);
        }
        OnScrolled(scrollView.scrollRect.NormalizedPosition);
    }

    /// <summary>Scrolls an item to the top or left, as far as the list can go.</summary>
    public void SetPosition(int nodeID)
    {
        var state = scrollView;
        if (state.goScrollView is null)
            return;
        float offset = state.mode switch
        {
            Mode.VERTICAL => state.Step * nodeID,
            Mode.GRID_VERTICAL => state.padding.Top + state.nodeHeight * (nodeID / state.Columns),
            _ => state.padding.Left + state.Step * nodeID,
        };
        // With a step of 110 and a travel of 1000, item 5 gives 550 / 1000 = 0.55. A list with no
        // travel stays at its start, which also avoids dividing by zero.
        float share = state.Travel > 0 ? Maths.Clamp01(offset / state.Travel) : 0;
        // Vertical positions count from 1 at the top to 0 at the bottom.
        float position = state.IsSideways ? share : 1 - share;
        if (state.IsSideways)
            state.scrollRect.HorizontalPosition = position;
        else
            state.scrollRect.VerticalPosition = position;
        state.scrollbar?.Value = position;
        // Both axes get the same value, because only the one that the mode scrolls along is read.
        onValueChanged(position, position);
    }

    /// <summary>Places and fills the nodes for a normalized position.</summary>
    public void onValueChanged(float x, float y)
    {
        var state = scrollView;
        if (state.goScrollView is null)
            return;
        state.ContentObj.SetActive(state.maxNode > 0);
        if (state.maxNode <= 0)
            return;
        float scrolled = (state.IsSideways ? x : 1 - y) * state.Travel;
        if (state.mode == Mode.GRID_VERTICAL)
            PlaceGrid(FirstLine(scrolled));
        else if (state.mode == Mode.HORIZONSLIDE && isSildeLoop)
            PlaceLoop((int)((scrolled - state.padding.Left) / state.Step) - 1);
        else
            PlaceLine(scrolled);
    }

    /// <summary>
    /// A named method, so that the same handler can be removed from the scroll view's event.
    /// </summary>
    void OnScrolled(Vector2 position) => onValueChanged(position.X, position.Y);

    int FirstLine(float scrolled)
    {
        float pastMargin = scrolled - scrollView.LeadingMargin;
        scrollView.isOverUp |= scrolled < -(scrollView.NodeLength + scrollView.LeadingMargin);
        return pastMargin < 0 ? 0 : (int)(pastMargin / scrollView.Step);
    }

    float CentreOf(int line) => scrollView.LeadingMargin + line * scrollView.Step + scrollView.NodeLength / 2;

    // A pool that is larger than the list shows the items in its last nodes.
    void PlaceLine(float scrolled)
    {
        var state = scrollView;
        int first = FirstLine(scrolled);
        // Keeps the pool within the list's end: 20 items and 7 nodes stop at first = 13. With 3
        // items and 5 nodes, first is -2, so slots 0 and 1 hold nothing and are neither filled nor
        // shown.
        if (first >= state.maxNode - state.nodeCount)
        {
            state.isOverDown |= scrolled > state.Travel + state.Step;
            first = state.maxNode - state.nodeCount;
        }
        float left = state.ContentObj.Rect.X;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            var (node, item) = (state.node[slot], first + slot);
            if (state.IsSideways)
                node.SetLocalPosX(left + CentreOf(item));
            else
                node.SetLocalPosY(-CentreOf(item));
        }
        // Every node stands in its place before any is filled, so that a node's filling may measure its neighbours.
        for (int slot = Math.Max(0, -first); slot < state.nodeCount; slot++)
            state.onNodeUpdate?.Invoke(slot, first + slot, state.node[slot]);
        for (int slot = 0; slot < state.nodeCount; slot++)
            state.node[slot].SetActive(first + slot >= 0);
    }

    void PlaceLoop(int first)
    {
        var state = scrollView;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            int page = first + slot;
            state.node[slot].SetLocalPosX(CentreOf(page));
            // The place uses the unwrapped page, the item the wrapped one: page -1 of 5 shows item
            // 4. The second remainder is needed because % keeps the sign.
            state.onNodeUpdate?.Invoke(slot, (page % state.maxNode + state.maxNode) % state.maxNode, state.node[slot]);
        }
    }

    void PlaceGrid(int firstRow)
    {
        var state = scrollView;
        // The first column's centre, from the middle of the view: cells of 100 in a view of 320
        // start at -110.
        float left = (state.cellWidth - state.scrollRect.Node.Width) / 2;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            var (node, item) = (state.node[slot], firstRow * state.Columns + slot);
            // Slots past the last item are moved out of sight, and skipped so that the callback
            // never gets an item beyond the list.
            if (item >= state.maxNode)
            {
                // A grid longer than the usual parking depth would scroll its parked nodes into view.
                node.SetLocalPosY(-MathF.Max(ParkingDepth, state.ContentLength + 2 * state.ViewLength));
                continue;
            }
            // Item 10 in 3 columns is row 3, column 1.
            var (row, column) = Math.DivRem(item, state.Columns);
            node.SetActive(true);
            node.SetLocalPosX(left + column * (state.cellWidth + state.spacing_glg_x)).SetLocalPosY(-CentreOf(row));
            state.onNodeUpdate?.Invoke(slot, item, node);
        }
        if (state.nodeCount <= state.maxNode)
            foreach (var node in state.node)
                node.SetActive(true);
    }
}
