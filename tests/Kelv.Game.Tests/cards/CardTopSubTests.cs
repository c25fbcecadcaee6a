/*
 * Checks how CardTopSub takes requests for a screen and sets its camera depths on creation.
 */
using static KelvApp.CardTopSub.SCENE_;

namespace KelvApp.Tests;

public class CardTopSubTests : ScreenTest
{
    [Fact]
    public void A_request_for_the_screen_already_asked_for_changes_nothing()
    {
        Boot();
        var top = SubScene.Create<CardTopSub>();

        top.SetPreScene(CARDLIST, 0);
        Assert.Equal((CARDLIST, true, 0), (top.PreScene, top.ChangeScene(), top.SceneMode));
        // CARDLIST is already requested, so mode 1 is dropped; the new screen below takes it.
        top.SetPreScene(CARDLIST, 1);
        Assert.Equal(0, top.SceneMode);
        top.SetPreScene(SKILL_ROAD, 1);
        Assert.Equal((SKILL_ROAD, 1), (top.PreScene, top.SceneMode));
    }

    [Fact]
    public void The_training_screens_rise_just_above_every_camera_present_when_the_frame_opens()
    {
        Boot();
        // Must exist before Create, which reads the depths present then: 40 + 1 = 41.
        Node.Create("Deep").Add(new Camera { Depth = 40 });

        var top = SubScene.Create<CardTopSub>();

        Assert.Equal(41, CardTopSub.CardTopCameraDepth);
        Assert.Equal(0, top.BgCamera!.Depth);
    }
}
