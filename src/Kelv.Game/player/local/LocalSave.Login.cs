/*
 * Keeps the server and user id in a game file and the login bonus state in an account file. Save
 * and Load work on the static fields here, SaveLogin and LoadLogin on Player.login. When the file
 * is missing or leaves no bonuses, LoadLogin takes them from the login bonus table.
 */
namespace KelvApp;

public static partial class LocalSave
{
    const string Never = "0000/00/00 00:00:00";

    static readonly LocalFile LoginFile = LocalFile.Account(LOGIN_FILE_PATH);
    static readonly LocalFile ServerFile = LocalFile.Game(FILE_PATH);

    public static int server;
    public static int user_id;

    public static void Save() => ServerFile.Write(new() { ["server"] = server, ["user_id"] = user_id });

    public static void Load()
    {
        var json = ServerFile.Read();
        // Both ids are 1 when there is no file.
        server = json?.getInt("server") ?? 1;
        user_id = json?.getInt("user_id") ?? 1;
    }

    /// <summary>Saving settles the bonuses just received: their flags are cleared.</summary>
    public static void SaveLogin()
    {
        var login = Player.login;
        foreach (var bonus in login.dict.Values)
            bonus.get = false;
        // Set on the model as well, so that it and the file agree.
        login.update_time = OrNever(login.update_time);
        LoginFile.Write(
            new()
            {
                ["version"] = 1,
                ["login_arr"] = ArrayOf(login.dict, bonus => new()
                    {
                        ["login_id"] = bonus.Key,
                        ["day"] = bonus.Value.day,
                        ["get"] = bonus.Value.get_time,
                        ["loop"] = bonus.Value.loop,
                    }),
                ["total"] = login.total,
                ["time"] = login.update_time,
                ["pre_chara_id"] = login.pre_chara_id,
                ["pre_date"] = login.pre_login_date,
                ["last_bthday_year"] = login.last_bthday_year,
            }
        );
    }

    /// <returns>Whether the file held any login bonus.</returns>
    public static bool LoadLogin()
    {
        var login = Player.login;
        var json = LoginFile.Read();
        var bonuses = json?.objects("login_arr").ToList() ?? [];
        foreach (var bonus in bonuses)
            login.set(bonus.getInt("login_id"), bonus.getInt("day"), bonus.getString("get"), bonus.getInt("loop"));
        // Table bonuses start at day 0 with no receipt time. The dictionary is checked rather than
        // the file's list, so bonuses set earlier survive a file without any.
        if (json is null || login.dict.Count == 0)
            foreach (var (id, bonus) in Tables.mLoginBonus.dict)
                login.set(id, 0, Never, bonus.loop);
        if (json is not null)
        {
            login.total = json.getInt("total");
            // With a total of 0 the stored time is ignored.
            login.update_time = login.total == 0 ? Never : json.getString("time");
            login.pre_chara_id = json.getInt("pre_chara_id");
        }
        // Unlike the three values above, these two are reset when the file is missing.
        login.pre_login_date = OrNever(json?.getString("pre_date"));
        login.last_bthday_year = json?.getInt("last_bthday_year") ?? 0;
        // Tells only of the file: false even when the table has just filled the dictionary.
        return bonuses.Count > 0;
    }

    static string OrNever(string? time) => string.IsNullOrEmpty(time) ? Never : time;
}
