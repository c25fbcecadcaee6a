namespace KelvApp;

/// <summary>A screen that is drawn above everything that exists when it is created; unless overridden, a dialog.</summary>
public abstract class OverlayScreen : SubScene
{
    protected Camera m_UICamera;
    protected Camera? m_BlurCamera;

    /// <summary>What the cameras under "Camera" were raised by when the screen was made.</summary>
    protected float m_CreationDepth { get; private set; }

    public override bool IsFullScreen() => false;

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    protected static IEnumerator SetAnimFadeIn(Animator window) => UIHelper.WaitAnimation(window, "In");

    protected static IEnumerator SetAnimFadeOut(Animator window) => UIHelper.WaitAnimation(window, "Out");

    /// <summary>Binds the screen's parts. Like its updates, it runs only when the root exists.</summary>
    protected virtual void OnOverlayCreate() { }

    protected sealed override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        float depth = m_CreationDepth = Util.LargestCameraDepth();
        (m_UICamera, m_BlurCamera) = (Get<Camera>(Kit.UICamera), Find<Camera>("Camera/BlurCamera"));
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Depth += depth;
        OnOverlayCreate();
    }

    /// <summary>Puts the blur at a depth and the screen just above it.</summary>
    protected void SetDepth(float depth)
    {
        m_BlurCamera?.Depth = depth;
        m_UICamera.Depth = depth + 1;
    }
}
