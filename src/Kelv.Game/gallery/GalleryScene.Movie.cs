/*
 * Builds the gallery's movie tab and plays the movie picked there. InitMovie fills m_MovieInfoList
 * from the master table, then lays out a row of thumbnails for each section. Button callbacks do
 * no work themselves: they leave a request in m_MovieExec, which the MovieStep coroutine carries
 * out and then sets back to NONE. Playback has a second flag, m_MovieShowExec, through which the
 * back button or back key ends the loop in ShowMovieStep.
 */
using System.Globalization;

namespace KelvApp;

public sealed partial class GalleryScene
{
    public enum MovieType
    {
        MAIN = 0,
        CHARA = 1,
        COUNT = 2,
    }

    public enum MovieExec
    {
        NONE = 0,
        SHOW = 1,
        DIALOG_GET = 2,
        DIALOG_INP = 3,
        SORT_ORDER = 4,
        SORT = 5,
        CLOSE = 6,
    }

    public enum ShowMovieExec
    {
        NONE = 0,
        OK = 1,
    }

    const string MoviePrefix = "mv_ev_";
    /// <summary>
    /// Ten digits can exceed the range of int (9999999999 against 2147483647), so movie ids are
    /// long throughout.
    /// </summary>
    const int MovieDigits = 10;

    readonly List<MovieInfo> m_MovieInfoList = [];
    readonly List<Node_gallery_still> m_NodeMovieList = [];
    /// <summary>
    /// Holds a single request, so a later one replaces an earlier one that has not been taken up.
    /// </summary>
    MovieExec m_MovieExec;
    /// <summary>
    /// Read only for a SHOW request, so it must be set before m_MovieExec becomes SHOW.
    /// </summary>
    long SelectedMovieID;
    ShowMovieExec m_MovieShowExec;
    GalleryMovie m_GalleryMovie;

    /// <summary>One listed movie. The movie id and the story id are full 64-bit numbers.</summary>
    public sealed record MovieInfo(int chara_id, long movie_id, long story_id);

