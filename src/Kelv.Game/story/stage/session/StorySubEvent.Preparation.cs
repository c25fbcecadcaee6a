namespace KelvApp;

// Before a story plays, its material is downloaded and its scripts are parsed.
public sealed partial class StorySubEvent
{
    public const int MAT_CAT_SUBEVENT = 0;
    public const int MAT_CAT_BGM = 1;
    public const int MAT_CAT_SE = 2;
    public const int MAT_CAT_BG = 3;
    public const int MAT_CAT_STILL = 4;
    public const int MAT_CAT_MINI_STILL = 5;
    public const int MAT_CAT_HELP = 6;
    public const int MAT_CAT_EFFECT = 7;
    public const int MAT_CAT_WU = 8;
    public const int MAT_CAT_VOICE = 9;
    public const int MAT_CAT_MOVIE = 10;
    public const int MAT_CAT_CONWU = 11;
    public const int MAT_CAT_BG_EFFECT = 12;

    const int DownloadAttempts = 3;

    /// <summary>Up to this step the figures have not been downloaded and loaded with the rest of the game.</summary>
    const int LastStepWithoutFigures = 300;

    public bool isBeforeConnected { get; private set; }

    static bool IsEarlyTutorial => (int)UserData.Get().m_TutorialStep <= LastStepWithoutFigures;
    bool NeedsDownload => svrAssetManager_.m_RequestStatus == ServerAssetManager.RequestStatus.UPDATE;

    /// <param name="is_mat_load">Also loads the stills and concert portraits into memory.</param>
    /// <param name="is_obj_act">The stage is shown when the preparation ends.</param>
    public IEnumerator BeforeConnect(bool is_mat_load = false, bool is_obj_act = true)
    {
        if (isBeforeConnected || !HasStory())
            yield break;
        // Built while the readings and materials come, and brought to life after: the two in one frame were an event
        // top's longest. No frame is added, as a wait of its own would shift the draws from the one random source.
        var stage = Draft<SubEvent>();
        if (isConnect_)
            yield return Fetch(DBConnect.Get().GetStoryChoiceReward(storyType_, storyID_), ReadEarlierReadings);
        yield return DownloadMaterialStep(is_mat_load);

        var runner = subEvent_ = Create<SubEvent>(stage);
        runner.SetParent(this);
        yield return null;
        firstStoryData_.scene_ = runner;
        yield return runner.LoadText(firstStoryData_);

        var names = MasterData.Get().mStoryInfoListData.Get(storyType_, storyID_)?.subEventName ?? [];
        foreach (string name in names.Except([firstStoryData_.eventName_]))
        {
            if (Stories.Get(name) is not { } row)
            {
                Util.Tr("LOAD TEXT ERROR:" + name);
                continue;
            }
            yield return runner.LoadText(
                storyDataDict_[name] = new(
                    row.fileName_,
                    name,
                    ["", ""],
                    isDebug: false,
                    isSimpleTest: false,
                    isBlackBase: true
                )
            );
        }
        runner.Node.SetActive(is_obj_act);
        isBeforeConnected = true;
    }

    public IEnumerator DownloadMaterialStep(bool is_load)
    {
        conditionData_.debugTime1_ = Util.CurrentTimeMillis();
        if (Stories.ContainKey(storyType_, storyID_))
        {
            string address = Address.StoryCsvMaterial(divisionID_);
            yield return LoadMaterialTable(address);
            var rows = MStoryMaterialData
                .Create(storyID_, svrAssetManager_.GetBinary(address))
                .dict_.Values.OrderBy(row => row.category_)
                .ToList();

            yield return DownloadLabels(LabelsOf(rows));
            if (IsEarlyTutorial && !SpineControl.m_InitLoad)
                yield return SpineControl.TutorialInitLoad();
            conditionData_.isVoiceDownloaded_ = true;
            if (is_load)
            {
                // The performers' close-ups wait for their cues, some of them for minutes, so they keep only their
                // files until the script comes to them (StoryInterpreter.ShowPerformer): decoded here, they were all
                // held whole while the concert's stage and figures loaded.
                foreach (var row in rows.Where(row => row.category_ == MAT_CAT_CONWU))
                    App.Assets.LoadOutOfSight(row.fileName_);
                yield return LoadTextures([.. rows.Select(TextureOf).OfType<string>().Distinct()]);
            }
        }
        conditionData_.debugTime3_ = Util.CurrentTimeMillis();
    }

