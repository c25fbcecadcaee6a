using System.Runtime.InteropServices;
using Kelv.Desktop;

try
{
    RunOptions options = RunOptions.Parse(args);
    if (options.Help)
        Console.WriteLine(RunOptions.Usage);
    else
        Play(options);
    return 0;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"run: {mistake.Message} (see ./run --help)");
    return UsageException.ExitCode;
}
catch (Exception trouble) when (trouble is NoWindowException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"run: {trouble.Message}");
    return 1;
}

static void Play(RunOptions options)
{
    using GameWindow window = new();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
    using Host host = new(options.SaveFolder)
    {
        PackagedFolder = BuiltFiles.Packaged,
        Clipboard = new SystemClipboard(),
        Browser = new SystemBrowser(),
        DebugMode = options.Debug,
    };
    using Launcher launcher = options.Server is { } url ? new(url) : new(options.SaveFolder, host.Clock);
    using SoundDevice sound = new(App.Audio);
    window.SoundOutputChanged += sound.Reconnect;

    if (options.Veteran)
        launcher.SeedVeteran(host);
    launcher.Launch(host);
    window.Run();
    App.Stop();

    void Close(PosixSignalContext signal)
    {
        signal.Cancel = !window.IsClosed;
        window.Close();
    }
}
