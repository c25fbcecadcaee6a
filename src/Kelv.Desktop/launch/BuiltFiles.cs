namespace Kelv.Desktop;

/// <summary>Where the build has put things, seen from a program in artifacts/bin/PROJECT/CONFIGURATION.</summary>
public static class BuiltFiles
{
    public static string Root { get; } = Path.GetFullPath("../../..", AppContext.BaseDirectory);
    public static string Content { get; } = Path.Combine(Root, "content");
    public static string Packaged { get; } = Path.Combine(Content, "packaged");
}
