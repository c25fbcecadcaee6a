using System.Buffers;
using System.Net.Http.Headers;

namespace Kelv.Engine;

/// <summary>Stands between the client and the network, on a pool thread; <paramref name="send"/> really sends the request.</summary>
public delegate Task<HttpResponseMessage> HttpInterceptor(
    HttpRequestMessage request,
    Func<Task<HttpResponseMessage>> send
);

/// <summary>
/// Bounds on one reply: its length in bytes, and the time that the whole exchange may take however steadily bytes come.
/// </summary>
public sealed record HttpLimits(long? MostBytes = null, TimeSpan? Deadline = null)
{
    public static readonly HttpLimits None = new();
}

/// <summary>An HTTP client that is polled frame by frame. It checks certificates and follows redirects.</summary>
public sealed class Http
{
    const int ChunkSize = 64 * 1024;
    const string TooLong = "The reply is too long";

    /// <summary>The most room that is set aside on a reply's word, before its bytes have come.</summary>
    const int MostBytesOnTrust = 64 << 20;

    readonly SideWork work;
    readonly Lazy<HttpMessageInvoker> remote = new(() => new(new SocketsHttpHandler()));
    readonly Lazy<HttpMessageInvoker> loopback = new(() => new(new SocketsHttpHandler { UseProxy = false }));

    internal Http(SideWork work) => this.work = work;

    /// <summary>How long a server may stay silent, in real time, before a call that names no time-out fails.</summary>
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Injects faults, or answers in place of a server.</summary>
    public HttpInterceptor? Interceptor { get; set; }

    /// <summary>How long a download may take beyond the time that its most bytes take at the slowest rate.</summary>
    public TimeSpan DownloadGrace { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>In bytes a second; the default is half a megabit.</summary>
    public long SlowestDownloadRate { get; set; } = 64 << 10;

    /// <summary>Bounds for a download of at most <paramref name="mostBytes"/>: a longer one, or one slower in all, fails.</summary>
    public HttpLimits DownloadLimits(long mostBytes) =>
        new(mostBytes, DownloadGrace + TimeSpan.FromSeconds((double)mostBytes / SlowestDownloadRate));

    public HttpCall Get(string url, TimeSpan? timeout = null, HttpLimits? limits = null) =>
        Start(url, null, timeout, limits);

    /// <summary>With <paramref name="limits"/>, a reply that is too long or too slow in all fails.</summary>
    public HttpCall Post(
        string url,
        byte[] body,
        string contentType = "application/json",
        TimeSpan? timeout = null,
        HttpLimits? limits = null
    ) =>
        Start(
            url,
            new ByteArrayContent(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
            timeout,
            limits
        );

    /// <summary>As <see cref="Post"/>, with the reply read by <paramref name="read"/> on the thread pool.</summary>
    public HttpCall<T> Post<T>(
        string url,
        byte[] body,
        Func<byte[], T> read,
        string contentType = "application/json",
        HttpLimits? limits = null
    )
    {
        var content = new ByteArrayContent(body)
        {
            Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) },
        };
        return work.Run(new HttpCall<T>(url), async job =>
        {
            var reply = await Send(url, content, null, job.Meter, job.Cancellation.Token, limits);
            return reply.Failure is { } failure ? throw new HttpRequestException(failure) : read(reply.Body);
        });
    }

    public HttpCall PostForm(
        string url,
        IEnumerable<KeyValuePair<string, string>> fields,
        TimeSpan? timeout = null,
        HttpLimits? limits = null
    ) => Start(url, new FormUrlEncodedContent(fields), timeout, limits);

    HttpCall Start(string url, HttpContent? content, TimeSpan? timeout, HttpLimits? limits = null) =>
        work.Run(new HttpCall(url), job => Send(url, content, timeout, job.Meter, job.Cancellation.Token, limits));

    /// <summary>For work that is already off the game thread; anything but a success status throws.</summary>
    internal async Task<byte[]> Fetch(string url, HttpLimits limits, TransferMeter? meter, CancellationToken cancel)
    {
        var reply = await Send(url, null, null, meter, cancel, limits);
        return reply.Failure is { } failure ? throw new HttpRequestException($"{failure}: {url}") : reply.Body;
    }

    /// <summary>As <see cref="Fetch"/>, writing the reply's bytes into <paramref name="sink"/> as they come.</summary>
    internal async Task FetchInto(
        string url,
        Stream sink,
        HttpLimits limits,
        TransferMeter? meter,
        CancellationToken cancel
    )
    {
        var reply = await Send(url, null, null, meter, cancel, limits, sink);
        if (reply.Failure is { } failure)
            throw new HttpRequestException($"{failure}: {url}");
    }

    internal async Task<HttpReply> Send(
        string url,
        HttpContent? content,
        TimeSpan? timeout,
        TransferMeter? meter,
        CancellationToken cancel,
        HttpLimits? limits = null,
        Stream? sink = null
    )
    {
        var patience = timeout ?? DefaultTimeout;
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        watchdog.CancelAfter(patience);
        // The silence allowed starts again with every chunk, so only an overall deadline ends a trickle.
        limits ??= HttpLimits.None;
        using var overall = new CancellationTokenSource(limits.Deadline ?? Timeout.InfiniteTimeSpan);
        using var registration = overall.Token.Register(watchdog.Cancel);
        using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, new Uri(url))
        {
            Content = content,
        };
        var client = (request.RequestUri!.IsLoopback ? loopback : remote).Value;
        Task<HttpResponseMessage> Transmit() => client.SendAsync(request, watchdog.Token);

        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            using var response = await (Interceptor?.Invoke(request, Transmit) ?? Transmit()).WaitAsync(watchdog.Token);
            long announced = response.Content.Headers.ContentLength ?? 0;
            long most = limits.MostBytes ?? long.MaxValue;
            if (announced > most)
                throw new HttpRequestException(TooLong);
            meter?.Expect(announced);
            await using var stream = await response.Content.ReadAsStreamAsync(watchdog.Token);
            var body = sink is null ? new MemoryStream((int)Math.Min(announced, MostBytesOnTrust)) : null;
            long received = 0;
            while (await stream.ReadAsync(chunk, watchdog.Token) is > 0 and var count)
            {
                if (received + count > most)
                    throw new HttpRequestException(TooLong);
                received += count;
                if (sink is null)
                    body!.Write(chunk, 0, count);
                else
                    await sink.WriteAsync(chunk.AsMemory(0, count), watchdog.Token);
                meter?.Add(count);
                watchdog.CancelAfter(patience);
            }
            byte[] bytes =
                body is null ? []
                : body.Length == body.Capacity ? body.GetBuffer()
                : body.ToArray();
            return new HttpReply((int)response.StatusCode, bytes, request.RequestUri!);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException(overall.IsCancellationRequested ? "Request took too long" : "Request timed out");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    internal void Dispose()
    {
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }
}
