/*
 * Loads and lets go of the clips that the class plays, with one table each for music, effects and
 * voices. Downloads pass through Queue into m_Reserve, and a callback puts each clip in its table
 * on arrival; packaged clips are loaded on the spot by LoadPackaged. A loop partner is looked up
 * in the master data and stored as a separate entry under its own id. Callers either wait with
 * LoadWait or give LoadAndPlay an action to run once the clips are there.
 */
namespace KelvApp;

// A downloaded clip stays for as long as some handle holds it; a packaged one until its references are released.
public sealed partial class Sound
{
    readonly ReserveFuncGroup m_Reserve = new();
    readonly AudioControl bgm_ = new();
    readonly AudioControl se_ = new();
    readonly AudioControl voice_ = new();

    /// <summary>
    /// True while any queued download is pending, whichever table it is for, so LoadWait also waits
    /// for loads that other callers asked for.
    /// </summary>
    public bool IsLoadWait => m_Reserve.Any();

    public void LoadBgm(SvrAssetManager svrAssetMgr, Bgm bgm) => LoadBgm(svrAssetMgr, bgm.data_id);

    public void LoadBgm(SvrAssetManager svrAssetMgr, string address)
    {
        Queue(bgm_, svrAssetMgr, address);
        Queue(bgm_, svrAssetMgr, BgmLoopOf(address));
    }

    public void LoadSe(SvrAssetManager svrAssetMgr, string address)
    {
        // The loop is asked for only when the effect itself had to be queued, whereas LoadBgm asks
        // for both each time.
        if (Queue(se_, svrAssetMgr, address))
            Queue(se_, svrAssetMgr, SeLoopOf(address));
    }

    public void LoadVoice(SvrAssetManager svrAssetMgr, string address) => Queue(voice_, svrAssetMgr, address);

    public bool LoadBgm(BgmRes bgm)
    {
        var loaded = LoadPackaged(bgm_, bgm.data_id, FileName.ResourceBgm(bgm.data_id));
        if (BgmLoopOf(bgm.data_id) is { } loop)
            LoadPackaged(bgm_, loop, FileName.ResourceBgm(loop));
        // Reports on the piece alone: a missing loop is logged but does not turn the result false.
        return loaded;
    }

    public bool LoadSeRes(string se_id) => LoadPackaged(se_, se_id, FileName.ResourceSe(se_id));

    public bool LoadVoiceRes(string voice_id) =>
        LoadPackaged(voice_, voice_id, FileName.ResourceSystemVoice(voice_id), named: voice_id);

    public IEnumerator LoadBgmWait(SvrAssetManager svrAssetMgr, string address)
    {
        LoadBgm(svrAssetMgr, address);
        yield return LoadWait();
    }

    public IEnumerator LoadSeWait(SvrAssetManager svrAssetMgr, string address)
    {
        LoadSe(svrAssetMgr, address);
        yield return LoadWait();
    }

    public IEnumerator LoadVoiceWait(SvrAssetManager svrAssetMgr, string address)
    {
        LoadVoice(svrAssetMgr, address);
        yield return LoadWait();
    }

    public IEnumerator LoadWait()
    {
        while (IsLoadWait)
            yield return null;
    }

    public void StopLoad() => m_Reserve.RemoveAll();

    public void ReleaseBgm(string bgm_id)
    {
        // Channels still playing the piece are stopped before its reference goes. The loop
        // partner's own entry is not touched.
        Stop(Holding(bgmCtrl_, bgm_id).Where(channel => channel.IsPlaying));
        bgm_.Release(bgm_id);
    }

    public void ReleaseSe(string se_id) => se_.Release(se_id);

    public void ReleaseVoice(string voice_id) => voice_.Release(voice_id);

    public void ReleaseStoryVoice(int chara_id, int voice_id) =>
        ReleaseVoice(FileName.StoryVoiceAssetContent(chara_id, voice_id));

    public void ReleaseAll()
    {
        ReleaseAllBgm();
        ReleaseAllSe();
        ReleaseAllVoice();
    }

    public void ReleaseAllBgm() => bgm_.ReleaseAll();

    public void ReleaseAllSe() => se_.ReleaseAll();

    public void ReleaseAllVoice() => voice_.ReleaseAll();

    /// <summary>Forgets a clip that the asset manager has unloaded.</summary>
    public void ReleaseAddress(string address)
    {
        // The pending load is dropped along with the stored clip, since its callback would add the
        // address again.
        m_Reserve.RemoveKey(address);
        bgm_.Remove(address);
        se_.Remove(address);
        voice_.Remove(address);
    }

    static string? BgmLoopOf(string id) => LoopOf(MasterData.Get().mBgmLoop, id);

    static string? SeLoopOf(string id) => LoopOf(MasterData.Get().mSeLoop, id);

    /// <summary>
    /// A missing table and a null or empty entry both come out as null, which Queue and LoadAndPlay
    /// accept as "no loop".
    /// </summary>
    static string? LoopOf(MSoundLoop? table, string id) => table?.GetLoop(id) is { Length: > 0 } loop ? loop : null;

    /// <returns>Whether a load had to be queued.</returns>
    bool Queue(AudioControl table, SvrAssetManager assets, string? address, Action? arrived = null)
    {
        // For a clip already in the table arrived is not called, which is why LoadAndPlay makes a
        // check of its own after queueing.
        if (string.IsNullOrEmpty(address) || table.Has(address))
            return false;
        m_Reserve.Add(address, assets.ReserveLoadAudio(address, clip =>
            {
                // The clip is stored before arrived runs, because PlayWhenWhole looks for it in
                // the table.
                table.Add(address, clip);
                arrived?.Invoke();
            }));
        return true;
    }

    /// <summary>Plays as soon as the clip and its loop are both there; never, when a load fails.</summary>
    void LoadAndPlay(AudioControl table, SvrAssetManager assets, string address, string? loop, Action play)
    {
        // When both clips have to be downloaded, the first arrival finds the other missing and
        // does nothing; the second one plays.
        void PlayWhenWhole()
        {
            if (table.Has(address) && (loop is null || table.Has(loop)))
                play();
        }

        Queue(table, assets, address, PlayWhenWhole);
        Queue(table, assets, loop, PlayWhenWhole);
        PlayWhenWhole();
    }

    /// <param name="named">How a missing clip is named in the log: its path, or for a voice its id.</param>
    static bool LoadPackaged(AudioControl table, string id, string path, string? named = null)
    {
        if (table.Retain(id))
            return true;
        if (Util.LoadResourceAudio(path) is { } clip)
            table.Add(id, clip);
        else
            Util.Tr($"{named ?? path} is empty : resource not found");
        return table.Has(id);
    }
}
