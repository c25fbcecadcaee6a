/*
 * Opens the card detail screen for owned cards, a supporter's card and an empty slot, and checks
 * what it shows and how it ends. The constructor gives the player two cards, in slots 1 and 2. The
 * screen must be told which card to show before its Drive routine starts. Tests that need no
 * special set-up do this through Open, which returns the screen with its routine, so that they can
 * look at it or wait for its end.
 */
namespace KelvApp.Tests;

public class CardDetailTests : ScreenTest
{
    public CardDetailTests()
    {
        // The second character has sort_other set to 1, which files it among the others. Both
        // cards share the limit-over row that gives a maximum level of 30.
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里\n101,2,1,宗介",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,name\n1,1,2,1,1,朝\n2,101,2,1,1,灯",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,30",
            }
        );
        SetUtility(
            "SYS_TXT_OK,OK",
            "lv_name,Lv",
            "PRACTICE_TXT_NAME,レッスン",
            "skillroad_text,スキルロード",
            "bloom_text,開花"
        );
        Player.haveCard[1] = new HaveCard(1, 1, 20);
        Player.haveCard[2] = new HaveCard(2, 2, 20);
    }

    (CardDetail Detail, Routine Run) Open(int slot, bool jumps = false)
    {
        var detail = SubScene.Create<CardDetail>();
        detail.SetCardSlot(slot, jumps, CardDetail.DrawStatusType.STATUS);
        detail.SetBattleDetail(true);
        var run = detail.StartRoutine(detail.Drive());
        Step(App.StepsPerSecond);
        return (detail, run);
    }

    [Fact]
    public void AMemberFiledAsOthersShowsBareNumbers()
    {
        Open(1);
        // Both cards are at level 20, but only the regular member's is shown against its maximum;
        // the other's stands alone.
        Assert.True(IsShown("20/<size=\"18\">30</size>"));
        Open(2);
        Assert.True(IsShown("20"));
    }

    [Fact]
    public void ATrainingJumpClosesWithTheCardForTheTrainingScreen()
    {
        var (detail, run) = Open(1, jumps: true);
        Tap("レッスン");
        // The jump data is read after the routine has ended, together with the status that tells
        // the caller why it closed.
        StepUntil(() => run.IsDone);
        Assert.Equal(Common.Status.JUMP_CARD, detail.m_CommonStatus);
        Assert.Equal(
            (MypageBanner.Jump.PRACTICE_MEMBER, "1"),
            (JumpData.Get().banner_jump_param, JumpData.Get().banner_jump_param_str)
        );
    }

    [Fact]
    public void AZoomLayerThatFailsToLoadIsLeftEmptyWhileAnUnaskedOneKeepsItsPlaceholder()
    {
        var (detail, _) = Open(1);
        var zoom = detail.Get("UICanvas/Window/Card/Btn_Zoom");
        var point = Camera.Of(zoom).ScreenRectOf(zoom).Center;
        // Press and release fall on separate frames, so the button sees a whole tap.
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        StepUntil(() => detail.Get("ZoomUICanvas/BackButton").ActiveInTree);
        // The extra second lets the requests for frame and figure fail, after which their
        // placeholders must be gone. The background was not asked for and keeps its own.
        Step(App.StepsPerSecond);

        // The card has no background number, so only its frame and figure are asked for; no asset answers them.
        Assert.Null(detail.Get<RawImage>("ZoomUICanvas/Zoom/Pattern").Texture);
        Assert.Null(detail.Get<RawImage>("ZoomUICanvas/Zoom/Card").Texture);
        Assert.Same(Util.LoadDefaultSprite().Texture, detail.Get<RawImage>("ZoomBGCanvas/Bg").Texture);
    }

    /// <summary>
    /// An image number of 0 marks neither picture, 1 the one before and 2 the one after.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void ASupportersCardMarksThePictureItsRecordNames(int imageNo, bool before, bool after)
    {
        var npc = MTempSupportUser.Create(Csv("id,card_id,card_lv", "1,1,1")).list[0];
        var detail = SubScene.Create<CardDetail>();
        detail.SetSupport(new SupportUser(npc) { m_ImageNo = imageNo });
        detail.SetBattleDetail(true);
        detail.StartRoutine(detail.Drive());
        Step(App.StepsPerSecond);

        var thumbs = detail.Get("UICanvas/Window/Status/Thumbs");
        Assert.Equal(
            (before, after),
            (thumbs.Get("Btn_Before/Mark").ActiveSelf, thumbs.Get("Btn_After/Mark").ActiveSelf)
        );
    }

    [Fact]
    public void ASkillItemsHolderShowsThePlaceholderUntilItsIconHasLoaded()
    {
        Master.mPassiveSkill = MPassiveSkill.Create(Csv("id,name", "5,響き"));
        Player.m_HaveSkillItem[5] = new HaveSkillItem(5);
        Player.m_HaveSkillItem[5].Equip(1);
        Player.haveCard[2].m_EquipSkill = 5;
        var detail = SubScene.Create<CardDetail>();
        detail.SetCardSlot(1, false, CardDetail.DrawStatusType.SKILL);
        detail.SetBattleDetail(true);
        detail.StartRoutine(detail.Drive());
        // A single step is taken on purpose: the holder is built by then, but its icon is still
        // loading.
        Step();

        // Hidden nodes are searched too, so the holder is found whether or not its window is open,
        // and First fails the test if there is none.
        var holder = detail
            .Get("UICanvas/EquipWindow")
            .Subtree(includeHidden: true)
            .First(node => node.Find("Button/Content/Name")?.Get<Text>().Value.StartsWith("響き") == true);
        var icon = holder.Get<RawImage>("Button/CardIcon/Icon");
        Assert.Same(Util.LoadDefaultSprite().Texture, icon.Texture);
    }

    [Fact]
    public void AMissingCardEndsAtOnce()
    {
        // Slot 9 holds no card, so the routine must end by itself and leave the status at 0.
        var (detail, run) = Open(9);
        Assert.True(run.IsDone);
        Assert.Equal(0, detail.m_CommonStatus);
    }
}
