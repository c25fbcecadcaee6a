namespace Kelv.Server;

/// <summary>Makes a new player into one who has played for a while.</summary>
static class Veteran
{
    const int Rank = 20;
    const int CardLevel = 20;
    const int ItemsOfEachKind = 10;
    const int BloomingItemType = UseItemType.LIMIT_OVER;

    const int RoadItemType = UseItemType.GROW_SKILL;

    /// <summary>Enough buds for a card of the second rarity to bloom all the way.</summary>
    const int BudsOfEachKind = 40;

    /// <summary>Enough notes and tools for the first two stretches of one card's skill road.</summary>
    const int RoadItemsOfEachKind = 30;
    const int TopRarity = 4;
    const int BloomedPicture = 2;
    const int SkipTicketType = UseItemType.SKIP_TICKET;
    const int SkipTickets = 30;
    const int SkillItemKinds = 4;
    const int SkillItemsOfEachKind = 2;

    /// <summary>The main chapters that the sample player has played through, so that their hard versions are open.</summary>
    const int ChaptersPlayed = 3;
    const int StoryKeyType = UseItemType.STORY_UNLOCK;
    const int StoryKeys = 2;

    /// <summary>For joining, for a week of logins and for rank 10.</summary>
    static readonly int[] Achievements = [1, 31, 41];

