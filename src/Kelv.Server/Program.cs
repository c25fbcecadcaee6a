/*
 * Runs the server from the command line until SIGINT or SIGTERM arrives. Arguments are checked
 * before anything starts; a bad one, like an IOException, ends in Fail with code 2. A signal
 * completes stop, which the main path awaits before it disposes the server and returns 0.
 */
using System.Net;
using System.Runtime.InteropServices;
using Kelv.Server;

Dictionary<string, string?> settings = new()
{
    ["--urls"] = "http://127.0.0.1:5080",
    ["--data"] = null,
    ["--content"] = Path.GetFullPath("../../../content", AppContext.BaseDirectory),
};
// The flag has no value, so it is taken out before the words are paired. An option left without
// its value makes a chunk of one, which the pattern rejects; a repeated option keeps its last
// value.
foreach (var pair in args.Where(word => word != "--debug").Chunk(2))
{
    if (pair is not [var name, var value] || !settings.ContainsKey(name))
        return Usage();
    settings[name] = value;
}
if (settings["--data"] is not { } data || !Uri.TryCreate(settings["--urls"], UriKind.Absolute, out var url))
    return Usage();
if (url is not { Scheme: "http", IsLoopback: true })
    return Fail("The server has no encryption, so it listens on http://127.0.0.1:PORT only.");

var stop = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
try
{
    await using var server = await LocalServer.StartAsync(
        new ServerOptions
        {
            DataFolder = data,
            ContentFolder = settings["--content"]!,
            Endpoint = new(IPAddress.TryParse(url.IdnHost, out var address) ? address : IPAddress.Loopback, url.Port),
        }
    );
    server.Conditions.AllowsDebugCommands = args.Contains("--debug");
    Console.WriteLine($"Listening on {server.Url}");
    await stop.Task;
    return 0;
}
catch (IOException error)
{
    return Fail(error.Message);
}

void Stop(PosixSignalContext signal)
{
    // Holds back the default termination, so that the server can still be disposed. TrySetResult
    // also accepts a second signal, where SetResult would throw.
    signal.Cancel = true;
    stop.TrySetResult();
}

static int Usage() => Fail("Usage: Kelv.Server --data DIR [--urls URL] [--content DIR] [--debug]");

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
