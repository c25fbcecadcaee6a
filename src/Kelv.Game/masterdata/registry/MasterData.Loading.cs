namespace KelvApp;

public sealed partial class MasterData
{
    const int DownloadAttempts = 3;

    /// <summary>Brings the master files up to date and builds every table from them.</summary>
    /// <param name="errorStep">Runs after the third failed download and after each later one.</param>
    public IEnumerator DownloadMasterData(Func<IEnumerator> errorStep)
    {
        Util.Tr("MasterData::DownloadMasterData() -----Start-----");
        var assets = new SvrAssetManager();
        List<string> labels = [Address.Label.DataTable, Address.Label.StoryCsv, Address.Label.StoryCsvMat];
        bool IsOutdated() => assets.m_RequestStatus == ServerAssetManager.RequestStatus.UPDATE;

        yield return assets.CheckDownload(labels);
        var errorCount = 0;
        while (IsOutdated())
        {
            yield return assets.Download();
            yield return assets.CheckDownload(labels);
            if (!IsOutdated())
                break;
            Util.Tr($"DownloadMasterData : errorCnt : {errorCount}");
            if (++errorCount >= DownloadAttempts)
                yield return errorStep();
            yield return null;
        }
        Util.Tr("MasterData::DownloadMasterData() -----End-----");

        yield return LoadAssetCsv(assets);
        assets.Release();
    }

    /// <summary>Each batch may read the tables of the batches before it.</summary>
    public IEnumerator LoadAssetCsv(SvrAssetManager assets)
    {
        var stopwatch = new LocalLapsedTime();
        Util.Tr("MasterData::LoadAssetCsv() -----Start-----");
        yield return LoadBatch(assets, FirstTables());
        yield return QuestInit(assets);
        yield return LoadBatch(assets, MainTables());
        yield return LoadBatch(assets, BeginStoryTables());
        yield return EventInit(assets);
        SetCharaProfile();
        UpdateImplementation();
        Util.Tr($"MasterData::LoadAssetCsv() -----{stopwatch.Past()} ms-----");
        LoadComplete = true;
    }

    public IEnumerator QuestInit(SvrAssetManager assets)
    {
        yield return LoadBatch(assets, QuestTables());
        yield return LoadBatch(assets, SkillTables());
    }

    public IEnumerator EventInit(SvrAssetManager assets) => LoadBatch(assets, EventTables());

    /// <summary>Loads just what the animation viewers need. A missing file is ignored.</summary>
    public IEnumerator DebugLoadSpineCsv(SvrAssetManager assets)
    {
        TableFile[] files = [.. FirstTables(), .. QuestTables(), .. SkillTables(), .. MainTables(), .. GeneralTables()];
        IEnumerator Load(params string[] addresses) =>
            new TableBatch(addresses.Select(address => files.First(file => file.Address == address))).Load(assets);

        yield return Load("csv/implementation");
        yield return Load(
            "csv/chara",
            "csv/mini_chara_list",
            "csv/mini_chara_list_main",
            "csv/mini_chara_number",
            "csv/live_mob_sd",
            "csv/mini_chara_background",
            "csv/player_avatar",
            "csv/spine_body",
            "csv/spine_face",
            "csv/spine_pair"
        );
    }

    static IEnumerator LoadBatch(SvrAssetManager assets, TableFile[] files)
    {
        var batch = new TableBatch(files);
        yield return batch.Load(assets);
        if (!batch.LacksRequiredFile)
            yield break;

        // The dialog leads to the title and never hands back, so this is the last chance to let go of the files.
        assets.Release();
        yield return SceneBase.m_CurrentScene!.ConnectErrorDialogStep();
    }
}
