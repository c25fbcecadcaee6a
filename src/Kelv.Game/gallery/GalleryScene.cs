/*
 * Runs the gallery as one coroutine: Drive starts the movie watch beside MainStep, which wires the
 * tabs, fades in the card view and then loops until m_MainExec is CLOSE. Each pass runs the step
 * of the current tab; tab buttons and player events only set fields, which the coroutines read
 * later. The four views lie in m_GalleryObject in the order of TabID and are shown by index. The
 * card, still and movie views share one zoom layer, and one player draws into one texture that
 * this scene owns. OnOverlayCreate must run before Drive, and Release frees what it made.
 */
namespace KelvApp;

/// <summary>What the player has collected, in four tabs: cards, stills, music and movies.</summary>
public sealed partial class GalleryScene : MenuScreen
{
    /// <summary>
    /// The values are indexes into m_GalleryObject and GalleryTab.Button, and SetStep turns them
    /// into MainExec values, so a new tab must be added in all of these at the same position. COUNT
    /// is the loop limit, not a tab.
    /// </summary>
    public enum TabID
    {
        CARD = 0,
        STILL = 1,
        MUSIC = 2,
        MOVIE = 3,
        COUNT = 4,
    }

    /// <summary>
    /// The request that the main loop acts on next. CARD to MOVIE must follow TabID at a distance
    /// of 2, because SetStep casts: MOVIE is 3 there and 5 here.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        TAB_CHANGE = 1,
        CARD = 2,
        STILL = 3,
        MUSIC = 4,
        MOVIE = 5,
        CLOSE = 6,
    }

    /// <summary>The acquisition id of a card that the player never obtained.</summary>
    public const int NOT_GET = GCard.NotAcquired;
    public const int OPENING_MOVIEID = 1;

    /// <summary>
    /// Size of the texture that the player draws into, whatever the size of the movie itself.
    /// </summary>
    const int MovieWidth = 1920;
    const int MovieHeight = 1080;

    const string ZoomPath = "MediaCanvas/Zoom";
    const string BgZoomPath = "MediaBGCanvas/Zoom";

    readonly Sound sound_ = Sound.Get();
    readonly SvrAssetManager m_SvrAssetMgr = new();
    /// <summary>
    /// Takes the movies that LoadMovieStep fetches. MainStep removes the movies of both managers on
    /// leaving, and Release frees both.
    /// </summary>
    readonly SvrAssetManager m_MovieSvrAssetMgr = new();
    readonly List<GalleryObject> m_GalleryObject = [];
    readonly MovieSurveillance movieSurveillance = new();

    MainExec m_MainExec;
    GalleryTab m_GalleryTab;
    /// <summary>
    /// Name of the tune that played on entry, stored by InitMain; SetDefaltBGM compares with it.
    /// </summary>
    string m_defaltBGM = "";
    /// <summary>
    /// Marks card data that is not yet saved. Leaving the card tab saves only when this is set and
    /// then clears it; closing the gallery saves in any case.
    /// </summary>
    bool m_CardOpenInfoChanged;

    /// <summary>Blurs the lists, the title and the footer behind a dialog of the gallery.</summary>
    BlurEffect m_UIBlur;

    /// <summary>Blurs the background behind a card's picture; off until a card asks for it.</summary>
    BlurEffect m_MediaBGBlur;

    /// <summary>Draws the movie; lowered while a movie prepares, back at its raised depth once it plays.</summary>
    Camera m_MovieCamera;
    /// <summary>
    /// Depth read once at creation, so that Started can restore it after the camera was lowered.
    /// </summary>
    float m_MovieCameraDepth;
    Canvas m_MediaCanvasScaler;
    Node m_ClearBack;
    Node m_Movie;
    Node m_Movie_cover;
    VideoPlayer m_Movie_player;
    RawImage m_Movie_image;
    Texture m_Movie_texture;
    bool isMovie;
    /// <summary>
    /// Set when a movie is prepared and cleared by the first start after it, so a later start event
    /// does nothing.
    /// </summary>
    bool isMovieStart;
    bool isMovieError;
    string Gacha_Filename = "";

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        base.OnOverlayCreate();
        CreateCardDict();
        m_Gray = PackagedMaterial.Load(GrayMaterial);
        m_UIBlur = Get<BlurEffect>(Kit.UICamera);
        m_MediaBGBlur = Get<BlurEffect>(MediaBGCamera);
        m_MediaBGBlur.Enabled = false;
        m_MovieCamera = Get<Camera>(DialogCamera);
        // Must be read here, before a movie changes the depth, or the wrong value would be
        // restored later.
        m_MovieCameraDepth = m_MovieCamera.Depth;
        m_GalleryTab = new GalleryTab(Get("UICanvas/SafeArea/tab_1/tab_window"));
        m_MediaCanvasScaler = Get<Canvas>("MediaCanvas");
        var zoom = Get(ZoomPath);
        var bgZoom = Get(BgZoomPath);
        m_GalleryCard = new GalleryCard(Get("UICanvas/SafeArea/gallery_card/window_011"), zoom, bgZoom);
        m_GalleryStill = new GalleryStill(Get("UICanvas/SafeArea/gallery_still/window_011"), zoom, bgZoom);
        m_GalleryMusic = new GalleryMusic(Get("UICanvas/SafeArea/gallery_music/Window"));
        m_GalleryMovie = new GalleryMovie(Get("UICanvas/SafeArea/gallery_movie/window_011"), zoom, bgZoom);
        // The order must be that of TabID, since SetObject compares the index with the tab's
        // value.
        m_GalleryObject.AddRange([m_GalleryCard, m_GalleryStill, m_GalleryMusic, m_GalleryMovie]);

        m_ClearBack = Get("DialogCanvas/Black");
        m_ClearBack.SetActive(false);
        foreach (var graphic in m_ClearBack.AllBelow<Graphic>())
            graphic.Color = UIHelper.INIT_COLOR;
        m_NoGetCardDialog = new NoGetCardDialog(Get("DialogCanvas/gallery_noget_card"));
        m_NoGetCardDialog.InitInfo();
        m_UnreleaseDialog = new UnreleaseDialog(Get("DialogCanvas/gallery_unrelease"));
        m_UnimplementDialog = new UnimplementDialog(Get("DialogCanvas/gallery_unimplement"));

        m_Movie = Get("MovieCanvas/RectMask/MovieObj/Movie");
        m_Movie_player = m_Movie.Get<VideoPlayer>();
        m_Movie_image = m_Movie.Get<RawImage>();
        m_Movie_cover = Get("MovieCanvas/RectMask/MovieObj/CoverMovieRect");
        // The engine's textures carry no depth buffer, and a movie needs none.
        m_Movie_texture = new Texture(MovieWidth, MovieHeight);
        m_Movie_image.Texture = m_Movie_texture;
        // Player and image share one texture: the player writes into it and the image shows it.
        // ClearMovie detaches only the image, so this target stays valid for the next movie.
        m_Movie_player.Target = m_Movie_texture;
        m_Movie_player.Prepare();
        m_Movie.SetActive(false);
        m_Movie_cover.SetActive(false);
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
        m_MovieSvrAssetMgr.Release();
        // The texture is created in OnOverlayCreate and belongs to this scene, so it is destroyed
        // here.
        Util.DestroyAny(m_Movie_texture);
    }

    public override IEnumerator Drive()
    {
        m_Common?.SetActiveHeader(false);
        // Runs beside MainStep for as long as the gallery is open, and is ended once MainStep
        // returns.
        StartRoutine(movieSurveillance.MovieSurveillanceUpdate(m_Movie_player));
        yield return MainStep();
        movieSurveillance.End();
    }

    IEnumerator MainStep()
    {
        InitMain();
        // Waits until the loads reserved during InitMain are done, so the view does not fade in
        // before them.
        yield return Wait.While(m_Reserve.Any);
        sound_.PlaySe(Sound.Se.MENU);
        m_Common?.HeaderLeftAnimIN();
        yield return TabFadeIn(m_GalleryCard.Anim);

        while (true)
        {
            // Both ways out only set CLOSE. The current tab's step still runs in this pass, and
            // the loop ends after it.
            if (ProcCommon())
            {
                if (m_CommonStatus > 0)
                    m_MainExec = MainExec.CLOSE;
                if (m_CommonLocalState == Common.LocalState.BACK)
                {
                    m_Common?.InitPushState();
                    m_MainExec = MainExec.CLOSE;
                }
            }
            var step = m_GalleryTab.nowTab switch
            {
                TabID.CARD => CardStep(),
                TabID.STILL => StillStep(),
                TabID.MUSIC => MusicStep(),
                TabID.MOVIE => MovieStep(),
                _ => null,
            };
            if (step is not null)
                yield return step;

            if (m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec == MainExec.TAB_CHANGE)
                yield return TabChange();
            else if (m_MainExec != MainExec.NONE)
                m_MainExec = MainExec.NONE;
            yield return null;
        }

        LocalSave.SaveGalleryCardOpenInfo();
        SetDefaltBGM();
        m_Common?.HeaderLeftAnimOUT();
        // A tab tapped in the pass that closes the gallery names a view never shown, whose "Out" would never end.
        yield return TabFadeOut(
            (
                m_GalleryObject.FirstOrDefault(view => view.Tf.ActiveSelf) ?? m_GalleryObject[(int)m_GalleryTab.nowTab]
            ).Anim
        );
        m_SvrAssetMgr.RemoveAllMovie();
        m_MovieSvrAssetMgr.RemoveAllMovie();
    }

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        for (var tab = TabID.CARD; tab < TabID.COUNT; tab++)
        {
            // The callback needs a copy for each turn. A for loop has a single variable, so
            // without the copy the four buttons would all choose COUNT, its value after the loop.
            var chosen = tab;
            m_GalleryTab.SetTabButton(tab, () =>
            {
                sound_.PlaySe(Sound.Se.TAB);
                m_MainExec = MainExec.TAB_CHANGE;
                // Has to come before nowTab is overwritten, because TabChange uses OldTab to save
                // the cards and to go back.
                m_GalleryTab.OldTab = m_GalleryTab.nowTab;
                m_GalleryTab.nowTab = chosen;
            });
        }
        m_UnreleaseDialog.Button.SetOnClick(() => m_UnreleaseDialogExec = UnreleaseExec.OK);
        m_UnimplementDialog.Button.SetOnClick(() => m_UnimplementDialogExec = UnimplementExec.OK);
        LocalSave.LoadGalleryCardOpenInfo();
        SetObject(TabID.CARD);
        m_GalleryCard.SetTab(GalleryCard.CardTab.CHARA);
        InitCard();
        // Taken before a tab can play another tune, or that tune would be the one restored on
        // leaving.
        m_defaltBGM = sound_.GetPlayBgm();

        m_Movie_player.Prepared += PrepareCompleted;
        m_Movie_player.LoopPointReached += EndCompleted;
        m_Movie_player.Failed += ErrCompleted;
        m_Movie_player.Started += Started;

        m_Common?.SetSceneName(STR_TABLE.GALL_TXT_NAME);
        m_Common?.HeaderLeftAnimDefaultOUT();
    }

    /// <summary>
    /// Saves changed card data, shows the chosen view, brings back the entry music, then rebuilds
    /// the view's content and replays its "Appear".
    /// </summary>
    IEnumerator TabChange()
    {
        if (m_GalleryTab.OldTab == TabID.CARD && m_CardOpenInfoChanged)
        {
            LocalSave.SaveGalleryCardOpenInfo();
            m_CardOpenInfoChanged = false;
        }
        SetObject(m_GalleryTab.nowTab);
        // Without any tune the music tab is refused after a dialog. Coming from STILL, the still
        // view is shown again, m_MainExec becomes STILL (1 + 2 = 3) and nowTab returns to 1, so
        // the still tab is rebuilt as if it had been chosen.
        if (m_GalleryTab.nowTab == TabID.MUSIC && !IsExistAnyMusic())
        {
            yield return SimpleDialogStep(
                new ConstText.DialogText(Master.mUtility.common_confirmation, Master.mUtility.impossible_select_bgm)
            );
            SetObject(m_GalleryTab.OldTab);
            SetStep(m_GalleryTab.OldTab);
            m_GalleryTab.nowTab = m_GalleryTab.OldTab;
        }
        else
            SetStep(m_GalleryTab.nowTab);
        SetDefaltBGM();

        // Reads the value that SetStep has just set, not the tab, so the refused music tab ends up
        // in the case of the old one.
        switch (m_MainExec)
        {
            case MainExec.CARD:
                InitCard();
                m_GalleryCard.Apper();
                break;
            case MainExec.STILL:
                InitStill();
                m_GalleryStill.Apper();
                break;
            case MainExec.MUSIC:
                InitMusic();
                m_GalleryMusic.Apper();
                break;
            case MainExec.MOVIE:
                InitMovie();
                m_GalleryMovie.Apper();
                break;
        }
        m_MainExec = MainExec.NONE;
    }

    void SetObject(TabID tab)
    {
        for (int index = 0; index < m_GalleryObject.Count; index++)
            m_GalleryObject[index].SetActive(index == (int)tab);
        m_GalleryTab.SetSelectTab(tab);
    }

    void SetStep(TabID tab)
    {
        // A value outside the four tabs leaves m_MainExec as it was.
        if (tab is >= TabID.CARD and < TabID.COUNT)
            m_MainExec = (MainExec)((int)tab + 2);
    }

    IEnumerator TabFadeIn(Animator anim)
    {
        // Bar and view fade together, but only the view's clip is waited for.
        m_GalleryTab.Anim.Play("In");
        yield return UIHelper.WaitAnimation(anim, "In");
    }

    IEnumerator TabFadeOut(Animator anim)
    {
        m_GalleryTab.Anim.Play("Out");
        yield return UIHelper.WaitAnimation(anim, "Out");
    }

    /// <summary>Brings back the music that played when the gallery opened.</summary>
    void SetDefaltBGM()
    {
        // Returns early so that the same tune goes on instead of starting again from the
        // beginning.
        if (sound_.GetPlayBgm() == m_defaltBGM)
            return;
        sound_.StopBgm();
        sound_.StopLoad();
        sound_.PlayBgm(m_defaltBGM, isLoop: true);
    }

    /// <summary>Makes sure the movie is in the temporary folder; <paramref name="on_ok"/> runs only when it is.</summary>
    IEnumerator LoadMovieStep(string address, Action on_ok)
    {
        Gacha_Filename = address + ".mp4";
        if (!Util.IsExistTempFile(Gacha_Filename))
        {
            yield return ServerAssetManager.ShortLoad(address);
            m_Reserve.Add(m_MovieSvrAssetMgr.ReserveLoadMovie(address, Gacha_Filename));
            yield return Wait.While(m_Reserve.Any);
            // The wait above ends when nothing is pending, which does not prove success, so the
            // file is checked again. On failure the coroutine ends without calling on_ok, and a
            // caller must not take its end for success.
            if (!Util.IsExistTempFile(Gacha_Filename))
            {
                Util.Err($"address={address} filename={Gacha_Filename}");
                yield break;
            }
        }
        on_ok();
    }

    /// <summary>
    /// Only starts the preparation. The outcome arrives later, through PrepareCompleted or
    /// ErrCompleted, and the error flag is cleared first so that an old failure is not taken for a
    /// new one.
    /// </summary>
    void SetBgMovie(string fileName)
    {
        isMovieError = false;
        m_Movie_player.Url = Util.TempFilePath(fileName);
        m_Movie_player.Prepare();
        m_Movie_player.Loop = true;
    }

    void PrepareCompleted(VideoPlayer player)
    {
        // Keeps the movie silent until PlayPreparedMovie sets the real volume.
        player.Volume = 0;
        isMovieStart = true;
    }

    void Started(VideoPlayer player)
    {
        if (!isMovieStart)
            return;
        m_Movie_cover.SetActive(true);
        m_MovieCamera.Depth = m_MovieCameraDepth;
        isMovieStart = false;
    }

    /// <summary>A movie that reached its end closes its viewer, although the player loops.</summary>
    void EndCompleted(VideoPlayer player)
    {
        Util.Tr("EndCompletedMovie");
        // Card and movie viewers use the same player, so both are told; the handler does not have
        // to know which one is open.
        m_CardShowExec = ShowCardExec.OK;
        m_MovieShowExec = ShowMovieExec.OK;
        player.Stop();
    }

    void ErrCompleted(VideoPlayer player, string message)
    {
        // Only records the failure; code that waits for the movie has to look at this flag.
        isMovieError = true;
        Util.Tr("m_Movie_player_ErrCompleted__" + message);
    }

    /// <summary>Takes the picture off the movie image and hides the movie.</summary>
    void ClearMovie()
    {
        m_Movie_player.Stop();
        m_Movie_image.Texture = null;
        m_Movie.SetActive(false);
        m_Movie_cover.SetActive(false);
    }

    /// <summary>Starts the prepared movie with its sound at the music volume.</summary>
    void PlayPreparedMovie()
    {
        m_Movie_player.Frame = 0;
        // Turns the percentage into the player's range: 80 becomes 0.8. Dividing by 100f avoids an
        // integer division, which would give 0 below 100.
        m_Movie_player.Volume = sound_.bgmVolume / 100f;
        m_Movie_image.Texture = m_Movie_texture;
        m_Movie_player.Play();
    }

    /// <summary>The tab bar: four buttons, of which the current one is disabled.</summary>
    public sealed class GalleryTab
    {
        public TabID nowTab = TabID.CARD;
        public TabID OldTab = TabID.CARD;
        public readonly QRWCommonButton[] Button;
        public readonly Animator Anim;

        public GalleryTab(Node bar)
        {
            Anim = bar.Get<Animator>();
            Button =
            [
                bar.Get<QRWCommonButton>("Btn_Card/tab_002_inactive"),
                bar.Get<QRWCommonButton>("Btn_Still/tab_003_inactive"),
                bar.Get<QRWCommonButton>("Btn_Music/tab_003_inactive"),
                bar.Get<QRWCommonButton>("Btn_Movie/tab_004_inactive"),
            ];
        }

        public void SetTabButton(TabID tab, SimpleFunc callback) => Button[(int)tab].SetOnClick(callback);

        public void SetSelectTab(TabID tab)
        {
            // The current tab's button is the one set inactive: for MUSIC, index 2 is off and 0, 1
            // and 3 are on.
            for (int index = 0; index < Button.Length; index++)
                Button[index].SetActive(index != (int)tab);
        }
    }

    /// <summary>A tab whose rows open a full-screen view over a background of its own, closed by its button.</summary>
    public abstract class GalleryZoomedList : GalleryObject
    {
        public readonly Node Content;
        public readonly ScrollView ScrollView;
        public readonly Node Zoom;
        public readonly Node BGZoom;
        public readonly RawImage BgImage;
        public readonly RawImage EffectImage;
        public readonly QRWCommonButton BackButton;

        /// <summary>
        /// Expects the nodes that ZoomedListView builds. ScrollObj is moved from the root to the
        /// inner ScrollV, because CreateScroll looks for "Scroll" directly below it.
        /// </summary>
        protected GalleryZoomedList(Node root, Node zoom, Node bgZoom)
            : base(root)
        {
            ScrollObj = root.Get("ScrollV/ScrollV");
            ScrollView = root.Get<ScrollView>("ScrollV/ScrollV/Scroll");
            Content = root.Get("ScrollV/ScrollV/Scroll/Content");
            (Zoom, BGZoom) = (zoom, bgZoom);
            BgImage = bgZoom.Get<RawImage>("Bg");
            EffectImage = zoom.Get<RawImage>("Effect");
            BackButton = zoom.Get<QRWCommonButton>("Button");
            FilterButton = root.Get<QRWCommonButton>("Btn_Filter/button_005_normal");
            StoLButton = root.Get<QRWCommonButton>("Btn_StoL/button_004_normal");
            LtoSButton = root.Get<QRWCommonButton>("Btn_LtoS/button_003_normal");
        }

        public void SetZoomActive(bool active)
        {
            Zoom.SetActive(active);
            BGZoom.SetActive(active);
        }

        /// <summary>
        /// The button belongs to the zoom layer that the card, still and movie views are all given,
        /// so the callback has to be set for the view that opens.
        /// </summary>
        public void SetBackButton(SimpleFunc callback) => BackButton.SetOnClick(callback);
    }

    /// <summary>What the four tab views share: their root, animator, sort buttons and list.</summary>
    public abstract class GalleryObject(Node root)
    {
        public readonly Node Tf = root;
        public readonly Animator Anim = root.Get<Animator>();
        /// <summary>
        /// The buttons may be null: a view that lacks one leaves it unset, and the setters below
        /// then do nothing.
        /// </summary>
        public QRWCommonButton? FilterButton;
        public QRWCommonButton? StoLButton;
        public QRWCommonButton? LtoSButton;
        public Text? FilterName;
        public readonly QRWScrollViewWrapper Scroll = new();
        public Node ScrollObj = root;

        public void SetActive(bool active) => Tf.SetActive(active);

        public void Apper() => Anim.Play("Appear");

        public void CreateScroll(
            QRWScrollView.OnNodeUpdate onNodeUpdate,
            QRWScrollView.OnInitialize? onInitialize,
            QRWScrollView.OnNodeInitialize? onNodeInitialize,
            int rows,
            int poolHint,
            int firstRow
        )
        {
            // The wrapper needs its scroll view before Initialize is called on it.
            Scroll.mQRWScrollView = ScrollObj.Get<QRWScrollView>("Scroll");
            Scroll.Initialize(ScrollObj, rows, onNodeUpdate, onInitialize, onNodeInitialize, poolHint, firstRow);
        }

        public void Repaint() => Scroll.Repaint();

        public void SetStoLButton(SimpleFunc callback) => StoLButton?.SetOnClick(callback);

        public void SetLtoSButton(SimpleFunc callback) => LtoSButton?.SetOnClick(callback);

        public void SetFilterButton(SimpleFunc callback) => FilterButton?.SetOnClick(callback);

        public void SetSortButton(bool ascending)
        {
            // Switches the button's holder, not the button, so the whole slot goes. Ascending
            // shows StoL and hides LtoS, which stands in the same place.
            StoLButton?.Node.Parent!.SetActive(ascending);
            LtoSButton?.Node.Parent!.SetActive(!ascending);
        }
    }
}
