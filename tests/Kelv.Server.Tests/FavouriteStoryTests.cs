namespace Kelv.Server.Tests;

public sealed class FavouriteStoryTests : ServerTest
{
    /// <summary>The client sends a request again when it missed the answer, byte for byte; the mark must flip once.</summary>
    [Fact]
    public async Task AResentToggleIsTakenOnceAndANewOneFlipsTheMarkBack()
    {
        var resent = new
        {
            type = 10,
            id = 1000,
            req = 41,
        };
        (object Request, int[] Marked)[] steps =
        [
            (resent, [1000]),
            (resent, [1000]),
            (
                new
                {
                    type = 10,
                    id = 1000,
                    req = 42,
                },
                []
            ),
        ];
        foreach (var (request, marked) in steps)
        {
            await Player.Send(20206, request);
            Assert.Equal(marked, Column((await Player.Send(20200))["stories"]![0]!["favorite"], "id"));
        }
    }

    [Fact]
    public async Task AToggleWithoutANumberStillFlipsEveryTime()
    {
        var toggle = new { type = 10, id = 1000 };
        await Player.Send(20206, toggle);
        await Player.Send(20206, toggle);
        Assert.Empty(Column((await Player.Send(20200))["stories"]![0]!["favorite"], "id"));
    }
}
