namespace Kelv.Server;

/// <summary>Training a card: practice, the skill road and blooming. The game previews each outcome itself.</summary>
static class GrowthCommands
{
    const int ForcedEffect = 2;

    // The kinds of training, as the coin-down campaigns name them in their first parameter.
    const int Practicing = 1;
    const int RoadOpening = 2;
    const int Blooming = 3;
    const int CoinDown = 6;

    /// <summary>
    /// What a training costs a card in percent: the first running coin-down campaign of that training that covers the
    /// card's member (any member when it names none) and the card (any of hers when it names none), as the game
    /// picks it; the full price without one.
    /// </summary>
    public static int CoinRate(Call call, int training, int cardId)
    {
        int member = call.Tables.Cards[cardId]["chara_id"];
        return call
            .Tables.GeneralCampaigns.Rows.Where(row =>
                row["type"] == CoinDown
                && row["param1"] == training
                && row.Time("start_date") <= call.World.Now
                && call.World.Now < row.Time("end_date")
                && (row["param2"] == 0 || (row["param2"] == member && (row["param3"] == 0 || row["param3"] == cardId)))
            )
            .Select(row => row["rate"])
            .DefaultIfEmpty(Player.FullCoinRate)
            .First();
    }

    [Command(20002)]
    static object Practice(Call call) => Practice(call, call.Body.Int("forceEffect", 0, ForcedEffect));

    /// <summary>The tutorial's practice, which always ends as a plain success.</summary>
    public static object TutorialPractice(Call call) => Practice(call, Player.NormalPractice);

    static object Practice(Call call, int forced)
    {
        var player = call.Player;
        var card = player.CardAt(call.Body.Int("slid"));
        Refusal.Unless(card.Level < player.MaxLevel(card), $"Card {card.Id} is at its highest level.");
        var items = call.Body.Items();
        long exp = player.SpendOnPractice(items, call.Body.Long("mny"), CoinRate(call, Practicing, card.Id));
        // Only a debug server lets the client choose the outcome.
        int effect =
            forced == Player.NormalPractice || (forced == ForcedEffect && call.World.Conditions.AllowsDebugCommands)
                ? forced
                : Rolls(call, Rates(call)["probability"]);
        int greatRate = effect == Player.GreatPractice ? Rates(call)["magnification"] : 1000;
        long gained = Player.PracticeExp(exp, effect, greatRate);
        // What a great success carries beyond the highest level comes back as the items it was made of.
        var unused = player.UnusedPracticeItems(card, items, gained, effect, greatRate);
        player.AddCardExp(card, gained);
        foreach (var (id, count) in unused)
            player.AddItem(id, count);
        return Reply.From(
            player.Totals(),
            new
            {
                cdlv = card.Level,
                cdexp = card.Exp,
                eft = effect,
                evt = 0,
                items = player.ItemCounts(items.Select(item => item.Id)),
                returnitems = unused
                    .Select(item => new
                    {
                        type = Player.RewardType.Item,
                        itid = item.Id,
                        itqty = item.Count,
                    })
                    .ToList(),
            }
        );
    }

    static Row Rates(Call call) => call.Tables.PracticeRates.Rows[0];

    /// <summary>A great success with a chance in thousandths.</summary>
    static int Rolls(Call call, int perMille) =>
        call.World.Random.Next(1000) < perMille ? Player.GreatPractice : Player.NormalPractice;

    [Command(20010)]
    static object OpenPanels(Call call) => OpenPanels(call, call.Player);

