namespace KelvApp;

/// <summary>
/// What the card getter and the training tester share: every card image in card-number or rarity order, stepped
/// through with held buttons, the name line of the card in view, its art on demand or at every step, and the message
/// dialog that a tap closes.
/// </summary>
public abstract class DebugCardPicker : DebugCardBrowser
{
    /// <summary>The orders the card getters offer: by card id, or by rarity.</summary>
    public static class SortType
    {
        public const int CARD_ID = 0;
        public const int RARITY = 1;
        public const int MAX = 2;
    }

    protected static readonly string[] SortLabels = ["ソート：カード番号", "ソート：レアリティ"];

    protected int m_SortType;
    protected int m_CardListMax = 1;
    DebugAutoLoad m_AutoLoad = null!;

    protected override string CharaLayer => "Card";

    /// <summary>How the art of the card in view is laid out.</summary>
    protected abstract DebugCardArt.Rules ArtRules { get; }

    /// <summary>Whether the screen's sort type puts the list in rarity order.</summary>
    protected abstract bool SortsByRarity { get; }

    protected override void OnToolCreate(float depth)
    {
        base.OnToolCreate(depth);
        m_AutoLoad = new DebugAutoLoad(m_UI, LoadCard);
        m_Dialog.SetActive(false);
    }

    /// <summary>The taps that both card getters share, under "UICanvas", by the name of the request each makes.</summary>
    static readonly (string Path, string Exec)[] PickerButtons =
    [
        ("UI/CloseButton", "CLOSE"),
        ("UI/HideButton", "HIDE"),
        ("Back", "APPER"),
        ("UI/LoadButton", "LOAD"),
        ("UI/AutoLoadButton", "AUTO_LOAD"),
        ("UI/GetButton", "GET"),
    ];

    /// <summary>
    /// The start of the main routine: the list shown at its first entry, and the buttons wired to choose a request:
    /// the shared taps, then the screen's own <paramref name="taps"/> under "UICanvas", and the sort and number steps,
    /// then its own <paramref name="holds"/>, which repeat while held.
    /// </summary>
    protected void InitPicker<TExec>(
        Action<TExec> choose,
        IEnumerable<(string Path, TExec Exec)> taps,
        params IEnumerable<(string Path, TExec Exec)> holds
    )
        where TExec : struct, Enum
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        UpdateSort();
        CraeteCardList();
        UpdateCard();
        BindRequests(
            choose,
            Get("UICanvas"),
            [.. Named<TExec>(PickerButtons), .. taps],
            [.. StepRequests<TExec>(), .. holds]
        );
    }

    /// <summary>The next or the previous of <paramref name="count"/> sort types, from the first entry.</summary>
    protected void ChangeSort(bool forward, int count)
    {
        m_SortType = (m_SortType + (forward ? 1 : count - 1)) % count;
        m_CardIndex = 0;
        UpdateSort();
        CraeteCardList();
        Moved();
    }

    protected void ChangeCardIndex(int difference)
    {
        m_CardIndex = DebugCardAll.Wrapped(m_CardIndex, difference, m_CardListMax);
        Moved();
    }

    protected void ToggleAutoLoad() => m_AutoLoad.Toggle();

    void Moved()
    {
        UpdateCard();
        m_AutoLoad.Stepped();
    }

    void UpdateSort() => m_UI.Get<Text>("Sort/Text").Value = SortLabels[m_SortType];

    void CraeteCardList()
    {
        m_CardList = DebugCardAll.CreateCardList(
            m_MasterData.mCard.dict.Values,
            SortsByRarity ? DebugCardAll.SortType.RARITY : DebugCardAll.SortType.CARD_ID
        );
        m_CardListMax = m_CardList.Count;
    }

    /// <summary>The name line of the entry in view: its place in the list, its card and image, name and character.</summary>
    protected virtual void UpdateCard()
    {
        if (m_CardList.Count == 0 || CardRow is not { } card)
            return;
        m_UI.Get<Text>("Number/Text").Value = DebugCardAll.EntryLine(
            m_CardIndex,
            m_CardListMax,
            m_CardList[m_CardIndex],
            card
        );
    }

    protected void LoadCard() => LoadArt(ArtRules);

    protected IEnumerator DialogStep(string text) => ShowMessage(text);
}
