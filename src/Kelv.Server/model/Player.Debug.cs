namespace Kelv.Server;

sealed partial class Player
{
    /// <summary>The renewal state of the premium pass, as the debug menu sets it: 0 none, 1 renews, 2 pending, 3 cancelled.</summary>
    public int SubscriptionRenewal { get; set; }

    /// <summary>Sets the stamina to whole points, keeping the clock of recovery.</summary>
    public void SetStamina(int points)
    {
        Recover();
        StaminaSeconds = Math.Clamp(points, 0, Tables.Constant("stamina_max")) * SecondsPerStamina;
    }

    /// <summary>A rank of the table and an exp that stays below what that rank needs.</summary>
    public void SetRankAndExp(int rank, int exp)
    {
        Refusal.Unless(Tables.Ranks.Find(rank) is not null, $"Rank {rank} is not in the table.");
        int needed = Tables.Ranks[rank]["next"];
        (Rank, Exp) = (rank, needed < 1 ? 0 : Math.Clamp(exp, 0, needed - 1));
    }
}
