namespace Kelv.Engine;

/// <summary>The running engine: its host, its clock and the order of work within a frame.</summary>
public static partial class App
{
    public const int StepsPerSecond = 30;

    static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The engine has not been started.");
    public static bool IsRunning => host is not null;
    public static FrameTime Time { get; private set; } = new();

    /// <summary>Set by <see cref="Quit"/>; whoever steps the frames then calls <see cref="Stop"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Starts with an empty stage, first stopping an earlier run.</summary>
    public static void Start(Host newHost)
    {
        Stop();
        host = newHost;
        Time = new FrameTime();
        IsQuitRequested = false;
        StartServices();
    }

    /// <summary>Advances the game by one frame. Drawing is separate, so frames that nobody sees cost none.</summary>
    public static void Step()
    {
        Hooks.Warm();
        Time.Advance();
        PumpServices();
        Input.Dispatch();
        Hooks.RunStart();
        while (Time.TakeFixedStep())
            Hooks.Run(Hook.FixedUpdate);
        Hooks.Run(Hook.Update);
        Routines.Resume();
        Hooks.RunStart();
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.LateUpdate);
        Routines.ResumeAtEndOfFrame();
        Stage.DestroyDoomed();
        Scenes.LoadRequested();
        Canvas.FitAll();
        Layout.Update();
    }

    public static void NotifyPaused(bool paused) => Stage.Broadcast(component => component.OnPause(paused));

    public static void NotifyFocused(bool focused) => Stage.Broadcast(component => component.OnFocus(focused));

    public static void Quit() => IsQuitRequested = true;

    public static void Stop()
    {
        if (host is not null)
            Stage.Broadcast(component => component.OnQuit());
        Stage.Clear();
        Scenes.Clear();
        Routines.Clear();
        Hooks.Clear();
        ComponentCopier.Forget();
        Input.Reset();
        if (host is not null)
            StopServices();
        host = null;
    }

    static partial void StartServices();

    static partial void PumpServices();

    static partial void StopServices();
}
