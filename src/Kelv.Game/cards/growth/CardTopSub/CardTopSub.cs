namespace KelvApp;

/// <summary>
/// The frame of card training: one background behind a card picker, the training screen or a character's page, of
/// which one runs at a time and names the next when it ends.
/// </summary>
public sealed partial class CardTopSub : SubScene, IF_SceneSelect
{
    /// <summary>The screens that the sub-top can show.</summary>
    public static class SCENE_
    {
        public const int NONE_ = -1;
        public const int PRACTICE = 0;
        public const int SKILL_ROAD = 1;
        public const int BLOOMING = 2;
        public const int MEMBER = 3;
        public const int CARDLIST = 4;
    }

    // What a child screen leaves in its slide status to ask for the next one.
    public const int SlideTypeMember = 1;
    public const int SlideTypePractice = 2;
    public const int SlideTypeSkillRoad = 3;
    public const int SlideTypeBlooming = 4;
    public const int SlideTypeCardSelect = 5;

    // The trainings that the hub can ask the picker to choose a card for.
    public const int InPractice = 5;
    public const int InPrePractice = 6;
    public const int InBlooming = 7;
    public const int InSkillGrow = 8;
    public const int InMember = 11;

    /// <summary>Where one screen's background comes from.</summary>
    public sealed record BgId(int asset_id, int sky_id, int top_id, int bot_id, int season, int timeZone);

    /// <summary>One above the deepest camera when the latest sub-top was made; its screens draw from there.</summary>
    public static float CardTopCameraDepth { get; private set; }

    public int PreScene { get; private set; } = SCENE_.NONE_;
    public int NextScene { get; private set; } = SCENE_.NONE_;
    public int SceneMode { get; private set; }
    public bool SceneChangeFlag { get; private set; }
    public bool SlideFlag { get; private set; }
    public bool SlideMode { get; private set; }
    public int SelectCardSlot { get; set; }
    public int SelectChara { get; set; }
    public bool IsSelectAssist { get; private set; }
    public int m_InScene { get; set; }
    public int m_Slide_Status { get; private set; }

    public Dictionary<int, int> m_EventBonusCardList { get; } = [];
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_DropPlusCardList { get; private set; } = [];
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_CoinUpCardList { get; private set; } = [];

    ParallelScene? m_PrevScene;
    ParallelScene? m_CurrentScene;
    float m_CameraDepth;
    bool isEnd;
    bool SlideUpdate;
    bool Slide_;
    Node SideTab;
    Node BackObject;
    Animator SideMenuAnim;
    SeparateBg m_SeparateBg;
    readonly List<QRWCommonButton> Button_ = [];

    static SvrAssetManager CardAssets => Root.Get().m_CardSvrAssetMgr;

    public Node tavi { get; private set; }

    /// <summary>The background, which a quest started from the item list hides while it runs.</summary>
    public Node m_SeparateBgObj { get; private set; }
    public Camera BgCamera { get; private set; }

    public override bool IsCommonTitleActive() => true;

    public override bool IsCommonTitleLabelActive() => true;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => true;

    public void SetPreScene(int scene, int sceneMode)
    {
        if (scene == NextScene || scene == PreScene)
            return;
        (PreScene, SceneChangeFlag, SceneMode) = (scene, true, sceneMode);
    }

    public bool ChangeScene() => SceneChangeFlag;

    public void ResetSelect() { }

    public void SetSideButton(bool flag)
    {
        SideTab.SetActive(flag);
        BackObject.SetActive(false);
    }

    public void SetBackButton()
    {
        Util.Tr("___Set__" + isEnd);
        isEnd = true;
    }

    public override IEnumerator Drive()
    {
        SceneChangeFlag = false;
        CreateCommon();
        SetSeparateBg();
        yield return Wait.Until(() => !m_Reserve.Any());
        yield return DecodeBackdropAhead();
        while (true)
        {
            if (PreScene != SCENE_.NONE_)
            {
                (NextScene, PreScene) = (PreScene, SCENE_.NONE_);
                yield return Wait.Until(() => !m_Reserve.Any());
                yield return ChangeBg(NextScene);
            }
            else if (NextScene != SCENE_.NONE_)
                yield return ChangeBg(NextScene);
            else
                // A screen that named no successor and no destination leaves the training as if backed out of.
                m_CommonLocalState = Common.LocalState.BACK;

            if (NextScene != SCENE_.NONE_)
                yield return CreateNextScene();
            SceneChangeFlag = false;
            NextScene = SCENE_.NONE_;
            if (m_CommonStatus > 0 || m_CommonLocalState > 0)
                yield break;
            yield return null;
        }
    }

