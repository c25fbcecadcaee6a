/*
 * Boots the title screen against served answers and checks where it ends up: waiting for a tap, in
 * a notice or in an error dialog. The constructor serves a plain service answer and a new user,
 * and a test serves or refuses a command again to change that before it calls OpenTitle. Commands
 * shows which requests the boot made, and the keepsake file shows whether the local data of the
 * user was wiped.
 */
namespace KelvApp.Tests;

public sealed class TitleTests : ScreenTest
{
    const int CreateUser = 2,
        Login = 3,
        ServiceInfo = 5;
    const string Prompt = "TAP TO START";

    readonly string keepsake;

    /// <summary>
    /// A one-byte file is put among the user's local files. It must vanish when the account is
    /// replaced and survive when storing the new account fails.
    /// </summary>
    public TitleTests()
    {
        Serve(ServiceInfo);
        ServeNewUser(new Security.ClientKey().STR_PUB_KEY);
        keepsake = Util.LocalUserFilePath("keepsake");
        Util.SaveFile(keepsake, [1]);
    }

    [Theory]
    [InlineData(DBConnect.ResultCode.UserIsNotFound)]
    [InlineData(DBConnect.ResultCode.NotFoundAccount)]
    public void AUserThatTheServerDoesNotKnowIsReplaced(int code)
    {
        Player.SetRegist("old", "key", "111");
        Refuse(Login, code);
        OpenTitle(until: Prompt);

        // The shown id 222 comes from the new user's answer, while the refused account had 111.
        Assert.True(IsShown("ID : 222"));
        Assert.False(File.Exists(keepsake));
        string key = Player.m_CommonKey;
        // The account is cleared in memory and read back, so the comparison proves that it was
        // stored and not merely set.
        Player.InitAccount();
        Root.Get().LoadAccount();
        Assert.Equal(("new", key), (Player.m_UUID, Player.m_CommonKey));
    }

