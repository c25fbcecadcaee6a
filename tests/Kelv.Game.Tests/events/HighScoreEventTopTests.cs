namespace KelvApp.Tests;

/// <summary>The high-score event top against the local server, with the sample's seaside music festival.</summary>
public sealed class HighScoreEventTopTests : SampleServerTest
{
    const string MapPath = "UICanvas/All/HighScoreEventTop/EventTop/MapPointMask/MapPoint";

    // The sample's concerts open in one window only, and an area without a second window answers to day 0: the map
    // must not take it for a day before the first.
    [Fact]
    public void TheFirstDayHasNoPointBeforeItAndTheNextDayShowsItOnTheLeft()
    {
        LogInVeteran();
        TemporaryData.Get().m_SelectEventSchedule = 5;
        var top = CurrentScene.CreateSubScene<HighScoreEventTop>();
        CurrentScene.StartRoutine(top.Drive());
        StepUntil(() => IsShown("1日目の合計") && !top.Get("UICanvas/Cover").ActiveSelf);
        Node Point(string side) => top.Get($"{MapPath}/{side}/ConcertPoint");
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
}
