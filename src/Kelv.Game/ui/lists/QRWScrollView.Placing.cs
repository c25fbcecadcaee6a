namespace KelvApp;

public sealed partial class QRWScrollView
{
    const float ParkingDepth = 9999;

    /// <summary>Places and fills the nodes anew, after the items have changed in place.</summary>
    public void Repaint()
    {
        if (!InitFlag)
            return;
        ForgetFills();
        if (scrollView.mode == Mode.HORIZONSLIDE)
        {
            if (scrollSlideRect is null)
                return;
            // Pages are counted from the first, wherever the list stands now.
            float scrolled = scrollSlideRect.HorizontalPosition * scrollView.Travel;
            ContentInitPos = scrollView.ContentObj.LocalPosition + new Vector3(scrolled, 0, 0);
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
        float share = state.Travel > 0 ? Maths.Clamp01(offset / state.Travel) : 0;
        float position = state.IsSideways ? share : 1 - share;
        if (state.IsSideways)
            state.scrollRect.HorizontalPosition = position;
        else
            state.scrollRect.VerticalPosition = position;
        state.scrollbar?.Value = position;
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
        // A list shorter than its view has nothing to scroll; an elastic pull must not move its items off their lines.
        float scrolled = (state.IsSideways ? x : 1 - y) * MathF.Max(state.Travel, 0);
        if (state.mode == Mode.GRID_VERTICAL)
            PlaceGrid(FirstLine(scrolled));
        else if (state.mode == Mode.HORIZONSLIDE && isSildeLoop)
            PlaceLoop((int)((scrolled - state.padding.Left) / state.Step) - 1);
        else
            PlaceLine(scrolled);
    }

    void OnScrolled(Vector2 position) => onValueChanged(position.X, position.Y);

    int FirstLine(float scrolled)
    {
        float pastMargin = scrolled - scrollView.LeadingMargin;
        scrollView.isOverUp |= scrolled < -(scrollView.NodeLength + scrollView.LeadingMargin);
        return pastMargin < 0 ? 0 : (int)(pastMargin / scrollView.Step);
    }

    /// <summary>The item of the lines from the first on that the slot of the pool shows.</summary>
    /// <remarks>
    /// A list shorter than its pool, whose first line lies before its first item, shows them in its last nodes either
    /// way, so that its nodes keep their items when the list is placed before it is told to keep them.
    /// </remarks>
    int ItemOf(int slot, int first)
    {
        if (!KeepsItemsInPlace || first < 0)
            return first + slot;
        int count = scrollView.nodeCount;
        return first + ((slot - first) % count + count) % count;
    }

    /// <summary>The item that each node was last filled with while the list keeps its items in place; -1 for none.</summary>
    int[] filledItems = [];

    void ForgetFills() => Array.Fill(filledItems, -1);

    /// <summary>Whether the node of the slot is to be filled with the item, which it then counts as showing.</summary>
    bool NeedsFill(int slot, int item)
    {
        if (!KeepsItemsInPlace)
            return true;
        if (filledItems.Length != scrollView.nodeCount)
        {
            filledItems = new int[scrollView.nodeCount];
            ForgetFills();
        }
        if (filledItems[slot] == item)
            return false;
        filledItems[slot] = item;
        return true;
    }

    void Unfill(int slot)
    {
        if (slot < filledItems.Length)
            filledItems[slot] = -1;
    }

    float CentreOf(int line) => scrollView.LeadingMargin + line * scrollView.Step + scrollView.NodeLength / 2;

    // A pool that is larger than the list shows the items in its last nodes.
    void PlaceLine(float scrolled)
    {
        var state = scrollView;
        int first = FirstLine(scrolled);
        if (first >= state.maxNode - state.nodeCount)
        {
            state.isOverDown |= scrolled > state.Travel + state.Step;
            first = state.maxNode - state.nodeCount;
        }
        float left = state.ContentObj.Rect.X;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            var (node, item) = (state.node[slot], ItemOf(slot, first));
            if (state.IsSideways)
                node.SetLocalPosX(left + CentreOf(item));
            else
                node.SetLocalPosY(-CentreOf(item));
            node.SetActive(item >= 0);
            // Lines that keep their items in place do not overlap, so each draws within its own and the gap after it.
            node.DrawsWithin = KeepsItemsInPlace ? MathF.Max(state.spacing, 0) : null;
            if (item < 0)
                Unfill(slot);
            else if (NeedsFill(slot, item))
                state.onNodeUpdate?.Invoke(slot, item, node);
        }
    }

    void PlaceLoop(int first)
    {
        var state = scrollView;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            int page = first + slot;
            state.node[slot].SetLocalPosX(CentreOf(page));
            state.onNodeUpdate?.Invoke(slot, (page % state.maxNode + state.maxNode) % state.maxNode, state.node[slot]);
        }
    }

    void PlaceGrid(int firstRow)
    {
        var state = scrollView;
        float left = (state.cellWidth - state.scrollRect.Node.Width) / 2;
        for (int slot = 0; slot < state.nodeCount; slot++)
        {
            var (node, item) = (state.node[slot], ItemOf(slot, firstRow * state.Columns));
            if (item >= state.maxNode)
            {
                // A grid longer than the usual parking depth would scroll its parked nodes into view.
                node.SetLocalPosY(-MathF.Max(ParkingDepth, state.ContentLength + 2 * state.ViewLength));
                Unfill(slot);
                continue;
            }
            var (row, column) = Math.DivRem(item, state.Columns);
            node.SetActive(true);
            node.SetLocalPosX(left + column * (state.cellWidth + state.spacing_glg_x)).SetLocalPosY(-CentreOf(row));
            if (NeedsFill(slot, item))
                state.onNodeUpdate?.Invoke(slot, item, node);
        }
    }
}
