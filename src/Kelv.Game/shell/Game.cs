namespace KelvApp;

/// <summary>The game's entry point. After <see cref="Start"/>, the caller steps <see cref="App"/> once a frame.</summary>
public static class Game
{
    /// <summary>Starts afresh: nothing in memory is left of an earlier run in the same process.</summary>
    public static void Start(Host host, GameSettings settings)
    {
        App.Start(host);
        GameSettings.Current = settings;
        Prepare();
        Scenes.KeepAcrossLoads(new Node(nameof(FailureGuard)).With<FailureGuard>().Spawn());
        Root.RootBoot();
    }

    /// <summary>
    /// Begins beside the caller what <see cref="Start"/> reads first: the templates, the packaged index and the root's
    /// small pictures; and readies the web pages' parser.
    /// </summary>
    public static void ReadAhead(Host host)
    {
        Templates.FindAhead(typeof(Game).Assembly);
        Resources.ReadAhead(host.PackagedFolder, host.DecodesPicturesWhenDrawn, Root.SmallPictures);
        WebView.ReadAhead();
    }

    /// <summary>Registers the templates and forgets the static state that the root does not make anew.</summary>
    internal static void Prepare()
    {
        Templates.Register(typeof(Game).Assembly);
        SceneBase.m_CurrentScene = null;
        SubScene.LastPressState = PRESS_STATE.NONE;
        ParallelScene.isCross = true;
        Main.ResetStatics();
        FirebaseIF.ForgetEarlierRun();
        Util.StartClock();
        Util.ResetLocalTime();
        Util.IsEnablePressEscape = true;
        foreach (var flag in Enum.GetValues<DebugFlag.Type>())
            DebugFlag.Off(flag);
        TemporaryData.DestroyInstance();
        FreePracticeData.DestroyInstance();
    }
}
