/*
 * Builds the table that leads from a script's tag to the coroutine performing it, along with the
 * adapters that make such coroutines out of plain actions. Some entries name a handler directly,
 * some are lambdas that fix an argument so that several tags can share one handler, and the rest
 * wrap an action in AtOnce, InAFrame or Paced, which differ only in whether a frame passes
 * afterwards. Handlers take no parameters: they read the running command through members such as
 * Text, Arg and Slot. IsSkipping is read while a command runs, so the table needs no rebuilding
 * when a skip begins or ends.
 */
using static KelvApp.SubEvent;

namespace KelvApp;

// What each tag does. A tag that is not listed is passed over.
sealed partial class StoryInterpreter
{
    /// <summary>
    /// Each call yields a new enumerator, good for one run of the command. An iterator such as
    /// ShowLoopEffect does nothing until its first step, whereas a plain method such as
    /// SignalCardEffect evaluates Text in the call itself. Arguments may also be read late: the
    /// action behind ＣＯＮ背景移動 reads Arg only once its cue has come. The command must therefore be
    /// current before the call and stay so until its enumerator has ended.
    /// </summary>
    internal delegate IEnumerator Command();

    /// <summary>
    /// Keys are compared exactly, width included: セピアＯＮ is spelt with full-width letters, BGM待ち
    /// with half-width ones. A key entered twice would not throw; the later entry would silently
    /// replace the earlier. Method groups such as Condition.EndConcert take hold of their object
    /// when the table is built, so it must exist by then; lambdas look theirs up when run. Pace is
    /// part of a tag's meaning: 目パチ and 目開き do the same, but only the second takes a frame, as does
    /// ＭＣ仮想消去, which does nothing else. ＭＣ同時同時間移動 divides by 1000f to keep fractions: 1500 becomes
    /// 1.5.
    /// </summary>
    internal Dictionary<string, Command> Commands() =>
        new()
        {
            // Messages and choices
            [child.Message] = () => ShowMessage(quotesVoice: false),
            ["音声引用"] = () => ShowMessage(quotesVoice: true),
            [child.Choice] = AskChoice,
            [child.UnskippableChoice] = AskChoice,
            ["吹き出し"] = ShowBalloon,
            ["ボックス"] = ShowBox,
            ["ウィンドウ消去"] = CloseWindowsAndWait,
            ["音声収録時"] = AtOnce(PrepareRecordedVoice),
            ["音声修正"] = AtOnce(SetVoiceNumber),
            ["浮動開始"] = BeginFloating,
            ["浮動"] = ShowFloatingMessage,
            ["浮動終了"] = EndFloating,

            // Flow and variables
            ["サブイベント呼び出し"] = CallStory,
            ["サブイベントジャンプ"] = InAFrame(JumpToStory),
            ["サブイベント終了"] = InAFrame(story.StoryFin),
            ["時間待ち"] = Pause,
            ["代入"] = AtOnce(() => Store("変数名", RawText)),
            ["加算"] = InAFrame(() => Add(sign: 1)),
            ["減算"] = InAFrame(() => Add(sign: -1)),
            ["人物選択"] = AskPartner,

            // Help and titles
            ["ヘルプ"] = () => ShowHelp(isLogged: false),
            ["チュートリアル"] = () => ShowHelp(isLogged: true),
            ["ハウツー"] = ShowHowTo,
            ["見出し変更"] = AtOnce(() => scene.captionTextmessage_?.SetText(Text, false)),
            ["章タイトル"] = ShowChapterTitle,
            ["場所名演出"] = InAFrame(ShowPlaceName),
            ["初登場演出"] = ShowFirstAppearance,
            [child.TrustRise] = RaiseTrust,

            // Sound and movies
            ["曲再生"] = Paced(PlayMusic),
            ["曲停止"] = Paced(StopMusic),
            ["曲中断"] = AtOnce(PauseMusic),
            ["曲再開"] = AtOnce(ResumeMusic),
            ["曲音量変更"] = FadeMusic,
            ["BGM待ち"] = AwaitMusic,
            ["ループ音再生"] = Paced(PlayLoopSound),
            ["ループ音停止"] = Paced(StopLoopSound),
            ["ループ音全停止"] = Paced(StopAllLoopSounds),
            ["単発音再生"] = PlaySingleSound,
            ["エコーＯＮ"] = AtOnce(() => Condition.SetEchoFlag(true)),
            ["エコーＯＦＦ"] = AtOnce(() => Condition.SetEchoFlag(false)),
            ["ムービー再生"] = PlayStoryMovie,

            // Backgrounds and stills
            ["背景"] = () => ShowBackground(isMini: false),
            ["ＭＣ背景"] = () => ShowBackground(isMini: true),
            ["背景消去"] = Paced(EraseBackground),
            ["季節"] = AtOnce(() => Condition.SetNowSeason(Text.AsInt() ?? Condition.GetNowSeason())),
            ["スチル表示"] = ShowStill,
            ["スチル消去"] = () => EraseStill(),
            ["ミニスチル表示"] = ShowMiniStill,
            ["ミニスチル移動"] = InAFrame(() => MiniStills.CommandMoveMiniStill(Slot, Arg("位置"), IntArg("速度", -1))),
            ["ミニスチル消去"] = InAFrame(EraseMiniStill),
            ["ミニスチル全消去"] = InAFrame(() => EraseAllMiniStills(Arg("効果"))),

            // Filters and effects
            ["セピアＯＮ"] = () => ToneOn(Tone.Sepia),
            ["セピアＯＦＦ"] = () => ToneOff(Tone.Sepia),
            ["モノトーンＯＮ"] = () => ToneOn(Tone.Monotone),
            ["モノトーンＯＦＦ"] = () => ToneOff(Tone.Monotone),
            ["輝度反転ＯＮ"] = Paced(InvertOn),
            ["輝度反転ＯＦＦ"] = Paced(() =>
                SwitchOff(out SkipRecord.isReversedFilmFlag_, Filters.CommandReversedFilmOff)
            ),
            ["シネスコＯＮ"] = BarsOn,
            ["シネスコＯＦＦ"] = BarsOff,
            ["ミニキャラ背景上会話ＯＮ"] = Paced(() =>
                SwitchOn(ref SkipRecord.isCineScoWhiteFlag_, Filters.CommandCineScoWhiteOn)
            ),
            ["ミニキャラ背景上会話ＯＦＦ"] = Paced(() =>
                SwitchOff(out SkipRecord.isCineScoWhiteFlag_, Filters.CommandCineScoWhiteOff)
            ),
            ["背景ブラーＯＮ"] = Paced(() => SwitchOn(ref SkipRecord.isBgBlurFlag_, Filters.CommandBgBlurOn)),
            ["背景ブラーＯＦＦ"] = Paced(() => SwitchOff(out SkipRecord.isBgBlurFlag_, Filters.CommandBgBlurOff)),
            ["全画面ブラーＯＮ"] = Paced(() => SwitchOn(ref SkipRecord.isFrontBlurFlag_, Filters.CommandFrontBlurOn)),
            ["全画面ブラーＯＦＦ"] = Paced(() =>
                SwitchOff(out SkipRecord.isFrontBlurFlag_, Filters.CommandFrontBlurOff)
            ),
            ["黒フィルターＯＮ"] = AtOnce(() =>
                SwitchOn(ref SkipRecord.isFilterBlackFlag_, () => Filters.CommandBlackOn(false))
            ),
            ["黒フィルターＯＦＦ"] = AtOnce(() =>
                SwitchOff(out SkipRecord.isFilterBlackFlag_, () => Filters.CommandBlackOff(IsSkipping))
            ),
            ["画面揺れ再生"] = StartQuake,
            ["画面揺れ停止"] = InAFrame(() => scene.quakeManger_.CommandQuakeStop(Text.AsInt() ?? -1)),
            ["画面遷移"] = RunTransition,
            ["ループエフェクト表示"] = () => ShowLoopEffect(isCued: false),
            ["ループエフェクト消去"] = InAFrame(EraseLoopEffect),
            ["ループエフェクト全消去"] = InAFrame(() => Effects.CommandEraseLoopEffectAll(null)),
            ["単発エフェクト表示"] = ShowSingleEffect,

            // Portraits
            [ShowPortraitTag] = ShowPortrait,
            ["人物消去"] = RemoveNamedPortrait,
            ["人物全消去"] = () => RemovePortraits(() => Portraits.RequestAllDelFace(Arg("効果"))),
            ["人物移動"] = MovePortrait,
            ["人物中央"] = CentrePortrait,
            ["人物スライド"] = () =>
                Animate(() => Portraits.SetCharaSlide(RawText, Arg("回数"), Arg("幅"), Arg("速度"))),
            ["人物跳躍"] = () =>
                Animate(() => Portraits.SetCharaJump(RawText, Arg("回数"), Arg("間隔"), Arg("長さ"), Arg("高さ"))),
            ["人物ゆらゆら"] = () =>
                Animate(() => Portraits.SetCharaPendulum(RawText, Arg("回数"), Arg("速度"), Arg("角度"))),
            ["漫符表示"] = ShowEmotion,
            ["漫符全消去"] = AtOnce(() => Portraits.EndCharaEmocon("", true, "")),
            ["指定人物漫符消去"] = AtOnce(() => Portraits.EndCharaEmocon(RawText, false, Arg("パターン") ?? "")),

            // Speakers, faces and costumes
            ["話者"] = AtOnce(SetSpeaker),
            ["特別名札表示"] = Paced(SetSpecialNamePlate),
            ["特別名札表示終了"] = AtOnce(() => Condition.specialTalkerName_.Clear()),
            ["目パチ"] = AtOnce(() => ForChara(Portraits.SetOpenEye)),
            ["目開き"] = InAFrame(() => ForChara(Portraits.SetOpenEye)),
            ["目閉じ"] = InAFrame(() => ForChara(Portraits.SetCloseEye)),
            ["口パク"] = InAFrame(() => SetMouthByCommand(moves: true)),
            ["口デフォ"] = InAFrame(() => SetMouthByCommand(moves: false)),
            ["表情パーツＯＮ"] = InAFrame(() => SetAccessory(on: true)),
            ["表情パーツＯＦＦ"] = InAFrame(() => SetAccessory(on: false)),
            ["服装指定"] = InAFrame(() => ForChara(SetCostume)),
            ["衣装変更"] = InAFrame(() => ForChara(SetCostume)),

            // Mini characters
            ["ＭＣ配置"] = PlaceMini,
            ["ＭＣ消去"] = RemoveMini,
            ["ＭＣ全消去"] = AtOnce(RemoveAllMinis),
            ["ＭＣ仮想消去"] = InAFrame(() => { }),
            ["ＭＣ移動"] = () => Walk(WalkSpeed),
            ["ＭＣ高速移動"] = () => Walk(FastWalkSpeed),
            ["ＭＣ移動予約"] = AtOnce(() => Minis.SetCharaReservationMove(MiniID, MiniPosition.X, MiniPosition.Y)),
            ["ＭＣ同時移動"] = () => WalkTogether(() => Minis.SetCharaSameMove(WalkSpeed, false)),
            ["ＭＣ同時高速移動"] = () => WalkTogether(() => Minis.SetCharaSameMove(FastWalkSpeed, false)),
            ["ＭＣ同時同時間移動"] = () =>
                WalkTogether(() => Minis.SetCharaSameTimeMove((Text.AsInt() ?? 0) / 1000f, false)),
            ["ＭＣ接近"] = Approach,
            ["ＭＣ方向転換"] = Turn,
            ["ＭＣ方向転換予約"] = AtOnce(() => Minis.SetCharaReservationTurn(MiniID, IntArg("向き"))),
            ["ＭＣ同時方向転換"] = TurnTogether,
            ["ＭＣ注目"] = () => TurnByOther(Minis.SetCharaAttentionTurn),
            ["ＭＣ無視"] = () => TurnByOther(Minis.SetCharaIgnoreTurn),
            ["ＭＣ注目予約"] = () => SnapByOther(Minis.SetCharaAttentionTurn, isReserved: false),
            ["ＭＣ無視予約"] = () => SnapByOther(Minis.SetCharaReservationIgnoreTurn, isReserved: true),
            ["ＭＣ単発動作"] = ActOnce,
            ["ＭＣ連続動作"] = KeepActing,
            ["ＭＣ基本動作"] = StandStill,
            ["ＭＣ表情"] = InAFrame(() => Minis.SetCharaFace(MiniID, IntArg("表情"))),
            ["ＭＣ服装変更"] = () => DressMini(MiniID, IntArg("服装")),
            ["ＭＣ服装初期化"] = () => DressMini(Text == "" ? EveryMini : MiniID, 0),
            ["ＭＣ漫符表示"] = AtOnce(() => Minis.SetCharaEmocon(MiniID, IntArg("漫符"))),
            ["ＭＣ漫符消去"] = AtOnce(() => Minis.EraseCharaEmocon(MiniID)),
            ["ＭＣ漫符全消去"] = AtOnce(Minis.EraseAllCharaEmocon),
            ["ＭＣ横揺れ"] = InAFrame(() => ShakeOneWay(Minis.SetShakeX)),
            ["ＭＣ縦揺れ"] = InAFrame(() => ShakeOneWay(Minis.SetShakeY)),
            ["ＭＣ縦横揺れ"] = InAFrame(ShakeBothWays),

            // Concerts
            ["ＣＯＮ実行"] = AtOnce(() =>
            {
                // Both calls run in one step with no frame between them, so no later command can
                // find the concert started but its time not yet initialised. AwaitConcertClock and
                // the cues measure against Condition.concertTime_: a cue with a clock time of 12.5
                // holds its command back until that value is at least 12.5.
                Condition.StartConcert();
                Condition.InitConcertTime();
            }),
            ["ＣＯＮ終了"] = AtOnce(Condition.EndConcert),
            ["ＣＯＮ待ち"] = AwaitConcertClock,
            ["ＣＯＮ背景効果"] = AtOnce(() => { }),
            ["演奏開始"] = () => Signal(Host.performanceSTFunc_),
            ["ＣＯＮＭＣ演奏開始"] = () => Signal(Host.performanceSTFunc_),
            ["演奏待機"] = () => Signal(Host.performanceEDFunc_),
            ["ＣＯＮＭＣ演奏終了"] = () => Signal(Host.performanceEDFunc_),
            ["ＭＦ表示"] = () => Signal(Host.mfEffectSTFunc_),
            ["ＣＯＮマエストロオーラ表示"] = () => Signal(Host.mfEffectSTFunc_),
            ["ＭＦ消去"] = () => Signal(Host.mfEffectEDFunc_),
            ["ＣＯＮマエストロオーラ消去"] = () => Signal(Host.mfEffectEDFunc_),
            ["カード演出表示"] = SignalCardEffect,
            ["ＣＯＮ演奏顔表示"] = ShowPerformer,
            ["ＣＯＮ演奏顔移動"] = () => OnPerformer(() => scene.conWUManager_.CommandMove(Arg("位置"), Arg("速度"))),
            ["ＣＯＮ演奏顔消去"] = () => OnPerformer(() => scene.conWUManager_.CommandErase(Arg("効果"))),
            ["ＣＯＮ演奏顔表示(旧)"] = ShowPortraitOnCue,
            ["ＣＯＮ演奏顔移動(旧)"] = () => OnCue(StartPortraitMove(_ => { }, logsStart: false)),
            ["ＣＯＮ演奏顔消去(旧)"] = RemoveFirstPortraitOnCue,
            ["ＣＯＮ人物移動"] = MovePortraitWithoutWaiting,
            ["ＣＯＮ背景切替"] = SwitchBackgroundOnCue,
            ["ＣＯＮ背景移動"] = () => OnCue(AtOnce(MoveBackground)()),
            ["ＣＯＮスチル表示"] = ShowStillOnCue,
            ["ＣＯＮスチル消去"] = () => OnCue(EraseStill(settlesFromNextFrame: true)),
            ["ＣＯＮミニスチル表示"] = ShowMiniStillOnCue,
            ["ＣＯＮミニスチル消去"] = () => OnCueUnlessSkipping(EraseMiniStill),
            ["ＣＯＮミニスチル全消去"] = () =>
                OnCueUnlessSkipping(() => EraseAllMiniStills(IsSkipping ? null : Arg("効果"))),
            ["ＣＯＮエフェクト表示"] = () => ShowLoopEffect(isCued: true),
            ["ＣＯＮエフェクト消去"] = InAFrame(EraseLoopEffect),
            ["ＣＯＮセリフ表示"] = () => ShowConcertLine(quotesVoice: false),
            ["ＣＯＮ音声引用"] = () => ShowConcertLine(quotesVoice: true),
            ["ＣＯＮセリフ消去"] = () => OnCue(CloseWindowsAndWait()),
            ["ＣＯＮボックス"] = () => OnCue(ShowConcertBox()),
            ["ＣＯＮボックス消去"] = () => OnCue(InAFrame(CloseBox)()),
            ["ＣＯＮムービー再生"] = PlayConcertMovie,
        };

