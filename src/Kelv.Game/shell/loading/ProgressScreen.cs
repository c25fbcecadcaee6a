namespace KelvApp;

/// <summary>A screen over everything that shows work going on. Whoever does the work updates it and releases it.</summary>
public abstract class ProgressScreen : SubScene
{
    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    public MainExec m_MainExec { get; set; }

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public void InitMain() => m_MainExec = MainExec.NONE;

    public override IEnumerator Drive()
    {
        InitMain();
        yield return Wait.Until(() => m_MainExec == MainExec.CLOSE);
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn();

    public IEnumerator FadeOut() => Root.Get().FadeOut();

    public virtual IEnumerator InitSmallLoading()
    {
        yield return null;
        yield return FadeIn();
    }

    /// <summary>Made before the root exists, it boots the root and does nothing else.</summary>
    protected bool BootsRoot()
    {
        if (Root.IsRootBoot())
            return false;
        Enabled = false;
        Root.RootBoot();
        return true;
    }

    protected override void OnCreate() => Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
}
