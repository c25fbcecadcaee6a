/*
 * Checks that the normal and the grey awakening button both call the same handler, once for a tap
 * and repeatedly for a hold.
 */
using BloomingUi = KelvApp.CardScene.CardBase.BottomUi.BloomingUi;

namespace KelvApp.Tests;

public class BloomingPanelButtonTests : WidgetTest
{
    /// <summary>
    /// Half a second counts as one tap. At 1.5 s the calls repeat by frame, and the range leaves
    /// room for a few frames either way.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1, 1)]
    [InlineData(true, 1.5f, 16, 19)]
    [InlineData(false, 1.5f, 16, 19)]
    public void Either_awakening_button_acts_on_the_tap_and_every_frame_of_a_long_hold(
        bool can,
        float seconds,
        int fewest,
        int most
    )
    {
        var node = Show(CardScene.BloomingPanel()).Get("Blooming");
        var panel = new BloomingUi(node);
        int calls = 0;
        panel.SetBtnAwake(() => calls++);
        panel.SetAwake(can);
        Step();
        Touch(node.Get(can ? "btn_Awake/button_001_normal" : "btn_AwakeGray/button_001_normal"), seconds);
        Assert.InRange(calls, fewest, most);
    }
}
