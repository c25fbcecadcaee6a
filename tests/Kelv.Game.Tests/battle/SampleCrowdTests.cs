namespace KelvApp.Tests;

/// <summary>The listeners of the sample game's street lives, as the battle seats them.</summary>
public sealed class SampleCrowdTests : ScreenTest
{
    public SampleCrowdTests()
    {
        UseTheSample();
    }

    // The battle gives every listener of a kind the one figure of that kind, so a crowd of one kind is one face.
    [Fact]
    public void Every_street_live_of_the_main_story_gathers_two_kinds_of_listener_in_even_numbers()
    {
        var lives = Master
            .mMainQuestArea.dict.Values.Where(area => area.concert_id <= 0 && area.stage_id < 100)
            .ToList();
        Assert.NotEmpty(lives);
        Assert.All(lives, area =>
        {
            Assert.True(area.enemy.Count == 2, $"Quest {area.quest_id} has {area.enemy.Count} kind(s) of listener.");
            var looks = area.enemy.Select(kind => Master.mEnemy.Get(kind.enemy_id)!.sd).Distinct();
            Assert.Equal(2, looks.Count());
            Assert.InRange(area.enemy[0].cnt - area.enemy[1].cnt, 0, 1);
        });
    }
}
