namespace KelvApp;

public sealed partial class Gacha3
{
    const int PickUpImage = 1;

    /// <summary>The gacha cases shown, one banner each, in banner order.</summary>
    public List<int> gachaIDs_ { get; } = [];

    /// <summary>The goods of each shown gacha that can be drawn now, in listing order.</summary>
    public Dictionary<int, List<int>> gachaGoodsIDs_ { get; } = [];

    /// <summary>The goods on each goods button; 0 for none.</summary>
    public int[] gachaGoodsButtonGachaGoodsIDs_ { get; } = new int[NUM_OF_GACHA_GOODS_BUTTONS];

    public int selectedGachaIDIndex_ { get; private set; }
    public int selectGachaID_ { get; private set; }
    public int selectGachaGoodsID_ { get; private set; }

    SvrAssetManager m_GachaSvrAssetMgr;
    QRWScrollViewWrapper? BannerList;
    QRWScrollView bannerScroll;
    readonly Dictionary<int, Node> banners = [];
    Animator mainArea;
    Node btnArea;

    void BindSelect()
    {
        m_GachaSvrAssetMgr = Root.Get().m_GachaSvrAssetMgr;
        bannerScroll = Get<QRWScrollView>($"{Areas}/SideArea/Safe/window_032/ScrollV/ScrollV/Scroll");
        mainArea = Get<Animator>($"{Areas}/Gacha/GachaTop/MainArea");
        btnArea = Get($"{Areas}/Gacha/GachaTop/BtnArea");
        for (int index = 0; index < NUM_OF_GACHA_GOODS_BUTTONS; index++)
        {
            int pressed = index;
            GoodsButton(index).SetOnClick(() => OnSelectGachaGoodsButton(pressed));
        }
    }

    QRWCommonButton GoodsButton(int index) =>
        btnArea.Get<QRWCommonButton>($"Goods/Btn_Gacha_{index + 1}/Btn_Gacha/button_050_normal");

    /// <summary>Builds the banners and the chosen gacha's goods; returns the banner to scroll to, or -1.</summary>
    int InitGachaSelect()
    {
        isTutorialGachaMode_ = userData_.m_TutorialStep == Tutorial.Step.GACHA_2;
        UpdateGachaIDAndGoods();
        int wanted =
            isTutorialGachaMode_ ? INIT_GACHA_ID
            : GachaId >= 1 ? GachaId
            : INIT_GACHA_ID;
        // A jump names its gacha once; a later rebuild keeps to the player's own choice.
        GachaId = NoGacha;
        selectedGachaIDIndex_ = Math.Max(gachaIDs_.IndexOf(wanted), 0);
        BannerList = new() { mQRWScrollView = bannerScroll };
        BannerList.Initialize(
            Get($"{Areas}/SideArea/Safe/window_032/ScrollV/ScrollV"),
            gachaIDs_.Count,
            UpdateBanner,
            onNodeInitialize: (slot, row) => banners[slot] = row
        );
        ShowSelectedGacha();
        return gachaIDs_.Count > 0 ? selectedGachaIDIndex_ : -1;
    }

    /// <summary>Lists the gachas that have goods on offer now, the highest priority first.</summary>
    void UpdateGachaIDAndGoods()
    {
        gachaIDs_.Clear();
        gachaGoodsIDs_.Clear();
        foreach (var goods in masterData_.mGachaGoods.dict.Values.Where(SubScene.CanDraw).OrderBy(goods => goods.sort))
        {
            if (masterData_.mGachaCase.Get(goods.gacha_id) is null)
                continue;
            if (!gachaGoodsIDs_.TryGetValue(goods.gacha_id, out var list))
                gachaGoodsIDs_[goods.gacha_id] = list = [];
            list.Add(goods.goods_id);
        }
        gachaIDs_.AddRange(
            gachaGoodsIDs_.Keys.OrderBy(id => masterData_.mGachaCase.Get(id)!.index_priority).ThenBy(id => id)
        );
    }

    /// <summary>Lists the gachas and goods anew, staying on the gacha shown when it is still on offer.</summary>
    void RebuildKeepingSelection()
    {
        int shown = selectGachaID_;
        UpdateGachaIDAndGoods();
        selectedGachaIDIndex_ = Math.Max(gachaIDs_.IndexOf(shown), 0);
        BannerList?.resize(gachaIDs_.Count, UpdateBanner);
        ShowSelectedGacha();
    }

