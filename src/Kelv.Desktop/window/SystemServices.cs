/*
 * Backs the engine's clipboard, browser and display with the desktop: text and addresses go
 * straight to SDL, while sizes go through the one GameWindow that SystemDisplay is given.
 */
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>The desktop's own clipboard.</summary>
sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

/// <summary>The user's default browser.</summary>
sealed class SystemBrowser : Browser
{
    protected override bool Launch(Uri address)
    {
        // Without its opener the desktop reports success and nothing happens.
        if (OperatingSystem.IsLinux() && !HasOpener())
        {
            // Only the part up to the path is printed, so a query or fragment stays out of the
            // terminal; SDL below gets the whole address.
            Console.Error.WriteLine(
                $"No browser could open {address.GetLeftPart(UriPartial.Path)}: xdg-open is missing"
            );
            return false;
        }
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Console.Error.WriteLine($"No browser could open {address.GetLeftPart(UriPartial.Path)}: {SDL_GetError()}");
        return false;
    }

    /// <summary>
    /// An unset PATH yields no folders and so false; an empty entry is dropped, as it would
    /// otherwise search the working directory.
    /// </summary>
    static bool HasOpener() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "xdg-open")));
}

/// <summary>The game's own window on the display it stands on.</summary>
sealed class SystemDisplay(GameWindow window) : Display
{
    /// <summary>
    /// Asked anew at each read, so it follows the window to another display.
    /// </summary>
    public override (int Width, int Height) CurrentResolution => window.DisplayResolution;

    protected override void Resize(int width, int height, bool fullScreen) => window.Resize(width, height, fullScreen);
}
