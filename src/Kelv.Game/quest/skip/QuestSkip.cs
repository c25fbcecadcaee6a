/*
 * Runs the result window of a ticket skip from its opening to its closing. OnOverlayCreate finds
 * the nodes and hides the buttons, Drive looks up the area of the selected quest, and MainStep
 * then plays the window in, shows the results, runs the follow-up dialogs and waits for a button
 * or the back key. The buttons only set m_MainExec and m_Result, which MainStep polls; m_Result
 * then tells the caller whether another skip is wanted. SetCloseFunc has to come before the drive
 * ends for its callback to run.
 */
namespace KelvApp;

/// <summary>
/// The result window of a ticket skip: what each play gave and the total, beside a member of the deck, and then the
/// dialogs that follow a quest. OK closes it; Encore asks for another skip with the same settings.
/// </summary>
public sealed partial class QuestSkip : OverlayScreen
{
    /// <summary>
    /// The template builds this many slots in a row, so code that fills a row must stay within it.
    /// </summary>
    public const int ITEM_COUNT = 6;
    public const int WAIT_LIMIT = 13;

    /// <summary>
    /// What the buttons ask of MainStep: it waits while this is NONE and ends the window on CLOSE.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    /// <summary>One slot of a row of rewards; its frame is 0 plain, 1 a mission's, 2 a campaign's.</summary>
    public sealed class RewardItem(Node slot)
    {
        /// <summary>
        /// The lookups run as the object is made, so the node has to come from the template's Slot,
        /// whose child names they use.
        /// </summary>
        public Node m_Obj { get; } = slot;
        public ImageControl m_ImgCtrl { get; } = slot.Get<ImageControl>();
        public RawImage m_Icon { get; } = slot.Get<RawImage>("Item");
        public Text m_NumText { get; } = slot.Get<Text>("NumFrame/NumText");
    }

    /// <summary>
    /// Belongs to the root and outlives this window, so Release leaves it alone; the backdrop is
    /// loaded through it.
    /// </summary>
    SvrAssetManager m_QuestSvrAssetMgr;
    /// <summary>
    /// Made by this window for itself and released with it.
    /// </summary>
    SvrAssetManager m_SvrAssetMgr;
    CanvasGroup m_UICanvasGroup;
    QRWCommonButton m_ForeButton;
    Animator m_WindowAnim;
    RawImage m_MaskBgSkyImage;
    RawImage m_MaskBgTopImage;
    Text m_SkipTicketNumText;
    Node m_VisitIconObj;
    Text m_VisitTimeText;
    ScrollView m_ScrollRect;
    Node m_ScrollContentRect;
    Node m_ScrollBarObj;
    QRWCommonButton m_OkButton;
    QRWCommonButton m_EncoreButton;
    Node m_SpineLayer;
    SpineControl? m_SpineChara;
    /// <summary>
    /// Turned on by a tap on Fore, to cut the showing of the results short; InitMain turns it off
    /// again.
    /// </summary>
    bool m_IsSkipResult;

    /// <summary>How far the list moves up before the next node: the last animated node's height and its gap.</summary>
    float m_LastNodeHeight;
    /// <summary>
    /// Null until Drive, and afterwards too if the selected quest has no area; the backdrop and the
    /// visit time are then left out.
    /// </summary>
    MMainQuestArea.One? m_MainQuestArea;
    MCampaignQuestLink.One? m_CampaignQuestLink;
    readonly List<MAlignmentMission.One> m_AlignmentMissions = [];
    MainExec m_MainExec;

    /// <summary>
    /// Runs before the window's closing animation, and not at all for Encore or when the shop guide
    /// ends with a status above zero.
    /// </summary>
    public SimpleFunc? m_CloseFunc { get; set; }

    /// <summary>NORMAL for OK or the back key, RETRY for Encore.</summary>
    public BattleResult.Result m_Result { get; private set; } = BattleResult.Result.NORMAL;

    static QuestSkipReward Record => TemporaryData.Get().m_QuestSkipReward;

