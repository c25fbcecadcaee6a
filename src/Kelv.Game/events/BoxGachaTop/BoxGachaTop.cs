/*
 * Owns the screen's state and its main loop. The calls must come in the order OnCreate, SetEvent,
 * Drive: OnCreate fetches the data and nodes, SetEvent picks the event's box group, and Drive sets
 * up the dialog cameras and hands back MainStep. Button handlers do no work themselves; they store
 * a MainExec request, which MainStep picks up and runs to its end before taking another. Draws and
 * box changes go through ConfirmDialogStep, BoxGachaPlayStep and NextBoxStep, which share this
 * class's fields. The loop ends on CLOSE or when m_CommonStatus reaches 1.
 */
namespace KelvApp;

/// <summary>
/// An event's box gacha: a box with a fixed stock of prizes, drawn with the event's points. The box's featured prize
/// decides when the player may move on to the next box.
/// </summary>
public sealed partial class BoxGachaTop : SubScene
{
    /// <summary>
    /// Tied to the Btn_Gacha_ nodes in the template and to the GachaType names; OnCreate's loop
    /// throws if an enum name is missing for a number.
    /// </summary>
    public const int NUM_GACHA_BUTTONS = 3;
    const float FadeScale = 3;
    const int ListPool = 10;
    const int ListKeyBase = 30000;

