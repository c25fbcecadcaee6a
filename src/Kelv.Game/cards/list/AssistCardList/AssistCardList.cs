/*
 * Holds the list's settings, entries and window parts, and starts its run. A caller sets the
 * options first, mostly through the setters, and then runs Drive, which loads the saved sort state
 * and hands over to MainStep. OnOverlayCreate must have found the window's nodes before that. The
 * choice comes back through the SetSelectFunc callback, while setEmptyFlag and status_val_ can be
 * read afterwards.
 */
namespace KelvApp;

/// <summary>
/// The list in which the player picks one of their assist cards, five a row, ordered and filtered by the saved assist
/// card sort state. A tap chooses, a hold opens the card's detail, and a remove entry empties the deck position.
/// </summary>
public sealed partial class AssistCardList : OverlayScreen
{
    /// <summary>
    /// One entry, of one of three kinds: an owned card as (7, 0, false), a card by id as (0, 7,
    /// false), or the remove entry as (0, 0, true).
    /// </summary>
    public sealed class CardTypeSlot
    {
        public int slot;
        public int card_id;
        public bool RemoveFlag;

        public CardTypeSlot() { }

        public CardTypeSlot(int slot, int cardId, bool removeFlag) =>
            (this.slot, card_id, RemoveFlag) = (slot, cardId, removeFlag);
    }

    /// <summary>
    /// Receives the card id in select-list mode and otherwise the owned slot, which is 0 for the
    /// remove entry.
    /// </summary>
    public delegate void OnCardSelect(int slotOrCardId);

    /// <summary>
    /// The command waiting for MainStep. Just one is held, so a later press in the same frame
    /// replaces an earlier one.
    /// </summary>
    public enum CardExec
    {
        NONE,
        BACK,
        ADD_DIA,
        SORT,
        SORT_ORDER,
        RIGHT,
        LEFT,
        DETAIL_CARD,
        DECIDE_CARD,
        SELECT_ERR,
        CARD_SAVE,
    }

    const int PoolRows = 3;
    /// <summary>
    /// Takes the place of PoolRows whenever the scroll is resized after a sort or an order change.
    /// </summary>
    const int ResizedPoolRows = 10;
    const float HoldSeconds = 1;

    public Node_AssistCard.OrganizedLabel OrganizedLabel;
    public bool isSelectCardFlag;
    public bool isSelectListFlag;
    OnCardSelect? m_OnCardSelect;
    readonly List<int> m_DeckRange = [];
    /// <summary>
    /// Slot of the card being replaced; 0 or less means that there is none.
    /// </summary>
    int m_ExchangeSlot;
    bool m_IsHoldDetail = true;
    public int status_val_;
    public bool m_isBlurActive;
    public bool setEmptyFlag;
    public bool m_isSetRemoveFlag;
    int m_SelectCardSlot;
    int m_SelectCardId;
    /// <summary>
    /// Limits the owned cards to this card id; below 1 there is no limit.
    /// </summary>
    public int draw_card_id;
    List<CardTypeSlot> m_CardListSlots = [];
    CardExec m_CardExec;
    UiAssistCardList uiAssistCardList;
    /// <summary>
    /// The pooled rows in the order the scroll made them, so that a pool index finds its row.
    /// </summary>
    readonly List<Node_AssistCard> node_AssistCard = [];
    QRWCommonButton m_BackButton;
    Node TutorialCanvas;
    readonly TutorialBlack tutorialBlack = new();

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();
    static SvrAssetManager m_CardSvrAssetMgr => Root.Get().m_CardSvrAssetMgr;

    /// <summary>
    /// NODE_NUM is not an integer type, so the division keeps its fraction: 11 entries at five a
    /// row give 2.2, rounded up to 3 rows.
    /// </summary>
    int RowCount => (int)Math.Ceiling(m_CardListSlots.Count / UiAssistCardList.NODE_NUM);

    public IReadOnlyList<CardTypeSlot> Entries => m_CardListSlots;

    public AssistCardList SetSelectFunc(OnCardSelect? callback)
    {
        m_OnCardSelect = callback;
        return this;
    }

    /// <summary>
    /// Adds to the slots already there, leaving out repeats, so calls can be chained for several
    /// decks; ResetDeckRange starts afresh.
    /// </summary>
    public AssistCardList AddDeckRange(IEnumerable<int> slots)
    {
        m_DeckRange.AddRange(slots.Distinct().Where(slot => !m_DeckRange.Contains(slot)));
        return this;
    }

    public AssistCardList AddDeckRangeAllDecks() =>
        AddDeckRange(
            User.m_BattleDecks.m_Deck.SelectMany(deck => deck.m_CardSlot).Select(member => member.m_AssistSlotID)
        );

    public AssistCardList ResetDeckRange()
    {
        m_DeckRange.Clear();
        return this;
    }

    public AssistCardList ExchangeSlot(int slot)
    {
        m_ExchangeSlot = slot;
        return this;
    }

    public AssistCardList SetActiveHoldDetail(bool active)
    {
        m_IsHoldDetail = active;
        return this;
    }

    public void SetOrganizedLabel(Node_AssistCard.OrganizedLabel label) => OrganizedLabel = label;

    public void SetSelectCardFlag(bool on) => isSelectCardFlag = on;

    public void SetSelectListFlag(bool on) => isSelectListFlag = on;

    public void SetBlurActive(bool on) => m_isBlurActive = on;

    public void SetRemoveFlag(bool on) => m_isSetRemoveFlag = on;

    public void SetDrawCard(int cardId) => draw_card_id = cardId;

    /// <summary>
    /// Replaces the entries with cards given by id. Turn isSelectListFlag on as well, or
    /// UpdateCardList will rebuild the list from the owned cards when it opens.
    /// </summary>
    public void SetCardIdList(List<int> cardIds)
    {
        m_CardListSlots = [];
        foreach (int id in cardIds)
        {
            Util.Tr("SELECT_CARD_IDS_" + id);
            m_CardListSlots.Add(new(0, id, false));
        }
    }

    /// <summary>
    /// Needs the window from OnOverlayCreate. MainStep sets its own title when it starts.
    /// </summary>
    public void SetTitle(string title) => uiAssistCardList.SetTitle(title);

    public void SetSelectCard(int slot) => m_SelectCardSlot = slot;

    public void SetSelectCardId(int cardId) => m_SelectCardId = cardId;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        var list = Get("NewUICanvas/Safe/CardList1");
        uiAssistCardList = new UiAssistCardList(list);
        uiAssistCardList.SetCancelButton(
            list.Get<QRWCommonButton>("Safe/window_011/ButtonMove/Btn_Cancel/button_038_normal")
        );
        m_BackButton = Get<QRWCommonButton>("CommonCanvas/Base/BackButton");
        TutorialCanvas = Get("TutoCanvas");
        TutorialCanvas.Get("Back").SetActive(false);
        tutorialBlack.SetCardDeckMenuObj(TutorialCanvas);
        tutorialBlack.SetActive(false);
    }

    /// <summary>
    /// The saved sort state must be loaded before MainStep, which builds its first entries from it.
    /// </summary>
    public override IEnumerator Drive()
    {
        long start = Util.CurrentTimeMillis();
        TutorialCanvas.Get("Back").SetActive(false);
        tutorialBlack.SetActive(false);
        m_BlurCamera?.Node.SetActive(m_isBlurActive);
        User.LoadAssistCardSort();
        Util.Tr(string.Format("SubScene::Create : {0} , {1}ms", "Drive", Util.CurrentTimeMillis() - start));
        yield return MainStep();
    }
}
