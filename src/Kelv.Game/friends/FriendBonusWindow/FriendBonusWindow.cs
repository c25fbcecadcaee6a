namespace KelvApp;

/// <summary>
/// The friend bonus: how often friends took the player's supporter along, the step that reached, and what it gave.
/// The home screen fills it from the server's answer and drives it once; it sends nothing itself.
/// </summary>
public sealed partial class FriendBonusWindow : OverlayScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        REWARD_DETAIL = 2,
    }

    /// <summary>The present types that the window can show, as the game's item type codes.</summary>
    public enum REWARD_TYPE
    {
        MONEY = 1,
        DIAMOND = 2,
        CARD = 3,
        ITEM = 8,
        FRIEND_POINT = 14,
    }

    public const int REWARD_RANK_NUM = 5;
    public const int REWARD_ROW_NUM = 2;
    public const int REWARD_COL_NUM = 6;

    const int HeroineTrack = 0;

    /// <summary>Figure scales count <see cref="StoryMiniChara.UsualScale"/> as her made size.</summary>
    const float SmallHeroineScale = 15.8f / StoryMiniChara.UsualScale;

    /// <summary>Where the small heroine stands for each step reached, in the window's own space.</summary>
    static readonly Vector3[] SmallHeroinePlaces =
    [
        new(-476, -149.5f, 0),
        new(-384.5f, -129, 0),
        new(-295, -109, 0),
        new(-206.5f, -77, 0),
        new(-116.5f, -38.5f, 0),
    ];

    static readonly Color OpenRateColour = Color.FromBytes(241, 241, 241);
    static readonly Color ReachedRateColour = Color.FromBytes(241, 234, 183);

    MainExec m_MainExec;

    public int PlayedCount;
    public int BonusRank;
    public int FriendPoint;
    public List<DBConnect.FriendRewardData.GiftData> Gifts = [];

    bool bHeroineAction;

    readonly SvrAssetManager SvrAssetMgr = new();
    CanvasGroup FadeCanvasGroup;
    Animator FadeAnimator;
    Skeleton Heroine;
    readonly SDCharaSpine HeroineSpine = new();
    readonly List<RewardRank> RewardRanks = [];
    readonly List<RewardItem> RewardItems = [];
    readonly List<ResultWindow> ResultMessages = [];
    Image BackgroundImg;
    CanvasGroup? DetailDlgCGrp;
    Animator? DetailDlgAnim;
    readonly List<RawImage> DetailDlgIcons = [];
    readonly List<Text> DetailDlgTexts = [];

    static MasterData Master => MasterData.Get();

    Node Window => Get("UICanvas/FriendBonus");

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        HeroineSpine.Dispose();
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>One bonus step: its pedestal, its rate, the present still to come and the mark of one received.</summary>
    sealed class RewardRank
    {
        public readonly Node RewardRankObj;
        public readonly Node AcquiredBoxObj;
        public readonly Text RankText;
        public readonly Node PresentObj;

        public RewardRank(FriendBonusWindow window, int index, int rate)
        {
            int step = RANK_STEPS[index];
            RewardRankObj = window.Get($"UICanvas/FriendBonus/Reward_Rank/Reward_{step}");
            AcquiredBoxObj = RewardRankObj.Get($"Get_Present_{step}");
            RankText = RewardRankObj.Get<Text>($"txt_Rank_{step}");
            PresentObj = RewardRankObj.Get($"Reward_Present_{step}");
            RankText.Value = string.Format(STR_TABLE.HOME_FMT_FRIEND_RATE, rate);
        }

        /// <summary>The names of the five steps, in object and animation names.</summary>
        public static readonly int[] RANK_STEPS = [1, 10, 30, 60, 100];
    }

    sealed class RewardItem(Node item)
    {
        public readonly Node ItemObj = item;
        public readonly RawImage ItemIcon = item.Get<RawImage>("Item_Icon");
        public readonly Text ItemNum = item.Get<Text>("txt_ItemNum");
    }

    sealed class ResultWindow(Node window)
    {
        public readonly Node WindowOnj = window;
        public readonly Text Message = window.Get<Text>("txt_catLine");
        public readonly QRWCommonButton Button = window.Get<QRWCommonButton>("Btn_Info/button_036_normal");
    }

    /// <summary>The small heroine who stands on the step reached.</summary>
    sealed class SDCharaSpine
    {
        const int HeroineSdId = 0;
        const float IdleMix = 0.2f;

        public SpineControl? SpineCtrl;
        public Node? SpineObj;

        public void Create(Node parent)
        {
            Dispose();
            SpineCtrl = SpineControl.Create(parent, HeroineSdId);
            SpineObj = SpineCtrl.m_Object;
            SpineObj.Name = $"SDChara{0:D2}";
            SpineObj.LocalPosition = Vector3.Zero;
            SpineObj.LocalAngles = new(0, 180, 0);
            SpineObj.LocalScale = Vector3.One;
            Util.SetLayer(SpineObj, ConstData.Layer_Staff);
            SpineCtrl
                .m_Spine.Play(SpineMotion.Body.idle, loop: true, IdleMix)
                .SetFace(SpineMotion.Face.f_default)
                .SetEyeAnim(true);
            SpineCtrl.m_Spine.SetShadowActive(false);
        }

        public void SetPosition(Vector3 position) => SpineObj?.LocalPosition = position;

        public void SetScale(Vector3 scale) => SpineObj?.LocalScale = scale;

        public void Visible(bool isShown) => SetAlpha(isShown ? 1 : 0);

        public void SetAlpha(float alpha) => SpineCtrl?.m_Spine.SetAlpha(alpha);

        public void Dispose()
        {
            SpineCtrl?.Release();
            (SpineCtrl, SpineObj) = (null, null);
        }
    }

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        FadeCanvasGroup = Window.Get<CanvasGroup>();
        FadeAnimator = Window.Get<Animator>();
        Window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(OnClickOK);
        Heroine = Window.Get<Skeleton>("Heroine");

        var rates = Master.mFriendIncentiveRate.Get();
        // The steps, their animations and places are five; a table of another size shows what fits.
        foreach (var (index, rate) in rates.Take(REWARD_RANK_NUM).Index())
            RewardRanks.Add(new RewardRank(this, index, rate.rate));
        for (int index = rates.Count; index < REWARD_RANK_NUM; index++)
            Get($"UICanvas/FriendBonus/Reward_Rank/Reward_{RewardRank.RANK_STEPS[index]}").SetActive(false);

        for (int row = 1; row <= REWARD_ROW_NUM; row++)
        for (int column = 1; column <= REWARD_COL_NUM; column++)
        {
            var item = new RewardItem(Window.Get($"RewardItem/Friend_Reward_List_{row}/Reward_Item_{column}"));
            item.ItemObj.SetActive(false);
            RewardItems.Add(item);
        }

        foreach (string name in (string[])["cat/1dan", "cat/2dan"])
        {
            var message = new ResultWindow(Window.Get(name));
            message.WindowOnj.SetActive(false);
            message.Button.SetOnClick(OnClickInfo);
            ResultMessages.Add(message);
        }

        MarkSteps();
        var shown = ResultMessages[Gifts.Count > REWARD_COL_NUM ? 1 : 0];
        shown.Message.Value = string.Format(STR_TABLE.HOME_FMT_FRIEND_BONUS, PlayedCount, BonusRank);
        shown.WindowOnj.SetActive(true);
        FillPresents();

        InitDialog();
        HeroineAction();
    }

    /// <summary>The steps below the rank are reached; the others still show their presents.</summary>
    void MarkSteps()
    {
        foreach (var (index, step) in RewardRanks.Index())
        {
            bool isOpen = index >= BonusRank;
            step.RewardRankObj.SetActive(true);
            step.AcquiredBoxObj.SetActive(false);
            step.PresentObj.SetActive(isOpen);
            step.RankText.Color = isOpen ? OpenRateColour : ReachedRateColour;
        }
    }

    /// <summary>The friend points in the first slot, then each present in the slot after it, in the answer's order.</summary>
    void FillPresents()
    {
        var points = RewardItems[0];
        points.ItemObj.SetActive(true);
        LoadAddressableFpIcon(SvrAssetMgr, points.ItemIcon, key: 1);
        points.ItemNum.Value = $"×{FriendPoint}";

        // The slots after the first are eleven: a twelfth present is in the box all the same, only not shown here.
        for (int index = 0; index < Gifts.Count && index + 1 < RewardItems.Count; index++)
        {
            var gift = Gifts[index];
            if (!IsValidRewardType(gift.type))
                continue;
            var slot = RewardItems[index + 1];
            slot.ItemObj.SetActive(true);
            LoadRewardIcon(slot.ItemIcon, gift.type, gift.itid, key: index + 2);
            slot.ItemNum.Value = $"×{gift.itqty}";
        }
    }

    void InitDialog()
    {
        if (SceneBase.m_CurrentScene is not null)
            Get<Camera>("Camera/DLGCamera").Depth = Util.LargestCameraDepth();
        BackgroundImg = Get<Image>("DLGCanvas/Background");
    }

    public static bool IsValidRewardType(int type) => Enum.IsDefined((REWARD_TYPE)type);

    public void LoadRewardIcon(RawImage image, int type, int itemId, ReserveKey? key = null)
    {
        switch ((REWARD_TYPE)type)
        {
            case REWARD_TYPE.MONEY:
                LoadAddressableMoneyIcon(SvrAssetMgr, image, key);
                break;
            case REWARD_TYPE.DIAMOND:
                LoadAddressableDiaIcon(SvrAssetMgr, image, key);
                break;
            case REWARD_TYPE.CARD:
            case REWARD_TYPE.ITEM:
                LoadAddressableItemIcon(SvrAssetMgr, image, itemId, key);
                break;
            case REWARD_TYPE.FRIEND_POINT:
                LoadAddressableFpIcon(SvrAssetMgr, image, key);
                break;
        }
    }

    /// <summary>The step reached, 0 to 4.</summary>
    // A rank above the steps that the window has would run out of its step, animation and place tables.
    int StepIndex => Math.Clamp(BonusRank, 1, Math.Max(1, RewardRanks.Count)) - 1;

    /// <summary>The heroine's animations for each step: she springs up once, then keeps her loop.</summary>
    static readonly (string Start, string Loop)[] HeroineAnimations =
    [
        ("spi_start_1", "spi_loop_1"),
        ("spi_start_10", "spi_loop_10"),
        ("spi_start_30", "spi_loop_30"),
        ("spi_start_60", "spi_loop_60"),
        ("spi_start_100", "spi_loop_100"),
    ];

    void HeroineAction()
    {
        var (startName, loopName) = HeroineAnimations[StepIndex];
        bHeroineAction = true;
        if (Heroine.Play(HeroineTrack, startName) is { } start)
            start.Completed += _ =>
            {
                Heroine.Queue(HeroineTrack, loopName, loop: true);
                HeroineAction_Idle();
                bHeroineAction = false;
            };
        // A skeleton without that animation never completes it: the window stays usable, the heroine at rest.
        else
            bHeroineAction = false;

        HeroineSpine.Create(Window);
        HeroineSpine.SetPosition(SmallHeroinePlaces[StepIndex]);
        HeroineSpine.SetScale(new(SmallHeroineScale, SmallHeroineScale, SmallHeroineScale));
        HeroineSpine.Visible(!bHeroineAction);
    }

    void HeroineAction_Idle() => HeroineSpine.Visible(true);

    void OnClickOK()
    {
        PlaySe(Sound.Se.DECISION);
        m_MainExec = MainExec.CLOSE;
    }

    void OnClickInfo()
    {
        if (bHeroineAction)
            return;
        PlaySe(Sound.Se.DECISION);
        m_MainExec = MainExec.REWARD_DETAIL;
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return FadeAnimator.PlayToEnd("In");
        while (true)
        {
            if (ProcCommon() || m_MainExec == MainExec.CLOSE)
                break;
            if (m_MainExec == MainExec.REWARD_DETAIL)
                yield return RewardDetailDlg();
            m_MainExec = MainExec.NONE;
            yield return null;
        }

        FadeAnimator.Play("Out");
        if (bHeroineAction)
            yield return Wait.Until(() => FadeAnimator.HasFinished);
        else
            yield return FollowWindowFade();
    }

    /// <summary>Keeps the small heroine as faded as the window until its animation has played.</summary>
    IEnumerator FollowWindowFade()
    {
        yield return null;
        do
        {
            HeroineSpine.SetAlpha(FadeCanvasGroup.Alpha);
            yield return null;
        } while (!FadeAnimator.HasFinished);
        HeroineSpine.SetAlpha(FadeCanvasGroup.Alpha);
    }

    IEnumerator RewardDetailDlg()
    {
        if (DetailDlgCGrp is null)
        {
            var dialog = Get("DLGCanvas/FriendBonus_Detail");
            (DetailDlgCGrp, DetailDlgAnim) = (dialog.Get<CanvasGroup>(), dialog.Get<Animator>());
            for (int rank = 1; rank <= REWARD_RANK_NUM; rank++)
            {
                var entry = dialog.Get($"Reward_Rank/Reward_Rank_{rank}/Reward");
                DetailDlgIcons.Add(entry.Get<RawImage>("Icon_Reward_Item"));
                DetailDlgTexts.Add(entry.Get<Text>("txt_RewardItemNum"));
            }
            dialog.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(DialogBehavior.OnClickOK);
        }
        FillDetail();

        FadeAnimator.Play("Out");
        yield return FollowWindowFade();
        HeroineSpine.Visible(false);
        yield return new DialogBehavior(BackgroundImg, DetailDlgCGrp, DetailDlgAnim!).Processing(PRESS_STATE.CANCEL);
        FadeAnimator.Play("In");
        yield return FollowWindowFade();
        HeroineSpine.Visible(true);
    }

    /// <summary>
    /// Each entry shows the first present of its rank that comes after the one before it in the table, so that a
    /// rank's second row is passed over.
    /// </summary>
    void FillDetail()
    {
        int entry = 0;
        int wanted = 1;
        foreach (var row in Master.mFriendIncentive.Get())
        {
            if (entry >= REWARD_RANK_NUM)
                break;
            if (row.bonus_rank != wanted)
                continue;
            LoadAddressableItemIcon(SvrAssetMgr, DetailDlgIcons[entry], row.item_id, key: 100 + entry);
            DetailDlgTexts[entry].Value = $"×{row.item_qty}";
            entry++;
            wanted++;
        }
    }
}
