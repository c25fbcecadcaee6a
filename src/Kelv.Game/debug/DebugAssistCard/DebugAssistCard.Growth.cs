namespace KelvApp;

// The growth change engine of the card editors for assist cards. The server can reset an assist card and give it
// copies, which bloom it, but can neither raise its level nor open its panels: those steps only say so.
public sealed partial class DebugAssistCard
{
    const int LEVEL_LIM = DebugCardEditor.LEVEL_LIM;
    const int LimitOverMax = 7;

    /// <summary>An assist card's growth before an edit; never changed afterwards.</summary>
    public sealed record Status(int LimitOver, IReadOnlySet<int> OpenPanelIDSet, int Level, int Exp);

    public enum StatusType
    {
        NONE,
        BLOOM,
        PANEL,
        LEVEL,
    }

    OrderedDictionary<int, MAssistSkillRoad.One> RoadOf(int cardId) =>
        m_MasterData.mAssistSkillRoad?.GetCardDict(cardId) ?? [];

    Status Snapshot(HaveAssistCard card) =>
        new(card.limitOver, RoadOf(card.card_id).Keys.Where(card.GetUnLockSkillRoad).ToHashSet(), card.Level, card.Exp);

    HaveAssistCard Fresh(HaveAssistCard card) => Owned(card.card_id) ?? card;

    /// <summary>The panel map of the card editors, made from the road of the assist card's rarity.</summary>
    OrderedDictionary<int, OrderedDictionary<int, int>> CreateDictNode(int card_id)
    {
        var road = RoadOf(card_id);
        return DebugCardEditor.CreateDictNode(road.Values, id => road.Find(id));
    }

    /// <summary>The server has no opening of assist-card panels that the editor could send.</summary>
    IEnumerator OpenPanel(HaveAssistCard haveAssistCard, List<int> panelIDList) => ShowNotAvailable();

    /// <summary>The server has no growth of assist cards that the editor could send.</summary>
    IEnumerator GrowCard(HaveAssistCard haveAssistCard, int exp, bool isOver) => ShowNotAvailable();

    IEnumerator ShowNotAvailable()
    {
        // The change runs behind the connecting indicator, which would catch the tap that closes the message.
        bool connecting = Root.Get().IsConnecting;
        SetConnecting(false);
        yield return ShowDialog(NotAvailableText);
        SetConnecting(connecting);
    }

    internal IEnumerator ChangeCardLimitOver(HaveAssistCard haveAssistCard, int afterLimitOver)
    {
        var before = Snapshot(haveAssistCard);
        if (afterLimitOver == haveAssistCard.limitOver)
            yield break;
        var card = haveAssistCard;
        int current = card.limitOver;
        bool reset = afterLimitOver < current;
        if (reset)
        {
            yield return ResetAssistCard(card.slot_);
            card = Fresh(card);
            current = 0;
        }
        yield return Request(Db.DebugPushAssistCards(Enumerable.Repeat(card.card_id, afterLimitOver - current)));
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.BLOOM);
    }

    internal IEnumerator ChangeCardLevel(HaveAssistCard haveAssistCard, int afterLevel, int afterExp)
    {
        var card = haveAssistCard;
        var before = Snapshot(card);
        if (afterLevel == 0)
            (afterLevel, afterExp) = (LEVEL_LIM, 0);
        else
            afterExp = Math.Min(afterExp, card.GetNextExp(afterLevel) - 1);
        if (card.Level == afterLevel && card.Exp == afterExp)
            yield break;
        bool reset = afterLevel < card.Level || (afterLevel == card.Level && afterExp < card.Exp);
        if (reset)
        {
            yield return ResetAssistCard(card.slot_);
            card = Fresh(card);
        }
        var fresh = card;
        int needed = Enumerable
            .Range(0, LimitOverMax)
            .FirstOrDefault(c => fresh.MaxLevel(c) >= afterLevel, LimitOverMax);
        if (card.limitOver < needed)
        {
            yield return ChangeCardLimitOver(card, needed);
            card = Fresh(card);
        }
        bool isOver = afterLevel > card.MaxLevel();
        int exp = (int)DebugCardEditor.ExpBetween(card.GetNextExp, card.Level, card.Exp, afterLevel, afterExp);
        yield return GrowCard(card, exp, isOver);
        // Nothing above could raise the cap, so the panels are tried once and the change ends there.
        if (isOver)
            yield return OpenPanel(card, []);
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.LEVEL);
    }

    internal IEnumerator RestoreCardStatus(HaveAssistCard haveAssistCard, Status oldStatus, StatusType fixedStatusType)
    {
        Func<HaveAssistCard, IEnumerator>[] steps = fixedStatusType switch
        {
            StatusType.BLOOM => [RestoreLevel, RestorePanels],
            StatusType.PANEL => [RestoreLimitOver, RestoreLevel],
            StatusType.LEVEL => [RestoreLimitOver, RestorePanels],
            _ => [],
        };
        foreach (var step in steps)
            yield return step(Fresh(haveAssistCard));

        IEnumerator RestoreLimitOver(HaveAssistCard card) => ChangeCardLimitOver(card, oldStatus.LimitOver);

        IEnumerator RestoreLevel(HaveAssistCard card)
        {
            int level = Math.Min(oldStatus.Level, card.MaxLevel());
            return ChangeCardLevel(card, level, level == oldStatus.Level ? oldStatus.Exp : 0);
        }

        IEnumerator RestorePanels(HaveAssistCard card)
        {
            var road = RoadOf(card.card_id);
            int nodes = CreateDictNode(card.card_id).Count;
            List<int> panelIDList = [];
            for (int node = 1; node <= nodes; node++)
            {
                if (road.Find(node * 10 + 1) is not { } top)
                    continue;
                if (top.level > card.Level || !oldStatus.OpenPanelIDSet.Contains(top.panel_id))
                    break;
                if (!card.GetUnLockSkillRoad(top.panel_id))
                    panelIDList.Add(top.panel_id);
                int middle = node * 10 + 2;
                if (
                    road.ContainsKey(middle)
                    && oldStatus.OpenPanelIDSet.Contains(middle)
                    && !card.GetUnLockSkillRoad(middle)
                )
                    panelIDList.Add(middle);
            }
            Util.Tr($"panelIDList: [{string.Join(",", panelIDList)}]");
            return OpenPanel(card, panelIDList);
        }
    }
}
