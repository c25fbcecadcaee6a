namespace Kelv.Engine;

/// <summary>Shows and moves the place of a view in something longer. A vertical one runs bottom to top.</summary>
public class Scrollbar : TrackControl
{
    float position;

    /// <summary>Where along the handle the finger holds it, as a share of the track.</summary>
    float grip;

    /// <summary>0 at the track's start and 1 at its end.</summary>
    public float Value
    {
        get => position;
        set
        {
            if (position == value)
                return;
            SetSilently(value);
            Moved?.Invoke(this);
            Changed?.Invoke(value);
        }
    }

    /// <summary>The handle's length as a share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            ShowValue();
        }
    } = 0.2f;

    /// <summary>Tells the scroll view, which must not depend on what the game does with the public callback.</summary>
    internal event Action<Scrollbar>? Moved;

    float HandleStart => Maths.Clamp01(position) * (1 - Size);

    public void SetSilently(float value)
    {
        position = value;
        ShowValue();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        float share = ShareAt(pointer);
        grip = share - HandleStart;
        if (grip >= 0 && grip <= Size)
            return;
        grip = Size / 2;
        DragTo(share);
    }

    private protected override void DragTo(float share)
    {
        if (Size < 1)
            Value = Maths.Clamp01((share - grip) / (1 - Size));
    }

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + Size);
}
