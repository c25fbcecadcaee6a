namespace KelvApp;

/// <summary>Lives for the whole run and owns what outlasts a scene: the singletons, shared assets and overlays.</summary>
public sealed partial class Root : Component
{
    public enum SUBSC_STATE
    {
        NONE,
        START,
        ERR,
    }

    public const int FPS = App.StepsPerSecond;

    static Root? root_;

    public SvrAssetManager m_RootSvrAssetMgr { get; set; }
    public SvrAssetManager m_CardSvrAssetMgr { get; set; }
    public SvrAssetManager m_QuestSvrAssetMgr { get; set; }
    public SvrAssetManager m_HomeSvrAssetMgr { get; set; }
    public SvrAssetManager m_GachaSvrAssetMgr { get; set; }
    public SvrAssetManager m_ShopIconSvrAssetMgr { get; set; }
    public SvrAssetManager m_SpineSvrAssetMgr { get; set; }
    public ReserveFuncGroup m_Reserve { get; set; }

    /// <summary>Run every frame after the deferred loads, in order.</summary>
    public List<SimpleFunc> m_Func { get; } = [];

    readonly CachedText<int> fpsText = new(fps => $"fps:{fps}");

    /// <summary>Test switch: every request fails.</summary>
    public bool AllConnectError { get; set; }

    /// <summary>Test switch: the storage is always too small.</summary>
    public bool AllFileSizeError { get; set; }

    /// <summary>Test switch: downloaded movies are not stored.</summary>
    public bool AllDLMovieError { get; set; }

    /// <summary>Seconds spent preparing the last request.</summary>
    public long CONNECT_TIME { get; set; }

    /// <summary>Timings and the last failure of a store purchase, in seconds, kept for the shop's diagnostics overlay.</summary>
    public long IAP_START_TIME_2 { get; set; }
    public long IAP_CLIENT_SVR_TIME_4 { get; set; }
    public long IAP_SVR_CLIENT_TIME_2 { get; set; }
    public int IAP_ERR__ { get; set; }
    public string IAP_ERR_STR_ { get; set; } = "";
    public int IAP_WAIT_TYPE__ { get; set; }

    /// <summary>The monthly pass is on sale while this is START.</summary>
    public SUBSC_STATE SUBSC_STATE_ { get; set; }

    /// <summary>When set, store purchases are finished without waiting for the server to accept them.</summary>
    public bool IS_RELEASE_MODE { get; set; }

    public KelvSafeArea kelvSafeArea { get; private set; } = new(Screen.SafeArea);

    public static bool IsRootBoot() => root_ is not null;

    public static void RootBoot() => Util.LoadLevel(Scene.ROOT);

    public static Root Get() => root_!;

    public void ResetSafeArea() => kelvSafeArea = new(Screen.SafeArea);

    public void ResetAsset()
    {
        m_RootSvrAssetMgr.Release();
        m_CardSvrAssetMgr.Release();
        m_QuestSvrAssetMgr.Release();
        m_HomeSvrAssetMgr.Release();
        m_GachaSvrAssetMgr.Release();
        m_ShopIconSvrAssetMgr.Release();
        m_Reserve.RemoveAll();
        m_SpineSvrAssetMgr.Release();
        ServerAssetManager.Get().RemoveAllMovie();
    }

    public void Release()
    {
        ResetAsset();
        FirebaseIF.OnDestroy();
    }

    protected override void OnCreate()
    {
        root_ = this;
        SetSwipeActive(false);
        BindOverlays();
        BindToaster();
        BindDebugViews();
        CreateSingletons();

        TwitterIF.AwakeInit();
        FirebaseIF.OnBootInit();
        GooglePlayGameIF.OnBoot();
        SignInWithAppleIF.AwakeInit(Node);
        Scenes.KeepAcrossLoads(Node);
        if (!ConstData.AppMode_Release)
            DebugFlag.On(DebugFlag.Type.CONNECT_TRACE);
        LoadAccount();
        Util.SetMultiTouch(false);
        App.Audio.DeviceChanged += OnAudioDeviceChanged;
    }

    protected override void OnStart()
    {
        ResetSafeArea();
        ConstData.SetServer();
        Util.LoadLevel(Scene.TITLE);
    }

    protected override void OnUpdate()
    {
        UpdateToaster();
        RecoverAudioDevice();
    }

    protected override void OnLateUpdate()
    {
        UpdateTapEffect();
        (m_FpsText ??= m_FpsFrameObj.Get<Text>("Text")).Value = fpsText.For(Util.fps);
        m_Reserve.Check();
        foreach (var func in m_Func)
            func();
        UpdateSoundList();
    }

    protected override void OnDestroy()
    {
        App.Audio.DeviceChanged -= OnAudioDeviceChanged;
        if (root_ == this)
            root_ = null;
    }

    void CreateSingletons()
    {
        MasterData.CreateInstance();
        UserData.CreateInstance();
        ServerAssetManager.Create();
        m_RootSvrAssetMgr = new();
        m_CardSvrAssetMgr = new();
        m_QuestSvrAssetMgr = new();
        m_HomeSvrAssetMgr = new();
        m_GachaSvrAssetMgr = new();
        m_ShopIconSvrAssetMgr = new();
        m_Reserve = new();
        m_SpineSvrAssetMgr = new();
        DBConnect.Create();
        JumpData.CreateInstance();
        TemporaryData.CreateInstance();
    }

    /// <summary>The part of the screen that nothing of the device covers.</summary>
    public sealed record KelvSafeArea(Rect safe_rect)
    {
        public float x => safe_rect.X;
        public float y => safe_rect.Y;
        public float wi => safe_rect.Size.X;
        public float hi => safe_rect.Size.Y;
        public float xMin => x;
        public float yMin => y;
        public float xMax => x + wi;
        public float yMax => y + hi;
        public float center_x => safe_rect.Center.X;
        public float center_y => safe_rect.Center.Y;
        public bool getSafeMode => safe_rect.Size != Screen.Size;

        public Rect GetSafeArea() => safe_rect;
    }
}
