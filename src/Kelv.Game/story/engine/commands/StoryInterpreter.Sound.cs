using static KelvApp.SubEvent;

namespace KelvApp;

// Music and sound effects. Volumes run from 0 to 100, fades are in tenths of a second, and -1 is the default of each.
sealed partial class StoryInterpreter
{
    const int ShotChannel = StorySoundManager.ST_SE_CHANNEL_FOR_SHOT_SE;
    const int NoMusic = -1;
    const float SoundPatienceSeconds = 5;

    StorySoundManager Sounds => scene.soundManager_;
    int SoundID => Text.AsInt() ?? -1;
    int Volume => IntArg("音量", -1);
    int FadeTime => IntArg("フェード時間", -1);
    int Slot => IntArg("識別ID", -1);

    /// <summary>Any other number means the first of the two loop channels.</summary>
    int LoopSlot => Slot == 1 ? 1 : 0;

    void PlayMusic()
    {
        if (IsSkipping)
            SkipRecord.SetBGM(SoundID, Volume, false);
        else
            Sounds.CommandPlayBgm(SoundID, Volume, FadeTime, IntArg("ループ", 1) > 0);
    }

    void StopMusic()
    {
        if (IsSkipping)
            SkipRecord.SetBGM(NoMusic, 0, false);
        Sounds.CommandStopBgm(FadeTime);
    }

    void PauseMusic()
    {
        if (IsSkipping)
            SkipRecord.SetPauseBGM();
        else
            Sounds.CommandPauseBgm(FadeTime);
    }

    void ResumeMusic()
    {
        if (IsSkipping)
            SkipRecord.SetUnPauseBGM();
        else
            Sounds.CommandUnPauseBgm(FadeTime);
    }

    IEnumerator FadeMusic()
    {
        if (!IsSkipping)
        {
            // This one fade is given in whole seconds.
            Sounds.CommandFadeBgm(Sounds.GetPlayBGM(), Volume, FadeTime, Arg("待ち") != No);
            yield return While(Sounds.ShouldWaitFadeBgm);
        }
        // Music that the skip has only recorded does not play yet: its new volume goes to the record, else the skip
        // would bring back the music from before it.
        else if (SkipRecord.bgmData_ is { bgmID_: > 0, isFadeBgm_: false } notYetStarted)
            SkipRecord.SetBGM(notYetStarted.bgmID_, Volume, false);
        else
            SkipRecord.SetBGM(Sounds.GetPlayBGM(), Volume, true);
    }

    void PlayLoopSound()
    {
        if (IsSkipping)
            SkipRecord.SetSE(SoundID, Volume, LoopSlot);
        else
            Sounds.CommandPlayLoopSe(SoundID, Volume, LoopSlot);
    }

    void StopLoopSound()
    {
        if (IsSkipping)
            SkipRecord.SetSE(-1, 0, LoopSlot);
        Sounds.CommandStopLoopSe(IsSkipping ? 0 : FadeTime, LoopSlot);
    }

    void StopAllLoopSounds()
    {
        if (IsSkipping)
            SkipRecord.seData_.Clear();
        Sounds.CommandStopAllLoopSe();
    }

    IEnumerator PlaySingleSound()
    {
        if (IsRushing)
            yield break;
        int channel = Math.Clamp(
            ShotChannel + IntArg("識別ID"),
            ShotChannel,
            StorySoundManager.MAX_SE_CHANNEL_FOR_SHOT_SE - 1
        );
        Sounds.CommandPlayShotSe(SoundID, Volume, Arg("待ち") != No, channel);
        yield return SoundStarts(channel, SoundPatienceSeconds);
        yield return While(() => Sounds.ShouldWaitShotSePlaying(channel));
        yield return null;
    }

    IEnumerator SoundStarts(int channel, float patience) =>
        While(() => !Sound.Get().IsPlayingSeChannel(channel) && (patience -= RealTime) > 0);
}
