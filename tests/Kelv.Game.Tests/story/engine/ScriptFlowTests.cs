/*
 * Feeds short scripts to the story runner and checks what comes out: the pages logged, the
 * backlog, the defects reported and the state of the windows. A test usually calls Start with the
 * main script and any named parts, then ReadToEnd or Skip, and compares Log with the texts
 * expected. The words 甲 and 乙 stand for 1 and 2 throughout, and ▼ closes a page. Tables and player
 * names are static, so a test that needs its own sets them before the text that uses them is
 * evaluated.
 */
namespace KelvApp.Tests;

public sealed class ScriptFlowTests : ScriptTest
{
    /// <summary>
    /// The value in the first option is evaluated, so it reads 1の海, while the second stays 山. Each
    /// branch has one page, 波 or 風, that tells which was run.
    /// </summary>
    const string Choice = """
        <選択肢実行><質問>どちら？</質問>
        <場合><選択肢><値>甲</値>の海</選択肢>
        波▼
        </場合>
        <場合><選択肢>山</選択肢>
        風▼
        </場合>
        </選択肢実行>
        """;

    /// <summary>
    /// Numbers compare by value, so 1.0 equals 1, and exactly enough to part 100000001 from
    /// 100000002, which single precision would merge. Equal texts satisfy == but not &gt;=, and a
    /// bare name does not hold even when its variable is set.
    /// </summary>
    [Fact]
    public void ConditionsFollowVariablesAndFunctions()
    {
        (string Test, bool Holds)[] cases =
        [
            ("点 == 7", true),
            ("点>=8", false),
            ("点 < 7.5", true),
            ("1.0 != 1", false),
            ("語 == 甲", false),
            ("a==a", true),
            ("a>=a", false),
            ("点", false),
            ("100000001 == 100000002", false),
            ("主要キャラ[甲].印 == 3", true),
            ("主要キャラ[乙].印 == 3", false),
            ("主人公.姓名 == 主人公姓名()", true),
            ("乱数(4,4) == 4", true),
            ("シナリオ読了[200000012] == 0", true),
            ("メインカード検索(0) == 0", true),
        ];
        // 点 goes 4, then 9 after adding 5, then 7 after subtracting 乙; adding x, which is no
        // number, leaves 7. The mark is assigned under index 1 and read back under 甲, the same
        // index.
        Start(
            "<代入 変数名='点'>4</代入><加算 変数名='点'>5</加算><減算 変数名='点'>乙</減算><加算 変数名='点'>x</加算><代入 変数名='語'>甲</代入><代入 変数名='主要キャラ[1].印'>3</代入>"
                + string.Concat(
                    cases.Select(one =>
                        $"<条件実行><条件><調査>{one.Test}</調査></条件>\nTrue▼\n</条件実行><他条件実行>\nFalse▼\n</他条件実行>"
                    )
                )
        );
        ReadToEnd();
        // Each result carries its condition, so a failure names the case. Zip stops at the shorter
        // list, so a missing page also fails the comparison.
        Assert.Equal(
            cases.Select(one => $"{one.Test} {one.Holds}"),
            cases.Zip(Log, (one, result) => $"{one.Test} {result}")
        );
    }

    [Fact]
    public void OnlyTheTalkerCountItselfSetsHowManyPortraitsStand()
    {
        // The two names share an ending. The bare one changes the portrait count to 3, and the one
        // with a prefix is merely stored as a variable.
        Start("<代入 変数名='会話人数'>3</代入><代入 変数名='進行状況.会話人数'>4</代入>\n…▼\n");
        ReadToEnd();
        Assert.Equal(3, Runner.charaManager_.max_chara_num_now);
        Assert.Equal("4", Condition.tempDict_["進行状況.会話人数"]);
    }

