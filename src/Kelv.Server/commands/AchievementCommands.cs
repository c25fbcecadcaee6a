/*
 * Answers the title commands from two sets of the player: Plates holds the earned titles,
 * SeenTitles those whose new mark is cleared. A title is new while it is in the first and not in
 * the second.
 */
namespace Kelv.Server;

/// <summary>The titles: which are earned and new, and which the profile shows.</summary>
static class AchievementCommands
{
    [Command(20600)]
    static object GetAchievements(Call call)
    {
        var player = call.Player;
        return new
        {
            achievementList = call
                .Tables.Achievements.Rows.Select(row =>
                {
                    // An earned title reports a progress of at least 1, even where its row's count
                    // is 0; an unearned one reports 0.
                    bool isGet = player.Plates.Contains(row["id"]);
                    return new
                    {
                        acvid = row["id"],
                        isGet = isGet ? 1 : 0,
                        isNew = isGet && !player.SeenTitles.Contains(row["id"]) ? 1 : 0,
                        progress = isGet ? Math.Max(row["count"], 1) : 0,
                        autorank = 0,
                    };
                })
                .ToList(),
        };
    }

    /// <summary>Every slot names an earned title or 0, and no title is in two slots.</summary>
    [Command(20601)]
    static object SetAchievements(Call call)
    {
        var player = call.Player;
        // Takes either one id per slot or a single id for the first slot, which empties the other
        // three: 7 becomes 7, 0, 0, 0.
        List<int> chosen = call.Body.Has("achievementID1")
            ? [.. Enumerable.Range(1, Player.TitleSlots).Select(slot => call.Body.Int($"achievementID{slot}"))]
            : [call.Body.Int("achievementID"), 0, 0, 0];
        Refusal.Unless(chosen.All(id => id == 0 || player.Plates.Contains(id)), "A title is not earned.");
        // Empty slots may repeat, so zeros are left out of both counts. 5, 0, 5, 0 has one
        // distinct id against two and is refused.
        Refusal.Unless(
            chosen.Where(id => id != 0).Distinct().Count() == chosen.Count(id => id != 0),
            "A title is in two slots."
        );
        player.ChosenTitles = chosen;
        Seen(call);
        return new { };
    }

    [Command(20602)]
    static object ClearNewMarks(Call call)
    {
        if (call.Body.Flag("isAll"))
            call.Player.SeenTitles.UnionWith(call.Player.Plates);
        else
            Seen(call);
        return new { };
    }

    static void Seen(Call call)
    {
        // Without the list no mark changes, so choosing titles may leave it out.
        if (call.Body.Has("achievementClearNewList"))
            call.Player.SeenTitles.UnionWith(call.Body.Ints("achievementClearNewList"));
    }
}
