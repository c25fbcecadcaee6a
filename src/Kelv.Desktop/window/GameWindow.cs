using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kelv.Desktop;

/// <summary>The native window: it shows the engine's frames at their real speed and passes the input on.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    /// <summary>A game that is further behind slows down rather than jumps.</summary>
    const int MostStepsPerPicture = 4;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / App.StepsPerSecond);

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly WindowSurface surface;
    TimeSpan nextFrame;
    volatile bool isClosed;
    bool isMinimized;

    /// <param name="beforeWindow">
    /// Work begun beside SDL's start, waited for before the window is made: its failure ends the start before any window
    /// shows, and comes before a missing display.
    /// </param>
    /// <exception cref="NoWindowException">There is no display.</exception>
    public GameWindow(bool allowGl = true, Task? beforeWindow = null)
    {
        NativeHeap.KeepLargeBlocksApart();
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // With XInput2, a quick click arrives twice under a window manager that grabs and replays clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Wayland's library complains on the terminal when it is tried in vain.
        if (OperatingSystem.IsLinux() && IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        bool started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (beforeWindow is not null)
            Await(beforeWindow);
        if (!started)
            throw new NoWindowException(SDL_GetError());
        // Without a display SDL falls back to a window that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoWindowException("no display was found");
        surface = (allowGl ? GlSurface.TryCreate() : null) ?? (WindowSurface)new CpuSurface();
    }

    /// <summary>Runs once, as the first frame has been shown and before the wait for the next.</summary>
    public Action? AfterFirstPicture { get; set; }

    /// <summary>An output for sound has come, gone or changed.</summary>
    public event Action? SoundOutputChanged;

    public bool IsClosed => isClosed;
    public bool UsesGl => surface is GlSurface;

    /// <summary>The current mode of the display the window stands on; the game's own size when it cannot be read.</summary>
    public (int Width, int Height) DisplayResolution
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(surface.Window));
            return mode is null ? (Screen.Width, Screen.Height) : (mode->w, mode->h);
        }
    }

    public void Resize(int width, int height, bool fullScreen)
    {
        SDL_SetWindowFullscreen(surface.Window, fullScreen);
        SDL_SetWindowSize(surface.Window, width, height);
        SDL_SyncWindow(surface.Window);
    }

    /// <summary>May be called from any thread.</summary>
    public void Close() => isClosed = true;

    /// <summary>Steps the engine until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!IsClosed && !App.IsQuitRequested)
        {
            for (int steps = Present(); steps > 0; steps--)
                App.Step();
        }
    }

    public void Draw()
    {
        surface.Draw();
        App.FrameShown();
    }

    /// <summary>
    /// For steps that run without drawing: lets go of the graphics' copies of pictures that are collected or disposed,
    /// which every frame drawn does, and keeps the rest.
    /// </summary>
    public void LetGoOfGonePictures() => surface.LetGoOfGonePictures();

    /// <summary>Where the window's pixels lie on the desktop.</summary>
    public (int X, int Y, int Width, int Height) Placement
    {
        get
        {
            int x,
                y,
                width,
                height;
            SDL_GetWindowPosition(surface.Window, &x, &y);
            SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
            return (x, y, width, height);
        }
    }

    /// <summary>Draws the frame, waits for the next one, takes the input, and answers how many steps are due.</summary>
    public int Present()
    {
        if (!isMinimized)
            Draw();
        if (AfterFirstPicture is { } first)
        {
            AfterFirstPicture = null;
            first();
        }
        if (nextFrame - clock.Elapsed is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
        int due = 1 + (int)Math.Max(0, (clock.Elapsed - nextFrame) / FrameLength);
        nextFrame += FrameLength * due;

        FollowInputField();
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Handle(happening);
        return Math.Min(due, MostStepsPerPicture);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }

    static void Await(Task work)
    {
        try
        {
            work.GetAwaiter().GetResult();
        }
        catch
        {
            SDL_Quit();
            throw;
        }
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

/// <summary>The system would not open a window.</summary>
public sealed class NoWindowException(string? reason) : Exception($"cannot open a window: {reason}");
