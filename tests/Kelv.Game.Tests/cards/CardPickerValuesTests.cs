/*
 * Opens the card picker over a single owned card and reads the numbers on its tile, with and
 * without a campaign that raises them. Each test starts the picker's Drive routine, steps frames
 * until an expected text appears, asserts, and stops the routine, since no card is picked to end
 * it. The campaign lives in the shared Master.mCardPowerup, which two of the tests replace while
 * the picker is open.
 */
namespace KelvApp.Tests;

/// <summary>The picker's tiles show each card's three values, and in bonus mode what a running campaign adds.</summary>
public sealed class CardPickerValuesTests : ScreenTest
{
    public CardPickerValuesTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1",
                ["csv/card"] = """
                card_id,chara_id,rarity,attr,limit_over_type,melody,rhythm,harmony
                1,1,1,1,1,1000,805,333
                """,
                ["csv/card_limitover_param"] = "type,limitover,max_lv,param1_add_rate,param1_add\n1,0,30,0,0",
            }
        );
        // Ten percent on each value: 1000 gains 100, 333 gains 33, and 805 has 80.5 to gain but is
        // expected to show +80, so rounding a half upwards would break the test.
        Master.mCardPowerup = MCardPowerup.Create(
            Csv("id,card_id,melody_rate,rhythm_rate,harmony_rate", "1,1,10,10,10")
        );
        Player.haveCard[1] = new HaveCard(1, 1);
        Player.LoadCardSort();
    }

    [Theory]
    [InlineData(false, "1,000 805 333", "  ")]
    [InlineData(true, "1,100 885 366", "+100 +80 +33")]
    public void ATileShowsTheCardsValuesWithTheCampaignsShareInBonusMode(bool bonusMode, string values, string bonuses)
    {
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.IsShowBonusMode = bonusMode;
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown("1"));
        Step(App.StepsPerSecond);

        var status = picker.Node.Subtree(includeHidden: false).First(node => node.Name == "status");
        // A text on an inactive node counts as empty. Without bonus mode the three bonus texts are
        // therefore three empty strings, and joining them leaves the two spaces the first case
        // expects.
        string Texts(string name) =>
            string.Join(
                " ",
                ((string[])["tech", "express", "concerto"]).Select(value =>
                    status.Get($"{value}/{name}").Get<Text>() is var text && text.Node.ActiveSelf ? text.Value : ""
                )
            );
        Assert.Equal(values, Texts("txt_Num_1"));
        Assert.Equal(bonuses, Texts("txt_Num_2"));
        run.Stop();
    }

    [Fact]
    public void ACampaignThatEndsWhileThePickerIsOpenLeavesTheTilesFilledAfterIt()
    {
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.IsShowBonusMode = true;
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown("1,100"));

        // A header without rows stands for a campaign that has ended. The tap on the order button
        // makes the list fill its tiles again, now without a rate for card 1.
        Master.mCardPowerup = MCardPowerup.Create(Csv("id,card_id,melody_rate,rhythm_rate,harmony_rate"));
        Tap(Player.cardSortOrder ? "昇順" : "降順");
        Step(App.StepsPerSecond);
        Assert.True(IsShown("1,000"));
        Assert.False(IsShown("1,100"));
        run.Stop();
    }

    [Theory]
    [InlineData("", "1,10,10,10", "1,000", "1,100")]
    [InlineData("1,10,10,10", "", "1,100", "1,000")]
    [InlineData("1,10,10,10", "1,20,20,20", "1,100", "1,200")]
    public void TheTilesFollowACampaignThatChangesWhileThePickerIsOpenWithoutATap(
        string atOpen,
        string later,
        string before,
        string after
    )
    {
        // The rates get a row id in front, so "1,10,10,10" becomes the row "1,1,10,10,10"; empty
        // rates give a table with no campaign.
        static byte[] Campaign(string rates) =>
            Csv(
                rates is ""
                    ? ["id,card_id,melody_rate,rhythm_rate,harmony_rate"]
                    : ["id,card_id,melody_rate,rhythm_rate,harmony_rate", "1," + rates]
            );
        Master.mCardPowerup = MCardPowerup.Create(Campaign(atOpen));
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        picker.IsShowBonusMode = true;
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown(before));
        Step(App.StepsPerSecond);

        Master.mCardPowerup = MCardPowerup.Create(Campaign(later));
        // Nothing is tapped here, so the picker itself has to notice the replaced table within two
        // frames.
        Step(2);
        Assert.True(IsShown(after));
        Assert.False(IsShown(before));
        run.Stop();
    }
}
