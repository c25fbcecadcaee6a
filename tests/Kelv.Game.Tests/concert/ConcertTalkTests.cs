/*
 * Checks that ConcertTalk.Create keeps the rows of one quest whose result is 0 or fits the
 * outcome, and hands them out by type.
 */
using System.Text;

namespace KelvApp.Tests;

public sealed class ConcertTalkTests
{
    /// <summary>
    /// Result 0 goes with either outcome, 1 with a win and 2 with a loss. The quest 17 row has to
    /// be filtered out, and a | in the text becomes a line break.
    /// </summary>
    static readonly byte[] Csv = Encoding.UTF8.GetBytes(
        """
        quest_id,result,type,face,name,text,sec
        16,0,1,2,灯里,お疲れさま！|また聴いてね,2.5
        16,1,1,3,灯里,大成功だね！,2
        16,2,1,4,灯里,次はきっと…,2
        16,2,2,0,雪乃,悔しいですね,1.5
        17,0,1,1,くるみ,ほかの舞台です,1
        """
    );

    [Theory]
    [InlineData(true, new[] { "お疲れさま！\nまた聴いてね", "大成功だね！" })]
    [InlineData(false, new[] { "お疲れさま！\nまた聴いてね", "次はきっと…" })]
    public void AnOutcomeKeepsItsOwnRowsAndThoseForBothInFileOrder(bool isWin, string[] texts)
    {
        var talk = ConcertTalk.Create(Csv, 16, isWin);
        Assert.Equal(texts, talk.Get(1)!.Select(line => line.text));
        Assert.Equal(isWin, talk.Get(2) is null);
    }

    [Fact]
    public void ARowKeepsItsFaceNameAndSecondsAndATypeWithoutRowsGivesNone()
    {
        var first = ConcertTalk.Create(Csv, 16, isWin: true).Get(1)![0];
        Assert.Equal((2, "灯里", 2.5f), (first.face, first.name, first.sec));
        Assert.Null(ConcertTalk.Create(Csv, 18, isWin: true).Get(1));
    }
}
