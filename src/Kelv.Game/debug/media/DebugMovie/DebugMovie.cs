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

    /// <summary>How long a movie may take to open before it counts as missing.</summary>
    const float PrepareSeconds = 10;

    Node m_Movie,
        m_MovieCover,
        m_Overlay;
    VideoPlayer m_MoviePlayer;
    RawImage m_MovieImage;
    Texture? m_MovieTexture;
    Slider m_Slider;
    MainExec m_MainExec;
    UIDialog m_UIDialog;
    InputIDDialog m_InputIDDialog;
    InputFileNameDialog m_InputFileNameDialog;

    protected override void Bind()
    {
        var canvas = Get("MovieCanvas");
        m_Movie = canvas.Get("RectMask/MovieObj");
        m_MoviePlayer = m_Movie.Get<VideoPlayer>("Movie");
        m_MovieImage = m_Movie.Get<RawImage>("Movie");
        m_MovieTexture = new Texture(1920, 1080);
        (m_MoviePlayer.Target, m_MovieImage.Texture) = (m_MovieTexture, m_MovieTexture);
        m_MoviePlayer.LoopPointReached += _ => StopMovie();
        // Not prepared here: an opening without a source fails, and a movie chosen while it fails would be passed over.
        m_MovieCover = m_Movie.Get("CoverMovieRect");
        m_Overlay = canvas.Get("Overlay");
        m_Slider = m_Overlay.Get<Slider>("Bar/Slider");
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
        m_Overlay.Get<QRWCommonButton>("Bar/StopButton").SetOnClick(StopMovie);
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
            (m_Slider.Min, m_Slider.Max, m_Slider.WholeNumbers) = (0, Math.Max(0, m_MoviePlayer.FrameCount - 1), true);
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

    /// <summary>The movie number of a file name: ten digits after "mv_ev_", or -1 for a name of another form.</summary>
    public static long GetMovieID(string fileName)
    {
        string digits = fileName.Replace("mv_ev_", "");
        if (digits.Length < 10)
        {
            Util.Tr($"GetMovieID : the file name {fileName} is too short");
            return -1;
        }
        return long.TryParse(digits[..10], out long number) && number >= 0 ? number : -1;
    }

    static string FileOf(long number) => Address.Label.StoryMovie(number) + ".mp4";

    internal static string AddressOf(long number) =>
        number == OP_MOVIE_ID ? Address.OP_Movie : Address.Label.StoryMovie(number);

    /// <summary>The download label that holds the movie.</summary>
    // The download takes labels, and the opening's address is not one: it comes with its own label.
    static string LabelOf(long number) =>
        number == OP_MOVIE_ID ? Address.Label.OpMovie : Address.Label.StoryMovie(number);

    IEnumerator PlayStep(UIDialog.Movie movie)
    {
        long number = GetMovieID(movie.FileName);
        if (number < 0)
        {
            Util.Err($"Invalid file name: filename={movie.FileName}");
            yield return ShowSimpleDialog(new("確認", "ファイル名が不正です。"), SimpleDialog.DialogType.NORMAL, true);
            yield break;
        }
        var root = Root.Get();
        root.SetConnectingEffect(true);
        string address = AddressOf(number),
            file = FileOf(number);
        bool found = false;
        yield return SearchFile(address, LabelOf(number), file, () => found = true);
        if (found)
        {
            PrepareMovie(file);
            root.SetConnectingEffect(false);
            yield return PlayMovie(() => found = false);
        }
        root.SetConnectingEffect(false);
        if (!found)
        {
            Util.Err($"Movie not found: address={address} filename={file}");
            yield return ShowSimpleDialog(
                new("確認", "ファイルが存在しません。"),
                SimpleDialog.DialogType.NORMAL,
                true
            );
        }
    }

    IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);

    IEnumerator SearchFile(string address, string label, string file, SimpleFunc onFound)
    {
        if (!Util.IsExistTempFile(file))
        {
            yield return ServerAssetManager.ShortLoad(label);
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadMovie(address, file));
            yield return Wait.While(() => m_Reserve.Any());
            if (!Util.IsExistTempFile(file))
                yield break;
        }
        onFound();
    }

    void PrepareMovie(string file)
    {
        m_MovieTexture?.Dispose();
        m_Movie.SetActive(true);
        m_MovieTexture = new Texture(1334, 750);
        (m_MovieImage.Texture, m_MoviePlayer.Target) = (m_MovieTexture, m_MovieTexture);
        m_MoviePlayer.Url = Util.TempFilePath(file);
        m_MoviePlayer.Prepare();
        (m_MoviePlayer.Loop, m_MoviePlayer.Frame) = (false, 0);
        m_MovieCover.SetActive(true);
        m_MoviePlayer.Volume = m_Sound.bgmVolume / 100;
    }

    /// <param name="onMissing">Called when the movie never opens, so that the caller reports it as not found.</param>
    IEnumerator PlayMovie(SimpleFunc onMissing)
    {
        string music = m_Sound.GetPlayBgm();
        m_Sound.StopBgm();
        m_UIDialog.m_Transform.SetActive(false);
        yield return Wait.Seconds(0.1f);
        bool failed = false;
        m_MoviePlayer.Failed += OnFailed;
        // A movie that never opens ends the wait, so that the screen cannot hang on it.
        float deadline = Util.RealTime + PrepareSeconds;
        yield return Wait.Until(() => m_MoviePlayer.IsPrepared || failed || Util.RealTime > deadline);
        m_MoviePlayer.Failed -= OnFailed;
        if (m_MoviePlayer.IsPrepared)
        {
            m_MainExec = MainExec.PLAY;
            m_MoviePlayer.Play();
            yield return Wait.Seconds(1);
            yield return Wait.Until(() => !m_MoviePlayer.IsPrepared || Util.IsPressEscape());
        }
        else
            onMissing();
        // A movie left by the back key would otherwise go on playing its sound behind the list.
        m_MoviePlayer.Stop();
        m_MainExec = MainExec.NONE;
        m_MovieImage.Texture = null;
        // Leaving while paused takes the pause overlay away with the movie.
        m_Overlay.SetActive(false);
        m_Movie.SetActive(false);
        m_MovieCover.SetActive(false);
        m_UIDialog.m_Transform.SetActive(true);
        if (music != "")
            m_Sound.PlayBgm(music, isLoop: true);

        void OnFailed(VideoPlayer _, string reason) => failed = true;
    }
}
