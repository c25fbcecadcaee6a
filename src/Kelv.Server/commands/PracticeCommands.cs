/*
 * Runs one practice at a time through the player's Practice field, which is null when there is
 * none. Start fills it, ReduceTime may bring its end closer, and either Cancel or Finish empties
 * it. PracticeStatus tells the stages apart: ReduceTime and Cancel need 1, under way, and Finish
 * needs 2, ended. Nothing is drawn or paid before Finish, which picks the degree of success, hands
 * out drops and experience, and clears the field so that a practice is collected once.
 */
namespace Kelv.Server;

/// <summary>
/// Free practice. A party of five goes off to practise a menu for its time on the server's clock; the result is drawn
/// when it is collected, so closing the game meanwhile changes nothing.
/// </summary>
static class PracticeCommands
{
    /// <summary>
    /// The two values of "eft" in the reply of Finish.
    /// </summary>
    const int GreatSuccess = 2;
    const int Success = 1;

    [Command(21320)]
    static object GetState(Call call)
    {
        var player = call.Player;
        var practice = player.Practice;
        // Without a practice the menu and both times are sent as 0, so the reply keeps the same
        // shape.
        return new
        {
            status = player.PracticeStatus,
            menuid = practice?.Menu ?? 0,
            startdt = practice?.StartAt ?? 0,
            enddt = practice?.EndAt ?? 0,
            practiceMenu = call.Tables.PracticeMenus.Rows.Where(player.IsOfferedMenu).Select(menu => menu["id"]),
            charaData = player.PracticeLevels.Keys.Select(chara => Level(call, chara)),
            practiceCampaignList = Reply.EmptyList,
        };
    }

    [Command(22601)]
    static object GetCampaigns(Call call) => new { practiceCampaignList = Reply.EmptyList };

    [Command(21322)]
    static object GetParties(Call call) => Parties(call.Player);

    /// <summary>"acdkid" 0 keeps the party in use; only the parties named are replaced.</summary>
    [Command(21321)]
    static object SetParties(Call call)
    {
        var player = call.Player;
        // Here 0 means no change of party, so the lower bound is one below the first real deck.
        int active = call.Body.Int("acdkid", 0, Player.PracticeDeckCount);
        foreach (var deck in call.Body.Objects("decks"))
            player.SetPracticeParty(deck.Int("deckID"), deck.Ints("avatarIDs"));
        if (active > 0)
            player.ActivePracticeDeck = active;
        return Parties(player);
    }

    [Command(21323)]
    static object Start(Call call)
    {
        var player = call.Player;
        // An ended practice that has not been collected blocks a new start too, as its result
        // would be lost if the field were overwritten.
        Refusal.Unless(player.Practice is null, "A practice is under way already.");
        var menu = call.Tables.PracticeMenus[call.Body.Int("menuid")];
        Refusal.Unless(player.IsOfferedMenu(menu), $"Practice menu {menu["id"]} is not open to the player.");
        var party = player.PracticeParties()[player.ActivePracticeDeck];
        // An avatar id of 0 marks an empty place.
        Refusal.Unless(party.TrueForAll(avatar => avatar != 0), "The practice party is not complete.");
        // Charged after the checks above, so a start that they refuse costs nothing.
        player.SpendStamina(menu["stamina"]);
        long now = call.World.Now;
        // The menu gives its time in minutes: a required_time of 30 puts the end 1800 seconds
        // after now. The members are stored as characters looked up from their costumes, so
        // changing the party later does not change who gains from this practice.
        player.Practice = new(
            menu["id"],
            now,
            now + menu["required_time"] * 60L,
            [.. party.Select(avatar => call.Tables.Costumes[avatar]["chara_id"])]
        );
        return Reply.From(player.Totals(), new { startdt = now, enddt = player.Practice.EndAt });
    }

    /// <summary>Each item takes its minutes off the end; a practice shortened to the present is over.</summary>
    [Command(21325)]
    static object ReduceTime(Call call)
    {
        var player = call.Player;
        var practice = player.Practice;
        Refusal.Unless(practice is not null && player.PracticeStatus == 1, "No practice is under way.");
        var items = call.Body.Items();
        Refusal.Unless(items.Count > 0 && items.TrueForAll(item => item.Count > 0), "Nothing was chosen.");
        Refusal.Unless(items.DistinctBy(item => item.Id).Count() == items.Count, "An item is named twice.");
        // This first loop just looks up and adds, so an item that shortens nothing is refused
        // before any item is spent.
        long saved = 0;
        foreach (var (id, count) in items)
        {
            var row = call.Tables.PracticeItems.Rows.FirstOrDefault(row => row["item_id"] == id)
                ?? throw new Refusal($"Item {id} does not shorten a practice.");
            saved += row["saving_time"] * 60L * count;
        }
        foreach (var (id, count) in items)
            player.SpendItem(id, count);
        // The end is never moved before the present. With 1000 seconds left and 1800 saved, it
        // becomes now, and the 800 left over are not given back.
        long end = Math.Max(call.World.Now, practice!.EndAt - saved);
        player.Practice = practice with { EndAt = end };
        return new
        {
            status = player.PracticeStatus,
            startdt = practice.StartAt,
            enddt = end,
            items = player.ItemCounts(items.Select(item => item.Id)),
        };
    }

    /// <summary>
    /// Drops the practice without a result; neither the stamina nor items used to shorten it are
    /// returned. An ended one has status 2 and is refused here, so it has to be collected.
    /// </summary>
    [Command(21326)]
    static object Cancel(Call call)
    {
        Refusal.Unless(call.Player.PracticeStatus == 1, "No practice is under way.");
        call.Player.Practice = null;
        return new { };
    }

