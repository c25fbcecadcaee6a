namespace KelvApp.Tests;

/// <summary>The assist-card editor, reached from the debug menu with assist cards unsealed, against the local server.</summary>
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

    public override void Dispose()
    {
        Tutorial.SealAssistCard = true;
        base.Dispose();
    }

    [Fact]
    public void TheMenuOpensTheEditorOnceUnsealed_WhichGrantsAnAssistCardAndBloomsItUpAndDown()
    {
        var menu = SubScene.Create<DebugMenu>();
        Assert.Null(menu.Tool(DebugMenu.TopMenuExec.DEBUG_ASSIST_CARD));
        Tutorial.SealAssistCard = false;
        var run = menu.StartRoutine(menu.Tool(DebugMenu.TopMenuExec.DEBUG_ASSIST_CARD)!);
        Tap("+");
        StepUntil(() => IsShown($"(2/2) {CardId} : 調律の音叉"));
        Tap("全てMAX");
        Tap("未所持です");

        Tap("ギフトで入手");
        Tap("カード「調律の音叉」\nをギフトに贈りました");
        var gift = Send(Db.GetGiftList())
            .objects("giftList")
            .Single(gift => gift.getInt("type") == ItemType.ASSIST_CARD);
        Assert.Equal(CardId, gift.getInt("itid"));
        Assert.Null(Player.GetHaveAssistCardFromCardId(CardId));

        Tap("入手");
        Tap("カード「調律の音叉」\nを入手しました");
        Assert.Equal((0, 1), (Owned.limitOver, Owned.Level));
        Tap("全てMAX");
        Tap("未実装の機能です。");

        Bloom("+", "+");
        Tap("カード「調律の音叉」\nの覚醒段階を変更しました");
        Assert.Equal(2, Owned.limitOver);

        // Lowering resets the card and pushes it back up; the panels cannot be restored and it says so.
        Bloom("−");
        Tap("未実装の機能です。");
        Tap("カード「調律の音叉」\nの覚醒段階を変更しました");
        var served = Send(Db.GetAssistCardList()).objects("assistCardList").Single();
        Assert.Equal((1, 1), (Owned.limitOver, served.getInt("lmov")));

        Tap("とじる");
        StepUntil(() => run.IsDone);
    }

    static HaveAssistCard Owned => Player.GetHaveAssistCardFromCardId(CardId)!;

    void Bloom(params string[] steps)
    {
        Tap("覚醒段階");
        foreach (var step in steps)
            Tap(step);
        Tap("OK");
    }
}
