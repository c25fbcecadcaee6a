namespace KelvApp;

/// <summary>Fits a panel to the screen's safe area, and scales the listed nodes to match.</summary>
public sealed class SafeAreaProc : Component
{
    public Node? panel;
    public List<Node?> SafeSclRect = [];

    Rect lastSafeArea;
    int lastSafeSclRectNum;

    public void ApplySafeArea(Rect area)
    {
        if (panel is null)
            return;
        (panel.AnchorMin, panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
        panel.At(0, 0).Sized(0, 0);
        lastSafeArea = area;
    }

    /// <summary>An empty slot stops the pass, so that the list is tried again next frame.</summary>
    public void ApplyScl()
    {
        foreach (var node in SafeSclRect)
        {
            if (node is null)
                return;
            node.Scaled(panel?.AnchorMax.X ?? 1);
        }
        lastSafeSclRectNum = SafeSclRect.Count;
    }

    protected override void OnUpdate()
    {
        if (panel is null)
            return;
        if (Screen.SafeArea != lastSafeArea)
            ApplySafeArea(Screen.SafeArea);
        if (SafeSclRect.Count != lastSafeSclRectNum)
            ApplyScl();
    }
}
