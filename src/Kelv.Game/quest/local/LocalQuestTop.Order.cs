using System.Numerics;

namespace KelvApp;

public sealed partial class LocalQuestTop
{
    const int SPRITE_COUNT = 6;
    const int INVALID_INDEX_VALUE = -1;
    const int AllKinds = (1 << SPRITE_COUNT) - 1;

    /// <summary>More compatible groups than this and the layout search would take too long.</summary>
    const int MaxSearchedGroups = 17;

    /// <summary>Today's pickups first, then limited stages, then stages with a running campaign, then by id.</summary>
    public static List<MMainQuest.One> OrderStages(
        IEnumerable<MMainQuest.One> stages,
        Func<int, bool> isPickup,
        Func<int, bool> hasQuestCampaign
    ) =>
        [
            .. stages
                .OrderBy(stage => isPickup(stage.stage_id) ? 0 : 1)
                .ThenBy(stage => stage.campaign_id > 0 ? 0 : 1)
                .ThenBy(stage => hasQuestCampaign(stage.stage_id) ? 0 : 1)
                .ThenBy(stage => stage.stage_id),
        ];

    /// <summary>
    /// The label cycle of each stage, from the kinds that each has (bit k for kind k). Where it can, the cycle is one
    /// of common steps, so that all labels change together; offers that every stage shares are left out.
    /// </summary>
    public static List<List<int>> CreateCampaignIndex(IReadOnlyList<int> stageKinds)
    {
        if (stageKinds.Count == 0)
            return [];
        var masks = new long[SPRITE_COUNT];
        for (int position = 0; position < stageKinds.Count; position++)
        for (int kind = 0; kind < SPRITE_COUNT; kind++)
            if ((stageKinds[position] & 1 << kind) != 0)
                masks[kind] |= 1L << position;

        List<int> groups = [];
        for (int group = 1; group <= AllKinds; group++)
            if (IsCompatible(group, masks))
                groups.Add(group);
        if (groups.Count > MaxSearchedGroups)
            return CreateDefaultCampaignIndex(stageKinds);

        int best = 0,
            bestCount = int.MaxValue;
        for (int choice = 1; choice < 1 << groups.Count; choice++)
        {
            int covered = 0,
                kinds = 0;
            for (int g = 0; g < groups.Count; g++)
                if ((choice & 1 << g) != 0)
                    (covered, kinds) = (covered | groups[g], kinds + BitOperations.PopCount((uint)groups[g]));
            int count = BitOperations.PopCount((uint)choice);
            if (covered == AllKinds && kinds == SPRITE_COUNT && count < bestCount)
                (best, bestCount) = (choice, count);
        }

        var steps = Enumerable
            .Range(0, groups.Count)
            .Where(g => (best & 1 << g) != 0)
            .Select(g => groups[g])
            .OrderBy(group => BitOperations.TrailingZeroCount(group))
            .ToList();
        var lists = stageKinds.Select(has => steps.Select(group => LowestKind(group & has)).ToList()).ToList();
        RemoveSharedSteps(lists);
        foreach (var list in lists.Where(list => list.Any(kind => kind != INVALID_INDEX_VALUE)))
            FillGaps(list);
        return lists;
    }

    /// <summary>Each stage cycles through its own kinds, less those that every stage has alike.</summary>
    public static List<List<int>> CreateDefaultCampaignIndex(IReadOnlyList<int> stageKinds)
    {
        var lists = stageKinds
            .Select(has =>
                Enumerable
                    .Range(0, SPRITE_COUNT)
                    .Select(kind => (has & 1 << kind) != 0 ? kind : INVALID_INDEX_VALUE)
                    .ToList()
            )
            .ToList();
        RemoveSharedSteps(lists);
        foreach (var list in lists)
            list.RemoveAll(kind => kind == INVALID_INDEX_VALUE);
        return lists;
    }

    static bool IsCompatible(int group, long[] masks)
    {
        for (int a = 0; a < SPRITE_COUNT; a++)
        for (int b = a + 1; b < SPRITE_COUNT; b++)
            if ((group & 1 << a) != 0 && (group & 1 << b) != 0 && (masks[a] & masks[b]) != 0)
                return false;
        return true;
    }

    static int LowestKind(int kinds) => kinds == 0 ? INVALID_INDEX_VALUE : BitOperations.TrailingZeroCount(kinds);

    static void RemoveSharedSteps(List<List<int>> lists)
    {
        for (int step = lists[0].Count - 1; step >= 0; step--)
            if (lists.All(list => list[step] == lists[0][step]))
                lists.ForEach(list => list.RemoveAt(step));
    }

    /// <summary>An empty step shows the kind before it, from the end of the cycle for the first.</summary>
    static void FillGaps(List<int> list)
    {
        for (int step = 0; step < list.Count; step++)
        for (int back = 1; list[step] == INVALID_INDEX_VALUE && back < list.Count; back++)
            if (list[(step - back + list.Count) % list.Count] is var kind and not INVALID_INDEX_VALUE)
                list[step] = kind;
    }
}
