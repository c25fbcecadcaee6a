namespace KelvApp;

/// <summary>
/// Chooses the card to train: the owned cards in rows of eight, with their level and training marks, or on a second
/// tab the assist cards in rows of five.
/// </summary>
public sealed partial class CardSelectScene : ParallelScene
{
    const string Window = "UICanvas/CardList1";
    const int RowWidth = 8;

    /// <summary>
    /// The rows a tab's list is laid out with: two fill the list's height and a third comes into view as they scroll.
    /// A refresh after a sort or a flip asks for ten, but a list's pool never grows once it is made.
    /// </summary>
    const int FirstPooledRows = 3;
    const int PooledRows = 10;
    const float SlideSeconds = 0.3f;
    const float FadeSeconds = 0.33f;

    public enum CardExec
    {
        NONE,
        BACK,
        SELECT,
        SORT,
        SORT_ORDER,
        DECIDE_CARD,
        DECIDE_ASSIST,
        DETAIL_CARD,
        DETAIL_ASSIST,
        ADD_DIA,
        HEAL_STAMINA,
        TAB_CHARA,
        TAB_ASSIST,
    }

    public delegate void OnCardSelect(int cardSlot);

    public delegate void OnCardTypeSelect(int type);

    /// <summary>The type a character card's pick hands to the type callback.</summary>
    const int CardTypeCard = 1;

    readonly QRWScrollViewWrapper m_CardList = new();
    CanvasGroup SceneCanvasGroup;
    Animator m_WindowAnim;
    CardExec m_CardExec;
    List<int> m_CardListSlots = [];

    /// <summary>Whether the tiles show the running power-up campaigns beside the creator's bonuses.</summary>
    public bool IsShowBonusMode { get; set; }

    /// <summary>Whether the tiles mark the cards whose training the running campaigns make cheaper.</summary>
    public bool bCoinDownMode;

    /// <summary>The training the pick is for, which the tiles' organisation marks follow.</summary>
    public UserData.TRAINING_TYPE trainingType;

    /// <summary>
    /// A pick ends the picker whatever screen it serves; its creator, outside training, reads the chosen slot.
    /// </summary>
    public bool bCommonAction;

    /// <summary>The title in the header; the plain card choice unless the creator names another.</summary>
    public string TitleName = "";

    /// <summary>When above 0, each tile marks the card whose story of this kind is still unread.</summary>
    public int storyType = -1;

    /// <summary>The copies of one card only, or else the cards of one member only; 0 for all.</summary>
    public int draw_card_id;
    public int draw_chara_id;

    /// <summary>A slot that an order flip keeps first; 0 for none.</summary>
    public int m_ExchangeSlot;

    OnCardSelect? m_OnCardSelect;
    OnCardTypeSelect? m_OnTypeSelect;

    /// <summary>The member order and the member filter are not offered, and a saved member order counts as rarity.</summary>
    public bool bHideCharaSort;

    /// <summary>The picker is drawn over the screen that opened it, which stays in sight, blurred.</summary>
    public bool BackDrawFlag;

    /// <summary>The card slots, and the assist card slots, that the tiles mark as placed in a deck.</summary>
    readonly List<int> m_DeckRange = [];
    readonly List<int> m_DeckRangeAssist = [];

    /// <summary>A card's event bonus, drop plus and coin up by card id; null where the creator has none.</summary>
    Func<int, int>? m_EventCardFunc,
        m_DropBonusCardFunc,
        m_CoinUpCardFunc;

    static UserData User => UserData.Get();

    public CardSelectScene SetSelectFunc(OnCardSelect? onCardSelect)
    {
        m_OnCardSelect = onCardSelect;
        return this;
    }

    public CardSelectScene SetTypeSelectFunc(OnCardTypeSelect? onTypeSelect)
    {
        m_OnTypeSelect = onTypeSelect;
        return this;
    }

    public CardSelectScene ExchangeSlot(int slot)
    {
        m_ExchangeSlot = slot;
        return this;
    }

    public CardSelectScene ResetDeckRange()
    {
        m_DeckRange.Clear();
        return this;
    }

    public CardSelectScene AddDeckRange(IEnumerable<int> slots)
    {
        foreach (int slot in slots)
            if (!m_DeckRange.Contains(slot))
                m_DeckRange.Add(slot);
        return this;
    }

