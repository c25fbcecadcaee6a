namespace KelvApp;

/// <summary>
/// The story section of the home screens: a top menu of story kinds and the favourites, from which the chapter
/// lists, the member and card pickers and the episode lists lead to the reading of a story.
/// </summary>
public sealed partial class StorySelect : ParallelScene
{
    public enum CommonTitleType
    {
        TITLE = 0,
        MAIN_STORY = 1,
        MAIN_STORY_EP = 2,
        CHARA_STORY = 3,
        CHARA_STORY_EP = 4,
        CARD_STORY = 5,
        CARD_STORY_SELECT = 6,
        CARD_STORY_EP = 7,
        EVENT_SELECT = 8,
        CANPAIGN_SELECT = 9,
        FAVORITE = 10,
    }

    public enum MainExec
    {
        NONE = 0,
        RETURN = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        CHAPTER_LIST = 4,
        FAVORITE = 5,
    }

    public enum StoryChapterListExec
    {
        NONE = 0,
        RETURN = 1,
        SELECT = 2,
        ADD_DIA = 3,
        HEAL_STAMINA = 4,
    }

    public enum StoryListExec
    {
        NONE = 0,
        RETURN = 1,
        SELECT = 2,
        FAVORITE = 3,
        SORT_REVERSE = 4,
        SORT_FILTER = 5,
        ADD_DIA = 6,
        HEAL_STAMINA = 7,
    }

    /// <summary>One row of a story list.</summary>
    public sealed class StoryTypeClass(int story_id, int story_type, int sort_id)
    {
        public int story_id { get; } = story_id;
        public int story_type { get; } = story_type;
        public int sort_id { get; } = sort_id;
    }

    const float SlideSeconds = 0.3f;
    const float ButtonAnimSeconds = 0.1f;
    const int BackOneLevel = Common.LocalState.BACK;

    /// <summary>
    /// The header's text of each title, by the title's number. Arrays, since dictionaries keyed by the title had no
    /// code compiled ahead of time, and compiling it took a tenth of the screen's first opening frame.
    /// </summary>
    static readonly string[] TitleTexts =
    [
        "ストーリー", // TITLE
        "章選択", // MAIN_STORY
        "シナリオ選択", // MAIN_STORY_EP
        "キャラ選択", // CHARA_STORY
        "シナリオ選択", // CHARA_STORY_EP
        "キャラ選択", // CARD_STORY
        "カード選択", // CARD_STORY_SELECT
        "カード・シナリオ選択", // CARD_STORY_EP
        "イベント", // EVENT_SELECT
        "エクストラ", // CANPAIGN_SELECT
        "シナリオ選択", // FAVORITE
    ];

    string[] CommonTitleString = [];

    MainExec mainExec_;
    int selectStoryType_;
    int selectStorySubType_;
    int selectStoryChapter_;
    int selectStoryChara_;
    int selectStory_;
    int selectTempTypeStory_;
    int SelectChara;
    int SubSceneBackButtonCheck = -1;
    int m_FromEventID;
    StoryChapterListExec storyChapterListExec_;
    StoryListExec storyListExec_;
    readonly List<int> chapterList_ = [];
    readonly List<int> lockChapterList_ = [];
    readonly List<int> chapterSubList_ = [];
    readonly List<StoryTypeClass> storyList_ = [];
    IReadOnlyDictionary<int, List<int>> favoriteStories = new Dictionary<int, List<int>>();
    float LastFavoriteConnectTime;

    CanvasGroup SceneCanvasGroup = null!;
    Canvas m_UICanvas = null!;
    StoryTop storyTop = null!;

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    public bool IsFromEvent => m_FromEventID > 0;

    /// <summary>The rows of the story list last built.</summary>
    public IReadOnlyList<StoryTypeClass> StoryRows => storyList_;

    /// <summary>The rows of the chapter list last built.</summary>
    public IReadOnlyList<int> ChapterRows => chapterList_;

    public void JumpFromEvent(int eventId) => m_FromEventID = eventId;

