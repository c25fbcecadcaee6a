namespace KelvApp;

/// <summary>The part of a window that the web view covers.</summary>
static class WebArea
{
    public static bool HasFailed => Util.WebViewErr < 0;

    /// <summary>What is seen there until the page has come.</summary>
    public static Node Template(string name) =>
        Kit.Box(name, Theme.Card with { Radius = 2, Shadow = Theme.Gold.WithAlpha(0.9f), ShadowBlur = 3 });

    /// <param name="gap">What stands before each margin after the first in the trace line.</param>
    /// <param name="traced">Whether the margins are written to the trace.</param>
    public static IEnumerator Open(Node area, string url, string gap = "", bool traced = true)
    {
        Util.CalcurateScreenSpaceRect(area, area.FindAbove<Canvas>()!, out _, out var margin);
        if (traced)
            Util.Tr($"margin x:{margin.Left}{gap}y:{margin.Top}{gap}z:{margin.Right}{gap}w:{margin.Bottom}");
        return Util.CreateWebView3(url, (int)margin.Left, (int)margin.Top, (int)margin.Right, (int)margin.Bottom);
    }

    /// <summary>Waits until the player or a load error closes the page.</summary>
    public static IEnumerator Read(BoolFunc isClosePressed)
    {
        bool IsClosed() => isClosePressed() || Util.IsPressEscape();

        yield return Wait.Until(() => IsClosed() || HasFailed);
        if (IsClosed())
            Sound.Get().PlaySe(Sound.Se.CHOICE);
        Util.ReleaseWebView();
    }

    /// <summary>Leaves for the title when the page could not be loaded.</summary>
    public static IEnumerator ReportFailure()
    {
        if (!HasFailed)
            yield break;
        Util.WebViewErr = 0;
        yield return SceneBase.m_CurrentScene!.ConnectErrorDialogStep();
    }
}
