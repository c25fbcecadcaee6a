namespace Kelv.Engine;

sealed partial class Renderer
{
    /// <summary>Screen units by which a cover may fall short through rounding.</summary>
    const float CoverSlack = 0.05f;

    /// <summary>The topmost camera that hides the whole screen, and the item that does it. Nothing before them shows.</summary>
    static (int Camera, int Item) FindFirstVisible(DrawList list)
    {
        var items = list.Items;
        for (int c = list.Cameras.Length - 1; c >= 0; c--)
        {
            var camera = list.Cameras[c];
            if (camera.Target is not null || camera.Viewport != Rect.Unit)
                continue;
            // Only an orthographic view is tried, and its matrix is worked out once rather than for each graphic.
            var toScreen = camera.IsOrthographic ? camera.WorldToScreenMatrix : default;
            for (int i = camera.IsOrthographic ? items.Length - 1 : -1; i >= 0; i--)
            {
                if (items[i].IsDrawn && items[i].IsSeenBy(camera) && HidesScreen(items[i], toScreen))
                    return (c, i);
            }
            if (camera.ClearColor is { A: >= 1 })
                return (c, 0);
        }
        return (0, 0);
    }

    static bool HidesScreen(in DrawList.Item item, in Matrix4x4 toScreen)
    {
        var graphic = item.Graphic;
        if (
            item.Scope.Alpha * graphic.Alpha * graphic.Tint.A < 1
            || graphic is not { Material: null, MaskInteraction: MaskInteraction.None }
        )
            return false;
        if (!graphic.IsSolid || !Spans(graphic.Node, graphic.SolidRect, toScreen))
            return false;
        for (var mask = item.Scope.Mask; mask is not null; mask = mask.Outer)
        {
            if (mask.UsesGraphic || mask.Radius > 0 || !Spans(mask.Node, mask.Node.Rect, toScreen))
                return false;
        }
        return true;
    }

    static bool Spans(Node node, Rect rect, in Matrix4x4 toScreen)
    {
        var screen = Screen.SafeArea.Inflate(-CoverSlack);
        var toLocal = node.WorldMatrix * toScreen;
        return Holds(screen.Min)
            && Holds(screen.Max)
            && Holds(new(screen.X, screen.YMax))
            && Holds(new(screen.XMax, screen.Y));

        bool Holds(Vector2 corner) => Camera.ScreenToLocal(toLocal, corner) is { } local && rect.Contains(local);
    }
}
