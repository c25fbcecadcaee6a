namespace Kelv.Engine;

/// <summary>Sizes its node to what its text, layout group or layout element asks for.</summary>
public sealed class SizeFitter : LayoutSetting
{
    public bool FitsWidth
    {
        get;
        set => Change(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => Change(ref field, value);
    }

    internal bool Fits(int axis) => axis == 0 ? FitsWidth : FitsHeight;
}
