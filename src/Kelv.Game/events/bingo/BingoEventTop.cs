/*
 * Loads a bingo event's data and runs its top screen. OnCreate caches the nodes and hides the
 * layers; Drive then resolves the event's rows, asks the server for the sheet's state and hands
 * over to MainStep. InitMain fills the UI from those rows and wires the buttons, whose handlers
 * only record a request in m_MainExec. InitEventData has to come before InitMain, because the
 * default picture, the event row and the prize lists are read there. The fades in and out pick
 * their clip through TopVariant, which depends on the event row as well.
 */
namespace KelvApp;

/// <summary>
/// The top of a bingo event: its logo and end, the player's points, the list of the event stage's areas where the
/// roulette's tickets are earned, and the way into the bingo, whose button carries the sheet's complete reward. Two
/// mini characters stand on a slowly turning ground under a drifting sky. After each visit to the bingo the sheet is
/// read again.
/// </summary>
public sealed partial class BingoEventTop : SubScene, EventSceneBase
{
    /// <summary>
    /// The requests a tap can leave in m_MainExec. NONE is 0, so the fields of this type start out
    /// with no request pending.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        QUEST = 4,
        REWARD = 5,
        BINGO = 6,
        ITEM = 7,
        HOW_TO_PLAY = 8,
        REWARD_CARD = 9,
    }

    /// <summary>
    /// Given to the UI's and the ground's fades alike, so that the two keep one pace when they run
    /// side by side.
    /// </summary>
    const float FadeScale = 3;
    const int ReadMarksVersion = 11300;

    /// <summary>
    /// The logo, icon and ground textures are loaded through this manager, which lets Release give
    /// them back in one call.
    /// </summary>
    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;
    TemporaryData m_Temporary;
    Sound m_Sound;
    CanvasGroup m_UICanvas;
    CanvasGroup m_SkyCanvasGroup;
    CanvasGroup m_SphereCanvasGroup;
    Node m_Cover;
    Node m_Top;
    Animator m_TopAnim;
    QuestCampaignObj m_QuestCampaign;
    /// <summary>
    /// Put into an image before its own picture is loaded, so that an earlier picture doesn't
    /// linger meanwhile. It is null until InitEventData runs.
    /// </summary>
    Texture? m_DefaultSprite;

    bool m_bFromHome;
    SimpleFunc? m_FadeCompleteFunc;
    MainExec m_MainExec;
    MainExec m_NextMainExec;
    bool m_IsRetry;
    bool m_InitUILoad;
    bool m_InitUIFadeIn;
    bool m_IsTopUIApper;
    /// <summary>
    /// The rate CheckLpRate last saw. Starting at 100, a first check that finds 100 reports no
    /// change, while one that finds 50 does.
    /// </summary>
    int m_LpRate = 100;
    int m_SelectStage;
    int m_SelectArea;

    /// <summary>
    /// Null when the master data has no row for the selected schedule; the code reading it falls
    /// back to an id of 0 or -1, or skips its work.
    /// </summary>
    public MEventSchedule.One? m_EventSchedule { get; private set; }
    public MEventList.One? m_EventListOne { get; private set; }
    public MBingorouletteGroup.One? m_BingoGroup { get; private set; }
    public MBingorouletteSheets.One? m_BingoSheet { get; private set; }
    /// <summary>
    /// UpdateEvent replaces a missing list with an empty one, here and in m_BingoDrops, so readers
    /// need no null check.
    /// </summary>
    public List<MRouletteDrop.One> m_RouletteDrops { get; private set; } = [];
    public List<MBingoDrop.One> m_BingoDrops { get; private set; } = [];
    public MMainQuest.One? m_MainQuest { get; private set; }

    public override bool IsFullScreen() => true;

    /// <summary>
    /// Left empty, so a call to hide or show this scene does not touch its nodes.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    public void FromHome() => m_bFromHome = true;

    /// <summary>
    /// The callback runs at the end of InitUIFadeIn, so it has to be set before that. It is kept
    /// afterwards and runs again with the next fade in; null removes it.
    /// </summary>
    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    /// <summary>
    /// Fades the top away for the screen that opened it: the characters vanish, the UI plays its way out and the
    /// turning ground fades. Nothing happens while the top's UI has not appeared, or has gone already.
    /// </summary>
    public IEnumerator CanvasGroupFadeOut()
    {
        if (!m_IsTopUIApper)
            yield break;
        // The ground's fade starts from full, whatever alpha it had been left with.
        m_SphereCanvasGroup.Alpha = 1;
        m_MainChara?.m_Spine.SetAlpha(0);
        m_SubChara?.m_Spine.SetAlpha(0);
        m_BalloonObj.SetActive(false);
        m_TopAnim.Play(TopState("Out"));
        m_Common?.HeaderLeftAnimOUT();
        // The UI's fade runs as its own routine beside the ground's. Only the ground's is waited
        // for; yielding on both in turn would make the ground wait for the UI.
        StartRoutine(UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale));
        yield return UIHelper.CanvasGroupFadeOut(m_SphereCanvasGroup, FadeScale);
    }

    /// <summary>
    /// Fades the root's screen, unlike CanvasGroupFadeOut, which fades this scene's own layers.
    /// </summary>
    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    public override void Release()
    {
        // The asset manager goes last, after the ground's movement, the characters and the area
        // list have been taken down.
        base.Release();
        StopMoveGround();
        ReleaseMainSDChara();
        ReleaseSubSDChara();
        ReleaseAreaScroll();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        // Opened before the root has booted, the scene only starts the boot. None of the fields
        // below are set on this path, which is why OnLateUpdate checks the sky for null.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Temporary, m_Sound) = (
            MasterData.Get(),
            UserData.Get(),
            TemporaryData.Get(),
            Sound.Get()
        );
        // Read once before the loop, as raising one camera could change the answer for the next.
        // With 10 as the largest depth, the cameras end at 10, 11.5 and 12 and keep their order.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in new[] { "BgCamera", "SDCamera", "UICamera" })
            Get<Camera>($"Camera/{camera}").Depth += depth;

        m_SkyRect = Get("BackCanvas/SkyLayer/Sky");
        m_SkyCanvasGroup = Get<CanvasGroup>("BackCanvas/SkyLayer");
        var sphere = Get("SphereCanvas/quest_sphere");
        m_SphereCanvasGroup = sphere.Get<CanvasGroup>();
        m_GroundBgRect = sphere.Get("GroundBg");
        m_GroundBgImg = m_GroundBgRect.Get<RawImage>();
        m_GroundTf = sphere.Get("Ground");
        // All three layers start at alpha 0 and stay unseen until a fade brings them in.
        m_UICanvas = Get<CanvasGroup>("UICanvas");
        (m_SkyCanvasGroup.Alpha, m_SphereCanvasGroup.Alpha, m_UICanvas.Alpha) = (0, 0, 0);

        m_Top = Get("UICanvas/SafeArea/SystemEventTop");
        m_TopAnim = m_Top.Get<Animator>();
        m_Cover = Get("UICanvas/Cover");
        // Labels that are the same for every event are set once here; those that depend on the
        // event's row wait for InitUILoad.
        m_Top.Get<Text>("Btn_HowtoPlay/button/Button/Normal/Text").Value = STR_TABLE.BUTTON_HOW_TO_PLAY;
        m_Top.Get<Text>("Btn_RewardCard/button/Button/Normal/Text").Value = m_MasterData.mUtility.event_card_btn;
        var points = m_Top.Get("PointTicket_system");
        points.Get<Text>("txt_Have").Value = STR_TABLE.EVENT_TXT_HAVE;
        points.Get<Text>("txt_Total").Value = STR_TABLE.EVENT_TXT_TOTAL;
        points.Get<Text>("Btn_RewardList/button/Button/Normal/Text").Value = STR_TABLE.EVENT_TXT_TOTAL_POINT_REWARD;

        var areas = m_Top.Get("AreaScrollWindow");
        m_QuestCampaign = new(areas.Get("Title/QuestCampaign"));
        m_AreaScrollObj = areas.Get("AreaList");
        m_AreaQRWScrollView = m_AreaScrollObj.Get<QRWScrollView>("Scroll");
        m_AreaScrollRect = m_AreaQRWScrollView.Get<ScrollView>();
        // Find is allowed to come back empty, so a list without a scrollbar is accepted too.
        m_AreaScrollObj.Find("Scroll/Scrollbar")?.SetActive(false);

        m_BalloonObj = Get("UICanvas/SafeArea/Balloon");
        // The same node under two names: one is used to switch the balloon on and off, the other
        // to place it.
        m_BalloonRect = m_BalloonObj;
        m_BalloonCanvasGroup = m_BalloonObj.Get<CanvasGroup>();
        m_BalloonNameText = m_BalloonObj.Get<Text>("NameFrame/Name");
        m_BalloonText = m_BalloonObj.Get<Text>("Text");
        m_BalloonArrowRect = m_BalloonObj.Get("Arrow");
        m_BalloonCanvasGroup.Alpha = 0;
        // The cover is up from the start, lying over the panel, so that touches don't reach the
        // buttons before the screen is ready.
        m_Cover.SetActive(true);
    }

    /// <summary>The sky scrolls as long as the screen exists, wrapping round every period.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (m_SkyRect is null)
            return;
        float x = m_SkyRect.AnchoredPosition.X - m_MoveSkySpeed * App.Time.DeltaTime;
        // From -1330, a step of 10 gives -1340, which wraps to -6, where the strip looks the same.
        // A loop rather than a single test handles a long frame that crosses more than one period.
        while (x < -SkyPeriod)
            x += SkyPeriod;
        m_SkyRect.SetPosX(x);
    }

    /// <summary>
    /// MainStep comes second because it works with the rows and the sheet that InitEventData reads.
    /// </summary>
    public override IEnumerator Drive()
    {
        m_Common?.ChangeHeaderNormal();
        yield return InitEventData();
        yield return MainStep();
    }

    int EventId => m_EventSchedule?.event_id ?? 0;

    IEnumerator InitEventData()
    {
        m_DefaultSprite = Util.LoadDefaultSprite().Texture;
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(m_Temporary.m_SelectEventSchedule);
        m_EventListOne = m_MasterData.mEventList?.Get(EventId);
        m_BingoGroup = m_MasterData.mBingorouletteGroup?.Get_FromEvent(EventId);
        // Without a schedule this asks for event -1, not for the 0 that EventId would give.
        m_MainQuest = m_MasterData.mMainQuest?.GetFirstStageOfEvent(m_EventSchedule?.event_id ?? -1);
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.GetBingoSheetState(m_EventSchedule?.schedule_id ?? 0));
        // A failed request leaves before LoadDB and UpdateEvent, so the sheet and its prize lists
        // keep the values they had.
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        m_UserData.m_BingoEventState.LoadDB(db.m_ResponseJson);
        // Has to follow LoadDB, since the sheet is chosen by the sheetnum just loaded.
        UpdateEvent();
    }

    /// <summary>Reads the player's current sheet and its prize lists.</summary>
    public void UpdateEvent()
    {
        // The sheet is found by the group's id together with the player's sheet number; an event
        // without a bingo group has no sheet, and its lists are then looked up under card 0.
        m_BingoSheet = m_BingoGroup is null
            ? null
            : m_MasterData.mBingorouletteSheets?.Get_FromBingoAndCount(
                m_BingoGroup.bingoroulette_id,
                m_UserData.m_BingoEventState.sheetnum,
                false
            );
        int card = m_BingoSheet?.bingocard_id ?? 0;
        m_RouletteDrops = m_MasterData.mRouletteDrop?.GetList(card) ?? [];
        m_BingoDrops = m_MasterData.mBingoDrop?.GetList(card) ?? [];
    }

    /// <summary>
    /// True from the exact moment of event_end onward. A missing schedule counts as not ended.
    /// </summary>
    bool HasEnded => m_EventSchedule is { } schedule && schedule.event_end <= Util.JapaneseDate();

    void InitUILoad()
    {
        // Set before the check below, so the step counts as done even when there is no event to
        // show.
        m_InitUILoad = true;
        if (m_EventListOne is not { } row || m_EventSchedule is not { } schedule)
            return;
        var logo = m_Top.Get<RawImage>("window_049/Logo");
        logo.Texture = m_DefaultSprite;
        LoadAddressableTexture(m_SvrAssetMgr, logo, Address.BannerSc(row.banner_id));
        m_Top.Get<Text>("AreaScrollWindow/Title/txt_Place").Value = m_BingoGroup?.place ?? "";
        m_Top.Get<Text>("window_049/EventDayPlate/txt_EventDay").Value =
            schedule.event_end < Util.JapaneseDate()
                ? "イベント終了"
                : string.Format("{0}まで", schedule.event_end.ToMDhmString());
        // Zero in reward_card means the event has none: the button is hidden here and gets no
        // handler further down.
        m_Top.Get("Btn_RewardCard").SetActive(row.reward_card > 0);
        UpdateItemNum();
        var pointIcon = m_Top.Get<RawImage>("PointTicket_system/icon_Point");
        pointIcon.Texture = m_DefaultSprite;
        if (row.happiness_id > 0)
            LoadAddressableItemIcon(m_SvrAssetMgr, pointIcon, row.happiness_id);
        if (row.howto_id > 0)
            m_Top.Get<QRWCommonButton>("Btn_HowtoPlay/button").SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        if (row.reward_card > 0)
            m_Top.Get<QRWCommonButton>("Btn_RewardCard/button").SetOnClick(() => m_MainExec = MainExec.REWARD_CARD);
    }

    /// <summary>The points, and the complete reward of the current sheet on the bingo button.</summary>
    public void UpdateItemNum()
    {
        int happiness = m_EventListOne?.happiness_id ?? 0;
        m_Top.Get<Text>("PointTicket_system/txt_HaveNum").Value = Util.CommaString(m_UserData.HaveItemNum(happiness));
        m_Top.Get<Text>("PointTicket_system/txt_TotalNum").Value = Util.CommaString(m_UserData.TotalItemNum(happiness));
        var face = m_Top.Get("Btn_Bingo/Button/Normal");
        var item = face.Get("Reward");
        var cardGroup = face.Get("CardIcon");
        var icon = item.Get<RawImage>("Icon");
        var cardIcon = cardGroup.Get<RawImage>("Icon");
        // Both faces are hidden first, so a reward from the previous sheet disappears and at most
        // one face is shown at the end.
        item.SetActive(false);
        cardGroup.SetActive(false);
        (icon.Texture, cardIcon.Texture) = (m_DefaultSprite, m_DefaultSprite);
        // The complete reward is the entry at index Lines - 1. A shorter or empty list gives null,
        // and the button then shows no reward.
        if (m_BingoDrops.ElementAtOrDefault(BingoPlayScene.Lines - 1) is not { } complete)
            return;
        // The first kind that is set wins: a reward with both money and an item shows only the
        // money icon.
        if (complete.money > 0)
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
        else if (complete.dia > 0)
            LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
        else if (complete.item_id > 0)
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, complete.item_id);
        else if (complete.card_id >= 1)
        {
            cardGroup.SetActive(true);
            LoadAddressableCardIcon(m_SvrAssetMgr, cardIcon, complete.card_id, 1);
            // The frame's pictures count from 0 and rarity from 1, so rarity 3 takes picture 2. A
            // card without a row is treated as rarity 1.
            cardGroup.Get<ImageControl>("Frame").Change((m_MasterData.mCard.Get(complete.card_id)?.rarity ?? 1) - 1);
            // Leaves early because the line at the end would show the item face as well.
            return;
        }
        else
            return;
        item.SetActive(true);
    }

    void UpdateCampaign() => m_QuestCampaign.Update(QuestType.Event, 0);

    /// <summary>
    /// Reports a change once: if the rate goes from 100 to 50, the first call stores 50 and returns
    /// true, and the next returns false. A caller that ignores the result loses the news.
    /// </summary>
    bool CheckLpRate()
    {
        int rate = m_Temporary.m_LiveLpCampaignRate(QuestType.Event, 0, 0);
        if (rate == m_LpRate)
            return false;
        m_LpRate = rate;
        return true;
    }

    bool NeedUpdateConnect => !m_UserData.m_IsLoadQuestList || m_UserData.m_NeedUpdateGeneralCampaign;

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.QUEST_TXT_EVENT_QUEST);
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    IEnumerator InitMain()
    {
        InitUILoad();
        // The stage's music is started only when CheckStartStory returns false and the event has a
        // stage. The change runs as its own routine, so setting up the screen doesn't wait for it.
        if (!CheckStartStory(out _, out _) && m_MainQuest is { } stage)
            StartRoutine(m_Sound.ChangeFadeOutBgm(stage.bgm, 1));
        m_GroundBgImg.Texture = m_DefaultSprite;
        LoadAddressableTexture(m_SvrAssetMgr, m_GroundBgImg, Address.EventQuestSphere(m_EventListOne?.sphere_id));
        StartMoveGround();
        CreateAreaScroll();
        UpdateCampaign();
        m_Top
            .Get<QRWCommonButton>("PointTicket_system/Btn_RewardList/button")
            .SetOnClick(() => m_MainExec = MainExec.REWARD);
        var bingo = m_Top.Get<QRWCommonButton>("Btn_Bingo");
        bingo.SetOnClick(() => m_MainExec = MainExec.BINGO);
        var itemButton = m_Top.Get("Btn_Item");
        int duet = m_EventListOne?.duet_icon ?? 0;
        // The item button and the bingo button's width change together: no item button goes with
        // the wide form, and a duet_icon of 1 or more goes with the narrow one, which leaves it
        // room.
        if (duet < 1)
        {
            itemButton.SetActive(false);
            SetBingoButtonSprite(0);
        }
        else
        {
            var picture = itemButton.Get<RawImage>("Picture");
            picture.Texture = m_DefaultSprite;
            LoadAddressableTexture(m_SvrAssetMgr, picture, Address.Label.DuetButton(duet));
            itemButton.SetActive(true);
            itemButton.Get<QRWCommonButton>().SetOnClick(() => m_MainExec = MainExec.ITEM);
            SetBingoButtonSprite(1);
        }
        // The window has no bottom inset, so the panels keep their places.
        yield return null;
        // Runs a frame after CreateAreaScroll, not in the same one.
        InitScrollPosition();
    }

    /// <summary>The bingo button's two forms: alone, or narrower to make room for the item button.</summary>
    void SetBingoButtonSprite(int sprite)
    {
        // The template's two forms are sizes, not pictures: each width stands for its sprite's native size.
        var button = m_Top.Get("Btn_Bingo");
        // Only the width changes; the height is passed back as it was.
        button.Sized(sprite == 0 ? BingoButtonWide : BingoButtonNarrow, button.Size.Y);
    }

    /// <summary>
    /// The order of the arms matters: an event with duet_icon 1 and reward_card 0 gives 3, not 2.
    /// Without an event row neither pattern matches and the result is 1.
    /// </summary>
    int TopVariant =>
        m_EventListOne switch
        {
            { duet_icon: >= 1 } => 3,
            { reward_card: < 1 } => 2,
            _ => 1,
        };

    /// <summary>
    /// Variant 1 carries no number: In gives EventTop_AllAnim_In, while variant 3 with Out gives
    /// EventTop_AllAnim_Out3. Each result must be a clip name in TopStates.
    /// </summary>
    string TopState(string direction) => $"EventTop_AllAnim_{direction}{(TopVariant == 1 ? "" : TopVariant)}";

    IEnumerator InitUIFadeIn(bool setTitle)
    {
        yield return null;
        if (setTitle)
            SetTitle();
        m_TopAnim.Play(TopState("In"));
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
        // Called only once the UI has faded in completely, and before m_InitUIFadeIn reports the
        // fade as done.
        m_FadeCompleteFunc?.Invoke();
        m_InitUIFadeIn = true;
    }

    /// <summary>
    /// Takes away only the UI; the ground and the characters stay, unlike in CanvasGroupFadeOut.
    /// The balloon vanishes at once instead of fading with the rest.
    /// </summary>
    IEnumerator InitUIFadeOut()
    {
        m_BalloonCanvasGroup.Alpha = 0;
        m_TopAnim.Play(TopState("Out"));
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
    }

    /// <summary>
    /// Worked out anew at each read, so the answer follows JumpData as it changes.
    /// </summary>
    static bool IsBingoMissionJump => JumpData.MissionPoint() == MMission.Transition.BINGO_ROULETTE;
}