    public override void Release()
    {
        base.Release();
        ReleaseSlideScene();
    }

    /// <summary>Loads the background of a screen; the picker and the profile keep the one that is shown.</summary>
    public IEnumerator ChangeBg(int scene)
    {
        Dictionary<int, BgId> table = new()
        {
            [SCENE_.PRACTICE] = new(1, 0, 1, 1, 0, 0),
            [SCENE_.SKILL_ROAD] = new(1, 0, 1, 1, 0, 1),
            [SCENE_.BLOOMING] = new(2, 0, 1, 1, 0, 0),
        };
        Util.Tr("TOP__ChangeBg__" + scene);
        var shown = Texture.PicturesBelow(m_SeparateBgObj);
        if (table.TryGetValue(scene, out var bg))
        {
            Util.Tr("TOP__ChangeBg200___" + scene);
            m_SeparateBg.LoadSky(CardAssets, m_Reserve, bg.sky_id, bg.season, bg.timeZone);
            m_SeparateBg.LoadHomeTop(CardAssets, m_Reserve, bg.asset_id, bg.top_id, bg.season, bg.timeZone);
            // The floor keeps the daylight whatever the hour of the room above it.
            m_SeparateBg.LoadHomeBot(CardAssets, m_Reserve, bg.asset_id, bg.bot_id, bg.season, 0);
        }
        yield return Wait.Until(() => !m_Reserve.Any());
        yield return DecodeBackdropAhead();
        // Those of another hour stay loaded with the new ones, out of sight until a screen asks for them again.
        shown.RemoveAll(Texture.PicturesBelow(m_SeparateBgObj).Contains);
        if (shown.Count > 0)
            StartRoutine(LetGoWhenLeftOut(shown));
    }

    /// <summary>
    /// The backdrops stay loaded through the root's card loads once the frame has gone, and the member hub leaves them
    /// only their files: decoded beside the game before they show, where one that kept its pixels needs nothing.
    /// </summary>
    IEnumerator DecodeBackdropAhead()
    {
        var decoding = Texture.DecodeAhead(m_SeparateBgObj);
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
    }

    /// <summary>The background that the frame opens with, until a training screen asks for its own.</summary>
    void SetSeparateBg()
    {
        m_SeparateBg.LoadSky(CardAssets, m_Reserve, 0, 0, 0);
        m_SeparateBg.LoadHomeTop(CardAssets, m_Reserve, 2, 1, 0, 0);
        m_SeparateBg.LoadHomeBot(CardAssets, m_Reserve, 2, 1, 0, 0);
    }

    /// <summary>The event bonus of a card, 0 when it has none.</summary>
    public int EventBonusCardValue(int cardId) => m_EventBonusCardList.GetValueOrDefault(cardId);

    /// <summary>The largest drop-plus value of a card over every stage.</summary>
    public int DropBonusCardValue(int cardId) => m_DropPlusCardList.Find(cardId)?.GetValueOrDefault(0) ?? 0;

    public int CoinUpCardValue(int cardId) => m_CoinUpCardList.Find(cardId)?.GetValueOrDefault(0) ?? 0;

    public static UserData.TRAINING_TYPE GetTrainingType(int mainExec) =>
        mainExec switch
        {
            InPractice => UserData.TRAINING_TYPE.PRACTICE,
            InBlooming => UserData.TRAINING_TYPE.BLOOMING,
            InSkillGrow => UserData.TRAINING_TYPE.SKILLROAD,
            _ => UserData.TRAINING_TYPE.NONE,
        };

