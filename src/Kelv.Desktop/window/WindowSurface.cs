using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>An SDL window and a way to draw into every one of its pixels.</summary>
abstract unsafe class WindowSurface : IDisposable
{
    /// <summary>The most of the desktop that a new window covers.</summary>
    const float LargestShare = 0.9f;

    protected WindowSurface(SDL_Window* window) => Window = window;

    public SDL_Window* Window { get; }

    public abstract void Draw();

    /// <summary>Lets go of the graphics' copies of pictures that are gone, as a frame drawn does.</summary>
    public virtual void LetGoOfGonePictures() { }

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    /// <summary>Null when the system refuses.</summary>
    protected static SDL_Window* Open(SDL_WindowFlags flags)
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = MathF.Min(
                scale,
                Screen.FitInto(new Vector2(desktop.w, desktop.h) * LargestShare).Width / Screen.Width
            );

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window = SDL_CreateWindow("Kelv", (int)(Screen.Width * scale), (int)(Screen.Height * scale), flags);
        if (window is null)
            return null;
        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
        // Not waited for (SDL_SyncWindow): the display shows the window while its contexts and the first scene are made,
        // and every frame reads the window's size anew. The wait took some 10 ms of every start.
        return window;
    }
}
