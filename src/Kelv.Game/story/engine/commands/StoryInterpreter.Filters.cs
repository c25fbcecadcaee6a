/*
 * Runs the commands that tint, blur, shake or cover the picture, handing the work to managers of
 * the scene. While the story is read, a tone or the bars are switched on and then ramped up, and
 * ramped down before they are switched off. During a skip, SwitchOn notes the state in SkipRecord
 * instead; the command table uses the same pair of helpers for its simpler filters. Loads, fades
 * and waits span frames, so IsSkipping is looked at again after them.
 */
using static KelvApp.SubEvent;

namespace KelvApp;

// Filters, quakes, transitions and particle effects. A skip only records what is switched on, but switches off for real.
sealed partial class StoryInterpreter
{
    enum Tone
    {
        Sepia,
        Monotone,
    }

    StoryScreenFilterManager Filters => scene.screenFilterManager_;
    StoryLoopEffectManager Effects => scene.loopEffectManager_;
    float FadeInSeconds => Arg("フェード") == Yes ? StoryScreenFilterManager.FILTER_FADE_IN_TIME : 0;
    float FadeOutSeconds => Arg("フェード") == Yes ? StoryScreenFilterManager.FILTER_FADE_OUT_TIME : 0;

    /// <summary>
    /// The record is cleared outside a skip too, so a filter noted during an earlier skip does not
    /// stay marked as on.
    /// </summary>
    static void SwitchOff(out bool recorded, Action switchOff)
    {
        recorded = false;
        switchOff();
    }

    /// <summary>
    /// Outside a skip the record keeps its value, hence ref where SwitchOff has out.
    /// </summary>
    void SwitchOn(ref bool recorded, Action switchOn)
    {
        if (IsSkipping)
            recorded = true;
        else
            switchOn();
    }

    IEnumerator ToneOn(Tone tone)
    {
        // A missing argument counts as yes here, whereas InvertOn takes it as no.
        bool onPortraits = RawArg("人物効果") != No;
        if (!IsSkipping)
        {
            ShowTone(tone, onPortraits);
            yield return Ramp(FadeInSeconds, strength => SetToneStrength(tone, strength));
        }
        if (tone == Tone.Sepia)
            Condition.SetSepiaEffect(onPortraits);
        else
            Condition.SetMonotoneEffect(onPortraits);
        // Asked again, since a skip may have begun during the ramp.
        if (IsSkipping)
            Condition.UpdateScreenEffect();
        yield return null;
    }

    IEnumerator ToneOff(Tone tone)
    {
        // The strength runs backwards: a progress of 0.25 shows 0.75.
        if (!IsSkipping)
            yield return FadeOut(progress => SetToneStrength(tone, 1 - progress));
        if (tone == Tone.Sepia)
            SwitchOff(out SkipRecord.isSepiaFlag_, Filters.CommandSepiaOff);
        else
            SwitchOff(out SkipRecord.isMonotoneFlag_, Filters.CommandMonotoneOff);
        Condition.ResetScreenEffect();
        yield return null;
    }

    /// <summary>Without a fade, one frame at the full shade: what is faded out goes off in the frame after.</summary>
    IEnumerator FadeOut(Action<float> show)
    {
        if (FadeOutSeconds > 0)
            yield return Ramp(FadeOutSeconds, show);
        else
            yield return null;
    }

    void ShowTone(Tone tone, bool onPortraits)
    {
        if (tone == Tone.Sepia)
            Filters.CommandSepiaOn(onPortraits);
        else
            Filters.CommandMonotoneOn(onPortraits);
    }

    void SetToneStrength(Tone tone, float strength)
    {
        if (tone == Tone.Sepia)
            Filters.CommandSetSepiaStrength(strength);
        else
            Filters.CommandSetMonotoneStrength(strength);
    }

    void InvertOn()
    {
        bool onPortraits = RawArg("人物効果") == Yes;
        // SwitchOn records only that the filter is on, so the choice about portraits needs a
        // record of its own.
        if (IsSkipping)
            SkipRecord.isReversedFilmWUFlag_ = onPortraits;
        SwitchOn(ref SkipRecord.isReversedFilmFlag_, () => Filters.CommandReversedFilmOn(onPortraits));
    }

    IEnumerator BarsOn()
    {
        SwitchOn(ref SkipRecord.isCineScoFlag_, Filters.CommandCineScoOn);
        if (IsSkipping)
            yield break;
        yield return Ramp(FadeInSeconds, Filters.CommandSetCineScoAlpha);
        yield return null;
    }

    IEnumerator BarsOff()
    {
        if (!IsSkipping)
            yield return FadeOut(progress => Filters.CommandSetCineScoAlpha(1 - progress));
        SwitchOff(out SkipRecord.isCineScoFlag_, Filters.CommandCineScoOff);
        yield return FrameUnlessSkipping();
    }

    IEnumerator StartQuake()
    {
        // Unlike a filter, a quake passed by leaves no record.
        if (IsRushing)
            yield break;
        scene.quakeManger_.CommandQuakePlay(Text.AsInt() ?? -1);
        yield return null;
    }

    IEnumerator RunTransition()
    {
        // Waits for running animations when the argument is missing; any value but Yes starts
        // without them.
        if (Arg("他待ち") is null or Yes)
            yield return While(() =>
                Portraits.procFlag_
                || Minis.GetProc()
                || Backgrounds.GetProc()
                || Stills.GetProc()
                || MiniStills.GetProc()
            );
        yield return WaitFor(StartCue(RawArg));
        // Read after both waits, so a skip begun during them records the effect instead of playing
        // it.
        if (IsSkipping)
        {
            SkipRecord.SetScreenEffect(Arg("効果") ?? "");
            yield break;
        }
        Filters.CommandScreenTransition(Arg("効果"));
        yield return While(Filters.ShouldWaitScreenTrasition);
    }

    /// <summary>
    /// No iterator: the load is requested in the call itself, and the returned loop only watches
    /// it.
    /// </summary>
    IEnumerator LoadEffect(string name) =>
        While(new StoryLoads(scene.m_SoundSvrAssetMgr).Templates(Address.Label.StoryBasicEffect(name)).IsPending);

    IEnumerator ShowLoopEffect(bool isCued)
    {
        // Loading comes before the cue, so that the effect need not wait for its file once the cue
        // has come.
        yield return LoadEffect(Text);
        if (isCued)
            yield return WaitFor(StartCue(Arg));
        else
            Util.Tr(
                $"### ループエフェクト表示 ### {RawText} file_name={Text} slot={Slot} target_string={Arg("対象")} position_string={Arg("位置")}"
            );
        Effects.CommandDispLoopEffect(Text, Slot, Arg("対象"), Arg("位置"));
        yield return null;
    }

    void EraseLoopEffect() => Effects.CommandEraseLoopEffect(Slot, Arg("フェードアウト"));

    IEnumerator ShowSingleEffect()
    {
        yield return LoadEffect(Text);
        // Even a rush waits for the load above before it leaves the effect out.
        if (IsRushing)
        {
            yield return null;
            yield break;
        }
        // Without a 待ち argument, true is passed, as for any value but No.
        Effects.CommandDispShotEffect(Text, Arg("対象"), Arg("位置"), Arg("待ち") != No, IntArg("識別ID"));
        yield return null;
        yield return While(Effects.ShouldWait);
    }
}