    /// <summary>Raises the screen's camera above every camera in use, for an event top that opens it over itself.</summary>
    public void SetDepth() => Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool isActive) => m_UICanvas.Enabled = isActive;

    protected override void OnCreate()
    {
        // Opened before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        SceneCanvasGroup = Get<CanvasGroup>("UICanvas");
        m_UICanvas = Get<Canvas>("UICanvas");
        CreateBackgrounds();
        fade_ = Find("CommonCanvas/RectMask/Fade");
        fade_?.SetActive(false);
        LocalSave.LoadScroll();
        storyTop = new StoryTop(Get("UICanvas/safe/StoryTop/StoryTop1"));
    }

    /// <summary>A top button counts only while no other branch runs.</summary>
    void OnTopButton(MainExec request, int storyType)
    {
        if (mainExec_ != MainExec.NONE)
            return;
        mainExec_ = request;
        if (request == MainExec.CHAPTER_LIST)
            selectStoryType_ = storyType;
    }

    public override IEnumerator StartDrive()
    {
        SceneCanvasGroup.Alpha = 0;
        storyTop.SetFavoriteActive(!Tutorial.SealFavoriteStory && !IsFromEvent);
        Root.Get().TitleFadeActive(false);
        if (!IsFromEvent)
        {
            CreateCommon(TitleTexts[(int)CommonTitleType.TITLE]);
            m_Common?.HeaderLeftAnimDefaultOUT();
        }
        InitCommonTitleString();
        SetBackImg(Util.LoadWhiteSprite().Texture, false);
        StartRoutine(Sound.Get().ChangeFadeOutBgm(Sound.Address.MENU));
        yield return backMovies[Movie1].SetBgMovie(m_Reserve, m_SvrAssetMgr, User.GetProgressStage());
        if (User.m_NeedUpdateGeneralCampaign)
            yield return FetchConnecting(DBConnect.Get().GetGeneralCampaignList(), User.LoadGeneralCampaignListDB);
        yield return FetchConnecting(DBConnect.Get().GetStoryList(), User.LoadStoryDB);
        InitMain();
        // The fade in is the first to draw the top's pictures: their copies are written beside the frame before it.
        Texture.WriteAhead(Node);
        if (!IsFromEvent)
            SetCommonTitle(CommonTitleType.TITLE, isAnim: true);
    }

    public override IEnumerator Drive()
    {
        yield return null;
        InitDialog(Node);
        WatchBackMovies();
        yield return MainStep();
    }

    public override void Release()
    {
        base.Release();
        ReleaseInquiryDlg?.Release();
        ReleaseBackgrounds();
    }

    public override IEnumerator EndDrive()
    {
        m_Common?.HeaderLeftAnimOUT();
        yield return ButtonOutAnim();
    }

    /// <summary>The parts that the screen slides move; this screen registers none.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    public override IEnumerator SlideInScreen()
    {
        m_Common?.HeaderLeftAnimDefaultOUT();
        yield return SlideRowsIn(SetSlideRectX);
    }

    public override IEnumerator SlideOutScreen() => SlideRowsOut(SetSlideRectX);

    /// <summary>Sets the x of every part that the slides move, keeping its y.</summary>
    public void SetSlideRectX(float x) => SetSlideRowsX(m_SlideRect, x);

    /// <summary>The full-screen fade object, when the template has one.</summary>
    Node? fade_;

    public IEnumerator FadeIn()
    {
        fade_?.SetActive(false);
        yield return Root.Get().FadeIn(Root.FadeSeconds);
    }

    public IEnumerator FadeOut() => Root.Get().TitleFadeOut(Root.FadeSeconds);

    public static IEnumerator InAnim(Animator animator) => InAnim(animator, "SlideIn", "SlideDefault");

    /// <summary>Plays the start state to its end, then the resting state.</summary>
    public static IEnumerator InAnim(Animator animator, string? startState, string? defaultState) =>
        PlayThenRest(animator, startState ?? "SlideIn", defaultState ?? "SlideDefault");

    public static IEnumerator OutAnim(Animator animator) => OutAnim(animator, "SlideOut", "SlideDefault");

    public static IEnumerator OutAnim(Animator animator, string? startState, string? defaultState) =>
        PlayThenRest(animator, startState ?? "SlideOut", defaultState ?? "SlideDefault");

    static IEnumerator PlayThenRest(Animator animator, string startState, string defaultState)
    {
        animator.Play(startState);
        while (animator.NormalizedTime < 1)
            yield return null;
        animator.Play(defaultState);
    }

    public override IEnumerator SlideIn__() => Util.UIFadeInAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator SlideOut__() => Util.UIFadeOutAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    void InitCommonTitleString()
    {
        CommonTitleString = [.. TitleTexts];
    }

    public void SetCommonTitle(CommonTitleType type, bool isAnim)
    {
        if ((uint)type >= (uint)CommonTitleString.Length)
            return;
        string text = CommonTitleString[(int)type];
        if (isAnim)
            m_Common?.HeaderLeftAnimIN(forceAnim: true);
        m_Common?.SetSceneName(text, isTitleAnim: false);
    }

    public void SetCommonTitle(string text)
    {
        Util.Tr($"SetCommonTitle {text}");
        m_Common?.SetSceneName(text, isTitleAnim: false);
    }

    void CreateCommon(string title)
    {
        m_Common?.SetSceneName(title, isTitleAnim: false);
        m_Common?.InitSelect();
        m_Common?.SetActiveHeader(true);
        m_Common?.ChangeHeaderShort();
        m_Common?.SetUpdate();
    }

    bool IsLeaving => m_CommonStatus > 0;

    IEnumerator MainStep()
    {
        yield return FadeIn();
        if (IsFromEvent)
        {
            yield return FromEventStep();
            yield break;
        }

        var mission = JumpData.MissionPoint();
        if (mission is MMission.Transition.CARD_STORY_CARD or MMission.Transition.CHARA_STORY)
        {
            selectStoryType_ = mission == MMission.Transition.CARD_STORY_CARD ? StoryType.CARD : StoryType.CHARA;
            mainExec_ = MainExec.CHAPTER_LIST;
        }
        else
        {
            m_Common?.HeaderLeftAnimIN();
            yield return ButtonInAnim();
            yield return TutoDialog(isTop: true);
        }
        bool isMission = mainExec_ == MainExec.CHAPTER_LIST;

        while (true)
        {
            if (ProcCommon())
                mainExec_ = HeaderRequest(mainExec_);
            switch (mainExec_)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.RETURN:
                    SaveScroll();
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.FAVORITE:
                    yield return FavoriteBranch();
                    break;
                default:
                    yield return ChapterBranch(isMission);
                    break;
            }
            // Only the entry that the mission made goes without the tap's sound and animations; later taps are
            // the player's own, though the card button still leads to the mission's card while it is held.
            isMission = false;
            mainExec_ = MainExec.NONE;
            if (IsLeaving)
            {
                SaveScroll();
                yield break;
            }
            yield return null;
        }
    }

    MainExec HeaderRequest(MainExec current)
    {
        if (m_CommonStatus >= 1)
            return MainExec.RETURN;
        switch (m_CommonLocalState)
        {
            case Common.LocalState.BACK:
                m_Common?.InitPushState();
                return MainExec.RETURN;
            case Common.LocalState.DIA_SHOP:
                return MainExec.ADD_DIA;
            case Common.LocalState.HEAL_STAMINA:
                return MainExec.HEAL_STAMINA;
            default:
                return current;
        }
    }

    IEnumerator ChapterBranch(bool isMission) =>
        selectStoryType_ switch
        {
            StoryType.EVENT or StoryType.CANPAIGN => EventListBranch(),
            StoryType.CARD => CardBranch(isMission),
            StoryType.CHARA => CharaBranch(isMission),
            _ => MainChapterBranch(isMission),
        };

    /// <summary>Back on the top menu after a branch, unless the player chose a destination on the way.</summary>
    IEnumerator BackToTop()
    {
        if (IsLeaving)
            yield break;
        InitMain();
        yield return ButtonInAnim();
    }

    IEnumerator FromEventStep()
    {
        selectStoryChapter_ = m_FromEventID;
        selectStoryType_ = selectStorySubType_ = StoryType.EVENT;
        SetCommonTitle(CommonTitleType.MAIN_STORY_EP, isAnim: true);
        m_Common?.HeaderLeftAnimIN();
        yield return StoryListStep(bHeaderLeftAnimOUT: true);
        yield return backMovies[Movie1].MovieOut();
    }

    static void SaveScroll() => LocalSave.SaveScroll();
}
