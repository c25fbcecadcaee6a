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
    protected override void Launch(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Console.Error.WriteLine($"No browser could open {address.GetLeftPart(UriPartial.Path)}: {SDL_GetError()}");
    }
}
