namespace KelvApp;

public sealed partial class Gacha3
{
    const int NoPriority = (1 << 24) - 1;
    const int PriceCampaign = 300;
    const int BannerKeyBase = 100000;
    const int LogoKey = 1000;
    const float StandOut = 30;

    /// <summary>The gacha cases shown, one banner each, in banner order.</summary>
    public List<int> gachaIDs_ { get; } = [];

    /// <summary>The goods of each shown gacha that passed the filters, in listing order.</summary>
    public Dictionary<int, List<int>> gachaGoodsIDs_ { get; } = [];

    /// <summary>The goods on each goods button; 0 for none.</summary>
    public int[] gachaGoodsButtonGachaGoodsIDs_ { get; } = new int[NUM_OF_GACHA_GOODS_BUTTONS];

    public int selectedGachaIDIndex_ { get; private set; }
    public int selectGachaID_ { get; private set; }
    public int selectGachaGoodsID_ { get; private set; }

    /// <summary>The banner last tapped, until the main loop shows its gacha; -1 for none.</summary>
    int selectBannerIdx = -1;

    /// <summary>The gacha that a rebuild of the banners selects; -1 for none.</summary>
    int jumpGachaId = -1;

    /// <summary>The end of the running price campaign, in Japan time.</summary>
    Date? CB_Time;

    readonly Dictionary<int, List<int>> GachaPickUp = [];
    readonly Dictionary<int, List<int>> GachaBgId = [];

    public SvrAssetManager m_GachaSvrAssetMgr { get; private set; }
    ScrollRectEx BannerScrollRectEx;
    Node BannerParent;
    Node CopyBaseGachaBana;
    readonly List<GachaBanner> gachaBanners = [];
    readonly List<Animator> DailyFreeAnim = [];
    int BannerSize = -1;

    /// <summary>The banner chosen when the banners were built, followed until the first frame has passed.</summary>
    int isInitIndex = -1;
    bool isInit;
    int nowIndex,
        PreIndex;
    bool isIndexChangeSoundFlag;
    MainArea mainArea;
    Node btnArea;
    RawImage logo;

    Text paidDiaText_,
        freeDiaText_,
        friendPointText_;
    Node descriptionWithDate,
        descriptionWithoutDate;
    ImageControl premiumRibbon_,
        smallPremiumRibbon_;
    QRWCommonButton provideButton_;
    internal readonly List<GachaButton> gachaButton = [];
    FriendPt FriendPtObj;
    PtExchange PtExchangeObj;
    BirthdayExchange BirthdayExchangeObj;
    readonly List<Routine> labelRoutines = [];

    void BindSelect()
    {
        m_GachaSvrAssetMgr = Root.Get().m_GachaSvrAssetMgr;
        TutoSafeImage = Get<RawImage>($"{Areas}/SideArea/Safe");
        TutoSafeImage.Enabled = IsGachaTutorialStep;
        BannerScrollRectEx = Get<ScrollRectEx>($"{Areas}/SideArea/Safe/window_032/ScrollV/ScrollV/Scroll");
        BannerParent = BannerScrollRectEx.Content!;
        CopyBaseGachaBana = Get($"{Areas}/SideArea/Safe/window_032/BannerBase");
        var main = Get($"{Areas}/Gacha/GachaTop/MainArea");
        mainArea = new MainArea(main);
        logo = main.Get<RawImage>("icon_001_bana_Gacha");
        paidDiaText_ = Get<Text>($"{Areas}/Base/Dia/DiaPaid");
        freeDiaText_ = Get<Text>($"{Areas}/Base/Dia/DiaFree");
        friendPointText_ = Get<Text>($"{Areas}/Base/FriendPoint/FriendPoint");
        // The count is only rewritten while a friend-point gacha shows; left to that, it would read 0 to a player holding points.
        friendPointText_.Value = userData_.friendPoint.ToString();
        descriptionWithDate = Get($"{Areas}/Base/Title/DescriptionBox/WithDate");
        descriptionWithoutDate = Get($"{Areas}/Base/Title/DescriptionBox/WithoutDate");
        mainArea.SetButton(() => gachaSelectExec_ = GachaSelectExec.DETAIL);
        mainArea.SetStilButton(() => gachaSelectExec_ = GachaSelectExec.MOVIE);
        mainArea.SetBonusButton(() => gachaSelectExec_ = GachaSelectExec.BONUS_LIST);
        btnArea = Get($"{Areas}/Gacha/GachaTop/BtnArea");
        premiumRibbon_ = btnArea.Get<ImageControl>("PremiumRibbon");
        smallPremiumRibbon_ = btnArea.Get<ImageControl>("SmallPremiumRibbon");
        for (int index = 0; index < NUM_OF_GACHA_GOODS_BUTTONS; index++)
        {
            int pressed = index;
            var button = new GachaButton(btnArea.Get($"Btn_Gacha_{index + 1}"));
            button.SetButton(() => OnSelectGachaGoodsButton(pressed));
            gachaButton.Add(button);
        }
        FriendPtObj = new FriendPt(btnArea.Get("FriendPt"));
        PtExchangeObj = new PtExchange(btnArea.Get("PtExchange"));
        BirthdayExchangeObj = new BirthdayExchange(btnArea.Get("BirthdayPoint"));
        BirthdayExchangeObj.SetActive(false);
        // Until a gacha is shown nothing of one stands on the screen: with none on sale it stays so.
        gachaButton.ForEach(button => button.SetActive(false));
        mainArea.SetBonusButtonActive(false);
        mainArea.SetLimitTime(null);
    }

