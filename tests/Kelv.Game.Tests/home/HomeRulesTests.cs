/*
 * Checks the rules behind the home screen by calling them directly, with no screen open. Each test
 * first puts its own player value, clock, texts or master tables in place, because the rules read
 * that shared state rather than take it as arguments.
 */
namespace KelvApp.Tests;

public sealed class HomeRulesTests : GameTest
{
    [Theory]
    [InlineData(707, "2026-07-07 00:00:00", true)]
    [InlineData(707, "2026-07-06 23:59:59", false)]
    [InlineData(229, "2028-02-29 12:00:00", true)]
    [InlineData(229, "2028-03-01 12:00:00", false)]
    [InlineData(229, "2027-03-01 12:00:00", true)]
    public void ALeapDayBirthdayFallsOnTheFirstOfMarchInOtherYears(int birthday, string now, bool isBirthday)
    {
        // A birthday is kept as month times 100 plus day, so 229 is 29 February. It matches 1
        // March in 2027, which has no such day, but not in 2028, which has.
        Player.birthday = birthday;
        SetNow(now);
        Assert.Equal(isBirthday, Mypage.IsCheckBirthday());
    }

    [Theory]
    [InlineData("{0}.mp4")]
    [InlineData("../../{0}.mp4")]
    [InlineData(@"..\..\{0}.mp4")]
    public void AMovieStaysInTheTemporaryFolder(string format)
    {
        SetUtility("SYS_FMT_MP4," + format);
        // Whatever folders the format puts before the name are dropped, with either kind of slash:
        // "../../card.mp4" comes back as "card.mp4".
        Assert.Equal("card.mp4", TempFile.CardMovie("card"));
    }

    [Theory]
    [InlineData(1, "open A 30")]
    [InlineData(2, "soon B 30|2026/5/1 0:00-2026/5/8 0:00|2026/6/1 0:00-2026/6/8 0:00|end")]
    [InlineData(3, null)]
    public void GachaPointsAreAnnouncedWithThePeriodsInWhichTheyCanBeSpent(int gacha, string? text)
    {
        SetUtility(
            "distribute_scout_point3,open {0} {1}",
            "distribute_scout_point,soon {0} {1}|",
            "period_1,{0}-{1}",
            "distribute_scout_point2,end"
        );
        // Gacha 2 has its rows out of date order and two goods, B and D, with the same period. The
        // text must list the May period once, before the June one, and take its name from B.
        Master.mGachaGoods = MGachaGoods.Create(
            Csv(
                "id,gacha_id,name,start_date,end_date",
                "1,1,A,2026-04-01 00:00:00,2026-05-01 00:00:00",
                "2,2,C,2026-06-01 00:00:00,2026-06-08 00:00:00",
                "3,2,B,2026-05-01 00:00:00,2026-05-08 00:00:00",
                "4,2,D,2026-05-01 00:00:00,2026-05-08 00:00:00",
                "5,3,E,2026-03-01 00:00:00,2026-04-01 00:00:00"
            )
        );
        Assert.Equal(text, Mypage.DescribeGachaPoints(new(gacha, 30)));
    }

    [Fact]
    public void AGroupOfLinesRunsInOrderUntilAnotherMemberSpeaks()
    {
        Master.mMypageVoice = MMypageVoice.Create(
            Csv("chara_id,type,pattern,group_id,group_order_id", "0,1,1,7,1", "0,1,2,7,2", "0,9,9,0,0")
        );
        Master.mSystemVoice = MSystemVoice.Create(
            Csv("chara_id,type,pattern,text", "1,1,1,a1", "1,1,2,a2", "2,1,1,b1", "2,1,2,b2")
        );
        var lines = new HomeLines();
        int[] speakers = [1, 1, 1, 2, 1, 3];

        // The two lines of group 7 alternate for member 1 and come round to a1. Member 2 starts at
        // b1, the return to member 1 starts again at a1, and member 3 has no texts and gets null.
        Assert.Equal(["a1", "a2", "a1", "b1", "a1", null], speakers.Select(chara => lines.Next(chara, 0)?.text));
    }

    [Fact]
    public void OnlyAnAddressWithThePlayersIdGetsItsProof()
    {
        Player.m_ShowID = "123";
        // The proof is the lower-case MD5 hash of the player's id set between two fixed strings.
        // It is filled in only where the address carries {showID} too; otherwise {hash1} stays as
        // it is.
        string proof = Util.GetMD5HashString("kelvpage01123kelvpage02").ToLowerInvariant();

        Assert.Equal($"/p?id=123&h={proof}", NoticeWindow.ConvertParamsInUrl("/p?id={showID}&h={hash1}"));
        Assert.Equal("/p?h={hash1}", NoticeWindow.ConvertParamsInUrl("/p?h={hash1}"));
    }
}
