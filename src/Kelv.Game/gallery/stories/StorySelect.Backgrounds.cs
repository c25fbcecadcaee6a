namespace KelvApp;

// What stands behind the windows: a looping back movie for the top menu and the main chapters, a still picture
// behind the member stories and the event list, and a layered background with drifting clouds behind card stories.
public sealed partial class StorySelect
{
    const int Movie1 = 0;
    const int Movie2 = 1;
    const int FallbackMovie = 1;
    const int CharaListBack = 1;
    const int EventListBack = 4;
    const string PortraitPath = "UICanvas/WUCanvas/WuRect/NewStoryChara";
    const float PortraitRoom = 400;

    readonly StoryCharacter StoryCharacter_ = new();
    readonly SvrAssetManager ShopCharaAsset = new();
    Node WuRectObj = null!;
    const float MovieFadeStartSeconds = 0.1f;
    const float MovieFadeRate = 2;

    /// <summary>A looping movie behind the lists, faded in once it is prepared.</summary>
    public sealed class BackMovie
    {
        readonly SubScene owner;
        readonly Node? tf;
        VideoPlayer? bgVideoPlayer_;
        readonly RawImage bgVideoTexture_;
        Routine? moviePlayStart_;

        public BackMovie(SubScene screen, Node? transform)
        {
            (owner, tf) = (screen, transform);
            bgVideoPlayer_ = transform?.Find<VideoPlayer>("Movie");
            bgVideoTexture_ = transform!.Get<RawImage>("DrawImageBack");
            bgVideoTexture_.Color = Color.White.WithAlpha(0);
        }

        public bool m_IsLoadMovie { get; private set; }

        public VideoPlayer? Player => bgVideoPlayer_;

        public void SetActive(bool isActive)
        {
            if (tf is null)
                return;
            if (isActive)
                Play();
            else
                Stop();
            tf.SetActive(isActive);
        }

        // Our player opens its source when told to play unprepared: a holder never handed a movie would open an empty path.
        public void Play()
        {
            if (m_IsLoadMovie)
                bgVideoPlayer_?.Play();
        }

        public void Stop() => bgVideoPlayer_?.Stop();

        public void Pause() => bgVideoPlayer_?.Pause();

        /// <summary>Lets go of the player: the holder no longer plays, stops or pauses anything.</summary>
        public void StopBgMovie() => bgVideoPlayer_ = null;

        /// <summary>Loads the movie of that number, or of the first one when it has none, and starts it once prepared.</summary>
        public IEnumerator SetBgMovie(ReserveFuncGroup reserve, SvrAssetManager assets, int number)
        {
            m_IsLoadMovie = false;
            if (bgVideoPlayer_ is not { } player)
                yield break;
            string? path = null;
            // The number handed in is the one played; a number without a movie falls back to the first.
            foreach (int movie in number == FallbackMovie ? [number] : new[] { number, FallbackMovie })
            {
                yield return SavedMovie(reserve, assets, movie, saved => path = saved);
                if (path is not null)
                    break;
            }
            if (path is null)
                yield break;

            player.Url = path;
            player.Loop = true;
            player.Target ??= new Texture(Screen.Width, Screen.Height);
            bgVideoTexture_.Texture = player.Target;
            player.Prepared += Prepared;
            player.Prepare();
            m_IsLoadMovie = true;

            void Prepared(VideoPlayer prepared)
            {
                prepared.Prepared -= Prepared;
                moviePlayStart_ = owner.StartRoutine(StartPlaying());
            }
        }

        static IEnumerator SavedMovie(ReserveFuncGroup reserve, SvrAssetManager assets, int movie, Action<string> saved)
        {
            string fileName = TempFile.ProgressMovie(movie);
            if (!Util.IsExistTempFile(fileName))
            {
                // A number the catalogue lacks downloads nothing, so that the first movie can stand in for it at once.
                if (!App.Assets.Contains<byte[]>(Address.ProgressMovie(movie)))
                    yield break;
                yield return ServerAssetManager.ShortLoad(Address.Label.ProgressMovie(movie));
                reserve.Add(assets.ReserveLoadMovie(Address.ProgressMovie(movie), fileName));
                yield return Wait.While(reserve.Any);
                if (!assets.IsExistMovie(fileName))
                    yield break;
            }
            saved(Util.TempFilePath(fileName));
        }

        IEnumerator StartPlaying()
        {
            bgVideoTexture_.Color = Color.White.WithAlpha(0);
            bgVideoPlayer_?.Play();
            yield return Wait.Seconds(MovieFadeStartSeconds);
            yield return Fade(0, 1);
            moviePlayStart_ = null;
        }

        public IEnumerator MovieIn() => FadeAfterPause(0, 1);

        public IEnumerator MovieOut() => FadeAfterPause(1, 0);

