namespace KelvApp.Tests;

/// <summary>The high-score event top against the local server, with the sample's seaside music festival.</summary>
public sealed class HighScoreEventTopTests : SampleServerTest
{
    const string MapPath = "UICanvas/All/HighScoreEventTop/EventTop/MapPointMask/MapPoint";

    /// <summary>The veteran's top of the sample festival, come in on its first day.</summary>
    HighScoreEventTop OpenFestivalTop()
    {
        LogInVeteran();
        TemporaryData.Get().m_SelectEventSchedule = 5;
        var top = CurrentScene.CreateSubScene<HighScoreEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown("1日目の合計") && !top.Get("UICanvas/Cover").ActiveSelf);
        return top;
    }

    static Node ConcertPoint(HighScoreEventTop top, string side) => top.Get($"{MapPath}/{side}/ConcertPoint");

    // The sample's concerts open in one window only, and an area without a second window answers to day 0: the map
    // must not take it for a day before the first.
    [Fact]
    public void TheFirstDayHasNoPointBeforeItAndTheNextDayShowsItOnTheLeft()
    {
        var top = OpenFestivalTop();
        Node Point(string side) => ConcertPoint(top, side);
        string NameOn(string side) => Point(side).Get<Text>("Button/Normal/NameFrame/Text").Value;

        Assert.False(Point("Left").ActiveInTree);
        Assert.True(Point("Center").ActiveInTree);
        string firstDay = NameOn("Center");

        Touch(top.Get("UICanvas/All/HighScoreEventTop/Btn_ScrollRight"), 0.1f);
        StepUntil(() => IsShown("2日目の合計"));
        Pass(1);
        Assert.True(Point("Left").ActiveInTree);
        Assert.Equal(firstDay, NameOn("Left"));
    }

    // Every point is enabled by its own day, but a tap acts on the centre day: the open day beside a closed one must
    // not start the closed day's concert, which the server would play and score before its day.
    [Fact]
    public void TheOpenDayBesideAClosedOneSaysWhenTheClosedOneOpens()
    {
        var top = OpenFestivalTop();
        for (int day = 2; day <= 4; day++)
        {
            Touch(top.Get("UICanvas/All/HighScoreEventTop/Btn_ScrollRight"), 0.1f);
            StepUntil(() => IsShown($"{day}日目の合計"));
            Pass(1);
        }
        Node Point(string side) => ConcertPoint(top, side);
        Assert.True(Point("Center").Get<QRWCommonButton>().m_IsDisable);
        Assert.False(Point("Left").Get<QRWCommonButton>().m_IsDisable);

        bool SaysWhenItOpens() =>
            App.Survey()
                .Any(seen => seen is { Alpha: > 0.5f, Graphic: Text text } && text.Value.Contains("に開場します"));
        Player.m_SelectArea = 0;
        Touch(Point("Left"));
        StepUntil(() => SaysWhenItOpens() || Player.m_SelectArea != 0);
        Assert.True(SaysWhenItOpens());
        Assert.Equal(0, Player.m_SelectArea);
    }
}
