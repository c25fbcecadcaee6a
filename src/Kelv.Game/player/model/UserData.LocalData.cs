/*
 * Keeps part of the player's state on the device through LocalSave. SaveLocalUserData gathers the
 * voice collection and the my page choices into one JSON document, and LoadLocalUserData hands the
 * stored document back to the matching loaders or resets the user when there is none. The button
 * state travels in a document of its own, while the daily quest pair only fills or reads a
 * document that its caller supplies. Blocks built here carry version 1, and their loaders pass
 * them through VersionedOrEmpty.
 */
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
    /// <summary>
    /// Null until something is assigned, unlike the neighbouring settings, which start as fresh
    /// objects.
    /// </summary>
    public MyPageSave? MyPageSave_ { get; set; }
    public NewsSave NewsSave_ { get; set; } = new();
    public PlayerBirthdayInfo player_bd { get; set; } = new();
    public BigBannerSkipInfo bigbanner_info { get; set; } = new();
    public LimitedTradeGoodsOpenInfo tradegoodsopen_info { get; set; } = new();
    public CampaignLinkSkipInfo campaignlink_info { get; set; } = new();
    public GalleryCardOpenInfo galley_cardopen_info { get; set; } = new();

    public void SaveLocalUserData()
    {
        var watch = new LocalLapsedTime();
        var document = new JSON2Object();
        SaveVoiceCollect(document);
        SaveMypageSetting(document);
        GachaResetCnt();
        LocalSave.SaveLocalUserData(document);
        Util.Tr($"SaveLocalUserData : {watch.Past()}ms");
    }

    public void LoadLocalUserData()
    {
        var watch = new LocalLapsedTime();
        if (LocalSave.LoadLocalUserData() is { } document)
        {
            LoadVoiceCollect(document);
            LoadMypageSetting(document);
            GachaResetCnt();
            // Trust items are loaded per character in the master table, so Master.mChara has to be
            // filled before this runs.
            foreach (var chara in Master.mChara.dict.Values)
                LocalSave.LoadTrustItem(chara.chara_id);
            ClearAllReleaseElement();
        }
        else
        {
            ResetUserData();
        }
        Util.Tr($"LoadLocalUserData : {watch.Past()}ms");
    }

    public void InitMypageSetting() => mypageBackImageIdx = mypageBgmIdx = 0;

    public void SaveMypageSetting(JSON2Object document) =>
        document.putJSON2Object(
            "MypageSetting",
            new()
            {
                ["version"] = 1,
                ["back_image_idx"] = mypageBackImageIdx,
                ["bgm_idx"] = mypageBgmIdx,
            }
        );

    /// <summary>
    /// A missing block sets both indices to 0, the same state as InitMypageSetting leaves.
    /// </summary>
    public void LoadMypageSetting(JSON2Object document)
    {
        var block = VersionedOrEmpty(document.getJSON2Object("MypageSetting"));
        mypageBackImageIdx = block.getInt("back_image_idx");
        mypageBgmIdx = block.getInt("bgm_idx");
    }

    public void InitDailyQuestArea()
    {
        dailyQuestAreaOpenedIndices.Clear();
        dailyQuestAreaLastOpenedDay = 0;
    }

    /// <summary>
    /// SaveLocalUserData does not call this, so the caller must also write the document out.
    /// </summary>
    public void SaveDailyQuestArea(JSON2Object document) =>
        document.putJSON2Object(
            "DailyQuestArea",
            new()
            {
                ["version"] = 1,
                ["openedIndices"] = JSON2Array.of(dailyQuestAreaOpenedIndices),
                ["openedDay"] = dailyQuestAreaLastOpenedDay,
            }
        );

    public void LoadDailyQuestArea(JSON2Object document)
    {
        var block = VersionedOrEmpty(document.getJSON2Object("DailyQuestArea"));
        dailyQuestAreaOpenedIndices.Refill(block.ints("openedIndices"));
        dailyQuestAreaLastOpenedDay = block.getInt("openedDay");
    }

    public void InitBtnState() => mypageBtnOpen_ = false;

    /// <summary>
    /// The flag is stored as 1 or 0 and written at once, apart from SaveLocalUserData.
    /// </summary>
    public void SaveBtnState() =>
        LocalSave.SaveLocalBtnState(new() { ["version"] = 1, ["mypage_btn_open"] = mypageBtnOpen_ ? 1 : 0 });

    /// <summary>
    /// Any number above 0 reads as open; without a stored state the button is closed.
    /// </summary>
    public void LoadBtnState() =>
        mypageBtnOpen_ = VersionedOrEmpty(LocalSave.LoadLocalBtnState()).getInt("mypage_btn_open") > 0;

    public void AppInfoCheck() => appInfoCheckFlag_ = true;

    /// <summary>A block that is missing or has no version reads as all defaults.</summary>
    static JSON2Object VersionedOrEmpty(JSON2Object? block) => block?.getInt("version") > 0 ? block : new JSON2Object();
}
