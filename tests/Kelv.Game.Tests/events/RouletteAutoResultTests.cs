/*
 * Runs the automatic roulette's result list over a few fixed draws and checks how it scrolls and
 * how it writes its counts. Each test builds the draws from a small table, hands them to the
 * dialog before Drive starts, and then watches the Content node, where the rows are added one
 * after another and the totals follow.
 */
namespace KelvApp.Tests;

public sealed class RouletteAutoResultTests : ScreenTest
{
    [Fact]
    public void EachNewRowTakesThePlaceOfTheRowBeforeIt()
    {
        Master.mItemGachaGroup = MItemGachaGroup.Create(Csv("id,background", "3,bg"));
        var draws = MItemGachaDrop.Create(Csv("id,group_id,money", "1,3,100", "2,3,200", "3,3,300")).GetGroupList(3);
        var result = CurrentScene.CreateSubScene<RouletteAutoResult>();
        result.SetReward(draws, 0, 0);
        result.SetItemGachaId(3);
        var content = result.Get("UICanvas/Window/Scroll/Content");
        result.StartRoutine(result.Drive());

        // The wait ends at the first offset above zero, and the next line already expects the full
        // one, so a gradual slide would fail here. The offset is the height of the earlier rows
        // plus 10 for each: one row and 10, then two rows and 20.
        StepUntil(() => content.Children.Count == 2 && content.AnchoredPosition.Y > 0);
        Assert.Equal(content.Children[0].Size.Y + 10, content.AnchoredPosition.Y, 0.01f);
        StepUntil(() => content.Children.Count == 3 && content.AnchoredPosition.Y > content.Children[0].Size.Y + 10);
        Assert.Equal(content.Children[0].Size.Y + content.Children[1].Size.Y + 20, content.AnchoredPosition.Y, 0.01f);

        // Once the totals are in, the list springs back from beyond its end to show its last rows.
        StepUntil(() => IsShown("OK"));
        Step(App.StepsPerSecond);
        Assert.Equal(0, result.Get<ScrollView>("UICanvas/Window/Scroll").VerticalPosition, 0.01f);
    }

    // The counts stand as plain numbers, in the rows and in the totals alike.
    [Fact]
    public void CountsAreWrittenWithoutSeparators()
    {
        Master.mItemGachaGroup = MItemGachaGroup.Create(Csv("id,background", "3,bg"));
        var draws = MItemGachaDrop.Create(Csv("id,group_id,money,dia", "1,3,12000,0", "2,3,0,3500")).GetGroupList(3);
        var result = CurrentScene.CreateSubScene<RouletteAutoResult>();
        result.SetReward(draws, 0, 0);
        result.SetItemGachaId(3);
        result.StartRoutine(result.Drive());

        StepUntil(() => IsShown("OK"));
        var counts = result.Get("UICanvas/Window/Scroll/Content").AllBelow<Text>().Select(text => text.Value).ToList();
        // Each draw pays only one kind, so its number stands once in its own row and once in the
        // totals, which makes two.
        Assert.Equal(2, counts.Count(text => text == "12000"));
        Assert.Equal(2, counts.Count(text => text == "3500"));
        Assert.DoesNotContain(counts, text => text.Contains(','));
    }
}
