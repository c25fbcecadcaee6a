namespace KelvApp;

/// <summary>The home screen: the player's chosen cards, what is new, and the way to everywhere else.</summary>
public sealed partial class Mypage : ParallelScene
{
    const string Home = "UICanvas/safe_area/home";

    readonly UserData userData_ = UserData.Get();
    readonly MasterData masterData_ = MasterData.Get();

    Node home;

    /// <summary>Shared by all visits, so that going from home to home loads nothing twice.</summary>
    static SvrAssetManager m_HomeSvrAssetMgr => Root.Get().m_HomeSvrAssetMgr;

    static DBConnect Db => DBConnect.Get();

    bool IsInGiftLesson => userData_.m_TutorialStep == Tutorial.Step.GET_GIFT;

    public override bool IsCommonTitleActive() => false;

    public override void SetActiveThisScene(bool active) => m_SSRPariticleObj.SetActive(active);

    public override IEnumerator Drive()
    {
        WatchMovies();
        if (IsInGiftLesson)
            Get<Camera>("Camera/FrontCamera").Depth += SceneBase.m_CurrentScene!.m_CommonDepth;
        yield return FadeIn();
        yield return MainStep();
        LocalSave.MyPageSave(mypageImgNum);
    }

    public override IEnumerator EndDrive()
    {
        Util.Tr("EndDrive");
        isLeaving = true;
        // The stills under the movie keep only their files, and the fade out shows them: decoded while the next screen loads.
        if (Centre.Movie.IsShown)
            Texture.DecodeAhead(Centre.CardPictures);
        PlayPanelsOut();
        yield return Wait.Until(() => RightTopAnim.HasFinished);
    }

    public override void Release()
    {
        base.Release();
        if (Main.step_ != Main.Step.MYPAGE)
            m_HomeSvrAssetMgr.Release();
        movieSurveillances.ForEach(watchdog => watchdog.End());
        foreach (var canvas in canvases)
            canvas.Movie.Release();
    }

    protected override void OnCreate()
    {
        // Opened before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        home = Get(Home);
        Corner("btn_birthday").SetActive(IsCheckBirthday());
        ShowDebugPanel(true);
        if (ConstData.AppMode_DebugOn && DebugFlag.Value(DebugFlag.Type.HIDE_DEBUG))
            Get<CanvasGroup>(DebugPanel).Alpha = 0;
        Get<QRWCommonButton>("FilterCanvas/FilterButton").SetOnClick(() => setCommonDrawFlag(true));
        BindCanvases();
        Util.Tr("FrontCanvas_" + userData_.m_TutorialStep);
        Get("FrontCanvas").SetActive(IsInGiftLesson);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        foreach (var canvas in canvases)
            canvas.Place.Update();
    }

    static void HideConnecting() => Root.Get().SetConnectingEffect(false);
}
