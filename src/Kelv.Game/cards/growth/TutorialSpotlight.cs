namespace KelvApp;

/// <summary>
/// The training lessons' dimming. Bright copies of the controls to use stand above it and do what the controls do,
/// while the controls themselves stay where their screen finds them by path, unseen until the copies go.
/// </summary>
public sealed class TutorialSpotlight(SubScene screen)
{
    readonly List<(CanvasGroup Group, float Alpha)> veils = [];

    public bool IsShown { get; private set; }

    /// <summary>Dims all but copies of the parts, replacing what was lit before.</summary>
    /// <returns>The copies, in the order of the parts.</returns>
    public List<Node> Show(params Node[] parts)
    {
        Hide();
        var copies = parts.Select(part => part.Clone(part.Parent)).ToList();
        foreach (var part in parts)
        {
            // The veil stays on the part once made, so that later copies are not born unseen.
            var group = part.Find<CanvasGroup>() ?? part.Add(new CanvasGroup());
            veils.Add((group, group.Alpha));
            group.Alpha = 0;
        }
        screen.CreateNavigation(copies);
        IsShown = true;
        return copies;
    }

    /// <summary>Lights one part, whose copy calls <paramref name="onTap"/> from the button at <paramref name="button"/>.</summary>
    public Node Show(Node part, string button, SimpleFunc onTap)
    {
        var copy = Show(part)[0];
        var tap = button.Length == 0 ? copy.Get<QRWCommonButton>() : copy.Get<QRWCommonButton>(button);
        tap.SetOnClick(onTap);
        tap.SetOnHold(null);
        // The copied neighbours of the taught button would stand lit and in reach, and do nothing when tapped.
        foreach (
            var other in copy.AllBelow<QRWCommonButton>()
                .ToList()
                .Where(other => other != tap && !tap.Node.IsWithin(other.Node))
        )
            other.Node.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        return copy;
    }

    /// <summary>Points the overlay's arrow at a copy, from above it.</summary>
    public void PointAt(Node copy, Node? target = null)
    {
        target ??= copy;
        var centre = copy.Parent!.ToLocal(target.ToWorld(new(target.Rect.Center, 0)));
        screen.SetNavigationArrow(centre.X, centre.Y, ang_z: 180);
    }

    /// <summary>Takes the copies away and shows the controls again.</summary>
    public void Hide()
    {
        if (IsShown)
            screen.ReleaseNavigation();
        foreach (var (group, alpha) in veils)
            group.Alpha = alpha;
        veils.Clear();
        IsShown = false;
    }
}