    public static void Raise(Player player, World world)
    {
        var tables = world.Tables;
        (player.Name, player.FamilyName, player.GivenName, player.Birthday) = ("マエストロ", "水無瀬", "ことは", 707);
        player.SkipTutorial();
        // Has already been given today's login bonuses: they come again when the game day turns.
        player.LoginBonusGameDay = LoginBonusCommands.GameDayOf(world.Now);
        foreach (int channel in Player.TourChannels)
            player.TutorialSteps[channel] = Player.TutorialEnd;

        player.Rank = Math.Min(Math.Max(player.Rank, Rank), tables.Ranks.Rows[^1]["lv"]);
        player.Exp = tables.Ranks[player.Rank]["next"] * 2 / 3;
        player.StaminaSeconds = 0;
        player.AddStamina(player.MaxStamina());
        player.AddMoney(250_000);
        player.AddFreeGems(3_000);
        foreach (var item in tables.Items.Rows.Where(item => item["compose_exp"] > 0 || item["stamina_heal"] > 0))
            player.AddItem(item["id"], ItemsOfEachKind);
        foreach (var ticket in tables.Items.Rows.Where(item => item["item_type"] == SkipTicketType))
            player.AddItem(ticket["id"], SkipTickets);

        foreach (var item in tables.Items.Rows.Where(item => item["item_type"] == BloomingItemType))
            player.AddItem(item["id"], BudsOfEachKind);
        foreach (var item in tables.Items.Rows.Where(item => item["item_type"] == RoadItemType))
            player.AddItem(item["id"], RoadItemsOfEachKind);
        foreach (var item in tables.Items.Rows.Where(item => item["item_type"] == StoryKeyType))
            player.AddItem(item["id"], StoryKeys);
        player.Avatars.UnionWith(tables.PlayerAvatars.Rows.Select(avatar => avatar["id"]));
        // Tickets of every event, and the box gacha's points, left over from earlier runs.
        foreach (var running in tables.Events.Rows)
        {
            player.AddItem(running["ticket_id"], EventTickets);
            if (tables.BoxGroups.Find(running["id"]) is { } box)
                player.AddItem(box["lottery_item_id"], BoxPoints);
            // The bingo's tickets, enough for a sheet and more.
            if (tables.BingoGroups.Find(running["id"]) is { } bingo)
                player.AddItem(bingo["lottery_item_id"], BingoTickets * bingo["lottery_item_qty"]);
        }

        // Half of the rarest cards are left to be wished for.
        var collection = tables.Cards.Rows.Where(card =>
            tables.IsReleased(card, world.Now) && (card["rarity"] < TopRarity || card["chara_id"] % 2 == 1)
        );
        foreach (var row in collection)
        {
            var card = player.FindCard(row["card_id"]) ?? player.AddCard(row["card_id"]);
            (card.Level, card.Exp) = (Math.Min(Math.Max(card.Level, CardLevel), player.MaxLevel(card)), 0);
        }
        player.NewAvatars.Clear();
        player.Plates.AddRange(Achievements);

        List<int> best =
        [
            .. player
                .Cards.OrderByDescending(card => tables.Cards[card.Id]["rarity"])
                .ThenBy(card => card.Id)
                .Select(card => card.Slot),
        ];
        player.LineUp(best);
        player.ProfileSlot = player.SupportSlot = best[0];

        // A card's movie goes with its bloomed picture, which the skill road opens.
        foreach (var card in player.Cards.Where(card => tables.Cards[card.Id]["loop_movie"] > 0))
        {
            (card.Blooms, card.Picture) = (tables.Cards[card.Id]["limit_over_count"], BloomedPicture);
            card.Panels.AddRange([
                .. tables.SkillRoad(card.Id).Rows.Select(panel => panel["panel_id"]).Except(card.Panels),
            ]);
        }

        // The home screen shows the rarest cards with their own scenery, and the others in the chosen place.
        var others = best.Where(slot =>
            tables.Cards[player.CardAt(slot).Id] is var row && row["rarity"] < TopRarity && row["chara_id"] % 2 == 0
        );
        player.Decks[Deck.Home] = new Deck { Cards = [.. best.Take(3), .. others.Take(2)] };

        // Missions met and fans won differ from area to area, as they would after a few weeks of play.
        foreach (var quest in tables.Quests.Rows.Where(quest => quest["stage_id"] <= ChaptersPlayed))
        {
            int id = quest["quest_id"];
            int stars = (id % 4) switch
            {
                0 => 7,
                1 => 3,
                2 => 1,
                _ => 5,
            };
            int fans = quest["max_fan"] * (1 + id % 3) / 3;
            player.Quests[id] = new QuestRecord(true, stars, Rank: stars == 7 ? 5 : 1 + id % 3, fans);
        }
        // The street lives of the events are played, so that their concerts are open.
        foreach (var quest in tables.Quests.Rows.Where(quest => IsEventStreetLive(tables, quest)))
            player.Quests[quest["quest_id"]] = new QuestRecord(true, 3, Rank: 3, quest["max_fan"] / 3);
        // A few skill items from past rewards, one of them already worn by the best card.
        foreach (var skill in tables.PassiveSkills.Rows.Take(SkillItemKinds))
            player.RewardSkillItems[skill["id"]] = SkillItemsOfEachKind;
        if (tables.PassiveSkills.Rows.Count > 0)
            player.CardAt(best[0]).SkillItem = tables.PassiveSkills.Rows[0]["id"];
        SendPresents(player, tables);
        GiveScoutTickets(player, tables);
        GiveLuckyBags(player, tables);

        // Medals and lanterns from past street concerts, for the exchange shop.
        player.AddItem(GullMedal, GullMedals);
        player.AddItem(FestivalLantern, FestivalLanterns);
        GivePresentsForMembers(player, tables);
        // Free practice: the hourglasses that shorten it.
        foreach (var glass in tables.PracticeItems.Rows)
            player.AddItem(glass["item_id"], PracticeHourglasses);

        GiveScoutPoints(player);

        ReadPlayedChapters(player, tables);
    }

    /// <summary>The main stories that the chapters played through opened were read on the way, as the map plays them.</summary>
    static void ReadPlayedChapters(Player player, Tables tables)
    {
        foreach (var row in tables.Stories.Rows)
        {
            var story = StoryId.From(row.Long("id"));
            if (
                story.Type == StoryId.Main
                && row["open_area"] > 0
                && player.HasCleared(row["open_area"])
                && tables.Quests.Find(row["open_area"])?["stage_id"] <= ChaptersPlayed
            )
                player.RecordOf(story).IsRead = true;
        }
    }

