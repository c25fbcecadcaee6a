/*
 * Turns a place along the track into a number from Min to Max, and shows that number as the
 * handle's place and the fill's extent. A press or drag ends in the Value setter, which stores,
 * redraws and calls Changed only if the value differs.
 */
namespace Kelv.Engine;

/// <summary>Picks a number between two bounds.</summary>
public class Slider : TrackControl
{
    float picked;

    /// <summary>Stretched from the track's start to the value.</summary>
    public Node? Fill { get; set; }
    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;

    public float Value
    {
        // Limited again on each read, because the bounds may have moved since picked was stored.
        get => Limit(picked);
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public void SetSilently(float value)
    {
        picked = Limit(value);
        ShowValue();
    }

    protected override void OnPress(PointerEvent pointer) => DragTo(ShareAt(pointer));

    private protected override void DragTo(float share) => Value = Maths.Lerp(Min, Max, share);

    private protected override void ShowValue()
    {
        float share = Maths.InverseLerp(Min, Max, Value);
        Span(Fill, 0, share);
        Span(Handle, share, share);
    }

    /// <summary>
    /// Rounds before limiting, so with WholeNumbers and a Max of 2.5 a 3 gives 2.5. Min is applied
    /// last and wins over a smaller Max.
    /// </summary>
    float Limit(float value) => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
}
