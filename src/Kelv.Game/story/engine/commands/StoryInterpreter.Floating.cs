/*
 * Darkens the stage and floats text over it. BeginFloating records the effect and its darkness in
 * SkipRecord, then switches on a tone or the window effect and fades the black in.
 * ShowFloatingMessage lays its pages over that and leaves the reading to ReadPages. EndFloating
 * brings the tones back to their recorded state and fades out from the recorded darkness, so it
 * relies on an earlier BeginFloating.
 */
namespace KelvApp;

// Text that floats over a darkened stage.
sealed partial class StoryInterpreter
{
    const float FloatingFadeSeconds = 0.3f;

    IEnumerator BeginFloating()
    {
        string effect = RawArg("効果") ?? "通常";
        float alpha = SubEvent.StoryTalkWindowManager.BackdropAlpha(effect);
        // Recorded even under a skip, since EndFloating takes its starting darkness from here and
        // may run after the skip is over.
        SkipRecord.SetFudoEffect(effect, alpha);
        if (IsSkipping)
            yield break;

        if (effect == "モノトーン")
            ShowTone(Tone.Monotone, onPortraits: true);
        else if (effect == "セピア")
            ShowTone(Tone.Sepia, onPortraits: true);
        else
            TalkWindow.floatingWindowEffect_.SetActive(true);
        TalkWindow.floatingWindow_.Enabled = true;
        // Fully transparent until Ramp starts, so the frame in between shows no sudden black.
        TalkWindow.floatingWindow_.Color = Color.Black.WithAlpha(0);
        yield return null;
        yield return Ramp(FloatingFadeSeconds, progress =>
            TalkWindow.floatingWindow_.Color = Color.Black.WithAlpha(progress * alpha)
        );
    }

    IEnumerator EndFloating()
    {
        Condition.UpdateScreenEffect();
        // The tones and the effect come back down under a skip too: else a floating tone or effect put up before the
        // skip would outlast the floating window, since the stage a skip restores only switches things on.
        RestoreTone(Tone.Sepia, SkipRecord.isSepiaFlag_, SkipRecord.isSepiaWUFlag_);
        RestoreTone(Tone.Monotone, SkipRecord.isMonotoneFlag_, SkipRecord.isMonotoneWUFlag_);
        TalkWindow.floatingWindowEffect_.SetActive(false);
        var shade = TalkWindow.floatingWindow_;
        if (IsSkipping)
            SkipRecord.ClearFudoEffect();
        else
        {
            float alpha = SkipRecord.fudoEffect_.fadeAlpha_;
            yield return null;
            yield return Ramp(FloatingFadeSeconds, progress =>
                shade.Color = Color.Black.WithAlpha((1 - progress) * alpha)
            );
        }
        shade.Enabled = false;
    }

    /// <summary>
    /// Puts a tone back as SkipRecord has it: shown again if it was on, otherwise its filter is
    /// switched off.
    /// </summary>
    void RestoreTone(Tone tone, bool isOn, bool onPortraits)
    {
        if (isOn)
            ShowTone(tone, onPortraits);
        else if (tone == Tone.Sepia)
            Filters.CommandSepiaOff();
        else
            Filters.CommandMonotoneOff();
    }

    IEnumerator ShowFloatingMessage()
    {
        yield return TalkWindowSettles();
        var pages = PreparePages("READ ERR !!!");
        if (pages.Count == 0)
            yield break;
        string voice = Arg("音声") ?? "";
        LookUpVoices(pages);

        void LogUnspoken(MessagePage page) =>
            Host.PushBackLogElem(
                SubEvent.MANID_INVALID,
                scene.GetTalkCharaNameForBackLog(),
                page.Text,
                page == pages[0] ? voice : "",
                Condition.isEchoFlag_
            );

        TalkWindow.SetLineSec(0);
        TalkWindow.SetWaitSec(0);
        if (IsSkipping)
        {
            // Under a skip the pages reach the backlog without a window being opened.
            pages.ForEach(LogUnspoken);
            yield break;
        }
        story.OpenFloatingWindow(active_child, pages[0]);
        // Just the first page; ReadPages logs the others as it turns to them.
        LogUnspoken(pages[0]);
        ResetAdvance();
        yield return null;
        yield return TalkWindowSettles();
        // A voice named by the command wins over the first page's own voice ID.
        if (voice != "")
            scene.MessageVoicePlay(voice, Condition.isEchoFlag_);
        else if (pages[0].VoiceID > 0)
            yield return Exclusively(scene.MessageVoicePlay(pages[0].VoiceID, Condition.isEchoFlag_));
        yield return ReadPages(pages, isNovel: false, timing: null, speak: null);
    }

    /// <summary>Shows a progress from 0 to 1, a step a frame, over that much story time.</summary>
    IEnumerator Ramp(float seconds, Action<float> show)
    {
        float passed = 0;
        do
        {
            passed += StoryTime;
            // The last step shows exactly 1, even when a frame overshoots: 0.3 seconds in frames
            // of 0.125 gives about 0.42, 0.83, then 1.
            show(passed < seconds ? passed / seconds : 1);
            yield return null;
        } while (passed < seconds);
    }
}
