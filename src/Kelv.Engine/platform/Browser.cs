namespace Kelv.Engine;

/// <summary>Opens addresses outside the game. By itself it only remembers them; the desktop launches the real one.</summary>
public class Browser
{
    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    /// <summary>
    /// Addresses come from servers and pages, so anything but web and mail addresses is ignored. False when the address
    /// was ignored or nothing could open it.
    /// </summary>
    public bool Open(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
            return false;
        opened.Add(url);
        return Launch(address);
    }

    protected virtual bool Launch(Uri address) => true;
}