    /// <summary>
    /// The single pending request. A later one overwrites an earlier one, as nothing is queued.
    /// SEALED_NEXT_BOX stands for a tap on the next-box button while it is disabled, which is
    /// answered with an explanation.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        HOW_TO_PLAY,
        REWARD_LIST,
        BOXGACHA_PLAY,
        NEXT_BOX,
        SEALED_NEXT_BOX,
    }

    /// <summary>
    /// OnCreate parses these names from the text RUN_GACHA_ plus the button number, so renaming one
    /// compiles but fails at run time.
    /// </summary>
    public enum GachaType
    {
        RUN_GACHA_1,
        RUN_GACHA_2,
        RUN_GACHA_3,
    }

    /// <summary>One prize of a draw: "boxitid" and "itqty".</summary>
    public sealed record BoxGachaResult(int m_PrizeId, int m_Itemqty);

    /// <summary>
    /// Collects one draw button's parts at construction, so the template must be built first.
    /// lot_count is 0 until it is set, and the cost, the IsRunGacha test and the number of draws
    /// requested are all taken from it.
    /// </summary>
    public sealed class GachaButton(Node holder, GachaType type)
    {
        public GachaType Type => type;
        public int lot_count { get; set; }
        public Node Obj => holder;
        public Image Normal { get; } = holder.Get<Image>("button/Button/Normal");
        public QRWCommonButton m_Button { get; } = holder.Get<QRWCommonButton>("button");
        public Text m_RunGachaText { get; } = holder.Get<Text>("button/Button/Normal/RunLine/txt_Run");
        public Text m_GachaRunNumText { get; } = holder.Get<Text>("button/Button/Normal/RunLine/txt_RunNum");
        public RawImage m_GachaPointIcon { get; } = holder.Get<RawImage>("button/Button/Normal/icon_Point");
        public Text m_GachaPointNumText { get; } = holder.Get<Text>("button/Button/Normal/txt_PointNum");
    }

    static readonly Color color_normal = new(1, 1, 1, 1);
    static readonly Color color_gray = new(0.5f, 0.5f, 0.5f, 1);

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    UserData m_UserData;
    Camera m_BlurCamera;
    Camera m_BlurCamera1;
    CanvasGroup m_UICanvasGroup;
    Animator m_MainAnim;
    Node m_CoverObj;
    Node gachaDialogBg;
    BoxGachaPlayCheck boxGachaPlayCheck;

    MEventSchedule.One m_EventSchedule;
    MBoxGachaGroup.One m_BoxGachaGroup;
    MainExec m_MainExec;
    readonly List<GachaButton> m_GachaButtons = [];
    /// <summary>
    /// Outlives the tap that set it: the confirmation, the request, the result and a repeated draw
    /// all read the button from here.
    /// </summary>
    int selectedGahcaIndex_;
    int m_SheetNum;
    int m_RemainTotal;
    bool m_NextSheet;
    bool gachaReplay_;
    readonly List<BoxGachaResult> m_BoxGachaResult = [];

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    /// <summary>
    /// Reads m_MasterData, which OnCreate assigns, so it cannot be called earlier. The event needs
    /// an entry in mBoxGachaGroup: the ! marks only quiet the compiler, and a missing entry would
    /// surface later as a null m_BoxGachaGroup.
    /// </summary>
    public void SetEvent(MEventSchedule.One schedule)
    {
        m_EventSchedule = schedule;
        m_BoxGachaGroup = m_MasterData.mBoxGachaGroup!.Get_FromEvent(schedule.event_id)!;
    }

    protected override void OnCreate()
    {
        // Without a booted Root this starts one and returns with the data and node fields still
        // unset, so such an instance is not ready for SetEvent or Drive.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        float depth = Util.LargestCameraDepth();
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_BlurCamera.Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
        m_UICanvasGroup = Get<CanvasGroup>("UICanvas");
        // The canvas stays invisible until MainStep has filled it in and fades it up.
        m_UICanvasGroup.Alpha = 0;
        m_CoverObj = Get("UICanvas/Cover");
        m_CoverObj.SetActive(false);
        m_MainAnim = Get<Animator>("UICanvas/BoxGachaTop");
        var texts = m_MasterData.mUtility;
        var main = Get("UICanvas/BoxGachaTop");
        main.Get<Text>("Info/FeaturedBand/txt_Featured").Value = texts.featured_product;
        // The master text uses | as its line break mark.
        main.Get<Text>("Info/txt_Caution").Value = texts.box_gacha_caution.Replace("|", "\n");
        // The next-box button is also shown disabled, and each look has a text node of its own, so
        // both need the caption.
        foreach (var look in new[] { "Normal", "Disable" })
            main.Get<Text>($"Info/Btn_NextBox/button/Button/{look}/Text").Value = texts.next_box;
        main.Get<Text>("Point/txt_Have").Value = STR_TABLE.EVENT_TXT_HAVE;
        main.Get<Text>("Point/txt_Total").Value = STR_TABLE.EVENT_TXT_TOTAL;
        main.Get<Text>("Point/Btn_RewardList/button/Button/Normal/Text").Value = STR_TABLE.BUTTON_GOODS_LIST;
        main.Get<Text>("Btn_HowtoPlay/button/Button/Normal/Text").Value = STR_TABLE.BUTTON_HOW_TO_PLAY;
        main.Get<Text>("List/txt_Title").Value = STR_TABLE.EVENT_BOX_GACHA_LINEUP;
        for (int i = 1; i <= NUM_GACHA_BUTTONS; i++)
        {
            var button = new GachaButton(main.Get($"BtnArea/Btn_Gacha_{i}"), Enum.Parse<GachaType>($"RUN_GACHA_{i}"));
            button.m_RunGachaText.Value = STR_TABLE.EVENT_BOX_GACHA_RUN;
            // The handler needs its own copy: a for loop shares one i between its lambdas, and
            // after the loop i is 4, so i - 1 would give every button index 3, past the end of the
            // list.
            int index = i - 1;
            button.m_Button.SetOnClick(() => OnSelectGachaGoodsButton(index));
            m_GachaButtons.Add(button);
        }
        gachaDialogBg = Get("DialogCanvas/Background");
        gachaDialogBg.SetActive(false);
        boxGachaPlayCheck = new(Get("DialogCanvas/BoxGachaPlayCheck"));
    }

    /// <summary>
    /// Not an iterator itself: its body runs as soon as it is called, while MainStep starts when
    /// the returned enumerator is first advanced. It also assigns m_BlurCamera1, which
    /// ConfirmDialogStep needs.
    /// </summary>
    public override IEnumerator Drive()
    {
        // Measured afresh here instead of reusing OnCreate's value, so the dialog cameras go above
        // whatever is the highest at this moment.
        float depth = Util.LargestCameraDepth();
        m_BlurCamera1 = Get<Camera>("Camera/BlurCamera_1");
        m_BlurCamera1.Depth += depth;
        Get<Camera>("Camera/DialogCamera").Depth += depth;
        m_BlurCamera1.Enabled = false;
        UpdateBoxNumber();
        return MainStep();
    }

    /// <summary>
    /// The ?. covers a screen released before it has a list view.
    /// </summary>
    public override void Release()
    {
        base.Release();
        m_ItemListScrollView?.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Enough prizes left in the box, and enough points, for the button's draws.</summary>
    public bool IsRunGacha(GachaButton button) =>
        button.lot_count <= m_RemainTotal
        && m_UserData.HaveItemNum(m_BoxGachaGroup.lottery_item_id)
            >= button.lot_count * m_BoxGachaGroup.lottery_item_qty;

    public void OnSelectGachaGoodsButton(int index)
    {
        selectedGahcaIndex_ = index;
        m_MainExec = MainExec.BOXGACHA_PLAY;
    }

    /// <summary>
    /// Worked out at each use, so two checks within one step can differ when the event ends in
    /// between.
    /// </summary>
    bool InPeriod => Date.BetweenDate(Util.JapaneseDate(), m_BoxGachaGroup.start_date, m_BoxGachaGroup.end_date);

    /// <summary>
    /// Serves both ways of finding out that the event is over: the InPeriod test here and an
    /// EventEnd result code from the server.
    /// </summary>
    IEnumerator EventEndDialog() =>
        SimpleDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1));

    IEnumerator MainStep()
    {
        var main = Get("UICanvas/BoxGachaTop");
        var now = Util.JapaneseDate();
        // Set once when the screen opens. The comparison is strict, so at the exact end time the
        // date is still shown.
        main.Get<Text>("Info/txt_EventDay").Value =
            m_BoxGachaGroup.end_date < now
                ? "イベント終了"
                : string.Format("{0}まで", m_BoxGachaGroup.end_date.ToMDhmString());
        var pointIcon = main.Get<RawImage>("Point/icon_Point");
        pointIcon.Texture = null;
        LoadAddressableItemIcon(m_SvrAssetMgr, pointIcon, m_BoxGachaGroup.lottery_item_id);
        // Without a how-to page (howto_id of 0 or less) the button gets no handler and HOW_TO_PLAY
        // is not requested from it.
        if (m_BoxGachaGroup.howto_id > 0)
            main.Get<QRWCommonButton>("Btn_HowtoPlay/button").SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        main.Get<QRWCommonButton>("Point/Btn_RewardList/button").SetOnClick(() => m_MainExec = MainExec.REWARD_LIST);
        var next = main.Get<QRWCommonButton>("Info/Btn_NextBox/button");
        next.SetOnClick(() => m_MainExec = MainExec.NEXT_BOX);
        next.SetOnDisableClick(() => m_MainExec = MainExec.SEALED_NEXT_BOX);
        BuildList();
        m_MainExec = MainExec.NONE;
        UpdatePoints();
        UpdateFeatured();
        UpdateGachaButtons();
        UpdateNextBoxButton();
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.QUEST_TXT_EVENT_QUEST);
        m_Common?.InitSelect();
        m_MainAnim.Play("BoxGachaTop_AllAnim_In");
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, FadeScale);

        while (true)
        {
            // Checked after the buttons have had their say, so a header action replaces a button
            // request made in the same frame. A status of 1 or more wins over the local state.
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
            // The request is run from a copy, and m_MainExec is overwritten with after once the
            // step ends. Taps stored while a dialog or draw was running are dropped that way.
            var request = m_MainExec;
            var after = MainExec.NONE;
            switch (request)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CANCEL);
                    yield return m_Common?.HeaderLeftAnimOUT2();
                    m_MainAnim.Play("BoxGachaTop_AllAnim_Out");
                    yield return UIHelper.CanvasGroupFadeOut(m_UICanvasGroup, FadeScale);
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.HOW_TO_PLAY:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return HowToPlayStep(m_BoxGachaGroup.howto_id);
                    break;
                case MainExec.REWARD_LIST:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return DriveSubScene<BoxGachaRewardDialog>(dialog => dialog.SetEvent(m_EventSchedule));
                    break;
                // The guard lets a draw start only inside the event period. Outside it, the
                // request falls to the shared case further down, which shows the end message and
                // closes.
                case MainExec.BOXGACHA_PLAY when InPeriod:
                    m_Common?.SetCommonActive(false);
                    bool confirmed = false;
                    yield return ConfirmDialogStep(() => confirmed = true);
                    m_Common?.SetCommonActive(true);
                    if (confirmed)
                    {
                        yield return BoxGachaPlayStep();
                        // Checked again because connecting and viewing results take time; if the
                        // period ran out meanwhile, the next pass closes the screen.
                        after = InPeriod ? MainExec.NONE : MainExec.CLOSE;
                    }
                    break;
                case MainExec.NEXT_BOX when InPeriod:
                    yield return NextBoxStep();
                    after = InPeriod ? MainExec.NONE : MainExec.CLOSE;
                    break;
                // Reached only when InPeriod was false in the guarded cases above, so it has to
                // stay below them.
                case MainExec.BOXGACHA_PLAY or MainExec.NEXT_BOX:
                    yield return EventEndDialog();
                    after = MainExec.CLOSE;
                    break;
                case MainExec.SEALED_NEXT_BOX:
                    yield return SimpleDialogStep(
                        new(STR_TABLE.SYS_HEADING_CHECK, m_MasterData.mUtility.impossible_next_box.Replace("|", "\n"))
                    );
                    break;
            }
            // A destination picked inside the result leaves at once: the next poll would clear it.
            if (m_CommonStatus >= 1)
                yield break;
            m_MainExec = after;
        }
    }
}
