namespace KelvApp;

public sealed partial class LoginBonus2
{
    public const int SHOWITEMNUM = 7;
    public const int HOUR_MORNING = 5;
    public const int HOUR_NOON = 11;
    public const int HOUR_NIGHT = 18;
    public const float BEFORE_AUTOSCROLL_WAIT = 0.7f;
    public const float AUTOSCROLL_SPEED = 0.1f;
    public const int LOGIN_ANIV_MAX_NUM = 3;
    public const int LOGIN_DEFAULT_BANNER_ID = 1;

    /// <summary>The screen's own kind of the bonus on show; its numbers differ from the master's.</summary>
    public enum LoginBonusType
    {
        BIRTHDAY = 0,
        EVENT = 1,
        STARTDASH = 2,
        COMEBACK = 3,
        DAILY = 4,
        RELEASE = 5,
        ANIV = 6,
    }

    public enum Layout
    {
        WU = 0,
        BG = 1,
        BD = 2,
        Aniv = 3,
    }

    public enum STEP
    {
        NONE = 0,
        CLOSE = 1,
    }

    public enum VoiceType
    {
        MORNING = 5,
        NOON = 6,
        NIGHT = 7,
        SP = 8,
        BIRTHDAY = 34,
        ANIV1 = 79,
        ANIV2 = 80,
    }

    public enum ButtonType
    {
        OK = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public enum ItemNum
    {
        ONE = 1,
        THREE = 3,
        FIVE = 5,
        SEVEN = 7,
    }

    /// <summary>One queued bonus, with what its master row says of how to show it.</summary>
    public readonly record struct LoginData(
        int type,
        int loginbonus_id,
        int day,
        bool is_new,
        int ui_type,
        int loop,
        int chara_id,
        int banner_id
    );

    /// <summary>One prize as a slot shows it.</summary>
    public readonly record struct LoginBonusInfo(int day, int num, int item_id, LoginBonusInfo.Type type)
    {
        public enum Type
        {
            MONEY = 0,
            DIA = 1,
            ITEM = 2,
            CARD = 3,
            AVATAR = 4,
        }
    }

    /// <summary>The order in which the kinds of bonus are shown, after the anniversaries.</summary>
    static readonly (int Master, LoginBonusType Shown)[] ShowOrder =
    [
        (MLoginBonusPrize.TYPE_RELEASE, LoginBonusType.RELEASE),
        (MLoginBonusPrize.TYPE_STARTDASH, LoginBonusType.STARTDASH),
        (MLoginBonusPrize.TYPE_BIRTHDAY, LoginBonusType.BIRTHDAY),
        (MLoginBonusPrize.TYPE_EVENT, LoginBonusType.EVENT),
        (MLoginBonusPrize.TYPE_COMEBACK, LoginBonusType.COMEBACK),
        (MLoginBonusPrize.TYPE_DAILY, LoginBonusType.DAILY),
    ];

    /// <summary>The queued bonus as shown, or none when the master does not know it.</summary>
    public static LoginData? MakeLoginData(MLoginBonus.One? row, int loginbonus_id, int day, bool is_new)
    {
        if (row is null)
            return null;
        int shownDay = row.loop > 0 ? (day - 1) % row.loop + 1 : day;
        return new(row.type, loginbonus_id, shownDay, is_new, row.ui_type, row.loop, row.chara_id, row.banner_id);
    }

    /// <summary>The bonus as queued for showing, or none when its bonus row or the prize row of its day is missing.</summary>
    /// <remarks>Without the prize row of the day no layout has anything to show, so such a bonus is dropped.</remarks>
    public static LoginData? Queueable(
        MLoginBonus.One? row,
        MLoginBonusPrize prizes,
        int loginbonus_id,
        int day,
        bool is_new
    ) =>
        MakeLoginData(row, loginbonus_id, day, is_new) is { } data
        && prizes.ItemOne(loginbonus_id, data.day) is not null
            ? data
            : null;

