/*
 * Checks which campaigns apply to a quest, a stage or a training, and how the screens show them.
 * StartCampaign adds campaigns to the player's lists, the rate methods combine those that match,
 * and the two display tests build small node trees for the badge and map point classes to update.
 * Coin bonuses are given as the extra percentage, so 0 means none, while discounts are given as
 * the percentage still to pay, so 100 means full price.
 */
using static KelvApp.UserData;
using static KelvApp.UserData.GENERALCAMPAIGN_TYPE;

namespace KelvApp.Tests;

public sealed class CampaignTests : ModelTest
{
    [Fact]
    public void CoinBonusesAddUpReachHardStagesAndEndOnTheSecond()
    {
        // On stage 1 the rates 150 and 120 add up as 50 + 20 = 70. Stage 2 gets only the 20 of the
        // campaign that names no stage, and stage 51 counts as the hard form of stage 1.
        StartCampaign(COINUP, 150, QuestType.Main, param2: 11, param3: 1);
        StartCampaign(COINUP, 120, QuestType.Main, param2: 11);
        StartCampaign(COINUP, 110, QuestType.Event, param3: 7);

        Assert.Equal(
            [70, 70, 20],
            new[] { 1, 51, 2 }.Select(stage => Player.CheckGeneralCampaignCoinUpRate(QuestType.Main, 11, stage))
        );
        Assert.Equal(0, Player.CheckGeneralCampaignCoinUpRate(QuestType.Main, 12, 1));
        Assert.Equal(10, Player.CheckGeneralCampaignCoinUpRate(QuestType.Event, 12, 90));
        var stages = Assert.Single(Player.GetGeneralCampaignCoinUpRateDict(QuestType.Main)).Value;
        // The dictionary uses the hard numbers as well: 51 goes with stage 1 and 52 with stage 2.
        Assert.Equal((70, 70, 20), (stages[0], stages[51], stages[52]));

        PassTime(Hour);
        Assert.False(TemporaryData.Get().IsQuestCampaign(QuestType.Main, 1));
    }

    [Fact]
    public void AFirstClearDiscountCoversOpenBattleQuestsUntilTheyAreCleared()
    {
        StartCampaign(LPDOWN, 50, QuestType.Main, param4: 2);
        // With questId 0 the question is about the stage as a whole, not about one quest.
        static int Rate(int stageId, int questId = 0) =>
            Player.CheckGeneralCampaignLpDownRate(QuestType.Main, stageId, questId);

        Assert.Equal((50, 100, 100), (Rate(1, 1), Rate(1, 3), Rate(2)));
        Clear(1);
        // Quest 1 is back at full price once cleared, but the stage still shows 50 because another
        // of its quests is open and not yet cleared.
        Assert.Equal((100, 50), (Rate(1, 1), Rate(1)));
    }