    void InitButton()
    {
        BirthdayExchangeObj.ExchangeBtn.SetOnClick(() => gachaSelectExec_ = GachaSelectExec.BIRTHDAY_POINT);
        PtExchangeObj.changeButton.SetOnClick(() => gachaSelectExec_ = GachaSelectExec.POINT);
    }

    /// <summary>Chooses the first gacha and builds everything; returns the banner to scroll to, or -1.</summary>
    int InitGachaSelect()
    {
        userData_.GachaResetCnt();
        UpdateDiaDisp();
        bool isJump = GachaId >= 1;
        int chosen = isJump ? GachaId : INIT_GACHA_ID;
        // A jump names its gacha once; a later rebuild keeps to the player's own choice.
        GachaId = NoGacha;
        bool isTutorial = userData_.m_TutorialStep == Tutorial.Step.GACHA_2;
        if (isTutorial)
            chosen = INIT_GACHA_ID;
        else if (!isJump)
        {
            UpdateGachaIDAndGachaGoodsList();
            int best = NoPriority;
            foreach (int gachaId in gachaGoodsIDs_.Keys)
                if (masterData_.mGachaCase.Get(gachaId) is { index_priority: > 0 and var priority } && priority < best)
                    (best, chosen) = (priority, gachaId);
        }
        if (
            JumpData.MissionPoint() == MMission.Transition.SCOUT_SLOT
            && JumpData.MissionOne() is { trnstn_val: >= 1 and var missionGacha }
        )
            chosen = missionGacha;
        jumpGachaId = chosen;
        isTutorialGachaMode_ = isTutorial;
        int result = UpdateGachaIDAndGoods(chosen);
        gachaSelectExec_ = GachaSelectExec.NONE;
        return result;
    }

    /// <summary>Lists the gachas whose goods can be offered now, in the order of their goods.</summary>
    void UpdateGachaIDAndGachaGoodsList()
    {
        gachaIDs_.Clear();
        gachaGoodsIDs_.Clear();
        var now = Util.JapaneseDate();
        foreach (var goods in InListingOrder(masterData_.mGachaGoods.dict.Values))
        {
            int gachaId = goods.gacha_id;
            if (!IsListed(goods, userData_, now))
                continue;
            if (goods.campaign_id == PriceCampaign)
                CB_Time = Date.InJapan(userData_.CheckCampaign(goods.campaign_id) + goods.campaign_limit_hour);
            if (!gachaGoodsIDs_.TryGetValue(gachaId, out var list))
            {
                gachaGoodsIDs_[gachaId] = list = [];
                gachaIDs_.Add(gachaId);
            }
            list.Add(goods.goods_id);
        }
    }

