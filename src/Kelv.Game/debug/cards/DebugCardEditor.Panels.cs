namespace KelvApp;

// The skill road as the editors walk it, and the ordinary opening request, paid for by granting its costs first.
public abstract partial class DebugCardEditor
{
    /// <summary>From each panel that starts a line, the panel at the other end of each of its lines, by line kind.</summary>
    public static OrderedDictionary<int, OrderedDictionary<int, int>> CreateDictNode(MSkillRoad road) =>
        CreateDictNode(road.dict.Values, road.Get);

    /// <summary>The same map of a road given by its panels in table order and their look-up by panel id.</summary>
    public static OrderedDictionary<int, OrderedDictionary<int, int>> CreateDictNode(
        IEnumerable<MSkillRoadOneBase> panels,
        Func<int, MSkillRoadOneBase?> find
    )
    {
        OrderedDictionary<int, OrderedDictionary<int, int>> map = [];
        int highest = int.MinValue,
            lastTop = 0;
        foreach (var panel in panels)
        {
            if (panel.pos_id > highest)
            {
                highest = panel.pos_id;
                if (panel.pos_id % 10 == 1)
                    lastTop = panel.panel_id;
            }
            if (panel.parent < 1 || find(panel.parent) is not { } parent)
                continue;
            var (from, to) = parent.pos_id < panel.pos_id ? (parent, panel) : (panel, parent);
            if (!map.TryGetValue(from.panel_id, out var lines))
                map[from.panel_id] = lines = [];
            lines[GetLineID(from, to)] = to.panel_id;
        }
        if (lastTop != 0)
            map[lastTop] = [];
        return map;
    }

    public static int GetLineID(MSkillRoad road, int from, int to) =>
        road.Get(from) is { } a && road.Get(to) is { } b ? GetLineID(a, b) : 0;

    /// <summary>The kind of line between two panels, by the step of the first and where the second lies.</summary>
    public static int GetLineID(MSkillRoadOneBase from, MSkillRoadOneBase to)
    {
        int step = from.pos_id % 10,
            toStep = to.pos_id % 10;
        if (from.pos_id / 10 == to.pos_id / 10)
            return step is 1 or 2 ? step : 0;
        return (step, toStep.CompareTo(step)) switch
        {
            (1, 0) => 3,
            (1, < 0) => 0,
            (1, > 0) => 6,
            (2, 0) => 4,
            (2, < 0) => 7,
            (2, > 0) => 8,
            (3, 0) => 5,
            (3, < 0) => 9,
            _ => 0,
        };
    }

    /// <summary>What an opening costs: the panel ids not yet open, their money before any discount, and their items.</summary>
    public static DBConnect.OpenCardPanelsSend PanelCosts(HaveCardBase card, MSkillRoad road, IEnumerable<int> panelIds)
    {
        var send = new DBConnect.OpenCardPanelsSend { cardSlot_ = card.slot_ };
        foreach (int id in panelIds)
        {
            // A panel the road lacks, or one listed twice, is left out rather than sent.
            if (card.GetUnLockSkillRoad(id) || road.Get(id) is not { } panel || send.panelIDs_.Contains(id))
                continue;
            send.panelIDs_.Add(id);
            send.useMoney_ += panel.bp;
            foreach (var (item, count) in PanelItems(panel))
                send.useItems_[item] = send.useItems_.GetValueOrDefault(item) + count;
        }
        return send;
    }

    /// <summary>The item costs of a panel, those with an item id.</summary>
    public static IEnumerable<(int Item, int Count)> PanelItems(MSkillRoadOneBase panel) =>
        new[]
        {
            (panel.item1_id, panel.item1_num),
            (panel.item2_id, panel.item2_num),
            (panel.item3_id, panel.item3_num),
            (panel.item4_id, panel.item4_num),
            (panel.item5_id, panel.item5_num),
            (panel.item6_id, panel.item6_num),
        }.Where(pair => pair.Item1 > 0);

    /// <summary>Grants the money and items that the panels cost, then opens them as a player would.</summary>
    internal IEnumerator OpenPanel(HaveCard card, List<int> panelIds)
    {
        if (m_MasterData.mSkillRoad.Get(card.card_id) is not { } road)
            yield break;
        var send = PanelCosts(card, road, panelIds);
        if (send.useItems_.Count == 0)
            yield break;
        int rate = TemporaryData
            .Get()
            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id);
        send.useMoney_ = rate * send.useMoney_ / 100;
        m_UserData.AddMoney(send.useMoney_);
        yield return Request(Db.DebugSetMoney(m_UserData.money));
        foreach (var (item, count) in send.useItems_)
            m_UserData.GetItem(item, count);
        yield return Request(
            Db.DebugSetItems([
                .. send.useItems_.Keys.Select(item => new DBConnect.DebugItem(item, m_UserData.HaveItemNum(item))),
            ])
        );
        yield return Request(Db.OpenCardPanels(send));
        // The server spent what was granted: its totals replace the local ones.
        var reply = Db.m_ResponseJson;
        if (reply.has("mny"))
            m_UserData.SetMoney(reply.getInt("mny"));
        foreach (var item in reply.objects("items"))
            m_UserData.SetItem(item.getInt("id"), item.getInt("qty"));
        foreach (var skill in reply.objects("skillItems"))
            m_UserData.SetSkillItemNum(skill.getInt("id"), skill.getInt("qty"));
        yield return UpdateUserData();
    }
}
