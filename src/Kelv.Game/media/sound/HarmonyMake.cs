namespace KelvApp;

/// <summary>
/// Plays a piece as one stem for each instrument, so that parts come and go with their players. With that setting off
/// it plays the full mix, as loud as the loudest part. Volumes run from 0 to 1; fades run on the host that is given.
/// </summary>
public partial class HarmonyMake
{
    /// <summary>Every volume given to the player is scaled by this.</summary>
    const float VOLUME_RATE = 1;

    readonly Dictionary<int, AudioSource> m_CharaAudioSource = [];

    /// <summary>How loud each part of the loaded piece should be heard, by part id; this steers the full mix.</summary>
    readonly Dictionary<int, PlayTracks> m_PlayTracks = [];

    readonly List<Routine> fadeIns = [];
    readonly List<Routine> fadeOuts = [];
    bool m_EnableHarmonyMake;

    public float m_Volume { get; private set; } = 1;

    /// <summary>Until the first load has completed, nothing can be played or steered.</summary>
    public bool m_IsLoaded { get; private set; }

    IEnumerable<AudioSource> Sources => m_IsLoaded ? m_CharaAudioSource.Values : [];

    /// <summary>The loudest listed part; 0 with none.</summary>
    float Loudest => m_PlayTracks.Count == 0 ? 0 : m_PlayTracks.Values.Max(track => track.m_Volume);

    /// <summary>Starts all stems, looped, on the same sample.</summary>
    public void Play(float delay)
    {
        double start = App.Audio.Time + delay;
        foreach (var source in Sources)
        {
            source.Loop = true;
            source.PlayAt(start);
        }
    }

    public void Stop()
    {
        foreach (var source in m_CharaAudioSource.Values)
            source.Stop();
    }

    public void Volume(float volume)
    {
        if (!m_IsLoaded)
            return;
        m_Volume = MathF.Min(1, VOLUME_RATE * volume);
        SetAllTracks(m_Volume);
        foreach (var source in Sources)
            source.Volume = m_Volume;
    }

    public void VolumeSelect(Component? host, IEnumerable<int> partList, float volume)
    {
        StopFades(host);
        var (sources, level) = Steer(partList, volume);
        foreach (var source in sources)
            source.Volume = level;
    }

    public void FadeInSelect(Component host, IEnumerable<int> partList, float volume, float sec)
    {
        var (sources, level) = Steer(partList, volume);
        if (m_EnableHarmonyMake || level > 0)
            fadeIns.AddRange(sources.Select(source => host.StartRoutine(FadeIn(source, level, sec))));
    }

    public void FadeOutSelect(Component host, IEnumerable<int> partList, float sec)
    {
        var (sources, level) = Steer(partList, 0);
        if (level <= 0)
            StartFadeOuts(host, sources, sec);
    }

    public void FadeOut(Component host, float sec)
    {
        SetAllTracks(0);
        StartFadeOuts(host, Sources, sec);
    }

    /// <summary>Without a host the fades are only forgotten.</summary>
    public void StopAllFadeIn(Component? host) => StopAll(fadeIns, host);

    /// <inheritdoc cref="StopAllFadeIn"/>
    public void StopAllFadeOut(Component? host) => StopAll(fadeOuts, host);

    /// <summary>Starts from silence, whatever the source's volume was.</summary>
    public static IEnumerator FadeIn(AudioSource audio, float volume, float sec) => Fade(audio, 0, volume, sec);

    /// <summary>The source plays on in silence, and so stays in step.</summary>
    public static IEnumerator FadeOut(AudioSource audio, float sec)
    {
        yield return Fade(audio, audio.Volume, 0, sec);
    }

    static IEnumerator Fade(AudioSource audio, float from, float to, float sec)
    {
        yield return Sound.Ramp(from, to, sec, volume => audio.Volume = volume);
        audio.Volume = to;
    }

    static void StopAll(List<Routine> fades, Component? host)
    {
        if (host is not null)
            fades.ForEach(fade => fade.Stop());
        fades.Clear();
    }

    /// <summary>The sources that have to change for the parts to be heard at a volume, and their new level.</summary>
    (IEnumerable<AudioSource> Sources, float Level) Steer(IEnumerable<int> parts, float volume)
    {
        volume = MathF.Min(1, VOLUME_RATE * volume);
        if (m_EnableHarmonyMake)
            return (
                Sources.Intersect(parts.Select(m_CharaAudioSource.GetValueOrDefault).OfType<AudioSource>()),
                volume
            );
        SetTracks(parts, volume);
        return (Sources, Loudest);
    }

    void SetTracks(IEnumerable<int> parts, float volume)
    {
        foreach (int part in parts)
            if (m_IsLoaded && m_PlayTracks.TryGetValue(part, out var track))
                track.m_Volume = volume;
    }

    void SetAllTracks(float volume)
    {
        if (!m_IsLoaded)
            return;
        foreach (var track in m_PlayTracks.Values)
            track.m_Volume = volume;
    }

    void StopFades(Component? host)
    {
        StopAllFadeIn(host);
        StopAllFadeOut(host);
    }

    void StartFadeOuts(Component host, IEnumerable<AudioSource> sources, float sec)
    {
        StopFades(host);
        fadeOuts.AddRange(sources.Select(source => host.StartRoutine(FadeOut(source, sec))));
    }

    /// <summary>How loud one part of the piece should be heard.</summary>
    public sealed class PlayTracks
    {
        public float m_Volume = 1;
    }
}
