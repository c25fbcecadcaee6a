using System.Reflection;
using System.Runtime.Loader;

namespace Kelv.Playtest;

/// <summary>Loads the game's code anew, so that a relaunch remembers nothing but what it saved, like a new process.</summary>
/// <remarks>
/// Where code can be let go, the runtime takes none of it compiled ahead of time, nor compiles it in tiers: each such
/// relaunch compiled all that it ran again, fully optimised, which was a third of a long journey's game thread. Nor
/// does it take that code from a file that another context has loaded. So the first few relaunches of a process load
/// the game through links of their own to its files, and run its code compiled ahead of time; they are kept until the
/// process ends, some 40 MB each. Later ones load it where it is let go again.
/// </remarks>
sealed class FreshGame : AssemblyLoadContext
{
    /// <summary>
    /// Enough for the journeys that relaunch most (the tutorial's jumps and resumes, ten launches at most) and for a
    /// few short journeys played one after another, and little beside a sweep's hundreds. A later relaunch compiles
    /// all it runs again: the tutorial's chapter jumps took 55 s of processor time with four kept, 38 with ten.
    /// </summary>
    internal const int MostKept = 12;

    static readonly Assembly GameAssembly = typeof(KelvApp.Game).Assembly;
    static readonly Assembly LauncherAssembly = typeof(Launcher).Assembly;

    static FreshGame? running;
    static int kept;
    static string? links;

    /// <summary>Where the game's files are loaded from: the built ones, or links to them.</summary>
    readonly string folder;

    FreshGame(string folder, bool isCollectible)
        : base(isCollectible: isCollectible) => this.folder = folder;

    /// <summary>The code of the game that runs now, unless it is the first launch's.</summary>
    internal static AssemblyLoadContext? Running => running;

    public static void Start(Host host)
    {
        running =
            kept < MostKept && LinkedFolder() is { } linked
                ? new FreshGame(linked, isCollectible: false)
                : new FreshGame(Path.GetDirectoryName(GameAssembly.Location)!, isCollectible: true);
        running
            .LoadFromAssemblyPath(running.PathOf(LauncherAssembly))
            .GetType(typeof(Launcher).FullName!)!
            .GetMethod(nameof(Launcher.StartGame))!
            .CreateDelegate<Action<Host>>()(host);
    }

    /// <summary>
    /// Lets the closed game's code and everything its statics held go, as a process that ends does: kept, each
    /// relaunch held some 90 MB more, and a sweep that restarts at each of its faults ran out of memory. A game
    /// loaded through links stays.
    /// </summary>
    public static void Close()
    {
        if (running?.IsCollectible == true)
            running.Unload();
        running = null;
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name == GameAssembly.GetName().Name ? LoadFromAssemblyPath(PathOf(GameAssembly)) : null;

    string PathOf(Assembly assembly) => Path.Combine(folder, Path.GetFileName(assembly.Location));

    /// <summary>A new folder of links to the game's files and their symbols, or null where links cannot be made.</summary>
    static string? LinkedFolder()
    {
        try
        {
            if (links is null)
            {
                links = Directory.CreateTempSubdirectory("kelv-playtest-code-").FullName;
                string made = links;
                AppDomain.CurrentDomain.ProcessExit += (_, _) =>
                {
                    try
                    {
                        Directory.Delete(made, recursive: true);
                    }
                    catch (IOException) { }
                };
            }
            string folder = Directory.CreateDirectory(Path.Combine(links, $"{++kept}")).FullName;
            foreach (Assembly assembly in new[] { GameAssembly, LauncherAssembly })
            {
                foreach (string file in new[] { assembly.Location, Path.ChangeExtension(assembly.Location, ".pdb") })
                {
                    if (File.Exists(file))
                        File.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(file)), file);
                }
            }
            return folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            kept = MostKept;
            return null;
        }
    }
}
