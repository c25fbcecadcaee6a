namespace Kelv.Engine;

/// <summary>
/// The window the game is shown in and the display under it. By itself it only remembers the size asked of it; the
/// desktop sizes its real window.
/// </summary>
public class Display
{
    /// <summary>The size last asked for, with its refresh rate; none means the display's own rate.</summary>
    public (int Width, int Height, bool FullScreen, int? RefreshRate)? Asked { get; private set; }

    /// <summary>The display's current mode in pixels.</summary>
    public virtual (int Width, int Height) CurrentResolution => (Screen.Width, Screen.Height);

    public void SetResolution(int width, int height, bool fullScreen, int? refreshRate = null)
    {
        Asked = (width, height, fullScreen, refreshRate);
        Resize(width, height, fullScreen);
    }

    /// <summary>A window only keeps its size; the refresh rate belongs to full-screen modes.</summary>
    protected virtual void Resize(int width, int height, bool fullScreen) { }
}