    /// <summary>With "mv_ev_" taken out, the name's first ten characters are the movie id, or it has none.</summary>
    public static long? ParseMovieId(string fileName)
    {
        // Replace drops the text wherever it occurs, and a name without it is still accepted. For
        // example, "mv_ev_0000000123_a" becomes "0000000123_a" and gives 123, while "mv_ev_123" is
        // too short and gives null.
        string name = fileName.Replace(MoviePrefix, "", StringComparison.Ordinal);
        if (name.Length < MovieDigits)
            return null;
        var digits = name.AsSpan(0, MovieDigits);
        // Only ASCII digits pass, which also rules out signs and spaces, so the parse below can
        // neither fail nor overflow.
        foreach (char c in digits)
            if (c is < '0' or > '9')
                return null;
        return long.Parse(digits, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A row with chara_id 0 is listed only once its frame_id has been read, while a character's
    /// row is listed even when unread and then shows as locked. The lock itself goes by story_id,
    /// not frame_id. Rows whose file name yields no id are left out.
    /// </summary>
    public static List<MovieInfo> GatherMovies(MGalleryMovie table, Func<long, bool> isRead) =>
        [
            .. table
                .dict.Values.Where(row =>
                    row.gallery && IsDetailOpenChara(row.chara_id) && (isRead(row.frame_id) || row.chara_id != 0)
                )
                .Select(row => (row, id: ParseMovieId(row.file_name)))
                .Where(pair => pair.id is not null)
                .Select(pair => new MovieInfo(pair.row.chara_id, pair.id!.Value, pair.row.story_id)),
        ];

    List<MovieInfo> GetMovieList(int chara_id) => [.. m_MovieInfoList.Where(movie => movie.chara_id == chara_id)];

    List<MovieInfo> GetMovieCharaList() => [.. m_MovieInfoList.Where(movie => movie.chara_id != 0)];

    void InitMovie()
    {
        m_MovieExec = MovieExec.NONE;
        m_MovieShowExec = ShowMovieExec.NONE;
        m_NodeMovieList.Clear();
        // Looping over a copy keeps the enumeration valid if Destroy takes the child out of
        // Children.
        foreach (var child in m_GalleryMovie.Content.Children.ToList())
            child.Destroy();
        // Must come before CreateMovieScroll, which takes its rows and counts from this list.
        SetMovieList();
        m_GalleryMovie.ScrollView.VerticalPosition = 0;
        CreateMovieScroll();
        m_GalleryMovie.SetStoLButton(() => RequestMovie(MovieExec.SORT_ORDER));
        m_GalleryMovie.SetLtoSButton(() => RequestMovie(MovieExec.SORT_ORDER));
        m_GalleryMovie.SetFilterButton(() => RequestMovie(MovieExec.SORT));
        m_GalleryMovie.SetBackButton(() => m_MovieShowExec = ShowMovieExec.OK);
    }

    void RequestMovie(MovieExec request)
    {
        sound_.PlaySe(Sound.Se.CATEGORY_OK);
        m_MovieExec = request;
    }

    void SetMovieList()
    {
        m_MovieInfoList.Clear();
        m_MovieInfoList.AddRange(GatherMovies(Master.mGalleryMovie, IsReadStory));
    }

    /// <summary>The main section and the members' section, each with its count of unlocked movies, and their rows.</summary>
    void CreateMovieScroll()
    {
        var content = m_GalleryMovie.Content;
        var main = GetMovieList(0);
        var charas = GetMovieCharaList();
        // The count uses the same IsReadStory test as the lock in SetMovieThumb, so it agrees with
        // the thumbnails shown open.
        AddLabel(content, STR_TABLE.GALL_LAVEL_MAIN, main.Count(movie => IsReadStory(movie.story_id)), main.Count);
        CreateMovieObj(main.Count, content);
        AddLabel(content, STR_TABLE.GALL_LAVEL_CHARA, charas.Count(movie => IsReadStory(movie.story_id)), charas.Count);
        CreateMovieObj(charas.Count, content);
        // The lists are passed in the order in which their rows were created above; keep the two
        // orders alike.
        LayThumbnails([main, charas], m_NodeMovieList, SetMovieThumb);
    }

    void CreateMovieObj(int count, Node parent) =>
        CreateStillObj(count, parent, m_NodeMovieList, m_GalleryMovie.ScrollView);

    /// <summary>Whether the movie of a story is in the game: every story's movie is.</summary>
    public static bool IsImplementMovie(long storyId) => true;

    void SetMovieThumb(Node_gallery_still.NodeStillOne node, MovieInfo movie)
    {
        // Worked out once and captured by the click handler, so a story read later unlocks its
        // thumbnail only when the thumbnail is set up again.
        bool open = IsReadStory(movie.story_id);
        node.SetLock(!open);
        node.SetPlay(open);
        if (open)
            LoadAddressableTexture(m_SvrAssetMgr, node.icon_still, Address.StoryMovieThumb(movie.movie_id));
        node.Button.SetOnClick(() =>
        {
            if (open)
            {
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
                SelectedMovieID = movie.movie_id;
                m_MovieExec = MovieExec.SHOW;
                return;
            }
            // Further taps while the dialog request is still pending stay silent.
            if (m_MovieExec != MovieExec.DIALOG_GET)
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
            m_MovieExec = MovieExec.DIALOG_GET;
        });
    }

    IEnumerator MovieStep()
    {
        switch (m_MovieExec)
        {
            case MovieExec.NONE:
                yield break;
            // Has to precede the plain SHOW case, which would otherwise take the opening too.
            case MovieExec.SHOW when SelectedMovieID == OPENING_MOVIEID:
                yield return ShowOpeningMovie();
                break;
            case MovieExec.SHOW:
                yield return ShowMovie();
                break;
            case MovieExec.DIALOG_GET:
                sound_.PlaySe(Sound.Se.OPEN);
                yield return UnreleaseDialogStep(STR_TABLE.GALL_HEADING_UNRL_MOVIE, "");
                break;
            case MovieExec.DIALOG_INP:
                sound_.PlaySe(Sound.Se.OPEN);
                yield return UnimplementDialogStep();
                break;
        }
        // Reset only after the action has finished, so a request made while it was running is
        // dropped.
        m_MovieExec = MovieExec.NONE;
    }

    /// <summary>The opening plays through its own player, and the gallery fades in after it.</summary>
    IEnumerator ShowOpeningMovie()
    {
        // An iterator cannot return a result to its caller, so the callback reports success
        // through this captured local; if it never runs, the dialog is shown and the fade is
        // skipped.
        bool played = false;
        yield return MoviePlay.OpeningMovie(playBackBgm: true, () => played = true, fromGallery: true);
        if (!played)
        {
            yield return NotEnoughMovieCapacityDialogStep();
            yield break;
        }
        yield return FadeIn();
    }

    IEnumerator ShowMovie()
    {
        // Stays on through loading and preparation, so each way out of this method has to switch
        // it off.
        Root.Get().SetConnectingEffect(true);
        bool ready = false;
        yield return LoadMovieStep(Address.Label.StoryMovie(SelectedMovieID), () => ready = true);
        if (!ready)
        {
            Root.Get().SetConnectingEffect(false);
            yield return NotEnoughMovieCapacityDialogStep();
            yield break;
        }
        m_GalleryMovie.SetZoomActive(true);
        Util.DestroyAny(m_Movie_texture);
        NewMovieTarget();
        isMovie = true;
        m_MovieCamera.Depth = -1;
        m_Movie.SetActive(true);
        SetBgMovie(Gacha_Filename);
        // Playback waits here until preparation reports a start or an error; if both are set, the
        // error wins.
        yield return Wait.Until(() => isMovieStart || isMovieError);
        if (isMovieError)
        {
            // Undoes the camera depth, overlay and connecting effect set above. The music has not
            // been stopped yet, so it needs no restart.
            ClearMovie();
            m_MovieCamera.Depth = m_MovieCameraDepth;
            m_GalleryMovie.SetZoomActive(false);
            Root.Get().SetConnectingEffect(false);
            yield return NotEnoughMovieCapacityDialogStep();
            yield break;
        }
        // The name is read before the music stops, so that the same track can be started again
        // after the movie.
        string music = sound_.GetPlayBgm();
        sound_.StopBgm();
        Root.Get().SetConnectingEffect(false);
        PlayPreparedMovie();
        yield return ShowMovieStep();
        m_GalleryMovie.SetZoomActive(false);
        sound_.PlayBgm(music, isLoop: true);
    }

    /// <summary>The movie tab's view: a plain scrolling column of labels and rows, and the full-screen overlay.</summary>
    public sealed class GalleryMovie(Node root, Node zoom, Node bgZoom) : GalleryZoomedList(root, zoom, bgZoom);

    /// <summary>Plays until the back button, the back key or the movie's end, and clears the movie at once.</summary>
    IEnumerator ShowMovieStep()
    {
        while (true)
        {
            // The back key raises the same flag as the back button, so both leave through the one
            // path below.
            if (Util.IsPressEscape())
                m_MovieShowExec = ShowMovieExec.OK;
            if (m_MovieShowExec == ShowMovieExec.OK)
            {
                sound_.PlaySe(Sound.Se.CANCEL);
                // Cleared here, or the next movie would close on its first pass through the loop.
                m_MovieShowExec = ShowMovieExec.NONE;
                ClearMovie();
                // Gives one frame after the clear before ShowMovie hides the overlay and restarts
                // the music.
                yield return null;
                yield break;
            }
            yield return null;
        }
    }
}
