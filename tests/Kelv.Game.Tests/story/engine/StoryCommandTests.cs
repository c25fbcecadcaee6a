using System.Diagnostics;

namespace KelvApp.Tests;

public sealed class StoryCommandTests : ScriptTest
{
    const string Talk = """
        <見出し変更>試し</見出し変更><章タイトル>1</章タイトル><季節>1</季節><背景 効果="ホワイト" 時間待ち="2">背景Ａ</背景><場所名演出/>
        <曲再生 音量="80">曲Ａ</曲再生><曲音量変更 音量="40" フェード時間="1"/><BGM待ち>0.2</BGM待ち><曲中断/><曲再開/><曲停止/>
        <ループ音再生 識別ID="1">音Ａ</ループ音再生><ループ音停止 識別ID="1"/><ループ音全停止/><単発音再生 待ち="なし">音Ｂ</単発音再生>
        <服装指定 服装="1">甲</服装指定><衣装変更 衣装="0">乙</衣装変更><顔表示>000100010</顔表示><顔表示>000200000</顔表示><初登場演出>甲</初登場演出>
        <話者>甲</話者><エコーＯＮ/><音声収録時>録音▼</音声収録時><音声修正>3</音声修正>
        <台本出力>
        <目閉じ/>はじめ<目開き/>まして<口デフォ/>。▼
        どうぞ。▽
        </台本出力><エコーＯＦＦ/>
        <特別名札表示 話者1="甲" 話者2="乙">ふたり</特別名札表示><音声引用 汎用ボイス="">はい。▼</音声引用><特別名札表示終了/>
        <目閉じ>甲</目閉じ><目開き>甲</目開き><目パチ>甲</目パチ><口デフォ>甲</口デフォ><口パク>甲</口パク>
        <表情パーツＯＮ パーツ="3">甲</表情パーツＯＮ><表情パーツＯＦＦ パーツ="3">甲</表情パーツＯＦＦ>
        <人物跳躍>甲</人物跳躍><人物スライド>乙</人物スライド><人物ゆらゆら>甲</人物ゆらゆら>
        <漫符表示 パターン="3">甲</漫符表示><指定人物漫符消去>甲</指定人物漫符消去><漫符全消去/>
        <人物消去>乙</人物消去><人物中央/><人物移動 位置="100 0">甲</人物移動><親密度上昇 エフェクト="2" SE="2" 固定アイテム="7">甲</親密度上昇><人物全消去/>
        <吹き出し 位置="0 0">わっ▼</吹き出し><ボックス>箱▼</ボックス><ヘルプ タイトル="題">一▼二▼</ヘルプ><チュートリアル タイトル="題">三■</チュートリアル><ウィンドウ消去/>
        <浮動開始/><浮動>遠くで▼鐘が鳴る■</浮動><浮動終了/><ノベル><メッセージ>昔▼むかし■</メッセージ></ノベル><時間待ち>2</時間待ち>
        <代入 変数名="点">1</代入><加算 変数名="点">1</加算><減算 変数名="点">1</減算>
        <選択肢実行><場合><選択肢>はい</選択肢></場合></選択肢実行>
        """;

    const string Scenery = """
        <スチル表示>絵Ａ</スチル表示><スチル消去/><ミニスチル表示>con_wu_001</ミニスチル表示><ミニスチル移動 位置="10 0" 速度="300"/><ミニスチル消去/><ミニスチル全消去/>
        <セピアＯＮ フェード="あり"/><セピアＯＦＦ/><モノトーンＯＮ/><モノトーンＯＦＦ フェード="あり"/><輝度反転ＯＮ/><輝度反転ＯＦＦ/><シネスコＯＮ/><シネスコＯＦＦ/>
        <背景ブラーＯＮ/><背景ブラーＯＦＦ/><全画面ブラーＯＮ/><全画面ブラーＯＦＦ/><黒フィルターＯＮ/><黒フィルターＯＦＦ/>
        <画面揺れ再生>1</画面揺れ再生><画面揺れ停止>1</画面揺れ停止><画面遷移 効果="フラッシュ"/>
        <ループエフェクト表示>ef_petals</ループエフェクト表示><ループエフェクト消去/><ループエフェクト全消去/><単発エフェクト表示 識別ID="4">ef_burst_notes</単発エフェクト表示><背景消去/>
        """;

