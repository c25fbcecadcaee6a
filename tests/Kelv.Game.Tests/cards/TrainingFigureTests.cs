using Kelv.TestFigures;
using SkillRoadUi = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp.Tests;

/// <summary>The previews of practice and of the skill road on the figures that the server's rules are tested on.</summary>
public class TrainingFigureTests : CardTest
{
    [Theory]
    [MemberData(nameof(TrainingFigures.LevelUps), MemberType = typeof(TrainingFigures))]
    public void The_preview_and_the_card_climb_as_the_server_does(long gain, int level, long exp)
    {
        var card = Own(1, $"'lv':{TrainingFigures.StartLevel},'exp':{TrainingFigures.StartExp}");
        // Card 1 is of the rarity whose steps the figures give, and stops at the same level.
        Assert.Equal(TrainingFigures.ExpToLeave, Enumerable.Range(1, 3).Select(from => (long)card.GetNextExp(from)));
        Assert.Equal(TrainingFigures.TopLevel, card.MaxLevel());

        int rest = card.ResultAddCardExp((int)gain, out _, out int previewed);
        card.AddCardExp((int)gain, out _, out _);

        Assert.Equal((level, exp), (previewed, (long)rest));
        Assert.Equal((level, exp), (card.Level, (long)card.Exp));
    }

    [Theory]
    [MemberData(nameof(TrainingFigures.SkillRoadCosts), MemberType = typeof(TrainingFigures))]
    public void The_board_prices_a_choice_as_the_server_charges_it(int[] panels, int rate, long coins, string items)
    {
        var road = MSkillRoad.Create(1, Csv(TrainingFigures.SkillRoad));

        var costs = SkillRoadUi.UpdateUpdateStatus(road, panels, rate);

        Assert.Equal(
            (coins, items),
            (
                (long)costs.Coin,
                string.Join(" ", costs.Items.OrderBy(item => item.Key).Select(i => $"{i.Key}x{i.Value}"))
            )
        );
    }
}
