namespace KelvApp;

/// <summary>
/// What a live battle brought, in three pages: the ranks and the rewards, then the money, fans, music and crowns,
/// then the growth of the player and the cards. It counts from a snapshot taken before the finish reply.
/// </summary>
public sealed partial class BattleResult : StageResult
{
    public enum Mode
    {
        WIN = 0,
        LOSE = 1,
    }

    public enum Result
    {
        NORMAL = 0,
        RETRY = 1,
    }

    public enum Page1Exec
    {
        NONE = 0,
        NEXT = 1,
        REPORT = 2,
        REWARD_PAGE_L_BUTTON = 3,
        REWARD_PAGE_L_SWIPE = 4,
        REWARD_PAGE_R_BUTTON = 5,
        REWARD_PAGE_R_SWIPE = 6,
        DEBUG_RETRY_B = 7,
        DEBUG_RETRY_S = 8,
        DEBUG_RETRY_SSS = 9,
    }

    public enum Page2Exec
    {
        NONE = 0,
        NEXT = 1,
    }

    public enum Page3Exec
    {
        NONE = 0,
        NEXT = 1,
        RETRY = 2,
        FRIEND = 3,
    }

    const int PartyRows = 5;
    const int Missions = 3;

    /// <summary>The id under which the music and the player count in <see cref="m_AddExpIndex"/>.</summary>
    const int SharedCounterId = 100;

    readonly TemporaryData m_Temporary = TemporaryData.Get();
    readonly Sound m_Sound = Sound.Get();

    int m_QuestID;
    MMainQuestArea.One? m_MainQuestArea;
    QuestScore m_Score = new();
    QuestReward m_Reward = new();
    HaveCard? m_MVPCard;
    MSystemVoice.One? m_Page1Voice;
    MSystemVoice.One? m_Page2Voice;
    MSystemVoice.One? m_Page3Voice;

    /// <summary>Kept for the caller's record: a failed quest runs the same pages as a won one.</summary>
    public Mode m_Mode { get; private set; } = Mode.WIN;
    bool m_ResultSkip;

    // The result tester's switches: the music, the player and each card count up from the first level, so that every
    // level-up of the second and third pages can be watched.
    bool m_DebugMusicLvupCheck;
    bool m_DebugPlayerLvupCheck;
    bool m_DebugCardLvupCheck;
    int m_PrevMission;
    int m_ClearMission;
    int m_ResultRank = ScoreRank.SSS;

    /// <summary>The counts now running; while any is, the counting sound loops.</summary>
    readonly List<int> m_AddExpIndex = [];
    bool m_IsAddExp;

    public Result m_Result { get; set; } = Result.NORMAL;

    protected override string SkipButtonPath => "BgCanvas/Back";

    BlurEffect m_CameraBlur => Get<BlurEffect>("Camera/EffectCamera2");
    Camera m_EffectCamera2 => Get<Camera>("Camera/EffectCamera2");

    // The parts of the pages that more than one step works on.
    Node m_ScoreObj => Get("UICanvas/Page1/Score/Window");
    Node m_HarmonyObj => m_ScoreObj.Get("Harmony");
    Image m_MelodyGauge => m_ScoreObj.Get<Image>("Melody/GaugeFrame/Gauge");
    Image m_RhythmGauge => m_ScoreObj.Get<Image>("Rhythm/GaugeFrame/Gauge");
    Image m_HarmonyGauge => m_ScoreObj.Get<Image>("Harmony/GaugeFrame/Gauge");
    Image m_MelodyRankRect => m_ScoreObj.Get<Image>("Melody/Label/Line/Rank");
    Image m_RhythmRankRect => m_ScoreObj.Get<Image>("Rhythm/Label/Line/Rank");
    Image m_HarmonyRankRect => m_ScoreObj.Get<Image>("Harmony/Label/Line/Rank");
    Node m_RankSpineParentObj => Get("UICanvas2/Page1/Score/SpineParent");
    Node m_RewardObj1 => Get("UICanvas/Page1/Reward/Window");
    Animator m_RewardListAnim => m_RewardObj2.Get<Animator>();
    QRWCommonButton m_ReportButton => m_ScoreObj.Get<QRWCommonButton>("ReportButton");
    Animator m_Page1Anim => Get<Animator>("UICanvas/Page1");