    // A walk over a stage's quests asks every one of them about the moment it began, even when a discount runs out
    // while it goes: each look at this clock moves it on a second.
    [Fact]
    public void AStageWalkAsksAllItsQuestsAboutOneMoment()
    {
        var folder = Directory.CreateTempSubdirectory("kelv-").FullName;
        var host = new Host(folder) { Clock = new SecondPerLook() };
        try
        {
            // This test runs the app on a host of its own to get the special clock, so it also has
            // to stop the app before it disposes of the host and deletes the folder.
            App.Start(host);
            // The end lies two seconds past the moment read here. One more look at the clock is
            // still inside the discount, but a second one reaches its end.
            Player.generalCampaignLists.Add(new((int)LPDOWN, (int)Util.SvrDate().GetUnixTime() + 2, 50, 1, 0, 0, 1, 0));
            // Quest 2 is the one listed, with 5 plays left, so the expected 50 cannot come from
            // quest 1.
            Player.generalCampaignQuestLists.Add(new(2, 5));

            Assert.Equal(50, Player.CheckGeneralCampaignLpDownRate(QuestType.Main, 1, 0));
        }
        finally
        {
            App.Stop();
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    sealed class SecondPerLook : Clock
    {
        TimeSpan elapsed;

        /// <summary>
        /// Reading changes the value: the first read gives 1 second, the next 2.
        /// </summary>
        public override TimeSpan Elapsed => elapsed += TimeSpan.FromSeconds(1);
    }

    /// <summary>
    /// The campaign names card 11 and, in the first column, a character or 0. With character 1
    /// named, card 12 pays 100 and card 11 or no card pays 50. With 0 the card limit has no effect,
    /// so card 12 pays 50 too. A card asked about without a character pays 100 in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 50)]
    [InlineData(1, 0, 11, 100)]
    [InlineData(1, 1, 0, 50)]
    [InlineData(1, 1, 11, 50)]
    [InlineData(1, 1, 12, 100)]
    [InlineData(1, 2, 21, 100)]
    [InlineData(0, 1, 11, 50)]
    [InlineData(0, 1, 12, 50)]
    [InlineData(0, 2, 0, 50)]
    [InlineData(0, 2, 21, 50)]
    [InlineData(0, 0, 11, 100)]
    public void ATrainingDiscountMayNameOneCardOfTheCharacterItNames(
        int campaignChara,
        int charaId,
        int cardId,
        int rate
    )
    {
        StartCampaign(COINDOWN, 50, (int)TRAINING_TYPE.PRACTICE, param2: campaignChara, param3: 11);
        Assert.Equal(rate, Player.CheckGeneralCampaignCoinDownRate(TRAINING_TYPE.PRACTICE, charaId, cardId));
    }

    [Fact]
    public void OnlyTheBadgeOfTheRunningDropCampaignShows()
    {
        string[] names =
        [
            "LpCamp",
            "DropCamp",
            "DropPracticeCamp",
            "DropSkillRoadCamp",
            "DropPlusCamp",
            "CoinCamp",
            "ExpCamp",
        ];
        var badges = new Node("Badges", names.Select(name => new Node(name, Label("Text"))));
        StartCampaign(DROPUP, 200, QuestType.Main, (int)DROPITEM_TYPE.PRACTICE);

        new QuestCampaignObj(badges).Update(QuestType.Main, 1);
        Assert.Equal("DropPracticeCamp", Assert.Single(badges.Children, badge => badge.ActiveSelf).Name);
    }

    /// <summary>
    /// The stage costs 10 and the rate is 55, so 5.5 is shown as 5. Mode 3 shows only that, mode 2
    /// adds the first-time caption and mode 1 the plays left. With no plays left, mode 1 shows the
    /// plain 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "5")]
    [InlineData(2, 0, "10 初回 5")]
    [InlineData(1, 12, "10 あと１２回 5")]
    [InlineData(1, 0, "10")]
    public void AMapPointShowsWhatItsDiscountIsWorth(int mode, int playsLeft, string shown)
    {
        SetUtility("first_time,初回", "remaining_pass_count,あと{0}回");
        StartCampaign(LPDOWN, 55, QuestType.Main, param4: mode);
        Player.generalCampaignQuestLists.Add(new(1, playsLeft));
        var point = new Node(
            "Point",
            new Node("Lp", Label("LpText")),
            Plate("Lp_First", "FirstText"),
            Plate("Lp_Limit_1", "LimitText"),
            Plate("Lp_Limit_2", "LimitText")
        );

        new QuestPointCampaign(point, QuestType.Main, Master.mMainQuestArea.Get(1)!).Update(55);
        // Joins the texts of the parts that are switched on, so a plate wrongly left visible also
        // changes the result.
        Assert.Equal(
            shown,
            string.Join(
                ' ',
                point
                    .Children.Where(part => part.ActiveSelf)
                    .SelectMany(part => part.AllBelow<Text>())
                    .Select(text => text.Value)
            )
        );

        static Node Plate(string name, string caption) => new(name, Label(caption), Label("LpText"));
    }

    static Node Label(string name)
    {
        var node = new Node(name);
        node.Add<Text>();
        return node;
    }
}