    /// <summary>The overlay's creation boots the root when it is missing and lifts every camera of the window.</summary>
    protected override void OnOverlayCreate()
    {
        m_QuestSvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_SvrAssetMgr = new SvrAssetManager();
        m_UICanvasGroup = Get<CanvasGroup>("UICanvas");
        // Back gets no action, so a tap beside the window does not close it.
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(null);
        m_ForeButton = Get<QRWCommonButton>("UICanvas/Fore");
        var window = Get("UICanvas/Window");
        m_WindowAnim = window.Get<Animator>();
        m_MaskBgSkyImage = window.Get<RawImage>("Mask/BgSky");
        m_MaskBgTopImage = window.Get<RawImage>("Mask/BgTop");
        m_SkipTicketNumText = window.Get<Text>("SkipTicket/txt_SkipTicket_Num");
        m_VisitIconObj = window.Get("SkipTicket/VisitIcon");
        m_VisitTimeText = m_VisitIconObj.Get<Text>("txt_time");
        m_ScrollRect = window.Get<ScrollView>("Scroll");
        m_ScrollContentRect = window.Get("Scroll/Content");
        m_ScrollBarObj = window.Get("Scroll/ScrollBar");
        m_OkButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_EncoreButton = window.Get<QRWCommonButton>("Btn_Encore/button_038_normal");
        m_SpineLayer = Get("UICanvas/Spine");

        (m_UICanvasGroup.Alpha, m_UICanvasGroup.CatchesPointer) = (1, false);
        m_ForeButton.Node.SetActive(false);
        m_VisitIconObj.SetActive(false);
        // The button component sits on a child of Btn_OK, so the parent is hidden to take the
        // whole button away; Encore is built the same way.
        m_OkButton.Node.Parent!.SetActive(false);
        m_EncoreButton.Node.Parent!.SetActive(false);
    }

    public override bool IsFullScreen() => false;

    /// <summary>
    /// Left empty on purpose of the override: a request to switch this scene on or off does not
    /// touch the window.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    public void SetCloseFunc(SimpleFunc? func) => m_CloseFunc = func;

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnLateUpdate()
    {
        // The remaining time is refreshed every frame, but only once Drive has found an area,
        // which UpdateVisitIcon relies on.
        base.OnLateUpdate();
        if (m_MainQuestArea is not null)
            UpdateVisitIcon();
    }

    void UpdateVisitIcon() =>
        UserData.Get().SetEventServiceTimeObj(m_MainQuestArea!.stage_id, m_VisitIconObj, m_VisitTimeText);

    /// <summary>
    /// Compares two sources: the record kept the rank from before the skip, while the player model
    /// already holds the new one.
    /// </summary>
    IEnumerator RankupStep() =>
        DriveSubScene<PlayerRankUpDialog>(dialog =>
            dialog.SetPlayerRank(Record.m_BeforePlayerLv, UserData.Get().playerLv)
        );

    IEnumerator FriendStep() => DriveSubScene<QuestAfterFriendOrder>();

    IEnumerator ShopGuideToShopStep(MPaymentItem.One item) => GuideToShop.Open(this, item);

    /// <summary>
    /// Not an iterator itself, so the area is looked up at the call, whereas MainStep runs only as
    /// the returned enumerator is stepped.
    /// </summary>
    public override IEnumerator Drive()
    {
        m_MainQuestArea = MasterData.Get().mMainQuestArea.Get(UserData.Get().m_SelectQuest);
        return MainStep();
    }

    /// <summary>
    /// Loads the sky and the top of the stage an area's concert plays on behind a result: the area's own pictures,
    /// or those of the talk background it names.
    /// </summary>
    internal static void LoadLiveBackdrop(
        SvrAssetManager assets,
        ReserveFuncGroup reserve,
        MMainQuestArea.One area,
        RawImage skyImage,
        RawImage topImage
    )
    {
        // A negative live_bg means the area describes its own pictures by season and time zone.
        // Otherwise live_bg is the key of a talk background, and a key that finds none gives two
        // empty addresses.
        var master = MasterData.Get();
        (string top, string sky) =
            area.live_bg < 0
                ? (
                    Address.LiveBgTop(
                        master.mMainQuest.Get(UserData.Get().m_SelectStage)?.asset_id,
                        area.live_bg_top,
                        area.season,
                        area.time_zone
                    ),
                    Address.LiveBgSky(area.live_bg_sky, area.season, area.time_zone)
                )
            : master.mStoryMCTalkBackGroundConstData.getElem(area.live_bg) is { } background
                ? (background.top_, background.sky_)
            : ("", "");
        // An empty address loads nothing and leaves the image as it was.
        if (sky != "")
            assets.LoadTexture(reserve, sky, skyImage, "BgSky");
        if (top != "")
            assets.LoadTexture(reserve, top, topImage, "BgTop");
    }

