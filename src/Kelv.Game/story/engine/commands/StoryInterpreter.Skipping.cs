namespace KelvApp;

// Ending a skip before the story ends: the stage is rebuilt from what the skipped commands recorded.
sealed partial class StoryInterpreter
{
    /// <summary>A question must not open under the skip dialog, or under a cover that is coming down: the skip would hide it and stand still.</summary>
    IEnumerator SkipRequestSettles() => While(() => scene.IsSkipRequested);

    IEnumerator StageSettles() =>
        While(() => Filters.ShouldWaitScreenTrasition() || Backgrounds.ShouldWait() || Portraits.procFlag_);

    IEnumerator LiftSkipCover()
    {
        yield return StageSettles();
        yield return scene.LiftSkipCover();
    }

    internal IEnumerator StopSkipUpdate()
    {
        Root.Get().FadeActive(false);
        RestoreSound();
        // "-1" records a background taken away under the skip, which is gone already: there is nothing to put up.
        if (SkipRecord.bgData_ is { bgIDStr_: not (null or "" or NoBackground) } background)
            yield return RestoreBackground(background);
        RestoreFilters();
        if (SkipRecord.fudoEffect_.isEffect_)
            TalkWindow.FudoScreenEffect(SkipRecord.fudoEffect_.effectName_);
        yield return RestoreStill();
        Portraits.isTalkerCheckFlag_ = true;
    }

    /// <summary>
    /// The stage that a how-to opens over: the recorded music plays afresh whatever became of it under the skip, and
    /// the floating window's effect is left as it is.
    /// </summary>
    IEnumerator RestoreForHowTo()
    {
        // The loading fade that the skip put up would hide the how-to from the player.
        Root.Get().FadeActive(false);
        var music = SkipRecord.bgmData_;
        if (music.bgmID_ > 0)
            Sounds.CommandPlayBgm(music.bgmID_, music.bgmVol_, -1, true);
        RestoreLoops();
        if (SkipRecord.bgData_ is { bgIDStr_: not (null or "") } background)
            yield return RestoreBackground(background);
        RestoreFilters();
        yield return RestoreStill();
        Portraits.isTalkerCheckFlag_ = true;
    }

    /// <summary>Puts the recorded background up again, with its brightness and place.</summary>
    IEnumerator RestoreBackground(StorySubEvent.SkipStackData.BGData background)
    {
        yield return LoadBackground(background.bgIDStr_, background.bgIsMC_, withEffects: true);
        Backgrounds.CommandDispBackGround(
            background.bgIDStr_,
            No,
            background.bgBrightnessStr_,
            -1,
            background.bgPos_.X,
            background.bgPos_.Y,
            background.bgIsMC_
        );
    }

    IEnumerator RestoreStill()
    {
        if (SkipRecord.stillData_ is { stillNumber_: not (null or "") } still)
        {
            yield return LoadStill(still.stillNumber_);
            Stills.CommandDispStill(
                still.stillNumber_,
                still.stillEffect_,
                still.stillBrightness_,
                still.stillPosition_
            );
        }
    }

    void RestoreLoops()
    {
        foreach (var loop in SkipRecord.seData_.Where(loop => loop.seID_ > 0))
            Sounds.CommandPlayLoopSe(loop.seID_, loop.seVol_, loop.seSlot_);
    }

    void RestoreSound()
    {
        var music = SkipRecord.bgmData_;
        if (music is { bgmID_: > 0, isFadeBgm_: true })
            Sounds.CommandFadeBgm(music.bgmID_, music.bgmVol_, 0, false);
        else if (music.bgmID_ > 0)
            Sounds.CommandPlayBgm(music.bgmID_, music.bgmVol_, -1, true);
        else if (music.isUnPause_)
            Sounds.CommandUnPauseBgm(0);
        if (music.isPause_)
            Sounds.CommandPauseBgm(0);

        RestoreLoops();
    }

    void RestoreFilters()
    {
        var record = SkipRecord;
        if (record.isSepiaFlag_)
            ShowTone(Tone.Sepia, record.isSepiaWUFlag_);
        if (record.isMonotoneFlag_)
            ShowTone(Tone.Monotone, record.isMonotoneWUFlag_);
        if (record.isReversedFilmFlag_)
            Filters.CommandReversedFilmOn(record.isReversedFilmWUFlag_);
        if (record.isCineScoFlag_)
        {
            Filters.CommandCineScoOn();
            // Bars that a fade took out before the skip would otherwise come back unseen.
            Filters.CommandSetCineScoAlpha(1);
        }
        if (record.isCineScoWhiteFlag_)
            Filters.CommandCineScoWhiteOn();
        if (record.isBgBlurFlag_)
            Filters.CommandBgBlurOn();
        if (record.isFrontBlurFlag_)
            Filters.CommandFrontBlurOn();
        if (record.isFilterBlackFlag_)
            Filters.CommandBlackOn(true);
        if (record.screenEffect_.isScreenEffect_)
            Filters.CommandScreenTransition(record.screenEffect_.screenEffect_);
    }
}