    [Fact]
    public void BlocksCallsAndJumpsDecideWhatRuns()
    {
        // The first condition fails on 1==2, the second holds through 1==1, and so the last branch
        // is passed over. 乙 arrives in part as 2 and matches the case 2.0 by value; 9 matches none
        // and prints itself. The jump does not return, so the box after it stays unread, as does
        // the one after the end command in last.
        Start(
            """
            <条件実行><条件><論理積><調査>1==1</調査><調査>1==2</調査></論理積></条件><ボックス>no▼</ボックス></条件実行>
            <他条件実行><条件><論理和><調査>1==2</調査><調査>1==1</調査></論理和></条件><ボックス>elif▼</ボックス></他条件実行>
            <他条件実行><ボックス>no▼</ボックス></他条件実行>
            <デバッグ時><ボックス>no▼</ボックス></デバッグ時><イベント回想時><ボックス>no▼</ボックス></イベント回想時>
            <サブイベント呼び出し 引数1="乙">part</サブイベント呼び出し>
            <サブイベント呼び出し 引数1="9">part</サブイベント呼び出し>
            <サブイベントジャンプ>last</サブイベントジャンプ>
            <ボックス>no▼</ボックス>
            """,
            (
                "part",
                "<サブイベント 名前='part' 引数1='番'><場合別実行 値='番'><場合 値='2.0'><ボックス>two▼</ボックス></場合><場合外><ボックス><値>番</値>▼</ボックス></場合外></場合別実行></サブイベント>"
            ),
            (
                "last",
                "<サブイベント 名前='last'><ボックス>end▼</ボックス><サブイベント終了/><ボックス>no▼</ボックス></サブイベント>"
            )
        );
        ReadToEnd();
        Assert.Equal(["elif", "two", "9", "end"], Log);
    }

    [Fact]
    public void ACallReadsItsOwnStoryEvenAfterACallToAPreparedOne()
    {
        // Gives late a table row of its own, while its text sits in the same source as part.
        // Running the first story of that source again would log one twice.
        var stories = Csv("id,file_name,sub_event_name", $"{MStorySubEventData.FullId(9, 1)},test_script,late");
        Master.mStorySubEventData = MStorySubEventData.Create(
            stories,
            MMainStory.Create(),
            MCharaStory.Create(),
            MCardStory.Create()
        );
        Start(
            "<サブイベント呼び出し>part</サブイベント呼び出し><サブイベント呼び出し>late</サブイベント呼び出し>",
            (
                "part",
                "<サブイベント 名前='part'><ボックス>one▼</ボックス></サブイベント><サブイベント 名前='late'><ボックス>two▼</ボックス></サブイベント>"
            )
        );
        ReadToEnd();
        Assert.Equal(["one", "two"], Log);
    }

    [Fact]
    public void MarksAreEvaluatedForDisplayButKeptForTheVoice()
    {
        // Start comes first, as the runner and its story data are used directly below. Ruby row 1
        // exists and row 9 does not, which sets the two ruby marks on the page apart.
        Start("…▼");
        Master.mStoryRubyWordData = MStoryRubyWordData.Create(Csv("id,name,ruby", "1,港,みなと"));
        Player.heroine_name = "うみ";
        const string Page =
            "あ[目パチ][/目パチ][強調][値]主人公名()[/値][/強調][ルビ]甲[/ルビ][ルビ]9[/ルビ][値]主人公名()[/値][文字色 色='乙']ね[/文字色]";
        var marks = new FaceMarks();

        // For display, 甲 finds row 1 and becomes 港/みなと, the 9 without a row vanishes, and the name
        // is the player's. The eye mark stands after one character, hence position 1.
        Assert.Equal(
            "あ[強調]うみ[/強調][ルビ]港/みなと[/ルビ]うみ[文字色 2]ね[/文字色]",
            Runner.ExchangeMessage(Runner.mainStoryData_, Page, marks)
        );
        Assert.Equal([1], marks.OpenEye);
        // For the voice the ruby mark stays as written and the name is the default ことは, since
        // recordings are looked up by that text.
        Assert.EndsWith(
            "[ルビ]9[/ルビ]ことは[文字色 2]ね[/文字色]",
            Runner.ExchangeMessage(Runner.mainStoryData_, Page, isVoice: true)
        );

        // Emphasised words change wherever they stand, also where a colour kept them unread before.
        Assert.Equal(
            "[文字色 1]うみ[/文字色][強調]うみ[/強調]",
            Runner.ExchangeMessage(
                Runner.mainStoryData_,
                "[文字色 色='甲'][値]主人公名()[/値][/文字色][強調][値]主人公名()[/値][/強調]"
            )
        );
    }

    /// <summary>
    /// An unquoted value leaves no colour, so the mark goes and its text stays. In the third case
    /// the search for a quote runs on past the mark's own bracket and takes the 乙 further along the
    /// page.
    /// </summary>
    [Theory]
    [InlineData("[文字色 ='乙']ね[/文字色]", "[文字色 2]ね[/文字色]")]
    [InlineData("[文字色 色=乙]ね[/文字色]", "ね")]
    [InlineData("[文字色]ね[/文字色]と='乙'", "[文字色 2]ね[/文字色]と='乙'")]
    public void AColourIsTheFirstQuotedValueAfterItsWord(string page, string shown)
    {
        Start("…▼");
        Assert.Equal(shown, Runner.ExchangeMessage(Runner.mainStoryData_, page));
    }

