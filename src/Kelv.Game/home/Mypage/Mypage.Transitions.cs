/*
 * Fades the whole screen through its CanvasGroup and moves the panels by playing their In and Out
 * clips. UIFadeIn brings in the panels and the balloon, and PlayPanelsOut sends them away; both
 * leave out banner panels that hold nothing. The end of either move is judged by RightTopAnim
 * alone, which works because that panel is played each time and the panels share one duration.
 */
namespace KelvApp;

// How the screen and its panels come and go.
public sealed partial class Mypage
{
    const float ScreenFadeSeconds = 0.3f;

    /// <summary>
    /// Paths under home, each matching a Panel in Template. A panel missing here would get no In
    /// clip from PlayPanels and stay unseen.
    /// </summary>
    static readonly string[] Panels =
    [
        "TopLeft/rank_base",
        "TopLeft/Option",
        "MiddleLeft",
        "MiddleRight",
        "TopRight/TopRightButton",
        "TopRight/TopRightBanner",
        "BottomRight/BottomRightBanner",
        "BottomRight/Survey",
    ];

    Animator RightTopAnim => home.Get<Animator>("TopRight/TopRightButton");

    public override IEnumerator SlideIn__() =>
        FadeScreen(Util.UIFadeInAlpha(Get<CanvasGroup>(), null, ScreenFadeSeconds));

    public override IEnumerator SlideOut__() =>
        FadeScreen(Util.UIFadeOutAlpha(Get<CanvasGroup>(), null, ScreenFadeSeconds));

    /// <summary>The parts that the screen slides; the home screen has none, it only fades.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    /// <summary>
    /// A group's alpha thins each layer by itself, so in mid-fade the dark box behind the movie
    /// would show through and darken the picture. It is made clear for the fade and restored
    /// afterwards. The check for a gone screen comes first because the lookup needs live nodes.
    /// </summary>
    IEnumerator FadeScreen(IEnumerator fade)
    {
        if (IsGone)
            yield break;
        var movieBacking = Centre.Node.Get<Image>("SSRCanvas/Video");
        movieBacking.Alpha = 0;
        yield return fade;
        movieBacking.Alpha = 1;
    }

    IEnumerator UIFadeIn()
    {
        PlayPanels("In", HoldsBanner);
        BottomLeftHukidashiAnim.Node.SetActive(true);
        if (Centre.Movie.IsShown)
            BottomLeftHukidashiAnim.Play("Out", 1);
        else
            BottomLeftHukidashiAnim.Play("In");
        yield return UIHelper.WaitAnimation(RightTopAnim);
    }

    /// <summary>
    /// The balloon closes in a routine of its own, and EndDrive does not wait for it.
    /// </summary>
    void PlayPanelsOut()
    {
        PlayPanels("Out", HoldsBanner);
        StartRoutine(closeHukidashiMessage());
    }

    /// <summary>The banner panels come and go only while they hold a banner; the other panels always.</summary>
    bool HoldsBanner(string panel) =>
        panel switch
        {
            "TopRight/TopRightBanner" => m_EventBannerObj.ActiveSelf,
            "BottomRight/BottomRightBanner" => m_obj_banner.ActiveSelf,
            _ => true,
        };

    void PlayPanels(string state, Func<string, bool>? isPlayed = null)
    {
        foreach (string panel in Panels.Where(isPlayed ?? (_ => true)))
            home.Get<Animator>(panel).Play(state);
    }
}
