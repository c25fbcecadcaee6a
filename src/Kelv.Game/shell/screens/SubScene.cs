namespace KelvApp;

/// <summary>The button with which a normal dialog was closed.</summary>
public enum PRESS_STATE
{
    DECISION,
    CANCEL,
    NONE,
}

/// <summary>A screen or dialog: made from its template, driven to its end by whoever opened it, then released.</summary>
public abstract partial class SubScene : ScreenHost
{
    bool isReleased;

    public bool m_IsFullScreen { get; private set; }
    public SubScene? m_ParentScene { get; private set; }

    /// <summary>No child is open.</summary>
    public bool m_IsCurrentSubScene => !m_SubScenes.Exists(static child => child.Exists());

    /// <summary>No child covers the whole screen.</summary>
    public bool m_IsVisibleSubScene => !m_SubScenes.Exists(static child => child.Exists() && child.m_IsFullScreen);

    /// <summary>A screen without a parent, and without a header and footer until it is given them.</summary>
    public static T Create<T>()
        where T : SubScene => Create<T>(Draft<T>());

    /// <summary>
    /// A screen's parts, built but not yet alive, for <see cref="Create{T}(Node)"/> to bring to life: a large screen
    /// may be built in one frame and come to life in the next.
    /// </summary>
    public static Node Draft<T>()
        where T : SubScene => Templates.Get(ScreenTemplateAttribute.Folder + typeof(T).Name).Build();

    /// <summary>A screen brought to life from its draft, as <see cref="Create{T}()"/> makes it.</summary>
    public static T Create<T>(Node draft)
        where T : SubScene
    {
        long start = Util.CurrentTimeMillis();
        var screen = draft.Spawn().Get<T>();
        screen.m_IsFullScreen = screen.IsFullScreen();
        if (screen.CoversForLong)
            LetGoUnder(screen);
        if (screen.m_IsFullScreen)
            CompilerCode.ScreenOpened();
        // So that the next screen to open finds room in the nursery rather than a collection due.
        Nursery.CollectIfDueNextFrame();
        Util.Tr($"SubScene::Create : {typeof(T).Name} , {Util.CurrentTimeMillis() - start}ms");
        return screen;
    }

    /// <summary>Releases a screen and destroys its view; nothing for one that was removed before.</summary>
    public static void RemoveSubScene(SubScene? screen) => Remove(screen, traced: false);

    /// <summary>Releases every child in turn, each with a trace line, and empties the list.</summary>
    public void ReleaseAllSubScenes()
    {
        foreach (var child in m_SubScenes.ToArray())
            Remove(child, traced: true);
        m_SubScenes.Clear();
    }

    static void Remove(SubScene? screen, bool traced)
    {
        if (!screen.Exists() || screen.isReleased)
            return;
        screen.isReleased = true;
        if (traced)
            Util.Tr("SubScene::ReleaseSubScene : " + screen.Node.Name);
        screen.Release();
        screen.Node.Destroy();
        if (screen.CoversForLong)
            TakeBackUnder(screen);
    }

    public static void RemoveSubScene<T>(ref T? screen)
        where T : SubScene
    {
        RemoveSubScene(screen);
        screen = null;
    }

    public static void RemoveSubScene<T>(List<T> screens)
        where T : SubScene
    {
        foreach (var screen in screens.ToArray())
            RemoveSubScene(screen);
        screens.Clear();
    }

    /// <summary>The screen's main routine. It ends when the screen is done.</summary>
    public abstract IEnumerator Drive();

    public virtual void Release()
    {
        m_Reserve.RemoveAll();
        StopAllRoutines();
        ReleaseNavigation();
        ReleaseAllSubScenes();
    }

    public virtual bool IsFullScreen() => true;

    /// <summary>Hides the screen's parts while a full-screen child covers it, and shows them again.</summary>
    public virtual void SetActiveThisScene(bool active) { }

    public sealed override T CreateSubScene<T>() => CreateChild<T>(updateDepth: true);

    public T CreateSubSceneNoUpdateDepth<T>()
        where T : SubScene => CreateChild<T>(updateDepth: false);

    public sealed override void ReleaseSubScene(SubScene? child) => ReleaseChild(child, restoreDepth: true);

    public void ReleaseSubSceneNoUpdateDepth(SubScene? child) => ReleaseChild(child, restoreDepth: false);

    /// <summary>Switches this screen, and those that can be seen through it, off from the front or on from the back.</summary>
    public void SetActiveScene(bool active)
    {
        if (!active)
            SetActiveThisScene(false);
        if (!m_IsFullScreen)
            m_ParentScene?.SetActiveScene(active);
        if (active)
            SetActiveThisScene(true);
    }

    public void GotoTitle() => SceneBase.m_CurrentScene?.RequestScene(Scene.TITLE);

    public void SendAchievement(JSON2Object reply, bool hold = false) => Root.Get().SendAchievement(reply, hold);

    public void ResetAchievemetHold() => Root.Get().ResetAchievemetHold();

    protected static void PlaySe(string se) => Sound.Get().PlaySe(se);

    protected override void OnLateUpdate() => m_Reserve.Check();

    T CreateChild<T>(bool updateDepth)
        where T : SubScene
    {
        var child = Create<T>();
        child.m_ParentScene = this;
        child.m_Common = m_Common;
        if (updateDepth)
            child.BackupCommonDepth();
        child.SetCommonActive();
        m_SubScenes.Add(child);
        if (child.m_IsFullScreen)
            SetActiveScene(false);
        return child;
    }

    void ReleaseChild(SubScene? child, bool restoreDepth)
    {
        if (child is null)
            return;
        bool raisedCommon = child.IsCommonUpdateDepth();
        RemoveSubScene(child);
        m_SubScenes.Remove(child);
        if (child.m_IsFullScreen)
            child.m_ParentScene?.SetActiveScene(true);
        m_Common?.skipScenesClear();
        if (child.m_ParentScene is not { } parent)
            return;
        if (restoreDepth && raisedCommon)
            RestoreCommonDepth(child.m_BackupDepth);
        parent.SetCommonActive();
    }
}
