namespace KelvApp;

/// <summary>The part of a <see cref="CardCanvas"/> that plays a card's movie over its stills.</summary>
sealed class CardMovie(Node area)
{
    const int MOVIE_WIDTH = 1334;
    const int MOVIE_HEIGHT = 750;

    /// <summary>Seconds that the first picture is given to arrive.</summary>
    const float SettleSeconds = 0.1f;

    readonly RawImage image = area.FindBelow<RawImage>()!;

    public VideoPlayer Player { get; } = area.FindBelow<VideoPlayer>()!;

    public bool IsShown => area.ActiveSelf;

    /// <summary>Plays a temporary file. One that cannot be played is deleted, to be fetched anew, and the stills show.</summary>
    /// <param name="keepsPicture">Shows the last picture until the first has come.</param>
    public IEnumerator Play(string fileName, bool loops, bool keepsPicture = false)
    {
        image.Texture = Player.Target ??= new Texture(MOVIE_WIDTH, MOVIE_HEIGHT);
        image.Alpha = keepsPicture ? 1 : 0;
        area.SetActive(true);
        (Player.Url, Player.Loop, Player.Time) = (Util.TempFilePath(fileName), loops, 0);

        Player.Failed += Discard;
        Player.Play();
        yield return Wait.Until(() => Player.IsPlaying || !IsShown);
        yield return Wait.Seconds(SettleSeconds);
        Player.Failed -= Discard;
        image.Alpha = 1;

        void Discard(VideoPlayer player, string reason)
        {
            Util.Err($"{fileName} : {reason}");
            Util.RemoveTempFile(fileName);
            Hide();
        }
    }

    public void Pause()
    {
        if (Player.IsPlaying)
            Player.Pause();
    }

    /// <summary>This stops the movie too.</summary>
    public void Hide() => area.SetActive(false);

    /// <summary>Hides the movie and drops its last picture.</summary>
    public void Release()
    {
        Hide();
        var picture = Player.Target;
        image.Texture = Player.Target = null;
        picture?.Dispose();
    }
}
