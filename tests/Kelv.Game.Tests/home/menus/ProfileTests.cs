/*
 * Opens the profile with one owned card and checks that a footer tab pressed inside the card
 * picker closes the whole profile. The constructor puts the card in place before opening, because
 * the served supcdslid and prfcdslid of 1 both refer to the entry haveCard[1]. The canvas given to
 * SetCommon carries the footer that the test touches.
 */
namespace KelvApp.Tests;

public sealed class ProfileTests : MenuTest
{
    const int GetProgress = 20510;

    readonly Node canvas;
    readonly MyProfileWindow profile;

    public ProfileTests()
    {
        Master.mCard = MCard.Create(Csv("id,card_id,chara_id,name", "10001,10001,1,春の序曲"));
        Player.haveCard[1] = new HaveCard(10001, 1);
        Player.m_OneTimePlayerProfileStep = Tutorial.OneTimeStep.END;
        Serve(GetProgress, "\"supcdslid\":1,\"prfcdslid\":1");
        profile = Open<MyProfileWindow>();
        profile.SetCommon(new Common(canvas = Show()));
    }

    [Fact]
    public void ATabChosenInTheCardPickerPlaysTheWindowOutAndPassesTheDestinationOn()
    {
        TapPart(profile, "Support/Btn_change/button_078_normal");
        // The footer stays above the screens that open, as at home.
        Camera.Of(canvas).Depth = Util.LargestCameraDepth();
        // The touch lands while the picker is open over the profile, so the choice must pass
        // through both before AwaitEnd can return.
        Touch(canvas.Get("Common/Footer/BottomMiddle/QuestButton"));
        AwaitEnd();

        Assert.Equal(Common.Status.JUMP_QUEST, profile.m_CommonStatus);
        Assert.Equal("Out", profile.Get<Animator>("UICanvas/SafeArea/Window/Profile").State);
    }
}
