namespace KelvApp.Tests;

public sealed class MonthlyOfferTests : VisitTest
{
    const int IapInit = 100,
        GetPasses = 20911,
        LoginBenefit = 20912;
    const string PassOffer = "UICanvas/RecommendDialog_MonthlyPass";
    const string PackOffer = "UICanvas/RecommendDialog_LimitedPack";
    const int Pack = 2;

    /// <summary>The month's first arrival offers the pass, once: the next arrival in the month offers nothing.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("2026/03/31 23:59:59", true)]
    [InlineData("2025/04/15 12:00:00", true)]
    [InlineData("2026/04/01 00:00:00", false)]
    public void TheFirstVisitOfAMonthOffersThePass(string lastVisit, bool isOffered)
    {
        RecordLastVisit(lastVisit);
        SetOut();
        DeclineIfOffered(PassOffer, isOffered);

        Arrive();
        Assert.False(IsOpen(PassOffer));
    }

    /// <summary>A member is offered the members' pack while its buy limit allows, and nothing once it is reached.</summary>
    [Theory]
    [InlineData(true, 1, 0, 5, true)]
    [InlineData(true, 1, 1, 5, false)]
    [InlineData(false, 2, 0, 1, true)]
    [InlineData(false, 2, 0, 2, false)]
    [InlineData(false, 0, 0, 9, true)]
    public void AMemberIsOfferedThePackUntilItsLimit(
        bool resetsMonthly,
        int limit,
        int boughtThisMonth,
        int boughtEver,
        bool isOffered
    )
    {
        var pack = Master.mPayment.GetDict().Find(payment => payment.payment_id == $"{Pack}")!;
        Alter(pack, nameof(pack.subscription_recommended), true);
        Alter(pack, nameof(pack.buy_limit), limit);
        Alter(pack, nameof(pack.reset_month), resetsMonthly);
        long now = UnixTime(StartTime);
        Answer(GetPasses, $$""" "subscriptionList":[{"gdsid":1,"opndt":{{now - 3600}},"lmdt":{{now + 86400}}}] """);
        Answer(LoginBenefit, """ "benefitList":[],"gifts":[],"items":[] """);
        Answer(
            IapInit,
            $$""" "lineUp":[{"goodsID":{{Pack}}}],"gdscnts":[{"id":{{Pack}},"tol":{{boughtEver}},"mon":{{boughtThisMonth}},"day":0}] """
        );
        RecordLastVisit("");
        SetOut();

        DeclineIfOffered(PackOffer, isOffered);
    }

    /// <summary>Waits for the offer in the window when one is due and declines it; then home takes taps with no offer up.</summary>
    void DeclineIfOffered(string window, bool isOffered)
    {
        if (isOffered)
        {
            StepUntil(() => IsOpen(window));
            Pass(1);
            PressBack();
        }
        AwaitControls();
        Assert.False(IsOpen(PassOffer));
    }

    static bool IsOpen(string window) => Stage.Find(window) is { ActiveInTree: true };
}
