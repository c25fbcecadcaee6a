/*
 * Runs the game from the command line and turns the outcome into an exit code: 0 after play or
 * help, 2 for a usage mistake, 1 for a missing window or file trouble.
 */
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
    using Session session = new(options);
    GameWindow window = session.Window;
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
    window.Run();

    void Close(PosixSignalContext signal)
    {
        // Cancelling the signal's default keeps the process alive, so that Run can return and the
        // session is disposed. Once the window is closed, a further signal ends the process.
        signal.Cancel = !window.IsClosed;
        window.Close();
    }
}
