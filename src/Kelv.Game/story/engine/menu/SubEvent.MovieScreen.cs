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
        SafeArea.Get<Button>(PauseButtonPath).Clicked = () => onPause();
    }

    internal void CloseMovieScreen(VideoPlayer player)
    {
        player.Stop();
        player.Target?.Dispose();
        player.Target = player.Get<RawImage>().Texture = null;
        player.Node.SetActive(false);
        SafeArea.Get(PauseButtonPath).SetActive(false);
        ShowFraming(true);
    }

    static Node MovieScreen() => new Node("RectMask/Movie").Fill().With(new RawImage(), new VideoPlayer()).Hidden();

    /// <summary>A tap anywhere pauses; the symbol in the corner says so.</summary>
    static Node PauseButton() =>
        Kit.TouchArea(PauseButtonPath)
            .With<Button>()
            .Holding(
                Kit.Box("Symbol", Theme.Pill, Kit.Icon("Icon", "pause"))
                    .Sized(Kit.ButtonHeight, Kit.ButtonHeight)
                    .AtTopRight(24, 24)
            )
            .Hidden();
}
