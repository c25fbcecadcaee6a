/*
 * Restores stamina in exchange for gems or an item, in one command. The request's type picks the
 * branch, which takes the payment and sets how much is healed; the shared code after the switch
 * checks the total against the maximum and adds it. Stamina is read once at the start, and both
 * limits are tested on that value.
 */
namespace Kelv.Server;

/// <summary>Stamina bought back with a drink or with gems.</summary>
static class StaminaCommands
{
    const int WithGems = 1;
    const int WithDrink = 2;
    const int WithPass = 3;

    /// <summary>At or above this, the client offers no recovery, so the server allows none.</summary>
    const int NoRecoveryFrom = 900;

    [Command(20804)]
    static object Recover(Call call)
    {
        var (player, body, tables) = (call.Player, call.Body, call.Tables);
        int stamina = player.CurrentStamina();
        Refusal.Unless(stamina < NoRecoveryFrom, "The stamina is nearly full already.");
        int uses = body.Int("itemQty", min: 0, max: 9999);
        int heal;
        switch (body.Int("type"))
        {
            case WithGems:
                Refusal.Unless(uses >= 1, "Nothing was bought.");
                player.SpendGems(tables.Constant("stamina_heal_dia_cost") * uses);
                heal = tables.Constant("stamina_heal_dia_value") * uses;
                break;
            case WithDrink:
                var drink = tables.Items[body.Int("itemID")];
                Refusal.Unless(uses >= 1 && drink["stamina_heal"] > 0, "That is no drink.");
                // The comparison is negated so that a drink without an expiry time passes:
                // comparing null with <= gives false. A drink whose time equals now has expired.
                Refusal.Unless(
                    !(drink.Time("expire") <= call.World.Now),
                    "The drink has expired.",
                    ResultCode.ExpiredItem
                );
                player.SpendItem(drink["id"], uses);
                heal = drink["stamina_heal"] * uses;
                break;
            case WithPass:
                // The shop sells no pass yet, so no player has a benefit to use.
                throw new Refusal("There is no pass benefit left.", ResultCode.PassBenefitUsedUp);
            default:
                throw new Refusal("There is no such way to recover.");
        }
        // Reaching the maximum exactly is allowed. The payment is already taken here, so this
        // check relies on a refusal undoing the whole command.
        Refusal.Unless(stamina + heal <= tables.Constant("stamina_max"), "The stamina would overflow.");
        player.AddStamina(heal);
        int[] spent = body.Int("itemID") is > 0 and var id ? [id] : [];
        return Reply.From(player.Totals(), new { items = player.ItemCounts(spent), bnfcnt = 0 });
    }
}
