namespace KelvApp.Tests;

/// <summary>How a member's page slides sideways when the card section brings it in or takes it away.</summary>
public sealed class MemberPageSlideTests : ScreenTest
{
    public MemberPageSlideTests()
    {
        UseTheSample();
    }

    [Fact]
    public void ThePageSlidesInAndOutOverHalfASecond()
    {
        var page = CurrentScene.CreateSubScene<CharaListTest>();
        int frames = (int)(0.5f * App.StepsPerSecond);
        foreach (var slide in new[] { page.SlideInScreen(), page.SlideOutScreen() })
        {
            var run = page.StartRoutine(slide);
            Step(frames - 2);
            Assert.False(run.IsDone);
            Step(4);
            Assert.True(run.IsDone);
        }
    }
}
