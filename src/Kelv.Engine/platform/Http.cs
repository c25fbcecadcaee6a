using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Kelv.Engine;

/// <summary>Stands between the client and the network, on a pool thread; <paramref name="send"/> really sends the request.</summary>
public delegate Task<HttpResponseMessage> HttpInterceptor(
    HttpRequestMessage request,
    Func<Task<HttpResponseMessage>> send
);

/// <summary>
/// Bounds on one reply: its length in bytes, and the time that the whole exchange may take however steadily bytes come.
/// A reply past its most bytes fails, or with <paramref name="CutAtMost"/> ends there and is kept cut short.
/// </summary>
public sealed record HttpLimits(long? MostBytes = null, TimeSpan? Deadline = null, bool CutAtMost = false)
{
    public static readonly HttpLimits None = new();
}

/// <summary>
/// Which redirects a request follows. One that it may not follow is its reply, and fails as any status outside 2xx does.
/// </summary>
enum Redirects
{
    None,

    /// <summary>To the scheme, host and port that the request was sent to.</summary>
    SameOrigin,

    /// <summary>As a browser: to any http or https address, but never from https down to http.</summary>
    Any,
}

/// <summary>
/// An HTTP client that is polled frame by frame. It checks certificates. A post follows no redirect, so that a session
/// or a signed value never goes to another host than the one it was meant for; a get follows one to the same origin.
/// </summary>
public sealed class Http
{
    /// <summary>The error of a call whose reply went past its most bytes.</summary>
    public const string TooLong = "The reply is too long";

    const int ChunkSize = 64 * 1024;
    const int MostRedirects = 10;

    /// <summary>The most room that is set aside on a reply's word, before its bytes have come.</summary>
    const int MostBytesOnTrust = 64 << 20;

    readonly SideWork work;
    readonly Func<Clock> clock;

    // Send follows redirects itself, so as to judge each one against where the request was sent.
    readonly Lazy<HttpMessageInvoker> remote = new(() => new(new SocketsHttpHandler { AllowAutoRedirect = false }));
    readonly Lazy<HttpMessageInvoker> loopback = new(() =>
        new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
    );

    internal Http(SideWork work, Func<Clock> clock) => (this.work, this.clock) = (work, clock);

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

    /// <summary>Follows a redirect only to the same scheme, host and port.</summary>
    public HttpCall Get(string url, TimeSpan? timeout = null, HttpLimits? limits = null) =>
        Start(url, null, Redirects.SameOrigin, timeout, limits);