    const string Minis = """
        <ＭＣ背景>舞台Ａ</ＭＣ背景><ミニキャラ背景上会話ＯＮ/><ＭＣ配置 位置="-300 400">甲</ＭＣ配置><ＭＣ配置 位置="300 400" 向き="7">乙</ＭＣ配置>
        <ＭＣ移動 位置="-200 400" 待ち="あり">甲</ＭＣ移動><ＭＣ高速移動 位置="400 380" 待ち="あり">乙</ＭＣ高速移動>
        <ＭＣ移動予約 位置="-100 400">甲</ＭＣ移動予約><ＭＣ同時移動/><ＭＣ移動予約 位置="350 400">乙</ＭＣ移動予約><ＭＣ同時高速移動/>
        <ＭＣ移動予約 位置="-150 400">甲</ＭＣ移動予約><ＭＣ同時同時間移動>500</ＭＣ同時同時間移動><ＭＣ接近 移動先人物="乙">甲</ＭＣ接近>
        <ＭＣ方向転換 向き="7">甲</ＭＣ方向転換><ＭＣ無視 目標人物="甲">乙</ＭＣ無視><ＭＣ注目 目標人物="甲">乙</ＭＣ注目>
        <ＭＣ無視予約 目標人物="乙">甲</ＭＣ無視予約><ＭＣ注目予約 目標人物="乙">甲</ＭＣ注目予約><ＭＣ方向転換予約 向き="4">乙</ＭＣ方向転換予約><ＭＣ同時方向転換/>
        <ＭＣ単発動作 動作="8" 待ち="あり">甲</ＭＣ単発動作><ＭＣ連続動作 動作="16">乙</ＭＣ連続動作><ＭＣ基本動作>乙</ＭＣ基本動作><ＭＣ表情 表情="2">甲</ＭＣ表情>
        <ＭＣ服装変更 服装="1">甲</ＭＣ服装変更><ＭＣ服装初期化/><ＭＣ漫符表示 漫符="3">甲</ＭＣ漫符表示><ＭＣ漫符消去>甲</ＭＣ漫符消去><ＭＣ漫符全消去/>
        <ＭＣ横揺れ 回数="1" 速度="0.1" 幅="9">甲</ＭＣ横揺れ><ＭＣ縦揺れ 回数="1" 速度="0.1" 幅="9">甲</ＭＣ縦揺れ><ＭＣ縦横揺れ>乙</ＭＣ縦横揺れ><ＭＣ仮想消去/>
        """;

