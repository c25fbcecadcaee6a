namespace KelvApp.Tests;

public sealed class TutorialBlackTests : WidgetTest
{
    [Fact]
    public void Each_lifted_control_goes_back_to_its_own_parent_and_place()
    {
        var canvas = Show(
            new Node("Row", new Node("a"), new Node("b"), new Node("c")).With(new RowLayout()),
            new Node("Side", new Node("d")),
            TutorialBlack.Template()
        );
        var tutorial = new TutorialBlack();
        tutorial.SetCardDeckMenuObj(canvas);
        var (b, d) = (canvas.Get("Row/b"), canvas.Get("Side/d"));

        tutorial.setParentObject(b);
        tutorial.setParentObject(d);
        Assert.Equal(tutorial.back, b.Parent);
        Assert.Equal(["d", "b", "tuto_push"], tutorial.back!.Children.Select(child => child.Name));

        tutorial.resetParentObject(b);

        Assert.Equal(["a", "b", "c"], canvas.Get("Row").Children.Select(child => child.Name));
        Assert.Equal(tutorial.back, d.Parent);
        tutorial.resetParentObject(d);
        Assert.Equal(canvas.Get("Side"), d.Parent);
    }
}
