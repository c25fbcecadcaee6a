namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The walk characters whose item has been picked up today.</summary>
    public Dictionary<int, bool> m_Walk_ItemGetId { get; set; } = [];

    public void AddWalkItemGet(int walkCharaSetId) => m_Walk_ItemGetId.TryAdd(walkCharaSetId, true);

    public bool ChackWalkItemGet(int walkCharaSetId) => m_Walk_ItemGetId.GetValueOrDefault(walkCharaSetId);

    public List<MWalkCondition.One> GetWalkCondition(int stageId) =>
        [.. Master.mWalkCondition?.m_List.Where(row => row.stage_id == stageId) ?? []];

    /// <summary>Whether the player's progress lets a character model appear on a walk stage.</summary>
    public bool CheckWalkCondition(int stageId, int spineId) =>
        GetWalkCondition(stageId).Where(row => row.spine_id == spineId).All(IsMet);

    bool IsMet(MWalkCondition.One condition)
    {
        if (condition.type is not (MWalkCondition.Type.Appear or MWalkCondition.Type.DisAppear))
            return true;

        var mustBeDone = condition.type == MWalkCondition.Type.Appear;
        return (
                condition.read_main_story_id <= 0
                || IsReadStory(StoryType.MAIN, condition.read_main_story_id) == mustBeDone
            ) && (condition.clear_quest_id <= 0 || IsClearMap(condition.clear_quest_id) == mustBeDone);
    }
}

public sealed partial class UserData
{
    /// <summary>Takes the counts of a walk reward's items; false when the reply holds none.</summary>
    public bool LoadWalkRewardDB(JSON2Object reply)
    {
        var items = reply.objects("items").ToList();
        LoadItemCounts(reply);
        return items.Count > 0;
    }
}