    internal static List<string> LabelsOf(IEnumerable<MStoryMaterialData.One> rows)
    {
        List<string> labels =
        [
            "story_basic_effect_all",
            Address.Label.TutorialMiniChara,
            Address.Label.TutorialStory,
            .. rows.Select(LabelOf).OfType<string>(),
        ];
        if (IsEarlyTutorial)
            labels.AddRange(Address.Label.SpineMiniCharaBase, Address.Label.SpineMiniCharaTex);
        return [.. labels.Distinct()];
    }

    static string? LabelOf(MStoryMaterialData.One row) =>
        row.category_ switch
        {
            MAT_CAT_SUBEVENT when row.label_ >= 0 => Address.Label.StorySubEvent(row.label_),
            MAT_CAT_BG => Address.Label.StoryBg(row.label_),
            MAT_CAT_STILL => Address.Label.StoryBgEv(row.label_),
            MAT_CAT_MINI_STILL => Address.Label.StoryMs(row.labelStr_),
            MAT_CAT_HELP => Address.Label.StoryMsHelp(row.label_),
            MAT_CAT_WU => Address.Label.StoryWu(row.label_),
            MAT_CAT_VOICE => Address.Label.StoryVoice(row.label_),
            MAT_CAT_MOVIE when row.label_ != FileName.MovieInResourceLabel() => Address.Label.StoryMovie(row.label_),
            MAT_CAT_CONWU => row.fileName_,
            MAT_CAT_BG_EFFECT => Address.Label.StoryBgEffect(row.labelStr_),
            _ => null,
        };

    static string? TextureOf(MStoryMaterialData.One row) =>
        row.category_ switch
        {
            MAT_CAT_STILL => Address.StoryStill(Util.ParseInt(row.fileName_)),
            MAT_CAT_MINI_STILL => Address.StoryMiniStill(row.fileName_),
            MAT_CAT_CONWU => row.fileName_,
            _ => null,
        };

    IEnumerator LoadMaterialTable(string address)
    {
        yield return svrAssetManager_.CheckDownload(address);
        if (NeedsDownload)
            yield return svrAssetManager_.Download();
        svrAssetManager_.RequestBinary(address);
        yield return Wait.While(() => svrAssetManager_.GetBinaryStatus(address) == SeverAsset.Status.REQUEST);
    }

    IEnumerator DownloadLabels(List<string> labels)
    {
        yield return svrAssetManager_.CheckDownload(labels);
        conditionData_.debugTime2_ = Util.CurrentTimeMillis();
        conditionData_.debugString_ = Util.DownloadSizeString(svrAssetManager_.DLRequestSize()) + "MB";

        if (!NeedsDownload)
            yield break;
        for (int failures = 0; NeedsDownload; failures++)
        {
            if (failures >= DownloadAttempts)
            {
                // The dialog is not drawn under the progress window; the next round shows the window again.
                Root.Get().HideDownloadWindow();
                yield return ConnectTimeOutDialogStep();
            }
            else if (failures > 0)
                yield return null;
            StartRoutine(svrAssetManager_.Download());
            while (svrAssetManager_.m_RequestStatus != ServerAssetManager.RequestStatus.FINISH)
            {
                Root.Get().UpdateDownloadWindow(svrAssetManager_);
                yield return null;
            }
            yield return Wait.Seconds(0.1f);
            yield return svrAssetManager_.CheckDownload(labels);
        }
        Root.Get().HideDownloadWindow();
    }

    IEnumerator LoadTextures(List<string> addresses)
    {
        addresses.ForEach(svrAssetManager_.RequestTexture);
        yield return Wait.While(() =>
            addresses.Exists(address => svrAssetManager_.GetTextureStatus(address) == SeverAsset.Status.REQUEST)
        );
    }
}
