/*
 * Checks that a tutorial can raise controls onto its dim layer and later return them. Show builds
 * a small canvas containing the tutorial's template, and SetCardDeckMenuObj must bind that canvas
 * before anything is lifted or copied. After that, setParentObject moves a node under
 * tutorial.back, resetParentObject undoes the move for that node alone, and copyObjct1 leaves the
 * original where it is and lays a copy over it.
 */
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
        // A lifted node goes in as the first child, so the later one, d, precedes b and both
        // precede tuto_push.
        Assert.Equal(tutorial.back, b.Parent);
        Assert.Equal(["d", "b", "tuto_push"], tutorial.back!.Children.Select(child => child.Name));

        // b was lifted before d and returns while d is still up, so its old place must be
        // remembered per node. Appending it would give a, c, b and change the row's layout.
        tutorial.resetParentObject(b);

        Assert.Equal(["a", "b", "c"], canvas.Get("Row").Children.Select(child => child.Name));
        Assert.Equal(tutorial.back, d.Parent);
        tutorial.resetParentObject(d);
        Assert.Equal(canvas.Get("Side"), d.Parent);
    }

    [Fact]
    public void The_skill_road_lesson_puts_its_first_panel_back_first_in_its_row_while_the_others_stay_lifted()
    {
        // The card screen's lesson lifts the first panel, then the item, the coins and the open button, and puts back
        // only the panel.
        var canvas = Show(
            new Node("Board", new Node("Content", new Node("Panel1"), new Node("Panel2")).With(new RowLayout())),
            new Node("Road", new Node("Items", new Node("localItem_1")), new Node("NeedBP"), new Node("btn_Open")),
            TutorialBlack.Template()
        );
        var tutorial = new TutorialBlack();
        tutorial.SetCardDeckMenuObj(canvas);
        var panel = canvas.Get("Board/Content/Panel1");
        var lifted = new[]
        {
            canvas.Get("Road/Items/localItem_1"),
            canvas.Get("Road/NeedBP"),
            canvas.Get("Road/btn_Open"),
        };

        tutorial.setParentObject(panel);
        foreach (var control in lifted)
            tutorial.setParentObject(control);
        tutorial.resetParentObject(panel);

        Assert.Equal(["Panel1", "Panel2"], canvas.Get("Board/Content").Children.Select(child => child.Name));
        Assert.All(lifted, control => Assert.Equal(tutorial.back, control.Parent));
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

        // The scale is the first vector divided by the second: 3/2 = 1.5, 3/4 = 0.75, 1/1 = 1.
        var copying = tutorial.copyObjct1(canvas, "Panel/Plate", new(3, 3, 1), new(2, 4, 1));
        // The routine yields once before it creates the copy, so copyObj is still null here and is
        // read only after the loop below has run it out.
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
