/*
 * Turns a table of key and value rows into one object that describes a new player's starting
 * state. Create walks the rows in order and passes each to Set, which picks the target by key.
 * Single values sit in properties that only this class can set, while cards, decks, avatars, items
 * and battle music gather in lists.
 */
namespace KelvApp;

/// <summary>What a new player starts with.</summary>
public sealed class MInit
{
    public sealed record Card(int card_id, int lv);

    public sealed record Deck(int deck_id, int deck_slot, int card_slot);

    public sealed record Item(int item_id, int num);

    public sealed record BattleBgm(int bgm_id, int lv);

    public int lv { get; private set; }
    public int exp { get; private set; }
    public int money { get; private set; }
    public int coin { get; private set; }
    public int fp { get; private set; }
    public int lp { get; private set; }
    public int birthday { get; private set; }
    public int equip_avatar { get; private set; }
    public List<Card> card { get; } = [];
    public List<Deck> deck { get; } = [];
    public List<int> avatar { get; } = [];
    public List<Item> items { get; } = [];
    public List<BattleBgm> battleBgms { get; } = [];

    public static MInit Create(byte[]? bytes)
    {
        var init = new MInit();
        // All three values are read for each row, whatever its key; Set ignores those that the key
        // does not use.
        foreach (var row in CsvRow.All(bytes))
            init.Set(row.Text("key"), row.Int("value1"), row.Int("value2"), row.Int("value3"));
        return init;
    }

    /// <summary>
    /// For a single value a repeated key overwrites, so the last row wins; for a list each row adds
    /// an entry, duplicates included. An unknown key is skipped without an error.
    /// </summary>
    void Set(string key, int value1, int value2, int value3)
    {
        switch (key)
        {
            case "lv":
                lv = value1;
                break;
            case "exp":
                exp = value1;
                break;
            case "money":
                money = value1;
                break;
            case "coin":
                coin = value1;
                break;
            case "fp":
                fp = value1;
                break;
            case "lp":
                lp = value1;
                break;
            case "birthday":
                birthday = value1;
                break;
            case "equip_avatar":
                equip_avatar = value1;
                break;
            case "avatar":
                avatar.Add(value1);
                break;
            case "card":
                // A level below 1 is raised to 1, so a row with 0 in value2 still gives a level 1
                // card. Item counts and music levels follow the same rule.
                card.Add(new Card(value1, Math.Max(1, value2)));
                break;
            case "deck":
                deck.Add(new Deck(value1, value2, value3));
                break;
            case "item":
                items.Add(new Item(value1, Math.Max(1, value2)));
                break;
            case "battle_bgm":
                battleBgms.Add(new BattleBgm(value1, Math.Max(1, value2)));
                break;
        }
    }
}
