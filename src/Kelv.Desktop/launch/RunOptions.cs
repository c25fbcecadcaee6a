/*
 * Reads the command line into an immutable record and derives the folder for saved state from it.
 * Parse starts from the defaults and replaces one value per option, and mistakes leave as a
 * UsageException.
 */
namespace Kelv.Desktop;

/// <summary>The command line of ./run.</summary>
sealed record RunOptions(string DataFolder, Uri? Server, bool Veteran, bool Debug, bool Help)
{
    public const string Usage = """
        Usage: ./run [OPTION]...

          --data DIR     where all saved state is kept (default: "kelv" in your data folder)
          --server URL   play on this server instead of the local one, with an account of its own
          --veteran      play as a sample player who has finished the tutorial
          --debug        switch the game's debug mode on
          --help         show this text

        The mouse is the finger, the wheel scrolls and Escape is the back key.
        """;

    /// <summary>
    /// The veteran and each other server have a device of their own, so that your own game stays as it is: the game
    /// replaces an account that its server does not know.
    /// </summary>
    public string SaveFolder =>
        Veteran ? Path.Combine(DataFolder, "veteran")
        : Server is { } url
            ? Path.Combine(DataFolder, "remote", Uri.EscapeDataString(url.Authority + url.AbsolutePath.TrimEnd('/')))
        : DataFolder;

    /// <summary>
    /// A repeated option's last value wins. Reading goes on after --help, so a mistake behind it is
    /// still reported.
    /// </summary>
    public static RunOptions Parse(string[] args)
    {
        RunOptions options = new(DefaultDataFolder, Server: null, Veteran: false, Debug: false, Help: false);
        // ValueOf takes its value from the same queue, so the next turn starts behind it and never
        // reads a value as an option.
        for (Arguments rest = new(args); rest.Next() is { } argument; )
        {
            options = argument switch
            {
                "--data" => options with { DataFolder = rest.ValueOf(argument) },
                "--server" => options with { Server = ParseServer(rest.ValueOf(argument)) },
                "--veteran" => options with { Veteran = true },
                "--debug" => options with { Debug = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"unknown option {argument}"),
            };
        }
        // Checked after the loop, so that the order of the two options makes no difference.
        return options is { Veteran: true, Server: not null }
            ? throw new UsageException("the veteran lives on the local server, so --veteran cannot go with --server")
            : options;
    }

    /// <summary>
    /// Without DoNotVerify a folder that does not exist yet would come back as an empty path, and
    /// the data would land in 'kelv' below the current directory.
    /// </summary>
    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "kelv"
        );

    /// <summary>
    /// Leaves exactly one slash at the end: the paths /game and /game// both become /game/.
    /// Relative text and other schemes are refused.
    /// </summary>
    static Uri ParseServer(string text) =>
        Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https"
            ? url
            : throw new UsageException($"--server needs an http or https address, not {text}");
}
