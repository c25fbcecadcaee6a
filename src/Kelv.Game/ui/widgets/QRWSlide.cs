namespace KelvApp;

/// <summary>Holds three copies of a panel side by side, of which the middle one is in view.</summary>
public sealed class QRWSlide : Component
{
    public Template? panelTemplate;

    Vector2 panelSize;

    /// <summary>Left, centre and right.</summary>
    public Node[] Panels { get; private set; } = [];

    /// <summary>The pointer is down and has stayed on the touch area.</summary>
    public bool isButtonOn { get; private set; }
    public bool isButtonStayOn { get; private set; }

    /// <returns>False without a panel template.</returns>
    public bool Initialize(Node touchArea)
    {
        if (panelTemplate is not { } template)
            return false;
        panelSize = Vector2.Truncate(QRWScrollView.Measure(template.Build(), includeHidden: false));
        Util.Tr($"**** width ****{panelSize.X}");
        Util.Tr($"**** height ****{panelSize.Y}");
        var goMask = Kit.Area("Mask", panelSize.X, panelSize.Y).Clipped().Spawn(Node);
        Panels = [template.Instantiate(goMask), template.Instantiate(goMask), template.Instantiate(goMask)];
        LineUp();
        touchArea
            .Get<EventTrigger>()
            .On(PointerEventKind.Down, _ => isButtonOn = isButtonStayOn = true)
            .On(PointerEventKind.Up, _ => isButtonOn = isButtonStayOn = false)
            .On(PointerEventKind.EndDrag, _ => isButtonOn = isButtonStayOn = false)
            .On(PointerEventKind.Exit, _ => isButtonOn = false);
        return true;
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(InputKey.A))
            LineUp();
    }

    void LineUp()
    {
        foreach (var (index, panel) in Panels.Index())
            panel.LocalPosition = new((index - 1) * panelSize.X, 0, 0);
    }
}
