namespace Kelv.Server;

/// <summary>How far a player has come, as their own profile and another player's view of their details show it.</summary>
static class Progress
{
    /// <summary>The stage "type" of the main story's quests.</summary>
    public const int MainQuestType = 1;

    /// <summary>The main-story stages the player has cleared: in normal, and in hard (those with a base stage).</summary>
    public static (int Normal, int Hard) ClearedMainStages(Tables tables, Player player)
    {
        var cleared = tables
            .Quests.Rows.Where(quest => player.HasCleared(quest["quest_id"]))
            .Select(quest => tables.Stages[quest["stage_id"]])
            .Where(stage => stage["type"] == MainQuestType)
            .ToList();
        return (
            cleared.Count(stage => stage["hard_base_stage"] <= 0),
            cleared.Count(stage => stage["hard_base_stage"] > 0)
        );
    }

    /// <summary>How many of each member's stories the player has opened, as the reply lists them.</summary>
    public static IEnumerable<object> OpenedCharaStories(Tables tables, Player player) =>
        player
            .OpenStories()
            .Where(story => story.Type == StoryId.Chara)
            .CountBy(story => tables.Stories[story.Code]["chara_id"])
            .Select(chara => new { id = chara.Key, opncnt = chara.Value });
}
