namespace KelvApp;

/// <summary>The name of one of the scenes that the app moves between.</summary>
public sealed record Scene(string name)
{
    public static readonly Scene NONE = "";
    public static readonly Scene ROOT = "Root";
    public static readonly Scene TITLE = "Title";
    public static readonly Scene INIT = "Init";
    public static readonly Scene MAIN_LOAD = "MainLoad";
    public static readonly Scene MAIN = "Main";

    public static implicit operator Scene(string name) => new(name);

    public override string ToString() => name;
}
