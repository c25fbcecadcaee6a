using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>A window that is drawn by the graphics card.</summary>
sealed unsafe class GlSurface(
    SDL_Window* window,
    SDL_GLContextState* context,
    GlPresenter presenter,
    GlSurface.SideContext? side
) : WindowSurface(window)
{
    /// <summary>A context that shares the window's textures, for a thread that writes movie frames beside the drawing.</summary>
    internal sealed class SideContext(SDL_Window* window, SDL_GLContextState* context) : IGlSideContext
    {
        public SDL_GLContextState* Context => context;

        // Without the window where GL allows it: EGL lets a window be current on one thread only.
        public bool MakeCurrent() => SDL_GL_MakeCurrent(null, context) || SDL_GL_MakeCurrent(window, context);

        public void Release() => SDL_GL_MakeCurrent(window, null);
    }

    /// <summary>Null on a machine without a usable GL.</summary>
    public static GlSurface? TryCreate()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_Window* window = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        var side = context is null ? null : CreateSideContext(window, context);
        if (context is not null && GlPresenter.TryCreate(name => SDL_GL_GetProcAddress(name), side) is { } presenter)
        {
            SDL_GL_SetSwapInterval(1);
            return new GlSurface(window, context, presenter, side);
        }
        if (side is not null)
            SDL_GL_DestroyContext(side.Context);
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
        presenter.Shown();
    }

    public override void LetGoOfGonePictures() => presenter.LetGoOfGonePictures();

    /// <summary>Made while the drawing context is current, which it is again afterwards; null if GL will not share.</summary>
    static SideContext? CreateSideContext(SDL_Window* window, SDL_GLContextState* drawing)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_GLContextState* side = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, drawing);
        return side is null ? null : new SideContext(window, side);
    }

    public override void Dispose()
    {
        presenter.Dispose();
        if (side is not null)
            SDL_GL_DestroyContext(side.Context);
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }
}
