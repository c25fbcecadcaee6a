namespace KelvApp;

/// <summary>
/// A debug tool that steps through the entries of a table: the entries and the one in view, its panel of controls, the
/// buttons that store requests, and the message that a tap closes.
/// </summary>
public abstract class DebugEntryTool : DebugToolScene
{
    protected MasterData m_MasterData = null!;
    protected UserData m_UserData = null!;

    protected List<int> m_CardList = [];
    protected int m_CardIndex;
    protected Sprite? m_DefaultSprite;
    protected Node m_UI = null!;
    protected Node m_Dialog = null!;

    protected static DBConnect Db => DBConnect.Get();

    protected override void OnToolCreate(float depth)
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_UI = Get("UICanvas/UI");
        m_Dialog = Get("UICanvas/Dialog");
    }

    /// <summary>
    /// Wires the buttons to choose a request: the taps below <paramref name="tapRoot"/>, and the held ones below the
    /// panel, which repeat while held.
    /// </summary>
    protected void BindRequests<TExec>(
        Action<TExec> choose,
        Node tapRoot,
        IEnumerable<(string Path, TExec Exec)> taps,
        IEnumerable<(string Path, TExec Exec)> holds
    )
    {
        foreach (var (path, exec) in taps)
            tapRoot.Get<QRWCommonButton>(path).SetOnClick(() => choose(exec));
        foreach (var (path, exec) in holds)
            m_UI.Get<QRWCommonButton>(path).SetOnKeepHold(() => choose(exec), 0.5f, 0.1f);
    }

    /// <summary>
    /// Runs each request that the buttons choose, one at a time, until the close is chosen; a frame passes while
    /// <paramref name="idle"/> holds. The routine clears the request it ran.
    /// </summary>
    protected static IEnumerator RunRequests(Func<bool> closed, Func<bool> idle, Func<IEnumerator> run)
    {
        while (!closed())
        {
            if (idle())
                yield return null;
            else
                yield return run();
        }
    }

    /// <summary>The tool's own message: a tap anywhere closes it.</summary>
    protected IEnumerator ShowMessage(string text)
    {
        m_Dialog.SetActive(true);
        m_Dialog.Get<Text>("Window/Text").Value = text;
        bool tapped = false;
        m_Dialog.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return Wait.Until(() => tapped);
        m_Dialog.SetActive(false);
    }
}
