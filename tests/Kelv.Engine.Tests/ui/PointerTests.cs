/*
 * Checks how raw touches and keys become pointer events, clicks and the back signal. SpawnTrigger
 * puts a trigger on the canvas that logs every event kind, so a test compares the full sequence as
 * one string. The button test logs clicks to the same list.
 */
namespace Kelv.Engine.Tests;

public class PointerTests : UiTest
{
    readonly List<string> log = [];

    string Log => string.Join(" ", log);

    void SpawnTrigger()
    {
        // The child covers the middle, so presses at the centre land on it and must still reach
        // the trigger on its parent.
        var trigger = Box("Trigger", 100, 100).Holding(Box("Face", 50, 50)).Spawn(Root).Add<EventTrigger>();
        foreach (PointerEventKind kind in Enum.GetValues<PointerEventKind>())
            trigger.On(kind, _ => log.Add($"{kind}"));
    }

    [Fact]
    public void ATapWithinOneFrameIsSpreadOverTwo()
    {
        SpawnTrigger();
        Input.Send(Down(0, 0));
        // Both events arrive before a frame has run, so the release is held back until the next
        // one.
        Input.Send(Up(9, 0));

        Step();
        Assert.Equal(TouchPhase.Began, Input.Touches[0].Phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        Step();
        Assert.True(Input.Touches.IsEmpty);
        Assert.Equal("Enter Down Up Click Exit", Log);
    }

    [Fact]
    public void ReleasingOutsideIsNoClickButComingBackIs()
    {
        SpawnTrigger();
        Send(Down(0, 0), Move(200, 0), Up(200, 0));
        Assert.Equal("Enter Down Exit BeginDrag Drag Up EndDrag", Log);

        log.Clear();
        Send(Down(0, 0), Move(200, 0), Move(40, 0), Up(40, 0));
        // The trigger reaches 50 from its centre, so 40 is inside again. The release point decides
        // the click, even after a drag.
        Assert.Equal("Enter Down Exit BeginDrag Drag Enter Drag Up Click EndDrag Exit", Log);
    }

    [Fact]
    public void CoveredDisabledAndDestroyedButtonsDoNotClick()
    {
        Node node = Box("Button", 100, 100).With(new Button { Clicked = () => log.Add("click") }).Spawn(Root);
        // Fully transparent, yet it still catches the tap meant for the button.
        Node cover = Box("Cover", 50, 50).Set<Shape>(shape => shape.Alpha = 0).Spawn(Root);
        Tap(0, 0);
        cover.Destroy();

        var group = Root.Add(new CanvasGroup { Interactable = false });
        // Outside the cover but on the button, so only the group can stop this tap.
        Tap(40, 0);
        group.Interactable = true;
        Assert.Empty(log);

        Tap(0, 0);
        Send(Down(0, 0));
        node.DestroyNow();
        Send(Up(0, 0));
        Assert.Equal("click", Log);
    }

    [Fact]
    public void BackIsTrueOnlyInTheFrameOfItsRelease()
    {
        Send(new InputEvent.KeyDown(InputKey.Back));
        Assert.False(Input.BackReleased);
        Send(new InputEvent.KeyUp(InputKey.Back));
        // Read twice because reading must not use the signal up.
        Assert.True(Input.BackReleased && Input.BackReleased);
        Step();
        Assert.False(Input.BackReleased);
    }
}
