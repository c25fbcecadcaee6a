using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>What a caller who sends more than any game could costs the server: its disk, its log and its memory.</summary>
public sealed class FloodTests : ServerTest
{
    static async Task<int> Made(IEnumerable<Device> devices) =>
        (
            await Task.WhenAll(
                devices.Select(async device =>
                {
                    using var response = await device.Post(
                        2,
                        $"{{\"pub\":\"{device.PublicKey}\",\"cid\":\"0\",\"sid\":\"\"}}"
                    );
                    if (response.StatusCode == HttpStatusCode.ServiceUnavailable)
                        return 0;
                    Assert.Equal(0, (int)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["code"]!);
                    return 1;
                })
            )
        ).Sum();

    [Fact]
    public async Task NewAccountsComeAtTheirPaceFromEachCallerAndFromAllTogether()
    {
        // A crowd at one address, less the player made at the start; then it waits a minute for each.
        Assert.Equal(63, await Made(Enumerable.Range(0, 70).Select(_ => NewDevice())));
        await Player.Send(20500, new { name = "beside" });
        Clock.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(1, await Made(Enumerable.Range(0, 3).Select(_ => NewDevice())));

        // Other addresses make theirs until the allowance over all callers, 256 and one for each 20 seconds, is spent.
        int others = 0;
        for (int address = 2; address < 12; address++)
        {
            using var http = Device.From(IPAddress.Parse($"127.0.0.{address}"));
            others += await Made(Enumerable.Range(0, 70).Select(_ => NewDevice(http)));
        }
        Assert.Equal(256 + 3 - 65, others);
        Assert.Equal("beside", (string?)(await Player.Home())["username"]);
    }

    [Fact]
    public async Task AFullDiskAnswersEveryCommandWithACodeAndIsLoggedOnceASecond()
    {
        Server.World.Database.LimitPages(1);
        // The log is on the same disk, and the free pages that the file holds may take a few more accounts.
        LogFails = true;
        var codes = new List<int>();
        for (int tries = 0; !codes.Contains(9) && tries < 10; tries++)
            codes.Add(await NewDevice().CodeOf(2, new { pub = NewDevice().PublicKey }));
        Assert.Contains(9, codes);
        // A change that fits in the pages that its player already has is stored.
        Assert.Contains(await Player.CodeOf(20500, new { name = "full" }), (int[])[0, 9]);

        LogFails = false;
        int before = Log.Count;
        var clock = Stopwatch.StartNew();
        // An account that could not be stored counts nothing against the pace of new ones.
        for (int crowd = 0; crowd < 3; crowd++)
            Assert.All(
                await Task.WhenAll(
                    Enumerable.Range(0, 30).Select(_ => NewDevice().CodeOf(2, new { pub = NewDevice().PublicKey }))
                ),
                code => Assert.Equal(9, code)
            );
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        string[] lines = [.. Log.Skip(before)];
        // At most a line for each second begun; a busy machine may take longer over the crowds.
        Assert.InRange(lines.Length, 1, (int)clock.Elapsed.TotalSeconds + 1);
        Assert.All(lines, line => Assert.Contains("answered 9, as the disk is full", line));
        Assert.InRange(lines.Sum(line => int.Parse(line.Split(' ')[1])), 90, 92);

        Server.World.Database.LimitPages(1 << 30);
        await Player.Send(20500, new { name = "room" });
        await NewDevice().Register();
        Assert.Equal("room", (string?)(await Player.Home())["username"]);
    }

    [Fact]
    public async Task RefusalsLeaveNoMemoryBehind()
    {
        string[] arguments =
        [
            typeof(LocalServer).Assembly.Location,
            "--urls",
            "http://127.0.0.1:0",
            "--data",
            DataFolder + "-alone",
            "--content",
            ContentFolder,
        ];
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        try
        {
            string url = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            _ = process.StandardError.ReadToEndAsync();
            var device = await new Device(() => url).Register();
            // Refused by the command itself, past the frame's checks.
            async Task Refuse(int count)
            {
                string body = $"{{\"name\":5,\"cid\":\"1\",\"sid\":\"{device.Session}\"}}";
                await Task.WhenAll(
                    Enumerable
                        .Range(0, 16)
                        .Select(async _ =>
                        {
                            for (int sent = 0; sent < count / 16; sent++)
                                (await device.Post(20500, body)).Dispose();
                        })
                );
            }
            long Resident()
            {
                process.Refresh();
                return process.WorkingSet64;
            }

            await Refuse(4_000);
            long warm = Resident();
            await Refuse(10_000);
            // Each refusal once held some kilobytes for good: 10,000 of them came to some 35 MB.
            Assert.InRange(Resident() - warm, long.MinValue, 16 << 20);
        }
        finally
        {
            process.Kill();
            await process.WaitForExitAsync();
        }
    }
}
