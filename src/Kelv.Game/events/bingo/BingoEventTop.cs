namespace KelvApp;

/// <summary>
/// The top of a bingo event: its logo and end, the player's points, and the way into the bingo, whose button carries
/// the sheet's complete reward. After each visit to the bingo the sheet is read again.
/// </summary>
public sealed partial class BingoEventTop : SubScene, EventSceneBase
{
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

    const float FadeScale = 3;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;
    CanvasGroup m_UICanvas;
    Node m_Cover;
    Node m_Top;

    bool m_bFromHome;
    SimpleFunc? m_FadeCompleteFunc;
    MainExec m_MainExec;
    bool m_InitUILoad;

    public MEventSchedule.One? m_EventSchedule { get; private set; }
    public MEventList.One? m_EventListOne { get; private set; }
    public MBingorouletteGroup.One? m_BingoGroup { get; private set; }
    public MBingorouletteSheets.One? m_BingoSheet { get; private set; }
    public List<MRouletteDrop.One> m_RouletteDrops { get; private set; } = [];
    public List<MBingoDrop.One> m_BingoDrops { get; private set; } = [];
    public MMainQuest.One? m_MainQuest { get; private set; }

    /// <summary>How fast the sky drifts left, in units a second.</summary>
    public float m_MoveSkySpeed = 5;

    Node? m_SkyRect;

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public void FromHome() => m_bFromHome = true;

    public void SetFadeCompleteFunc(SimpleFunc? func) => m_FadeCompleteFunc = func;

