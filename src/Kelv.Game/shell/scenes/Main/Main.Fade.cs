namespace KelvApp;

public sealed partial class Main
{
    const float FadeRate = 2;

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    /// <summary>Covers the screen in black with the root's title fader, which stays up.</summary>
    public IEnumerator FadeOut() => Root.Get().TitleFadeOut(Root.FadeSeconds, 0, 0, 0);

    // The scene's own black cover, which leaves the root's fades alone and goes with the scene.
    public void setFade(bool isActive, float alpha)
    {
        Get("FadeCanvas").SetActive(isActive);
        if (isActive)
            Get<Image>("FadeCanvas/RectMask/RawImage").Color = Color.Black.WithAlpha(alpha);
    }

    public IEnumerator FadeIn2()
    {
        yield return RunFade(1, 0);
        setFade(false, 0);
    }

    public IEnumerator FadeOut2() => RunFade(0, 1);

    IEnumerator RunFade(float from, float to)
    {
        setFade(true, from);
        yield return null;
        for (float progress = 0; progress < 1; progress += FadeRate * App.Time.DeltaTime)
        {
            setFade(true, float.Lerp(from, to, progress));
            yield return null;
        }
    }

    static Node FadeCanvas() =>
        Kit.Group("FadeCanvas", Kit.Solid("RectMask/RawImage", Color.Black).Fill().Catching()).With<Canvas>().Hidden();
}
