using System.Reflection;
using System.Runtime.Loader;

namespace Kelv.Playtest;

/// <summary>Loads the game's code anew, so that a relaunch remembers nothing but what it saved, like a new process.</summary>
sealed class FreshGame() : AssemblyLoadContext(isCollectible: true)
{
    static readonly Assembly GameAssembly = typeof(KelvApp.Game).Assembly;

    static FreshGame? running;

    /// <summary>The code of the game that runs now, unless it is the first launch's.</summary>
    internal static AssemblyLoadContext? Running => running;

    public static void Start(Host host)
    {
        running = new FreshGame();
        running
            .LoadFromAssemblyPath(typeof(Launcher).Assembly.Location)
            .GetType(typeof(Launcher).FullName!)!
            .GetMethod(nameof(Launcher.StartGame))!
            .CreateDelegate<Action<Host>>()(host);
    }

    /// <summary>
    /// Lets the closed game's code and everything its statics held go, as a process that ends does: kept, each
    /// relaunch held some 90 MB more, and a sweep that restarts at each of its faults ran out of memory.
    /// </summary>
    public static void Close()
    {
        running?.Unload();
        running = null;
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name == GameAssembly.GetName().Name ? LoadFromAssemblyPath(GameAssembly.Location) : null;
}
