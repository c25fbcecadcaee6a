/*
 * Four entry points change bloom, level, panels and trust, and each first takes a Snapshot, then
 * resets if the target is lower, then raises. They call one another for prerequisites: panels may
 * need bloom and level, a level may need bloom and panels, and trust may need all three.
 * RestoreCardStatus closes a reset edit by going back through the same entry points for the other
 * aspects. Failures do not throw: Fail records a reason in m_GrowthFailure, which ApplyChange
 * shows once the coroutine ends. After each step the caller must replace its card through Fresh,
 * or it decides on outdated values.
 */
namespace KelvApp;

// The growth change engine. The server can only reset a card or raise it, so an edit that lowers a value resets the
// card, raises the value to its target and then restores every other aspect from a snapshot, as far as it can.
// Every request reloads the player's cards and so replaces the card objects: each step looks its card up again.
public abstract partial class DebugCardEditor
{
    /// <summary>
    /// The top level holds no exp: ChangeCardLevel and Normalize both force exp to 0 here.
    /// </summary>
    public const int LEVEL_LIM = 100;
    protected const int LimitOverMax = 7;

    /// <summary>A loop that makes no progress in this many passes has met a card that cannot grow so far.</summary>
    const int PassLimit = 20;

    /// <summary>A card's growth before an edit; never changed afterwards.</summary>
    public sealed record Status(
        int LimitOver,
        IReadOnlySet<int> OpenPanelIDSet,
        int Level,
        int Exp,
        int TrustLevel,
        int TrustExp
    );

    /// <summary>
    /// Names the aspect an edit has just set, so that RestoreCardStatus can leave it out, and also
    /// the steps of that restore. NONE restores nothing.
    /// </summary>
    public enum StatusType
    {
        NONE,
        BLOOM,
        PANEL,
        LEVEL,
        TRUST,
    }

    /// <summary>Why the running edit could not be carried out; null while all goes well.</summary>
    internal string? m_GrowthFailure;

    /// <summary>
    /// The panel set is copied out at once by ToHashSet, so a later reset of the card cannot empty
    /// it. A card without a skill road gets an empty set.
    /// </summary>
    Status Snapshot(HaveCard card) =>
        new(
            card.limitOver,
            (m_MasterData.mSkillRoad.Get(card.card_id)?.dict.Keys.AsEnumerable() ?? [])
                .Where(card.GetUnLockSkillRoad)
                .ToHashSet(),
            card.Level,
            card.Exp,
            card.TrustLv,
            card.TrustExp
        );

    /// <summary>
    /// Falls back to the object passed in when the player's data no longer has the card, so the
    /// result is never null but may be outdated.
    /// </summary>
    HaveCard Fresh(HaveCard card) => m_UserData.GetHaveCardId(card.card_id) ?? card;

    /// <summary>Whether the last trust request came back about another card.</summary>
    bool m_TrustReplyMismatch;

    /// <summary>
    /// The first reason wins, because later failures are usually consequences of it; those are only
    /// logged. It does not stop the edit, so the caller has to break off by itself.
    /// </summary>
    void Fail(string reason)
    {
        Util.Tr(reason);
        m_GrowthFailure ??= reason;
    }

    /// <summary>
    /// The exp is an amount to add, not the total to reach.
    /// </summary>
    IEnumerator ConnectAddExp(int slot, int exp) => Request(Db.DebugAddCardExp(slot, exp), UpdateUserData());

    /// <summary>Raises a card towards the level that the chosen panels need.</summary>
    protected virtual IEnumerator AddExpForPanels(HaveCard card, int exp) => ConnectAddExp(card.slot_, exp);

