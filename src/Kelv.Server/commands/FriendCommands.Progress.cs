/*
 * Answers a request for another player's details: main quests cleared, member stories opened, and
 * the profile and supporter cards. The handler resolves the id through Find, the lookup that the
 * friend lists share, and branches on which side of the result is set. An account's figures are
 * counted from its own player, while a neighbour's are worked out from their rank, capped by what
 * the tables hold. Both branches return the same field names, so a field added to one belongs in
 * the other too.
 */
namespace Kelv.Server;

// How far another player has come, for their details: an account's own record, or a neighbour's as their rank suggests.
static partial class FriendCommands
{
    const int AvatarCount = 4;
    const int RanksPerStory = 12;

    [Command(20310)]
    static object GetPlayingProgress(Call call)
    {
        Seen(call);
        string showId = call.Body.Text("showID");
        return Find(call, showId) switch
        {
            { Neighbour: { } neighbour } => NeighbourProgress(call, neighbour),
            { Account: { } account } => AccountProgress(call.Tables, account.Player),
            _ => throw new Refusal("Nobody has that id."),
        };
    }

    /// <summary>
    /// A slot that holds no card gives id 0 and level 0 but picture 1, and an avatar below 1 is
    /// raised to 1.
    /// </summary>
    static object AccountProgress(Tables tables, Player player)
    {
        var (normal, hard) = Progress.ClearedMainStages(tables, player);
        var profile = player.Cards.Find(card => card.Slot == player.ProfileSlot);
        var support = player.Cards.Find(card => card.Slot == player.SupportSlot);
        return new
        {
            nmlquclcnt = normal,
            hrdquclcnt = hard,
            charaStories = Progress.OpenedCharaStories(tables, player),
            prfcdid = profile?.Id ?? 0,
            prfcdlv = profile?.Level ?? 0,
            prfcdthmnum = profile?.Picture ?? 1,
            supcdid = support?.Id ?? 0,
            supcdlv = support?.Level ?? 0,
            supcdthmnum = support?.Picture ?? 1,
            avid = Math.Max(player.Avatar, 1),
        };
    }

    /// <summary>A neighbour has cleared about as many quests as their rank, and read a member's story per twelve ranks.</summary>
    static object NeighbourProgress(Call call, Neighbour neighbour)
    {
        var tables = call.Tables;
        // This takes one stage per quest row, so a stage that several quests share counts once for
        // each of them; OfType drops the quests whose stage is not found.
        var stages = tables
            .Quests.Rows.Select(quest => tables.Stages.Find(quest["stage_id"]))
            .OfType<Row>()
            .Where(stage => stage["type"] == Progress.MainQuestType)
            .ToList();
        int normal = stages.Count(stage => stage["hard_base_stage"] <= 0);
        int hard = stages.Count - normal;
        var storiesByChara = tables
            .Stories.Rows.Where(story => StoryId.From(story.Long("id")).Type == StoryId.Chara)
            .CountBy(story => story["chara_id"]);
        // The table counts are upper limits. At rank 50, up to 50 normal and 50 / 4 = 12 hard
        // quests are cleared. Adding the member's id staggers the stories: member 10 has (50 + 10)
        // / 12 = 5 open, member 9 only 59 / 12 = 4. The avatar is 50 % 4 + 1 = 3.
        return new
        {
            nmlquclcnt = Math.Min(normal, neighbour.Rank),
            hrdquclcnt = Math.Min(hard, neighbour.Rank / 4),
            charaStories = storiesByChara.Select(chara => new
            {
                id = chara.Key,
                opncnt = Math.Min(chara.Value, (neighbour.Rank + chara.Key) / RanksPerStory),
            }),
            prfcdid = neighbour.Card,
            prfcdlv = neighbour.Level,
            prfcdthmnum = 1,
            supcdid = neighbour.Card,
            supcdlv = neighbour.Level,
            supcdthmnum = 1,
            avid = neighbour.Rank % AvatarCount + 1,
        };
    }
}
