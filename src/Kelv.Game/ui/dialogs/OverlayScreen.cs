namespace KelvApp;

/// <summary>A screen that is drawn above everything that exists when it is created; unless overridden, a dialog.</summary>
public abstract class OverlayScreen : SubScene
{
    protected Camera m_UICamera;
    protected Camera? m_BlurCamera;

    /// <summary>What the cameras under "Camera" were raised by.</summary>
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
        (m_UICamera, m_BlurCamera) = (Get<Camera>(UICameraPath), Find<Camera>("Camera/BlurCamera"));
        if (RaisesCamerasOnCreate)
            RaiseCamerasAboveAll();
        OnOverlayCreate();
    }

    /// <summary>The camera that draws the screen's content.</summary>
    protected virtual string UICameraPath => Kit.UICamera;

    /// <summary>False for a screen that goes above the others only when it starts to run.</summary>
    protected virtual bool RaisesCamerasOnCreate => true;

    /// <summary>Lifts every camera under "Camera" above the highest camera now in use.</summary>
    protected void RaiseCamerasAboveAll()
    {
        float depth = m_CreationDepth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Depth += depth;
    }

    /// <summary>Puts the blur at a depth and the screen just above it.</summary>
    protected void SetDepth(float depth)
    {
        m_BlurCamera?.Depth = depth;
        m_UICamera.Depth = depth + 1;
    }
}
