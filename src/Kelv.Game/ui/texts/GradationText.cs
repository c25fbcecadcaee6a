namespace KelvApp;

/// <summary>Colours every character of its node's text from top to bottom, in place of the text's own colour.</summary>
public sealed class GradationText : Component, IGlyphEffect
{
    public Color colorTop = Color.White;
    public Color colorBottom = Color.White;

    public void Rewrite(Span<GlyphQuad> glyphs)
    {
        foreach (ref var glyph in glyphs)
            (glyph.TopColor, glyph.BottomColor) = (colorTop, colorBottom);
    }
}