    public IEnumerator CanvasGroupFadeOut() => UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        float depth = Util.LargestCameraDepth();
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
        m_UICanvas = Get<CanvasGroup>("UICanvas");
        m_UICanvas.Alpha = 0;
        m_Top = Get("UICanvas/BingoEventTop");
        m_Cover = Get("UICanvas/Cover");
        m_SkyRect = Get("UICanvas/Sky");
        m_Cover.SetActive(true);
        m_Top.Get<Text>("Btn_HowtoPlay/button/Button/Normal/Text").Value = STR_TABLE.BUTTON_HOW_TO_PLAY;
        m_Top.Get<Text>("Btn_RewardCard/button/Button/Normal/Text").Value = m_MasterData.mUtility.event_card_btn;
        var points = m_Top.Get("Point");
        points.Get<Text>("txt_Have").Value = STR_TABLE.EVENT_TXT_HAVE;
        points.Get<Text>("txt_Total").Value = STR_TABLE.EVENT_TXT_TOTAL;
        points.Get<Text>("Btn_RewardList/button/Button/Normal/Text").Value = STR_TABLE.EVENT_TXT_TOTAL_POINT_REWARD;
    }

    /// <summary>The sky scrolls as long as the screen exists, wrapping round every period.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (m_SkyRect is null)
            return;
        float x = m_SkyRect.AnchoredPosition.X - m_MoveSkySpeed * App.Time.DeltaTime;
        while (x < -SkyPeriod)
            x += SkyPeriod;
        m_SkyRect.SetPosX(x);
    }

    public override IEnumerator Drive()
    {
        m_Common?.ChangeHeaderNormal();
        yield return InitEventData();
        yield return MainStep();
    }

    IEnumerator InitEventData()
    {
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        m_EventListOne = m_MasterData.mEventList?.Get(m_EventSchedule?.event_id ?? 0);
        m_BingoGroup = m_MasterData.mBingorouletteGroup?.Get_FromEvent(m_EventSchedule?.event_id ?? 0);
        m_MainQuest = m_MasterData
            .mMainQuest?.dict.Values.Where(stage => stage.event_id == (m_EventSchedule?.event_id ?? -1))
            .MinBy(stage => stage.stage_id);
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.GetBingoSheetState(m_EventSchedule?.schedule_id ?? 0));
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        m_UserData.m_BingoEventState.LoadDB(db.m_ResponseJson);
        UpdateEvent();
    }

    /// <summary>Reads the player's current sheet and its prize lists.</summary>
    public void UpdateEvent()
    {
        m_BingoSheet = m_BingoGroup is null
            ? null
            : m_MasterData.mBingorouletteSheets?.Get_FromBingoAndCount(
                m_BingoGroup.bingoroulette_id,
                m_UserData.m_BingoEventState.sheetnum,
                false
            );
        int card = m_BingoSheet?.bingocard_id ?? 0;
        m_RouletteDrops = [.. (m_MasterData.mRouletteDrop?.GetList(card) ?? []).OrderBy(drop => drop.prize)];
        m_BingoDrops = [.. (m_MasterData.mBingoDrop?.GetList(card) ?? []).OrderBy(drop => drop.line)];
    }

    void InitUILoad()
    {
        m_InitUILoad = true;
        if (m_EventListOne is not { } row || m_EventSchedule is not { } schedule)
            return;
        var logo = m_Top.Get<RawImage>("Logo");
        logo.Texture = Util.LoadDefaultSprite().Texture;
        LoadAddressableTexture(m_SvrAssetMgr, logo, Address.BannerSc(row.banner_id));
        m_Top.Get<Text>("PlacePlate/txt_Place").Value = m_BingoGroup?.place ?? "";
        m_Top.Get<Text>("EventDayPlate/txt_EventDay").Value =
            schedule.event_end < Util.JapaneseDate()
                ? "イベント終了"
                : string.Format("{0}まで", schedule.event_end.ToMDhmString());
        m_Top.Get("Btn_RewardCard").SetActive(row.reward_card > 0);
        UpdateItemNum();
        var pointIcon = m_Top.Get<RawImage>("Point/icon_Point");
        pointIcon.Texture = Util.LoadDefaultSprite().Texture;
        if (row.happiness_id > 0)
            LoadAddressableItemIcon(m_SvrAssetMgr, pointIcon, row.happiness_id);
        if (row.howto_id > 0)
            m_Top.Get<QRWCommonButton>("Btn_HowtoPlay/button").SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        if (row.reward_card > 0)
            m_Top.Get<QRWCommonButton>("Btn_RewardCard/button").SetOnClick(() => m_MainExec = MainExec.REWARD_CARD);
        m_Top.Get<QRWCommonButton>("Point/Btn_RewardList/button").SetOnClick(() => m_MainExec = MainExec.REWARD);
        m_Top.Get<QRWCommonButton>("Btn_Bingo").SetOnClick(() => m_MainExec = MainExec.BINGO);
        m_Top.Get<QRWCommonButton>("Btn_Quest/button").SetOnClick(() => m_MainExec = MainExec.QUEST);
    }

    /// <summary>The points, and the complete reward of the current sheet on the bingo button.</summary>
    public void UpdateItemNum()
    {
        int happiness = m_EventListOne?.happiness_id ?? 0;
        m_Top.Get<Text>("Point/txt_HaveNum").Value = Util.CommaString(m_UserData.HaveItemNum(happiness));
        m_Top.Get<Text>("Point/txt_TotalNum").Value = Util.CommaString(m_UserData.TotalItemNum(happiness));
        var icon = m_Top.Get<RawImage>("Btn_Bingo/Button/Normal/Reward/Icon");
        icon.Texture = Util.LoadDefaultSprite().Texture;
        if (m_BingoDrops.ElementAtOrDefault(BingoPlayScene.Lines - 1) is not { } complete)
            return;
        if (complete.money > 0)
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
        else if (complete.dia > 0)
            LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
        else if (complete.item_id > 0)
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, complete.item_id);
        else if (complete.card_id > 0)
            LoadAddressableCardIcon(m_SvrAssetMgr, icon, complete.card_id, 1);
    }

    void SetTitle()
    {
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.QUEST_TXT_EVENT_QUEST);
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }

    IEnumerator InitUIFadeIn()
    {
        SetTitle();
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
        m_FadeCompleteFunc?.Invoke();
    }

    IEnumerator MainStep()
    {
        if (!m_InitUILoad)
            InitUILoad();
        yield return Wait.Until(() => !m_Reserve.Any());
        yield return InitUIFadeIn();
        m_Cover.SetActive(false);
        // An event that has ended leads straight into the bingo, where the last tickets may still be spent.
        if (m_EventSchedule is { } schedule && schedule.event_end < Util.JapaneseDate())
            m_MainExec = MainExec.BINGO;

        while (true)
        {
            if (ProcCommon())
            {
                if (m_CommonStatus >= 1)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.BACK)
                {
                    m_Common?.InitPushState();
                    m_MainExec = MainExec.CLOSE;
                }
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            var exec = m_MainExec;
            m_MainExec = MainExec.NONE;
            switch (exec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    yield return m_Common?.HeaderLeftAnimOUT2();
                    if (!m_bFromHome || m_CommonStatus >= 1)
                        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.REWARD:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return DriveSubScene<EventPointRewardDialog>(dialog =>
                        dialog.SetEvent(m_EventSchedule!, EventPointRewardDialog.Tab.POINT)
                    );
                    break;
                case MainExec.HOW_TO_PLAY:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return HowToPlayStep(m_EventListOne?.howto_id ?? 0);
                    break;
                case MainExec.REWARD_CARD:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return DriveSubScene<RewardCardDialog>(dialog =>
                    {
                        dialog.SetEvent(m_EventListOne!);
                        dialog.SetMode(RewardCardDialog.Mode.DISPLAY);
                    });
                    break;
                case MainExec.QUEST:
                    yield return QuestStep();
                    if (m_CommonStatus >= 1)
                        yield break;
                    break;
                case MainExec.BINGO:
                    yield return BingoPlayStep();
                    if (m_CommonStatus >= 1)
                        yield break;
                    break;
            }
        }
    }

    /// <summary>
    /// The event stage's areas, on the stage's own map, where the tickets for the roulette are earned. An event that
    /// is over plays no more quests.
    /// </summary>
    IEnumerator QuestStep()
    {
        if (m_EventSchedule is not { } schedule || schedule.event_end < Util.JapaneseDate() || m_MainQuest is null)
        {
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1)
            );
            yield break;
        }
        PlaySe(Sound.Se.CATEGORY_OK);
        (m_UserData.m_SelectStage, m_UserData.m_SelectArea) = (m_MainQuest.stage_id, 1);
        bool ready = false;
        yield return MainQuestTop.CheckMapAsset(m_UserData.m_SelectStage, () => ready = true);
        if (!ready)
            yield break;
        yield return m_Common?.HeaderLeftAnimOUT2();
        float depth = Util.LargestCameraDepth();
        var map = CreateSubSceneNoUpdateDepth<MainQuestTop>();
        map.SetCameraDepth(depth);
        map.BackupCommonDepth();
        map.m_FadeCompleteFunc = () => m_UICanvas.Alpha = 0;
        yield return map.Drive();
        m_CommonStatus = map.m_CommonStatus;
        ReleaseSubScene(map);
        if (m_CommonStatus != 0)
            yield break;
        yield return m_Common?.HeaderLeftAnimOUT2();
        UpdateItemNum();
        yield return InitUIFadeIn();
    }

    IEnumerator BingoPlayStep()
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        var play = CreateSubScene<BingoPlayScene>();
        yield return play.Drive();
        m_CommonStatus = play.m_CommonStatus;
        ReleaseSubScene(play);
        if (m_CommonStatus >= 1)
            yield break;
        UpdateEvent();
        UpdateItemNum();
        yield return Wait.Until(() => !m_Reserve.Any());
        yield return InitUIFadeIn();
    }
}
