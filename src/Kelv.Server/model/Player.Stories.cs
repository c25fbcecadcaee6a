namespace Kelv.Server;

/// <summary>A story's type and its id within the type, which the tables join into one code.</summary>
readonly record struct StoryId(int Type, int Id)
{
    public const int Main = 10;
    public const int Chara = 20;
    public const int Card = 30;
    public const int Event = 40;
    public const int Campaign = 41;
    public const int Walk = 60;

    const long TypeUnit = 100_000_000;

    public long Code => Type * TypeUnit + Id;

    /// <summary>A code without a type is a main story's.</summary>
    public static StoryId From(long code) => new(Math.Max((int)(code / TypeUnit), Main), (int)(code % TypeUnit));
}

sealed record Choice(string SubEvent, int Block, int Option);

sealed record RewardBlock(string SubEvent, int Block);

sealed class StoryRecord
{
    public bool IsRead { get; set; }
    public bool IsBought { get; set; }

    /// <summary>A reward opened it, as a mission's does.</summary>
    public bool IsGiven { get; set; }
    public long? FavoriteSince { get; set; }

    public HashSet<Choice> Choices { get; init; } = [];
    public HashSet<RewardBlock> ItemBlocks { get; init; } = [];
    public HashSet<RewardBlock> FriendshipBlocks { get; init; } = [];
}

sealed partial class Player
{
    /// <summary>By story code.</summary>
    public SortedDictionary<long, StoryRecord> Stories { get; init; } = [];

    /// <summary>By event, the numbers of its stories that were seen.</summary>
    public Dictionary<int, HashSet<int>> SeenEventStories { get; init; } = [];

    /// <summary>Points by character.</summary>
    public SortedDictionary<int, int> Friendship { get; init; } = [];

    public StoryRecord RecordOf(StoryId story) =>
        Stories.GetValueOrDefault(story.Code) ?? (Stories[story.Code] = new());

    public bool HasRead(StoryId story) => Stories.GetValueOrDefault(story.Code) is { IsRead: true };

    /// <summary>The first reading pays the story's gems and items and sends its cards to the present box.</summary>
    public List<Gift> Read(StoryId story)
    {
        var row = Tables.Stories[story.Code];
        if (HasRead(story))
            return [];
        RecordOf(story).IsRead = true;
        AddFreeGems(row["dia"]);
        foreach (var item in ItemsOf(story))
            AddItem(item["item_id"], item["item_num"]);
        int[] cards = [row["reward_card_id"], row["reward_card_id_2"], row["reward_card_id_3"]];
        return [.. cards.Where(id => id > 0).Select(id => SendGift(GiftType.Card, id, 1, "ストーリー読了報酬"))];
    }

    public IEnumerable<Row> ItemsOf(StoryId story) =>
        Tables.StoryItems.All(story.Id).Where(item => item["story_type"] == story.Type);

    /// <summary>The stories that the player may read or has read.</summary>
    public List<StoryId> OpenStories() =>
        [.. Tables.Stories.Rows.Where(IsOpen).Select(row => StoryId.From(row.Long("id")))];

    public bool IsOpen(StoryId story) => IsOpen(Tables.Stories[story.Code]);

    /// <summary>The ids of a table's rows that need no story, or one that was read.</summary>
    public List<int> Unlocked(Table table) =>
        [
            .. table
                .Rows.Where(row => row.Long("story_id") is var code && (code <= 0 || HasRead(StoryId.From(code))))
                .Select(row => row["id"]),
        ];

    bool IsOpen(Row row)
    {
        var story = StoryId.From(row.Long("id"));
        if (Stories.GetValueOrDefault(story.Code) is { IsRead: true } or { IsBought: true } or { IsGiven: true })
            return true;
        if (Tables.Releases.Find(row["release_date"]) is not null && Tables.IsReleased(row, world.Now, "release_date"))
            return true;
        return story.Type switch
        {
            StoryId.Main => (row["open_area"] <= 0 || HasCleared(row["open_area"]))
                && (row["open_fan_area"] <= 0 || HasAllFans(row["open_fan_area"])),
            StoryId.Chara => Tables.IsReleased(row, world.Now, "chara_story_release_date")
                && TrustOf(row["chara_id"]) >= Math.Max(row["lv"], 1),
            // A card story that a skill-road panel opens waits for that panel.
            StoryId.Card => FindCard(row["card_id"])?.TrustLevel >= row["lv"] && !IsRoadStory(row["card_id"], story.Id),
            // An event's stories open with its run, but for its duet stories, which only a gift opens.
            StoryId.Event => Tables.EventSchedules.Find(row["event_id"])?.Time("event_start") <= world.Now
                && !Tables.EventDuetStories.Rows.Any(duet => duet.Long("story_id") == story.Code),
            // An extra story opens with the start of its campaign.
            StoryId.Campaign => Tables.Campaigns.Find(row["campaign_id"])?.Time("start_date") <= world.Now,
            // A date on the walk opens when the member's trust reaches the level of its row.
            StoryId.Walk => TrustOf(row["chara_id"]) >= Math.Max(row["lv"], 1),
            _ => false,
        };
    }

    bool IsRoadStory(int cardId, int storyId) =>
        Tables.SkillRoad(cardId).Rows.Any(panel => panel["open_chara_story"] == storyId);

    int TrustOf(int charaId) =>
        Cards.Where(card => Tables.Cards[card.Id]["chara_id"] == charaId).Sum(card => card.TrustLevel);
}
