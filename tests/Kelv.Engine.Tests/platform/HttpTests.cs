/*
 * Tests Host.Http against canned replies, given by Serve or an Interceptor, and against real
 * loopback sockets where timeouts, certificates and redirects matter. A call completes on the
 * game's frames, so tests bring it to its end with Finish or Step before reading its result.
 * Server code runs on other threads, and counters shared with it go through Interlocked and
 * Volatile. The loopback listeners take a free port, so each test builds its URL from the
 * listener's endpoint.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kelv.Engine.Tests;

public class HttpTests : ServiceTest
{
    [Fact]
    public void AReplyArrivesBetweenFramesAndAnErrorStatusFails()
    {
        // Echoes the body. A GET has no content, so the handler returns null, which the caller
        // sees as status 404.
        Serve(request => request.Content?.ReadAsByteArrayAsync().Result);

        var echo = Finish(Host.Http.Post("http://game.test/", "こんにちは"u8.ToArray()));
        var missing = Finish(Host.Http.Get("http://game.test/"));

        Assert.Equal((true, "こんにちは", 1f), (echo.Succeeded, echo.Text, echo.Progress));
        Assert.Equal((JobStatus.Failed, 404), (missing.Status, missing.StatusCode));
        // A malformed address gives a failed call and does not throw.
        Assert.Equal(JobStatus.Failed, Finish(Host.Http.Get("no address")).Status);
    }

    [Fact]
    public void AReplyRecordsTheClockWhenItCame_BeforeItWasRead_OnTheFrameThatAskedForItInLockstep()
    {
        var clock = (VirtualClock)Host.Clock;
        Serve(_ =>
        {
            // Slower than a frame, so that the game's thread would move the clock on if it did not wait.
            Thread.Sleep(100);
            return [1, 2];
        });
        // One frame first, so that the time of asking differs from the zero that Arrival holds
        // before the reply.
        App.Step();
        var asked = clock.Elapsed;
        var call = Host.Http.Post("http://game.test/", [], bytes =>
        {
            // Reading the reply moves the clock by five seconds; Arrival must still equal the time
            // of asking, so it is taken before the reader runs.
            clock.Advance(TimeSpan.FromSeconds(5));
            return bytes.Length;
        });
        Assert.Equal(TimeSpan.Zero, call.Arrival);

        Finish(call);
        Assert.Equal((2, asked), (call.Result, call.Arrival));
    }

    [Fact]
    public void WaitingForSideWorkLetsASlowRequestReachTheServer_ButLeavesItsReplyToTheNextFrame()
    {
        int served = 0;
        Serve(_ =>
        {
            Thread.Sleep(100);
            Interlocked.Increment(ref served);
            return [1];
        });
        var call = Host.Http.Get("http://game.test/");

        Host.WaitForSideWork();
        // The server has answered, yet the call is not done: its completion waits for a frame,
        // which Finish supplies.
        Assert.Equal((1, false), (Volatile.Read(ref served), call.IsDone));
        Finish(call);
    }

    [Fact]
    public void ASilentServerTimesOutAndAnAbandonedCallIsNotWaitedFor()
    {
        // Nobody accepts on this listener. The system still completes the connection, so the
        // client connects and then waits for a reply that never comes.
        using var server = Listener();
        var url = $"http://{server.LocalEndpoint}/";
        // With an hour's timeout, a test that waited for this call after Dispose would hang.
        var abandoned = Host.Http.Get(url, TimeSpan.FromHours(1));
        abandoned.WhenDone(() => Assert.Fail("An abandoned call must not call back."));
        abandoned.Dispose();

        Assert.Equal("Request timed out", Finish(Host.Http.Get(url, TimeSpan.FromMilliseconds(50))).Error);
    }

    [Fact]
    public void AReplyPastItsLimitsFailsWhetherTooLongOrTooSlowInAll()
    {
        Serve(_ => new byte[1000]);
        // One byte under the reply's 1000. The limit is inclusive, as the call allowed exactly
        // 1000 bytes shows.
        var limited = new HttpLimits(MostBytes: 999);
        var tooLong = Finish(Host.Http.Post("http://game.test/", [], limits: limited));
        Assert.Equal(("The reply is too long", true), (tooLong.Error, tooLong.IsTooLong));
        Assert.True(Finish(Host.Http.Post("http://game.test/", [], limits: new(MostBytes: 1000))).Succeeded);

        // Without the interceptor the next request goes out to the real socket.
        Host.Http.Interceptor = null;
        // A byte every 20 ms never stays silent for the 1 s that a call may, but takes more than its 200 ms in all.
        using var server = Listener();
        // The whole body would take at least 20 s, so the 200 ms deadline strikes first. The task
        // is discarded, and with it the error of writing to a client that has hung up.
        _ = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n"u8.ToArray());
            for (int i = 0; i < 1000; i++)
            {
                await stream.WriteAsync(new byte[1]);
                await Task.Delay(20);
            }
        });
        var trickle = Host.Http.Post(
            $"http://{server.LocalEndpoint}/",
            [],
            timeout: TimeSpan.FromSeconds(1),
            limits: new(Deadline: TimeSpan.FromMilliseconds(200))
        );
        // The tuple is evaluated from left to right, so Finish has ended the call before IsTooLong
        // is read. Running out of time must not be reported as too long.
        Assert.Equal(("Request took too long", false), (Finish(trickle).Error, trickle.IsTooLong));
    }

    /// <summary>
    /// With CutAtMost a reply over the limit succeeds with its first 999 bytes, whether or not its
    /// length was announced; one of exactly the limit is whole and not marked as cut.
    /// </summary>
    [Theory]
    [InlineData(true, 999, 999, true)]
    [InlineData(false, 999, 999, true)]
    [InlineData(true, 1000, 1000, false)]
    public void AReplyPastItsMostBytesMayBeKeptCutThere(bool announced, long most, int kept, bool isCut)
    {
        byte[] reply = [.. Enumerable.Range(0, 1000).Select(i => (byte)i)];
        Host.Http.Interceptor = (_, _) =>
            Task.FromResult(
                new HttpResponseMessage
                {
                    Content = announced ? new ByteArrayContent(reply) : new StreamContent(new Unannounced(reply)),
                }
            );
        var call = Finish(Host.Http.Get("http://game.test/", limits: new(MostBytes: most, CutAtMost: true)));
        Assert.Equal((true, isCut), (call.Succeeded, call.IsCut));
        Assert.Equal(reply[..kept], call.Body);
    }

    /// <summary>A reply whose length is not known before it has all come.</summary>
    sealed class Unannounced(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent can work out a length only for a seekable stream, so this leaves the
        /// Content-Length header unset.
        /// </summary>
        public override bool CanSeek => false;
    }

    [Fact]
    public void AnUntrustedCertificateIsRefused()
    {
        using var key = ECDsa.Create();
        // Valid from yesterday until tomorrow, so its dates are no ground for refusal; it is
        // signed by itself and by no authority the system knows.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        using var server = Listener();
        _ = Task.Run(async () =>
        {
            var stream = new SslStream((await server.AcceptTcpClientAsync()).GetStream());
            await stream.AuthenticateAsServerAsync(certificate);
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });

        Assert.Contains("certificate", Finish(Host.Http.Get($"https://{server.LocalEndpoint}/")).Error);
    }

    [Fact]
    public void APostFollowsNoRedirectAndAGetFollowsOnlyToItsOwnOrigin()
    {
        Host.Http.Interceptor = null;
        using var elsewhere = new LoopbackServer(_ => "HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n");
        string away = $"http://{elsewhere.Address}/";
        // The second word of the request line is the path: "GET /moved HTTP/1.1" gives "/moved".
        // The targets /here and /echo fall to the last case, which sends the request back, so the
        // reply shows which method, path and body arrived.
        using var game = new LoopbackServer(request =>
            request.Split(' ')[1] switch
            {
                "/away" => Redirect(307, away),
                "/moved" => Redirect(302, "/here"),
                "/resent" => Redirect(307, "/echo"),
                "/loop" => Redirect(302, "/loop"),
                _ => $"HTTP/1.1 200 OK\r\nContent-Length: {request.Length}\r\n\r\n{request}",
            }
        );
        string url = $"http://{game.Address}/";

        // All six calls start while the array is built, and the one Step below must complete them.
        // A 307 keeps method and body, so the resent form arrives as a POST; /loop points to
        // itself and must end in failure.
        var cases = new (string name, HttpCall call, bool succeeds, string reached)[]
        {
            ("command", Host.Http.Post(url + "away", "sid=1"u8.ToArray()), false, ""),
            ("download to another port", Host.Http.Get(url + "away"), false, ""),
            ("form to another port", Host.Http.PostForm(url + "away", [new("sig", "1")]), false, ""),
            ("download moved", Host.Http.Get(url + "moved"), true, "GET /here"),
            ("form resent", Host.Http.PostForm(url + "resent", [new("sig", "1")]), true, "POST /echo"),
            ("endless", Host.Http.Get(url + "loop"), false, ""),
        };
        Step();

        foreach (var (name, call, succeeds, reached) in cases)
        {
            Assert.True(call.IsDone, name);
            // The name is on both sides so that a failed comparison tells which case it was.
            Assert.Equal((name, succeeds), (name, call.Succeeded));
            Assert.StartsWith(reached, call.Text);
        }
        // Index 4 is the resent form, whose body must have come along to the new path.
        Assert.EndsWith("sig=1", cases[4].call.Text);
        // The refused redirects must not even open a connection to the other origin.
        Assert.Equal(0, elsewhere.Connections);
    }

    static string Redirect(int status, string location) =>
        $"HTTP/1.1 {status} Elsewhere\r\nLocation: {location}\r\nContent-Length: 0\r\n\r\n";

    /// <summary>Answers each request on loopback with what <c>answer</c> makes of its head and body, and counts connections.</summary>
    sealed class LoopbackServer : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so the listener is already
        /// accepting when Serve starts.
        /// </summary>
        readonly TcpListener listener = Listener();
        int connections;

        public LoopbackServer(Func<string, string> answer) => _ = Serve(answer);

        public string Address => $"{listener.LocalEndpoint}";
        public int Connections => Volatile.Read(ref connections);

        public void Dispose() => listener.Stop();

        /// <summary>
        /// Handles one connection at a time, one request on each. Dispose stops the listener, which
        /// makes the pending accept throw and so ends the loop; the constructor discards the task.
        /// </summary>
        async Task Serve(Func<string, string> answer)
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                Interlocked.Increment(ref connections);
                var stream = client.GetStream();
                var request = new List<byte>();
                var buffer = new byte[4096];
                // A request may come in several reads. A read of zero bytes means the client has
                // closed its side, and ends the loop too.
                while (!HasWhole(request) && await stream.ReadAsync(buffer) is > 0 and var count)
                    request.AddRange(buffer.AsSpan(0, count));
                var text = Encoding.UTF8.GetString([.. request]).Replace("\r\n\r\n", "\n");
                var reply = answer(text);
                // The header goes in after the status line: "HTTP/1.1 200 OK", then "Connection:
                // close", then the rest. It tells the client not to reuse this connection, which
                // is disposed after the reply.
                int head = reply.IndexOf("\r\n", StringComparison.Ordinal);
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply.Insert(head, "\r\nConnection: close")));
            }
        }

        /// <summary>
        /// The head ends at the blank line, whose four characters are taken off before the body is
        /// measured. Without a Content-Length header the body counts as empty. Characters are
        /// compared with a length in bytes, which agree for ASCII bodies such as "sig=1".
        /// </summary>
        static bool HasWhole(List<byte> request)
        {
            var text = Encoding.UTF8.GetString([.. request]);
            int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                return false;
            var length = text[..end]
                .Split("\r\n")
                .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            return text.Length - end - 4 >= (length is null ? 0 : int.Parse(length.Split(':')[1]));
        }
    }

    static TcpListener Listener()
    {
        // Port 0 lets the system pick a free one; LocalEndpoint tells which only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }
}
