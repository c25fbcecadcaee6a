namespace KelvApp.Tests;

/// <summary>The ranking tab's reward rows against the local server, with the sample's lighthouse festival.</summary>
public sealed class RankingRewardPagerTests : SampleServerTest
{
    // Ranks 31 to 100 win seven rewards over six slots: the first page turns to the seventh, which stays up for the
    // whole page while the five slots beyond it stay dark.
    [Fact]
    public void ARangeWithMoreRewardsThanSlotsShowsItsSecondPageForAWholeTurn()
    {
        LogInVeteran();
        var dialog = CurrentScene.CreateSubScene<EventPointRewardDialog>();
        dialog.SetEvent(Master.mEventSchedule!.Get(1)!, EventPointRewardDialog.Tab.RANKING);
        CurrentScene.StartRoutine(dialog.Drive());
        StepUntil(() => RangeRow(dialog) is not null);
        var layout = RangeRow(dialog)!.Get("EventRewardItem_6");
        Assert.True(layout.ActiveSelf);
        var slots = Enumerable
            .Range(1, 2)
            .SelectMany(row =>
                Enumerable.Range(1, 3).Select(i => layout.Get($"RewardItem/RewardItemList_{row}/RewardItem_{i}"))
            )
            .ToList();
        float Alpha(Node slot) => slot.Find<CanvasGroup>()?.Alpha ?? slot.Get<Graphic>().Alpha;
        string Amount(Node slot) => slot.Get<Text>("txt_Item_Nam").Value;
        string Pieces(int n) => string.Format(STR_TABLE.SYS_FMT_PIECEL, n);

        StepUntil(() => Amount(slots[0]) == Pieces(50) && Alpha(slots[0]) > 0.9f);
        StepUntil(() => Amount(slots[0]) == Pieces(1));
        for (int second = 0; second < 2; second++)
        {
            Step(App.StepsPerSecond);
            Assert.Equal(Pieces(1), Amount(slots[0]));
            Assert.True(Alpha(slots[0]) > 0.9f, $"after {second + 1} s");
            Assert.All(slots.Skip(1), slot => Assert.Equal(0, Alpha(slot)));
        }
    }

    static Node? RangeRow(EventPointRewardDialog dialog) =>
        dialog
            .Node.AllBelow<Text>()
            .FirstOrDefault(text => text.Value == "31～" && text.Node.ActiveInTree)
            ?.Node.Parent?.Parent;
}