    void InitMain()
    {
        if (m_MainQuestArea is { } area)
            LoadLiveBackdrop(m_QuestSvrAssetMgr, m_Reserve, area, m_MaskBgSkyImage, m_MaskBgTopImage);
        // One ticket is counted for each play in the record, so three plays read "3枚".
        m_SkipTicketNumText.Value = $"{Record.m_Reward.Count}枚";

        m_ForeButton.Node.SetActive(false);
        // Works once per showing: the tap hides Fore and stops the canvas from catching the
        // pointer before it raises the flag.
        m_ForeButton.SetOnClick(() =>
        {
            m_ForeButton.Node.SetActive(false);
            m_UICanvasGroup.CatchesPointer = false;
            m_IsSkipResult = true;
        });
        m_IsSkipResult = false;
        // Both values are set in one tap, so m_Result already holds the choice when MainStep sees
        // CLOSE.
        m_OkButton.SetOnClick(() => (m_MainExec, m_Result) = (MainExec.CLOSE, BattleResult.Result.NORMAL));
        m_EncoreButton.SetOnClick(() => (m_MainExec, m_Result) = (MainExec.CLOSE, BattleResult.Result.RETRY));
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        yield return ResultStep();

        var user = UserData.Get();
        var session = TemporaryData.Get();
        // Equal ranks skip the dialog: 10 before and 10 now shows nothing, 10 before and 11 now
        // shows it.
        if (Record.m_BeforePlayerLv < user.playerLv)
            yield return RankupStep();
        // A friend request is offered only for another player's support who has not been asked
        // yet, and only while the friend list has room: 49 of 50 passes, 50 of 50 does not.
        if (
            session.m_SelectSupportUser is { m_Type: SupportUser.Type.OTHER, m_IsOrderingFriend: false }
            && session.m_IsOrderableFriend
            && session.m_FrinedCnt < session.m_FrinedMax
        )
            yield return FriendStep();
        if (MasterData.Get().mPaymentItem?.CheckGuideToShop(Record.m_BeforePlayerLv, user.playerLv) is { } item)
        {
            yield return ShopGuideToShopStep(item);
            // A status above zero ends the drive at once, without the closing animation or
            // m_CloseFunc.
            if (m_CommonStatus > 0)
                yield break;
        }

        yield return StoryUnlockDialog(true);
        // The window gives way without waiting for a button. The result is set to NORMAL last, so
        // a tap on Encore made in the meantime does not ask for another skip.
        if (StoryUnlock.IsKeepStatus())
        {
            m_SpineChara?.Release();
            m_UICanvasGroup.CatchesPointer = false;
            m_CloseFunc?.Invoke();
            yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
            m_Result = BattleResult.Result.NORMAL;
            yield break;
        }

        yield return CampaignLinks.Show(this, m_CampaignQuestLink, m_AlignmentMissions);

        // Clears a CLOSE left by a tap during the dialogs, which would otherwise end the wait
        // below immediately.
        m_MainExec = MainExec.NONE;
        yield return Wait.Until(() => m_MainExec == MainExec.CLOSE || Util.IsPressEscape());
        PlaySe(m_Result == BattleResult.Result.RETRY ? Sound.Se.CATEGORY_OK : Sound.Se.CHOICE);
        m_SpineChara?.Release();
        m_UICanvasGroup.CatchesPointer = false;
        // Encore skips the callback, so the caller learns of it from m_Result alone.
        if (m_Result == BattleResult.Result.NORMAL)
            m_CloseFunc?.Invoke();
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
    }
}
