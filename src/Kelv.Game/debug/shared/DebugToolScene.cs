namespace KelvApp;

/// <summary>
/// A debug tool laid over the game: its interface camera above every other camera, its own asset manager, let go with
/// the tool, and most often none of the common title, header or footer. Opened before the game has booted, it boots the game
/// instead and builds nothing.
/// </summary>
public abstract class DebugToolScene : DebugScreen
{
    protected SvrAssetManager m_SvrAssetMgr = null!;

    protected override bool HidesCommonParts => true;

    public override bool IsFullScreen() => false;

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected sealed override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_SvrAssetMgr = new SvrAssetManager();
        float depth = Util.LargestCameraDepth();
        Get<Camera>(Kit.UICamera).Depth += depth;
        OnToolCreate(depth);
    }

    /// <summary>Takes the tables the tool reads and finds its parts; its other cameras rise by <paramref name="depth"/>.</summary>
    protected abstract void OnToolCreate(float depth);
}
