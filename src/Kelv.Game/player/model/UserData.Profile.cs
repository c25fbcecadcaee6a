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
}
