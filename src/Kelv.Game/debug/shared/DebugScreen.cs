namespace KelvApp;

/// <summary>A debug screen, which hides or shows the common title, title label, header and footer together.</summary>
public abstract class DebugScreen : SubScene
{
    /// <summary>Whether the common title, header and footer are hidden while the screen shows.</summary>
    protected abstract bool HidesCommonParts { get; }

    public override bool IsCommonTitleActive() => !HidesCommonParts;

    public override bool IsCommonTitleLabelActive() => !HidesCommonParts;

    public override bool IsCommonHeaderActive() => !HidesCommonParts;

    public override bool IsCommonFooterActive() => !HidesCommonParts;

    /// <summary>The root's fade in, a third of a second; the screens that name it have no caller for it.</summary>
    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    /// <summary>The root's fade out, a third of a second.</summary>
    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);
}