    /// <summary>
    /// The goods rows by sort, then from the latest start (none counts as the earliest), rows alike in both in table
    /// order: inserted one by one, as a few dozen rows are.
    /// </summary>
    static List<MGachaGoods.One> InListingOrder(IEnumerable<MGachaGoods.One> rows)
    {
        List<MGachaGoods.One> ordered = [];
        foreach (var row in rows)
        {
            int at = ordered.Count;
            while (at > 0 && Before(row, ordered[at - 1]))
                at--;
            ordered.Insert(at, row);
        }
        return ordered;

        static bool Before(MGachaGoods.One goods, MGachaGoods.One other) =>
            goods.sort != other.sort ? goods.sort < other.sort : StartOf(goods) > StartOf(other);

        static long StartOf(MGachaGoods.One goods) => goods.start_date?.Tick() ?? long.MinValue;
    }

    /// <summary>Whether a goods row goes on the list: on sale, in its campaign and age, enabled and drawable.</summary>
    internal static bool IsListed(MGachaGoods.One goods, UserData user, Date now)
    {
        if ((goods.start_date is { } start && start > now) || (goods.end_date is { } end && end < now))
            return false;
        int campaignStart = user.CheckCampaign(goods.campaign_id);
        if (
            campaignStart > 0
            && goods.campaign_limit_hour > 0
            && Date.InJapan(campaignStart + goods.campaign_limit_hour) < now
        )
            return false;
        if (campaignStart <= 0 && goods.campaign_id > 0)
            return false;
        // The account's age is counted in Japan time as well; without the offset the goods would end 9 hours early.
        if (
            goods.time_limit_hour > 0
            && Date.InJapan(user.game_start_time + (long)goods.time_limit_hour * ConstData.HOUR_S) < now
        )
            return false;
        if (
            !user.enableGachaGoods_.ContainsKey(goods.goods_id)
            || goods.tutorial
            || (Tutorial.SealGachaMax && goods.IsGachaMaxLotCountType)
        )
            return false;
        // A used-up goods stays while its gacha still has points to exchange, and so does the day's free draw.
        return goods.goods_id == DailyScout.NORMALSCOUT
            || user.checkGachaInfo(goods.goods_id)
            || (
                goods.n_point >= 1
                && goods.buy_limit >= 1
                && !goods.is_daily_reset
                && (user.GetInfoCeilpts(goods.gacha_id)?.ceilpts ?? 0) >= 1
            );
    }

    /// <summary>Whether this screen has written the seen goods since it opened.</summary>
    bool isSeenSaved;

    /// <summary>
    /// Marks the goods on sale as seen. The file holds the set as this screen last wrote it, so a later mark that adds
    /// nothing leaves it as it is.
    /// </summary>
    void MarkGoodsOnSaleSeen()
    {
        bool isAdded = false;
        foreach (var goods in masterData_.mGachaGoods.dict.Values)
            if (goods.IsValid)
                isAdded |= userData_.AddScoutCheckFlag(new UserData.ScoutCheckFlag(goods.goods_id));
        if (isAdded || !isSeenSaved)
            userData_.SaveScoutCheckFlag();
        isSeenSaved = true;
    }

    /// <returns>The banner chosen when the banners were rebuilt, else -1.</returns>
    int UpdateGachaIDAndGoods(int InitGachaId)
    {
        UpdateGachaIDAndGachaGoodsList();
        MarkGoodsOnSaleSeen();
        int result = -1;
        if (InitGachaId >= 0 || gachaIDs_.Count != BannerSize)
        {
            ReleaseScrollGachaBanners();
            InitBannerObject();
            result = CreateBannerObject();
            selectedGachaIDIndex_ = Math.Min(selectedGachaIDIndex_, BannerSize - 1);
        }
        UpdateBannerLabel();
        Play_DailyFreeAnim();
        if (InitGachaId >= 0 && result != selectedGachaIDIndex_ && result < gachaIDs_.Count)
            selectedGachaIDIndex_ = Math.Max(result, 0);
        OnChangeSelectedGachaIDIndex();
        return result;
    }

    void InitBannerObject()
    {
        gachaBanners.Clear();
        selectBannerIdx = -1;
    }

    void ReleaseScrollGachaBanners()
    {
        foreach (var banner in gachaBanners)
            banner.obj.Destroy();
        gachaBanners.Clear();
    }

