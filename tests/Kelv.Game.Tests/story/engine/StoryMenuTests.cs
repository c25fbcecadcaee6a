/*
 * Plays short story scripts through the runner and checks how the player's taps, the back key,
 * skip, auto, choices, dialogs and the concert clock act on them. A test hands its script to
 * Start, steps frames until a page, choice or dialog is reached, sends input, and then reads Log,
 * the text on screen or the runner's own state. Since the tests step the frames themselves, the
 * order of taps and steps decides what a given frame sees. Taps on bare stage positions go through
 * the two helpers at the end, which spend frames of their own.
 */
namespace KelvApp.Tests;

public sealed class StoryMenuTests : ScriptTest
{
    [Fact]
    public void ATapCompletesThePageAndTheNextOneTurnsIt()
    {
        Start("ながいながいながいながいながいながい\nながいながいながいながいながいながい▼\n二▼");
        // Input is accepted while the text is still being written, as the next assert confirms;
        // the first tap must find an unfinished page or it would turn it.
        StepUntil(Runner.CheckOperationable);
        Assert.True(Runner.talkWindowManager_.CheckTalkText());

        TapStage();
        Assert.False(Runner.talkWindowManager_.CheckTalkText());
        // Ninety frames with no further tap leave one entry in the log, so the tap that completed
        // the page did not also turn it.
        Step(90);
        Assert.Single(Log);

        TapStage();
        Assert.Equal(2, Log.Length);
    }

    [Fact]
    public void AutoReadsOnButNotBehindTheBacklog()
    {
        Start("一▼\n二▼\n三■");
        WaitForPage();
        Tap("ログ");
        // The backlog is already open when auto starts, so 120 frames pass without a second page.
        // Closing it with the back key is what lets auto read on to the end.
        Runner.SetAuto(save: true);
        Step(120);
        Assert.Single(Log);
        Assert.True(IsShown("一"));

        PressBack();
        StepUntil(Runner.CheckAllFin);
        Assert.True(Player.config.is_story_auto);
    }

    [Fact]
    public void AChoiceInTheBacklogShowsItsOptionsWithoutTheirOwnMarks()
    {
        Start(
            "<選択肢実行><場合><選択肢><強調>海</強調>へ</選択肢>\n波▼\n</場合><場合><選択肢>山</選択肢>\n風▼\n</場合></選択肢実行>\n終▼"
        );
        ReadUntil(() => Log.Length == 2);
        WaitForPage();
        Tap("ログ");
        // An option stands in the backlog behind a full-width space, and 海へ is matched as one run
        // although the script wraps its first character in an emphasis tag.
        StepUntil(() => IsShown("　山"));
        Assert.True(IsShown("　海へ"));
    }

    [Fact]
    public void HiddenWindowsComeBackWithoutTurningThePage()
    {
        Start("一▼\n二▼");
        WaitForPage();
        // A tap at this point hides the windows: the page text and the menu buttons are both gone
        // fifteen frames later.
        TapAt(new(56, 694));
        Step(15);
        Assert.False(IsShown("一") || IsShown("オート"));

        TapStage();
        Step(15);
        Assert.True(IsShown("一") && IsShown("オート"));
        // The tap that brought the windows back is used up by that; had it also turned the page, 二
        // would be logged.
        Assert.Single(Log);
    }

    [Fact]
    public void APageThatEndsByItsTimeWhileTheWindowsAreHiddenBringsTheMenusBackWithTheNext()
    {
        Start("<メッセージ 待機時間='2'>一▼</メッセージ><メッセージ>二▼</メッセージ>");
        WaitForPage();
        TapAt(new(56, 694));
        Step(15);
        Assert.False(IsShown("一") || IsShown("オート"));

        // No tap follows the one that hid the windows. The first page ends by its own 待機時間 of two
        // seconds, so the arrival of the second must restore the menu buttons by itself.
        StepUntil(() => IsShown("二"));
        Step(15);
        Assert.True(IsShown("オート") && IsShown("ログ"));
    }

