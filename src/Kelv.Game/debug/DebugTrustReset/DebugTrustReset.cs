/*
 * Runs the reset screen as a coroutine: buttons store a command in m_MainExec and MainStep acts on
 * it at its next pass. SetInitialData records level and cap of the owned cards and gives a mark to
 * those above level 0. Row buttons and the two select buttons only flip marks, while the header
 * and rows preview marked cards as 0. OK sends the slots of all marked cards, reloads the card
 * panels and ends the screen.
 */
namespace KelvApp;

/// <summary>Marks obtained cards whose trust goes back to its start, character by character, and resets them in one request.</summary>
public sealed partial class DebugTrustReset : DebugTrustScreen
{
    public enum MainExec
    {
        NONE,
        OK,
        CLOSE,
        ALL_RESET,
        CHARA_RESET,
    }

    /// <summary>
    /// Marking leaves these levels untouched, so removing a mark brings the old number back.
    /// </summary>
    readonly Dictionary<int, Dictionary<int, int>> m_BeforeTrustDict = [];
    readonly Dictionary<int, Dictionary<int, int>> m_MaxTrustDict = [];

    /// <summary>Cards with trust above 0, marked true for the reset.</summary>
    readonly Dictionary<int, Dictionary<int, bool>> m_bResetDict = [];
    MainExec m_MainExec;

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
                    yield return ResetTrustLevelConnect();
                    yield break;
                case MainExec.CLOSE:
                    yield break;
                case MainExec.ALL_RESET:
                    // Clears the marks only when all are set already; a partly marked selection
                    // becomes fully marked first.
                    Mark(m_CharaIds, !IsAllReset());
                    break;
                case MainExec.CHARA_RESET:
                    Mark([m_SelectedCharaId], !IsCharaAllReset(m_SelectedCharaId));
                    break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void InitMain()
    {
        Button("BottomLeft/AllResetButton").SetOnClick(() => m_MainExec = MainExec.ALL_RESET);
        Button("BottomLeft/CharaResetButton").SetOnClick(() => m_MainExec = MainExec.CHARA_RESET);
        InitEditor(() => m_MainExec = MainExec.OK, () => m_MainExec = MainExec.CLOSE);
        m_MainExec = MainExec.NONE;
    }

    protected override void SetInitialData()
    {
        m_CharaIds.Clear();
        m_CharaIds.AddRange(TrustCharacters(m_MasterData));
        m_BeforeTrustDict.Clear();
        m_MaxTrustDict.Clear();
        m_bResetDict.Clear();
        foreach (int chara in m_CharaIds)
        {
            (m_BeforeTrustDict[chara], m_MaxTrustDict[chara], m_bResetDict[chara]) = ([], [], []);
            foreach (int card in m_MasterData.mCard.GetCardIdList(chara).Where(m_UserData.getCardCheck))
            {
                int trust = m_UserData.GetCardStatusTrustLv(card);
                m_BeforeTrustDict[chara][card] = trust;
                m_MaxTrustDict[chara][card] = m_UserData.GetCardStatusMaxTrustLv(card);
                // A card at 0 gets no entry at all, so it can't be marked and doesn't count in the
                // checks for all or any.
                if (trust > 0)
                    m_bResetDict[chara][card] = false;
            }
        }
    }

    bool IsCharaAnyReset(int chara) => m_bResetDict.GetValueOrDefault(chara)?.Values.Any(marked => marked) ?? false;

    /// <summary>
    /// Also true for a character with nothing to mark. Otherwise one such character would keep
    /// IsAllReset false, and the button for all characters could set marks but never clear them.
    /// </summary>
    bool IsCharaAllReset(int chara) => m_bResetDict.GetValueOrDefault(chara)?.Values.All(marked => marked) ?? true;

    bool IsAllReset() => m_CharaIds.All(IsCharaAllReset);

    internal bool IsAnyReset() => m_CharaIds.Any(IsCharaAnyReset);

    internal int GetCharaBeforeTrust(int chara) => Sum(m_BeforeTrustDict, chara);

    void Mark(IEnumerable<int> charas, bool marked)
    {
        foreach (int chara in charas)
        foreach (int card in m_bResetDict[chara].Keys.ToList())
            m_bResetDict[chara][card] = marked;
        SetAllCheckBoxActive(marked);
        UpdateCharaTrust();
    }

