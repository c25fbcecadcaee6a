/*
 * Runs the shop screen from set-up to farewell. OnCreate builds the tab bar and the dialog,
 * StartDrive loads the clerk, goods and account data, Drive serves the player, and EndDrive hands
 * back the badge flags and plays the closing animations. Button handlers do no work themselves:
 * they write one value into shopScene, and Drive reads it in its next cycle and runs the matching
 * step. A step that needs a follow-up leaves it in ReservationShopScene, which becomes the request
 * of the cycle after. shopType names the open tab and doubles as the index into the tab bar's
 * lists, while status_val_ and isReturn tell Drive when to leave.
 */
using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

/// <summary>
/// The shop: recommended goods, jewel packs, special packs, items and the monthly pass on five tabs, with the clerk
/// once the player has met her. Buttons leave a request in <see cref="shopScene"/>, which the main routine serves.
/// </summary>
public sealed partial class ShopTop : ParallelScene
{
    /// <summary>
    /// Direction handed to PlayClerk: Drive passes IN when the screen opens and EndDrive passes OUT
    /// when it closes.
    /// </summary>
    public enum WuFadeType
    {
        NONE = 0,
        IN = 1,
        OUT = 2,
    }

    /// <summary>
    /// Length of the opacity fades in SlideIn__ and SlideOut__.
    /// </summary>
    const float SlideSeconds = 0.3f;
    /// <summary>
    /// First half of the key into the system voice table; the second half is one of the line
    /// numbers below.
    /// </summary>
    const int ClerkCharacter = 20;
    const string ClerkPortrait = "002001000";

    /// <summary>The quest area whose opening story introduces the clerk.</summary>
    public int OpenCharaMap = 1101;

    /// <summary>
    /// Line numbers grouped by occasion. PlayVoice picks one of a group at random, so a group needs
    /// at least one entry. SetBuyVoice reads ShopOtokuisama by position, so the order of those two
    /// matters.
    /// </summary>
    static readonly int[] ShopIn = [165, 166],
        ShopCommon = [173, 174, 175],
        ShopOsusume = [176],
        ShopSubscLimit = [183],
        ShopSet = [178],
        ShopSbsc = [184, 185],
        ShopSbscNon = [180, 181],
        ShopBuy = [167, 168],
        ShopOtokuisama = [169, 170],
        ShopEnd = [171, 172];

    public ShopType prevShopType = ShopType.NONE;
    /// <summary>
    /// Its number is used as an index into the tab buttons, and a banner jump may replace the
    /// starting value in InitTop.
    /// </summary>
    public ShopType shopType = ShopType.RECOMMEND;
    /// <summary>
    /// Set together with shopType by OnTab; TabChange chooses the clerk's line from it.
    /// </summary>
    public ShopType DialogType;
    /// <summary>
    /// Working copy taken from the user data in StartDrive and handed back in EndDrive.
    /// </summary>
    public HashSet<UserData.ShopCheckFlag> m_ShopCheckFlagSet = [];
    public ItemInfo itemInfo = new();
    /// <summary>
    /// A value above 0 ends Drive at the bottom of the cycle, and EndDrive compares it with
    /// JUMP_SHOPTOP to decide whether to say goodbye.
    /// </summary>
    public int status_val_;
    /// <summary>
    /// Holds a single request, so a second tap before Drive reads it replaces the first.
    /// </summary>
    public ShopScene shopScene;

    /// <summary>A request to serve in the next cycle, left by the one served now.</summary>
    ShopScene ReservationShopScene;
    /// <summary>
    /// Scroll position of each tab the player has left, written by OnTab and read back by
    /// SetVerticalNormalizedPosition.
    /// </summary>
    readonly Dictionary<ShopType, float> Sclollval = [];
    /// <summary>
    /// Set by the header's back action, which leaves the shop without a positive status.
    /// </summary>
    bool isReturn;

