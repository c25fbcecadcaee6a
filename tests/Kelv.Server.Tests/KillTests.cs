/*
 * Starts the server as a process of its own, kills it while commands are being sent, and checks
 * after each restart that no answered command is lost or half applied. The five rounds share one
 * data folder and one device, so answered carries over from round to round.
 */
using System.Diagnostics;

namespace Kelv.Server.Tests;

public sealed class KillTests : ServerTest
{
    /// <summary>Each reading gives one of each of two items, so their counts tell how many were applied, and how fully.</summary>
    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredCommandAndHalfAppliesNone()
    {
        string url = "";
        // The device asks for the address through the lambda, so it follows each new process to
        // its new port.
        var device = new Device(() => url);
        int answered = 0;
        foreach (int lifeMilliseconds in (int[])[0, 7, 31, 73, 150])
        {
            string[] arguments =
            [
                typeof(LocalServer).Assembly.Location,
                "--urls",
                "http://127.0.0.1:0",
                "--data",
                DataFolder + "-killed",
                "--content",
                ContentFolder,
            ];
            using var process = Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true }
            )!;
            try
            {
                url = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
                if (device.Session == "")
                    await device.Register();

                // Looking must not use up the counter of the request that was cut off, which is then repeated.
                var home = await device.Home();
                device.Counter--;
                Assert.Equal(Held(home, 3201), Held(home, 3202));
                // The command cut off by the kill may have been applied without its answer
                // arriving, so one more than answered is allowed. Repeating it under the same
                // counter must end at exactly answered + 1 either way.
                Assert.InRange(Held(home, 3201), answered, answered + 1);
                var repeated = await device.Send(20201, Reading(1000, answered + 1, "long"));
                answered++;
                Assert.Equal([answered, answered], Column(repeated["items"], "qty"));

                var killing = Task.Delay(lifeMilliseconds).ContinueWith(_ => process.Kill());
                await Assert.ThrowsAsync<HttpRequestException>(async () =>
                {
                    // The count rises only after Send has returned, so the request that throws is
                    // not counted.
                    for (; ; answered++)
                        await device.Send(20201, Reading(1000, answered + 1, "long"));
                });
                await killing;
            }
            finally
            {
                // Also ends the server when a check fails before the timed kill was set up.
                process.Kill();
                await process.WaitForExitAsync();
            }
        }
    }
}