    /// <summary>
    /// Blooms are raised by pushing further copies of the same card, one per step. Going from 2 to
    /// 5 pushes 3 copies; going from 5 to 2 resets to 0, pushes 2 and then restores level, panels
    /// and trust.
    /// </summary>
    internal IEnumerator ChangeCardLimitOver(HaveCard card, int target)
    {
        var before = Snapshot(card);
        if (target == card.limitOver)
            yield break;
        int current = card.limitOver;
        bool reset = target < current;
        if (reset)
        {
            yield return ResetCard(card.slot_);
            current = 0;
        }
        yield return Request(Db.DebugPushCards(Enumerable.Repeat(card.card_id, target - current)), UpdateUserData());
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.BLOOM);
    }

    /// <summary>The fewest blooms whose level cap reaches a level, one more when exp beyond that cap is asked for.</summary>
    public static int LimitOverFor(Func<int, int> maxLevel, int level, int exp)
    {
        // Tries 0 to 6 blooms and falls back to 7 when none of them reaches the level. If the caps
        // ran 40, 50, 60, level 55 would give 2.
        int count = Enumerable.Range(0, LimitOverMax).FirstOrDefault(c => maxLevel(c) >= level, LimitOverMax);
        // A card at its cap cannot hold exp, so exp there needs the next cap. With the same caps,
        // level 60 with exp 0 gives 2 and with exp 1 gives 3.
        return count < LimitOverMax && level == maxLevel(count) && exp >= 1 ? count + 1 : count;
    }

    /// <summary>The exp a card needs from a level and exp to another; negative when the target lies below.</summary>
    public static long ExpBetween(Func<int, int> nextExp, int fromLevel, int fromExp, int toLevel, int toExp)
    {
        // With 100 exp per level, going from level 3 with 40 exp to level 5 with 10 exp gives -40
        // + 100 + 100 + 10 = 170. The sum is a long so that many levels cannot overflow it.
        long amount = -fromExp;
        for (int level = fromLevel; level < toLevel; level++)
            amount += nextExp(level);
        return amount + toExp;
    }

    internal IEnumerator ChangeCardLevel(HaveCard card, int level, int exp)
    {
        var before = Snapshot(card);
        // Keeps exp below what the next level costs, since more would carry over and the later
        // check for an exact match would fail. If the next level costs 100, exp 250 becomes 99.
        // The inner Max keeps the upper bound from falling below 0, where Clamp would throw.
        exp = level == LEVEL_LIM ? 0 : Math.Clamp(exp, 0, Math.Max(0, card.GetNextExp(level) - 1));
        var (startLevel, startExp) = (card.Level, card.Exp);
        if (startLevel == level && startExp == exp)
            yield break;
        // Less exp on the same level counts as lowering too: going from level 10 with 50 exp to
        // level 10 with 20 needs a reset.
        bool reset = level < startLevel || (level == startLevel && exp < startExp);
        if (reset)
        {
            yield return ResetCard(card.slot_);
            Util.Tr("レベル、経験値を初期化しました");
            card = Fresh(card);
            (startLevel, startExp) = (1, 0);
        }
        var fresh = card;
        int needed = LimitOverFor(count => fresh.MaxLevel(count), level, exp);
        if (card.limitOver < needed)
        {
            // Only ever raises here, so this nested call does not reset the card a second time.
            yield return ChangeCardLimitOver(card, needed);
            card = Fresh(card);
        }
        // Holds the level the exp sent so far should have reached. Each pass climbs to the current
        // cap, opens panels to lift it and goes on. With cap 60 and target 70, the first pass aims
        // at 60 and opens panels; if the cap is then 70, the second pass sends the rest.
        int reached = startLevel;
        for (int pass = 0; level >= reached && pass < PassLimit; pass++)
        {
            int cap = card.MaxLevel();
            // Panels must lift the cap when it lies below the target, or when the target is the
            // cap itself but with exp on top.
            bool openPanels = cap < level || (level == cap && exp >= 1);
            int aim = openPanels ? cap : level;
            // The starting exp counts only while the climb is still at the starting level; later
            // passes begin at exactly 0 exp of the level reached before.
            long amount = ExpBetween(card.GetNextExp, reached, reached == startLevel ? startExp : 0, aim, 0);
            reached = Math.Max(reached, aim);
            // The target's own exp is added only on the last leg, as intermediate legs stop at the
            // bare cap.
            if (reached == level)
                amount += exp;
            // Exp can only be added. The amount turns negative when the aim is the starting level
            // itself but the card already holds more exp than asked for.
            if (amount < 0)
            {
                Fail("必要経験値がマイナス");
                yield break;
            }
            yield return ConnectAddExp(card.slot_, (int)Math.Min(amount, int.MaxValue));
            card = Fresh(card);
            bool done = reached == level && card.Level == level && card.Exp == exp;
            if (openPanels)
            {
                if (KeepsTrust)
                    Util.Tr("パネル開け");
                int capBefore = card.MaxLevel();
                yield return OpenPanel(card, MasterRoadTops(card));
                card = Fresh(card);
                done = reached == level && card.Level == level && card.Exp == exp;
                // Opening panels that leave the cap where it was means another pass would gain
                // nothing. The loop is left by break so that the restore below still runs.
                if (!done && card.MaxLevel() <= capBefore)
                {
                    Fail($"レベル{level}には届かない");
                    break;
                }
                if (!done)
                    continue;
            }
            if (!done)
                Fail("経験値が反映されない");
            break;
        }
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.LEVEL);
    }

    /// <summary>The top panels of the nodes up to the first master-road panel still closed that the card lacks.</summary>
    List<int> MasterRoadTops(HaveCard card)
    {
        if (m_MasterData.mSkillRoad.Get(card.card_id) is not { } road)
            return [];
        // The tens of a position are its node and the last digit its place there, 1 being the top.
        // If the lowest closed master-road panel is at 31, the tops at 11, 21 and 31 are
        // considered. With none closed, the default 0 gives no nodes and an empty list.
        var closed = road
            .dict.Values.Where(panel => panel.master_road_flag && !card.GetUnLockSkillRoad(panel.panel_id))
            .Select(panel => panel.pos_id)
            .DefaultIfEmpty(0)
            .Min();
        List<int> tops = [];
        for (int node = 1; node <= closed / 10; node++)
            if (road.Get(1, node * 10 + 1) is { } top && !card.GetUnLockSkillRoad(top.panel_id))
                tops.Add(top.panel_id);
        return tops;
    }

    /// <summary>The level and bloom that a list of panels needs, the maestro road counting as full bloom.</summary>
    (int Level, int LimitOver) Needs(HaveCard card, IEnumerable<MSkillRoad.One> panels)
    {
        // The two maxima are taken separately and may come from different panels: level 30 with
        // bloom 1 and level 50 with bloom 0 need level 50 and bloom 1. An empty list gives zeros,
        // so nothing gets raised.
        int level = 0,
            limitOver = 0;
        foreach (var panel in panels)
        {
            level = Math.Max(level, panel.level);
            limitOver = Math.Max(limitOver, panel.limit_break);
            if (panel.master_road_flag)
                limitOver = Math.Max(limitOver, card.master.limit_over_count);
        }
        return (level, limitOver);
    }

    /// <summary>
    /// The positions are the complete set that should be open afterwards, not just the additions;
    /// an open panel left out of them has to be closed by a reset.
    /// </summary>
    internal IEnumerator ChangePanelState(HaveCard card, IReadOnlyCollection<int> positions)
    {
        var before = Snapshot(card);
        var road = m_MasterData.mSkillRoad.Get(card.card_id);
        // Ascending order makes earlier nodes open first, and the batches below rely on it.
        var rows = positions.Order().Select(pos => road?.Get(1, pos)).ToList();
        // Checked before any reset: an unknown position must not leave the card reset and its growth unrestored.
        if (rows.Any(row => row is null))
        {
            Fail("data is null");
            yield break;
        }
        var panels = rows.ConvertAll(row => row!);
        var added = panels.Where(panel => !card.GetUnLockSkillRoad(panel.panel_id)).ToList();
        // The counts differ when an open panel is missing from the selection. With 5 open,
        // choosing 7 of which 2 are new matches; choosing 6 of which 2 are new means one open
        // panel has to close.
        bool reset = card.m_UnlockSkillPanelNum + added.Count != panels.Count;
        if (reset)
        {
            yield return ResetCard(card.slot_);
            card = Fresh(card);
            added = panels;
        }
        var (level, limitOver) = Needs(card, added);
        if (card.limitOver < limitOver)
        {
            yield return ChangeCardLimitOver(card, limitOver);
            card = Fresh(card);
        }
        if (card.Level < level)
        {
            yield return ChangeCardLevel(card, level, 0);
            card = Fresh(card);
            // Raising the level may itself have opened panels to lift the cap, so the ones still
            // closed are worked out again.
            added = panels.Where(panel => !card.GetUnLockSkillRoad(panel.panel_id)).ToList();
        }
        for (int pass = 0; added.Count > 0; pass++)
        {
            var current = card;
            // Takes the leading run of panels the level allows and stops at the first that needs
            // more, which keeps the order. At level 40, panels needing 10, 20, 60 and 30 give a
            // batch of the first two.
            var batch = added.TakeWhile(panel => current.Level >= panel.level).ToList();
            added = added.Skip(batch.Count).ToList();
            int capBefore = card.MaxLevel();
            yield return OpenPanel(
                card,
                [.. batch.Where(panel => !current.GetUnLockSkillRoad(panel.panel_id)).Select(panel => panel.panel_id)]
            );
            card = Fresh(card);
            if (card.MaxLevel() < level)
            {
                yield return AddExpForPanels(card, (int)ExpBetween(card.GetNextExp, card.Level, 0, level, 0));
                card = Fresh(card);
            }
            // Gives up when a pass had no panel to open and the cap did not rise either, or when
            // the pass limit is met.
            if (batch.Count == 0 && card.MaxLevel() <= capBefore || pass >= PassLimit)
            {
                Fail("パネルを開けられない");
                break;
            }
        }
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.PANEL);
    }

    /// <summary>
    /// The trust cap is raised first, by opening panels that add to it, and only then is the level
    /// sent. Without a skill road the cap loop is skipped.
    /// </summary>
    internal IEnumerator ChangeTrustLevelConnect(HaveCard card, int target)
    {
        var before = Snapshot(card);
        if (card.slot_ == 0 || card.TrustLv == target)
            yield break;
        bool reset = target < card.TrustLv;
        if (reset)
        {
            yield return ResetCard(card.slot_);
            Util.Tr("一度育成を初期化");
            card = Fresh(card);
        }
        var road = m_MasterData.mSkillRoad.Get(card.card_id);
        bool capReached = true;
        for (int pass = 0; road is not null && card.MaxTrustLevel() < target; pass++)
        {
            // The lowest closed panel that raises the trust cap, or 0 when none is left and the
            // cap cannot grow further.
            var closed = road
                .dict.Values.Where(panel => panel.nexus_limit_plus != 0 && !card.GetUnLockSkillRoad(panel.panel_id))
                .Select(panel => panel.pos_id)
                .DefaultIfEmpty(0)
                .Min();
            Util.Tr($"pos_id: {closed}");
            if (closed == 0 || pass >= PassLimit)
            {
                Fail("親密度上限を上げられない");
                capReached = false;
                break;
            }
            // Opens the way to that panel: the top of each earlier node, then the panel itself.
            // For 32 that is 11, 21, 31 and 32. TakeWhile relies on the road listing its panels by
            // ascending position.
            List<MSkillRoad.One?> list =
            [
                .. road.dict.Values.Where(panel => panel.pos_id % 10 == 1).TakeWhile(panel => panel.pos_id < closed),
                road.Get_ToPos(closed),
            ];
            if (list.Any(panel => panel is null))
            {
                Fail("data is null");
                yield break;
            }
            var (level, limitOver) = Needs(card, list!);
            if (card.limitOver < limitOver)
            {
                yield return ChangeCardLimitOver(card, limitOver);
                card = Fresh(card);
            }
            if (card.Level < level)
            {
                yield return ChangeCardLevel(card, level, 0);
                card = Fresh(card);
            }
            int capBefore = card.MaxTrustLevel();
            yield return OpenPanel(card, [.. list.Select(panel => panel!.panel_id)]);
            card = Fresh(card);
            // A cap that did not move would pick the same panel again, so the loop ends here.
            if (card.MaxTrustLevel() <= capBefore)
            {
                Fail("親密度上限を上げられない");
                capReached = false;
                break;
            }
        }
        // A cap that could not be raised far enough sends no trust level the server would refuse.
        if (capReached)
        {
            yield return SendTrustLevel(card, target);
            if (m_TrustReplyMismatch)
                yield break;
        }
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.TRUST);
        // SendTrustLevel patches the card from the reply without a reload, so the player's data is
        // fetched here.
        yield return UpdateUserData();
    }

    /// <summary>
    /// The card must be the very object the player's data holds now, because the reply is written
    /// into it; pass one that comes from Fresh.
    /// </summary>
    IEnumerator SendTrustLevel(HaveCard card, int target)
    {
        m_TrustReplyMismatch = false;
        SetConnecting(true);
        yield return Request(Db.DebugAddTrustLevel(new() { [card.slot_] = target }));
        // Kept in a local because a later request replaces the response, while achievements still
        // need this one.
        var reply = Db.m_ResponseJson;
        var data = new DBConnect.DebugAddTrustLevelData(reply);
        foreach (var (item, count) in data.items)
            m_UserData.SetItem(item, count);
        m_UserData.SetMc(data.fgem);
        foreach (var (slot, level) in data.tlvs)
        {
            if (slot != card.slot_ || m_UserData.GetHave(card.slot_) != card)
            {
                SetConnecting(false);
                Fail("送ったカードと得たカードが違う");
                m_TrustReplyMismatch = true;
                yield break;
            }
            card.UpdateTrustExp(level, data.texps.GetValueOrDefault(slot));
        }
        // Must come before the unlock dialog, which shows what is recorded here.
        RecordTrustUnlocks(m_MasterData, m_UserData, data);
        Root.Get().SendAchievement(reply);
        SetConnecting(false);
        yield return StoryUnlockDialog(false);
    }

    /// <summary>Records what new trust levels opened, for the unlock screen to show.</summary>
    public static void RecordTrustUnlocks(MasterData master, UserData player, DBConnect.DebugAddTrustLevelData data)
    {
        const UserData.CharaTrustRange.ITEM_TYPE Story = UserData.CharaTrustRange.ITEM_TYPE.STORY;
        // Types and ids are parallel lists paired by index. A story without a master row is
        // skipped.
        foreach (var (type, id) in data.unlockedStoriesType.Zip(data.unlockedStoriesID))
            if (master.mStorySubEventData.Get(type, id) is { } story)
                player.AddReleaseElementCharaTrust(story.charaID_, 0, 0, Story, id, type);
        foreach (int id in data.unlockedVoiceIDs)
            player.AddReleaseElementCharaTrust(
                master.mCharaVoiceListCSV.GetCharaId(id),
                0,
                0,
                UserData.CharaTrustRange.ITEM_TYPE.VOICE,
                id,
                1
            );
        foreach (int id in data.rcvcrtstrwdids)
            player.AddReleaseElementCharaTrust(
                master.mCharaTrustRewardCSV.GetCharaId(id),
                0,
                0,
                UserData.CharaTrustRange.ITEM_TYPE.ITEM,
                id,
                1
            );
    }

    IEnumerator RestoreCardStatus(HaveCard card, Status before, StatusType fixedType)
    {
        // Steps run in order of dependence, so bloom and level come before the panels that need
        // them. A former level of 100 is restored twice after a trust edit: the first time stops
        // at the cap that bloom alone gives, and the panels may then lift it for the second.
        StatusType[] steps = fixedType switch
        {
            StatusType.BLOOM => [StatusType.LEVEL, StatusType.PANEL, StatusType.TRUST],
            StatusType.PANEL => [StatusType.BLOOM, StatusType.LEVEL, StatusType.TRUST],
            StatusType.LEVEL => [StatusType.BLOOM, StatusType.PANEL, StatusType.TRUST],
            StatusType.TRUST => before.Level == LEVEL_LIM
                ? [StatusType.BLOOM, StatusType.LEVEL, StatusType.PANEL, StatusType.LEVEL]
                : [StatusType.BLOOM, StatusType.LEVEL, StatusType.PANEL],
            _ => [],
        };
        foreach (var step in steps.Where(step => KeepsTrust || step != StatusType.TRUST))
        {
            card = Fresh(card);
            switch (step)
            {
                case StatusType.BLOOM:
                    yield return ChangeCardLimitOver(card, before.LimitOver);
                    break;
                case StatusType.LEVEL:
                    // Exp returns only with the full level: a card once at level 80 with 250 exp
                    // but now capped at 70 gets level 70 with 0 exp.
                    int level = Math.Min(before.Level, card.MaxLevel());
                    yield return ChangeCardLevel(card, level, level == before.Level ? before.Exp : 0);
                    break;
                case StatusType.PANEL:
                    // Opens the panels directly, as ChangePanelState would raise level and bloom
                    // to suit them and could undo the edit being kept.
                    yield return OpenPanel(card, RestoredPanels(card, before));
                    break;
                case StatusType.TRUST:
                    // Trust is limited to the cap the card has now, which may be lower if some
                    // panels could not be opened again.
                    int trust = Math.Min(before.TrustLevel, m_UserData.GetCardStatusMaxTrustLv(card.card_id));
                    if (fixedType == StatusType.LEVEL)
                        Util.Tr($"trust: {trust}");
                    yield return ChangeTrustLevelConnect(card, trust);
                    break;
            }
        }
    }

    /// <summary>The panels open before, node by node, up to the first top panel the card cannot open again.</summary>
    List<int> RestoredPanels(HaveCard card, Status before)
    {
        List<int> ids = [];
        if (m_MasterData.mSkillRoad.Get(card.card_id) is not { } road)
        {
            Util.Tr("panelIDList: []");
            return ids;
        }
        int nodes = CreateDictNode(road).Count;
        for (int node = 1; node <= nodes; node++)
        {
            if (road.Get(1, node * 10 + 1) is not { } top)
                continue;
            // Ends the walk instead of skipping the node, so no later node opens past a closed
            // one. If node 4 needs level 50 and the card has 40, only nodes 1 to 3 are considered.
            if (
                top.level > card.Level
                || top.limit_break > card.limitOver
                || !before.OpenPanelIDSet.Contains(top.panel_id)
            )
                break;
            if (!card.GetUnLockSkillRoad(top.panel_id))
                ids.Add(top.panel_id);
            // The second panel of a node is optional: one that was closed before is left out, and
            // the walk goes on to the next node.
            if (
                road.Get(1, node * 10 + 2) is { } middle
                && before.OpenPanelIDSet.Contains(middle.panel_id)
                && !card.GetUnLockSkillRoad(middle.panel_id)
            )
                ids.Add(middle.panel_id);
        }
        Util.Tr($"panelIDList: [{string.Join(",", ids)}]");
        return ids;
    }
}
