namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>
    /// A story's music and sound effects, with their fades. Scripts give volumes from 0 to 100 and times in tenths of a
    /// second; a negative one asks for the default.
    /// </summary>
    public sealed partial class StorySoundManager(SubEvent scene, SvrAssetManager svrAssetMgr)
    {
        public const int ST_SE_CHANNEL_FOR_SHOT_SE = 2;
        public const int MAX_SE_CHANNEL_FOR_SHOT_SE = 6;

        const int MAX_VOLUME = 10000;
        const float DefaultFadeSeconds = 1;

        class Channel(int number)
        {
            public int Number => number;
            public bool IsUsed;
            public int Id = -1;
            public int Volume;
            public int TargetVolume;
            public float FadeEnd;

            public bool IsSilent => Volume <= 0 && TargetVolume <= 0;

            public void FadeTo(int volume, float end) => (TargetVolume, FadeEnd) = (volume, end);

            public void Ramp(float now, float seconds) =>
                Volume = now >= FadeEnd ? TargetVolume : (int)Maths.MoveTowards(Volume, TargetVolume, MathF.Floor(seconds * Math.Abs(TargetVolume - Volume) / (FadeEnd - now)));
        }

        sealed class BgmElem(int number) : Channel(number)
        {
            public bool IsLoop;

            /// <summary>The fade under way ends in a pause, not a stop.</summary>
            public bool IsPause;
            public bool IsUnPause;
            public int SuspendVolume;
            public float PauseTime;
        }

        readonly BgmElem[] bgmElems_ = [new(0), new(1)];
        readonly Channel[] loopSeElems_ = [new(0), new(1)];
        BgmElem? currentBgm;
        float passedTime_;
        bool isBgmVoolFadeWait_;
        bool waitsForShot;

        static Sound Output => Sound.Get();
        bool IsEcho => scene.parent_.conditionData_.isEchoFlag_;

        public int GetPlayBGM() => currentBgm?.Id ?? -1;

        public float GetPlayTimeBGM() =>
            currentBgm is null ? Output.GetPlayTimeBgm()
            : FileOf(currentBgm) is { } file ? Output.GetPlayTimeBgm(file)
            : 0;

        public bool ShouldWaitFadeBgm() => isBgmVoolFadeWait_ &= currentBgm is { IsUsed: true } bgm && bgm.Volume != bgm.TargetVolume;

        public bool ShouldWaitShotSePlaying(int channel) => waitsForShot && Output.IsPlayingSeChannel(channel);

        public void CommandPlayBgm(int bgmId, int volume, int fadeTime, bool isLoop)
        {
            if (bgmId < 0)
                return;
            CommandStopBgm(0);
            if (Array.Find(bgmElems_, bgm => !bgm.IsUsed) is not { } free)
                return;
            (free.IsUsed, free.Id, free.Volume, free.IsLoop, free.IsPause) = (true, bgmId, 0, isLoop, false);
            free.FadeTo(ConvVolumeFromScript(volume), FadeEnd(fadeTime, DefaultFadeSeconds));
            currentBgm = free;
        }

        public void CommandStopBgm(int fadeTime)
        {
            currentBgm?.FadeTo(0, FadeEnd(fadeTime, DefaultFadeSeconds));
            currentBgm?.IsPause = false;
            currentBgm = null;
        }

        /// <param name="seconds">Not in tenths, and without a default.</param>
        public void CommandFadeBgm(int bgmId, int volume, float seconds, bool isWait)
        {
            if (Array.Find(bgmElems_, bgm => bgm.IsUsed && bgm.Id == bgmId) is not { } playing)
                return;
            playing.FadeTo(ConvVolumeFromScript(volume), passedTime_ + seconds);
            isBgmVoolFadeWait_ = isWait;
        }

        public void CommandPauseBgm(int fadeTime)
        {
            if (currentBgm is not { IsPause: false } bgm)
                return;
            (bgm.SuspendVolume, bgm.IsPause) = (bgm.TargetVolume, true);
            bgm.FadeTo(0, FadeEnd(fadeTime, 0));
        }

        public void CommandUnPauseBgm(int fadeTime)
        {
            foreach (var bgm in bgmElems_.Where(bgm => bgm.IsPause))
            {
                // Music that is still fading towards its pause has no stored position to go back to.
                (bgm.IsUnPause, bgm.IsUsed, bgm.IsPause, bgm.Volume) = (!bgm.IsUsed, true, false, 0);
                bgm.FadeTo(bgm.SuspendVolume, FadeEnd(fadeTime, 0));
            }
        }

        public void CommandPlayLoopSe(int seId, int volume, int slot)
        {
            var loop = LoopAt(slot);
            (loop.IsUsed, loop.Id, loop.Volume) = (true, seId, 0);
            loop.FadeTo(ConvVolumeFromScript(volume), passedTime_ + DefaultFadeSeconds);
        }

        public void CommandStopLoopSe(int fadeTime, int slot) => LoopAt(slot).FadeTo(0, FadeEnd(fadeTime, DefaultFadeSeconds));

        public void CommandStopAllLoopSe() => Array.ForEach(loopSeElems_, loop => CommandStopLoopSe(-1, loop.Number));

        public void CommandPlayShotSe(int seId, int volume, bool isWait, int channel)
        {
            waitsForShot = isWait;
            Util.Tr("### 単発音再生 seId=" + seId);
            channel = Math.Clamp(channel, ST_SE_CHANNEL_FOR_SHOT_SE, MAX_SE_CHANNEL_FOR_SHOT_SE - 1);
            if (FileOfSe(seId) is { } file)
                Output.LoadAndPlaySeChannel(svrAssetMgr, file, channel, ConvVolumeToSoundClassSe(ConvVolumeFromScript(volume)), false, IsEcho);
        }

        public void Update()
        {
            float seconds = scene.GetTime(1, true);
            passedTime_ += seconds;
            foreach (var channel in bgmElems_.Concat(loopSeElems_).Where(channel => channel.IsUsed))
            {
                channel.Ramp(passedTime_, seconds);
                if (channel is BgmElem bgm)
                    UpdateBgm(bgm);
                else
                    UpdateLoop(channel);
            }
        }

        static int ConvVolumeFromScript(int volume) => volume < 0 ? MAX_VOLUME : Math.Min(volume, 100) * 100;

        static float ConvVolumeToSoundClassBgm(int volume) => UserData.Get().config.bgm_volume_rate * volume / 100;

        static float ConvVolumeToSoundClassSe(int volume) => UserData.Get().config.se_volume_rate * volume / 100;

        static string? FileOf(BgmElem bgm) => MasterData.Get().mStoryMemorialBgmConstData.getElem(bgm.Id)?.filename_;

        string? FileOfSe(int seId)
        {
            var ground = scene.backGroundManager_;
            return MasterData.Get().mStorySeConstData.getElem(ConvBackGroundDependFootStep(ground.currnetBackGroundId, seId, ground.isCurrnetBackGroundMC))?.filename_;
        }

        float FadeEnd(int tenths, float defaultSeconds) => passedTime_ + (tenths < 0 ? defaultSeconds : tenths * 0.1f);

        Channel LoopAt(int slot) => loopSeElems_.ElementAtOrDefault(slot) ?? loopSeElems_[0];

        void UpdateBgm(BgmElem bgm)
        {
            if (bgm.IsUnPause)
                Output.UnPauseBgmChannel(bgm.Number, bgm.PauseTime);
            bgm.IsUnPause = false;

            string? file = FileOf(bgm);
            if (bgm.IsSilent)
                Finish(bgm, file);
            else if (file is not null && Output.IsPlayingBgm(file))
                Output.SetVolumeBgm(file, ConvVolumeToSoundClassBgm(bgm.Volume));
            else if (file is not null)
                Output.LoadAndPlayBgmChannel(svrAssetMgr, file, bgm.Number, ConvVolumeToSoundClassBgm(bgm.Volume), bgm.IsLoop);
        }

        void Finish(BgmElem bgm, string? file)
        {
            bgm.IsUsed = false;
            if (bgm.IsPause)
            {
                bgm.PauseTime = Output.GetPlayTimeBgm();
                Output.PauseBgmChannel(bgm.Number);
                return;
            }
            Output.StopBgmChannel(bgm.Number);
            if (file is not null && currentBgm?.Id != bgm.Id)
                svrAssetMgr.Unload(file);
            bgm.Id = -1;
        }

        void UpdateLoop(Channel loop)
        {
            if (loop.IsSilent)
            {
                (loop.IsUsed, loop.Id) = (false, -1);
                Output.StopSeChannel(loop.Number);
            }
            else if (FileOfSe(loop.Id) is { } file)
                Output.LoadAndPlaySeChannelOverRide(svrAssetMgr, file, loop.Number, ConvVolumeToSoundClassSe(loop.Volume), true, IsEcho);
        }
    }
}
