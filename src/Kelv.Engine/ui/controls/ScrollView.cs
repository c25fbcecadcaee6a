namespace Kelv.Engine;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}

/// <summary>Moves a content node behind a viewport by drag, wheel or scroll bar. Clipping is a <see cref="Mask"/>'s job.</summary>
public partial class ScrollView : Component
{
    const float SmallestHandle = 0.08f;

    (Rect View, Rect Content) announced;

    /// <summary>Called with <see cref="NormalizedPosition"/> after the update of a frame in which anything moved.</summary>
    [NotCopied]
    public Action<Vector2>? Changed { get; set; }

    public Node? Content { get; set; }

    /// <summary>
    /// The pictures of the images that the list adds here, which are decoded ahead as they come near the view and shown
    /// once they are ready, the placeholder until then.
    /// </summary>
    public ListPictures Pictures { get; } = new();

    /// <summary>The window on the content; the view's own node when there is none.</summary>
    public Node? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether a bar's node is hidden while the content fits.</summary>
    public bool HidesIdleBars { get; set; } = true;

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set => Attach(ref field, value);
    }

    public Scrollbar? VerticalScrollbar
    {
        get;
        set => Attach(ref field, value);
    }

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right. It is beyond these while overscrolled.</summary>
    [NotCopied]
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left end, and when the content fits.</summary>
    [NotCopied]
    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>1 at the top, and when the content fits.</summary>
    [NotCopied]
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    Node View => Viewport ?? Node;

    /// <summary>The content in the viewport's space. A side shorter than the viewport's is grown about the pivot.</summary>
    Rect ContentBounds
    {
        get
        {
            if (Content is null)
                return View.Rect;
            Rect bounds = Rect.Between(InView(Content.Rect.Min), InView(Content.Rect.Max));
            Vector2 lack = Vector2.Max(View.Rect.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>Subclasses that override this must call it.</summary>
    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;
        Layout.Update();
        Advance(Content, App.Time.UnscaledDeltaTime);

        (Rect View, Rect Content) now = (View.Rect, ContentBounds);
        if (now == announced)
            return;
        announced = now;
        ShowBar(HorizontalScrollbar, 0);
        ShowBar(VerticalScrollbar, 1);
        Changed?.Invoke(NormalizedPosition);
        Pictures.Prepare(Reach());
    }

    /// <summary>Where the pictures of a moving list are decoded ahead, in the world's space: a view's length each way it moves.</summary>
    Rect Reach()
    {
        var view = View;
        Rect seen = Rect.Between(
            view.ToWorld(new Vector3(view.Rect.Min, 0)).AsVector2(),
            view.ToWorld(new Vector3(view.Rect.Max, 0)).AsVector2()
        );
        Vector2 beyond = seen.Size * Axes;
        return new Rect(seen.Min - beyond, seen.Size + 2 * beyond);
    }

    /// <summary>Stays in local spaces, which remain sound while a window opens from scale 0.</summary>
    Vector2 InView(Vector2 contentPoint)
    {
        for (Node? node = Content; node is not null && node != View; node = node.Parent)
            contentPoint = contentPoint * node.LocalScale.AsVector2() + node.LocalPosition.AsVector2();
        return contentPoint;
    }

    float Travel(int axis) => (ContentBounds.Size - View.Rect.Size)[axis] is > 0.01f and float travel ? travel : 0;

    float GetPosition(int axis) => Travel(axis) > 0 ? (View.Rect.Min - ContentBounds.Min)[axis] / Travel(axis) : axis;

    void SetPosition(int axis, float position)
    {
        if (Content is null || !float.IsFinite(position))
            return;
        Layout.Update();
        float shift = (View.Rect.Min - ContentBounds.Min)[axis] - position * Travel(axis);
        if (MathF.Abs(shift) < 0.001f)
            return;
        Content.AnchoredPosition += Vector2.Zero.WithElement(axis, shift);
        Velocity = Velocity.WithElement(axis, 0);
    }

    void Attach(ref Scrollbar? slot, Scrollbar? bar)
    {
        slot?.Moved -= Follow;
        slot = bar;
        slot?.Moved += Follow;
        announced = default;
    }

    void Follow(Scrollbar bar) => SetPosition(bar == HorizontalScrollbar ? 0 : 1, bar.Value);

    void ShowBar(Scrollbar? bar, int axis)
    {
        if (bar is null)
            return;
        if (HidesIdleBars)
            bar.Node.SetActive(Travel(axis) > 0);
        float inView = View.Rect.Size[axis] - MathF.Abs(Overshoot()[axis]);
        bar.Size = MathF.Max(SmallestHandle, inView / ContentBounds.Size[axis]);
        bar.SetSilently(GetPosition(axis));
    }
}
