namespace KelvApp.Tests;

public sealed class ClosetTests : MenuTest
{
    const int GetAvatars = 21500,
        SetAvatar = 21501,
        ClearNewMarks = 21502;
    const int Owned = 1,
        Lent = 2;

    readonly ClosetWindow closet;

    public ClosetTests()
    {
        Master.mPlayerAvatar = MPlayerAvatar.Create(Csv("id,sd_id,name", "1,0,制服", "2,10,礼服", "3,20,私服"));
        Master.mCampaign = MCampaign.Create(
            Csv("id,type,val1,login_min_date,login_max_date", "1,4,10,2026-04-01 00:00:00,2026-04-20 12:00:00")
        );
        SetUtility("acquire_temp_info,{0}まで", "CONNECT_ERROR_DATE_UPDATE,期限切れ");
        (Player.m_TutorialStep, Player.m_ServerPlayerAvatar) = (Tutorial.Step.END, Owned);
        Serve(GetAvatars, "\"avatarList\":[1]");
        Serve(SetAvatar);
        Serve(ClearNewMarks);
        closet = Open<ClosetWindow>();
    }

    [Fact]
    public void ATrialIsWornOnThisDeviceOnly()
    {
        Assert.True(IsShown("2/3"));
        TapPart(closet, "Node_Closet_2/Btn_Info/button_058_normal");
        Assert.True(IsShown(new Date("2026-04-20 12:00:00").ToYMDhmString() + "まで"));
        Tap("OK");
        TapPart(closet, "Node_Closet_2/base_closet");
        Tap("着替える");
        AwaitEnd();

        Assert.Equal((Lent, Owned), (Player.m_EquipPlayerAvatar, LastRequest.getInt("avatarID")));
        Assert.Contains(new UserData.TempAvatarCheckFlag(Lent), LocalSave.LoadTempAvatarCheckFlag());
    }

    [Fact]
    public void BrowsingOnlyClearsTheNewMark()
    {
        TapPart(closet, "Node_Closet_2/base_closet");
        PressBack();
        AwaitEnd();

        Assert.Equal(Owned, Player.m_EquipPlayerAvatar);
        Assert.Equal([Lent], LastRequest.ints("avatarClearNewList"));
    }

    [Fact]
    public void ATrialThatEndsMeanwhileLeavesTheList()
    {
        SetNow("2026-04-21 00:00:00");
        TapPart(closet, "Node_Closet_2/base_closet");
        Assert.True(IsShown("期限切れ"));
        Tap("OK");

        Assert.True(IsShown("1/3") && IsShown("制服"));
    }
}