    /// <summary>One banner for each gacha; returns the index of the gacha to show, or -1.</summary>
    int CreateBannerObject()
    {
        BannerSize = gachaIDs_.Count;
        DailyFreeAnim.Clear();
        int result = -1;
        for (int i = 0; i < gachaIDs_.Count; i++)
        {
            int id = gachaIDs_[i];
            var copy = CopyBaseGachaBana.Clone(BannerParent);
            copy.Name = $"{BannerParent.Name}{i}2";
            copy.SetActive(true);
            var banner = new GachaBanner(copy, i);
            gachaBanners.Add(banner);
            banner.Dummy.SetActive(false);
            banner.Node.SetActive(true);
            banner.isDailyFlag = IsDailyFree(id);
            banner.DailyFree.SetActive(banner.isDailyFlag);
            if (banner.isDailyFlag)
                DailyFreeAnim.Add(banner.DailyFree.Get<Animator>());
            banner.gachaID = id;
            int index = i;
            banner.button.SetOnClick(() => OnSelectBanner(index));
            banner.button.SetScrollRect(BannerScrollRectEx);
            LoadAddressableTextureGachaCase(i + 1, banner.banner, Address.BannerSc(GetBGId(id)));
            if (jumpGachaId >= 0 && id == jumpGachaId)
                result = i;
        }
        if (
            userData_.m_TutorialStep == Tutorial.Step.GACHA_2
            && gachaIDs_.IndexOf(INIT_GACHA_ID) is >= 0 and var tutorial
        )
            result = tutorial;
        BannerScrollRectEx.SetNodeNum(gachaIDs_.Count + 2);
        BannerScrollRectEx.InitScrollRectEx(result);
        BannerScrollRectEx.GetIndex();
        isInitIndex = result;
        return result;
    }

    /// <summary>Whether the banner of a gacha shows that it can be drawn for free today.</summary>
    bool IsDailyFree(int gachaId) =>
        (gachaId == 1000 && userData_.checkGachaInfo(DailyScout.NORMALSCOUT))
        || (
            gachaId == INIT_GACHA_ID
            && userData_.checkGachaInfo(DailyScout.JEWELSCOUT)
            && userData_.nowSubscriptionList?.Checkgacha() == true
        );

    /// <summary>The daily-free marks follow what can still be drawn today, one mark taken away a pass.</summary>
    void UpdateBannerLabel()
    {
        foreach (var banner in gachaBanners)
        {
            if (
                banner.gachaID == INIT_GACHA_ID
                && !banner.isDailyFlag
                && userData_.nowSubscriptionList?.Checkgacha() == true
            )
            {
                banner.DailyFree.SetActive(true);
                var mark = banner.DailyFree.Get<Animator>();
                mark.Enabled = false;
                DailyFreeAnim.Add(mark);
                banner.isDailyFlag = true;
            }
            int daily = banner.gachaID == 1000 ? DailyScout.NORMALSCOUT : DailyScout.JEWELSCOUT;
            if (banner.isDailyFlag && !userData_.checkGachaInfo(daily))
            {
                banner.DailyFree.SetActive(false);
                banner.isDailyFlag = false;
                break;
            }
        }
    }

    void UpdateBannerObject()
    {
        for (int i = 0; i < gachaBanners.Count; i++)
            LoadAddressableTextureGachaCase(
                i + 1,
                gachaBanners[i].banner,
                Address.BannerSc(GetBGId(gachaBanners[i].gachaID))
            );
    }

    /// <summary>The daily-free marks bob while the player browses, and rest while the gem shop is open.</summary>
    void Play_DailyFreeAnim()
    {
        foreach (var mark in DailyFreeAnim)
        {
            mark.Enabled = true;
            mark.Play("Loop");
        }
    }

    void Pause_DailyFreeAnim() => DailyFreeAnim.ForEach(mark => mark.Enabled = false);

    int GetBGId(int gachaID) => masterData_.mGachaCase.Get(gachaID)?.icon ?? 0;

    void LoadAddressableTextureGachaCase(int key, RawImage? image, string address)
    {
        if (image is not null)
            LoadAddressableTexture(m_GachaSvrAssetMgr, image, address, new ReserveKey($"{key + BannerKeyBase}"));
    }

    /// <summary>A tapped banner is eased into the middle of the list, which the main loop then follows.</summary>
    void OnSelectBanner(int index)
    {
        if (userData_.m_TutorialStep is Tutorial.Step.PRE_GACHA_2 or Tutorial.Step.GACHA_2)
            return;
        selectBannerIdx = index;
        BannerScrollRectEx.SetPushTagPos(index);
    }