    const string Concert = """
        <ＭＣ消去>甲</ＭＣ消去><ＭＣ全消去/><ミニキャラ背景上会話ＯＦＦ/>
        <ＣＯＮ実行/><ＣＯＮ背景効果/><ＣＯＮ背景切替 開始時間="0.2">背景Ｂ</ＣＯＮ背景切替><ＣＯＮ背景移動 位置="10 0" 移動時間="1"/><ＣＯＮ待ち>0.5</ＣＯＮ待ち>
        <演奏開始/><演奏待機/><ＣＯＮＭＣ演奏開始/><ＣＯＮＭＣ演奏終了/><ＭＦ表示/><ＭＦ消去/><ＣＯＮマエストロオーラ表示/><ＣＯＮマエストロオーラ消去/><カード演出表示>乙</カード演出表示>
        <ＣＯＮ演奏顔表示>con_wu_001</ＣＯＮ演奏顔表示><ＣＯＮ演奏顔移動 位置="50 0"/><ＣＯＮ演奏顔消去/>
        <ＣＯＮ演奏顔表示(旧)>000100010</ＣＯＮ演奏顔表示(旧)><ＣＯＮ演奏顔移動(旧) 位置="50 0">甲</ＣＯＮ演奏顔移動(旧)><ＣＯＮ人物移動 位置="0 0">甲</ＣＯＮ人物移動><ＣＯＮ演奏顔消去(旧)/>
        <ＣＯＮスチル表示>絵Ｂ</ＣＯＮスチル表示><ＣＯＮスチル消去/><ＣＯＮミニスチル表示>con_wu_001</ＣＯＮミニスチル表示><ＣＯＮミニスチル消去/><ＣＯＮミニスチル全消去/>
        <ＣＯＮエフェクト表示>ef_notes</ＣＯＮエフェクト表示><ＣＯＮエフェクト消去/>
        <ＣＯＮセリフ表示>いくよ▼</ＣＯＮセリフ表示><ＣＯＮ音声引用>せーの■</ＣＯＮ音声引用><ＣＯＮボックス>第一楽章▼</ＣＯＮボックス><ＣＯＮボックス消去/><ＣＯＮセリフ消去/><ＣＯＮ終了/>
        """;

