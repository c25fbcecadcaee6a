namespace KelvApp;

// Whole showings. Each ends with the screen faded to black, unless the movie could not be started.
public static partial class MoviePlay
{
    const float FadeSeconds = 0.33f;
    const float GalleryFadeSeconds = 0.01f;

    /// <inheritdoc cref="PlaySingleMovie"/>
    public static IEnumerator OpeningMovie(bool playBackBgm, SimpleFunc? okFunc = null, bool fromGallery = false) =>
        PlaySingleMovie(Address.Label.OpMovie, Address.OP_Movie, playBackBgm, okFunc, fromGallery);

    /// <summary>Downloads and plays a movie. A tap or the back key asks whether to skip it; in the gallery they just end it.</summary>
    /// <param name="okFunc">Called when the movie has been found.</param>
    public static IEnumerator PlaySingleMovie(
        string label,
        string address,
        bool playBackBgm,
        SimpleFunc? okFunc = null,
        bool fromGallery = false
    )
    {
        var sound = Sound.Get();
        string music = sound.GetPlayBgm();
        yield return ServerAssetManager.Get().CheckCatalog();
        yield return ServerAssetManager.ShortLoad(label);
        yield return CreateAddressable(address);
        if (!ServerAssetManager.Get().IsExistMovie(m_TempMovieFile))
        {
            Release();
            yield break;
        }

        okFunc?.Invoke();
        yield return Show(UntilEndedOrSkipped(fromGallery), fromGallery ? GalleryFadeSeconds : FadeSeconds);
        if (isPrepare && playBackBgm && music != "")
            sound.PlayBgm(music, isLoop: true);
    }

    /// <summary>The packaged movie of the first launch. It cannot be skipped; the back key asks whether to quit.</summary>
    public static IEnumerator FirstMovie()
    {
        if (!CreateResource(FileName.MovieInResourcePath()))
            yield break;

        bool quits = false;
        yield return Show(UntilEndedOrQuit(), FadeSeconds);
        if (quits)
            Util.ApplicationQuit();

        IEnumerator UntilEndedOrQuit()
        {
            // Guards against a movie frozen by an error: it takes no taps, so the first launch could only be quit.
            while (!isEnd && !isError && !quits)
            {
                if (Util.IsPressEscape())
                    yield return Ask(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.SYS_CONTENT_APP_QUIT, () => quits = true);
                yield return null;
            }
        }
    }

    static IEnumerator Show(IEnumerator watching, float fadeOutSeconds)
    {
        var root = Root.Get();
        Sound.Get().StopBgm();
        yield return PlayWait();
        if (!isError)
        {
            var watchdog = root.StartRoutine(new MovieSurveillance().MovieSurveillanceUpdate(m_VideoPlayer));
            try
            {
                yield return root.FadeIn(FadeSeconds);
                yield return watching;
                yield return root.TitleFadeOut(fadeOutSeconds);
            }
            finally
            {
                watchdog.Stop();
            }
            yield return null;
        }
        Release();
    }

    static IEnumerator UntilEndedOrSkipped(bool fromGallery)
    {
        bool skips = false;
        while (!isEnd)
        {
            if (isTouch || Util.IsPressEscape())
            {
                if (fromGallery)
                {
                    Hold();
                    break;
                }
                yield return Ask(STR_TABLE.SYS_HEADING_SKIP, STR_TABLE.SYS_CONTENT_SKIP_MOVIE_CHECK, () =>
                    skips = true
                );
                if (skips)
                    break;
            }
            yield return null;
        }
        if (fromGallery)
            Sound.Get().PlaySe(Sound.Se.CANCEL);
    }

    static void Hold()
    {
        SetCover(true);
        Pause();
    }

    /// <summary>Holds the movie under a question, and plays on unless the answer is OK.</summary>
    static IEnumerator Ask(string title, string question, Action agreed)
    {
        Hold();
        Sound.Get().PlaySe(Sound.Se.OPEN);
        var dialog = SubScene.Create<SimpleDialog>();
        dialog.SetType(SimpleDialog.DialogType.CHECK);
        dialog.SetText(title, question);
        yield return dialog.Drive();
        bool isOk = dialog.result == SimpleDialog.Result.OK;
        SubScene.RemoveSubScene(dialog);
        if (isOk)
        {
            agreed();
            yield break;
        }
        SetCover(false);
        Play();
        TouchClear();
    }
}
