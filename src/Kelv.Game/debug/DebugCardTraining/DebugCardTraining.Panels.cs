/*
 * Runs the panel step as one coroutine, GetCardPanell, on the card that OwnedStep leaves in
 * m_Owned. It first adds the price of openable panels to shared totals and raises the player's
 * items and money to meet them, then walks the rows. For each closed panel it takes up there,
 * SkillRoadPanelClick fills the selection fields, OpenCardPanels sends them and applies the reply,
 * and SkillRoadPanelClear empties them. That order matters, because the selection fields carry the
 * data between the three, and a selection left behind would be sent again with the next panel.
 */
namespace KelvApp;

// The panel step of the training tester: it sums what the openable panels cost, tops it up, and opens the top and
// middle rows chain by chain with the real opening command.
public sealed partial class DebugCardTraining
{
    public enum RoadState
    {
        NONE,
        LOCK,
        UNLOCKABLE,
        UNLOCK,
    }

    /// <summary>
    /// The outer key is a panel id; the inner map leads from a kind of line to the id of the panel
    /// it reaches. The cost pass follows kind 1.
    /// </summary>
    OrderedDictionary<int, OrderedDictionary<int, int>> dictNode = [];
    /// <summary>
    /// Holds only panels that open a story, so a lookup for another panel yields NONE, which does
    /// not stop a selection.
    /// </summary>
    readonly Dictionary<int, RoadState> StoryStates = [];
    int selectPanelID_;
    readonly List<int> selectPanelIDs_ = [];
    int useCoin_;
    readonly OrderedDictionary<int, int> useItems_ = [];
    readonly Dictionary<int, int> countItems_ = [];
    readonly List<int> itemIDs = [];
    int coin;
    readonly Dictionary<int, int> AddSkillItems = [];
    int beforeParam1,
        beforeParam2,
        beforeParam3;

    /// <summary>
    /// The panel and its ancestors up to the root, each once; an id without a row ends the chain with itself, so that
    /// a selection stops there.
    /// </summary>
    public static void CheckPanelParentID(MSkillRoad road, int panelId, List<int> chain)
    {
        // With panel 7 under 4, and 4 with a parent of 0, the chain becomes 7, 4: child first, so
        // a caller that selects panels in opening order must reverse it.
        for (int id = panelId; ; )
        {
            if (!chain.Contains(id))
                chain.Add(id);
            if (road.Get(id) is not { parent: > 0 } panel)
                break;
            id = panel.parent;
        }
    }

    /// <summary>The kind of line from one panel of the road to another.</summary>
    public static int GetLineID(MSkillRoad road, int panel_id1, int panel_id2) =>
        DebugCardEditor.GetLineID(road, panel_id1, panel_id2);

    /// <summary>
    /// The node map of the card's road. The card editors' map gives the last top panel an empty line map where this
    /// one keeps its lines; the road data never links that panel to a later one, so the two agree.
    /// </summary>
    void PanellInit(HaveCard card, MSkillRoad road) => dictNode = DebugCardAll.CreateDictNode(road);

    /// <summary>Whether the card is ready for a panel and all its ancestors, opened or not.</summary>
    public static bool CheckPanelOpenable(MSkillRoad road, HaveCardBase card, int panelId)
    {
        List<int> chain = [];
        CheckPanelParentID(road, panelId, chain);
        foreach (int id in chain)
            if (road.Get(id) is not { } panel || panel.level > card.Level || panel.limit_break > card.limitOver)
                return false;
        // The master road rule is tested here for the panel itself only; SkillRoadPanelClick tests
        // it for each ancestor too, so a panel that passes here can still end with a shorter
        // selection or none.
        return road.Get(panelId) is { } own
            && (!own.master_road_flag || card.limitOver >= card.master.limit_over_count);
    }

    /// <summary>
    /// States are worked out once per run, before anything is opened. The first matching case wins:
    /// a selected panel counts as UNLOCKABLE, an opened one as UNLOCK, and only then is the chain
    /// checked.
    /// </summary>
    void CreateRoadPanel(HaveCard card, MSkillRoad road)
    {
        Util.Tr($"##node_num= {dictNode.Count}");
        StoryStates.Clear();
        foreach (int node in dictNode.Keys.Order())
            if (road.Get(node) is { open_chara_story: >= 1 })
                StoryStates.TryAdd(
                    node,
                    selectPanelIDs_.Contains(node) ? RoadState.UNLOCKABLE
                        : card.GetUnLockSkillRoad(node) ? RoadState.UNLOCK
                        : CheckPanelOpenable(road, card, node) ? RoadState.UNLOCKABLE
                        : RoadState.LOCK
                );
    }

