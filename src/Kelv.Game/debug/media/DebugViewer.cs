namespace KelvApp;

/// <summary>
/// A developer's viewer of the game's media: drawn above the screen that opened it, with an asset handle of its own,
/// and sending nothing to the server.
/// </summary>
public abstract class DebugViewer : DebugScreen
{
    protected readonly MasterData m_MasterData = MasterData.Get();
    protected readonly Sound m_Sound = Sound.Get();
    protected SvrAssetManager m_SvrAssetMgr = null!;

    /// <summary>One more than the deepest camera when the viewer raised its own; they stand above it.</summary>
    protected float m_BaseDepth;

    /// <summary>Whether the viewer covers the screen that opened it and hides the common title, header and footer.</summary>
    protected virtual bool CoversScreen => false;

    public override bool IsFullScreen() => CoversScreen;

    protected sealed override bool HidesCommonParts => CoversScreen;

    /// <summary>
    /// Whether the viewer raises its cameras when it starts rather than when it is made, so that the header and footer,
    /// brought up to it meanwhile, stay below it.
    /// </summary>
    protected virtual bool RaisesCamerasAtStart => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_SvrAssetMgr = new SvrAssetManager();
        if (!RaisesCamerasAtStart)
            RaiseCameras();
        Bind();
    }

    protected override void OnStart()
    {
        if (RaisesCamerasAtStart)
            RaiseCameras();
    }

    void RaiseCameras()
    {
        m_BaseDepth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Depth += m_BaseDepth;
    }

    /// <summary>Looks up the parts of the template.</summary>
    protected abstract void Bind();

    public override void Release()
    {
        base.Release();
        ReleaseViews();
        m_SvrAssetMgr?.Release();
    }

    /// <summary>Lets go of what the viewer made of its assets, after the screen's release and before its handle's.</summary>
    protected virtual void ReleaseViews() { }

    /// <summary>Moves through a list of <paramref name="count"/> by <paramref name="step"/>, round at both ends.</summary>
    public static int Wrap(int index, int step, int count) => count <= 0 ? 0 : ((index + step) % count + count) % count;

    /// <summary>Writes every label of a button, whichever of its looks is shown.</summary>
    protected static void SetLabel(Node button, string text)
    {
        foreach (var label in button.AllBelow<Text>())
            label.Value = text;
    }

    /// <summary>Puts the panel of controls away by its hide button, and brings it back by a tap on the picture.</summary>
    protected void BindPanel(Node panel)
    {
        Get<QRWCommonButton>("UICanvas/Bg").SetOnClick(() => panel.SetActive(true));
        panel.Get<QRWCommonButton>("HideButton").SetOnClick(() => panel.SetActive(false));
    }

    /// <summary>Binds buttons below <paramref name="parent"/> that repeat while held, each to what it asks for.</summary>
    protected static void BindHolds<TExec>(
        Node parent,
        Action<TExec> choose,
        params (string Button, TExec Exec)[] holds
    )
    {
        foreach (var (button, exec) in holds)
            parent.Get<QRWCommonButton>(button).SetOnKeepHold(() => choose(exec));
    }

    /// <summary>Paints the backdrop behind the picture black or white, and says which on its button.</summary>
    protected static void ShowBackdrop(Node button, Camera backdrop, bool black)
    {
        SetLabel(button, "背景:" + (black ? "黒" : "白"));
        backdrop.ClearColor = black ? Color.Black : Color.White;
    }

    protected static string OnOff(bool on) => on ? "ON" : "OFF";

    protected static string Red(string text) => $"<color=#FF0000FF>{text}</color>";
}