    /// <summary>The parts that the screen slide moves; the shop keeps none.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    /// <summary>
    /// Borrowed from Root in OnCreate, which is why Release leaves it alone; ShopCharaAsset below
    /// belongs to this screen and is released there.
    /// </summary>
    SvrAssetManager ShopIconAsset;
    readonly SvrAssetManager ShopCharaAsset = new();

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    CanvasGroup SceneCanvasGroup => Get<CanvasGroup>();
    Camera TokushoCamera => Get<Camera>("Camera/TokushoCamera");
    Node MainCanvas => Get("MainCanvas");
    Node NormalParentObj => MainCanvas.Get("DevItem/DevItem/ScrollV");
    Node NormalParent => NormalParentObj.Get("ScrollV/Scroll/Content");
    ScrollView NormalParentScroll => NormalParentObj.Get<ScrollView>("ScrollV/Scroll");
    Node NormalScrollObj => NormalParentObj.Get("ScrollV/bar_v/handle");
    CanvasGroup NormalParentCG => NormalParentObj.Get<CanvasGroup>("ScrollV");
    Node NoItemObj => MainCanvas.Get("DevItem/DevItem/txt_noItem");
    Node SubscParentObj => MainCanvas.Get("DevItem/DevItem/MonthlyPass");
    QRWCommonButton MonthlyPassButton => SubscParentObj.Get<QRWCommonButton>("Btn_MonthlyPass/button_036_normal");
    Node MonthlyPassScrollObject => SubscParentObj.Get("ScrollV/ScrollV");
    Node ShopWindow => MainCanvas.Get("DevItem/DevItem/window_011");
    Node ShopCharaStillObj => MainCanvas.Get("DevItem/DevItem/ShopCharaStill");
    Node MessageObj => MainCanvas.Get("SafeLeftButtom");
    Text MessageText => MessageObj.Get<Text>("CharaLine/txt_CharaLine");
    QRWCommonButton MessageButton => MessageObj.Get<QRWCommonButton>("CharaLine/window_024");
    Node DevItemTf => MainCanvas.Get("DevItem");
    Node tab_1Tf => MainCanvas.Get("tab_1");
    /// <summary>
    /// The animator sits on the inner DevItem, while StartDrive shifts the outer one, so the shift
    /// and the animation act on different nodes. The tab bar is split the same way between tab_1
    /// and MoveAnim.
    /// </summary>
    Animator RightMiddleFade => MainCanvas.Get<Animator>("DevItem/DevItem");
    Animator RightTabFade => MainCanvas.Get<Animator>("tab_1/MoveAnim");
    Animator RightTokushoFade => Get<Animator>("TokushoCanvas/safe/Btn_tokusho");
    QRWCommonButton Btn_Tokuteisho => Get<QRWCommonButton>("TokushoCanvas/safe/Btn_tokusho/button_036_normal");

    /// <summary>
    /// Read afresh at each use, whereas the tab bar is laid out once from the value it had in
    /// OnCreate.
    /// </summary>
    static bool IsPassOffered => Root.Get().SUBSC_STATE_ == Root.SUBSC_STATE.START;

