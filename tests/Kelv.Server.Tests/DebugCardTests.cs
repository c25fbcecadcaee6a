/*
 * Covers the debug commands that edit cards, assist cards, presents, practice levels and costumes.
 * The first test sends them with the debug switch off and checks that nothing changed. The others
 * turn on Server.Conditions.AllowsDebugCommands, send an edit, and read the outcome from its reply
 * or from the ordinary list commands. Most editors address a card by its slot, so a test first
 * needs the slot that the server gave it.
 */
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class DebugCardTests : ServerTest
{
    /// <summary>
    /// The bodies are filled in as a real edit would be, so that a command wrongly let through
    /// could leave a mark on the cards or the present box.
    /// </summary>
    static readonly (int Command, object Body)[] Editors =
    [
        (20092, new { slotIDs = new[] { 1 } }),
        (20093, new { slotIDs = new[] { 1 } }),
        (20094, new { cardTrustLevels = new[] { new { slotID = 1, tlv = 1 } } }),
        (20095, new { slotIDs = new[] { 1 } }),
        (20096, new { ascardIDs = new[] { 7 } }),
        (20097, new { aslotIDs = new[] { 1 } }),
        (20098, new { slotID = 1, addExp = 5 }),
        (20099, new { slotID = 2 }),
        (20490, DebugPresents((3, 20000, 1))),
        (21590, new { avatarIDs = new[] { 2 } }),
        (
            21390,
            new
            {
                charaLevels = new[]
                {
                    new
                    {
                        charaID = 1,
                        lv = 1,
                        exp = 0,
                    },
                },
            }
        ),
        (21391, new { charaIDs = new[] { 1 } }),
        (21392, new { practiceMenus = Array.Empty<object>() }),
    ];

    [Fact]
    public async Task EveryCardEditorIsRefusedWithoutTheDebugSwitch()
    {
        await Player.Login();
        foreach (var (command, body) in Editors)
            Assert.NotEqual(0, await Player.CodeOf(command, body));
        // A refusal code alone would not show that nothing was done: the cards must still be at
        // level 1 without experience, and no present may have arrived.
        var cards = (await Player.Send(20000))["cardList"]!.AsArray();
        Assert.All(cards, card => Assert.Equal((1, 0), ((int)card!["lv"]!, (int)card["exp"]!)));
        AssertJson("[]", (await Player.Send(20400))["giftList"]);
    }

    [Fact]
    public async Task ACardIsMaxedResetAndDroppedOnTheCallersSideAlone()
    {
        // The second player exists before any edit, so that the last check can tell whether the
        // card reached someone else.
        var other = await NewDevice().Register();
        Server.Conditions.AllowsDebugCommands = true;
        await Player.Send(20090, new { cardIDs = new[] { 20000 } });
        // Command 20090 grants by card id, but the editors below take a slot, which is looked up
        // in the card list.
        int slot = Card(await Player.Send(20000), 20000)!["slid"]!.GetValue<int>();

        var maxed = (await Player.Send(20093, new { slotIDs = new[] { slot } }))["cardList"]![0]!;
        Assert.Equal((1, 3), ((int)maxed["lmov"]!, (int)maxed["lv"]!));
        AssertJson("[1,2]", maxed["pnids"]);

        // The reset undoes every part of the maxing: limit over, level, experience and the opened
        // panels.
        var reset = (await Player.Send(20092, new { slotIDs = new[] { slot } }))["cardList"]![0]!;
        Assert.Equal((0, 1, 0, 1), ((int)reset["lmov"]!, (int)reset["lv"]!, (int)reset["exp"]!, (int)reset["tlv"]!));
        AssertJson("[]", reset["pnids"]);

        // From level 1 with no experience, 15 points give level 2 with 5 left over, so the first
        // level takes 10.
        var grown = (await Player.Send(20098, new { slotID = slot, addExp = 15 }))["cardList"]![0]!;
        Assert.Equal((2, 5), ((int)grown["lv"]!, (int)grown["exp"]!));
        Assert.NotEqual(0, await Player.CodeOf(20098, new { slotID = slot, addExp = -1 }));

        // The trust cap of the small tables is 0: no level is within it.
        Assert.NotEqual(
            0,
            await Player.CodeOf(20094, new { cardTrustLevels = new[] { new { slotID = slot, tlv = 2 } } })
        );
        // The supporter and the profile card stay.
        Assert.NotEqual(0, await Player.CodeOf(20099, new { slotID = 1 }));
        await Player.Send(20099, new { slotID = slot });
        // The card is gone from the caller's list; the next line shows that the other player never
        // had it.
        Assert.Null(Card(await Player.Send(20000), 20000));
        Assert.Null(Card(await other.Send(20000), 20000));
    }

    [Fact]
    public async Task AssistCardCopiesBloomTheOneOwned_AResetTakesItBack_AndAPresentGivesOneMore()
    {
        Server.Conditions.AllowsDebugCommands = true;
        // The first 7 gives the card and the two further ones raise its limit over to 2. The
        // single 9 stays at 0.
        await Player.Send(20096, new { ascardIDs = new[] { 7, 7, 7, 9 } });
        AssertJson(
            "[{'slid':1,'cdid':7,'lv':1,'exp':0,'lmov':2},{'slid':2,'cdid':9,'lv':1,'exp':0,'lmov':0}]",
            Trimmed((await Player.Send(20018))["assistCardList"])
        );
        // The reset returns card 7 to limit over 0. Without it the present below would lead to 3
        // and not to 1.
        await Player.Send(20097, new { aslotIDs = new[] { 1 } });
        Assert.NotEqual(0, await Player.CodeOf(20096, new { ascardIDs = new[] { 0 } }));
        await Player.Send(20490, DebugPresents((4, 7, 1)));
        // A present is not owned until it is taken from the box, so the slots of the waiting gifts
        // are read and claimed here.
        await Player.Send(20401, new { slotIDs = Column((await Player.Send(20400))["giftList"], "slid") });
        AssertJson(
            "[{'slid':1,'cdid':7,'lv':1,'exp':0,'lmov':1},{'slid':2,'cdid':9,'lv':1,'exp':0,'lmov':0}]",
            Trimmed((await Player.Send(20018))["assistCardList"])
        );

        // Keeps the five compared members, so that others in the list do not break the comparison.
        static JsonNode Trimmed(JsonNode? list) =>
            new JsonArray([
                .. list!
                    .AsArray()
                    .Select(card =>
                        (JsonNode)
                            new JsonObject
                            {
                                ["slid"] = (int)card!["slid"]!,
                                ["cdid"] = (int)card["cdid"]!,
                                ["lv"] = (int)card["lv"]!,
                                ["exp"] = (int)card["exp"]!,
                                ["lmov"] = (int)card["lmov"]!,
                            }
                    ),
            ]);
    }

    [Fact]
    public async Task APresentedCardWaitsInThePresentBox()
    {
        Server.Conditions.AllowsDebugCommands = true;
        // The triple is type, id and quantity; type and id come back as type and itid, and the
        // text as cmt.
        await Player.Send(20490, DebugPresents("デバッグで入手", (3, 20000, 1)));
        var gifts = (await Player.Send(20400))["giftList"]!.AsArray();
        Assert.Equal(
            (3, 20000, "デバッグで入手"),
            ((int)gifts[0]!["type"]!, (int)gifts[0]!["itid"]!, (string)gifts[0]!["cmt"]!)
        );
        // A card id that the tables do not know is refused when the present is sent, not when it
        // is claimed.
        Assert.NotEqual(0, await Player.CodeOf(20490, DebugPresents((3, 424242, 1))));
    }

    [Fact]
    public async Task PracticeLevelsAreSetWithinTheReleasedLevelsAndResetToTheStart()
    {
        static object Levels(int chara, int level, int exp) =>
            new
            {
                charaLevels = new[]
                {
                    new
                    {
                        charaID = chara,
                        lv = level,
                        exp,
                    },
                },
            };

        Server.Conditions.AllowsDebugCommands = true;
        // Level 2 is the highest released one, so the 30 points sent with it are stored as 0.
        await Player.Send(21390, Levels(1, 2, 30));
        AssertJson("[{'id':1,'lv':2,'exp':0,'maxlv':2}]", (await Player.Send(21320))["charaData"]);
        // Beyond the released levels, and a member that the tables do not know.
        foreach (var (chara, level) in new[] { (1, 3), (77, 1) })
            Assert.NotEqual(0, await Player.CodeOf(21390, Levels(chara, level, 0)));
        await Player.Send(21391, new { charaIDs = new[] { 1 } });
        // A member back at the start has no entry at all, so the list is empty and does not show
        // level 1.
        AssertJson("[]", (await Player.Send(21320))["charaData"]);
    }

    [Fact]
    public async Task CostumesOfTheTablesAreGranted()
    {
        Server.Conditions.AllowsDebugCommands = true;
        var reply = await Player.Send(21590, new { avatarIDs = new[] { 2, 1003 } });
        // The reply lists costumes beyond those just granted or in an order of its own, so the
        // test looks for the one id.
        Assert.Contains(1003, reply["avatarList"]!.AsArray().Select(id => (int)id!));
        Assert.NotEqual(0, await Player.CodeOf(21590, new { avatarIDs = new[] { 4242 } }));
    }

    /// <summary>
    /// Finds a card by its card id, not its slot, and gives null when the player does not own it.
    /// </summary>
    static JsonNode? Card(JsonNode reply, int id) =>
        reply["cardList"]!.AsArray().FirstOrDefault(card => (int)card!["cdid"]! == id);
}
