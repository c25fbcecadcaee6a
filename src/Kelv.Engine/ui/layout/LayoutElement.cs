namespace Kelv.Engine;

/// <summary>Overrides what its node asks of the layout group above it, or of its own size fitter.</summary>
public sealed class LayoutElement : LayoutSetting
{
    /// <summary>Leaves the node out of its parent's layout.</summary>
    public bool Ignored
    {
        get;
        set => Change(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }

    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The node's weight when a row or column shares out its spare length.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float? Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
}