    void UpdateBanner(int slot, int index, Node row)
    {
        int gachaId = gachaIDs_[index];
        var gacha = masterData_.mGachaCase.Get(gachaId)!;
        row.Get<Text>("Button/Card/Name").Value = gacha.name;
        row.Get<Text>("Button/Card/Date").Value = gacha.date_description;
        row.Get("Button/Card/Selected").SetActive(index == selectedGachaIDIndex_);
        row.Get<QRWCommonButton>().SetOnClick(() => OnSelectBanner(index));
    }

    void OnSelectBanner(int index)
    {
        // The tutorial's gacha stays chosen until its draw is made.
        if (userData_.m_TutorialStep is Tutorial.Step.PRE_GACHA_2 or Tutorial.Step.GACHA_2)
            return;
        if (index == selectedGachaIDIndex_ || gachaSelectExec_ != GachaSelectExec.NONE)
            return;
        Sound.Get().PlaySe(Sound.Se.DICTIONARY);
        selectedGachaIDIndex_ = index;
        BannerList?.Repaint();
        ShowSelectedGacha();
    }

    void ShowSelectedGacha()
    {
        selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        var gacha = masterData_.mGachaCase.Get(selectGachaID_);
        mainArea.Get<Text>("Name").Value = gacha?.name ?? "";
        mainArea.Get<Text>("DateBox/Date").Value = gacha?.date_description ?? "";
        mainArea.Get<Text>("Description").Value = gacha?.description.Replace("|", "\n") ?? "";
        int pickUp = masterData_.mGachaDrop.GetPickUpCard(selectGachaID_).FirstOrDefault();
        mainArea.Get("PickUp").SetActive(pickUp > 0);
        if (pickUp > 0)
            LoadAddressableCard(m_GachaSvrAssetMgr, mainArea.Get<RawImage>("PickUp"), pickUp, PickUpImage);
        bool hasBonus = gachaGoodsIDs_
            .GetValueOrDefault(selectGachaID_, [])
            .Exists(id => masterData_.mGachaOmake?.GetLastStep(id) >= 1);
        mainArea.Get("Btn_Bonus").SetActive(hasBonus);
        UpdateGachaGoodsButtonGachaGoodsIDs();
    }

    /// <summary>Puts the chosen gacha's first four goods on the buttons and shows their names and prices.</summary>
    void UpdateGachaGoodsButtonGachaGoodsIDs()
    {
        var goodsIds = gachaGoodsIDs_.GetValueOrDefault(selectGachaID_, []);
        for (int index = 0; index < NUM_OF_GACHA_GOODS_BUTTONS; index++)
        {
            int goodsId = gachaGoodsButtonGachaGoodsIDs_[index] = goodsIds.ElementAtOrDefault(index);
            var holder = btnArea.Get($"Goods/Btn_Gacha_{index + 1}");
            var goods = goodsId > 0 ? masterData_.mGachaGoods.Get(goodsId) : null;
            holder.SetActive(goods is not null);
            if (goods is null)
                continue;
            var button = GoodsButton(index);
            foreach (string look in (string[])["Normal", "Press", "Disable"])
            {
                button.Get<Text>($"Button/{look}/Name").Value = goods.name;
                button.Get<Text>($"Button/{look}/Price").Value = PriceText(goods);
            }
        }
    }

    string PriceText(MGachaGoods.One goods)
    {
        var texts = masterData_.mUtility;
        if (goods.IsTicket)
            return $"{masterData_.mItem.Get(goods.TicketItemID)?.name} ×{goods.TicketItemQty}";
        if (goods.IsFP)
            return $"{texts.unit_text_friend_point} {goods.PriceFP:N0}";
        if (goods.IsRMorMC)
            return $"{texts.unit_text_dia} {(goods.IsRM ? goods.PriceRM : goods.PriceMC):N0}";
        return STR_TABLE.GACHA_TXT_FREE;
    }

    /// <summary>A goods button asks for a draw; a ticket goods for a ticket draw.</summary>
    void OnSelectGachaGoodsButton(int index)
    {
        int id = gachaGoodsButtonGachaGoodsIDs_[index];
        if (gachaSelectExec_ != GachaSelectExec.NONE || id <= 0)
            return;
        selectGachaGoodsID_ = id;
        gachaSelectExec_ =
            masterData_.mGachaGoods.Get(id)?.IsTicket == true ? GachaSelectExec.PLAY_TICKET : GachaSelectExec.PLAY;
    }
}
