namespace KelvApp;

/// <summary>
/// The materials that the scout's skeletons paint their slots with, by the names that the presentations give them.
/// Each presentation copies them per picture, so that one card's art never shows on another's slots.
/// </summary>
public static class GachaMaterials
{
    /// <summary>1 paints the slot as a flat silhouette of <see cref="FillColour"/>, 0 as its picture.</summary>
    public const string FillPhase = "_FillPhase";

    /// <summary>The strength of a glass's blur.</summary>
    public const string Factor = "_Factor";

    /// <summary>A silhouette is the ink of the header, so that the card seems to stand in the dark before its light.</summary>
    public static readonly Color FillColour = Theme.Ink;

    static readonly Dictionary<string, Material> loaded = [];

    /// <summary>The shared original of a material; copy it before changing it.</summary>
    public static Material Load(string path)
    {
        if (loaded.TryGetValue(path, out var material))
            return material;
        material = new Material
        {
            Blend = path.EndsWith("Additive_Mask", StringComparison.Ordinal) ? Blend.Additive : Blend.Normal,
        };
        return loaded[path] = material;
    }
}
