namespace KelvApp;

public sealed partial class UserData
{
    public int mypageBackImageIdx;
    public int mypageBgmIdx;
    public bool mypageBtnOpen_;
    public bool appInfoCheckFlag_;
    public List<int> dailyQuestAreaOpenedIndices = [];
    public int dailyQuestAreaLastOpenedDay;

    public Config config { get; set; } = new();
    public Login_ login { get; set; } = new();
    public NewsSave NewsSave_ { get; set; } = new();
    public PlayerBirthdayInfo player_bd { get; set; } = new();
    public BigBannerSkipInfo bigbanner_info { get; set; } = new();
    public LimitedTradeGoodsOpenInfo tradegoodsopen_info { get; set; } = new();
    public CampaignLinkSkipInfo campaignlink_info { get; set; } = new();
    public GalleryCardOpenInfo galley_cardopen_info { get; set; } = new();
}
