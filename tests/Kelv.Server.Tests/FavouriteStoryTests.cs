namespace Kelv.Server.Tests;

public sealed class FavouriteStoryTests : ServerTest
{
    /// <summary>The client sends a request again when it missed the answer, byte for byte; the mark must flip once.</summary>
    [Fact]
    public async Task AResentToggleIsTakenOnceAndANewOneFlipsTheMarkBack()
    {
        var toggle = new { type = 10, id = 1000 };
        await Player.SendUnheard(20206, toggle);
        await Player.Send(20206, toggle);
        int[] marked = await Favourites();
        Assert.Equal([1000], marked);
        await Player.Send(20206, toggle);
        Assert.Empty(await Favourites());
    }

    [Fact]
    public async Task AToggleFlipsEveryTime()
    {
        var toggle = new { type = 10, id = 1000 };
        await Player.Send(20206, toggle);
        await Player.Send(20206, toggle);
        Assert.Empty(await Favourites());
    }

    async Task<int[]> Favourites() => Column((await Player.Send(20200))["stories"]![0]!["favorite"], "id");
}
