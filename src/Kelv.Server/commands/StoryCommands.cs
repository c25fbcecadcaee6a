/*
 * Keeps the player's progress through stories: listing them, reading them, buying them open,
 * marking favourites and noting event stories seen. Requests name a story by type and id, which
 * StoryOf turns into a table-backed StoryId; commands that need an open story go through
 * OpenStoryOf instead. Reading and buying change the player's record of the story, and ClaimBlocks
 * uses the sets in that record to pay each reward block once. Event stories are kept apart, as
 * sets of story ids under their event.
 */
namespace Kelv.Server;

/// <summary>Which stories are open and read, with the choices made and the rewards met in them.</summary>
static class StoryCommands
{
    const int MaxFriendship = 99_999;

    /// <summary>The client marks a story read only if its type was listed, so every type is.</summary>
    [Command(20200)]
    static object GetStories(Call call)
    {
        var player = call.Player;
        // A lookup returns an empty group for a type with no open story, so such a type still
        // appears in the reply with empty lists.
        var open = player.OpenStories().ToLookup(story => story.Type);
        var stories = call
            .Tables.Stories.Rows.Select(row => StoryId.From(row.Long("id")).Type)
            .Distinct()
            .Select(type => new
            {
                type,
                read = open[type].Where(player.HasRead).Select(story => story.Id),
                notRead = open[type].Where(story => !player.HasRead(story)).Select(story => story.Id),
                favorite = open[type]
                    .Select(story => new
                    {
                        id = story.Id,
                        dt = player.Stories.GetValueOrDefault(story.Code)?.FavoriteSince,
                    })
                    .Where(mark => mark.dt is not null),
            });
        // During the tutorial the client takes its names and totals from this reply too.
        return Reply.From(HomeCommands.Identity(player), new { stories });
    }

    [Command(20202)]
    static object GetEarlierReadings(Call call)
    {
        // A story without a record is answered from a blank one that is not stored, so asking
        // changes nothing. The story need not be open.
        var record = call.Player.Stories.GetValueOrDefault(StoryOf(call).Code) ?? new();
        return new
        {
            read = record.IsRead,
            choices = record.Choices.Select(choice => new
            {
                subevt = choice.SubEvent,
                swtid = choice.Block,
                casid = choice.Option,
            }),
            rwditems = record.ItemBlocks.Select(Describe),
            rwdcmus = record.FriendshipBlocks.Select(Describe),
        };

        static object Describe(RewardBlock block) => new { subevt = block.SubEvent, rwdid = block.Block };
    }

    /// <summary>
    /// Order matters here: what was unlocked and whether the story was read are noted first, then
    /// the reading is recorded, then choices and reward blocks are merged into the record. The
    /// reply reports the unlocks by comparing with the state noted at the start.
    /// </summary>
    [Command(20201)]
    public static object Read(Call call)
    {
        var (player, body, story) = (call.Player, call.Body, OpenStoryOf(call));
        var (music, backgrounds) = (player.Unlocked(call.Tables.Music), player.Unlocked(call.Tables.Backgrounds));
        // Must precede player.Read, after which HasRead could no longer tell a first reading.
        // These ids only choose which item counts the reply shows; nothing is added from them
        // here.
        List<int> firstItems = player.HasRead(story) ? [] : [.. player.ItemsOf(story).Select(item => item["item_id"])];
        var gifts = player.Read(story);
        var record = player.RecordOf(story);
        // Only choices that the script has are kept, or a made-up report could grow the player's record without end.
        record.Choices.UnionWith(
            body.Objects("choices")
                .Select(choice => new Choice(choice.Text("subevt"), choice.Int("swtid"), choice.Int("casid")))
                .Where(choice => call.Tables.ScriptRewards.HasChoice(story, choice))
        );