    /// <summary>Opens the named panels in one go; each must be reachable through opened or named panels.</summary>
    public static object OpenPanels(Call call, Player player)
    {
        var card = player.CardAt(call.Body.Int("slid"));
        var road = call.Tables.SkillRoad(card.Id);
        var ids = call.Body.Ints("pnids");
        Refusal.Unless(ids.Count > 0 && ids.Distinct().Count() == ids.Count, "No panels, or a panel twice.");
        var panels = ids.ConvertAll(id => road[id]);
        var row = call.Tables.Cards[card.Id];
        foreach (var panel in panels)
        {
            int id = panel["panel_id"],
                parent = panel["parent"];
            Refusal.Unless(!card.Panels.Contains(id), $"Panel {id} is open already.");
            Refusal.Unless(
                parent <= 0 || card.Panels.Contains(parent) || ids.Contains(parent),
                $"Panel {id} is out of reach."
            );
            Refusal.Unless(
                card.Level >= panel["level"] && card.Blooms >= panel["limit_break"],
                $"Card {card.Id} is not ready for panel {id}."
            );
            Refusal.Unless(
                panel["master_road"] <= 0 || card.Blooms >= row["limit_over_count"],
                $"Panel {id} is on the maestro road."
            );
            // The board never offers a panel before its start; a request for one is not the board's.
            Refusal.Unless(!(panel.Time("start_date") > call.World.Now), $"Panel {id} has not started yet.");
        }
        var (price, items) = Player.PanelCosts(panels, CoinRate(call, RoadOpening, card.Id));
        Refusal.Unless(call.Body.Long("mny") == price, "The price has changed.", ResultCode.NotEqualWithInputParameter);
        player.SpendMoney(price);
        foreach (var (id, count) in items)
            player.SpendItem(id, count);
        card.Panels.AddRange(ids);
        var stories = panels
            .Select(panel => panel["open_chara_story"])
            .Where(story => story > 0 && player.GiveStory(new StoryId(StoryId.Card, story)))
            .Select(story => new { id = story });
        // An equip-skill panel gives a copy of its skill item; the player learns how many they now hold.
        var held = CardCommands.SkillItems(player, call.Tables);
        var skillItems = panels
            .Select(panel => panel["item_skill_id"])
            .Where(skill => skill > 0)
            .Distinct()
            .Select(skill => new { id = skill, qty = held.GetValueOrDefault(skill) });
        return Reply.From(
            player.Totals(),
            new
            {
                items = player.ItemCounts(items.Select(item => item.Key)),
                skillItems = skillItems.ToList(),
                addSkillItems = Reply.EmptyList,
                unlockedStories = stories.ToList(),
            }
        );
    }

    [Command(20017)]
    static object OpenMaestroRoad(Call call)
    {
        var card = call.Player.CardAt(call.Body.Int("slid"));
        Refusal.Unless(
            card.Blooms >= call.Tables.Cards[card.Id]["limit_over_count"],
            $"Card {card.Id} is not in full bloom."
        );
        card.Maestro = true;
        return new { opnmst = 1 };
    }

    /// <summary>Blooms a card by some steps at once, for the buds and coins that the stages ask.</summary>
    [Command(20013)]
    static object Bloom(Call call)
    {
        var player = call.Player;
        var card = player.CardAt(call.Body.Int("slid"));
        var row = call.Tables.Cards[card.Id];
        int steps = call.Body.Int("lmov", 1),
            before = card.Blooms;
        Refusal.Unless(before + steps <= row["limit_over_count"], $"Card {card.Id} cannot bloom so far.");
        var (price, items) = BloomCosts(call, row, before, steps, CoinRate(call, Blooming, card.Id));
        Refusal.Unless(call.Body.Long("mny") == price, "The price has changed.", ResultCode.NotEqualWithInputParameter);
        player.SpendMoney(price);
        foreach (var (id, count) in items)
            player.SpendItem(id, count);
        card.Blooms += steps;
        return Reply.From(
            player.Totals(),
            new
            {
                bflmov = before,
                aflmov = card.Blooms,
                items = player.ItemCounts(items.Keys),
            }
        );
    }

    /// <summary>The stages from one bloom count on: the common bud, the member's own bud and the coins.</summary>
    static (long Price, SortedDictionary<int, int> Items) BloomCosts(Call call, Row card, int from, int steps, int rate)
    {
        var stages = call
            .Tables.BloomCosts.All(card["rarity"])
            .Where(stage => stage["stage"] > from && stage["stage"] <= from + steps)
            .ToList();
        Refusal.Unless(stages.Count == steps, $"Rarity {card["rarity"]} has no such stages.");
        SortedDictionary<int, int> items = [];
        var member = call.Tables.Characters[card["chara_id"]];
        if (member["legend"] <= 0)
        {
            Add(call.Tables.Constant("CommonBloomingItemId"), stages.Sum(stage => stage["common"]));
            Add(member["blooming_item"], stages.Sum(stage => stage["unique"]));
        }
        return (Player.CoinPrice(stages.Sum(stage => (long)stage["coin"]), rate), items);

        void Add(int id, int count)
        {
            if (id > 0 && count > 0)
                items[id] = items.GetValueOrDefault(id) + count;
        }
    }

    /// <summary>Gives cards trust for trying things out, climbing the trust levels up to each card's cap.</summary>
    [Command(20091, Access.Debug)]
    static object AddTrust(Call call)
    {
        var player = call.Player;
        int amount = call.Body.Int("trustExp", 0);
        var cards = call.Body.Ints("slotIDs").ConvertAll(player.CardAt);
        foreach (var card in cards)
            player.AddCardTrust(card, amount);
        return new { cardList = cards.Select(player.Describe) };
    }
}
