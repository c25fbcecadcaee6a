/*
 * Runs the trust editor as a coroutine: buttons only store a command in m_MainExec, and MainStep
 * carries it out on its next pass, where it can wait for requests and dialogs. Edits live in maps
 * by character and card, filled by SetInitialData; the steppers and max commands change the after
 * map and its changed flag together, and rows read both at each refill. Edited levels are sent
 * only on OK, by slot. Obtaining or maxing cards sends its own request at once, then patches the
 * maps through SetAddedCardsData, so pending edits survive.
 */
namespace KelvApp;

/// <summary>
/// Raises the trust of many cards, character by character, and sends every change in one request; missing cards can be
/// obtained and owned ones maxed on the spot.
/// </summary>
public sealed partial class DebugTrust : DebugTrustScreen
{
    public enum MainExec
    {
        NONE,
        OK,
        CLOSE,
        GET_CARD,
        GET_ALL_CARDS,
        STATUS_MAX,
        ALL_MAX,
        CHARA_MAX,
    }

    /// <summary>Trust of every card, character by character: at the start, as edited, and its cap; 0 for a card never obtained.</summary>
    readonly Dictionary<int, Dictionary<int, int>> m_BeforeTrustDict = [];
    /// <summary>
    /// The only one of the three level maps that editing changes; the other two give the lower and
    /// upper ends of its range.
    /// </summary>
    readonly Dictionary<int, Dictionary<int, int>> m_AfterTrustDict = [];
    readonly Dictionary<int, Dictionary<int, int>> m_MaxTrustDict = [];
    /// <summary>
    /// True where the edited level differs from the starting one; it selects what OK sends and
    /// colours the row's number red.
    /// </summary>
    readonly Dictionary<int, Dictionary<int, bool>> m_bTrustChangedDict = [];
    /// <summary>
    /// Decides whether a row shows steppers or the Get button; SetAddedCardsData turns an entry
    /// true once the card has been obtained.
    /// </summary>
    readonly Dictionary<int, Dictionary<int, bool>> m_bHaveCardDict = [];
    /// <summary>
    /// The card whose Get button was pressed last, read by GetCardStep, which sets it back to 0
    /// when it ends.
    /// </summary>
    int m_GetCardId;
    /// <summary>
    /// Holds a single command, so a second press before the next pass replaces the first.
    /// </summary>
    MainExec m_MainExec;

    /// <summary>The card whose steppers each row of the list is bound to.</summary>
    readonly Dictionary<Node, int> m_StepperCards = [];

