namespace KelvApp;

// However a fade of all music ends, the music volume goes back to the chosen one: a fade stopped with its screen,
// overtaken by another or given no time would otherwise leave all later music at its last, lowered volume. A fade of
// one piece or one effect leaves its channel where its last step put it; the channel's next sound sets its own volume.
public sealed partial class Sound
{
    /// <summary>The standard fade-out of music, in seconds.</summary>
    public const float FADEOUT_BGM = 0.5f;

    const float LongestWaitForChange = 1;

    IEnumerator? m_ChangeFadeOutBgm;

    public IEnumerator FadeOutBgm(float sec) =>
        Fade(() => (bgmVolume, 0), sec, ApplyBgmVolume, StopBgm, RestoreBgmVolume);

    public IEnumerator FadeOutBgm(string bgm_id, float sec) =>
        Fade(() => (bgmVolume, 0), sec, volume => SetVolumeBgm(bgm_id, volume), () => StopBgm(bgm_id), null);

    public IEnumerator FadeOutSe(string se_id, float sec) =>
        Fade(() => (seVolume, 0), sec, volume => SetVolumeSe(se_id, volume), () => StopSe(se_id), null);

    public IEnumerator FadeInBgm(Bgm bgm, float sec) => FadeInBgm(bgm.data_id, sec);

    /// <summary>The piece must be loaded.</summary>
    public IEnumerator FadeInBgm(string bgm_id, float sec)
    {
        PlayBgm(bgm_id, 0, isLoop: true);
        yield return Fade(() => (0, chosenBgmVolume), sec, ApplyBgmVolume, null, RestoreBgmVolume);
    }

    public IEnumerator ChangeFadeOutBgm(Resource bgm, float sec = LongestWaitForChange) =>
        ChangeFadeOutBgm(bgm.data_id, sec);

    /// <summary>Makes this the music that plays, fading any other out first.</summary>
    /// <param name="sec">How long to wait for a change that is still fading out; at least a second.</param>
    public IEnumerator ChangeFadeOutBgm(string bgm_id, float sec = LongestWaitForChange)
    {
        for (
            float left = MathF.Max(sec, LongestWaitForChange);
            m_ChangeFadeOutBgm is not null && left > 0;
            left -= App.Time.DeltaTime
        )
            yield return null;

        if (bgm_id != GetPlayBgm())
        {
            try
            {
                yield return m_ChangeFadeOutBgm = FadeOutBgm(FADEOUT_BGM);
            }
            finally
            {
                m_ChangeFadeOutBgm = null;
            }
        }
        PlayBgm(bgm_id, isLoop: true);
    }

    /// <summary>Sets a volume once a frame on a straight line, the first step at once.</summary>
    internal static IEnumerator Ramp(float from, float to, float sec, Action<float> setVolume)
    {
        for (float elapsed = 0; elapsed < sec; )
        {
            elapsed = MathF.Min(sec, elapsed + App.Time.DeltaTime);
            setVolume(float.Lerp(from, to, elapsed / sec));
            yield return null;
        }
    }

    static IEnumerator Fade(
        Func<(float From, float To)> span,
        float sec,
        Action<float> setVolume,
        Action? atEnd,
        Action? restore
    )
    {
        try
        {
            var (from, to) = span();
            yield return Ramp(from, to, sec, setVolume);
            atEnd?.Invoke();
        }
        finally
        {
            restore?.Invoke();
        }
    }

    void RestoreBgmVolume() => ApplyBgmVolume(chosenBgmVolume);
}
