namespace KelvApp;

/// <summary>
/// Logs an exception that escaped from the game and leaves the scene for <see cref="FailureScene"/>. The routine that
/// threw has ended, so whatever waited for it would wait for ever.
/// </summary>
public sealed class FailureGuard : Component
{
    string? lastLogged;

    protected override void OnCreate() => Diagnostics.Failed += OnFailed;

    protected override void OnDestroy() => Diagnostics.Failed -= OnFailed;

    void OnFailed(Failure failure)
    {
        // A hook that throws does so in every frame.
        string report = failure.ToString();
        if (report != lastLogged)
            Console.Error.WriteLine(lastLogged = report);
        if (Scenes.Current == nameof(FailureScene))
            return;

        Scenes.Load(nameof(FailureScene));
        if (SceneBase.m_CurrentScene is not { IsGone: false, Enabled: true } scene)
            return;
        // Disabled, it can no longer ask for another scene.
        scene.Enabled = false;
        try
        {
            scene.Release();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"releasing {scene}: {exception}");
        }
    }
}