    static DBConnect Db => DBConnect.Get();

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        ShowWindow(true);
        while (true)
        {
            // Checked before the switch, so Escape wins over a command that a button stored for
            // the same pass.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            switch (m_MainExec)
            {
                case MainExec.OK:
                    yield return AddTrustLevelConnect();
                    yield break;
                case MainExec.CLOSE:
                    yield break;
                case MainExec.GET_CARD:
                    yield return GetCardStep();
                    break;
                case MainExec.GET_ALL_CARDS:
                    yield return GetAllCardsStep();
                    break;
                case MainExec.STATUS_MAX:
                    yield return AllHaveCardGrowMaxStep();
                    break;
                // Missing cards have start and cap 0, so they stay unmarked. An owned card that
                // started at 3 with cap 10 goes to 10 and is marked; one that started at 10 is set
                // to 10 and its mark is cleared.
                case MainExec.ALL_MAX or MainExec.CHARA_MAX:
                    foreach (var chara in m_MainExec == MainExec.ALL_MAX ? m_CharaIds : [m_SelectedCharaId])
                    foreach (var (card, max) in m_MaxTrustDict[chara])
                    {
                        m_AfterTrustDict[chara][card] = max;
                        m_bTrustChangedDict[chara][card] = max != m_BeforeTrustDict[chara][card];
                    }
                    // Only the header needs a push here; the rows pick up the new levels at their
                    // next refill.
                    UpdateCharaTrust();
                    break;
            }
            // Also drops any command stored while a step above was waiting, so presses made during
            // a request or dialog don't run afterwards.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void InitMain()
    {
        Button("TopLeft/GetButton").SetOnClick(() => m_MainExec = MainExec.GET_ALL_CARDS);
        Button("TopLeft/StatusMaxButton").SetOnClick(() => m_MainExec = MainExec.STATUS_MAX);
        Button("BottomLeft/AllMaxButton").SetOnClick(() => m_MainExec = MainExec.ALL_MAX);
        Button("BottomLeft/CharaMaxButton").SetOnClick(() => m_MainExec = MainExec.CHARA_MAX);
        InitEditor(() => m_MainExec = MainExec.OK, () => m_MainExec = MainExec.CLOSE);
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// InitEditor calls this before it shows the first character, because the header sums and the
    /// rows read the maps filled here. It clears them first, so it can run again from scratch.
    /// </summary>
    protected override void SetInitialData()
    {
        m_CharaIds.Clear();
        m_CharaIds.AddRange(TrustCharacters(m_MasterData));
        foreach (var dict in new[] { m_BeforeTrustDict, m_AfterTrustDict, m_MaxTrustDict })
            dict.Clear();
        m_bTrustChangedDict.Clear();
        m_bHaveCardDict.Clear();
        foreach (int chara in m_CharaIds)
        {
            (m_BeforeTrustDict[chara], m_AfterTrustDict[chara], m_MaxTrustDict[chara]) = ([], [], []);
            (m_bTrustChangedDict[chara], m_bHaveCardDict[chara]) = ([], []);
            foreach (int card in m_MasterData.mCard.GetCardIdList(chara))
            {
                bool have = m_UserData.getCardCheck(card);
                // Level and cap are asked for only when the card is owned; a missing card gets 0
                // for both and so adds nothing to the character's sums.
                int trust = have ? m_UserData.GetCardStatusTrustLv(card) : 0;
                m_BeforeTrustDict[chara][card] = m_AfterTrustDict[chara][card] = trust;
                m_MaxTrustDict[chara][card] = have ? m_UserData.GetCardStatusMaxTrustLv(card) : 0;
                m_bTrustChangedDict[chara][card] = false;
                m_bHaveCardDict[chara][card] = have;
            }
        }
    }

    int GetCharaBeforeTrust(int chara) => Sum(m_BeforeTrustDict, chara);

    int GetCharaAfterTrust(int chara) => Sum(m_AfterTrustDict, chara);

    protected override void ReleaseEditScroll()
    {
        base.ReleaseEditScroll();
        // The list is rebuilt with newly cloned rows, so bindings kept for the old nodes would
        // never match again and would only hold on to those nodes.
        m_StepperCards.Clear();
    }

    protected override int GetCharaMaxTrust(int chara) => Sum(m_MaxTrustDict, chara);

    protected override void UpdateCharaTrust()
    {
        int after = GetCharaAfterTrust(m_SelectedCharaId);
        SetCharaTrust(after, after != GetCharaBeforeTrust(m_SelectedCharaId));
    }

    /// <summary>
    /// Owned cards come first, then higher rarity, then lower id. Ownership is read from the
    /// player's data, so a card just obtained moves up when the list is rebuilt.
    /// </summary>
    protected override IEnumerable<int> ListItems() =>
        CharaCards()
            .OrderByDescending(card => m_UserData.getCardCheck(card.card_id))
            .ThenByDescending(card => card.rarity)
            .ThenBy(card => card.card_id)
            .Select(card => card.card_id);

    /// <summary>
    /// Runs again and again for the same row, and a row can come to stand for another card as the
    /// list scrolls, so everything that depends on the card is set anew.
    /// </summary>
    protected override void UpdateScroll(Node row, int cardId)
    {
        int chara = m_SelectedCharaId;
        // The test fails only when the character has no entry. A card absent from a known
        // character's map reads as false and goes on, so the lookups below rely on each listed
        // card being in the maps.
        if (m_bHaveCardDict.GetValueOrDefault(chara)?.GetValueOrDefault(cardId) is not { } have)
            return;
        var view = new EditListOne(row);
        view.SetActive(have);
        if (m_MasterData.mCard.Get(cardId) is { } card)
            view.UpdateCardInfo(card);
        view.UpdateTrust(
            m_AfterTrustDict[chara][cardId],
            m_MaxTrustDict[chara][cardId],
            m_bTrustChangedDict[chara][cardId]
        );
        // Binding a held stepper again would restart its repeat at the first delay, so a row keeps its card's steppers.
        if (!m_StepperCards.TryGetValue(row, out int bound) || bound != cardId)
        {
            view.SetMinusButtonFunc(() => AddCardTrust(cardId, -1));
            view.SetPlusButtonFunc(() => AddCardTrust(cardId, 1));
            m_StepperCards[row] = cardId;
        }
        // Get acts on a click, not a hold, so binding it at each refill loses no repeat and keeps
        // it on the row's current card.
        view.SetGetButtonFunc(() =>
        {
            m_GetCardId = cardId;
            m_MainExec = MainExec.GET_CARD;
        });
    }

    /// <summary>One row of the card list: an obtained card's trust with its steppers, or a missing card's Get button.</summary>
    public sealed class EditListOne(Node row) : TrustRow(row)
    {
        public readonly Graphic Background = row.Get<Graphic>("Back");
        public readonly QRWCommonButton MinusButton = row.Get<QRWCommonButton>("Minus");
        public readonly QRWCommonButton PlusButton = row.Get<QRWCommonButton>("Plus");
        public readonly QRWCommonButton GetButton = row.Get<QRWCommonButton>("Get");

        /// <summary>
        /// True means the card is owned: trust and steppers show and Get hides. False does the
        /// reverse and greys the row.
        /// </summary>
        public void SetActive(bool isActive)
        {
            TrustObj.SetActive(isActive);
            MinusButton.Node.SetActive(isActive);
            PlusButton.Node.SetActive(isActive);
            GetButton.Node.SetActive(!isActive);
            SetBackColor(isActive);
        }

        public void SetBackColor(bool isActive) =>
            Background.Color = isActive ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1);

        public override void UpdateCardInfo(MCard.One card)
        {
            base.UpdateCardInfo(card);
            if (!card.IsImplementation)
                Name.Value += " (未実装)";
        }

        public void SetMinusButtonFunc(SimpleFunc func) => MinusButton.SetDragDistance(true, 20).SetOnKeepHold(func);

        public void SetPlusButtonFunc(SimpleFunc func) => PlusButton.SetDragDistance(true, 20).SetOnKeepHold(func);

        public void SetGetButtonFunc(SimpleFunc func) => GetButton.SetDragDistance(true, 20).SetOnClick(func);
    }

    /// <summary>One step up or down that wraps within the start level and the cap.</summary>
    public static int SteppedTrust(int before, int max, int after, int value)
    {
        // The number of levels from the start to the cap, both included, used as the modulus of
        // the wrap.
        int range = max - before + 1;
        // A cap below the start leaves the level where it is.
        if (range < 1)
            return after;
        // With start 3 and cap 5 the range is 3: one up from 5 gives (2 + 1 + 3) % 3 = 0, back to
        // 3, and one down from 3 gives (0 - 1 + 3) % 3 = 2, up to 5. Adding the range matters
        // because % keeps a negative sign in C#.
        int offset = (after - before + value + range) % range;
        return before + offset;
    }

    void AddCardTrust(int cardId, int value)
    {
        int chara = m_SelectedCharaId;
        int before = m_BeforeTrustDict[chara][cardId];
        int after = SteppedTrust(before, m_MaxTrustDict[chara][cardId], m_AfterTrustDict[chara][cardId], value);
        m_AfterTrustDict[chara][cardId] = after;
        // Worked out from the levels, not just set to true, so stepping back to the start takes
        // the card out of what OK sends.
        m_bTrustChangedDict[chara][cardId] = after != before;
        UpdateCharaTrust();
    }

    IEnumerator Notice(string text) =>
        SimpleDialogStep(new ConstText.DialogText(m_MasterData.mUtility.common_confirmation, text));

    IEnumerator GetCardStep()
    {
        // An id without a master entry ends the step before anything is sent.
        if (m_MasterData.mCard.Get(m_GetCardId) is not { } card)
        {
            m_GetCardId = 0;
            yield break;
        }
        Root.Get().SetConnectingEffect(true);
        // The push has to come before the card list is fetched, so that the reloaded list includes
        // the new card when its cap is read below.
        yield return Fetch(Db.DebugPushCards([card.card_id]));
        yield return Fetch(Db.GetCardList(), m_UserData.LoadCardListDB);
        Root.Get().SetConnectingEffect(false);
        yield return Notice($"「{card.name}」を入手しました。");
        // The maps are patched before the redraw, because the header maximum and the rows are
        // taken from them.
        SetAddedCardsData([card.card_id]);
        UpdateCharaCardData();
        m_GetCardId = 0;
    }

    IEnumerator GetAllCardsStep()
    {
        var now = Util.JapaneseDate();
        // Looks at the selected character only. A card without an implementation date counts as
        // available, while one dated later than now is left out.
        var missing = CharaCards()
            .Where(card =>
                (card.implementation is null || card.implementation <= now) && !m_UserData.getCardCheck(card.card_id)
            )
            .Select(card => card.card_id)
            .ToList();
        if (missing.Count == 0)
        {
            yield return Notice("対象となるカードはありません。");
            yield break;
        }
        // Stays false unless the dialog runs the callback, so any other way out of the dialog
        // sends nothing.
        bool agrees = false;
        string name = m_MasterData.mChara.Get(m_SelectedCharaId)?.name ?? "";
        yield return YesNoDialogStep(
            new ConstText.DialogText(
                m_MasterData.mUtility.common_confirmation,
                name + "の",
                "所持していない実装済みカードを全て入手しますか？"
            ),
            () => agrees = true
        );
        if (!agrees)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.DebugPushCards(missing));
        yield return Fetch(Db.GetCardList(), m_UserData.LoadCardListDB);
        Root.Get().SetConnectingEffect(false);
        yield return Notice($"{missing.Count}枚のカードを入手しました。");
        SetAddedCardsData(missing);
        UpdateCharaCardData();
    }

