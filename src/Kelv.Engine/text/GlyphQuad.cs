namespace Kelv.Engine;

/// <summary>The cell of one shown character, in the local space of its text.</summary>
public struct GlyphQuad
{
    /// <summary>The character's place in <see cref="Text.Value"/>, tags included.</summary>
    public int Index;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomLeft;
    public Color TopColor;
    public Color BottomColor;

    /// <summary>A cell is always a parallelogram.</summary>
    public readonly Vector2 BottomRight => TopRight + BottomLeft - TopLeft;

    /// <summary>Where the character starts on its baseline: all a blank's quad would be, having no ink.</summary>
    public readonly Vector2 Pen => TopLeft - (TopLeft - BottomLeft) * TextLayout.Ascent;

    public void Move(Vector2 offset)
    {
        TopLeft += offset;
        TopRight += offset;
        BottomLeft += offset;
    }
}

/// <summary>
/// A component that moves or recolours the characters of the <see cref="Text"/> on its node. It is asked whenever the
/// text changes; call <see cref="Text.RefreshGlyphs"/> to be asked again.
/// </summary>
public interface IGlyphEffect
{
    void Rewrite(Span<GlyphQuad> glyphs);
}
