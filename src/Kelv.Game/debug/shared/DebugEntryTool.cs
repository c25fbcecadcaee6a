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

    /// <summary>The held buttons of a card browser's panel, by the name of the request each makes.</summary>
    static readonly (string Path, string Exec)[] StepButtons =
    [
        ("Sort/Plus", "SORT_PLUS"),
        ("Sort/Minus", "SORT_MINUS"),
        ("Number/Plus", "NUMBER_PLUS"),
        ("Number/Minus", "NUMBER_MINUS"),
        ("Number/Plus10", "NUMBER_PLUS10"),
        ("Number/Minus10", "NUMBER_MINUS10"),
    ];

    /// <summary>The taps that the reduced card editors share, by the name of the request each makes.</summary>
    static readonly (string Path, string Exec)[] EditorButtons =
    [
        ("CloseButton", "CLOSE"),
        ("GetCardButton", "GET_CARD"),
        ("GetCardAsGiftButton", "GET_CARD_AS_GIFT"),
        ("ResetCardButton", "RESET_CARD"),
        ("GrowAllMaxButton", "GROW_ALL_MAX"),
        ("EditBloomButton", "EDIT_BLOOM"),
        ("EditPanelButton", "EDIT_PANEL"),
        ("EditLevelButton", "EDIT_LEVEL"),
        ("LoadImageButton", "LOAD_IMAGE"),
        ("AutoLoadButton", "AUTO_LOAD"),
        ("HideUIButton", "HIDE_UI"),
    ];

    protected static IEnumerable<(string Path, TExec Exec)> Named<TExec>(
        IEnumerable<(string Path, string Exec)> buttons
    )
        where TExec : struct, Enum => buttons.Select(button => (button.Path, Enum.Parse<TExec>(button.Exec)));

    /// <summary>The sort and number steps of a card browser, which repeat while held.</summary>
    protected static IEnumerable<(string Path, TExec Exec)> StepRequests<TExec>()
        where TExec : struct, Enum => Named<TExec>(StepButtons);

    /// <summary>
    /// Wires a reduced card editor's panel: its own taps, the editor buttons they share, the steps, and the background
    /// that shows the hidden panel again.
    /// </summary>
    protected void BindEditorRequests<TExec>(Action<TExec> choose, params (string Path, TExec Exec)[] own)
        where TExec : struct, Enum
    {
        BindRequests(choose, m_UI, [.. own, .. Named<TExec>(EditorButtons)], StepRequests<TExec>());
        var showUI = Enum.Parse<TExec>("SHOW_UI");
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(() => choose(showUI));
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
