/*
 * Collects the download labels of a stage, fetches them, and puts the stage's background, point
 * icons and music in place. MapLabels builds the list and CheckMapAsset hands it to
 * ServerAssetManager; both are static and take a stage id, so no map instance is needed.
 * LoadQuestAsset works on the instance instead and needs m_MainQuest and m_MainQuestAreaList to be
 * set already.
 */
namespace KelvApp;

// What a stage needs on the device before it is shown, and what it loads once it is.
public sealed partial class MainQuestTop
{
    const string BackgroundKey = "BG";

    /// <summary>The download labels of a stage: its own, its concerts', and each of its pieces once.</summary>
    public static List<string> MapLabels(int stageId, bool isHarmonyMake)
    {
        var master = MasterData.Get();
        var areas = master.mMainQuestArea.GetStageAreaList(stageId, false);
        List<string> labels = [Address.Label.MainQuest(master.mMainQuest.Get(stageId)?.asset_id)];
        foreach (var area in areas.Where(area => area.area_type == AreaType.CONCERT))
        {
            if (master.mConcertMainChara.Get(area.concert_id) is { } concert)
                labels.Add(Address.Label.Concert(concert.asset));
        }
        // A loop, not a query: the framework's queries over the pieces' numbers are compiled as the map first opens.
        List<int> pieces = [];
        foreach (var area in areas)
        {
            // Areas with the pieces 7, 9 and 7 give the list 7, 9; a bgm of 0 or one without a
            // master row adds nothing.
            if (area.bgm > 0 && master.mMainQuestBgm.Get(area.bgm) is { } music && !pieces.Contains(music.hms_id))
                pieces.Add(music.hms_id);
        }
        foreach (int piece in pieces)
            labels.Add(isHarmonyMake ? Address.Label.HarmonyMake(piece) : Address.Label.HarmonyMakeAll(piece));
        return labels;
    }

    public static IEnumerator CheckMapAsset(int stageId, SimpleFunc ok)
    {
        yield return ServerAssetManager.ShortLoad(MapLabels(stageId, UserData.Get().config.enable_harmony_make));
        ok();
    }

    IEnumerator LoadQuestAsset()
    {
        string background =
            m_MainQuest.hard_base_stage < 1
                ? Address.MainQuestBg(m_MainQuest.asset_id)
                : Address.MainQuestHardBg(m_MainQuest.asset_id);
        // The first requests have empty callbacks and only bring the textures in. The wait below
        // holds until m_Reserve has none left, so the load into m_BgImage comes after them.
        m_SvrAssetMgr.LoadTexture(m_Reserve, background, (Texture _) => { }, BackgroundKey);
        foreach (var address in m_MainQuestAreaList.Select(IconAddress).OfType<string>().Where(a => a != "").Distinct())
            m_SvrAssetMgr.LoadTexture(m_Reserve, address, (Texture _) => { }, address);
        yield return Wait.While(m_Reserve.Any);

        m_SvrAssetMgr.LoadTexture(m_Reserve, background, m_BgImage, BackgroundKey);
        m_BgAnim.Play("In", normalizedTime: 0);
        if (JumpData.MissionPoint() is MMission.Transition.EVENT_NORMAL or MMission.Transition.EVENT_HARD)
            StartRoutine(Sound.Get().ChangeFadeOutBgm(m_MainQuest.bgm, 1));
        else
            Sound.Get().PlayBgm(m_MainQuest.bgm, true);
        if (m_MainQuest.event_id < 1)
            UpdateInfo(User.m_SelectStage, User.m_SelectArea);
    }

    /// <summary>
    /// Null for a concert without a master row; the caller drops nulls, empty addresses and
    /// repeats.
    /// </summary>
    static string? IconAddress(MMainQuestArea.One area) =>
        area.area_type == AreaType.CONCERT
            ? Master.mConcertMainChara.Get(area.concert_id) is { } concert
                ? Address.MainQuestConcertPointIcon(concert.asset)
                : null
            : PointIconAddress(area);
}
