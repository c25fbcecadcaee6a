namespace Kelv.Engine;

/// <summary>A movie file that came with the app or from the catalogue.</summary>
public sealed record MovieClip(string Path, string Name);
