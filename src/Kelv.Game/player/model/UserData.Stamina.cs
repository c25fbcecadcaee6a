namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>May exceed <see cref="staminaMax"/> through level-ups and items.</summary>
    public int stamina { get; set; }
    public int staminaMax { get; set; }

    /// <summary>The server time from which the next point is counted.</summary>
    public Date staminaLastUpdate { get; set; } = new();

    static int SecondsPerStamina => Master.mUtility.stamina_heal_term;

    /// <summary>Zero or negative when a point is already due.</summary>
    public long NextUpdateStaminaSec() =>
        staminaLastUpdate.TickSecond() + SecondsPerStamina - Util.SvrDate().TickSecond();

    /// <summary>Adds the points regained since the last update. A full bar does not run the clock.</summary>
    public void StaminaPastTime()
    {
        var term = SecondsPerStamina;
        if (stamina >= staminaMax || term == 0)
            return;

        var points = (Util.SvrDate().TickSecond() - staminaLastUpdate.TickSecond()) / term;
        if (points <= 0)
            return;

        stamina = (int)Math.Min(stamina + points, staminaMax);
        staminaLastUpdate = new Date(staminaLastUpdate.datetime.AddSeconds(points * term));
    }

    public void AddStamina(int amount)
    {
        StaminaPastTime();
        stamina = AddCapped(stamina, amount, Master.mUtility.stamina_max);
    }

    public void SubStamina(int amount)
    {
        StaminaPastTime();
        if (stamina >= staminaMax)
            staminaLastUpdate = Util.SvrDate();
        stamina = Math.Max(stamina - amount, 0);
    }

    /// <summary>The server counts stamina in seconds of recovery, so a partly regained point is not lost.</summary>
    public void UpdateStamina(JSON2Object reply)
    {
        var seconds = reply.getInt("stsc");
        var term = SecondsPerStamina;
        var (points, gathered) = term == 0 ? (0, seconds) : Math.DivRem(seconds, term);
        var since = new Date(reply.getLong("stscu") - gathered);

        staminaMax = Master.mExp.MaxLp(playerLv);
        stamina = points;
        staminaLastUpdate = since;
        Util.Tr($"▲■●UpdateStamina__stsc = {stamina}__stscu = {since}___sur = {gathered}");
        Util.Tr(
            $"stamina:{stamina}  {since.Year}/{since.Month}/{since.Day} {since.Hour}:{since.Minute}:{since.Second}"
        );
        StaminaPastTime();
    }

    public void UpdateRecoverStaminaDB(JSON2Object reply, int benefitId, int goodsId)
    {
        UpdateStamina(reply);
        SetPayment(reply.getInt("pgem"));
        SetMc(reply.getInt("fgem"));
        if (benefitId > 0)
            nowSubscriptionList.AddItem(goodsId, benefitId, reply.getInt("bnfcnt"));
        LoadItemCounts(reply);
    }
}
