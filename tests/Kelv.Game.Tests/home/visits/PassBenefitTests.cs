namespace KelvApp.Tests;

public sealed class PassBenefitTests : VisitTest
{
    const int LoginBenefit = 20912;

    [Fact]
    public void TheHomeTellsWhatTodaysPassGave()
    {
        const string present = """{"slid":9901,"type":8,"itid":5001,"itqty":3,"cmt":"灯台パスの特典です。","lmdt":0}""";
        Answer(LoginBenefit, $$"""  "benefitList":[{"id":1,"cnt":1}],"gifts":[{{present}}],"items":[{{present}}]  """);
        SetOut();

        StepUntil(() => Reads(STR_TABLE.PASS_TXT_LOGIN_BENEFIT));
        Assert.True(Reads(Master.mPaymentSubscriptionBenefit.Get(1)!.info));
        Assert.True(Reads("スキップチケット　×3"));
        Assert.True(Reads("灯台パスの特典です。"));
        Tap("OK");
        AwaitControls();
        Assert.False(Reads(STR_TABLE.PASS_TXT_LOGIN_BENEFIT));
    }

    [Fact]
    public void ADayThePassHasAlreadyGivenForShowsNothing()
    {
        Answer(LoginBenefit, """ "benefitList":[],"gifts":[],"items":[] """);
        Arrive();
        Assert.Contains(LoginBenefit, Commands);
        Assert.False(Reads(STR_TABLE.PASS_TXT_LOGIN_BENEFIT));
    }
}
