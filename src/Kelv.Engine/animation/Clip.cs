namespace Kelv.Engine;

/// <summary>A named state of an <see cref="Animator"/>. Clips never change, so animators can share them.</summary>
public sealed record Clip(string Name, params Track[] Tracks)
{
    /// <summary>In seconds; by default up to the last key, or 1 without any.</summary>
    public float Length { get; init; } = Tracks.Length == 0 ? 1 : Tracks.Max(track => track.Keys[^1].Time);

    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has played; without one the last pose holds.</summary>
    public string? Next { get; init; }

    /// <summary>A bool parameter that starts this state when it turns true.</summary>
    public string? When { get; init; }
}

/// <summary>The keys of one property of the node at a path below the animator ("" for its own node).</summary>
public sealed record Track(string Path, Action<Node, float> Write, params Key[] Keys)
{
    public static Track X(string path, params Key[] keys) =>
        new(path, static (node, x) => node.AnchoredPosition = node.AnchoredPosition with { X = x }, keys);

    public static Track Y(string path, params Key[] keys) =>
        new(path, static (node, y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, keys);

    public static Track Scale(string path, params Key[] keys) =>
        new(path, static (node, scale) => node.Scaled(scale), keys);

    public static Track ScaleX(string path, params Key[] keys) =>
        new(path, static (node, x) => node.LocalScale = node.LocalScale with { X = x }, keys);

    public static Track ScaleY(string path, params Key[] keys) =>
        new(path, static (node, y) => node.LocalScale = node.LocalScale with { Y = y }, keys);

    public static Track Turn(string path, params Key[] keys) =>
        new(path, static (node, degrees) => node.Turned(degrees), keys);

    public static Track Width(string path, params Key[] keys) =>
        new(path, static (node, width) => node.Width = width, keys);

    public static Track Height(string path, params Key[] keys) =>
        new(path, static (node, height) => node.Height = height, keys);

    /// <summary>Shown from 0.5 up.</summary>
    public static Track Active(string path, params Key[] keys) =>
        new(path, static (node, on) => node.SetActive(on >= 0.5f), keys);

    public static Track Fill(string path, params Key[] keys) =>
        new(path, static (node, amount) => node.Get<Image>().FillAmount = amount, keys);

    /// <summary>The alpha of the node's canvas group or, if it has none, of its graphic.</summary>
    public static Track Alpha(string path, params Key[] keys) => new(path, WriteAlpha, keys);

    static void WriteAlpha(Node node, float alpha)
    {
        if (node.Find<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else
            node.Get<Graphic>().Alpha = alpha;
    }
}
