/*
 * Runs the bingo screen from its creation to its closing. OnCreate collects the nodes of the
 * template and hides what is not yet due, then Drive reads the event's rows, orders the cameras
 * and hands over to MainStep. Button handlers do no work themselves: they write the wanted action
 * to m_MainExec, and the loop in MainStep picks it up and runs it through ExecStep, one action at
 * a time. The shared bar's results enter the same field, so closing, shopping and spinning take
 * turns. Skipping goes its own way, through a flag that OnUpdate checks.
 */
namespace KelvApp;

/// <summary>
/// The bingo of an event: a roulette that the server spins for the event's tickets, and the sheet whose cells its
/// prizes open. Lines pay rewards; a complete sheet moves the player on to the next. The screen shows what each reply
/// says and changes nothing on its own.
/// </summary>
public sealed partial class BingoPlayScene : SubScene
{
    /// <summary>
    /// The action that the main loop is to run next. NONE means idle, and CLOSE is dealt with by
    /// MainStep, so ExecStep has no case for either. The two SEALED values are raised by tapping a
    /// disabled button and lead to a message that explains why it is closed.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        ADD_DIA = 2,
        HEAL_STAMINA = 3,
        ROULETTE_PLAY = 4,
        ROULETTE_AUTO = 5,
        ROULETTE_SEALED_AUTO = 6,
        ZOOM = 7,
        DROP_LIST = 8,
        NEXT_SHEET = 9,
        SEALED_NEXT_SHEET = 10,
        REWARD = 11,
        HOW_TO_PLAY = 12,
    }

    /// <summary>
    /// Fade gives this same value to each canvas group but waits for only one of them, so the
    /// groups would fall out of step if they were given different values.
    /// </summary>
    const float FadeScale = 3;

    // The wheel's speed steps, in degrees a frame, and the seconds it takes to reach them.
    public float m_RotateSpeedMax1 = 5;
    public float m_RotateMaxMinite1 = 0.5f;
    /// <summary>
    /// Five degrees a frame make a full turn in 72 frames, these 15 in 24 and the final 30 in 12.
    /// As the speeds count frames and not seconds, the turning speed follows the frame rate.
    /// </summary>
    public float m_RotateSpeedMax2 = 15;
    public float m_RotateMaxMinite2 = 0.2f;
    public float m_RotateSpeedMax = 30;

    /// <summary>
    /// Owned by this scene: InitMain loads the point icons through it, and Release gives it back.
    /// </summary>
    readonly SvrAssetManager m_SvrAssetMgr = new();
    /// <summary>
    /// Set in OnCreate, and only once the root has booted; on its early return these three stay
    /// unset.
    /// </summary>
    MasterData m_MasterData;
    UserData m_UserData;
    Sound m_Sound;

    /// <summary>
    /// Null when the master data has no schedule for the selected event. The readers fall back to
    /// id 0 or skip their part, so the screen can open without it.
    /// </summary>
    public MEventSchedule.One? m_EventSchedule { get; private set; }
    public MEventList.One? m_EventListOne { get; private set; }
    SimpleFunc? m_CloseFunc;
    /// <summary>
    /// A single slot and not a queue: a second tap before the loop looks replaces the first, and
    /// one that arrives while a step runs is cleared when that step ends.
    /// </summary>
    MainExec m_MainExec;
    int m_DBResultCode;
    int m_SpinSheetNum;

    /// <summary>The prizes hit by the last request's spins, 1 to 8, in the reply's order.</summary>
    public readonly List<int> m_SpinPrizes = [];
    public readonly List<int> m_BeforeLines = [];
    public readonly List<int> m_AfterLines = [];

    /// <summary>The spins of the last request, as the automatic spin's result list reads them.</summary>
    public readonly List<RouletteResult> m_RouletteResult = [];

    /// <summary>
    /// Raised by a tap on the front touch area and read each frame by OnUpdate. InitMain lowers it,
    /// so that the screen does not open with a skip pending.
    /// </summary>
    bool m_IsSkipResult;
    readonly List<Animator> m_SkipAnimList = [];
    Routine? m_CompleteSpineMotion;

    Camera m_BlurCamera2;
    CanvasGroup m_UICanvasGroup;
    CanvasGroup m_UICanvasGroup2;
    CanvasGroup m_UICanvasGroup3;
    CanvasGroup m_FrontCanvasGroup;
    Animator m_ScreenAnim;
    Node m_Window;
    /// <summary>
    /// Closes the screen to taps from OnCreate until the opening and its tutorial are over.
    /// </summary>
    Node m_CoverObj;
    Node m_Wheel;
    Animator m_Arrow;
    QRWCommonButton m_PlayButton;
    QRWCommonButton m_SkipButton;
    Node m_PlayButtonGlow;
    QRWCommonButton m_NextSheetButton;
    QRWCommonButton m_AutoButton;
    ImageControl m_AutoModeImage;
    Node m_ForeObj;
    QRWCommonButton m_BackButton;

    /// <summary>The get-item panel in each UI canvas: the plate, the one with the icon, the one with the text.</summary>
    Node[] m_GetItemObjs;
    /// <summary>
    /// Holds the animators in the order of m_GetItemObjs, so one index means the same layer in
    /// both.
    /// </summary>
    Animator[] m_GetItemAnims;
    RawImage m_GetItemIcon;
    Animator m_GetItemSpine;
    Node m_GetEffectObj;
    Node m_GetEffectObj2;
    Node m_EffectLayer;
    Node m_EffectLayer2;
    Node m_BingoSpine;
    Node m_BingoLightSpine;
    Node m_BingoEffectObj;
    Node m_BingoCompleteSpine;
    Node m_BingoCompleteEffectObj;
    Node m_BingoCompleteEffectObj2;

    /// <summary>The animation that a skip sends to its end; one at a time.</summary>
    Animator? m_SkipSpine;
    RewardPopupParts m_ItemPopup;
    RewardPopupParts m_CardPopup;

    /// <summary>One of the reward pop-ups over the screen: an item's or a card's.</summary>
    sealed class RewardPopupParts(Node popup)
    {
        public Node Obj => popup;
        public Animator Anim { get; } = popup.Get<Animator>("window_001");
        public CanvasGroup Group { get; } = popup.Get<CanvasGroup>("window_001");
        public Text Title { get; } = popup.Get<Text>("window_001/label/txt_Title");
        public Text Info { get; } = popup.Get<Text>("window_001/txt_Info_attentionn");
        /// <summary>
        /// Tries the item's icon first and falls back to the card's. The second lookup is the
        /// required one, so a pop-up is expected to have one of the two.
        /// </summary>
        public RawImage Icon { get; } =
            popup.Find<RawImage>("window_001/item/icon_004_present")
            ?? popup.Get<RawImage>("window_001/card_icon/card_icon");
        /// <summary>
        /// Null for the card pop-up, whose template has no count; Rarity is likewise null for the
        /// item pop-up. Check before use.
        /// </summary>
        public Text? Count { get; } = popup.Find<Text>("window_001/item/txt_itemNum");
        public ImageControl? Rarity { get; } = popup.Find<ImageControl>("window_001/card_icon/rarity");
        public QRWCommonButton Ok { get; } = popup.Get<QRWCommonButton>("window_001/Btn_OK/button_036_normal");
    }

    public override bool IsFullScreen() => true;

    /// <summary>
    /// Deliberately empty in effect: switching the scene on or off through this call leaves its
    /// nodes as they are.
    /// </summary>
    public override void SetActiveThisScene(bool active) { }

    /// <summary>
    /// Fades through the root, unlike UIFadeIn and UIFadeOut, which change only this screen's
    /// canvases.
    /// </summary>
    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    public void SetCloseFunc(SimpleFunc? func) => m_CloseFunc = func;

    /// <summary>
    /// The character goes first, while the scene still stands, and the asset manager last, after
    /// the base class has finished.
    /// </summary>
    public override void Release()
    {
        ReleaseMainSDChara();
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        // Without a booted root the scene only starts the boot and returns, before any node is
        // looked up or any field is filled.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_Sound) = (MasterData.Get(), UserData.Get(), Sound.Get());
        // Read once before either camera is moved. Reading it again between the two lines would
        // count the first camera's new depth and lift the second too far.
        float depth = Util.LargestCameraDepth();
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
        m_BlurCamera2 = Get<Camera>("Camera/BlurCamera2");
        m_BlurCamera2.Node.SetActive(false);

        m_UICanvasGroup = Get<CanvasGroup>("UICanvas");
        m_UICanvasGroup2 = Get<CanvasGroup>("UICanvas2");
        m_UICanvasGroup3 = Get<CanvasGroup>("UICanvas3");
        m_FrontCanvasGroup = Get<CanvasGroup>("FrontCanvas");
        // The canvases start invisible, so nothing flashes up before UIFadeIn raises them at the
        // end of the loading.
        foreach (var group in new[] { m_UICanvasGroup, m_UICanvasGroup2, m_UICanvasGroup3, m_FrontCanvasGroup })
            group.Alpha = 0;
        m_ScreenAnim = Get<Animator>("UICanvas");
        m_EffectLayer = Get("EffectLayer");
        m_EffectLayer2 = Get("EffectLayer2");
        m_CoverObj = Get("UICanvas2/Cover");
        m_CoverObj.SetActive(true);

        m_Window = Get("UICanvas/All/RouletteBingoTop/window");
        var roulette = m_Window.Get("Roulette");
        m_Wheel = roulette.Get("RouletteRotate");
        m_Arrow = roulette.Get<Animator>("parts_pve_yajirushi");
        m_PlayButton = roulette.Get<QRWCommonButton>("PlayButton");
        m_PlayButtonGlow = roulette.Get("PlayButton/Button/Normal/LightSpine");
        // Same last name as the play button above, but in UICanvas2, over the cover. Mixing up the
        // two paths would put the skip on the wrong button.
        m_SkipButton = Get<QRWCommonButton>("UICanvas2/SafeArea/RouletteBingoTop/window/Roulette/PlayButton");
        var parts = m_Wheel.Get("RouletteParts");
        // The list takes its order from SegmentNames, so an index in it means the same segment as
        // in the template.
        for (int k = 0; k < SegmentNames.Length; k++)
            m_BingoRouletteList.Add(new(parts.Get(SegmentNames[k])));
        var cells = m_Window.Get("win_var9_roulette_ligt/BingoSheet/RewardItem");
        // Cells and glows are added in step, so one cell index serves both lists. The glow nodes
        // are named from 1, hence cell 0 has the glow "1" and cell 8 the glow "9".
        for (int cell = 0; cell < CellNames.Length; cell++)
        {
            var one = new BingoSheetOne(cells.Get(CellNames[cell]), cell == FreeCell);
            m_BingoSheetOneList.Add(one);
            m_BingoItemEffectObj.Add(cells.Get($"BingoItemEffect/{cell + 1}"));
        }
        m_BingoSheetOneFree = m_BingoSheetOneList[FreeCell];

        var sheet = m_Window.Get("win_var9_roulette_ligt");
        m_NextSheetButton = sheet.Get<QRWCommonButton>("Btn_NextSheet/button_042_normal");
        m_AutoButton = Get<QRWCommonButton>("UICanvas/SafeArea/Btn_Auto/button");
        m_AutoModeImage = m_AutoButton.Node.Get<ImageControl>("Button/Normal/Mode");

        // The order counts: the lines below take the icon from entry 1 and the text from entry 2,
        // and only those layers contain them.
        m_GetItemObjs =
        [
            Get("UICanvas/All/GetItem"),
            Get("UICanvas2/SafeArea/GetItem"),
            Get("UICanvas3/SafeArea/GetItem"),
        ];
        m_GetItemAnims = [.. m_GetItemObjs.Select(panel => panel.Get<Animator>())];
        m_GetItemIcon = m_GetItemObjs[1].Get<RawImage>("ItemIcon");
        m_GetItemSpine = m_GetItemObjs[2].Get<Animator>("GetText");
        m_GetEffectObj = Get("EffectLayer/GetItemEffect");
        m_GetEffectObj2 = Get("EffectLayer2/GetItemEffect");
        m_BingoLightSpine = Get("UICanvas2/SafeArea/RouletteBingoTop/BingoLightSpine");
        m_BingoSpine = Get("UICanvas3/SafeArea/RouletteBingoTop/window/win_var9_roulette_ligt/BingoSheet/BingoSpine");
        m_BingoCompleteSpine = Get("UICanvas3/SafeArea/BingoCompleteSpine");
        m_BingoEffectObj = Get("EffectLayer2/BingoEffect");
        m_BingoCompleteEffectObj = Get("EffectLayer2/BingoCompleteEffect");
        m_BingoCompleteEffectObj2 = Get("EffectLayer2/BingoCompleteEffect2");
        m_ForeObj = Get("FrontCanvas/Fore");
        m_BackButton = Get<QRWCommonButton>("FrontCanvas/BackButton");
        m_ItemPopup = new(Get("FrontCanvas/SystemEventreward_item"));
        m_CardPopup = new(Get("FrontCanvas/SystemEventreward_card"));

        // Has to come after the panels and both effects have been looked up, as it switches all
        // five. The text inside the third panel has its own visibility and is hidden separately.
        ShowGetItem(false);
        m_GetItemSpine.Node.SetActive(false);
        m_SkipButton.Node.SetActive(false);
        foreach (var part in new[] { m_BingoSpine, m_BingoLightSpine, m_BingoEffectObj, m_BingoCompleteSpine })
            part.SetActive(false);
        m_BingoCompleteEffectObj.SetActive(false);
        m_BingoCompleteEffectObj2.SetActive(false);
        m_PlayButtonGlow.SetActive(false);
        m_ForeObj.SetActive(false);
        m_BackButton.Node.SetActive(false);
        foreach (var glow in m_BingoItemEffectObj)
            glow.SetActive(false);
        // The pop-ups are hidden by alpha and not switched off, so they must also stop catching
        // the pointer; an invisible window in the front canvas would otherwise stand in the way of
        // taps on the screen below.
        foreach (var popup in new[] { m_ItemPopup, m_CardPopup })
            (popup.Group.Alpha, popup.Group.CatchesPointer) = (0, false);

        sheet.Get<Text>("RunCount/txt_RunCount").Value = STR_TABLE.EVENT_BINGO_PLAY_BINGO;
        sheet.Get<Text>("Reward/txt_Reward").Value = STR_TABLE.EVENT_BINGO_COMPLETE_REWARED;
        // The next-sheet button can be seen disabled, and each look has a text node of its own, so
        // the label is written to both. The other buttons get it in their normal look only.
        foreach (var look in new[] { "Normal", "Disable" })
            sheet.Get<Text>($"Btn_NextSheet/button_042_normal/Button/{look}/Text").Value =
                STR_TABLE.EVENT_BINGO_NEXT_SHEET;
        sheet.Get<Text>("Btn_RewardList/button_042_normal/Button/Normal/Text").Value = STR_TABLE.EVENT_TXT_BINGO_REWARD;
        Get<Text>("UICanvas/SafeArea/Btn_HowtoPlay/button_042_normal/Button/Normal/Text").Value =
            STR_TABLE.BUTTON_HOW_TO_PLAY;
        var points = PointPanelNode;
        points.Get<Text>("txt_Have").Value = STR_TABLE.EVENT_TXT_HAVE;
        points.Get<Text>("txt_Total").Value = STR_TABLE.EVENT_TXT_TOTAL;
        points.Get<Text>("Btn_RewardList/button_040_normal/Button/Normal/Text").Value =
            STR_TABLE.EVENT_TXT_TOTAL_POINT_REWARD;
    }

    /// <summary>The skip handling runs every frame while a skip is raised, ahead of the screen's steps.</summary>
    protected override void OnUpdate()
    {
        // The flag is not lowered here, so ExecuteSkip is called again every frame for as long as
        // it stays up.
        if (m_IsSkipResult)
            ExecuteSkip();
    }

    /// <summary>
    /// Looked up anew at each use, so it needs the template's path to stay as it is. SheetNode does
    /// the same and also needs m_Window, which OnCreate sets.
    /// </summary>
    Node PointPanelNode => Get("UICanvas/SafeArea2/PointTicket_system_nocenter/Point");

    Node SheetNode => m_Window.Get("win_var9_roulette_ligt");

    /// <summary>
    /// This is no iterator, so everything up to the return runs at the call itself, and only
    /// MainStep is spread over frames.
    /// </summary>
    public override IEnumerator Drive()
    {
        InitEventData();
        float depth = Util.LargestCameraDepth();
        string[] layered =
        [
            "EffectCamera",
            "UICamera2",
            "EffectCamera2",
            "SDCamera",
            "UICamera3",
            "BlurCamera2",
            "FrontCamera",
        ];
        // The largest depth is read afresh, with the two cameras raised in OnCreate already
        // counted, so these seven land above them. If it reads 11, EffectCamera gets 12 and
        // FrontCamera, the last, 18. The order of the list is the stacking order of the layers.
        for (int order = 0; order < layered.Length; order++)
            Get<Camera>($"Camera/{layered[order]}").Depth = depth + order + 1;
        return MainStep();
    }

    void InitEventData()
    {
        // The schedule leads to the event id, and the id to the event's row and its bingo group. A
        // missing schedule gives id 0 for both lookups. UpdateEvent comes last, when the three are
        // set.
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        m_EventListOne = m_MasterData.mEventList?.Get(m_EventSchedule?.event_id ?? 0);
        m_BingoGroup = m_MasterData.mBingorouletteGroup?.Get_FromEvent(m_EventSchedule?.event_id ?? 0);
        UpdateEvent();
    }

    IEnumerator MainStep()
    {
        // Texts, icons and handlers are ready before the fade, so the player does not see the
        // screen fill up.
        yield return InitMain();
        CreateMainSDChara();
        m_Common?.InitSelect();
        m_Common?.InitPushState();
        yield return UIFadeIn();
        yield return WaitSDChara();
        // The introduction needs the event's row for its help id, and is shown until the saved
        // step is END. It runs with the cover still up, so the wheel cannot be started behind it.
        if (m_EventListOne is { } row && m_UserData.m_OneTimeBingoRouletteStep != Tutorial.OneTimeStep.END)
        {
            yield return HowToPlayStep(row.HowToID_BingoRoulette);
            yield return SetTutorialStep(
                Tutorial.BINGO_ROULETTE,
                (int)m_UserData.CheckOneTimeTutorialNext(ref m_UserData.m_OneTimeBingoRouletteStep)
            );
        }
        FreeOpen();
        m_CoverObj.SetActive(false);
        m_PlayButtonGlow.SetActive(true);
        // Drops anything requested during the opening, which the loop would otherwise run at once.
        m_MainExec = MainExec.NONE;

        while (true)
        {
            if (ProcCommon())
            {
                // A status of 1 or more outranks the local states, and either one replaces a
                // button's request made in the same frame.
                if (m_CommonStatus >= 1)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.BACK)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            if (m_MainExec == MainExec.CLOSE)
            {
                // The character is made transparent by hand, ahead of the canvas fade. The close
                // function is called before the fade starts, so it runs while the screen is still
                // visible. The fade of the whole root follows only when a status of 1 or more
                // takes the player elsewhere.
                m_MainChara?.m_Spine.SetAlpha(0);
                m_CloseFunc?.Invoke();
                yield return UIFadeOut();
                if (m_CommonStatus >= 1)
                    yield return FadeOut();
                yield break;
            }
            if (m_MainExec != MainExec.NONE)
            {
                // The loop waits here until the step is finished and does not poll the shared bar
                // meanwhile.
                yield return ExecStep(m_MainExec);
                m_MainExec = MainExec.NONE;
            }
            // Read before the next poll, which starts from no destination: a child such as the gem shop may have chosen one.
            if (m_CommonStatus >= 1)
            {
                yield return FadeOut();
                yield break;
            }
            // One pass a frame; without this the loop would never give control back.
            yield return null;
        }
    }

    IEnumerator InitMain()
    {
        LoadEventConfig();
        // The spins made so far come from the sheet state, as the spin count is shown only further down.
        if (m_AutoMode && !IsAutoAllowedAfter(SheetState.GetAllCount()))
        {
            // The automatic mode is switched off when the spins so far do not allow it, and saved
            // at once so that the stored setting agrees with the button.
            m_AutoMode = false;
            SaveEventConfig();
        }
        int happiness = m_EventListOne?.happiness_id ?? 0;
        var pointIcon = PointPanelNode.Get<RawImage>("icon_Point");
        var costIcon = m_PlayButton.Node.Get<RawImage>("Button/Normal/Tap/UsePoint/PointIcon");
        // Both icons get the default picture first, which stays if the event has no point item,
        // when the id is 0 and nothing is loaded.
        pointIcon.Texture = costIcon.Texture = Util.LoadDefaultSprite().Texture;
        if (happiness > 0)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, pointIcon, happiness);
            LoadAddressableItemIcon(m_SvrAssetMgr, costIcon, happiness);
        }

        SetRouletteIcon();
        SetBingoSheet();
        UpdateItemNum();
        UpdateSheetCount();
        UpdateRouletteCount();
        UpdateNextSheetButton();
        UpdateAutoButton();
        if (m_EventSchedule is { } schedule)
        {
            var end = schedule.reward_end;
            var sheet = SheetNode.Get("BingoSheet");
            // The day is written without padding and the time with two digits: month 4 and day 7
            // give "4/7", while 5 hours and 3 minutes give "05：03まで". Without a schedule both
            // texts are left alone.
            sheet.Get<Text>("txt_EventDay").Value = string.Format("{0}/{1}", end.Month, end.Day);
            sheet.Get<Text>("txt_EventTime").Value = string.Format("{0:00}：{1:00}まで", end.Hour, end.Minute);
        }

        m_PlayButton.SetOnClick(() => m_MainExec = MainExec.ROULETTE_PLAY);
        PointPanelNode
            .Get<QRWCommonButton>("Btn_RewardList/button_040_normal")
            .SetOnClick(() => m_MainExec = MainExec.REWARD);
        SheetNode.Get<QRWCommonButton>("Reward/ZoomButton").SetOnClick(() => m_MainExec = MainExec.ZOOM);
        SheetNode
            .Get<QRWCommonButton>("Btn_RewardList/button_042_normal")
            .SetOnClick(() => m_MainExec = MainExec.DROP_LIST);
        m_NextSheetButton.SetOnClick(() => m_MainExec = MainExec.NEXT_SHEET);
        // The disabled button answers too, with a message in place of the sheet change; the
        // automatic button below works the same way.
        m_NextSheetButton.SetOnDisableClick(() => m_MainExec = MainExec.SEALED_NEXT_SHEET);
        m_AutoButton.SetOnClick(() => m_MainExec = MainExec.ROULETTE_AUTO);
        m_AutoButton.SetOnDisableClick(() => m_MainExec = MainExec.ROULETTE_SEALED_AUTO);
        // A missing row compares as false, so the help button gets its handler only when there is
        // a help page to show.
        if (m_EventListOne?.howto_id > 0)
            Get<QRWCommonButton>("UICanvas/SafeArea/Btn_HowtoPlay/button_042_normal")
                .SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        m_ForeObj.SetActive(false);
        // Works once per showing: the tap hides the area again before it raises the skip, so a
        // second tap cannot repeat it.
        m_ForeObj
            .Get<QRWCommonButton>()
            .SetOnClick(() =>
            {
                m_ForeObj.SetActive(false);
                m_IsSkipResult = true;
            });
        m_IsSkipResult = false;
        Util.SetObjectScaleScreenRaito(m_EffectLayer);
        Util.SetObjectScaleScreenRaito(m_EffectLayer2);
        // Holds the opening back until m_Reserve is empty, and with it the fade-in that MainStep
        // does next.
        yield return Wait.Until(() => !m_Reserve.Any());
        // With a safe area that starts above the screen's bottom edge, the point panel moves down
        // by 20, from 100 to 80. The move is relative, so running this again on the same nodes
        // would shift it further.
        if (Get("UICanvas/SafeArea").AnchorMin.Y > 0)
            PointPanelNode.AddPosY(-20);
    }

    /// <summary>The points of the event that the player has, and all that they have earned.</summary>
    void UpdateItemNum()
    {
        int happiness = m_EventListOne?.happiness_id ?? 0;
        PointPanelNode.Get<Text>("txt_HaveNum").Value = Util.CommaString(m_UserData.HaveItemNum(happiness));
        PointPanelNode.Get<Text>("txt_TotalNum").Value = Util.CommaString(m_UserData.TotalItemNum(happiness));
    }

    void UpdateRouletteCount() => SheetNode.Get<Text>("RunCount/txt_Count").Value = $"{m_RouletteCount}";

    /// <summary>
    /// Runs one action to its end, including dialogs and child scenes, before the loop goes on.
    /// </summary>
    IEnumerator ExecStep(MainExec exec)
    {
        switch (exec)
        {
            case MainExec.ADD_DIA:
                yield return BuyDialog();
                break;
            case MainExec.HEAL_STAMINA:
                yield return HealStaminaStep();
                break;
            case MainExec.ROULETTE_PLAY:
                yield return RoulettePlayCheckStep();
                break;
            case MainExec.ROULETTE_AUTO:
                PlaySe(Sound.Se.TAB);
                // Mode, saved setting and button change before the dialog opens, so its text
                // describes the mode just chosen.
                m_AutoMode = !m_AutoMode;
                SaveEventConfig();
                UpdateAutoButton();
                yield return SimpleDialogStep(
                    new(
                        STR_TABLE.SYS_HEADING_CHECK,
                        m_AutoMode
                            ? string.Format(STR_TABLE.EVENT_ROULETTE_AUTO, TicketRow?.name ?? "")
                            : STR_TABLE.EVENT_ROULETTE_SINGLE
                    )
                );
                break;
            case MainExec.ROULETTE_SEALED_AUTO:
                yield return SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_ROULETTE_SEALED_AUTO));
                break;
            case MainExec.ZOOM:
                // The last of the Lines entries is the full sheet's reward. A shorter list or an
                // entry without a card fails the pattern, and then neither the sound nor the card
                // view comes up.
                if (m_BingoDrops.ElementAtOrDefault(Lines - 1) is { card_id: > 0 } complete)
                {
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return DriveSubScene<CardDetail>(detail => detail.SetCardID(complete.card_id));
                }
                break;
            case MainExec.DROP_LIST:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return DriveSubScene<BingoRewardDialog>();
                break;
            case MainExec.NEXT_SHEET:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return NextSheetStep();
                break;
            case MainExec.SEALED_NEXT_SHEET:
                var required = m_BingoDrops
                    .Where(drop => drop.required_items_flag && drop.line < Lines)
                    .MaxBy(drop => drop.line);
                yield return SimpleDialogStep(
                    new(
                        STR_TABLE.SYS_HEADING_CHECK,
                        required is null
                            ? STR_TABLE.EVENT_BINGO_SEALED_NEXT_SHEET_1
                            : string.Format(STR_TABLE.EVENT_BINGO_SEALED_NEXT_SHEET_2, Util.HanToZenNum(required.line))
                    )
                );
                break;
            case MainExec.REWARD:
                PlaySe(Sound.Se.CATEGORY_OK);
                // Without a schedule the tap makes its sound but opens nothing.
                if (m_EventSchedule is { } schedule)
                    yield return DriveSubScene<EventPointRewardDialog>(dialog =>
                        dialog.SetEvent(schedule, EventPointRewardDialog.Tab.POINT)
                    );
                break;
            case MainExec.HOW_TO_PLAY:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return HowToPlayStep(m_EventListOne?.howto_id ?? 0);
                break;
        }
    }

    MItem.One? TicketRow => m_MasterData.mItem.Get(m_BingoGroup?.lottery_item_id ?? 0);

    /// <summary>The ticket's name in the not-enough message, a plain word when its row is missing.</summary>
    string TicketName => TicketRow?.name ?? "アイテム";

    /// <summary>Plays "In" and fades the screen's canvases in.</summary>
    IEnumerator UIFadeIn()
    {
        m_ScreenAnim.Play("In");
        return Fade(fadeIn: true, m_UICanvasGroup, m_UICanvasGroup2, m_UICanvasGroup3);
    }

    IEnumerator UIFadeOut()
    {
        m_ScreenAnim.Play("Out");
        return Fade(fadeIn: false, m_UICanvasGroup, m_UICanvasGroup2, m_UICanvasGroup3);
    }

    /// <summary>
    /// Fades the window alone and not the whole UICanvas, so the point panel and the buttons beside
    /// it stay visible while the sheet changes. The template gives the window no canvas group,
    /// hence GetOrAdd; ChangeFadeIn then finds the same one again.
    /// </summary>
    IEnumerator ChangeFadeOut()
    {
        m_ScreenAnim.Play("ChangeOut");
        return Fade(fadeIn: false, m_Window.GetOrAdd<CanvasGroup>(), m_UICanvasGroup2, m_UICanvasGroup3);
    }

    IEnumerator ChangeFadeIn()
    {
        m_ScreenAnim.Play("ChangeIn");
        return Fade(fadeIn: true, m_Window.GetOrAdd<CanvasGroup>(), m_UICanvasGroup2, m_UICanvasGroup3);
    }

    /// <summary>Fades the given canvases beside the front canvas, and waits for the front canvas.</summary>
    IEnumerator Fade(bool fadeIn, params CanvasGroup[] groups)
    {
        // These fades run side by side as routines of their own, while the front canvas below is
        // the one the caller waits for.
        foreach (var group in groups)
            StartRoutine(
                fadeIn ? UIHelper.CanvasGroupFadeIn(group, FadeScale) : UIHelper.CanvasGroupFadeOut(group, FadeScale)
            );
        yield return fadeIn
            ? UIHelper.CanvasGroupFadeIn(m_FrontCanvasGroup, FadeScale)
            : UIHelper.CanvasGroupFadeOut(m_FrontCanvasGroup, FadeScale);
    }

    /// <summary>Shows or hides the three get-item panels and the two get-item effects.</summary>
    void ShowGetItem(bool on)
    {
        // The layers lie in different canvases, so no common parent could switch them; showing
        // only some would leave an icon without its plate.
        foreach (var panel in m_GetItemObjs)
            panel.SetActive(on);
        m_GetEffectObj.SetActive(on);
        m_GetEffectObj2.SetActive(on);
    }
}
