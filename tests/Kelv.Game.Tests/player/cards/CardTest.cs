/*
 * Gives the card and deck tests a common world: small CSV tables, a player past the tutorial, two
 * empty battle decks and one concert deck. The constructor fills Master and Player before a test
 * body runs; tests then add cards with Own or OwnAll and read decks back with SlotsOf. Expected
 * numbers in the derived classes are worked out from these tables, so changing a value here
 * changes them there.
 */
namespace KelvApp.Tests;

/// <summary>A small set of cards with round values. Cards 1 to 5 are of attribute 1, card 6 of 2, card 7 of 3.</summary>
public abstract class CardTest : GameTest
{
    /// <summary>
    /// These four are row ids in the tables below. Their rows use skill factor 2, a flat 5 melody,
    /// with target 1, which reaches the whole deck.
    /// </summary>
    protected const int AllPlusFive = 12;
    protected const int AllPlusFiveIfPure = 13;
    protected const int AllPlusFiveIfPureWithGuest = 14;
    protected const int RentalOfEventNine = 21;

    protected CardTest(string? packagedFolder = null)
        : base(packagedFolder)
    {
        // At level 1 without blooms the three values add up to 425 for card 1, 300 for cards 2 to
        // 5, 400 for card 6 and 1234 for card 7. Card 2's own skill 11 adds 10% of its melody, 10
        // more.
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,20\n2,10",
                ["csv/card"] = """
                card_id,chara_id,sd_id,rarity,attr,limit_over_count,limit_over_type,trust_type,initial_trust_lv_max,melody,melody_grow,rhythm,harmony,passive_skill
                1,1,1,2,1,4,1,1,3,225,10.5,100,100,0
                2,1,1,2,1,4,1,1,3,100,0,100,100,11
                3,2,1,1,1,4,1,1,3,100,0,100,100,0
                4,2,1,3,1,4,1,1,3,100,0,100,100,0
                5,1,1,1,1,4,1,1,3,100,0,100,100,0
                6,2,1,1,2,4,1,1,3,200,0,100,100,0
                7,2,1,1,3,4,1,1,3,1234,0,0,0,0
                """,
                ["csv/card_limitover_param"] =
                    "type,limitover,max_lv,param1_add_rate,param1_add\n1,0,3,0,0\n1,1,5,4,0\n1,2,5,10,7",
                ["csv/card_exp"] = "rarity,level,next\n2,1,100\n2,2,200\n2,3,300",
                ["csv/card_trust_exp"] = "type,lv,next\n1,1,0\n1,2,100\n1,3,200\n1,4,300",
                ["csv/skill_factor"] = "id,melody_rate,melody_rate_grow,melody_fix\n1,10,5,0\n2,0,0,5",
                ["csv/passive_skill"] = "id,skill_factor,target,attr\n11,1,0,0\n12,2,1,0\n13,2,1,11\n14,2,1,1",
                ["csv/rental_skill"] = "id,skill_factor,target,event_id,active_skill\n21,2,1,9,0\n22,2,1,9,1",
                ["csv/nonplayer_avatar"] = "id,chara_id,sd_id\n1001,1,1\n1002,2,1\n1007,1,7\n1008,1,8",
            }
        );
        SetUtility("card_deck_max,2", "money_max,9999");
        Player.m_TutorialStep = Tutorial.Step.END;
        Player.m_BattleDecks.m_Deck = [new(0), new(1)];
        Player.m_ConcertDecks.m_Deck = [new(0)];
    }

    protected static JSON2Object Parse(string text) => JSON2Object.loadJSON2Object(text);

    /// <summary>Gives the player a card as a reply would; the extra keys win over the defaults.</summary>
    protected static HaveCard Own(int cardId, string extraKeys = "", int? slot = null)
    {
        // The slot defaults to the card's id, so in most tests slot numbers and card ids coincide.
        // Extra keys are written in single quotes and follow the defaults, because the later of
        // two equal keys wins.
        string keys = $"\"slid\":{slot ?? cardId},\"cdid\":{cardId},\"lv\":1,\"tlv\":1";
        var card = new HaveCard(Parse(extraKeys == "" ? $"{{{keys}}}" : $"{{{keys},{extraKeys.Replace('\'', '"')}}}"));
        return Player.haveCard[card.slot_] = card;
    }

    protected static void OwnAll(params int[] cardIds) => Array.ForEach(cardIds, id => Own(id));

    protected static int[] SlotsOf(BattleDeck deck) => [.. deck.m_CardSlot.Select(member => member.m_SlotID)];
}