    /// <summary>The second layer of page 1 and of the high-score page: the layer of their total rank.</summary>
    Animator m_Page1Anim2 => Get<Animator>("UICanvas2/Page1");
    Node m_Page1NextButton => Get("UICanvas/Page1/NextButton");
    Animator m_Page2Anim => Get<Animator>("UICanvas/Page2");
    Animator m_Page3Anim => Get<Animator>("UICanvas/Page3");
    Node m_GetFanObj => Get("UICanvas/Page2/GetFan/Window");
    Node m_MusicObj => Get("UICanvas/Page2/Music/Window");
    Animator m_MusicLvupAnim => Get<Animator>("UICanvas/Page2/Music");
    Node m_Page2NextButton => Get("UICanvas/Page2/NextButton");
    Animator m_PlayerLvupAnim => Get<Animator>("UICanvas/Page3/Player/PlayerLv");
    Node m_FriendButton => Get("UICanvas/Page3/FrinedButton");
    Node m_EncoreButton => Get("UICanvas/Page3/EncoreButton");
    Node m_Page3NextButton => Get("UICanvas/Page3/NextButton");
    Node m_CardTrustNavigationArea => Get("UICanvas/Page3/NavigationArea");

    bool m_IsHighScoreQuest =>
        m_MainQuestArea is { } area && m_MasterData.mMainQuest.Get(area.stage_id)?.type == QuestType.HighScore;

    /// <summary>Before the finish command: what is kept here is the "before" of every count.</summary>
    public void SetInit(int questId, QuestScore score, QuestReward reward)
    {
        m_QuestID = questId;
        m_MainQuestArea = m_MasterData.mMainQuestArea.Get(questId);
        SnapshotPlayer();
        (m_Score, m_Reward) = (score, reward);
        SnapshotParty();
        m_ResultRank = score.m_TotalRank;
        (m_PrevMission, m_ClearMission) = (reward.m_PrevMission, reward.m_ClearMission);
    }

    /// <summary>After the reply: the MVP and its line for each page.</summary>
    public void SetMVP(HaveCard? card)
    {
        m_MVPCard = card;
        int chara = card?.chara_id ?? 0;
        var voices = m_MasterData.mSystemVoice;
        m_Page1Voice = voices.Get(chara, Page1VoiceType(m_Score.m_TotalRank));
        m_Page2Voice = Page2VoiceType(m_Reward.m_PrevMission, m_Reward.m_ClearMission) is { } type
            ? voices.Get(chara, type)
            : null;
        m_Page3Voice = null;
        foreach (var before in m_PartyStatus)
            if (
                m_UserData.GetHaveCard_Slot(before.m_Slot) is { } member
                && member.chara_id == chara
                && member.TrustLv > before.m_TrustLv
            )
            {
                m_Page3Voice = voices.GetExp(chara);
                break;
            }
        if (DebugFlag.Value(DebugFlag.Type.RESULT_CHECK))
            m_Page3Voice = voices.GetExp(chara);
    }

    public static int Page1VoiceType(int rank) =>
        rank switch
        {
            >= ScoreRank.SSS => MSystemVoice.Type.Result_SSS,
            ScoreRank.SS => MSystemVoice.Type.Result_SS,
            ScoreRank.S => MSystemVoice.Type.Result_S,
            ScoreRank.A => MSystemVoice.Type.Result_A,
            ScoreRank.B => MSystemVoice.Type.Result_B,
            _ => MSystemVoice.Type.Result_C,
        };

    /// <summary>What the MVP says of the crowns: nothing once all three were won before.</summary>
    public static int? Page2VoiceType(int prev, int clear)
    {
        const int all = 0b111;
        if ((prev & all) == all)
            return null;
        if (((prev | clear) & all) == all)
            return MSystemVoice.Type.QuestMissionComplete_1;
        return int.PopCount(clear & ~prev & all) switch
        {
            1 => MSystemVoice.Type.QuestMissionClear_1,
            2 => MSystemVoice.Type.QuestMissionClear_2,
            _ => null,
        };
    }

    /// <summary>Starts the MVP's portrait with the face of the first page's line.</summary>
    public void LoadWU() => StartRoutine(LoadWUAsync(m_MVPCard, m_Page1Voice));

    public void SetLoseMode() => m_Mode = Mode.LOSE;

    public override IEnumerator Drive()
    {
        yield return WaitPortrait(m_MVPCard, m_Page1Voice);
        m_CameraObj.SetActive(true);
        Init();
        yield return Wait.While(() => m_Reserve.Any());
        yield return m_Sound.LoadWait();
        m_ResultSkip = false;
        yield return InitStep(() => m_ResultSkip);
        if (m_IsHighScoreQuest)
            yield return HighScoreStep();
        else
        {
            yield return Page1Step();
            yield return Page2Step();
        }
        yield return Page3Step();
    }

