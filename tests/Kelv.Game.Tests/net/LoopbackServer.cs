using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KelvApp.Tests;

/// <summary>A real HTTP server that answers as the test says and keeps what it was sent.</summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Request(int Prot, string Body, string Path);

    readonly HttpListener listener = Listen();

    /// <summary>Starts listening and points the game at itself.</summary>
    public LoopbackServer()
    {
        ConstData.SetServer();
        _ = Task.Run(Serve);
    }

    static HttpListener Listen()
    {
        for (int attempt = 1; ; attempt++)
        {
            // The port is free when probed, but anything on the machine may take it before the listener does.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                App.Host.ServerUrl = $"http://{probe.LocalEndpoint}/";
            }
            var listener = new HttpListener { Prefixes = { App.Host.ServerUrl } };
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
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
