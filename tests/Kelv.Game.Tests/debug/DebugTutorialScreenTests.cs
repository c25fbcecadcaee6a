namespace KelvApp.Tests;

/// <summary>The tutorial jump tool's own screen against a scripted server.</summary>
public sealed class DebugTutorialScreenTests : ScreenTest
{
    // The account already holds the starting cards and the first draw's card in its slot, and is past every step, so
    // the jump sends only the quest reset and the step itself.
    [Fact]
    public void AStepThatTheServerRefusesIsNotAnnouncedAndTheToolStaysOpen()
    {
        LoadTables(
            new()
            {
                ["csv/card"] =
                    "card_id,chara_id,rarity,attr,melody,rhythm,harmony\n11,1,1,1,10,10,10\n41,4,1,1,10,10,10\n20000,2,1,1,10,10,10",
            }
        );
        Player.LoadCardListDB(
            JSON2Object.loadJSON2Object(
                """{"cardList":[{"slid":1,"cdid":11},{"slid":2,"cdid":41},{"slid":3,"cdid":20000}]}"""
            )
        );
        Player.m_TutorialStep = Tutorial.Step.END;
        Serve(20891);
        Refuse(21900, DBConnect.ResultCode.InvalidInputParameter);
        var tool = SubScene.Create<DebugTutorial>();
        tool.StartRoutine(tool.Drive());

        Tap("このステップにする");
        StepUntil(() => IsShown("チュートリアルのステップを設定できませんでした。"));

        Assert.Equal([20891, 21900], Commands);
        Assert.False(tool.GetResult());
        Assert.False(IsShown("チュートリアル設定完了"));
        Assert.False(IsShown("チュートリアルを適応するためにタイトルへ戻ります"));
    }
}
