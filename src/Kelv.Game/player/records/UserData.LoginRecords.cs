namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>What the home screen remembers between two checks for login bonuses.</summary>
    public sealed class Login_
    {
        public sealed class One
        {
            public int day;
            public int hour;
            public bool get;
            public string get_time = "";
            public int loop;
        }

        public int total;
        public string update_time = "";
        public int pre_chara_id;
        public string pre_login_date = "";
        public bool is_disp_monthly_recom;
        public int last_bthday_year;
        public readonly OrderedDictionary<int, One> dict = [];

        public void Clear()
        {
            total = 0;
            update_time = "";
            dict.Clear();
        }

        public void set(int loginId, int day, bool get = false) => Entry(loginId, day).get = get;

        public void set(int loginId, int day, int hour) => Entry(loginId, day).hour = hour;

        public void set(int loginId, int day, string getTime, int loop)
        {
            var entry = Entry(loginId, day);
            entry.get_time = getTime;
            entry.loop = loop;
        }

        public void setGetFlag(int loginId, bool get) => dict.GetValueOrDefault(loginId)?.get = get;

        One Entry(int loginId, int day)
        {
            dict.TryAdd(loginId, new One());
            dict[loginId].day = day;
            return dict[loginId];
        }
    }

    /// <summary>A login bonus waiting to be shown.</summary>
    public sealed class LoginBonus(int loginBonusId, int day, bool isNew)
    {
        public int loginbonus_id = loginBonusId;
        public int day = day;
        public bool isNew = isNew;
    }

    /// <summary>Whether the player has opened the news from the home screen.</summary>
    public sealed class NewsSave
    {
        public long time;
        public bool pushFlag;

        public void Init() => (time, pushFlag) = (0, false);
    }

    /// <summary>A record of the home screen that nothing fills beyond its reset.</summary>
    public sealed class MyPageSave
    {
        public int ArbeitOpen;

        public void Init() => ArbeitOpen = 0;
    }

    /// <summary>A record of the automatic play that nothing fills beyond its reset.</summary>
    public sealed class AutoSave
    {
        public int isAuto;

        public void Init() => isAuto = 0;
    }

    /// <summary>The store-review prompts that the server allows, and those already shown.</summary>
    public sealed class StoreReviewInfo
    {
        public Date? LastCalled;
        public readonly HashSet<Util.StoreReviewType> CallableTypes = [];
        public readonly HashSet<Util.StoreReviewType> CalledTypes = [];

        public void Reset()
        {
            LastCalled = null;
            CallableTypes.Clear();
            CalledTypes.Clear();
        }
    }

    /// <summary>A jump asked for by a home banner and not yet carried out.</summary>
    public sealed class MyPageBannerMove
    {
        public int type;
        public int MypageBannerId = -1;
        public bool isBigBanner;

        public void Init() => (type, MypageBannerId, isBigBanner) = (0, -1, false);
    }
}
