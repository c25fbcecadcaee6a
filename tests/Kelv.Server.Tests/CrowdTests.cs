/*
 * Sends the first commands of many new players at the same moment to a server that has just
 * restarted, to show that the first reading of the tables bears concurrent callers. Begin
 * registers the devices and walks them through FirstSteps together, returning the reply codes by
 * step. The test repeats this over several restarts, each time followed by one player alone.
 */
namespace Kelv.Server.Tests;

public sealed class CrowdTests : ServerTest
{
    static object FirstDraw() =>
        new
        {
            gachaGoodsID = 51,
            sbscgdsid = 0,
            bnfid = 0,
            date = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            cnt = 1,
        };

    /// <summary>A new player's first commands, each of which reads tables of its own.</summary>
    static readonly (int Command, Func<object?> Body)[] FirstSteps =
    [
        (21200, () => null),
        (21600, FirstDraw),
        (21913, () => new { type = 2 }),
    ];

    /// <summary>Each step is sent by the whole crowd at once, so that they all meet the tables it reads unread.</summary>
    static async Task<int[][]> Begin(IReadOnlyList<Device> crowd)
    {
        // Every device is registered before the first step, so that registering does not spread
        // the commands out.
        await Task.WhenAll(crowd.Select(device => Task.Run(device.Register)));
        List<int[]> codes = [];
        // WhenAll holds the next command back until the whole crowd has its answer to this one.
        foreach (var (command, body) in FirstSteps)
            codes.Add(await Task.WhenAll(crowd.Select(device => Task.Run(() => device.CodeOf(command, body())))));
        return [.. codes];
    }

    [Fact]
    public async Task AFreshServerMetByACrowdServesEveryoneAndThenALonePlayer()
    {
        const int Starts = 5;
        const int Crowd = 50;
        // One limit of 60 seconds covers the crowds of all five rounds, so a deadlock fails the
        // test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        for (int start = 0; start < Starts; start++)
        {
            await Restart();
            var codes = await Begin([.. Enumerable.Range(0, Crowd).Select(_ => NewDevice())]).WaitAsync(patience.Token);
            // The log is checked before the codes, so that a failure shows its cause; three lines
            // are enough to read.
            Assert.Empty(Log.Where(line => line.Contains("failed", StringComparison.Ordinal)).Take(3));
            Assert.All(codes, step => Assert.All(step, code => Assert.Equal(0, code)));
            // With one device, each step holds a single code, which must be 0.
            Assert.All(await Begin([NewDevice()]), step => Assert.Equal([0], step));
        }
    }
}