    /// <summary>
    /// Follows no redirect. With <paramref name="limits"/>, a reply that is too long or too slow in all fails.
    /// </summary>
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
            Redirects.None,
            timeout,
            limits
        );

    /// <summary>
    /// As <see cref="Post"/>, with the reply read by <paramref name="read"/> on the thread pool. The host's clock is read
    /// when the last byte has come, before the reading: <see cref="HttpCall{T}.Arrival"/>.
    /// </summary>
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
        var call = new HttpCall<T>(url);
        return work.Run(call, async job =>
        {
            var reply = await Send(url, content, Redirects.None, null, job.Meter, job.Cancellation.Token, limits);
            call.Arrival = clock().Elapsed;
            return reply.Failure is { } failure ? throw new HttpRequestException(failure) : read(reply.Body);
        });
    }

    /// <summary>For a download that is asked for with a form: it follows a redirect only to the same origin.</summary>
    public HttpCall PostForm(
        string url,
        IEnumerable<KeyValuePair<string, string>> fields,
        TimeSpan? timeout = null,
        HttpLimits? limits = null
    ) => Start(url, new FormUrlEncodedContent(fields), Redirects.SameOrigin, timeout, limits);

    HttpCall Start(
        string url,
        HttpContent? content,
        Redirects redirects,
        TimeSpan? timeout,
        HttpLimits? limits = null
    ) =>
        work.Run(new HttpCall(url), job =>
            Send(url, content, redirects, timeout, job.Meter, job.Cancellation.Token, limits)
        );

    /// <summary>
    /// For work that is already off the game thread; anything but a success status throws. A redirect is followed only
    /// to the same origin.
    /// </summary>
    internal async Task<byte[]> Fetch(string url, HttpLimits limits, TransferMeter? meter, CancellationToken cancel)
    {
        var reply = await Send(url, null, Redirects.SameOrigin, null, meter, cancel, limits);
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
        var reply = await Send(url, null, Redirects.SameOrigin, null, meter, cancel, limits, sink);
        if (reply.Failure is { } failure)
            throw new HttpRequestException($"{failure}: {url}");
    }

    internal async Task<HttpReply> Send(
        string url,
        HttpContent? content,
        Redirects redirects,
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
        var address = new Uri(url);

        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            (var last, address) = await Exchange(address, content, redirects, watchdog.Token);
            using var response = last;
            long announced = response.Content.Headers.ContentLength ?? 0;
            long most = limits.MostBytes ?? long.MaxValue;
            if (announced > most && !limits.CutAtMost)
                throw new HttpRequestException(TooLong);
            meter?.Expect(Math.Min(announced, most));
            await using var stream = await response.Content.ReadAsStreamAsync(watchdog.Token);
            var body = sink is null
                ? new MemoryStream((int)Math.Min(Math.Min(announced, most), MostBytesOnTrust))
                : null;
            long received = 0;
            bool isCut = false;
            while (!isCut && await stream.ReadAsync(chunk, watchdog.Token) is > 0 and var count)
            {
                if (received + count > most)
                {
                    if (!limits.CutAtMost)
                        throw new HttpRequestException(TooLong);
                    (count, isCut) = ((int)(most - received), true);
                }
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
            return new HttpReply((int)response.StatusCode, bytes, address, isCut);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException(overall.IsCancellationRequested ? "Request took too long" : "Request timed out");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
            content?.Dispose();
        }
    }

    /// <summary>The last reply of the redirects that <paramref name="redirects"/> lets the request follow, and its address.</summary>
    async Task<(HttpResponseMessage, Uri)> Exchange(
        Uri address,
        HttpContent? content,
        Redirects redirects,
        CancellationToken cancel
    )
    {
        var method = content is null ? HttpMethod.Get : HttpMethod.Post;
        for (int hop = 0; ; hop++)
        {
            // The request is not disposed, for that would dispose the body that a redirect may send again.
            var request = new HttpRequestMessage(method, address) { Content = content };
            var client = (address.IsLoopback ? loopback : remote).Value;
            Task<HttpResponseMessage> Transmit() => client.SendAsync(request, cancel);
            var response = await (Interceptor?.Invoke(request, Transmit) ?? Transmit()).WaitAsync(cancel);
            if (
                hop == MostRedirects
                || !IsRedirect(response.StatusCode)
                || response.Headers.Location is not { } location
                || !Uri.TryCreate(address, location, out var target)
                || !MayFollow(redirects, address, target)
            )
                return (response, address);

            response.Dispose();
            // As browsers do, only a 307 or 308 sends the body again; the others ask for the new address.
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                (method, content) = (HttpMethod.Get, null);
            address = target;
        }
    }

    static bool IsRedirect(HttpStatusCode status) =>
        status
            is HttpStatusCode.MultipleChoices
                or HttpStatusCode.MovedPermanently
                or HttpStatusCode.Found
                or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect
                or HttpStatusCode.PermanentRedirect;

    static bool MayFollow(Redirects redirects, Uri from, Uri to) =>
        redirects switch
        {
            Redirects.SameOrigin => Uri.Compare(
                from,
                to,
                UriComponents.SchemeAndServer,
                UriFormat.Unescaped,
                StringComparison.OrdinalIgnoreCase
            ) == 0,
            Redirects.Any => to.Scheme == Uri.UriSchemeHttps
                || to.Scheme == Uri.UriSchemeHttp && from.Scheme != Uri.UriSchemeHttps,
            _ => false,
        };

    internal void Dispose()
    {
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }
}
