namespace KelvApp;

/// <summary>The movies of a scout's backgrounds, full screen, one after the other, each once to its end.</summary>
public sealed partial class GachaMovie : SubScene
{
    public enum MovieState
    {
        NONE,
        PLAY,
        STOP,
        END,
    }

    public enum SceneStep
    {
        NONE,
        PLAY_ON,
        NEXT,
        BACK,
        PLAY,
        CLOSE,
        STOP,
    }

    /// <summary>The background ids whose movies are played, in order; set before <see cref="Drive"/>.</summary>
    public List<int> movie_ids = [];

    SvrAssetManager m_GachaSvrAssetMgr;
    Camera uiCamera;
    VideoPlayer bgVideoPlayer_;
    RawImage bgVideoTexture_;
    QRWCommonButton ScreenButton,
        playButton,
        backButton,
        nextButton;
    Node playCanvas;
    Node PlayImage;
    int m_index;
    IEnumerator? moviePlayStart_;
    MovieState movieState;
    SceneStep sceneStep;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_GachaSvrAssetMgr = Root.Get().m_GachaSvrAssetMgr;
        uiCamera = Get<Camera>(Kit.UICamera);
        bgVideoPlayer_ = Get<VideoPlayer>("BGCanvas/TopBack/Movie");
        bgVideoTexture_ = Get<RawImage>("BGCanvas/TopBack/DrawImageBack");
        ScreenButton = Get<QRWCommonButton>("BGCanvas/TopBack/DrawImageBack");
        PlayImage = playCanvas = Get("BGCanvas/TopBack/DrawImageBack/PlayImg");
        playButton = Get<QRWCommonButton>("BGCanvas/TopBack/DrawImageBack/PlayImg");
        backButton = Get<QRWCommonButton>("BGCanvas/TopBack/DrawImageBack/back");
        nextButton = Get<QRWCommonButton>("BGCanvas/TopBack/DrawImageBack/next");
        ButtonInit(MovieState.PLAY);
    }

    public override IEnumerator Drive()
    {
        m_index = 0;
        uiCamera.Depth += Util.LargestCameraDepth();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        // An empty list would have no first movie to prepare.
        if (movie_ids.Count == 0)
            yield break;
        yield return SetBgMovie(movie_ids[m_index++]);
        playButton.SetOnClick(() => sceneStep = SceneStep.PLAY);
        ScreenButton.SetOnClick(() => sceneStep = SceneStep.STOP);
        backButton.SetOnClick(() => sceneStep = SceneStep.BACK);
        nextButton.SetOnClick(() => sceneStep = SceneStep.NEXT);
        ButtonInit(MovieState.PLAY);
        while (true)
        {
            bool isOver = false;
            switch (sceneStep)
            {
                case SceneStep.PLAY:
                    if (movieState != MovieState.PLAY && !bgVideoPlayer_.IsPlaying)
                    {
                        bgVideoPlayer_.Play();
                        ButtonInit(MovieState.PLAY);
                    }
                    break;
                case SceneStep.NEXT when m_index < movie_ids.Count:
                    sceneStep = SceneStep.NONE;
                    movieState = MovieState.NONE;
                    ButtonInit(MovieState.PLAY);
                    yield return SetBgMovie(movie_ids[m_index++]);
                    break;
                case SceneStep.NEXT:
                    isOver = true;
                    break;
                case SceneStep.BACK:
                    bgVideoPlayer_.Stop();
                    bgVideoPlayer_.Play();
                    movieState = MovieState.NONE;
                    ButtonInit(MovieState.PLAY);
                    break;
            }
            // A request raised while the next movie was being prepared is that movie's own, so it stays.
            if (!isOver && sceneStep != SceneStep.NEXT)
                sceneStep = SceneStep.NONE;
            if (isOver)
                yield break;
            yield return null;
        }
    }

    /// <summary>Fetches the movie when it is not on the machine yet, and starts it once it is prepared.</summary>
    public IEnumerator SetBgMovie(int id)
    {
        string address = Address.GachaLotMovie(id);
        string fileName = $"{address}.mp4";
        if (!Util.IsExistTempFile(fileName))
        {
            yield return ServerAssetManager.ShortLoad(Address.Label.GachaLotMovie(id));
            m_Reserve.Add(m_GachaSvrAssetMgr.ReserveLoadMovie(address, fileName));
            yield return Wait.While(m_Reserve.Any);
            if (!m_GachaSvrAssetMgr.IsExistMovie(fileName))
            {
                Util.Err($"address={address} filename={fileName}");
                // A movie that cannot be fetched counts as played, so that the screen still comes to its end.
                sceneStep = SceneStep.NEXT;
                yield break;
            }
        }
        bgVideoPlayer_.Url = Util.TempFilePath(fileName);
        bgVideoPlayer_.Prepared += PrepareCompleted;
        bgVideoPlayer_.Failed += PrepareFailed;
        bgVideoPlayer_.Prepare();
        bgVideoPlayer_.Loop = true;
        bgVideoPlayer_.LoopPointReached += EndCompleted;
    }

    void PrepareCompleted(VideoPlayer player)
    {
        player.Prepared -= PrepareCompleted;
        player.Failed -= PrepareFailed;
        moviePlayStart_ = MoviePlayStart();
        StartRoutine(moviePlayStart_);
    }

    /// <summary>A movie that cannot be opened is skipped, instead of leaving the screen waiting for its end.</summary>
    void PrepareFailed(VideoPlayer player, string reason)
    {
        player.Prepared -= PrepareCompleted;
        player.Failed -= PrepareFailed;
        player.LoopPointReached -= EndCompleted;
        Util.Err($"address={player.Url} filename={player.Url} {reason}");
        movieState = MovieState.END;
        sceneStep = SceneStep.NEXT;
    }

    IEnumerator MoviePlayStart()
    {
        bgVideoTexture_.Texture = bgVideoPlayer_.Target;
        bgVideoPlayer_.Play();
        movieState = MovieState.PLAY;
        yield return null;
        moviePlayStart_ = null;
    }

    /// <summary>The movie reached its end: each is played once, then the next one follows.</summary>
    void EndCompleted(VideoPlayer player)
    {
        player.LoopPointReached -= EndCompleted;
        player.Stop();
        movieState = MovieState.END;
        sceneStep = SceneStep.NEXT;
        ButtonInit(MovieState.END);
    }

    /// <summary>Playing, stopped or over, the buttons stay hidden: each movie is watched to its end.</summary>
    void ButtonInit(MovieState state)
    {
        if (state == MovieState.NONE)
            return;
        playCanvas.SetActive(false);
        backButton.Node.SetActive(false);
        nextButton.Node.SetActive(false);
    }

    public override void Release()
    {
        bgVideoPlayer_.Prepared -= PrepareCompleted;
        bgVideoPlayer_.Failed -= PrepareFailed;
        bgVideoPlayer_.LoopPointReached -= EndCompleted;
        bgVideoPlayer_.Stop();
        bgVideoTexture_.Texture = null;
        base.Release();
    }
}
