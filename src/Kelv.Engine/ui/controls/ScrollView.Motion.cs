namespace Kelv.Engine;

public partial class ScrollView : IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 72;
    const float RestingSpeed = 2;

    /// <summary>How much of a frame's own speed enters the speed at which a drag lets go.</summary>
    const float FlingResponse = 0.4f;

    Vector2 grabbedAt;
    Vector2 contentWhenGrabbed;
    Vector2 contentLastFrame;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a flung content still has after a second.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>About the seconds that an overscrolled content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>A factor on the distance of a notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>The content's speed in units a second.</summary>
    [NotCopied]
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null || !IsRunning)
            return;
        IsDragging = true;
        grabbedAt = pointer.PositionIn(View);
        contentWhenGrabbed = contentLastFrame = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Content is null || !IsDragging)
            return;
        Content.AnchoredPosition = contentWhenGrabbed + (pointer.PositionIn(View) - grabbedAt) * Axes;
        Vector2 overshoot = Overshoot();
        Vector2 allowed = Vector2.Zero;
        if (Movement == ScrollMovement.Elastic)
        {
            // Follows the finger at half speed at first, and never further than the viewport is long.
            Vector2 reach = Vector2.Max(View.Rect.Size, Vector2.One);
            allowed = overshoot * reach / (Vector2.Abs(overshoot) + 2 * reach);
        }
        Content.AnchoredPosition += allowed - overshoot;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(Vector2 notches)
    {
        if (Content is null || IsDragging)
            return;
        if (!Vertical && notches.X == 0)
            notches = new Vector2(-notches.Y, 0);
        StopMovement();
        Content.AnchoredPosition -= notches * Axes * UnitsPerNotch * ScrollSensitivity;
        Content.AnchoredPosition -= Overshoot();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>How far the content has been moved past its ends.</summary>
    Vector2 Overshoot()
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        (Rect view, Rect bounds) = (View.Rect, ContentBounds);
        return (Vector2.Max(bounds.Min - view.Min, Vector2.Zero) + Vector2.Min(bounds.Max - view.Max, Vector2.Zero))
            * Axes;
    }

    void Advance(Node content, float seconds)
    {
        if (seconds <= 0)
            return;
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - contentLastFrame) / seconds, FlingResponse);
            contentLastFrame = content.AnchoredPosition;
            // The node that handed its drag over may have been hidden before it could report the end.
            IsDragging = Input.IsPointerDown || Input.PointerWentUp;
            return;
        }

        Vector2 overshoot = Overshoot();
        Vector2 step = new(Glide(0, overshoot.X, seconds), Glide(1, overshoot.Y, seconds));
        if (step == Vector2.Zero)
            return;
        content.AnchoredPosition += step * Axes;
        if (Movement == ScrollMovement.Clamped && Overshoot() != Vector2.Zero)
        {
            content.AnchoredPosition -= Overshoot();
            StopMovement();
        }
    }

    /// <summary>Updates the speed along one axis and answers the distance of this frame.</summary>
    float Glide(int axis, float overshoot, float seconds)
    {
        float speed = Velocity[axis];
        float step;
        if (MathF.Abs(overshoot) < 0.01f)
        {
            speed *= Inertia && MathF.Abs(speed) >= RestingSpeed ? MathF.Pow(DecelerationRate, seconds) : 0;
            step = speed * seconds;
        }
        else if (Movement == ScrollMovement.Elastic && MathF.Abs(overshoot) + MathF.Abs(speed) * seconds > 0.5f)
            step = Maths.SmoothDamp(overshoot, 0, ref speed, Elasticity, seconds) - overshoot;
        else
            (step, speed) = (-overshoot, 0);
        Velocity = Velocity.WithElement(axis, speed);
        return step;
    }
}
