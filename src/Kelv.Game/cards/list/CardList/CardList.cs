using SortType = KelvApp.CardSortWindow.CardSortFilter.SortType;

namespace KelvApp;

/// <summary>
/// The list in which the player picks one of their cards: a grid ordered and filtered by the saved card sort state.
/// A tap chooses, a hold of a second opens the card's detail, and the close button leaves without a choice.
/// </summary>
public sealed partial class CardList : OverlayScreen
{
    /// <summary>One entry of the list: an owned card by slot, a card by id, or the entry that empties a place.</summary>
    public sealed class CardTypeSlot
    {
        public int slot;
        public int type;
        public int card_id;
        public bool RemoveFlag;

        public CardTypeSlot() { }

        public CardTypeSlot(int slot, int type, int cardId, bool removeFlag) =>
            (this.slot, this.type, card_id, RemoveFlag) = (slot, type, cardId, removeFlag);
    }

    public enum CallMode
    {
        NONE,
        MEMBER_MINICHARA,
    }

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

    public delegate void OnCardSelect(int slotOrCardId);

    public delegate void OnCardTypeSelect(int type);

    /// <summary>A card's bonus value in the current quest or event; 0 when it has none.</summary>
    public delegate int D_EventCardFunc(int cardId);

    public readonly int CardTypeCard = 1;
    public readonly int CardTypePlayer = 2;

    public bool IsGiftMode { get; set; }
    public bool IsNotFirstMode { get; set; }
    public bool IsListSelectMode { get; set; }
    public bool IsShowBonusMode { get; set; }
    public bool IsShowPracticeJumpButtonMode { get; set; }
    public bool IsBattlePrepareMode { get; set; }
    public int EventID { get; set; }
    public bool isPointExchangeFlag;
    public bool isTicketExchangeFlag;
    public string txt_ScoutName = "";
    public bool isSpecialAttackCautionFlag;
    public string? txt_SpecialAttackCaution;
    public List<int> CharasId = [];
    public CallMode callMode;
    public bool m_isBlurActive;
    public bool m_isSetRemoveFlag;
    public int draw_card_id;
    public int draw_chara_id;
    public bool sort_other_draw;
    public D_EventCardFunc? m_EventCardFunc;
    public D_EventCardFunc? m_DropBonusCardFunc;
    public D_EventCardFunc? m_CoinUpCardFunc;

    /// <summary>Set when the remove entry was chosen.</summary>
    public bool setEmptyFlag;

    /// <summary>The destination that the card detail closed with; the caller hands it on.</summary>
    public int status_val_;

    OnCardSelect? m_OnCardSelect;
    OnCardTypeSelect? m_OnTypeSelect;
    readonly List<int> m_DeckRange = [];
    int m_ExchangeSlot;
    bool m_IsHoldDetail = true;
    Dictionary<int, PowerupOne> m_CardPowerupDict = [];
    int m_SelectCardSlot;
    int m_SelectCardType;
    int m_SelectCardId;
    List<CardTypeSlot> m_CardListSlots = [];
    CardExec m_CardExec;
    UiCardList uiCardList;
    readonly List<Node_card> node_Card = [];
    List<CardTypeSlot> m_UntouchableSlot = [];
    float _startTime;
    Node bgBlack;
    QRWCommonButton commonBack;
    Node tutoCanvas;
    readonly TutorialBlack tutorialBlack = new();
    Node? liftedTile;
    bool isTutorialRun;

    static UserData User => UserData.Get();
    static MasterData Master => MasterData.Get();

    public CardList SetSelectFunc(OnCardSelect? callback)
    {
        m_OnCardSelect = callback;
        return this;
    }

    public CardList SetTypeSelectFunc(OnCardTypeSelect? callback)
    {
        m_OnTypeSelect = callback;
        return this;
    }

    public CardList ResetDeckRange()
    {
        m_DeckRange.Clear();
        return this;
    }