    [Fact]
    public void AMarkSplitsIntoUntrimmedArgumentsAndTheTextUpToTheFirstClosing()
    {
        // The dictionary is filled by the callee and keeps what it held, so 前 survives. The key a
        // keeps its trailing space, and the inner text stops at the first closing 文字色 with its own
        // marks untouched.
        Dictionary<string, string> arguments = new() { ["前"] = "0" };
        SubEvent.DivisionTagText(
            "[文字色 a ='1' b=\"2\"]x[値]y[/値][/文字色]",
            out var name,
            arguments,
            out var inner,
            "[",
            "]"
        );
        Assert.Equal(("文字色", "x[値]y"), (name, inner));
        Assert.Equal(["前:0", "a :1", "b:2"], arguments.Select(pair => $"{pair.Key}:{pair.Value}"));
    }

    [Fact]
    public void TheBacklogNamesTheSpeakerInThePlatesColours()
    {
        Start("<話者>甲</話者>はい▼");
        ReadToEnd();
        Assert.Equal(
            $"[文字色 #FFFFFF #5C2005]{SubEvent.GetName_MANID_T(1)}[/文字色]",
            Host.backLogElems_.Single().talkCharaName_
        );
    }

    [Fact]
    public void ASpeakerWordForSomeoneWithoutAStoryRowShowsNoNameRatherThanTheirNumber()
    {
        // Makes 丙 a speaker word for number 998; that number must not leak into the backlog as a
        // name.
        Define("丙", "998");
        Start("<話者>丙</話者>はい▼");
        ReadToEnd();
        Assert.DoesNotContain("998", Host.backLogElems_.Single().talkCharaName_);
    }

    [Fact]
    public void ABlackGroundStaysUnderALaterPartThatAsksForNone()
    {
        BlackBase = false;
        Start("一▼", ("幕", "<幕 背景=\"なし\"><メッセージ>二▼</メッセージ></幕>"));
        ReadToEnd();
        Assert.Equal(["一", "二"], Log);
        Assert.True(Runner.Get("BaseCanvas/MiddleMiddle/BaseBlack").ActiveSelf);
    }

    [Theory]
    [InlineData("ことは", "00000040")]
    [InlineData("うみ", "00000041")]
    public void ALineThatNamesARenamedHeroineTakesTheNextRecording(string name, string voice)
    {
        (Player.heroine_surname, Player.heroine_name) = (MStoryConstData.DEFAULT_HEROINE_FAMIRY_NAME, name);
        // The recording's key hashes the part's name, the speaker, and the line with its break
        // written as a bar and the default name in it. Row 40 therefore matches for both readers,
        // and the renamed one gets 40 + 1. 乙 has no row in the voice table, and the first page has
        // no speaker, so both stay without a voice.
        Master.mStoryVoiceCharaData = MStoryVoiceCharaData.Create(Csv("id,name", "1,甲"));
        Master.mStoryVoicesnData = MStoryVoicesnData.Create(
            Csv("id,hash", "40," + Util.GetMD5HashString("main甲ねえ|ことは"))
        );
        Start("…▼\n<話者>甲</話者>\nねえ\n<値>主人公名()</値>▼\n<話者>乙</話者>\nねえ\n<値>主人公名()</値>▼");
        Condition.isVoiceDownloaded_ = true;
        Skip(passesChoices: true);
        StepUntil(Runner.CheckAllFin);
        Assert.Equal(["", voice, ""], Host.backLogElems_.Select(entry => entry.voiceID_));
    }

