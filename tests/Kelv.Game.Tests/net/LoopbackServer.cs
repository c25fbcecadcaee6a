using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KelvApp.Tests;

/// <summary>A real HTTP server that answers as the test says and keeps what it was sent.</summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Request(int Prot, string Body, string Path);

    readonly HttpListener listener = new();

    /// <summary>Starts listening and points the game at itself.</summary>
    public LoopbackServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            App.Host.ServerUrl = $"http://{probe.LocalEndpoint}/";
        }
        listener.Prefixes.Add(App.Host.ServerUrl);
        listener.Start();
        ConstData.SetServer();
        _ = Task.Run(Serve);
    }

    public List<Request> Requests { get; } = [];

    /// <summary>Null answers with a server error.</summary>
    public Func<Request, string?> Answer { get; set; } = _ => """{"code":0}""";

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            string body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
            var request = new Request(
                int.Parse(context.Request.QueryString["prot"]!),
                body,
                context.Request.Url!.AbsolutePath
            );
            Requests.Add(request);
            string? reply = Answer(request);
            context.Response.StatusCode = reply == null ? 503 : 200;
            context.Response.Close(Encoding.UTF8.GetBytes(reply ?? ""), willBlock: true);
        }
    }
}
