/*
 * Arrives home with a voice table that has headers but no rows, and checks that the balloon's base
 * appears without its text, even after the arrow is tapped.
 */
namespace KelvApp.Tests;

public sealed class HomeBalloonTests : VisitTest
{
    [Fact]
    public void AMemberWithNothingToSayStillOpensTheBalloonEmpty()
    {
        Master.mMypageVoice = MMypageVoice.Create(Csv("chara_id,type,pattern,group_id,group_order_id"));
        Arrive();
        Assert.True(Sees("Hukidashi/base_hukidashi") && !Sees(Balloon));

        var balloon = Stage.Find("BottomLeft/Hukidashi")!.Get<Animator>();
        Touch(Stage.Find("btn_right_arrow")!);
        StepUntil(() => balloon.State == "default");
        Assert.False(Sees(Balloon));
    }
}
