/*
 * Checks the calculations behind the roulette and its result screen through their static methods,
 * with no window opened. The first tests cover the wheel, from choosing the stop angle to slowing
 * down towards it, and the next ones the number of plays, bag texts, prize, colours and motion.
 * The last tests cover the result list: adding up rewards, choosing a layout and choosing a sound.
 */
namespace KelvApp.Tests;

public sealed class RouletteTests
{
    [Theory]
    [InlineData(1, 0, 22.5f + 720)]
    [InlineData(3, 0, 112.5f + 720)]
    [InlineData(3, 300, 112.5f + 720)]
    [InlineData(8, 100, 337.5f + 360)]
    [InlineData(8, 359, 337.5f + 720)]
    public void TheWheelStopsOnTheMiddleOfThePrizeAfterMoreThanAFullTurn(int position, float angle, float stop)
    {
        // Each of the eight prizes spans 45 degrees, so position 3 has its middle at 112.5. Whole
        // turns are added on top, and not merely the fewest that pass 360 degrees: position 1 from
        // angle 0 stops at 742.5, not 382.5.
        float chosen = RouletteDialog.StopAngle(position, angle);
        Assert.Equal(stop, chosen);
        Assert.Equal((position - 1) * 45 + 22.5f, chosen % 360);
        Assert.InRange(chosen - angle, 382.5f, 900);
    }

    [Fact]
    public void TheSlowingWheelReachesItsStopWithStepsThatShrinkButKeepAFloor()
    {
        float stop = RouletteDialog.StopAngle(5, 10);
        float running = 10,
            last = float.MaxValue;
        int frames = 0;
        // The cap turns a wheel that never arrives into a failure, since leaving by it makes
        // frames 1001. The floor of about 2.6 degrees a step keeps real runs far below it.
        while (running < stop && frames++ < 1000)
        {
            float next = RouletteDialog.SlowStep(running, stop);
            Assert.True(next - running <= last + 1e-4f);
            Assert.True(next - running >= 0.1f / 1.15f * 30 - 1e-4f);
            (last, running) = (next - running, next);
        }
        Assert.True(frames < 1000);
    }

    /// <summary>
    /// Bags are divided by the price, rounding down, so 7 bags at 3 give 2 plays. A price of zero
    /// gives the limit instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 10, 2)]
    [InlineData(40, 1, 10, 10)]
    [InlineData(12, 2, 10, 6)]
    [InlineData(5, 0, 10, 10)]
    public void MaxTakesTheLimitOrWhatTheBagsPayFor(int bags, int perPlay, int limit, int plays) =>
        Assert.Equal(plays, RouletteDialog.MaxPlayTimes(bags, perPlay, limit));

    /// <summary>
    /// The count after the play stops at zero: 2 bags less 3 shows 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(1234, 3, "1,234", "1231")]
    [InlineData(2, 3, "2", "0")]
    public void OnlyTheBagsOwnedNowAreWrittenWithSeparators(int have, int used, string owned, string after) =>
        Assert.Equal((owned, after), RouletteDialog.BagCountTexts(have, used));

    [Fact]
    public void APlayThatDrewNothingHasNoPrizeToPresent()
    {
        var drops = MItemGachaDrop.Create("id,group_id,position\n1,1,1\n2,1,5\n3,1,3"u8.ToArray()).GetGroupList(1);
        Assert.Null(RouletteDialog.PrizePosition([]));
        // The first drop of the play decides, so position 3 wins over 5.
        Assert.Equal(3, RouletteDialog.PrizePosition([drops[2], drops[1]]));
    }

    [Fact]
    public void PrizeCountsAreColouredByRarity()
    {
        Assert.Equal(Color.FromBytes(255, 235, 64), RouletteDialog.GetItemTextColor(4));
        Assert.Equal(Color.FromBytes(235, 235, 235), RouletteDialog.GetItemTextColor(3));
        Assert.Equal(Color.FromBytes(90, 53, 23), RouletteDialog.GetItemTextColor(1));
        Assert.Equal(Color.FromBytes(255, 255, 255), RouletteDialog.GetItemTextBorderColor(2));
        Assert.Equal(Color.FromBytes(33, 33, 33), RouletteDialog.GetItemTextBorderColor(3));
    }

    [Fact]
    public void TheInstrumentIsTheRowOfTheCharacterAndTheHandOfItsSide()
    {
        // Characters count from 1 and rows from 0, so character 3 uses row 2. The flag picks the
        // column.
        Assert.Equal(SpineMotion.Body.InstrumentsList[2, 0], RouletteDialog.InstrumentMotion(3, false));
        Assert.Equal(SpineMotion.Body.InstrumentsList[2, 1], RouletteDialog.InstrumentMotion(3, true));
        Assert.Equal(SpineMotion.Body.InstrumentsList[0, 0], RouletteDialog.InstrumentMotion(null, false));
        // A member with no instrument on record takes the first row rather than one before the table.
        Assert.Equal(SpineMotion.Body.InstrumentsList[0, 0], RouletteDialog.InstrumentMotion(0, false));
    }

    [Fact]
    public void TotalsGatherMoneyJewelsAndEachItemOnce()
    {
        List<RouletteAutoResult.RouletteRewardOne> totals = [];
        foreach (
            var drop in new RouletteAutoResult.RouletteRewardOne[]
            {
                new() { money = 500 },
                new() { item_id = 1001, item_num = 2 },
                new() { dia = 30 },
                new() { money = 1000 },
                new() { item_id = 1001, item_num = 1 },
                new() { item_id = 7001, item_num = 3 },
                new() { card_id = 10000 },
            }
        )
            RouletteAutoResult.AddUp(totals, drop);

        // Seven rewards give four totals: like kinds merge into the place where they first
        // appeared, and the card adds no entry.
        Assert.Equal(4, totals.Count);
        Assert.Equal(1500, totals[0].money);
        Assert.Equal(3, totals[1].item_num);
        Assert.Equal(30, totals[2].dia);
        Assert.Equal((7001, 3), (totals[3].item_id, totals[3].item_num));
    }

    /// <summary>
    /// Up to five rewards take 5 slots and more take 8. Completed lines follow the same step for
    /// their own slots, with none when there are no lines.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 6, 5, 0)]
    [InlineData(0, 6, 7, 8, 0)]
    [InlineData(3, 2, 2, 5, 5)]
    [InlineData(5, 6, 3, 8, 5)]
    [InlineData(6, 1, 4, 5, 8)]
    [InlineData(7, 7, 5, 8, 8)]
    public void TheTotalsRowFitsItsRewardsAndLines(int lines, int rewards, int template, int slots, int bingoSlots) =>
        Assert.Equal((template, slots, bingoSlots), RouletteAutoResult.TotalsLayout(lines, rewards));

    /// <summary>
    /// Four lines use the same sound as three.
    /// </summary>
    [Theory]
    [InlineData(0, Sound.Se.CATEGORY_OK)]
    [InlineData(1, Sound.Se.BINGO_1LINE)]
    [InlineData(2, Sound.Se.BINGO_2LINE)]
    [InlineData(4, Sound.Se.BINGO_3LINE)]
    public void ARowSoundsByTheLinesItCompleted(int lines, string sound) =>
        Assert.Equal(sound, RouletteAutoResult.LineSound(lines));
}
