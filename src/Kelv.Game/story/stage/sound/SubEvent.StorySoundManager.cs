/*
 * Plays a story's music, looped effects and single effects through the shared Sound output. The
 * music and loop commands only write a target volume and an end time into a channel; Update then
 * advances the clock, moves the volumes and makes the actual calls to start, adjust, pause or
 * stop. Single effects are the exception and start inside their command. Two music channels let
 * old music end while new music begins, and a channel is free again once its volume and its target
 * are both zero.
 */
namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>
    /// A story's music and sound effects, with their fades. Scripts give volumes from 0 to 100 and times in tenths of a
    /// second; a negative one asks for the default.
    /// </summary>
    /// <param name="scene">Null for an owner that only plays single sounds, without echo or floor.</param>
    public sealed partial class StorySoundManager(SubEvent? scene, SvrAssetManager m_SvrAssetMgr)
    {
        /// <summary>
        /// Single effects use channels 2 to 5, as 0 and 1 belong to the loops and the upper limit
        /// is exclusive.
        /// </summary>
        public const int ST_SE_CHANNEL_FOR_SHOT_SE = 2;
        public const int MAX_SE_CHANNEL_FOR_SHOT_SE = 6;

        /// <summary>
        /// Inner volumes are a hundred times the script's, which gives the whole-number fades finer
        /// steps.
        /// </summary>
        const int MAX_VOLUME = 10000;
        const float DEFAULT_BGM_FADE_IN_TIME = 1;
        const float DEFAULT_BGM_FADE_OUT_TIME = 1;
        const float DEFAULT_LOOP_SE_FADE_IN_TIME = 1;
        const float DEFAULT_LOOP_SE_FADE_OUT_TIME = 1;

        /// <summary>
        /// The state of one output channel and its fade. Number is the channel's number in Sound,
        /// counted separately for music and for effects.
        /// </summary>
        class Channel(int number)
        {
            public int Number => number;
            public bool isUsed_;
            public int Id = -1;
            public int currentVolume_;
            public int targetVolume_;
            /// <summary>
            /// The moment on the passedTime_ clock when the fade ends, not its length.
            /// </summary>
            public float targetPassedTime_;

            /// <summary>
            /// The target is tested too, because a channel that has just started also has a current
            /// volume of 0 and would otherwise be ended before its fade-in.
            /// </summary>
            public bool IsSilent => currentVolume_ <= 0 && targetVolume_ <= 0;

            public void FadeTo(int volume, float end) => (targetVolume_, targetPassedTime_) = (volume, end);

            /// <summary>
            /// Spreads the remaining distance over the remaining time. From 0 to 10000 with the end
            /// at 1.0, a first step of 0.1 seconds moves by 0.1 * 10000 / 0.9, rounded down to
            /// 1111. At the end time the target is set outright, which makes up for the rounding
            /// and keeps the divisor above zero.
            /// </summary>
            public void Ramp(float now, float seconds) =>
                currentVolume_ =
                    now >= targetPassedTime_
                        ? targetVolume_
                        : (int)
                            Maths.MoveTowards(
                                currentVolume_,
                                targetVolume_,
                                MathF.Floor(
                                    seconds * Math.Abs(targetVolume_ - currentVolume_) / (targetPassedTime_ - now)
                                )
                            );
        }

        sealed class BgmElem(int number) : Channel(number)
        {
            public bool isLoop_;

            /// <summary>The fade under way ends in a pause, not a stop.</summary>
            public bool isPause_;
            /// <summary>
            /// Asks the next update to resume the paused channel, and is cleared there.
            /// </summary>
            public bool isUnPause_;
            /// <summary>
            /// The volume to return to after a pause, in inner units.
            /// </summary>
            public int suspendVolume_;
            public float pauseTime_;
        }

        readonly BgmElem[] bgmElems_ = [new(0), new(1)];
        readonly Channel[] loopSeElems_ = [new(0), new(1)];
        /// <summary>
        /// The music that commands refer to. It is null after a stop, although the old channel may
        /// still be fading out in bgmElems_.
        /// </summary>
        BgmElem? currentBgm;
        /// <summary>
        /// Story time added up by Update; all fade ends are measured on it, so fades stand still
        /// when Update is not called.
        /// </summary>
        float passedTime_;
        bool isBgmVoolFadeWait_;
        /// <summary>
        /// Belongs to the latest single effect, so a later one that need not be waited for also
        /// ends the wait for the earlier one.
        /// </summary>
        bool isWait_;

        static Sound Output => Sound.Get();
        bool IsEcho => scene?.parent_.conditionData_.isEchoFlag_ ?? false;

        public int GetPlayBGM() => currentBgm?.Id ?? -1;

        /// <summary>
        /// Without current music it asks for the output's own play time; current music that has no
        /// file gives 0.
        /// </summary>
        public float GetPlayTimeBGM() =>
            currentBgm is null ? Output.GetPlayTimeBgm()
            : FileOf(currentBgm) is { } file ? Output.GetPlayTimeBgm(file)
            : 0;

        public bool ShouldWaitFadeBgm()
        {
            // The flag is lowered once the volume has reached its target, and stays down until a
            // new fade asks for a wait.
            if (isBgmVoolFadeWait_ && currentBgm is { } bgm)
                isBgmVoolFadeWait_ = bgm.currentVolume_ != bgm.targetVolume_;
            return isBgmVoolFadeWait_;
        }

        public bool ShouldWaitShotSePlaying(int channel) => isWait_ && Output.IsPlayingSeChannel(channel);

        public void CommandPlayBgm(int bgmId, int volume, int fadeTime, bool isLoop)
        {
            // A negative id leaves the present music playing.
            if (bgmId < 0)
                return;
            // With time 0 the old music falls silent at the next update. Its channel stays in use
            // until then, so the new music takes the other one.
            CommandStopBgm(0);
            if (Array.Find(bgmElems_, bgm => !bgm.isUsed_) is not { } free)
                return;
            (free.isUsed_, free.Id, free.currentVolume_, free.isLoop_) = (true, bgmId, 0, isLoop);
            // Stored at the start as well, so that the return volume is defined from the
            // beginning.
            free.suspendVolume_ = ConvVolumeFromScript(volume);
            free.FadeTo(free.suspendVolume_, FadeEnd(fadeTime, DEFAULT_BGM_FADE_IN_TIME));
            currentBgm = free;
        }

        public void CommandStopBgm(int fadeTime)
        {
            currentBgm?.FadeTo(0, FadeEnd(fadeTime, DEFAULT_BGM_FADE_OUT_TIME));
            // Without this, music stopped during a pause or on the way to one would be brought
            // back by CommandUnPauseBgm.
            currentBgm?.isPause_ = false;
            currentBgm = null;
        }

        /// <param name="seconds">Not in tenths, and without a default.</param>
        public void CommandFadeBgm(int bgmId, int volume, float seconds, bool isWait)
        {
            // Searches the used channels and not just the current music; an id that is not playing
            // is ignored.
            if (Array.Find(bgmElems_, bgm => bgm.isUsed_ && bgm.Id == bgmId) is not { } playing)
                return;
            playing.FadeTo(ConvVolumeFromScript(volume), passedTime_ + seconds);
            isBgmVoolFadeWait_ = isWait;
        }

        public void CommandPauseBgm(int fadeTime)
        {
            if (currentBgm is not { } bgm)
                return;
            // A second pause keeps the first one's volume, or the music would resume at the 0 it fades to.
            if (!bgm.isPause_)
                bgm.suspendVolume_ = bgm.targetVolume_;
            bgm.isPause_ = true;
            // A negative time means no fade here, so the pause takes effect at the next update.
            bgm.FadeTo(0, FadeEnd(fadeTime, 0));
        }

        /// <summary>
        /// The right side is read before anything is assigned, so isUnPause_ depends on the old
        /// isUsed_. A finished pause has freed the channel and needs a resume; one still fading
        /// only turns its volume round. Both rise again from 0.
        /// </summary>
        public void CommandUnPauseBgm(int fadeTime)
        {
            foreach (var bgm in bgmElems_.Where(bgm => bgm.isPause_))
            {
                // Music that is still fading towards its pause has no stored position to go back to.
                (bgm.isUnPause_, bgm.isUsed_, bgm.isPause_, bgm.currentVolume_) = (!bgm.isUsed_, true, false, 0);
                bgm.FadeTo(bgm.suspendVolume_, FadeEnd(fadeTime, 0));
            }
        }

        /// <summary>
        /// Takes over the slot at once, without fading out the loop that was there, and starts from
        /// silence. Update makes the sound audible.
        /// </summary>
        public void CommandPlayLoopSe(int seId, int volume, int slot)
        {
            var loop = LoopAt(slot);
            (loop.isUsed_, loop.Id, loop.currentVolume_) = (true, seId, 0);
            loop.FadeTo(ConvVolumeFromScript(volume), passedTime_ + DEFAULT_LOOP_SE_FADE_IN_TIME);
        }

        public void CommandStopLoopSe(int fadeTime, int slot) =>
            LoopAt(slot).FadeTo(0, FadeEnd(fadeTime, DEFAULT_LOOP_SE_FADE_OUT_TIME));

        /// <summary>
        /// The -1 selects the default fade of one second.
        /// </summary>
        public void CommandStopAllLoopSe() => Array.ForEach(loopSeElems_, loop => CommandStopLoopSe(-1, loop.Number));

        public void CommandPlayShotSe(int seId, int volume, bool isWait, int channel)
        {
            isWait_ = isWait;
            Util.Tr("### 単発音再生 seId=" + seId);
            // Keeps single effects off the loop channels: 0 becomes 2 and 9 becomes 5.
            channel = Math.Clamp(channel, ST_SE_CHANNEL_FOR_SHOT_SE, MAX_SE_CHANNEL_FOR_SHOT_SE - 1);
            if (FileOfSe(seId) is { } file)
                Output.LoadAndPlaySeChannel(
                    m_SvrAssetMgr,
                    file,
                    channel,
                    ConvVolumeToSoundClassSe(ConvVolumeFromScript(volume)),
                    false,
                    IsEcho
                );
        }

        /// <summary>Accepted and ignored.</summary>
        public void CommandQuoteVoice(string voiceIdOnScript) { }

        /// <summary>Runs on the story's clock: only a story's own manager is updated.</summary>
        public void Update()
        {
            float seconds = scene!.GetTime();
            // The clock moves before the ramps, so a fade with time 0 is finished in this same
            // update.
            passedTime_ += seconds;
            foreach (var bgm in bgmElems_)
            {
                if (!bgm.isUsed_)
                    continue;
                bgm.Ramp(passedTime_, seconds);
                UpdateBgm(bgm);
            }
            foreach (var loop in loopSeElems_)
            {
                if (!loop.isUsed_)
                    continue;
                loop.Ramp(passedTime_, seconds);
                UpdateLoop(loop);
            }
        }

        /// <summary>
        /// A script volume of 50 becomes 5000, and a negative one becomes 10000.
        /// </summary>
        static int ConvVolumeFromScript(int volume) => volume < 0 ? MAX_VOLUME : volume * 100;

        /// <summary>
        /// Applies the player's setting and returns to the script's scale: 5000 at a rate of 1
        /// gives 50.
        /// </summary>
        static float ConvVolumeToSoundClassBgm(int volume) => UserData.Get().config.bgm_volume_rate * volume / 100;

        static float ConvVolumeToSoundClassSe(int volume) => UserData.Get().config.se_volume_rate * volume / 100;

        static string? FileOf(BgmElem bgm) => MasterData.Get().mStoryMemorialBgmConstData.getElem(bgm.Id)?.filename_;

        /// <summary>
        /// The floor is looked up at each call, so a looped footstep changes its sound when the
        /// background does. Null means that the effect has no row, and callers then play nothing.
        /// </summary>
        string? FileOfSe(int seId)
        {
            if (scene?.backGroundManager_ is { } ground)
                seId = ConvBackGroundDependFootStep(ground.currnetBackGroundId, seId, ground.isCurrnetBackGroundMC);
            return MasterData.Get().mStorySeConstData.getElem(seId)?.filename_;
        }

        /// <summary>
        /// A time of 15 ends 1.5 seconds from now, 0 ends now, and a negative one uses the default.
        /// </summary>
        float FadeEnd(int tenths, float defaultSeconds) => passedTime_ + (tenths < 0 ? defaultSeconds : tenths * 0.1f);

        /// <summary>
        /// A slot outside the array falls back to the first loop, so the result is never null.
        /// </summary>
        Channel LoopAt(int slot) => loopSeElems_.ElementAtOrDefault(slot) ?? loopSeElems_[0];

        void UpdateBgm(BgmElem bgm)
        {
            // Resumes once from the stored position; the flag is cleared below so that later
            // updates do not jump back to it.
            if (bgm.isUnPause_)
                Output.UnPauseBgmChannel(bgm.Number, bgm.pauseTime_);
            bgm.isUnPause_ = false;

            string? file = FileOf(bgm);
            // Music that already plays only gets its new volume. Otherwise this is where it
            // starts, at the first update after the command.
            if (file is not null && Output.IsPlayingBgm(file))
                Output.SetVolumeBgm(file, ConvVolumeToSoundClassBgm(bgm.currentVolume_));
            else if (file is not null)
                Output.LoadAndPlayBgmChannel(
                    m_SvrAssetMgr,
                    file,
                    bgm.Number,
                    ConvVolumeToSoundClassBgm(bgm.currentVolume_),
                    bgm.isLoop_
                );
            // Reached after a stop or a pause has faded to zero, or when music was asked for at
            // volume 0.
            if (bgm.IsSilent)
                Finish(bgm, file);
        }

        /// <summary>
        /// Frees the channel in both cases, but a pause keeps the id and isPause_, by which
        /// CommandUnPauseBgm finds it again. A stop forgets the id.
        /// </summary>
        void Finish(BgmElem bgm, string? file)
        {
            if (file is not null)
                m_SvrAssetMgr.Unload(file);
            bgm.isUsed_ = false;
            if (bgm.isPause_)
            {
                // Taken before the channel is paused, to be the position from which UpdateBgm
                // resumes.
                bgm.pauseTime_ = Output.GetPlayTimeBgm();
                Output.PauseBgmChannel(bgm.Number);
                return;
            }
            (bgm.Id, bgm.targetPassedTime_) = (-1, 0);
            Output.StopBgmChannel(bgm.Number);
        }

        /// <summary>
        /// Sends file, volume and echo again at each update, so changes of floor, fade or echo
        /// reach a running loop. The silence test comes after, so the last volume is sent before
        /// the channel stops.
        /// </summary>
        void UpdateLoop(Channel loop)
        {
            if (FileOfSe(loop.Id) is { } file)
                Output.LoadAndPlaySeChannelOverRide(
                    m_SvrAssetMgr,
                    file,
                    loop.Number,
                    ConvVolumeToSoundClassSe(loop.currentVolume_),
                    true,
                    IsEcho
                );
            if (loop.IsSilent)
            {
                (loop.isUsed_, loop.Id) = (false, -1);
                Output.StopSeChannel(loop.Number);
            }
        }
    }
}