        IEnumerator FadeAfterPause(float from, float to)
        {
            bgVideoTexture_.Color = Color.White.WithAlpha(from);
            yield return Wait.Seconds(MovieFadeStartSeconds);
            yield return Fade(from, to);
        }

        IEnumerator Fade(float from, float to)
        {
            for (float faded = 0; faded < 1; faded += MovieFadeRate * App.Time.DeltaTime)
            {
                bgVideoTexture_.Color = Color.White.WithAlpha(from + (to - from) * faded);
                yield return null;
            }
            bgVideoTexture_.Color = Color.White.WithAlpha(to);
        }

        public void ReleaseMoviePlay()
        {
            moviePlayStart_?.Stop();
            moviePlayStart_ = null;
        }
    }

    readonly List<BackMovie> backMovies = [];
    readonly List<MovieSurveillance> movieSurveillances = [];
    readonly SvrAssetManager m_SvrAssetMgr = new();
    readonly SvrAssetManager m_ThnumbnailAssetMgr = new();
    readonly CardImg card_Img = new();
    RawImage BackImage1 = null!;
    StoryBg m_StoryBg = null!;
    Node m_StoryBgObj = null!;
    int MainBackMovie_id;

    void CreateBackgrounds()
    {
        backMovies.Add(new BackMovie(this, Find("UICanvas/BGCanvas/TopBack")));
        backMovies.Add(new BackMovie(this, Find("UICanvas/BGCanvas/MainBack")));
        movieSurveillances.AddRange(backMovies.Select(_ => new MovieSurveillance()));
        m_StoryBgObj = Get("UICanvas/StoryBGCanvas/StoryBG");
        m_StoryBg = new StoryBg(m_StoryBgObj);
        BackImage1 = Get<RawImage>("UICanvas/BGCanvas/BackImage");
        StoryCharacter_.SetGameObject(ShopCharaAsset, Get(PortraitPath), StoryCharacter.RENDER_TYPE_RAWIMAGE);
        WuRectObj = Get("UICanvas/WUCanvas/WuRect");
    }

    protected override void OnUpdate()
    {
        StoryCharacter_.Update();
        if (m_StoryBgObj.ActiveSelf)
            m_StoryBg.Update();
    }

    /// <summary>The member beside the list of their stories; the list makes room on its left while they stand there.</summary>
    IEnumerator ShowPortrait(int chara)
    {
        WuRectObj.SetActive(true);
        StoryEpisode.LeaveRoomOnLeft(PortraitRoom);
        yield return StoryCharacter_.LoadWU(StoryCharacter.GetWuID(0, chara, 0, 0, 0));
    }

    void ReleasePortrait()
    {
        StoryCharacter_.Release();
        WuRectObj.SetActive(false);
        StoryEpisode.LeaveRoomOnLeft(0);
    }

    /// <summary>Each back movie's stall watchdog runs until the screen is released.</summary>
    void WatchBackMovies()
    {
        foreach (var (movie, watch) in backMovies.Zip(movieSurveillances))
            if (movie.Player is { } player)
                StartRoutine(watch.MovieSurveillanceUpdate(player));
    }

    public void SetBackImg(Texture? texture, bool isActive) => ShowImage(BackImage1, texture, isActive);

    public void SetCharaTopImage(Texture? texture, bool isActive) =>
        ShowImage(Get<RawImage>("UICanvas/BGCanvas/icon_000_StoryCharaZahyo"), texture, isActive);

    /// <summary>A null texture keeps the picture that the image has.</summary>
    static void ShowImage(RawImage image, Texture? texture, bool isActive)
    {
        image.Node.SetActive(isActive);
        if (texture is not null)
            image.Texture = texture;
    }

    public void MoviePlay()
    {
        foreach (var movie in backMovies)
        {
            movie.SetActive(true);
            movie.Play();
        }
    }

    public void MovieStop()
    {
        foreach (var movie in backMovies)
        {
            movie.Stop();
            movie.SetActive(false);
        }
    }

    /// <summary>The layered background of a picture, or the still list background when the picture has none.</summary>
    public IEnumerator LoadStoryBg(int imageId, bool isActive)
    {
        if (Master.mStoryTalkBackGroundConstData.GetKeyFromImageId(imageId) is not { } bgId)
        {
            SetBackImg(card_Img.GetStoryListBack(EventListBack), true);
            yield break;
        }
        yield return m_StoryBg.Load(m_SvrAssetMgr, bgId);
        m_StoryBgObj.SetActive(isActive);
    }

    void ReleaseBackgrounds()
    {
        movieSurveillances.ForEach(watch => watch.End());
        backMovies.ForEach(movie => movie.ReleaseMoviePlay());
        card_Img.ReleaseStoryListBack();
        m_SvrAssetMgr.Release();
        StoryCharacter_.Release();
        ShopCharaAsset.Release();
        m_ThnumbnailAssetMgr.Release();
    }
}
