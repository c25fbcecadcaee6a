using System.Text;

namespace Kelv.Engine;

/// <summary>What a server answered, and from which address after any redirects.</summary>
public sealed record HttpReply(int StatusCode, byte[] Body, Uri Address, bool IsCut = false)
{
    internal string? Failure => StatusCode is >= 200 and < 300 ? null : $"HTTP {StatusCode}";
}

/// <summary>One request. It fails on a transport error, a time-out or a status outside 2xx; disposing abandons it.</summary>
public sealed class HttpCall : Job<HttpReply>, IDisposable
{
    internal HttpCall(string url) => Url = url;

    public string Url { get; }

    /// <summary>0 while no answer has arrived.</summary>
    public int StatusCode => Result?.StatusCode ?? 0;

    public byte[] Body => Result?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Body);
    public long BytesReceived => Meter.Received;

    /// <summary>Whether it failed because its reply went past the most bytes that its limits allow.</summary>
    public bool IsTooLong => Error == Http.TooLong;

    /// <summary>Whether the reply went on past the most bytes that its limits allow, and was kept up to them.</summary>
    public bool IsCut => Result?.IsCut ?? false;

    public void Dispose() => Abandon();

    private protected override string? Judge(HttpReply result) => result.Failure;
}

/// <summary>
/// A request whose reply is also read beside the game thread, so that a long reply costs no frame. It fails as an
/// <see cref="HttpCall"/> does, and when the reading throws; disposing abandons it.
/// </summary>
public sealed class HttpCall<T> : Job<T>, IDisposable
{
    internal HttpCall(string url) => Url = url;

    public string Url { get; }

    public long BytesReceived => Meter.Received;

    /// <summary>The host clock's <see cref="Clock.Elapsed"/> when the whole reply had come; zero before.</summary>
    public TimeSpan Arrival { get; internal set; }

    public void Dispose() => Abandon();
}
