namespace KelvApp;

/// <summary>The client's copy of the player's state, filled from server replies and split by topic.</summary>
public sealed partial class UserData
{
    /// <summary>Passes and weekly limits turn over at 05:00 Japan time.</summary>
    const int GameDayStartHour = 5;

    static UserData? userData_;

    public static bool isGetItemShopRead;
    public static bool isGetDiaShopRead;
    public static bool isGetSubscShopRead;
    public static AgeCheck isAgeCheck;

    public readonly string packageName = "jp.co.tolvane.kelv";

    /// <summary>Set on leaving home for the title, which then skips its logos.</summary>
    public bool isGoToTitle_;

    /// <summary>True until the first home reply of this login has been applied.</summary>
    public bool isHomeConnect = true;
    public bool isEndBigBanner { get; set; }
    public bool isEndLoginOutConnect { get; set; }

    public NowSubscriptionList nowSubscriptionList = new();
    public Date? m_SubscrLastUpdateDate;

    public MyPageBannerMove mMyPageBannerMove = new();
    public int card_top_select_slot = -1;
    public List<int> member_index = [];
    public List<int> member_school_id = [];
    public ScrollSave ScrollSave_ = new();

    static MasterData Master => MasterData.Get();

    /// <summary>Whether the passes were fetched on the current game day.</summary>
    public bool m_IsLoadSubscInfo
    {
        get
        {
            var shift = GameDayStartHour * ConstData.HOUR_S;
            return m_SubscrLastUpdateDate is { } last && (last - shift).Day == (Util.JapaneseDate() - shift).Day;
        }
    }

    static UserData? madeAhead;

    /// <summary>Makes the empty state that the next <see cref="CreateInstance"/> takes, on any thread.</summary>
    public static void MakeAhead() => Volatile.Write(ref madeAhead, new UserData());

    public static void CreateInstance() => userData_ = Interlocked.Exchange(ref madeAhead, null) ?? new UserData();

    public static bool IsCreate() => userData_ is not null;

    /// <summary>The one instance, which the root object creates at boot.</summary>
    public static UserData Get() => userData_!;

    static bool HasPassedSince(Date? moment, Date since) =>
        moment is not null && since < moment && moment <= Util.JapaneseDate();

    static bool IsToday(Date? date) => date is not null && Date.IsSameDay(date, Util.JapaneseDate());
}
