using static KelvApp.SubEvent;

namespace KelvApp;

// What a script shows over a concert, each at its cue.
sealed partial class StoryInterpreter
{
    /// <summary>Once begun, the wait lasts until the clock comes round, even if a skip starts meanwhile.</summary>
    IEnumerator AwaitConcertClock()
    {
        if (!IsSkipping)
            yield return While(() => Condition.concertTime_ < RawText.AsFloat());
    }

    IEnumerator Signal(SimpleFunc? callback)
    {
        yield return WaitFor(StartCue(Arg, byConcertMusic: true));
        callback?.Invoke();
    }

    IEnumerator SignalCardEffect()
    {
        int effect = Evaluate(Text).ansInt1_ ?? 0;
        return Signal(() => Host.cardEffectFunc_?.Invoke(effect));
    }

    /// <summary>The close-up, loaded ahead as its file, is decoded beside the game while its cue is awaited.</summary>
    IEnumerator ShowPerformer()
    {
        var decoding = Task.CompletedTask;
        if (!IsSkipping)
        {
            yield return While(new StoryLoads(Assets).Sprites(Text).IsPending);
            if (Assets.GetSprite(Text)?.Texture is { } picture)
                decoding = Texture.DecodeAhead([picture]);
            yield return null;
        }
        yield return null;
        yield return WaitFor(StartCue(Arg));
        if (!IsSkipping)
        {
            // A picture still being decoded beside the game cannot be drawn until that decode is done.
            if (!decoding.IsCompleted)
                yield return Wait.Until(() => decoding.IsCompleted);
            scene.conWUManager_.CommandDisp(Text, Arg("効果"), Arg("位置"));
        }
        yield return null;
    }

    IEnumerator OnPerformer(Action act)
    {
        if (IsSkipping)
            yield break;
        yield return null;
        yield return OnCue(InAFrame(act)());
    }

    IEnumerator ShowPortraitOnCue()
    {
        Util.Tr("wu Load Start!");
        yield return LoadPortrait(Dressed(Text), eachWait: () => Util.Tr("wu Wait..."));
        Util.Tr("wu Load End!");
        yield return OnCue(AddPortrait());
    }

    /// <summary>Looks at its cue from the next frame on, and once it has come, asks the stage from the frame after.</summary>
    IEnumerator RemoveFirstPortraitOnCue()
    {
        yield return null;
        if (SelectedCue() is { } cue)
        {
            yield return WaitFor(cue);
            yield return null;
        }
        yield return RemovePortraits(() => RemovePortraitOf(Portraits.GetCharaID()));
    }

    IEnumerator SwitchBackgroundOnCue()
    {
        if (!IsSkipping)
        {
            // The background layer draws its picture, sky and clouds as loaded sprites and fetches none itself.
            yield return LoadBackground(Text, isMini: false, withEffects: false);
            yield return null;
        }
        yield return OnCue(PutUpBackground(Arg("位置").AsPoint(), isMini: false));
    }

    void MoveBackground()
    {
        var target = Arg("位置").AsPoint();
        Util.Tr(
            $"float1:{Arg("開始時間").AsFloat() ?? 0} float2:{Arg("開始BGM時間").AsFloat() ?? 0} float3:{Arg("移動時間").AsFloat() ?? 0}  pos:({target.X},{target.Y})"
        );
        Backgrounds.CommandMoveBackGround(target.X, target.Y, Arg("移動時間").AsFloat() ?? 0);
    }

    IEnumerator ShowStillOnCue()
    {
        if (!IsSkipping)
        {
            yield return LoadStill(Text);
            yield return null;
        }
        yield return OnCue(Paced(() => PutUpStill(brightness: Arg("透明度")))());
    }

    IEnumerator ShowMiniStillOnCue()
    {
        if (!IsSkipping)
        {
            if (Text.Without("ms_ev_cutin_").AsInt() is { } number)
                yield return While(new StoryLoads(Assets).Sprites(Address.StoryMiniStill(number)).IsPending);
            yield return null;
            if (SelectedCue(byConcertMusic: true) is { } cue)
            {
                yield return WaitFor(cue);
                yield return null;
            }
        }
        yield return Paced(PutUpMiniStill)();
    }

    /// <summary>Shows the first page only; a text without a page shows nothing.</summary>
    IEnumerator ShowConcertBox()
    {
        if (DivisionMessage(RawText) is [var first, ..])
        {
            string text = scene.ExchangeMessage(story, first.Source, first.Marks);
            Host.PushBackLogElem(0, NoSpeaker, text, "", false);
            if (IsSkipping)
                yield break;
            scene.boxWindowManager_.SetText(text);
            scene.isPush_ = false;
        }
        yield return null;
    }

    /// <summary>A line that goes by the clock and the music alone: taps and auto mode play no part.</summary>
    IEnumerator ShowConcertLine(bool quotesVoice)
    {
        float Seconds(string key) => RawArg(key) is { } expression ? Evaluate(expression).ansFloat1_ ?? 0 : 0;

        TalkWindow.SetLineSec(Seconds("表示時間"));
        yield return WaitFor(StartCue(Seconds("開始時間"), Seconds("開始BGM時間")));
        var (clockEnd, musicEnd) = (Seconds("コンサート時間待ち"), Seconds("BGM時間待ち"));
        var end = new Cue(this, clockEnd, musicEnd);
        yield return TalkWindowSettles();
        var pages = PrepareSpokenPages(quotesVoice);
        if (pages.Count == 0)
        {
            yield return null;
            yield break;
        }
        if (IsSkipping)
        {
            SkipPages(pages, isConcert: true);
            yield break;
        }

        var face = new FaceCues(this, pages, isNovel: false);
        TalkWindow.SetActive();
        foreach (var (idx, page) in pages.Index())
        {
            Log(page);
            if (IsSkipping)
                continue;
            TalkWindow.SetClearMessage();
            ResetAdvance();
            TalkWindow.SetTalkText(page.Text);
            // Only the first page waits, from the next frame, for the window to open; the next speak in it at once.
            if (idx == 0)
            {
                yield return null;
                yield return TalkWindowSettles();
            }
            yield return Speak(page, followsVoice: true, isConcert: true);
            // The type-out begins in the frame after the voice.
            yield return null;
            while (true)
            {
                bool isTyping = TalkWindow.UpdateTalkText();
                face.ApplyToAllTalkers(idx, isTyping ? TalkWindow.GetViewIdx() : FaceCues.FullText);
                if (!isTyping)
                {
                    if (Util.Traces)
                        Util.Tr($"メッセージ待ち:{clockEnd}  {musicEnd}");
                    if (end.HasCome())
                        break;
                }
                yield return null;
            }
        }
        ResetAdvance();
        if (IsSkipping)
        {
            TalkWindow.SetNonActive(false);
            yield return null;
            yield break;
        }
        Sound.Get().StopVoice();
        yield return EndMessage(pages);
    }
}
