/*
 * Runs the sound test as one coroutine fed by button presses. Bind finds the nodes and keeps the
 * window hidden; Drive then downloads the master data, attaches the handlers, fills the first tab
 * and shows the window. Most buttons just store a request in m_MainExec, which the loop in
 * MainStep carries out one at a time, while the number, volume and echo controls act at once.
 * InitTab sets m_Index and m_MaxList for the list of the current m_Mode, and UpdateMessage and
 * Play read that same selection. Release puts the volumes back and frees the voices that Play
 * loaded.
 */
namespace KelvApp;

/// <summary>
/// The sound test: the story voices, the members' system voices and the sound effects, listed by number and played
/// with a chosen volume and, on voices, an echo. Closing it restores the player's volumes and the music.
/// </summary>
public sealed partial class DebugSound : DebugViewer
{
    /// <summary>
    /// The values 0, 1 and 2 are also the positions of the tab buttons in m_ModeButtons, so the
    /// order here, in Bind and in the tabs array of InitMain must agree.
    /// </summary>
    public enum Mode
    {
        ScenarioVoice,
        SystemVoice,
        SystemSe,
    }

    /// <summary>
    /// The pending request of the panel; NONE means that the loop has nothing to do in this pass.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        LOAD,
        PLAY,
        STOP,
        TAB_SCENARIO_VOICE,
        TAB_SYSTEM_VOICE,
        TAB_SYSTEM_SE,
    }

    const string SystemVoiceCsv = "csv/system_voice";
    const string VoiceTextCsv = "story_csv_voicesn";

    readonly UserData m_UserData = UserData.Get();
    MainExec m_MainExec;
    Mode m_Mode = Mode.ScenarioVoice;
    /// <summary>
    /// Counted from 0 within the current list, though the screen shows it from 1.
    /// </summary>
    int m_Index;
    int m_MaxList;
    int m_SeVolume = 100;
    int m_VoiceVolume = 100;
    /// <summary>
    /// Addresses of the voices loaded through LoadVoiceRes, kept so that a replay does not load
    /// them again and Release can free them.
    /// </summary>
    readonly List<string> m_LoadResVoice = [];
    /// <summary>
    /// Built when a tab first needs them and then kept, so voices marked as missing stay marked
    /// when the tabs are changed. The scenario list shares its entries with the base list, while
    /// the system list has entries of its own.
    /// </summary>
    VoiceList? m_BaseVoiceList,
        m_ScenarioVoiceList,
        m_SystemVoiceList;
    /// <summary>
    /// Stays null when its table was not read; Play then treats system voices as downloaded ones.
    /// </summary>
    SystemVoiceType? m_SystemVoiceType;
    List<SystemSe> m_SystemSeList = [];

    Node m_Window,
        m_TextWindow,
        m_LoadButton,
        m_EchoWindow;
    CanvasGroup m_WindowGroup;
    Text m_TitleText,
        m_CountText,
        m_MaxText,
        m_NumberText,
        m_SituationText,
        m_MessageText,
        m_VolumeText;
    Slider m_VolumeSlider;
    readonly List<QRWCommonButton> m_ModeButtons = [];

    protected override void Bind()
    {
        var safe = Get("UICanvas/SafeArea");
        m_Window = safe.Get("Window");
        m_WindowGroup = m_Window.GetOrAdd<CanvasGroup>();
        m_TitleText = m_Window.Get<Text>("Title/Text");
        m_CountText = m_Window.Get<Text>("Count/CountText");
        m_MaxText = m_Window.Get<Text>("Count/MaxText");
        m_NumberText = m_Window.Get<Text>("NumberWindow/Text");
        m_SituationText = m_Window.Get<Text>("Situation/Text");
        m_TextWindow = m_Window.Get("TextWindow");
        m_MessageText = m_TextWindow.Get<Text>("Text");
        m_VolumeSlider = m_Window.Get<Slider>("VolumeSlider");
        m_VolumeText = m_VolumeSlider.Node.Get<Text>("VolumeText");
        (m_VolumeSlider.Min, m_VolumeSlider.Max, m_VolumeSlider.WholeNumbers) = (0, 100, true);
        m_LoadButton = m_Window.Get("LoadButton");
        m_EchoWindow = safe.Get("EchoWindow");
        // Added in the order of Mode, since SelectTab compares the index of a button with the
        // mode's number.
        foreach (string tab in (string[])["ScenarioVoiceButton", "SystemVoiceButton", "SystemSeButton"])
            m_ModeButtons.Add(safe.Get<QRWCommonButton>(tab));
        (m_WindowGroup.Alpha, m_WindowGroup.Interactable, m_WindowGroup.CatchesPointer) = (0, false, false);
        m_EchoToggle = m_EchoWindow.Get<QRWCommonSwitchButton>("OnOffToggle");
        m_EchoToggle.setSwitchFlag(false);
        // Needs the toggle and the echo window from above. With the toggle off it switches the
        // voice echo off and writes the starting values into the labels.
        UpdateEcho();
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// Undoes what the sliders and Play changed. The echo and the music are not handled here:
    /// MainStep deals with them when it takes the CLOSE request.
    /// </summary>
    public override void Release()
    {
        base.Release();
        var config = m_UserData.config;
        m_Sound.SetVolumeBgm(config.bgm_volume);
        m_Sound.SetVolumeSe(config.se_volume);
        m_Sound.SetVolumeVoice(config.voice_volume);
        foreach (string voice in m_LoadResVoice)
            m_Sound.ReleaseVoice(voice);
        m_LoadResVoice.Clear();
    }

    IEnumerator MainStep()
    {
        // The sliders start from the player's own volumes instead of the 100 in the fields.
        var config = m_UserData.config;
        (m_SeVolume, m_VoiceVolume) = (config.se_volume, config.voice_volume);
        var root = Root.Get();
        root.SetConnectingEffect(true);
        // Must finish before InitMain, which builds the sound effect list from the master data,
        // and before InitTab, which reads the voice tables.
        yield return m_MasterData.DownloadMasterData(ConnectTimeOutDialogStep);
        root.SetConnectingEffect(false);
        InitMain();
        yield return InitTab();
        // The name is taken before the music is stopped, so that CLOSE can start the same piece
        // again.
        string music = m_Sound.GetPlayBgm();
        m_Sound.StopBgm();
        (m_WindowGroup.Alpha, m_WindowGroup.Interactable, m_WindowGroup.CatchesPointer) = (1, true, true);
        while (true)
        {
            // The request is read once per pass and cleared at the end, so a press made while a
            // step is still running is dropped, not queued.
            var exec = m_MainExec;
            if (exec == MainExec.CLOSE)
            {
                m_Sound.OffSeEcho();
                m_Sound.OffVoiceEcho();
                if (music != "")
                    m_Sound.PlayBgm(music, isLoop: true);
                yield break;
            }
            switch (exec)
            {
                // The sound effect tab has no download of its own, so a LOAD there matches no case
                // and is simply cleared.
                case MainExec.LOAD when m_Mode != Mode.SystemSe:
                    yield return LoadAddressable(
                        [m_Mode == Mode.ScenarioVoice ? Address.Label.Voice : Address.Label.SystemVoice],
                        check: true
                    );
                    break;
                case MainExec.PLAY:
                    yield return Play();
                    break;
                case MainExec.STOP:
                    m_Sound.Stop();
                    break;
                case MainExec.TAB_SCENARIO_VOICE or MainExec.TAB_SYSTEM_VOICE or MainExec.TAB_SYSTEM_SE:
                    m_Mode = exec switch
                    {
                        MainExec.TAB_SCENARIO_VOICE => Mode.ScenarioVoice,
                        MainExec.TAB_SYSTEM_VOICE => Mode.SystemVoice,
                        _ => Mode.SystemSe,
                    };
                    yield return InitTab();
                    break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void InitMain()
    {
        foreach (int step in Steps)
        {
            // Each pass of the loop has its own step variable, so every handler keeps its own
            // number.
            m_Window.Get<QRWCommonButton>($"PlusButton{step}").SetOnKeepHold(() => AddNumber(step));
            m_Window.Get<QRWCommonButton>($"MinusButton{step}").SetOnKeepHold(() => AddNumber(-step));
        }
        m_Window.Get<QRWCommonButton>("LoadButton").SetOnClick(() => m_MainExec = MainExec.LOAD);
        m_Window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => m_MainExec = MainExec.PLAY);
        m_Window.Get<QRWCommonButton>("StopButton").SetOnClick(() => m_MainExec = MainExec.STOP);
        MainExec[] tabs = [MainExec.TAB_SCENARIO_VOICE, MainExec.TAB_SYSTEM_VOICE, MainExec.TAB_SYSTEM_SE];
        foreach (var (button, exec) in m_ModeButtons.Zip(tabs))
            button.SetOnClick(() => m_MainExec = exec);
        Get<QRWCommonButton>("UICanvas/SafeArea/BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        BindEcho();
        // Built once per run, as the list does not depend on the tab.
        CreateSystemSeList();
        m_MainExec = MainExec.NONE;
    }

    void CreateSystemSeList() =>
        m_SystemSeList = SystemSeList(m_SESYList, m_MasterData.mStorySeConstData, m_MasterData.mStoryExchangeData);

    void SelectTab()
    {
        foreach (var (index, button) in m_ModeButtons.Index())
        {
            // The tab already open is disabled and takes no pointer, so it cannot be asked for
            // again; the other two are opened up.
            button.SetDisable(index == (int)m_Mode);
            button.Node.Get<Graphic>().CatchesPointer = index != (int)m_Mode;
        }
    }

    IEnumerator InitTab()
    {
        SelectTab();
        // Both are shown first because the previous tab may have hidden them; the sound effect tab
        // hides them again.
        m_LoadButton.SetActive(true);
        m_EchoWindow.SetActive(true);
        if (m_Mode == Mode.SystemSe)
        {
            m_LoadButton.SetActive(false);
            m_EchoWindow.SetActive(false);
            m_TitleText.Value = "ＳＥ確認";
            (m_Index, m_MaxList) = (0, m_SystemSeList.Count);
            UpdateVolume();
            UpdateMessage();
            // The handler is replaced before the slider moves, so that setting it changes no volume of the other kind.
            m_VolumeSlider.Changed = value =>
            {
                m_SeVolume = Util.Floor(value);
                m_Sound.SetVolumeSe(m_SeVolume);
                UpdateVolume();
            };
            m_VolumeSlider.Value = m_SeVolume;
        }
        else
        {
            if (m_Mode == Mode.SystemVoice)
            {
                m_TitleText.Value = "システムボイス確認";
                // Asked for again on the next visit if it is still null, unlike the base voice
                // list, which falls back to one without words.
                if (m_SystemVoiceType is null)
                    yield return LoadBytes(SystemVoiceCsv, bytes => m_SystemVoiceType = SystemVoiceType.Create(bytes));
                yield return LoadBaseVoiceList();
                m_SystemVoiceList ??= VoiceList.CreateSystemVoiceList(
                    m_BaseVoiceList!,
                    m_MasterData.mSystemVoice,
                    m_MasterData.mChara
                );
            }
            else
            {
                m_TitleText.Value = "シナリオボイス確認";
                yield return LoadBaseVoiceList();
                m_ScenarioVoiceList ??= VoiceList.CreateScenarioVoiceList(m_BaseVoiceList!, m_MasterData.mSystemVoice);
            }
            (m_Index, m_MaxList) = (0, CurrentVoices!.m_List.Count);
            UpdateVolume();
            UpdateMessage();
            // The handler is replaced before the slider moves, so that setting it changes no volume of the other kind.
            m_VolumeSlider.Changed = value =>
            {
                m_VoiceVolume = Util.Floor(value);
                m_Sound.SetVolumeVoice(m_VoiceVolume);
                UpdateVolume();
            };
            m_VolumeSlider.Value = m_VoiceVolume;
        }
        // Drops a request made while the lists were loading.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator LoadBaseVoiceList()
    {
        if (m_BaseVoiceList is null)
            yield return LoadBytes(VoiceTextCsv, bytes =>
                m_BaseVoiceList = VoiceList.CreateBaseVoiceList(bytes, m_MasterData.mStoryVoicesnData)
            );
        // A text that cannot be loaded leaves the tab with the story voices alone, without their words.
        m_BaseVoiceList ??= VoiceList.CreateBaseVoiceList(null, m_MasterData.mStoryVoicesnData);
    }

    /// <summary>
    /// Hands the loaded bytes to read from the callback and ends when m_Reserve has nothing
    /// pending, so it waits for other reservations there too. The caller checks its own field to
    /// learn whether read ran.
    /// </summary>
    IEnumerator LoadBytes(string address, Action<byte[]> read)
    {
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadBinary(address, bytes => read(bytes)));
        yield return Wait.While(() => m_Reserve.Any());
    }

    /// <summary>
    /// Null on the sound effect tab, which is how UpdateMessage tells voices from effects.
    /// </summary>
    VoiceList? CurrentVoices =>
        m_Mode switch
        {
            Mode.ScenarioVoice => m_ScenarioVoiceList,
            Mode.SystemVoice => m_SystemVoiceList,
            _ => null,
        };

    void UpdateMessage()
    {
        // Returns before the list is indexed, which matters because AddNumber leaves m_Index at -1
        // when the list is empty.
        if (m_MaxList == 0)
        {
            (m_CountText.Value, m_MaxText.Value) = ("0", "/0");
            (m_NumberText.Value, m_SituationText.Value, m_MessageText.Value) = ("", "", "データなし");
            return;
        }
        (m_CountText.Value, m_MaxText.Value) = ($"{m_Index + 1}", $"/{m_MaxList}");
        if (CurrentVoices is { } voices)
        {
            var one = voices.m_List[m_Index];
            // The two kinds are looked up under different addresses, so each tab goes by its own
            // flag. The flag also decides whether the texts are shown in red.
            bool exist = m_Mode == Mode.ScenarioVoice ? one.m_Exist : one.m_SystemExist;
            m_NumberText.Value = $"{one.m_Id:00000000}";
            (m_SituationText.Value, m_MessageText.Value) = (one.Group(exist), one.Message(exist));
            return;
        }
        var se = m_SystemSeList[m_Index];
        (m_NumberText.Value, m_SituationText.Value, m_MessageText.Value) = (se.Address, se.Name, "");
    }

    void UpdateVolume() => m_VolumeText.Value = $"{(m_Mode == Mode.SystemSe ? m_SeVolume : m_VoiceVolume)}";

    void AddNumber(int step)
    {
        // Stops at the ends and does not wrap: in a list of 50, index 45 plus 10 gives 49, and
        // index 3 minus 10 gives 0. The upper bound is applied last, so an empty list gives -1.
        m_Index = Math.Min(Math.Max(m_Index + step, 0), m_MaxList - 1);
        UpdateMessage();
    }

    void Cancel() => m_Sound.PlaySe(Sound.Se.CANCEL);

    /// <summary>
    /// Plays the selected entry by one of four ways: an effect directly, a scenario voice or a
    /// downloaded system voice after LoadVoice has found it, and a built-in system voice from the
    /// app's resources. A voice that proves missing gives the cancel sound and is marked, so the
    /// next press is refused without another load.
    /// </summary>
    IEnumerator Play()
    {
        // With an empty list there is nothing to play.
        if (m_MaxList == 0)
        {
            Cancel();
            yield break;
        }
        if (m_Mode == Mode.SystemSe)
        {
            m_Sound.LoadAndPlaySe(m_SvrAssetMgr, m_SystemSeList[m_Index].Address, isLoop: false);
            yield break;
        }
        // The entry is held across the waits below, so moving through the list during a load
        // changes neither what is played nor what is marked.
        var one = CurrentVoices!.m_List[m_Index];
        if (m_Mode == Mode.ScenarioVoice)
        {
            if (!one.m_Exist)
            {
                Cancel();
                yield break;
            }
            string address = Address.StoryVoice(one.m_Id);
            bool found = false;
            yield return LoadVoice(address, () => found = true);
            if (!found)
            {
                Cancel();
                one.NotExist();
                UpdateMessage();
            }
            else
                m_Sound.LoadAndPlayVoice(m_SvrAssetMgr, address, isEcho: m_EchoOn);
            yield break;
        }
        if (!one.m_SystemExist)
        {
            Cancel();
            yield break;
        }
        string voice = Address.SystemVoice(one.m_Id);
        // Comparing with true sends a missing type table the same way as a type outside 1 to 4:
        // the voice is looked for among the downloads.
        if (m_SystemVoiceType?.IsBuiltIn(one.m_Id) != true)
        {
            bool found = false;
            yield return LoadVoice(voice, () => found = true);
            if (!found)
            {
                Cancel();
                one.NotSystemExist();
                UpdateMessage();
            }
            else
                m_Sound.LoadAndPlayVoice(m_SvrAssetMgr, voice);
            yield break;
        }
        if (!m_LoadResVoice.Contains(voice))
        {
            if (!m_Sound.LoadVoiceRes(voice))
            {
                Cancel();
                one.NotSystemExist();
                UpdateMessage();
                yield break;
            }
            // Added only after a successful load, so Release frees just what was really loaded.
            m_LoadResVoice.Add(voice);
        }
        m_Sound.PlayVoice(voice);
    }

    /// <summary>
    /// The audio callback is ignored; after the wait the manager is asked whether it holds the
    /// clip, and onFound runs only if it does. An iterator cannot have out parameters, so the
    /// result comes back through that call.
    /// </summary>
    IEnumerator LoadVoice(string address, SimpleFunc onFound)
    {
        m_Reserve.Add(m_SvrAssetMgr.ReserveLoadAudio(address, _ => { }));
        yield return Wait.While(() => m_Reserve.Any());
        if (m_SvrAssetMgr.GetAudio(address) is not null)
            onFound();
    }

    /// <summary>
    /// Downloads the files under the labels if the status after CheckDownload is UPDATE; any other
    /// status ends the step. With check set, the player is told that the data is current or asked
    /// before the download; without it, the download starts unasked.
    /// </summary>
    IEnumerator LoadAddressable(List<string> labels, bool check)
    {
        var assets = ServerAssetManager.Get();
        yield return assets.CheckDownload(labels);
        if (DownloadStatus != ServerAssetManager.RequestStatus.UPDATE)
        {
            if (check)
                yield return SimpleDialogStep(new("確認", "データは最新です。"));
            yield break;
        }
        // Already true without check; otherwise only the dialog's callback sets it, so a dialog
        // that ends without calling it cancels the download.
        bool agrees = !check;
        if (check)
            yield return DownloadDialogStep(assets.DLRequestSize(), () => agrees = true);
        if (!agrees)
            yield break;
        yield return DownloadUntilComplete(
            labels,
            Root.Get().UpdateDownloadWindow,
            FinishPauseSeconds,
            ConnectErrorDialogStep
        );
        Root.Get().HideDownloadWindow();
    }
}