    /// <summary>Shows the gacha of the banner in the middle of the list.</summary>
    void UpdateIndex()
    {
        int index = Math.Min(isInit ? BannerScrollRectEx.GetIndex() : isInitIndex, gachaIDs_.Count - 1);
        if (index < 0 || index == selectedGachaIDIndex_)
            return;
        selectedGachaIDIndex_ = index;
        OnChangeSelectedGachaIDIndex();
    }

    /// <summary>Each frame: the banner in the middle stands out, and a change of it is heard.</summary>
    void UpdateBannerStandOut()
    {
        if (gachaBanners.Count == 0 && BannerSize < 0)
            return;
        nowIndex = BannerScrollRectEx.GetIndex();
        if (!isInit)
            nowIndex = PreIndex = isInitIndex;
        foreach (var banner in gachaBanners)
            banner.Node.AnchoredPosition = banner.Node.AnchoredPosition with
            {
                X = banner.Idx == nowIndex ? StandOut : 0,
            };
        if (PreIndex != nowIndex && isIndexChangeSoundFlag)
            Sound.Get().PlaySe(Sound.Se.DICTIONARY);
        PreIndex = nowIndex;
    }

    void OnChangeSelectedGachaIDIndex()
    {
        if (selectedGachaIDIndex_ < 0 || gachaIDs_.Count == 0)
        {
            selectGachaID_ = 0;
            UpdateDiaDisp();
            return;
        }
        UpdateLogoAndMovieAndDescription();
        UpdateGachaGoodsButtonGachaGoodsIDs();
        UpdateDiaDisp();
    }

    /// <summary>
    /// The friend points when the shown gacha's first goods costs them, else the paid and free gems; the texts not
    /// written keep what they showed.
    /// </summary>
    void UpdateDiaDisp()
    {
        int first =
            gachaGoodsIDs_.TryGetValue(selectGachaID_, out var goodsIds) && goodsIds.Count > 0 ? goodsIds[0] : 0;
        if (masterData_.mGachaGoods.Get(first) is { IsFP: true })
            friendPointText_.Value = userData_.friendPoint.ToString();
        else
        {
            paidDiaText_.Value = userData_.payment.ToString();
            freeDiaText_.Value = userData_.mc.ToString();
        }
    }

    void UpdateLogoAndMovieAndDescription()
    {
        int id = selectGachaID_ = gachaIDs_[selectedGachaIDIndex_];
        var gacha = masterData_.mGachaCase.Get(id);
        LoadAddressableTextureGachaCase(LogoKey, logo, Address.BannerScLogo(GetBGId(id)));
        if (!GachaPickUp.ContainsKey(id))
        {
            GachaPickUp[id] = masterData_.mGachaDrop.GetPickUpCard(id);
            if (masterData_.mGachaBg.Get(id)?.Select(row => row.bg_id).Where(bgId => bgId > 0).ToList() is [_, ..] ids)
                GachaBgId[id] = ids;
        }
        SetGachaBg();

        var now = Util.JapaneseDate();
        string date = masterData_
            .mGachaGoods.GetList(id)
            .FirstOrDefault(goods =>
                Date.BetweenDate(now, goods.start_date, goods.end_date) && goods.date_description != ""
            )
            ?.date_description
            ?? gacha?.date_description
            ?? "";
        var first = masterData_.mGachaGoods.GetOne(id);
        // Outside the campaign it gives no end: the sale period stands rather than a date made up for it.
        if (first?.campaign_id == PriceCampaign && CB_Time is { } end)
            date = $"{end.Month}/{end.Day} {end.Hour}:{end.Minute:00}まで";
        mainArea.SetLimitTime(date.Trim(' ', '\u3000'));
        mainArea.ButtonActive(first is { InfoURL: not "" });
        mainArea.SetInfoText(gacha?.description ?? "");
        ShowDescriptionBox(date, gacha?.description ?? "");
        mainArea.SetBonusButtonActive(
            masterData_.mGachaOmake?.GetByGachaCase(id).Exists(bonus => bonus.step_order > 0) == true
        );
        provideButton_.Node.Parent!.SetActive(gacha?.type != MGachaGoods.Type.FRIEND);

        SetRibbons(id, gacha);
    }

