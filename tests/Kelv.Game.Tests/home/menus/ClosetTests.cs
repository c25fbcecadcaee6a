/*
 * Opens the closet with three avatars: one owned, one lent by a campaign and one out of reach. The
 * constructor fills the tables, the player and the server replies before it opens the window,
 * since the window builds its list from them. The tests then wear, browse, outlast the campaign or
 * visit the exchange, and check the player's state and the last request sent.
 */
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
        // The campaign's val1 of 10 matches the sd_id of avatar 2, not its id, and so lends that
        // avatar until noon on 20 April.
        Master.mCampaign = MCampaign.Create(
            Csv("id,type,val1,login_min_date,login_max_date", "1,4,10,2026-04-01 00:00:00,2026-04-20 12:00:00")
        );
        SetUtility("acquire_temp_info,{0}まで", "CONNECT_ERROR_DATE_UPDATE,期限切れ", "trade_avatar_group_id,5");
        Master.mTradeGroup = MTradeGroup.Create(
            Csv(
                "id,name,category,limit_reset_type,src_item_id,event_id,start_date,end_date,tab",
                "5,衣装交換所,衣装交換,0,8001,0,2020-01-01 00:00:00,,1"
            )
        );
        Player.m_LastUpdateTradeDate = Util.JapaneseDate();
        (Player.m_TutorialStep, Player.m_ServerPlayerAvatar) = (Tutorial.Step.END, Owned);
        Serve(GetAvatars, "\"avatarList\":[1]");
        Serve(SetAvatar);
        Serve(ClearNewMarks);
        closet = Open<ClosetWindow>();
    }

    [Fact]
    public void ATrialIsWornOnThisDeviceOnly()
    {
        // Two of three: the owned avatar and the lent one.
        Assert.True(IsShown("2/3"));
        TapPart(closet, "Node_Closet_2/Btn_Info/button_058_normal");
        Assert.True(IsShown(new Date("2026-04-20 12:00:00").ToYMDhmString() + "まで"));
        Tap("OK");
        TapPart(closet, "Node_Closet_2/base_closet");
        Tap("着替える");
        AwaitEnd();

        // The player wears the lent avatar, but the request still names the owned one; the trial
        // is remembered in the local save instead.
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
        // The clock passes the campaign's end while the list is already on screen, so the tap has
        // to check the period again.
        SetNow("2026-04-21 00:00:00");
        TapPart(closet, "Node_Closet_2/base_closet");
        Assert.True(IsShown("期限切れ"));
        Tap("OK");

        Assert.True(IsShown("1/3") && IsShown("制服"));
    }

    [Fact]
    public void TheCallerHearsOfTheExchangeWhileTheShopIsStillUp()
    {
        // Null means that the callback has not run yet, which lets the wait below tell "not
        // called" from "called with the shop gone".
        bool? wasShopUp = null;
        closet.m_Common = new Common(Show());
        closet.SetOnEndTradeShopStep(() => wasShopUp = closet.m_SubScenes.OfType<TradeShop>().Any());
        Tap("交換所へ");
        StepUntil(() => Stage.All<TradeShop>().Any());
        Pass(1.5f);
        PressBack();
        StepUntil(() => wasShopUp is not null);

        Assert.True(wasShopUp);
        StepUntil(() => closet.m_SubScenes.Count == 0 && IsShown("2/3"));
    }
}
