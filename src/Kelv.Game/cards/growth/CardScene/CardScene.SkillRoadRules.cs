namespace KelvApp;

public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            // The rules of the board: what a panel gives, which panels a tap chooses, and what a choice costs. The
            // server prices an opening with the same arithmetic.
            internal sealed partial class SkillRoadUi
            {
                /// <summary>Holds as many items as the board has slots for.</summary>
                public const int ItemSlots = 3;

                public const int HeldCap = 9999;

                /// <summary>What a panel gives, which also picks its picture.</summary>
                public const int PANEL_IMG_PICT_CHANGE = 0,
                    PANEL_IMG_MOVIE = 1,
                    PANEL_IMG_STORY = 2,
                    PANEL_IMG_TRUST_UP = 3,
                    PANEL_IMG_CHARA_TRUST_UP = 4,
                    PANEL_IMG_LIVE_SKILL_UP = 5,
                    PANEL_IMG_CONCERT_SKILL_UP = 6,
                    PANEL_IMG_PASSIVE_SKILL_UP = 7,
                    PANEL_IMG_PASSIVE_SKILL_GET = 8,
                    PANEL_IMG_SKILL_SLOT = 9,
                    PANEL_IMG_PARAM2_UP = 10,
                    PANEL_IMG_PARAM1_UP = 11,
                    PANEL_IMG_PARAM3_UP = 12,
                    PANEL_IMG_LV_UP = 13;

                /// <summary>
                /// What a locked panel's mark says it waits for, by the panel's own needs: its bloom count first, then, without a
                /// level, the story before it, then its level; nothing where the lock text is not shown.
                /// </summary>
                public static string LockText(MSkillRoad.One row, bool shown) =>
                    !shown ? ""
                    : row.limit_break >= 1 ? string.Format(STR_TABLE.SKILOAD_FMT_NEED_LIMIT, row.limit_break)
                    : row.level < 1 ? (row.open_chara_story > 0 ? STR_TABLE.SKILOAD_FMT_NEED_STORY : "")
                    : string.Format(STR_TABLE.SKILOAD_FMT_NEED_LEVEL, row.level);

                /// <summary>
                /// The board's eased scroll, in normalised positions from its left end: to a column, or by a distance for the page
                /// buttons. The sizes are those of the board's layout.
                /// </summary>
                public sealed class AutoScrollData
                {
                    public const float MOVE_TIME = 0.3f;

                    /// <summary>A page button does nothing when the board is this close to the end it moves towards.</summary>
                    const float MinMove = 0.01f;

                    public bool isMoveFlag_;
                    public float moveTimer_;
                    public float moveTime_ = MOVE_TIME;
                    public float startPos_;
                    public float targetPos_;
                    public float viewSize_;
                    public float rectSize_;
                    public float maxScrollSize_;
                    public float nodeSize_;
                    public int scrollNodeNum_;
                    float leftMargin_;
                    float spacing_;

                    /// <summary>Measures the board for <paramref name="columns"/> columns, no more than the content holds.</summary>
                    public void SetInit(
                        float viewWidth,
                        float nodeWidth,
                        int columns,
                        int children,
                        Padding margins,
                        float spacing
                    )
                    {
                        SetStop();
                        (viewSize_, nodeSize_, leftMargin_, spacing_) = (viewWidth, nodeWidth, margins.Left, spacing);
                        scrollNodeNum_ = Math.Min(columns, children);
                        rectSize_ =
                            nodeSize_ * scrollNodeNum_
                            + margins.Left
                            + margins.Right
                            + spacing * Math.Max(scrollNodeNum_ - 1, 0);
                        maxScrollSize_ = rectSize_ - viewSize_;
                    }

                    /// <summary>Starts a scroll from <paramref name="current"/> that brings a column into view.</summary>
                    public void SetScroll(int column, float seconds, float current)
                    {
                        int k = Math.Max(Math.Min(column, scrollNodeNum_), 1);
                        float at =
                            nodeSize_ * k + leftMargin_ + spacing_ * (k - 1) - 1.5f * nodeSize_ - 0.5f * viewSize_;
                        Start(current, Normalised(at), seconds);
                    }

                    /// <summary>Starts a scroll by a distance; false, and nothing moves, when the board is already there.</summary>
                    public bool SetScroll(float offset, float seconds, float current)
                    {
                        float target = Math.Clamp(current + (maxScrollSize_ > 0 ? offset / maxScrollSize_ : 0), 0, 1);
                        if (Math.Abs(target - current) < MinMove)
                            return false;
                        Start(current, target, seconds);
                        return true;
                    }

                    /// <summary>Advances a running scroll; the position to show, or none when nothing moves.</summary>
                    /// <remarks>A step at least as long as the scroll lands on its target at once.</remarks>
                    public float? Advance(float dt)
                    {
                        if (!isMoveFlag_)
                            return null;
                        moveTimer_ = Math.Min(moveTimer_ + dt, moveTime_);
                        // A scroll given no time lands at once rather than dividing by nothing.
                        float t = moveTime_ <= 0 ? 1 : moveTimer_ / moveTime_;
                        float position = startPos_ + (targetPos_ - startPos_) * MathF.Sin(t * MathF.PI / 2);
                        if (moveTimer_ >= moveTime_)
                            SetStop();
                        return position;
                    }

                    public void SetStop() => (isMoveFlag_, moveTimer_, startPos_, targetPos_) = (false, 0, 0, 0);

                    // A board that fits its view has nowhere to scroll; dividing by its size would give no position at all.
                    float Normalised(float at) => maxScrollSize_ > 0 ? Math.Clamp(at / maxScrollSize_, 0, 1) : 0;

                    void Start(float current, float target, float seconds) =>
                        (startPos_, targetPos_, moveTimer_, moveTime_, isMoveFlag_) = (
                            current,
                            target,
                            0,
                            seconds,
                            true
                        );
                }

                /// <summary>What a choice costs and what it raises.</summary>
                public sealed record Costs(
                    int Coin,
                    OrderedDictionary<int, int> Items,
                    int Melody,
                    int Rhythm,
                    int Harmony,
                    int Levels
                );

                /// <summary>What a panel gives, 0 to 13, which selects its icon; -1 for a panel that gives nothing known.</summary>
                public static int GetPanelImgType(MSkillRoad.One row) =>
                    row switch
                    {
                        { skill_id: > 0 } or { lvup_active_skill: > 0 } => PANEL_IMG_LIVE_SKILL_UP,
                        { lvup_passive_skill: > 0 } => PANEL_IMG_PASSIVE_SKILL_UP,
                        _ => RaisedImgType(row, otherValuesShowPicture: false) ?? -1,
                    };

                /// <summary>
                /// What a panel on the board shows itself as: the same as <see cref="GetPanelImgType"/>, except that a passive
                /// skill is asked before an active one, a panel raising another value shows a picture change, a partner's talk
                /// shows as a story, and a panel giving nothing known still shows a picture change.
                /// </summary>
                public static int BoardPanelImgType(MSkillRoad.One row) =>
                    row switch
                    {
                        { skill_id: > 0 } => PANEL_IMG_LIVE_SKILL_UP,
                        { lvup_passive_skill: > 0 } => PANEL_IMG_PASSIVE_SKILL_UP,
                        { lvup_active_skill: > 0 } => PANEL_IMG_LIVE_SKILL_UP,
                        _ => RaisedImgType(row, otherValuesShowPicture: true)
                            ?? (row.partner_chara_story > 0 ? PANEL_IMG_STORY : PANEL_IMG_PICT_CHANGE),
                    };

                /// <summary>The kinds both classifications ask in the same order, after the skills; none when nothing matches.</summary>
                static int? RaisedImgType(MSkillRoad.One row, bool otherValuesShowPicture) =>
                    row switch
                    {
                        { lvup_concert_skill: > 0 } => PANEL_IMG_CONCERT_SKILL_UP,
                        { item_skill_id: > 0 } => PANEL_IMG_PASSIVE_SKILL_GET,
                        { skill_slot_plus: > 0 } => PANEL_IMG_SKILL_SLOT,
                        { param1_plus: > 0 } => PANEL_IMG_PARAM1_UP,
                        { param2_plus: > 0 } => PANEL_IMG_PARAM2_UP,
                        { param3_plus: > 0 } => PANEL_IMG_PARAM3_UP,
                        { param4_plus: > 0 }
                        or { param5_plus: > 0 }
                        or { param6_plus: > 0 } when otherValuesShowPicture => PANEL_IMG_PICT_CHANGE,
                        { level_limit_plus: > 0 } => PANEL_IMG_LV_UP,
                        { nexus_limit_plus: > 0 } => PANEL_IMG_TRUST_UP,
                        { partner_chara_trust: > 0 } => PANEL_IMG_CHARA_TRUST_UP,
                        { open_chara_story: > 0 } => PANEL_IMG_STORY,
                        { open_movie: > 0 } => PANEL_IMG_MOVIE,
                        { change_image: > 0 } => PANEL_IMG_PICT_CHANGE,
                        _ => null,
                    };

                /// <summary>
                /// The picture of a panel kind in one of its looks: a change of picture and a movie show the card's member, a
                /// partner's trust the partner.
                /// </summary>
                static string PanelTex(
                    int type,
                    int charaId,
                    int partnerId,
                    Func<int, string> plain,
                    Func<int, int, string> ofChara
                ) =>
                    type switch
                    {
                        PANEL_IMG_PICT_CHANGE or PANEL_IMG_MOVIE => ofChara(type + 1, charaId),
                        PANEL_IMG_CHARA_TRUST_UP => ofChara(type + 1, partnerId),
                        _ => plain(type + 1),
                    };

                public static string PanelOnTex(int type, int charaId, int partnerId) =>
                    PanelTex(type, charaId, partnerId, Address.SkillRoadPanelOn, Address.SkillRoadPanelOn);

                public static string PanelOffTex(int type, int charaId, int partnerId) =>
                    PanelTex(type, charaId, partnerId, Address.SkillRoadPanelOff, Address.SkillRoadPanelOff);

                /// <summary>The lit picture that swells over a panel as it opens.</summary>
                public static string PanelUnlockTex(int type, int charaId) =>
                    type is PANEL_IMG_PICT_CHANGE or PANEL_IMG_MOVIE
                        ? Address.SkillRoadPanelOn(type + 1, charaId)
                        : Address.SkillRoadPanelOn(type + 1);

                /// <summary>The mark that an opened panel carries of what it gave.</summary>
                public static string PanelGotTex(int type, int charaId) =>
                    type is PANEL_IMG_PICT_CHANGE or PANEL_IMG_MOVIE
                        ? Address.SkillRoadPanelOn2(type + 1, charaId)
                        : Address.SkillRoadPanelOn2(type + 1);

                /// <summary>
                /// The board's link map, a column for each entry: every panel with a parent links the lower of the two by
                /// position to the other, and the top panel of the last column gets a column even when nothing leaves it.
                /// </summary>
                public static Dictionary<int, Dictionary<int, int>> NodeMap(MSkillRoad road)
                {
                    Dictionary<int, Dictionary<int, int>> dictNode = [];
                    MSkillRoad.One? last = null;
                    int highest = int.MinValue;
                    foreach (var row in road.dict.Values)
                    {
                        if (row.pos_id > highest)
                        {
                            highest = row.pos_id;
                            if (row.GetStepID() == 1)
                                last = row;
                        }
                        if (row.parent < 1 || road.Get(row.parent) is not { } parent)
                            continue;
                        var (from, to) = parent.pos_id < row.pos_id ? (parent, row) : (row, parent);
                        if (!dictNode.TryGetValue(from.panel_id, out var links))
                            dictNode[from.panel_id] = links = [];
                        links[PanelScroll.GetLineID(road, from.panel_id, to.panel_id)] = to.panel_id;
                    }
                    if (last is not null)
                        dictNode.TryAdd(last.panel_id, []);
                    return dictNode;
                }

                /// <summary>The panel and then each ancestor, up to the root or the first missing row.</summary>
                public static List<int> CheckPanelParentID(MSkillRoad road, int panelId) =>
                    road.Get(panelId) is { } panel ? [.. road.dict.PathToRoot(panel).Select(row => row.panel_id)] : [];

                /// <summary>The panel and everything below it.</summary>
                public static List<int> CheckPanelChildID(MSkillRoad road, int panelId)
                {
                    List<int> found = [panelId];
                    for (int i = 0; i < found.Count; i++)
                        found.AddRange(
                            road.dict.Values.Where(row => row.parent == found[i] && !found.Contains(row.panel_id))
                                .Select(row => row.panel_id)
                        );
                    return found;
                }

                /// <summary>
                /// Totals a choice. Every stat plus counts on its own, and the coins are scaled by the campaign rate once, truncated.
                /// </summary>
                public static Costs UpdateUpdateStatus(MSkillRoad road, IEnumerable<int> chosen, int rate)
                {
                    long coin = 0;
                    int melody = 0,
                        rhythm = 0,
                        harmony = 0,
                        levels = 0;
                    OrderedDictionary<int, int> items = [];
                    foreach (var row in chosen.Select(id => road.Get(id)).OfType<MSkillRoad.One>())
                    {
                        coin += Math.Max(row.bp, 0);
                        melody += Math.Max(row.param1_plus, 0);
                        // Both of these count: a panel that raises rhythm and harmony raises both.
                        rhythm += Math.Max(row.param2_plus, 0);
                        harmony += Math.Max(row.param3_plus, 0);
                        levels += Math.Max(row.level_limit_plus, 0);
                        foreach (var (id, count) in Materials(row))
                            items[id] = items.GetValueOrDefault(id) + count;
                    }
                    return new(CoinPrice(coin, rate), items, melody, rhythm, harmony, levels);
                }

                /// <summary>The item pairs of a panel whose id is set, in column order.</summary>
                public static IEnumerable<(int Id, int Count)> Materials(MSkillRoad.One row)
                {
                    (int, int)[] pairs =
                    [
                        (row.item1_id, row.item1_num),
                        (row.item2_id, row.item2_num),
                        (row.item3_id, row.item3_num),
                        (row.item4_id, row.item4_num),
                        (row.item5_id, row.item5_num),
                        (row.item6_id, row.item6_num),
                    ];
                    return pairs.Where(pair => pair.Item1 > 0);
                }

                /// <summary>
                /// What the tutorial gives for the first panel of a road, in table order: its coins, never below none, and the
                /// items of its columns that name one. A card without a road gets nothing.
                /// </summary>
                public static (int Money, List<DBConnect.ConnectItem> Items) FirstPanelGrant(MSkillRoad? road) =>
                    road?.dict.Values.FirstOrDefault() is { } first
                        ? (
                            Math.Max(first.bp, 0),
                            [.. Materials(first).Select(pair => new DBConnect.ConnectItem(pair.Id, pair.Count))]
                        )
                        : (0, []);

                /// <summary>
                /// The story gate as the board is built, for one story panel met in board order: only the first openable one after
                /// the last opened (or chosen) one is offered, the next stays locked. <paramref name="gate"/> carries the walk.
                /// </summary>
                /// <returns>The state to show and whether the panel's lock text shows.</returns>
                public static (RoadState State, bool LockText) StoryGateAtBuild(
                    RoadState state,
                    bool chosen,
                    bool started,
                    ref RoadState gate
                )
                {
                    if (state == RoadState.UNLOCKABLE)
                    {
                        if (gate == RoadState.UNLOCK)
                            gate = RoadState.UNLOCKABLE;
                        else if (gate == RoadState.UNLOCKABLE)
                            state = RoadState.LOCK;
                    }
                    else if (state == RoadState.UNLOCK)
                        gate = RoadState.UNLOCK;
                    if (!chosen)
                        return (state, started);
                    gate = RoadState.UNLOCK;
                    return (RoadState.UNLOCKABLE, true);
                }

                /// <summary>A story panel whose state changed after the choice changed, and whether it left the choice.</summary>
                public readonly record struct StoryChange(
                    int Id,
                    RoadState State,
                    bool LockText,
                    bool LeftChoice,
                    bool Redraw
                );

                /// <summary>
                /// Walks the stored story states again in ascending panel id after the choice changed: a chosen story panel that
                /// an earlier one still waits before leaves <paramref name="chosen"/>, and the panel after a chosen or opened one
                /// is offered once the card is ready for it.
                /// </summary>
                /// <returns>The panels to redraw, their states already stored in <paramref name="storyStates"/>.</returns>
                public static List<StoryChange> UpdateStoryPanel(
                    MSkillRoad road,
                    HaveCard card,
                    Dictionary<int, RoadState> storyStates,
                    List<int> chosen,
                    long now
                )
                {
                    const RoadState LOCK = RoadState.LOCK,
                        UNLOCKABLE = RoadState.UNLOCKABLE,
                        UNLOCK = RoadState.UNLOCK;
                    List<StoryChange> changes = [];
                    int c = 0;
                    bool early = false,
                        show = true;
                    foreach (int id in storyStates.Keys.Order().ToList())
                    {
                        var s = storyStates[id];
                        var next = s;
                        bool left = false;
                        var row = road.Get(id);
                        if (chosen.Contains(id))
                        {
                            if (c is 1 or 2 || early)
                            {
                                // What hangs below the story panel goes with it: it could not be opened without the story.
                                chosen.RemoveAll(CheckPanelChildID(road, id).Contains);
                                (next, c, left) = (LOCK, 1, true);
                            }
                            else
                                (c, early) = (3, false);
                        }
                        else if (row is not null)
                        {
                            show = now >= row.start_date_time;
                            bool hasParent = row.parent >= 1;
                            bool ready = show && (!hasParent || card.Level >= (road.Get(row.parent)?.level ?? 0));
                            switch (s)
                            {
                                case LOCK when c == 3 && hasParent:
                                    next = ready ? UNLOCKABLE : LOCK;
                                    c = (int)next;
                                    break;
                                case UNLOCKABLE when c is 1 or 2:
                                    (next, c) = (LOCK, 1);
                                    break;
                                case UNLOCKABLE when c == 0 && hasParent:
                                    next = ready ? UNLOCKABLE : LOCK;
                                    early |= ready;
                                    c = (int)next;
                                    break;
                                case UNLOCKABLE when c == 3 && !hasParent:
                                    (next, c) = (LOCK, 1);
                                    break;
                                case UNLOCKABLE when c == 3:
                                    c = ready ? 2 : 3;
                                    break;
                                case UNLOCK:
                                    c = 3;
                                    break;
                            }
                        }
                        if (next != s)
                            storyStates[id] = next;
                        if (next != s || left)
                            changes.Add(new(id, next, show, left, next != s));
                    }
                    return changes;
                }

                /// <summary>
                /// The held count as shown, and what remains after the choice, worked out from the count shown so that the two
                /// agree; the true count is taken when the shown one falls short of the need, which it may only seem to.
                /// </summary>
                public static (int Shown, int After) HeldAndAfter(int held, int need)
                {
                    int shown = Math.Min(held, HeldCap);
                    return (shown, (shown < need ? held : shown) - need);
                }

                /// <summary>
                /// Whether the card meets every level and bloom that the panel and its ancestors ask for, the panel has started,
                /// and a maestro panel waits for full bloom. Whether the ancestors are open does not matter: a tap chooses them too.
                /// </summary>
                public static bool CheckPanelOpenable(MSkillRoad road, HaveCard card, int panelId, long now)
                {
                    var path = CheckPanelParentID(road, panelId)
                        .Select(id => road.Get(id))
                        .OfType<MSkillRoad.One>()
                        .ToList();
                    if (path.Exists(row => card.Level < row.level || card.limitOver < row.limit_break))
                        return false;
                    var panel = road.Get(panelId);
                    return panel is not null
                        && now >= panel.start_date_time
                        && (!panel.master_road_flag || card.limitOver >= card.master.limit_over_count);
                }
            }
        }
    }
}
