namespace KelvApp;

public sealed partial class Root
{
    /// <summary>The length of the usual fade between screens.</summary>
    public const float FadeSeconds = 0.33f;

    const string CONNECT_ANIM_STATE = "Default";

    Image m_FadeImage;
    CanvasGroup m_LoadingCanvasGroup;
    Node m_FadeLoadingObj;
    Node ConnectingWaitEffect;
    Animator ConnectingCircleAnim;
    float ConnectingCircleNormTime;
    Animator m_WipeAnim;
    LoadingWindow m_LoadingSmall;

    public bool IsConnecting => ConnectingWaitEffect.ActiveSelf;

    public bool IsFade() => IsLoadingFade() || IsTitleFade();

    public bool IsLoadingFade() => m_LoadingCanvasGroup.Node.ActiveSelf;

    public bool IsTitleFade() => m_FadeImage.Node.ActiveSelf;

    public void FadeActive(bool on)
    {
        m_LoadingCanvasGroup.Node.SetActive(on);
        SetLoadingAlpha(1);
    }

    void SetLoadingAlpha(float alpha) => m_LoadingCanvasGroup.Alpha = alpha;

    public void TitleFadeActive(bool on, float r = 0, float g = 0, float b = 0)
    {
        m_FadeImage.Node.SetActive(on);
        if (on)
            m_FadeImage.Color = new Color(r, g, b, 1);
    }

    /// <summary>Covers the screen with the loading fade, which stays up.</summary>
    public IEnumerator FadeOut(float seconds = FadeSeconds)
    {
        TitleFadeActive(false);
        if (IsLoadingFade() || seconds <= 0)
            yield break;
        FadeActive(true);
        yield return CountDown(seconds, left => SetLoadingAlpha(1 - left));
    }

    /// <summary>Lifts whichever fade is up.</summary>
    public IEnumerator FadeIn(float seconds = FadeSeconds)
    {
        if (IsLoadingFade())
        {
            TitleFadeActive(false);
            yield return CountDown(seconds, left => SetLoadingAlpha(left));
            FadeActive(false);
        }
        else if (IsTitleFade())
            yield return _TitleFadeIn(seconds);
    }

    /// <summary>Covers the screen with a colour, which stays up.</summary>
    public IEnumerator TitleFadeOut(float seconds, float r = 0, float g = 0, float b = 0)
    {
        FadeActive(false);
        TitleFadeActive(true, r, g, b);
        yield return CountDown(seconds, left => m_FadeImage.Alpha = 1 - left);
        yield return null;
    }

    public IEnumerator FadeToBlack() => TitleFadeOut(FadeSeconds);

    /// <summary>Lets taps through the title fader to a tap area under it, or makes it take them again.</summary>
    public void TitleFadeLetsTapsThrough(bool through) => m_FadeImage.CatchesPointer = !through;

    /// <summary>Fades to black unless the screen is covered already.</summary>
    public IEnumerator EnsureFade()
    {
        if (!IsFade())
            yield return FadeToBlack();
    }

    public IEnumerator _TitleFadeIn(float seconds)
    {
        FadeActive(false);
        m_FadeImage.Node.SetActive(true);
        yield return CountDown(seconds, left => m_FadeImage.Alpha = left);
        TitleFadeActive(false);
        yield return null;
    }

    public IEnumerator FadeDummy()
    {
        yield break;
    }

    public void WipeActive(bool on) => m_WipeAnim.Node.SetActive(on);

    public bool GetWipeActive() => m_WipeAnim.Node.ActiveSelf;

    public IEnumerator WipeIn()
    {
        WipeActive(true);
        yield return m_WipeAnim.PlayToEnd("WipeIn");
    }

    public IEnumerator WipeOut()
    {
        WipeActive(true);
        yield return m_WipeAnim.PlayToEnd("WipeOut");
        WipeActive(false);
    }

    /// <summary>The indicator takes every tap. Its spinner goes on from where it was hidden.</summary>
    public void SetConnectingEffect(bool on)
    {
        if (on == IsConnecting)
            return;
        if (!on)
            ConnectingCircleNormTime = ConnectingCircleAnim.NormalizedTime % 1;
        ConnectingWaitEffect.SetActive(on);
        m_FadeLoadingObj.SetActive(!on);
        if (on)
            ConnectingCircleAnim.Play(CONNECT_ANIM_STATE, ConnectingCircleNormTime);
    }

    /// <summary>Runs the steps behind the connecting indicator, and hides it when they end.</summary>
    public IEnumerator Connecting(IEnumerator steps)
    {
        SetConnectingEffect(true);
        yield return steps;
        SetConnectingEffect(false);
    }

    public void UpdateDownloadWindow(IF_Downloader downloader)
    {
        if (downloader.DLRequestCount() <= 0)
            return;
        m_LoadingSmall.Tf.SetActive(true);
        m_LoadingSmall.SetProgress(downloader.Progress(), "{0}%");
        var unit = SizeUnit.For(downloader.DLRequestSize());
        m_LoadingSmall.SetCounts(
            unit.Format(downloader.DLCompleteSize()),
            unit.Format(downloader.DLRequestSize()) + unit.Name
        );
    }

    public void HideDownloadWindow() => m_LoadingSmall.Tf.SetActive(false);

    /// <summary>Reports the share of the time that is left, once a frame and last of all 0.</summary>
    static IEnumerator CountDown(float seconds, Action<float> report)
    {
        for (float left = seconds; left > 0; left -= App.Time.DeltaTime)
        {
            report(left / seconds);
            yield return null;
        }
        report(0);
    }

    void BindOverlays()
    {
        var canvas = Get("UICanvas");
        m_FadeImage = canvas.Get<Image>("Fade");
        m_LoadingCanvasGroup = canvas.Get<CanvasGroup>("Loading");
        m_FadeLoadingObj = canvas.Get("Loading/Load");
        ConnectingWaitEffect = canvas.Get("LoadEffectConnect");
        ConnectingCircleAnim = canvas.Get<Animator>("LoadEffectConnect/Mask/ShortLoad");
        m_WipeAnim = canvas.Get<Animator>("Wipe");
        m_LoadingSmall = new LoadingWindow(canvas.Get("loading_short"), LoadingWindow.SmallGauge);
    }
}
