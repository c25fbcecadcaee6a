/*
 * Checks that SetInitCardScene by itself, without the scene being driven, disables the slide
 * menu's button for the current mode.
 */
namespace KelvApp.Tests;

public sealed class TrainingSlideMenuTests : ScreenTest
{
    const string Menu = "FrontCanvas/SlideObj/Slide3/slide_001_normal";

    [Theory]
    [InlineData(CardScene.CardMode.SKILLRODE, "1")]
    [InlineData(CardScene.CardMode.PRACTICE, "2")]
    [InlineData(CardScene.CardMode.BLOOMING, "3")]
    [InlineData(CardScene.CardMode.NONE, "")]
    public void Only_the_shown_modes_button_is_greyed_and_the_member_page_never_is(
        CardScene.CardMode mode,
        string current
    )
    {
        var scene = SubScene.Create<CardScene>();

        scene.SetInitCardScene(mode);

        // Joins the numbers of all disabled buttons: PRACTICE gives "2", while a second disabled
        // button, say the fourth, would give "24" and fail.
        var marked = Enumerable
            .Range(1, 4)
            .Where(n => scene.Node.Get<QRWCommonButton>($"{Menu}/slideButton{n}/button_side").m_IsDisable);
        Assert.Equal(current, string.Concat(marked));
    }
}
