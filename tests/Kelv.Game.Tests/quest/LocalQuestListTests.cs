namespace KelvApp.Tests;

public class LocalQuestListTests : GameTest
{
    static List<MMainQuest.One> Stages(params string[] rows) =>
        [.. MMainQuest.Create(Csv(["stage_id,type,campaign_id", .. rows])).dict.Values];

    [Theory]
    // No offers at all: by stage id, whatever the table's order.
    [InlineData(new[] { "2003,2,0", "2001,2,0", "2002,2,0" }, new int[0], new int[0], new[] { 2001, 2002, 2003 })]
    // Today's pickup comes first, then a limited stage, then one with a running campaign, then the rest by id.
    [InlineData(
        new[] { "2001,2,0", "2002,2,0", "2003,2,5", "2004,2,0", "2005,2,0" },
        new[] { 2005 },
        new[] { 2002 },
        new[] { 2005, 2003, 2002, 2001, 2004 }
    )]
    // A pickup that is also limited and has a campaign still goes first; the keys do not add up.
    [InlineData(
        new[] { "2001,2,7", "2002,2,0", "2003,2,0" },
        new[] { 2003 },
        new[] { 2001, 2002 },
        new[] { 2003, 2001, 2002 }
    )]
    public void Stages_are_listed_pickup_then_limited_then_campaign_then_by_id(
        string[] rows,
        int[] pickups,
        int[] campaigns,
        int[] expected
    )
    {
        var order = LocalQuestTop.OrderStages(Stages(rows), pickups.Contains, campaigns.Contains);

        Assert.Equal(expected, order.Select(stage => stage.stage_id));
    }

    static int Kinds(params int[] kinds) => kinds.Sum(kind => 1 << kind);

    [Fact]
    public void Labels_of_five_stages_share_three_steps()
    {
        var lists = LocalQuestTop.CreateCampaignIndex([
            Kinds(0, 1, 2),
            Kinds(3, 4, 5),
            Kinds(0, 3),
            Kinds(1, 4),
            Kinds(2, 5),
        ]);

        Assert.Equal<IEnumerable<int>[]>(
            [
                [0, 1, 2],
                [5, 3, 4],
                [0, 3, 3],
                [4, 1, 4],
                [5, 5, 2],
            ],
            [.. lists]
        );
    }

    [Theory]
    // Too many compatible groups to search: each stage cycles through its own kinds.
    [InlineData(new[] { 0b101, 0b1000 }, "0,2|3")]
    // An offer that every stage has goes to the badge row, and no label shows it.
    [InlineData(new[] { 0b1000, 0b1000, 0b1000 }, "||")]
    // One stage with offers cycles alone; the others show nothing.
    [InlineData(new[] { 0b111, 0, 0 }, "0,1,2||")]
    public void Labels_fall_back_to_a_cycle_of_each_stage(int[] kinds, string expected)
    {
        var lists = LocalQuestTop.CreateCampaignIndex(kinds);

        Assert.Equal(expected, string.Join("|", lists.Select(list => string.Join(",", list))));
    }

    [Fact]
    public void No_stage_gives_no_labels() => Assert.Empty(LocalQuestTop.CreateCampaignIndex([]));

    [Fact]
    public void A_label_keeps_its_kind_across_equal_entries()
    {
        int[] row = [2, 2, 4];
        var state = LocalQuestTop.AnimationState.Default;
        List<LocalQuestTop.AnimationState> played = [];
        for (int total = 0; total < 7; total++)
        {
            bool same = row[total % 9 / 3] == row[(total + 1) % 9 / 3];
            played.Add(state = LocalQuestTop.NextLabelState(state, same));
        }

        Assert.Equal(["Start", "Keep", "Keep", "Keep", "Keep", "End", "Start"], played.Select(step => step.ToString()));
    }

    [Theory]
    [InlineData(350, 10, 350, 370)]
    [InlineData(10, 350, 10, 350)]
    [InlineData(-30, 90, 330, 450)]
    [InlineData(720, 0, 0, 0)]
    public void The_ground_always_turns_forwards(float current, float target, float from, float to) =>
        Assert.Equal((from, to), LocalQuestTop.GroundTurn(current, target));

    const int ToPlace = 6,
        ToTokyo = MMission.Transition.LOCAL_QUEST_TOKYO,
        ToPickup = MMission.Transition.PICUP_LOCAL_QUEST,
        ClearNew = MMission.Task.Quest_clear_new;

    [Theory]
    // A banner to a place opens that place's stage, or the first listed one when no stage stands there.
    [InlineData(ToPlace, "2", 0, 0, 0, new int[0], 2002)]
    [InlineData(ToPlace, "7", 0, 0, 0, new int[0], 2001)]
    // Place 0 or 9 means today's pickup, which need not be in the list; without one, the first listed stage.
    [InlineData(ToPlace, "9", 0, 0, 0, new[] { 2009 }, 2009)]
    [InlineData(ToPlace, "0", 0, 0, 0, new int[0], 2001)]
    [InlineData(0, "", ToPickup, 0, 0, new[] { 2009 }, 2009)]
    // A mission to a town that is not released opens the first listed stage.
    [InlineData(0, "", ToTokyo, 0, 0, new int[0], 2001)]
    // A new-clear mission opens its target whenever it is a stage, listed or not.
    [InlineData(0, "", 0, ClearNew, 2005, new int[0], 2005)]
    [InlineData(0, "", 0, ClearNew, 77, new int[0], 2001)]
    // Nothing pending: the list.
    [InlineData(0, "", 0, 0, 2005, new[] { 2009 }, null)]
    public void A_jump_opens_its_stage_straight_away(
        int bannerParam,
        string bannerText,
        int transition,
        int task,
        int target,
        int[] pickups,
        int? expected
    )
    {
        List<MMainQuest.One> stages =
        [
            .. MMainQuest
                .Create(Csv(["stage_id,type,local_top_image", "2001,2,1", "2002,2,2", "2003,2,3"]))
                .dict.Values,
        ];
        int[] knownStages = [2001, 2002, 2003, 2005, 2009];

        var stage = LocalQuestTop.DirectEntryStage(
            bannerParam,
            bannerText,
            transition,
            task,
            target,
            pickups,
            stages,
            knownStages.Contains
        );

        Assert.Equal(expected, stage);
    }
}