    /// <summary>The sale period and the description above the gacha, or the description alone without a period.</summary>
    void ShowDescriptionBox(string date, string description)
    {
        bool hasDate = date != "";
        descriptionWithDate.SetActive(hasDate);
        descriptionWithoutDate.SetActive(!hasDate);
        if (hasDate)
        {
            descriptionWithDate.Get<Text>("Date").Value = date;
            descriptionWithDate.Get<Text>("Description").Value = description;
        }
        else
            descriptionWithoutDate.Get<Text>("Description").Value = description;
    }

    void SetRibbons(int id, MGachaCase.One? gacha)
    {
        var goods = masterData_.mGachaGoods.GetList(id);
        var ribbons = new int[goods.Count];
        for (int index = 0; index < ribbons.Length; index++)
            ribbons[index] = goods[index].premium_ribbon;
        var (large, small) = Ribbons(ribbons, gacha?.type ?? -1);
        premiumRibbon_.Change(large);
        smallPremiumRibbon_.Change(small);
    }

    /// <summary>
    /// The ribbons of a gacha from its goods' ribbons in table order, 0 for none: the small one when several goods
    /// all name the same one (a birthday gacha's never do), else the large one of the first goods.
    /// </summary>
    internal static (int Large, int Small) Ribbons(IReadOnlyList<int> goodsRibbons, int caseType)
    {
        if (goodsRibbons.Count == 0)
            return (0, 0);
        // The ribbons named, counted apart up to two: one only when every goods with a ribbon names the same.
        int shared = 0,
            kinds = 0;
        for (int index = 0; index < goodsRibbons.Count && kinds < 2; index++)
            if (goodsRibbons[index] is > 0 and var ribbon && ribbon != shared)
                (shared, kinds) = (ribbon, kinds + 1);
        bool isBirthday = caseType is MGachaGoods.Type.BIRTHDAY or MGachaGoods.Type.LEGEND;
        return goodsRibbons.Count > 1 && kinds == 1 && !isBirthday ? (0, shared) : (goodsRibbons[0], 0);
    }

    /// <summary>The point panels, and the chosen gacha's goods on the four buttons.</summary>
    void UpdateGachaGoodsButtonGachaGoodsIDs()
    {
        Array.Clear(gachaGoodsButtonGachaGoodsIDs_);
        int id = selectGachaID_;
        var gacha = masterData_.mGachaCase.Get(id);
        bool hasGauge = masterData_.mGachaCase.CheckPointGage(id);
        PtExchangeObj.SetActive(hasGauge);
        if (hasGauge && gacha is not null)
        {
            int rarity = Math.Max(
                TopRarityOf(id, gacha.trade_rarity, drop => drop.pick_up > 0),
                TopRarityOf(id, gacha.trade_rarity, drop => drop.scout_trade > 0)
            );
            PtExchangeObj.SetAmout(
                userData_.GetInfoCeilpts(id)?.ceilpts ?? 0,
                masterData_.mGachaCase.GetPointGage(id, rarity)
            );
        }

        bool isBirthday = (gacha?.type ?? -1) is MGachaGoods.Type.BIRTHDAY or MGachaGoods.Type.LEGEND;
        BirthdayExchangeObj.SetActive(isBirthday);
        if (isBirthday && gacha is not null)
        {
            BirthdayExchangeObj.SetData(userData_.HaveItemNum(gacha.bd_item_id));
            BirthdayExchangeObj.SetIconSize(gacha.bd_item_big_size, gacha.bd_item_big_offset_x);
            BirthdayExchangeObj.ItemIcon.Texture = defaultSprite_.Texture;
            LoadAddressableItemIcon(m_GachaSvrAssetMgr, BirthdayExchangeObj.ItemIcon, gacha.bd_item_id);
        }

        FriendPtObj.SetActive(false);
        foreach (int goodsId in gachaGoodsIDs_.GetValueOrDefault(id, []))
        {
            if (masterData_.mGachaGoods.Get(goodsId) is not { } goods)
                continue;
            FriendPtObj.SetActive(goods.IsFP);
            bool isMax = goods.IsGachaMaxLotCountType;
            int slot =
                goods.IsTicket || (isMax && goods.IsRunnable) ? 0
                : isMax ? -1
                : goods.buy_limit == 1 ? 3
                : goods.LotCount == LOT_COUNT_10 ? 1
                : 2;
            if (slot >= 0)
                gachaGoodsButtonGachaGoodsIDs_[slot] = goodsId;
        }
        if (FriendPtObj.GetActive())
            FriendPtObj.SetText(userData_.friendPoint);

        for (int slot = 0; slot < NUM_OF_GACHA_GOODS_BUTTONS; slot++)
            UpdateGachaGoodsButtonDisp(
                gachaGoodsButtonGachaGoodsIDs_[slot],
                gachaButton[slot],
                slot,
                isTutorialGachaMode_
            );
        AlignLabels([.. gachaButton.Where(button => button.IsActive()).Select(button => button.LabelAnimNames)]);
        labelRoutines.ForEach(routine => routine.Stop());
        labelRoutines.Clear();
        foreach (var button in gachaButton.Where(button => button.CampaignAnim.Enabled))
            labelRoutines.Add(StartRoutine(PlayLabelAnimation(button)));
    }

