namespace Kelv.Server;

/// <summary>
/// Each of these records the step that it completes. What a lesson gives is the server's own: the client may only ask
/// for it, and asked again, a command succeeds without giving, so that a player who restarts in mid-lesson is not stuck.
/// </summary>
static class TutorialCommands
{
    const int MaxCardsOrGifts = 11;
    const int Success = 1;
    const string StarterPresentComment = "初心者チュートリアルクリア報酬";

    /// <summary>A step only moves on; the debug tools may set any.</summary>
    [Command(21900)]
    static void SetStep(Call call)
    {
        int channel = call.Body.Int("tutchn", min: 1);
        Refusal.Unless(Player.IsTutorialChannel(channel, call.Tables), $"The game has no tutorial channel {channel}.");
        int step = call.Body.Int("tutstep", min: 0);
        var steps = call.Player.TutorialSteps;
        // Taking a step back would let a player replay lessons that were meant to happen once.
        steps[channel] = call.World.Conditions.AllowsDebugCommands
            ? step
            : Math.Max(step, steps.GetValueOrDefault(channel));
    }

    [Command(21905)]
    static void SetNames(Call call)
    {
        const int LeapYear = 2000;
        ProfileCommands.SetName(call);
        ProfileCommands.SetHeroineName(call);
        int month = call.Body.Int("mon", 1, 12);
        call.Player.Birthday = month * 100 + call.Body.Int("day", 1, DateTime.DaysInMonth(LeapYear, month));
        SetStep(call);
    }

    /// <summary>The step that the story before the present box's lesson leads to.</summary>
    const int PresentLessonStep = 1730;
    const string PresentCardComment = "喫茶カデンツァより|陽太くんの新しいカードを預かっています。";

    /// <summary>The story that leads into the present box's lesson leaves the lesson's card there, once.</summary>
    [Command(21906)]
    static object ReadStory(Call call)
    {
        var reply = StoryCommands.Read(call);
        if (
            call.Body.Int("tutchn") == Player.MainChannel
            && call.Body.Int("tutstep") == PresentLessonStep
            && call.Player.Claim(TutorialGrant.PresentCard)
        )
            call.Player.SendGift(GiftType.Card, Player.PresentCardId, 1, PresentCardComment);
        return Completed(call, reply);
    }

    [Command(21907)]
    static object FinishQuest(Call call)
    {
        Refusal.Unless(
            Player.IsTutorialQuest(call.Tables.Quests[call.Body.Int("quid")]),
            "This quest is not one of the tutorial's."
        );
        return Completed(call, QuestCommands.Finish(call));
    }

    [Command(21908)]
    static object GiveFirstCard(Call call)
    {
        // The lesson gives one card at its first level; the request only names it.
        Refusal.Unless(
            call.Body.Int("cdid") == Player.FirstCardId && call.Body.Int("cdlv") == 1,
            "The tutorial gives another card."
        );
        var card = call.Player.Claim(TutorialGrant.FirstCard)
            ? call.Player.AddFirstCard(Player.FirstCardId, level: 1)
            : call.Player.FindCard(Player.FirstCardId) ?? throw new Refusal("The first card was another.");
        return Completed(
            call,
            new
            {
                slid = card.Slot,
                cdid = card.Id,
                cdlv = card.Level,
            }
        );
    }

    // No lesson gives cards or supplies by name: these commands would grant whatever they were asked.
    [Command(21910)]
    static void GiveCards(Call call) => throw new Refusal("The tutorial gives no cards this way.");

    [Command(21901)]
    static object Draw(Call call)
    {
        var named = call.Body.Ints("gachaDropIDs");
        var prizes = TutorialPrizes(call, named);
        if (call.Player.TutorialGrants.Contains(TutorialGrant.Gacha))
            return StoredDraw(call);
        var cards = new CardDelivery(call.Player, call.Tables);
        var drops = Claim(call, TutorialGrant.Gacha, prizes);
        if (drops.Count > 0)
            call.Player.TutorialDrawn.AddRange(named);
        var dropList = drops.ConvertAll(drop => new
        {
            cdid = drop["card_id"],
            newcd = cards.Give(drop["card_id"]),
            itid = drop["item_id"],
            itqty = drop["item_num"],
        });
        var extras = dropList.FindAll(drop => drop.itid > 0);
        extras.ForEach(drop => call.Player.AddItem(drop.itid, drop.itqty));
        var items = call.Player.ItemCounts([.. cards.ItemIds, .. extras.Select(drop => drop.itid)]);
        return Completed(call, call.Player.Totals(), cards.Report, new { dropList, items });
    }