    [Fact]
    public void TheFirstPageStaysForItsSecondsOnTheDeviceClockAndTheOthersEndOnceShown()
    {
        Start("<メッセージ 待機時間='2'>一▼二▼三▼</メッセージ>\n後▼");
        WaitForPage();
        // One and a half of the two seconds pass in frames. Moving the clock one second further
        // makes 2.5, past the limit, so two more frames are enough to log 二.
        Step(App.StepsPerSecond * 3 / 2);
        Assert.Single(Log);

        // Frames that come slowly: the device's clock runs on while few are stepped.
        ((VirtualClock)App.Host.Clock).Advance(TimeSpan.FromSeconds(1));
        Step(2);
        Assert.Equal(["一", "二"], Log);
        // 三 and the next command's 後 both follow within one second, less than 待機時間, so the time
        // holds only the first page of the message.
        Step(App.StepsPerSecond);
        Assert.Equal(["一", "二", "三", "後"], Log);
    }

    /// <summary>A skip begun on a page ends the message, its other pages logged, and the next command starts a frame later.</summary>
    [Theory]
    [InlineData("<メッセージ>一▼二▼</メッセージ>")]
    [InlineData("<浮動>一▼二▼</浮動>")]
    public void ASkipBegunOnAPageEndsTheMessageAndLeavesItsFrame(string message)
    {
        Start(message + "\n<季節>3</季節>\n後▼");
        WaitForPage();
        Runner.SetSkip(true, false);
        Step();
        Assert.Equal(["一", "二"], Log);
        // The season is the probe for the frame boundary: both pages are logged in the first step,
        // and the command behind them takes effect in the second. This relies on the scene not
        // starting in season 3.
        Assert.NotEqual(3, Condition.GetNowSeason());
        Step();
        Assert.Equal(3, Condition.GetNowSeason());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("<全画面ブラーＯＮ/>", true)]
    public void HidingAChoiceTakesItsBlurAwayAndAFullScreenBlurOutlastsTheChoice(string filter, bool blurredAfter)
    {
        Start(
            filter + "<選択肢実行><場合><選択肢>海</選択肢>波▼</場合><場合><選択肢>山</選択肢>風▼</場合></選択肢実行>"
        );
        var blur = Runner.Get<BlurEffect>("Camera/EffectCamera");
        StepUntil(() => IsChoosing);
        Assert.True(blur.Enabled);

        // Hiding the choice has to switch the blur off in both rows, even where the script turned
        // on a full-screen blur of its own; the tap on the stage brings choice and blur back
        // together.
        TapAt(new(56, 694));
        Assert.False(IsShown("山") || blur.Enabled);
        TapStage();
        Assert.True(IsShown("山") && blur.Enabled);

        // The answer is set directly instead of by a tap. Once procFlag_ drops, two frames are
        // allowed before the blur is read: off in the first row, still on in the second.
        Runner.selectButtonNo_ = 1;
        StepUntil(() => !Runner.selectWindowManager_.procFlag_);
        Step(2);
        Assert.Equal(blurredAfter, blur.Enabled);
    }

    [Fact]
    public void TheBackKeyOpensAndClosesTheSkipDialog()
    {
        Start("一▼");
        WaitForPage();
        PressBack();
        Step(15);
        Assert.True(IsShown("スキップする"));
        PressBack();
        Step(15);
        // Closing the dialog with the back key counts as declining, so no skip may have begun.
        Assert.False(IsShown("スキップする") || Runner.CheckSkip());
    }

