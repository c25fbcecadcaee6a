namespace Kelv.Engine;

/// <summary>Opens addresses outside the game. By itself it only remembers them; the desktop launches the real one.</summary>
public class Browser
{
    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    /// <summary>Addresses come from servers and pages, so anything but web and mail addresses is ignored.</summary>
    public void Open(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
            return;
        opened.Add(url);
        Launch(address);
    }

    protected virtual void Launch(Uri address) { }
}
