/*
 * Checks that the tab faces of the deck carousel are opaque; a fill's end colour, where there is
 * one, must be opaque too.
 */
namespace KelvApp.Tests;

public sealed class FormationCarouselTests : WidgetTest
{
    [Fact]
    public void EveryLookOfTheDecksNumberedTabsIsSolidSoThatTheSceneDoesNotShowThrough()
    {
        var carousel = new Template(FormationEdit.Carousel).Instantiate(Show());
        string[] looks = ["Normal", "Press", "Disable"];
        var faces = carousel.AllBelow<Shape>().Where(shape => looks.Contains(shape.Node.Name)).ToList();

        // Without this count the loop would pass unnoticed if no face were found by name.
        Assert.Equal(3 * 10, faces.Count);
        foreach (var face in faces)
        {
            var style = face.Style;
            Assert.True(style.Fill.A >= 1 && (style.FillEnd?.A ?? 1) >= 1, $"{face.Node.Path} is see-through");
        }
    }
}
