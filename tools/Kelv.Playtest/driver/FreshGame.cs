using System.Reflection;
using System.Runtime.Loader;

namespace Kelv.Playtest;

/// <summary>Loads the game's code anew, so that a relaunch remembers nothing but what it saved, like a new process.</summary>
sealed class FreshGame : AssemblyLoadContext
{
    static readonly Assembly GameAssembly = typeof(KelvApp.Game).Assembly;

    public static void Start(Host host) =>
        new FreshGame()
            .LoadFromAssemblyPath(typeof(Launcher).Assembly.Location)
            .GetType(typeof(Launcher).FullName!)!
            .GetMethod(nameof(Launcher.StartGame))!
            .CreateDelegate<Action<Host>>()(host);

    protected override Assembly? Load(AssemblyName name) =>
        name.Name == GameAssembly.GetName().Name ? LoadFromAssemblyPath(GameAssembly.Location) : null;
}
