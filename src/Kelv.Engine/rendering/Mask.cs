namespace Kelv.Engine;

/// <summary>Clips the drawing of the node's descendants, and their taps, to its rectangle.</summary>
public sealed class Mask : Component
{
    public float Radius { get; set; }

    /// <summary>Clips the drawing by the alpha of the node's own graphic too. This costs an extra layer.</summary>
    public bool UsesGraphic { get; set; }

    /// <summary>Whether the node's own graphic is drawn.</summary>
    public bool ShowsGraphic { get; set; } = true;

    /// <summary>The enclosing mask, as of the last draw list.</summary>
    internal Mask? Outer { get; set; }
}
