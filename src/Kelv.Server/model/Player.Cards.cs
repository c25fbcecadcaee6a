namespace Kelv.Server;

sealed class Card
{
    public required int Slot { get; init; }
    public required int Id { get; init; }
    public long ObtainedAt { get; init; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int Blooms { get; set; }

    /// <summary>1 is the card's first picture, 2 the one that blooming reveals.</summary>
    public int Picture { get; set; } = 1;
    public int TrustLevel { get; set; } = 1;
    public int TrustExp { get; set; }
    public List<int> Panels { get; init; } = [];

    /// <summary>The skill item that the card wears; 0 for none.</summary>
    public int SkillItem { get; set; }

    /// <summary>Whether the maestro road has been opened.</summary>
    public bool Maestro { get; set; }
}

sealed partial class Player
{
    public List<Card> Cards { get; init; } = [];

    /// <summary>The achievements that the profile shows, up to four.</summary>
    public List<int> Plates { get; init; } = [];

    /// <summary>Skill items received other than from the skill road, such as rewards, by id.</summary>
    public SortedDictionary<int, int> RewardSkillItems { get; init; } = [];

    public int ProfileSlot { get; set; } = 1;
    public int SupportSlot { get; set; } = 1;
    public int Avatar { get; set; }
    public SortedSet<int> Avatars { get; init; } = [];
    public SortedSet<int> NewAvatars { get; init; } = [];

    public Card CardAt(int slot) =>
        Cards.Find(card => card.Slot == slot) ?? throw new Refusal($"Slot {slot} holds no card.");

    public Card? FindCard(int id) => Cards.Find(card => card.Id == id);

    /// <summary>A card that is new to the player, with its costume. It takes the lowest free slot from the given one on.</summary>
    public Card AddCard(int id, int level = 1, int slot = 1)
    {
        var row = Tables.Cards[id];
        while (Cards.Exists(card => card.Slot == slot))
            slot++;
        var added = new Card
        {
            Slot = slot,
            Id = id,
            ObtainedAt = world.Now,
        };
        added.Level = Math.Clamp(level, 1, MaxLevel(added));
        Cards.Add(added);
        if (
            Tables.Costumes.Rows.FirstOrDefault(costume =>
                costume["chara_id"] == row["chara_id"] && costume["sd_id"] == row["sd_id"]
            ) is
            { } worn
        )
            AddAvatar(worn["id"]);
        return added;
    }

    public void AddAvatar(int id)
    {
        if (Avatars.Add(id))
            NewAvatars.Add(id);
    }

    public int MaxLevel(Card card)
    {
        var row = Tables.Cards[card.Id];
        // As in the client, a card without a limit-over type of its own grows by the table of its rarity.
        int type = row["limit_over_type"] is > 0 and var own ? own : row["rarity"];
        int byBlooms = Tables.Blooms.All(type).LastOrDefault(row => row["limitover"] == card.Blooms)?["max_lv"] ?? 1;
        return byBlooms + card.Panels.Sum(panel => Tables.SkillRoad(card.Id)[panel]["level_limit_plus"]);
    }

    public void AddCardExp(Card card, long amount)
    {
        long exp;
        (card.Level, exp) = LevelAfter(card.Level, card.Exp + amount, MaxLevel(card), ExpToLeave(card));
        card.Exp = (int)exp;
    }

    public object Describe(Card card) =>
        new
        {
            slid = card.Slot,
            cdid = card.Id,
            lv = card.Level,
            mxlv = MaxLevel(card),
            exp = card.Exp,
            lmov = card.Blooms,
            tlv = card.TrustLevel,
            texp = card.TrustExp,
            regdt = card.ObtainedAt,
            pnids = card.Panels,
            opnmst = card.Maestro,
            thmcnt = PicturesOf(card),
            thmnum = card.Picture,
            eskid1 = card.SkillItem,
        };

    public int PicturesOf(Card card) =>
        card.Panels.Exists(panel => Tables.SkillRoad(card.Id)[panel]["change_image"] > 0) ? 2 : 1;
}
