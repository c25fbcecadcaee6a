namespace Kelv.Server;

/// <summary>
/// Each of these records the step that it completes. The client names what it is given; asked again, a command
/// succeeds without giving, so that a player who restarts in mid-lesson is not stuck.
/// </summary>
static class TutorialCommands
{
    const int MaxCardsOrGifts = 11;
    const int Success = 1;

    [Command(21900)]
    static void SetStep(Call call) =>
        call.Player.TutorialSteps[call.Body.Int("tutchn", min: 1)] = call.Body.Int("tutstep", min: 0);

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
        int id = call.Body.Int("cdid");
        var card = call.Player.Claim(TutorialGrant.FirstCard)
            ? call.Player.AddFirstCard(id, call.Body.Int("cdlv"))
            : call.Player.FindCard(id) ?? throw new Refusal("The first card was another.");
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

    [Command(21910)]
    static object GiveCards(Call call)
    {
        foreach (
            var card in Claim(call, TutorialGrant.MoreCards, call.Body.Objects("cards"))
                .Where(card => call.Player.FindCard(card.Int("cdid")) is null)
        )
            call.Player.AddCard(card.Int("cdid"), card.Int("cdlv"));
        return Completed(call, new { cardList = call.Player.Cards.Select(call.Player.Describe) });
    }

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
    static object GiveSupplies(Call call)
    {
        var items = call.Body.Items();
        if (call.Player.Claim(TutorialGrant.Supplies))
        {
            call.Player.AddMoney(call.Body.Int("money", min: 0));
            items.ForEach(item => call.Player.AddItem(item.Id, item.Count));
        }
        return Completed(
            call,
            new { money = call.Player.Money, items = call.Player.ItemCounts(items.Select(item => item.Id)) }
        );
    }

    [Command(21912)]
    static void SendPresents(Call call)
    {
        foreach (var gift in Claim(call, TutorialGrant.Presents, call.Body.Objects("gifts")))
            call.Player.SendGift(
                (GiftType)gift.Int("type"),
                gift.Int("itemID"),
                gift.Int("itemQty", min: 1),
                gift.Text("comment")
            );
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
