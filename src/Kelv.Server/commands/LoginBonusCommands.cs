namespace Kelv.Server;

/// <summary>
/// The login bonuses: each bonus that runs now gives its next day's prize at the first login of a game day, which
/// begins at 5:00 in Japan.
/// </summary>
static class LoginBonusCommands
{
    const int Daily = 1;
    const int StartDash = 2;
    const int Comeback = 4;
    const int Birthday = 5;
    const int Anniversary = 7;

    /// <summary>A player who has stayed away this many game days is welcomed back.</summary>
    const int ComebackAbsence = 14;

    const long JapanOffset = 9 * 3600;
    const long DayTurn = 5 * 3600;
    const long DaySeconds = 24 * 3600;

    public static long GameDayOf(long unixSeconds) => (unixSeconds + JapanOffset - DayTurn) / DaySeconds;

    [Command(21000)]
    static object CheckLoginBonus(Call call)
    {
        var player = call.Player;
        long now = call.World.Now;
        long today = GameDayOf(now);
        bool isForced =
            call.World.Conditions.AllowsDebugCommands
            && call.Body.Has("forceStepDays")
            && call.Body.Int("forceStepDays") > 0;
        var given = new List<object>();
        var items = new List<int>();
        var avatars = new List<int>();
        if (today > player.LoginBonusGameDay || isForced)
        {
            long absence = player.LoginBonusGameDay == 0 ? 0 : today - player.LoginBonusGameDay;
            player.LoginBonusGameDay = today;
            foreach (var bonus in call.Tables.LoginBonuses.Rows)
            {
                if (NextDay(call, bonus, now, absence) is not { } day)
                    continue;
                player.LoginBonusDays[bonus["id"]] = day;
                Give(call, PrizeOf(call, bonus, day), items, avatars);
                given.Add(new { id = bonus["id"], day });
            }
        }
        return Reply.From(
            player.Totals(),
            new
            {
                loginBonusList = given,
                items = player.ItemCounts(items),
                avids = avatars,
            }
        );
    }

    /// <summary>Forgets every bonus given, so that the next login starts each from its first day.</summary>
    [Command(21090, Access.Debug)]
    static void ResetLoginBonus(Call call)
    {
        call.Player.LoginBonusDays.Clear();
        call.Player.LoginBonusGameDay = 0;
    }

    /// <summary>The day that this login gives of a bonus, or none.</summary>
    static int? NextDay(Call call, Row bonus, long now, long absence)
    {
        int type = bonus["type"];
        if (type is < Daily or > Anniversary || bonus.Time("start_date") > now || bonus.Time("end_date") <= now)
            return null;
        int days = call.Tables.LoginBonusPrizes.All(bonus["id"]).Count();
        int given = call.Player.LoginBonusDays.GetValueOrDefault(bonus["id"]);
        // A welcome back starts after a long absence and runs its days on the logins that follow; it used to give
        // its first day alone.
        if (type == Comeback && absence >= ComebackAbsence)
            given = 0;
        else if (type == Comeback && given == 0)
            return null;
        if (type == Birthday && !IsBirthday(call, bonus["chara_id"], now))
            return null;
        // Each birthday gives the one prize again; other bonuses without a loop end after their last day.
        if (type == Birthday)
            return 1;
        bool isEnded = days == 0 || (bonus["loop"] == 0 && given >= days) || (type == StartDash && given >= days);
        return isEnded ? null : given + 1;
    }

    static bool IsBirthday(Call call, int charaId, long now)
    {
        var profile = call.Tables.CharacterProfiles.Find(charaId);
        var japanDay = DateTimeOffset.FromUnixTimeSeconds(GameDayOf(now) * DaySeconds);
        return profile is not null && profile["birth_month"] == japanDay.Month && profile["birth_day"] == japanDay.Day;
    }

    static Row PrizeOf(Call call, Row bonus, int day)
    {
        int loop = bonus["loop"];
        int shown = loop > 0 ? (day - 1) % loop + 1 : day;
        return call.Tables.LoginBonusPrizes.All(bonus["id"]).FirstOrDefault(row => row["day"] == shown)
            ?? throw new Refusal($"Login bonus {bonus["id"]} has no prize for day {shown}.");
    }

    static void Give(Call call, Row prize, List<int> items, List<int> avatars)
    {
        var player = call.Player;
        player.AddMoney(prize["money"]);
        player.AddFreeGems(prize["dia"]);
        foreach (string suffix in (string[])["", "2", "3"])
        {
            if (prize["item_id" + suffix] is > 0 and var id && prize["item_num" + suffix] is > 0 and var count)
            {
                player.AddItem(id, count);
                items.Add(id);
            }
        }
        // A card goes to the present box, where a card that is already held turns into its bloom.
        if (prize["card_id"] > 0)
            player.SendGift(GiftType.Card, prize["card_id"], 1, "ログインボーナスのプレゼントです。");
        if (prize["avatar_id"] > 0)
        {
            player.AddAvatar(prize["avatar_id"]);
            avatars.Add(prize["avatar_id"]);
        }
    }
}
