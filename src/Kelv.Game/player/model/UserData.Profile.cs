namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>1 January, as month * 100 + day.</summary>
    const int DefaultBirthday = 101;

    public int user_id { get; set; }
    public string user_name { get; set; } = "マネージャー";
    public string heroine_surname { get; set; } = "音羽";
    public string heroine_name { get; set; } = "ひより";

    /// <summary>The heroine's birthday as month * 100 + day.</summary>
    public int birthday { get; set; } = DefaultBirthday;
    public string user_code { get; set; } = "";

    /// <summary>When the account was made, in Unix seconds.</summary>
    public long game_start_time { get; set; }
    public int bir_year { get; set; }
    public int bir_mont { get; set; }
    public bool IsPastPaid { get; set; }
    public string profile_ = "";

    public int playerLv { get; set; }

    /// <summary>Experience gathered within the current level.</summary>
    public int playerExp { get; set; }

    /// <summary>The player's comment, or the stock greeting while there is none.</summary>
    public string profile
    {
        get => profile_.Length > 0 ? profile_ : Master.mMessageType.GetProfile()?.default_message ?? "";
        set => profile_ = value;
    }

    /// <summary>Experience that the current level takes in all; 0 at the top level.</summary>
    public int PlayerNextFullExp => Master.mExp.Next(playerLv);

    public int PlayerNextExp => Math.Max(PlayerNextFullExp - playerExp, 0);

    /// <summary>Adds experience; each level gained adds a full stamina bar. Returns the experience left over.</summary>
    public int AddPlayerExp(int amount)
    {
        if (PlayerNextFullExp < 1)
            return 0;

        playerExp += amount;
        while (playerExp >= PlayerNextFullExp)
        {
            playerExp -= PlayerNextFullExp;
            playerLv++;
            staminaMax = Master.mExp.MaxLp(playerLv);
            AddStamina(staminaMax);
            if (PlayerNextFullExp < 1)
                return playerExp = 0;
        }
        return playerExp;
    }

    public void DebugSetPlayerLv(int level) => playerLv = Math.Max(Math.Min(level, Master.mExp.maxLv), 1);

    public void DebugSetPlayerExp(int exp) => playerExp = Math.Max(Math.Min(exp, PlayerNextFullExp - 1), 0);

    /// <summary>From the cut-off date on, only older accounts that have paid before may buy.</summary>
    public bool IsPurchaseAllowed()
    {
        var cutOff = MasterData.IsCreate() ? Master.mUtility.newuser_unavailable : null;
        return cutOff is null || Util.JapaneseDate() < cutOff || (IsPastPaid && Date.InJapan(game_start_time) < cutOff);
    }

    /// <summary>Japan time at which the account is the given number of days old.</summary>
    public Date GetStartTimePlus_N_Day(int days) => Date.InJapan(game_start_time + (long)days * ConstData.DAY_S);

    public void InitUser()
    {
        var start = Master.mInit;
        birthday = DefaultBirthday;
        user_name = heroine_name = profile_ = "";
        payment = 0;
        money = start.money;
        mc = start.coin;
        friendPoint = start.fp;
        playerLv = start.lv;
        playerExp = start.exp;
        staminaMax = stamina = Master.mExp.MaxLp(playerLv);
        staminaLastUpdate = new Date();
        game_start_time = Util.DateTimeSecond();
    }

    public void LoadUser(JSON2Object reply)
    {
        if (reply.getJSON2Object("game") is not { } game)
            return;

        user_name = game.getString("name");
        heroine_name = game.getString("sname");
        heroine_surname = game.getString("heronesurname");
        profile_ = game.getString("prof");
        birthday = Math.Max(game.getInt("birthday"), DefaultBirthday);
        money = game.getInt("money");
        playerLv = game.getInt("player_level");
        playerExp = game.getInt("player_exp");
        stamina = game.getInt("stamina");
        staminaLastUpdate = new Date(game.getString("staminaFullTime"));
        StaminaPastTime();
        mc = game.getInt("mc");
        payment = game.getInt("payment");
        friendPoint = game.getInt("friendPoint");
    }

    void LoadPlayerLevel(JSON2Object reply)
    {
        playerLv = reply.getInt("rnk");
        playerExp = reply.getInt("exp");
    }
}