        // ClaimBlocks keeps a block only when adding it to the paid set succeeds, so a repeat
        // within the request or from an earlier one gives nothing. Each id listed is worth one
        // item, and an id listed twice gives two.
        List<int> items = [.. ClaimBlocks(call, "rwditems", record.ItemBlocks).SelectMany(reward => reward.Items)];
        items.ForEach(id => player.AddItem(id, 1));
        // Blocks without friendship are filtered out only after being marked as paid. The total
        // stops at the cap: 99,990 plus 20 points becomes 99,999.
        foreach (
            var (_, chara, points) in ClaimBlocks(call, "rwdcmus", record.FriendshipBlocks)
                .Where(reward => reward.Friendship > 0)
        )
            player.Friendship[chara] = Math.Min(player.Friendship.GetValueOrDefault(chara) + points, MaxFriendship);

        return new
        {
            fgem = player.FreeGems,
            items = player.ItemCounts([.. firstItems, .. items]),
            cmus = player.Friendship.Select(entry => new { crid = entry.Key, cmu = entry.Value }),
            gifts = gifts.Select(gift => gift.AsReward()),
            musicIDs = player.Unlocked(call.Tables.Music).Except(music),
            bgIDs = player.Unlocked(call.Tables.Backgrounds).Except(backgrounds),
        };
    }

    [Command(20205)]
    static object Buy(Call call)
    {
        var story = StoryOf(call);
        var row = call.Tables.Stories[story.Code];
        Refusal.Unless(
            row["item_release_flag"] > 0 && call.Tables.IsReleased(row, call.World.Now, "item_release_date"),
            "No item opens this story."
        );
        Refusal.Unless(!call.Player.IsOpen(story), "The story is open already.");
        // A story may name its own key item; a release_item_id of 0 or less falls back to the
        // common story_key.
        int key = row["release_item_id"] > 0 ? row["release_item_id"] : call.Tables.Constant("story_key");
        call.Player.SpendItem(key, row["item_need_num"]);
        call.Player.RecordOf(story).IsBought = true;
        return new { items = call.Player.ItemCounts([key]) };
    }

    [Command(20206)]
    static void ToggleFavorite(Call call)
    {
        var record = call.Player.RecordOf(OpenStoryOf(call));
        record.FavoriteSince = record.FavoriteSince is null ? call.World.Now : null;
    }

    /// <summary>
    /// An event the player has no entry for answers false, and the ids are not looked up in the
    /// tables.
    /// </summary>
    [Command(20203)]
    static object HasSeenEventStory(Call call) =>
        new
        {
            read = call.Player.SeenEventStories.GetValueOrDefault(call.Body.Int("openid"))
                ?.Contains(call.Body.Int("storyid"))
                ?? false,
        };

    [Command(20204)]
    static void MarkEventStorySeen(Call call)
    {
        int eventId = call.Tables.EventSchedules[call.Body.Int("openid")]["id"];
        int storyId = call.Body.Int("storyid");
        // Only the id within a type is compared, so a story of any type with that number passes.
        Refusal.Unless(
            call.Tables.Stories.Rows.Any(row => StoryId.From(row.Long("id")).Id == storyId),
            $"There is no story {storyId}."
        );
        // TryAdd leaves an existing set alone, so stories seen earlier in the event are kept.
        call.Player.SeenEventStories.TryAdd(eventId, []);
        call.Player.SeenEventStories[eventId].Add(storyId);
    }

    /// <summary>
    /// The type and id sent are combined into a code, and the result is built from the id of the
    /// row found under it, not from the request's own numbers.
    /// </summary>
    static StoryId StoryOf(Call call) =>
        StoryId.From(call.Tables.Stories[new StoryId(call.Body.Int("type"), call.Body.Int("id")).Code].Long("id"));

    static StoryId OpenStoryOf(Call call) =>
        StoryOf(call) is var story && call.Player.IsOpen(story)
            ? story
            : throw new Refusal($"Story {story.Code} is not open.");

    /// <summary>What the reported blocks give that were not paid before. One block may come as several reports.</summary>
    static List<ScriptReward> ClaimBlocks(Call call, string key, HashSet<RewardBlock> paid) =>
        [
            .. call
                .Body.Objects(key)
                .Select(report => new RewardBlock(report.Text("subevt"), report.Int("rwdid")))
                .Where(paid.Add)
                .Select(block => call.Tables.ScriptRewards.Of(StoryOf(call), block)),
        ];
}
