using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kelv.Engine.Tests;

public class HttpTests : ServiceTest
{
    [Fact]
    public void AReplyArrivesBetweenFramesAndAnErrorStatusFails()
    {
        Serve(request => request.Content?.ReadAsByteArrayAsync().Result);

        var echo = Finish(Host.Http.Post("http://game.test/", "こんにちは"u8.ToArray()));
        var missing = Finish(Host.Http.Get("http://game.test/"));

        Assert.Equal((true, "こんにちは", 1f), (echo.Succeeded, echo.Text, echo.Progress));
        Assert.Equal((JobStatus.Failed, 404), (missing.Status, missing.StatusCode));
        Assert.Equal(JobStatus.Failed, Finish(Host.Http.Get("no address")).Status);
    }

    [Fact]
    public void ASilentServerTimesOutAndAnAbandonedCallIsNotWaitedFor()
    {
        using var server = Listener();
        var url = $"http://{server.LocalEndpoint}/";
        var abandoned = Host.Http.Get(url, TimeSpan.FromHours(1));
        abandoned.WhenDone(() => Assert.Fail("An abandoned call must not call back."));
        abandoned.Dispose();

        Assert.Equal("Request timed out", Finish(Host.Http.Get(url, TimeSpan.FromMilliseconds(50))).Error);
    }

    [Fact]
    public void AReplyPastItsLimitsFailsWhetherTooLongOrTooSlowInAll()
    {
        Serve(_ => new byte[1000]);
        var limited = new HttpLimits(MostBytes: 999);
        Assert.Equal("The reply is too long", Finish(Host.Http.Post("http://game.test/", [], limits: limited)).Error);
        Assert.True(Finish(Host.Http.Post("http://game.test/", [], limits: new(MostBytes: 1000))).Succeeded);

        Host.Http.Interceptor = null;
        // A byte every 20 ms never stays silent for the 1 s that a call may, but takes more than its 200 ms in all.
        using var server = Listener();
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
        Assert.Equal("Request took too long", Finish(trickle).Error);
    }

    [Fact]
    public void AnUntrustedCertificateIsRefused()
    {
        using var key = ECDsa.Create();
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

    static TcpListener Listener()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }
}
