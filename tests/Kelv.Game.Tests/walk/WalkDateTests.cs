namespace KelvApp.Tests;

/// <summary>The dates on the walk, as the sample tables and the local server give them.</summary>
public sealed class WalkDateTests : SampleServerTest
{
    [Fact]
    public void AMemberWithTrustHasADateUntilItIsRead()
    {
        LogInVeteran();
        var dates = Master
            .mStorySubEventData.dictKeyEventTypeAndId_.Values.Where(story => story.subEventType_ == StoryType.WALK)
            .ToList();
        Assert.NotEmpty(dates);
        Assert.All(dates, date => Assert.True(Player.IsOpenStory(StoryType.WALK, date.subEventID_)));

        int walkId = dates[0].subEventID_ / 10000;
        Assert.True(WalkScene.HasDateEvent(walkId, 1));
        // A stage further on asks for more trust than a date of stage 1 does, and has no date here.
        Assert.False(WalkScene.HasDateEvent(walkId, 2));

        var reply = Send(Db.ReadStory(StoryType.WALK, dates[0].subEventID_, 1, [], [], []));
        Player.ReadStory(StoryType.WALK, dates[0].subEventID_);
        Assert.True(reply.getInt("fgem") > 0);
        Assert.False(WalkScene.HasDateEvent(walkId, 1));
    }

    [Theory]
    [InlineData("[値]12[/値]です", "12です")]
    [InlineData("[強調]あ[/強調][目閉じ]い[/目閉じ][値]12[/値]", "[強調]あ[/強調]12")]
    [InlineData("[強調 大]あ[値]12[/値]", "[強調 大]あ[値]12[/値]")]
    public void ABalloonWorksOutItsMarksUntilOneIsLeftOpen(string page, string shown)
    {
        var talk = new WalkScene.TrggerDrive { Parent = CurrentScene.CreateSubScene<WalkScene>() };
        Assert.Equal(shown, talk.ExchangeMessage(new SubEvent.StoryData(), page));
    }

    [Fact]
    public void ATalkReadsThePlayersRecordByName()
    {
        LogInVeteran();
        var talk = new WalkScene.TrggerDrive { Parent = CurrentScene.CreateSubScene<WalkScene>() };
        const string Read = "シナリオ読了[散歩デート・灯里・夕暮れの砂浜]";
        int trust = Player.GetCharaStartusTrustLv(1);

        (string, int?) Resolve(string text) =>
            talk.CheckTextFilter(new SubEvent.StoryData(), text) is var value
                ? (value.ansStr1_, value.ansInt1_)
                : default;

        // A story read answers with its number only; its text stays "0".
        Assert.Equal(("0", 0), Resolve(Read));
        Assert.Equal(("主要キャラ[1].親密度", trust), Resolve("主要キャラ[1].親密度"));
        Assert.Equal((Player.heroine_surname, null), Resolve("主人公.姓"));
        Assert.Equal(("12", 12), Resolve("12"));
        Player.ReadStory(StoryType.WALK, 10100);
        Assert.Equal(("0", 1), Resolve(Read));
        Assert.Equal(("進行度", 0), Resolve("進行度"));

        // A talk names its two arguments on its sub-event; a third name is only a word.
        var story = new SubEvent.StoryData("", "talk", ["0", "5", "7"], true, true, false);
        var names = new Dictionary<string, string>
        {
            ["引数1"] = "章",
            ["引数2"] = "相手",
            ["引数3"] = "三",
        };
        story.tags_.Add(new(new("サブイベント", "", names), []));
        Assert.Equal(
            ["0", "5", "三", "引数2"],
            new[] { "章", "相手", "三", "引数2" }.Select(name => talk.CheckTextFilter(story, name).ansStr1_)
        );
    }

    [Fact]
    public void ATalkStoresWhatItAssignsAsWrittenAndThePlayersNamesStayHers()
    {
        LogInVeteran();
        var walk = CurrentScene.CreateSubScene<WalkScene>();
        var talk = new WalkScene.TrggerDrive { Parent = walk };
        var story = new SubEvent.StoryData();
        SubEvent.MethodData Read(string name) => talk.CheckTextFilter(story, name);
        void Assign(string name, string value) => talk.SetReferData(Read(name), value);

        // The walk's random answers a number only: a balloon that shows it shows nothing.
        for (int roll = 0; roll < 30; roll++)
        {
            var drawn = Read("乱数(1,3)");
            Assert.InRange(drawn.ansInt1_ ?? 0, 1, 3);
            Assert.Equal(drawn.ansInt1_, (int?)drawn.ansFloat1_);
            Assert.Equal("", drawn.ansStr1_);
        }

        Assign("くじ", "乱数(1,3)");
        Assert.Equal("乱数(1,3)", Read("くじ").ansStr1_);

        Assign("主人公.姓", "別名");
        Assert.Equal("別名", walk.tempDict_["主人公.姓"]);
        Assert.Equal(Player.heroine_surname, Read("主人公.姓").ansStr1_);

        Assign("主要キャラ[3].気分", "7");
        Assert.Equal(("7", 7), (Read("主要キャラ[3].気分").ansStr1_, Read("主要キャラ[3].気分").ansInt1_));
        Assign("主要キャラ[3].親密度", "99");
        Assert.False(walk.tempCharaDict_[3].ContainsKey("親密度"));
        Assert.Equal(Player.GetCharaStartusTrustLv(3), Read("主要キャラ[3].親密度").ansInt1_);

        Assign("会話人数", "4");
        Assert.Equal(4, walk.max_chara_num_now);
        Assign("会話人数", "大勢");
        Assert.Equal(0, walk.max_chara_num_now);

        // A call is no place to store in.
        Assign("乱数(1,3)", "5");
        Assert.DoesNotContain("乱数(1,3)", walk.tempDict_.Keys);
    }

    [Fact]
    public void StageOnesStreetHasOnlyTheMembersThePlayerHasMet()
    {
        int[] Street() => [.. Master.mWalkCharaSet.GetCharaSet(1).Select(entry => entry.spine_id).Order()];

        // The others come to town with the second chapter, and 颯 once his story has been read.
        Assert.Equal([1, 2, 3, 4, 5], Street());
        LogInVeteran();
        Assert.Equal(Enumerable.Range(1, 12), Street());
    }
}
