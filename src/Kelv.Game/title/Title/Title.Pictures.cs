namespace KelvApp;

// The logos and the movie behind the title screen.
public sealed partial class Title
{
    const string MovieResource = "Movie/title";
    const float LogoFadeSeconds = 0.5f;

    static readonly (string Panel, float FadeInSeconds, float HoldSeconds)[] Logos =
    [
        ("LogoCautionBack", 0.5f, 5),
        ("LogoApBack", 1, 2),
        ("LogoVarlenBack", 0.5f, 2),
    ];

    VideoPlayer m_TitleMovie;

    /// <summary>Leaves the movie standing on its first frame. Without a movie that plays, the still behind it shows.</summary>
    IEnumerator CueMovie()
    {
        var screen = Get<RawImage>(MoviePath);
        m_TitleMovie.Failed += (movie, reason) =>
        {
            Util.Warning($"The title movie cannot be played: {reason}");
            (movie.Url, screen.Texture) = (null, null);
        };
        if (Resources.Find<MovieClip>(MovieResource) is not { } clip)
            yield break;
        m_TitleMovie.Clip = clip;
        m_TitleMovie.Target = screen.Texture = new Texture(Screen.Width, Screen.Height);
        m_TitleMovie.Prepare();
        yield return Wait.Until(() => m_TitleMovie.IsPrepared || !m_TitleMovie.HasSource);

        m_TitleMovie.Speed = 0;
        ResumeMovie();
        yield return null;
    }

    IEnumerator WithMoviePaused(IEnumerator steps)
    {
        m_TitleMovie.Pause();
        yield return steps;
        ResumeMovie();
    }

    void ResumeMovie()
    {
        if (m_TitleMovie.HasSource)
            m_TitleMovie.Play();
    }

    /// <summary>One tap ends this hold and all later ones; the fades still run.</summary>
    IEnumerator LogoStep()
    {
        var (root, canvas) = (Root.Get(), Get("LogoCanvas"));
        root.FadeActive(false);
        root.TitleFadeActive(false);
        canvas.SetActive(true);
        bool isSkipped = false;
        canvas.Get<Button>("Button").Clicked = () => isSkipped = true;

        foreach (var logo in Logos)
        {
            canvas.Get(logo.Panel).SetActive(true);
            // The skip area lies under the fader, which took every tap of the first logo's fade-in: the skip is set
            // up before it.
            root.TitleFadeLetsTapsThrough(logo == Logos[0]);
            yield return root.FadeIn(logo.FadeInSeconds);
            yield return Util.WaitForSeconds(logo.HoldSeconds, () => !isSkipped);
            if (logo == Logos[^1])
                m_TitleMovie.Speed = 1;
            yield return root.TitleFadeOut(LogoFadeSeconds);
            canvas.Get(logo.Panel).SetActive(false);
        }
        root.TitleFadeLetsTapsThrough(false);
        canvas.SetActive(false);
    }
}
