/*
 * Drives the stamina recovery window with a player who owns three recovery items and a pass with a
 * refill left. One test spends that refill and checks that the pass is used up, the other checks
 * that the back key does not close the count dialog. The constructor must load the benefit tables
 * and the subscription before the window opens.
 */
namespace KelvApp.Tests;

public sealed class StaminaWindowTests : WidgetTest
{
    const int RecoverStamina = 20804;

    public StaminaWindowTests()
    {
        LoadTables(
            new() { ["csv/item"] = "id,name,info,item_type,limit,stamina_heal\n1001,ラムネ,LPを回復する,1,9999,10" }
        );
        SetUtility(
            "unit_text_dia,ジュエル",
            "item_lp_recovery,ラムネ",
            "stamina_heal_dia_cost,50",
            "stamina_heal_dia_value,100",
            "stamina_heal_term,300",
            "stamina_max,999"
        );
        // Benefit 2 allows two uses, and the pass below records one under the same id, so a single
        // refill exhausts it.
        Master.mPaymentSubscriptionBenefit = MPaymentSubscriptionBenefit.Create(
            Csv("id,type,count,version_id", "2,1,2,1")
        );
        Master.mPaymentSubscriptionVersion = MPaymentSubscriptionVersion.Create(Csv("id", "1"));
        // A pass with one of its two stamina refills left.
        Player.nowSubscriptionList.SetSubscript(
            JSON2Object.loadJSON2Object(
                $$"""
                {"subscriptionList":[{"gdsid":1,"opndt":{{UnixTime(StartTime)}},"lmdt":{{UnixTime(
                    "2026-05-15 12:00:00"
                )}},"bnfs":[{"id":2,"cnt":1}]}]}
                """
            )
        );
        Player.SetItem(1001, 3);
    }

    IEnumerator OpenWindow() => CurrentScene.DriveSubScene<LPRecoveryWindow>(_ => { }, _ => { });

    [Fact]
    public void ARefillByThePassCountsItsUse_SoThePassIsNotOfferedAgain()
    {
        // Guards the setup: without a refill left at the start, the final check would pass without
        // proving anything.
        Assert.True(Player.nowSubscriptionList.CheckStamina());
        // The server answers the pass's own count of uses as none: the window counts the one it just spent.
        Serve(
            RecoverStamina,
            $$"""
            "stsc":{{30 * 300}},"stscu":{{UnixTime(StartTime)}},"pgem":0,"fgem":0,"items":[],"bnfcnt":0
            """
        );
        var window = CurrentScene.StartRoutine(OpenWindow());
        Tap("ジュエル");
        Tap("回復する");
        Tap("OK");
        StepUntil(() => window.IsDone);
        Assert.False(Player.nowSubscriptionList.CheckStamina());
    }

    [Fact]
    public void TheBackKeyLeavesTheCountDialogOpen()
    {
        var window = CurrentScene.StartRoutine(OpenWindow());
        Tap("ラムネ");
        StepUntil(() => IsShown("回復する"));
        PressBack();
        // Gives the window a second to react, so that a late close would be noticed too.
        Step(App.StepsPerSecond);
        Assert.True(IsShown("回復する"));
        Assert.False(window.IsDone);
    }
}