    /// <summary>Every check mark of the list; the rows' next refill shows each card's own mark again.</summary>
    void SetAllCheckBoxActive(bool shown)
    {
        // Without a list there is no node, and the loop runs over nothing.
        foreach (var check in EditScrollNode?.Subtree().Where(node => node.Name == "Check") ?? [])
            check.SetActive(shown);
    }

    protected override int GetCharaMaxTrust(int chara) => Sum(m_MaxTrustDict, chara);

    /// <summary>The character's total as it will be after the reset.</summary>
    protected override void UpdateCharaTrust()
    {
        int chara = m_SelectedCharaId;
        var marks = m_bResetDict.GetValueOrDefault(chara) ?? [];
        // Adds up the unmarked cards only; cards without an entry are at 0 and would add nothing.
        // With levels 5 and 8 and the 8 marked, the header shows 5, in red.
        int after = marks.Where(mark => !mark.Value).Sum(mark => m_BeforeTrustDict[chara][mark.Key]);
        SetCharaTrust(after, IsCharaAnyReset(chara));
    }

    /// <summary>
    /// Cards with any trust come first, as only these can be marked; the level itself doesn't
    /// affect the order, which goes on by rarity and id.
    /// </summary>
    protected override IEnumerable<int> ListItems() =>
        CharaCards()
            .Where(card => m_UserData.getCardCheck(card.card_id))
            .OrderByDescending(card => m_BeforeTrustDict[m_SelectedCharaId].GetValueOrDefault(card.card_id) > 0)
            .ThenByDescending(card => card.rarity)
            .ThenBy(card => card.card_id)
            .Select(card => card.card_id);

    protected override void UpdateScroll(Node row, int cardId)
    {
        int chara = m_SelectedCharaId;
        int level = m_BeforeTrustDict[chara].GetValueOrDefault(cardId);
        int max = m_MaxTrustDict[chara].GetValueOrDefault(cardId);
        var view = new EditListOne(row);
        if (m_MasterData.mCard.Get(cardId) is { } card)
            view.UpdateCardInfo(card);
        // Such a card has no mark entry, so this branch must return before the lookup below, which
        // would throw. The row may have shown another card before, hence the button is hidden and
        // its handler replaced with null.
        if (level < 1)
        {
            view.UpdateTrust(level, max, false);
            view.SetResetButtonActive(false);
            view.SetResetButtonFunc(null);
            return;
        }
        bool marked = m_bResetDict[chara][cardId];
        view.UpdateTrust(marked ? 0 : level, max, marked);
        view.SetCheckActive(marked);
        view.SetResetButtonActive(true);
        // The handler writes the opposite of the mark seen at this refill; the next refill binds
        // one that holds the new state.
        view.SetResetButtonFunc(() =>
        {
            m_bResetDict[chara][cardId] = !marked;
            view.SetCheckActive(!marked);
            UpdateCharaTrust();
        });
    }

    /// <summary>One row of the card list: an obtained card's trust, and its Reset mark when it has any trust.</summary>
    public sealed class EditListOne(Node row) : TrustRow(row)
    {
        public readonly QRWCommonButton ResetButton = row.Get<QRWCommonButton>("Reset");
        public readonly Node CheckObj = row.Get("Reset/Button/Check");

        public void SetCheckActive(bool flag) => CheckObj.SetActive(flag);

        public void SetResetButtonActive(bool flag) => ResetButton.Node.SetActive(flag);

        public void SetResetButtonFunc(SimpleFunc? func) => ResetButton.SetDragDistance(true, 20).SetOnClick(func);
    }

    IEnumerator ResetTrustLevelConnect()
    {
        // Gathers marks from all characters, not just the selected one, drops cards without a slot
        // (a negative id) and sorts the rest ascending.
        List<int> slots =
        [
            .. m_bResetDict
                .Values.SelectMany(marks =>
                    marks.Where(mark => mark.Value).Select(mark => m_UserData.GetHaveSlotId(mark.Key))
                )
                .Where(slot => slot >= 0)
                .Order(),
        ];
        // With nothing marked, OK simply ends the screen without a request.
        if (slots.Count == 0)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return Fetch(Db.DebugResetTrustLevel(slots));
        // Fetched after the reset, so that the player's data is loaded from the state the reset
        // left.
        yield return Fetch(Db.GetCardPanelList(), m_UserData.LoadCardPanelListDB);
        Root.Get().SetConnectingEffect(false);
    }
}
