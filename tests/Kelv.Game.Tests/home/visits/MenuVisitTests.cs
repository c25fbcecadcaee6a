/*
 * Takes a veteran through windows reached from home, among them missions, menu, favourites and
 * help. Each test changes tables, replies or player fields, enters through Arrive, then taps by
 * node path or by the words shown. Pass and StepUntil let the scene run between taps. A reply set
 * with Answer reaches only requests sent after it, so its place before or after Arrive matters.
 */
namespace KelvApp.Tests;

public sealed class MenuVisitTests : VisitTest
{
    const int GetMenuStatus = 22700,
        GetProgress = 20510,
        GetGifts = 20400;

    /// <summary>
    /// The reply alone lights Friend, while Profile and Item stay dark; setting newAchievementCount
    /// and luckyBagNum to 1 lights both within one step, without reopening the menu.
    /// </summary>
    [Fact]
    public void AMissionLeadsThroughTheMenuWhoseBadgesFollowThePlayer()
    {
        Answer(GetMenuStatus, "\"newfr\":0,\"newfrorder\":1");
        Player.m_OneTimeMenuStepStep = Tutorial.OneTimeStep.START;
        Arrive();
        // The sample player's lucky bags would light the item badge from the start.
        Player.luckyBagNum = 0;
        TapPart("btn_mission");
        StepUntil(() => IsShown("一括受け取り"));
        // The window leaves with the jump that a mission chose.
        JumpData.MissionJump(MMission.Transition.MENU);
        Pass(1);
        StepUntil(() => IsShown("ギャラリー"));
        Pass(1);
        Assert.Equal(Tutorial.OneTimeStep.START, Player.m_OneTimeMenuStepStep);
        Assert.Equal([false, true, false], Badges());

        (Player.newAchievementCount, Player.luckyBagNum) = (1, 1);
        Step();
        Assert.Equal([true, true, true], Badges());
        PressBack();
        AwaitControls();
        Assert.False(JumpData.IsValidMission());

        static IEnumerable<bool> Badges() =>
            ((string[])["Profile", "Friend", "Item"]).Select(button => Sees($"Btn_{button}/icon_001_new"));
    }

    /// <summary>
    /// Places 1, 2 and 4 hold achievements 1, 21 and 51; place 3 has none and shows neither texture
    /// nor rank. Of the two marked auto_rank, 51 has rank 12 in the reply, while 21 has no entry
    /// there and shows the blank figure with its unit.
    /// </summary>
    [Fact]
    public void PlatesShowTheirRankOrABlank()
    {
        foreach (var row in new[] { Master.mAchievement.Get(21)!, Master.mAchievement.Get(51)! })
            Alter(row, nameof(row.auto_rank), true);
        Answer(GetProgress, """ "acvid1":1,"acvid2":21,"acvid4":51,"autoranks":[{"id":51,"rank":12}] """);
        Arrive();
        Player.newAchievementCount = 1;
        TapPart("btn_rank");
        Pass(1);

        var plates = Enumerable.Range(1, 4).Select(place => Stage.Find($"AchievementIcon_{place}")!).ToList();
        string unit = Master.mUtility.ranking_unit;
        Assert.Equal([true, true, false, true], plates.Select(plate => plate.Get<RawImage>().Texture is not null));
        Assert.Equal(
            ["", Master.mUtility.ranking_sp_blank_num + unit, "", "12" + unit],
            plates.Select(plate => plate.Get<Text>("Rank").Value)
        );
    }

