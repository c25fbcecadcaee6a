namespace Kelv.Engine;

/// <summary>A control that reports taps.</summary>
public class Button : Control
{
    [NotCopied]
    public Action? Clicked { get; set; }

    protected override void OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
