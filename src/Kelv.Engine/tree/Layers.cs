namespace Kelv.Engine;

/// <summary>Names for the 32 layers by which cameras choose what they draw outside canvases.</summary>
public static class Layers
{
    public const int None = 0;
    public const int All = ~0;

    static readonly string?[] names = ["Default", .. new string?[31]];

    /// <summary>The layer of that name; a new name takes the highest free number.</summary>
    public static int Number(string name)
    {
        int number = Array.IndexOf(names, name);
        return number >= 0 ? number : Define(name, Array.LastIndexOf(names, null));
    }

    /// <summary>Names a layer that code also knows by its number.</summary>
    public static int Define(string name, int number)
    {
        names[number] = name;
        return number;
    }

    public static int Mask(params IEnumerable<string> layers) =>
        layers.Aggregate(0, (mask, name) => mask | 1 << Number(name));
}