    /// <summary>
    /// A null trace means that the command stays silent about a missing page mark. The full-width
    /// space in the second case is kept in the trace, so it is not trimmed away.
    /// </summary>
    [Theory]
    [InlineData("<浮動></浮動>", "READ ERR !!!")]
    [InlineData("<浮動>　</浮動>", "READ ERR !!!　")]
    [InlineData("ページの印がない", "READ ERR !!!   ページの印がない")]
    [InlineData("<音声引用 音声番号='7'>印なし</音声引用>", "READ ERR !!!   印なし")]
    [InlineData("<ＣＯＮセリフ表示>印なし</ＣＯＮセリフ表示>", "READ ERR !!!   印なし")]
    [InlineData("<吹き出し>印なし</吹き出し>", null)]
    [InlineData("<ボックス>印なし</ボックス>", null)]
    [InlineData("<ＣＯＮボックス>印なし</ＣＯＮボックス>", null)]
    public void ATextWithoutAPageIsTracedOnlyWhereItSpeaksAndTheStoryGoesOn(string command, string? trace)
    {
        // Captures the log from before the story starts, with debug mode on, so that the trace of
        // the first command is caught.
        using var log = new CapturedLog();
        App.Host.DebugMode = true;
        Start(command + "\n<ボックス>次▼</ボックス>");
        ReadToEnd();
        string text = log.Text.ReplaceLineEndings("\n");
        if (trace is null)
            Assert.DoesNotContain("READ ERR", text);
        else
            Assert.Contains($"AppLogTrace\n\n##########>>>>>>>>>>\n{trace}\n", text);
        Assert.DoesNotContain("AppLogError", text);
        Assert.Empty(Defects);
        Assert.Equal(["次"], Log);
    }

    [Fact]
    public void AFloatingTextSpeaksItsOwnRecording()
    {
        // Keeps an id that the loaded table already has and gives it the hash of this line, so the
        // lookup ends at a known recording.
        int recording = Master.mStoryVoicesnData.dictID_.Keys.First();
        Master.mStoryVoicesnData = MStoryVoicesnData.Create(
            Csv("id,hash", $"{recording},{Util.GetMD5HashString("main甲遠い声")}")
        );
        Start("<話者>甲</話者><浮動>遠い声▼</浮動>");
        StepUntil(() => Sound.Get().IsPlayingVoice());
    }

    /// <summary>
    /// The option is chosen by an index from 0 but reported from 1: option 1 runs 風 and is reported
    /// as 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "山", "風", 2)]
    [InlineData(false, 0, "1の海", "波", 1)]
    [InlineData(true, 0, "1の海", "波", 1)]
    public void AChoiceRunsItsBranchAndIsReportedTheSameWayWhenSkipped(
        bool skips,
        int option,
        string taken,
        string line,
        int reported
    )
    {
        Start("…▼\n" + Choice);
        if (skips)
            Skip(passesChoices: true);
        ReadToEnd(option);
        Assert.Equal(["…", taken, line], Log);
        Assert.Equal([new(1, reported)], Host.selectOption_["main"]);
    }

    [Fact]
    public void AChoiceSkippedByTheOptionLogsEveryOptionOfEveryBranch()
    {
        // The first branch holds two options and the second one, so three entries are expected.
        // They also cover trimming, a line break inside a word and an evaluated value.
        Start(
            "…▼\n<選択肢実行><質問>どちら？</質問><場合><選択肢> 右 </選択肢><選択肢>み\r\nぎ</選択肢>波▼</場合>"
                + "<場合><選択肢><値>甲</値>の左</選択肢>風▼</場合></選択肢実行>"
        );
        Skip(passesChoices: true);
        ReadToEnd();
        var entry = Host.backLogElems_.Single(entry => entry.selections_.Count > 0);
        Assert.Equal(("", 0), (entry.message_, entry.selectedIdx_));
        // As the window would show them: the backlog shows neither markup nor a break within an option.
        Assert.Equal(["右", "みぎ", "1の左"], entry.selections_);
    }

    [Fact]
    public void AChoiceTakesAFrameForEachStepAndHoldsItsButtonsWhileTheAnswerBlinks()
    {
        Start(Choice);
        var window = Runner.selectWindowManager_;
        var buttons = Enumerable
            .Range(1, 2)
            .Select(n =>
                Runner.Get<QRWCommonButton>(
                    $"FrontCanvas/safe_area/BottomMiddle/SelectWindow/SelectPanel/Select{n}/button"
                )
            )
            .ToArray();
        var steps = new List<int>();
        // Notes the window's step number whenever it changes while the window is at work, then
        // passes the condition on. The default of -1 lets step 0 be recorded first. Every wait
        // goes through it, so no step between two checks is missed.
        bool Records(Func<bool> isThere)
        {
            if (window.procFlag_ && steps.LastOrDefault(-1) != window.procNo_)
                steps.Add(window.procNo_);
            return isThere();
        }

        StepUntil(() => Records(() => IsChoosing));
        // Answers by setting the index directly, without a tap; 1 is the second option.
        Runner.selectButtonNo_ = 1;
        Step();
        Assert.All(buttons, button => Assert.True(button.m_IsDisable));
        Assert.True(buttons[1].GetNormalObj()!.ActiveSelf);

        // The window stays in step 15 while the answer blinks. Once it has left that step the
        // buttons must answer again, and the blue of the chosen one must be back at full.
        StepUntil(() => Records(() => window.procNo_ != 15));
        Assert.All(buttons, button => Assert.False(button.m_IsDisable));
        Assert.Equal(1, buttons[1].Get<Image>("Button/Normal").Color.B);
        StepUntil(() => Records(() => !window.procFlag_));
        // Two options: the step for a third one still takes its frame on the way in and out.
        Assert.Equal([0, 2, 4, 9, 10, 15, 20, 22, 24, 30], steps);
    }

