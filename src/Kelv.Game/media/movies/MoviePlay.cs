/*
 * Keeps the current movie's player, nodes and texture in static fields and takes it from source to
 * playback. Create releases the former movie and builds an empty player; the CreateCacheFile,
 * CreateVideoClip and CreateAddressable methods then give it a source. PlayWait prepares and
 * starts it, while the player's events set the flags that callers poll to learn of readiness,
 * failure, a tap or the end. Release must follow each showing, since nodes, texture and temporary
 * file last until then.
 */
namespace KelvApp;

/// <summary>Plays one movie at a time over the whole screen.</summary>
public static partial class MoviePlay
{
    const string m_TempMovieFile = "movie.mp4";
    const int PictureWidth = 1280;
    const int PictureHeight = 720;

    static Node? m_Object;
    static VideoPlayer? m_VideoPlayer;
    static Camera? m_Camera;
    static Texture? m_Texture;
    static SvrAssetManager? m_SvrAssetMgr;

    public static bool isPrepare { get; private set; }
    public static bool isTouch { get; private set; }
    public static bool isEnd { get; private set; } = true;
    public static bool isError { get; private set; }

    /// <summary>
    /// A player that is gone or has no source counts as none here, so Prepare, Play and IsPlay pass
    /// over it.
    /// </summary>
    static VideoPlayer? PlayerWithSource => m_VideoPlayer is { IsGone: false, HasSource: true } player ? player : null;

    /// <summary>Makes a player without a source, in place of any other.</summary>
    public static VideoPlayer Create()
    {
        Release();
        m_Object = Templates.Get(TemplatePath).Instantiate();
        m_Camera = m_Object.Get<Camera>("Camera");
        m_Camera.Depth += Util.LargestCameraDepth();
        // Stays off until PlayWait or Play turns it on, so that the still empty picture does not
        // cover the screen.
        m_Camera.Enabled = false;
        m_Object.Get<Button>(Picture).Clicked = () => isTouch = true;
        isPrepare = false;

        var player = m_VideoPlayer = m_Object.Get<VideoPlayer>();
        player.Volume = UserData.Get().config.bgm_volume_rate;
        player.Target = m_Object.Get<RawImage>(Picture).Texture = m_Texture = new(PictureWidth, PictureHeight);
        player.Prepared += _ => isPrepare = true;
        player.LoopPointReached += _ => isEnd = true;
        player.Failed += (_, message) =>
        {
            isError = true;
            Util.Err($"■VideoPlayer URL : {player.Url}\n■message : {message}");
        };
        return player;
    }

    /// <summary>
    /// Create calls this before the first movie too, when the fields are still null. isPrepare,
    /// isEnd and isError keep their values: PlaySingleMovie reads isPrepare after the release to
    /// decide on the music.
    /// </summary>
    public static void Release()
    {
        m_VideoPlayer?.Stop();
        m_Object?.Destroy();
        m_Texture?.Dispose();
        m_SvrAssetMgr?.RemoveMovie(m_TempMovieFile);
        SvrAssetManager.Release(ref m_SvrAssetMgr);
        (m_Object, m_VideoPlayer, m_Camera, m_Texture, isTouch) = (null, null, null, null, false);
    }

    /// <summary>False, with the present player left alone, when there is no such file.</summary>
    public static bool CreateCacheFile(string path)
    {
        if (Util.GetCacheFileSize(path) < 0)
            return false;
        // Create releases the present movie, so it has to come after the check for the file.
        Create().Url = Util.CacheFilePath(path);
        return true;
    }

    public static bool CreateResource(string path) => CreateVideoClip(Resources.Find<MovieClip>(path));

    public static bool CreateVideoClip(MovieClip? clip)
    {
        if (clip is not null)
            Create().Clip = clip;
        return clip is not null;
    }

    /// <summary>Saves a downloadable movie as a temporary file, which lasts until <see cref="Release"/>.</summary>
    public static IEnumerator CreateAddressable(string address)
    {
        var player = Create();
        m_SvrAssetMgr = new();
        // Each downloaded movie gets the same file name, so a leftover is removed first; after a
        // failed load it could pass for the new movie.
        m_SvrAssetMgr.RemoveMovie(m_TempMovieFile);
        var loads = new ReserveFuncGroup();
        loads.Add(m_SvrAssetMgr.ReserveLoadMovie(address, m_TempMovieFile));
        yield return loads.Drain();
        player.Url = Util.TempFilePath(m_TempMovieFile);
    }

    /// <summary>
    /// Without a usable source the movie counts as ended at once: isEnd becomes true and the result
    /// false, so loops that wait for isEnd do not hang.
    /// </summary>
    public static bool Prepare()
    {
        (isPrepare, isError, isEnd) = (false, false, PlayerWithSource is null);
        PlayerWithSource?.Prepare();
        return !isEnd;
    }

    /// <summary>Prepares and starts the movie, and shows it once its first pictures are there.</summary>
    public static IEnumerator PlayWait()
    {
        if (!Prepare())
            yield break;
        // A movie that fails never reports that it is prepared, so the error has to end the wait
        // as well; the camera then stays off.
        yield return Wait.Until(() => isPrepare || isError);
        if (!isPrepare)
            yield break;
        PlayerWithSource?.Play();
        yield return null;
        yield return null;
        m_Camera?.Enabled = true;
    }

    public static bool IsPlay() => PlayerWithSource is { IsPlaying: true };

    /// <summary>Plays the movie from where it stands.</summary>
    public static void Play()
    {
        if (PlayerWithSource is not { } player)
            return;
        m_Camera?.Enabled = true;
        if (!player.IsPlaying)
            player.Play();
    }

    public static void Pause()
    {
        if (IsPlay())
            m_VideoPlayer?.Pause();
    }

    /// <summary>
    /// Called once a question is answered, since a tap left standing would raise the same question
    /// again.
    /// </summary>
    public static void TouchClear() => isTouch = false;

    public static void SetCover(bool shown) => m_Object?.Get("Canvas/RectMask/Cover").SetActive(shown);

    public static void SetText(string text)
    {
        m_Object?.Get("Canvas/RectMask/TextBack").SetActive(true);
        m_Object?.Get<Text>("Canvas/RectMask/TextBack/Text").Value = text;
    }
}
