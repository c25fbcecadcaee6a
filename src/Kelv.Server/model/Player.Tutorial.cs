namespace Kelv.Server;

/// <summary>What the tutorial gives, each at most once.</summary>
enum TutorialGrant
{
    FirstCard,
    Gacha,
    Supplies,
    Presents,
    MoreCards,
    PresentCard,
}

sealed partial class Player
{
    public const int MainChannel = 1;
    public const int TutorialEnd = 10000;

    /// <summary>The one-time tours of the game's screens, each a channel of its own.</summary>
    public static readonly int[] TourChannels = [.. Enumerable.Range(2, 42), 1001, 1002, 1003];

    /// <summary>An event's own tour is on the channel of its id past this.</summary>
    const int EventChannels = 100_000;

    /// <summary>Only the game's channels are kept: any other number would grow the record without end.</summary>
    public static bool IsTutorialChannel(int channel, Tables tables) =>
        channel == MainChannel
        || TourChannels.Contains(channel)
        || channel > EventChannels && tables.Events.Find(channel - EventChannels) is not null;

    // The client's lessons point at this card by its slot.
    public const int FirstCardId = 20000;
    const int FirstCardSlot = 3;

    /// <summary>The card that the present box's lesson has the player take.</summary>
    public const int PresentCardId = 30000;
    const int TutorialStage = 1;
    const int LastTutorialQuest = 101;
    const int LastTutorialStory = 101000;
    const int FirstHardEpisode = 10000;
    const int TutorialDrawSize = 10;

    /// <summary>The rate tables of the ten prizes of the tutorial's scout, one a prize.</summary>
    public static readonly int[] TutorialDrawSlots =
    [
        20020,
        20020,
        20020,
        20020,
        20020,
        20020,
        20020,
        20030,
        20030,
        20040,
    ];
    public static readonly int[] StarterPresents = [3201, 3202, 3204];

    /// <summary>By channel: the main tutorial, or one of the one-time tours.</summary>
    public SortedDictionary<int, int> TutorialSteps { get; init; } = [];

    public HashSet<TutorialGrant> TutorialGrants { get; init; } = [];

    /// <summary>The prizes that the tutorial's scout gave, as the device named them.</summary>
    public List<int> TutorialDrawn { get; init; } = [];

    /// <summary>True the first time only.</summary>
    public bool Claim(TutorialGrant grant) =>
        TutorialSteps.GetValueOrDefault(MainChannel) < TutorialEnd && TutorialGrants.Add(grant);

    public Card AddFirstCard(int id, int level) => FindCard(id) ?? AddCard(id, level, FirstCardSlot);

    /// <summary>Ends the tutorial with whatever it had still to give.</summary>
    public void SkipTutorial()
    {
        if (TutorialSteps.GetValueOrDefault(MainChannel) >= TutorialEnd)
            return;
        int earlierGifts = LastGiftSlot;
        var cards = new CardDelivery(this, Tables);
        if (Claim(TutorialGrant.FirstCard))
            AddFirstCard(FirstCardId, level: 1);
        if (Claim(TutorialGrant.Gacha))
            TutorialDraw().ForEach(id => cards.Give(id));
        if (Claim(TutorialGrant.Presents))
            Array.ForEach(StarterPresents, id => AddItem(id, 1));
        LineUp(Cards.Select(card => card.Slot));

        var party = Decks[Deck.FirstLive].Cards.Where(slot => slot > 0).Select(CardAt).ToList();
        foreach (var quest in Tables.Quests.Rows.Where(IsTutorialQuest).Where(quest => !HasCleared(quest["quest_id"])))
            Clear(quest["quest_id"], new QuestRecord(true, Stars: 1, Rank: 1, quest["get_fan_max"]), party);
        foreach (var story in OpenStories().Where(IsTutorialStory))
            Read(story);
        foreach (var gift in Gifts.FindAll(gift => gift.Slot > earlierGifts))
            Receive(gift, cards);
        if (
            FindCard(PresentCardId) is null
            && !Gifts.Exists(gift => gift is { Type: GiftType.Card, Id: PresentCardId })
        )
            AddCard(PresentCardId);

        TutorialGrants.UnionWith(Enum.GetValues<TutorialGrant>());
        TutorialSteps[MainChannel] = TutorialEnd;
    }

    /// <summary>One of the cards that the tutorial's draw guarantees, and others from the same gacha.</summary>
    List<int> TutorialDraw()
    {
        Row[] drops = [.. Tables.GachaDrops.Rows.Where(drop => drop["card_id"] > 0)];
        world.Random.Shuffle(drops);
        if (drops.FirstOrDefault(drop => drop["tuto_confirm"] > 0) is not { } promised)
            return [];
        var others = drops.Where(drop =>
            drop["gacha_id"] == promised["gacha_id"] && drop["rarity"] < promised["rarity"]
        );
        return [.. others.Prepend(promised).Select(drop => drop["card_id"]).Take(TutorialDrawSize)];
    }

    public static bool IsTutorialQuest(Row quest) =>
        quest["stage_id"] == TutorialStage || quest["quest_id"] == LastTutorialQuest;

    bool IsTutorialStory(StoryId story) =>
        story is { Type: StoryId.Main, Id: <= LastTutorialStory }
        && Tables.Stories[story.Code]["episode_id"] < FirstHardEpisode;
}