    /// <summary>
    /// Asked again, as by a device that lost the reply to a restart and drew anew, the scout answers with the draw that
    /// it gave and gives nothing: the device then shows and keeps the cards that the player holds.
    /// </summary>
    static object StoredDraw(Call call)
    {
        var player = call.Player;
        var drops = player.TutorialDrawn.ConvertAll(id => call.Tables.GachaDrops.Find(id)!);
        var dropList = drops.ConvertAll(drop => new
        {
            cdid = drop["card_id"],
            newcd = false,
            itid = drop["item_id"],
            itqty = drop["item_num"],
        });
        var limitOverList = drops
            .Select(drop => player.FindCard(drop["card_id"]))
            .OfType<Card>()
            .Distinct()
            .Select(card => new
            {
                slid = card.Slot,
                cdid = card.Id,
                bflmov = card.Blooms,
                aflmov = card.Blooms,
                @new = false,
            })
            .ToList();
        var items = player.ItemCounts(dropList.Where(drop => drop.itid > 0).Select(drop => drop.itid));
        return Completed(call, player.Totals(), new { limitOverList }, new { dropList, items });
    }

    /// <summary>
    /// The coins and items of the first panel of the lesson card's skill road, which the lesson then spends. The
    /// request must name exactly those; the server gives them once.
    /// </summary>
    [Command(21904)]
    static object GiveSupplies(Call call)
    {
        var (money, items) = FirstPanelCost(call.Tables);
        var asked = call.Body.Items();
        Refusal.Unless(
            call.Body.Int("money", min: 0) == money && asked.SequenceEqual(items),
            "The tutorial gives other supplies."
        );
        if (call.Player.Claim(TutorialGrant.Supplies))
        {
            call.Player.AddMoney(money);
            items.ForEach(item => call.Player.AddItem(item.Id, item.Count));
        }
        return Completed(
            call,
            new { money = call.Player.Money, items = call.Player.ItemCounts(items.Select(item => item.Id)) }
        );
    }

    const int ItemPairs = 6;

    static (int Money, List<(int Id, int Count)> Items) FirstPanelCost(Tables tables)
    {
        if (tables.SkillRoad(Player.FirstCardId).Rows.FirstOrDefault() is not { } first)
            return (0, []);
        List<(int, int)> items =
        [
            .. Enumerable
                .Range(1, ItemPairs)
                .Select(pair => (first[$"item{pair}_id"], first[$"item{pair}_num"]))
                .Where(pair => pair.Item1 > 0),
        ];
        return (Math.Max(first["bp"], 0), items);
    }

    /// <summary>The three starter presents, which the request must name as they are.</summary>
    [Command(21912)]
    static void SendPresents(Call call)
    {
        var asked = call
            .Body.Objects("gifts")
            .Select(gift => (Type: gift.Int("type"), Id: gift.Int("itemID"), Count: gift.Int("itemQty")));
        Refusal.Unless(
            asked.SequenceEqual(Player.StarterPresents.Select(id => ((int)GiftType.Item, id, 1))),
            "The tutorial gives other presents."
        );
        if (call.Player.Claim(TutorialGrant.Presents))
            foreach (int id in Player.StarterPresents)
                call.Player.SendGift(GiftType.Item, id, 1, StarterPresentComment);
        SetStep(call);
    }

    [Command(21911)]
    static object ReceivePresents(Call call) => Completed(call, GiftCommands.Receive(call));

    [Command(21902)]
    static object Practice(Call call) => Completed(call, GrowthCommands.TutorialPractice(call));

    [Command(21909)]
    static object OpenPanels(Call call) => Completed(call, GrowthCommands.OpenPanels(call, call.Player));

    [Command(21913)]
    static object Skip(Call call)
    {
        call.Player.SkipTutorial();
        return new { tutchn = Player.MainChannel, tutstep = Player.TutorialEnd };
    }

    /// <summary>
    /// The device draws the lesson's scout itself and names the prizes. Only prizes of the tutorial's scout may be
    /// named, and no more of a rarity than its slots hold; anything else would be a grant of the player's choosing.
    /// </summary>
    static List<Row> TutorialPrizes(Call call, List<int> ids)
    {
        var tables = call.Tables;
        int gacha = tables.GachaGoods.Rows.FirstOrDefault(goods => goods["tutorial"] > 0)?["gacha_id"]
            ?? throw new Refusal("There is no tutorial scout.");
        var slots = Player
            .TutorialDrawSlots.Select(table => tables.GachaRates.Find(table)?["rarity"] ?? 0)
            .CountBy(rarity => rarity)
            .ToDictionary();
        var prizes = ids.ConvertAll(id => tables.GachaDrops.Find(id) ?? throw new Refusal("There is no such prize."));
        Refusal.Unless(prizes.TrueForAll(prize => prize["gacha_id"] == gacha), "The prize is not the tutorial's.");
        Refusal.Unless(
            prizes.CountBy(prize => prize["rarity"]).All(drawn => drawn.Value <= slots.GetValueOrDefault(drawn.Key)),
            "The tutorial's scout holds fewer prizes of that rarity."
        );
        return prizes;
    }

    /// <summary>The things named, or none when they were given before.</summary>
    static List<T> Claim<T>(Call call, TutorialGrant grant, List<T> things)
    {
        Refusal.Unless(things.Count <= MaxCardsOrGifts, "That is more than the tutorial gives.");
        return call.Player.Claim(grant) ? things : [];
    }

    static object Completed(Call call, params object[] reply)
    {
        SetStep(call);
        return Reply.From(reply);
    }
}
