/*
 * Checks how presses on buttons, hold counters, switches and list items become tap, hold and
 * refusal callbacks. xUnit builds a new instance for each test case, so the counters start at zero
 * and the constructor's button is freshly shown. A test wires callbacks that raise the counters,
 * plays a finger with Touch or with Press, Move, Pass and Lift, and compares the totals. Counters
 * run on within a test, so a later check includes the earlier presses.
 */
namespace KelvApp.Tests;

public class ButtonTests : WidgetTest
{
    readonly QRWCommonButton button;
    int taps;
    int holds;

    public ButtonTests() => button = Show(Kit.Button("Go", "Go", ButtonLook.Primary)).Get<QRWCommonButton>("Go");

    [Theory]
    [InlineData(true, 0.9f, 1, 0, 0)]
    [InlineData(true, 1.2f, 0, 1, 1)]
    [InlineData(false, 1.5f, 1, 15, 17)]
    public void A_press_is_a_tap_or_a_hold(
        bool isTapOrHold,
        float seconds,
        int expectedTaps,
        int fewestHolds,
        int mostHolds
    )
    {
        // With true, the rows place the hold's threshold between 0.9 s and 1.2 s, and the hold
        // takes the tap's place. With false the hold repeats, 15 to 17 times in 1.5 s, and lifting
        // still gives the tap.
        button.SetOnClick(() => taps++).SetOnHold(() => holds++, isTapOrHold);
        Touch(button.Node, seconds);
        Assert.Equal(expectedTaps, taps);
        Assert.InRange(holds, fewestHolds, mostHolds);
    }

    [Fact]
    public void Keep_hold_repeats_without_a_tap_until_another_callback_is_set()
    {
        button.SetOnClick(() => taps++).SetOnKeepHold(() => holds++);
        Touch(button.Node, 0.75f);
        Assert.Equal((0, 4), (taps, holds));

        // Setting the click callback again ends keep-hold: the next touch taps, and holds stays at
        // the 4 reached in 0.75 s.
        button.SetOnClick(() => taps++);
        Touch(button.Node);
        Assert.Equal((1, 4), (taps, holds));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_button_hidden_under_the_finger_does_not_hold_on_by_itself(bool keepsHold, int expectedHolds)
    {
        if (keepsHold)
            button.SetOnKeepHold(() => holds++);
        else
            button.Node.Add<ButtonHoldDC>().SetOnHold(() => holds++);
        Press(Centre);
        Pass(0.2f);
        // The finger lifts while the node is inactive. A press still thought to be down would go
        // on counting through the 1.2 s after the node returns, and the total would exceed the
        // expected one.
        button.Node.SetActive(false);
        Lift();
        button.Node.SetActive(true);
        Pass(1.2f);
        Assert.Equal(expectedHolds, holds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_set_up_while_its_panel_is_hidden_stays_so_when_shown(bool disables)
    {
        int refused = 0;
        var panel = Show(
                Kit.Area("Panel", 300, 120, Kit.Button("Late", "Late", ButtonLook.Primary)).At(0, 200).Hidden()
            )
            .Get("Panel");
        var late = panel.Get<QRWCommonButton>("Late").SetOnClick(() => taps++).SetOnDisableClick(() => refused++);
        if (disables)
            late.SetDisable(true);
        else
            late.interactable = false;
        panel.SetActive(true);
        Step();
        Touch(late.Node);
        // Both ways of switching off must outlast the panel's activation; only SetDisable sends
        // the touch to the refusal callback.
        Assert.Equal((0, disables ? 1 : 0), (taps, refused));
    }

    [Theory]
    [InlineData(true, 20, false, 1)]
    [InlineData(true, 21, false, 0)]
    [InlineData(false, 300, false, 0)]
    [InlineData(false, 300, true, 1)]
    public void A_finger_that_strays_gives_no_tap(bool cancelsOnDrag, float distance, bool comesBack, int expectedTaps)
    {
        // With drag cancelling on, 20 units still tap and 21 do not. With it off only the place of
        // lifting counts, so a finger that went 300 away and came back taps.
        button.SetOnClick(() => taps++).SetDragDistance(cancelsOnDrag);
        Press(Centre);
        Move(Centre.AddX(distance));
        if (comesBack)
            Move(Centre);
        Lift();
        Assert.Equal(expectedTaps, taps);
    }

    [Fact]
    public void A_disabled_button_reports_apart_and_an_inactive_one_not_at_all()
    {
        int refused = 0;
        button.SetOnClick(() => taps++).SetOnDisableClick(() => refused++).SetDisable(true);
        Touch(button.Node);
        Assert.True(button.GetDisableObj()!.ActiveSelf);
        button.interactable = false;
        Touch(button.Node);
        Assert.Equal((0, 1), (taps, refused));
    }

    [Fact]
    public void A_held_counter_speeds_up_and_a_once_only_one_gives_no_tap_after_its_hold()
    {
        int calls = 0;
        var node = Show(Kit.TouchArea("Plus").With<ButtonHold>()).Get("Plus");
        node.Get<ButtonHold>().SetCallBack(() => calls++, [0.49f, 0.09f], once: true);
        Touch(node, seconds: 1);
        Assert.Equal(1, calls);

        node.Get<ButtonHold>().SetCallBack(() => calls++, once: false);
        Press(Centre);
        Pass(1);
        // Six calls join the one from before. Waits of 0.49 s and then 0.09 s give just that
        // within a second: 0.49, 0.58, 0.67, 0.76, 0.85, 0.94. The finger is not lifted, so no
        // release is counted.
        Assert.Equal(7, calls);
    }

    [Fact]
    public void A_switch_flips_unless_its_callback_sets_the_state()
    {
        var tab = Show(Kit.Tab("Tab", "Tab", on: true).At(0, 200)).Get<QRWCommonSwitchButton>("Tab");
        Touch(tab.Node);
        Assert.False(tab.isOnOffFlag);
        Assert.Equal("OffNormal", tab.Get("Button").Children.Single(look => look.ActiveSelf).Name);

        // The switch is off here. Were it flipped after its callback had set it on, it would end
        // off again.
        tab.SetOnClick(() => tab.setSwitchFlag(true));
        Touch(tab.Node);
        Assert.True(tab.isOnOffFlag);
    }

    [Fact]
    public void A_switch_times_its_press_before_it_has_a_hold_callback()
    {
        var tab = Show(Kit.Tab("Tab", "Tab", on: true).At(0, 200)).Get<QRWCommonSwitchButton>("Tab");
        Press(PointOf(tab.Node));
        Pass(0.6f);
        Assert.Equal(0.6f, tab.m_PressSec, 0.05f);
        // The 0.6 s already pressed must count: the 0.5 s that follow are too short for a hold
        // alone, but 1.1 s in all are enough.
        tab.SetOnHold(() => holds++);
        Pass(0.5f);
        Lift();
        Assert.Equal(1, holds);
    }

    [Fact]
    public void A_list_item_tells_tap_hold_and_drag_apart()
    {
        var item = button.Node.Add<ButtonHoldDC>().SetOnClick(() => taps++).SetOnHold(() => holds++);
        Touch(item.Node, 0.5f);
        Touch(item.Node, 1.2f);
        Press(Centre);
        Move(Centre.AddX(25));
        Pass(1.2f);
        Lift();
        Assert.Equal((1, 1), (taps, holds));
    }
}
