namespace KelvApp;

/// <summary>The controller of a scene. It holds the top-level screens and carries out the change to the next scene.</summary>
public abstract partial class SceneBase : ScreenHost
{
    public static SceneBase? m_CurrentScene { get; set; }

    public Scene m_RequestScene { get; set; } = Scene.NONE;
    public bool m_IsChangeScene => m_RequestScene != Scene.NONE;
    public Camera? m_CommonCamera { get; protected set; }
    public float m_CommonDepth => m_CommonCamera?.Depth ?? 0;

    public static void ApplicationQuit() => m_CurrentScene?.Release();

    public void SetCurrentScene() => m_CurrentScene = this;

    /// <summary>The scene changes at the end of this frame; routines still running then never resume.</summary>
    public void RequestScene(Scene scene) => m_RequestScene = scene;

    /// <summary>Requests a scene and never returns.</summary>
    public IEnumerator LeaveFor(Scene scene)
    {
        RequestScene(scene);
        yield return Wait.Until(() => false);
    }

    public void CheckNextScene()
    {
        if (!m_IsChangeScene)
            return;
        Release();
        Util.LoadLevel(m_RequestScene);
    }

    public virtual void Release()
    {
        StopAllRoutines();
        m_Reserve.RemoveAll();
        ReleaseAllSubScenes();
        ReleaseCommon();
    }

    public void ReleaseAllSubScenes() => SubScene.RemoveSubScene(m_SubScenes);

    public void ReleaseCommon()
    {
        m_Common?.Dispose();
        m_Common = null;
    }

    /// <summary>Makes the header show the player's present currencies and stamina.</summary>
    public void UpdateCommon()
    {
        if (m_Common is null)
            return;
        m_Common.isUpdateFlag = m_Common.GageUpdateFlag = true;
        m_Common.UpdateUserData();
    }

    public void UpdateCommonDepth(float depth) => m_CommonCamera?.Depth = depth;

    public sealed override T CreateSubScene<T>()
    {
        var screen = SubScene.Create<T>();
        HandCommonTo(screen);
        m_SubScenes.Add(screen);
        return screen;
    }

    public sealed override void ReleaseSubScene(SubScene? screen)
    {
        if (screen is not null)
        {
            SubScene.RemoveSubScene(screen);
            m_SubScenes.Remove(screen);
        }
        m_Common?.skipScenesClear();
    }

    private protected void HandCommonTo(SubScene screen)
    {
        screen.SetCommon(m_Common);
        screen.BackupCommonDepth();
        screen.SetCommonActive();
    }

    /// <summary>Binds the scene's parts. Like the start and update hooks, it runs only when the root exists.</summary>
    protected virtual void OnSceneCreate() { }

    protected sealed override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        SetCurrentScene();
        OnSceneCreate();
    }

    protected override void OnLateUpdate()
    {
        UpdateCommon();
        m_Reserve.Check();
        CheckNextScene();
    }
}