    /// <summary>Refills the bonus tables; a card named by several events keeps the last value.</summary>
    public void InitBonusCard()
    {
        var user = UserData.Get();
        m_EventBonusCardList.Clear();
        foreach (var row in MasterData.Get().mEventBonusCard?.GetCardList() ?? [])
            m_EventBonusCardList[row.card_id] =
                row.bonus_rate + row.bonus_limitover_rate * (user.GetHaveCardId(row.card_id)?.limitOver ?? 0);
        m_DropPlusCardList = user.GetGeneralCampaignDropPlusDict(0);
        m_CoinUpCardList = user.GetGeneralCampaignCoinUpRateDict(0);
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        CardTopCameraDepth = Util.LargestCameraDepth();
        m_CameraDepth = CardTopCameraDepth;
        m_SeparateBgObj = Get("SeparateBg");
        m_SeparateBg = new SeparateBg(m_SeparateBgObj, 0);
        BgCamera = m_SeparateBg.m_Camera;
        tavi = Get("SeparateBg/Bg/Top/tavi");
        BindSideMenu();
    }

    protected override void OnUpdate()
    {
        UpdateCommon();
        if (!SlideUpdate)
            return;
        SlideUpdate = false;
        if (Slide_)
            return;
        if (SlideMode)
        {
            ShowMenu(tab: true, overlay: false);
            Util.Tr("SlideOut___");
            StartRoutine(SlideAnim("SlideInOut", "SlideOutDefault"));
        }
        else
        {
            Util.Tr("SlideIn___");
            ShowMenu(tab: false, overlay: true);
            StartRoutine(SlideAnim("SlideIn", "SlideInDefault"));
        }
        SlideMode = !SlideMode;
    }

    void CreateCommon()
    {
        m_Common?.SetSceneName("", true);
        m_Common?.InitSelect();
        UpdateCommon();
    }

    /// <summary>Has the header show the player's values as they are now.</summary>
    public void UpdateCommon()
    {
        if (m_Common is { } common)
        {
            (common.isUpdateFlag, common.GageUpdateFlag) = (true, true);
            common.UpdateUserData();
        }
    }

    /// <summary>The header is the member hub's, which releases it; the sub-top has nothing of it to let go.</summary>
    public void ReleaseCommon() { }

    IEnumerator SlideAnim(string? start, string? fallback)
    {
        Slide_ = true;
        yield return UIHelper.WaitAnimation(SideMenuAnim, start ?? "SlideIn");
        SideMenuAnim.Play(fallback ?? "SlideDefault");
        Slide_ = false;
    }

    void BindSideMenu()
    {
        SideTab = Get("CommonCanvas/SideTab");
        BackObject = Get("CommonCanvas/Black");
        SideMenuAnim = Get<Animator>("CommonCanvas/Black/SideObj/MoveObj");
        Get<QRWCommonButton>("CommonCanvas/SideTab/button_side").SetOnClick(() => SlideUpdate = true);
        Get<Button>("CommonCanvas/Black").Clicked = () =>
        {
            ShowMenu(tab: true, overlay: false);
            SlideMode = false;
        };
        string[] names = ["PracticeButton", "SkillRoadButton", "BloomingButton"];
        int[] scenes = [SCENE_.PRACTICE, SCENE_.SKILL_ROAD, SCENE_.BLOOMING];
        foreach (var (name, scene) in names.Zip(scenes))
        {
            var button = Find<QRWCommonButton>($"CommonCanvas/Black/SideObj/MoveObj/{name}/button_side");
            if (button is null)
            {
                Util.Tr("SetSceneButtonButton_Null_");
                continue;
            }
            Button_.Add(button);
            SetSceneButtonButton(button, scene);
        }
        (SlideMode, SlideUpdate) = (false, false);
        ShowMenu(tab: false, overlay: false);
    }

    void SetSceneButtonButton(QRWCommonButton button, int scene) =>
        button.SetOnClick(() =>
        {
            if (SlideFlag)
                return;
            ShowMenu(tab: true, overlay: false);
            SlideMode = false;
            SetPreScene(scene, 1);
        });

    void ShowMenu(bool tab, bool overlay)
    {
        SideTab.SetActive(tab);
        BackObject.SetActive(overlay);
    }

    void ReleaseSlideScene()
    {
        RemoveSubScene(ref m_PrevScene);
        RemoveSubScene(ref m_CurrentScene);
    }
}
