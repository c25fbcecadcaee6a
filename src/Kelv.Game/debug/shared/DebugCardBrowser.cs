namespace KelvApp;

/// <summary>
/// What every card tool shares: the list of card images and the entry in view, its art, and the message that a tap
/// closes.
/// </summary>
public abstract class DebugCardBrowser : DebugToolScene
{
    protected MasterData m_MasterData = null!;
    protected UserData m_UserData = null!;

    /// <summary>One entry per card image: the card id × 10 and the image digit.</summary>
    protected List<int> m_CardList = [];
    protected int m_CardIndex;
    protected Sprite? m_DefaultSprite;
    protected Node m_UI = null!;
    protected Node m_Dialog = null!;
    protected DebugCardArt m_Art = null!;

    protected static DBConnect Db => DBConnect.Get();

    /// <summary>The name of the character layer in the screen's template.</summary>
    protected abstract string CharaLayer { get; }

    protected int CardId => m_CardList.Count > 0 ? m_CardList[m_CardIndex] / 10 : 0;

    protected MCard.One? CardRow => m_MasterData.mCard.Get(CardId);

    protected override void OnToolCreate(float depth)
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_UI = Get("UICanvas/UI");
        m_Dialog = Get("UICanvas/Dialog");
        m_Art = new DebugCardArt(Get("UICanvas"), CharaLayer);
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

    /// <summary>Loads the art of the entry in view laid out by <paramref name="rules"/>; false when it names no card.</summary>
    protected bool LoadArt(DebugCardArt.Rules rules)
    {
        if (CardRow is not { } card)
            return false;
        m_Art.Load(m_SvrAssetMgr, m_Reserve, card, m_CardList[m_CardIndex] % 10, m_DefaultSprite?.Texture, rules);
        return true;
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
