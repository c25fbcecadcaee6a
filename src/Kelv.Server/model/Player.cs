namespace Kelv.Server;

/// <summary>
/// One player's whole game. Its public properties are the stored document: a new one needs only a default value, but
/// renaming one loses what was saved under it.
/// </summary>
sealed partial class Player
{
    World world = null!;

    public long CreatedAt { get; set; }
    public string Name { get; set; } = "";
    public string FamilyName { get; set; } = "";
    public string GivenName { get; set; } = "";

    /// <summary>The heroine's, as month * 100 + day.</summary>
    public int Birthday { get; set; } = 101;

    public NotifySettings Notify { get; set; } = new(true, true, true, true);
    public string NotifyToken { get; set; } = "";
    public HashSet<int> ReadNews { get; init; } = [];
    public Dictionary<int, SurveyEntry> Surveys { get; init; } = [];
    public long LastReviewAt { get; set; }
    public HashSet<int> ReviewOccasions { get; init; } = [];
    public int? SuspicionPass { get; set; }
    public int? LinkKey { get; set; }

    /// <summary>The transfer code has given the account to a device that has not logged in yet.</summary>
    public bool IsCodeUsed { get; set; }

    /// <summary>The key agreed with that device, which takes the place of the account's at its first login.</summary>
    public string? ArrivingKey { get; set; }

    /// <summary>The keys of the devices that this account has left, the latest few.</summary>
    public List<string> RetiredKeys { get; init; } = [];

    Tables Tables => world.Tables;

    /// <summary>A new player, with what the table of starting values lists.</summary>
    public static Player Create(World world)
    {
        var player = new Player { CreatedAt = world.Now }.In(world);
        var init = world.Tables.Init.Rows.ToLookup(row => row.Text("key"));
        int Start(string key) => init[key].LastOrDefault()?["value1"] ?? 0;

        (player.Rank, player.Exp) = (Math.Max(Start("lv"), 1), Start("exp"));
        (player.Money, player.FreeGems, player.FriendPoints) = (Start("money"), Start("coin"), Start("fp"));
        player.AddStamina(player.MaxStamina());
        player.Avatar = Math.Max(Start("equip_avatar"), 1);
        player.Avatars.UnionWith([player.Avatar, .. init["avatar"].Select(row => row["value1"])]);
        foreach (var row in init["card"])
            player.AddCard(row["value1"], row["value2"]);
        foreach (var row in init["item"])
            player.AddItem(row["value1"], Math.Max(row["value2"], 1));
        foreach (var row in init["battle_bgm"])
            player.MusicExp[row["value1"]] = 0;
        foreach (
            var members in init["deck"]
                .OrderBy(row => row["value2"])
                .GroupBy(row => row["value1"], row => row["value3"])
        )
            player.Decks[members.Key] = new Deck { Cards = [.. members] };
        player.FillEmptyDecks();
        player.NewAvatars.Clear();
        return player;
    }

    /// <summary>Gives the player the tables and the clock that the rules go by.</summary>
    public Player In(World world)
    {
        this.world = world;
        return this;
    }
}

sealed record NotifySettings(bool Stamina, bool Gacha, bool Practice, bool Night);

/// <summary>
/// A survey that the player has opened. The answers are null until they are handed in. The key, handed to the player's
/// own session when the survey starts, is what the page asks for, because the public id alone is known to others.
/// </summary>
sealed record SurveyEntry(Dictionary<string, string>? Answers = null, string Key = "");