    [Fact]
    public void OnePressOpensTheSkipDialogHoweverManyCommandsRunInItsFrame()
    {
        Start("一▼\n<代入 変数名='a'>1</代入><代入 変数名='b'>1</代入>\n二▼");
        WaitForPage();
        // The page turns a frame after the tap, in the frame that hears the key.
        Runner.isPush_ = true;
        Step();
        PressBack();
        Step(15);
        Assert.Equal(2, Log.Length);
        // A key heard twice in its frame would open the dialog and close it again, as a second
        // press does in the test above.
        Assert.True(IsShown("スキップする"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipAskedByTheBackKeyAsAChoiceOpensIsSettledBeforeTheChoice(bool passesChoices)
    {
        Start("一▼\n<選択肢実行><場合><選択肢>海</選択肢>波▼</場合><場合><選択肢>山</選択肢>風▼</場合></選択肢実行>");
        var blur = Runner.Get<BlurEffect>("Camera/EffectCamera");
        WaitForPage();
        TapStage();
        // The frame in which the stage is blurred for the choice and its window is not yet up.
        StepUntil(() => blur.Enabled);
        // The key has to fall between the blur and the window; procFlag_ still being false proves
        // that the choice has not opened yet.
        Assert.False(Runner.selectWindowManager_.procFlag_);
        Player.config.skip_select = passesChoices;
        PressBack();
        Tap("スキップする");

        if (passesChoices)
        {
            StepUntil(Runner.CheckAllFin);
            // A passed choice is logged by its first option, and the blur that was already on when
            // the key came must be taken off again.
            Assert.Equal(["一", "海"], Log);
            Assert.False(blur.Enabled);
        }
        else
        {
            // When choices are not passed, the skip has to end by itself and leave the choice open
            // for the player.
            StepUntil(() => IsChoosing && !Runner.CheckSkip());
            Assert.True(IsShown("山"));
        }
        Assert.False(Root.Get().IsFade());
    }

    [Theory]
    [InlineData("<メッセージ>一▼</メッセージ><ボックス>箱▼</ボックス>", "箱")]
    public void ASkipPassesWhateverIsWaiting(string script, string waiting)
    {
        Start(script);
        ReadUntil(() => Log.Contains(waiting));
        // The skip begins once the box has logged its text, so it must end that wait, run to the
        // end of the script and leave no fade behind.
        Skip(passesChoices: false);
        StepUntil(Runner.CheckAllFin);
        Assert.False(Root.Get().IsFade());
    }

    [Fact]
    public void AChoiceReachedBehindTheSkipDialogWaitsToBeAskedInTheOpen()
    {
        Start(
            "<メッセージ 待機時間='1'>待つ▼</メッセージ>\n<スキップ不可選択肢実行><場合><選択肢>はい</選択肢>\n後▼\n</場合></スキップ不可選択肢実行>"
        );
        ReadUntil(() => Log.Contains("待つ"));
        Tap("スキップ");
        // Two seconds outlast the page's 待機時間 of one, so the script reaches the choice while the
        // dialog is still open. Accepting the skip afterwards must not answer the choice: it has
        // to stand in view, with the fade lifted and the skip over.
        Step(App.StepsPerSecond * 2);
        Tap("スキップする");
        StepUntil(() => IsChoosing && !Root.Get().IsFade() && !Runner.CheckSkip());
    }

    [Fact]
    public void ASkipBegunOnAPageTimedByTheMusicWaitsForTheMusic()
    {
        Start("<曲再生>曲Ａ</曲再生>\n<メッセージ BGM待ち='3'>待つ▼</メッセージ>\n後▼");
        ReadUntil(() => Log.Contains("待つ"));
        Skip(passesChoices: false);
        // The music must still be short of 3 when the skip has begun, or the wait checked below
        // would prove nothing.
        Assert.True(Runner.soundManager_.GetPlayTimeBGM() < 3);
        StepUntil(() => Log.Contains("後"));
        Assert.True(Runner.soundManager_.GetPlayTimeBGM() >= 3);
    }

    [Fact]
    public void ASkipStillWaitsOutAPageThatStaysForItsTime()
    {
        Start("<メッセージ 待機時間='3'>待つ▼</メッセージ>");
        ReadUntil(() => Log.Contains("待つ"));
        // Measured from the moment the page is logged, so the time spent starting the skip counts
        // towards the three seconds as well.
        float shownAt = Runner.sceneTime_;
        Skip(passesChoices: false);
        StepUntil(Runner.CheckAllFin);
        Assert.True(Runner.sceneTime_ - shownAt >= 3);
    }

    [Fact]
    public void AHowToEndsTheSkipAndIsSeen()
    {
        Start("一▼\n<ハウツー><ページ 見出し='あそびかた'>説明</ページ></ハウツー>");
        // Choices are passed here, so only the how-to can be what stops the skip.
        Skip(passesChoices: true);
        StepUntil(() => IsShown("あそびかた"));
        Assert.False(Root.Get().IsFade() || Runner.CheckSkip());
    }

    [Fact]
    public void AHowToPlaysTheRecordedMusicAfreshEvenIfTheSkipPausedIt()
    {
        Start("<曲再生>曲Ａ</曲再生>\n一▼\n<曲中断/>\n<ハウツー><ページ 見出し='あそびかた'>説明</ページ></ハウツー>");
        Skip(passesChoices: true);
        StepUntil(() => IsShown("あそびかた"));
        // 曲中断 pauses the music during the skip, so it can be playing here only if the how-to
        // started it again.
        Assert.True(Sound.Get().IsPlayingBgm());
    }

    [Fact]
    public void AHowToWithoutPagesStillEndsTheSkipAndOpensForThePlayer()
    {
        Start("一▼\n<ハウツー/>\n<ボックス>after▼</ボックス>");
        Skip(passesChoices: true);
        StepUntil(() => Runner.howToWindowManager_.procFlag_);
        Assert.False(Root.Get().IsFade() || Runner.CheckSkip());
        // A second without the next box shows that a how-to holds the script even with no pages,
        // until the player closes it.
        Step(App.StepsPerSecond);
        Assert.DoesNotContain("after", Log);

        // The dialog stays in view once it has come in, so the player can close it.
        Tap("閉じる");
        ReadToEnd();
        Assert.Equal("after", Log[^1]);
    }

    [Fact]
    public void AHowToKeepsItsPictureUntilTheNextPagesHasComeAndAPageWithoutOneHidesIt()
    {
        Start(
            "<ハウツー><ページ 画像='1'>一</ページ><ページ 画像='2'>二</ページ><ページ 画像=''>三</ページ></ハウツー>"
        );
        var picture = Runner.Get<RawImage>(
            "FrontCanvas/dialog/MiddleMiddle/HowToPlayDialog/win_var9_004_2/how_to_play"
        );
        StepUntil(() => picture.Node.ActiveSelf && picture.Texture is not null);
        var first = picture.Texture;

        // Pressed and released by hand so that just two frames pass. That catches the moment when
        // the page count already reads 2/3 while the picture is still the first page's.
        var next = Find("つぎへ")!.Value;
        Input.Send(new InputEvent.PointerDown(next));
        Step();
        Input.Send(new InputEvent.PointerUp(next));
        Step();
        Assert.True(IsShown("2/3"));
        Assert.Equal((true, first), (picture.Node.ActiveSelf, picture.Texture));
        StepUntil(() => picture.Texture != first);
        Assert.True(picture.Node.ActiveSelf);

        Tap("つぎへ");
        // The third page's 画像 is empty, so the node is hidden and its texture cleared instead of
        // the second picture staying up.
        Assert.Equal((false, null), (picture.Node.ActiveSelf, picture.Texture));
    }

    [Fact]
    public void AConcertLineGoesByTheClockAndTheSkipEndsTheConcert()
    {
        List<float> signalled = [];
        Start(
            "<ＣＯＮ実行/><ＣＯＮセリフ表示 コンサート時間待ち='2'>一▼二▼</ＣＯＮセリフ表示><演奏開始 開始時間='4' 開始BGM時間='99'/><ＣＯＮ待ち>999</ＣＯＮ待ち>"
        );
        Host.SetConcertFunc(null, null, () => signalled.Add(Condition.concertTime_), null, null, enableSkip: true);
        ReadUntil(() => Log.Length == 2);
        // The second page is logged as soon as the concert clock passes 2: コンサート時間待ち holds the
        // first page until then, with no tap needed.
        Assert.InRange(Condition.concertTime_, 2, 2.1f);

        ReadUntil(() => signalled.Count > 0);
        // The command names a concert time of 4 and a music time of 99; a signal between 4 and 4.1
        // shows that the concert time decides.
        Assert.InRange(signalled[0], 4, 4.1f);

        Tap("スキップ");
        StepUntil(Runner.CheckAllFin);
    }

    [Fact]
    public void AConcertThatIsNotClearedAsksBeforeItIsSkipped()
    {
        // The wait of 999 keeps the concert from ending by itself, so reaching the end is owed to
        // the confirmed skip.
        Start("<ＣＯＮ実行/><ＣＯＮ待ち>999</ＣＯＮ待ち>");
        Host.SetConcertFunc(null, null, null, null, null, enableSkip: false);
        Tap("スキップ");
        Tap("キャンセル");
        Assert.False(Condition.isSkipFlag_);

        Tap("スキップ");
        Tap("OK");
        StepUntil(Runner.CheckAllFin);
        Assert.True(Condition.isSkipFlag_);
    }

    [Fact]
    public void ASkipLogsTheHelpsPagesAndLeavesTheHelpWindowAsItWas()
    {
        Start("一▼\n<ヘルプ タイトル='題'>閉じる■</ヘルプ><選択肢実行><場合><選択肢>はい</選択肢></場合></選択肢実行>");
        WaitForPage();
        // Opened by hand before the skip, so that activeFlag_ at the end tells whether the skipped
        // help command closed the window.
        Runner.helpWindowManager_.Set("題", "前から開いたまま", null);
        // With choices not passed, the skip stops at the choice, where the log and the window can
        // be read before the script ends.
        Player.config.skip_select = false;
        Tap("スキップ");
        Tap("スキップする");
        StepUntil(() => IsChoosing);
        Assert.Contains("閉じる", Log);
        Assert.True(Runner.helpWindowManager_.activeFlag_);
    }

    [Fact]
    public void ASkipKeepsToTheConcertClockAndEndsAClockWaitAtOnce()
    {
        Start(
            "一▼\n<ＣＯＮ実行/><ＣＯＮ演奏顔表示 開始時間='20'>顔</ＣＯＮ演奏顔表示><ＣＯＮセリフ表示 開始時間='30'>二▼</ＣＯＮセリフ表示><ＣＯＮ待ち>60</ＣＯＮ待ち>"
        );
        Skip(passesChoices: true);
        StepUntil(Runner.CheckAllFin);
        Assert.Equal(["一", "二"], Log);
        // The line that starts at 30 still holds the skip until the clock gets there, but the
        // following wait of 60 adds nothing, or the end would come far past 31.
        Assert.InRange(Condition.concertTime_, 30, 31);
    }

    [Fact]
    public void UnderASkipAMusicWaitEndsAtOnceAndACueWaitsForTheMusicPlayingOn()
    {
        Start("<曲再生>曲Ａ</曲再生>\n一▼\n<BGM待ち>60</BGM待ち><ＣＯＮ背景移動 開始BGM時間='4'/>\n二▼");
        Skip(passesChoices: true);
        Assert.True(Runner.soundManager_.GetPlayTimeBGM() < 4);
        StepUntil(() => Log.Contains("二"));
        // Not before 4, so the cue waited for the music; not after 4.2, so the music wait of 60 in
        // front of it cost no time.
        Assert.InRange(Runner.soundManager_.GetPlayTimeBGM(), 4, 4.2f);
    }

    [Theory]
    [InlineData("OK", "1")]
    [InlineData("キャンセル", "0")]
    public void TheAnswerToABoxLandsInItsVariable(string button, string answer)
    {
        Start("<ボックス 可否選択モード='ダイレクト' 可否選択結果='返事'>行く？▼</ボックス>");
        Tap(button);
        StepUntil(Runner.CheckAllFin);
        Assert.Equal(answer, Condition.tempDict_["返事"]);
    }

    [Fact]
    public void ABoxNamesItsVariableByTheDefinedWordSoAParameterCanStandForIt()
    {
        // The box's 語 is first replaced by its definition 先, which is the name of the sub-event's
        // parameter, and the caller gave that parameter the value 答. The answer therefore lands
        // under 答; looking up the parameter before the definition would miss it.
        Define("語", "先");
        Start(
            "<サブイベント呼び出し 引数1='答'>part</サブイベント呼び出し>",
            (
                "part",
                "<サブイベント 名前='part' 引数1='先'><ボックス 可否選択モード='ダイレクト' 可否選択結果='語'>行く？▼</ボックス></サブイベント>"
            )
        );
        Tap("OK");
        StepUntil(Runner.CheckAllFin);
        Assert.Equal("1", Condition.tempDict_["答"]);
    }

    static void TapStage() => TapAt(new(667, 450));

    /// <summary>
    /// Press and release fall in separate frames, so the press is held for one step. Two more steps
    /// follow before control returns, so a tap costs three frames in any timing built on it.
    /// </summary>
    static void TapAt(Vector2 point)
    {
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(2);
    }
}