    [Fact]
    public void WhatIsStillLockedSaysSoAndIsNotChosen()
    {
        const int longest = 1,
            locked = 3;
        const long readStory = 1000000000;
        Alter(Master.mMypageBg.Get(locked)!, "frame_id", readStory);
        Alter(Master.mGalleryMusic.Get(locked)!, "frame_id", readStory);
        Player.m_OpenMypageBgDict.Remove(locked);
        Player.m_OpenGalleryMusicDict.Remove(locked);
        var song = Master.mGalleryMusic.Get(longest)!;
        Alter(song, nameof(song.name), "灯台のうた|混声四部合唱と管弦楽のための祝典版");
        Alter(song, nameof(song.lyricist), "鳴海千夏");
        Alter(song, nameof(song.arranger), "月城律");
        Arrive();
        // The music half is the constant because mypageBgmIdx is set to it only on the next line;
        // the pair must be unchanged after both locked entries have been tapped.
        var before = (Player.mypageBackImageIdx, longest);
        Player.mypageBgmIdx = longest;
        TapPart("btn_okini");

        Tap("背景");
        TapPart("icon_lock");
        Dismiss(STR_TABLE.HOME_CONTENT_ERROR0);
        Tap("BGM");
        Tap(STR_TABLE.SYS_TXT_MIKAIHOU);
        Dismiss(STR_TABLE.HOME_CONTENT_ERROR1);
        Assert.True(
            Reads(STR_TABLE.SYS_TXT_3POINT_READER) && IsShown("鳴海千夏") && IsShown("月城律") && !Reads(song.info)
        );
        PressBack();
        Pass(2);
        Assert.Equal(before, (Player.mypageBackImageIdx, Player.mypageBgmIdx));
    }

    [Fact]
    public void AnOpenedHelpEntryGlidesToTheTopUnlessTheListEndsFirst()
    {
        Master.mHelpContens = MHelpContens.Create(
            Csv([
                "id,category_id,sort_id,title,text",
                .. Enumerable.Range(1, 10).Select(n => $"{n},1,{n},問{n},答{n}|つづき"),
            ])
        );
        Arrive();
        Tap("メニュー");
        Pass(1);
        Tap("ヘルプ");
        Pass(1);
        var view = Stage.Find("Left/ScrollV/ScrollV/Scroll")!.Get<ScrollView>();
        var content = view.Content!;
        // Read before the touch, because opening an entry scrolls the content and moves its
        // children.
        float firstPlace = PointOf(content.Children[0]).Y;

        Touch(content.Children[2]);
        // Samples one second of steps. Distinct folds those in which the list stands still,
        // leaving 8 to 11 positions for the glide, and the ordered comparison rejects a backward
        // move.
        var positions = Enumerable
            .Range(0, App.StepsPerSecond)
            .Select(_ =>
            {
                Step();
                return content.AnchoredPosition.Y;
            })
            .Distinct()
            .ToList();
        Assert.InRange(positions.Count, 8, 11);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal(firstPlace, PointOf(Stage.Find("Open/Header")!).Y, 0.5);

        // The seventh of ten entries lies too near the end to reach the top, so scrolling stops at
        // content height minus view height.
        Tap("問7");
        Assert.Equal(content.Height - view.Node.Height, content.AnchoredPosition.Y, 0.1);
    }

    [Fact]
    public void PresentsThatTheMissionsSentAreCountedOnTheHomeBadge()
    {
        Arrive();
        TapPart("btn_mission");
        StepUntil(() => Sees("MissionTop3/window_001"));
        // As an event's point rewards leave it, with gifts sent to the box.
        var window = Stage.Find("MissionTop3")!.FindAbove<MissionWindow>()!;
        typeof(MissionWindow).GetProperty(nameof(window.m_UpdatePresentBox))!.SetValue(window, true);
        const string present = "\"type\":2,\"itid\":0,\"itqty\":100,\"cmt\":\"\",\"lmdt\":\"2037-12-31 20:00:00\"";
        // Set after arrival, so that earlier requests still get the sample reply. Three gift ids
        // make the badge 3; the quantity of 100 in each does not enter.
        Answer(GetGifts, $"\"giftList\":[{{\"slid\":1,{present}}},{{\"slid\":2,{present}}},{{\"slid\":3,{present}}}]");
        Pass(1);
        Tap("閉じる");
        AwaitControls();
        Assert.Equal("3", Stage.Find("TopRightButton/btn_present/badge_count/Text")!.Get<Text>().Value);
    }
}
