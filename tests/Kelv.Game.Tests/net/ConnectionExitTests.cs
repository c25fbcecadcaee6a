/*
 * Replaces the HTTP layer with one fixed reply and follows a command into the dialog that ends it.
 * The gacha and item-gacha commands must hang until OK leads to another scene, while the service
 * check must end normally with a result code.
 */
namespace KelvApp.Tests;

/// <summary>Replies after which a command does not return to its caller.</summary>
public sealed class ConnectionExitTests : ScreenTest
{
    const string NoReply = "<html>Bad Gateway</html>";
    const string OutOfService = """{"code":0,"service":0}""";

    readonly DBConnect db = DBConnect.Create();

    [Theory]
    [InlineData(false, NoReply, "通信エラー")]
    [InlineData(true, NoReply, "確認")]
    [InlineData(false, """{"code":2}""", "お知らせ")]
    [InlineData(true, OutOfService, "お知らせ")]
    public void AnUnreadableReplyOrMaintenanceLeavesForTheTitle(bool isGacha, string reply, string title)
    {
        AnswerWith(reply);
        var scene = CurrentScene;
        var command = scene.StartRoutine(isGacha ? db.GetGachaGoodsList(1) : db.RunItemGacha(1, 1));

        StepUntil(() => IsShown(title));
        // The dialog is up but the caller has not resumed, so its code after the command cannot
        // act on a missing result.
        Assert.False(command.IsDone);
        Tap("OK");
        StepUntil(() => CurrentScene != scene);
    }

    [Fact]
    public void TheServiceCheckHandsMaintenanceToItsCaller()
    {
        AnswerWith(OutOfService);

        Steps.Run(db.GetServiceInfo());
        Assert.Equal(DBConnect.ResultCode.Maintenance, db.m_ResultCode);
    }

    static void AnswerWith(string reply) =>
        App.Host.Http.Interceptor = (_, _) =>
            Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) });
}