    /// <summary>The highest rarity of the gacha's prizes of a kind, counting cards of the rarity given and above.</summary>
    /// <remarks>A loop: the framework's highest of a sequence of numbers is code compiled as the scout first opens.</remarks>
    int TopRarityOf(int gachaId, int lowest, Func<MGachaDrop.One, bool> kind)
    {
        int? top = null;
        foreach (var drop in masterData_.mGachaDrop.GetList(gachaId))
        {
            if (!kind(drop))
                continue;
            int rarity = masterData_.mCard.Get(drop.card_id)?.rarity ?? 0;
            if (rarity >= lowest && (top is not { } highest || rarity > highest))
                top = rarity;
        }
        return top ?? 0;
    }

    void UpdateGachaGoodsButtonDisp(int gachaGoodsID, GachaButton button, int idx, bool isTutorialButton)
    {
        var goods = gachaGoodsID > 0 ? masterData_.mGachaGoods.Get(gachaGoodsID) : null;
        bool isShown =
            goods is not null
            && userData_.CheckLimitGachaInfo(gachaGoodsID)
            && (idx != 0 || goods.IsTicket || (goods.IsGachaMaxLotCountType && goods.IsRunnable));
        button.SetActive(isShown);
        if (isShown)
            button.SetGachaBtnIcon(this, goods!, idx, isTutorialButton);
    }

    /// <summary>
    /// Drops the positions at which no shown button has a label of its own, so that the buttons' labels change in
    /// step.
    /// </summary>
    internal static void AlignLabels(List<List<LabelAnim>> shown)
    {
        if (shown.Count == 0)
            return;
        int position = 0;
        while (true)
        {
            if (shown.Exists(labels => labels.Count <= position))
                return;
            if (shown.Exists(labels => labels[position] != LabelAnim.LABEL_ANIM_DEFAULT))
            {
                position++;
                continue;
            }
            shown.ForEach(labels => labels.RemoveAt(position));
        }
    }

    /// <summary>Plays the button's label states one after the other, for as long as the screen lasts.</summary>
    IEnumerator PlayLabelAnimation(GachaButton button)
    {
        int position = 0;
        while (true)
        {
            if (button.LabelAnimNames.Count == 0)
            {
                yield return null;
                continue;
            }
            button.CampaignAnim.Play(button.LabelAnimNames[position].ToString());
            yield return Wait.Seconds(0.1f);
            while (!button.CampaignAnim.HasFinished)
                yield return null;
            position = (position + 1) % button.LabelAnimNames.Count;
        }
    }

    /// <summary>A goods button asks for a draw; a ticket goods for a ticket draw.</summary>
    void OnSelectGachaGoodsButton(int selectedIdx)
    {
        selectedGahcaGoodsIDIndex_ = selectedIdx;
        int id = gachaGoodsButtonGachaGoodsIDs_[selectedIdx];
        if (id < 1)
        {
            Sound.Get().PlaySe(Sound.Se.CHECK);
            return;
        }
        gachaSelectExec_ =
            masterData_.mGachaGoods.Get(id)?.IsTicket == true ? GachaSelectExec.PLAY_TICKET : GachaSelectExec.PLAY;
    }
}
