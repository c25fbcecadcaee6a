/*
 * Indexes the banner rows by id and picks those to show now, small or big, in a fixed order.
 * GetOpenBanner and GetOpenBigBanner both go through OpenBanners, which filters by place, size and
 * period and sorts by sort_id, and then add their own tie-breakers. Get and GetDict do not look at
 * the period, so they also give banners that are closed.
 */
namespace KelvApp;

/// <summary>The small and big banners of the home screen.</summary>
public sealed class MypageBanner(byte[]? bytes)
{
    /// <summary>Where a banner leads.</summary>
    public static class Jump
    {
        /// <summary>
        /// One.jump keeps its cell as a plain number and is not checked against this list, so a
        /// value outside 1 to 21 is stored as read.
        /// </summary>
        public const int GACHA = 1;
        public const int EVENT = 2;
        public const int NOTICE = 3;
        public const int MISSION = 4;
        public const int QUEST_GOTOCHI_TOP = 5;
        public const int QUEST_GOTOCHI = 6;
        public const int SHOP_TOP = 7;
        public const int DIA_TOP = 8;
        public const int SHOP = 9;
        public const int DIA = 10;
        public const int QUEST_TOP = 11;
        public const int MEMBERTOP = 12;
        public const int QUEST_MAIN = 13;
        public const int CHANGE_CHAPTER = 14;
        public const int PRACTICE_MEMBER = 15;
        public const int BROWSER = 16;
        public const int SKILLROAD = 17;
        public const int MEMBER_GIFT = 18;
        public const int OPEN_LUCKY_BAG = 19;
        public const int BLOOMING = 20;
        public const int WEBVIEW = 21;
    }

    /// <summary>The tab that a shop banner opens.</summary>
    public static class ShopJump
    {
        public const int RECOMMEND = 1;
        public const int DIA = 2;
        public const int SET = 3;
        public const int ITEM = 4;
        public const int PASS = 5;
    }

    public sealed class One(CsvRow row)
    {
        public int banner_id { get; } = row.Int("id");
        public string banner_name { get; } = row.Text("banner");
        public int jump { get; } = row.Int("jump");
        public string val { get; } = row.Text("val");
        /// <summary>
        /// Both ends of the period are built without a null case, unlike the optional dates of
        /// other tables, so OpenBanners compares them directly.
        /// </summary>
        public Date start_time { get; } = new(row.Text("start_time"));
        public Date end_time { get; } = new(row.Text("end_time"));
        public int campaign { get; } = row.Int("campaign");
        public bool is_big { get; } = row.Positive("is_big");
        public int sort_id { get; } = row.Int("sort_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.banner_id);

    public static MypageBanner Create(byte[]? bytes) => new(bytes);

    public One? Get(int bannerId) => dict.FindOrTrace(bannerId, "banner_id", nameof(MypageBanner));

    public OrderedDictionary<int, One> GetDict() => dict;

    /// <summary>
    /// Among banners with the same sort_id, the one that ends sooner comes first, and the lower id
    /// settles what is still equal.
    /// </summary>
    public List<One> GetOpenBanner(int place = 0) =>
        [.. OpenBanners(place, isBig: false).ThenBy(one => one.end_time.datetime).ThenBy(one => one.banner_id)];

    /// <summary>
    /// The end time plays no part here: big banners with the same sort_id go by id alone.
    /// </summary>
    public List<One> GetOpenBigBanner(int place = 0) =>
        [.. OpenBanners(place, isBig: true).ThenBy(one => one.banner_id)];

    /// <summary>Only place 0, the home screen, has banners. Neither end of a banner's period belongs to it.</summary>
    IOrderedEnumerable<One> OpenBanners(int place, bool isBig)
    {
        var now = Util.JapaneseDate();
        // The result stays an ordered sequence so that callers can add ThenBy; a new OrderBy there
        // would put its own key ahead of sort_id. A place other than 0 gives an empty sequence.
        return dict
            .Values.Where(one => place == 0 && one.is_big == isBig && one.start_time < now && now < one.end_time)
            .OrderBy(one => one.sort_id);
    }
}