    public CardList AddDeckRange(IEnumerable<int> slots)
    {
        m_DeckRange.AddRange(slots.Distinct().Where(slot => !m_DeckRange.Contains(slot)));
        return this;
    }

    public CardList AddDeckRangeAllDecks() =>
        AddDeckRange(User.m_BattleDecks.m_Deck.SelectMany(deck => deck.m_CardSlot).Select(member => member.m_SlotID));

    public CardList ExchangeSlot(int slot)
    {
        m_ExchangeSlot = slot;
        return this;
    }

    public CardList SetActiveHoldDetail(bool active)
    {
        m_IsHoldDetail = active;
        return this;
    }

    public void SetEventCardFunc(D_EventCardFunc? callback) => m_EventCardFunc = callback;

    public void SetDropBonusCardFunc(D_EventCardFunc? callback) => m_DropBonusCardFunc = callback;

    public void SetCoinUpCardFunc(D_EventCardFunc? callback) => m_CoinUpCardFunc = callback;

    public void SetPowerupCampaign(Dictionary<int, PowerupOne>? powerups) => m_CardPowerupDict = powerups ?? [];

    public void SetBlurActive(bool active) => m_isBlurActive = active;

    public void SetRemoveFlag(bool remove) => m_isSetRemoveFlag = remove;

    public void SetDrawCard(int cardId) => draw_card_id = cardId;

    public void SetDrawChara(int charaId) => draw_chara_id = charaId;

    public void SetCallMode(CallMode mode) => callMode = mode;

    public void SetCharas(List<int> charas) => CharasId = [.. charas];

    public void SetCardIdList(List<int> cardIds) =>
        m_CardListSlots = [.. cardIds.Select(id => new CardTypeSlot(0, CardTypeCard, id, false))];

    public void SetTitle(string title) => uiCardList.SetTitle(title);

    public void SetPointExchangeFlag(bool on) => isPointExchangeFlag = on;

    public void SetTicketExchangeFlag(bool on) => isTicketExchangeFlag = on;

    public void SetInfoText(string scoutName) => txt_ScoutName = scoutName;

    public void SetSpecialAttackCautionFlag(bool on) => isSpecialAttackCautionFlag = on;

    public void SetSpecialAttackText(string? text) => txt_SpecialAttackCaution = text;

    public void SetUntouchableSlot(List<int> slots, List<int> types) =>
        m_UntouchableSlot = [.. slots.Zip(types, (slot, type) => new CardTypeSlot(slot, type, 0, false))];

    public void InitUntouchableSlot() => m_UntouchableSlot.Clear();

    public void SetSelectCard(int slot, int type)
    {
        (m_SelectCardSlot, m_SelectCardType) = (slot, type);
        if (IsNotFirstMode)
            User.card_top_select_slot = slot;
    }

    public void SetSelectCardId(int cardId, int type) => (m_SelectCardId, m_SelectCardType) = (cardId, type);

