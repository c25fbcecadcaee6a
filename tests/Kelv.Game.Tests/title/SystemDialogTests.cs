/*
 * Plays the title's dialogs and windows as a user would, by taps, presses and the back key, and
 * checks the results, the requests sent and the pages opened. Most tests go through Open, which
 * creates a dialog, prepares it, starts its Drive routine and lets it come in; the routine's
 * IsDone then tells whether the dialog has ended. Tests about input during a slide start Drive
 * themselves, so that they can act before the window has settled. Server answers have to be served
 * before the window that asks for them is opened.
 */
namespace KelvApp.Tests;

public sealed class SystemDialogTests : WidgetTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each begins with the table from
    /// csv_local/utility and not with one that an earlier test put in its place.
    /// </summary>
    public SystemDialogTests() => Master.mUtility = MUtility.Create(Util.LoadResourceBinary("csv_local/utility"));

    [Fact]
    public void TheAgeIsSetOnlyOnceItIsConfirmed()
    {
        var (dialog, run) = Open<AgeCheckDialog>();
        Tap("OK");
        Tap("キャンセル");
        // The first OK leads to the confirmation and cancelling it returns to the form, so nothing
        // may have been written to the result yet.
        Assert.Equal(0, dialog.ResultYear);
        Tap("OK");
        Tap("登録する");
        PressBack();
        StepUntil(() => run.IsDone);
        // No entry was picked, so the preselected one is registered: 2026 - 21 = 2005, and month
        // 1.
        Assert.Equal((2026 - 21, 1), (dialog.ResultYear, dialog.ResultMon));
    }

    [Fact]
    public void AnAgeTapMadeWhileAWindowSlidesInIsKeptForWhenItHasArrived()
    {
        var dialog = CurrentScene.CreateSubScene<AgeCheckDialog>();
        var run = CurrentScene.StartRoutine(dialog.Drive());
        // Two frames leave the dialog in CHECK_INIT, which the next line makes sure of. A longer
        // wait would let the window arrive, and the tap would no longer be an early one.
        Step(2);
        Assert.Equal(AgeCheckDialog.STEP.CHECK_INIT, dialog.Step);
        Press(PointOf(dialog.Get("UICanvas/AgeCheck_1/window_011/buttonSet1/Btn_OK/button_036_normal")));
        Step();
        Lift();
        // No second tap is made, so reaching the confirmation shows that the early one was kept.
        StepUntil(() => dialog.Step == AgeCheckDialog.STEP.CONFIRM_ESC);
        Assert.True(IsShown("登録する"));

        PressBack();
        // The first back key returns from the confirmation to the form, with the routine still
        // running. The second one, on the form, ends it with year and month both at 0.
        StepUntil(() => dialog.Step == AgeCheckDialog.STEP.CHECK_ESC);
        Assert.False(run.IsDone);
        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal((0, 0), (dialog.ResultYear, dialog.ResultMon));
    }

    [Fact]
    public void AnAgeConfirmationTakenWhileItsWindowSlidesOutStillReachesTheResult()
    {
        var dialog = CurrentScene.CreateSubScene<AgeCheckDialog>();
        var run = CurrentScene.StartRoutine(dialog.Drive());
        StepUntil(() => dialog.Step == AgeCheckDialog.STEP.CHECK_ESC);
        Press(PointOf(dialog.Get("UICanvas/AgeCheck_1/window_011/buttonSet1/Btn_OK/button_036_normal")));
        Step();
        Lift();
        StepUntil(() => dialog.Step == AgeCheckDialog.STEP.CONFIRM_ESC);

        // Cancel starts the slide-out; OK on the same window lands before it has gone.
        var confirm = dialog.Get("UICanvas/InputConfirm/window_011");
        Press(PointOf(confirm.Get(OverlayDialog.CancelPath)));
        Step();
        Lift();
        // Long enough for the cancel to be taken, yet short enough that the window is still there
        // to be hit.
        Step(2);
        Press(PointOf(confirm.Get(OverlayDialog.OkPath)));
        Step();
        Lift();
        StepUntil(() => dialog.Step == AgeCheckDialog.STEP.RESULT_ESC);
        Assert.True(IsShown("生年月を登録しました。"));
        PressBack();
        StepUntil(() => run.IsDone);
        // RESULT_ESC comes after the confirmed OK, so a year of 0 here would mean that the cancel
        // had won after the result was announced.
        Assert.NotEqual(0, dialog.ResultYear);
    }

    [Fact]
    public void BannersFollowOneAnotherUntilOneLeadsSomewhere()
    {
        const int nowhere = 0;
        // These become banners 1 to 4 in this order. The fourth is there to show that the run
        // stops at the third and does not simply reach the end of the list.
        int[] jumps = [nowhere, MypageBanner.Jump.EVENT, MypageBanner.Jump.GACHA, MypageBanner.Jump.GACHA];
        Master.mMypageBanner = MypageBanner.Create(
            Csv([
                "id,banner,jump,is_big,start_time,end_time",
                .. jumps.Select((jump, i) => $"{i + 1},b,{jump},1,{StartTime},{StartTime}"),
            ])
        );
        Player.bigbanner_info.CreateInfo();
        var (dialog, run) = Open<BigBannerDialog>(banners =>
            banners.SetBigBannerList([.. Master.mMypageBanner.dict.Values])
        );
        void TouchBanner()
        {
            Touch(Stage.Find("BigBanner")!);
            Pass(1);
        }

        // Banner 1 leads nowhere, so the touch leaves it open and the tick and the close button
        // still work on it.
        TouchBanner();
        Tap("次回から表示しない");
        Tap("閉じる");
        // Banner 2 does not end the run: its touch brings up a notice, and once that is answered
        // with ＯＫ, banner 3 takes its place.
        TouchBanner();
        Tap("ＯＫ");
        TouchBanner();

        Assert.True(run.IsDone);
        // The index counts from 0, so 2 is the third banner, whereas IsSkip below takes ids from
        // 1. Only banner 1 was ticked.
        Assert.Equal(2, dialog.m_JumpIndex);
        Assert.Equal([true, false], [Player.bigbanner_info.IsSkip(1), Player.bigbanner_info.IsSkip(2)]);
        // Three touches on banners lead to a single counter request.
        Assert.Equal([DBConnect.Prot.News_BigBannerCounter.m_Prot], Commands);
    }

    [Fact]
    public void TheTickIsTakenOnlyWhileTheBannerWaits()
    {
        Master.mMypageBanner = MypageBanner.Create(
            Csv("id,banner,jump,is_big,start_time,end_time", $"1,b,0,1,{StartTime},{StartTime}")
        );
        Player.bigbanner_info.CreateInfo();
        var (_, run) = Open<BigBannerDialog>(banners =>
            banners.SetBigBannerList([.. Master.mMypageBanner.dict.Values])
        );
        Tap("次回から表示しない");
        // Both points are read while the window is at rest, because a lookup by text may find
        // nothing once it has begun to close.
        var (close, tick) = (Find("閉じる")!.Value, Find("次回から表示しない")!.Value);
        foreach (var point in (Vector2[])[close, tick])
        {
            Press(point);
            Lift();
        }
        StepUntil(() => run.IsDone);
        // The box was ticked before closing. Had the second tap on it counted, it would have been
        // cleared again and this would be false.
        Assert.True(Player.bigbanner_info.IsSkip(1));
    }

    [Fact]
    public void TheTrackingDetailOpensAtEachTapUntilOk()
    {
        var (dialog, run) = Open<ATTDialog>(dialog => dialog.SetDetailURL("https://kelv.test/tracking"));
        var window = dialog.Get("UICanvas/TrackingDialog");
        void TapAndRest(string path)
        {
            Touch(window.Get(path));
            Step(2);
        }

        TapAndRest("Btn_Info/button_077");
        TapAndRest("Btn_Info/button_077");
        PressBack();
        TapAndRest(OverlayDialog.OkPath);
        Assert.True(run.IsDone);
        // A third tap on the detail button, made after OK has ended the dialog, must add no page
        // to the two opened before.
        TapAndRest("Btn_Info/button_077");
        Assert.Equal(["https://kelv.test/tracking", "https://kelv.test/tracking"], App.Host.Browser.Opened);
    }

    [Fact]
    public void ACampaignTextMayHoldBracesAndOnlyAWebAddressOpens()
    {
        var links = MCampaignQuestLink.Create(
            Csv(
                "id,end_time,url,title,txt1,txt2,txt3,link",
                "1,2026-05-01 12:00:00,file:///etc/passwd,お知らせ,春の演奏会,{0}まで {ご注意,※外部サイトです,開く"
            )
        );
        var (_, run) = Open<CampaignLinkDialog>(dialog => dialog.SetCampaignQuestLink(links.dict[1]));
        Assert.True(IsShown("5/1 12:00まで {ご注意"));
        Tap("開く");
        // The link button still closes the dialog, but its file address is not handed to the
        // browser.
        Assert.True(run.IsDone);
        Assert.Empty(App.Host.Browser.Opened);
    }

    [Fact]
    public void ATieInMissionIsAnnouncedOnceEvenIfOnlyClosed()
    {
        var missions = Master.mAlignmentMission = MAlignmentMission.Create(
            Csv("id,event_start_date,event_end_date,url", $"4,{StartTime},{StartTime},")
        );
        Player.campaignlink_info.CreateInfo();
        var (_, run) = Open<CampaignLinkDialog>(dialog => dialog.SetAlignmentMission(missions.dict[4]));
        Assert.False(IsShown(Master.mUtility.campaign_quest_link_end));
        Assert.True(IsShown(Master.mUtility.get_alignment_reward));
        // The mission's row has an empty url, and its second line of information stays hidden.
        Assert.False(Stage.Find("window_029")!.Get("txt_Info_2").ActiveSelf);
        Tap("閉じる");
        Assert.True(run.IsDone);
        // The mission has id 4 and is noted under -4, so asking for 4 would ask about a different
        // entry.
        Assert.True(Player.campaignlink_info.IsSkip(-4));
    }

    [Fact]
    public void AFullStorageIsReportedInFrontOfAFadeAndEndsAtTheTitle()
    {
        var scene = CurrentScene;
        // The fade is raised before the dialog starts, so the tap below succeeds only if the
        // dialog lies in front of it.
        Root.Get().FadeActive(true);
        scene.StartRoutine(scene.NotEnoughCapacityDialogStep());
        Tap("キャンセル");
        StepUntil(() => CurrentScene != scene);
    }

    [Theory]
    [InlineData("キャンセル", false)]
    [InlineData("連携する", true)]
    public void AnotherPlayersLinkIsTakenOverOnlyWithConsent(string answer, bool links)
    {
        // Google Play is reported as linked and Facebook is not, so the tap on 連携する starts the
        // Facebook link, as the requests below show.
        Serve(DBConnect.Prot.Link_GetLinkedStatus.m_Prot, "\"playGame\":1");
        Serve(DBConnect.Prot.Link_GenerateLinkKey.m_Prot);
        Serve(
            DBConnect.Prot.Link_GetInfoFacebook.m_Prot,
            "\"linked\":1,\"familyName\":\"朝倉\",\"givenName\":\"ゆう\""
        );
        Open<DataShiftWindow>();
        Tap("連携する");
        // The other player's name is joined from the answer, family name first, with a space
        // between.
        StepUntil(() => IsShown("朝倉 ゆう"));
        Tap(answer);
        // The link request itself is the evidence: cancelling must leave it unsent, and consent
        // must send it.
        Assert.Equal(links, Commands.Contains(DBConnect.Prot.Link_SetLinkFacebook.m_Prot));
    }

    [Fact]
    public void TheStoreRowWearsTheLookOfThisPlatformsGameService()
    {
        Serve(DBConnect.Prot.Link_GetLinkedStatus.m_Prot);
        var (window, _) = Open<DataShiftWindow>();
        StepUntil(() => IsShown("設定する"));
        var store = window.Get(
            "UICanvas/DataShiftTop/ScrollV/ScrollV/Scroll/Content/Node_DataShiftTop/SocialAccount/GameCenter_GooglePlay"
        );
        Assert.Equal((false, true), (store.Get("btn_Apple").ActiveSelf, store.Get("btn_Google").ActiveSelf));
    }

    [Fact]
    public void AFailedLinkStatusEndsAtTheTitleWithoutOpeningTheWindow()
    {
        Refuse(DBConnect.Prot.Link_GetLinkedStatus.m_Prot, 1);
        var scene = CurrentScene;
        var (_, run) = Open<DataShiftWindow>();
        StepUntil(() => IsShown("OK"));
        // Two more seconds give the window time to appear by mistake behind the error before its
        // absence is checked.
        Step(2 * App.StepsPerSecond);
        Assert.False(run.IsDone);
        Assert.False(IsShown("設定する"));
        Tap("OK");
        StepUntil(() => CurrentScene != scene);
        // The one request is the refused status query, so nothing was retried or sent after the
        // failure.
        Assert.Single(Commands);
    }

    [Fact]
    public void AFailedAnswerTakesTheNumberWindowDownWhileTheConnectingMarkStillShows()
    {
        Player.SetSuspicionLevel(2);
        Refuse(DBConnect.Prot.Suspicious_SetSuspicionLevel.m_Prot, 1);
        var (dialog, _) = Open<SuspicionDialog>(dialog =>
        {
            dialog.m_Mode = SuspicionDialog.Mode.InputNum;
            dialog.SetNum(42);
        });
        var window = dialog.Get("UICanvas/EntryFormDialog");
        // The form has to be in its Appear state before the number is entered and sent.
        StepUntil(() => window.Get<Animator>().State == "Appear");
        window.Get<InputField>("window/EntryForm/label_033_normal/InputField").EditEnded!("42");
        Touch(window.Get("window/EntryForm/Btn_Send/button_077_normal"));

        // StepUntil stops at the first frame in Out, and the mark is checked in that same frame.
        // This pins the order: the window leaves first, then the mark goes and the error can be
        // read.
        StepUntil(() => window.Get<Animator>().State == "Out");
        Assert.True(Root.Get().IsConnecting);
        StepUntil(() => IsShown("OK"));
        Assert.False(Root.Get().IsConnecting);
    }

    [Fact]
    public void APassThatStillRenewsStopsTheDeletion()
    {
        var texts = Master.mUtility;
        // Two passes, one that no longer renews and one that does: a single renewing pass is
        // enough to stop the deletion.
        Serve(DBConnect.Prot.GetSubscriptionStatus.m_Prot, """ "sbscstatList":[{"renew":0},{"renew":1}]""");
        var (menu, run) = Open<TitleMenuWindow>();
        Tap(texts.delete_account_button00);
        Tap(texts.delete_account_00_button0);
        StepUntil(() => IsShown(texts.delete_account_20_title));
        Tap(texts.common_confirmation);
        StepUntil(() => run.IsDone);
        Assert.False(menu.bUserLogin);
        // The status query is the one request sent, so no deletion was asked for.
        Assert.Single(Commands);
    }

    [Fact]
    public void TheMenuWritesTheNamesItGivesItsButtonsBelowThem()
    {
        var texts = Master.mUtility;
        var (menu, _) = Open<TitleMenuWindow>();
        // The path ends in the text node below the button's Button child, so this fails if the
        // name is written to any other node.
        void AssertName(string button, string name, string expected) =>
            Assert.Equal(expected, menu.Get<Text>($"{button}/Button/{name}").Value);

        AssertName(
            "UICanvas/TitleMenu/Btn_AccountDelete/button_036_normal",
            "txt_AccountDelete",
            texts.delete_account_button00
        );
        Tap("規約・権利表記");
        StepUntil(() => IsShown(texts.external_transmission1));
        AssertName(
            "DLGCanvas/Convention_and_Right_Dialog/Btn_Transmission/button_038_normal",
            "txt_Name",
            texts.external_transmission1
        );
        // The first dialog is closed before the deletion dialog is opened from the menu beneath
        // it.
        Tap("閉じる");
        Tap(texts.delete_account_button00);
        StepUntil(() => IsShown(texts.delete_account_00_button1));
        AssertName(
            "DLGCanvas/AccountDelete_Dialog/Btn_Convention/button_038_normal",
            "txt_Name",
            texts.delete_account_00_button0
        );
        AssertName(
            "DLGCanvas/AccountDelete_Dialog/Btn_Right/button_038_normal",
            "txt_Name",
            texts.delete_account_00_button1
        );
    }

    [Fact]
    public void ADataRepairWithoutACacheFolderLogsWhyAndKeepsTheMenu()
    {
        const string nothingCached = "消せるキャッシュはありません";
        SetUtility("CACHE_CLEAR_NONE," + nothingCached);
        // With the folder gone, clearing the cache runs into a DirectoryNotFoundException, which
        // the log must name while the player sees the short message.
        if (Directory.Exists(App.Assets.CacheFolder))
            Directory.Delete(App.Assets.CacheFolder, recursive: true);
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        var (_, run) = Open<TitleMenuWindow>();
        Tap("キャッシュクリア");
        // The pattern covers both cases of not being ready: the node is missing, or it is present
        // but not active in the tree.
        StepUntil(() => Stage.Find("DataRepair") is { ActiveInTree: true });
        Pass(1);
        Touch(Stage.Find("DataRepair")!.Get("Btn_OK/button_036_normal"));
        StepUntil(() => IsShown(nothingCached));

        Assert.Contains("DirectoryNotFoundException", log.Text);
        Tap("OK");
        // A further second shows that the menu stays open after the message is closed and does not
        // end late.
        Step(App.StepsPerSecond);
        Assert.False(run.IsDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyCancelsACheckEvenInTheFrameOfATapOnOk(bool isTicked)
    {
        var (dialog, run) = Open<CheckDialog>(dialog => dialog.DisableDialogText = new("確認", "チェックしてください"));
        var window = dialog.Get("UICanvas/CheckDialog/window_001");
        Pass(0.5f);
        // Ticked or not, OK is pressed in the same frame as the back key, and both cases must end
        // in CANCEL.
        if (isTicked)
            Touch(window.Get("CheckBox/txt_Check/Btn_Check/check_002_on"), 0.1f);
        Press(PointOf(window.Get("Btn_OK_1/button_037_normal")));
        // The pointer's release ends a frame's events, so the key's go first.
        Input.Send(new InputEvent.KeyDown(InputKey.Back));
        Input.Send(new InputEvent.KeyUp(InputKey.Back));
        Lift();
        StepUntil(() => run.IsDone);
        Assert.Equal(CheckDialog.RESULT.CANCEL, dialog.Result);
    }

    [Fact]
    public void TheRightsThatDoNotFitGetAScrollBar()
    {
        // Thirty names make the text taller than its view, which is what brings the scroll bar
        // out.
        SetUtility("copyright_font," + string.Join("|", Enumerable.Repeat("書体", 30)));
        Open<TitleMenuWindow>();
        Tap("規約・権利表記");
        Tap("権利表記");
        StepUntil(() => Stage.Find("rights_notation") is { ActiveInTree: true });
        Step(App.StepsPerSecond);
        Assert.True(Stage.Find("rights_notation")!.Get("ScrollV/ScrollV/Scroll/scrObj").ActiveSelf);
    }

    [Fact]
    public void ThePasswordFormWaitsBehindItsComplaintAndItsRequest()
    {
        Serve(DBConnect.Prot.Link_GetLinkedStatus.m_Prot);
        Serve(DBConnect.Prot.Link_MigrationGenerateCode.m_Prot, "\"migrationCode\":\"KX42ZQ\"");
        // Set up before the window opens, so that the request sent from the form is recorded.
        var markWhenSent = RecordMarkWhenSent();
        Open<DataShiftWindow>();
        Tap("設定する");
        var form = Stage.Find("Pass_Setting")!;
        // Found once and reused, so the later checks look at the very fields that were filled in.
        InputField[] entries = [.. form.AllBelow<InputField>()];
        void TypeAndSend(string first, string second)
        {
            StepUntil(() => IsShown("決定"));
            (entries[0].Value, entries[1].Value) = (first, second);
            Tap("決定");
        }

        // The two entries differ in the last letter, so a complaint comes up instead of a request.
        // The form stays active behind it, and both fields are empty when it returns.
        TypeAndSend("concerto", "concert");
        StepUntil(() => IsShown(STR_TABLE.DATASHFIT_CONTENT_PASSWORD01));
        Assert.True(form.ActiveSelf);
        Tap("OK");
        StepUntil(() => IsShown("決定"));
        Assert.All(entries, entry => Assert.Equal("", entry.Value));

        TypeAndSend("concerto", "concerto");
        StepUntil(() => IsShown("KX42ZQ"));
        Assert.False(markWhenSent[DBConnect.Prot.Link_MigrationGenerateCode.m_Prot]);
        // The form stays active behind the code as well, and goes away once OK is tapped.
        Assert.True(form.ActiveSelf);
        Tap("OK");
        StepUntil(() => !form.ActiveSelf);
    }

    [Fact]
    public void QuotesTypedIntoAPasswordAreDroppedSoThatTheRequestStaysWhole()
    {
        Serve(DBConnect.Prot.Link_GetLinkedStatus.m_Prot);
        Serve(DBConnect.Prot.Link_MigrationGenerateCode.m_Prot, "\"migrationCode\":\"KX42ZQ\"");
        string? sent = null;
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = (request, send) =>
        {
            // Parsing the body is itself a check: a stray quote from the password would break the
            // JSON and throw here.
            if (request.Content?.ReadAsStringAsync().Result is { } body && body.Contains("password"))
                sent = (string)System.Text.Json.Nodes.JsonNode.Parse(body)!["password"]!;
            return answer(request, send);
        };
        Open<DataShiftWindow>();
        Tap("設定する");
        StepUntil(() => IsShown("決定"));
        foreach (var entry in Stage.Find("Pass_Setting")!.AllBelow<InputField>())
            entry.EditEnded!("""con"cer\to""");
        Tap("決定");
        StepUntil(() => sent is not null);
        Assert.Equal("concerto", sent);
    }

    /// <summary>
    /// Preparation comes before Drive starts, so the routine finds its settings from its first
    /// frame. The pass at the end lets the window come in, and for that reason tests of the
    /// slide-in do not use this helper.
    /// </summary>
    static (T Dialog, Routine Run) Open<T>(Action<T>? prepare = null)
        where T : SubScene
    {
        var dialog = CurrentScene.CreateSubScene<T>();
        prepare?.Invoke(dialog);
        var run = CurrentScene.StartRoutine(dialog.Drive());
        Pass(1);
        return (dialog, run);
    }
}
