namespace KelvApp.Tests;

public sealed class PassBenefitTests : VisitTest
{
    const int LoginBenefit = 20912;
    const int PassList = 20911;

    [Fact]
    public void TodaysPassPresentsGoStraightToTheBox_AndThePassesAreReadAgain()
    {
        const string present = """{"slid":9901,"type":8,"itid":5001,"itqty":3,"cmt":"灯台パスの特典です。","lmdt":0}""";
        Answer(LoginBenefit, $$"""  "benefitList":[{"id":1,"cnt":1}],"gifts":[{{present}}],"items":[{{present}}]  """);
        SetOut();

        // Looked at before the home info's own present list, which the sample server sends in full, comes in.
        StepUntil(() => Commands.Contains(LoginBenefit) && Commands[^1] == PassList);
        Assert.Equal(3, Player.giftItem[9901].num);
        AwaitControls();
        // The home says nothing of it: the presents wait in the box.
        Assert.False(Reads("灯台パスの特典です。"));
    }

    [Fact]
    public void ADayThePassHasAlreadyGivenForAddsNothing()
    {
        Answer(LoginBenefit, """ "benefitList":[],"gifts":[],"items":[] """);
        int before = Player.giftItem.Count;
        Arrive();
        Assert.Contains(LoginBenefit, Commands);
        Assert.Equal(before, Player.giftItem.Count);
    }
}
