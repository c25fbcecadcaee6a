/*
 * Plays sound effects by id on a fixed set of channels, which share one echo setting. Callers
 * either load and play in one call or play a clip that se_ already holds; both ways end in
 * StartSe, which checks channel and clip, switches the echo and chooses between an intro with its
 * loop and a plain start. Calls without a channel rotate through seChannel_, while calls that name
 * one leave that counter alone, so the two can meet on the same channel.
 */
namespace KelvApp;

// Effects take the channels in turn, so the ninth in a row cuts the first.
public sealed partial class Sound
{
    Echo[] seEchoFilter_;
    int seChannel_;

    public float seVolume { get; private set; } = FullVolume;

    /// <summary>
    /// Reads seVolume only when the callback plays the clip, so a volume changed during loading
    /// still counts; the overload with a channel reads it at the call.
    /// </summary>
    public void LoadAndPlaySe(SvrAssetManager svrAssetMgr, string address, bool isLoop = false) =>
        LoadAndPlay(se_, svrAssetMgr, address, SeLoopOf(address), () => PlaySe(address, isLoop));

    public void LoadAndPlaySe(SvrAssetManager svrAssetMgr, string address, int channel) =>
        LoadAndPlaySeChannel(svrAssetMgr, address, channel, seVolume);

    public void LoadAndPlaySeChannel(
        SvrAssetManager svrAssetMgr,
        string address,
        int channel,
        float volume,
        bool isLoop = false,
        bool isEcho = false
    ) =>
        LoadAndPlay(se_, svrAssetMgr, address, SeLoopOf(address), () =>
            PlaySeChannel(address, channel, volume, isLoop, isEcho)
        );

    public void LoadAndPlaySeChannelOverRide(
        SvrAssetManager svrAssetMgr,
        string address,
        int channel,
        float volume,
        bool isLoop = false,
        bool isEcho = false
    ) =>
        LoadAndPlay(se_, svrAssetMgr, address, SeLoopOf(address), () =>
            PlaySeChannelOverRide(address, channel, volume, isLoop, isEcho)
        );

    public void PlaySe(string se_id, bool isLoop = false) => PlaySe(se_id, seVolume, isLoop);

    public void PlaySe(string se_id, float volume, bool isLoop = false)
    {
        PlaySeChannel(se_id, seChannel_, volume, isLoop);
        // Moves on even when nothing could be started, and wraps from MAX_SE_CHANNEL - 1 to 0.
        seChannel_ = (seChannel_ + 1) % MAX_SE_CHANNEL;
    }

    public bool PlaySeChannel(string se_id, int channel, bool isLoop = false) =>
        PlaySeChannel(se_id, channel, seVolume, isLoop);

    /// <param name="isEcho">Switches the echo of all effect channels.</param>
    public bool PlaySeChannel(string se_id, int channel, float volume, bool isLoop = false, bool isEcho = false) =>
        StartSe(se_id, channel, volume, isLoop, isEcho, restartsLoop: true);

    /// <summary>An effect with a loop partner that the channel holds already plays on, at the new volume.</summary>
    public bool PlaySeChannelOverRide(
        string se_id,
        int channel,
        float volume,
        bool isLoop = false,
        bool isEcho = false
    ) => StartSe(se_id, channel, volume, isLoop, isEcho, restartsLoop: false);

    public void StopSe() => Stop(seCtrl_);

    public void StopSe(string se_id) => Stop(Holding(seCtrl_, se_id));

    public void StopSeChannel(int channel) => seCtrl_.ElementAtOrDefault(channel)?.Stop();

    public void SetVolumeSe(float volume) => SetVolume(seCtrl_, seVolume = volume);

    /// <summary>
    /// Leaves seVolume alone, so FadeOutSe can lower one effect without quietening later ones.
    /// </summary>
    public void SetVolumeSe(string se_id, float volume) => SetVolume(Holding(seCtrl_, se_id), volume);

    public bool IsPlayingSe() => seCtrl_.Any(channel => channel.IsPlaying);

    public bool IsPlayingSeChannel(int channel) => seCtrl_.ElementAtOrDefault(channel) is { IsPlaying: true };

    /// <param name="delay">In milliseconds.</param>
    public void SetSeEcho(int delay, float decay_ratio, float wet_mix, float dry_mix) =>
        SetEcho(seEchoFilter_, delay, decay_ratio, wet_mix, dry_mix);

    public void OffSeEcho() => SwitchEcho(seEchoFilter_, false);

    static void SetEcho(Echo[] filters, int delay, float decay, float wet, float dry)
    {
        foreach (var echo in filters)
            (echo.Enabled, echo.DelayMilliseconds, echo.Decay, echo.Wet, echo.Dry) = (true, delay, decay, wet, dry);
    }

    /// <summary>
    /// Keeps delay, decay and mix as SetEcho last wrote them, for the next effect that asks for
    /// echo.
    /// </summary>
    static void SwitchEcho(Echo[] filters, bool isOn)
    {
        foreach (var echo in filters)
            echo.Enabled = isOn;
    }

    /// <summary>
    /// False means a channel out of range or a clip that is not loaded, with nothing changed, or a
    /// held loop that only took the volume and echo switch. With a loop partner, isLoop is ignored.
    /// </summary>
    bool StartSe(string id, int channel, float volume, bool isLoop, bool isEcho, bool restartsLoop)
    {
        if (seCtrl_.ElementAtOrDefault(channel) is not { } player || se_.Find(id) is not { } clip)
            return false;
        // Runs for each start, so an effect without echo also ends what SetSeEcho turned on.
        SwitchEcho(seEchoFilter_, isEcho);
        return SeLoopOf(id) is { } loop
            ? player.PlayLoop(id, clip, se_.Find(loop), volume, App.Audio.Time + LoopLeadTime, restartsLoop)
            : player.Play(id, clip, volume, isLoop, alwaysPlay: true);
    }
}
