namespace KelvApp.Tests;

/// <summary>A player's progress as their own profile reads it and as others see it in their details.</summary>
public sealed class PlayingProgressServerTests : SampleServerTest
{
    [Fact]
    public void TheProfileAndTheDetailsCountTheSameClearsAndStories()
    {
        LogInVeteran();
        var own = Send(Db.PickPlayingProgress());
        var seen = Send(Db.SendFriendPlayingProgress(Player.m_ShowID));

        string Counts(JSON2Object reply) =>
            $"{reply.getInt("nmlquclcnt")}/{reply.getInt("hrdquclcnt")} "
            + string.Join(
                ",",
                reply.objects("charaStories").Select(chara => $"{chara.getInt("id")}:{chara.getInt("opncnt")}")
            );
        Assert.True(own.getInt("nmlquclcnt") > 0);
        Assert.Equal(Counts(own), Counts(seen));
    }
}