    public override void Release() => base.Release();

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        bgBlack = Get("UICanvas/bgBlack");
        var list = Get("NewUICanvas/Safe/CardList1");
        uiCardList = new UiCardList(list);
        uiCardList.SetCancelButton(
            list.Get<QRWCommonButton>("Safe/window_011/ButtonMove/Btn_Cancel/button_038_normal")
        );
        commonBack = Get<QRWCommonButton>("CommonCanvas/Base/BackButton");
        tutoCanvas = Get("TutoCanvas");
        tutoCanvas.Get("Back").SetActive(false);
        tutorialBlack.SetCardDeckMenuObj(tutoCanvas);
        tutorialBlack.SetActive(false);
    }

    public override IEnumerator Drive()
    {
        tutoCanvas.Get("Back").SetActive(false);
        tutorialBlack.SetActive(false);
        m_BlurCamera?.Node.SetActive(m_isBlurActive);
        User.LoadCardSort();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        InitCardStep();
        RequestPicturesAhead();
        uiCardList.txt_own.Value = IsListSelectMode ? "カード枚数" : "所持数";
        uiCardList.txt_noCard.Value = Master.mUtility.not_exist_sort_card;
        yield return Wait.Seconds(0.1f);
        PlaySe(Sound.Se.MENU);
        yield return uiCardList.SetWindowInAnim();
        App.Host.WarmNativeHeap(FlingHeapBytes);

        if (User.m_TutorialStep == Tutorial.Step.MAP_4_DECK_EXCHANGE)
        {
            isTutorialRun = true;
            tutoCanvas.SetActive(true);
            tutoCanvas.Get("Back").SetActive(true);
            tutorialBlack.BackImgColor(1);
            uiCardList.ScrollRect_.Enabled = false;
        }

        while (true)
        {
            if (Util.IsPressEscape())
            {
                if (isTutorialRun)
                    yield return AppExitDialogStep();
                else
                {
                    PlaySe(Sound.Se.CANCEL);
                    yield return uiCardList.SetWindowOutAnim();
                    break;
                }
            }
            if (m_CardExec != CardExec.NONE)
            {
                bool ends = false;
                yield return Carry(m_CardExec, done => ends = done);
                if (ends || status_val_ > 0)
                    break;
            }
            KeepPooledPicturesNear();
            yield return null;
        }
        ReleaseCardStep();
    }

    /// <summary>
    /// What a fling's drawing takes from the heap beyond what the list at rest draws: the software GL bins the rows that
    /// come in at both edges, and the first fling's second frame faulted 400 to 750 pages in afresh, 3 to 5 ms of its own.
    /// </summary>
    const int FlingHeapBytes = 4 << 20;

    /// <summary>
    /// Asks for the pictures of the pool's worth of rows after the pool's, which the first fling brings in, so that they
    /// are loaded and decoded beside the game as the list opens. Asked for as each row was first filled, they were
    /// decoded in the fling's frames, and a decode's pixels told to the collector set off a full collection there.
    /// </summary>
    void RequestPicturesAhead()
    {
        var assets = Root.Get().m_CardSvrAssetMgr;
        int first = PoolRows * (int)UiCardList.NODE_NUM;
        int end = Math.Min(m_CardListSlots.Count, 2 * first);
        for (int index = first; index < end; index++)
        {
            var entry = m_CardListSlots[index];
            if (entry.RemoveFlag)
                continue;
            if (entry.card_id > 0)
                assets.RequestTexture(Address.CardMiddle(entry.card_id, 1));
            else if (User.GetHave(entry.slot) is { } card)
                assets.RequestTexture(Address.CardMiddle(card.card_id, card.imageNo));
        }
    }

    /// <summary>
    /// The pool's rows are those in view and the one beyond it that a fling brings in next. Their pictures are kept in
    /// the graphics' memory while the list is open: the row beyond was written by the frame that first drew it, eight
    /// pictures at once, and after three seconds out of sight a row's copies went and it was decoded again as it came in.
    /// </summary>
    void KeepPooledPicturesNear()
    {
        foreach (var row in node_Card)
        {
            foreach (var tile in row.nodes)
            {
                if (tile.CardIconImg is { Texture: { } picture, Node.ActiveInTree: true })
                    Texture.KeepNear(picture);
            }
        }
    }

    IEnumerator Carry(CardExec command, Action<bool> ends)
    {
        switch (command)
        {
            case CardExec.BACK:
                PlaySe(Sound.Se.CANCEL);
                yield return uiCardList.SetWindowOutAnim();
                ends(true);
                yield break;
            case CardExec.SORT:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return SortStep(RefreshList);
                break;
            case CardExec.SORT_ORDER:
                PlaySe(Sound.Se.CATEGORY_OK);
                FlipOrder();
                break;
            case CardExec.DETAIL_CARD when m_IsHoldDetail:
                PlaySe(Sound.Se.CHOICE);
                yield return IsListSelectMode ? CardDetailIdStep(m_SelectCardId) : CardDetailStep(m_SelectCardSlot);
                break;
            case CardExec.DECIDE_CARD:
                m_OnCardSelect?.Invoke(IsListSelectMode ? m_SelectCardId : m_SelectCardSlot);
                m_OnTypeSelect?.Invoke(m_SelectCardType);
                PlaySe(Sound.Se.CHOICE);
                if (isTutorialRun)
                {
                    if (liftedTile is not null)
                        tutorialBlack.resetParentObject(liftedTile);
                    tutorialBlack.SetActive(false);
                    uiCardList.ScrollRect_.Enabled = true;
                }
                ends(true);
                yield break;
            case CardExec.SELECT_ERR when IsGiftMode:
                yield return SimpleDialogStep(
                    new("選択不可", "親密度が最大値のため、", "アイテムを渡すことができません。")
                );
                break;
        }
        m_CardExec = CardExec.NONE;
    }

    /// <summary>Clears the rows' buttons, which would otherwise still hold this screen's callbacks.</summary>
    void ReleaseCardStep()
    {
        foreach (var tile in node_Card.SelectMany(row => row.nodes))
        {
            tile.Button?.ResetPointerFunc();
            tile.RemoveButton?.ResetPointerFunc();
        }
    }

    IEnumerator SortStep(SimpleFunc onChange)
    {
        yield return uiCardList.SetWindowOutAnim();
        bgBlack.SetActive(false);
        var copy = new CardSortWindow.CardSortFilter(User.cardSortFilter);
        var window = CreateSubScene<CardSortWindow>();
        if (IsGiftMode)
        {
            window.RemoveSortType(SortType.CHARA);
            window.RemoveFilterType(CardSortWindow.CardSortFilter.FilterType.CHARA);
            if (copy.sortState_ == SortType.CHARA)
                copy.SetSortType(SortType.RARITY);
        }
        if (m_EventCardFunc is null)
        {
            window.RemoveSortType(SortType.SPECIAL_ATTACK);
            if (copy.sortState_ == SortType.SPECIAL_ATTACK)
                copy.SetSortType(SortType.RARITY);
            if (!HasAnyBonus)
                window.RemoveFilterType(CardSortWindow.CardSortFilter.FilterType.SPECIAL_ATTACK);
        }
        window.SetFilter(copy);
        yield return window.Drive();
        if (window.isUpdate_)
        {
            window.GetFilter(User.cardSortFilter);
            User.SaveCardSort();
            uiCardList.SetFilterName(User.cardSortFilter);
            onChange();
        }
        ReleaseSubScene(window);
        bgBlack.SetActive(true);
        PlaySe(Sound.Se.MENU);
        yield return uiCardList.SetWindowInAnim();
    }

    IEnumerator CardDetailStep(int slot)
    {
        var detail = CreateSubScene<CardDetail>();
        detail.m_IsBattlePrepare = IsBattlePrepareMode;
        detail.m_EventId = EventID;
        // No training jumps in the lesson: one strands its next words under the loading cover (tutorial-road-2).
        detail.SetCardSlot(slot, IsShowPracticeJumpButtonMode && !isTutorialRun, CardDetail.DrawStatusType.STATUS);
        yield return detail.Drive();
        status_val_ = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        RefillRows();
    }

    IEnumerator CardDetailIdStep(int cardId)
    {
        var detail = CreateSubScene<CardDetail>();
        detail.SetGachaCardId(cardId);
        yield return detail.Drive();
        status_val_ = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        RefillRows();
    }

    /// <summary>The bonuses' cross-fade goes on in the shown tiles; their texts stay as they were filled.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!IsShowBonusMode)
            return;
        float time = App.Time.Now - _startTime;
        foreach (var row in node_Card)
        foreach (var tile in row.nodes)
            tile.FadePowerStatus(time);
    }

    /// <summary>Fills every shown tile again, after its card may have changed.</summary>
    void RefillRows()
    {
        filledRows.Clear();
        uiCardList.Repaint();
    }
}