    /// <summary>The festival's scout, whose points buy a member of its choice until the festival is over.</summary>
    const int ScoutWithPoints = 3000;
    const int ScoutPoints = 120;
    const int SelectTicket = 4010;

    /// <summary>Points enough to trade for one member at the festival's scout, and a ticket to choose one.</summary>
    static void GiveScoutPoints(Player player)
    {
        player.CeilingPoints[ScoutWithPoints] = ScoutPoints;
        player.AddItem(SelectTicket, 1);
    }

    const int GiftItemType = UseItemType.NEXUS_UP;
    const int CakeItemType = UseItemType.BIRTHDAY_CAKE;
    const int GiftsOfEachKind = 5;
    const int CakesOfEachKind = 2;

    /// <summary>A few presents for the members, and cakes for the birthdays that come.</summary>
    static void GivePresentsForMembers(Player player, Tables tables)
    {
        foreach (var item in tables.Items.Rows.Where(item => item["item_type"] == GiftItemType))
            player.AddItem(item["id"], GiftsOfEachKind);
        foreach (var item in tables.Items.Rows.Where(item => item["item_type"] == CakeItemType))
            player.AddItem(item["id"], CakesOfEachKind);
    }

    /// <summary>Tickets of the scouts, enough of one kind for ten draws at once, and friend points for the friend scout.</summary>
    static void GiveScoutTickets(Player player, Tables tables)
    {
        foreach (var (ticket, count) in new[] { (4002, 12), (4003, 3), (4007, 1) })
            if (tables.Items.Find(ticket) is not null)
                player.AddItem(ticket, count);
        player.FriendPoints += 1_200;
    }

    const int GullMedal = 8001,
        GullMedals = 350,
        FestivalLantern = 8002,
        FestivalLanterns = 120;

    const int PracticeHourglasses = 5;

    const int EventTickets = 200;
    const int ConcertArea = 2;

    static bool IsEventStreetLive(Tables tables, Row quest) =>
        quest["area_type"] != ConcertArea && tables.Stages.Find(quest["stage_id"])?["event_id"] > 0;

    const int BoxPoints = 5_000;

    const int BingoTickets = 60;

    /// <summary>A box with something of each kind: for ever or for a while, to take one by one or all at once.</summary>
    static void SendPresents(Player player, Tables tables)
    {
        var missing = tables.Cards.Rows.FirstOrDefault(card => player.FindCard(card["card_id"]) is null);
        player.SendGift(GiftType.Gems, 0, 100, "汐見ホールより|再開記念のお祝いです。", days: 7);
        player.SendGift(GiftType.Gems, 0, 50, "灯台オケ運営より|メンテナンスのおわびです。");
        player.SendGift(GiftType.Item, 2001, 3, "顧問の先生より|練習曲集を差し入れです。", days: 45);
        player.SendGift(GiftType.Money, 0, 5_000, "商店街より|路上ライブのお礼です。", days: 3);
        player.SendGift(GiftType.FriendPoints, 0, 200, "フレンドより|応援しています！");
        if (missing is not null)
            player.SendGift(GiftType.Card, missing["card_id"], 1, "港町の皆さんより|新しい仲間を迎えてね。");
        player.SendGift(GiftType.Gems, 0, 20, "ことはより|いつもありがとう！");
    }

    const int LuckyBagType = UseItemType.LUCKY_BAG;
    const int LuckyBagsOfEachKind = 12;

    /// <summary>Bags enough for a handful of single plays and one run of many.</summary>
    static void GiveLuckyBags(Player player, Tables tables)
    {
        foreach (var bag in tables.Items.Rows.Where(item => item["item_type"] == LuckyBagType))
            player.AddItem(bag["id"], LuckyBagsOfEachKind);
    }
}