    /// <summary>These leave the story or take the screen over, and have tests of their own.</summary>
    static readonly string[] TestedApart =
    [
        "サブイベント呼び出し",
        "サブイベントジャンプ",
        "サブイベント終了",
        "ハウツー",
        "人物選択",
        "スキップ不可選択肢実行",
        "ムービー再生",
        "ＣＯＮムービー再生",
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCommandRuns(bool skips)
    {
        List<string> signals = [];
        Start("…▼\n" + Talk + Scenery + Minis + Concert);
        Host.SetConcertFunc(
            Signal("aura"),
            Signal("-aura"),
            Signal("play"),
            Signal("-play"),
            card => signals.Add($"{card}"),
            enableSkip: true
        );
        if (skips)
            Skip(passesChoices: true);
        ReadToEnd();

        var ran = Runner.mainStoryData_.tags_[0].child_.Where(node => node.isWorkEnd_).Select(node => node.Name);
        Assert.Empty(new StoryInterpreter(Runner.mainStoryData_).Commands().Keys.Except(ran).Except(TestedApart));
        Assert.Equal("play -play play -play aura -aura aura -aura 2", string.Join(' ', signals));
        Assert.Equal([new(1, 7, 1)], Host.getItems_["main"]);
        Assert.True(Defects.Count == 0, string.Join(" / ", Defects.Distinct()));

        SimpleFunc Signal(string name) => () => signals.Add(name);
    }

    [Theory]
    [InlineData(Minis)]
    [InlineData(
        "<曲再生>曲Ｂ</曲再生><曲音量変更 音量='40'/><ループ音再生 識別ID='1'>音Ａ</ループ音再生><背景>背景Ｂ</背景><背景ブラーＯＮ/><シネスコＯＮ/>"
    )]
    [InlineData(
        "<曲停止/><背景消去/><モノトーンＯＮ/><セピアＯＮ 人物効果='なし'/><スチル表示>絵Ａ</スチル表示><黒フィルターＯＮ/><輝度反転ＯＮ/>"
    )]
    [InlineData(
        "<シネスコＯＮ/><シネスコＯＦＦ/><スチル表示>絵Ａ</スチル表示><スチル消去/><画面遷移 効果='ブラックアウト'/>"
    )]
    [InlineData("<セピアＯＮ/><浮動終了/><浮動開始 効果='モノトーン'/><浮動終了/>")]
    [InlineData("<浮動終了/><浮動開始 効果='セピア'/>")]
    [InlineData(
        "<顔表示>000200000</顔表示><話者>乙</話者><顔表示>000100020</顔表示><メッセージ>あ▼い▼</メッセージ><人物消去>甲</人物消去><人物中央/>"
    )]
    public void SkippingLeavesTheSameStageAsReading(string commands)
    {
        const string Opening = "<背景>背景Ａ</背景><曲再生>曲Ａ</曲再生><顔表示>000100010</顔表示><浮動開始/>\n…▼\n";
        const string Stop = "<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>";

        Start(Opening + commands + Stop);
        ReadUntil(() => IsChoosing);
        var read = DescribeStage();

        Start(Opening + commands + Stop);
        Skip(passesChoices: true);
        StepUntil(() => IsChoosing);
        Assert.Equal(read, DescribeStage());
    }

    /// <summary>Frames spent on a command whose character is not on stage: each frame asks for it once more.</summary>
    [Theory]
    [InlineData("<漫符表示 パターン='3'>甲</漫符表示>", 10)]
    [InlineData("<漫符表示 パターン='17' 吹き出し表示='2'>甲</漫符表示>", 10)]
    [InlineData("<人物跳躍>甲</人物跳躍>", 11)]
    public void AnAbsentCharacterIsAskedForAFixedNumberOfFrames(string command, int passes)
    {
        Start("<季節>1</季節>" + command + "\n…▼");
        StepUntil(() => Runner.procID_ == 1);
        int frames = 0;
        for (; Runner.procID_ == 1 && frames < 100; frames++)
            Step();
        // The first pass comes a frame after the command starts; the command ends a frame after the last.
        Assert.Equal(passes + 1, frames);
    }

    /// <summary>Frames for which a command holds the story: 0 lets the next command start in the same frame.</summary>
    [Theory]
    [InlineData("<ミニスチル消去/>", false, 1)]
    [InlineData("<ミニスチル消去/>", true, 1)]
    [InlineData("<ミニスチル全消去/>", true, 1)]
    [InlineData("<セピアＯＮ/>", false, 2)]
    [InlineData("<セピアＯＮ/>", true, 1)]
    [InlineData("<モノトーンＯＦＦ/>", false, 2)]
    [InlineData("<モノトーンＯＦＦ/>", true, 1)]
    [InlineData("<シネスコＯＮ/>", false, 2)]
    [InlineData("<シネスコＯＮ/>", true, 0)]
    [InlineData("<シネスコＯＦＦ/>", false, 2)]
    [InlineData("<シネスコＯＦＦ/>", true, 0)]
    [InlineData("<ＣＯＮセリフ表示></ＣＯＮセリフ表示>", false, 1)]
    [InlineData("<ＣＯＮボックス>印なし</ＣＯＮボックス>", false, 1)]
    [InlineData("<ＣＯＮボックス>二枚▼目▼</ＣＯＮボックス>", false, 1)]
    public void ACommandHoldsTheStoryForItsFrames(string command, bool skips, int frames)
    {
        Start("…▼\n<季節>1</季節>" + command + "<季節>1</季節>\n…▼");
        var nodes = Runner.mainStoryData_.tags_[0].child_;
        var before = nodes.First(node => node.Name == "季節");
        var measured = nodes[nodes.IndexOf(before) + 1];
        if (skips)
            Skip(passesChoices: true);
        else
            WaitForPage();
        int? started = null;
        for (int frame = 0; frame < 100 && !measured.isWorkEnd_; frame++)
        {
            Runner.isPush_ = !skips;
            Step();
            if (before.isWorkEnd_)
                started ??= frame;
            if (measured.isWorkEnd_)
                Assert.Equal(frames, frame - started);
        }
        Assert.True(measured.isWorkEnd_);
    }

    /// <summary>An end or a jump finishes its story, which ends at the check after the frame that the command takes.</summary>
    [Theory]
    [InlineData("<サブイベント終了/>", 1)]
    [InlineData("<サブイベントジャンプ>next</サブイベントジャンプ>", 1)]
    public void AStoryThatEndsOrJumpsStopsAFrameLater(string command, int frames)
    {
        Start(
            "…▼\n<季節>1</季節>" + command + "<季節>2</季節>",
            ("next", "<サブイベント 名前='next'><季節>3</季節></サブイベント>")
        );
        var before = Runner.mainStoryData_.tags_[0].child_.First(node => node.Name == "季節");
        WaitForPage();
        int? started = null;
        for (int frame = 0; frame < 100 && !Runner.CheckAllFin(); frame++)
        {
            Runner.isPush_ = true;
            Step();
            if (before.isWorkEnd_)
                started ??= frame;
            if (Runner.CheckAllFin() || Condition.GetNowSeason() == 3)
            {
                Assert.Equal(frames, frame - started);
                break;
            }
        }
        Assert.NotEqual(2, Condition.GetNowSeason());
    }

    /// <summary>A skip that begins while a command waits leaves the wait to run its course.</summary>
    [Theory]
    [InlineData("<単発音再生>音Ａ</単発音再生>")]
    [InlineData("<ＣＯＮ実行/><ＣＯＮ待ち>1</ＣＯＮ待ち>")]
    public void AWaitBegunBeforeASkipLastsThroughIt(string command)
    {
        Start(command + "\n二▼");
        var waiting = Runner.mainStoryData_.tags_[0].child_.Last(node => node.Name != SubEvent.child.Message);
        Step(3);
        Runner.SetSkip(true, false);
        Step(2);
        Assert.False(waiting.isWorkEnd_);
        StepUntil(() => waiting.isWorkEnd_);
    }

    /// <summary>A command's value may be a defined word; the command acts on what the word stands for.</summary>
    [Theory]
    [InlineData("<章タイトル>章二</章タイトル>", "九つの学校")]
    public void ADefinedWordReachesTheCommandAsItsValue(string command, string shown)
    {
        Define("章二", "1");
        Start(command + "\n…▼");
        StepUntil(() => IsShown(shown) || Runner.CheckAllFin());
        Assert.True(IsShown(shown));
    }

    /// <summary>A choice without a variable to hold it is no mistake: the story goes on with the partner chosen.</summary>
    [Theory]
    [InlineData(" 結果変数名='相棒'", "相手")]
    [InlineData("", "")]
    public void ThePartnerChosenAfterASkipLandsInItsVariable(string variableArgument, string variable)
    {
        Define("相棒", "相手");
        Start(
            $"…▼\n<代入 変数名='主要キャラ[乙].同行可能フラグ'>1</代入><代入 変数名='主要キャラ[甲].同行可能フラグ'>なし</代入><人物選択{variableArgument}>だれと？</人物選択>"
        );
        Skip(passesChoices: true);
        StepUntil(() => IsShown("だれと？"));
        Step(30);
        Assert.False(Root.Get().IsFade());
        var partner = Assert.Single(Stage.All<StoryCharaSelect>().Single().Node.Subtree(includeHidden: false), node =>
            node.Name == "CharaButton"
        );

        var point = Camera.Of(partner).ScreenRectOf(partner).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Tap("OK");
        StepUntil(Runner.CheckAllFin);
        Assert.Equal("2", Condition.tempDict_[variable]);
        Assert.False(Root.Get().IsFade());
        Assert.Empty(Defects);
    }

    [Theory]
    [InlineData("")]
    [InlineData("前▼\n")]
    public void AMoviePausesForTheSkipQuestion(string before)
    {
        Util.SaveTempFile("mv_test.mp4", []);
        using (
            var ffmpeg = Process.Start(
                "ffmpeg",
                ["-v", "error", "-y", "-f", "lavfi", "-i", "color=red:s=64x36:d=20", Util.TempFilePath("mv_test.mp4")]
            )
        )
            ffmpeg.WaitForExit();
        ServerAssetManager.Get().SaveMovie("mv_test.mp4");
        Start(before + "<ムービー再生>mv_test</ムービー再生>\nあと▼");
        var player = Runner.Get<VideoPlayer>(SubEvent.StoryMoviePath);
        StepUntil(() =>
        {
            Runner.isPush_ = true;
            return player.Time > 0.5;
        });
        Assert.True(App.Screenshot().GetPixel(667, 375) is { R: > 0.9f, G: < 0.1f });

        // One press asks about the movie alone, also while the talk window and its menu stand behind it.
        PressBack();
        Assert.True(player.IsPaused);
        Assert.False(Runner.Get("DialogCanvas/dialog/MiddleMiddle/SkipDialog").ActiveSelf);
        Tap("キャンセル");
        Assert.True(player.IsPlaying);

        // Only the pause button pauses; a tap on the picture does not.
        var pause = Runner.Get("FrontCanvas/safe_area/MiddleMiddle/PauseButton");
        foreach (var point in new[] { new Vector2(667, 375), Camera.Of(pause).ScreenRectOf(pause).Center })
        {
            Input.Send(new InputEvent.PointerDown(point));
            Step();
            Input.Send(new InputEvent.PointerUp(point));
            Step(2);
            Assert.Equal(point.X == 667, player.IsPlaying);
        }
        Tap("スキップする");
        WaitForPage();
        Assert.False(player.Node.ActiveSelf);
        Assert.Empty(Defects);
    }

    [Theory]
    [InlineData("<スチル表示>絵Ａ</スチル表示>", null)]
    [InlineData("<単発エフェクト表示>ef_burst_notes</単発エフェクト表示>", "ef_burst_notes")]
    [InlineData("<親密度上昇 固定アイテム=\"7\">甲</親密度上昇>", "ef_burst_hearts")]
    public void ASkipStillLoadsWhatTheCommandShows(string command, string? effect)
    {
        Start("一▼\n" + command + "\n二▼");
        Skip(passesChoices: true);
        ReadToEnd();

        var status = effect is not null
            ? Runner.m_SoundSvrAssetMgr.GetTemplateStatus(Address.Label.StoryBasicEffect(effect))
            : Host.svrAssetManager_.GetTextureStatus(
                Address.StoryStill(
                    Master
                        .mStoryStillConstData.getElem(int.Parse(Master.mStoryExchangeData.exchangeDict_["絵Ａ"]))!
                        .imageId_
                )
            );
        Assert.Equal(SeverAsset.Status.COMPLETE, status);
    }

    [Fact]
    public void ALineSkippedIntoAClosingWindowIsNotLeftStandingWithoutItsPanel()
    {
        Start(
            "<浮動>遠い声■</浮動>\n<話者>甲</話者>\n近い声▼"
                + "<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>"
        );
        Skip(passesChoices: true);
        StepUntil(() => IsChoosing);
        Step(30);
        Assert.False(IsShown("近い声"));
    }

    [Fact]
    public void AConcertLinesNextPageComesInTheOpenWindowInTheFrameItsTimeComes()
    {
        Start(
            "<ＣＯＮ実行/><ＣＯＮセリフ表示 コンサート時間待ち='1'>一▼二▼</ＣＯＮセリフ表示><ＣＯＮ待ち>99</ＣＯＮ待ち>"
        );
        StepUntil(() => Log.Length == 2);
        Assert.InRange(Condition.concertTime_, 1, 1 + 1.5f / App.StepsPerSecond);
        Assert.False(Runner.talkWindowManager_.procFlag_);
    }

    /// <summary>A page is put in, its voice starts once the window stands open, and it types out from the frame after.</summary>
    [Fact]
    public void AConcertLinesPagesTypeOutFromTheFrameAfterTheirVoiceStarts()
    {
        Start(
            "<ＣＯＮ実行/><ＣＯＮセリフ表示 コンサート時間待ち='1' 表示時間='0.1'>"
                + "一二三四五六七八九十▼十九八七六五四三二一▼</ＣＯＮセリフ表示><ＣＯＮ待ち>99</ＣＯＮ待ち>"
        );
        var window = Runner.talkWindowManager_;
        // A tenth of a second for the page: one frame types out a few of its ten characters.
        bool IsTyped() => window.GetViewIdx() > 0;
        StepUntil(() => Log.Length == 1);
        Assert.True(window.procFlag_);
        StepUntil(() => !window.procFlag_);
        Assert.False(IsTyped());
        Step();
        Assert.True(IsTyped());

        StepUntil(() => Log.Length == 2);
        Assert.False(IsTyped());
        Step();
        Assert.True(IsTyped());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConcertMovieWithoutItsClipOrItsPlayerIsPassedOver(bool withoutPlayer)
    {
        Start("…▼\n<ＣＯＮムービー再生>none</ＣＯＮムービー再生>\n<ボックス>after▼</ボックス>");
        if (withoutPlayer)
            Runner.Get(SubEvent.ConcertMoviePath).DestroyNow();
        ReadToEnd();
        Assert.Equal("after", Log[^1]);
        Assert.Empty(Defects);
    }

    [Fact]
    public void BarsThatFadedOutBeforeASkipComeBackWhole()
    {
        Start(
            "<シネスコＯＮ/><シネスコＯＦＦ フェード='あり'/>\n一▼\n<シネスコＯＮ/>"
                + "<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>"
        );
        Skip(passesChoices: true);
        StepUntil(() => IsChoosing);
        var bars = Runner.Get("FilterCanvas").AllBelow<Graphic>().Where(bar => bar.Node.Name.Contains("CineSco"));
        Assert.Equal(2, bars.Count());
        Assert.All(bars, bar => Assert.Equal((true, 1), (bar.Node.ActiveInTree, bar.Alpha)));
    }

    [Fact]
    public void TheBackgroundPutBackAfterASkipHoldsNothingUp()
    {
        Start("一▼");
        WaitForPage();
        Condition.skipStackData_.SetBG(Master.mStoryExchangeData.exchangeDict_["背景Ａ"], null, null, 0, 0, false);
        var rebuild = Runner.StartRoutine(Runner.mainStoryData_.StopSkipUpdate());
        StepUntil(() => rebuild.IsDone);
        Assert.False(Runner.backGroundManager_.ShouldWait());
    }

    [Fact]
    public void ASkippedConcertLineLeavesTheEyesAsItsPageEndsThem()
    {
        Start(
            "<顔表示>000100010</顔表示><話者>甲</話者>\n…▼\n<ＣＯＮセリフ表示>いくよ<目閉じ/>▼</ＣＯＮセリフ表示>"
                + "<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>"
        );
        Skip(passesChoices: true);
        StepUntil(() => IsChoosing);
        Assert.Equal(StoryCharacter.EYE_TYPE_CLOSE, Runner.charaManager_.GetChara(1)!.eyeSetType_);
    }

    [Fact]
    public void AReadConcertLineLeavesTheEyesAsItsPageEndsThem()
    {
        Start(
            "<顔表示>000100010</顔表示><話者>甲</話者>\n…▼\n"
                + "<ＣＯＮ実行/><ＣＯＮセリフ表示>いくよ<目閉じ/>▼</ＣＯＮセリフ表示><ＣＯＮ待ち>99</ＣＯＮ待ち>"
        );
        ReadUntil(() => Log.Length == 2);
        StepUntil(() => Condition.concertTime_ > 1);
        Assert.Equal(StoryCharacter.EYE_TYPE_CLOSE, Runner.charaManager_.GetChara(1)!.eyeSetType_);
    }

    [Fact]
    public void AConcertLineTracesItsEndWaitsOnEveryPassThatWaits()
    {
        App.Host.DebugMode = true;
        Start(
            "<ＣＯＮ実行/><ＣＯＮセリフ表示 コンサート時間待ち='1'>一▼</ＣＯＮセリフ表示><ＣＯＮ待ち>99</ＣＯＮ待ち>"
        );
        using var log = new CapturedLog();
        StepUntil(() => Condition.concertTime_ > 1.5f);
        int traces = log.Text.Split("メッセージ待ち:1  0").Length - 1;
        Assert.InRange(traces, App.StepsPerSecond / 2, App.StepsPerSecond + 1);
    }

    [Fact]
    public void AVoiceThatAHighSpeedReadDoesNotStartIsAwaitedForThreeSeconds()
    {
        Start("…▼\n");
        Condition.SetHighSpeedAuto(true);
        var waiting = Runner.StartRoutine(Runner.MessageVoicePlay(5, isEcho: false));
        int frames = 0;
        for (; !waiting.IsDone && frames < 10 * App.StepsPerSecond; frames++)
            Step();
        Assert.InRange(frames, 3 * App.StepsPerSecond, 3 * App.StepsPerSecond + 2);
    }

    [Theory]
    [InlineData("閉じたまま<目閉じ/>話す<口パク/>▼", StoryCharacter.EYE_TYPE_CLOSE)]
    [InlineData("<目閉じ/>ひと息ついて<目開き/>開ける▼", StoryCharacter.EYE_TYPE_NONE)]
    public void ASkippedMessageOnlyOpensTheEyesThatItsPageLeavesOpen(string page, int eyes)
    {
        Start(
            "<顔表示>000100010</顔表示><話者>甲</話者>\n…▼\n<目閉じ>1</目閉じ><口デフォ>1</口デフォ>\n"
                + page
                + "\n<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>"
        );
        Skip(passesChoices: true);
        StepUntil(() => IsChoosing);
        var speaker = Runner.charaManager_.GetChara(1)!;
        Assert.Equal((eyes, StoryCharacter.MOUTH_TYPE_CLOSE), (speaker.eyeSetType_, speaker.mouthSetType_));
    }

    [Theory]
    [InlineData("静かに<目閉じ/>眠る▼", StoryCharacter.EYE_TYPE_NONE)]
    [InlineData("静かに眠る▼", StoryCharacter.EYE_TYPE_CLOSE)]
    public void ANovelPageThatClosesTheEyesOpensThemWhenItIsLeft(string page, int eyes)
    {
        Start(
            "<顔表示>000100010</顔表示><話者>甲</話者>\n…▼\n<目閉じ>1</目閉じ>\n<ノベル><メッセージ>"
                + page
                + "</メッセージ></ノベル>\n<スキップ不可選択肢実行><場合><選択肢>はい</選択肢></場合></スキップ不可選択肢実行>"
        );
        ReadUntil(() => IsChoosing);
        Assert.Equal(eyes, Runner.charaManager_.GetChara(1)!.eyeSetType_);
    }

    /// <summary>What is heard, and what is seen apart from the windows.</summary>
    List<string> DescribeStage()
    {
        Step(60);
        var minis = new[] { 1, 2 }.Select(Runner.miniCharaManager_.GetChara).OfType<StoryMiniChara>();
        var portraits = new[] { 1, 2 }.Select(Runner.charaManager_.GetChara).OfType<StoryCharacter>();
        var effects = Runner.Node.AllBelow<CameraEffect>().Where(effect => effect.Enabled);
        var seen = App.Survey()
            .Where(seen =>
                seen.Alpha > 0
                && seen.Graphic is not (Text or RawImage { Texture: null })
                && !seen.Graphic.Node.Path.Contains("Chara")
            );
        return
        [
            $"music {Runner.soundManager_.GetPlayBGM()}, loop {Sound.Get().IsPlayingSeChannel(1)}, log {string.Join('/', Log)}",
            .. minis.Select(mini =>
                $"{mini.nowPosition_.X:0} {mini.nowPosition_.Y:0} {mini.nowDirectionID_} {mini.nowMotionID_}"
            ),
            .. portraits.Select(portrait => $"{portrait.nowFaceID_} {portrait.posNo_} {portrait.talkActiveFlag_}"),
            .. effects.Select(effect => $"{effect} {(effect as ToneEffect)?.Strength}"),
            // Which strips of cloud are in view depends on the time that has passed.
            .. seen.Select(seen => $"{seen.Graphic.Node.Name} {seen.Alpha:0.00}")
                .Where(part => !part.Contains("Cloud"))
                .Order(),
        ];
    }
}
