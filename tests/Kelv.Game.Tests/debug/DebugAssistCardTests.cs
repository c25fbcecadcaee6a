namespace KelvApp.Tests;

/// <summary>
/// The assist-card editor against the local server. Assist cards are not released, so the debug menu does not offer
/// it and the player holds none; the editor, opened directly, still browses the tables and edits the server's cards.
/// </summary>
public sealed class DebugAssistCardTests : SampleServerTest
{
    const int CardId = 7;

    public DebugAssistCardTests()
    {
        LogInVeteran();
        AllowDebugCommands();
        Master.mAssistCard = MAssistCard.Create(
            Csv("assist_card_id,name,rarity,sort_id", "3,譜めくりの栞,2,1", $"{CardId},調律の音叉,3,2")
        );
        Master.mAssistCardLimitOverParam = MCardLimitOverParam.Create(
            Csv("type,limitover,max_lv", "3,0,20", "3,1,25", "3,2,30")
        );
        Master.mAssistCardExp = MAssistCardExp.Create(Csv("rarity,level,next", "3,1,10"));
        Master.mAssistSkillRoad = MAssistSkillRoad.Create(Csv("type,panel_id,level", "3,11,1"));
    }

    [Fact]
    public void TheMenuOffersNoEditor_AndThePlayerTakesNoneOfTheServersAssistCards()
    {
        Assert.Null(SubScene.Create<DebugMenu>().Tool(DebugMenu.TopMenuExec.DEBUG_ASSIST_CARD));
        Send(Db.DebugPushAssistCards([CardId]));
        var reply = Send(Db.GetAssistCardList());
        Assert.Single(reply.objects("assistCardList"));
        Player.LoadAssistCardPanelListDB(reply);
        Assert.Empty(Player.haveAssistCard);
    }

    [Fact]
    public void TheEditorGrantsAndGiftsTheCardInView_AndBloomsAServedCardUpAndDown()
    {
        var editor = SubScene.Create<DebugAssistCard>();
        var run = Steps.Start(editor.Drive());
        Tap("+");
        StepUntil(() => IsShown($"(2/2) {CardId} : 調律の音叉"));

        Tap("ギフトで入手");
        Tap("カード「調律の音叉」\nをギフトに贈りました");
        var gift = Send(Db.GetGiftList())
            .objects("giftList")
            .Single(gift => gift.getInt("type") == ItemType.ASSIST_CARD);
        Assert.Equal(CardId, gift.getInt("itid"));

        Tap("入手");
        Tap("カード「調律の音叉」\nを入手しました");
        Assert.Equal((0, 1), (Served().getInt("lmov"), Served().getInt("lv")));
        // The player model ignores the granted card, so the growth functions find nothing to change.
        Tap("全てMAX");
        Tap("未所持です");

        var raising = Steps.Start(editor.ChangeCardLimitOver(new HaveAssistCard(Served()), 2));
        StepUntil(() => raising.IsDone);
        Assert.Equal(2, Served().getInt("lmov"));

        // Lowering resets the card and pushes it back up; the panels cannot be restored and it says so. The change
        // runs behind the connecting indicator, as the bloom dialog's OK runs it, and the notice still takes its tap.
        Root.Get().SetConnectingEffect(true);
        var lowering = Steps.Start(editor.ChangeCardLimitOver(new HaveAssistCard(Served()), 1));
        Tap("未実装の機能です。");
        StepUntil(() => lowering.IsDone);
        Assert.True(Root.Get().IsConnecting);
        Root.Get().SetConnectingEffect(false);
        Assert.Equal(1, Served().getInt("lmov"));

        Tap("とじる");
        StepUntil(() => run.IsDone);
    }

    static JSON2Object Served() => Send(Db.GetAssistCardList()).objects("assistCardList").Single();
}
