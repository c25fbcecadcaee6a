/*
 * Provides screens that record activation and release in Notes instead of acting on them. A probe
 * opened under another probe shares its host's list, so one list holds the order of events of a
 * whole chain; under any other host it gets a list of its own.
 */
namespace KelvApp.Tests;

/// <summary>A full screen that does nothing but note what is done to it.</summary>
public class ProbeScreen : SubScene
{
    public List<string> Notes { get; set; } = [];

    public static T Open<T>(ScreenHost host, string name = "Probe")
        where T : ProbeScreen, new()
    {
        // The template is registered under the type's name before each creation, so the latest
        // name given applies even when the same type is opened again.
        Templates.Register(ScreenTemplateAttribute.Folder + typeof(T).Name, () => Kit.Page().Named(name).With<T>());
        var screen = host.CreateSubScene<T>();
        screen.Notes = (host as ProbeScreen)?.Notes ?? [];
        return screen;
    }

    public static ProbeScreen Open() => Open<ProbeScreen>(SceneBase.m_CurrentScene!);

    public override IEnumerator Drive()
    {
        yield break;
    }

    public override void SetActiveThisScene(bool active) => Notes.Add($"{Node.Name} {(active ? "on" : "off")}");

    public override void Release()
    {
        Notes.Add($"{Node.Name} released");
        base.Release();
    }
}

public sealed class ProbeDialog : ProbeScreen
{
    public override bool IsFullScreen() => false;
}
