/*
 * Switches a movie's node and the shared pause button on and off together. The builders make both
 * hidden, so nothing shows until OpenMovieScreen; CloseMovieScreen also frees the movie's target
 * and brings the framing back.
 */
namespace KelvApp;

// Where the movies of a script are shown.
public sealed partial class SubEvent
{
    internal const string StoryMoviePath = "MovieCanvas/RectMask/Movie";
    internal const string ConcertMoviePath = "FilterCanvas/RectMask/Movie";

    const string PauseButtonPath = "MiddleMiddle/PauseButton";

    internal void OpenMovieScreen(VideoPlayer player, SimpleFunc onPause)
    {
        player.Node.SetActive(true);
        SafeArea.Get(PauseButtonPath).SetActive(true);
        SafeArea.Get<QRWCommonButton>(PauseButtonPath).SetOnClick(onPause);
    }

    internal void CloseMovieScreen(VideoPlayer player)
    {
        player.Stop();
        player.Target?.Dispose();
        // Player and image both drop the target just disposed, so neither goes on pointing at it.
        player.Target = player.Get<RawImage>().Texture = null;
        player.Node.SetActive(false);
        SafeArea.Get(PauseButtonPath).SetActive(false);
        ShowFraming(true);
    }

    static Node MovieScreen() => new Node("RectMask/Movie").Fill().With(new RawImage(), new VideoPlayer()).Hidden();

    static Node PauseButton() => Kit.IconButton(PauseButtonPath, "pause", ButtonLook.Dark).AtTopRight(24, 24).Hidden();
}
