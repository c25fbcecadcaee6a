/*
 * Stands between a window and its list: each call is handed on to the `mQRWScrollView` field
 * through a null check, so a window need not test for a list itself. `CreateOrResize` is the one
 * place here that fills the field; code that builds a wrapper directly must assign it before
 * `Initialize`, which otherwise answers false. Position and scroll bar calls go one step further,
 * to the list's `ScrollView`, and readers fall back to 1 when a link is missing. `Release` ends
 * the handle's life by dropping the reference.
 */
namespace KelvApp;

/// <summary>A screen's handle of a <see cref="QRWScrollView"/>. Without a list, and after its release, it does nothing.</summary>
public sealed class QRWScrollViewWrapper
{
    public QRWScrollView? mQRWScrollView;

    public bool Initialize(
        Node list,
        int maxNode,
        QRWScrollView.OnNodeUpdate? onNodeUpdate,
        QRWScrollView.OnInitialize? onInitialize = null,
        QRWScrollView.OnNodeInitialize? onNodeInitialize = null,
        int NodeCnt = 0,
        int nodeID = 0,
        bool copyOption = false
    )
    {
        // The copy option is set first so that it is in place while the list initializes. The
        // overload with `isPaging` leaves the option as it was.
        SetCopyOption(copyOption);
        return Initialize(
            list,
            maxNode,
            isPaging: false,
            onNodeUpdate,
            onInitialize,
            onNodeInitialize,
            NodeCnt,
            nodeID
        );
    }

    /// <summary>
    /// Beware of the order: this signature ends in `NodeCnt`, `nodeID`, but the list's own
    /// `Initialize` takes `nodeID` first. Both are ints, so the compiler would not notice a swap.
    /// The comparison with true turns the null of a missing list into false.
    /// </summary>
    public bool Initialize(
        Node list,
        int maxNode,
        bool isPaging,
        QRWScrollView.OnNodeUpdate? onNodeUpdate,
        QRWScrollView.OnInitialize? onInitialize = null,
        QRWScrollView.OnNodeInitialize? onNodeInitialize = null,
        int NodeCnt = 0,
        int nodeID = 0
    ) =>
        mQRWScrollView?.Initialize(
            list,
            maxNode,
            isPaging,
            onNodeUpdate,
            onInitialize,
            onNodeInitialize,
            nodeID,
            NodeCnt
        ) == true;

    /// <summary>
    /// A window's list made on its first call, with the list's "Scroll" under <paramref name="scrollObj"/>; later calls
    /// only resize it, which redraws its rows.
    /// </summary>
    public static QRWScrollViewWrapper CreateOrResize(
        QRWScrollViewWrapper? existing,
        Node scrollObj,
        int ListCnt,
        QRWScrollView.OnNodeUpdate onNodeUpdate,
        QRWScrollView.OnInitialize onInitialize,
        QRWScrollView.OnNodeInitialize onNodeInitialize,
        int Num,
        int BaseNum,
        int resizeNodeCnt = 0
    )
    {
        if (existing is not null)
        {
            // Only the count, the update callback and `resizeNodeCnt` count here; the other
            // callbacks, `Num` and `BaseNum` are ignored. A wrapper whose list has been released
            // is still not null, so it comes back as it is and no new list is made.
            existing.resize(ListCnt, onNodeUpdate, resizeNodeCnt);
            return existing;
        }
        // The field must be filled before `Initialize`, which would skip a missing list. Its
        // answer is dropped, so the caller gets the wrapper even when it was false.
        var made = new QRWScrollViewWrapper { mQRWScrollView = scrollObj.Get<QRWScrollView>("Scroll") };
        made.Initialize(
            scrollObj,
            ListCnt,
            onNodeUpdate,
            onInitialize,
            onNodeInitialize,
            NodeCnt: Num,
            nodeID: BaseNum
        );
        return made;
    }

    /// <summary>
    /// Unlike `Initialize`, this hands `NodeCnt` and `nodeID` on in the order it receives them.
    /// </summary>
    public void resize(int maxNode, QRWScrollView.OnNodeUpdate? onNodeUpdate, int NodeCnt = 0, int nodeID = 0) =>
        mQRWScrollView?.resize(maxNode, onNodeUpdate, NodeCnt, nodeID);

    public void Repaint() => mQRWScrollView?.Repaint();

    public void SetPosition(int nodeID) => mQRWScrollView?.SetPosition(nodeID);

    public void onValueChanged(float x, float y) => mQRWScrollView?.onValueChanged(x, y);

    /// <summary>The nodes follow at the end of the frame, or at a <see cref="Repaint"/>.</summary>
    public QRWScrollViewWrapper NormalizedPosition(float position, bool vertical = true)
    {
        // Without a scroll view the assignment is skipped, yet the wrapper is still returned, so a
        // chain of calls goes on.
        if (vertical)
            GetScrollRect()?.VerticalPosition = position;
        else
            GetScrollRect()?.HorizontalPosition = position;
        return this;
    }

    public float NormalizedPosition(bool vertical = true)
    {
        // The fallback of 1 is also a real position, so a result of 1 does not prove that a list
        // exists. Only the vertical reading is traced.
        if (!vertical)
            return GetScrollRect()?.HorizontalPosition ?? 1;
        float position = GetScrollRect()?.VerticalPosition ?? 1;
        Util.Tr($"verticalNormalizedPosition:{position}");
        return position;
    }

    /// <summary>The vertical scroll bar's value; 1 without one.</summary>
    public float GetValue() => GetScrollRect()?.VerticalScrollbar?.Value ?? 1;

    /// <summary>
    /// The value is dropped unless the list, its scroll view and a vertical bar are all there.
    /// </summary>
    public void SetValue(float value) => GetScrollRect()?.VerticalScrollbar?.Value = value;

    public ScrollView? GetScrollRect() => mQRWScrollView?.GetScrollRect();

    public Node? GetScrollbarObjRtf() => mQRWScrollView?.scrollView.scrollbarObj_;

    public void SetCopyOption(bool on) => mQRWScrollView?.var_copy_option = on;

    public void AddDragUp(QRWScrollView.OnNodeDragUp? callback) => mQRWScrollView?.AddDragUp(callback);

    public void AddDragDown(QRWScrollView.OnNodeDragDown? callback) => mQRWScrollView?.AddDragDown(callback);

    public void DestroyNode() => mQRWScrollView?.DestroyNode();

    /// <summary>Asks the list, whose answer the wrapper does not pass on: it always answers false.</summary>
    public bool UpdateCheck()
    {
        mQRWScrollView?.UpdateCheck();
        return false;
    }

    public void OnBeginDrag(PointerEvent pointer) => mQRWScrollView?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => mQRWScrollView?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => mQRWScrollView?.OnEndDrag(pointer);

    public void OnPointerClick(PointerEvent pointer) => mQRWScrollView?.OnPointerClick(pointer);

    public void Release()
    {
        // The reference goes only when the list answers true. After false it stays, so calls still
        // reach the list and `Release` can be tried again.
        if (mQRWScrollView?.Release() == true)
            mQRWScrollView = null;
    }
}