    /// <summary>Unseen until it is driven, as the battle plays its own effect first; then one page at a time.</summary>
    protected override void OnCreate()
    {
        // Opened before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        base.OnCreate();
        foreach (var page in (string[])["Page1", "Page2", "Page3"])
            Get($"UICanvas/{page}").SetActive(false);
        m_RewardArrowLObj.Node.SetActive(false);
        m_RewardArrowRObj.Node.SetActive(false);
        m_FriendButton.SetActive(false);
        m_CameraBlur.Enabled = false;
        BindHighScore();
        BindReport();
        BindRewardLists();
        BindCardExp();
        BindPages();
        bool check = DebugFlag.Value(DebugFlag.Type.RESULT_CHECK);
        Get("DebugBgCanvas").SetActive(check);
        Page1Debug?.SetActive(check);
        (m_DebugMusicLvupCheck, m_DebugPlayerLvupCheck, m_DebugCardLvupCheck) = (check, check, check);
    }

    /// <summary>Loops the counting sound on channel 0 for as long as any count runs.</summary>
    protected override void UpdateExpSound()
    {
        if (m_IsAddExp && m_AddExpIndex.Count == 0)
        {
            m_Sound.StopSeChannel(0);
            m_IsAddExp = false;
        }
        else if (!m_IsAddExp && m_AddExpIndex.Count > 0)
        {
            m_Sound.PlaySeChannel(Sound.Se.ADD_EXP, 0, isLoop: true);
            m_IsAddExp = true;
        }
    }

    void Init()
    {
        m_CameraObj.SetActive(true);
        foreach (var anim in (Animator[])[.. InitLayers, m_Page1Anim, m_Page1Anim2, m_Page2Anim, m_Page3Anim])
            anim.Play("Default");
        InitTalk(m_MVPCard, m_Page1Voice, () => m_ResultSkip = true);
        foreach (var voice in (MSystemVoice.One?[])[m_Page2Voice, m_Page3Voice])
            if (voice is not null)
                m_Sound.LoadVoice(m_SvrAssetMgr, voice.address);
        m_Sound.LoadSe(m_SvrAssetMgr, RankSe(m_ResultRank));
        InitReport();
        if (m_IsHighScoreQuest)
            InitHighScore();
        else
        {
            InitPage1();
            InitPage2();
        }
        InitPage3();
    }

    /// <summary>The MVP says a page's own line, when the page has one.</summary>
    void Say(MSystemVoice.One? voice)
    {
        if (voice is null)
            return;
        PlayLine(voice);
        m_CharaTalkText.Value = voice.ReplaceText;
    }

    IEnumerator WaitSkippable(float sec) => WaitForSeconds(sec, () => m_ResultSkip);

    /// <summary>The rank pages see their effects through a lens of 60 degrees.</summary>
    void UseEffectLens()
    {
        m_EffectCamera2.IsOrthographic = false;
        m_EffectCamera2.FieldOfView = 60;
    }

    /// <summary>
    /// Shows a page and waits for its entrance, which a tap brings to its end; the rank's layer, when the page has
    /// one, comes in beside it.
    /// </summary>
    IEnumerator ShowPage(Node page, Animator? layer2 = null)
    {
        m_ResultSkip = false;
        page.SetActive(true);
        var anim = page.Get<Animator>();
        anim.Play("Play");
        layer2?.Play("Play");
        yield return null;
        while (!anim.HasFinished)
        {
            if (m_ResultSkip)
            {
                anim.Play("Play", 1);
                layer2?.Play("Play", 1);
                break;
            }
            yield return null;
        }
    }

    IEnumerator HidePage(Node page)
    {
        yield return page.Get<Animator>().PlayToEnd("End");
        page.SetActive(false);
    }

    /// <summary>A page's effects, whose particles can also start again together.</summary>
    public new sealed class ObjectList : StageResult.ObjectList
    {
        public void Play() => m_Particle.ForEach(particles => particles.Play());
    }

    /// <summary>
    /// A page with a rank goes out with its rank's layer; its sparks are released after a plain 0.3 s, while the page
    /// is still fading.
    /// </summary>
    IEnumerator HideRankPage(Node page, string layer2State, params ObjectList[] effects)
    {
        page.Get<Animator>().Play("End");
        m_Page1Anim2.Play(layer2State);
        yield return Wait.Seconds(0.3f);
        foreach (var list in effects)
            list.Release();
        yield return Wait.Until(() => page.Get<Animator>().HasFinished);
        page.SetActive(false);
    }

    static string RankSe(int rank) =>
        rank switch
        {
            >= ScoreRank.SSS => Sound.Se.RANK_SSS,
            >= ScoreRank.S => Sound.Se.RANK_S,
            _ => Sound.Se.RANK_B,
        };

    static Sprite? RankPicture(int rank) =>
        rank >= ScoreRank.C ? Resources.Load<Sprite>($"ui/quest/rank_{Math.Min(rank, ScoreRank.SSS)}") : null;
}