    /// <summary>
    /// Some of these mistakes still log pages of their own, such as the unclosed emphasis, so the
    /// test looks at the last entry instead of the whole log.
    /// </summary>
    [Theory]
    [InlineData("<代入>1</代入><加算>1</加算><漫符表示>1</漫符表示>")]
    [InlineData("<場合別実行><場合/></場合別実行>")]
    [InlineData("長い前置きのあとで▼\n<閉じない>")]
    [InlineData("<曲停止 時間=\"1></曲停止>")]
    [InlineData("<強調>閉じない▼")]
    [InlineData("<選択肢実行/>")]
    [InlineData("<サブイベント呼び出し>none</サブイベント呼び出し>")]
    public void AMistakeIsReportedAndTheStoryGoesOn(string mistake)
    {
        Start(mistake + "\n<ボックス>after▼</ボックス>");
        ReadToEnd();
        Assert.NotEmpty(Defects);
        Assert.Equal("after", Log[^1]);
    }

    [Fact]
    public void AFaceThatTheCatalogueLacksIsPassedOver()
    {
        Start("<ＣＯＮ演奏顔表示(旧)>077700000</ＣＯＮ演奏顔表示(旧)>\n<ボックス>after▼</ボックス>");
        ReadToEnd();
        Assert.Equal("after", Log[^1]);
    }

    /// <summary>
    /// The second script calls itself twice with nothing to wait for on the way, so it could not
    /// come to an end by itself.
    /// </summary>
    [Theory]
    [InlineData("<!-- never closed")]
    [InlineData("<サブイベント呼び出し>main</サブイベント呼び出し><サブイベント呼び出し>main</サブイベント呼び出し>")]
    public void AScriptThatCannotRunIsReportedAndEnds(string script)
    {
        Start(script);
        ReadToEnd();
        Assert.NotEmpty(Defects);
    }

    [Fact]
    public void AStoryMayComeBackToItselfAsOftenAsSomethingWaitsOnTheWay()
    {
        // Each round adds 1 and jumps back while 周 is below 1200, waiting once on the way. At 1200
        // the condition fails and the box prints the count, so 1200 rounds pass without a defect.
        Start(
            "<代入 変数名='周'>0</代入><サブイベントジャンプ>round</サブイベントジャンプ>",
            (
                "round",
                "<サブイベント 名前='round'><加算 変数名='周'>1</加算><条件実行><条件><調査>周 < 1200</調査></条件><時間待ち>0</時間待ち><サブイベントジャンプ>round</サブイベントジャンプ></条件実行><ボックス><値>周</値>▼</ボックス></サブイベント>"
            )
        );
        ReadToEnd();
        Assert.Empty(Defects);
        Assert.Equal(["1200"], Log);
    }

    [Fact]
    public void AMusicWaitWithoutMusicHoldsTheStory()
    {
        // The page after the wait must stay unread for twenty seconds of steps, and holding the
        // story like this counts as no defect.
        Start("<BGM待ち>30</BGM待ち>\nafter▼");
        Step(20 * App.StepsPerSecond);
        Assert.Empty(Log);
        Assert.Empty(Defects);
    }

    [Fact]
    public void AMovieThatTheCatalogueLacksIsOwnedUpToAndTheStoryGoesOn()
    {
        Start("<ムービー再生>mv_none</ムービー再生>\nafter▼");
        // The notice about the missing movie has to be dismissed before the page after it can be
        // read.
        Tap("ＯＫ");
        ReadToEnd();
        Assert.Equal(["after"], Log);
    }
}