    /// <summary>
    /// Marks every member of every live deck. An empty place (0) and the supporter's place (-1) may enter the list,
    /// where they match no owned card; an assist place is only taken when it holds a card.
    /// </summary>
    public CardSelectScene AddDeckRangeAllDecks()
    {
        foreach (var member in User.m_BattleDecks.m_Deck.SelectMany(deck => deck.m_CardSlot))
        {
            if (!m_DeckRange.Contains(member.m_SlotID))
                m_DeckRange.Add(member.m_SlotID);
            if (member.m_AssistSlotID >= 1 && !m_DeckRangeAssist.Contains(member.m_AssistSlotID))
                m_DeckRangeAssist.Add(member.m_AssistSlotID);
        }
        return this;
    }

    public void SetTitle(string name) => TitleName = name;

    public void SetDrawCard(int card_id) => draw_card_id = card_id;

    public void SetDrawChara(int chara_id) => draw_chara_id = chara_id;

    // Each bonus is worked out once a card while the picker is open: its tiles and every comparison of its sort ask.
    public void SetEventCardFunc(Func<int, int>? f) => m_EventCardFunc = OncePerCard(f);

    public void SetDropBonusCardFunc(Func<int, int>? f) => m_DropBonusCardFunc = OncePerCard(f);

    public void SetCoinUpCardFunc(Func<int, int>? f) => m_CoinUpCardFunc = OncePerCard(f);

    /// <summary>The bonus, asked of <paramref name="bonus"/> once for each card id; null stays null.</summary>
    internal static Func<int, int>? OncePerCard(Func<int, int>? bonus)
    {
        if (bonus is null)
            return null;
        Dictionary<int, int> known = [];
        return cardId =>
        {
            if (!known.TryGetValue(cardId, out int value))
                known[cardId] = value = bonus(cardId);
            return value;
        };
    }

    public override IEnumerator Drive()
    {
        Get("UICanvas/CommonBg").SetActive(!BackDrawFlag);
        Get(BlurCamera).SetActive(BackDrawFlag);
        m_Common?.HeaderLeftAnimDefaultOUT();
        m_Common?.InitSelect();
        User.LoadCardSort();
        User.LoadAssistCardSort();
        yield return MainStep();
        Legend = false;
    }

    public override IEnumerator EndDrive()
    {
        yield return null;
    }

    /// <summary>The rows that the screen slide moves; this screen keeps none, so its slides only take their time.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    /// <summary>The voices played once already, which are loaded by then.</summary>
    readonly List<string> playedVoiceID_ = [];

    readonly SvrAssetManager m_SvrAssetMgr = new();

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    IEnumerator FadeIn() => Root.Get().FadeIn(FadeSeconds);

    /// <summary>The header title leaves, and the picker waits until it has gone.</summary>
    IEnumerator FadeOut()
    {
        if (m_Common is not null)
            yield return m_Common.HeaderLeftAnimOUT2();
    }

    /// <summary>Plays a voice unless one is playing; the first time it is loaded before it plays.</summary>
    IEnumerator PlayVoice(string? voice_id)
    {
        var sound = Sound.Get();
        if (sound is null || sound.IsPlayingVoice() || string.IsNullOrEmpty(voice_id))
            yield break;
        if (!playedVoiceID_.Contains(voice_id))
        {
            playedVoiceID_.Add(voice_id);
            yield return sound.LoadVoiceWait(m_SvrAssetMgr, voice_id);
        }
        sound.PlayVoice(voice_id);
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    public override IEnumerator SlideIn__()
    {
        StartRoutine(Util.UIFadeInAlpha(SceneCanvasGroup, null, SlideSeconds));
        yield return Util.UIZoomIn(Node, 2);
    }

    public override IEnumerator SlideOut__()
    {
        StartRoutine(Util.UIFadeOutAlpha(SceneCanvasGroup, null, SlideSeconds));
        yield return Util.UIZoomOut(Node, 2);
    }

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        // Above whatever is there: the training screens, or the profile window that opens the picker over itself.
        float depth = Util.LargestCameraDepth();
        Get<Camera>(Kit.UICamera).Depth += depth;
        Get<Camera>(BlurCamera).Depth += depth;
        SceneCanvasGroup = Get<CanvasGroup>("UICanvas");
        TitleName = STR_TABLE.SYS_TXT_CARDSELECTSCENE;
        m_WindowAnim = Get<Animator>(Window);
        Get(Window + "/Btn_Cancel").SetActive(false);
        var texts = MasterData.Get().mUtility;
        m_CharaTab.SetLabel(texts.chara);
        m_AssistTab.SetLabel(texts.assist);
        tutoCanvas_ = Get("TutoCanvas");
        tutoCanvas_.SetActive(true);
        tutoBlack_.SetCardDeckMenuObj(tutoCanvas_);
        tutoBlack_.SetActive(false);
        if (User.m_TutorialStep is Tutorial.Step.SKILL_ROAD_ROOT or Tutorial.Step.PRACTICE_CHARA_SELECT)
            tutoBlack_.BackImgColor(1);
        if (User.m_TutorialStep == Tutorial.Step.SKILL_ROAD_ROOT)
        {
            Get(CharaList).Get<ScrollView>("Scroll").Enabled = false;
            Get(AssistList).Get<ScrollView>("Scroll").Enabled = false;
        }
    }