    /// <summary>The queue in the order of showing: anniversaries, then each kind in turn, each in queue order.</summary>
    /// <remarks>A kind that no step shows would stay queued for ever, so it is dropped.</remarks>
    public static List<(LoginData Data, LoginBonusType Shown)> ShowingOrder(IEnumerable<LoginData> queue)
    {
        var entries = queue.ToList();
        List<(LoginData, LoginBonusType)> order =
        [
            .. entries
                .Where(data => data.type == MLoginBonusPrize.TYPE_ANIV)
                .Select(data => (data, LoginBonusType.ANIV)),
        ];
        foreach (var (master, shown) in ShowOrder)
            order.AddRange(entries.Where(data => data.type == master).Select(data => (data, shown)));
        return order;
    }

    /// <summary>The next member in the rotation after the previous one; an empty rotation keeps the previous.</summary>
    public static int NextDailyChara(int prev, int prevSort, IReadOnlyList<MLoginBonusCharaTable.One> list) =>
        list.FirstOrDefault(one => one.sort > prevSort)?.chara_id ?? (list is [var first, ..] ? first.chara_id : prev);

    /// <summary>A prize row's voice type, or the one of the hour in Japan.</summary>
    public static int GetVoiceTimeType(int voice_type, int hour) =>
        voice_type != 0 ? voice_type
        : hour is >= HOUR_MORNING and < HOUR_NOON ? (int)VoiceType.MORNING
        : hour is >= HOUR_NOON and < HOUR_NIGHT ? (int)VoiceType.NOON
        : (int)VoiceType.NIGHT;

    /// <summary>The one prize of a day that the calendars show.</summary>
    public static LoginBonusInfo CreateLBInfo(int day, MLoginBonusPrize.One row) =>
        row switch
        {
            { money: > 0 } => new(day, row.money, 0, LoginBonusInfo.Type.MONEY),
            { dia: > 0 } => new(day, row.dia, 0, LoginBonusInfo.Type.DIA),
            { item_id: > 0 } => new(day, row.item_num, row.item_id, LoginBonusInfo.Type.ITEM),
            { card_id: > 0 } => new(day, 1, row.card_id, LoginBonusInfo.Type.CARD),
            { avatar_id: > 0 } => new(day, 1, row.avatar_id, LoginBonusInfo.Type.AVATAR),
            _ => new(day, row.item_num, 0, LoginBonusInfo.Type.MONEY),
        };

    /// <summary>Every prize of a day, for the anniversary.</summary>
    public static List<LoginBonusInfo> CreateLBInfoList(int day, MLoginBonusPrize.One row)
    {
        List<LoginBonusInfo> list = [];
        if (row.money > 0)
            list.Add(new(day, row.money, 0, LoginBonusInfo.Type.MONEY));
        if (row.dia > 0)
            list.Add(new(day, row.dia, 0, LoginBonusInfo.Type.DIA));
        (int Id, int Num)[] items =
        [
            (row.item_id, row.item_num),
            (row.item_id2, row.item_num2),
            (row.item_id3, row.item_num3),
        ];
        foreach (var (id, num) in items)
        {
            if (id > 0 && num > 0)
                list.Add(new(day, num, id, LoginBonusInfo.Type.ITEM));
        }
        if (row.card_id > 0)
            list.Add(new(day, 1, row.card_id, LoginBonusInfo.Type.CARD));
        if (row.avatar_id > 0)
            list.Add(new(day, 1, row.avatar_id, LoginBonusInfo.Type.AVATAR));
        return list;
    }

    /// <summary>The last second of the game day, which turns at 5:00 in Japan.</summary>
    public static Date EndOfGameDay(Date japanNow)
    {
        int offset = ConstData.PASS_TIMEZONE;
        return (japanNow + offset).EndDay() - offset;
    }

    /// <summary>A bonus's period: first day, a wave, last day. The end is exclusive, so the last day is the day before.</summary>
    public static string SetDate(Date start, Date end) =>
        string.Format("{0}{1}{2}", start.ToDayString(), STR_TABLE.SYS_TXT_WAVE, (end - Date.DAY).ToDayString());

    public static bool IsLBLimitDisp(LoginBonusType type) =>
        type is LoginBonusType.EVENT or LoginBonusType.RELEASE or LoginBonusType.ANIV;
}
