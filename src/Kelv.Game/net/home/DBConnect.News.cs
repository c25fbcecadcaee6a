/*
 * Fetches the notices and banners, reports which notices were read and counts what happened to the
 * big banners. The reply to GetNewsList fits NewsListData, which keeps notices and banners in
 * separate lists. A banner can point to a notice through newsid, and GetNews finds that notice.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class NewsListData(JSON2Object json)
    {
        public List<NewsList> newsLists { get; } = Read(json, "newsList", row => new NewsList(row));
        public List<BannerList> bannerLists { get; } = Read(json, "bannerList", row => new BannerList(row));

        /// <summary>
        /// Gives null when no notice has the id, for example when a banner names one that the list
        /// lacks. With duplicate ids the first one wins.
        /// </summary>
        public NewsList? GetNews(int id) => newsLists.Find(news => news.id == id);
    }

    /// <summary>One notice.</summary>
    public sealed class NewsList(JSON2Object json)
    {
        public int id { get; } = json.getInt("id");
        public int cat { get; } = json.getInt("cat");
        public string title { get; } = json.getString("title");
        public string url { get; } = json.getString("url");
        public int opndt { get; } = json.getInt("opndt");
        /// <summary>
        /// Can be set, so that a notice can be marked in memory; ReadNews itself only sends ids and
        /// changes no NewsList.
        /// </summary>
        public int read { get; set; } = json.getInt("read");
    }

    /// <summary>One banner of the notice window.</summary>
    public sealed class BannerList(JSON2Object json)
    {
        /// <summary>The file name of the picture.</summary>
        public string bannerid { get; } = json.getString("bannerid");

        /// <summary>The notice to open when there is no <see cref="linkurl"/>.</summary>
        public int newsid { get; } = json.getInt("newsid");
        public string linkurl { get; } = json.getString("linkurl");
        public string description { get; } = json.getString("description");

        /// <summary>The link wants the player's show id and platform appended.</summary>
        public bool userInfoFlag { get; } = json.getInt("userInfoFlag") > 0;
    }

    public sealed record BigBannerData(int id, bool click);

    public IEnumerator GetNewsList() => Send(Prot.News_GetNewsList);

    public IEnumerator ReadNews(IEnumerable<int> ids) => Send(Prot.News_ReadNews, ("newsids", Ids(ids)));

    /// <summary>
    /// Each banner becomes one row with an id and a click value, so shown and clicked banners can
    /// go into the same request.
    /// </summary>
    public IEnumerator BigBannerCounter(IEnumerable<BigBannerData> banners) =>
        Send(
            Prot.News_BigBannerCounter,
            ("banners", Rows(banners, banner => [("id", banner.id), ("click", banner.click)]))
        );
}
