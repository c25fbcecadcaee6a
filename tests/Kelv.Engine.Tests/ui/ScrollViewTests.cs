/*
 * Checks that dragging, wheel, scrollbar and code all move one scroll view consistently. The
 * constructor puts content 1200 high into a view of 200, which leaves 1000 to scroll, and links a
 * bar beside it. A vertical position of 1 is the top and 0 the bottom.
 */
namespace Kelv.Engine.Tests;

public class ScrollViewTests : UiTest
{
    readonly ScrollView view;
    readonly Node content;
    readonly Scrollbar bar;
    int clicks;

    public ScrollViewTests()
    {
        // The whole content is a button, so each drag begins on something that could be clicked.
        content = Box("Content", 200, 1200).AtTop(0).With(new Button { Clicked = () => clicks++ });
        Node track = Box("Bar", 20, 200).At(200, 0).Holding(new Node("Handle").Fill()).Spawn(Root);
        bar = track.Add(new Scrollbar { Direction = TrackDirection.BottomToTop, Handle = track.Get("Handle") });
        view = new ScrollView { Content = content, VerticalScrollbar = bar };
        Box("View", 200, 200).With<Mask>().With(view).Holding(content).Spawn(Root);
        Step();
    }

    [Fact]
    public void ADragOnAButtonFlingsTheListAndIsNoClick()
    {
        Send(Down(0, -80), Move(0, -60), Move(0, -40), Move(0, -20), Up(0, -20));
        float released = content.AnchoredPosition.Y;
        Step(150);

        Assert.Equal(0, clicks);
        // Measured from the release, so only the fling counts and not the distance dragged.
        Assert.InRange(content.AnchoredPosition.Y - released, 50, 500);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(view.VerticalPosition, bar.Value);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, true)]
    [InlineData(ScrollMovement.Clamped, false)]
    public void OnlyAnElasticListIsPulledPastItsTop(ScrollMovement movement, bool overscrolls)
    {
        view.Movement = movement;
        Send(Down(0, 80), Move(0, 60), Move(0, -90));
        // Above 1 means pulled beyond the top, which only the elastic movement allows; both rest
        // at 1 after the release.
        Assert.Equal(overscrolls, view.VerticalPosition > 1);

        Send(Up(0, -90));
        Step(60);
        Assert.Equal(1, view.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void WheelBarAndCodeAllMoveTheContentAndNotifyOnce()
    {
        List<float> offsets = [];
        // Turns the position into the distance from the top: 0.5 gives 500.
        view.Changed = position => offsets.Add(MathF.Round((1 - position.Y) * 1000));

        Send(new InputEvent.Wheel(At(0, 0), new Vector2(0, -1)));
        view.VerticalPosition = 0.5f;
        Step(3);
        Tap(200, -99);

        // One entry for each way of moving; the steps between add none. The tap near the bar's
        // lower end goes to the very bottom.
        Assert.Equal([72, 500, 1000], offsets);
    }

    [Fact]
    public void ContentThatFitsRestsAtTheTopWithoutABar()
    {
        // Starts at the bottom, so the shrunken content has to travel back to the top.
        view.VerticalPosition = 0;
        content.Height = 100;
        Step(60);

        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(1, view.VerticalPosition);
        Assert.False(bar.Node.ActiveSelf);
    }
}
