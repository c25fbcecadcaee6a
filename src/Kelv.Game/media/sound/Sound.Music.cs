namespace KelvApp;

// A piece that has a loop partner always loops through it, whatever the loop flag says.
public sealed partial class Sound
{
    /// <summary>What <see cref="bgmVolume"/> returns to after a fade.</summary>
    float chosenBgmVolume = FullVolume;

    public float bgmVolume { get; private set; } = FullVolume;

    // The master volume is read when the piece starts: one taken at the call would undo a slider moved while it loads.
    public void LoadAndPlayBgm(SvrAssetManager svrAssetMgr, string address, bool isLoop) =>
        LoadAndPlay(bgm_, svrAssetMgr, address, BgmLoopOf(address), () => PlayBgmChannel(address, 0, isLoop));

    public void LoadAndPlayBgmChannel(
        SvrAssetManager svrAssetMgr,
        string address,
        int channel,
        float volume,
        bool isLoop
    ) =>
        LoadAndPlay(bgm_, svrAssetMgr, address, BgmLoopOf(address), () =>
            PlayBgmChannel(address, channel, volume, isLoop)
        );

    public void PlayBgm(Resource bgm) => PlayBgm(bgm.data_id, isLoop: true);

    /// <summary>Plays on channel 0, loading the piece first if need be.</summary>
    public void PlayBgm(string bgm_id, bool isLoop) => LoadAndPlayBgm(Root.Get().m_RootSvrAssetMgr, bgm_id, isLoop);

    /// <summary>Plays a loaded piece on the first free channel.</summary>
    public void PlayBgm(string bgm_id, float volume, bool isLoop) => PlayBgmOnFreeChannel(bgm_id, volume, null, isLoop);

    public bool PlayBgmChannel(string bgm_id, int channel, bool isLoop) =>
        PlayBgmChannel(bgm_id, channel, bgmVolume, isLoop);

    public bool PlayBgmChannel(string bgm_id, int channel, float volume, bool isLoop) =>
        StartBgm(bgm_id, channel, volume, null, isLoop);

    public void PlayBgmScheduled(Resource bgm, float time) => PlayBgmScheduled(bgm.data_id, time, isLoop: true);

    /// <param name="time">Seconds from now.</param>
    public void PlayBgmScheduled(string bgm_id, float time, bool isLoop) =>
        PlayBgmChannelScheduled(bgm_id, 0, time, isLoop);

    public void PlayBgmScheduled(string bgm_id, float volume, float time, bool isLoop) =>
        PlayBgmOnFreeChannel(bgm_id, volume, time, isLoop);

    public bool PlayBgmChannelScheduled(string bgm_id, int channel, float time, bool isLoop) =>
        StartBgm(bgm_id, channel, bgmVolume, time, isLoop);

    public bool PlayBgmChannelScheduled(string bgm_id, int channel, float volume, float time, bool isLoop) =>
        StartBgm(bgm_id, channel, volume, time, isLoop);

    public void StopBgm() => Stop(bgmCtrl_);

    public void StopBgm(string bgm_id) => Stop(Holding(bgmCtrl_, bgm_id));

    public void StopBgmChannel(int channel) => bgmCtrl_.ElementAtOrDefault(channel)?.Stop();

    /// <summary>The position is lost: read it first, and give it to <see cref="UnPauseBgm"/>.</summary>
    public void PauseBgm() => Array.ForEach(bgmCtrl_, channel => channel.Pause());

    public void PauseBgmChannel(int channel) => bgmCtrl_.ElementAtOrDefault(channel)?.Pause();

    public void UnPauseBgm(float time) => Array.ForEach(bgmCtrl_, channel => channel.UnPause(time));

    public void UnPauseBgmChannel(int channel, float time) => bgmCtrl_.ElementAtOrDefault(channel)?.UnPause(time);

    public void SetVolumeBgm(float volume) => ApplyBgmVolume(chosenBgmVolume = volume);

    /// <summary>Asked at every step of a story with music, so a loop over the channels rather than a query.</summary>
    public void SetVolumeBgm(string bgm_id, float volume)
    {
        foreach (var channel in bgmCtrl_)
        {
            if (Holds(channel, bgm_id))
                channel.SetVolume(volume);
        }
    }

    public bool IsPlayingBgm() => bgmCtrl_.Any(channel => channel.IsPlaying);

    /// <summary>Asked at every step of a story with music, so a loop over the channels rather than a query.</summary>
    public bool IsPlayingBgm(string bgm_id)
    {
        foreach (var channel in bgmCtrl_)
        {
            if (Holds(channel, bgm_id) && channel.IsPlaying)
                return true;
        }
        return false;
    }

    /// <summary>The piece that a channel holds, whether or not it still plays; empty when there is none.</summary>
    public string GetPlayBgm() => bgmCtrl_.FirstOrDefault(channel => channel.sound_id != "")?.sound_id ?? "";

    public float GetPlayTimeBgm() => PlayTimeOf(bgmCtrl_);

    public float GetPlayTimeBgm(string bgm_id) => PlayTimeOf(Holding(bgmCtrl_, bgm_id));

    public float GetLengthBgm(string bgm_id) => (float)(bgm_.Find(bgm_id)?.Length ?? 0);

    static float PlayTimeOf(IEnumerable<AudioSourceLoopCtrl> channels) =>
        channels.FirstOrDefault(channel => channel.IsPlaying)?.Position ?? 0;

    void ApplyBgmVolume(float volume) => SetVolume(bgmCtrl_, bgmVolume = volume);

    void PlayBgmOnFreeChannel(string id, float volume, float? delay, bool isLoop)
    {
        for (int channel = 0; channel < MAX_BGM_CHANNEL; channel++)
        {
            if (!bgmCtrl_[channel].IsPlaying && StartBgm(id, channel, volume, delay, isLoop))
                return;
        }
    }

    bool StartBgm(string id, int channel, float volume, float? delay, bool isLoop)
    {
        if (bgmCtrl_.ElementAtOrDefault(channel) is not { } player || bgm_.Find(id) is not { } clip)
            return false;
        if (BgmLoopOf(id) is { } loop)
        {
            double start = App.Audio.Time + (delay ?? LoopLeadTime);
            return player.PlayLoop(id, clip, bgm_.Find(loop), volume, start, alwaysPlay: false);
        }
        return delay is { } wait
            ? player.PlayScheduled(id, clip, volume, isLoop, App.Audio.Time + wait, alwaysPlay: false)
            : player.Play(id, clip, volume, isLoop, alwaysPlay: false);
    }
}
