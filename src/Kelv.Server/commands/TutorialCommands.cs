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

    [Command(21906)]
    static object ReadStory(Call call) => Completed(call, StoryCommands.Read(call));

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
        var cards = new CardDelivery(call.Player, call.Tables);
        var drops = Claim(call, TutorialGrant.Gacha, call.Body.Ints("gachaDropIDs"))
            .ConvertAll(id => call.Tables.GachaDrops[id]);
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

    [Command(21904)]
    static void GiveSupplies(Call call) => throw new Refusal("The tutorial gives no supplies this way.");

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