    /// <summary>The lesson's layer goes above all that the first frame finds, the screens opened with this one too.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        Get<Camera>(FrontCamera).Depth += Util.LargestCameraDepth();
    }

    IEnumerator MainStep()
    {
        InitTab();
        InitStep();
        _startTime = App.Time.Now;
        if (!BackDrawFlag)
            yield return FadeIn();
        yield return Wait.Seconds(0.1f);
        m_Common?.SetSceneNameAndAnimIn(TitleName);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        yield return TutorialStart();

        while (true)
        {
            // A lesson keeps the header and footer out of reach; the back key only offers to quit.
            if (isTutorial)
            {
                if (Util.IsPressEscape())
                    yield return AppExitDialogStep();
            }
            else if (ProcCommon() && m_CommonStatus < 1)
                m_CardExec = m_CommonLocalState switch
                {
                    Common.LocalState.BACK => CardExec.BACK,
                    Common.LocalState.DIA_SHOP => CardExec.ADD_DIA,
                    Common.LocalState.HEAL_STAMINA => CardExec.HEAL_STAMINA,
                    _ => m_CardExec,
                };

            if (m_CardExec != CardExec.NONE)
            {
                if (m_CardExec == CardExec.ADD_DIA)
                    yield return BuyDialog();
                if (m_CardExec == CardExec.HEAL_STAMINA)
                {
                    yield return HealStaminaStep();
                    // A destination chosen in the stamina window ends the picker at once.
                    if (m_CommonStatus >= 1)
                    {
                        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                        Get(Window).SetActive(false);
                        yield break;
                    }
                }
                if (m_CardExec == CardExec.BACK)
                {
                    m_CardExec = CardExec.NONE;
                    m_IF_Select?.SetBackButton();
                    m_Common?.HeaderLeftAnimOUT();
                    yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                    yield break;
                }
                yield return CarryOut();
            }
            m_CardExec = CardExec.NONE;

            if (m_Slide_Status >= 1)
            {
                if (BackDrawFlag)
                    m_Common?.HeaderLeftAnimOUT();
                yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                if (!BackDrawFlag)
                    yield return FadeOut();
                yield break;
            }
            if (m_CommonStatus >= 1)
            {
                m_IF_Select?.SetBackButton();
                yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                Get(Window).SetActive(false);
                yield return FadeOut();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// The picks and the list's own commands. Each reads the command as it stands then, so a tap made while an earlier
    /// one waits (on the grant of the skill-road lesson, say) is carried out in the same pass.
    /// </summary>
    IEnumerator CarryOut()
    {
        if (m_CardExec is CardExec.SELECT or CardExec.DECIDE_CARD)
        {
            Decide();
            if (!bCommonAction && User.m_TutorialStep == Tutorial.Step.SKILL_ROAD_ROOT)
                yield return SkillRoadGrant();
        }
        if (m_CardExec == CardExec.DECIDE_ASSIST)
            DecideAssist();
        if (m_CardExec == CardExec.SORT)
        {
            PlaySe(Sound.Se.START);
            yield return m_Tab == TAB.ASSIST ? AssistSortStep(RefreshList) : SortStep(RefreshList);
        }
        if (m_CardExec == CardExec.SORT_ORDER)
        {
            PlaySe(Sound.Se.START);
            if (m_Tab == TAB.ASSIST)
            {
                User.assistCardSortOrder = !User.assistCardSortOrder;
                User.SaveAssistCardSort();
            }
            else
            {
                User.cardSortOrder = !User.cardSortOrder;
                User.SaveCardSort();
            }
            FlipSlots(ShownSlots, m_ExchangeSlot);
            ResizeList();
        }
        if (m_CardExec == CardExec.DETAIL_CARD && !Tutorial.SealCardDetail)
        {
            PlaySe(Sound.Se.OPEN);
            yield return CardDetailStep(m_SelectCardSlot);
        }
        if (m_CardExec == CardExec.DETAIL_ASSIST && !Tutorial.SealCardDetail)
        {
            PlaySe(Sound.Se.OPEN);
            yield return AssistCardDetailStep(m_SelectCardSlot);
        }
        if (m_CardExec == CardExec.TAB_CHARA)
        {
            PlaySe(Sound.Se.TAB);
            SetTab(TAB.CHARA, bForceRecreateList: false);
        }
        if (m_CardExec == CardExec.TAB_ASSIST)
        {
            PlaySe(Sound.Se.TAB);
            SetTab(TAB.ASSIST, bForceRecreateList: false);
        }
    }

    void Decide()
    {
        m_OnCardSelect?.Invoke(m_SelectCardSlot);
        m_OnTypeSelect?.Invoke(CardTypeCard);
        PlaySe(Sound.Se.DECISION);
        SetSelectPracticeCardSlot_(m_SelectCardSlot, false);
        if (bCommonAction)
        {
            m_Slide_Status = CardTopSub.SlideTypeBlooming;
            return;
        }
        Util.Tr("■■■■■■■■■■■■■■■■m_InScene_" + m_InScene);
        switch (m_InScene)
        {
            case CardTopSub.InBlooming:
                m_Slide_Status = CardTopSub.SlideTypeBlooming;
                break;
            case CardTopSub.InPractice:
                m_Slide_Status = CardTopSub.SlideTypePractice;
                if (User.m_TutorialStep == Tutorial.Step.PRACTICE_CHARA_SELECT)
                {
                    PutBackLessonCard();
                    User.TutorialNext();
                }
                break;
            case CardTopSub.InSkillGrow:
                m_Slide_Status = CardTopSub.SlideTypeSkillRoad;
                break;
        }
    }

    void InitStep()
    {
        Get<QRWCommonButton>(Window + "/ElavatingBtnUp/button").SetOnClick(() => Request(CardExec.SORT_ORDER));
        Get<QRWCommonButton>(Window + "/ElavatingBtnDown/button").SetOnClick(() => Request(CardExec.SORT_ORDER));
        Get<QRWCommonButton>(Window + "/Btn_Sort/button_sort").SetOnClick(() => Request(CardExec.SORT));
        m_CardExec = CardExec.NONE;
    }

    /// <summary>The owned cards in the saved sort, filter and order.</summary>
    void UpdateCardList()
    {
        var sorted = HaveCard.GetSortHaveCard(
            ListedFilter(),
            User.haveCard,
            null,
            0,
            m_EventCardFunc,
            m_DropBonusCardFunc,
            m_CoinUpCardFunc
        );
        if (User.m_TutorialStep == Tutorial.Step.PRACTICE_CHARA_SELECT)
            IsEnableBackButton = false;
        sorted = DrawnSlots(sorted, draw_card_id, draw_chara_id);
        m_CardListSlots = ListedSlots(sorted, TutorialPriorityCard(User.m_TutorialStep), Legend, User.cardSortOrder);
    }

    /// <summary>
    /// The saved order and filter as this picker can apply them: an order it does not offer falls back to rarity, and
    /// a filter it does not offer is passed over. The saved state keeps them for the lists that offer them.
    /// </summary>
    CardSortWindow.CardSortFilter ListedFilter()
    {
        var filter = new CardSortWindow.CardSortFilter(User.cardSortFilter);
        filter.SetSortType(ListedSortType(filter.sortState_));
        if (bHideCharaSort)
            filter.AddIgnoreFilterType(CardSortWindow.CardSortFilter.FilterType.CHARA);
        if (m_EventCardFunc is null && m_DropBonusCardFunc is null && m_CoinUpCardFunc is null)
            filter.AddIgnoreFilterType(CardSortWindow.CardSortFilter.FilterType.SPECIAL_ATTACK);
        return filter;
    }

    CardSortWindow.CardSortFilter.SortType ListedSortType(CardSortWindow.CardSortFilter.SortType saved) =>
        ListedSortType(saved, bHideCharaSort, m_EventCardFunc is not null);

    /// <summary>The order a picker applies for a saved one: an order it does not offer falls back to rarity.</summary>
    internal static CardSortWindow.CardSortFilter.SortType ListedSortType(
        CardSortWindow.CardSortFilter.SortType saved,
        bool hideChara,
        bool hasEventBonus
    ) =>
        hideChara && saved == CardSortWindow.CardSortFilter.SortType.CHARA
        || !hasEventBonus && saved == CardSortWindow.CardSortFilter.SortType.SPECIAL_ATTACK
            ? CardSortWindow.CardSortFilter.SortType.RARITY
            : saved;

    /// <summary>The slots of one card's copies when a card is named, else of one member's cards, else all of them.</summary>
    internal static List<int> DrawnSlots(List<int> sorted, int drawCardId, int drawCharaId)
    {
        var user = UserData.Get();
        if (drawCardId >= 1)
            return sorted.FindAll(slot => user.GetHave(slot)?.card_id == drawCardId);
        if (drawCharaId >= 1)
            return sorted.FindAll(slot => user.GetHave(slot)?.chara_id == drawCharaId);
        return sorted;
    }

    /// <summary>Reverses the list in place; the exchange slot, when listed, stays first.</summary>
    internal static void FlipSlots(List<int> slots, int exchangeSlot)
    {
        slots.Reverse();
        if (exchangeSlot > 0 && slots.Remove(exchangeSlot))
            slots.Insert(0, exchangeSlot);
    }

    /// <summary>The card that a lesson puts first in the list, when the lesson step has one.</summary>
    static int? TutorialPriorityCard(Tutorial.Step step) =>
        step switch
        {
            Tutorial.Step.PRACTICE_CHARA_SELECT => FIRST_PRIORITY_CARD_ID_2,
            Tutorial.Step.SKILL_ROAD_ROOT or Tutorial.Step.SKILL_ROAD_PUSHED_COST =>
                Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID,
            _ => null,
        };

    /// <summary>
    /// The slots shown, from the sorted ones. During a lesson its card comes first, listed even when the filter left
    /// it out, and the others follow in the saved order. Otherwise <paramref name="legend"/> leaves out the cards of
    /// legend characters (a card without a character row stays), and the saved order applies to the whole list.
    /// </summary>
    internal static List<int> ListedSlots(List<int> sorted, int? priorityCard, bool legend, bool ascending)
    {
        var user = UserData.Get();
        // The saved flag means ascending, as in the card list.
        if (priorityCard is { } priority)
        {
            List<int> first = [],
                others = [];
            foreach (int slot in sorted)
                (user.GetHave(slot)?.card_id == priority ? first : others).Add(slot);
            if (first.Count == 0 && user.GetHaveCardId(priority) is { } owned)
                first.Add(owned.slot_);
            if (!ascending)
                others.Reverse();
            first.AddRange(others);
            return first;
        }
        var master = MasterData.Get();
        List<int> slots = new(sorted.Count);
        foreach (int slot in sorted)
            if (
                !legend
                || user.GetHave(slot) is not { } card
                || master.mChara.Get2(card.chara_id) is not { legend: true }
            )
                slots.Add(slot);
        if (!ascending)
            slots.Reverse();
        return slots;
    }

    void SetSortLabel() =>
        Get<QRWCommonButton>(Window + "/Btn_Sort/button_sort")
            .SetLabel(
                m_Tab == TAB.ASSIST
                    ? AssistCardSortWindow.SortName(User.assistCardSortFilter)
                    : CardSortWindow.SortName(ListedSortType(User.cardSortFilter.sortState_))
            );

    IEnumerator SortStep(SimpleFunc onChange)
    {
        var window = CreateSubScene<CardSortWindow>();
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
        var copy = new CardSortWindow.CardSortFilter(User.cardSortFilter);
        if (bHideCharaSort)
        {
            window.RemoveSortType(CardSortWindow.CardSortFilter.SortType.CHARA);
            window.RemoveFilterType(CardSortWindow.CardSortFilter.FilterType.CHARA);
            if (copy.sortState_ == CardSortWindow.CardSortFilter.SortType.CHARA)
                copy.SetSortType(CardSortWindow.CardSortFilter.SortType.RARITY);
        }
        if (m_EventCardFunc is null)
        {
            window.RemoveSortType(CardSortWindow.CardSortFilter.SortType.SPECIAL_ATTACK);
            if (copy.sortState_ == CardSortWindow.CardSortFilter.SortType.SPECIAL_ATTACK)
                copy.SetSortType(CardSortWindow.CardSortFilter.SortType.RARITY);
            if (m_DropBonusCardFunc is null && m_CoinUpCardFunc is null)
                window.RemoveFilterType(CardSortWindow.CardSortFilter.FilterType.SPECIAL_ATTACK);
        }
        window.SetFilter(copy);
        yield return window.Drive();
        if (window.isUpdate_)
        {
            window.GetFilter(User.cardSortFilter);
            SetSortLabel();
            User.SaveCardSort();
            onChange();
        }
        ReleaseSubScene(window);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
    }

    IEnumerator CardDetailStep(int card_slot)
    {
        var detail = CreateSubScene<CardDetail>();
        detail.SetCardSlot(card_slot, false, CardDetail.DrawStatusType.STATUS);
        yield return detail.Drive();
        m_CommonStatus = detail.m_CommonStatus;
        ReleaseSubScene(detail);
        UpdateCardList();
        Repaint();
        UpdateCardNum();
    }

    /// <summary>The list of the tab shown again after the sort window changed the saved state.</summary>
    void RefreshList()
    {
        if (m_Tab == TAB.ASSIST)
            UpdateAssistCardList();
        else
            UpdateCardList();
        ResizeList();
    }

    /// <summary>The slots of the tab shown.</summary>
    List<int> ShownSlots => m_Tab == TAB.ASSIST ? m_AssistCardListSlots : m_CardListSlots;

    /// <summary>Lays the tab shown out in rows of its width, with the order button of its saved order.</summary>
    void CreateScroll()
    {
        bool isAssist = m_Tab == TAB.ASSIST;
        var list = Get(isAssist ? AssistList : CharaList);
        m_CardList.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
        m_CardList.Initialize(
            list,
            RowCount,
            ShownRowUpdate,
            _ =>
            {
                // The rows of an earlier layout are gone, and their images with them.
                m_TilePictures.Clear();
                if (isAssist)
                    node_AssistCard.Clear();
                else
                    node_Card.Clear();
            },
            isAssist
                ? (_, row) => node_AssistCard.Add(new(row, Node_AssistCard.OrganizedLabel.ORGANIZED))
                : (_, row) => node_Card.Add(new(row)),
            NodeCnt: FirstPooledRows
        );
        SetSortButton();
        UpdateCardNum();
    }

    /// <summary>The tab shown after its slots changed: its rows, kept, show the list again from the first.</summary>
    void ResizeList()
    {
        SetSortButton();
        ResizeScroll(RowCount, ShownRowUpdate, PooledRows, 0);
        Repaint();
        UpdateCardNum();
    }

    public void ResizeScroll(int rows, QRWScrollView.OnNodeUpdate? onNodeUpdate, int nodeCount, int firstRow) =>
        m_CardList.resize(rows, onNodeUpdate, nodeCount, firstRow);

    public void Repaint() => m_CardList.Repaint();

    public void ReleaseScroll() => m_CardList.Release();

    int RowCount
    {
        get
        {
            int width = m_Tab == TAB.ASSIST ? AssistRowWidth : RowWidth;
            return (ShownSlots.Count + width - 1) / width;
        }
    }

    QRWScrollView.OnNodeUpdate ShownRowUpdate =>
        m_Tab == TAB.ASSIST ? onNodeUpdateAssistTopLayer : onNodeUpdateTopLayer;

    /// <summary>The order button says the saved order of the tab shown.</summary>
    void SetSortButton()
    {
        bool ascending = m_Tab == TAB.ASSIST ? User.assistCardSortOrder : User.cardSortOrder;
        Get(Window + "/ElavatingBtnUp").SetActive(ascending);
        Get(Window + "/ElavatingBtnDown").SetActive(!ascending);
    }

    /// <summary>The count of the cards shown, and a note in place of the grid when there are none.</summary>
    void UpdateCardNum()
    {
        int count = ShownSlots.Count;
        Get<Text>(Window + "/Count/txt_CardNum").Value = $"{count}";
        var noCard = Get<Text>(Window + "/txt_noCard");
        var texts = MasterData.Get().mUtility;
        noCard.Value = m_Tab == TAB.ASSIST ? texts.not_exist_sort_assist_card : texts.not_exist_sort_card;
        noCard.Node.SetActive(count < 1);
    }

    void Request(CardExec exec)
    {
        if (isButtonActive)
            m_CardExec = exec;
    }
}
