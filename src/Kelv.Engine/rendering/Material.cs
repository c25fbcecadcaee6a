namespace Kelv.Engine;

public enum Blend
{
    Normal,
    Additive,
    Multiply,
    Screen,
}

/// <summary>How a graphic is painted: a blend, a colour tone, named properties and perhaps a stack of textures.</summary>
public sealed class Material
{
    /// <summary>The property that tints whatever the material paints.</summary>
    public const string TintProperty = "_Color";

    /// <summary>When above 0, a skeleton is cut off that far to the left of the world's origin.</summary>
    public const string ClipLeftProperty = "_ClippingLeft";

    /// <summary>When above 0, a skeleton is cut off that far to the right of the world's origin.</summary>
    public const string ClipRightProperty = "_ClippingRight";

    readonly Dictionary<string, Vector4> values = [];
    readonly Dictionary<string, Texture?> textures = [];

    public Blend Blend { get; set; }
    public ColorTone Tone { get; set; }

    /// <summary>When set, a picture graphic draws this stack instead of its own texture.</summary>
    public TextureStack? Stack { get; set; }

    /// <summary>
    /// <see cref="TintProperty"/>, or white where it was never set: asked for at every drawing of whatever the material
    /// paints, it is kept apart as it is set, where each look-up hashed the name twice.
    /// </summary>
    public Color Color
    {
        get => tint is { } value ? new(value.X, value.Y, value.Z, value.W) : Color.White;
        set => SetColor(TintProperty, value);
    }

    Vector4? tint;

    public Material Copy()
    {
        var copy = new Material
        {
            Blend = Blend,
            Tone = Tone,
            Stack = Stack,
        };
        foreach (var (name, value) in values)
            copy.Set(name, value);
        foreach (var (name, texture) in textures)
            copy.textures[name] = texture;
        return copy;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => Set(name, new(value, 0, 0, 0));

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => Set(name, value);

    /// <summary>
    /// <see cref="ClipLeftProperty"/> and <see cref="ClipRightProperty"/> as <see cref="GetFloat"/> gives them: every
    /// figure asks for both at every drawing, and each look-up hashes the name.
    /// </summary>
    internal (float Left, float Right) ClipSides => (clipSides.X, clipSides.Y);

    Vector2 clipSides;

    void Set(string name, Vector4 value)
    {
        values[name] = value;
        if (name == TintProperty)
            tint = value;
        else if (name == ClipLeftProperty)
            clipSides.X = value.X;
        else if (name == ClipRightProperty)
            clipSides.Y = value.X;
    }

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color color) => Set(name, new(color.R, color.G, color.B, color.A));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => textures[name] = texture;
}
