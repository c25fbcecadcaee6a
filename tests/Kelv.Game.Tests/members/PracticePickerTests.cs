/*
 * Checks how pickers divide a remaining time among practice items of different lengths. Pickers
 * fills the item table and the stock, then joins a small and a large picker in one group. The
 * group reads the time through a callback, so a test changes the field left and calls Update to
 * make the existing choices shrink.
 */
namespace KelvApp.Tests;

/// <summary>The hourglass pickers of a running practice, which share the time left between them.</summary>
public class PracticePickerTests : CardTest
{
    int left;

    (
        FreePractice.NumberPickerNodeGroup Group,
        FreePractice.NumberPickerNode Large,
        FreePractice.NumberPickerNode Small
    ) Pickers(int largeMinutes, int smallMinutes)
    {
        // Item 13001 is the small one and 13002 the large one, with lengths in minutes while left
        // counts seconds. The stock of nine each never limits a case here.
        Master.mFreePracticeItem = MFreePracticeItem.Create(
            Csv("id,item_id,saving_time", $"1,13001,{smallMinutes}", $"2,13002,{largeMinutes}")
        );
        Player.SetItem(13001, 9);
        Player.SetItem(13002, 9);
        var group = new FreePractice.NumberPickerNodeGroup(() => left);
        var small = new FreePractice.NumberPickerNode(null!, group, 13001, null);
        var large = new FreePractice.NumberPickerNode(null!, group, 13002, null);
        group.NodeList.AddRange([small, large]);
        return (group, large, small);
    }

    [Theory]
    [InlineData(3000, 5)]
    [InlineData(3001, 6)]
    [InlineData(0, 0)]
    public void AMaximumCoversTheTimeLeftWithTheFewestItems(int secondsLeft, int expected)
    {
        left = secondsLeft;
        var (_, _, small) = Pickers(largeMinutes: 30, smallMinutes: 10);
        // Counts round up: 3000 seconds are exactly five ten-minute items, and one second more
        // needs a sixth.
        small.Maximize();
        Assert.Equal(expected, small.ItemCount);
    }

    [Fact]
    public void TheLargerItemsAreCappedFirst_AndAChoiceShrinksAsTheTimeRunsOut()
    {
        left = 2000;
        var (group, large, small) = Pickers(largeMinutes: 30, smallMinutes: 10);
        large.Maximize();
        Assert.Equal(2, large.ItemCount);
        large.ItemCount = 1;
        // One large item covers 1800 of the 2000 seconds, so a single small item suffices for the
        // remaining 200.
        small.Maximize();
        Assert.Equal((1, 1), (large.ItemCount, small.ItemCount));

        left = 600;
        group.Update();
        Assert.Equal(new() { [13001] = 1 }, group.GetUseItem());
    }

    // Two ten-minute items, one on each picker: when ten minutes are left, one of them still covers them.
    [Fact]
    public void OfTwoEqualItemsTheOneStillNeededStaysWhenTheTimeFalls()
    {
        left = 1000;
        var (group, large, small) = Pickers(largeMinutes: 10, smallMinutes: 10);
        (small.ItemCount, large.ItemCount) = (1, 1);
        Assert.Equal(new() { [13001] = 1, [13002] = 1 }, group.GetUseItem());

        left = 600;
        // Either item alone covers 600 seconds; the first in NodeList, 13001, gives way.
        group.Update();
        Assert.Equal(new() { [13002] = 1 }, group.GetUseItem());
    }
}