    /// <summary>
    /// Collects an ended practice. The drops are reward-row ids: the menu's regular count first, then the extras of a
    /// great success. The first practice that a player collects is always a great success, to show what one is.
    /// </summary>
    [Command(21324)]
    static object Finish(Call call)
    {
        var player = call.Player;
        Refusal.Unless(player.Practice is not null && player.PracticeStatus == 2, "No practice has ended.");
        var practice = player.Practice!;
        var menu = call.Tables.PracticeMenus[practice.Menu];
        var rates = call.Tables.PracticeRates.Rows[0];
        // The chance is in thousandths: Next gives 0 to 999, so a value of 150 wins 15% of the
        // time. An empty PracticeCounts settles it without a roll.
        bool great = player.PracticeCounts.Count == 0 || call.World.Random.Next(1000) < rates["voluntary_probability1"];
        int scale = great ? rates["voluntary_magnification1"] : 1000;
        // The scale is in thousandths as well, with fractions cut off: 25 at 1500 gives 37. The
        // long keeps the product from overflowing before the division.
        int Scaled(int amount) => (int)((long)amount * scale / 1000);

        List<int> items = [];
        // A great success doubles the number of draws and leaves the quantity in each drop as it
        // is: a drop_num of 3 becomes 6 draws.
        var drops = Draw(call, menu["reward_table"], menu["drop_num"] * (great ? 2 : 1));
        foreach (var drop in drops)
            player.Receive(drop["reward_type"], drop["reward_id"], drop["reward_num"], items);
        // Kept from before AddExp, because RankedExp needs both ends of the move.
        int rank = player.Rank,
            exp = player.Exp;
        // Player experience is not scaled by a great success, unlike the money, music and member
        // experience below.
        player.AddExp(menu["player_exp"]);
        int money = Scaled(menu["coin"]);
        player.AddMoney(money);
        var music = call.Tables.QuestMusic[menu["bgm"]];
        // Experience beyond the piece's maximum is lost.
        int musicExp = Math.Min(
            player.MusicExp.GetValueOrDefault(music["id"]) + Scaled(menu["bgm_exp"]),
            music["max_exp"]
        );
        player.MusicExp[music["id"]] = musicExp;
        foreach (int chara in practice.Members)
            player.AddPracticeExp(chara, Scaled(menu["exp"]), items);
        // Must come after the degree of success is chosen, since an empty PracticeCounts is what
        // marks the first practice.
        player.PracticeCounts[menu["id"]] = player.PracticeCounts.GetValueOrDefault(menu["id"]) + 1;
        player.CountForMissions("FreePractice:Clear_cnt");
        player.Practice = null;
        return Reply.From(
            player.Totals(),
            new
            {
                eft = great ? GreatSuccess : Success,
                addexp = RankedExp(call, rank, exp, player.Rank, player.Exp),
                rwdmny = money,
                bonuses = drops.Select(drop => drop["id"]),
                afbgmexp = musicExp,
                charaData = practice.Members.Select(chara => Level(call, chara)),
                items = player.ItemCounts(items),
                achievementIDs = Reply.EmptyList,
            }
        );
    }

    /// <summary>Reward rows drawn by their weights, one draw at a time.</summary>
    static List<Row> Draw(Call call, int table, int count)
    {
        // Draws with replacement, so the same row can come up again.
        var rows = call.Tables.PracticeRewards.Rows.Where(row => row["reward_table"] == table).ToList();
        // Negative weights count as 0 here and in the draw below; the two must agree, or a roll
        // could run past the last row. If no row has a positive weight, total is 0 and the result
        // is empty.
        int total = rows.Sum(row => Math.Max(row["reward_rate"], 0));
        List<Row> drawn = [];
        for (int i = 0; i < count && total > 0; i++)
        {
            int roll = call.World.Random.Next(total);
            // The lambda lowers roll row by row and stops at the first one that takes it below 0.
            // With weights 50, 30 and 20, a roll of 60 goes to 10 and then to -20, so the second
            // row is drawn. A weight of 0 can't push it below 0.
            drawn.Add(rows.First(row => (roll -= Math.Max(row["reward_rate"], 0)) < 0));
        }
        return drawn;
    }

    /// <summary>The experience that the rank gauge moved by, counted across the ranks gained.</summary>
    static int RankedExp(Call call, int rank, int exp, int afterRank, int afterExp)
    {
        // Going from rank 5 with 80 to rank 6 with 30, where rank 5 needs 100, gives 30 - 80 + 100
        // = 50. The difference alone may be negative; the loop adds the size of each rank passed.
        long gained = afterExp - exp;
        for (int r = rank; r < afterRank; r++)
            gained += call.Tables.Ranks[r]["next"];
        return (int)gained;
    }

    static object Level(Call call, int chara)
    {
        var (level, exp) = call.Player.PracticeLevelOf(chara);
        return new
        {
            id = chara,
            lv = level,
            exp,
            maxlv = call.Player.MaxPracticeLevel(chara),
        };
    }

    /// <summary>
    /// Shared by the reading and the saving command, so both answer with the same shape.
    /// </summary>
    static object Parties(Player player) =>
        new
        {
            acdkid = player.ActivePracticeDeck,
            decks = player.PracticeParties().Select(deck => new { deckID = deck.Key, avatarIDs = deck.Value }),
        };
}
