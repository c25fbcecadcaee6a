/*
 * Plays voices on a fixed set of channels, each holding one clip at a time. The play methods end
 * in PlayStoryVoiceChannel, which needs the clip to be in the voice table already;
 * LoadAndPlayVoice sees to that by waiting for the download. The stored voice volume serves calls
 * that name none, and the echo filters are switched for the channels together.
 */
namespace KelvApp;

public sealed partial class Sound
{
    Echo[] voiceEchoFilter_;
    int voiceChannel_;

    public float voiceVolume { get; private set; } = FullVolume;

    /// <summary>
    /// The volume is read when the clip arrives, so a change made during the download still counts.
    /// </summary>
    public void LoadAndPlayVoice(SvrAssetManager svrAssetMgr, string address, bool isEcho = false) =>
        LoadAndPlay(voice_, svrAssetMgr, address, null, () => PlayVoice(address, voiceVolume, isEcho: isEcho));

    public void PlayVoice(string voice_id) => PlayVoice(voice_id, voiceVolume);

    /// <param name="isMulti">Take the channels in turn, instead of channel 0.</param>
    public void PlayVoice(string voice_id, float volume, bool isLoop = false, bool isMulti = false, bool isEcho = false)
    {
        // The turn moves on only when a voice really started, and wraps at the end: after channel
        // 5 comes (5 + 1) % 6 = 0.
        if (PlayStoryVoiceChannel(voice_id, isMulti ? voiceChannel_ : 0, volume, isLoop, isEcho) && isMulti)
            voiceChannel_ = (voiceChannel_ + 1) % MAX_VOICE_CHANNEL;
    }

    public bool PlayStoryVoiceChannel(
        string voice_id,
        int channel,
        float volume,
        bool isLoop = false,
        bool isEcho = false
    )
    {
        // A channel out of range, negative ones included, gives null here and so false, as does a
        // clip that is not loaded.
        if (voiceCtrl_.ElementAtOrDefault(channel) is not { } player || voice_.Find(voice_id) is not { } clip)
            return false;
        // This passes the filters of all voice channels, not just the one about to play.
        SwitchEcho(voiceEchoFilter_, isEcho);
        player.Play(voice_id, clip, volume, isLoop);
        return true;
    }

    public void StopVoice() => Array.ForEach(voiceCtrl_, channel => channel.Stop());

    public void SetVolumeVoice(float volume)
    {
        // Kept for voices started later; the next line changes the channels that exist now.
        voiceVolume = volume;
        Array.ForEach(voiceCtrl_, channel => channel.SetVolume(volume));
    }

    public bool IsPlayingVoice() => voiceCtrl_.Any(channel => channel.IsPlaying);

    public bool IsPlayingVoice(int channel) => voiceCtrl_.ElementAtOrDefault(channel) is { IsPlaying: true };

    /// <summary>What a portrait moves its lips to.</summary>
    public AudioSource? GetVoiceAudioSource(int channel) => voiceCtrl_.ElementAtOrDefault(channel)?.audioSource;

    /// <param name="delay">In milliseconds.</param>
    public void SetVoiceEcho(int delay, float decay_ratio, float wet_mix, float dry_mix) =>
        SetEcho(voiceEchoFilter_, delay, decay_ratio, wet_mix, dry_mix);

    public void OffVoiceEcho() => SwitchEcho(voiceEchoFilter_, false);

    public IReadOnlyList<Echo> GetVoiceEchoFilter() => voiceEchoFilter_;
}
