/*
 * Checks the friend window's static helpers for order, elapsed time and names, without opening the
 * window. Players are built from JSON as the server would send them, and the present moment is a
 * constant passed in, so no result depends on the clock. The time tests register only the formats
 * they expect to be used, each with its own letter, so the text tells which unit and which time
 * was taken.
 */
using FILTER_ID = KelvApp.FriendWindow.FILTER_ID;
using TabID = KelvApp.FriendWindow.TabID;

namespace KelvApp.Tests;

public sealed class FriendListTests : GameTest
{
    const long Now = 1_800_000_000;

    /// <summary>
    /// The second argument names the JSON field that gives the player's date, here the time a
    /// request was received.
    /// </summary>
    static DBConnect.FriendData Friend(string name, int rank = 1, long login = 0, long date = 0) =>
        new(
            JSON2Parser.parseEscapedObject(
                $$"""{"showID":"1","name":"{{name}}","rnk":{{rank}},"dt":{{login}},"ordereddt":{{date}}}"""
            )!,
            "ordereddt"
        );

    [Fact]
    public void EqualKeysGoByNameAndTheOtherDirectionReversesTheNamesToo()
    {
        var list = new[] { Friend("ゆき", login: 5), Friend("あお", login: 5), Friend("かい", login: 1) };
        // かい logged in earliest and comes first; the other two share the time 5 and are put in
        // order by name.
        Assert.Equal(["かい", "あお", "ゆき"], Names(FriendWindow.SortedFriends(list, FILTER_ID.LAST_LOGIN, true)));
        Assert.Equal(["ゆき", "あお", "かい"], Names(FriendWindow.SortedFriends(list, FILTER_ID.LAST_LOGIN, false)));

        // Times of requests are newest first in the "ascending" order.
        var requests = new[] { Friend("あお", date: 10), Friend("かい", date: 30), Friend("ゆき", date: 20) };
        Assert.Equal(
            ["かい", "ゆき", "あお"],
            Names(FriendWindow.SortedFriends(requests, FILTER_ID.RECEIVE_TIME, true))
        );
    }

    /// <summary>
    /// 90,000 seconds are 25 hours and read as one day, the rest being dropped. 3,599 and 3,600 lie
    /// on either side of the hour.
    /// </summary>
    [Theory]
    [InlineData(90_000, "d1")]
    [InlineData(3_599, "m59")]
    [InlineData(3_600, "h1")]
    public void TheElapsedTimeTakesTheLargestWholeUnit(long seconds, string expected)
    {
        SetUtility(
            "FRIEND_FMT_LAST_LOGIN_DAY,d{0}",
            "FRIEND_FMT_LAST_LOGIN_HOUR,h{0}",
            "FRIEND_FMT_LAST_LOGIN_MINUTE,m{0}"
        );
        var friend = Friend("あお", login: Now - seconds);
        Assert.Equal(expected, FriendWindow.ElapsedText(TabID.FRIEND, FILTER_ID.LAST_LOGIN, friend, Now));
    }

    [Fact]
    public void SortedByRankTheTimeShownIsTheTabsOwn()
    {
        SetUtility("FRIEND_FMT_RECEIVED_HOUR,r{0}", "FRIEND_FMT_LAST_LOGIN_DAY,d{0}");
        // The request is two hours old and the login two days, so the two tabs cannot give the
        // same text by chance.
        var friend = Friend("あお", login: Now - 2 * 86_400, date: Now - 7_200);
        Assert.Equal("r2", FriendWindow.ElapsedText(TabID.UNAPPROVED, FILTER_ID.RANK, friend, Now));
        Assert.Equal("d2", FriendWindow.ElapsedText(TabID.SEARCH, FILTER_ID.RANK, friend, Now));
    }

    [Theory]
    [InlineData("汐風")]
    [InlineData("<b>汐風</b>")]
    [InlineData("</color><color=#ff0000>赤")]
    [InlineData("<size=400>{0}")]
    public void ADialogShowsTheNameAsTypedHoweverItIsWritten(string name)
    {
        var text = new Kelv.Engine.Text { Value = FriendWindow.Named("{0}</color> とフレンドになりました。", name) };
        // Zero-width spaces are taken out before comparing, as they are not seen by the player.
        // The name with {0} in it must also keep that as typed and not have it filled in.
        Assert.Equal($"{name} とフレンドになりました。", text.PlainValue.Replace("\u200B", ""));
    }

    static string[] Names(List<DBConnect.FriendData> list) => [.. list.Select(friend => friend.name)];
}
