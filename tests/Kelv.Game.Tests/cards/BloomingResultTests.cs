/*
 * Checks the display of a blooming from two stars to four, first as the sprite chosen for each
 * star, then in the result window itself. The window test passes the values before and after, runs
 * the dialog and closes it with OK.
 */
namespace KelvApp.Tests;

public class BloomingResultTests
{
    /// <summary>
    /// Stars count from 0 here: 0 and 1 were lit before, 2 and 3 are new, and 4 to 6 stay unlit.
    /// </summary>
    [Fact]
    public void A_blooming_from_two_to_four_stars_keeps_the_two_lit_and_marks_the_next_two() =>
        Assert.Equal(
            [
                BloomingResult.StarLit,
                BloomingResult.StarLit,
                BloomingResult.StarNew,
                BloomingResult.StarNew,
                BloomingResult.StarUnlit,
                BloomingResult.StarUnlit,
                BloomingResult.StarUnlit,
            ],
            Enumerable.Range(0, CardScene.MaxStars).Select(star => BloomingResult.StarSprite(star, 2, 4))
        );
}

/// <summary>The training screen's result window after a blooming.</summary>
public sealed class BloomingResultWindowTests : WidgetTest
{
    /// <summary>
    /// A bonus of 0 opens the plain window and one of 15 the event window; both must behave alike.
    /// </summary>
    [Theory]
    [InlineData(0, "UICanvas/BloomingResult")]
    [InlineData(15, "UICanvas/BloomingResult_Event")]
    public void The_window_opens_with_its_new_stars_glinting_and_is_put_away_once_ok_has_closed_it(
        int bonus,
        string path
    )
    {
        var dialog = CurrentScene.CreateSubScene<BloomingResult>();
        dialog.SetResultStatus(new(2, 40, 100, 100, 100, bonus), new(4, 50, 120, 120, 120, bonus));
        var window = dialog.Get(path);
        var run = dialog.StartRoutine(dialog.Drive());
        Pass(1);

        Assert.True(window.ActiveInTree);
        // The star nodes count from 1, so the new ones are star3 and star4.
        Assert.Equal(
            [false, false, true, true, false, false, false],
            Enumerable
                .Range(1, CardScene.MaxStars)
                .Select(star => window.Get($"window_011/GachaStar/kakuseiStar/star{star}/Spine").ActiveSelf)
        );
        Touch(window.Get("window_011/Btn_OK/button_036_normal"));
        StepUntil(() => run.IsDone);
        Assert.False(window.ActiveSelf);
    }
}
