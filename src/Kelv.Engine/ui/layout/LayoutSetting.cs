/*
 * Reports the node to Layout.Invalidate when the component is enabled or disabled, or when a
 * setter passes Change a value that differs from the stored one.
 */
namespace Kelv.Engine;

/// <summary>A component whose settings take part in layout.</summary>
public abstract class LayoutSetting : Component
{
    protected internal override void OnEnable() => Layout.Invalidate(Node);

    protected internal override void OnDisable() => Layout.Invalidate(Node);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Layout.Invalidate(Node);
    }
}
