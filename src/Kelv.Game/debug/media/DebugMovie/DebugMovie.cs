namespace KelvApp;

/// <summary>Plays any movie of the movie table in its own player, chosen from the list, by id or by file number.</summary>
public sealed partial class DebugMovie : DebugViewer
{
    public enum MainExec
    {
        NONE,
        PLAY,
        PAUSE,
    }

    public const long OP_MOVIE_ID = 1;

    Node m_Movie,
        m_MovieCover,
        m_Overlay;
    VideoPlayer m_MoviePlayer;
    RawImage m_MovieImage;
    Texture? m_MovieTexture;
    Slider m_Slider;
    MainExec m_MainExec;
    bool m_MovieBroken;
    UIDialog m_UIDialog;
    InputIDDialog m_InputIDDialog;
    InputFileNameDialog m_InputFileNameDialog;

    protected override void Bind()
    {
        var canvas = Get("MovieCanvas");
        m_Movie = canvas.Get("RectMask/MovieObj/Movie");
        m_MoviePlayer = m_Movie.Get<VideoPlayer>();
        m_MovieImage = m_Movie.Get<RawImage>();
        // The engine's textures carry no depth buffer; the movie is a flat picture and needs none.
        m_MovieTexture = new Texture(1920, 1080);
        (m_MoviePlayer.Target, m_MovieImage.Texture) = (m_MovieTexture, m_MovieTexture);
        m_MoviePlayer.LoopPointReached += _ => StopMovie();
        // A saved file that cannot be opened never becomes prepared: its failure ends the wait for it.
        m_MoviePlayer.Failed += (_, _) => m_MovieBroken = true;
        // The template's player holds no movie yet, and an opening without one fails.
        if (m_MoviePlayer.HasSource)
            m_MoviePlayer.Prepare();
        m_MovieCover = canvas.Get("RectMask/MovieObj/CoverMovieRect");
        m_Overlay = canvas.Get("Overlay");
        m_Slider = m_Overlay.Get<Slider>("Slider");
        m_MovieCover.SetActive(false);
        m_Overlay.SetActive(false);
        var ui = Get("UICanvas");
        m_UIDialog = new UIDialog(this, ui.Get("UI"));
        m_InputIDDialog = new InputIDDialog(this, ui.Get("InputID"));
        m_InputFileNameDialog = new InputFileNameDialog(this, ui.Get("InputFileName"));
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        // Every opening of the viewer would otherwise leave its last movie picture held for good.
        m_MovieTexture?.Dispose();
        m_MovieTexture = null;
    }

    IEnumerator MainStep()
    {
        var canvas = Get("MovieCanvas");
        canvas.Get<QRWCommonButton>("PauseButton").SetOnClick(OnPause);
        m_Overlay.Get<QRWCommonButton>("StopButton").SetOnClick(StopMovie);
        m_Slider.Changed = value => m_MoviePlayer.Frame = (long)value;
        m_MainExec = MainExec.NONE;
        yield return m_UIDialog.Drive();
    }

    void OnPause()
    {
        if (m_MainExec == MainExec.PLAY)
        {
            m_MoviePlayer.Pause();
            m_Overlay.SetActive(true);
            (m_Slider.Min, m_Slider.Max) = (0, Math.Max(0, m_MoviePlayer.FrameCount - 1));
            m_Slider.Value = m_MoviePlayer.Frame;
            m_MainExec = MainExec.PAUSE;
        }
        else if (m_MainExec == MainExec.PAUSE)
        {
            m_Overlay.SetActive(false);
            m_MoviePlayer.Play();
            m_MainExec = MainExec.PLAY;
        }
    }

    void StopMovie()
    {
        m_Overlay.SetActive(false);
        m_MoviePlayer.Stop();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);
}
