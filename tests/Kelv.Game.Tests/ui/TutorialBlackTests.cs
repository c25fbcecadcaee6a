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

    [Fact]
    public void A_copy_lies_on_the_dim_layer_over_its_original_at_its_own_size_and_the_given_scale()
    {
        var canvas = Show(
            new Node("Panel", new Node("Plate") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One })
            {
                Size = new(300, 120),
                AnchoredPosition = new(-200, 90),
            },
            TutorialBlack.Template()
        );
        var tutorial = new TutorialBlack();
        tutorial.SetCardDeckMenuObj(canvas);
        var plate = canvas.Get("Panel/Plate");

        var copying = tutorial.copyObjct1(canvas, "Panel/Plate", new(3, 3, 1), new(2, 4, 1));
        Assert.True(copying.MoveNext());
        Assert.Null(tutorial.copyObj);
        while (copying.MoveNext()) { }
        Step();

        var copy = tutorial.copyObj!;
        Assert.Equal(tutorial.back, copy.Parent);
        Assert.Equal((plate.SizeDelta, new Vector3(1.5f, 0.75f, 1)), (copy.SizeDelta, copy.LocalScale));
        Assert.Equal(plate.Position, copy.Position);
    }
}
