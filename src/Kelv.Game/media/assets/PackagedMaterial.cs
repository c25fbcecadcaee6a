using System.Text.Json;

namespace KelvApp;

/// <summary>
/// A material packaged as a small text: its "blend", perhaps a colour "tone", perhaps a tint as "color" (hex) with its
/// "alpha", and perhaps named "floats". Every load is a new material, the caller's to change.
/// </summary>
public static class PackagedMaterial
{
    public static Material Load(string path)
    {
        var json = JsonDocument.Parse(Resources.Load<string>(path)).RootElement;
        var material = new Material
        {
            Blend = Enum.Parse<Blend>(json.GetProperty("blend").GetString() ?? nameof(Blend.Normal)),
        };
        if (json.TryGetProperty("tone", out var tone))
            material.Tone = Enum.Parse<ColorTone>(tone.GetString() ?? nameof(ColorTone.Natural));
        if (json.TryGetProperty("color", out var color))
            material.Color = Color.Hex(
                Convert.ToUInt32(color.GetString() ?? "FFFFFF", 16),
                json.GetProperty("alpha").GetSingle()
            );
        if (json.TryGetProperty("floats", out var floats))
        {
            foreach (var value in floats.EnumerateObject())
                material.SetFloat(value.Name, value.Value.GetSingle());
        }
        return material;
    }
}
