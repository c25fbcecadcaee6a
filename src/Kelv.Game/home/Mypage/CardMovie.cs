namespace KelvApp;

/// <summary>The part of a <see cref="CardCanvas"/> that plays a card's movie over its stills.</summary>
sealed class CardMovie(Node m_bg_movie_rect)
{
    const int MOVIE_WIDTH = 1334;
    const int MOVIE_HEIGHT = 750;

    /// <summary>Seconds that the first picture is given to arrive.</summary>
    const float SettleSeconds = 0.1f;

    readonly RawImage m_bg_movie_image = m_bg_movie_rect.FindBelow<RawImage>()!;

    public VideoPlayer Player { get; } = m_bg_movie_rect.FindBelow<VideoPlayer>()!;

    public bool IsShown => m_bg_movie_rect.ActiveSelf;

    /// <summary>Plays a temporary file. One that cannot be played is deleted, to be fetched anew, and the stills show.</summary>
    /// <param name="keepsPicture">Shows the last picture until the first has come.</param>
    /// <param name="startAt">Seconds into the movie where it starts.</param>
    public IEnumerator Play(string fileName, bool loops, bool keepsPicture = false, double startAt = 0)
    {
        m_bg_movie_image.Texture = Player.Target ??= new Texture(MOVIE_WIDTH, MOVIE_HEIGHT);
        m_bg_movie_image.Alpha = keepsPicture ? 1 : 0;
        m_bg_movie_rect.SetActive(true);
        (Player.Url, Player.Loop, Player.Time) = (Util.TempFilePath(fileName), loops, startAt);

        // A file that cannot be played never becomes prepared: the waits end with it hidden, or home would stand still.
        Player.Failed += Discard;
        Player.Prepare();
        yield return Wait.Until(() => Player.IsPrepared || !IsShown);
        Player.Play();
        yield return Wait.Until(() => Player.IsPlaying || !IsShown);
        yield return Wait.Seconds(SettleSeconds);
        Player.Failed -= Discard;
        m_bg_movie_image.Alpha = 1;

        void Discard(VideoPlayer player, string reason)
        {
            Util.Err($"{fileName} : {reason}");
            ServerAssetManager.Get().RemoveMovie(fileName);
            Hide();
        }
    }

    public void Pause()
    {
        if (Player.IsPlaying)
            Player.Pause();
    }

    /// <summary>This stops the movie too.</summary>
    public void Hide() => m_bg_movie_rect.SetActive(false);

    /// <summary>Hides the movie and drops its last picture.</summary>
    public void Release()
    {
        Hide();
        var picture = Player.Target;
        m_bg_movie_image.Texture = Player.Target = null;
        picture?.Dispose();
    }
}
