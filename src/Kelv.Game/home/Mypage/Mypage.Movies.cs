/*
 * Fetches card movies into temporary files, plays them on the card canvases and brings the still
 * card back when one ends. LoadCharacterMovie keeps the file name for the centre or the side
 * canvas, StoredMovie checks that it can be played for the shown card, and PlayMovie starts it. At
 * the end of a movie that plays once, EndCompleted only raises m_isMovieEnd; the idle loop sees it
 * and runs FinishMovie. A failed load is likewise left in m_isMovieFailed for the idle loop to
 * report.
 */
namespace KelvApp;

// A bloomed card may have a movie: a loop, or one that plays once and ends in a flash.
public sealed partial class Mypage
{
    readonly List<MovieSurveillance> movieSurveillances = [];

    // Names of temporary files; empty when the movie could not be stored.
    string? CardMovieFilenameCenter;
    string? CardMovieFilenameOutSide;

    bool m_isMovieEnd;
    bool m_isMovieLoop;
    bool m_isMovieFailed;

    Node m_WhiteFadeObj => Centre.Node.Get("EffectCanvas/Effect/white");
    Animator m_DeckListBgWhiteAnimator => Centre.Node.Get<Animator>("EffectCanvas/Effect");

    string? CentreMovieFile => StoredMovie(CardMovieFilenameCenter);

    static bool Loops(HaveCard card) => card.master.loop_movie > 0;

    /// <summary>
    /// The loop wins: a card with loop_movie 1 and movie_id 5 gets the loop's address. Without
    /// imageChange there is no movie, whatever the master holds.
    /// </summary>
    static string? MovieAddress(HaveCard? card) =>
        card is not { imageChange: true } ? null
        : Loops(card) ? Address.CardMovieLoop(card.master.card_id)
        : card.master.movie_id > 0 ? Address.CardMovie(card.master.card_id)
        : null;

    /// <summary>The file, if the shown card plays a movie and it is there.</summary>
    string? StoredMovie(string? fileName) =>
        IsTopRarity(ShownCard)
        && MovieAddress(ShownCard) is not null
        && !string.IsNullOrEmpty(fileName)
        && Util.IsExistTempFile(fileName)
            ? fileName
            : null;

    void WatchMovies()
    {
        movieSurveillances.Clear();
        foreach (var canvas in canvases)
        {
            movieSurveillances.Add(new());
            StartRoutine(movieSurveillances[^1].MovieSurveillanceUpdate(canvas.Movie.Player));
        }
    }

    IEnumerator LoadCharacterMovie(HaveCard? card, bool isCentre)
    {
        // Leaves the stored name as it was, perhaps from an earlier card; that is why StoredMovie
        // asks for the shown card's address again.
        if (MovieAddress(card) is not { } address)
            yield break;
        string fileName = TempFile.CardMovie(address);
        m_isMovieFailed = false;
        if (!Util.IsExistTempFile(fileName))
            yield return LoadMovieStep(card!.master.card_id, address, fileName);
        (isCentre ? ref CardMovieFilenameCenter : ref CardMovieFilenameOutSide) = m_isMovieFailed ? "" : fileName;
    }

    IEnumerator LoadMovieStep(int cardId, string address, string fileName)
    {
        yield return ServerAssetManager.ShortLoad(Address.Label.CardMovie(cardId));
        m_Reserve.Add(m_HomeSvrAssetMgr.ReserveLoadMovie(address, fileName));
        // The load is only queued above, so the file can be looked for once nothing is reserved
        // any more.
        yield return Wait.While(m_Reserve.Any);
        m_isMovieFailed = !m_HomeSvrAssetMgr.IsExistMovie(fileName);
        if (m_isMovieFailed)
            Util.Tr($"address={address} filename={fileName}");
    }

    /// <summary>
    /// Not an iterator, so the flags change at the call, before the first step of playback. They
    /// are shared by the canvases and describe the movie started last.
    /// </summary>
    IEnumerator PlayMovie(CardCanvas canvas, HaveCard card, string fileName, bool keepsPicture = false)
    {
        (m_isMovieEnd, m_isMovieLoop) = (false, Loops(card));
        return canvas.Movie.Play(fileName, m_isMovieLoop, keepsPicture);
    }

    /// <summary>Holds the first picture of the new card's movie on the canvas that is about to slide in.</summary>
    IEnumerator PreviewMovie(CardCanvas side)
    {
        // An empty name marks a failed load and is not tried again here; null means none was tried
        // and goes on to load.
        if (!IsTopRarity(ShownCard) || CardMovieFilenameOutSide == "")
            yield break;
        yield return LoadCharacterMovie(ShownCard, isCentre: false);
        if (StoredMovie(CardMovieFilenameOutSide) is not { } file)
            yield break;
        yield return PlayMovie(side, ShownCard!, file);
        side.Movie.Pause();
    }

    void EndCompleted(VideoPlayer ended)
    {
        if (m_isMovieLoop)
            return;
        ended.Stop();
        m_isMovieEnd = true;
    }

    IEnumerator FinishMovie()
    {
        // Lowered first, so that the next idle pass does not finish the same movie twice.
        m_isMovieEnd = m_isMovieLoop = false;
        // Done while the movie still covers the cards.
        yield return DecodeCardsAhead();
        yield return MovieWhiteOutIn();
        SetParticlesActive(true);
        yield return Speak();
    }

    IEnumerator MovieWhiteOutIn()
    {
        m_WhiteFadeObj.SetActive(true);
        yield return UIHelper.WaitAnimation(m_DeckListBgWhiteAnimator, "bg_white_out");
        // Hidden between the two fades, while white covers the change from movie to card.
        Centre.Movie.Hide();
        yield return UIHelper.WaitAnimation(m_DeckListBgWhiteAnimator, "bg_white_in");
        m_DeckListBgWhiteAnimator.Play("bg_white_default");
    }

    IEnumerator ReportMovieFailure()
    {
        if (!m_isMovieFailed)
            yield break;
        m_isMovieFailed = false;
        yield return NotEnoughMovieCapacityDialogStep();
    }
}
