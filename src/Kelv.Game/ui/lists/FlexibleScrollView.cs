/*
 * Builds one node per row under the node named "Content" and never positions the rows itself.
 * Initialize has to come first: it finds the parts, moves the scroll bar into a holder that can be
 * hidden, and keeps the callbacks. InitNode and UpdateNode are iterators, so nothing in them
 * happens until a caller steps through them, and both finish by judging the scroll bar afresh.
 * Release destroys the rows, hands the bar back and clears the parts and callbacks.
 */
namespace KelvApp;

/// <summary>Fills a template's scroll view, such as a <see cref="Kit.ScrollArea"/> named "Scroll", with one node of any height for each row.</summary>
public sealed class FlexibleScrollView
{
    Template? rowTemplate;
    Node? ScrollbarObj;
    CallBackInitialize? OnInitialize;
    CallBackNodeInitialize? OnNodeInitialize;
    CallBackNodeUpdate? OnNodeUpdate;

    public delegate void CallBackInitialize(int count);
    public delegate void CallBackNodeInitialize(int nodeID, Node node);
    public delegate void CallBackNodeUpdate(int nodeID);

    public List<Node> Nodes { get; } = [];
    public ScrollView? ScrollSRect { get; private set; }
    public Node? ScrollRTrns => ScrollSRect?.Node;
    public Node? ContentRTrns { get; private set; }
    public Scrollbar? ScrollBar { get; private set; }
    public CanvasGroup? ScrollBarCGrp => ScrollbarObj?.Get<CanvasGroup>();
    public Padding Padding { get; private set; }
    public float Spacing { get; private set; }

    /// <returns>False without a template.</returns>
    public bool Initialize(
        Node root,
        Template? template,
        CallBackNodeUpdate? onNodeUpdate,
        CallBackInitialize? onInitialize = null,
        CallBackNodeInitialize? onNodeInitialize = null
    )
    {
        // A null template is stored too, so a later InitNode makes no rows.
        if ((rowTemplate = template) is null)
            return false;
        // The whole subtree is walked without stopping, so the last match of each kind wins.
        foreach (var part in root.Subtree())
        {
            if (part.Name == "Scroll")
                ScrollSRect = part.Find<ScrollView>() ?? ScrollSRect;
            if (part.Name == "Content")
                ContentRTrns = part;
            ScrollBar = part.Find<Scrollbar>() ?? ScrollBar;
        }
        if (ContentRTrns?.Find<ColumnLayout>() is { } column)
            (Padding, Spacing) = (column.Padding, column.Spacing);
        // Hiding the holder hides the bar without touching the bar's own active state.
        if (ContentRTrns is not null && ScrollBar is not null)
        {
            ScrollbarObj = Kit.Group("scrObj").With<CanvasGroup>().Hidden().Spawn(ContentRTrns.Parent);
            ScrollBar.Node.SetParent(ScrollbarObj, keepWorld: true);
        }
        (OnNodeUpdate, OnInitialize, OnNodeInitialize) = (onNodeUpdate, onInitialize, onNodeInitialize);
        return true;
    }

    /// <summary>Replaces the rows and goes to the top.</summary>
    public IEnumerator InitNode(int count)
    {
        // Runs while the old rows still exist.
        OnInitialize?.Invoke(count);
        DestroyRows();
        for (int row = 0; row < count && rowTemplate is not null; row++)
        {
            // The row joins the list before its callbacks run, because the update callback gets
            // only an index and has to look the node up in Nodes.
            Nodes.Add(rowTemplate.Instantiate(ContentRTrns));
            OnNodeInitialize?.Invoke(row, Nodes[row]);
            OnNodeUpdate?.Invoke(row);
        }
        ScrollSRect?.VerticalPosition = 1;
        yield return UpdateScrollBar();
    }

    public IEnumerator UpdateNode()
    {
        for (int row = 0; row < Nodes.Count; row++)
            OnNodeUpdate?.Invoke(row);
        yield return UpdateScrollBar();
    }

    /// <summary>Waits for the layout, then shows the bar only if the rows do not fit.</summary>
    public IEnumerator UpdateScrollBar()
    {
        yield return null;
        // Checked after the wait, since a Release during that frame clears these parts.
        if (ScrollSRect is null || ContentRTrns is null || ScrollbarObj is null)
            yield break;
        // Equal heights count as fitting: a view of 600 with content of 600 is clamped and shows
        // no bar.
        bool fits = ScrollSRect.Node.Height >= ContentRTrns.Height;
        ScrollSRect.Movement = fits ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        ScrollbarObj.SetActive(!fits);
    }

    public void Release()
    {
        DestroyRows();
        if (ScrollbarObj is not null && ScrollBar is not null)
        {
            // The bar has to leave the holder first, or it would be destroyed along with it.
            ScrollBar.Node.SetParent(ScrollbarObj.Parent, keepWorld: true);
            ScrollBar.Size = 0;
            ScrollbarObj.DestroyNow();
        }
        (ScrollSRect, ContentRTrns, ScrollbarObj, ScrollBar, Padding, Spacing) = (null, null, null, null, default, 0);
        (OnNodeUpdate, OnInitialize, OnNodeInitialize) = (null, null, null);
    }

    void DestroyRows()
    {
        Nodes.ForEach(row => row.DestroyNow());
        Nodes.Clear();
    }
}