    [Theory]
    [InlineData(DBConnect.ResultCode.UserIsOldData)]
    [InlineData(DBConnect.ResultCode.InvalidInputParameter)]
    public void AnyOtherRefusalKeepsTheAccount(int code)
    {
        Player.SetRegist("old", "key", "111");
        Refuse(Login, code);
        OpenTitle(until: "ＯＫ");
        // The boot stops at the refused login: no request for a new user follows, which would have
        // replaced the account.
        Assert.Equal([ServiceInfo, Login], Commands);
        Assert.Equal("old", Player.m_UUID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAccountThatCannotBeStoredChangesNothingOnTheDevice(bool isKeyMalformed)
    {
        if (isKeyMalformed)
            ServeNewUser("AAAA");
        else
            Directory.CreateDirectory(Util.PersistentPath(Util.USER_REGIST_FILE));
        OpenTitle(until: isKeyMalformed ? "通信エラー" : "エラー");
        Assert.Equal("", Player.m_UUID);
        Assert.True(File.Exists(keepsake));
    }

    [Fact]
    public void ServiceInfoMembersOfAnotherKindReadAsTheirDefaults()
    {
        // A text stands where a number belongs, and a list and an object where texts do. The boot
        // must still get through to the creation of a user.
        Serve(ServiceInfo, "\"minappver\":\"later\",\"newsTitle\":[],\"newsTime\":{}");
        OpenTitle(until: Prompt);
        Assert.Equal([ServiceInfo, CreateUser], Commands);
    }

    [Fact]
    public void TheMaintenanceNoticeOpensItsSiteUntilItIsClosing()
    {
        Serve(ServiceInfo, "\"service\":0,\"siteUrl\":\"https://example.test/site\",\"newsTitle\":\"a|b\"");
        OpenTitle(until: "公式サイト");
        Tap("公式サイト");
        // Both points are taken before OK starts the closing, so that the site button can be
        // pressed at its old place while the notice leaves.
        var (ok, site) = (Find("OK")!.Value, Find("公式サイト")!.Value);
        foreach (var point in (Vector2[])[ok, site])
        {
            Input.Send(new InputEvent.PointerDown(point));
            Step();
            Input.Send(new InputEvent.PointerUp(point));
            Step();
        }
        StepUntil(() => !IsShown("公式サイト"));
        // The single entry is from the tap before the closing. The later press on the same button
        // adds none.
        Assert.Equal(["https://example.test/site"], App.Host.Browser.Opened);
    }

    [Theory]
    [InlineData("ただいまメンテナンス中です", "")]
    [InlineData("一行目|二行目|三行目", "\n\n")]
    public void TheScheduleStartsWithALineBreakForEachInTheAnnouncement(string news, string breaks)
    {
        Serve(ServiceInfo, $"\"service\":0,\"newsTitle\":\"{news}\",\"newsTime\":\"15時終了予定\"");
        OpenTitle(until: "公式サイト");
        var schedule = Stage.Find("MaintenanceDialog")!.Get<Text>("txt_ScheduledTime_num");
        Assert.Equal(breaks + "15時終了予定", schedule.Value);
    }

    [Fact]
    public void TheTitleGoesOnWithoutAMovieThatCannotBePlayed()
    {
        OpenTitle();
        var movie = CurrentScene.Get<VideoPlayer>("BgCanvas/Movie");
        // The keepsake's single byte is no movie, so preparing it fails. The screen must then drop
        // the source and still come to wait for the tap.
        movie.Url = keepsake;
        movie.Prepare();
        StepUntil(() => IsWaitingForTap);
        Assert.False(movie.HasSource);
    }

    [Theory]
    [InlineData("OK", Title.PUSH_BUTTON.DECISION)]
    [InlineData("キャンセル", Title.PUSH_BUTTON.CANCEL)]
    public void TheStartErrorDialogAnswersWithItsButtonAndClosesWithItsBackdrop(string button, Title.PUSH_BUTTON answer)
    {
        OpenTitle(until: Prompt);
        var title = (Title)CurrentScene;
        var opening = title.Get<Animator>("DLGCanvas/Start_Error");
        // Asked twice, so that the buttons looked up on the first use still answer on the second.
        for (int ask = 0; ask < 2; ask++)
        {
            var run = title.StartRoutine(title.StartErrorDlg());
            // The answer is cleared once the dialog has come in, and only then do its buttons count.
            StepUntil(() => title.LastPushButton == Title.PUSH_BUTTON.NONE && opening.HasFinished);
            Assert.True(IsShown("ゲームを開始できませんでした。\nもう一度試しますか？"));
            Assert.True(title.Get("DLGCanvas/Background").ActiveSelf);
            Tap(button);
            StepUntil(() => run.IsDone);
            Assert.Equal(answer, title.LastPushButton);
            Assert.False(title.Get("DLGCanvas/Background").ActiveSelf);
            Assert.False(title.Get("DLGCanvas/Start_Error").ActiveSelf);
        }
    }

    /// <summary>
    /// Answers the creation of a user with uuid new and shown id 222, the values that the tests
    /// look for. The key is a parameter so that a malformed one can be served.
    /// </summary>
    void ServeNewUser(string serverKey) =>
        Serve(
            CreateUser,
            $$"""
            "uuid":"new","showID":"222","svrver":13400,"pub":"{{serverKey}}","sid":"s1"
            """
        );

    /// <summary>
    /// Without a text to wait for, this returns after two frames, early enough for a test to swap
    /// the movie. For the prompt it waits until the tap is accepted, since the text alone shows
    /// sooner.
    /// </summary>
    void OpenTitle(string? until = null)
    {
        Templates.Register(typeof(Title).Assembly);
        Player.isGoToTitle_ = true;
        Util.LoadLevel(Scene.TITLE);
        Step(2);
        if (until == Prompt)
            StepUntil(() => IsWaitingForTap);
        else if (until is not null)
            StepUntil(() => IsShown(until));
    }

    /// <summary>The prompt shows with the title screen; the screen waits for the tap once its movie answers one.</summary>
    static bool IsWaitingForTap => IsShown(Prompt) && CurrentScene.Get<Button>("BgCanvas/Movie").Clicked is not null;
}
