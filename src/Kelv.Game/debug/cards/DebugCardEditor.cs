namespace KelvApp;

/// <summary>
/// What the card browser and the card status editor share: the list of card images, the message, the reload of the
/// player's cards, the functions that give, reset and max a card, and the growth change engine with its dialogs.
/// </summary>
public abstract partial class DebugCardEditor : DebugCardBrowser
{
    public enum SortType
    {
        CARD_ID,
        RARITY,
        NUM,
    }

    static readonly string[] m_SortLabel = ["ソート：カード番号", "ソート：レアリティ"];

    static readonly Comparison<MCard.One>[] m_SortComparison =
    [
        (a, b) => a.card_id.CompareTo(b.card_id),
        (a, b) => a.rarity != b.rarity ? a.rarity.CompareTo(b.rarity) : a.card_id.CompareTo(b.card_id),
    ];

    protected SortType m_SortType = SortType.CARD_ID;

    /// <summary>Whether the editor looks after trust: the status editor leaves it out of its restores.</summary>
    protected virtual bool KeepsTrust => true;

    /// <summary>Whether a reset reloads the skill items, which the reset panels may have given.</summary>
    protected virtual bool ReloadsSkillItems => true;

    /// <summary>Shows what the screen shows of the card in view.</summary>
    protected abstract void UpdateCardInformation();

    /// <summary>One entry per card image: the card id × 10 and the image digit, the bloomed image after the first.</summary>
    public static List<int> CreateCardList(IEnumerable<MCard.One> cards, SortType sort)
    {
        var ordered = cards.ToList();
        ordered.Sort(m_SortComparison[sort is SortType.RARITY ? 1 : 0]);
        List<int> list = [];
        foreach (var card in ordered)
        {
            list.Add(card.card_id * 10);
            // A card with a movie shows it in place of a second still.
            if (!card.HasArtMovie)
                list.Add(card.card_id * 10 + 1);
        }
        return list;
    }

    /// <summary>Builds the browsed list in the present sort order.</summary>
    protected void CraeteCardList() => m_CardList = CreateCardList(m_MasterData.mCard.dict.Values, m_SortType);

    /// <summary>The head of the number line: the place in the list, then the card id and the image digit.</summary>
    public static string EntryHead(int index, int count, int entry) =>
        $"({index + 1}/{count}) {entry / 10}{entry % 10} : ";

    /// <summary>The number line of a card: its head, its name and its character's.</summary>
    public static string EntryLine(int index, int count, int entry, MCard.One card) =>
        $"{EntryHead(index, count, entry)}{card.name} @ {MasterData.Get().mChara.Get(card.chara_id)?.name ?? "不正のキャラ"}";

    /// <summary>The index moved by a difference and wrapped into the list.</summary>
    public static int Wrapped(int index, int difference, int count) =>
        count == 0 ? 0 : ((index + difference) % count + count) % count;

    protected void ChangeSortType(int direction)
    {
        int entry = m_CardList.Count > 0 ? m_CardList[m_CardIndex] : 0;
        m_CardIndex = 0;
        m_SortType = (SortType)(((int)m_SortType + direction + 2) % 2);
        CraeteCardList();
        m_CardIndex = Math.Max(0, m_CardList.IndexOf(entry));
        UpdateSortLabel();
        UpdateCardInformation();
    }

    protected void ChangeCardIndex(int difference)
    {
        m_CardIndex = Wrapped(m_CardIndex, difference, m_CardList.Count);
        UpdateCardInformation();
    }

    protected void UpdateSortLabel() =>
        m_UI.Get<Text>("Sort/Text").Value = m_SortLabel[m_SortType is SortType.RARITY ? 1 : 0];

    /// <summary>The screen's own message: a tap anywhere closes it.</summary>
    protected IEnumerator ShowDialog(string text) => ShowMessage(text);

    /// <summary>Reloads the player's cards with their panels, then shows the card in view again.</summary>
    protected IEnumerator UpdateUserData()
    {
        yield return Db.GetCardList();
        if (!Db.IsCompleted)
            yield return ConnectionError();
        m_UserData.LoadCardListDB(Db.m_ResponseJson);
        yield return Db.GetCardPanelList();
        if (!Db.IsCompleted)
            yield return ConnectionError();
        m_UserData.LoadCardPanelListDB(Db.m_ResponseJson);
        UpdateCardInformation();
    }

    /// <summary>The error dialog, then the title; it never returns.</summary>
    protected IEnumerator ConnectionError()
    {
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(Db);
    }

    protected static void SetConnecting(bool on) => Root.Get().SetConnectingEffect(on);
}
