namespace KelvApp.Tests;

/// <summary>The member list's school order panel and the trust tab's empty list, as the player meets them.</summary>
public sealed class MemberListPanelTests : WidgetTest
{
    public MemberListPanelTests()
    {
        AssetFiles = name => File.ReadAllBytes(BuiltContent($"catalog/{name}"));
        LoadSampleTables();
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
        Step(App.StepsPerSecond);

        var point = PointOf(slot.button.Node);
        Press(point);
        for (int frame = 1; frame <= 5; frame++)
            Move(point + new Vector2(dragged * frame / 5, 0));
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
        Assert.NotEmpty(top.TrustWin.NoCard.Value);
    }
}
