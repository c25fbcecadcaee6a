namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>May exceed <see cref="staminaMax"/> through level-ups and items.</summary>
    public int stamina { get; set; }
    public int staminaMax { get; set; }

    /// <summary>The server time from which the next point is counted.</summary>
    public Date staminaLastUpdate { get; set; } = new();
}
