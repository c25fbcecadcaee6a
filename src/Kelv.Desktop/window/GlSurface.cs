using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>A window that is drawn by the graphics card.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GlPresenter presenter)
    : WindowSurface(window)
{
    /// <summary>Null on a machine without a usable GL.</summary>
    public static GlSurface? TryCreate()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_Window* window = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context is not null && GlPresenter.TryCreate(name => SDL_GL_GetProcAddress(name)) is { } presenter)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, context, presenter);
        }
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        return null;
    }

    public override void Draw()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        presenter.Draw(width, height);
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        presenter.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }
}
