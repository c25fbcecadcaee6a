namespace KelvApp;

/// <summary>
/// Shows any number of items with a small pool of nodes, which it moves into view and asks the screen to fill.
/// The layout group that the template puts on "Content" decides the mode.
/// </summary>
public sealed partial class QRWScrollView : Component, IDragHandler, IPointerHandler
{
    const string TestNode = "NodeTest_1";

    public Template? nodeTemplate;
    public bool isSildeMode;
    public bool isSildeLoop;

    /// <summary>Leaves the scroll bar where the template put it.</summary>
    public bool var_copy_option;

    ScrollRectAdd? scrollSlideRect;

    /// <summary>An initialisation got as far as making the pool, which a release has not yet destroyed.</summary>
    bool hasPool;
    Vector3 ContentInitPos;

    public delegate void OnInitialize(int poolSize);
    public delegate void OnNodeInitialize(int baseID, Node node);

    /// <summary>Fills the pool's node <paramref name="baseID"/> with an item. It runs on every move, so it must be cheap.</summary>
    public delegate void OnNodeUpdate(int baseID, int nodeID, Node node);
    public delegate void OnNodeDragUp(PointerEvent pointer);
    public delegate void OnNodeDragDown(PointerEvent pointer);

    /// <summary>Outlives a release, since the layout group that it was read from does not.</summary>
    public ListState scrollView { get; } = new();

    public bool InitFlag { get; private set; }

    public ScrollView? GetScrollRect() => scrollView.scrollRect;

    /// <summary>The row template; when the list has none, the one at the path or else the test row.</summary>
    public Template? LoadNodeTemplate(string path) =>
        nodeTemplate ??= Templates.Find(path)
            ?? Templates.Find("Connect/Prefab/" + TestNode)
            ?? Templates.Find("Prefab/" + TestNode)
            ?? Templates.Find(TestNode);

    public void AddDragUp(OnNodeDragUp? callback) => scrollView.onNodeDragUp = callback;

    public void AddDragDown(OnNodeDragDown? callback) => scrollView.onNodeDragDown = callback;

    /// <summary>Whether the content has been pulled down by more than a row.</summary>
    public bool UpdateCheck() =>
        scrollView.ContentObj is { } content
        && scrollView.TouchVal - content.LocalPosition.Y > scrollView.nodeHeight + scrollView.spacing;

    /// <summary>Whether the drag on a slide list still counts as a tap.</summary>
    public bool getUpdate() => scrollSlideRect?.getUpdate() == true;

    /// <summary>Folds the content of an endless list back into its first cycle.</summary>
    public void setContentPos()
    {
        var content = scrollView.ContentObj;
        float cycle = scrollView.ViewLength * scrollView.maxNode;
        if (cycle > 0)
            content.SetLocalPosX(ContentInitPos.X + (content.LocalPosition.X - ContentInitPos.X) % cycle);
    }

    public void OnBeginDrag(PointerEvent pointer) => scrollView.isOverUp = scrollView.isOverDown = false;

    public void OnDrag(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        scrollView.isOverUp = UpdateCheck();
        if (scrollView.isOverUp)
            scrollView.onNodeDragUp?.Invoke(pointer);
        if (scrollView.isOverDown)
            scrollView.onNodeDragDown?.Invoke(pointer);
    }

    /// <returns>False for a list that was never initialised.</returns>
    public bool Release()
    {
        if (scrollView.goScrollView is null)
            return false;
        scrollView.scrollRect.Changed -= OnScrolled;
        if (hasPool)
        {
            scrollView.glg?.Enabled = true;
            DestroyPool();
            hasPool = false;
        }
        RemoveScrollbarHolder();
        return true;
    }

    /// <summary>Destroys the pool and drops every listener of the scroll view.</summary>
    public void DestroyNode()
    {
        GetScrollRect()?.Changed = null;
        DestroyPool();
    }

    void DestroyPool()
    {
        foreach (var node in scrollView.node)
            node.DestroyNow();
        scrollView.node = [];
    }
}
