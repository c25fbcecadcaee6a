using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>A window that is drawn by the processor, for machines without GL.</summary>
sealed unsafe class CpuSurface() : WindowSurface(OpenPlain())
{
    SDL_Surface* picture;

    public override void Draw()
    {
        SDL_Surface* target = SDL_GetWindowSurface(Window);
        if (target is null)
            return;
        if (picture is null || (picture->w, picture->h) != (target->w, target->h))
        {
            SDL_DestroySurface(picture);
            picture = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        }
        CpuPresenter.Draw(picture->pixels, picture->w, picture->h, picture->pitch);
        SDL_BlitSurface(picture, null, target, null);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        SDL_DestroySurface(picture);
        base.Dispose();
    }

    static SDL_Window* OpenPlain()
    {
        // Wayland has no plain frame buffer; elsewhere SDL would try the GL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_Window* window = Open(default);
        return window is null ? throw new NoWindowException(SDL_GetError()) : window;
    }
}
