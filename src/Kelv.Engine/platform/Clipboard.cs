namespace Kelv.Engine;

/// <summary>A clipboard that only this run sees; the desktop overrides it with the system's.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