    /// <summary>
    /// Covers the owned cards of the selected character, not of every character, and works with
    /// slots where the other steps use card ids.
    /// </summary>
    IEnumerator AllHaveCardGrowMaxStep()
    {
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.GetCardPanelList(), m_UserData.LoadCardPanelListDB);
        // A card the player lacks yields a null slot, which OfType drops; the rest are sent in
        // ascending order.
        List<int> slots =
        [
            .. CharaCards().Select(card => m_UserData.GetHaveCardId(card.card_id)?.slot_).OfType<int>().Order(),
        ];
        if (slots.Count == 0)
        {
            // The effect was switched on before the slots were known, so this early exit must
            // switch it off itself.
            Root.Get().SetConnectingEffect(false);
            yield return Notice("対象となるカードはありません。");
            yield break;
        }
        yield return Fetch(Db.DebugSetCardParamsMax(slots));
        // Fetched again after the change, so that the caps read by SetAddedCardsData come from the
        // state after maxing.
        yield return Fetch(Db.GetCardPanelList(), m_UserData.LoadCardPanelListDB);
        Root.Get().SetConnectingEffect(false);
        yield return Notice("全所持カードのステータスがMAXになりました。");
        SetAddedCardsData([.. slots.Select(slot => m_UserData.GetHave(slot)?.card_id ?? 0)]);
        UpdateCharaCardData();
    }

    /// <summary>
    /// Updates ownership and cap but leaves the start and edited levels alone: pending edits are
    /// kept, and a new card begins at 0. Ids without a master entry, or whose character is not in
    /// the maps, are skipped.
    /// </summary>
    void SetAddedCardsData(IEnumerable<int> cardIds)
    {
        foreach (int id in cardIds)
            if (m_MasterData.mCard.Get(id) is { } card && m_bHaveCardDict.TryGetValue(card.chara_id, out var have))
            {
                have[id] = true;
                m_MaxTrustDict[card.chara_id][id] = m_UserData.GetCardStatusMaxTrustLv(id);
            }
    }

    IEnumerator AddTrustLevelConnect()
    {
        // Maps each slot to its final level, not to the difference: a card raised from 3 to 7 is
        // sent as 7. Cards of all listed characters are gathered, and those without a slot (a
        // negative id) are left out.
        OrderedDictionary<int, int> levels = [];
        foreach (int chara in m_CharaIds)
        foreach (var (card, changed) in m_bTrustChangedDict[chara])
            if (changed && m_UserData.GetHaveSlotId(card) is var slot and >= 0)
                levels[slot] = m_AfterTrustDict[chara][card];
        // Without changes the screen ends with no request and no unlock dialog.
        if (levels.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.DebugAddTrustLevel(levels));
        var reply = Db.m_ResponseJson;
        var data = new DBConnect.DebugAddTrustLevelData(reply);
        // The player's data is brought up to date from the server's reply, not from the edited
        // maps, so it holds what the server reports. A slot without an experience entry gets 0.
        foreach (var (item, count) in data.items)
            m_UserData.SetItem(item, count);
        m_UserData.SetMc(data.fgem);
        foreach (var (slot, level) in data.tlvs)
            m_UserData.GetHave(slot)?.UpdateTrustExp(level, data.texps.GetValueOrDefault(slot));
        DebugCardAll.RecordTrustUnlocks(m_MasterData, m_UserData, data);
        SendAchievement(reply);
        Root.Get().SetConnectingEffect(false);
        yield return StoryUnlockDialog(false);
    }
}