    static bool IsPassOpen =>
        User.nowSubscriptionList.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.OPEN);

    public override void Release()
    {
        base.Release();
        StoryCharacter_.Release();
        ShopCharaAsset.Release();
    }

    /// <summary>
    /// When the root has not booted, the scene disables itself, starts the boot and returns early,
    /// so shopTab and ShopDialog_ are still null on that path.
    /// </summary>
    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        ShopIconAsset = Root.Get().m_ShopIconSvrAssetMgr;
        SubscParentObj.SetActive(false);
        ShopCharaStillObj.SetActive(false);
        // The balloon and the clerk's still start hidden; StartDrive shows them once it knows that
        // she appears.
        MessageObj.SetActive(false);
        IAP_DBG.SetActive(false);
        shopTab = new ShopTab(MainCanvas.Get("tab_1"), IsPassOffered);
        ShopDialog_ = new LocalShopDialog(Get("DialogCanvas"));
        InitClerk();
    }

    /// <summary>The first main story that the clerk's quest area opens.</summary>
    public MMainStory.One? OpenNesviStory() =>
        nesviStory ??= Master.mMainStory?.GetByOpenArea(OpenCharaMap).FirstOrDefault();

    /// <summary>Found once: the clerk asks at every frame whether it has been read.</summary>
    MMainStory.One? nesviStory;

    /// <summary>
    /// False when the story table is missing or no story belongs to the area, because the pattern
    /// fails on null. The result is worked out anew at each call, though the story itself is kept
    /// after it is found.
    /// </summary>
    public bool DoesNesviAppear() => OpenNesviStory() is { } story && User.IsReadStory(StoryType.MAIN, story.story_id);

    public override IEnumerator StartDrive()
    {
        // The spread makes a new set, so flags added while shopping do not touch the user's set
        // until EndDrive.
        m_ShopCheckFlagSet = [.. User.GetShopCheckFlagSet()];
        // Keeps the canvas group transparent while the requests below run; SlideIn__ fades this
        // same group in.
        SceneCanvasGroup.Alpha = 0;
        StartRoutine(Sound.Get().ChangeFadeOutBgm(Sound.Address.MENU));
        CreateCommon(STR_TABLE.SHOP_TEXT_NAME);
        bool withClerk = DoesNesviAppear();
        if (withClerk)
        {
            yield return LoadClerk();
            MessageObj.SetActive(true);
        }
        // Without the clerk a shift of -215 would run the centred list off the left edge; the list hangs from its
        // top edge below the tabs, and a y of 0 would put that edge at mid-screen and its lower half under the footer.
        DevItemTf.LocalPosition = DevItemTf.LocalPosition with { X = withClerk ? 48 : 0, Z = 0 };
        ShopCharaStillObj.SetActive(withClerk);
        // Without the clerk a shift of -255 would run the centred tab bar off the left edge.
        tab_1Tf.LocalPosition = tab_1Tf.LocalPosition with { X = withClerk ? 9 : 0 };
        InitTop();
        ShopDialog_.DialogInit();
        yield return GetItemPaymentList();
        if (!UserData.isGetDiaShopRead)
            yield return PurchaseIAPInit();
        // Asked while the answer is still NONE. A nonzero requireInit gives NOTSET and zero gives
        // SET, so a reply of either kind stops the question from being sent again.
        if (UserData.isAgeCheck == UserData.AgeCheck.NONE)
            yield return FetchConnecting(DBConnect.Get().PurchaseIAPCheckAge(), reply =>
                UserData.isAgeCheck =
                    reply.getInt("requireInit") != 0 ? UserData.AgeCheck.NOTSET : UserData.AgeCheck.SET
            );
        if (!User.m_IsLoadOpenPosterList && !Tutorial.SealPoster)
            yield return FetchConnecting(DBConnect.Get().GetPosterList(), User.LoadOpenPosterDB);
        InitShop(true);
    }

    void CreateCommon(string title)
    {
        if (m_Common is not { } common)
            return;
        common.SetSceneName(title, isTitleAnim: false);
        common.HeaderLeftAnimDefaultOUT();
        common.InitSelect();
        common.ChangeHearderGacha();
        common.SetUpdate();
    }

    void InitTop()
    {
        for (int tab = 0; tab < shopTab.TabButton.Count; tab++)
        {
            // Declared inside the loop so that each handler keeps its own tab; capturing the loop
            // counter would make every button open the value it ends on.
            var type = (ShopType)tab;
            shopTab.TabButton[tab].SetOnClick(() => OnTab(type));
        }
        var jump = JumpData.Get();
        if (jump.banner_jump_param > 0)
        {
            Util.Tr("_banner_jump_param_" + jump.banner_jump_param);
            // Banner numbers are one higher than the tab numbers: 4 opens ITEM, which is 3. A 5
            // while the pass is not offered, or a larger number, keeps the current tab.
            shopType = jump.banner_jump_param switch
            {
                1 => ShopType.RECOMMEND,
                2 => ShopType.DIA,
                3 => ShopType.SP,
                4 => ShopType.ITEM,
                5 when IsPassOffered => ShopType.SUBSCRIPTION,
                _ => shopType,
            };
            JumpData.bannerParamInit();
        }
        shopTab.SetTab(shopType);
    }

    void OnTab(ShopType type)
    {
        if (type == shopType)
            return;
        float position = NormalParentScroll.NormalizedPosition.Y;
        // Stored under the old tab, so this must run before shopType changes on the next line.
        Sclollval[shopType] = Sclollval.ContainsKey(shopType) ? Math.Max(0, position) : position;
        (shopScene, shopType, DialogType) = (ShopScene.TAB_CHANGE, type, type);
    }

    /// <summary>
    /// Called by Drive after the how-to dialog, so these buttons get their handlers once that is
    /// over. CharaButton may be null, hence the conditional call.
    /// </summary>
    void InitButton()
    {
        Btn_Tokuteisho.SetOnClick(() => shopScene = ShopScene.TOKUTEI);
        MessageButton.SetOnClick(SetClickVoice);
        CharaButton?.SetOnClick(SetClickVoice);
    }

    /// <summary>The five texts of the pass button, in each of its looks.</summary>
    IEnumerable<Text> PassButtonTexts(string look) =>
        Enumerable
            .Range(1, 5)
            .Select(i => MonthlyPassButton.Find<Text>($"Button/{look}/txt_MonthlyPass_{i}"))
            .OfType<Text>();

    List<Text> MonthlyPassButtonNormal => [.. PassButtonTexts("Normal")];
    List<Text> MonthlyPassButtonPress => [.. PassButtonTexts("Press")];
    List<Text> MonthlyPassButtonDisable => [.. PassButtonTexts("Disable")];

    /// <summary>
    /// Writes the same master text to up to 15 labels, five in each of three looks; labels that are
    /// not found are dropped by OfType.
    /// </summary>
    void SetSubscVal()
    {
        foreach (var text in MonthlyPassButtonNormal.Concat(MonthlyPassButtonPress).Concat(MonthlyPassButtonDisable))
            text.Value = Master.mUtility.monthly_pass;
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public override IEnumerator Drive()
    {
        // Adds to the camera's own depth that of the current scene, or 0 when there is no scene.
        TokushoCamera.Depth += SceneBase.m_CurrentScene?.m_CommonDepth ?? 0;
        yield return FadeIn();
        m_Common?.SetSceneNameAndAnimIn(STR_TABLE.SHOP_TEXT_NAME);
        if (DoesNesviAppear())
            PlayClerk(WuFadeType.IN);
        foreach (var fade in (Animator[])[RightMiddleFade, RightTokushoFade, RightTabFade])
            fade.Play("In");
        yield return UIHelper.WaitAnimation(RightTabFade);
        yield return TutoDialog();
        InitButton();
        SetSubscVal();
        PlayVoice(Main.pre_step_ == Main.Step.SHOPTOP ? ShopCommon : ShopIn);

        while (true)
        {
            // A banner move of 1 leaves at once with status 3. A higher value leaves here only if
            // a positive status is already set; otherwise the cycle goes on.
            int bannerMove = User.mMyPageBannerMove.type;
            if (bannerMove == 1)
            {
                status_val_ = 3;
                yield break;
            }
            if (bannerMove > 1 && status_val_ > 0)
                yield break;
            if (ProcCommon())
            {
                status_val_ = m_CommonStatus;
                // A status of 0 or less means the header did not ask for another screen. Its state
                // is then turned into a shop request or a return, both handled further down in
                // this same cycle.
                if (status_val_ <= 0)
                {
                    if (m_CommonLocalState == LocalState.BACK)
                        isReturn = true;
                    else if (m_CommonLocalState == LocalState.DIA_SHOP)
                        shopScene = ShopScene.ADD_DIA;
                    else if (m_CommonLocalState == LocalState.HEAL_STAMINA)
                        shopScene = ShopScene.HEAL_STAMINA;
                }
            }
            // Cleared before the steps run, so that what they write here survives to the end of
            // the cycle.
            ReservationShopScene = ShopScene.NONE;
            if (shopScene == ShopScene.TAB_CHANGE)
                yield return TabChange();
            if (shopScene == ShopScene.ADD_DIA)
                yield return AddDiaStep();
            // Tested after tab changes and jewel requests but before the remaining ones, so the
            // back key drops a purchase request that is still waiting.
            if (Util.IsPressEscape())
            {
                PlaySe(Sound.Se.CANCEL);
                yield break;
            }
            // Each test reads the request as it stands, so a tap that lands while an earlier one runs is served too.
            foreach (var (scene, step) in RequestSteps)
                if (shopScene == scene)
                    yield return step();
            shopScene = ShopScene.NONE;
            // Replaces whatever shopScene holds by now, so a step that wants a follow-up must
            // write ReservationShopScene instead.
            shopScene = ReservationShopScene;
            // Leaving is tested last, so a request made in the same cycle is served first.
            if (status_val_ > 0 || isReturn)
                yield break;
            yield return null;
        }
    }

    (ShopScene Scene, Func<IEnumerator> Step)[]? requestSteps;

    /// <summary>The requests served after the back key, in the order in which they are tested.</summary>
    (ShopScene Scene, Func<IEnumerator> Step)[] RequestSteps =>
        requestSteps ??= [
            (ShopScene.SP_BUY, () => ItemBuyStep(ShopScene.SP_BUY)),
            (ShopScene.ITEM_BUY, () => ItemBuyStep(ShopScene.ITEM_BUY)),
            (ShopScene.MONTHlY_PASS, MonthlyPassStep),
            (ShopScene.MONTHlY_PASS_ONLY_DIALOG, () => MonthlyPassOnlyStep(scene => ReservationShopScene = scene)),
            (ShopScene.TOKUTEI, TokuteiStep),
            (ShopScene.PAYMENT_INFO, InfoStep),
            (ShopScene.PAYMENT_BUY, () => PaymentBuyStep(scene => ReservationShopScene = scene)),
            (ShopScene.HEAL_STAMINA, HealStaminaStep),
        ];

    IEnumerator TokuteiStep()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return SelectLawStep("");
    }

    IEnumerator TabChange()
    {
        PlaySe(Sound.Se.TAB);
        InitShop(true);
        switch (DialogType)
        {
            case ShopType.RECOMMEND:
                // One recommended entry of type DIA with list id 100001 is enough for the limited
                // line; ids without a master row do not match the pattern.
                bool hasLimited = ResRecommendList.Any(id =>
                    Master.mPaymentRecommended.Get(id)
                        is { Type: MPaymentRecommended.MPaymentRecommendedTypeDIA, ListId: 100001 }
                );
                PlayVoice(hasLimited ? ShopSubscLimit : ShopOsusume);
                break;
            case ShopType.DIA or ShopType.ITEM:
                SetClickVoice();
                break;
            case ShopType.SP:
                PlayVoice(ShopSet);
                break;
            // shopType is checked again because InitShop has run since the tap; if it no longer
            // names the pass tab, no line is played.
            case ShopType.SUBSCRIPTION when shopType == ShopType.SUBSCRIPTION:
                PlayVoice(IsPassOpen ? ShopSbsc : ShopSbscNon);
                break;
        }
        // The list is transparent for one frame after InitShop, and the scroll position is
        // restored only after that frame.
        NormalParentCG.Alpha = 0;
        yield return null;
        NormalParentCG.Alpha = 1;
        SetVerticalNormalizedPosition(shopType);
    }

    /// <summary>
    /// A tab left at 0.4 comes back at 0.4; one that has not been left yet starts at 1.
    /// </summary>
    void SetVerticalNormalizedPosition(ShopType tab) =>
        NormalParentScroll.NormalizedPosition = NormalParentScroll.NormalizedPosition with
        {
            Y = Sclollval.TryGetValue(tab, out float position) ? position : 1,
        };

    /// <summary>Plays one of the clerk's lines and shows it in her balloon, while she is there.</summary>
    public void PlayVoice(int[] types)
    {
        if (DoesNesviAppear())
            MessageText.Value = ShopVoice(types[Util.RandInt(0, types.Length - 1)]).WithLineBreaks();
    }

    /// <summary>
    /// Looking up the text also plays the sound, so call it once per line. With no table or no row
    /// it plays nothing and returns an empty text, which blanks the balloon.
    /// </summary>
    public string ShopVoice(int type)
    {
        if (Master.mSystemVoice?.Get(ClerkCharacter, type) is not { } row)
            return "";
        Sound.Get().LoadAndPlayVoice(Root.Get().m_RootSvrAssetMgr, row.address);
        return row.text.WithLineBreaks();
    }

    public void SetClickVoice() => PlayVoice(ShopCommon);

    /// <summary>
    /// Adds lines for players who have paid more, in a new list so that the shared array keeps its
    /// two entries. A total of 5000 draws from 167 and 168, 5001 adds 169, and 12000 draws from 167
    /// to 170.
    /// </summary>
    public void SetBuyVoice()
    {
        List<int> lines = [.. ShopBuy];
        if (User.paidTotal > 5000)
            lines.Add(ShopOtokuisama[0]);
        if (User.paidTotal > 10000)
            lines.Add(ShopOtokuisama[1]);
        PlayVoice([.. lines]);
    }

    public override IEnumerator EndDrive()
    {
        // Comes before the early exit below, so the flags are kept on a jump back to the shop too.
        User.AddShopCheckFlag(m_ShopCheckFlagSet);
        m_Common?.HeaderLeftAnimOUT();
        if (status_val_ == Common.Status.JUMP_SHOPTOP)
            yield break;
        PlayVoice(ShopEnd);
        bool withClerk = DoesNesviAppear();
        if (withClerk)
            PlayClerk(WuFadeType.OUT);
        foreach (var fade in (Animator[])[RightMiddleFade, RightTokushoFade, RightTabFade])
            fade.Play("Out");
        // Waits for one animation: the clerk's when she is there, otherwise the tab bar's. The
        // other fades are not waited for.
        yield return UIHelper.WaitAnimation(withClerk ? StoryWuAnim : RightTabFade);
    }

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    public override IEnumerator SlideIn__() => Util.UIFadeInAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator SlideOut__() => Util.UIFadeOutAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    /// <summary>The shop's how-to, shown once.</summary>
    IEnumerator TutoDialog()
    {
        // The step is moved on after the how-to has finished, and the ref argument lets that call
        // update the user's field directly.
        if (User.m_OneTimeShopTopStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(Tutorial.HowTo.SHOP_TOP);
        yield return SetTutorialStep(
            Tutorial.SHOP_TOP,
            (int)User.CheckOneTimeTutorialNext(ref User.m_OneTimeShopTopStep)
        );
    }

    /// <summary>The tab bar, with the pass tab only while the pass is on offer.</summary>
    public ShopTab shopTab = null!;
    public LocalShopDialog ShopDialog_ = null!;

    /// <summary>
    /// Keeps two parallel lists, buttons and "new" badges, in the order of the ShopType numbers
    /// from 0. A new tab must take the position that matches its enum value, or taps and badges go
    /// to the wrong tab.
    /// </summary>
    public sealed class ShopTab
    {
        public Node tf { get; }
        public List<QRWCommonButton> TabButton { get; } = [];
        public List<Node> NewIcon { get; } = [];

        public ShopTab(Node tf, bool withPass)
        {
            this.tf = tf;
            (string Tab, string Button)[] tabs = withPass
                ?
                [
                    ("MoveAnim/Btn_Recommend", "tab_002_inactive"),
                    ("MoveAnim/Btn_Jewel", "tab_003_inactive"),
                    ("MoveAnim/Btn_Special", "tab_003_inactive"),
                    ("MoveAnim/Btn_Item", "tab_003_inactive"),
                    ("MoveAnim/Btn_MonthlyPass", "tab_004_inactive"),
                ]
                :
                [
                    ("MoveAnim/Btn_Recommend", "tab_002_inactive"),
                    ("MoveAnim/Btn_Jewel", "tab_003_inactive"),
                    ("MoveAnim/Btn_Special", "tab_003_inactive"),
                    ("MoveAnim/Btn_Item_bk", "tab_004_inactive"),
                ];
            foreach (var (index, (path, buttonName)) in tabs.Index())
            {
                var tab = tf.Get(path);
                tab.SetActive(true);
                var button = tab.Get<QRWCommonButton>(buttonName);
                TabButton.Add(button);
                var badge = button.Node.Get("Button/icon_001_new");
                badge.SetActive(false);
                NewIcon.Add(badge);
                // Without the pass the first three buttons move 84 to the right, from 10 to 94 for
                // example, while the item tab uses its own node, Btn_Item_bk. The shift is
                // relative, so building the bar twice on the same nodes would add it twice.
                if (!withPass && index <= 2)
                {
                    button.Node.SetActive(true);
                    button.Node.LocalPosition = button.Node.LocalPosition with { X = button.Node.LocalPosition.X + 84 };
                }
            }
            // The pass labels are filled in whether or not the pass tab is in the list.
            foreach (string face in (string[])["Normal/Text", "Press/Text", "Disable/Text"])
                tf.Get<Text>("MoveAnim/Btn_MonthlyPass/tab_004_inactive/Button/" + face).Value = MasterData
                    .Get()
                    .mUtility.PremiumPass_only;
        }

        /// <summary>The chosen tab shows the inactive look, over the buttons that the pass's state asks for.</summary>
        public void SetTab(ShopType type)
        {
            // The offer may have changed since the bar was built. If five buttons are now expected
            // but four exist, nothing is touched.
            int buttons = IsPassOffered ? 5 : 4;
            if (TabButton.Count < buttons)
                return;
            // For DIA, which is 1, button 1 gets false and the others true; NONE, being -1, gives
            // true to all of them.
            for (int index = 0; index < buttons; index++)
                TabButton[index].SetActive(index != (int)type);
        }

        public void SetNewIcon(ShopType type, bool isNew)
        {
            // Ignores the pass tab's badge, index 4, when the bar has four tabs. The type must be
            // 0 or above, since only the upper end is checked.
            if ((int)type < NewIcon.Count)
                NewIcon[(int)type].SetActive(isNew);
        }
    }
}