    /// <summary>
    /// Adds a panel's full price, without the coin rate. An item enters itemIDs the first time it
    /// is met, so two panels asking 3 and 5 of one item give one entry with a count of 8.
    /// </summary>
    void SetItemNum(MSkillRoad.One panel)
    {
        foreach (var (item, count) in DebugCardAll.PanelItems(panel))
        {
            if (!countItems_.ContainsKey(item))
                itemIDs.Add(item);
            countItems_[item] = countItems_.GetValueOrDefault(item) + count;
        }
        if (panel.bp > 0)
            coin += panel.bp;
    }

    void SkillRoadPanelClick(int panelId, HaveCard card, MSkillRoad road)
    {
        if (card.GetUnLockSkillRoad(panelId))
            return;
        List<int> chain = [];
        CheckPanelParentID(road, panelId, chain);
        // Reversed to run from the root down, so the break below keeps the panels before the first
        // one out of reach and drops those that depend on it.
        chain.Reverse();
        foreach (int id in chain)
        {
            if (
                road.Get(id) is not { } panel
                || panel.level > card.Level
                || panel.limit_break > card.limitOver
                || (panel.master_road_flag && card.limitOver < card.master.limit_over_count)
                || StoryStates.GetValueOrDefault(id) == RoadState.LOCK
            )
                break;
            if (!card.GetUnLockSkillRoad(id) && !selectPanelIDs_.Contains(id))
                selectPanelIDs_.Add(id);
        }
        // The sum restarts from zero here, and the rate is then applied once to the total.
        // Multiplying before dividing keeps the fraction until the end: a rate of 50 on 1001 coins
        // gives 500.
        UpdateUpdateStatus(road);
        int rate = TemporaryData
            .Get()
            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id);
        useCoin_ = rate * useCoin_ / 100;
    }

    void UpdateUpdateStatus(MSkillRoad road)
    {
        useCoin_ = 0;
        useItems_.Clear();
        foreach (int id in selectPanelIDs_)
        {
            Util.Tr($"{id}");
            if (road.Get(id) is not { } panel)
                continue;
            if (panel.bp > 0)
                useCoin_ += panel.bp;
            foreach (var (item, count) in DebugCardAll.PanelItems(panel))
                useItems_[item] = useItems_.GetValueOrDefault(item) + count;
        }
    }

    void SkillRoadPanelClear()
    {
        selectPanelID_ = 0;
        selectPanelIDs_.Clear();
        useItems_.Clear();
        (useCoin_, beforeParam1, beforeParam2, beforeParam3) = (0, 0, 0, 0);
    }

    IEnumerator GetCardPanell(MainExec exec)
    {
        yield return OwnedStep();
        if (m_Owned is not { } card)
            yield break;
        if (m_MasterData.mSkillRoad.Get(card.card_id) is not { } road)
            yield break;
        PanellInit(card, road);
        CreateRoadPanel(card, road);
        var nodes = dictNode.Keys.Order().ToList();
        foreach (int node in nodes)
        {
            // Opened panels pass this check as well, so the totals can exceed what is still to be
            // paid.
            if (road.Get(node) is { } panel && CheckPanelOpenable(road, card, node))
                SetItemNum(panel);
            if (
                dictNode[node].TryGetValue(1, out int same)
                && road.Get(same) is { } middle
                && CheckPanelOpenable(road, card, same)
            )
                SetItemNum(middle);
        }
        List<DBConnect.DebugItem> topUp = [];
        foreach (int item in itemIDs)
            if (m_UserData.HaveItemNum(item) < countItems_[item])
            {
                // The shortfall is granted locally first, then the resulting stock is listed, not
                // the grant: with 12 held and 30 needed, 18 are added and 30 is sent.
                m_UserData.GetItem(item, countItems_[item] - m_UserData.HaveItemNum(item));
                topUp.Add(new(item, m_UserData.HaveItemNum(item)));
            }
        // The list is read back after the stock is set, so the local counts are the server's
        // before any panel is paid for.
        yield return Fetch(Db.DebugSetItems(topUp));
        yield return Fetch(Db.GetItemList(), m_UserData.LoadItemListDB);
        // Money is raised locally before it is sent, so the old sum is kept to be put back if the
        // command fails.
        int kept = m_UserData.money;
        if (coin > kept)
            m_UserData.AddMoney(coin - kept);
        yield return Db.DebugSetMoney(m_UserData.money);
        if (!Db.IsCompleted)
            m_UserData.SetMoney(kept);
        if (exec == MainExec.Panell)
            Root.Get().SetConnectingEffect(true);
        foreach (int step in new[] { 1, 2 })
            for (int i = 0; i < nodes.Count; i++)
            {
                // The rows run 11, 21, 31 … and 12, 22, 32 …
                if (road.Get(1, step + 10 * i + 10) is not { } panel || card.GetUnLockSkillRoad(panel.panel_id))
                    continue;
                selectPanelID_ = panel.panel_id;
                // A middle panel waits for the panel at the same place in nodes to be open. If
                // that one is closed but the middle panel is itself within reach, only this place
                // is skipped; otherwise the break ends the row, and the next row is still tried.
                bool opens =
                    step == 1 ? CheckPanelOpenable(road, card, panel.panel_id) : card.GetUnLockSkillRoad(nodes[i]);
                if (!opens)
                {
                    if (step == 2 && CheckPanelOpenable(road, card, panel.panel_id))
                        continue;
                    break;
                }
                SkillRoadPanelClick(panel.panel_id, card, road);
                yield return OpenCardPanels(card, road);
                SkillRoadPanelClear();
            }
        if (exec == MainExec.Panell)
            Root.Get().SetConnectingEffect(false);
        SkillRoadPanelClear();
        dictNode = [];
        if (exec != MainExec.All)
            yield return DialogStep("解放可能なパネルは全て解放済みです。");
    }

    IEnumerator OpenCardPanels(HaveCard card, MSkillRoad road)
    {
        // A chain that stops at its first closed panel leaves nothing to open, and the server refuses an empty opening.
        if (selectPanelIDs_.Count == 0)
            yield break;
        var send = new DBConnect.OpenCardPanelsSend
        {
            cardSlot_ = card.slot_,
            panelIDs_ = [.. selectPanelIDs_],
            useMoney_ = useCoin_,
            useItems_ = new(useItems_),
        };
        yield return Db.OpenCardPanels(send);
        foreach (var (item, count) in useItems_)
            m_UserData.DropItem(item, count, false);
        if (!Db.IsCompleted)
            yield return ConnectErrorDialogStep(Db);
        var reply = Db.m_ResponseJson;
        if (reply.has("mny"))
        {
            m_UserData.SetMoney(reply.getInt("mny"));
            m_Common?.UpdateUserData();
        }
        foreach (var item in reply.objects("items"))
            if (m_UserData.HaveItemNum(item.getInt("id")) != item.getInt("qty"))
                Util.Tr("item qty discord !!!!!");
        foreach (var skill in reply.objects("skillItems"))
            m_UserData.SetSkillItemNum(skill.getInt("id"), skill.getInt("qty"));
        AddSkillItems.Clear();
        foreach (var skill in reply.objects("addSkillItems"))
            AddSkillItems[skill.getInt("id")] = skill.getInt("qty");
        Util.Tr("====================");
        Util.Tr($"mny:{reply.getInt("mny")}");
        foreach (var item in reply.objects("items"))
            Util.Tr($"item_id-{item.getInt("id")}:{item.getInt("qty")}");
        foreach (var group in reply.objects("unlockedStories").GroupBy(story => story.getInt("type")))
        {
            Util.Tr($"---type:{group.Key}---");
            foreach (var story in group)
                Util.Tr($"     id:{story.getInt("id")}");
        }
        (beforeParam1, beforeParam2, beforeParam3) = (card.Melody, card.Rhythm, card.Harmony);
        // Ids already on the card are skipped, so an opening adds no duplicates; the status is
        // brought up to date only after this.
        foreach (int id in selectPanelIDs_.Where(id => !card.unLockSkillRoad.Contains(id)))
            card.unLockSkillRoad.Add(id);
        Util.Tr("----------------");
        foreach (var (index, id) in card.unLockSkillRoad.Index())
            Util.Tr($"{index}:{id}");
        Util.Tr("----------------");
        Util.Tr($"M:{card.Melody} R:{card.Rhythm} H:{card.Harmony}");
        card.UpdateSkillRoadStatus(road);
        Util.Tr($"M:{card.Melody} R:{card.Rhythm} H:{card.Harmony}");
    }
}
