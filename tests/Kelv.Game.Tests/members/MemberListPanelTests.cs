/*
 * Builds pieces of the member screens from their templates and checks what the player meets:
 * whether a press on a school slot counts as a tap, the text of an empty trust tab, and the new
 * mark on a member. The constructor calls UseTheSample before each test, and each test then
 * creates its own panel or node and reads the result from it.
 */
namespace KelvApp.Tests;

/// <summary>The member list's school order panel and the trust tab's empty list, as the player meets them.</summary>
public sealed class MemberListPanelTests : WidgetTest
{
    public MemberListPanelTests()
    {
        UseTheSample();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 1)]
    [InlineData(40, 0)]
    [InlineData(-60, 0)]
    public void ASchoolSlotDraggedFurtherThanItsLeewayIsNotNumbered(float dragged, int taps)
    {
        var list = CurrentScene.CreateSubScene<MemberList>();
        var panel = new MemberList.SortSchool(list.Get("DialogCanvas/Safe/Back"));
        panel.SetActive(true);
        panel.Anim.Play("In");
        var slot = panel.SchoolNodeList[4];
        int tapped = 0;
        slot.button.SetOnClick(() => tapped++);
        // Gives the "In" animation a second to run, so that the slot's point is not taken while
        // the panel is still moving.
        Step(App.StepsPerSecond);

        var point = PointOf(slot.button.Node);
        Press(point);
        // The drag goes out in five even moves: 40 becomes 8, 16, 24, 32 and 40.
        for (int frame = 1; frame <= 5; frame++)
            Move(point + new Vector2(dragged * frame / 5, 0));
        // The finger returns to its start before lifting, so the furthest distance reached
        // decides, not the place of release. A drag of 8 is still a tap; 40 and -60 are not.
        Move(point);
        Lift();
        Assert.Equal(taps, tapped);
    }

    [Fact]
    public void TheTrustTabSaysSoWhenNoCardIsListed()
    {
        var page = CurrentScene.CreateSubScene<CharaListTest>();
        var top = new CharaListTest.ProfileTop(
            page.Get("UICanvas/SafeArea/ProfileTop"),
            page.Get("DLGCanvas/SafeArea/RewardList")
        );
        Assert.Equal(MasterData.Get().mUtility.not_exist_sort_card, top.TrustWin.NoCard.Value);
        // Without this, two empty texts would pass as equal.
        Assert.NotEmpty(top.TrustWin.NoCard.Value);
    }

    /// <summary>
    /// With birthday mode on, an unread birthday is enough. Once it is read, or with the mode off,
    /// an unread story decides, and only when the node shows that story type: with -1 the unread
    /// story gives no mark.
    /// </summary>
    [Theory]
    [InlineData(true, false, -1, false, true)]
    [InlineData(true, true, StoryType.CHARA, true, true)]
    [InlineData(true, true, StoryType.CHARA, false, false)]
    [InlineData(false, false, -1, true, false)]
    [InlineData(false, false, StoryType.CHARA, true, true)]
    public void AMemberIsNewForAnUnreadBirthdayOrElseForItsUnreadStories(
        bool birthdayMode,
        bool birthdayRead,
        int storyType,
        bool storyUnread,
        bool isNew
    )
    {
        const int chara = 1;
        Player.SetCharaComuPt(chara, 0);
        Player.player_bd.CreateInfo();
        Player.player_bd.SetNewIconMode(birthdayMode);
        if (birthdayRead)
            Player.player_bd.SetRead(chara);
        Player.openStory.Ensure(StoryType.CHARA).Add(chara, 9001, isRead: !storyUnread, openValue: 1);

        var node = new MemberList.CharaNode(
            Templates.Get(MemberList.LineTemplatePath).Instantiate().Get("Node_MemberTop0_1"),
            storyType,
            isAllMember: false
        );
        node.SetCharaId(chara);
        node.SetStatus(isFreePractice: false);
        Assert.Equal(isNew, node.Tf.Get("CharaImage/Button/Normal/isNew").ActiveSelf);
    }
}
