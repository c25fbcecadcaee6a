/*
 * Follows one balloon through its queue: while a text is up, a later one waits and a newer one
 * takes its place, and SetEnd gives the waiting text its turn before the state returns to NONE.
 */
namespace KelvApp.Tests;

public sealed class TextBalloonTests : WidgetTest
{
    [Fact]
    public void ABalloonFitsItsTextAndThenShowsTheLastOneThatWaited()
    {
        var balloon = Show(TextBalloon.Template("Balloon")).Get<TextBalloon>("Balloon");
        var body = balloon.Get("Base");
        balloon.SetText("あ", 0);
        balloon.Set(0, 0, 0, tipPos: TextBalloon.TIP_POS_LEFT);
        balloon.SetText("捨てられる", 1);
        balloon.SetText("きょうも練習がんばろうね", 1);
        Pass(3);
        Assert.Equal(
            (TextBalloon.STATE_ACTIVE, new Vector2(124, 84), 0f),
            (balloon.GetState(), body.Size, body.AnchoredPosition.X)
        );

        balloon.SetEnd();
        Pass(0.6f);
        Assert.True(IsShown("きょうも練習がんばろうね"));
        // The longer text widens the body, which moves sideways with its width.
        Assert.Equal(body.Width / 2 - 60, body.AnchoredPosition.X);
        Pass(1.2f);
        Assert.Equal(TextBalloon.STATE_NONE, balloon.GetState());
    }
}