    /// <summary>The next command starts in the same frame.</summary>
    static Command AtOnce(Action act) => () => Do(act, () => false);

    /// <summary>The next command starts in the next frame.</summary>
    static Command InAFrame(Action act) => () => Do(act, () => true);

    /// <summary>
    /// The common body of AtOnce, InAFrame and Paced. Being an iterator, it runs the action at the
    /// first step and not when the enumerator is made. OnCue relies on this: for ＣＯＮボックス消去 the
    /// enumerator of InAFrame(CloseBox) is created before the wait begins, yet the box closes only
    /// after the cue has come. Turned into a plain method that acts at once, it would make such
    /// commands act ahead of their cue.
    /// </summary>
    static IEnumerator Do(Action act, Func<bool> takesFrame)
    {
        act();
        // The question is put after the action has run, which is why it comes as a function and
        // not as a ready value. Paced thus goes by IsSkipping as it stands after the action: if
        // the action itself ended a skip, the frame would be taken.
        if (takesFrame())
            yield return null;
    }

    /// <summary>Takes a frame when read, and none when skipped.</summary>
    Command Paced(Action act) => () => Do(act, () => !IsSkipping);

    /// <summary>
    /// Gives the pace of Paced to a coroutine that has already done its work, as BarsOff does after
    /// taking the bars down. It returns an enumerator to be yielded directly, where Paced returns a
    /// Command that must first be called. IsSkipping is read when the enumerator is stepped, so a
    /// skip that began earlier in the same command already counts.
    /// </summary>
    IEnumerator FrameUnlessSkipping() => Do(() => { }, () => !IsSkipping);
}
